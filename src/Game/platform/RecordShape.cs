using System.Globalization;
using System.Text.Json;
using PattyRush.Rules;

namespace PattyRush.Game.Platform;

/// <summary>
/// How one kind of list entry is read from its JSON and written back: the only place that knows the entries'
/// shapes. An entry without what it needs does not read (it is kept as it was, and skipped by the readers).
/// </summary>
public abstract class RecordShape<T> where T : notnull
{
    /// <summary>The entry <paramref name="e"/> as a value, or false when it lacks what it needs.</summary>
    public abstract bool TryRead(JsonElement e, out T value);

    /// <summary>Writes <paramref name="value"/> as the game writes a new entry of this kind.</summary>
    public abstract void Write(Utf8JsonWriter w, T value);

    protected static bool TryInt(JsonElement e, string name, out int value)
    {
        value = 0;
        return e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out value);
    }

    protected static int IntOr0(JsonElement e, string name) => TryInt(e, name, out int value) ? value : 0;

    protected static string? ReadString(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>A date as written by <see cref="WriteDate"/>; absent or unreadable is the default date.</summary>
    protected static DateTime ReadDate(JsonElement e, string name = "date") =>
        DateTime.TryParse(ReadString(e, name), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var when) ? when : default;

    protected static string WriteDate(DateTime date) => RecordDates.Write(date);
}

/// <summary>How the records write a date: round-trip form, invariant.</summary>
public static class RecordDates
{
    public static string Write(DateTime date) => date.ToString("O", CultureInfo.InvariantCulture);
}

/// <summary>"levels": one finished career level or Time Attack run.</summary>
public sealed class LevelShape : RecordShape<LevelRecord>
{
    public static readonly LevelShape Instance = new();

    public override bool TryRead(JsonElement e, out LevelRecord value)
    {
        value = null!;
        if (ReadString(e, "mode") is not { } mode || !TryInt(e, "world", out int world) || !TryInt(e, "level", out int level)
            || !TryInt(e, "score", out int score) || !TryInt(e, "goal", out int goal) || !TryInt(e, "stars", out int stars))
            return false;
        // The two modes the game writes share one text each, not one per entry.
        mode = mode == LevelRecord.Career ? LevelRecord.Career : mode == LevelRecord.TimeAttack ? LevelRecord.TimeAttack : mode;
        int[] kinds = [];
        if (e.TryGetProperty("customerKinds", out var a) && a.ValueKind == JsonValueKind.Array && a.GetArrayLength() > 0)
        {
            var list = new List<int>(a.GetArrayLength());
            foreach (var k in a.EnumerateArray())
                if (k.ValueKind == JsonValueKind.Number && k.TryGetInt32(out int v) && v >= 0) list.Add(v);
            kinds = list.Count == 0 ? [] : [.. list];
        }
        bool assist = e.TryGetProperty("assist", out var on) && on.ValueKind == JsonValueKind.True;
        value = new LevelRecord(mode, world, level, score, goal, stars, ReadDate(e),
            IntOr0(e, "ordersServed"), IntOr0(e, "ordersLost"), kinds, IntOr0(e, "wrongTaps"), IntOr0(e, "layers"),
            IntOr0(e, "mealCoins"), IntOr0(e, "tipCoins"), IntOr0(e, "tipsCollected"), IntOr0(e, "boostsBought"),
            IntOr0(e, "powerUpsBought"), IntOr0(e, "seconds"), assist);
        return true;
    }

    public override void Write(Utf8JsonWriter w, LevelRecord r)
    {
        w.WriteStartObject();
        w.WriteString("mode", r.Mode);
        w.WriteNumber("world", r.World);
        w.WriteNumber("level", r.Level);
        w.WriteNumber("score", r.Score);
        w.WriteNumber("goal", r.Goal);
        w.WriteNumber("stars", r.Stars);
        w.WriteString("date", WriteDate(r.Date));
        w.WriteNumber("ordersServed", r.OrdersServed);
        w.WriteNumber("ordersLost", r.OrdersLost);
        w.WriteStartArray("customerKinds");
        foreach (int k in r.CustomerKinds) w.WriteNumberValue(k);
        w.WriteEndArray();
        w.WriteNumber("wrongTaps", r.WrongTaps);
        w.WriteNumber("layers", r.Layers);
        w.WriteNumber("mealCoins", r.MealCoins);
        w.WriteNumber("tipCoins", r.TipCoins);
        w.WriteNumber("tipsCollected", r.TipsCollected);
        w.WriteNumber("boostsBought", r.BoostsBought);
        w.WriteNumber("powerUpsBought", r.PowerUpsBought);
        w.WriteNumber("seconds", r.Seconds);
        w.WriteBoolean("assist", r.Assist);
        w.WriteEndObject();
    }
}

/// <summary>"coins": one change of the balance outside a level's meals and tips; an unknown source does not read.</summary>
public sealed class CoinEventShape : RecordShape<CoinEvent>
{
    public static readonly CoinEventShape Instance = new();

    /// <summary>The name a coin source has in the records: its enum name with a small first letter ("dailyReward").</summary>
    public static string SourceName(CoinSource source) => Names[(int)source];

    private static readonly string[] Names = [.. Enum.GetValues<CoinSource>().Select(s => char.ToLowerInvariant(s.ToString()[0]) + s.ToString()[1..])];

    public override bool TryRead(JsonElement e, out CoinEvent value)
    {
        value = default;
        if (!Enum.TryParse(ReadString(e, "source"), ignoreCase: true, out CoinSource source) || !Enum.IsDefined(source)
            || !TryInt(e, "amount", out int amount))
            return false;
        value = new CoinEvent(source, amount, ReadDate(e));
        return true;
    }

    public override void Write(Utf8JsonWriter w, CoinEvent c)
    {
        w.WriteStartObject();
        w.WriteString("source", SourceName(c.Source));
        w.WriteNumber("amount", c.Amount);
        w.WriteString("date", WriteDate(c.Date));
        w.WriteEndObject();
    }
}

/// <summary>"championships": one championship entry, its place and prize.</summary>
public sealed class ChampionshipShape : RecordShape<ChampionshipEntry>
{
    public static readonly ChampionshipShape Instance = new();

    public override bool TryRead(JsonElement e, out ChampionshipEntry value)
    {
        value = default;
        if (!TryInt(e, "place", out int place) || !TryInt(e, "coins", out int coins)) return false;
        value = new ChampionshipEntry(place, coins, ReadDate(e));
        return true;
    }

    public override void Write(Utf8JsonWriter w, ChampionshipEntry c)
    {
        w.WriteStartObject();
        w.WriteNumber("place", c.Place);
        w.WriteNumber("coins", c.Coins);
        w.WriteString("date", WriteDate(c.Date));
        w.WriteEndObject();
    }
}
