using System.Globalization;
using System.Text.Json.Nodes;
using PattyRush.Game.Platform;

namespace PattyRush.Game.Records;

public static partial class PlayerRecords
{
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
