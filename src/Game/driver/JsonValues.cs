/*
 * Converts between game values and JSON for the driver's "get", "set" and "call" commands. Write
 * goes through a value recursively, counting depth so that nested or circular data comes to an
 * end. Convert goes the other way and is led by the type of the member or parameter to be filled.
 * Neither reports errors itself: what they throw becomes an error answer in AutomationDriver.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace PattyRush.Game.Driver;

/// <summary>Writes game values as JSON: numbers, strings, booleans, null, lists as arrays, records as objects of their public fields.</summary>
internal static class JsonValues
{
    /// <summary>
    /// Callers leave depth at 0; the recursive calls raise it by one for each list or object
    /// entered.
    /// </summary>
    public static void Write(Utf8JsonWriter w, object? value, int depth = 0)
    {
        // The order counts: a string is also enumerable, so it must be matched before the list
        // case. Nodes and components are written as paths, which keeps Write from walking through
        // their fields.
        switch (value)
        {
            case null: w.WriteNullValue(); return;
            case bool b: w.WriteBooleanValue(b); return;
            case int i: w.WriteNumberValue(i); return;
            case long l: w.WriteNumberValue(l); return;
            // JSON has no NaN or infinity, so the writer throws ArgumentException for them, here
            // and for doubles.
            case float f: w.WriteNumberValue(f); return;
            case double d: w.WriteNumberValue(d); return;
            case string s: w.WriteStringValue(s); return;
            case Enum e: w.WriteStringValue(e.ToString()); return;
            case Engine.Color c:
                w.WriteStartArray(); w.WriteNumberValue(c.R); w.WriteNumberValue(c.G); w.WriteNumberValue(c.B); w.WriteNumberValue(c.A); w.WriteEndArray();
                return;
            case System.Numerics.Vector2 v2:
                w.WriteStartArray(); w.WriteNumberValue(v2.X); w.WriteNumberValue(v2.Y); w.WriteEndArray();
                return;
            case System.Numerics.Vector3 v3:
                w.WriteStartArray(); w.WriteNumberValue(v3.X); w.WriteNumberValue(v3.Y); w.WriteNumberValue(v3.Z); w.WriteEndArray();
                return;
            case Engine.Scene.Node n: w.WriteStringValue(n.Path); return;
            case Engine.Scene.Component comp: w.WriteStringValue(comp.Node.Path + "/" + comp.GetType().Name); return;
            case IEnumerable list when depth < 4:
                w.WriteStartArray();
                foreach (var item in list) Write(w, item, depth + 1);
                w.WriteEndArray();
                return;
        }
        var type = value.GetType();
        // At depth 4 lists and objects turn into their ToString text. Primitives without a case
        // above, such as byte, are written as strings: 5 becomes "5".
        if (depth >= 4 || type.IsPrimitive) { w.WriteStringValue(value.ToString()); return; }
        w.WriteStartObject();
        // Properties are not written, so a type that has no public fields gives {}.
        foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            w.WritePropertyName(f.Name);
            Write(w, f.GetValue(value), depth + 1);
        }
        w.WriteEndObject();
    }

    /// <summary>Converts a JSON value to <paramref name="type"/> (numbers, strings, booleans and null).</summary>
    public static object? Convert(JsonElement e, Type type)
    {
        // An int? is treated as int, and JSON null is passed on as null whatever the type.
        var t = Nullable.GetUnderlyingType(type) ?? type;
        if (e.ValueKind == JsonValueKind.Null) return null;
        // GetInt32 throws for 5.0, for a number out of range and for anything that isn't a number;
        // nothing is rounded.
        if (t == typeof(int)) return e.GetInt32();
        if (t == typeof(long)) return e.GetInt64();
        if (t == typeof(float)) return (float)e.GetDouble();
        if (t == typeof(double)) return e.GetDouble();
        if (t == typeof(bool)) return e.GetBoolean();
        // Other JSON is kept as its raw text: 12 becomes "12".
        if (t == typeof(string)) return e.ValueKind == JsonValueKind.String ? e.GetString() : e.GetRawText();
        if (t.IsEnum) return Enum.Parse(t, e.GetString()!, ignoreCase: true);
        // With no type to go by, the JSON decides: 3 gives an int, 3.5 a double, and an array or
        // object its raw text.
        if (t == typeof(object)) return e.ValueKind switch
        {
            JsonValueKind.String => e.GetString(),
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            JsonValueKind.Number when e.TryGetInt32(out var i) => i,
            JsonValueKind.Number => e.GetDouble(),
            _ => e.GetRawText(),
        };
        throw new ArgumentException($"a {t.Name} can't be given from JSON {e.ValueKind}");
    }
}
