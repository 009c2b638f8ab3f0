// The game state's share of start-up (reading both content tables), then a coin payment as the game makes it: the balance changes, "coins" is stored and the save
// is flushed (one row in the save database, one transaction). Prints the median and the 90th
// percentile in milliseconds as one JSON line. Usage: CoinPayment [payments] [data folder]
using System.Diagnostics;
using PattyRush.Desktop.Platform;
using PattyRush.Game;
using PattyRush.Game.Content;
using PattyRush.Game.Platform;
using PattyRush.Game.State;
using PattyRush.Rules;

int payments = args.Length > 0 ? int.Parse(args[0]) : 1000;
string folder = args.Length > 1 ? args[1] : Path.Combine(Path.GetTempPath(), "patty-rush-coin-bench-" + Environment.ProcessId);
Directory.CreateDirectory(folder);

Services.Text = new FileTextResources(FileTextResources.FindContentRoot());
var parses = new double[101];
for (int i = -10; i < parses.Length; i++)
{
    GameProcess.Reset();
    long start = Stopwatch.GetTimestamp();
    new LevelsParser().ParseXML();
    new CharacterParser().ParseXML();
    if (i >= 0) parses[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
}
if (LevelsParser.ListOfLevels.Count != 60) throw new InvalidOperationException("the level table did not parse");
Array.Sort(parses);

using var save = SaveDatabase.Open(folder, new CaptureLog(), checkInBackground: false);
var store = save.Settings;
// A store as full as a played-through career: every key of the table with a value.
store.SetString(SettingsKeys.AllLevels, ProgressRecord.FirstRun());
foreach (var key in SettingsKeys.All.Where(k => k.Type == SettingType.Int)) store.SetInt(key.Name, 1);
store.Flush();
Services.Settings = store;

var times = new double[payments];
for (int i = -50; i < payments; i++)
{
    long start = Stopwatch.GetTimestamp();
    GlobalVariables.ChangeCoins(7, CoinSource.Meal);
    if (i >= 0) times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
}
Array.Sort(times);
Console.WriteLine($"{{\"tablesParseMedianMs\":{parses[parses.Length / 2]:F4},\"payments\":{payments},\"medianMs\":{times[payments / 2]:F4},\"p90Ms\":{times[payments * 9 / 10]:F4},\"maxMs\":{times[^1]:F4},\"folder\":\"{folder}\"}}");
if (args.Length < 2) Directory.Delete(folder, recursive: true);
