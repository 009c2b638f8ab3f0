using System.Diagnostics;
using System.Globalization;
using System.Text;
using PattyRush.Engine;
using PattyRush.Engine.Input;
using PattyRush.Engine.UI;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Menus;
using PattyRush.Rules;

namespace PattyRush.Desktop;

/// <summary>
/// The whole-process figures of bench/: process start to the first frame with content and to the main
/// menu taking taps, split into its pieces (runtime and window, the intro card, the splash, and the
/// time spent on art and sound), then 600 steady frames of the menu or a kitchen in play (median and
/// 99th-percentile time, managed allocation, gen-0 collections), and peak RSS with what the memory holds.
/// </summary>
internal sealed class Bench(GameApp app, GameEngine engine, Func<bool> stopRequested)
{
    private const string PlayButton = MenuPaths.Root.Controller + "/" + MenuPaths.Main.PlayButton;
    private const string WorldPlayButton = MenuPaths.Root.Controller + "/" + MenuPaths.Main.WorldPlayButton;
    private const string GoalPlayButton = KitchenPaths.PopUps + "/" + KitchenPaths.GoalPlay;
    private const string StatisticsButton = MenuPaths.Root.Controller + "/" + MenuPaths.Main.StatisticsButton;
    private const string AchievementsButton = MenuPaths.Root.Controller + "/" + MenuPaths.Main.AchievementsButton;
    private const int Frames = 600;
    /// <summary>The frames of a whole 60 s level at 60 frames a second.</summary>
    private const int LevelFrames = 3600;

    /// <summary>A fresh data folder (0700) for a bench given none; <see cref="RemoveDataFolder"/> takes it away after.</summary>
    public static string FreshDataFolder() => Directory.CreateTempSubdirectory("patty-bench-").FullName;

    public static void RemoveDataFolder(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warning] The bench's data folder '{folder}' could not be removed ({e.Message})");
        }
    }

    /// <summary>When the process entered Main (set there), for the runtime's share of start-up.</summary>
    public static DateTime MainEntered { get; set; }

    /// <summary>CPU time of the calling thread so far (user and system), from the kernel's count for it; NaN where there is none.</summary>
    public static double MainThreadCpuMs()
    {
        try
        {
            var stat = File.ReadAllText("/proc/thread-self/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            // utime and stime, the 14th and 15th fields, in clock ticks of 10 ms.
            return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) * 10.0;
        }
        catch (IOException) { return double.NaN; }
    }

    private static DateTime ProcessStart => Process.GetCurrentProcess().StartTime;

    /// <summary>Into a career level (by default level 20 of the first world) with play running.</summary>
    private void EnterKitchen(int level = 20, int world = Game.State.WorldSelection.First)
    {
        Game.State.GlobalVariables.tutorialPassed = true;
        Game.State.GlobalVariables.GameplayMode = Game.State.GameplayModes.Career;
        Game.State.GlobalVariables.numberOfWorldSelected = world;
        Game.State.GlobalVariables.currentLevel = level;
        Game.State.GlobalVariables.SceneToLoad = Game.State.SceneTargets.Career;
        engine.Scenes.LoadScene("GamePlay");
        var wait = Stopwatch.StartNew();
        while (wait.Elapsed.TotalSeconds < 20)
        {
            Frame();
            if (engine.Scenes.FindOrNull(GoalPlayButton) is { ActiveInHierarchy: true } node && node.GetComponent<Button>() is { CanClick: true } play)
            {
                for (int i = 0; i < 30; i++) Frame();
                play.Click();
                break;
            }
        }
        // Into play proper: the start wait over, the clock running and the first customer at the counter.
        var started = Stopwatch.StartNew();
        while (!Game.Kitchen.LevelGenerator.gameActive && started.Elapsed.TotalSeconds < 20) Frame();
        double playFrom = engine.Time.Now;
        while (engine.Time.Now < playFrom + 1.5 && started.Elapsed.TotalSeconds < 40) Frame();
        // Measure the kitchen itself, not the background baking of its art.
        var bake = Stopwatch.StartNew();
        while (app.SpritesDrawing > 0 && bake.Elapsed.TotalSeconds < 30) Frame();
    }

    /// <summary>Into the level chooser of the first world, through the world chooser, as a player past the tutorial goes.</summary>
    private void EnterLevelChooser()
    {
        Game.State.GlobalVariables.tutorialPassed = true;
        Press(PlayButton);
        Press(WorldPlayButton);
        // The list has arrived and settled.
        var settle = Stopwatch.StartNew();
        while (settle.Elapsed.TotalSeconds < 1.5) Frame();
    }

    /// <summary>Runs frames until the button at <paramref name="path"/> can be pressed (at most 10 s), then presses it.</summary>
    private void Press(string path)
    {
        var wait = Stopwatch.StartNew();
        while (wait.Elapsed.TotalSeconds < 10)
        {
            Frame();
            if (engine.Scenes.FindOrNull(path)?.GetComponent<Button>() is { CanClick: true } button)
            {
                button.Click();
                return;
            }
        }
    }

    /// <summary>One frame; a quit request (Ctrl+C) ends the bench without figures.</summary>
    private void Frame()
    {
        if (stopRequested()) throw new OperationCanceledException();
        app.WindowFrame();
    }

    /// <param name="skipIntro">Press the intro's skip key at the first frame, as an impatient player does.</param>
    public int Run(string file, string scene, bool skipIntro)
    {
        try { Measure(file, scene, skipIntro); }
        catch (OperationCanceledException) { Console.Error.WriteLine("The bench was stopped; no figures were written"); }
        app.Shutdown();
        return 0;
    }

    private void Measure(string file, string scene, bool skipIntro)
    {
        var start = ProcessStart;
        double Since() => (DateTime.Now - start).TotalMilliseconds;
        var figures = new Figures();
        figures.Add("runtimeMs", (MainEntered - start).TotalMilliseconds);
        figures.Add("windowMs", (app.WindowOpened - MainEntered).TotalMilliseconds);

        // Up to the first frame that shows the game's own art, not only the backdrop.
        double firstPresented = double.NaN, firstFrame = double.NaN, introEnd = double.NaN, interactive = double.NaN;
        var limit = Stopwatch.StartNew();
        while (limit.Elapsed.TotalSeconds < 30)
        {
            bool inIntro = engine.Scenes.ActiveSceneName == Game.Scenes.GameScenes.Intro;
            Frame();
            if (double.IsNaN(firstPresented))
            {
                firstPresented = Since();
                if (skipIntro) engine.Input.KeyPressed(Key.Space);
            }
            if (double.IsNaN(firstFrame) && app.SpritesOnScreen > 0) firstFrame = Since();
            if (inIntro && double.IsNaN(introEnd) && engine.Scenes.ActiveSceneName != Game.Scenes.GameScenes.Intro) introEnd = Since();
            if (engine.Scenes.ActiveSceneName == "MainScene" && engine.Scenes.FindOrNull(PlayButton)?.GetComponent<Button>() is { CanClick: true })
            {
                interactive = Since();
                break;
            }
        }
        // CPU time of every thread up to then (user and system), against the bare window's to its first frame.
        figures.Add("startCpuMs", Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds);
        // The main thread's share: up to the window and renderer, and all of it.
        figures.Add("windowCpuMs", app.WindowOpenedCpuMs);
        figures.Add("mainThreadCpuMs", MainThreadCpuMs());
        // What the JIT compiled up to then (methods of assemblies without ahead-of-time code, and generics).
        figures.Add("startJitMs", System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds);
        figures.Add("startJitMethods", System.Runtime.JitInfo.GetCompiledMethodCount(), "F0");
        figures.Add("startMainThreadJitMs", System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds);
        figures.Add("firstPresentedMs", firstPresented);
        figures.Add("firstFrameMs", firstFrame);
        figures.Add("interactiveMs", interactive);
        figures.Add("introMs", introEnd - firstPresented);
        figures.Add("splashMs", interactive - introEnd);
        figures.Add("artDrawMs", app.Sprites.DrawMs);
        figures.Add("artWaitMs", app.Sprites.WaitMs);
        figures.Add("soundMs", app.Clips.SynthesisMs);
        figures.Add("startCollectMs", app.CollectMs);
        figures.Add("startCollections", app.Collections, "F0");

        double waitedBefore = app.Sprites.WaitMs;
        if (scene is "kitchen" or "freeze" or "taps" or "level" or "result") EnterKitchen();
        // The last level of the last world: every ingredient and side food, the most customer kinds.
        if (scene == "kitchen60") EnterKitchen(60, Game.State.WorldSelection.Third);
        double[]? resultFrames = scene == "result" ? FirstResultFrames() : null;
        if (scene == "freeze")
        {
            // A first round of purchases before the warm-up, so what a first freeze costs once is not in the figures.
            // The coins for them are given through the one coin writer, as the driver gives them.
            Game.State.GlobalVariables.ChangeCoins(1_000_000 - Game.State.GlobalVariables.coins, Rules.CoinSource.Gift);
            BuyPowerUps();
            for (int i = 0; i < 400; i++) Frame();
        }
        if (scene == "levels") EnterLevelChooser();
        for (int i = 0; i < 120; i++) Frame();
        // "level": the taps over the frames of a whole 60 s level (its clock held at the start, so play goes on).
        double median = MeasureFrames(figures, scene switch { "freeze" => BuyPowerUps, "taps" or "level" => TapInTurn, _ => null },
            scene == "level" ? LevelFrames : Frames);
        if (resultFrames is not null)
        {
            // The panel's first frames against its own steady frames measured after them.
            figures.Add("resultFirstMaxMs", resultFrames.Max(), "F3");
            figures.Add("resultFirstMaxOverMedian", resultFrames.Max() / median, "F2");
            figures.Add("resultFramesOver2x", resultFrames.Count(t => t > 2 * median), "F0");
        }
        if (scene == "records") MeasureRecords(figures, median);
        // Sprites the frames had to draw themselves after start-up (in play: a customer's look not drawn ahead).
        figures.Add("laterArtWaitMs", app.Sprites.WaitMs - waitedBefore);
        AddMemory(figures);
        File.WriteAllText(file, figures.ToJson());
    }

    /// <param name="act">
    /// What the player does every 2 s (buys the power-ups, so the ice and the floating label keep playing; taps),
    /// so its answers keep playing; the act itself is left out of the frames' figures.
    /// </param>
    /// <summary>
    /// Ends the level won (the score set past any goal, the clock at its last second) and times the result
    /// panel's first <see cref="ResultFrames"/> frames from the one it appears in.
    /// </summary>
    private double[] FirstResultFrames()
    {
        if (engine.Scenes.FindOrNull(KitchenPaths.LevelClock)?.GetComponent<Game.Clocks.LevelTimer>() is not { } clock) return [];
        Game.Kitchen.LevelGenerator.score = 100_000;
        clock.counterTime = 1;
        var wait = Stopwatch.StartNew();
        while (engine.Scenes.FindOrNull(Game.Clocks.ClockPaths.WinMenu) is not { ActiveInHierarchy: true } && wait.Elapsed.TotalSeconds < 10) Frame();
        var times = new double[ResultFrames];
        var sw = new Stopwatch();
        for (int i = 0; i < times.Length; i++)
        {
            sw.Restart();
            Frame();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        return times;
    }

    private const int ResultFrames = 60;

    /// <summary>Times <paramref name="frames"/> frames into <paramref name="figures"/>; returns their median.</summary>
    private double MeasureFrames(Figures figures, Action? act, int frames)
    {
        var times = new double[frames];
        var sw = new Stopwatch();
        int gen0 = GC.CollectionCount(0), allocating = 0;
        double cpuBefore = Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
        long allocated = 0, most = 0;
        for (int i = 0; i < frames; i++)
        {
            if (act is not null && i % 120 == 0) act();
            if (frames == LevelFrames && i % 600 == 0) HoldLevelClock();
            long frameStart = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            Frame();
            times[i] = sw.Elapsed.TotalMilliseconds;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - frameStart;
            allocated += bytes;
            if (bytes > 0) allocating++;
            most = Math.Max(most, bytes);
        }
        // CPU time of every thread (the rasteriser's too) a frame takes: steadier than a frame's time on a busy machine.
        double cpuPerFrame = (Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds - cpuBefore) / frames;
        Array.Sort(times);
        figures.Add("frames", frames, "F0");
        figures.Add("cpuPerFrameMs", cpuPerFrame, "F3");
        figures.Add("medianFrameMs", times[frames / 2], "F3");
        figures.Add("p99FrameMs", times[frames * 99 / 100], "F3");
        figures.Add("bytesPerFrame", (double)allocated / frames);
        figures.Add("mostBytesInAFrame", most, "F0");
        figures.Add("framesAllocating", allocating, "F0");
        figures.Add("gen0Collections", GC.CollectionCount(0) - gen0, "F0");
        return times[frames / 2];
    }

    /// <summary>Frames timed after a panel's button is pressed on the main menu.</summary>
    private const int PanelFrames = 90, LevelEnds = 20;

    /// <summary>
    /// What the records cost over the history the save holds: the statistics and the achievements panels' first
    /// frames from the tap (the slowest, the median, how many took over twice that median, and the median over the
    /// menu's <paramref name="menuMedian"/>), and a level's end (its record, the achievements decided on everything
    /// recorded and the save's write, as one player action; the median and the worst of <see cref="LevelEnds"/>).
    /// </summary>
    private void MeasureRecords(Figures figures, double menuMedian)
    {
        var sw = new Stopwatch();
        foreach (var (name, button) in new[] { ("statistics", StatisticsButton), ("achievements", AchievementsButton) })
        {
            Press(button);
            var times = new double[PanelFrames];
            for (int i = 0; i < times.Length; i++)
            {
                sw.Restart();
                Frame();
                times[i] = sw.Elapsed.TotalMilliseconds;
            }
            var sorted = times.Order().ToArray();
            double median = sorted[sorted.Length / 2];
            figures.Add(name + "WorstMs", sorted[^1], "F3");
            figures.Add(name + "MedianMs", median, "F3");
            figures.Add(name + "FramesOver2x", times.Count(t => t > 2 * median), "F0");
            figures.Add(name + "OverMenu", median / menuMedian, "F2");
            engine.Input.KeyPressed(Key.Escape);
            for (int i = 0; i < 90; i++) Frame();
        }
        var ends = new double[LevelEnds];
        for (int i = 0; i < ends.Length; i++)
        {
            Game.Records.PlayRecorder.BeginLevel(Game.State.GameplayModes.Career, Game.State.WorldSelection.First, 1 + i);
            sw.Restart();
            using (Game.Platform.Services.Settings.BeginAction(Game.Platform.PlayerActions.LevelResult))
                Game.Records.PlayRecorder.FinishLevel(500, 400, 2, 20, 400, 100);
            ends[i] = sw.Elapsed.TotalMilliseconds;
            Frame();
        }
        figures.Add("levelEndWorstMs", ends.Max(), "F3");
        Array.Sort(ends);
        figures.Add("levelEndMedianMs", ends[ends.Length / 2], "F3");
        // What the heap holds once collected: the records among it.
        figures.Add("liveHeapMb", GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024));
    }

    /// <summary>Keeps the level clock from running out while a whole level's frames are measured (frames run faster than the clock's game time).</summary>
    private void HoldLevelClock()
    {
        if (engine.Scenes.FindOrNull(KitchenPaths.LevelClock)?.GetComponent<Game.Clocks.LevelTimer>() is { } clock && clock.counterTime < 30) clock.counterTime = 60;
    }

    private int _taps;

    /// <summary>
    /// In turn a wrong tap (the button shakes, the wanted one pulses, the layers fall, the line shows) and the
    /// whole order served (the coins rise, a tip lands).
    /// </summary>
    private void TapInTurn()
    {
        if (engine.Scenes.FindOrNull(KitchenPaths.KitchenController)?.GetComponent<Game.Kitchen.LevelGenerator>() is not { } kitchen) return;
        var order = kitchen.ingredientsList;
        if (order.Count == 0 || kitchen.mainFoodFoodChecked) return;
        if (_taps++ % 2 == 0)
        {
            kitchen.ClickedIngredient(order[0]);
            kitchen.ClickedIngredient(order[0] == 1 ? 2 : 1);
            return;
        }
        for (int k = 0; k < order.Count; k++) kitchen.ClickedIngredient(order[k]);
        for (int s = kitchen.sideFoodOrders.Count - 1; s >= 0; s--) kitchen.ClickedSideFood(kitchen.sideFoodOrders[s] - 1);
    }

    /// <summary>A time freeze (when none runs) and extra time, bought in play.</summary>
    private void BuyPowerUps()
    {
        if (engine.Scenes.FindOrNull(KitchenPaths.LevelClock)?.GetComponent<Game.Clocks.LevelTimer>() is not { } clock) return;
        if (!Game.Kitchen.LevelGenerator.timeFreezeActive) clock.TimeFreeze();
        clock.counterTime = 30;
        clock.AddTime();
    }

    /// <summary>Peak RSS, and what the memory holds now: textures, sound, the rest of the managed heap and the rest (native code and libraries).</summary>
    private void AddMemory(Figures figures)
    {
        double Status(string field) => File.ReadLines("/proc/self/status").Where(l => l.StartsWith(field, StringComparison.Ordinal))
            .Select(l => long.Parse(l.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0).FirstOrDefault();
        const double Mb = 1024 * 1024;
        double rss = Status("VmRSS:"), textures = app.TextureBytes / Mb, sound = app.Clips.Bytes / Mb;
        // The clips' samples live on the managed heap: counted once, as sound.
        double managed = GC.GetGCMemoryInfo().HeapSizeBytes / Mb - sound;
        figures.Add("peakRssMb", Status("VmHWM:"));
        figures.Add("rssMb", rss);
        figures.Add("texturesMb", textures);
        figures.Add("soundMb", sound);
        figures.Add("managedHeapMb", managed);
        figures.Add("nativeMb", rss - textures - sound - managed);
        figures.Add("gcCommittedMb", GC.GetGCMemoryInfo().TotalCommittedBytes / Mb);
        figures.Add("collectMs", app.CollectMs);
        figures.Add("collections", app.Collections, "F0");
    }

    /// <summary>Named figures written as one JSON object.</summary>
    private sealed class Figures
    {
        private readonly StringBuilder _json = new("{");

        public void Add(string name, double value, string format = "F1")
        {
            if (_json.Length > 1) _json.Append(',');
            _json.Append('"').Append(name).Append("\":")
                .Append(double.IsFinite(value) ? value.ToString(format, CultureInfo.InvariantCulture) : "null");
        }

        public string ToJson() => _json + "}\n";
    }
}
