using System.Diagnostics;
using PattyRush.Bench;
using PattyRush.Engine;
using PattyRush.Game;
using PattyRush.Game.Menus;
using PattyRush.Game.Platform;
using PattyRush.Game.Records;
using PattyRush.Game.Scenes;
using PattyRush.Game.State;
using PattyRush.Rules;

// Opening the statistics (and the achievements) panel over a history of 1,000 recorded levels, headless: the
// main-thread time of each frame from the tap on, the engine's frame plus building the draw list, beside a
// steady main-menu frame measured just before in the same run (a pair). Prints one JSON line per pair and
// a summary: min / median / max over the pairs of the costliest frame after the tap, in milliseconds and
// as a share of a 60 Hz frame budget.
const double Frame = 1.0 / 60, Budget = 1000.0 / 60;
int pairs = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 7;
int Levels = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 1000;
const int AfterTap = 90, LevelEnds = 30;

MemoryRecordsStore History()
{
    var store = new MemoryRecordsStore();
    MadeUpHistory.Add(store, Levels, new DateTime(2026, 10, 1, 12, 0, 0), TimeSpan.FromHours(2));
    return store;
}

double startWorst = 0;
GameEngine MainMenu(IRecordsStore records)
{
    GameProcess.Reset();
    Services.Settings = new MemorySettingsStore();
    Services.Log = new CaptureLog();
    Services.Random = new SeededRandom(3);
    Services.Text = new FileTextResources(FileTextResources.FindContentRoot());
    Services.Records = records;
    Services.Clock = new FixedClock(new DateTime(2026, 12, 24, 12, 0, 0));
    var engine = new GameEngine();
    GameScenes.RegisterAll(engine.Scenes);
    engine.Scenes.LoadSceneNow("Splash");
    for (int i = 0; i < 60; i++) engine.Tick(Frame);
    GlobalVariables.tutorialPassed = true;
    engine.Scenes.LoadSceneNow("MainScene");
    // The scene's first frames: the panels are filled while the menu arrives.
    var clock = Stopwatch.StartNew();
    startWorst = 0;
    for (int i = 0; i < 5; i++)
    {
        clock.Restart();
        engine.Tick(Frame);
        startWorst = Math.Max(startWorst, clock.Elapsed.TotalMilliseconds);
    }
    for (int i = 0; i < 235; i++) engine.Tick(Frame);
    return engine;
}

double Timed(GameEngine engine, Stopwatch sw)
{
    sw.Restart();
    engine.Tick(Frame);
    engine.BuildDrawList();
    return sw.Elapsed.TotalMilliseconds;
}

var history = History();
var sw = new Stopwatch();
var summary = new Dictionary<string, List<double>> { ["statistics"] = [], ["achievements"] = [], ["menu"] = [], ["start"] = [], ["levelEnd"] = [] };
for (int pair = 0; pair < pairs; pair++)
{
    foreach (var (panel, button) in new[] { ("statistics", "ButtonStatistics"), ("achievements", "ButtonAchievements") })
    {
        var engine = MainMenu(new MemoryRecordsStore(history.Data.ToJson()));
        var menu = new double[120];
        for (int i = 0; i < menu.Length; i++) menu[i] = Timed(engine, sw);
        Array.Sort(menu);
        var tap = engine.Scenes.Find("Canvas/Menus/MainMenu/AnimationHolder/" + button).GetComponent<PattyRush.Engine.UI.Button>()!;
        tap.Click();
        double worst = 0;
        for (int i = 0; i < AfterTap; i++) worst = Math.Max(worst, Timed(engine, sw));
        summary[panel].Add(worst);
        if (panel == "statistics")
        {
            summary["menu"].Add(menu[menu.Length / 2]);
            summary["start"].Add(startWorst);
        }
        Console.WriteLine($"{{\"pair\":{pair + 1},\"panel\":\"{panel}\",\"menuMedianMs\":{menu[menu.Length / 2]:F3},\"worstFrameAfterTapMs\":{worst:F3},\"shareOfBudget\":{worst / Budget:F3}}}");
    }
    // A level's end as the game makes it over this history: its record added and the achievements decided on
    // everything recorded (the store's own write is left out: bench/SaveCost times it).
    {
        var records = new UnsavedRecords(history.Data.ToJson());
        MainMenu(records);
        var ends = new double[LevelEnds];
        for (int i = 0; i < ends.Length; i++)
        {
            PlayRecorder.BeginLevel(GameplayModes.Career, 1, 1 + i % 60);
            sw.Restart();
            PlayRecorder.FinishLevel(500, 400, 2, 20, 400, 100);
            ends[i] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(ends);
        summary["levelEnd"].Add(ends[ends.Length / 2]);
        Console.WriteLine($"{{\"pair\":{pair + 1},\"levelEndMedianMs\":{ends[ends.Length / 2]:F3}}}");
    }
}

string Spread(List<double> v, Func<double, double> f)
{
    var s = v.Select(f).Order().ToArray();
    return $"{s[0]:F3} / {s[s.Length / 2]:F3} / {s[^1]:F3}";
}
Console.WriteLine($"main scene's first frames (panels filled there): worst {Spread(summary["start"], x => x)} ms");
foreach (var panel in new[] { "statistics", "achievements" })
{
    var ratios = summary[panel].Zip(summary["menu"], (open, menu) => open / menu).ToList();
    Console.WriteLine($"{panel} with {Levels} levels: worst frame after the tap {Spread(summary[panel], x => x)} ms (min / median / max), "
        + $"share of the {Budget:F1} ms budget {Spread(summary[panel], x => x / Budget)}, over the steady menu frame {Spread(ratios, x => x)}");
}
Console.WriteLine($"a level's end with {Levels} levels (median of {LevelEnds}): {Spread(summary["levelEnd"], x => x)} ms");

/// <summary>The records in memory with a write that keeps nothing: the game's own work at a save, not the store's.</summary>
sealed class UnsavedRecords(System.Text.Json.Nodes.JsonObject data) : IRecordsStore
{
    public RecordsData Data { get; } = RecordsData.FromJson(data);
    public void Save() { }
}
