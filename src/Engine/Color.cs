/*
 * Holds a colour as an immutable value whose operations return new colours, and turns hex codes or
 * names into colours, giving null for unknown text; no channel is clamped, so arithmetic can leave
 * the 0 to 1 range.
 */
using System.Globalization;

namespace PattyRush.Engine;

/// <summary>An RGBA colour of four floats from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Black = new(0, 0, 0, 1);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0, 1);
    /// <summary>
    /// Full green, which FromName calls "lime"; its "green" has G at 0.5.
    /// </summary>
    public static readonly Color Green = new(0, 1, 0, 1);
    /// <summary>
    /// Slightly warmer than FromName("yellow"), which is exactly 1, 1, 0.
    /// </summary>
    public static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f, 1);

    public Color WithAlpha(float a) => this with { A = a };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// A t outside 0 to 1 extrapolates: from 0 to 1 with t = 2 gives 2.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa"; null when the text is not such a code.</summary>
    public static Color? FromHex(string code)
    {
        // The '#' is optional, and repeated leading ones are dropped too.
        var hex = code.AsSpan().TrimStart('#');
        if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            return null;
        // Six digits carry no alpha, so they move up a byte and get an opaque one: ff8000 becomes
        // ff8000ff.
        if (hex.Length == 6) v = (v << 8) | 0xff;
        // Shifts bind tighter than &, so each byte is moved down first and then masked.
        return new Color((v >> 24 & 0xff) / 255f, (v >> 16 & 0xff) / 255f, (v >> 8 & 0xff) / 255f, (v & 0xff) / 255f);
    }

    /// <summary>The colour names that rich text understands.</summary>
    public static Color? FromName(string name) => name.ToLowerInvariant() switch
    {
        "aqua" or "cyan" => new Color(0, 1, 1),
        "black" => Black,
        "blue" => new Color(0, 0, 1),
        "brown" => new Color(0.65f, 0.16f, 0.16f),
        "darkblue" => new Color(0, 0, 0.63f),
        "fuchsia" or "magenta" => new Color(1, 0, 1),
        "green" => new Color(0, 0.5f, 0),
        "grey" or "gray" => new Color(0.5f, 0.5f, 0.5f),
        "lightblue" => new Color(0.68f, 0.85f, 0.9f),
        "lime" => new Color(0, 1, 0),
        "maroon" => new Color(0.5f, 0, 0),
        "navy" => new Color(0, 0, 0.5f),
        "olive" => new Color(0.5f, 0.5f, 0),
        "orange" => new Color(1, 0.65f, 0),
        "purple" => new Color(0.5f, 0, 0.5f),
        "red" => Red,
        "silver" => new Color(0.75f, 0.75f, 0.75f),
        "teal" => new Color(0, 0.5f, 0.5f),
        "white" => White,
        "yellow" => new Color(1, 1, 0),
        _ => null,
    };
}
