/*
 * Draws the frames and bars of the menus, nearly all with a slice border that keeps their rounded
 * ends whole when they are stretched; Ribbon has none and is drawn at its full size. The progress
 * and patience bars each pair a frame from Trough with a fill from BarFill. Both helpers derive
 * their geometry from the same width and height and use the same slice border, so a fill laid over
 * its frame at equal size stays inside it.
 */
using PattyRush.Art.Style;
using SkiaSharp;

namespace PattyRush.Art.Ui;

/// <summary>Nine-slice panels, bars and small frames of the menus.</summary>
internal static class Panels
{
    public static readonly SKColor CreamTop = Colour.Hex("#FFFBF2"), CreamBottom = Colour.Hex("#FCE6C4");

    /// <summary>The cream pop-up body, 200 x 200, stretched by its 56 px corners.</summary>
    public static SpriteImage Panel(string key) => SpriteCanvas.Render(key, 200, 200, c =>
    {
        // The rounded corners end 12 + 38 = 50 px from the left edge, inside the 56 px border; a
        // larger radius or margin must keep below it, or the curve gets stretched.
        using var body = Paths.RoundRect(new SKRect(12, 10, 188, 184), 38);
        Shape.Draw(c, body, CreamTop, CreamBottom, Ink.Width, 1.2f, 0f, d =>
        {
            using var rim = Ink.Stroke(3, Colour.Alpha(SKColors.White, 0.9f));
            d.DrawRoundRect(new SKRect(21, 19, 179, 175), 30, 30, rim);
        });
    }, new SliceBorder(56, 56, 56, 62));

    /// <summary>The green header band across the top of a panel, 300 x 110.</summary>
    public static SpriteImage Header(string key) => SpriteCanvas.Render(key, 300, 110, c =>
    {
        using var band = Paths.RoundRect(new SKRect(8, 8, 292, 96), 40);
        Shape.Draw(c, band, Colour.Hex("#63D47E"), Colour.Hex("#2A9A4C"), Ink.Width, 1f, 1f, d =>
        {
            using var lip = Ink.Fill(Colour.Alpha(Colour.Hex("#1C7A38"), 0.6f));
            // Starts at y 84 while the band ends at 96, so the darker lip is 12 px high. The
            // rectangle is wider and lower than the band and leaves the trimming to Shape.Draw.
            d.DrawRect(new SKRect(0, 84, 300, 110), lip);
        });
    }, new SliceBorder(50, 40, 50, 50));

    /// <summary>A sunken box for text inside a panel, 160 x 120.</summary>
    public static SpriteImage Inset(string key) => SpriteCanvas.Render(key, 160, 120, c =>
    {
        using var box = Paths.RoundRect(new SKRect(5, 5, 155, 115), 24);
        Shape.Draw(c, box, Colour.Hex("#EFD2A6"), Colour.Hex("#F7E2C1"), 4f, 0f, 0f, d =>
        {
            using var inner = new SKPaint { IsAntialias = true };
            // Fades from 28% ink at the box's top edge to nothing at y 24, where the rectangle
            // also ends, so no seam shows. Shade along the top is what makes the box look sunken.
            inner.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 5), new SKPoint(0, 24),
                [Colour.Alpha(Ink.Color, 0.28f), Colour.Alpha(Ink.Color, 0f)], null, SKShaderTileMode.Clamp);
            d.DrawRect(new SKRect(0, 5, 160, 24), inner);
        });
    }, new SliceBorder(32, 32, 32, 32));

    /// <summary>The red result banner with folded tails, 760 x 200; titles are written across its middle.</summary>
    public static SpriteImage Ribbon(string key) => SpriteCanvas.Render(key, 760, 200, c =>
    {
        var red = Colour.Hex("#F0503C");
        var deep = Colour.Hex("#A8281E");
        foreach (int side in new[] { -1, 1 })
        {
            // The right tail mirrors the left about x = 380: 14 pairs with 746 and 150 with 610.
            // Multiplying by side * -34 pulls the outer edge's middle point inwards, to 48 or 712,
            // which cuts the notch.
            float x0 = side < 0 ? 14 : 746, x1 = side < 0 ? 150 : 610;
            using var tail = Paths.Polygon(new(x0, 70), new(x1, 70), new(x1, 168), new(x0, 168), new(x0 + side * -34, 119));
            // Rounded gets a copy, so that tail remains a separate path for its own using to
            // dispose.
            using var tailR = Paths.Rounded(new SKPath(tail), 6);
            Shape.Draw(c, tailR, Colour.Dark(red, 0.25f), Colour.Dark(red, 0.45f), Ink.Width, 1f, 0f);
            using var fold = Paths.Polygon(new(x1, 150), new(x1 + side * -42, 150), new(x1, 176));
            Shape.Draw(c, fold, deep, Colour.Dark(deep, 0.3f), Ink.Width, 0f, 0f);
        }
        // Painted after the tails because it has to hide their inner ends: it begins at x 108 and
        // the left tail runs on to 150. Both long edges bow up by the same amount, 12 px at the
        // middle, so the band stays 110 px high throughout.
        using var band = new SKPath();
        band.MoveTo(108, 40);
        band.QuadTo(380, 16, 652, 40);
        band.LineTo(652, 150);
        band.QuadTo(380, 126, 108, 150);
        band.Close();
        Shape.Draw(c, band, Colour.Hex("#FF7A5C"), Colour.Hex("#D93A2B"), Ink.Width, 1.2f, 0.9f, d =>
        {
            using var stitch = Ink.Stroke(3, Colour.Alpha(SKColors.White, 0.55f));
            stitch.PathEffect = SKPathEffect.CreateDash([12, 9], 0);
            using var top = new SKPath();
            top.MoveTo(118, 54); top.QuadTo(380, 31, 642, 54);
            using var bottom = new SKPath();
            bottom.MoveTo(118, 137); bottom.QuadTo(380, 114, 642, 137);
            d.DrawPath(top, stitch);
            d.DrawPath(bottom, stitch);
        });
    });

    /// <summary>The dark trough of a progress bar, 800 x 60.</summary>
    public static SpriteImage ProgressFrame(string key) => Trough(key, 800, 60);

    /// <summary>The sunny fill of a progress bar, 800 x 60, sized to sit inside <see cref="ProgressFrame"/>.</summary>
    public static SpriteImage ProgressFill(string key) => BarFill(key, 800, 60, Colour.Hex("#FFE15C"), Colour.Hex("#F7A01F"));

    /// <summary>The patience bar's trough, 300 x 44.</summary>
    public static SpriteImage PatienceFrame(string key) => Trough(key, 300, 44);

    /// <summary>The patience bar's fill, 300 x 44, white so the game can tint it green, yellow or red.</summary>
    public static SpriteImage PatienceFill(string key) => BarFill(key, 300, 44, SKColors.White, Colour.Hex("#D9D9D9"));

    /// <summary>The dark rounded label behind a keyboard key, 44 x 44.</summary>
    public static SpriteImage Keycap(string key) => SpriteCanvas.Render(key, 44, 44, c =>
    {
        using var cap = Paths.RoundRect(new SKRect(3, 3, 41, 39), 10);
        Shape.Draw(c, cap, Colour.Hex("#6A4327"), Ink.Color, 3f, 0.3f, 0f, d =>
        {
            using var top = Ink.Stroke(2, Colour.Alpha(SKColors.White, 0.25f));
            d.DrawLine(11, 7, 33, 7, top);
        });
    }, new SliceBorder(14, 14, 14, 14));

    private static SpriteImage Trough(string key, int w, int h) => SpriteCanvas.Render(key, w, h, c =>
    {
        // Half the trough's own height, which is h - 8, so the ends are full half circles. At h =
        // 60 the radius is 26 and the curve ends at x 30, within the slice border of 34; the 26 px
        // borders above and below still leave 8 px to stretch.
        float r = (h - 8) / 2f;
        using var trough = Paths.RoundRect(new SKRect(4, 3, w - 4, h - 5), r);
        Shape.Draw(c, trough, Colour.Hex("#4F3420"), Colour.Hex("#7A5638"), Ink.Width, 0.5f, 0f, d =>
        {
            using var inner = Ink.Fill(Colour.Alpha(SKColors.Black, 0.25f));
            d.DrawRect(new SKRect(0, 0, w, h * 0.3f), inner);
        });
    }, new SliceBorder(h / 2 + 4, h / 2 - 4, h / 2 + 4, h / 2 - 4));

    private static SpriteImage BarFill(string key, int w, int h, SKColor top, SKColor bottom) => SpriteCanvas.Render(key, w, h, c =>
    {
        float inset = 9;
        // Lies 5 px inside the trough at the left, right and top and 7 px at the bottom. At h = 60
        // it runs from y 8 to 48, at h = 44 from y 8 to 32. Change it together with the rectangle
        // in Trough.
        var rect = new SKRect(inset, inset - 1, w - inset, h - inset - 3);
        using var fill = Paths.RoundRect(rect, rect.Height / 2);
        Shape.Draw(c, fill, top, bottom, 0f, 0f, 0f, d =>
        {
            using var shine = Ink.Fill(Colour.Alpha(SKColors.White, 0.55f));
            // Shine and underside are fractions of the fill's height so that both bar sizes look
            // alike: at h = 60 the shine covers y 11 to 23.2 and the shade starts at 39.2.
            d.DrawRoundRect(new SKRect(rect.Left + rect.Height * 0.4f, rect.Top + 3, rect.Right - rect.Height * 0.4f, rect.Top + rect.Height * 0.38f), 4, 4, shine);
            using var under = Ink.Fill(Colour.Alpha(Ink.Color, 0.18f));
            d.DrawRect(new SKRect(0, rect.Bottom - rect.Height * 0.22f, w, h), under);
        });
    }, new SliceBorder(h / 2 + 4, h / 2 - 4, h / 2 + 4, h / 2 - 4));
}
