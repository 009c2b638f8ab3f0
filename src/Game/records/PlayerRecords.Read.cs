using PattyRush.Game.Platform;
using PattyRush.Rules;

namespace PattyRush.Game.Records;

public static partial class PlayerRecords
{
    // The running summaries of the achievements and the statistics, and the three lists they have summed: another
    // list (another store, a member made afresh) is summed again from its start.
    private static PlayTally _tally = new();
    private static StatisticsTally _statistics = new();
    private static (object? Levels, object? Coins, object? Championships) _tallied;

    [ResetStatics]
    internal static void ResetStatics()
    {
        _tally = new PlayTally();
        _statistics = new StatisticsTally();
        _tallied = default;
    }

    /// <summary>
    /// The facts of everything recorded so far, from a summary that each new record updates: a level's end sums
    /// its own record, not the whole history again.
    /// </summary>
    public static PlayFacts Facts(IRecordsStore? store = null) => Summaries(store).Facts;

    /// <summary>The statistics panel's series over everything recorded so far, from a summary that each new record updates.</summary>
    public static StatisticsTally Statistics(IRecordsStore? store = null)
    {
        Summaries(store);
        return _statistics;
    }

    /// <summary>Both summaries brought up to date with the records added since they were last read.</summary>
    private static PlayTally Summaries(IRecordsStore? store)
    {
        var data = (store ?? Services.Records).Data;
        var (levels, coins, championships) = (data.Levels, data.CoinEvents, data.Championships);
        if (!ReferenceEquals(levels, _tallied.Levels) || !ReferenceEquals(coins, _tallied.Coins) || !ReferenceEquals(championships, _tallied.Championships))
        {
            _tally = new PlayTally();
            _statistics = new StatisticsTally();
            _tallied = (levels, coins, championships);
        }
        var levelItems = levels?.Items ?? [];
        var coinItems = coins?.Items ?? [];
        var championshipItems = championships?.Items ?? [];
        for (int i = _tally.LevelCount; i < levelItems.Count; i++) _tally.Add(levelItems[i]);
        for (int i = _statistics.LevelCount; i < levelItems.Count; i++) _statistics.Add(levelItems[i]);
        for (int i = _tally.CoinEventCount; i < coinItems.Count; i++) _tally.Add(coinItems[i]);
        for (int i = _statistics.CoinEventCount; i < coinItems.Count; i++) _statistics.Add(coinItems[i]);
        for (int i = _tally.ChampionshipCount; i < championshipItems.Count; i++) _tally.Add(championshipItems[i]);
        return _tally;
    }
}
