/*
 * Holds the tones and eye colours that the customer kinds pick from in their Look methods and
 * drawing code. Tone is a readonly struct and Darker or Lighter return new values, so shading one
 * here never alters the shared entry; editing an entry recolours every kind that uses it.
 */
using PattyRush.Art.Style;
using SkiaSharp;

namespace PattyRush.Art.Customers;

/// <summary>Shared skin, hair and cloth tones of the customers.</summary>
internal static class Palette
{
    /// <summary>
    /// In each pair the lighter, lit colour comes first and the shaded one second.
    /// </summary>
    public static readonly Tone Peach = Tone.Of("#FFE1C6", "#F5B88C"), Rosy = Tone.Of("#FFE6DA", "#F2BBA2"),
        Tan = Tone.Of("#F3C598", "#D8955F"), Brown = Tone.Of("#CB8E5D", "#A2673A"), Deep = Tone.Of("#97623F", "#6C4128");

    public static readonly Tone Ginger = Tone.Of("#F5903F", "#C2561E"), Black = Tone.Of("#54423A", "#241812"),
        Blonde = Tone.Of("#FCDC70", "#DDA53A"), Chestnut = Tone.Of("#A0673C", "#643A1C"), Grey = Tone.Of("#E6E6EA", "#A7A9B4"),
        Snow = Tone.Of("#FFFDF8", "#D9D1C6"), Lilac = Tone.Of("#EEE3FA", "#B9A6DA"), Silver = Tone.Of("#D3D7DE", "#8D93A0");

    public static readonly Tone Denim = Tone.Of("#5C8FD6", "#345E9E"), DarkTrousers = Tone.Of("#4E4A5C", "#2C2836"),
        Khaki = Tone.Of("#C9B27A", "#9A8350"), Shirt = Tone.Of("#FFFFFF", "#E2E6EE"), Metal = Tone.Of("#F1F3F6", "#A4ADB8"),
        Gold = Tone.Of("#FFE36B", "#E39A1E"), Leather = Tone.Of("#4A4048", "#211C22"), Glove = Tone.Of("#F2CF8A", "#C9964B");

    /// <summary>
    /// Eyes are single colours, not gradients.
    /// </summary>
    public static readonly SKColor EyeBrown = Colour.Hex("#8A5228"), EyeBlue = Colour.Hex("#3D86D9"),
        EyeGreen = Colour.Hex("#4C9A3C"), EyeHazel = Colour.Hex("#9C7A2A"), EyeGrey = Colour.Hex("#6E7F93");
}
