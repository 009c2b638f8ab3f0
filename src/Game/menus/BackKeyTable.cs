using PattyRush.Game.State;
using K = PattyRush.Game.Menus.PopUpTypes.Kitchen;
using M = PattyRush.Game.Menus.PopUpTypes.Main;

namespace PattyRush.Game.Menus;

/// <summary>
/// What the back key does, by scene, mode and back-key state. In the main scene it closes the panel
/// on top; in the kitchen it pauses and resumes play (and, in the championship, leads home from the
/// leaderboard). A situation without a row is ignored. Closing a panel gives back the state of the panel
/// below it (<see cref="OpenPanels"/>); a row's state after is the usual one, and holds when the panel was
/// not opened through the stack (its state set by hand).
/// </summary>
public static class BackKeyTable
{
    private const string Main = "MainScene";
    private const string Kitchen = "GamePlay";
    private static readonly int[] CareerAndTimeAttack = [GameplayModes.Career, GameplayModes.TimeAttack];
    private static readonly int[] Championship = [GameplayModes.Championship];

    public static readonly IReadOnlyList<BackKeyRow> Rows =
    [
        new(Main, null, M.Shop, BackKeyAction.Close, "Menus", "ShopHolder", 1.0, M.Home),
        new(Main, null, M.CrossPromotion, BackKeyAction.Close, "PopUps", "PopUpCrossPromotionOfferWall", 1.0, M.Home),
        new(Main, null, M.Settings, BackKeyAction.Close, "PopUps", "PopUpSettings", 1.0, M.Home),
        new(Main, null, M.Interstitial, BackKeyAction.Close, "PopUps", "PopUpInterstitial", 1.0, M.Home),
        new(Main, null, M.WorldChooser, BackKeyAction.Close, "Menus", "WorldChooserMenu", 1.5, M.Home),
        new(Main, null, M.LevelChooser, BackKeyAction.Close, "Menus", "LevelChooserMenu", 1.0, M.WorldChooser),
        new(Main, null, M.DoubleCoinsOffer, BackKeyAction.Close, "PopUps", "PopUpDoubleCoins", 1.0, M.Home),
        new(Main, null, M.Rate, BackKeyAction.Close, "PopUps", "PopUpRate", 1.0, M.Home),
        new(Main, null, M.Message, BackKeyAction.Close, "PopUps", "PopUpMessage", 1.0, M.Shop),
        // The desktop edition's daily-reward panel: closed without collecting.
        new(Main, null, M.DailyReward, BackKeyAction.Close, "PopUps", DailyRewards.Panel, 1.0, M.Home),
        // The desktop edition's main menu: the back key asks whether to quit; again, it stays.
        new(Main, null, M.Home, BackKeyAction.Open, "PopUps", "PopUpQuit", 0.5, M.QuitQuestion),
        new(Main, null, M.QuitQuestion, BackKeyAction.Close, "PopUps", "PopUpQuit", 0.5, M.Home),
        new(Main, null, M.Credits, BackKeyAction.Close, "PopUps", "PopUpCredits", 1.0, M.Home),
        // The settings' own panels lead back to the settings.
        new(Main, null, M.Controls, BackKeyAction.Close, "PopUps", MenuPaths.Main.Anywhere.ControlsPopUp, 0.5, M.Settings),
        new(Main, null, M.Comfort, BackKeyAction.Close, "PopUps", MenuPaths.Main.Anywhere.ComfortPopUp, 0.5, M.Settings),
        // The desktop edition's records: statistics and achievements, back to the main menu.
        new(Main, null, M.Statistics, BackKeyAction.Close, "Menus", "StatisticsMenu", 1.0, M.Home),
        new(Main, null, M.Achievements, BackKeyAction.Close, "Menus", "AchievementsMenu", 1.0, M.Home),
        // The desktop edition's decor panel, back to the main menu.
        new(Main, null, M.Decor, BackKeyAction.Close, "Menus", "DecorMenu", 1.0, M.Home),

        new(Kitchen, CareerAndTimeAttack, K.Playing, BackKeyAction.Pause, "PopUps", "PopUpPause", 1.5, K.Paused),
        new(Kitchen, CareerAndTimeAttack, K.Paused, BackKeyAction.Resume, "PopUps", "PopUpPause", 1.5, K.Playing),
        new(Kitchen, CareerAndTimeAttack, K.Shop, BackKeyAction.OpenAndPause, "PopUps", "ShopHolder", 1.5, K.Playing),

        new(Kitchen, Championship, K.Playing, BackKeyAction.Pause, "PopUps", "PopUpPause", 2.0, K.Paused),
        new(Kitchen, Championship, K.Paused, BackKeyAction.Resume, "PopUps", "PopUpPause", 1.5, K.Playing),
        new(Kitchen, Championship, K.Shop, BackKeyAction.Open, "PopUps", "ShopHolder", 1.5, K.Playing),
        new(Kitchen, Championship, K.Leaderboard, BackKeyAction.Home, "", "", 2.0, null),
        // The championship's intro: Esc does what its button does and play runs (this kitchen has no shop to lead to).
        new(Kitchen, Championship, K.Message, BackKeyAction.StartPlay, "PopUps", "PopUpMessage", 2.0, K.Playing),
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
