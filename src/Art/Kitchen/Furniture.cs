/*
 * Draws the kitchen's counter, worktable, tray, plate, poster and button slots straight onto a
 * canvas, each in its own picture's pixel coordinates. Worlds 1 and 2 have their own cases, and
 * the default case serves the remaining world. Restaurant, Tray, Plate and Poster also take an
 * optional look: null picks the world's own recipe from the matching Own method, and a decor
 * recipe goes down the same path. Painting runs back to front, so later shapes hide the joins and
 * lower ends of earlier ones. Fine detail goes through the callback of Shape.Draw, which clips it
 * to the shape.
 */
using PattyRush.Art.Style;
using PattyRush.Art.Ui;
using SkiaSharp;

namespace PattyRush.Art.Kitchen;

/// <summary>The counter, the worktable and what stands on them: tray, plate, table legs and tiles, poster and button slots.</summary>
internal static class Furniture
{
    /// <summary>A counter's front: its two tones and what is painted on it.</summary>
    public sealed record CounterFront(SKColor Top, SKColor Bottom, Action<SKCanvas, WorldTheme> Dress);

    /// <summary>The front of the counter below the slab, in the counter picture's pixels.</summary>
    public static readonly SKRect Front = new(0, 176, 1920, 500);

    /// <summary>
    /// The counter the customer stands behind, 1920 x 500: condiments on top, then the slab and the front, the
    /// world's own front or a decor look's <paramref name="front"/>.
    /// </summary>
    public static void Restaurant(SKCanvas c, WorldTheme t, CounterFront? front = null)
    {
        // The slab's upper edge. The condiments and the bell's foot reach down to 124 and the
        // front begins at 176, so the slab, spanning 120 to 182, has to be drawn last to cover
        // both joins.
        const float top = 120;
        // Everything on the counter sits at the customer's end: the right-hand end is where the tips land.
        Condiments(c, t, 150);
        Bell(c, t, 446, top);
        // From here a decor front and the world's own are treated alike: base tones first, then
        // the dressing over them.
        var look = front ?? OwnFront(t);
        Shape.Bands(c, Front, look.Top, look.Bottom);
        look.Dress(c, t);
        Slab(c, t, top, Front.Top);
    }

    /// <summary>
    /// Picks the tones only. The three share one dressing method that switches on the world again,
    /// so a new world needs a case in both places.
    /// </summary>
    private static CounterFront OwnFront(WorldTheme t) => t.World switch
    {
        1 => new(t.Accent, t.AccentDark, OwnFrontDress),
        2 => new(Colour.Hex("#4FC3B8"), Colour.Hex("#1E8F87"), OwnFrontDress),
        _ => new(Colour.Hex("#2E1C5E"), Colour.Hex("#140A30"), OwnFrontDress),
    };

    private static void OwnFrontDress(SKCanvas c, WorldTheme t)
    {
        // Repeats Front.Top for the board and rope positions; the two must stay equal or the
        // dressing drifts away from the front.
        const float front = 176;
        using var ink = Ink.Stroke();
        switch (t.World)
        {
            case 1:
                using (var band = Ink.Fill(t.WallTop)) c.DrawRect(0, 260, 1920, 40, band);
                // The band spans 260 to 300 and is inked along both edges after the fill, so the
                // lines lie whole on top.
                c.DrawLine(0, 260, 1920, 260, ink);
                c.DrawLine(0, 300, 1920, 300, ink);
                Checker(c, new SKRect(0, 440, 1920, 500), 30, Colour.Hex("#3A2A24"), t.WallTop);
                c.DrawLine(0, 440, 1920, 440, ink);
                break;
            case 2:
                using (var board = Ink.Stroke(5, Colour.Alpha(Ink.Color, 0.35f)))
                    for (float x = 60; x < 1920; x += 120) c.DrawLine(x, front + 10, x, 500, board);
                using (var rope = Ink.Stroke(12, Colour.Hex("#E8C890")))
                {
                    using var swag = new SKPath();
                    // One continuous path of eight 240 px swags, ending exactly at 1920. The rope
                    // hangs from 200 and dips to 228, halfway to its control point at 256.
                    swag.MoveTo(0, front + 24);
                    for (float x = 0; x < 1920; x += 240) swag.QuadTo(x + 120, front + 80, x + 240, front + 24);
                    c.DrawPath(swag, rope);
                    using var ropeInk = Ink.Stroke(3);
                    // The same path again with a thin stroke, which puts an ink line along the
                    // middle of the rope rather than round it.
                    c.DrawPath(swag, ropeInk);
                }
                break;
            default:
                foreach (var (y, colour) in new[] { (250f, t.Trim), (300f, t.Accent) }) NeonLine(c, y, colour);
                break;
        }
    }

    /// <summary>A glowing tube across the counter's front at height <paramref name="y"/>.</summary>
    public static void NeonLine(SKCanvas c, float y, SKColor colour)
    {
        // The y given is the tube's top edge. The blurred bar fills y to y + 12, and the lighter 6
        // px core is painted over it from y + 3, so it lies in the middle.
        using var glow = new SKPaint { IsAntialias = true, Color = Colour.Alpha(colour, 0.8f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8) };
        c.DrawRect(0, y, 1920, 12, glow);
        using var core = Ink.Fill(Colour.Light(colour, 0.5f));
        c.DrawRect(0, y + 3, 1920, 6, core);
    }

    private static void Slab(SKCanvas c, WorldTheme t, float top, float front)
    {
        // Runs 20 px past both sides of the picture, further than the 16 px corner radius, so the
        // rounded ends fall outside and the slab looks endless. The extra 6 px below overlaps the
        // front.
        using var slab = Paths.RoundRect(new SKRect(-20, top, 1940, front + 6), 16);
        var (st, sb) = t.World switch
        {
            1 => (Colour.Hex("#FFFFFF"), Colour.Hex("#C9D2D8")),
            2 => (Colour.Hex("#E9BE8A"), Colour.Hex("#B07C48")),
            _ => (Colour.Hex("#8A6BD8"), Colour.Hex("#4A2F9A")),
        };
        Shape.Draw(c, slab, st, sb, Ink.Width, 1.4f, 0.8f);
        if (t.World == 3)
        {
            using var edge = Ink.Stroke(4, t.Trim);
            // Six pixels above the front's top edge keeps the 4 px trim line inside the slab.
            c.DrawLine(0, front - 6, 1920, front - 6, edge);
        }
    }

    private static void Condiments(SKCanvas c, WorldTheme t, float x)
    {
        // Here x is the left edge of the group: the bottles take x to x + 54 and x + 70 to x +
        // 124, and the napkin box x + 140 to x + 230.
        var (a, b) = t.World == 3 ? (t.Accent, t.Trim) : (Colour.Hex("#E8443A"), Colour.Hex("#FFD23F"));
        foreach (var (dx, colour) in new[] { (0f, a), (70f, b) })
        {
            // Body and nozzle are merged so that a single outline runs round both. The nozzle's
            // base at 34 reaches 4 px into the body, whose top is at 30, which gives the union an
            // overlap.
            using var bottle = Paths.Union(Paths.RoundRect(new SKRect(x + dx, 30, x + dx + 54, 124), 16),
                Paths.Polygon(new(x + dx + 16, 34), new(x + dx + 38, 34), new(x + dx + 30, 4), new(x + dx + 24, 4)));
            Shape.Draw(c, bottle, Colour.Light(colour, 0.2f), Colour.Dark(colour, 0.25f), Ink.Width, 1f, 1f);
        }
        using var napkins = Paths.RoundRect(new SKRect(x + 140, 56, x + 230, 124), 10);
        Shape.Draw(c, napkins, t.World == 3 ? Colour.Hex("#C9D2E0") : Colour.Hex("#F4F7FA"), t.World == 3 ? Colour.Hex("#6A7690") : Colour.Hex("#9AA6B0"), Ink.Width, 1f, 0.8f, d =>
        {
            // The paper starts level with the box's top and leaves 16 px at each side, so it reads
            // as napkins showing in the opening.
            using var paper = Ink.Fill(SKColors.White);
            d.DrawRect(new SKRect(x + 156, 56, x + 214, 72), paper);
        });
    }

    private static void Bell(SKCanvas c, WorldTheme t, float cx, float bottom)
    {
        using var dome = new SKPath();
        dome.AddArc(new SKRect(cx - 44, bottom - 80, cx + 44, bottom + 8), 180, 180);
        dome.Close();
        Shape.Draw(c, dome, Colour.Hex("#FFE36B"), Colour.Hex("#E0961A"), Ink.Width, 1f, 1f);
        using var knob = Paths.Circle(cx, bottom - 42, 8);
        Shape.Draw(c, knob, Colour.Hex("#FFE36B"), Colour.Hex("#E0961A"), 5f, 0f, 0f);
        using var foot = Paths.RoundRect(new SKRect(cx - 54, bottom - 8, cx + 54, bottom + 4), 5);
        Shape.Draw(c, foot, Colour.Hex("#6A4327"), Ink.Color, 5f, 0f, 0f);
    }

    /// <summary>
    /// Squares start at the area's top left with colour a and alternate by row plus column. Size
    /// must be above zero or the loops never end.
    /// </summary>
    public static void Checker(SKCanvas c, SKRect area, float size, SKColor a, SKColor b)
    {
        using var pa = Ink.Fill(a);
        using var pb = Ink.Fill(b);
        int row = 0;
        for (float y = area.Top; y < area.Bottom; y += size, row++)
        {
            int col = 0;
            for (float x = area.Left; x < area.Right; x += size, col++)
                c.DrawRect(SKRect.Create(x, y, size, Math.Min(size, area.Bottom - y)), (row + col) % 2 == 0 ? pa : pb);
        }
    }

    /// <summary>The worktable top the ingredient buttons sit on, 1920 x 330.</summary>
    public static void Table(SKCanvas c, WorldTheme t)
    {
        var (a, b) = t.World switch
        {
            1 => (Colour.Hex("#E6ECF0"), Colour.Hex("#B9C4CC")),
            2 => (Colour.Hex("#E2B07A"), Colour.Hex("#B98146")),
            _ => (Colour.Hex("#3A2573"), Colour.Hex("#1E1140")),
        };
        // Starts at 24 because the front edge strip, drawn last from 6 to 40, covers the top 16 px
        // of this surface.
        Shape.Bands(c, new SKRect(0, 24, 1920, 330), a, b);
        switch (t.World)
        {
            case 1:
                using (var brush = Ink.Stroke(2, Colour.Alpha(SKColors.White, 0.45f)))
                    for (float y = 50; y < 330; y += 22) c.DrawLine(0, y, 1920, y, brush);
                break;
            case 2:
                using (var seam = Ink.Stroke(4, Colour.Alpha(Ink.Color, 0.35f)))
                using (var grain = Ink.Stroke(2, Colour.Alpha(Colour.Hex("#8A5A26"), 0.3f)))
                    for (float y = 24; y < 330; y += 76)
                    {
                        c.DrawLine(0, y, 1920, y, seam);
                        // Deriving the start from y staggers the grain between planks: y 24 starts
                        // at 168, y 100 at 100 and y 176 at 32.
                        for (float x = (y * 7) % 300; x < 1920; x += 300) c.DrawLine(x, y + 20, x + 160, y + 20, grain);
                    }
                break;
            default:
                using (var grid = Ink.Stroke(2, Colour.Alpha(t.Trim, 0.18f)))
                    for (float x = 0; x < 1920; x += 80) c.DrawLine(x, 24, x, 330, grid);
                break;
        }
        var edgeTop = t.World == 1 ? t.Accent : t.World == 2 ? Colour.Hex("#4FC3B8") : t.Accent;
        // Overshoots both sides so that its rounded ends stay out of the picture, and comes last
        // to cover the surface's upper end.
        using var edge = Paths.RoundRect(new SKRect(-20, 6, 1940, 40), 12);
        Shape.Draw(c, edge, Colour.Light(edgeTop, 0.2f), Colour.Dark(edgeTop, 0.25f), Ink.Width, 1.2f, 0.8f);
    }

    /// <summary>One tile or plank of the worktable's front, 240 x 120.</summary>
    public static void TableTile(SKCanvas c, WorldTheme t)
    {
        // The 3 px inset leaves room for the outline, which straddles the path.
        using var tile = Paths.RoundRect(new SKRect(3, 3, 237, 117), 10);
        switch (t.World)
        {
            case 1:
                Shape.Draw(c, tile, t.Accent, t.AccentDark, Ink.Width * 0.8f, 0f, 0.5f, d =>
                {
                    using var band = Ink.Fill(t.WallTop);
                    // Spans the whole 240 px width, past the tile's sides, and relies on the
                    // detail clip to be cut to the tile's shape.
                    d.DrawRect(new SKRect(0, 46, 240, 74), band);
                    using var line = Ink.Stroke(4);
                    d.DrawLine(0, 46, 240, 46, line);
                    d.DrawLine(0, 74, 240, 74, line);
                });
                break;
            case 2:
                Shape.Draw(c, tile, Colour.Hex("#D9A066"), Colour.Hex("#A8713F"), Ink.Width * 0.8f, 0f, 0.4f, d =>
                {
                    using var grain = Ink.Stroke(3, Colour.Alpha(Colour.Hex("#7A4A22"), 0.45f));
                    // The upper half of an 80 x 40 oval, left open, which suggests a knot in the
                    // wood.
                    d.DrawArc(new SKRect(40, 30, 120, 70), 180, 180, false, grain);
                    d.DrawLine(20, 86, 200, 86, grain);
                    d.DrawLine(130, 40, 220, 40, grain);
                    using var nail = Ink.Fill(Ink.Color);
                    // One nail in each corner, 16 px in from both sides of the 240 x 120 picture.
                    foreach (var (x, y) in new[] { (16f, 16f), (224f, 16f), (16f, 104f), (224f, 104f) }) d.DrawCircle(x, y, 4, nail);
                });
                break;
            default:
                Shape.Draw(c, tile, Colour.Hex("#4A2F8A"), Colour.Hex("#22124A"), Ink.Width * 0.8f, 0f, 0.3f, d =>
                {
                    using var glow = new SKPaint { IsAntialias = true, Color = Colour.Alpha(t.Trim, 0.9f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) };
                    // The glow and the slimmer core after it are both centred on (120, 60), so the
                    // blur shows evenly round the bright middle.
                    d.DrawRoundRect(new SKRect(24, 54, 216, 66), 6, 6, glow);
                    using var core = Ink.Fill(Colour.Light(t.Trim, 0.6f));
                    d.DrawRoundRect(new SKRect(28, 57, 212, 63), 3, 3, core);
                });
                break;
        }
    }

    /// <summary>A table leg, 80 x 260, with its foot at the bottom.</summary>
    public static void TableLeg(SKCanvas c, WorldTheme t)
    {
        var (a, b) = t.World switch
        {
            1 => (Colour.Hex("#F4F7FA"), Colour.Hex("#8A96A0")),
            2 => (Colour.Hex("#D9A066"), Colour.Hex("#8A5A30")),
            _ => (Colour.Hex("#6B4BB0"), Colour.Hex("#2E1C5E")),
        };
        using var post = Paths.RoundRect(new SKRect(24, 4, 56, 236), 10);
        using var shade = new SKPaint { IsAntialias = true };
        // The gradient runs across the post, dark, light, dark, to make it look round; the light
        // falls at x 35, a little left of the centre at 40. Shape.Draw takes just a top and a
        // bottom tone, so the post is built by hand: shadow, fill, then outline.
        shade.Shader = SKShader.CreateLinearGradient(new SKPoint(24, 0), new SKPoint(56, 0), [b, a, b], [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
        Shape.Shadow(c, post, 0.6f);
        c.DrawPath(post, shade);
        if (t.World == 3)
        {
            // Painted between the fill and the outline, so the post's ink stays on top. The strip
            // is 6 px wide and centred on the post.
            using var neon = Ink.Fill(t.Trim);
            c.DrawRect(new SKRect(37, 12, 43, 226), neon);
        }
        Shape.Outline(c, post);
        // Drawn last and starting 10 px above the post's lower end, so that it hides the post's
        // rounded bottom.
        using var foot = Paths.RoundRect(new SKRect(8, 226, 72, 254), 12);
        Shape.Draw(c, foot, a, b, Ink.Width, 0.8f, 0.6f);
    }

    /// <summary>A tray and plate look: the tray's rim and bed, what lines the bed, and the plate's tones and rim band.</summary>
    public sealed record TrayLook(SKColor Rim, SKColor RimDark, SKColor Bed, Action<SKCanvas, WorldTheme, SKPath> Liner,
        SKColor PlateTop, SKColor PlateBottom, SKColor PlateBand);

    /// <summary>
    /// Tray and Plate both read this record, so each world's plate tones stand beside its tray
    /// tones and the pair is changed together.
    /// </summary>
    private static TrayLook OwnTray(WorldTheme t) => t.World switch
    {
        1 => new(Colour.Hex("#FF6A55"), Colour.Hex("#B8281F"), Colour.Hex("#E8443A"), OwnLiner, SKColors.White, Colour.Hex("#D8DEE4"), t.Accent),
        2 => new(Colour.Hex("#E9BE8A"), Colour.Hex("#A0703F"), Colour.Hex("#D9A066"), OwnLiner, SKColors.White, Colour.Hex("#D8DEE4"), t.Accent),
        _ => new(Colour.Hex("#8A6BD8"), Colour.Hex("#3A2573"), Colour.Hex("#5A3C9A"), OwnLiner, Colour.Hex("#E8E0FF"), Colour.Hex("#9A86D8"), t.Trim),
    };

    private static void OwnLiner(SKCanvas d, WorldTheme t, SKPath bed)
    {
        switch (t.World)
        {
            case 1: PaperLiner(d, Colour.Alpha(t.Accent, 0.6f)); break;
            case 2:
                using (var weave = Ink.Stroke(4, Colour.Alpha(Colour.Hex("#7A4A22"), 0.45f)))
                    for (float y = 70; y < 276; y += 26) d.DrawLine(0, y, 520, y, weave);
                break;
            default: GlowLiner(d, bed, t.Trim); break;
        }
    }

    /// <summary>A sheet of paper on the tray's bed, striped in <paramref name="stripe"/>.</summary>
    public static void PaperLiner(SKCanvas d, SKColor stripe)
    {
        using var liner = Ink.Fill(Colour.Alpha(SKColors.White, 0.9f));
        using var red = Ink.Stroke(5, stripe);
        using var paper = Paths.Rounded(Paths.Polygon(new(150, 70), new(380, 64), new(400, 250), new(128, 256)), 10);
        d.DrawPath(paper, liner);
        // Seven stripes from x 160 to 376, each ending 12 px further left at the bottom. They are
        // not clipped to the sheet, so these numbers must change along with the sheet's corners.
        for (float x = 160; x < 400; x += 36) d.DrawLine(x, 66, x - 12, 256, red);
    }

    /// <summary>A glowing tube round the tray's bed.</summary>
    public static void GlowLiner(SKCanvas d, SKPath bed, SKColor colour)
    {
        // Strokes the bed's own outline, so with the tray's clip in force the outer half is cut
        // away and the glow falls inwards. The path belongs to the caller and is not disposed
        // here.
        using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = colour, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
        d.DrawPath(bed, glow);
    }

    /// <summary>The serving tray seen from above at an angle, 520 x 330: the world's own or a decor look's.</summary>
    public static void Tray(SKCanvas c, WorldTheme t, TrayLook? look = null)
    {
        var l = look ?? OwnTray(t);
        // Narrower at the top (408 px) than at the bottom (504 px), which gives the view from an
        // angle; the bed below narrows the same way.
        using var rim = Paths.Rounded(Paths.Polygon(new(56, 24), new(464, 24), new(512, 300), new(8, 300)), 34);
        Shape.Draw(c, rim, l.Rim, l.RimDark, Ink.Width, 1.4f, 0.5f);
        using var bed = Paths.Rounded(Paths.Polygon(new(84, 46), new(436, 46), new(476, 276), new(44, 276)), 24);
        // The darker tone is at the top, as if the rim shaded a sunken bed. The bed path is
        // disposed when this method returns, so a liner must use it at once and not keep it.
        Shape.Draw(c, bed, Colour.Dark(l.Bed, 0.12f), l.Bed, Ink.Width * 0.7f, 0f, 0f, d => l.Liner(d, t, bed));
    }

    /// <summary>The plate the burger is built on, 420 x 120: the world's own or a decor look's.</summary>
    public static void Plate(SKCanvas c, WorldTheme t, TrayLook? look = null)
    {
        var l = look ?? OwnTray(t);
        var (a, b) = (l.PlateTop, l.PlateBottom);
        using var plate = Paths.Oval(new SKRect(10, 12, 410, 104));
        Shape.Draw(c, plate, a, b, Ink.Width, 1.2f, 0.5f, d =>
        {
            using var well = new SKPaint { IsAntialias = true };
            // Runs from dark to light, the reverse of the plate's own gradient, which makes the
            // middle look hollow. Null positions spread the two colours evenly.
            well.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 30), new SKPoint(0, 86), [Colour.Dark(b, 0.1f), a], null, SKShaderTileMode.Clamp);
            d.DrawOval(new SKRect(70, 28, 350, 88), well);
            // The band is an oval set 20 px in from the plate's sides and 8 px from its top and
            // bottom, outside the well.
            using var band = Ink.Stroke(5, Colour.Alpha(l.PlateBand, 0.8f));
            d.DrawOval(new SKRect(30, 20, 390, 96), band);
        });
    }

    /// <summary>
    /// A poster look: its two title words, the frame's colour, the paper's tones, the burst behind the picture, the
    /// title's tones, stars on the paper, and the picture (0 the burger, 1 to 4 the world's side food).
    /// </summary>
    public sealed record PosterLook(string Title, SKColor Frame, SKColor FrameDark, SKColor PaperTop, SKColor PaperBottom, SKColor Glow,
        SKColor TextTop, SKColor TextBottom, bool Stars, int Picture);

    /// <summary>
    /// Title, frame and glow come from the theme, while the papers are fixed per world. Picture 0
    /// selects the burger in Poster.
    /// </summary>
    private static PosterLook OwnPoster(WorldTheme t) => t.World switch
    {
        1 => new(t.PosterTitle, t.Accent, t.AccentDark, Colour.Hex("#FFF6E0"), Colour.Hex("#FFD89A"), t.Glow, Colour.Hex("#FFE36B"), Colour.Hex("#F2891C"), false, 0),
        2 => new(t.PosterTitle, t.Accent, t.AccentDark, Colour.Hex("#FFF3C4"), Colour.Hex("#8FE3FF"), t.Glow, Colour.Hex("#FFE36B"), Colour.Hex("#F2891C"), false, 0),
        _ => new(t.PosterTitle, t.Accent, t.AccentDark, Colour.Hex("#2A1860"), Colour.Hex("#140A30"), t.Glow, t.Trim, Colour.Hex("#1E9FB8"), true, 0),
    };

    /// <summary>A framed poster for the wall, 300 x 400: the world's own burger poster or a decor look's.</summary>
    public static void Poster(SKCanvas c, WorldTheme t, PosterLook? look = null)
    {
        var l = look ?? OwnPoster(t);
        using var frame = Paths.RoundRect(new SKRect(10, 8, 290, 388), 20);
        Shape.Draw(c, frame, Colour.Light(l.Frame, 0.15f), l.FrameDark, Ink.Width, 1.2f, 0.4f);
        using var paper = Paths.RoundRect(new SKRect(30, 28, 270, 368), 12);
        Shape.Draw(c, paper, l.PaperTop, l.PaperBottom, Ink.Width * 0.7f, 0f, 0f, d =>
        {
            // The burst goes down before the stars so that they stay visible over it.
            Props.Burst(d, 150, 236, 150, l.Glow, 14);
            if (l.Stars)
            {
                // A fixed seed gives the same sky each time the poster is drawn. Each star takes
                // three numbers in the order x, y, radius, so an extra call in between would move
                // the stars that follow. Centres fall within x 34 to 266 and y 30 to 360.
                var rnd = new Random(4);
                using var star = Ink.Fill(SKColors.White);
                for (int i = 0; i < 24; i++) d.DrawCircle(34 + rnd.NextSingle() * 232, 30 + rnd.NextSingle() * 330, 1.5f + rnd.NextSingle() * 1.5f, star);
            }
        });
        // Drawn after the paper and outside its detail callback, so the picture is not clipped to
        // the paper's edge.
        if (l.Picture == 0) Logos.Burger(c, 150, 250, 0.62f);
        else
        {
            // The side food's 140 px box, drawn larger on the poster.
            c.Save();
            // The 140 px box grows to 196 at scale 1.4, so stepping back 98 from (150, 250)
            // centres it where the burger would be.
            c.Translate(150 - 98, 250 - 98);
            c.Scale(1.4f);
            SideFoods.Draw(c, t.World, l.Picture);
            c.Restore();
        }
        // Splits at the first space only, so the second line holds all remaining words, and a
        // one-word title gives just one line.
        string[] words = l.Title.Split(' ', 2);
        // Longer words get smaller letters so that they fit the poster: "SHAKE" has five letters
        // and stays at 54, "ROCKET" has six and drops to 44.
        Lettering.Draw(c, words[0], 150, 96, words[0].Length > 5 ? 44 : 54, l.TextTop, l.TextBottom, 4.5f, shadow: 0.6f);
        // The length counts spaces too: "OF THE DAY" is ten characters and gets size 34, while
        // "FOREVER" is seven and gets 48.
        if (words.Length > 1) Lettering.Draw(c, words[1], 150, 146, words[1].Length > 8 ? 34 : 48, SKColors.White, Colour.Hex("#F3E5D0"), 4.5f, shadow: 0.6f);
        // The pin comes last because it overlaps both the frame and the top of the paper.
        using var pin = Paths.Circle(150, 22, 10);
        Shape.Draw(c, pin, Colour.Hex("#FF6A55"), Colour.Hex("#C92A22"), 4f, 0.6f, 1f);
    }

    /// <summary>The square behind an ingredient or side-food button, 150 x 150, normal, hover or pressed.</summary>
    public static void ButtonSlot(SKCanvas c, WorldTheme t, Buttons.Look look)
    {
        // How far the pressed face moves down. The bottom edge moves by just 0.4 of it, so the top
        // goes from 6 to 11 and the bottom from 136 to 138, and the face looks squashed rather
        // than shifted.
        float sink = look == Buttons.Look.Pressed ? 5 : 0;
        var top = t.SlotTop;
        var bottom = t.SlotBottom;
        if (look == Buttons.Look.Hover) { top = Colour.Light(top, 0.35f); bottom = Colour.Light(bottom, 0.3f); }
        if (look == Buttons.Look.Pressed) { top = Colour.Dark(top, 0.06f); }
        // The shadow shrinks on press and grows on hover, so the button seems to sit lower or
        // rise.
        float shadow = look switch { Buttons.Look.Pressed => 0.3f, Buttons.Look.Hover => 1.3f, _ => 1f };
        using var slot = Paths.RoundRect(new SKRect(8, 6 + sink, 142, 136 + sink * 0.4f), 28);
        Shape.Draw(c, slot, top, bottom, Ink.Width, shadow, 0.5f, d =>
        {
            using var rim = Ink.Stroke(4, Colour.Alpha(t.World == 3 ? t.Trim : SKColors.White, t.World == 3 ? 0.7f : 0.8f));
            // Inset 7 px from the slot on all four sides and carrying the same sink terms, so the
            // rim follows the face when it is pressed.
            d.DrawRoundRect(new SKRect(15, 13 + sink, 135, 129 + sink * 0.4f), 22, 22, rim);
            using var lip = Ink.Fill(Colour.Alpha(Ink.Color, 0.12f));
            // The rectangle reaches past the slot and is clipped to it, which leaves an 18 px
            // shaded strip along the bottom whether pressed or not.
            d.DrawRect(new SKRect(0, 118 + sink * 0.4f, 150, 150), lip);
        });
    }
}
