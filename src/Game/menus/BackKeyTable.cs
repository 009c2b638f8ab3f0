namespace PattyRush.Game.Menus;

/// <summary>
/// What the back key does, by scene, mode and back-key state. In the main scene it closes the panel
/// on top; in the kitchen it pauses and resumes play (and, in the championship, leads home from the
/// leaderboard). A situation without a row is ignored.
/// </summary>
public static class BackKeyTable
{
    private const string Main = "MainScene";
    private const string Kitchen = "GamePlay";
    private static readonly int[] CareerAndTimeAttack = [1, 2];
    private static readonly int[] Championship = [0];

    public static readonly IReadOnlyList<BackKeyRow> Rows =
    [
        new(Main, null, 2, BackKeyAction.Close, "Menus", "ShopHolder", 1.0, 1),
        new(Main, null, 3, BackKeyAction.Close, "PopUps", "PopUpCrossPromotionOfferWall", 1.0, 1),
        new(Main, null, 4, BackKeyAction.Close, "PopUps", "PopUpSettings", 1.0, 1),
        new(Main, null, 5, BackKeyAction.Close, "PopUps", "PopUpInterstitial", 1.0, 1),
        new(Main, null, 6, BackKeyAction.Close, "Menus", "WorldChooserMenu", 1.5, 1),
        new(Main, null, 7, BackKeyAction.Close, "Menus", "LevelChooserMenu", 1.0, 6),
        new(Main, null, 8, BackKeyAction.Close, "PopUps", "PopUpDoubleCoins", 1.0, 1),
        new(Main, null, 9, BackKeyAction.Close, "PopUps", "PopUpRate", 1.0, 1),
        new(Main, null, 10, BackKeyAction.Close, "PopUps", "PopUpMessage", 1.0, 2),
        // The desktop edition's daily-reward panel: closed without collecting.
        new(Main, null, PopUpTypes.Main.DailyReward, BackKeyAction.Close, "PopUps", DailyRewards.Panel, 1.0, 1),
        // The desktop edition's main menu: the back key asks whether to quit; again, it stays.
        new(Main, null, PopUpTypes.Main.Home, BackKeyAction.Open, "PopUps", "PopUpQuit", 0.5, PopUpTypes.Main.QuitQuestion),
        new(Main, null, PopUpTypes.Main.QuitQuestion, BackKeyAction.Close, "PopUps", "PopUpQuit", 0.5, PopUpTypes.Main.Home),
        new(Main, null, PopUpTypes.Main.Credits, BackKeyAction.Close, "PopUps", "PopUpCredits", 1.0, PopUpTypes.Main.Home),
        // The settings' own panels lead back to the settings.
        new(Main, null, PopUpTypes.Main.Controls, BackKeyAction.Close, "PopUps", MenuPaths.Main.Anywhere.ControlsPopUp, 0.5, PopUpTypes.Main.Settings),
        new(Main, null, PopUpTypes.Main.Comfort, BackKeyAction.Close, "PopUps", MenuPaths.Main.Anywhere.ComfortPopUp, 0.5, PopUpTypes.Main.Settings),
        // The desktop edition's records: statistics and achievements, back to the main menu.
        new(Main, null, PopUpTypes.Main.Statistics, BackKeyAction.Close, "Menus", "StatisticsMenu", 1.0, PopUpTypes.Main.Home),
        new(Main, null, PopUpTypes.Main.Achievements, BackKeyAction.Close, "Menus", "AchievementsMenu", 1.0, PopUpTypes.Main.Home),

        new(Kitchen, CareerAndTimeAttack, 1, BackKeyAction.Pause, "PopUps", "PopUpPause", 1.5, 2),
        new(Kitchen, CareerAndTimeAttack, 2, BackKeyAction.Resume, "PopUps", "PopUpPause", 1.5, 1),
        new(Kitchen, CareerAndTimeAttack, 3, BackKeyAction.OpenAndPause, "PopUps", "ShopHolder", 1.5, 1),

        new(Kitchen, Championship, 1, BackKeyAction.Pause, "PopUps", "PopUpPause", 2.0, 2),
        new(Kitchen, Championship, 2, BackKeyAction.Resume, "PopUps", "PopUpPause", 1.5, 1),
        new(Kitchen, Championship, 3, BackKeyAction.Open, "PopUps", "ShopHolder", 1.5, 1),
        new(Kitchen, Championship, 4, BackKeyAction.Home, "", "", 2.0, null),
        // The championship's intro: Esc does what its button does and play runs (this kitchen has no shop to lead to).
        new(Kitchen, Championship, 5, BackKeyAction.StartPlay, "PopUps", "PopUpMessage", 2.0, 1),
    ];

    /// <summary>The row for this situation, or null when the back key does nothing.</summary>
    public static BackKeyRow? Find(string scene, int mode, int state)
    {
        foreach (var row in Rows)
        {
            if (row.Scene != scene || row.State != state) continue;
            if (row.Modes is not null && Array.IndexOf(row.Modes, mode) < 0) continue;
            return row;
        }
        return null;
    }
}
