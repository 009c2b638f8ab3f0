namespace PattyRush.Rules;

/// <summary>
/// What the achievements are decided on, gathered from the records in one pass: totals, bests and the
/// distinct things done. Plain data, so a table of cases can state a history and its facts.
/// </summary>
public sealed record PlayFacts
{
    public int CareerLevelsFinished { get; init; }
    public int ThreeStarLevels { get; init; }
    /// <summary>Distinct levels won (at least one star) in world 1, 2 and 3 (index 0 to 2).</summary>
    public int[] LevelsWonPerWorld { get; init; } = new int[3];
    /// <summary>Stars over all worlds, the best of each level counted once.</summary>
    public int Stars { get; init; }
    public bool WonWithoutWrongTap { get; init; }
    public bool WonWithoutLostCustomer { get; init; }
    public int MostOrdersInADay { get; init; }
    public int MostTipsInALevel { get; init; }
    public int CustomerKindsServed { get; init; }
    public int ChampionshipsWon { get; init; }
    public int MostTimeAttackOrders { get; init; }
    public int TimeAttackRuns { get; init; }
    public int OrdersServed { get; init; }
    public int CoinsFromLevels { get; init; }
    public int Purchases { get; init; }
    public int LongestThreeStarStreak { get; init; }
    public int DailyRewards { get; init; }
    /// <summary>Decor looks bought.</summary>
    public int DecorBought { get; init; }

    /// <summary>The facts of a whole history, summed in one pass (as <see cref="PlayTally"/> sums it record by record).</summary>
    public static PlayFacts From(IReadOnlyList<LevelRecord> levels, IEnumerable<CoinEvent> coins, IEnumerable<ChampionshipEntry> championships)
    {
        var tally = new PlayTally();
        foreach (var l in levels) tally.Add(l);
        foreach (var c in coins) tally.Add(c);
        foreach (var c in championships) tally.Add(c);
        return tally.Facts;
    }
}
