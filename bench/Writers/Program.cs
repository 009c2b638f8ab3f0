// What the desktop writers cost the main thread, against the way they wrote before, in interleaved pairs
// within one process (a block of one, then a block of the other, so the machine's drift hits both alike):
//   config: a config.json save (temp file fsynced, renamed, folder fsynced) against a save with no fsync;
//   log: a log line (encoded and written unbuffered, with its size kept for the limit) against the line as the
//        log wrote it before, through a StreamWriter that flushes every line.
// Prints one JSON line per writer: the ratio of the pair's medians as min / median / max over the pairs,
// and each side's median in milliseconds. Usage: Writers [pairs] [operations per block] [folder]
using System.Diagnostics;
using System.Globalization;
using PattyRush.Desktop.Platform;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;

int pairs = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 7;
int block = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 200;
string folder = args.Length > 2 ? args[2] : Path.Combine(Path.GetTempPath(), "patty-rush-writers-bench-" + Environment.ProcessId);
Directory.CreateDirectory(folder);

string configs = Path.Combine(folder, "config"), unsynced = Path.Combine(folder, "config-unsynced");
var config = DesktopConfig.Load(configs, Fail);
var reference = DesktopConfig.Load(unsynced, Fail, new UnsyncedDisk());
Report("config", Pairs(() => config.Save(Fail), () => reference.Save(Fail)));

string line = "MoneyCounter 7 at /home/player/.local/state/patty-rush, a line of the length the game writes";
using (var log = new DesktopLog(Path.Combine(folder, "logs"), consoleIsStderr: true, consoleFrom: LogLevel.Error))
using (var old = new StreamWriter(new FileStream(Path.Combine(folder, "old.log"), FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true })
{
    // Well within the new log's limit, so every line of it is written.
    // The line as the log wrote it before: tags stripped, under the log's lock, through a flushing StreamWriter.
    var oldLock = new Lock();
    void Before() { lock (oldLock) old.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {LogLevel.Info,-7} {RichText.Strip(line)}"); }
    Report("log", Pairs(() => log.Write(LogLevel.Info, line), Before));
}
if (args.Length < 3) Directory.Delete(folder, recursive: true);

(double[] Ratios, double[] Game, double[] Reference) Pairs(Action game, Action before)
{
    for (int i = 0; i < 20; i++) { game(); before(); }
    var result = (new double[pairs], new double[pairs], new double[pairs]);
    for (int p = 0; p < pairs; p++)
    {
        // The pair's order alternates, so neither side always runs on a warmer cache.
        double a, b;
        if (p % 2 == 0) { a = Median(game); b = Median(before); }
        else { b = Median(before); a = Median(game); }
        (result.Item1[p], result.Item2[p], result.Item3[p]) = (a / b, a, b);
    }
    return result;
}

double Median(Action step)
{
    var times = new double[block];
    for (int i = 0; i < block; i++)
    {
        long start = Stopwatch.GetTimestamp();
        step();
        times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
    Array.Sort(times);
    return times[block / 2];
}

static void Report(string writer, (double[] Ratios, double[] Game, double[] Reference) r)
{
    static string F(double v) => v.ToString("F4", CultureInfo.InvariantCulture);
    static string Spread(double[] v) { var s = v.Order().ToArray(); return $"[{F(s[0])},{F(s[s.Length / 2])},{F(s[^1])}]"; }
    Console.WriteLine($"{{\"writer\":\"{writer}\",\"pairs\":{r.Ratios.Length},\"ratioMinMedianMax\":{Spread(r.Ratios)},\"medianMs\":{Spread(r.Game)},\"beforeMedianMs\":{Spread(r.Reference)}}}");
}

static void Fail(string warning) => throw new InvalidOperationException(warning);

/// <summary>The config save as it was before: written and renamed, nothing fsynced.</summary>
sealed class UnsyncedDisk : SettingsDisk
{
    protected override void Sync(FileStream stream, string path) { }
    public override void SyncFolder(string folder) { }
}
