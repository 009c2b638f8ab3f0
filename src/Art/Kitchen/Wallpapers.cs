/*
 * Paints patterned coverings for a wall area straight onto a Skia canvas. Each method works alone,
 * keeps no state between calls and draws from back to front: a base colour first, then the
 * repeated pieces, then highlights or lines that must stay on top. Positions are measured from the
 * given area, but no method clips its whole pattern to it, so tiles, panels and plates may run
 * past the right and bottom edges. Walls.Draw can take such a call as its paper, since the
 * wainscot is painted afterwards over what hangs below.
 */
using PattyRush.Art.Style;
using SkiaSharp;

namespace PattyRush.Art.Kitchen;

/// <summary>The decor's wallpapers: each fills an area of the wall (and of the main menu's) in the house style.</summary>
internal static class Wallpapers
{
    /// <summary>
    /// Rows of tiles or bricks <paramref name="w"/> x <paramref name="h"/> on grout <paramref name="grout"/>, each
    /// shaded from <paramref name="face"/> down to <paramref name="faceDark"/>; every other row shifted by
    /// <paramref name="shift"/> of a tile, and every other tile in <paramref name="alternate"/> when given.
    /// </summary>
    public static void Tiles(SKCanvas c, SKRect area, SKColor face, SKColor faceDark, SKColor grout, float w, float h, float shift, SKColor? alternate = null)
    {
        // The grout is simply this bed showing between tiles: each tile is inset 3 px on all
        // sides, which leaves 6 px between neighbours. Both w and h must be above zero, or the
        // loops below would not advance.
        using var bed = Ink.Fill(grout);
        c.DrawRect(area, bed);
        using var shine = Ink.Stroke(3, Colour.Alpha(SKColors.White, 0.45f));
        int row = 0;
        for (float y = area.Top; y < area.Bottom; y += h, row++)
        {
            // Odd rows start to the left of the area rather than inside it, so a shifted row
            // leaves no gap at the edge. With w = 100 and shift = 0.5 they begin at -50.
            float offset = row % 2 == 1 ? -w * shift : 0;
            int col = 0;
            for (float x = area.Left + offset; x < area.Right; x += w, col++)
            {
                var tile = new SKRect(x + 3, y + 3, x + w - 3, y + h - 3);
                // Row plus column decides the colour, so with an alternate the tiles form a
                // checkerboard: (0,1) and (1,0) get it, (0,0) and (1,1) keep the face. Its lower
                // shade is derived here, as callers pass a dark shade for the face only.
                var top = alternate is { } alt && (row + col) % 2 == 1 ? alt : face;
                var bottom = alternate is { } alt2 && (row + col) % 2 == 1 ? Colour.Dark(alt2, 0.12f) : faceDark;
                using var paint = new SKPaint { IsAntialias = true };
                paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, tile.Top), new SKPoint(0, tile.Bottom), [top, bottom], null, SKShaderTileMode.Clamp);
                c.DrawRoundRect(tile, 5, 5, paint);
                c.DrawLine(tile.Left + 8, tile.Top + 6, tile.Left + Math.Min(w * 0.4f, 40), tile.Top + 6, shine);
            }
        }
    }

    /// <summary>Upright brushed panels <paramref name="w"/> wide with riveted seams, shaded across like metal.</summary>
    public static void Panels(SKCanvas c, SKRect area, SKColor light, SKColor dark, float w)
    {
        for (float x = area.Left; x < area.Right; x += w)
        {
            using var paint = new SKPaint { IsAntialias = true };
            // Both ends of the gradient are dark so that neighbouring panels meet in the same
            // tone; the light peak sits at 30 % of the width. The shader uses canvas coordinates,
            // so each panel needs its own.
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(x, 0), new SKPoint(x + w, 0), [dark, light, Colour.Mix(light, dark, 0.4f), dark], [0f, 0.3f, 0.7f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(new SKRect(x, area.Top, x + w, area.Bottom), paint);
            using var brush = Ink.Stroke(2, Colour.Alpha(SKColors.White, 0.25f));
            for (float y = area.Top + 30; y < area.Bottom; y += 46) c.DrawLine(x + 16, y, x + w - 16, y + 4, brush);
            using var seam = Ink.Stroke(4, Colour.Alpha(Ink.Color, 0.55f));
            // Only the left seam is drawn, when the panel before it is already down. A right seam
            // would lose half its width under the next panel.
            c.DrawLine(x, area.Top, x, area.Bottom, seam);
            for (float y = area.Top + 40; y < area.Bottom - 20; y += 120)
                foreach (float rx in new[] { x + 18, x + w - 18 })
                {
                    using var rivet = Paths.Circle(rx, y, 7);
                    Shape.Draw(c, rivet, SKColors.White, dark, 3f, 0f, 0f);
                }
        }
    }

    /// <summary>Wide level bands in <paramref name="colours"/>, top to bottom, each with a soft line under it.</summary>
    public static void Bands(SKCanvas c, SKRect area, params SKColor[] colours)
    {
        // All bands are equally high: 640 px and four colours give 160 px each. With no colours
        // the loop does not run and nothing is painted.
        float band = area.Height / colours.Length;
        using var line = Ink.Stroke(4, Colour.Alpha(Ink.Color, 0.2f));
        for (int i = 0; i < colours.Length; i++)
        {
            var r = new SKRect(area.Left, area.Top + i * band, area.Right, area.Top + (i + 1) * band);
            Shape.Bands(c, r, colours[i], Colour.Dark(colours[i], 0.08f));
            // The line is drawn after the lower of the two bands it separates, otherwise that band
            // would cover half of it. The first band has none, as its top is the area's edge.
            if (i > 0) c.DrawLine(area.Left, r.Top, area.Right, r.Top, line);
        }
    }

    /// <summary>The deep sea: blue falling to navy, light rays from above and rising bubbles.</summary>
    public static void DeepSea(SKCanvas c, SKRect area)
    {
        Shape.Bands(c, area, Colour.Hex("#3FB8D8"), Colour.Hex("#14507A"));
        using var ray = Ink.Fill(Colour.Alpha(SKColors.White, 0.08f));
        // Starting 200 px outside brings light into the lower left corner too: the beams lean
        // right, so the first one lands between 80 px left of the edge and 120 px inside it.
        for (float x = area.Left - 200; x < area.Right; x += 420)
        {
            using var beam = Paths.Polygon(new(x, area.Top), new(x + 140, area.Top), new(x + 320, area.Bottom), new(x + 120, area.Bottom));
            c.DrawPath(beam, ray);
        }
        // The fixed seed gives the same bubbles on every drawing. Each bubble takes three numbers
        // in the order x, y, radius (6 to 22 px), so an extra draw in between would rearrange them
        // all.
        var rnd = new Random(11);
        using var bubble = Ink.Stroke(4, Colour.Alpha(SKColors.White, 0.55f));
        using var glint = Ink.Fill(Colour.Alpha(SKColors.White, 0.6f));
        for (int i = 0; i < 60; i++)
        {
            float x = area.Left + rnd.NextSingle() * area.Width, y = area.Top + rnd.NextSingle() * area.Height, r = 6 + rnd.NextSingle() * 16;
            c.DrawCircle(x, y, r, bubble);
            c.DrawCircle(x - r * 0.35f, y - r * 0.35f, r * 0.22f, glint);
        }
    }

    /// <summary>Night sky: navy to violet, a field of stars with a few sparkles, and a ringed planet.</summary>
    public static void Starfield(SKCanvas c, SKRect area, WorldTheme t)
    {
        Shape.Bands(c, area, Colour.Hex("#0E0828"), Colour.Hex("#3A1F6B"));
        // Stars and sparkles share one seeded sequence, so the sky is repeatable, but changing the
        // number of stars also moves every sparkle.
        var rnd = new Random(23);
        using var star = Ink.Fill(SKColors.White);
        for (int i = 0; i < 220; i++) c.DrawCircle(area.Left + rnd.NextSingle() * area.Width, area.Top + rnd.NextSingle() * area.Height, 1.2f + rnd.NextSingle() * 2.4f, star);
        for (int i = 0; i < 12; i++) Props.Sparkle(c, area.Left + rnd.NextSingle() * area.Width, area.Top + rnd.NextSingle() * area.Height, 10 + rnd.NextSingle() * 8, Colour.Light(t.Trim, 0.5f));
        float px = area.Left + area.Width * 0.42f, py = area.Top + area.Height * 0.22f;
        using var planet = Paths.Circle(px, py, 56);
        Shape.Draw(c, planet, Colour.Hex("#FFB86B"), Colour.Hex("#D0532A"), Ink.Width, 0.6f, 0.8f);
        using var ring = Ink.Stroke(10, Colour.Alpha(t.Trim, 0.9f));
        c.Save();
        c.RotateDegrees(-16, px, py);
        // Angles run clockwise from the right with y pointing down, so 0 to 180 is the lower half
        // of the ellipse. Leaving out the upper half makes the ring pass in front of the planet
        // and vanish behind it.
        c.DrawArc(new SKRect(px - 100, py - 18, px + 100, py + 26), 0, 180, false, ring);
        c.Restore();
    }

    /// <summary>An eighties sunset: violet to pink, a striped sun on the horizon and a grid running to it.</summary>
    public static void Synthwave(SKCanvas c, SKRect area, WorldTheme t)
    {
        float horizon = area.Top + area.Height * 0.7f;
        Shape.Bands(c, new SKRect(area.Left, area.Top, area.Right, horizon), Colour.Hex("#2B1055"), Colour.Hex("#D6307E"));
        float cx = area.MidX, r = 260;
        c.Save();
        // The sun is centred on the horizon, and this clip hides its lower half. It has to be
        // restored before the ground is painted, which lies entirely outside it.
        c.ClipRect(new SKRect(area.Left, area.Top, area.Right, horizon));
        using var sun = Paths.Circle(cx, horizon, r);
        Shape.Draw(c, sun, Colour.Hex("#FFE36B"), Colour.Hex("#FF5FA8"), 0f, 0f, 0f, d =>
        {
            using var gap = Ink.Fill(Colour.Hex("#C02A78"));
            // The stripes thicken upwards: the lowest starts 30 px above the horizon and is 6 px
            // high, the sixth starts 200 px above it and is 16 px high.
            for (int i = 0; i < 6; i++) d.DrawRect(new SKRect(cx - r, horizon - 30 - i * 34, cx + r, horizon - 30 - i * 34 + 6 + i * 2), gap);
        });
        c.Restore();
        Shape.Bands(c, new SKRect(area.Left, horizon, area.Right, area.Bottom), Colour.Hex("#1E0B3C"), Colour.Hex("#2B1055"));
        using var grid = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = t.Accent, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2) };
        for (float x = -2400; x <= 2400; x += 160) c.DrawLine(cx + x * 0.12f, horizon, cx + x, area.Bottom, grid);
        // Multiplying the distance spaces the cross lines wider towards the viewer: f takes 0.08,
        // 0.136, 0.231, 0.393 and 0.668, and the next value passes 1. It must start above zero to
        // grow at all.
        for (float f = 0.08f; f < 1; f *= 1.7f) c.DrawLine(area.Left, horizon + f * (area.Bottom - horizon), area.Right, horizon + f * (area.Bottom - horizon), grid);
        using var line = Ink.Stroke(5, Colour.Light(t.Accent, 0.4f));
        c.DrawLine(area.Left, horizon, area.Right, horizon, line);
    }

    /// <summary>Hexagon plates of brushed metal, each with its own rim, bolted at the centre.</summary>
    public static void Hexes(SKCanvas c, SKRect area, SKColor top, SKColor bottom, SKColor rim, float r)
    {
        using var bed = Ink.Fill(Colour.Dark(bottom, 0.35f));
        c.DrawRect(area, bed);
        // For hexagons standing on a point, w is the full width and v the distance between rows,
        // three quarters of the height. A radius of 60 gives about 104 and 90 px; odd rows move
        // half a width to interlock.
        float w = r * MathF.Sqrt(3), v = r * 1.5f;
        int row = 0;
        for (float y = area.Top; y < area.Bottom + r; y += v, row++)
            for (float x = area.Left + (row % 2) * w / 2; x < area.Right + w; x += w)
            {
                // The corners start at 30 degrees, which puts a point at top and bottom as the
                // spacing above expects. Drawing with r - 4 leaves the dark bed visible as a joint
                // of about 7 px.
                var pts = Enumerable.Range(0, 6).Select(i => new SKPoint(x + (r - 4) * MathF.Cos(MathF.PI / 3 * i + MathF.PI / 6), y + (r - 4) * MathF.Sin(MathF.PI / 3 * i + MathF.PI / 6))).ToArray();
                using var hex = Paths.Rounded(Paths.Polygon(pts), 8);
                Shape.Draw(c, hex, top, bottom, 4f, 0f, 0f, d =>
                {
                    using var glow = Ink.Stroke(3, Colour.Alpha(rim, 0.6f));
                    d.DrawPath(hex, glow);
                });
                using var bolt = Ink.Fill(Colour.Alpha(rim, 0.8f));
                c.DrawCircle(x, y, 4, bolt);
            }
    }
}
