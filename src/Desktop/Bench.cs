using System.Diagnostics;
using System.Globalization;
using PattyRush.Engine;
using PattyRush.Engine.UI;

namespace PattyRush.Desktop;

/// <summary>
/// The whole-process figures of bench/: process start to the first presented frame and to the main
/// menu taking taps, then the median time and managed allocation of 600 steady main-menu frames, and peak RSS.
/// </summary>
internal sealed class Bench(GameApp app, GameEngine engine, Func<bool> stopRequested)
{
    private const string PlayButton = "Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay";
    private const string GoalPlayButton = "Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay";

    /// <summary>Into a mid-career level (level 20 of the first world) with play running.</summary>
    private void EnterKitchen()
    {
        Game.State.GlobalVariables.tutorialPassed = true;
        Game.State.GlobalVariables.GameplayMode = Game.State.GameplayModes.Career;
        Game.State.GlobalVariables.numberOfWorldSelected = Game.State.WorldSelection.First;
        Game.State.GlobalVariables.currentLevel = 20;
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

    /// <summary>One frame; a quit request (Ctrl+C) ends the bench without figures.</summary>
    private void Frame()
    {
        if (stopRequested()) throw new OperationCanceledException();
        app.WindowFrame();
    }

    public int Run(string file, string scene)
    {
        try { Measure(file, scene); }
        catch (OperationCanceledException) { Console.Error.WriteLine("The bench was stopped; no figures were written"); }
        app.Shutdown();
        return 0;
    }

    private void Measure(string file, string scene)
    {
        var start = Process.GetCurrentProcess().StartTime;
        Frame();
        double firstFrame = (DateTime.Now - start).TotalMilliseconds;
        double interactive = double.NaN;
        var limit = Stopwatch.StartNew();
        while (limit.Elapsed.TotalSeconds < 30)
        {
            Frame();
            if (engine.Scenes.ActiveSceneName == "MainScene" && engine.Scenes.FindOrNull(PlayButton)?.GetComponent<Button>() is { CanClick: true })
            {
                interactive = (DateTime.Now - start).TotalMilliseconds;
                break;
            }
        }
        if (scene == "kitchen") EnterKitchen();
        for (int i = 0; i < 120; i++) Frame();
        const int frames = 600;
        var times = new double[frames];
        var sw = new Stopwatch();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) { sw.Restart(); Frame(); times[i] = sw.Elapsed.TotalMilliseconds; }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        long peakKb = File.ReadLines("/proc/self/status").Where(l => l.StartsWith("VmHWM:", StringComparison.Ordinal))
            .Select(l => long.Parse(l.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture)).FirstOrDefault();
        File.WriteAllText(file, string.Create(CultureInfo.InvariantCulture,
            $"{{\"firstFrameMs\":{firstFrame:F1},\"interactiveMs\":{interactive:F1},\"medianFrameMs\":{times[frames / 2]:F3},\"peakRssMb\":{peakKb / 1024.0:F1},\"bytesPerFrame\":{(double)allocated / frames:F1}}}\n"));
    }
}
