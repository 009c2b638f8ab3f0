using System.Globalization;

namespace PattyRush.Game.Platform;

/// <summary>
/// The one text format the game stores local date and time in ("VremeQuit" and friends), shared by
/// every writer and reader. A text that does not parse is treated as absent.
/// </summary>
public static class LocalTimeText
{
    public const string Format = "yyyy-MM-dd HH:mm:ss";

    public static string Write(DateTime moment) => moment.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>The moment in <paramref name="text"/>, or null (with a log line) when it is not one.</summary>
    public static DateTime? Read(string? text, string key)
    {
        if (string.IsNullOrEmpty(text)) return null;
        if (DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var moment)) return moment;
        Services.Warning($"Stored time under \"{key}\" is not a date and time ('{text}'); treating it as absent");
        return null;
    }
}
