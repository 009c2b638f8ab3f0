using PattyRush.Game.Platform;
using PattyRush.Game.Records;
using PattyRush.Rules;

namespace PattyRush.Bench;

/// <summary>
/// A long career's records, the same on every run: levels of all three worlds with every fifth one a Time Attack
/// run and every tenth played with assist, the power-ups and daily rewards of such play, and a championship now and then.
/// </summary>
public static class MadeUpHistory
{
    /// <summary>Adds <paramref name="levels"/> levels to <paramref name="store"/>, one every <paramref name="step"/> from <paramref name="start"/> (the caller saves).</summary>
    public static void Add(IRecordsStore store, int levels, DateTime start, TimeSpan step)
    {
        var random = new Random(11);
        for (int i = 0; i < levels; i++)
        {
            var date = start + step * i;
            bool run = i % 5 == 4;
            int served = random.Next(6, 30);
            PlayerRecords.AddLevel(new LevelRecord(run ? LevelRecord.TimeAttack : LevelRecord.Career, 1 + i % 3, run ? 0 : 1 + i % 60,
                served * 25, run ? 0 : served * 20, run ? 0 : random.Next(0, 4), date, served, random.Next(0, 3), [i % 7], random.Next(0, 6),
                served * 6, served * 20, served * 5, served, i % 9 == 0 ? 1 : 0, i % 4 == 0 ? 1 : 0, 60, i % 10 == 0), store);
            if (i % 3 == 0) PlayerRecords.AddCoinEvent(new CoinEvent(CoinSource.PowerUp, -200, date), store);
            if (i % 12 == 0) PlayerRecords.AddCoinEvent(new CoinEvent(CoinSource.DailyReward, 300, date), store);
            if (i % 40 == 0) PlayerRecords.AddChampionship(new ChampionshipEntry(1 + i % 3, 500, date), store);
        }
    }
}
