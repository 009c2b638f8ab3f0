using PattyRush.Engine;
using PattyRush.Engine.Audio;
using PattyRush.Engine.Input;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;
using PattyRush.Game.Platform.Ads;
using PattyRush.Game.Scenes;
using PattyRush.Game.Sound;
using PattyRush.Rules;

namespace PattyRush.Game.Tests.Harness;

/// <summary>
/// A fresh headless launch of the game for one test: every class-level field reset, in-memory settings,
/// a fixed local clock, a seeded random generator whose next draws a test can script, a captured log,
/// the real content tables, and the persistent objects (game state, content parsers, sound) already started.
/// Time moves only by <see cref="Advance"/> and <see cref="Frames"/>, in frames of 1/60 s.
/// </summary>
public sealed class GameHarness
{
    /// <summary>One frame, in seconds.</summary>
    public const double Frame = 1.0 / 60.0;

    private const string BootScene = "HarnessBoot";

    /// <param name="store">Saves of an earlier launch to start on; a fresh store when omitted.</param>
    /// <param name="seed">Seed of the random generator.</param>
    /// <param name="prepare">Runs after the reset and before the game state starts (to preset settings or fields).</param>
    /// <param name="clips">
    /// The sound channels' clips; when omitted, the clips already installed are kept, or else every channel gets
    /// <see cref="ShortClip"/>.
    /// </param>
    /// <param name="allowComponentFailures">
    /// False (the default): a component call that throws fails the test at once with a
    /// <see cref="ComponentFailureException"/>. True only for tests of the catching itself: the failure is then
    /// logged and listed in <see cref="Warnings"/> and <see cref="Failures"/>, as the game does.
    /// </param>
    public GameHarness(MemorySettingsStore? store = null, int seed = 1, Action<GameHarness>? prepare = null,
        Func<string, AudioClip?>? clips = null, bool allowComponentFailures = false)
    {
        GameProcess.Reset();
        Store = store ?? new MemorySettingsStore();
        Random = new SeededRandom(seed);
        Services.Settings = Store;
        Services.Log = Log;
        Services.Clock = Clock;
        Services.Random = Random;
        Services.Host = Host;
        Services.Url = Url;
        Services.Exit = Exit;
        Services.Ads = Ads;
        Services.Store = StorePage.Placeholder;
        Services.Records = Records;
        Services.Exports = Exports;
        Services.Text = new FileTextResources(FileTextResources.FindContentRoot());
        SoundManager.ClipProvider = clips ?? SoundManager.ClipProvider ?? ShortClip;
        Engine = new GameEngine(Audio, w => { Warnings.Add(w); Log.Write(LogLevel.Warning, w); })
        {
            ErrorSink = (where, e) =>
            {
                var line = $"{where} failed: {e.GetType().Name}: {e.Message}";
                Failures.Add(line);
                Warnings.Add(line);
                Log.Write(LogLevel.Warning, line);
                if (!allowComponentFailures) throw new ComponentFailureException(line, e);
            },
        };
        GameScenes.RegisterAll(Engine.Scenes);
        Engine.Scenes.Register(new SceneDefinition(BootScene, PersistentObjects.AddTo));
        prepare?.Invoke(this);
        Engine.Scenes.LoadSceneNow(BootScene);
        Engine.Tick(Frame);
    }

    public GameEngine Engine { get; }
    public MemorySettingsStore Store { get; }
    /// <summary>The game's random generator; <c>Random.Script(...)</c> fixes the next draws.</summary>
    public SeededRandom Random { get; }
    public CaptureLog Log { get; } = new();
    public FixedClock Clock { get; } = new(new DateTime(2026, 3, 14, 10, 0, 0));
    public NoHostBridge Host { get; } = new();
    public NoUrlOpener Url { get; } = new();
    /// <summary>Counts the game's requests to quit.</summary>
    public NoGameExit Exit { get; } = new();
    /// <summary>The in-process ad networks, fresh for each launch: both fill after their 1.5 s load.</summary>
    public HouseAds Ads { get; } = new();
    public MemoryRecordsStore Records { get; } = new();
    public MemoryExportFolder Exports { get; } = new();
    /// <summary>Every start of a sound, by channel name.</summary>
    public RecordingAudio Audio { get; } = new();
    /// <summary>Engine warnings (a missing animation state, a hook nobody has, a routine on an inactive node).</summary>
    public List<string> Warnings { get; } = [];
    /// <summary>Component calls that threw (only ever filled when the test allows component failures).</summary>
    public List<string> Failures { get; } = [];

    /// <summary>Seconds of game time since the launch.</summary>
    public double Now => Engine.Time.Now;

    /// <summary>Loads the registered scene <paramref name="scene"/> at once and runs one frame, so its components start.</summary>
    public void Load(string scene)
    {
        Engine.Scenes.LoadSceneNow(scene);
        Engine.Tick(Frame);
    }

    /// <summary>Runs frames of 1/60 s until <paramref name="seconds"/> of game time have passed.</summary>
    public void Advance(double seconds)
    {
        int frames = (int)Math.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) Engine.Tick(Frame);
    }

    /// <summary>Runs <paramref name="n"/> frames.</summary>
    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Engine.Tick(Frame);
    }

    /// <summary>The node at <paramref name="path"/> (the first segment may sit anywhere); fails naming the path.</summary>
    public Node Find(string path) => Engine.Scenes.FindOrNull(path) ?? throw new HarnessException($"no node '{path}' in scene '{Engine.Scenes.ActiveSceneName}'");

    /// <summary>The component <typeparamref name="T"/> on the node at <paramref name="path"/>.</summary>
    public T Get<T>(string path) where T : class =>
        Find(path).GetComponent<T>() ?? throw new HarnessException($"node '{path}' has no {typeof(T).Name}");

    /// <summary>The text shown by the node at <paramref name="path"/>.</summary>
    public string TextOf(string path) => Get<Text>(path).Value;

    /// <summary>
    /// Taps the button on the node at <paramref name="path"/> as a pointer would; fails clearly when the node
    /// is missing, switched off, not a button, or not interactable.
    /// </summary>
    public void Tap(string path)
    {
        var node = Find(path);
        if (!node.ActiveInHierarchy) throw new HarnessException($"node '{path}' is inactive");
        var button = node.GetComponent<Button>() ?? throw new HarnessException($"node '{path}' is not a button");
        if (!button.Interactable || !button.Enabled) throw new HarnessException($"button '{path}' is not interactable");
        button.Click();
    }

    /// <summary>Whether a tap on <paramref name="path"/> would reach the button now.</summary>
    public bool CanTap(string path)
    {
        var button = Find(path).GetComponent<Button>();
        return button is not null && button.CanClick;
    }

    /// <summary>Presses and releases <paramref name="key"/> and runs the frame that sees it.</summary>
    public void Press(Key key)
    {
        Engine.Input.KeyPressed(key);
        Engine.Tick(Frame);
    }

    /// <summary>Presses the back key (Escape).</summary>
    public void Back() => Press(Key.Escape);

    /// <summary>Log lines written since the launch (or since the last <c>Log.Drain()</c>).</summary>
    public IEnumerable<string> LogLines => Log.Lines.Select(l => l.Line);

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, AudioClip> Clips = new();

    /// <summary>
    /// Half a second of silence per effect and two seconds of looping silence per music channel, so that each
    /// start of a sound can be counted.
    /// </summary>
    public static AudioClip ShortClip(string channel) => Clips.GetOrAdd(channel, static name =>
    {
        bool music = name is "menuMusic" or "gameplayMusic";
        return new AudioClip(name, new float[music ? 88200 : 22050], 44100, loop: music);
    });
}
