using System.Globalization;
using System.Text.Json;
using PattyRush.Rules;

namespace PattyRush.Game.Platform;

/// <summary>
/// How one kind of list entry is read from its JSON and written back: the only place that knows the entries'
/// shapes. An entry without what it needs does not read (it is kept as it was, and skipped by the readers).
/// Entries are read in one pass over their text (a long history is read at every start); a name given twice
/// takes its last value.
/// </summary>
public abstract class RecordShape<T> where T : notnull
{
    /// <summary>
    /// The entry <paramref name="json"/> as a value, or false when it is not an object or lacks what it needs;
    /// text that is not JSON may throw <see cref="JsonException"/>. Only the object is read, not what follows it.
    /// </summary>
    public bool TryRead(ReadOnlySpan<byte> json, out T value)
    {
        value = default!;
        var r = new Utf8JsonReader(json);
        if (!r.Read() || r.TokenType != JsonTokenType.StartObject) return false;
        var fields = NewFields();
        while (r.Read() && r.TokenType == JsonTokenType.PropertyName)
        {
            int field = Field(ref r);
            r.Read();
            if (field >= 0) Take(ref fields, field, ref r);
            if (r.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray) r.Skip();
        }
        return Make(fields, out value);
    }

    /// <summary>Writes <paramref name="value"/> as the game writes a new entry of this kind.</summary>
    public abstract void Write(Utf8JsonWriter w, T value);

    /// <summary>The names the shape reads, in the order of its fields.</summary>
    protected abstract byte[][] Names { get; }

    private int Field(ref Utf8JsonReader r)
    {
        var names = Names;
        for (int i = 0; i < names.Length; i++)
            if (r.ValueTextEquals(names[i])) return i;
        return -1;
    }

    /// <summary>The fields' values as read so far (each field's slot, by its index in <see cref="Names"/>).</summary>
    protected struct Fields
    {
        public int?[] Ints;
        public string? Text;
        public DateTime Date;
        public bool Flag;
        public IReadOnlyList<int> List;
    }

    private Fields NewFields() => new() { Ints = new int?[Names.Length], List = [] };

    /// <summary>Reads the value at <paramref name="r"/> into field <paramref name="field"/>.</summary>
    protected abstract void Take(ref Fields fields, int field, ref Utf8JsonReader r);

    protected abstract bool Make(Fields fields, out T value);

    protected static int? Int(ref Utf8JsonReader r) => r.TokenType == JsonTokenType.Number && r.TryGetInt32(out int v) ? v : null;

    protected static string? Text(ref Utf8JsonReader r) => r.TokenType == JsonTokenType.String ? r.GetString() : null;

    /// <summary>A date as written by <see cref="WriteDate"/>; absent or unreadable is the default date.</summary>
    protected static DateTime Date(ref Utf8JsonReader r)
    {
        if (Text(ref r) is not { } text) return default;
        // The form the game writes first, then any other the reader has always taken.
        return DateTime.TryParseExact(text, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var when)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out when) ? when : default;
    }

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

    private const int Mode = 0, World = 1, Level = 2, Score = 3, Goal = 4, Stars = 5, DateField = 6, OrdersServed = 7, OrdersLost = 8,
        CustomerKinds = 9, WrongTaps = 10, Layers = 11, MealCoins = 12, TipCoins = 13, TipsCollected = 14, BoostsBought = 15,
        PowerUpsBought = 16, Seconds = 17, Assist = 18;

    private static readonly byte[][] FieldNames = [.. new[]
    {
        "mode", "world", "level", "score", "goal", "stars", "date", "ordersServed", "ordersLost", "customerKinds", "wrongTaps",
        "layers", "mealCoins", "tipCoins", "tipsCollected", "boostsBought", "powerUpsBought", "seconds", "assist",
    }.Select(System.Text.Encoding.UTF8.GetBytes)];

    protected override byte[][] Names => FieldNames;

    protected override void Take(ref Fields fields, int field, ref Utf8JsonReader r)
    {
        switch (field)
        {
            case Mode:
                // The two modes the game writes share one text each, not one per entry.
                fields.Text = r.TokenType != JsonTokenType.String ? null
                    : r.ValueTextEquals("career"u8) ? LevelRecord.Career : r.ValueTextEquals("timeAttack"u8) ? LevelRecord.TimeAttack : r.GetString();
                break;
            case DateField: fields.Date = Date(ref r); break;
            case Assist: fields.Flag = r.TokenType == JsonTokenType.True; break;
            case CustomerKinds:
                fields.List = [];
                if (r.TokenType != JsonTokenType.StartArray) break;
                var kinds = new List<int>();
                while (r.Read() && r.TokenType != JsonTokenType.EndArray)
                {
                    if (Int(ref r) is int k) kinds.Add(k);
                    if (r.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray) r.Skip();
                }
                fields.List = Kinds(kinds);
                break;
            default: fields.Ints[field] = Int(ref r); break;
        }
    }

    protected override bool Make(Fields f, out LevelRecord value)
    {
        value = null!;
        var n = f.Ints;
        if (f.Text is not { } mode || n[World] is not int world || n[Level] is not int level || n[Score] is not int score
            || n[Goal] is not int goal || n[Stars] is not int stars)
            return false;
        value = new LevelRecord(mode, world, level, score, goal, stars, f.Date, n[OrdersServed] ?? 0, n[OrdersLost] ?? 0, f.List,
            n[WrongTaps] ?? 0, n[Layers] ?? 0, n[MealCoins] ?? 0, n[TipCoins] ?? 0, n[TipsCollected] ?? 0, n[BoostsBought] ?? 0,
            n[PowerUpsBought] ?? 0, n[Seconds] ?? 0, f.Flag);
        return true;
    }

    // A level serves a few kinds of customer, and the same few lists come again and again over a career: equal
    // lists share one array (up to a bound, past which each keeps its own).
    private readonly Dictionary<string, int[]> _kinds = new(StringComparer.Ordinal);
    private const int KindListsShared = 4096;

    /// <summary>The kinds in <paramref name="kinds"/> that are kinds (0 or more), in their order, as an array equal lists share.</summary>
    public IReadOnlyList<int> Kinds(IEnumerable<int> kinds)
    {
        int[] list = kinds.Where(k => k >= 0).ToArray();
        if (list.Length == 0) return [];
        string key = string.Join(',', list);
        lock (_kinds)
        {
            if (_kinds.TryGetValue(key, out var shared)) return shared;
            if (_kinds.Count < KindListsShared) _kinds[key] = list;
        }
        return list;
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
    public static string SourceName(CoinSource source) => SourceNames[(int)source];

    private static readonly string[] SourceNames = [.. Enum.GetValues<CoinSource>().Select(s => char.ToLowerInvariant(s.ToString()[0]) + s.ToString()[1..])];
    private static readonly byte[][] FieldNames = [.. new[] { "source", "amount", "date" }.Select(System.Text.Encoding.UTF8.GetBytes)];
    private const int Source = 0, Amount = 1, DateField = 2;

    protected override byte[][] Names => FieldNames;

    protected override void Take(ref Fields fields, int field, ref Utf8JsonReader r)
    {
        switch (field)
        {
            case Source:
                // A source as the game writes it, else any the enum reads (another case, its number).
                fields.Ints[Source] = null;
                if (r.TokenType != JsonTokenType.String) break;
                for (int s = 0; s < SourceNames.Length && fields.Ints[Source] is null; s++)
                    if (r.ValueTextEquals(SourceNames[s])) fields.Ints[Source] = s;
                if (fields.Ints[Source] is null && Enum.TryParse(r.GetString(), ignoreCase: true, out CoinSource source) && Enum.IsDefined(source))
                    fields.Ints[Source] = (int)source;
                break;
            case DateField: fields.Date = Date(ref r); break;
            default: fields.Ints[field] = Int(ref r); break;
        }
    }

    protected override bool Make(Fields f, out CoinEvent value)
    {
        value = default;
        if (f.Ints[Source] is not int source || f.Ints[Amount] is not int amount) return false;
        value = new CoinEvent((CoinSource)source, amount, f.Date);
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

    private static readonly byte[][] FieldNames = [.. new[] { "place", "coins", "date" }.Select(System.Text.Encoding.UTF8.GetBytes)];
    private const int Place = 0, Coins = 1, DateField = 2;

    protected override byte[][] Names => FieldNames;

    protected override void Take(ref Fields fields, int field, ref Utf8JsonReader r)
    {
        if (field == DateField) fields.Date = Date(ref r);
        else fields.Ints[field] = Int(ref r);
    }

    protected override bool Make(Fields f, out ChampionshipEntry value)
    {
        value = default;
        if (f.Ints[Place] is not int place || f.Ints[Coins] is not int coins) return false;
        value = new ChampionshipEntry(place, coins, f.Date);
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
