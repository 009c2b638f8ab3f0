using PattyRush.Bench.CrashLoop;

// Kill the real game with SIGKILL at random moments of play and of each player action, TRIALS times
// (default 200), and check the save after each kill. Usage: CrashLoop [trials] [seed] [kinds]
int trials = args.Length > 0 ? int.Parse(args[0]) : 200;
int seed = args.Length > 1 ? int.Parse(args[1]) : 2026;
// A third argument picks the kinds of trial, comma-separated ("play,level end"); all of them in turn by default.
string[]? kinds = args.Length > 2 ? args[2].Split(',') : null;
var dll = Path.Combine(AppContext.BaseDirectory, "PattyRush.dll");
var data = Path.Combine(Path.GetTempPath(), "patty-crashloop-" + Guid.NewGuid().ToString("N"));
var clock = System.Diagnostics.Stopwatch.StartNew();
var outcome = new CrashTrials(dll, data, seed).Run(trials, progress: Console.Error.WriteLine, kinds: kinds);
string killed = string.Join(",", outcome.KilledIn.OrderBy(p => p.Key).Select(p => $"\"{p.Key}\":{p.Value}"));
Console.WriteLine($"{{\"trials\":{outcome.Trials},\"killedIn\":{{{killed}}},\"trialsWithAWin\":{outcome.Wins},\"coinsAtTheEnd\":{outcome.HighestCoins}," +
    $"\"faults\":{outcome.Faults.Count},\"seconds\":{clock.Elapsed.TotalSeconds:F0}}}");
foreach (var fault in outcome.Faults) Console.WriteLine("FAULT " + fault);
Directory.Delete(data, recursive: true);
return outcome.Faults.Count == 0 ? 0 : 1;
