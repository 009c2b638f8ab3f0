using System.Text.Json.Nodes;
using PattyRush.Game.Platform;
using PattyRush.Rules;

namespace PattyRush.Game.Records;

public static partial class PlayerRecords
{
    /// <summary>
    /// The entries of one array member as last read, by the array they were read from and its length: the game
    /// only ever appends, so a later read parses only the new entries. Another array (another store, a member
    /// rewritten) or a shorter one is read again from its start, and <see cref="Generation"/> moves on.
    /// </summary>
    private sealed class ReadEntries<T>(string member, Func<JsonObject, T?> read)
    {
        private JsonArray? _from;
        private int _count;

        public List<T> Items { get; } = [];
        public int Generation { get; private set; }

        public List<T> Read(JsonObject data)
        {
            if (data[member] is not JsonArray array)
            {
                if (_from is not null || Items.Count > 0) Reset(null);
                return Items;
            }
            if (!ReferenceEquals(array, _from) || array.Count < _count) Reset(array);
            for (; _count < array.Count; _count++)
                if (array[_count] is JsonObject e && read(e) is { } item) Items.Add(item);
            return Items;
        }

        public void Reset(JsonArray? from = null)
        {
            _from = from;
            _count = 0;
            Items.Clear();
            Generation++;
        }
    }

    private static readonly ReadEntries<LevelRecord> _levels = new(LevelsMember, Read);
    private static readonly ReadEntries<CoinEvent?> _coinEvents = new(CoinsMember, ReadCoinEvent);
    private static readonly ReadEntries<ChampionshipEntry?> _championships = new(ChampionshipsMember, ReadChampionship);

    // The running summaries of the achievements and the statistics, and the read generations of the three lists they have summed.
    private static PlayTally _tally = new();
    private static StatisticsTally _statistics = new();
    private static (int Levels, int Coins, int Championships) _talliedGenerations = (-1, -1, -1);

    [ResetStatics]
    internal static void ResetStatics()
    {
        _levels.Reset();
        _coinEvents.Reset();
        _championships.Reset();
        _tally = new PlayTally();
        _statistics = new StatisticsTally();
        _talliedGenerations = (-1, -1, -1);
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
        var levels = _levels.Read(data);
        var coins = _coinEvents.Read(data);
        var championships = _championships.Read(data);
        var generations = (_levels.Generation, _coinEvents.Generation, _championships.Generation);
        if (generations != _talliedGenerations)
        {
            _tally = new PlayTally();
            _statistics = new StatisticsTally();
            _talliedGenerations = generations;
        }
        for (int i = _tally.LevelCount; i < levels.Count; i++) _tally.Add(levels[i]);
        for (int i = _statistics.LevelCount; i < levels.Count; i++) _statistics.Add(levels[i]);
        for (int i = _tally.CoinEventCount; i < coins.Count; i++) _tally.Add(coins[i]!.Value);
        for (int i = _statistics.CoinEventCount; i < coins.Count; i++) _statistics.Add(coins[i]!.Value);
        for (int i = _tally.ChampionshipCount; i < championships.Count; i++) _tally.Add(championships[i]!.Value);
        return _tally;
    }
}
