// Writes a save with LEVELS recorded levels (and the coin events and championships of such a career) into the
// data folder DIR, as the game would find it after that much play: the progress of a player past the tutorial,
// and the records in the save database. bench/run.sh launches the game on two such folders, 10,000 levels and
// none, for the records scene. Usage: HistorySeed DIR LEVELS
using PattyRush.Bench;
using PattyRush.Desktop.Platform;
using PattyRush.Game.Platform;
using PattyRush.Game.State;
using PattyRush.Rules;

if (args.Length != 2 || !int.TryParse(args[1], out int levels) || levels < 0)
{
    Console.Error.WriteLine("usage: HistorySeed DIR LEVELS");
    return 2;
}
var paths = DesktopPaths.Resolve(args[0]);
Directory.CreateDirectory(paths.Data);
var log = new CaptureLog();
using var save = SaveDatabase.Open(paths.Data, log, SettingsKeys.ProblemWith, checkInBackground: false);
var settings = save.Settings;
using (settings.BeginAction("history"))
{
    settings.SetString(SettingsKeys.AllLevels, ProgressRecord.FirstRun());
    settings.SetInt(SettingsKeys.Coins, 5000);
    MadeUpHistory.Add(save.Records, levels, new DateTime(2026, 1, 1, 12, 0, 0), TimeSpan.FromMinutes(20));
    save.Records.Save();
    settings.Flush();
}
foreach (var (level, line) in log.Lines)
    if (level >= LogLevel.Warning) Console.Error.WriteLine(line);
Console.WriteLine($"{levels} levels written to '{save.FilePath}'");
return 0;
