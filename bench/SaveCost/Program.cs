// What the main thread waits for when the save is written, with the store of before the save database
// ("json": settings.json and records.json, each rewritten whole and fsynced) or the database ("sqlite"), over a
// history of LEVELS recorded levels: a level's end (the level's record, the progress record and the highest open
// level, as one player action), a coin payment in play (the balance, flushed) and a purchase (the balance and its
// coin event, as one action). Also how much the process grew to hold the loaded save (resident set, MB).
// Prints one JSON line of medians in milliseconds. Usage: SaveCost json|sqlite LEVELS [repeats]
using System.Diagnostics;
using PattyRush.Desktop.Platform;
using PattyRush.Game.Platform;
using PattyRush.Game.Records;
using PattyRush.Game.State;
using PattyRush.Rules;

string kind = args[0];
int history = int.Parse(args[1]);
int repeats = args.Length > 2 ? int.Parse(args[2]) : 40;
string folder = Path.Combine(Path.GetTempPath(), $"patty-save-cost-{kind}-{Environment.ProcessId}");
Directory.CreateDirectory(folder);
var log = new CaptureLog();
var day = new DateTime(2026, 3, 1, 12, 0, 0);
LevelRecord Level(int i) => new("career", 1 + i % 3, 1 + i % 60, 300 + i % 97, 300, 1 + i % 3, day.AddMinutes(i), 9, 1, [0, 1, 2], 2, 40, 280, 20, 4, i % 2, i % 3, 60);

// The history, written once in a first session.
(ISettingsStore Settings, IRecordsStore Records, IDisposable? Owner) Open() => kind switch
{
    "json" => (new FileSettingsStore(folder, log, problemWith: SettingsKeys.ProblemWith), new FileRecordsStore(folder, log), null),
    "sqlite" => SaveDatabase.Open(folder, log, SettingsKeys.ProblemWith, checkInBackground: false) is var db ? (db.Settings, db.Records, db) : throw new InvalidOperationException(),
    _ => throw new ArgumentException("json or sqlite"),
};
var (settings, records, owner) = Open();
settings.SetString(SettingsKeys.AllLevels, ProgressRecord.FirstRun());
foreach (var key in SettingsKeys.All.Where(k => k.Type == SettingType.Int)) settings.SetInt(key.Name, 1);
using (settings.BeginAction("history"))
{
    for (int i = 0; i < history; i++) PlayerRecords.AddLevel(Level(i), records);
    records.Save();
    settings.Flush();
}
owner?.Dispose();
GC.Collect();
GC.WaitForPendingFinalizers();
long rssBefore = Rss();

// A second session: the save as a player's launch finds it.
var load = Stopwatch.StartNew();
(settings, records, owner) = Open();
_ = PlayerRecords.Levels(records).Count;
double loadMs = load.Elapsed.TotalMilliseconds;
GC.Collect();
long rssAfter = Rss();
Services.Settings = settings;
Services.Records = records;

double Median(Action step)
{
    var times = new double[repeats];
    for (int i = -5; i < repeats; i++)
    {
        long start = Stopwatch.GetTimestamp();
        step();
        if (i >= 0) times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
    Array.Sort(times);
    return times[repeats / 2];
}

int n = history, coins = 1000;
double levelEnd = Median(() =>
{
    using var action = settings.BeginAction(PlayerActions.LevelResult);
    PlayerRecords.AddLevel(Level(n++), records);
    records.Save();
    settings.SetString(SettingsKeys.AllLevels, ProgressRecord.FirstRun());
    settings.Flush();
    settings.SetInt(SettingsKeys.MaxLevelWorld1Stored, n % 60);
    settings.Flush();
});
double payment = Median(() =>
{
    settings.SetInt(SettingsKeys.Coins, coins += 7);
    settings.Flush();
});
double purchase = Median(() =>
{
    using var action = settings.BeginAction(PlayerActions.Coins);
    settings.SetInt(SettingsKeys.Coins, coins -= 5);
    settings.Flush();
    PlayerRecords.AddCoinEvent(new CoinEvent(CoinSource.PowerUp, -5, day), records);
    records.Save();
});
owner?.Dispose();
Directory.Delete(folder, recursive: true);
Console.WriteLine($"{{\"store\":\"{kind}\",\"levels\":{history},\"levelEndMs\":{levelEnd:F4},\"paymentMs\":{payment:F4},\"purchaseMs\":{purchase:F4},\"loadMs\":{loadMs:F1},\"rssAddedMB\":{(rssAfter - rssBefore) / 1048576.0:F1}}}");

static long Rss()
{
    foreach (var line in File.ReadLines("/proc/self/status"))
        if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
    return 0;
}
