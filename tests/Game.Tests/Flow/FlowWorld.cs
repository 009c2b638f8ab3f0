using PattyRush.Engine;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Input;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Clocks;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Menus;
using PattyRush.Game.Platform;
using PattyRush.Game.Scenes;
using PattyRush.Game.State;

namespace PattyRush.Game.Tests.Flow;

/// <summary>
/// A fresh headless process for one test of the level flow: class-level fields reset, in-memory
/// services, every scene registered, the persistent objects started, and helpers to load the kitchen
/// in a mode, advance in 1/60 s frames, tap, press keys and look at nodes.
/// </summary>
public sealed class FlowWorld
{
    public const double Frame = 1.0 / 60.0;

    public FlowWorld(MemorySettingsStore? store = null)
    {
        GameProcess.Reset();
        Store = store ?? new MemorySettingsStore();
        Services.Settings = Store;
        Services.Log = Log;
        Services.Clock = new FixedClock(new DateTime(2026, 3, 14, 10, 0, 0));
        Services.Random = Random;
        Services.Text = new FileTextResources(FileTextResources.FindContentRoot());
        Engine = new GameEngine(warn: w => Warnings.Add(w));
        GameScenes.RegisterAll(Engine.Scenes);
        Engine.Scenes.Register(new SceneDefinition("FlowBoot", PersistentObjects.AddTo));
        Engine.Scenes.LoadSceneNow("FlowBoot");
        Engine.Tick(Frame);
    }

    public MemorySettingsStore Store { get; }
    public CaptureLog Log { get; } = new();
    public SeededRandom Random { get; } = new(5);
    public List<string> Warnings { get; } = [];
    public GameEngine Engine { get; }
    public SceneManager Scenes => Engine.Scenes;
    public double Now => Engine.Time.Now;

    /// <summary>Loads the kitchen in <paramref name="mode"/> (1 career, 2 Time Attack, 0 championship) and runs its first frame.</summary>
    public void LoadKitchen(int mode = 1, int level = 1, int world = 1)
    {
        GlobalVariables.GameplayMode = mode;
        GlobalVariables.currentLevel = level;
        GlobalVariables.numberOfWorldSelected = world;
        GlobalVariables.SceneToLoad = mode switch { 0 => 3, 2 => 2, _ => 1 };
        Load("GamePlay");
    }

    /// <summary>Loads <paramref name="scene"/> now and runs one frame so its components start.</summary>
    public void Load(string scene)
    {
        Scenes.LoadSceneNow(scene);
        Engine.Tick(Frame);
    }

    /// <summary>Runs frames of 1/60 s until <paramref name="seconds"/> of game time have passed.</summary>
    public void Advance(double seconds)
    {
        int frames = (int)Math.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) Engine.Tick(Frame);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds, failing after <paramref name="limit"/> seconds.</summary>
    public void AdvanceUntil(Func<bool> condition, double limit = 10, string? what = null)
    {
        double end = Now + limit;
        while (!condition())
        {
            if (Now > end) throw new Xunit.Sdk.XunitException($"Waited {limit} s for {what ?? "the condition"} (scene {Scenes.ActiveSceneName})");
            Engine.Tick(Frame);
        }
    }

    public Node Find(string path) => Scenes.Find(path);
    public T Get<T>(string path) where T : class => Find(path).Require<T>();
    public string Text(string path) => Get<Text>(path).Value;
    public bool Active(string path) => Find(path).ActiveInHierarchy;
    public string? State(string path) => Get<Animator>(path).CurrentState;
    public bool IsOpen(string popUp) => Find(popUp).ActiveInHierarchy && Get<Menu>(popUp).IsOpen;

    public LevelTimer Timer => Get<LevelTimer>("LevelTimer");
    public MenuManager Manager => Get<MenuManager>("Canvas");
    public LevelGenerator Kitchen => Get<LevelGenerator>("LevelGenerator");

    /// <summary>Taps the button on <paramref name="path"/> as a pointer would; fails when it can't be tapped.</summary>
    public void Tap(string path)
    {
        var node = Find(path);
        if (!node.ActiveInHierarchy) throw new Xunit.Sdk.XunitException($"'{path}' is inactive");
        var button = node.GetComponent<Button>() ?? throw new Xunit.Sdk.XunitException($"'{path}' is not a button");
        if (!button.CanClick) throw new Xunit.Sdk.XunitException($"'{path}' is not interactable");
        button.Click();
        Engine.Tick(Frame);
    }

    /// <summary>Presses and releases <paramref name="key"/> during one frame.</summary>
    public void Press(Key key)
    {
        Engine.Input.KeyPressed(key);
        Engine.Tick(Frame);
    }

    /// <summary>How many log lines contain <paramref name="text"/>.</summary>
    public int LogCount(string text) => Log.Lines.Count(l => l.Line.Contains(text, StringComparison.Ordinal));
}
