using System.Globalization;
using System.Text.Json.Nodes;
using PattyRush.Game.Platform;
using PattyRush.Game.State;
using PattyRush.Rules;

namespace PattyRush.Game.Records;

/// <summary>
/// The typed view of the records: what was played and how well. The records are a JSON object with a
/// "version" and one member per kind of record (<see cref="RecordsData"/>, whose lists' entries are read and
/// written by <see cref="LevelShape"/>, <see cref="CoinEventShape"/> and <see cref="ChampionshipShape"/>).
/// A member of the wrong shape (a hand-edited file) is read as absent and rewritten at the next record.
/// </summary>
public static class PlayerRecords
{
    /// <summary>The shape of the file this game writes.</summary>
    public const int Version = 1;

    /// <summary>The best Time Attack run: its meal earnings, orders served and when it was played.</summary>
    public readonly record struct TimeAttackRun(int Score, int Orders, DateTime Date);

    /// <summary>The best Time Attack run so far, or null before the first.</summary>
    public static TimeAttackRun? BestTimeAttack(IRecordsStore? store = null)
    {
        var best = ((store ?? Services.Records).Data["timeAttack"] as JsonObject)?["best"] as JsonObject;
        if (best is null || !TryInt(best["score"], out int score) || !TryInt(best["orders"], out int orders)) return null;
        return new TimeAttackRun(score, orders, ReadDate(best["date"]));
    }

    /// <summary>
    /// Records a finished Time Attack run and saves the file; returns true when it beat the best so far.
    /// The number of runs played is counted too.
    /// </summary>
    public static bool RecordTimeAttack(int score, int orders, DateTime date, IRecordsStore? store = null)
    {
        store ??= Services.Records;
        var data = store.Data;
        data["version"] = Version;
        var timeAttack = Member(data, "timeAttack", () => new JsonObject());
        timeAttack["runs"] = Saturating.Add(TryInt(timeAttack["runs"], out int runs) ? runs : 0, 1);
        var best = BestTimeAttack(store);
        bool better = best is null || score > best.Value.Score;
        if (better)
            timeAttack["best"] = new JsonObject { ["score"] = score, ["orders"] = orders, ["date"] = WriteDate(date) };
        store.Save();
        return better;
    }

    /// <summary>
    /// Every finished level and Time Attack run, oldest first (a copy the caller may keep). An entry without its
    /// mode, world, level, score, goal or stars is skipped; the other fields read as 0 (or none, or false) when absent.
    /// </summary>
    public static List<LevelRecord> Levels(IRecordsStore? store = null) => [.. LevelItems(store)];

    private static IReadOnlyList<LevelRecord> LevelItems(IRecordsStore? store) => (store ?? Services.Records).Data.Levels?.Items ?? [];

    /// <summary>The best score recorded for a career level of a world (1 to 3), or null before its first finish.</summary>
    public static int? BestScore(int world, int level, IRecordsStore? store = null)
    {
        int? best = null;
        foreach (var r in LevelItems(store))
            if (r.Mode == LevelRecord.Career && r.World == world && r.Level == level && (best is null || r.Score > best)) best = r.Score;
        return best;
    }

    /// <summary>Appends a finished level to the records (the caller saves).</summary>
    public static void AddLevel(LevelRecord r, IRecordsStore? store = null) =>
        Append((store ?? Services.Records).Data, RecordsData.LevelsMember, r with { CustomerKinds = LevelShape.Instance.Kinds(r.CustomerKinds) });

    /// <summary>The name a coin source has in the records: its enum name with a small first letter ("dailyReward").</summary>
    public static string SourceName(CoinSource source) => CoinEventShape.SourceName(source);

    /// <summary>Every coin event outside levels' meals and tips, oldest first; an entry of an unknown source is skipped.</summary>
    public static List<CoinEvent> CoinEvents(IRecordsStore? store = null) => [.. (store ?? Services.Records).Data.CoinEvents?.Items ?? []];

    /// <summary>Appends a coin event (the caller saves).</summary>
    public static void AddCoinEvent(CoinEvent c, IRecordsStore? store = null) =>
        Append((store ?? Services.Records).Data, RecordsData.CoinsMember, c);

    /// <summary>Every championship entry, oldest first.</summary>
    public static List<ChampionshipEntry> Championships(IRecordsStore? store = null) => [.. (store ?? Services.Records).Data.Championships?.Items ?? []];

    /// <summary>Appends a championship entry (the caller saves).</summary>
    public static void AddChampionship(ChampionshipEntry c, IRecordsStore? store = null) =>
        Append((store ?? Services.Records).Data, RecordsData.ChampionshipsMember, c);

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

    /// <summary>The JSON member <paramref name="name"/> of <paramref name="data"/>, made afresh when absent or of the wrong shape.</summary>
    private static T Member<T>(RecordsData data, string name, Func<T> make) where T : JsonNode
    {
        if (data[name] is T member) return member;
        member = make();
        data[name] = member;
        return member;
    }

    private static bool TryInt(JsonNode? node, out int value)
    {
        value = 0;
        return node is JsonValue v && v.TryGetValue(out value);
    }

    private static string? ReadString(JsonNode? node) => node is JsonValue v && v.TryGetValue(out string? text) ? text : null;

    /// <summary>A date as the records write it; absent or unreadable is the default date.</summary>
    private static DateTime ReadDate(JsonNode? node) =>
        DateTime.TryParse(ReadString(node), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var when) ? when : default;

    private static string WriteDate(DateTime date) => RecordDates.Write(date);

    /// <summary>Appends <paramref name="entry"/> to the typed list <paramref name="name"/>.</summary>
    private static void Append<T>(RecordsData data, string name, T entry) where T : notnull
    {
        data["version"] = Version;
        data.List<T>(name).Add(entry);
    }
}
