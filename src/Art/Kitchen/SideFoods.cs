/*
 * Paints one side food at a time as layered vector shapes in a 140 x 140 area. Draw is the way in:
 * it looks up the world's theme, lays down a ground shadow and hands over to one private painter
 * chosen by side and world. The painters share no state and work back to front, so that later
 * shapes hide the loose ends of earlier ones; the order of the Shape.Draw calls is part of the
 * picture. Scattered details come from fixed random seeds, which makes a redraw give the same
 * picture.
 */
using PattyRush.Art.Style;
using SkiaSharp;

namespace PattyRush.Art.Kitchen;

/// <summary>
/// The four side foods of each world in a 140 x 140 box: 1 fries, 2 a drink, 3 rings, 4 a sweet;
/// each world serves its own version (diner classics, beach-shack treats, neon space snacks).
/// </summary>
internal static class SideFoods
{
    /// <summary>
    /// The painters use literal coordinates for a 140 px box and do not read this value. Callers
    /// use it to centre the picture, so changing it alone would shift the food rather than resize
    /// it.
    /// </summary>
    public const float Size = 140;

    /// <summary>Draws side food <paramref name="side"/> (1 to 4) of <paramref name="world"/> in a 140 px box at the origin.</summary>
    public static void Draw(SKCanvas c, int world, int side, float ink = Ink.Width)
    {
        // The ink width is a parameter because callers may scale the canvas. Unlocks draws at 1.55
        // and passes Ink.Width / 1.55, so the outline ends up at its normal width on screen.
        var theme = WorldTheme.Of(world);
        // The shadow goes down before the food so that the food covers its upper part. It is also
        // painted before the side is checked, so a side outside 1 to 4 throws with the shadow
        // already on the canvas.
        Shape.GroundShadow(c, new SKRect(26, 118, 114, 134));
        switch (side)
        {
            case 1: Fries(c, theme, ink); break;
            // World 2 swaps sides 2 and 4 for its own painters and world 3 swaps side 3. The other
            // cases share a painter across worlds and vary it by colour or small details.
            case 2: if (world == 2) Coconut(c, ink); else Drink(c, theme, ink); break;
            case 3: if (world == 3) Donut(c, ink); else Rings(c, world, ink); break;
            case 4: if (world == 2) Cone(c, ink); else Shake(c, theme, ink); break;
            default: throw new ArgumentOutOfRangeException(nameof(side), side, "Side foods are numbered 1 to 4");
        }
    }

    private static void Fries(SKCanvas c, WorldTheme t, float ink)
    {
        // The two arrays are read in step, one x and one top per fry, and must keep the same
        // length. The last two entries (58 and 82) are out of x order so that they are painted in
        // front of the first six.
        float[] xs = [40, 52, 64, 76, 88, 100, 58, 82];
        float[] tops = [22, 12, 6, 10, 16, 28, 18, 20];
        var fry = t.World == 3 ? (Colour.Hex("#FFF27A"), Colour.Hex("#F2C21E")) : (Colour.Hex("#FFE36B"), Colour.Hex("#F2B521"));
        for (int i = 0; i < xs.Length; i++)
        {
            using var stick = Paths.RoundRect(new SKRect(xs[i] - 6, tops[i], xs[i] + 6, 80), 4);
            // Turning about the foot at y = 80 keeps the bottom end in place while the top fans
            // out: -9 degrees for the first fry, 0 for the fourth, 12 for the last. The feet stay
            // hidden because the box, drawn afterwards, has a front edge that dips no lower than y
            // = 63.
            stick.Transform(SKMatrix.CreateRotationDegrees((i - 3) * 3f, xs[i], 80));
            Shape.Draw(c, stick, fry.Item1, fry.Item2, ink * 0.75f, 0f, 0f);
        }
        using var box = new SKPath();
        box.MoveTo(26, 56);
        box.QuadTo(70, 70, 114, 56);
        box.LineTo(104, 126);
        box.LineTo(36, 126);
        box.Close();
        Shape.Draw(c, box, Colour.Light(t.Accent, 0.15f), t.AccentDark, ink, 1f, 0.8f, d =>
        {
            if (t.World == 3)
            {
                using var star = Paths.Star(70, 96, 16, 7, 5, 2);
                using var neon = Ink.Fill(t.Trim);
                d.DrawPath(star, neon);
            }
            else
            {
                using var stripe = Ink.Fill(Colour.Alpha(SKColors.White, 0.85f));
                // The stripe runs the full 140 px although the box is narrower, so it relies on
                // Shape.Draw keeping this callback's drawing inside the box.
                d.DrawRect(new SKRect(0, 84, 140, 98), stripe);
            }
        });
    }

    private static void Drink(SKCanvas c, WorldTheme t, float ink)
    {
        // The upright and the bent tip are merged into one path, so the outline runs round the
        // whole straw with no line across the joint. Its foot at y = 40 ends behind the lid, which
        // spans 30 to 46 and is drawn last.
        using var straw = Paths.Union(Paths.RoundRect(new SKRect(74, 6, 84, 40), 4), Paths.RoundRect(new SKRect(74, 6, 100, 14), 4));
        Shape.Draw(c, straw, t.World == 3 ? t.Trim : Colour.Hex("#FF6A55"), t.World == 3 ? t.TrimDark : Colour.Hex("#C92A22"), ink * 0.8f, 0f, 0f);
        using var lid = Paths.RoundRect(new SKRect(32, 30, 108, 46), 8);
        using var cup = Paths.Polygon(new(36, 42), new(104, 42), new(96, 128), new(44, 128));
        // Rounded gets a copy, so the cup path stays under the control of its own using.
        using var cupR = Paths.Rounded(new SKPath(cup), 6);
        var (top, bottom) = t.World == 3 ? (Colour.Hex("#7A5CFF"), Colour.Hex("#3A2573")) : (SKColors.White, Colour.Hex("#E6D8C4"));
        Shape.Draw(c, cupR, top, bottom, ink, 1f, 0.8f, d =>
        {
            using var band = Ink.Fill(t.World == 3 ? t.Accent : t.Accent);
            d.DrawRect(new SKRect(0, 70, 140, 96), band);
            if (t.World == 3)
            {
                using var glowDot = Ink.Fill(t.Trim);
                d.DrawCircle(70, 83, 6, glowDot);
            }
        });
        Shape.Draw(c, lid, Colour.Light(t.Accent, 0.3f), t.AccentDark, ink, 0.5f, 0.6f);
    }

    private static void Coconut(SKCanvas c, float ink)
    {
        using var straw = Paths.RoundRect(new SKRect(80, 6, 88, 60), 4);
        // The pivot is the foot of the straw, which stays near y = 60 where the white cut face (44
        // to 62) is painted over it.
        straw.Transform(SKMatrix.CreateRotationDegrees(18, 84, 60));
        Shape.Draw(c, straw, Colour.Hex("#FF8FA8"), Colour.Hex("#E8345A"), ink * 0.8f, 0f, 0f);
        using var shell = Paths.Circle(70, 82, 44);
        Shape.Draw(c, shell, Colour.Hex("#9A6A44"), Colour.Hex("#5E3A20"), ink, 1f, 0.7f, d =>
        {
            using var fibre = Ink.Stroke(ink * 0.4f, Colour.Alpha(Colour.Hex("#3A2214"), 0.5f));
            // The ovals shrink towards the bottom: the first is 72 px wide with its top at 50, the
            // last 24 px wide with its top at 80. Sweeping 140 degrees from 200 draws just their
            // upper curve.
            for (int i = 0; i < 7; i++) d.DrawArc(new SKRect(34 + i * 4, 50 + i * 5, 106 - i * 4, 122), 200, 140, false, fibre);
        });
        using var cut = Paths.Oval(new SKRect(38, 44, 102, 62));
        Shape.Draw(c, cut, SKColors.White, Colour.Hex("#EFE6D6"), ink * 0.8f, 0f, 0f);
        using var umbrella = new SKPath();
        umbrella.MoveTo(18, 46);
        umbrella.QuadTo(40, 6, 62, 40);
        umbrella.Close();
        Shape.Draw(c, umbrella, Colour.Hex("#5FD8D0"), Colour.Hex("#1E9F98"), ink * 0.8f, 0f, 0.5f);
        using var pole = Ink.Stroke(ink * 0.6f);
        // The pole is drawn over the umbrella and starts at (40, 26), just under the canopy's
        // highest point at about (40, 24.5).
        c.DrawLine(40, 26, 52, 58, pole);
    }

    private static void Rings(SKCanvas c, int world, float ink)
    {
        using var basket = Paths.RoundRect(new SKRect(20, 84, 120, 128), 12);
        var (bt, bb) = world == 2 ? (Colour.Hex("#E2B07A"), Colour.Hex("#A0703F")) : (Colour.Hex("#FF6A55"), Colour.Hex("#B8281F"));
        foreach (var (cx, cy, rot) in new[] { (50f, 70f, -14f), (90f, 66f, 16f), (70f, 44f, 0f) })
        {
            // With even-odd filling the inner oval becomes a hole instead of being painted over
            // the outer one.
            using var ring = new SKPath { FillType = SKPathFillType.EvenOdd };
            ring.AddOval(new SKRect(cx - 30, cy - 22, cx + 30, cy + 22));
            ring.AddOval(new SKRect(cx - 14, cy - 9, cx + 14, cy + 9));
            ring.Transform(SKMatrix.CreateRotationDegrees(rot, cx, cy));
            Shape.Draw(c, ring, Colour.Hex("#FFD27A"), Colour.Hex("#C9782A"), ink, 0.6f, 0.6f, d =>
            {
                // Seeding with the ring's centre x (50, 90 or 70) gives the three rings different
                // crumbs that stay the same on every redraw.
                var rnd = new Random((int)cx);
                using var crumb = Ink.Fill(Colour.Alpha(Colour.Hex("#A85A1A"), 0.5f));
                for (int i = 0; i < 14; i++) d.DrawCircle(cx - 26 + rnd.NextSingle() * 52, cy - 18 + rnd.NextSingle() * 36, 1.8f, crumb);
            });
        }
        // Built first but drawn last, so that the basket front covers the lower edges of the two
        // front rings, which reach below its top at y = 84.
        Shape.Draw(c, basket, bt, bb, ink, 1f, 0.6f, d =>
        {
            using var weave = Ink.Stroke(ink * 0.5f, Colour.Alpha(SKColors.White, 0.5f));
            for (float x = 30; x < 120; x += 14) d.DrawLine(x, 86, x + 6, 128, weave);
        });
    }

    private static void Donut(SKCanvas c, float ink)
    {
        // The planet-like ring is split in two to pass around the donut: this upper half is
        // painted before the dough and the lower half after it. Both halves must use the same
        // rectangle to meet at the sides.
        using var ringBack = Paths.Stroked(EllipseArc(new SKRect(8, 50, 132, 100), 180, 180), 8);
        Shape.Draw(c, ringBack, Colour.Hex("#5FF2FF"), Colour.Hex("#1E9FB8"), ink * 0.7f, 0f, 0f);
        using var donut = new SKPath { FillType = SKPathFillType.EvenOdd };
        donut.AddCircle(70, 76, 44);
        donut.AddCircle(70, 76, 14);
        Shape.Draw(c, donut, Colour.Hex("#FFC98A"), Colour.Hex("#C9782A"), ink, 1f, 0f, d =>
        {
            using var icing = new SKPath { FillType = SKPathFillType.EvenOdd };
            icing.AddPath(Paths.Wobble(70, 74, 38, 38, 9, 3));
            // The icing's hole has radius 17 against 14 in the dough, which leaves a 3 px rim of
            // dough showing around the middle.
            icing.AddCircle(70, 76, 17);
            using var pink = Ink.Fill(Colour.Hex("#FF4FB8"));
            d.DrawPath(icing, pink);
            var rnd = new Random(3);
            SKColor[] sprinkles = [Colour.Hex("#5FF2FF"), Colour.Hex("#FFF27A"), SKColors.White];
            for (int i = 0; i < 16; i++)
            {
                double a = rnd.NextDouble() * Math.PI * 2;
                // Sprinkle centres lie 22 to 34 px from (70, 74), clear of the icing's hole. The
                // angle is drawn from the generator before the radius; swapping the two calls
                // would rearrange the sprinkles.
                float r = 22 + rnd.NextSingle() * 12;
                using var sp = Ink.Stroke(3.2f, sprinkles[i % 3]);
                float x = 70 + r * (float)Math.Cos(a), y = 74 + r * (float)Math.Sin(a);
                d.DrawLine(x - 3, y - 1, x + 3, y + 1, sp);
            }
            Shape.Gloss(d, new SKRect(26, 32, 114, 120), 0.8f);
        });
        using var ringFront = Paths.Stroked(EllipseArc(new SKRect(8, 50, 132, 100), 0, 180), 8);
        Shape.Draw(c, ringFront, Colour.Hex("#5FF2FF"), Colour.Hex("#1E9FB8"), ink * 0.7f, 0f, 0f);
    }

    /// <summary>
    /// Angles are in degrees, clockwise from the right-hand side as Skia counts them: start 180
    /// with sweep 180 is the upper half, start 0 the lower. The arc is left open, so stroking it
    /// gives a band with two ends.
    /// </summary>
    private static SKPath EllipseArc(SKRect rect, float start, float sweep)
    {
        var p = new SKPath();
        p.AddArc(rect, start, sweep);
        return p;
    }

    private static void Shake(SKCanvas c, WorldTheme t, float ink)
    {
        using var straw = Paths.RoundRect(new SKRect(78, 4, 88, 50), 4);
        straw.Transform(SKMatrix.CreateRotationDegrees(14, 83, 50));
        Shape.Draw(c, straw, t.World == 3 ? t.Trim : Colour.Hex("#FF6A55"), t.World == 3 ? t.TrimDark : Colour.Hex("#C92A22"), ink * 0.8f, 0f, 0f);
        using var cream = Paths.Union(Paths.Wobble(70, 46, 34, 16, 7, 3), Paths.Circle(70, 32, 18));
        using var cherry = Paths.Circle(74, 14, 9);
        using var glass = Paths.Polygon(new(34, 50), new(106, 50), new(90, 112), new(50, 112));
        using var glassR = Paths.Rounded(new SKPath(glass), 6);
        using var foot = Paths.Union(Paths.RoundRect(new SKRect(64, 108, 76, 122), 3), Paths.RoundRect(new SKRect(44, 118, 96, 128), 5));
        // Foot, glass, cream and cherry are painted in that order, each overlapping the last: the
        // glass hides the top 4 px of the stem (108 to 112), and the cream hides the glass rim and
        // the straw's foot at y = 50.
        Shape.Draw(c, foot, SKColors.White, Colour.Hex("#D8E6EE"), ink, 0.8f, 0f);
        var (top, bottom) = t.World == 3 ? (Colour.Hex("#B07AFF"), Colour.Hex("#4A2A9A")) : (Colour.Hex("#FFB8C8"), Colour.Hex("#F07A98"));
        Shape.Draw(c, glassR, top, bottom, ink, 0.8f, 1f, d =>
        {
            // This leaves just the callback; the cream and cherry below are still drawn in the
            // other worlds.
            if (t.World != 3) return;
            using var starDot = Ink.Fill(SKColors.White);
            foreach (var (x, y) in new[] { (56f, 70f), (80f, 64f), (66f, 92f), (84f, 88f) }) d.DrawCircle(x, y, 2.2f, starDot);
        });
        Shape.Draw(c, cream, SKColors.White, Colour.Hex("#F2E6D6"), ink, 0.4f, 0.3f);
        Shape.Draw(c, cherry, Colour.Hex("#FF5A5A"), Colour.Hex("#B8141C"), ink * 0.8f, 0f, 1f);
    }

    private static void Cone(SKCanvas c, float ink)
    {
        using var wafer = Paths.Rounded(Paths.Polygon(new(40, 60), new(100, 60), new(70, 130)), 5);
        Shape.Draw(c, wafer, Colour.Hex("#F2C27A"), Colour.Hex("#C98A3F"), ink, 1f, 0f, d =>
        {
            using var grid = Ink.Stroke(ink * 0.45f, Colour.Alpha(Colour.Hex("#8A5A26"), 0.7f));
            // Two sets of parallel lines, leaning 40 px right and 40 px left over the cone's 70 px
            // height, cross into a waffle pattern. They start beyond the wafer's sides so that the
            // lattice reaches its edges.
            for (float x = 30; x < 120; x += 14)
            {
                d.DrawLine(x, 60, x + 40, 130, grid);
                d.DrawLine(x + 20, 60, x - 20, 130, grid);
            }
        });
        using var scoop1 = Paths.Wobble(70, 56, 36, 16, 8, 2.5f);
        Shape.Draw(c, scoop1, Colour.Hex("#FFE9F0"), Colour.Hex("#FFB0C8"), ink, 0.5f, 0.5f);
        // The round scoop spans y 8 to 60 and is painted after the lower one, so it appears to
        // rest in front of it.
        using var scoop2 = Paths.Circle(70, 34, 26);
        Shape.Draw(c, scoop2, Colour.Hex("#B8F5EC"), Colour.Hex("#4FC3B8"), ink, 0.5f, 1f);
        using var shell = new SKPath();
        shell.MoveTo(78, 16);
        shell.QuadTo(92, 2, 102, 16);
        shell.LineTo(90, 26);
        shell.Close();
        Shape.Draw(c, shell, Colour.Hex("#FFD6B0"), Colour.Hex("#F28A5A"), ink * 0.7f, 0f, 0f);
    }
}
