using PattyRush.Bench.CrashLoop;

// Kill the real game with SIGKILL at random moments of play, TRIALS times (default 200), and check the saves after each kill.
int trials = args.Length > 0 ? int.Parse(args[0]) : 200;
int seed = args.Length > 1 ? int.Parse(args[1]) : 2026;
var dll = Path.Combine(AppContext.BaseDirectory, "PattyRush.dll");
var data = Path.Combine(Path.GetTempPath(), "patty-crashloop-" + Guid.NewGuid().ToString("N"));
var clock = System.Diagnostics.Stopwatch.StartNew();
var outcome = new CrashTrials(dll, data, seed).Run(trials, progress: Console.Error.WriteLine);
Console.WriteLine($"{{\"trials\":{outcome.Trials},\"killedInPlay\":{outcome.KilledInPlay},\"killedOnATap\":{outcome.KilledOnATap},\"killedOnResult\":{outcome.KilledOnResult}," +
    $"\"killedElsewhere\":{outcome.KilledElsewhere},\"trialsWithAWin\":{outcome.Wins},\"coinsReportedAtTheEnd\":{outcome.HighestCoins}," +
    $"\"faults\":{outcome.Faults.Count},\"seconds\":{clock.Elapsed.TotalSeconds:F0}}}");
foreach (var fault in outcome.Faults) Console.WriteLine("FAULT " + fault);
Directory.Delete(data, recursive: true);
return outcome.Faults.Count == 0 ? 0 : 1;
