namespace PattyRush.Game.Clocks;

/// <summary>
/// Every node the level clock finds in the kitchen, and the animation states it plays. A path's first name
/// may sit anywhere in the scene. A test walks all of them in every mode, so a renamed node fails there
/// instead of in play.
/// </summary>
public static class ClockPaths
{
    public const string Canvas = "Canvas";
    public const string PopUps = "Canvas/PopUps";
    public const string WinMenu = PopUps + "/WinMenu";
    public const string LoseMenu = PopUps + "/LoseMenu";
    public const string TimeAttackEndMenu = PopUps + "/TimeAttackEndMenu";
    public const string TimeAttackFinalText = "TimeAttackFinalText", TimeAttackOrdersText = "TimeAttackOrdersText",
        TimeAttackBestText = "TimeAttackBestText", TimeAttackNewBest = "TimeAttackNewBest";
    public const string LevelGenerator = "LevelGenerator";
    public const string IngredientsScoreWinText = "IngredientsScoreWinText", TipsScoreWinText = "TipsScoreWinText", GoalFinalWinText = "GoalFinalWinText";
    public const string IngredientsScoreLoseText = "IngredientsScoreLoseText", TipsScoreLoseText = "TipsScoreLoseText", GoalFinalLoseText = "GoalFinalLoseText";
    public const string Star2Holder = "Star2Holder", Star3Holder = "Star3Holder";
    public const string WinNewBest = "WinNewBest", LoseNewBest = "LoseNewBest";
    /// <summary>The win panel's mark of a level played with assist.</summary>
    public const string WinAssistMark = "WinAssistMark";

    public const string ClockHolder = "ClockHolder";
    public const string ClockSmoke = ClockHolder + "/AnimationHolder/SmokeHolder/SmokeParticleMidle";
    public const string AddTimeSecHolder = "AddTimeSecHolder";
    /// <summary>The floating label of a time change.</summary>
    public const string TimeChangeLabel = AddTimeSecHolder + "/+10";
    public const string AddTimeButton = "AddTimeImage", StopTimeButton = "StopTimeImage";

    public const string IngredientsHolder = "IngredientsHolder", SideFoodsHolder = "SideFoodsHolder";
    public const string TipsHolder = "Canvas/MainMenu/AnimationHolder/RestorantHolder/Tips";
    public const string CustomerTimerBar = "CustomerTimerBar";
    public const string HeadParticles = "HeadBG/ParticlesHolder";
    public const string SmokeRight = HeadParticles + "/SmokeParticleRight", SmokeLeft = HeadParticles + "/SmokeParticleLeft";

    public const string ClockIdle = "ClockIdle", ClockLastTenSeconds = "ClockLastTenSecondsAndEnd", AddTime = "AddTime";

    /// <summary>
    /// "MainScene": the championship's entry of the world chooser's mode selector, which the championship's
    /// countdown locks and opens. The entry and its countdown panel sit anywhere in the scene; the rest are
    /// below the entry.
    /// </summary>
    public static class Cooldown
    {
        public const string ChampionshipEntry = "ChefDeselected";
        /// <summary>The entry's countdown panel, with the time left in <see cref="TimerText"/> somewhere below it.</summary>
        public const string Countdown = "Available", TimerText = "TimerText";
        public const string KeyCap = "Key", EntryPicture = "ChefBlue";
    }

    /// <summary>Each animation state the clock plays, with the node that plays it.</summary>
    public static readonly IReadOnlyList<(string Node, string State)> States =
    [
        (ClockHolder, ClockIdle), (ClockHolder, ClockLastTenSeconds), (AddTimeSecHolder, AddTime),
    ];
}
