/*
 * Maps a world and look number to a recipe of colours and paint callbacks, without painting
 * anything at lookup. DecorSprites fetches a recipe and hands it to Walls, Backdrops or Furniture,
 * which lay down the base shape and then call the callback on top. The callbacks work in the
 * full-size picture's pixels and get their theme as an argument. The private helpers below the
 * tables hold bands, ribs and tray liners. Look 0 has no recipe here: callers pass null or skip
 * it, since the lookups throw for unknown pairs.
 */
using PattyRush.Art.Style;
using SkiaSharp;
using static PattyRush.Art.Kitchen.Furniture;

namespace PattyRush.Art.Kitchen;

/// <summary>
/// What each decor look paints, by world and look number (look 0 is the world's own, drawn by the kitchen's art
/// as it always was). Walls give a wallpaper and wainscot tones, counters a front, posters their title and picture,
/// trays their tray and plate.
/// </summary>
internal static class DecorStyles
{
    /// <summary>A wall look: the paper over the wall above the rail, and the wainscot's tones.</summary>
    public sealed record WallLook(Action<SKCanvas, SKRect, WorldTheme> Paper, SKColor PanelTop, SKColor PanelBottom);

    /// <summary>
    /// Each paper must fill the area it is given rather than fixed coordinates, because the same
    /// recipe paints the kitchen wall, its blurred copy and, for world 1, the menu backdrop.
    /// </summary>
    public static WallLook Wall(int world, int look) => (world, look) switch
    {
        (1, 1) => new((c, a, t) => Wallpapers.Tiles(c, a, SKColors.White, Colour.Hex("#E4ECEA"), Colour.Hex("#9FC9BE"), 96, 48, 0.5f), Colour.Hex("#3FBF9F"), Colour.Hex("#1E8F72")),
        (1, 2) => new((c, a, t) => Wallpapers.Tiles(c, a, Colour.Hex("#D2563E"), Colour.Hex("#A83A28"), Colour.Hex("#EBD9C0"), 120, 52, 0.5f), Colour.Hex("#5A3A2A"), Colour.Hex("#3A2418")),
        (1, 3) => new((c, a, t) => Wallpapers.Panels(c, a, Colour.Hex("#F4F7FA"), Colour.Hex("#8A96A0"), 240), Colour.Hex("#E8443A"), Colour.Hex("#A8281F")),
        (2, 1) => new((c, a, t) => Wallpapers.Tiles(c, a, Colour.Hex("#FF9E8A"), Colour.Hex("#F07A66"), Colour.Hex("#FFF3DE"), 80, 80, 0f, Colour.Hex("#FFE3B0")), Colour.Hex("#4FC3B8"), Colour.Hex("#1E8F87")),
        (2, 2) => new((c, a, t) => Wallpapers.Bands(c, a, Colour.Hex("#FFD36B"), Colour.Hex("#FFB35A"), Colour.Hex("#FF8A5A"), Colour.Hex("#F0607A"), Colour.Hex("#B8508F")), Colour.Hex("#6A3A7A"), Colour.Hex("#3A1F4A")),
        (2, 3) => new((c, a, t) => Wallpapers.DeepSea(c, a), Colour.Hex("#E9BE8A"), Colour.Hex("#A0703F")),
        (3, 1) => new((c, a, t) => Wallpapers.Starfield(c, a, t), Colour.Hex("#2E1C5E"), Colour.Hex("#1A0F38")),
        (3, 2) => new((c, a, t) => Wallpapers.Synthwave(c, a, t), Colour.Hex("#3A1050"), Colour.Hex("#1E0B3C")),
        (3, 3) => new((c, a, t) => Wallpapers.Hexes(c, a, Colour.Hex("#6A7690"), Colour.Hex("#2E3450"), t.Trim, 64), Colour.Hex("#2E3450"), Colour.Hex("#151A2E")),
        _ => throw new ArgumentOutOfRangeException(nameof(look), look, $"world {world} has no wall look {look}"),
    };

    /// <summary>
    /// The two colours are the front's base tones. The callback runs after that base and before the
    /// slab, so paint that strays slightly above the front's top edge ends up under the slab.
    /// </summary>
    public static CounterFront Counter(int world, int look) => (world, look) switch
    {
        (1, 1) => new(Colour.Hex("#7ED9C0"), Colour.Hex("#3FA88C"), (c, t) =>
        {
            Band(c, 250, 40, SKColors.White);
            // The strip is 60 high, which gives two full rows of 30 px squares; the ink line
            // follows so that it covers the squares' upper edge.
            Checker(c, new SKRect(0, 440, 1920, 500), 30, Colour.Hex("#1E6F5C"), SKColors.White);
            InkLine(c, 440);
        }),
        (1, 2) => new(Colour.Hex("#F4F7FA"), Colour.Hex("#8A96A0"), (c, t) =>
        {
            // Ribs go first so that the band runs unbroken across the grooves.
            Ribs(c, 60, Colour.Alpha(Ink.Color, 0.3f));
            Band(c, 300, 36, t.Accent);
        }),
        (2, 1) => new(SKColors.White, Colour.Hex("#E6F4F2"), (c, t) =>
        {
            using var stripe = Ink.Fill(Colour.Hex("#20B2AA"));
            // Stripes of 80 px at a pitch of 160 leave equal gaps, twelve of each over the 1920
            // width.
            for (float x = 0; x < 1920; x += 160) c.DrawRect(new SKRect(x, Front.Top, x + 80, Front.Bottom), stripe);
            Band(c, 420, 30, Colour.Hex("#FFD84A"));
        }),
        (2, 2) => new(Colour.Hex("#B98A5E"), Colour.Hex("#7A5232"), (c, t) =>
        {
            using var seam = Ink.Stroke(4, Colour.Alpha(Ink.Color, 0.45f));
            using var grain = Ink.Stroke(3, Colour.Alpha(Colour.Hex("#4A2C17"), 0.25f));
            // The front is 324 high, so seams at 230, 284, 338, 392 and 446 split it into six
            // planks of 54.
            for (float y = Front.Top + 54; y < Front.Bottom; y += 54) c.DrawLine(0, y, 1920, y, seam);
            for (float y = Front.Top + 20; y < Front.Bottom; y += 54)
                for (float x = (y * 13) % 260; x < 1920; x += 260) c.DrawLine(x, y + 8, x + 140, y + 12, grain);
            using var nail = Ink.Fill(Ink.Color);
            // Half a plank below the top edge, then one plank at a time, puts the nails on each
            // plank's centre line, four to a row.
            for (float y = Front.Top + 27; y < Front.Bottom; y += 54)
                for (float x = 120; x < 1920; x += 480) c.DrawCircle(x, y, 5, nail);
        }),
        (3, 1) => new(Colour.Hex("#1E1140"), Colour.Hex("#0E0828"), (c, t) =>
        {
            // The second colour is shifted by 90, half the 180 pitch, so the two sets of beams
            // alternate.
            foreach (var (x0, colour) in new[] { (0f, t.Accent), (90f, t.Trim) })
            {
                using var laser = new SKPaint { IsAntialias = true, StrokeWidth = 8, Style = SKPaintStyle.Stroke, Color = Colour.Alpha(colour, 0.85f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) };
                // Beams lean 200 px to the right as they rise, so they start well left of the
                // picture; the one from x -40 crosses the left edge and fills that corner.
                for (float x = x0 - 400; x < 1920; x += 180) c.DrawLine(x, Front.Bottom, x + 200, Front.Top, laser);
            }
            NeonLine(c, 440, t.Trim);
        }),
        (3, 2) => new(Colour.Hex("#FFE36B"), Colour.Hex("#C98A1E"), (c, t) =>
        {
            Ribs(c, 80, Colour.Alpha(Colour.Hex("#7A4A0A"), 0.45f));
            Band(c, 300, 30, Colour.Hex("#2E1C5E"));
        }),
        _ => throw new ArgumentOutOfRangeException(nameof(look), look, $"world {world} has no counter look {look}"),
    };

    /// <summary>
    /// The title is split at its first space into two lines, so "CATCH OF THE DAY" becomes "CATCH"
    /// over "OF THE DAY". The last two values are whether stars are drawn and which side food of
    /// the same world is pictured; 0 would show the burger.
    /// </summary>
    public static PosterLook Poster(int world, int look) => (world, look) switch
    {
        (1, 1) => new("FRIES FOREVER", Colour.Hex("#FFD23F"), Colour.Hex("#C98A1E"), Colour.Hex("#FFFBEA"), Colour.Hex("#FFE3A3"), Colour.Hex("#FFB33A"), Colour.Hex("#E8443A"), Colour.Hex("#A8281F"), false, 1),
        (1, 2) => new("SHAKE IT UP", Colour.Hex("#FF8FB8"), Colour.Hex("#C0456F"), Colour.Hex("#FFF0F5"), Colour.Hex("#FFC8DA"), Colour.Hex("#FFFFFF"), Colour.Hex("#FF5FA8"), Colour.Hex("#B8286A"), false, 4),
        (2, 1) => new("CATCH OF THE DAY", Colour.Hex("#20B2AA"), Colour.Hex("#137A75"), Colour.Hex("#E8FBFF"), Colour.Hex("#8FE3FF"), Colour.Hex("#FFF3C4"), Colour.Hex("#FF8A5A"), Colour.Hex("#C0452A"), false, 3),
        (2, 2) => new("TIKI NIGHT", Colour.Hex("#A0703F"), Colour.Hex("#5A3A1A"), Colour.Hex("#FF9E5A"), Colour.Hex("#8A3A6A"), Colour.Hex("#FFD36B"), Colour.Hex("#FFE36B"), Colour.Hex("#F2891C"), true, 2),
        (3, 1) => new("MOON FRIES", Colour.Hex("#5FF2FF"), Colour.Hex("#1E9FB8"), Colour.Hex("#1A1450"), Colour.Hex("#0E0828"), Colour.Hex("#3A2A8A"), Colour.Hex("#FFF27A"), Colour.Hex("#F2C21E"), true, 1),
        (3, 2) => new("ROCKET SHAKE", Colour.Hex("#FFE36B"), Colour.Hex("#C98A1E"), Colour.Hex("#3A1050"), Colour.Hex("#1E0B3C"), Colour.Hex("#A3237A"), Colour.Hex("#FF9AD8"), Colour.Hex("#FF4FB8"), true, 4),
        _ => throw new ArgumentOutOfRangeException(nameof(look), look, $"world {world} has no poster look {look}"),
    };

    /// <summary>
    /// The first three colours and the liner dress the tray, the last three the plate. A liner
    /// receives the bed's path, which the glow liners trace and the others ignore, and it may paint
    /// past the bed because the tray clips it.
    /// </summary>
    public static TrayLook Tray(int world, int look) => (world, look) switch
    {
        (1, 1) => new(Colour.Hex("#F4F7FA"), Colour.Hex("#8A96A0"), Colour.Hex("#C9D2D8"), (d, t, bed) => PaperLiner(d, Colour.Alpha(Colour.Hex("#3A8FD8"), 0.55f)),
            SKColors.White, Colour.Hex("#D8DEE4"), Colour.Hex("#3A8FD8")),
        (1, 2) => new(Colour.Hex("#9BE8D0"), Colour.Hex("#3FA88C"), Colour.Hex("#6FD3B5"), (d, t, bed) => CheckLiner(d, Colour.Hex("#1E6F5C")),
            Colour.Hex("#FFFBF2"), Colour.Hex("#E8DCC4"), Colour.Hex("#3FA88C")),
        (2, 1) => new(Colour.Hex("#7FE0D8"), Colour.Hex("#137A75"), Colour.Hex("#4FC3B8"), (d, t, bed) => WaveLiner(d, Colour.Alpha(SKColors.White, 0.7f)),
            Colour.Hex("#FFF8E6"), Colour.Hex("#F3DDB0"), Colour.Hex("#20B2AA")),
        (2, 2) => new(Colour.Hex("#FFA590"), Colour.Hex("#C9503A"), Colour.Hex("#FF8A70"), (d, t, bed) => PaperLiner(d, Colour.Alpha(Colour.Hex("#FFD84A"), 0.8f)),
            SKColors.White, Colour.Hex("#F6E2D8"), Colour.Hex("#FF7A5A")),
        (3, 1) => new(Colour.Hex("#7FF2D0"), Colour.Hex("#1E8F87"), Colour.Hex("#1E4A5A"), (d, t, bed) => GlowLiner(d, bed, Colour.Hex("#7FFFD8")),
            Colour.Hex("#E0FFF6"), Colour.Hex("#7FC8B8"), Colour.Hex("#2FE0B0")),
        (3, 2) => new(Colour.Hex("#FFE36B"), Colour.Hex("#B8780A"), Colour.Hex("#E0A21E"), (d, t, bed) => GlowLiner(d, bed, Colour.Hex("#FFF3C4")),
            Colour.Hex("#FFF6E0"), Colour.Hex("#E8C88A"), Colour.Hex("#C98A1E")),
        _ => throw new ArgumentOutOfRangeException(nameof(look), look, $"world {world} has no tray look {look}"),
    };

    private static void Band(SKCanvas c, float y, float h, SKColor colour)
    {
        using var band = Ink.Fill(colour);
        c.DrawRect(0, y, 1920, h, band);
        // Both edges are inked after the fill, since each line straddles the edge and would
        // otherwise lose its inner half.
        InkLine(c, y);
        InkLine(c, y + h);
    }

    private static void InkLine(SKCanvas c, float y)
    {
        using var ink = Ink.Stroke();
        c.DrawLine(0, y, 1920, y, ink);
    }

    /// <summary>Upright ribs along the counter's front, <paramref name="pitch"/> apart, each with a shine beside its groove.</summary>
    private static void Ribs(SKCanvas c, float pitch, SKColor groove)
    {
        using var line = Ink.Stroke(5, groove);
        using var shine = Ink.Stroke(4, Colour.Alpha(SKColors.White, 0.5f));
        // Starting at half a pitch leaves equal margins when the pitch divides 1920: a pitch of 60
        // runs from 30 to 1890.
        for (float x = pitch / 2; x < 1920; x += pitch)
        {
            c.DrawLine(x, Front.Top + 10, x, Front.Bottom, line);
            // Eight pixels to the right clears the 5 px groove, leaving 3.5 px between the two
            // strokes.
            c.DrawLine(x + 8, Front.Top + 10, x + 8, Front.Bottom, shine);
        }
    }

    private static void CheckLiner(SKCanvas d, SKColor colour)
    {
        using var paper = Paths.Rounded(Paths.Polygon(new(150, 70), new(380, 64), new(400, 250), new(128, 256)), 10);
        using var white = Ink.Fill(Colour.Alpha(SKColors.White, 0.92f));
        d.DrawPath(paper, white);
        d.Save();
        // The checks overshoot the slanted sheet, so they are clipped to it; Save and Restore keep
        // that clip from leaking into later drawing.
        d.ClipPath(paper, antialias: true);
        // The second colour is fully transparent so that the white sheet shows through as the
        // light squares.
        Checker(d, new SKRect(120, 60, 410, 260), 30, Colour.Alpha(colour, 0.35f), Colour.Alpha(SKColors.White, 0f));
        d.Restore();
    }

    private static void WaveLiner(SKCanvas d, SKColor colour)
    {
        using var wave = Ink.Stroke(6, colour);
        for (float y = 80; y < 270; y += 36)
        {
            using var path = new SKPath();
            path.MoveTo(0, y);
            // Each piece bows upwards, peaking 8 px above y because a quadratic curve reaches half
            // its control point's 16 px offset. The last piece ends at 560, past the tray's 520
            // width.
            for (float x = 0; x < 520; x += 80) path.QuadTo(x + 40, y - 16, x + 80, y);
            d.DrawPath(path, wave);
        }
    }
}
