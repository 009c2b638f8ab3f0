using System.Text.Json.Nodes;
using PattyRush.Game.Platform;
using PattyRush.Game.State;
using PattyRush.Rules;

namespace PattyRush.Game.Records;

public static partial class PlayerRecords
{
    private const string CoinsMember = "coins";
    private const string ChampionshipsMember = "championships";

    /// <summary>The name a coin source has in the file: its enum name with a small first letter ("dailyReward").</summary>
    public static string SourceName(CoinSource source)
    {
        string name = source.ToString();
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    /// <summary>Every coin event outside levels' meals and tips, oldest first; an entry of an unknown source is skipped.</summary>
    public static List<CoinEvent> CoinEvents(IRecordsStore? store = null)
    {
        var events = _coinEvents.Read((store ?? Services.Records).Data);
        var copy = new List<CoinEvent>(events.Count);
        foreach (var e in events) copy.Add(e!.Value);
        return copy;
    }

    private static CoinEvent? ReadCoinEvent(JsonObject e) =>
        Enum.TryParse(ReadString(e["source"]), ignoreCase: true, out CoinSource source) && Enum.IsDefined(source)
            && TryInt(e["amount"], out int amount)
            ? new CoinEvent(source, amount, ReadDate(e["date"])) : null;

    /// <summary>Appends a coin event (the caller saves).</summary>
    public static void AddCoinEvent(CoinEvent c, IRecordsStore? store = null) =>
        Append((store ?? Services.Records).Data, CoinsMember,
            new JsonObject { ["source"] = SourceName(c.Source), ["amount"] = c.Amount, ["date"] = WriteDate(c.Date) });

    /// <summary>Every championship entry, oldest first.</summary>
    public static List<ChampionshipEntry> Championships(IRecordsStore? store = null)
    {
        var entries = _championships.Read((store ?? Services.Records).Data);
        var copy = new List<ChampionshipEntry>(entries.Count);
        foreach (var e in entries) copy.Add(e!.Value);
        return copy;
    }

    private static ChampionshipEntry? ReadChampionship(JsonObject e) =>
        TryInt(e["place"], out int place) && TryInt(e["coins"], out int coins) ? new ChampionshipEntry(place, coins, ReadDate(e["date"])) : null;

    /// <summary>Appends a championship entry (the caller saves).</summary>
    public static void AddChampionship(ChampionshipEntry c, IRecordsStore? store = null) =>
        Append((store ?? Services.Records).Data, ChampionshipsMember,
            new JsonObject { ["place"] = c.Place, ["coins"] = c.Coins, ["date"] = WriteDate(c.Date) });
}
