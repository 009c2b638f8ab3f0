/*
 * Checks that StatisticsTally, fed record by record, returns the same series as StatisticsRules
 * does over the whole history so far. The theory walks a history of levels, runs and coin events,
 * adds each to a single tally, and calls AssertSameAsWholeHistory along the way. The tally is read
 * many times between additions, so a read that disturbed its state would show up in a later
 * comparison.
 */
namespace PattyRush.Rules.Tests.Records;

/// <summary>
/// The running summary the statistics panel reads, against the series worked out over the whole history up to
/// each record, for histories of levels, runs and coin events, read on several days.
/// </summary>
public sealed class StatisticsTallyTests
{
    /// <summary>
    /// Starting at 18:00 means that an offset of six hours or more falls on a later date.
    /// </summary>
    private static readonly DateTime Start = new(2026, 5, 1, 18, 0, 0);

    private static LevelRecord Career(int world, int level, int stars, int hours, int meal = 100, int tips = 20, int layers = 40,
        int wrong = 2, bool assist = false) =>
        new(LevelRecord.Career, world, level, meal + tips, 90, stars, Start.AddHours(hours), 10, 0, null, wrong, layers, meal, tips,
            Seconds: 60, Assist: assist);

    private static LevelRecord Run(int score, int hours, int layers = 30) =>
        new(LevelRecord.TimeAttack, 1, 0, score, 0, 0, Start.AddHours(hours), score / 10, 0, null, 1, layers, score, 0, Seconds: 120);

    /// <summary>
    /// The sign picks the source, and an amount of 0 counts as a reward.
    /// </summary>
    private static CoinEvent Coins(int amount, int hours) => new(amount >= 0 ? CoinSource.DailyReward : CoinSource.PowerUp, amount, Start.AddHours(hours));

    /// <summary>A seeded history of levels, runs and coin events over about <paramref name="count"/> / 4 days.</summary>
    private static object[] Mixed(int seed, int count)
    {
        // Seeded so that a failure repeats; the order of the draws below is part of the history.
        var random = new Random(seed);
        // Six hours per index puts about four records on a date. The ranges are narrow on purpose
        // of collisions: five possible scores make ties among runs, and five levels per world make
        // replays. Some levels and runs get 0 layers.
        return [.. Enumerable.Range(0, count).Select(i => random.Next(8) switch
        {
            0 => Run(random.Next(0, 5) * 100, i * 6 + random.Next(0, 2), layers: random.Next(0, 3) == 0 ? 0 : 30),
            1 or 2 => (object)Coins(random.Next(-500, 500), i * 6),
            _ => Career(random.Next(0, 5), random.Next(1, 6), random.Next(0, 4), i * 6, random.Next(-10, 300), random.Next(0, 50),
                random.Next(0, 4) == 0 ? 0 : random.Next(1, 80), random.Next(0, 5), random.Next(3) == 0),
        })];
    }

    /// <summary>
    /// Offsets of 0 to 3 hours keep the rows about one day's coins on a single date. In the row of
    /// seventy levels, 12 have no layers, which leaves 58, still more than the default 50 of
    /// Recent.
    /// </summary>
    public static TheoryData<string, object[]> Histories => new()
    {
        { "nothing recorded", [] },
        { "runs of equal scores on equal and later dates", [Run(300, 5), Run(300, 2), Run(500, 9), Run(300, 2, layers: 29), Run(100, 1), Run(300, 1)] },
        { "stars won with assist, then without, then more with it", [Career(1, 1, 2, 0, assist: true), Career(1, 1, 2, 1), Career(1, 1, 3, 2, assist: true), Career(2, 4, 1, 3, assist: true), Career(2, 4, 0, 4)] },
        { "a day's coins beyond the int range either way", [Career(1, 1, 1, 0, meal: int.MaxValue - 5, tips: 3), Coins(int.MaxValue, 1), Coins(int.MinValue, 1), Coins(int.MinValue, 2), Career(1, 2, 1, 2, meal: -40, tips: 0), Coins(7, 3)] },
        { "negative meals before and after payments of one day", [Career(1, 1, 1, 0, meal: -300), Coins(200, 1), Career(1, 2, 1, 2, meal: 50), Coins(-30, 3)] },
        { "levels that served nothing among more than fifty", [.. Enumerable.Range(0, 70).Select(i => Career(1, 1 + i % 60, 1, i, layers: i % 6 == 0 ? 0 : i + 1))] },
        { "a long mixed career", Mixed(7, 500) },
        { "another long mixed career", Mixed(2026, 500) },
    };

    private static void AssertSameAsWholeHistory(object[] history, StatisticsTally tally)
    {
        var levels = history.OfType<LevelRecord>().ToList();
        var events = history.OfType<CoinEvent>().ToList();
        // Takes the latest date, not the last element's, since a history may go back in time; Max
        // would throw on an empty one, hence Start.
        var last = history.Length == 0 ? Start : history.Max(e => e is LevelRecord l ? l.Date : ((CoinEvent)e).Date);
        // Read on the last record's day, a day before it (a record in the future), and long after (nothing in the window).
        foreach (var today in new[] { last, last.AddDays(-1).AddHours(3), last.AddDays(45) })
            Assert.Equal(StatisticsRules.CoinsPerDay(levels, events, today), tally.CoinsPerDay(today));
        // Repeats the comparison with a window of 7 days, and below with 5 levels, so the tally
        // must honour sizes other than the defaults.
        Assert.Equal(StatisticsRules.CoinsPerDay(levels, events, last, 7), tally.CoinsPerDay(last, 7));
        Assert.Equal(StatisticsRules.Recent(levels), tally.Recent());
        Assert.Equal(StatisticsRules.Recent(levels, 5), tally.Recent(5));
        // Compared in order, so ties in score must be broken the same way by both.
        Assert.Equal(StatisticsRules.BestTimeAttackRuns(levels), tally.BestTimeAttackRuns());
        // Sorted on both sides, because the order of the marked levels is not part of the check.
        Assert.Equal(StatisticsRules.StarsWithAssist(levels).Order(), tally.StarsWithAssist().Order());
        Assert.Equal((levels.Count, events.Count), (tally.LevelCount, tally.CoinEventCount));
    }

    [Theory]
    [MemberData(nameof(Histories))]
    public void After_each_record_the_summary_equals_the_series_of_the_whole_history_so_far(string name, object[] history)
    {
        _ = name;
        var tally = new StatisticsTally();
        AssertSameAsWholeHistory([], tally);
        for (int i = 0; i < history.Length; i++)
        {
            // Whatever is not a level record is cast to CoinEvent, so another type in a history
            // would throw here.
            if (history[i] is LevelRecord l) tally.Add(l); else tally.Add((CoinEvent)history[i]);
            // Each check works out the whole prefix again, so histories of 100 or more are
            // compared only at every 23rd index and at the end. With 500 records the last index,
            // 499, is no multiple of 23 and needs its own condition.
            if (history.Length < 100 || i % 23 == 0 || i == history.Length - 1) AssertSameAsWholeHistory(history[..(i + 1)], tally);
        }
    }
}
