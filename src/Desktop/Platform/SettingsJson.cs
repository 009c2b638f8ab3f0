using System.Text.Json;
using PattyRush.Game.Platform;

namespace PattyRush.Desktop.Platform;

/// <summary>
/// The settings file's JSON: one object whose entries are {"int": 5}, {"float": 1.5} or {"string": "x"},
/// so each value's type survives. A leading byte-order mark (a text editor's) is allowed.
/// </summary>
public static class SettingsJson
{
    private static readonly byte[] Bom = [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// The values of a file's bytes. Entries that can't be kept (another shape, an int beyond the int
    /// range, a float beyond the float range) are left out and named in <paramref name="refused"/>.
    /// Throws <see cref="FormatException"/> when the bytes are not such an object at all.
    /// </summary>
    public static Dictionary<string, object> Decode(ReadOnlySpan<byte> bytes, out List<string> refused)
    {
        if (bytes.StartsWith(Bom)) bytes = bytes[Bom.Length..];
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        refused = [];
        try
        {
            var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = 64 });
            using var doc = JsonDocument.ParseValue(ref reader);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("it is not a JSON object");
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                // Names and strings are decoded here, so a byte that is not UTF-8 or a lone surrogate makes the file unreadable.
                string name = entry.Name;
                if (TryDecodeValue(entry.Value, out var value) && SettingsValues.Unstorable(name, value) is null) values[name] = value;
                else refused.Add(name);
            }
            return values;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            throw new FormatException(e.Message, e);
        }
    }

    private static bool TryDecodeValue(JsonElement element, out object value)
    {
        value = 0;
        if (element.ValueKind != JsonValueKind.Object) return false;
        foreach (var p in element.EnumerateObject())
        {
            switch (p.Name)
            {
                case "int" when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var i): value = i; return true;
                case "float" when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetDouble(out var d) && float.IsFinite((float)d): value = (float)d; return true;
                case "string" when p.Value.ValueKind == JsonValueKind.String: value = p.Value.GetString()!; return true;
            }
        }
        return false;
    }

    /// <summary>The file's bytes for <paramref name="values"/>, keys in ordinal order.</summary>
    public static byte[] Encode(IEnumerable<KeyValuePair<string, object>> values)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(key);
                switch (value)
                {
                    case int i: w.WriteNumber("int", i); break;
                    case float f: w.WriteNumber("float", f); break;
                    case string s: w.WriteString("string", s); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }
}
