using System.Buffers;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace PattyRush.Game.Platform;

/// <summary>What the stores and files need of a typed list, whatever its entries.</summary>
public interface IRecordList
{
    /// <summary>Every entry, those that do not read included.</summary>
    int Count { get; }

    /// <summary>Entry <paramref name="index"/> as compact JSON text, as a row of the save holds it.</summary>
    string EntryText(int index);

    /// <summary>The list as JSON (a copy: changing it changes nothing here).</summary>
    JsonArray ToJson();

    /// <summary>Writes the whole list as a JSON array.</summary>
    void WriteTo(Utf8JsonWriter w);

    /// <summary>Appends an entry read from its stored JSON; false when that is JSON null and <paramref name="skipNull"/>.</summary>
    bool AddStored(byte[] json, bool skipNull = false);

    /// <summary>Appends an entry of a JSON list (null included, as the list held it).</summary>
    void AddStored(JsonNode? entry);
}

/// <summary>
/// One list of the records ("levels", "coins", "championships") held as typed values rather than JSON nodes:
/// an entry that reads is kept as its value alone when writing the value again gives back what was stored,
/// and otherwise beside its JSON as it was stored (an entry with fields this version does not know, one of
/// another shape, or one that does not read at all), so nothing of it is lost when the list is written again.
/// The game only ever appends.
/// </summary>
public sealed class RecordList<T> : IRecordList where T : notnull
{
    private readonly RecordShape<T> _shape;
    private readonly List<Entry> _entries = [];
    private readonly List<T> _items = [];

    /// <summary>An entry: its value when it reads, and its stored JSON (UTF-8) when the value alone would not write it back.</summary>
    private readonly record struct Entry(T Value, bool Reads, byte[]? Json);

    public RecordList(RecordShape<T> shape) => _shape = shape;

    /// <summary>Every entry, those that do not read included.</summary>
    public int Count => _entries.Count;

    /// <summary>The entries that read, oldest first.</summary>
    public IReadOnlyList<T> Items => _items;

    /// <summary>Appends a new entry, written as the game writes one.</summary>
    public void Add(T value)
    {
        _entries.Add(new Entry(value, true, null));
        _items.Add(value);
    }

    /// <summary>
    /// Appends an entry read from its stored JSON (which must parse: a <see cref="JsonException"/> otherwise);
    /// false (nothing added) when that is JSON null and <paramref name="skipNull"/>.
    /// </summary>
    public bool AddStored(byte[] json, bool skipNull = false)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (skipNull && root.ValueKind == JsonValueKind.Null) return false;
        if (root.ValueKind == JsonValueKind.Object && _shape.TryRead(root, out var value))
        {
            var canonical = Written(_canonical ??= new(), w => _shape.Write(w, value));
            // Stored in another layout (spaces, escapes written otherwise) it is still the same entry: what matters
            // is what is written again.
            bool same = canonical.SequenceEqual(json) || Written(_again ??= new(), root.WriteTo).SequenceEqual(canonical);
            _entries.Add(new Entry(value, true, same ? null : json));
            _items.Add(value);
        }
        else _entries.Add(new Entry(default!, false, json));
        return true;
    }

    /// <summary>Appends an entry of a JSON list (null included, as the list held it).</summary>
    public void AddStored(JsonNode? entry) => AddStored(System.Text.Encoding.UTF8.GetBytes(entry?.ToJsonString() ?? "null"));

    // Buffers for the check at reading, reused from entry to entry.
    [ThreadStatic] private static ArrayBufferWriter<byte>? _canonical, _again;

    private static ReadOnlySpan<byte> Written(ArrayBufferWriter<byte> buffer, Action<Utf8JsonWriter> write)
    {
        buffer.ResetWrittenCount();
        using (var w = new Utf8JsonWriter(buffer)) write(w);
        return buffer.WrittenSpan;
    }

    /// <summary>Writes entry <paramref name="index"/>: its stored JSON through <paramref name="w"/> when it has one, else its value.</summary>
    public void WriteEntry(Utf8JsonWriter w, int index)
    {
        var entry = _entries[index];
        if (entry.Json is null) _shape.Write(w, entry.Value);
        else
        {
            using var document = JsonDocument.Parse(entry.Json);
            document.RootElement.WriteTo(w);
        }
    }

    /// <summary>Entry <paramref name="index"/> as compact JSON text, as a row of the save holds it.</summary>
    public string EntryText(int index)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var w = new Utf8JsonWriter(buffer)) WriteEntry(w, index);
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>The list as JSON (a copy: changing it changes nothing here).</summary>
    public JsonArray ToJson()
    {
        var array = new JsonArray();
        for (int i = 0; i < _entries.Count; i++) array.Add(JsonNode.Parse(EntryText(i)));
        return array;
    }

    /// <summary>Writes the whole list as a JSON array.</summary>
    public void WriteTo(Utf8JsonWriter w)
    {
        w.WriteStartArray();
        for (int i = 0; i < _entries.Count; i++) WriteEntry(w, i);
        w.WriteEndArray();
    }
}
