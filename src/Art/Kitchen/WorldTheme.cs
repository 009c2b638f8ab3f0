using PattyRush.Art.Style;
using SkiaSharp;

namespace PattyRush.Art.Kitchen;

/// <summary>
/// The palette of one world: 1 is a classic diner (red, cream, chrome), 2 a seaside burger shack
/// (turquoise, sand, driftwood) and 3 a neon night city (purple, pink, cyan). Every world's table buttons are pale
/// (in the neon city a lit lavender panel), so the ingredient pictures, dark patties and bacon among them, read on them.
/// </summary>
internal sealed record WorldTheme(
    int World,
    SKColor WallTop, SKColor WallBottom, SKColor WallStripe,
    SKColor Accent, SKColor AccentDark,
    SKColor Trim, SKColor TrimDark,
    SKColor TableTop, SKColor TableBottom,
    SKColor SlotTop, SKColor SlotBottom,
    SKColor Glow, string PosterTitle)
{
    public static WorldTheme Of(int world) => world switch
    {
        1 => Diner,
        2 => Seaside,
        3 => Neon,
        _ => throw new ArgumentOutOfRangeException(nameof(world), world, "Worlds are numbered 1 to 3"),
    };

    private static readonly WorldTheme Diner = new(1,
        Colour.Hex("#FFF1D6"), Colour.Hex("#FBE0B8"), Colour.Hex("#FCE7C6"),
        Colour.Hex("#E8443A"), Colour.Hex("#A8281F"),
        Colour.Hex("#F4F7FA"), Colour.Hex("#9AA6B0"),
        Colour.Hex("#F2584A"), Colour.Hex("#C7352B"),
        Colour.Hex("#FFFBF2"), Colour.Hex("#FBDDB0"),
        Colour.Hex("#FFE36B"), "BEST BURGERS");

    private static readonly WorldTheme Seaside = new(2,
        Colour.Hex("#BFF0EC"), Colour.Hex("#7FD8D2"), Colour.Hex("#A6E8E3"),
        Colour.Hex("#20B2AA"), Colour.Hex("#137A75"),
        Colour.Hex("#E2B07A"), Colour.Hex("#A0703F"),
        Colour.Hex("#D9A066"), Colour.Hex("#A8713F"),
        Colour.Hex("#FFF8E6"), Colour.Hex("#F3DDB0"),
        Colour.Hex("#FFE9A8"), "SURF BURGER");

    private static readonly WorldTheme Neon = new(3,
        Colour.Hex("#3B1F6B"), Colour.Hex("#1E1140"), Colour.Hex("#46277A"),
        Colour.Hex("#FF4FB8"), Colour.Hex("#A3237A"),
        Colour.Hex("#5FF2FF"), Colour.Hex("#1E9FB8"),
        Colour.Hex("#5A3C9A"), Colour.Hex("#2E1C5E"),
        Colour.Hex("#F6F1FF"), Colour.Hex("#D6C8F6"),
        Colour.Hex("#5FF2FF"), "COSMIC BURGER");
}
