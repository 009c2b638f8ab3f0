using System.Globalization;

namespace PattyRush.Shared;

/// <summary>
/// How every number of coins is written on screen, in the game and in its art alike: whole coins, thousands set
/// apart by a thin space ("29 290", "1 500"), with a sign where the text gives one ("+100", "-500"). The thin
/// space keeps a figure narrow enough for the smallest coin pill at the largest text size, and lettering never
/// breaks a line at it.
/// </summary>
public static class CoinFigures
{
    /// <summary>What sets thousands apart: U+2009 THIN SPACE.</summary>
    public const char Separator = '\u2009';

    private static readonly NumberFormatInfo Grouped = new()
    {
        NumberGroupSeparator = Separator.ToString(),
        NumberGroupSizes = [3],
        NegativeSign = "-",
        NumberDecimalDigits = 0,
    };

    /// <summary>A number of coins: "7", "1 500", "29 290", "-40".</summary>
    public static string Format(long coins) => coins.ToString("N0", Grouped);

    /// <summary>Coins gained or paid, with their sign: "+100", "+1 000", "-500", "+0".</summary>
    public static string Signed(long coins) => coins < 0 ? Format(coins) : "+" + Format(coins);

    /// <summary>
    /// Reads a figure written by <see cref="Format"/> (or plain digits) back; false for anything else, a number
    /// outside the int range included.
    /// </summary>
    public static bool TryParse(string text, out int coins)
    {
        coins = 0;
        if (text.Length == 0 || text[0] == Separator || text[^1] == Separator) return false;
        return int.TryParse(text.Replace(Separator.ToString(), "", StringComparison.Ordinal), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out coins);
    }

    /// <summary>
    /// The length of the figure that starts at <paramref name="start"/> of <paramref name="text"/> (a digit): its
    /// digits and the separators between them.
    /// </summary>
    public static int LengthAt(string text, int start)
    {
        int end = start;
        while (end < text.Length && (char.IsAsciiDigit(text[end]) || (text[end] == Separator && end + 1 < text.Length && char.IsAsciiDigit(text[end + 1])))) end++;
        return end - start;
    }
}
