using PattyRush.Engine.Animation;
using PattyRush.Game.Clocks;
using PattyRush.Game.Kitchen;
using PattyRush.Game.State;

namespace PattyRush.Game.Menus;

public sealed partial class AnimEvents
{
    /// <summary>Sparkles over the win panel; career only.</summary>
    public void WinSparkles()
    {
        if (GlobalVariables.GameplayMode != GameplayModes.Career) return;
        Engine.Scenes.Find(KitchenPaths.WinSparkles).SetActive(true);
    }

    /// <summary>Brings in the championship leaderboard; the back key then leads home.</summary>
    public void ChampionshipLeaderboard()
    {
        OpenPanels.Settle(PopUpTypes.Kitchen.Leaderboard);
        // The board is arriving: what waits for a still screen (an achievement's card) waits for it too.
        OpenPanels.Moved(Engine.Time.Now);
        Engine.Scenes.Find(KitchenPaths.PopUps).Find(KitchenPaths.LeaderBoard)
            .Require<Animator>().Play(KitchenPaths.LeaderBoardArriving, restart: true);
    }

    /// <summary>Locks the kitchen's buttons and both clock power-ups when time is up.</summary>
    public void TimeUpDisableInteraction() => LevelTimer.LockKitchen(Engine.Scenes);
}
