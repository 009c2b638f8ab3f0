using System.Diagnostics;
using PattyRush.Game.Platform;
using PattyRush.Simulation;

// Plays every career level with simulated players (expert, careful, novice) over several seeds, on the real
// headless kitchen, in parallel worker processes (the game's state is per process), and writes a CSV, a plot
// and the table of difficulty targets; exits 3 when a target is missed.
//
//   dotnet run -c Release --project bench/Sweep -- [--seeds N] [--levels A-B] [--worlds 1,2,3] [--out DIR]
//   --seeds N      tries per level, world and profile (10)
//   --first-try K  number the tries from K (another K draws other orders: a check of fitted goals)
//   --fit-goals    also fits the goals to the careful player's scores and writes them into the level table
//   --profiles P,Q only these players (expert, careful, novice, novice-assist; all by default)
//
// A worker (started by the sweep itself) plays one share and prints its CSV rows on stdout:
//   Sweep --worker PROFILE WORLD FIRSTLEVEL LASTLEVEL SEEDS FIRSTTRY
if (args.Length > 0 && args[0] == "--worker")
{
    var profile = PlayerProfile.Named(args[1]);
    int world = int.Parse(args[2]), first = int.Parse(args[3]), last = int.Parse(args[4]), seeds = int.Parse(args[5]), from = int.Parse(args[6]);
    for (int level = first; level <= last; level++)
        for (int k = from; k < from + seeds; k++)
            Console.WriteLine(LevelRunner.Play(profile, world, level, TrySeed(world, level, k)).ToCsv());
    return 0;
}

int seedCount = 10, firstTry = 1, fromLevel = 1, toLevel = 60;
int[] worldList = [1, 2, 3];
string outDir = Path.Combine(FindRepo(), "docs");
bool fitGoals = false;
var profiles = PlayerProfile.All.ToList();
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--seeds": seedCount = int.Parse(args[++i]); break;
        case "--levels":
            var range = args[++i].Split('-');
            fromLevel = int.Parse(range[0]); toLevel = int.Parse(range[^1]);
            break;
        case "--worlds": worldList = args[++i].Split(',').Select(int.Parse).ToArray(); break;
        case "--out": outDir = args[++i]; break;
        case "--first-try": firstTry = int.Parse(args[++i]); break;
        case "--fit-goals": fitGoals = true; break;
        case "--profiles": profiles = args[++i].Split(',').Select(PlayerProfile.Named).ToList(); break;
        default: Console.Error.WriteLine($"unknown option '{args[i]}'"); return 2;
    }
}

var clock = Stopwatch.StartNew();
const int chunk = 10;
var jobs = (from p in profiles
            from w in worldList
            from start in Enumerable.Range(0, (toLevel - fromLevel) / chunk + 1).Select(k => fromLevel + k * chunk)
            select (p.Name, w, start, Math.Min(start + chunk - 1, toLevel))).ToList();
var rows = new System.Collections.Concurrent.ConcurrentBag<LevelOutcome>();
var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, job =>
{
    var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
    // Run as "dotnet Sweep.dll", the worker needs the assembly; as the app host, it does not.
    if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(LevelRunner).Assembly.Location.Replace("PattyRush.Simulation.dll", "Sweep.dll"));
    foreach (var a in new[] { "--worker", job.Name, job.w.ToString(), job.start.ToString(), job.Item4.ToString(), seedCount.ToString(), firstTry.ToString() })
        start.ArgumentList.Add(a);
    using var worker = Process.Start(start)!;
    var errors = worker.StandardError.ReadToEndAsync();
    string? line;
    while ((line = worker.StandardOutput.ReadLine()) is not null) rows.Add(LevelOutcome.FromCsv(line));
    worker.WaitForExit();
    if (worker.ExitCode != 0) failures.Add($"{job}: exit {worker.ExitCode}: {errors.Result.Trim()}");
});
if (!failures.IsEmpty)
{
    foreach (var f in failures) Console.Error.WriteLine(f);
    return 1;
}

if (fitGoals)
{
    // Goals do not change how a level plays, so the goals fitted from this sweep apply to its tries as they are.
    string table = Path.Combine(FindRepo(), "content", "Levels", "Levels.xml");
    var goals = GoalFit.Goals(rows.ToList());
    File.WriteAllText(table, GoalFit.Apply(File.ReadAllText(table), goals));
    Console.WriteLine($"goals written to {table}: {string.Join(' ', goals)}");
    var refitted = rows.Select(o => o with { Goal = goals[o.Level - 1], Stars = PattyRush.Game.Clocks.LevelTimer.StarsFor(o.Score, goals[o.Level - 1]) }).ToList();
    rows = new System.Collections.Concurrent.ConcurrentBag<LevelOutcome>(refitted);
}

var ordered = rows.OrderBy(o => o.Profile).ThenBy(o => o.World).ThenBy(o => o.Level).ThenBy(o => o.Seed).ToList();
var report = new CurveReport(ordered);
Directory.CreateDirectory(outDir);
File.WriteAllLines(Path.Combine(outDir, "balance-sweep.csv"), ordered.Select(o => o.ToCsv()).Prepend(LevelOutcome.CsvHeader));
CurvePlot.Save(report, Path.Combine(outDir, "balance-sweep.png"), Path.Combine(FindRepo(), "content", "fonts", "Quicksand-Bold.ttf"));

Console.WriteLine($"{ordered.Count} level tries in {clock.Elapsed.TotalSeconds:F1} s ({jobs.Count} workers, {Environment.ProcessorCount} at a time)");
Console.WriteLine();
Console.WriteLine("| level | goal | careful wins | careful score/goal | expert 3 stars | novice wins | novice with assist wins |");
Console.WriteLine("|---|---|---|---|---|---|---|");
foreach (int level in report.Levels)
    Console.WriteLine($"| {level} | {report.Goal(level)} | {report.WinShare("careful", level):P0} | {report.MeanRatio("careful", level):F2} | {report.ThreeStarShare("expert", level):P0} | {report.WinShare("novice", level):P0} | {report.WinShare(PlayerProfile.NoviceAssist.Name, level):P0} |");
Console.WriteLine();
Console.WriteLine("| target | measured | met |");
Console.WriteLine("|---|---|---|");
bool allMet = true;
foreach (var (target, measured, met) in report.Targets())
{
    Console.WriteLine($"| {target} | {measured} | {(met ? "yes" : "NO")} |");
    allMet &= met;
}
return allMet ? 0 : 3;

// Every try of every level and world draws its own orders and jitter.
static int TrySeed(int world, int level, int k) => (world * 100 + level) * 1000 + k;

static string FindRepo() => Path.GetDirectoryName(FileTextResources.FindContentRoot())!;
