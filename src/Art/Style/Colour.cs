using SkiaSharp;

namespace PattyRush.Art.Style;

/// <summary>Small colour helpers for palettes: hex parsing, mixing, lightening and alpha.</summary>
public static class Colour
{
    /// <summary>A colour from "#RRGGBB" or "#AARRGGBB".</summary>
    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    /// <summary>Linear mix of two colours; <paramref name="t"/> 0 gives <paramref name="a"/>, 1 gives <paramref name="b"/>.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>The colour moved towards white by <paramref name="t"/> (0 to 1).</summary>
    public static SKColor Light(SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    /// <summary>The colour moved towards the ink by <paramref name="t"/> (0 to 1); shades stay warm.</summary>
    public static SKColor Dark(SKColor c, float t) => Mix(c, Ink.Color.WithAlpha(c.Alpha), t);

    /// <summary>The colour with an alpha of <paramref name="a"/> (0 to 1).</summary>
    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(a * 255f, 0f, 255f));

    /// <summary>A desaturated grey of the colour, for disabled looks.</summary>
    public static SKColor Grey(SKColor c)
    {
        byte l = (byte)(0.3f * c.Red + 0.59f * c.Green + 0.11f * c.Blue);
        return new SKColor(l, l, l, c.Alpha);
    }
}
