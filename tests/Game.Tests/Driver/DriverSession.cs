using PattyRush.Engine;
using PattyRush.Engine.Input;
using PattyRush.Game.Driver;
using PattyRush.Game.Platform;
using PattyRush.Game.Scenes;
using PattyRush.Rules;

namespace PattyRush.Game.Tests.Driver;

/// <summary>
/// A headless launch of the whole game driven through the automation driver, as the desktop program
/// runs it with --headless --driver, but with in-memory services so a test can look inside.
/// </summary>
internal sealed class DriverSession : IDriverHost
{
    public readonly GameEngine Engine;
    public readonly AutomationDriver Driver;
    public readonly CaptureLog Log = new();
    public readonly AdjustableClock Clock = new(() => new DateTime(2026, 3, 14, 10, 0, 0));

    /// <summary>
    /// Starts a launch; pass the store of an earlier session to launch again on the same saves. A component
    /// call that throws is logged as the program logs it and also fails the test, unless
    /// <paramref name="allowComponentFailures"/> is set by a test of the catching.
    /// </summary>
    public DriverSession(MemorySettingsStore? store = null, bool allowComponentFailures = false)
    {
        GameProcess.Reset();
        Store = store ?? new MemorySettingsStore();
        Services.Settings = Store;
        Services.Log = Log;
        Services.Clock = Clock;
        Services.Random = new SeededRandom(3);
        Services.Ads = new Platform.Ads.HouseAds();
        Services.Url = new NoUrlOpener();
        Services.Store = StorePage.Placeholder;
        Services.Text = new FileTextResources(FileTextResources.FindContentRoot());
        Engine = new GameEngine(warn: w => Log.Write(LogLevel.Warning, w))
        {
            ErrorSink = (where, e) =>
            {
                var line = $"{where} failed: {e.GetType().Name}: {e.Message}";
                Log.Write(LogLevel.Error, line);
                if (!allowComponentFailures) throw new Harness.ComponentFailureException(line, e);
            },
        };
        GameScenes.RegisterAll(Engine.Scenes);
        Engine.Scenes.LoadSceneNow(GameScenes.Intro);
        Driver = new AutomationDriver(Engine, this, Log, Clock);
    }

    public MemorySettingsStore Store { get; }

    public string Send(string json) => Driver.Handle(json);

    public void Step() => Engine.Tick(AutomationDriver.FrameSeconds);
    public bool HandleHostKey(Key key) => key is Key.F3 or Key.F11;
    public string? Screenshot(string file) => "screenshots need a real window";
}
