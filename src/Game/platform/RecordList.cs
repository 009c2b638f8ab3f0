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

    /// <summary>Gives back the room the list grew by while being read.</summary>
    void TrimExcess();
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
    // The values of the entries that read, in order; the positions (in the whole list) of those that do not,
    // ascending; and the stored JSON of each entry kept beside it, by position. A list the game wrote holds
    // values only.
    private readonly List<T> _items = [];
    private readonly List<int> _unreadable = [];
    private readonly Dictionary<int, byte[]> _json = [];

    public RecordList(RecordShape<T> shape) => _shape = shape;

    /// <summary>Every entry, those that do not read included.</summary>
    public int Count => _items.Count + _unreadable.Count;

    /// <summary>The entries that read, oldest first.</summary>
    public IReadOnlyList<T> Items => _items;

    /// <summary>Appends a new entry, written as the game writes one.</summary>
    public void Add(T value) => _items.Add(value);

    /// <summary>Gives back the room the lists grew by while being read (a long history is read at start, then only appended to).</summary>
    public void TrimExcess()
    {
        _items.TrimExcess();
        _unreadable.TrimExcess();
    }

    /// <summary>
    /// Appends an entry read from its stored JSON (which must parse: a <see cref="JsonException"/> otherwise);
    /// false (nothing added) when that is JSON null and <paramref name="skipNull"/>.
    /// </summary>
    public bool AddStored(byte[] json, bool skipNull = false)
    {
        T value = default!;
        bool reads;
        try { reads = _shape.TryRead(json, out value); }
        catch (JsonException) { reads = false; }
        // The common case, an entry as the game writes it: the value alone writes it back.
        if (reads && Canonical(value).SequenceEqual(json))
        {
            _items.Add(value);
            return true;
        }
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (skipNull && root.ValueKind == JsonValueKind.Null) return false;
        if (reads)
        {
            // Stored in another layout (spaces, escapes written otherwise) it is still the same entry: what
            // matters is what is written again.
            if (!(_again ??= new()).Write(root.WriteTo).SequenceEqual(Canonical(value))) _json[Count] = json;
            _items.Add(value);
        }
        else
        {
            _json[Count] = json;
            _unreadable.Add(Count);
        }
        return true;
    }

    /// <summary>Appends an entry of a JSON list (null included, as the list held it).</summary>
    public void AddStored(JsonNode? entry) => AddStored(System.Text.Encoding.UTF8.GetBytes(entry?.ToJsonString() ?? "null"));

    // A buffer and its writer for each side of the check at reading, reused from entry to entry.
    [ThreadStatic] private static Scratch? _canonical, _again;

    private ReadOnlySpan<byte> Canonical(T value) => (_canonical ??= new()).Write(w => _shape.Write(w, value));

    private sealed class Scratch
    {
        private readonly ArrayBufferWriter<byte> _buffer = new();
        private readonly Utf8JsonWriter _writer;

        public Scratch() => _writer = new Utf8JsonWriter(_buffer);

        public ReadOnlySpan<byte> Write(Action<Utf8JsonWriter> write)
        {
            _buffer.ResetWrittenCount();
            _writer.Reset(_buffer);
            write(_writer);
            _writer.Flush();
            return _buffer.WrittenSpan;
        }
    }

    /// <summary>Writes entry <paramref name="index"/>: its stored JSON through <paramref name="w"/> when it has one, else its value.</summary>
    public void WriteEntry(Utf8JsonWriter w, int index)
    {
        if (_json.TryGetValue(index, out var json))
        {
            using var document = JsonDocument.Parse(json);
            document.RootElement.WriteTo(w);
            return;
        }
        // The value's place among the values: its position less the entries before it that do not read.
        int before = _unreadable.BinarySearch(index);
        _shape.Write(w, _items[index - ~before]);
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
        for (int i = 0; i < Count; i++) array.Add(JsonNode.Parse(EntryText(i)));
        return array;
    }

    /// <summary>Writes the whole list as a JSON array.</summary>
    public void WriteTo(Utf8JsonWriter w)
    {
        w.WriteStartArray();
        for (int i = 0; i < Count; i++) WriteEntry(w, i);
        w.WriteEndArray();
    }
}
