using System.Globalization;
using System.Text.Json.Nodes;

namespace PattyRush.Game.Records;

public static partial class PlayerRecords
{
    /// <summary>The member <paramref name="name"/> of <paramref name="data"/>, made afresh when absent or of the wrong shape.</summary>
    private static T Member<T>(JsonObject data, string name, Func<T> make) where T : JsonNode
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

    private static int IntOr0(JsonNode? node) => TryInt(node, out int value) ? value : 0;

    private static string? ReadString(JsonNode? node) => node is JsonValue v && v.TryGetValue(out string? text) ? text : null;

    /// <summary>A date as written by <see cref="WriteDate"/>; absent or unreadable is the default date.</summary>
    private static DateTime ReadDate(JsonNode? node) =>
        DateTime.TryParse(ReadString(node), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var when) ? when : default;

    private static string WriteDate(DateTime date) => date.ToString("O", CultureInfo.InvariantCulture);

    /// <summary>Appends <paramref name="entry"/> to the array member <paramref name="name"/>.</summary>
    private static void Append(JsonObject data, string name, JsonObject entry)
    {
        data["version"] = Version;
        Member(data, name, () => new JsonArray()).Add((JsonNode)entry);
    }
}
