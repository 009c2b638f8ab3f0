using PattyRush.Engine;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Audio;
using PattyRush.Engine.Input;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Clocks;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Menus;
using PattyRush.Game.Platform;
using PattyRush.Game.Sound;
using PattyRush.Game.State;
using PattyRush.Game.Tests.Harness;
using PattyRush.Rules;

namespace PattyRush.Game.Tests.Flow;

/// <summary>
/// The headless harness with what the level flow's tests share: loading the kitchen in a mode,
/// starting play, waiting for a condition, tapping (and running the frame after), pressing keys,
/// the clock, the menu controller and the sound channels and how often each has played.
/// </summary>
public sealed class FlowWorld
{
    public const double Frame = GameHarness.Frame;

    public FlowWorld(MemorySettingsStore? store = null, int seed = 5)
    {
        H = new GameHarness(store, seed);
        // A component call that fails is a fault of the flow under test: let it fail the test.
        H.Engine.ErrorSink = (where, e) => System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e);
    }

    public GameHarness H { get; }
    public GameEngine Engine => H.Engine;
    public SceneManager Scenes => H.Engine.Scenes;
    public MemorySettingsStore Store => H.Store;
    public SeededRandom Random => H.Random;
    /// <summary>Engine warnings, including every component call that failed.</summary>
    public List<string> Warnings => H.Warnings;
    public double Now => H.Now;

    /// <summary>Loads the kitchen in <paramref name="mode"/> (1 career, 2 Time Attack, 0 championship) and runs its first frame.</summary>
    public void LoadKitchen(int mode = 1, int level = 1, int world = 1)
    {
        GlobalVariables.GameplayMode = mode;
        GlobalVariables.currentLevel = level;
        GlobalVariables.numberOfWorldSelected = world;
        GlobalVariables.SceneToLoad = mode switch { 0 => 3, 2 => 2, _ => 1 };
        H.Load("GamePlay");
    }

    /// <summary>Loads <paramref name="scene"/> now and runs one frame so its components start.</summary>
    public void Load(string scene) => H.Load(scene);

    /// <summary>Runs frames of 1/60 s until <paramref name="seconds"/> of game time have passed.</summary>
    public void Advance(double seconds) => H.Advance(seconds);

    /// <summary>Runs frames until <paramref name="condition"/> holds, failing after <paramref name="limit"/> seconds.</summary>
    public void AdvanceUntil(Func<bool> condition, double limit = 10, string? what = null)
    {
        double end = Now + limit;
        while (!condition())
        {
            if (Now > end) throw new HarnessException($"Waited {limit} s for {what ?? "the condition"} (scene {Scenes.ActiveSceneName})");
            Engine.Tick(Frame);
        }
    }

    /// <summary>Runs until the loading scene has come and gone and the kitchen has started again.</summary>
    public void AdvanceThroughLoadingToKitchen()
    {
        AdvanceUntil(() => Scenes.ActiveSceneName == "LoadingGamePlayScene", 3, "the loading scene");
        AdvanceUntil(() => Scenes.ActiveSceneName == "GamePlay", 3, "the kitchen");
        Engine.Tick(Frame);
    }

    public Node Find(string path) => H.Find(path);
    public T Get<T>(string path) where T : class => H.Get<T>(path);
    public string Text(string path) => H.TextOf(path);
    public bool Active(string path) => Find(path).ActiveInHierarchy;
    public string? State(string path) => Get<Animator>(path).CurrentState;
    public bool IsOpen(string popUp) => Find(popUp).ActiveInHierarchy && Get<Menu>(popUp).IsOpen;

    public LevelTimer Timer => Get<LevelTimer>("LevelTimer");
    public MenuManager Manager => Get<MenuManager>("Canvas");
    public LevelGenerator Kitchen => Get<LevelGenerator>("LevelGenerator");

    /// <summary>Taps the button on <paramref name="path"/> as a pointer would (failing when it can't be tapped), then runs a frame.</summary>
    public void Tap(string path)
    {
        H.Tap(path);
        Engine.Tick(Frame);
    }

    /// <summary>Presses and releases <paramref name="key"/> during one frame.</summary>
    public void Press(Key key) => H.Press(key);

    /// <summary>The audio source of a sound channel ("TimeCountDown", "Win", ...).</summary>
    public AudioSource Sound(string channel) => SoundManager.Instance!.Channel(channel)!;

    /// <summary>Starts play directly, as the intro pop-up's play button does, and runs until it runs.</summary>
    public void StartPlay()
    {
        Kitchen.StartGame();
        Kitchen.StartGameChange();
        Manager.ChangePopUpType(1);
        AdvanceUntil(() => LevelGenerator.gameActive, 3, "play to start");
    }

    /// <summary>How many times the sound channel <paramref name="channel"/> has started to play.</summary>
    public int Played(string channel) => H.Audio.Plays(channel);

    /// <summary>How many log lines contain <paramref name="text"/>.</summary>
    public int LogCount(string text) => H.LogLines.Count(l => l.Contains(text, StringComparison.Ordinal));

}
