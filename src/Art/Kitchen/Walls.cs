/*
 * Composes the complete wall picture of a world. Draw picks the scene from the theme's world
 * number and fills in the default paper and panel colours; each scene then paints paper, wainscot
 * and hanging pieces in that order, since later layers cover earlier ones. Where the pieces hang
 * comes from KitchenDressing, converted by Box, so a piece is moved there and not here. Blurred
 * runs the same Draw through a soft render for use behind pop-ups. Nothing is kept between calls,
 * and the random stars use a fixed seed, so equal input gives an equal picture.
 */
using PattyRush.Art.Style;
using PattyRush.Art.Ui;
using SkiaSharp;
using PattyRush.Shared;

namespace PattyRush.Art.Kitchen;

/// <summary>The restaurant wall behind the customer, 1920 x 1080, one scene per world; the top half is where it shows.</summary>
internal static class Walls
{
    public const int W = 1920, H = 1080;

    /// <summary>Where the wallpaper shows: the wall above the wainscot's rail.</summary>
    public static readonly SKRect Paper = new(0, 0, W, 640);

    /// <summary>
    /// Draws the wall of <paramref name="t"/>'s world in 1920 x 1080 canvas coordinates. A decor look gives its own
    /// <paramref name="paper"/> (drawn over <see cref="Paper"/>) and <paramref name="panel"/> colours for the
    /// wainscot; the window and the world's pieces stay where they hang.
    /// </summary>
    public static void Draw(SKCanvas c, WorldTheme t, Action<SKCanvas, WorldTheme>? paper = null, (SKColor Top, SKColor Bottom)? panel = null)
    {
        // Paper and panel fall back separately, so a decor may replace just one of them. Any world
        // number other than 1 or 2 gets the neon scene.
        switch (t.World)
        {
            case 1: Diner(c, t, paper ?? DinerPaper, panel ?? (t.Accent, t.AccentDark)); break;
            case 2: Seaside(c, t, paper ?? SeasidePaper, panel ?? (Colour.Hex("#E2B07A"), Colour.Hex("#A0703F"))); break;
            default: Neon(c, t, paper ?? NeonPaper, panel ?? (Colour.Hex("#2E1C5E"), Colour.Hex("#1A0F38"))); break;
        }
    }

    /// <summary>The same wall, softly blurred and veiled, for behind pop-ups; drawn small and scaled up so it stays cheap.</summary>
    public static SpriteImage Blurred(string key, WorldTheme t, Action<SKCanvas, WorldTheme>? paper = null, (SKColor Top, SKColor Bottom)? panel = null) => SpriteCanvas.RenderSoft(key, W, H, 4, c =>
    {
        // The scene is drawn in the usual 1920 x 1080 coordinates, and the veil goes on last so
        // that it tints the whole wall. World 3 takes a dark veil, because white would lift its
        // night colours.
        Draw(c, t, paper, panel);
        using var veil = Ink.Fill(Colour.Alpha(t.World == 3 ? Colour.Hex("#1E1140") : SKColors.White, 0.12f));
        c.DrawRect(0, 0, W, H, veil);
    }, blur: 3.5f);

    /// <summary>
    /// The stripes cover the full height although only the part above the wainscot stays visible;
    /// the wainscot is painted over the rest.
    /// </summary>
    private static void DinerPaper(SKCanvas c, WorldTheme t) => Backdrops.Stripes(c, new SKRect(0, 0, W, H), t.WallTop, t.WallStripe, 60);

    private static void Diner(SKCanvas c, WorldTheme t, Action<SKCanvas, WorldTheme> paper, (SKColor Top, SKColor Bottom) panel)
    {
        paper(c, t);
        // The 640 is the bottom edge of Paper, repeated in all three scenes. Change them together,
        // or a decor's paper will no longer end under the rail.
        Wainscot(c, 640, panel.Top, panel.Bottom, t.Trim, t.TrimDark);
        Window(c, Box(KitchenDressing.DinerWindow), Colour.Hex("#E9555A"), Colour.Hex("#B8323A"), Colour.Hex("#FFB46B"), Colour.Hex("#FFE3A3"), sea: false);
        MenuBoard(c, Box(KitchenDressing.MenuBoard));
        var clock = Box(KitchenDressing.WallClock);
        // Only the centre of the box is used: the clock has a fixed radius of 62 px, so resizing
        // its box moves it at most.
        WallClock(c, clock.MidX, clock.MidY);
    }

    /// <summary>
    /// The wainscot's trim is a fixed cream here, where the other scenes take it from the theme.
    /// The lifebuoy is the piece that scales with its box, by half the box's width.
    /// </summary>
    private static void Seaside(SKCanvas c, WorldTheme t, Action<SKCanvas, WorldTheme> paper, (SKColor Top, SKColor Bottom) panel)
    {
        paper(c, t);
        Wainscot(c, 640, panel.Top, panel.Bottom, Colour.Hex("#FFF3DE"), Colour.Hex("#D8C2A0"));
        Window(c, Box(KitchenDressing.SeasideWindow), Colour.Hex("#F2F2F2"), Colour.Hex("#BFC8CC"), Colour.Hex("#8FE3FF"), Colour.Hex("#E8FBFF"), sea: true);
        var buoy = Box(KitchenDressing.Lifebuoy);
        Lifebuoy(c, buoy.MidX, buoy.MidY, buoy.Width / 2);
        Bunting(c, t, Box(KitchenDressing.Bunting));
    }

    private static void SeasidePaper(SKCanvas c, WorldTheme t)
    {
        using var plank = Ink.Fill(t.WallTop);
        c.DrawRect(0, 0, W, H, plank);
        using var plankAlt = Ink.Fill(t.WallStripe);
        using var seam = Ink.Stroke(4, Colour.Alpha(Colour.Hex("#137A75"), 0.35f));
        // Twelve planks of 90 px fill the 1080 px. The base colour already serves the even ones,
        // so only odd planks are painted, and each seam follows its own plank so that the plank
        // does not cover it.
        for (int i = 0; i * 90 < H; i++)
        {
            if (i % 2 == 1) c.DrawRect(0, i * 90, W, 90, plankAlt);
            c.DrawLine(0, i * 90, W, i * 90, seam);
        }
    }

    private static void NeonPaper(SKCanvas c, WorldTheme t)
    {
        // The colour bands stop at 640 while the grid runs on to the bottom; the wainscot hides
        // the surplus lines. At 96 px the upright lines divide the width evenly, with the last one
        // on the right edge.
        Shape.Bands(c, new SKRect(0, 0, W, 640), t.WallTop, t.WallBottom);
        using var grid = Ink.Stroke(2, Colour.Alpha(t.Trim, 0.14f));
        for (int x = 0; x <= W; x += 96) c.DrawLine(x, 0, x, H, grid);
        for (int y = 0; y <= H; y += 96) c.DrawLine(0, y, W, y, grid);
    }

    private static void Neon(SKCanvas c, WorldTheme t, Action<SKCanvas, WorldTheme> paper, (SKColor Top, SKColor Bottom) panel)
    {
        paper(c, t);
        Wainscot(c, 640, panel.Top, panel.Bottom, t.Trim, t.TrimDark);
        var porthole = Box(KitchenDressing.Porthole);
        Porthole(c, porthole.MidX, porthole.MidY, porthole.Width / 2, t);
        NeonSign(c, Box(KitchenDressing.NeonSign), t);
        // The light strip belongs to the scene and not to the paper, so it stays when a decor
        // brings its own. A blurred 10 px bar makes the glow, and the 4 px core is centred on it
        // afterwards to look lit. Both lie above the rail, which begins at 626.
        using var strip = new SKPaint { IsAntialias = true, Color = Colour.Alpha(t.Accent, 0.8f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8) };
        c.DrawRect(0, 600, W, 10, strip);
        using var core = Ink.Fill(Colour.Light(t.Accent, 0.5f));
        c.DrawRect(0, 603, W, 4, core);
    }

    /// <summary>A dressing piece's box in the wall picture's pixels.</summary>
    private static SKRect Box(KitchenDressing.Piece piece)
    {
        // The tuple's order is left, top, right, bottom, the same as SKRect's constructor; a swap
        // would compile and misplace every piece.
        var (left, top, right, bottom) = piece.InPicture();
        return new SKRect(left, top, right, bottom);
    }

    /// <summary>
    /// Paints the panelling from top down to the picture's bottom. The rail comes after the boards
    /// because it hides the join with the paper: for top = 640 it spans 626 to 656, with an ink
    /// line along each edge.
    /// </summary>
    private static void Wainscot(SKCanvas c, float top, SKColor a, SKColor b, SKColor trim, SKColor trimDark)
    {
        Shape.Bands(c, new SKRect(0, top, W, H), a, b);
        using var groove = Ink.Stroke(5, Colour.Alpha(Ink.Color, 0.3f));
        // Starting at 80 with a step of 160 puts the last groove at 1840, so the outer boards are
        // equally narrow on both sides.
        for (float x = 80; x < W; x += 160) c.DrawLine(x, top + 40, x, H, groove);
        using var rail = new SKPaint();
        rail.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top - 14), new SKPoint(0, top + 16), [trim, trimDark], null, SKShaderTileMode.Clamp);
        c.DrawRect(0, top - 14, W, 30, rail);
        using var ink = Ink.Stroke();
        c.DrawLine(0, top - 14, W, top - 14, ink);
        c.DrawLine(0, top + 16, W, top + 16, ink);
    }

    /// <summary>
    /// Builds the window from the outside in: frame, then the glass 24 px inside it with the view,
    /// then the bar down the middle. The view is painted in the glass's callback, where later
    /// shapes cover earlier ones, so the sun must come before the water or the houses. The sea flag
    /// chooses between the beach and the city.
    /// </summary>
    private static void Window(SKCanvas c, SKRect r, SKColor frameTop, SKColor frameBottom, SKColor skyTop, SKColor skyBottom, bool sea)
    {
        using var frame = Paths.RoundRect(r, 36);
        Shape.Draw(c, frame, frameTop, frameBottom, Ink.Width, 1.2f, 0.6f);
        var glass = new SKRect(r.Left + 24, r.Top + 24, r.Right - 24, r.Bottom - 24);
        using var pane = Paths.RoundRect(glass, 22);
        Shape.Draw(c, pane, skyTop, skyBottom, Ink.Width, 0f, 0f, d =>
        {
            using var sun = Ink.Fill(Colour.Hex("#FFF3C4"));
            d.DrawCircle(glass.Right - 90, glass.Top + 90, 46, sun);
            if (sea)
            {
                using var water = Ink.Fill(Colour.Hex("#2FB5D8"));
                d.DrawRect(new SKRect(glass.Left, glass.Bottom - 120, glass.Right, glass.Bottom), water);
                using var wave = Ink.Stroke(6, Colour.Alpha(SKColors.White, 0.8f));
                // The arc from 200 over 140 degrees is the top of a flat ellipse, which gives a
                // low crest. Crests are 50 px wide and 90 px apart.
                for (float x = glass.Left + 20; x < glass.Right; x += 90) d.DrawArc(new SKRect(x, glass.Bottom - 100, x + 50, glass.Bottom - 80), 200, 140, false, wave);
                using var sand = Ink.Fill(Colour.Hex("#F7DFA6"));
                d.DrawOval(new SKRect(glass.Left - 60, glass.Bottom - 50, glass.Left + 260, glass.Bottom + 60), sand);
                using var trunk = Ink.Stroke(14, Colour.Hex("#8A5A36"));
                using var palm = new SKPath();
                palm.MoveTo(glass.Left + 90, glass.Bottom - 20);
                palm.QuadTo(glass.Left + 70, glass.Bottom - 150, glass.Left + 120, glass.Bottom - 230);
                d.DrawPath(palm, trunk);
                using var leaf = Ink.Fill(Colour.Hex("#3FAE4A"));
                // The five leaves are one oval turned about the trunk's tip by -80, -40, 0, 40 and
                // 80 degrees. The tip's coordinates appear in the trunk's curve, the rotation and
                // the oval, and must stay equal for the leaves to grow from it.
                for (int i = 0; i < 5; i++)
                {
                    d.Save();
                    d.RotateDegrees(-80 + i * 40, glass.Left + 120, glass.Bottom - 230);
                    d.DrawOval(new SKRect(glass.Left + 120, glass.Bottom - 246, glass.Left + 230, glass.Bottom - 214), leaf);
                    d.Restore();
                }
            }
            else
            {
                using var city = Ink.Fill(Colour.Hex("#C86A5A"));
                float x = glass.Left;
                for (int i = 0; x < glass.Right; i++)
                {
                    // The remainders vary the houses without a random generator, so the skyline is
                    // the same each time. Widths stay within 46 to 75 px and heights within 70 to
                    // 159; the first three are 46 x 70, 53 x 123 and 60 x 86.
                    float w = 46 + i * 37 % 30, h = 70 + i * 53 % 90;
                    d.DrawRect(new SKRect(x, glass.Bottom - h, x + w, glass.Bottom), city);
                    x += w + 6;
                }
            }
            using var shine = Ink.Stroke(16, Colour.Alpha(SKColors.White, 0.35f));
            d.DrawLine(glass.Left + 40, glass.Top + 140, glass.Left + 160, glass.Top + 20, shine);
        });
        using var bars = Ink.Stroke(10, frameBottom);
        // The bar is drawn after the glass, or the view would cover it. The thin ink line then
        // runs along its middle.
        c.DrawLine(glass.MidX, glass.Top, glass.MidX, glass.Bottom, bars);
        using var thin = Ink.Stroke(4);
        c.DrawLine(glass.MidX, glass.Top, glass.MidX, glass.Bottom, thin);
    }

    /// <summary>The chalk menu board: the diner's burgers, each with its price beside a chalk coin.</summary>
    private static void MenuBoard(SKCanvas c, SKRect r)
    {
        using var board = Paths.RoundRect(r, 22);
        var menu = KitchenDressing.DinerMenu;
        Shape.Draw(c, board, Colour.Hex("#3A4A44"), Colour.Hex("#22302B"), Ink.Width, 1.2f, 0.3f, d =>
        {
            // The top 104 px are kept for the heading and the rest is shared equally. A board 404
            // px high with five burgers has rows of 60 px, the first centred 134 px below the top.
            // An empty menu leaves just the heading.
            float step = (r.Height - 104) / menu.Count;
            using var dots = Ink.Stroke(3, Colour.Alpha(SKColors.White, 0.45f));
            dots.PathEffect = SKPathEffect.CreateDash([4, 10], 0);
            for (int i = 0; i < menu.Count; i++)
            {
                float y = r.Top + 104 + step * (i + 0.5f);
                var (burger, _, coins) = menu[i];
                // This path is never drawn; it only measures the name. Lettering is placed by its
                // centre, so the midpoint computed from the width makes all names start 28 px from
                // the left edge. The size of 30 must match the drawn one.
                using var name = Lettering.TextPath(burger, 0, 0, 30);
                float nameRight = r.Left + 28 + name.Bounds.Width;
                Lettering.Draw(d, burger, (r.Left + 28 + nameRight) / 2, y + 11, 30, SKColors.White, Colour.Hex("#E8F0EC"), 0f, shadow: 0f);
                // The dots fill what is left between name and price. A name must stay narrower
                // than the board's width less 122 px, or the line would run backwards.
                d.DrawLine(nameRight + 8, y + 8, r.Right - 86, y + 8, dots);
                Lettering.Draw(d, CoinFigures.Format(coins), r.Right - 66, y + 12, 32,
                    Colour.Hex("#FFE36B"), Colour.Hex("#FFD23F"), 0f, shadow: 0f);
                // A small gold coin after the price, as the coin counters draw it, never a letter O.
                Props.Coin(d, r.Right - 32, y, 14, 2.5f, 0.4f);
            }
        });
        Lettering.Draw(c, "MENU", r.MidX, r.Top + 70, 52, SKColors.White, Colour.Hex("#F3E5D0"), 5f, shadow: 0f);
        using var frame = Ink.Stroke(12, Colour.Hex("#B77A48"));
        c.DrawRoundRect(r, 22, 22, frame);
        // The wooden frame is stroked along the board's edge, 6 px to either side, so the outline
        // is put on after it to remain visible.
        Shape.Outline(c, board);
    }

    /// <summary>
    /// The hands are fixed and show no real time. Rim, face and hands are stacked in that order
    /// about one centre.
    /// </summary>
    private static void WallClock(SKCanvas c, float cx, float cy)
    {
        using var rim = Paths.Circle(cx, cy, 62);
        Shape.Draw(c, rim, Colour.Hex("#F4F7FA"), Colour.Hex("#9AA6B0"), Ink.Width, 1f, 0.6f);
        using var face = Paths.Circle(cx, cy, 48);
        Shape.Draw(c, face, SKColors.White, Colour.Hex("#F2E6D6"), 4f, 0f, 0f);
        using var hand = Ink.Stroke(6);
        c.DrawLine(cx, cy, cx, cy - 34, hand);
        c.DrawLine(cx, cy, cx + 26, cy + 8, hand);
    }

    private static void Lifebuoy(SKCanvas c, float cx, float cy, float r)
    {
        c.Save();
        // Moving to the centre, scaling and moving back keeps the centre in place while everything
        // is drawn at its full-size numbers. A radius of 56 gives half size, line widths included.
        c.Translate(cx, cy);
        c.Scale(r / 112);
        c.Translate(-cx, -cy);
        // Even-odd filling makes the inner circle a hole; with the default winding rule the two
        // circles would fill to a solid disc.
        using var ring = new SKPath { FillType = SKPathFillType.EvenOdd };
        ring.AddCircle(cx, cy, 110);
        ring.AddCircle(cx, cy, 56);
        Shape.Draw(c, ring, SKColors.White, Colour.Hex("#E6D8C4"), Ink.Width, 1.2f, 0.6f, d =>
        {
            using var red = Ink.Fill(Colour.Hex("#F0503C"));
            for (int i = 0; i < 4; i++) d.DrawArc(new SKRect(cx - 112, cy - 112, cx + 112, cy + 112), 20 + i * 90, 45, true, red);
        });
        using var rope = Ink.Stroke(8, Colour.Hex("#E2B07A"));
        c.DrawCircle(cx, cy, 84, rope);
        c.Restore();
    }

    /// <summary>A short garland of flags in <paramref name="r"/>: the cord sags between two nails along its top.</summary>
    private static void Bunting(SKCanvas c, WorldTheme t, SKRect r)
    {
        const int count = 6;
        // Subtracting the sag and 6 px keeps the lowest flag tips inside the box, which must
        // therefore be higher than 28 px. Taking 6 px from each half width leaves 12 px between
        // flags.
        float sag = 22, flagH = r.Height - sag - 6, half = r.Width / count / 2 - 6;
        // This is the height of the curve drawn below, whose control point lies 2 * sag down, so
        // its middle hangs exactly sag low. Both must change together or the flags leave the cord.
        // The first flag, at u = 1/12, hangs 6.7 px down.
        float Y(float u) => r.Top + 4 * sag * u * (1 - u);
        using var cord = Ink.Stroke(5);
        using var line = new SKPath();
        line.MoveTo(r.Left, r.Top);
        line.QuadTo(r.MidX, r.Top + 2 * sag, r.Right, r.Top);
        c.DrawPath(line, cord);
        SKColor[] flags = [Colour.Hex("#F0503C"), Colour.Hex("#FFD84A"), t.Accent, SKColors.White];
        for (int i = 0; i < count; i++)
        {
            float u = (i + 0.5f) / count, x = r.Left + u * r.Width, y = Y(u);
            using var flag = Paths.Polygon(new(x - half, y), new(x + half, y), new(x, y + flagH));
            Shape.Draw(c, flag, flags[i % 4], Colour.Dark(flags[i % 4], 0.15f), 5f, 0.6f, 0f);
        }
        using var nail = Ink.Fill(Ink.Color);
        c.DrawCircle(r.Left, r.Top, 6, nail);
        c.DrawCircle(r.Right, r.Top, 6, nail);
    }

    /// <summary>
    /// The rim and glass follow the radius, while the planet and its ring have fixed sizes and
    /// offsets, so a much smaller porthole would need those changed too.
    /// </summary>
    private static void Porthole(SKCanvas c, float cx, float cy, float r, WorldTheme t)
    {
        using var rim = Paths.Circle(cx, cy, r);
        Shape.Draw(c, rim, Colour.Hex("#C9D2E0"), Colour.Hex("#6A7690"), Ink.Width, 1.2f, 0.6f);
        using var glass = Paths.Circle(cx, cy, r - 30);
        Shape.Draw(c, glass, Colour.Hex("#140A30"), Colour.Hex("#3A1F6B"), Ink.Width, 0f, 0f, d =>
        {
            // The seed keeps the stars in place from one drawing to the next. They are spread over
            // the square around the porthole, not just the round glass.
            var rnd = new Random(9);
            using var star = Ink.Fill(SKColors.White);
            for (int i = 0; i < 40; i++) d.DrawCircle(cx - r + rnd.NextSingle() * 2 * r, cy - r + rnd.NextSingle() * 2 * r, 1.5f + rnd.NextSingle() * 2f, star);
            using var planet = Paths.Circle(cx + 30, cy + 20, 62);
            Shape.Draw(d, planet, Colour.Hex("#FF9AD8"), Colour.Hex("#A3237A"), 5f, 0f, 0.8f);
            using var ringPaint = Ink.Stroke(10, t.Trim);
            d.Save();
            d.RotateDegrees(-18, cx + 30, cy + 20);
            // The ellipse shares the planet's centre, 30 px right and 20 px down, and only its
            // lower half is drawn, so the ring seems to pass in front.
            d.DrawArc(new SKRect(cx - 80, cy - 4, cx + 140, cy + 44), 0, 180, false, ringPaint);
            d.Restore();
        });
        for (int i = 0; i < 8; i++)
        {
            double a = i * Math.PI / 4;
            // The glass ends 30 px inside the rim, so r - 15 sets the eight bolts in the middle of
            // the metal, 45 degrees apart.
            using var bolt = Paths.Circle(cx + (r - 15) * (float)Math.Cos(a), cy + (r - 15) * (float)Math.Sin(a), 6);
            Shape.Draw(c, bolt, SKColors.White, Colour.Hex("#9AA6B0"), 3f, 0f, 0f);
        }
    }

    /// <summary>The neon burger with "OPEN" under it, drawn at the size of its box <paramref name="r"/> (340 x 350 at full size).</summary>
    private static void NeonSign(SKCanvas c, SKRect r, WorldTheme t)
    {
        // The sign is laid out in a 350 px square, and the smaller ratio makes it fit without
        // distortion. A box of 340 x 350 gives 0.97, decided by the width. After the move the
        // origin is the middle of the box's top edge, hence cx = 0.
        float scale = Math.Min(r.Width / 350, r.Height / 350);
        c.Save();
        c.Translate(r.MidX, r.Top);
        c.Scale(scale);
        const float cx = 0, cy = 140;
        using var tube = new SKPath();
        // The half ellipse is the top bun, and closing it adds the flat underside. All three parts
        // share one path so that each pass below strokes the whole burger.
        tube.AddArc(new SKRect(cx - 150, cy - 120, cx + 150, cy + 40), 180, 180);
        tube.Close();
        tube.AddRoundRect(new SKRect(cx - 160, cy + 10, cx + 160, cy + 40), 14, 14);
        tube.AddRoundRect(new SKRect(cx - 150, cy + 56, cx + 150, cy + 100), 20, 20);
        // The passes go from widest to narrowest, as each would hide a thinner one beneath it: a
        // blurred 26 px glow, a 12 px tube and a pale 4 px core. Zero blur means the stroke gets
        // no mask filter.
        foreach (var (colour, width, blur) in new[] { (t.Accent, 26f, 14f), (t.Accent, 12f, 0f), (Colour.Light(t.Accent, 0.7f), 4f, 0f) })
        {
            using var p = Ink.Stroke(width, colour);
            if (blur > 0) p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
            c.DrawPath(tube, p);
        }
        Lettering.Draw(c, "OPEN", cx, cy + 180, 80, Colour.Light(t.Trim, 0.6f), t.Trim, 5f, shadow: 0f);
        c.Restore();
    }
}
