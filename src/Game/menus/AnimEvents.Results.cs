using PattyRush.Engine.Animation;
using PattyRush.Game.Clocks;
using PattyRush.Game.State;

namespace PattyRush.Game.Menus;

public sealed partial class AnimEvents
{
    /// <summary>Sparkles over the win panel; career only.</summary>
    public void WinSparkles()
    {
        if (GlobalVariables.GameplayMode != GameplayModes.Career) return;
        Engine.Scenes.Find("WinHolder/AnimationHolder").Find("SparklesMain").SetActive(true);
    }

    /// <summary>Brings in the championship leaderboard; the back key then leads home.</summary>
    public void ChampionshipLeaderboard()
    {
        OpenPanels.Settle(PopUpTypes.Kitchen.Leaderboard);
        Engine.Scenes.Find("Canvas/PopUps").Find("ChefChampionshipMenu/AnimationHolder/ChampionshipLeaderBoard")
            .Require<Animator>().Play("ChampionshipLeaderBoardArriving", restart: true);
    }

    /// <summary>Locks the kitchen's buttons and both clock power-ups when time is up.</summary>
    public void TimeUpDisableInteraction() => LevelTimer.LockKitchen(Engine.Scenes);
}
