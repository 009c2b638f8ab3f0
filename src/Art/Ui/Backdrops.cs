/*
 * Paints three opaque 1920 x 1080 scenes and hands each to SpriteCanvas, which owns the surface
 * and does the baking. Splash and Loading go through RenderSoft with factor 2 and so come out at
 * 960 x 540, while Menu goes through Render and takes whatever wide scale is in force on the
 * thread. Drawing code works in full-size coordinates either way, since the canvas is scaled
 * before it runs. Within a scene the helpers paint from back to front, so the order of calls
 * decides what covers what. Nothing is kept between calls but the two size constants.
 */
using PattyRush.Art.Style;
using SkiaSharp;

namespace PattyRush.Art.Ui;

/// <summary>Full-screen 1920 x 1080 backdrops: the splash sunburst, the main menu diner and the loading curtain.</summary>
internal static class Backdrops
{
    /// <summary>
    /// W must stay at or above SpriteCanvas.WideFrom (also 1920) for Menu to be baked at the
    /// window's scale and reported as wide. RenderSoft does neither, whatever the width.
    /// </summary>
    private const int W = 1920, H = 1080;

    /// <summary>A warm sunburst behind the intro logos.</summary>
    public static SpriteImage Splash(string key) => SpriteCanvas.RenderSoft(key, W, H, 2, c =>
    {
        Sunburst(c, Colour.Hex("#FFD36B"), Colour.Hex("#E8652A"), Colour.Hex("#FFE7A0"));
    });

    /// <summary>
    /// The main menu: a striped diner wall under a red and white awning, a window on the left, a shelf on the right,
    /// pendant lamps and a red counter, with the centre left calm for the buttons.
    /// </summary>
    public static SpriteImage Menu(string key) => Menu(key, null);

    /// <summary>The main menu with <paramref name="paper"/> on its wall in place of the stripes (a decor look of the first world's wall).</summary>
    public static SpriteImage Menu(string key, Action<SKCanvas, SKRect>? paper) => SpriteCanvas.Render(key, W, H, c =>
    {
        // The wall stops at 780, the same height passed to Counter, whose chrome strip starts 16
        // px higher and hides the seam.
        var wall = new SKRect(0, 0, W, 780);
        if (paper is null) Stripes(c, wall, Colour.Hex("#FFF1D6"), Colour.Hex("#FCE4BC"), 64);
        else paper(c, wall);
        Window(c, new SKRect(110, 250, 500, 640));
        Shelf(c, 1430, 330);
        Lamp(c, 330, 170);
        Lamp(c, 1590, 170);
        Counter(c, 780);
        // Last, so that it covers the upper ends of the lamps: with y = 170 their cords stop at
        // 130, behind the 150 px deep cloth.
        Awning(c, Colour.Hex("#E8443A"), SKColors.White, 150);
    });

    /// <summary>The loading curtain: a deep red diner pattern of little burgers, fries and cups.</summary>
    public static SpriteImage Loading(string key) => SpriteCanvas.RenderSoft(key, W, H, 2, c =>
    {
        Shape.Bands(c, new SKRect(0, 0, W, H), Colour.Hex("#F0553C"), Colour.Hex("#B8281F"));
        using var motif = Ink.Fill(Colour.Alpha(Colour.Hex("#FFE0B0"), 0.12f));
        int row = 0;
        // Both loops run 80 px past the canvas so that motifs are cut by the edges instead of
        // leaving a bare margin. Odd rows shift by 110, half the 220 column step, which staggers
        // the pattern.
        for (float y = 40; y < H + 80; y += 150, row++)
            for (float x = (row % 2) * 110 - 40; x < W + 80; x += 220)
            {
                // Save and Restore keep the move and tilt to one motif; without them the
                // transforms would pile up across the loop.
                c.Save();
                c.Translate(x, y);
                c.RotateDegrees(-12);
                // A column step of 220 adds 2 to the quotient, so neighbours in a row always
                // differ: in the first row x + y is 0, 220, 440, giving kinds 0, 2, 1. The sum
                // starts at 0, so the remainder is never negative.
                using var icon = MotifPath((int)((x + y) / 110) % 3);
                c.DrawPath(icon, motif);
                c.Restore();
            }
        Vignette(c, 0.4f);
    });

    /// <summary>
    /// Builds one motif around the origin, for the caller to place, tilt and dispose. The parts
    /// share a single path and all run clockwise, so a translucent fill covers their overlaps once,
    /// with no darker patches. Any kind other than 0 or 1 gives the cup.
    /// </summary>
    private static SKPath MotifPath(int kind)
    {
        var p = new SKPath();
        switch (kind)
        {
            case 0:
                p.AddArc(new SKRect(-40, -36, 40, 20), 180, 180);
                p.AddRoundRect(new SKRect(-44, -6, 44, 8), 6, 6);
                p.AddRoundRect(new SKRect(-40, 12, 40, 28), 8, 8);
                break;
            case 1:
                p.AddPoly([new(-26, -6), new(26, -6), new(20, 34), new(-20, 34)]);
                // Five sticks 7 px wide at a 9 px step, from -22 to 21, ending at -2, just inside
                // the box whose top edge is at -6.
                for (int i = 0; i < 5; i++) p.AddRoundRect(SKRect.Create(-22 + i * 9, -36, 7, 34), 3, 3);
                break;
            default:
                p.AddPoly([new(-22, -24), new(22, -24), new(16, 34), new(-16, 34)]);
                p.AddRoundRect(new SKRect(-26, -34, 26, -22), 5, 5);
                p.AddRect(new SKRect(4, -58, 10, -30));
                break;
        }
        return p;
    }

    /// <summary>Rays turning around the centre on a radial gradient.</summary>
    public static void Sunburst(SKCanvas c, SKColor inner, SKColor outer, SKColor ray)
    {
        using var bg = new SKPaint();
        // A radius of 1100 is about the distance from the centre to a corner (1101.5), so the
        // outer colour is reached just there.
        bg.Shader = SKShader.CreateRadialGradient(new SKPoint(W / 2f, H / 2f), 1100, [inner, outer], null, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, W, H, bg);
        using var rays = new SKPaint { IsAntialias = true };
        rays.Shader = SKShader.CreateRadialGradient(new SKPoint(W / 2f, H / 2f), 1100,
            [Colour.Alpha(ray, 0.55f), Colour.Alpha(ray, 0.1f)], null, SKShaderTileMode.Clamp);
        using var fan = new SKPath();
        const int count = 20;
        for (int i = 0; i < count; i++)
        {
            // Each turn of the loop covers 18 degrees: a 9 degree ray, then a 9 degree gap. The
            // length of 1400 keeps the straight outer edge of a ray beyond the corners.
            double a0 = i * 2 * Math.PI / count, a1 = a0 + Math.PI / count;
            fan.MoveTo(W / 2f, H / 2f);
            fan.LineTo(W / 2f + 1400 * (float)Math.Cos(a0), H / 2f + 1400 * (float)Math.Sin(a0));
            fan.LineTo(W / 2f + 1400 * (float)Math.Cos(a1), H / 2f + 1400 * (float)Math.Sin(a1));
            fan.Close();
        }
        c.DrawPath(fan, rays);
    }

    /// <summary>Soft vertical stripes of two tones over <paramref name="area"/>.</summary>
    public static void Stripes(SKCanvas c, SKRect area, SKColor a, SKColor b, float width)
    {
        // The whole area is filled with the first tone, then the second is laid over the right
        // half of each pair. The width must be above zero, as it is also the loop's step. Bands
        // are not trimmed to the area; the menu's 64 px stripes fit 1920 exactly, in 15 pairs.
        using var pa = Ink.Fill(a);
        using var pb = Ink.Fill(b);
        c.DrawRect(area, pa);
        for (float x = area.Left; x < area.Right; x += width * 2)
            c.DrawRect(new SKRect(x + width, area.Top, x + width * 2, area.Bottom), pb);
    }

    /// <summary>Darkens the corners of the whole canvas by up to <paramref name="strength"/>.</summary>
    public static void Vignette(SKCanvas c, float strength)
    {
        using var v = new SKPaint();
        // The middle stop keeps the shade clear out to 690 px (0.6 of 1150). A corner lies 1101.5
        // px out, so it gets about 0.89 of the strength: roughly 0.36 for the loading curtain's
        // 0.4.
        v.Shader = SKShader.CreateRadialGradient(new SKPoint(W / 2f, H / 2f), 1150,
            [Colour.Alpha(Ink.Color, 0f), Colour.Alpha(Ink.Color, 0f), Colour.Alpha(Ink.Color, strength)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        // Only the ring outside the clear middle is painted: the centre would be fully transparent anyway.
        using var ring = new SKPath { FillType = SKPathFillType.EvenOdd };
        ring.AddRect(new SKRect(0, 0, W, H));
        // The radius must match the 0.6 stop above, or the ring would cut into the shading or
        // paint clear pixels. The circle is taller than the canvas, but what even-odd filling adds
        // there falls outside it.
        ring.AddCircle(W / 2f, H / 2f, 1150 * 0.6f);
        c.DrawPath(ring, v);
    }

    /// <summary>A scalloped awning across the top in two alternating colours, <paramref name="depth"/> px deep.</summary>
    public static void Awning(SKCanvas c, SKColor a, SKColor b, float depth)
    {
        const float stripe = 120;
        using var shape = new SKPath();
        shape.MoveTo(-10, -10);
        shape.LineTo(W + 10, -10);
        shape.LineTo(W + 10, depth - 30);
        // Scallops run from right to left, each a half oval that starts where the one before
        // ended, so the outline stays joined. The last reaches x = -120, which puts the closing
        // edge off the canvas.
        for (float x = W; x > -stripe; x -= stripe)
            shape.ArcTo(new SKRect(x - stripe, depth - 60, x, depth), 0, 180, false);
        shape.Close();
        Shape.Shadow(c, shape, 1.6f);
        Shape.Draw(c, shape, a, Colour.Dark(a, 0.15f), Ink.Width, 0f, 0f, d =>
        {
            // Only even stripes are painted; the odd ones show the awning's own colour. As 1920 is
            // 16 stripes of 120, the bands line up with the scallops.
            for (int i = 0; i * stripe < W + stripe; i += 2)
            {
                using var band = new SKPaint { IsAntialias = true };
                band.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, depth),
                    [b, Colour.Mix(b, Colour.Hex("#F0DCC8"), 0.8f)], null, SKShaderTileMode.Clamp);
                d.DrawRect(new SKRect(i * stripe, -10, (i + 1) * stripe, depth), band);
            }
            using var fold = Ink.Fill(Colour.Alpha(Ink.Color, 0.15f));
            d.DrawRect(new SKRect(0, depth - 58, W, depth - 46), fold);
        });
    }

    private static void Window(SKCanvas c, SKRect r)
    {
        using var frame = Paths.RoundRect(r, 40);
        Shape.Draw(c, frame, Colour.Hex("#E9555A"), Colour.Hex("#B8323A"), Ink.Width, 1.2f, 0.6f);
        var glass = new SKRect(r.Left + 24, r.Top + 24, r.Right - 24, r.Bottom - 24);
        using var pane = Paths.RoundRect(glass, 24);
        Shape.Draw(c, pane, Colour.Hex("#FFB46B"), Colour.Hex("#FFE3A3"), Ink.Width, 0f, 0f, d =>
        {
            using var sun = Ink.Fill(Colour.Hex("#FFF3C4"));
            // The sun's lower rim is 54 px above the sill side of the glass and the lowest
            // building is 70 px high, so the skyline drawn next makes it look half set.
            d.DrawCircle(glass.MidX + 40, glass.Bottom - 110, 56, sun);
            using var city = Ink.Fill(Colour.Hex("#C86A5A"));
            float x = glass.Left;
            int i = 0;
            while (x < glass.Right)
            {
                // Remainders vary the buildings without a random source, so every bake gives the
                // same skyline. Widths stay within 46 to 75 and heights within 70 to 159; the
                // first two are 46 x 70 and 53 x 123.
                float w = 46 + (i * 37 % 30), h = 70 + (i * 53 % 90);
                d.DrawRect(new SKRect(x, glass.Bottom - h, x + w, glass.Bottom), city);
                x += w + 6;
                i++;
            }
            using var shine = Ink.Stroke(16, Colour.Alpha(SKColors.White, 0.35f));
            d.DrawLine(glass.Left + 40, glass.Top + 140, glass.Left + 160, glass.Top + 20, shine);
        });
        using var bars = Ink.Stroke(12, Colour.Hex("#B8323A"));
        c.DrawLine(glass.MidX, glass.Top, glass.MidX, glass.Bottom, bars);
        c.DrawLine(glass.Left, glass.MidY, glass.Right, glass.MidY, bars);
        // The thin line runs down the middle of the wider bars, so it has to come after them.
        using var thin = Ink.Stroke(4);
        c.DrawLine(glass.MidX, glass.Top, glass.MidX, glass.Bottom, thin);
        c.DrawLine(glass.Left, glass.MidY, glass.Right, glass.MidY, thin);
        using var sill = Paths.RoundRect(new SKRect(r.Left - 20, r.Bottom - 14, r.Right + 20, r.Bottom + 16), 10);
        Shape.Draw(c, sill, Colour.Hex("#FFF8EA"), Colour.Hex("#E8CFA8"), Ink.Width, 1f, 0.6f);
    }

    private static void Shelf(SKCanvas c, float x, float y)
    {
        using var board = Paths.RoundRect(new SKRect(x, y + 150, x + 400, y + 178), 10);
        using var board2 = Paths.RoundRect(new SKRect(x, y + 330, x + 400, y + 358), 10);
        float[] heights = [110, 80, 130, 96];
        SKColor[] tops = [Colour.Hex("#FF6B55"), Colour.Hex("#FFD84A"), Colour.Hex("#6BCB5A"), Colour.Hex("#5CC8FF")];
        for (int i = 0; i < 4; i++)
        {
            float bx = x + 30 + i * 92, h = heights[i];
            // The neck reaches 6 px into the body, and the union merges both into one outline with
            // no line across the shoulder.
            using var bottle = Paths.Union(Paths.RoundRect(new SKRect(bx, y + 152 - h, bx + 64, y + 152), 18),
                Paths.RoundRect(new SKRect(bx + 20, y + 152 - h - 26, bx + 44, y + 152 - h + 6), 6));
            Shape.Draw(c, bottle, tops[i], Colour.Dark(tops[i], 0.3f), Ink.Width, 0.8f, 1f);
        }
        for (int i = 0; i < 3; i++)
        {
            float bx = x + 40 + i * 120;
            using var cup = Paths.RoundRect(new SKRect(bx, y + 240, bx + 90, y + 332), 16);
            Shape.Draw(c, cup, SKColors.White, Colour.Hex("#E6D8C4"), Ink.Width, 0.8f, 0.8f, d =>
            {
                using var band = Ink.Fill(Colour.Hex("#E8443A"));
                d.DrawRect(new SKRect(bx, y + 272, bx + 90, y + 292), band);
            });
        }
        // The boards come after the goods, whose bases reach 2 px below the board tops; this hides
        // the overlap and makes them stand on the wood.
        Shape.Draw(c, board, Colour.Hex("#B77A48"), Colour.Hex("#8A5530"), Ink.Width, 1.2f, 0.5f);
        Shape.Draw(c, board2, Colour.Hex("#B77A48"), Colour.Hex("#8A5530"), Ink.Width, 1.2f, 0.5f);
    }

    private static void Lamp(SKCanvas c, float x, float y)
    {
        using var cone = new SKPaint { IsAntialias = true };
        cone.Shader = SKShader.CreateLinearGradient(new SKPoint(0, y), new SKPoint(0, y + 520),
            [Colour.Alpha(Colour.Hex("#FFF3C4"), 0.5f), Colour.Alpha(Colour.Hex("#FFF3C4"), 0f)], null, SKShaderTileMode.Clamp);
        // The light fades out at y + 520, 40 px above the beam's lower edge, so that edge never
        // shows as a line.
        using var beam = Paths.Polygon(new(x - 60, y + 40), new(x + 60, y + 40), new(x + 240, y + 560), new(x - 240, y + 560));
        c.DrawPath(beam, cone);
        using var cord = Ink.Stroke(6);
        c.DrawLine(x, 0, x, y - 40, cord);
        using var shade = new SKPath();
        shade.MoveTo(x - 90, y + 40);
        shade.CubicTo(x - 90, y - 60, x + 90, y - 60, x + 90, y + 40);
        shade.Close();
        // The bulb spans y + 18 to y + 70 and is drawn before the shade, which ends at y + 40, so
        // only its lower part peeps out.
        using var bulb = Paths.Circle(x, y + 44, 26);
        Shape.Draw(c, bulb, Colour.Hex("#FFFBE0"), Colour.Hex("#FFE07A"), Ink.Width, 0f, 0f);
        Shape.Draw(c, shade, Colour.Hex("#4FC3B8"), Colour.Hex("#23897F"), Ink.Width, 1f, 1f);
    }

    private static void Counter(SKCanvas c, float top)
    {
        Shape.Bands(c, new SKRect(0, top, W, H), Colour.Hex("#E0453A"), Colour.Hex("#A8281F"));
        using var panelLine = Ink.Stroke(5, Colour.Alpha(Ink.Color, 0.35f));
        for (float x = 120; x < W; x += 240) c.DrawLine(x, top + 60, x, H - 90, panelLine);
        using var chrome = new SKPaint();
        chrome.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top - 16), new SKPoint(0, top + 26),
            [Colour.Hex("#FFFFFF"), Colour.Hex("#B9C4CC"), Colour.Hex("#E6ECF0")], null, SKShaderTileMode.Clamp);
        c.DrawRect(0, top - 16, W, 42, chrome);
        using var ink = Ink.Stroke();
        c.DrawLine(0, top - 16, W, top - 16, ink);
        c.DrawLine(0, top + 26, W, top + 26, ink);
        const float tile = 60;
        using var dark = Ink.Fill(Colour.Hex("#3A2A24"));
        using var cream = Ink.Fill(Colour.Hex("#FFF1D6"));
        for (int i = 0; i * tile < W; i++)
        {
            // Two rows of 45 px fill the last 90 px, with the colours swapped between them to make
            // a checkerboard; 32 tiles of 60 span the width.
            c.DrawRect(SKRect.Create(i * tile, H - 90, tile, 45), i % 2 == 0 ? dark : cream);
            c.DrawRect(SKRect.Create(i * tile, H - 45, tile, 45), i % 2 == 0 ? cream : dark);
        }
        // Repeated ink on top of the tiles, which would otherwise cover half of this line.
        c.DrawLine(0, H - 90, W, H - 90, ink);
    }
}
