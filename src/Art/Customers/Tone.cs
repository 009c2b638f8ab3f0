using PattyRush.Art.Style;
using SkiaSharp;

namespace PattyRush.Art.Customers;

/// <summary>A two-tone vertical gradient: the lit top and the shaded bottom of one material.</summary>
internal readonly record struct Tone(SKColor Top, SKColor Bottom)
{
    /// <summary>A tone from two "#RRGGBB" colours.</summary>
    public static Tone Of(string top, string bottom) => new(Colour.Hex(top), Colour.Hex(bottom));

    public SKColor Mid => Colour.Mix(Top, Bottom, 0.5f);

    /// <summary>The tone moved towards the ink by <paramref name="t"/> (0 to 1), for seams and folds.</summary>
    public Tone Darker(float t) => new(Colour.Dark(Top, t), Colour.Dark(Bottom, t));

    /// <summary>The tone moved towards white by <paramref name="t"/> (0 to 1).</summary>
    public Tone Lighter(float t) => new(Colour.Light(Top, t), Colour.Light(Bottom, t));
}
