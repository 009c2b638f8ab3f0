using System.Collections.Concurrent;
using System.Numerics;
using PattyRush.Art;
using PattyRush.Desktop.Audio;
using PattyRush.Desktop.Platform;
using PattyRush.Desktop.Rendering;
using PattyRush.Engine;
using PattyRush.Engine.Input;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Controls;
using PattyRush.Game.Driver;
using PattyRush.Game.Platform;
using PattyRush.Game.Scenes;
using PattyRush.Game.Util;
using Raylib_cs;
using PattyRush.Rules;
using Key = PattyRush.Engine.Input.Key;

namespace PattyRush.Desktop;

/// <summary>
/// The desktop game: installs the file-backed services, runs the engine in a raylib window (or headless),
/// feeds it mouse, keys, focus and close events, draws every frame and, with --driver, obeys the automation driver.
/// </summary>
public sealed class GameApp : IDriverHost, IDisposable
{
    private const double DriverFrame = 1.0 / 60;
    private readonly Options _options;
    private readonly DesktopPaths _paths;
    private readonly DesktopLog _consoleLog;
    private readonly CaptureLog _log;
    private readonly AdjustableClock _clock = new();
    private readonly DesktopConfig _config;
    private readonly SoftwareMixer _mixer = new();
    private readonly GameEngine _engine;
    private readonly bool _windowed;
    private readonly QuitSignals _signals = new();
    private readonly SaveDatabase _save;
    private SpriteStore? _sprites;
    private TextDrawer? _text;
    private Renderer? _renderer;
    private RaylibAudioOutput? _audio;
    private Node? _fpsOverlay;
    private string _lastScene = "";
    private readonly ClipBank _clips;
    private bool _backgroundStarted, _baking, _prefetchAfterSetUp;
    private long _collectedAt;
    /// <summary>The main thread's time in the collections after baking, and how many (for the bench).</summary>
    internal double CollectMs { get; private set; }
    internal int Collections { get; private set; }
    private string? _pendingScreenshot;
    private string? _screenshotError;
    private readonly PadControls _pad;
    private readonly WindowInput _input;
    /// <summary>Whether a window can be opened, asked while the rest is set up; null headless.</summary>
    private readonly Task<string?>? _windowAsked;

    public GameApp(Options options)
    {
        _options = options;
        _windowed = !options.Headless;
        if (_windowed) _windowAsked = WindowOpening.AskInBackground();
        _paths = DesktopPaths.Resolve(options.DataDir);
        CreatePrivateFolder(_paths.Data);
        // The log goes to stderr, so stdout carries only what was asked for (the driver's answers). A player's
        // window keeps the terminal for warnings and errors; the driver and headless runs show every line.
        _consoleLog = new DesktopLog(_paths.State, consoleIsStderr: true,
            consoleFrom: _windowed && !options.Driver ? LogLevel.Warning : LogLevel.Info);
        _log = new CaptureLog(_consoleLog);
        _log.Write(LogLevel.Info, $"Patty Rush {Game.GameVersion.Text} ({System.Runtime.InteropServices.RuntimeInformation.OSDescription}, " +
            $"{System.Runtime.InteropServices.RuntimeInformation.FrameworkDescription})");
        _config = DesktopConfig.Load(_paths.Config, Warn);
        _mixer.Master = options.Mute ? 0 : _config.MasterVolume;
        _mixer.Music = _config.MusicVolume;
        _mixer.Effects = _config.EffectsVolume;

        Services.Log = _log;
        _save = SaveDatabase.Open(_paths.Data, _log, Game.State.SettingsKeys.ProblemWith);
        Services.Settings = _save.Settings;
        Services.Text = new FileTextResources(FileTextResources.FindContentRoot());
        Services.Clock = _clock;
        Services.Random = new SeededRandom(options.Seed ?? Environment.TickCount);
        Services.Host = new JsonLinesHostBridge(Path.Combine(_paths.State, "analytics.jsonl"));
        // Under the driver nothing is opened: the address goes to the log, where a run can check it.
        Services.Url = options.Driver ? new LoggingUrlOpener() : new XdgUrlOpener();
        Services.Store = new StorePage(_config.StorePageAddress ?? "", _config.AppIdentifier ?? "") { RemoveAdsPrice = _config.RemoveAdsPrice };
        if (!string.IsNullOrWhiteSpace(_config.RemoveAdsPrice) && Services.Store.Price is null)
            _log.Write(LogLevel.Warning, $"config.json: RemoveAdsPrice '{_config.RemoveAdsPrice}' is not shown: a price is one line of at most {StorePage.LongestPrice} characters");
        Services.Ads = _config.Ads.CreateNetworks(options, options.Seed ?? Environment.TickCount);
        Services.Records = _save.Records;
        // The Quit button closes a window; a headless run has none and plays on.
        Services.Exit = _windowed ? _signals : new NoGameExit();
        // The records' CSV goes beside the log, where a player sending a report already looks.
        Services.Exports = new FileExportFolder(_paths.State, _log);
        Game.GameProcess.Reset();
        Game.Ads.RewardedVideoCap.Limits = _config.Ads.VideoCap(Warn);
        VolumeSettings.Current = new ConfigVolumeSettings(_config, _mixer, options.Mute, Warn);
        DisplaySettings.Current = new WindowDisplaySettings(_config, ToggleFullscreen, Warn);
        Game.Controls.KeyBindings.Current = new Game.Controls.KeyBindings(new ConfigKeyBindingStore(_config, Warn));
        _engine = new GameEngine(_mixer, Warn)
        {
            ErrorSink = (where, e) => _log.Write(LogLevel.Error, $"{where} failed: {e.GetType().Name}: {e.Message}"),
        };
        _pad = new PadControls(_engine);
        _input = new WindowInput(_engine, _pad, options.Driver, HandleHostKey, ToggleFullscreen);
        ComfortSettings.Current = new ConfigComfortSettings(_config, Warn);
        ComfortSettings.ApplyTo(_engine, ComfortSettings.Current);
        // The clips are synthesised in the background while the intro plays; the sound manager takes each as it is made.
        _clips = new ClipBank(Warn, GameCaches.Sound(_paths.Cache, Warn));
        Game.Sound.SoundManager.ClipProvider = _clips.TryGet;
        if (!Directory.Exists(Path.Combine(FileTextResources.FindContentRoot(), "Levels")))
            Services.Error($"The content folder '{FileTextResources.FindContentRoot()}' is missing; levels and customers can't be read");
    }

    /// <summary>The data folder holds the player's progress: owner-only (0700) when we create it.</summary>
    internal static void CreatePrivateFolder(string folder)
    {
        try { PrivateFiles.CreateFolder(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[error] The data folder '{folder}' could not be created ({e.Message}); progress can't be saved");
        }
    }

    private void Warn(string line) => _log.Write(LogLevel.Warning, line);

    /// <summary>Runs the game until the window closes or the driver's input ends; returns the exit code.</summary>
    public int Run()
    {
        if (_windowed && !OpenWindow()) return WindowOpening.ExitCode;
        GameScenes.RegisterAll(_engine.Scenes, _windowed ? () => SceneArt.PrepareMainScene(_sprites!) : null);
        _engine.Scenes.LoadSceneNow(GameScenes.Intro);
        AddOverlay();

        if (_options.Driver) return RunDriver();
        if (!_windowed) return RunHeadlessSmoke();
        if (_options.BenchFile is { } benchFile) return new Bench(this, _engine, () => QuitSignalled).Run(benchFile, _options.BenchScene, _options.BenchSkipIntro);
        return RunWindow();
    }

    // ---- window ----

    /// <summary>
    /// The window's title, which GLFW also gives the window as its class (WM_CLASS "Patty Rush", "Patty Rush"):
    /// the desktop entry's StartupWMClass names it, so the desktop shows the running game under the entry's icon.
    /// </summary>
    public const string WindowTitle = "Patty Rush";

    /// <summary>Opens the window and what draws in it; false (the reason told) when no window could be opened.</summary>
    private bool OpenWindow()
    {
        // No MSAA: every sprite is drawn anti-aliased already, and multisampling only multiplies fill cost.
        // High DPI: on a scaled screen the window is made that much larger, and the game draws at its real pixels
        // (the art baked for them), not at the unscaled size blown up.
        var flags = ConfigFlags.ResizableWindow;
        if (WindowUnits.HighDpi) flags |= ConfigFlags.HighDpiWindow;
        if (_options.MaxFps != 0) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        RaylibMessages.Install(_consoleLog, _config.LogRaylibDetails);
        if (!WindowOpening.TryOpen(_config.WindowWidth, _config.WindowHeight, WindowTitle, _windowAsked, out var why))
        {
            _consoleLog.WriteToFile(LogLevel.Error, $"No window could be opened ({why})");
            Console.Error.WriteLine(WindowOpening.Message(why));
            return false;
        }
        WindowUnits.SetMinSize(640, 360);
        var (monitorWidth, monitorHeight) = WindowUnits.MonitorSize();
        if (_config.FitTo(monitorWidth, monitorHeight)) WindowUnits.SetSize(_config.WindowWidth, _config.WindowHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        if (!MouseButtonEvents.TryListen(WindowHandle(), out var unheard))
            _log.Write(LogLevel.Info, $"The mouse button is read once a frame ({unheard}): a click within one frame may be missed");
        if (_options.MaxFps is > 0 and var fps) Raylib.SetTargetFPS(fps);
        if (_options.Fullscreen || (_config.Fullscreen && !_options.Windowed)) Raylib.ToggleBorderlessWindowed();
        var art = GameCaches.Art(_paths.Cache, Warn);
        WindowIcon.Set(art);
        _sprites = new SpriteStore(Warn, art);
        _text = new TextDrawer(Path.Combine(FileTextResources.FindContentRoot(), GameFonts.Display));
        _renderer = new Renderer(_sprites, _text, _options.CheckRedraw ? line => _log.Write(LogLevel.Error, line) : null);
        if (!_options.Mute) _audio = RaylibAudioOutput.TryOpen(_mixer, Warn);
        WindowOpened = DateTime.Now;
        WindowOpenedCpuMs = Bench.MainThreadCpuMs();
        return true;
    }

    private static unsafe IntPtr WindowHandle() => (IntPtr)Raylib.GetWindowHandle();

    /// <summary>When the window was up and the renderer made (for the bench's start-up split).</summary>
    internal DateTime WindowOpened { get; private set; }
    /// <summary>The main thread's CPU time when the window was up.</summary>
    internal double WindowOpenedCpuMs { get; private set; }


    private int RunWindow()
    {
        while (!Raylib.WindowShouldClose() && !QuitSignalled) WindowFrame();
        Quit();
        return 0;
    }

    /// <summary>One frame of the window loop at the real frame time (used by the bench too).</summary>
    internal void WindowFrame()
    {
        PollWindow();
        _engine.Tick(Raylib.GetFrameTime());
        Render();
    }

    internal void Shutdown() => Quit();

    /// <summary>Sprites still being drawn in the background (the bench waits for them).</summary>
    internal int SpritesDrawing => _sprites?.Pending ?? 0;

    internal SpriteStore Sprites => _sprites!;
    internal ClipBank Clips => _clips;

    /// <summary>Sprites drawn in the last frame: 0 while only the backdrop shows.</summary>
    internal int SpritesOnScreen => _renderer?.SpritesDrawn ?? 0;

    /// <summary>Bytes of texture memory: the sprites' and the renderer's kept frame.</summary>
    internal long TextureBytes => (_sprites?.TextureBytes ?? 0) + (_renderer?.TextureBytes ?? 0);

    private void PollWindow() => _input.Poll(_renderer!);

    public bool HandleHostKey(Key key)
    {
        switch (key)
        {
            case Key.F11: ToggleFullscreen(); return true;
            case Key.F3: _fpsOverlay?.SetActive(!_fpsOverlay.ActiveSelf); return true;
            default: return false;
        }
    }

    private void ToggleFullscreen()
    {
        if (!_windowed) return;
        Raylib.ToggleBorderlessWindowed();
        _config.Fullscreen = !_config.Fullscreen;
        _config.Save(Warn);
    }

    private void Render()
    {
        if (!_windowed) return;
        _audio?.Pump();
        // The engine and the renderer work in the window's real pixels.
        _engine.Screen.Width = Raylib.GetRenderWidth();
        _engine.Screen.Height = Raylib.GetRenderHeight();
        _renderer!.Fit(_engine.Screen.Width, _engine.Screen.Height);
        _renderer.TextScale = _engine.TextScale;
        _sprites!.FitWindow(_renderer.Scale);
        if (_engine.Scenes.ActiveSceneName != _lastScene) OnSceneChanged();
        else if (_prefetchAfterSetUp) PrefetchAfterSetUp();
        Raylib.BeginDrawing();
        // raylib scales what is drawn to the window by the screen's DPI scale; the renderer's coordinates are real pixels already.
        Rlgl.LoadIdentity();
        _renderer.Draw(_engine.BuildDrawList(), mayReuse: _pendingScreenshot is null);
        if (_pendingScreenshot is { } file)
        {
            _pendingScreenshot = null;
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            _screenshotError = PrivateFiles.Prepare(file) is { } refused ? $"the screenshot could not be written to '{file}' ({refused})"
                : Raylib.ExportImage(image, file) ? null : $"the screenshot could not be written to '{file}'";
            Raylib.UnloadImage(image);
        }
        Raylib.EndDrawing();
        _sprites!.UploadFinished(max: 6);
        if (!_backgroundStarted) StartBackgroundWork();
        CollectAfterBaking();
    }

    /// <summary>
    /// Baking leaves tens of MB of pixel buffers behind (each sprite's, once it is on the GPU). They are
    /// collected every <see cref="CollectEvery"/> bytes uploaded and once a burst of baking is over, and the
    /// memory goes back to the system at once (an aggressive collection: the heap is a few MB), rather than
    /// piling up under the art of the next scene: a kitchen's load peaked about 90 MB higher without it.
    /// </summary>
    private void CollectAfterBaking()
    {
        if (_sprites!.UploadedBytes - _collectedAt >= CollectEvery) Collect();
        if (_sprites.Pending > 0) { _baking = true; return; }
        if (!_baking) return;
        _baking = false;
        Collect();
    }

    /// <summary>Pixel bytes put on the GPU between two collections while art is baked.</summary>
    private const long CollectEvery = 16L * 1024 * 1024;

    private void Collect()
    {
        _collectedAt = _sprites!.UploadedBytes;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        CollectMs += System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        Collections++;
    }

    /// <summary>Once the first frame is up: draw the next scenes' art and synthesise the sounds in the background.</summary>
    private void StartBackgroundWork()
    {
        _backgroundStarted = true;
        _clips.Start();
        _sprites!.Prefetch(SceneArt.SplashArt);
        _sprites.Prefetch(SceneArt.MenuArt);
        _sprites.Prefetch(SceneArt.AdArt);
    }

    /// <summary>A new scene: start drawing its art in the background and free another world's kitchen.</summary>
    private void OnSceneChanged()
    {
        _lastScene = _engine.Scenes.ActiveSceneName;
        _sprites!.Release(SceneArt.NotNeededBy(_engine));
        _sprites.Prefetch(SceneArt.NeededBy(_engine));
        _prefetchAfterSetUp = true;
    }

    /// <summary>
    /// The frame after a scene came, its components have set it up (a level has chosen the customers it
    /// sends): what it needs now is drawn in the background too, so no picture is baked in play.
    /// </summary>
    private void PrefetchAfterSetUp()
    {
        _prefetchAfterSetUp = false;
        _sprites!.Prefetch(SceneArt.NeededBy(_engine));
    }

    /// <summary>The frame-rate display (F3), kept over every scene.</summary>
    private void AddOverlay()
    {
        var overlay = new Node("Overlay");
        overlay.Stretch();
        var fps = Ui.Label(overlay, "FPS_Counter", "", 30, 820, 510, 260, 50);
        fps.Node.Add(new FPS_Counter());
        _fpsOverlay = fps.Node;
        _fpsOverlay.SetActive(false);
        LogTroubleNotice.AddTo(overlay, SaveTroubleNotice.AddTo(overlay));
        _engine.Scenes.AddPersistent(overlay);
    }

    // ---- driver ----
    private int RunDriver()
    {
        var driver = new AutomationDriver(_engine, this, _log, _clock, _pad);
        var lines = new BlockingCollection<string?>();
        var reader = new Thread(() =>
        {
            string? line;
            while ((line = Console.In.ReadLine()) is not null) lines.Add(line);
            lines.Add(null);
        }) { IsBackground = true, Name = "driver-input" };
        reader.Start();
        while (true)
        {
            string? line;
            if (_windowed)
            {
                // Keep the window alive between commands without moving game time.
                while (!lines.TryTake(out line, 15))
                {
                    if (Raylib.WindowShouldClose() || QuitSignalled) { Quit(); return 0; }
                    Render();
                }
            }
            else
            {
                try { line = lines.Take(_signals.Token); }
                catch (OperationCanceledException) { break; }
            }
            if (line is null || QuitSignalled) break;
            if (string.IsNullOrWhiteSpace(line)) continue;
            Console.Out.WriteLine(driver.Handle(line));
            Console.Out.Flush();
            if (driver.QuitRequested) { Close(); return 0; }
        }
        Quit();
        return 0;
    }

    public void Step()
    {
        if (_windowed) PollWindow();
        _engine.Tick(DriverFrame);
        Render();
    }

    public string? Screenshot(string file)
    {
        if (!_windowed) return "screenshots need a real window (run without --headless)";
        _pendingScreenshot = Path.GetFullPath(file);
        Render();
        return _screenshotError;
    }

    /// <summary>Without a window or driver: run the launch to the main menu in game time, report, and quit.</summary>
    private int RunHeadlessSmoke()
    {
        for (int i = 0; i < 60 * 10 && _engine.Scenes.ActiveSceneName != "MainScene" && !QuitSignalled; i++) _engine.Tick(DriverFrame);
        _log.Write(LogLevel.Info, $"Headless run reached '{_engine.Scenes.ActiveSceneName}' at {_engine.Time.Now:F2} s of game time");
        Quit();
        return _engine.Scenes.ActiveSceneName == "MainScene" || QuitSignalled ? 0 : 1;
    }

    /// <summary>Whether Ctrl+C, SIGTERM or SIGHUP asked the game to quit; the loops then run <see cref="Quit"/>.</summary>
    private bool QuitSignalled => _signals.Requested;

    /// <summary>The quit sequence, then the window and device are closed.</summary>
    private void Quit()
    {
        if (_signals.Signal is { } signal) _log.Write(LogLevel.Info, $"{signal}: quitting");
        else if (_signals.Requested) _log.Write(LogLevel.Info, "Quit chosen in the game: quitting");
        _engine.ApplicationQuit();
        Close();
    }

    private void Close()
    {
        if (_windowed && Raylib.IsWindowReady())
        {
            _config.WindowWidth = Raylib.GetScreenWidth();
            _config.WindowHeight = Raylib.GetScreenHeight();
            if (!_config.Fullscreen) _config.Save(Warn);
            _audio?.Dispose();
            if (_options.CheckRedraw && _renderer is { CheckCounts: var (frames, mismatches, reused) })
                _log.Write(mismatches == 0 ? LogLevel.Info : LogLevel.Error, $"Redraw check: {frames} frames, {mismatches} differed from a whole redraw ({reused} presented again without drawing)");
            _renderer?.Dispose();
            _sprites?.Dispose();
            _text?.Dispose();
            MouseButtonEvents.Stop();
            Raylib.CloseWindow();
        }
        // A clean end: the session's last backup, and the database closed.
        _save.Close();
    }

    public void Dispose()
    {
        _save.Dispose();
        _signals.Dispose();
        _consoleLog.Dispose();
    }
}
