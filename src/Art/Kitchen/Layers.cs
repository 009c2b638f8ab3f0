/*
 * Paints one burger layer at a time, picked by ingredient number, as a side view at the canvas
 * origin. Draw passes the call to one private painter per layer, and none of them keeps state
 * between calls. A painter typically builds a path, lays a glow under it where world 3 wants one,
 * and hands it to Shape.Draw with a callback for the surface details. World 3 mostly changes
 * colours, while world 2 replaces layers 3 and 13 with other foods. Where details are scattered at
 * random the seed is fixed, so the same layer comes out alike each time.
 */
using PattyRush.Art.Style;
using SkiaSharp;

namespace PattyRush.Art.Kitchen;

/// <summary>
/// The fourteen burger layers seen from the side, each drawn in a 300 px wide box of its own height so that
/// layers stack with a small overlap. Every layer has its own silhouette (dome, slab, drips, waves, rings,
/// discs, strips, blob) so the stack reads by shape, not colour alone. Worlds 2 and 3 swap in themed versions.
/// </summary>
internal static class Layers
{
    /// <summary>
    /// Width and Height pass on the shared measures of BurgerLayers, but the painters below mostly
    /// use literal coordinates. Changing a measure there resizes the box and not the drawing in it.
    /// </summary>
    public const float Width = BurgerLayers.Width;

    /// <summary>Height in pixels of layer 1 to 14 as drawn in a stack.</summary>
    public static int Height(int ingredient) => BurgerLayers.Height(ingredient);

    /// <summary>Draws layer <paramref name="ingredient"/> of <paramref name="world"/> at the origin; <paramref name="ink"/> is the outline width in local pixels.</summary>
    public static void Draw(SKCanvas c, int world, int ingredient, float ink = Ink.Width)
    {
        // A number outside 1 to 14, such as 0 or 15, throws before anything is painted.
        switch (ingredient)
        {
            case 1: BottomBun(c, world, ink); break;
            case 2: TopBun(c, world, ink); break;
            // The fish replaces the patty in world 2 alone, which is why FishFillet needs no world
            // argument; case 13 does the same with Pineapple.
            case 3: if (world == 2) FishFillet(c, ink); else Patty(c, world, ink); break;
            case 4: Cheese(c, world, ink); break;
            case 5: Lettuce(c, world, ink); break;
            case 6: Tomato(c, world, ink); break;
            case 7: Onion(c, world, ink); break;
            case 8: Pickles(c, world, ink); break;
            case 9: Bacon(c, world, ink); break;
            case 10: Egg(c, world, ink); break;
            case 11: Chicken(c, world, ink); break;
            case 12: Mushrooms(c, world, ink); break;
            case 13: if (world == 2) Pineapple(c, ink); else Avocado(c, world, ink); break;
            case 14: Jalapenos(c, world, ink); break;
            default: throw new ArgumentOutOfRangeException(nameof(ingredient), ingredient, "Ingredients are numbered 1 to 14");
        }
    }

    /// <summary>
    /// Both bun halves take their colours from here, so top and bottom match in each world.
    /// </summary>
    private static (SKColor Top, SKColor Bottom) BunTones(int world) => world switch
    {
        2 => (Colour.Hex("#FFD889"), Colour.Hex("#E39A45")),
        3 => (Colour.Hex("#FFC98A"), Colour.Hex("#D9703A")),
        _ => (Colour.Hex("#FBC46A"), Colour.Hex("#DC8430")),
    };

    /// <summary>
    /// Fills the path with a blurred, mostly opaque colour. Call it before painting the shape
    /// itself, which then covers the middle and leaves just the halo that spills past the edge.
    /// </summary>
    private static void Glow(SKCanvas c, SKPath path, SKColor colour, float radius = 8)
    {
        using var glow = new SKPaint { IsAntialias = true, Color = Colour.Alpha(colour, 0.75f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius) };
        c.DrawPath(path, glow);
    }

    private static void BottomBun(SKCanvas c, int world, float ink)
    {
        var (top, bottom) = BunTones(world);
        using var bun = new SKPath();
        bun.AddRoundRect(new SKRoundRect(new SKRect(12, 8, 288, 60), 16), SKPathDirection.Clockwise);
        using var rounded = Paths.RoundRect(new SKRect(12, 18, 288, 60), 24);
        // Op returns null when the path operation fails, and then a copy of the plain bun is used.
        // A copy is needed because bun and shape are each disposed by their own using.
        using var shape = bun.Op(rounded, SKPathOp.Union) ?? new SKPath(bun);
        Shape.Draw(c, shape, Colour.Light(top, 0.15f), bottom, ink, 1f, 0f, d =>
        {
            using var crumb = new SKPaint { IsAntialias = true };
            crumb.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, 24),
                [Colour.Hex("#FFF0C8"), Colour.Hex("#FFDFA0")], null, SKShaderTileMode.Clamp);
            // The pale crumb covers the top down to y 22, where the thin edge line marks the
            // border between cut face and crust.
            d.DrawRect(new SKRect(0, 0, Width, 22), crumb);
            using var edge = Ink.Stroke(ink * 0.5f, Colour.Alpha(Colour.Dark(bottom, 0.3f), 0.6f));
            d.DrawLine(16, 22, 284, 22, edge);
            using var shine = Ink.Fill(Colour.Alpha(SKColors.White, 0.3f));
            d.DrawRoundRect(new SKRect(40, 30, 200, 38), 4, 4, shine);
        });
    }

    private static void TopBun(SKCanvas c, int world, float ink)
    {
        var (top, bottom) = BunTones(world);
        using var dome = new SKPath();
        dome.MoveTo(10, 90);
        // The control points lie at y -16, but the curve peaks at (2 * 90 + 6 * -16) / 8 = 10.5,
        // so the dome stays inside the box.
        dome.CubicTo(10, -16, 290, -16, 290, 90);
        dome.CubicTo(290, 102, 280, 102, 270, 102);
        dome.LineTo(30, 102);
        dome.CubicTo(20, 102, 10, 102, 10, 90);
        dome.Close();
        Shape.Draw(c, dome, top, bottom, ink, 1f, 1.1f, d =>
        {
            using var baseBand = Ink.Fill(Colour.Alpha(Colour.Dark(bottom, 0.2f), 0.5f));
            d.DrawRect(new SKRect(0, 92, Width, 110), baseBand);
            // Each world has its own fixed seed, 33, 64 and 95 for worlds 1 to 3, so the seeds on
            // the bun differ between worlds but not between renders.
            var rnd = new Random(world * 31 + 2);
            // Thirteen is the number of tries, not of seeds: a place that fails the test below is
            // left empty and uses up no angle value.
            for (int i = 0; i < 13; i++)
            {
                float x = 48 + rnd.NextSingle() * 204, y = 20 + rnd.NextSingle() * 58;
                if (y < 86 - Math.Abs(x - 150) * 0.55f)
                    Seed(d, world, x, y, -40 + rnd.NextSingle() * 80, ink);
            }
        });
    }

    private static void Seed(SKCanvas c, int world, float x, float y, float angle, float ink)
    {
        if (world == 3)
        {
            // The angle arrives as -40 to 40 and is scaled to -0.8 to 0.8 for the star. This
            // branch returns before c.Save, so Save and Restore stay paired.
            using var star = Paths.Star(x, y, 8, 3.6f, 5, 1.2f, angle * 0.02f);
            using var glow = Ink.Fill(Colour.Hex("#5FF2FF"));
            c.DrawPath(star, glow);
            return;
        }
        c.Save();
        // Turns the canvas about the seed's own centre, so it tilts without moving; Restore undoes
        // this before the next seed is drawn.
        c.RotateDegrees(angle, x, y);
        using var shade = Ink.Fill(Colour.Alpha(Ink.Color, 0.25f));
        // Reaches 1.5 px lower than the seed painted over it, so a thin shadow shows along the
        // underside.
        c.DrawOval(new SKRect(x - 8, y - 3, x + 8, y + 5.5f), shade);
        using var seed = Ink.Fill(Colour.Hex("#FFF8E6"));
        c.DrawOval(new SKRect(x - 8, y - 4, x + 8, y + 4), seed);
        c.Restore();
    }

    private static void Patty(SKCanvas c, int world, float ink)
    {
        using var slab = Paths.Wobble(150, 33, 144, 25, 22, 1.8f);
        bool meteor = world == 3;
        // Has to come before Shape.Draw, or the halo would lie over the patty.
        if (meteor) Glow(c, slab, Colour.Hex("#FF4FB8"), 10);
        var top = meteor ? Colour.Hex("#6B3A6E") : Colour.Hex("#9A5530");
        var bottom = meteor ? Colour.Hex("#2E1638") : Colour.Hex("#5A2C14");
        Shape.Draw(c, slab, top, bottom, ink, 1f, 0.7f, d =>
        {
            if (meteor)
            {
                using var crack = Ink.Stroke(ink * 0.7f, Colour.Hex("#FFB347"));
                using var cracks = new SKPath();
                cracks.MoveTo(40, 20); cracks.LineTo(70, 34); cracks.LineTo(62, 48);
                cracks.MoveTo(130, 16); cracks.LineTo(150, 36); cracks.LineTo(180, 30); cracks.LineTo(196, 50);
                cracks.MoveTo(236, 18); cracks.LineTo(250, 36);
                d.DrawPath(cracks, crack);
                // Leaves the callback, not Patty: a world 3 patty shows glowing cracks in place of
                // grill marks.
                return;
            }
            using var grill = Ink.Stroke(ink * 0.9f, Colour.Alpha(Colour.Hex("#3A1A0A"), 0.75f));
            // Seven marks, from x 46 to 250, each leaning 16 px to the left on its way down.
            for (float x = 46; x < 270; x += 34) d.DrawLine(x, 18, x - 16, 50, grill);
        });
    }

    private static void FishFillet(SKCanvas c, float ink)
    {
        // Three breaded fish fingers side by side: the gaps set it apart from the bun and the patties.
        for (int k = 0; k < 3; k++)
        {
            // The fingers start at 6, 104 and 202 and are 92 px wide, so the gaps are 6 px and the
            // last one ends at 294, as far from its side as the first.
            float x0 = 6 + k * 98;
            // k % 2 is 1 for the middle finger alone, which puts its top 4 px and its bottom 2 px
            // lower than its neighbours'.
            using var stick = Paths.RoundRect(new SKRect(x0, 10 + (k % 2) * 4, x0 + 92, 56 + (k % 2) * 2), 18);
            Shape.Draw(c, stick, Colour.Hex("#FFD36B"), Colour.Hex("#D98A2B"), ink, 1f, 0.8f, d =>
            {
                // Each finger has its own seed, so the three do not show the same crumbs. The
                // ranges below keep crumb centres at least 8 px from the finger's left and right
                // edges.
                var rnd = new Random(7 + k);
                using var crumb = Ink.Fill(Colour.Alpha(Colour.Hex("#A8561A"), 0.7f));
                for (int i = 0; i < 18; i++)
                    d.DrawCircle(x0 + 8 + rnd.NextSingle() * 76, 18 + rnd.NextSingle() * 32, 1.6f + rnd.NextSingle() * 2.2f, crumb);
            });
        }
    }

    private static void Cheese(SKCanvas c, int world, float ink)
    {
        using var sheet = new SKPath();
        sheet.MoveTo(2, 8);
        sheet.LineTo(298, 8);
        sheet.LineTo(292, 24);
        // The lower edge is traced from right to left with two uneven drips, down to y 50 at x 214
        // and to y 52 at x 96, so the slice looks melted.
        sheet.LineTo(232, 24); sheet.LineTo(214, 50); sheet.LineTo(196, 24);
        sheet.LineTo(118, 24); sheet.LineTo(96, 52); sheet.LineTo(76, 24);
        sheet.LineTo(8, 24);
        sheet.Close();
        // Rounded gets a copy, so sheet keeps a single owner here, its own using.
        using var soft = Paths.Rounded(new SKPath(sheet), 5);
        var top = world == 3 ? Colour.Hex("#F4FF6B") : Colour.Hex("#FFE15C");
        var bottom = world == 3 ? Colour.Hex("#C2E22A") : Colour.Hex("#FFB52E");
        if (world == 3) Glow(c, soft, Colour.Hex("#E8FF5A"), 7);
        Shape.Draw(c, soft, top, bottom, ink, 0.8f, 0.5f, d =>
        {
            using var hole = Ink.Fill(Colour.Alpha(Colour.Dark(bottom, 0.25f), 0.45f));
            d.DrawOval(new SKRect(150, 12, 166, 19), hole);
            d.DrawOval(new SKRect(40, 12, 52, 18), hole);
        });
    }

    private static void Lettuce(SKCanvas c, int world, float ink)
    {
        using var leaf = new SKPath();
        leaf.MoveTo(2, 18);
        // Six shallow waves run left to right along the top; the frilled lower edge then comes
        // back from right to left so that the outline closes on itself.
        for (int i = 0; i < 6; i++) leaf.QuadTo(25 + i * 50, 4, 50 + i * 50, 14);
        leaf.LineTo(298, 20);
        const int bumps = 11;
        for (int i = bumps; i > 0; i--)
        {
            // Counting down from 11, the first bump spans 298 to about 271 and the last ends at 2,
            // where the leaf began. Each hangs down to y 36, halfway between its ends at 22 and
            // its control point at 50.
            float x0 = 298 - (bumps - i) * (296f / bumps), x1 = x0 - 296f / bumps;
            leaf.QuadTo((x0 + x1) / 2, 50, x1, 22);
        }
        leaf.Close();
        var top = world == 3 ? Colour.Hex("#9CFF7A") : Colour.Hex("#A6E65E");
        Shape.Draw(c, leaf, top, Colour.Hex("#3F9A2A"), ink, 0.8f, 0.6f, d =>
        {
            using var vein = Ink.Stroke(ink * 0.45f, Colour.Alpha(Colour.Hex("#E8FFC8"), 0.8f));
            for (int i = 0; i < bumps; i++)
            {
                // One vein per bump, at its middle: the first at about 15.5. It shares the bumps
                // constant, so the veins follow if the count changes.
                float x = 2 + (i + 0.5f) * (296f / bumps);
                d.DrawLine(x, 16, x, 34, vein);
            }
        });
    }

    private static void Tomato(SKCanvas c, int world, float ink)
    {
        // The middle slice comes last so that it lies over both outer ones. It spans 94 to 206 and
        // overlaps each of them by 18 px.
        foreach (float cx in new[] { 56f, 244f, 150f })
        {
            using var slice = Paths.Oval(new SKRect(cx - 56, 6, cx + 56, 40));
            Shape.Draw(c, slice, Colour.Hex("#FF6A55"), Colour.Hex("#C92A22"), ink, 0.8f, 0.6f, d =>
            {
                using var flesh = Ink.Fill(Colour.Hex("#FF9A80"));
                d.DrawOval(new SKRect(cx - 42, 12, cx + 42, 32), flesh);
                using var core = Ink.Fill(Colour.Hex("#E8443A"));
                d.DrawOval(new SKRect(cx - 10, 16, cx + 10, 28), core);
                using var seed = Ink.Fill(Colour.Hex("#FFE9A8"));
                foreach (float dx in new[] { -26f, -16f, 16f, 26f }) d.DrawOval(new SKRect(cx + dx - 4, 19, cx + dx + 4, 25), seed);
            });
            if (world == 3)
            {
                // Goes straight onto the canvas after the slice is finished, 8 px in from its left
                // and right edges.
                using var ring = Ink.Stroke(ink * 0.5f, Colour.Alpha(Colour.Hex("#FFD0F0"), 0.8f));
                c.DrawOval(new SKRect(cx - 48, 10, cx + 48, 36), ring);
            }
        }
    }

    private static void Onion(SKCanvas c, int world, float ink)
    {
        float[] xs = [48, 112, 188, 252];
        for (int i = 0; i < xs.Length; i++)
        {
            float cx = xs[i], w = 46;
            // Even-odd filling leaves the inner oval empty, so whatever lies below shows through.
            // With the default winding fill, two ovals drawn in the same direction would give a
            // solid disc.
            using var ring = new SKPath { FillType = SKPathFillType.EvenOdd };
            ring.AddOval(new SKRect(cx - w, 6, cx + w, 36));
            ring.AddOval(new SKRect(cx - w + 14, 14, cx + w - 14, 28));
            var top = world == 3 ? Colour.Hex("#F4D8FF") : Colour.Hex("#FBF0FA");
            // The first ring casts a stronger shadow than the rest, which partly lie on the ring
            // before them.
            Shape.Draw(c, ring, top, Colour.Hex("#C79AD6"), ink, i == 0 ? 0.8f : 0.5f, 0.4f);
        }
    }

    private static void Pickles(SKCanvas c, int world, float ink)
    {
        // Long crinkle-cut slices lying across the burger, unlike the small round jalapeno rings.
        foreach (var (cx, angle) in new[] { (62f, -5f), (238f, 5f), (150f, 0f) })
        {
            using var slice = Paths.Wobble(cx, 22, 58, 13, 16, 1.4f);
            // Turns the slice about its own centre. As y points down, -5 degrees on the left and 5
            // on the right lower the outer ends by about 5 px.
            slice.Transform(SKMatrix.CreateRotationDegrees(angle, cx, 22));
            var top = world == 3 ? Colour.Hex("#B6F25A") : Colour.Hex("#9CCB4A");
            Shape.Draw(c, slice, top, Colour.Hex("#4E7F22"), ink, 0.7f, 0.5f, d =>
            {
                using var flesh = Ink.Fill(Colour.Hex("#D2EC8A"));
                d.DrawOval(new SKRect(cx - 46, 15, cx + 46, 29), flesh);
                using var seed = Ink.Fill(Colour.Hex("#F6FFD8"));
                for (int k = 0; k < 5; k++) d.DrawOval(new SKRect(cx - 34 + k * 16, 19, cx - 26 + k * 16, 25), seed);
            });
        }
    }

    private static void Bacon(SKCanvas c, int world, float ink)
    {
        for (int strip = 0; strip < 2; strip++)
        {
            // The second strip lies 12 px lower and its wave is shifted by 1.6 radians, so the two
            // do not run parallel. Both are 16 px thick, so the second covers part of the first.
            float y0 = 12 + strip * 12, phase = strip * 1.6f;
            using var line = new SKPath();
            for (int i = 0; i <= 40; i++)
            {
                float x = 10 + i * 7f;
                // The 41 points stand 7 px apart, from x 10 to 290. At 0.55 radians a step, a full
                // wave takes about 11.4 steps or 80 px.
                float y = y0 + 6 * (float)Math.Sin(i * 0.55f + phase);
                if (i == 0) line.MoveTo(x, y); else line.LineTo(x, y);
            }
            // Turns the open line into a closed band, which can then be filled, shaded and
            // outlined like the other layers.
            using var band = Paths.Stroked(line, 16);
            var top = world == 3 ? Colour.Hex("#FF7AC8") : Colour.Hex("#E8665A");
            Shape.Draw(c, band, top, Colour.Hex("#9C2A22"), ink, 0.8f, 0f, d =>
            {
                using var fat = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = ink * 0.9f, Color = Colour.Hex("#FFD6C4") };
                using var fatLine = new SKPath();
                for (int i = 0; i <= 40; i++)
                {
                    // Repeats the strip's wave 2 px higher, so the fat follows the meat. A change
                    // to the step, height or phase above must be made here too.
                    float x = 10 + i * 7f, y = y0 - 2 + 6 * (float)Math.Sin(i * 0.55f + phase);
                    if (i == 0) fatLine.MoveTo(x, y); else fatLine.LineTo(x, y);
                }
                d.DrawPath(fatLine, fat);
            });
        }
    }

    private static void Egg(SKCanvas c, int world, float ink)
    {
        using var white = new SKPath();
        white.MoveTo(6, 44);
        white.CubicTo(10, 26, 60, 30, 90, 32);
        white.CubicTo(120, 22, 180, 22, 212, 32);
        white.CubicTo(250, 28, 294, 30, 294, 44);
        white.CubicTo(294, 54, 6, 54, 6, 44);
        white.Close();
        Shape.Draw(c, white, SKColors.White, Colour.Hex("#E8E0D4"), ink, 0.8f, 0.4f);
        using var yolk = new SKPath();
        // Sweeps the upper half of the oval, so the yolk is a dome from y 8 down to a flat base at
        // 34. The white's upper edge there is at about y 24.5, so the yolk must be painted after
        // the white to stay whole.
        yolk.AddArc(new SKRect(110, 8, 190, 60), 180, 180);
        yolk.Close();
        var top = world == 3 ? Colour.Hex("#FFB0E0") : Colour.Hex("#FFC640");
        var bottom = world == 3 ? Colour.Hex("#FF4FB8") : Colour.Hex("#F08A10");
        Shape.Draw(c, yolk, top, bottom, ink, 0.5f, 1.2f);
    }

    private static void Chicken(SKCanvas c, int world, float ink)
    {
        using var crisp = Paths.Wobble(150, 34, 138, 24, 15, 6f, 0.4f);
        Shape.Draw(c, crisp, Colour.Hex("#FFD27A"), Colour.Hex("#C9782A"), ink, 1f, 0.7f, d =>
        {
            // The seed depends on the world, 16, 21 and 26 for worlds 1 to 3, so the crust pattern
            // changes with the world but not between renders.
            var rnd = new Random(world * 5 + 11);
            using var crumb = Ink.Stroke(ink * 0.5f, Colour.Alpha(Colour.Hex("#A85A1A"), 0.6f));
            for (int i = 0; i < 34; i++)
            {
                float x = 20 + rnd.NextSingle() * 260, y = 16 + rnd.NextSingle() * 34;
                // Sweeps from 200 to 340 degrees, the upper part of a small oval, so each crumb
                // reads as a raised bump.
                d.DrawArc(new SKRect(x - 5, y - 3, x + 5, y + 3), 200, 140, false, crumb);
            }
        });
    }

    private static void Mushrooms(SKCanvas c, int world, float ink)
    {
        float[] xs = [46, 116, 186, 256];
        foreach (float cx in xs)
        {
            using var slice = new SKPath();
            slice.MoveTo(cx - 34, 30);
            // The control points at y 2 bring the top of the cap to y 9, a quarter of the way from
            // them to its base at 30. Caps are 68 px wide and stand 70 apart, which leaves 2 px
            // between them.
            slice.CubicTo(cx - 34, 2, cx + 34, 2, cx + 34, 30);
            slice.LineTo(cx + 12, 30);
            slice.LineTo(cx + 14, 48);
            slice.LineTo(cx - 14, 48);
            slice.LineTo(cx - 12, 30);
            slice.Close();
            using var soft = Paths.Rounded(new SKPath(slice), 4);
            var top = world == 3 ? Colour.Hex("#7AF5FF") : Colour.Hex("#E9C9A0");
            var bottom = world == 3 ? Colour.Hex("#2FA8C8") : Colour.Hex("#A87A4F");
            // Laid down slice by slice inside the loop, just before the slice it belongs to.
            if (world == 3) Glow(c, soft, Colour.Hex("#5FF2FF"), 6);
            Shape.Draw(c, soft, top, bottom, ink, 0.6f, 0.8f, d =>
            {
                using var gill = Ink.Fill(Colour.Alpha(SKColors.White, 0.45f));
                d.DrawRoundRect(new SKRect(cx - 9, 28, cx + 9, 46), 5, 5, gill);
            });
        }
    }

    private static void Avocado(SKCanvas c, int world, float ink)
    {
        // Slices are 76 px wide but stand 70 to 72 apart, so each overlaps the one before it by 4
        // to 6 px.
        float[] xs = [44, 114, 186, 256];
        foreach (float cx in xs)
        {
            using var slice = new SKPath();
            slice.MoveTo(cx - 38, 14);
            slice.QuadTo(cx, 2, cx + 38, 14);
            slice.QuadTo(cx + 36, 42, cx, 42);
            slice.QuadTo(cx - 36, 42, cx - 38, 14);
            slice.Close();
            Shape.Draw(c, slice, Colour.Hex("#E4F08A"), Colour.Hex("#8CC63F"), ink, 0.6f, 0.5f, d =>
            {
                using var skin = Ink.Stroke(ink * 1.2f, world == 3 ? Colour.Hex("#2FD27A") : Colour.Hex("#3C6E1E"));
                using var rind = new SKPath();
                rind.MoveTo(cx - 38, 14);
                // Retraces the curve that opens the slice outline, so the skin colours the top
                // edge only. Keep the two curves equal.
                rind.QuadTo(cx, 2, cx + 38, 14);
                d.DrawPath(rind, skin);
            });
        }
    }

    private static void Pineapple(SKCanvas c, float ink)
    {
        using var ring = Paths.RoundRect(new SKRect(8, 8, 292, 40), 14);
        Shape.Draw(c, ring, Colour.Hex("#FFE96B"), Colour.Hex("#F2B521"), ink, 0.8f, 0.6f, d =>
        {
            using var core = Ink.Fill(Colour.Hex("#FFF6C0"));
            d.DrawRoundRect(new SKRect(120, 16, 180, 32), 7, 7, core);
            using var fibre = Ink.Stroke(ink * 0.45f, Colour.Alpha(Colour.Hex("#C98A10"), 0.7f));
            // Fibres stand 16 px apart, but those from x 118 to 182 are left out to keep the core
            // at 120 to 180 clear, leaving six on each side.
            for (float x = 22; x < 280; x += 16) if (x < 116 || x > 184) d.DrawLine(x, 14, x + 4, 34, fibre);
            using var rind = Ink.Fill(Colour.Hex("#D98A2B"));
            d.DrawRect(new SKRect(0, 8, 20, 40), rind);
            d.DrawRect(new SKRect(280, 8, 300, 40), rind);
        });
    }

    private static void Jalapenos(SKCanvas c, int world, float ink)
    {
        // Small thick rings with a pale, seeded middle: the hole shows through.
        float[] xs = [40, 100, 160, 220, 268];
        for (int i = 0; i < xs.Length; i++)
        {
            float cx = xs[i], cy = i % 2 == 0 ? 22 : 20;
            using var ring = new SKPath { FillType = SKPathFillType.EvenOdd };
            ring.AddOval(new SKRect(cx - 27, cy - 16, cx + 27, cy + 16));
            ring.AddOval(new SKRect(cx - 12, cy - 7, cx + 12, cy + 7));
            var top = world == 3 ? Colour.Hex("#7DFF6A") : Colour.Hex("#6FD64A");
            Shape.Draw(c, ring, top, Colour.Hex("#2A8A2A"), ink, 0.6f, 0.6f, d =>
            {
                using var pith = Ink.Stroke(ink * 0.9f, Colour.Hex("#E8F8C0"));
                // Slightly larger than the 12 x 7 hole, so the pale line lies on the ring's flesh
                // around it.
                d.DrawOval(new SKRect(cx - 16, cy - 9.5f, cx + 16, cy + 9.5f), pith);
            });
            using var seed = Ink.Fill(Colour.Hex("#FFF3C4"));
            // The offsets fall between the hole and the outer edge, so the seeds lie on the flesh
            // and the hole stays open.
            foreach (var (dx, dy) in new[] { (-12f, -7f), (12f, -7f), (0f, 10f) })
                c.DrawOval(new SKRect(cx + dx - 3.5f, cy + dy - 2.5f, cx + dx + 3.5f, cy + dy + 2.5f), seed);
        }
    }
}
