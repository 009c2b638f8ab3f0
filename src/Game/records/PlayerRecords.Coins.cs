using PattyRush.Game.Platform;
using PattyRush.Rules;

namespace PattyRush.Game.Records;

public static partial class PlayerRecords
{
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
}
