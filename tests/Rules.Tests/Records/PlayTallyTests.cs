/*
 * Checks that PlayTally, fed one record at a time, agrees at every step with PlayFacts.From run
 * over the whole history so far. Histories are arrays of Entry, whose three wrappers let levels,
 * coin events and championships stand in one sequence. The theory adds each entry to one tally,
 * compares the facts, and keeps them to compare again once later records have been added.
 */
namespace PattyRush.Rules.Tests.Records;

/// <summary>
/// The running summary the achievements read after each new record, against the facts of the whole history up
/// to that record, for histories of every kind of record, added in the order the game records them.
/// </summary>
public sealed class PlayTallyTests
{
    private static readonly DateTime Day = new(2026, 5, 1, 18, 0, 0);

    /// <summary>One recorded thing: a level or run, a coin event or a championship entry.</summary>
    public abstract record Entry;
    /// <summary>
    /// Holds career levels and time attack runs alike; the mode inside the record tells them apart.
    /// </summary>
    public sealed record Level(LevelRecord Record) : Entry;
    public sealed record Coins(CoinEvent Event) : Entry;
    public sealed record Championship(ChampionshipEntry Result) : Entry;

    /// <summary>
    /// The level number is added as minutes, so levels of one day differ in time, yet level 60
    /// falls at 19:00 on the same date. Layers and coins follow from served: 10 orders give 40
    /// layers, 200 meal coins and 50 tip coins.
    /// </summary>
    private static Level Career(int world, int level, int stars, int served = 10, int wrong = 1, int lost = 1, int day = 0,
        bool assist = false, int[]? kinds = null, int tips = 0, int boosts = 0) =>
        new(new(LevelRecord.Career, world, level, 100, 90, stars, Day.AddDays(day).AddMinutes(level), served, lost, kinds, wrong,
            served * 4, served * 20, served * 5, tips, boosts, 0, 90, assist));

    private static Level Run(int served, int day = 0) => new(new(LevelRecord.TimeAttack, 1, 0, served * 10, 0, 0, Day.AddDays(day), served));

    /// <summary>A seeded history of <paramref name="count"/> records of every kind, the way a long career mixes them.</summary>
    private static Entry[] Mixed(int seed, int count)
    {
        // The fixed seed repeats the same history on each run. Adding, removing or reordering a
        // draw below changes all records after it.
        var random = new Random(seed);
        // Seven of ten draws give a career level, and seven records share a day through i / 7.
        // Worlds run from 0 to 4, so some lie outside the three real ones.
        return [.. Enumerable.Range(0, count).Select(i => random.Next(10) switch
        {
            0 => Run(random.Next(0, 40), i / 7),
            1 => (Entry)new Coins(new CoinEvent(random.Next(3) switch { 0 => CoinSource.DailyReward, 1 => CoinSource.Decor, _ => CoinSource.PowerUp }, random.Next(-300, 300), Day.AddDays(i / 7))),
            2 => new Championship(new ChampionshipEntry(random.Next(1, 4), 500, Day.AddDays(i / 7))),
            _ => Career(random.Next(0, 5), random.Next(1, 61), random.Next(0, 4), random.Next(0, 40), random.Next(0, 2), random.Next(0, 2),
                i / 7, random.Next(4) == 0, [random.Next(0, 9)], random.Next(0, 12), random.Next(0, 2)),
        })];
    }

    /// <summary>
    /// Short rows aim at one rule each, the two mixed ones at combinations. In the row about orders
    /// of one day, 60 + 45 are served on the first date and 30 + 50 on the next.
    /// </summary>
    public static TheoryData<string, Entry[]> Histories => new()
    {
        { "nothing recorded", [] },
        { "a streak broken by a run, then by an assisted level", [.. Enumerable.Repeat(Career(1, 1, 3), 3), Run(30), Career(1, 2, 3), Career(1, 3, 3, assist: true), Career(1, 4, 3)] },
        { "a level's best stars raised, then a worse finish", [Career(2, 5, 1), Career(2, 5, 3), Career(2, 5, 2), Career(3, 60, 2)] },
        { "stars past three and worlds outside one to three", [Career(1, 1, 5), Career(0, 1, 3), Career(4, 1, 2)] },
        { "orders of one day spread over levels and runs", [Career(1, 1, 0, served: 60), Run(45), Career(1, 2, 1, served: 30, day: 1), Run(50, day: 1)] },
        { "coin events and championships between levels", [new Coins(new(CoinSource.DailyReward, 100, Day)), Career(1, 1, 2, wrong: 0), new Championship(new(1, 900, Day)), new Coins(new(CoinSource.Boost, -50, Day)), new Championship(new(2, 300, Day))] },
        { "a long mixed career", Mixed(7, 400) },
        { "another long mixed career", Mixed(2026, 400) },
    };

    /// <summary>
    /// The reference result, worked out from scratch. Splitting by kind keeps the order within each
    /// kind but drops the order between kinds, so the facts cannot depend on how kinds are
    /// interleaved.
    /// </summary>
    private static PlayFacts WholeHistory(IEnumerable<Entry> history) => PlayFacts.From(
        [.. history.OfType<Level>().Select(e => e.Record)], history.OfType<Coins>().Select(e => e.Event),
        history.OfType<Championship>().Select(e => e.Result));

    [Theory]
    [MemberData(nameof(Histories))]
    public void After_each_record_the_summary_equals_the_facts_of_the_whole_history_so_far(string name, Entry[] history)
    {
        _ = name;
        var tally = new PlayTally();
        var earlier = new List<(int Count, PlayFacts Facts)>();
        // A tally with nothing added must already equal the facts of an empty history.
        Assert.Equivalent(WholeHistory([]), tally.Facts, strict: true);
        for (int i = 0; i < history.Length; i++)
        {
            // There is no default: a new kind of Entry without a case would be passed over
            // silently, here and in WholeHistory.
            switch (history[i])
            {
                case Level l: tally.Add(l.Record); break;
                case Coins c: tally.Add(c.Event); break;
                case Championship c: tally.Add(c.Result); break;
            }
            var facts = tally.Facts;
            // Equivalent compares by content, and strict also refuses members that the expected
            // facts lack.
            Assert.Equivalent(WholeHistory(history[..(i + 1)]), facts, strict: true);
            // Kept for the loop below, which rechecks indexes 0, 37, 74 and so on; facts sharing
            // live collections with the tally would have changed by then.
            earlier.Add((i + 1, facts));
        }
        // Facts read before later records keep what they said then.
        foreach (var (count, facts) in earlier.Where((_, i) => i % 37 == 0))
            Assert.Equivalent(WholeHistory(history[..count]), facts, strict: true);
        // Runs are wrapped as Level too, so LevelCount has to include them.
        Assert.Equal(history.OfType<Level>().Count(), tally.LevelCount);
        Assert.Equal(history.OfType<Coins>().Count(), tally.CoinEventCount);
        Assert.Equal(history.OfType<Championship>().Count(), tally.ChampionshipCount);
    }
}
