using PattyRush.Engine;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game;
using PattyRush.Game.Clocks;
using PattyRush.Game.Content;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Platform;
using PattyRush.Game.Scenes;
using PattyRush.Game.State;
using PattyRush.Rules;

namespace PattyRush.Simulation;

/// <summary>
/// Plays one career level headless on the real engine and kitchen, in frames of 1/60 s, with a
/// <see cref="SimulatedPlayer"/> at the buttons, from the goal pop-up's play button to the result.
/// Everything the game reaches out to is in memory; the content tables are read from <c>content/</c>; the sound
/// channels play whatever clips the process has (none in the sweep).
/// </summary>
public static class LevelRunner
{
    private const double Frame = 1.0 / 60;
    private const string BootScene = "SimulationBoot";
    private const string UnlockContinue = "Canvas/PopUps/PopUpUnlocked/AnimationHolder/Body/ButtonContinue";
    private const string GoalPlay = "Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay";

    /// <summary>
    /// Plays level <paramref name="level"/> (1 to 60) of world <paramref name="world"/> (1, 2 or 3) with
    /// <paramref name="profile"/>; <paramref name="seed"/> fixes the game's draws and the player's jitter.
    /// </summary>
    public static LevelOutcome Play(PlayerProfile profile, int world, int level, int seed, string? contentRoot = null)
    {
        GameProcess.Reset();
        ComfortSettings.Current = new MemoryComfortSettings { Assist = profile.Assist };
        var log = new QuietLog();
        Services.Settings = new MemorySettingsStore();
        Services.Log = log;
        Services.Random = new SeededRandom(seed);
        Services.Clock = new FixedClock(new DateTime(2026, 3, 14, 10, 0, 0));
        Services.Host = new NoHostBridge();
        Services.Url = new NoUrlOpener();
        Services.Records = new MemoryRecordsStore();
        Services.Text = new FileTextResources(contentRoot ?? FileTextResources.FindContentRoot());

        var engine = new GameEngine(warn: w => log.Write(LogLevel.Warning, w));
        GameScenes.RegisterAll(engine.Scenes);
        engine.Scenes.Register(new SceneDefinition(BootScene, PersistentObjects.AddTo));
        engine.Scenes.LoadSceneNow(BootScene);
        engine.Tick(Frame);

        GlobalVariables.tutorialPassed = true;
        GlobalVariables.GameplayMode = GameplayModes.Career;
        GlobalVariables.SceneToLoad = SceneTargets.Career;
        GlobalVariables.currentLevel = level;
        GlobalVariables.numberOfWorldSelected = WorldSelection.FromArtWorld(world);
        engine.Scenes.LoadSceneNow("GamePlay");
        engine.Tick(Frame);

        var scenes = engine.Scenes;
        var kitchen = scenes.Find("LevelGenerator").Require<LevelGenerator>();
        var clock = scenes.Find("LevelTimer").Require<LevelTimer>();
        int goal = LevelsParser.ListOfLevels[level - 1].levelGoal;

        Run(engine, 1.1, () => false);
        if (scenes.Find(UnlockContinue).ActiveInHierarchy)
        {
            Click(scenes, UnlockContinue);
            Run(engine, 1.5, () => false);
        }
        Click(scenes, GoalPlay);

        var player = new SimulatedPlayer(profile, scenes, seed);
        int secondsLeftAtGoal = -1;
        Run(engine, 200, () =>
        {
            player.Act(engine.Time.Now, kitchen);
            if (secondsLeftAtGoal < 0 && LevelGenerator.score >= goal) secondsLeftAtGoal = (int)clock.counterTime;
            return clock.IsTimeUp;
        });
        // The result is drawn half a second after time up.
        Run(engine, 1.0, () => false);

        if (log.Problems.Count > 0)
            throw new InvalidOperationException($"level {level} of world {world} logged problems: {string.Join(" | ", log.Problems.Take(3))}");
        int score = LevelGenerator.score;
        int lost = player.Orders - player.Served - (kitchen.mainFoodFoodChecked && kitchen.sideFoodChecked ? 0 : 1);
        return new LevelOutcome(profile.Name, world, level, seed, score, goal, LevelTimer.StarsFor(score, goal),
            player.Served, Math.Max(0, lost), player.WrongTaps, player.TipsCollected, secondsLeftAtGoal);
    }

    private static void Run(GameEngine engine, double limitSeconds, Func<bool> done)
    {
        int frames = (int)Math.Round(limitSeconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            if (done()) return;
            engine.Tick(Frame);
        }
        if (limitSeconds > 100) throw new InvalidOperationException("the level clock never ran out");
    }

    private static void Click(SceneManager scenes, string path)
    {
        var button = scenes.Find(path).Require<Button>();
        if (!button.CanClick) throw new InvalidOperationException($"'{path}' cannot be tapped");
        button.Click();
    }
}
