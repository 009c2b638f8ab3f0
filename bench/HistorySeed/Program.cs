// Writes a save with LEVELS recorded levels (and the coin events and championships of such a career) into the
// data folder DIR, as the game would find it after that much play: the progress of a player past the tutorial,
// and the records in the save database. bench/run.sh launches the game on two such folders, 10,000 levels and
// none, for the records scene. Usage: HistorySeed DIR LEVELS
using PattyRush.Desktop.Platform;
using PattyRush.Game.Platform;
using PattyRush.Game.Records;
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
var random = new Random(11);
var start = new DateTime(2026, 1, 1, 12, 0, 0);
using (settings.BeginAction("history"))
{
    settings.SetString(SettingsKeys.AllLevels, ProgressRecord.FirstRun());
    settings.SetInt(SettingsKeys.Coins, 5000);
    for (int i = 0; i < levels; i++)
    {
        var date = start.AddMinutes(i * 20);
        bool run = i % 5 == 4;
        int served = random.Next(6, 30);
        PlayerRecords.AddLevel(new LevelRecord(run ? LevelRecord.TimeAttack : LevelRecord.Career, 1 + i % 3, run ? 0 : 1 + i % 60,
            served * 25, run ? 0 : served * 20, run ? 0 : random.Next(0, 4), date, served, random.Next(0, 3), [i % 7], random.Next(0, 6),
            served * 6, served * 20, served * 5, served, i % 9 == 0 ? 1 : 0, i % 4 == 0 ? 1 : 0, 60, i % 10 == 0), save.Records);
        if (i % 3 == 0) PlayerRecords.AddCoinEvent(new CoinEvent(CoinSource.PowerUp, -200, date), save.Records);
        if (i % 12 == 0) PlayerRecords.AddCoinEvent(new CoinEvent(CoinSource.DailyReward, 300, date), save.Records);
        if (i % 40 == 0) PlayerRecords.AddChampionship(new ChampionshipEntry(1 + i % 3, 500, date), save.Records);
    }
    save.Records.Save();
    settings.Flush();
}
foreach (var (level, line) in log.Lines)
    if (level >= LogLevel.Warning) Console.Error.WriteLine(line);
Console.WriteLine($"{levels} levels written to '{save.FilePath}'");
return 0;
