using PattyRush.Engine;
using PattyRush.Engine.Scene;
using PattyRush.Game;
using PattyRush.Game.Platform;

namespace PattyRush.Game.Tests.State;

/// <summary>
/// A fresh process for one test: class-level fields reset, in-memory services, and a headless engine
/// that loads scenes built by the test and advances in 1/60 s frames.
/// </summary>
public sealed class StateWorld
{
    public const double Frame = 1.0 / 60.0;

    /// <param name="allowComponentFailures">
    /// False (the default): a component call that throws fails the test at once. True only for tests of the
    /// catching itself: the failure is then logged as the game logs it.
    /// </param>
    public StateWorld(MemorySettingsStore? store = null, ITextResources? text = null, bool allowComponentFailures = false)
    {
        GameProcess.Reset();
        Store = store ?? new MemorySettingsStore();
        Services.Settings = Store;
        Services.Log = Log;
        Services.Clock = Clock;
        Services.Text = text ?? new FileTextResources(FileTextResources.FindContentRoot());
        Engine = new GameEngine(warn: w => Log.Write(LogLevel.Warning, w))
        {
            ErrorSink = (where, e) =>
            {
                var line = $"{where} failed: {e.GetType().Name}: {e.Message}";
                Log.Write(LogLevel.Warning, line);
                if (!allowComponentFailures) throw new Harness.ComponentFailureException(line, e);
            },
        };
    }

    public MemorySettingsStore Store { get; }
    public CaptureLog Log { get; } = new();
    public FixedClock Clock { get; } = new(new DateTime(2026, 3, 14, 10, 0, 0));
    public GameEngine Engine { get; }

    /// <summary>Registers and loads a scene made by <paramref name="build"/>, then runs one frame so its components start.</summary>
    public void Load(string name, Action<SceneRoot> build)
    {
        if (!Engine.Scenes.Has(name)) Engine.Scenes.Register(new SceneDefinition(name, build));
        Engine.Scenes.LoadSceneNow(name);
        Engine.Tick(Frame);
    }

    /// <summary>Runs frames of 1/60 s until <paramref name="seconds"/> of game time have passed.</summary>
    public void Advance(double seconds)
    {
        int frames = (int)Math.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) Engine.Tick(Frame);
    }

    public static MemoryTextResources Texts(string path, string text) => new(new Dictionary<string, string> { [path] = text });
}
