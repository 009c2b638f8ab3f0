using PattyRush.Engine;
using PattyRush.Engine.Input;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game;
using PattyRush.Game.Platform;
using PattyRush.Game.Platform.Ads;
using PattyRush.Game.Scenes;
using PattyRush.Game.Sound;
using PattyRush.Game.State;
using PattyRush.Rules;

namespace PattyRush.Desktop.Tests.Screens;

/// <summary>
/// A fresh headless launch of the game that a screen of <see cref="ScreenTour"/> is reached through: the steps a
/// player (or the game's own timers) takes, in frames of 1/60 s, with in-memory saves and a fixed clock.
/// </summary>
public sealed class ScreenWalk
{
    public const double Frame = 1 / 60.0;

    public ScreenWalk()
    {
        GameProcess.Reset();
        Services.Settings = Store;
        Services.Log = new CaptureLog();
        Services.Clock = Clock;
        Services.Random = new SeededRandom(3);
        Services.Host = new NoHostBridge();
        Services.Url = new NoUrlOpener();
        Services.Exit = new NoGameExit();
        Services.Ads = Ads;
        Services.Store = StorePage.Placeholder;
        Services.Records = new MemoryRecordsStore();
        Services.Exports = new MemoryExportFolder();
        Services.Text = new FileTextResources(FileTextResources.FindContentRoot());
        SoundManager.ClipProvider = _ => null;
        Engine = new GameEngine { ErrorSink = (where, e) => throw new InvalidOperationException($"{where} failed: {e.Message}", e) };
        GameScenes.RegisterAll(Engine.Scenes);
        Engine.Scenes.Register(new SceneDefinition("Boot", PersistentObjects.AddTo));
        Engine.Scenes.LoadSceneNow("Boot");
        Engine.Tick(Frame);
    }

    public GameEngine Engine { get; }
    public MemorySettingsStore Store { get; } = new();
    public FixedClock Clock { get; } = new(new DateTime(2026, 3, 14, 10, 0, 0));
    /// <summary>The in-process ad networks: both fill after their load.</summary>
    public HouseAds Ads { get; } = new();
    public double Now => Engine.Time.Now;

    /// <summary>Loads <paramref name="scene"/> at once and runs its first frame.</summary>
    public void Load(string scene)
    {
        Engine.Scenes.LoadSceneNow(scene);
        Engine.Tick(Frame);
    }

    /// <summary>Loads the kitchen for <paramref name="level"/> of <paramref name="world"/> in <paramref name="mode"/>.</summary>
    public void Kitchen(GameMode mode = GameMode.Career, int level = 40, WorldChoice world = WorldChoice.First)
    {
        GlobalVariables.tutorialPassed = true;
        GlobalVariables.GameplayMode = (int)mode;
        GlobalVariables.currentLevel = level;
        GlobalVariables.numberOfWorldSelected = (int)world;
        GlobalVariables.SceneToLoad = (int)(mode switch
        {
            GameMode.Championship => SceneTarget.Championship,
            GameMode.TimeAttack => SceneTarget.TimeAttack,
            _ => SceneTarget.Career,
        });
        Load("GamePlay");
    }

    public void Advance(double seconds)
    {
        int frames = (int)Math.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) Engine.Tick(Frame);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="limit"/> seconds.</summary>
    public void Until(Func<bool> condition, string what, double limit = 20)
    {
        double end = Now + limit;
        while (!condition())
        {
            if (Now > end) throw new InvalidOperationException($"waited {limit} s for {what} (scene {Engine.Scenes.ActiveSceneName})");
            Engine.Tick(Frame);
        }
    }

    public Node Find(string path) => Engine.Scenes.FindOrNull(path) ?? throw new InvalidOperationException($"no node '{path}' in scene '{Engine.Scenes.ActiveSceneName}'");

    public bool Shown(string path) => Engine.Scenes.FindOrNull(path) is { ActiveInHierarchy: true };

    /// <summary>Taps the button at <paramref name="path"/> as a pointer would, and runs the frame after.</summary>
    public void Tap(string path)
    {
        var button = Find(path).GetComponent<Button>() ?? throw new InvalidOperationException($"'{path}' is not a button");
        if (!button.CanClick) throw new InvalidOperationException($"button '{path}' can't be tapped now");
        button.Click();
        Engine.Tick(Frame);
    }

    /// <summary>Taps <paramref name="path"/> once it can be tapped.</summary>
    public void TapWhenReady(string path, double limit = 20)
    {
        Until(() => Engine.Scenes.FindOrNull(path)?.GetComponent<Button>() is { CanClick: true }, $"'{path}' to take taps", limit);
        Tap(path);
    }

    public void Press(Key key)
    {
        Engine.Input.KeyPressed(key);
        Engine.Tick(Frame);
    }
}
