using System.Globalization;

namespace PattyRush.Game.Util;

/// <summary>Rich-text wrappers for log lines: colour, size, bold and italics. Each returns a new text.</summary>
public static class StringLoggingExtensions
{
    /// <summary>Wraps <paramref name="message"/> in a colour tag named after <paramref name="color"/> ("&lt;color=red&gt;abc&lt;/color&gt;").</summary>
    public static string Colored(this string message, Colors color) => Colored(message, color.ToString());

    /// <summary>Wraps <paramref name="message"/> in a colour tag with the given code ("#ff0000ff" or a name).</summary>
    public static string Colored(this string message, string colorCode) => $"<color={colorCode}>{message}</color>";

    /// <summary>Wraps <paramref name="message"/> in a size tag; <paramref name="size"/> is in points.</summary>
    public static string Sized(this string message, int size) =>
        $"<size={size.ToString(CultureInfo.InvariantCulture)}>{message}</size>";

    /// <summary>Wraps <paramref name="message"/> in a bold tag.</summary>
    public static string Bold(this string message) => $"<b>{message}</b>";

    /// <summary>Wraps <paramref name="message"/> in an italics tag.</summary>
    public static string Italics(this string message) => $"<i>{message}</i>";
}
