using System.Text.Json;
using System.Text.Json.Nodes;
using PattyRush.Rules;

namespace PattyRush.Game.Platform;

/// <summary>
/// The records of play in memory: one JSON object to the stores and the files, in the order its members were
/// read or made. The three lists the game appends to ("levels", "coins", "championships") are held as typed
/// values (<see cref="RecordList{T}"/>); every other member (the version, Time Attack, the achievements,
/// whatever a newer version added, or one of those three names holding something that is not a list) is kept
/// as its JSON, as it was.
/// </summary>
public sealed class RecordsData
{
    public const string LevelsMember = "levels", CoinsMember = "coins", ChampionshipsMember = "championships";

    // Each member: a JsonNode (or null) kept as JSON, or a typed list (an IRecordList).
    private readonly OrderedDictionary<string, object?> _members = new(StringComparer.Ordinal);

    public RecordsData() { }

    /// <summary>The records of a JSON object (its lists read into typed values; the object itself is left as it is).</summary>
    public static RecordsData FromJson(JsonObject? json)
    {
        var data = new RecordsData();
        if (json is not null)
            foreach (var (name, node) in json) data[name] = node;
        return data;
    }

    public int Count => _members.Count;

    public IEnumerable<string> Names => _members.Keys;

    public bool ContainsKey(string name) => _members.ContainsKey(name);

    public bool Remove(string name) => _members.Remove(name);

    /// <summary>
    /// A member as JSON: a typed list is given as a copy (changing it changes nothing). Setting a JSON array
    /// under a typed list's name makes that list of its entries (a copy); anything else is kept as given.
    /// </summary>
    public JsonNode? this[string name]
    {
        get => _members.TryGetValue(name, out var member) ? AsJson(member) : null;
        set
        {
            if (value is JsonArray array && NewList(name) is { } list)
            {
                foreach (var entry in array) list.AddStored(entry);
                _members[name] = list;
            }
            else _members[name] = value?.Parent is null ? value : value.DeepClone();
        }
    }

    /// <summary>A member as it is held: a JsonNode (or null) or one of the typed lists.</summary>
    public object? Member(string name) => _members.GetValueOrDefault(name);

    /// <summary>The members in order, each as it is held.</summary>
    public IEnumerable<KeyValuePair<string, object?>> Members => _members;

    private static JsonNode? AsJson(object? member) => member is IRecordList list ? list.ToJson() : (JsonNode?)member;

    /// <summary>A new, empty typed list for a typed list's name; null for any other name.</summary>
    public static IRecordList? NewList(string name) => name switch
    {
        LevelsMember => new RecordList<LevelRecord>(LevelShape.Instance),
        CoinsMember => new RecordList<CoinEvent>(CoinEventShape.Instance),
        ChampionshipsMember => new RecordList<ChampionshipEntry>(ChampionshipShape.Instance),
        _ => null,
    };

    /// <summary>Puts a typed list in the place of <paramref name="name"/> (the database's reader fills it row by row).</summary>
    public void SetList(string name, IRecordList list) => _members[name] = list;

    /// <summary>The finished levels and runs, or null while none is recorded (or the member is of the wrong shape).</summary>
    public RecordList<LevelRecord>? Levels => _members.GetValueOrDefault(LevelsMember) as RecordList<LevelRecord>;
    public RecordList<CoinEvent>? CoinEvents => _members.GetValueOrDefault(CoinsMember) as RecordList<CoinEvent>;
    public RecordList<ChampionshipEntry>? Championships => _members.GetValueOrDefault(ChampionshipsMember) as RecordList<ChampionshipEntry>;

    /// <summary>The typed list <paramref name="name"/>, made afresh (in the same place) when absent or of the wrong shape.</summary>
    public RecordList<T> List<T>(string name) where T : notnull
    {
        if (_members.GetValueOrDefault(name) is RecordList<T> list) return list;
        list = (RecordList<T>)NewList(name)!;
        _members[name] = list;
        return list;
    }

    /// <summary>The whole records as one JSON object (a copy).</summary>
    public JsonObject ToJson()
    {
        var json = new JsonObject();
        foreach (var (name, member) in _members) json[name] = member is JsonNode node ? node.DeepClone() : AsJson(member);
        return json;
    }

    /// <summary>Writes the records as one JSON object, byte for byte what the same records held as JSON nodes would write.</summary>
    public void WriteTo(Utf8JsonWriter w)
    {
        w.WriteStartObject();
        foreach (var (name, member) in _members)
        {
            w.WritePropertyName(name);
            switch (member)
            {
                case null: w.WriteNullValue(); break;
                case JsonNode node: node.WriteTo(w); break;
                case IRecordList list: list.WriteTo(w); break;
            }
        }
        w.WriteEndObject();
    }
}
