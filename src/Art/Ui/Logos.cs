/*
 * Paints the studio mark and the game's title logo, each in a SpriteCanvas.Render callback that
 * works from back to front and puts the lettering on after the picture. Title calls Burger, which
 * is public and takes a canvas, a centre and a scale, so it can be painted elsewhere too. Burger
 * draws in coordinates round its own centre and stacks its layers from the bottom bun upwards, so
 * each covers the top edge of the one before.
 */
using PattyRush.Art.Style;
using SkiaSharp;

namespace PattyRush.Art.Ui;

/// <summary>The studio mark of the intro and the "Patty Rush" title logo.</summary>
internal static class Logos
{
    /// <summary>"Griddle Games": a sizzling pan with a spatula beside the name, 600 x 300.</summary>
    public static SpriteImage Studio(string key) => SpriteCanvas.Render(key, 600, 300, c =>
    {
        using var badge = Paths.Circle(150, 150, 110);
        Shape.Draw(c, badge, Colour.Hex("#FFB35C"), Colour.Hex("#E8552A"), 7f, 1.2f, 0.9f);
        using var handle = Paths.RoundRect(new SKRect(150, 138, 262, 162), 12);
        // Turning the bar by -30 degrees about the badge's centre points it up and to the right;
        // it is painted before the pan, which hides its inner end.
        handle.Transform(SKMatrix.CreateRotationDegrees(-30, 150, 150));
        Shape.Draw(c, handle, Colour.Hex("#6A4327"), Ink.Color, 6f, 0.5f, 0f);
        using var pan = Paths.Circle(134, 160, 62);
        Shape.Draw(c, pan, Colour.Hex("#5A5F66"), Colour.Hex("#2E3136"), 6f, 0.8f, 0.5f, d =>
        {
            using var patty = Paths.Oval(new SKRect(96, 132, 172, 186));
            Shape.Draw(d, patty, Colour.Hex("#A8643A"), Colour.Hex("#6E3A1E"), 4.5f, 0.4f, 0.8f);
        });
        using var steam = Ink.Stroke(7, SKColors.White);
        foreach (float x in new[] { 112f, 134f, 156f })
        {
            using var s = new SKPath();
            s.MoveTo(x, 86);
            s.CubicTo(x - 12, 74, x + 12, 62, x, 48);
            c.DrawPath(s, steam);
        }
        Lettering.Draw(c, "Griddle", 420, 142, 92, Colour.Hex("#FFE36B"), Colour.Hex("#F59A1E"), 8f);
        Lettering.Draw(c, "GAMES", 420, 230, 70, SKColors.White, Colour.Hex("#F3E5D0"), 7f, tracking: 8f);
    });

    /// <summary>"Patty Rush" in bouncing chunky letters beside a tall burger with speed streaks, 900 x 420.</summary>
    public static SpriteImage Title(string key) => SpriteCanvas.Render(key, 900, 420, c =>
    {
        // A 26 px ink line under a 14 px white one leaves a 6 px outline above and below. The
        // streaks lie 38 px apart, so the ink of one does not touch the next.
        using var streak = Ink.Stroke(14, Colour.Alpha(SKColors.White, 0.9f));
        using var streakInk = Ink.Stroke(26);
        foreach (var (x0, x1, y) in new[] { (330f, 420f, 262f), (300f, 400f, 300f), (340f, 410f, 338f) })
        {
            c.DrawLine(x0, y, x1, y, streakInk);
            c.DrawLine(x0, y, x1, y, streak);
        }
        Burger(c, 190, 220, 1.0f);
        Lettering.Draw(c, "Patty", 620, 190, 176, Colour.Hex("#FFE36B"), Colour.Hex("#F59A1E"), 10f, wave: 0.6f);
        Lettering.Draw(c, "Rush!", 640, 372, 176, Colour.Hex("#FF7A5C"), Colour.Hex("#D3301F"), 10f, wave: 0.6f);
        Props.Sparkle(c, 842, 64, 22, SKColors.White, 4f);
        Props.Sparkle(c, 360, 60, 14, SKColors.White, 3.5f);
    });

    /// <summary>A tall cartoon burger centred on (cx, cy), about 300 px wide at scale 1.</summary>
    public static void Burger(SKCanvas c, float cx, float cy, float scale)
    {
        // The origin moves to the burger's centre, and scale also thickens or thins the ink
        // outlines; the Restore at the end gives the caller its own transform back.
        c.Save();
        c.Translate(cx, cy);
        c.Scale(scale);
        Shape.GroundShadow(c, new SKRect(-150, 138, 150, 172), 0.35f);
        using var bottom = Paths.RoundRect(new SKRect(-128, 96, 128, 150), 22);
        Shape.Draw(c, bottom, Colour.Hex("#F8B85A"), Colour.Hex("#D9822C"), 7f, 1f, 0.6f);
        using var patty = Paths.Wobble(0, 76, 140, 30, 18, 2.5f);
        Shape.Draw(c, patty, Colour.Hex("#9A5530"), Colour.Hex("#5E2E16"), 7f, 1f, 0.8f);
        using var cheese = new SKPath();
        cheese.MoveTo(-138, 36); cheese.LineTo(138, 36); cheese.LineTo(132, 58); cheese.LineTo(64, 58);
        cheese.LineTo(46, 92); cheese.LineTo(28, 58); cheese.LineTo(-40, 58); cheese.LineTo(-62, 98); cheese.LineTo(-82, 58);
        cheese.LineTo(-132, 58); cheese.Close();
        using var cheeseR = Paths.Rounded(new SKPath(cheese), 6);
        Shape.Draw(c, cheeseR, Colour.Hex("#FFE15C"), Colour.Hex("#FFB52E"), 7f, 0.8f, 0f);
        using var lettuce = new SKPath();
        lettuce.MoveTo(-146, 28);
        // Twelve scallops, each 292 / 12 = 24.3 px wide, run from x -146 to 146. Each curve gets
        // halfway to its control point, so the frill hangs to (28 + 60) / 2 = 44 and leaves the
        // cheese below that in view.
        for (int i = 0; i < 12; i++)
        {
            float x = -146 + i * 292f / 12;
            lettuce.QuadTo(x + 12, 60, x + 292f / 12, 28);
        }
        lettuce.LineTo(146, 14); lettuce.LineTo(-146, 14); lettuce.Close();
        Shape.Draw(c, lettuce, Colour.Hex("#9BE05A"), Colour.Hex("#4DA82E"), 7f, 0.8f, 0f);
        using var top = new SKPath();
        top.MoveTo(-140, 22);
        // The curve does not reach its control points at y -150: the dome peaks at (22 - 450 - 450
        // + 22) / 8 = -107.
        top.CubicTo(-140, -150, 140, -150, 140, 22);
        top.Close();
        using var topR = Paths.Rounded(new SKPath(top), 14);
        Shape.Draw(c, topR, Colour.Hex("#FBC46A"), Colour.Hex("#DC8430"), 7f, 1f, 1.1f, d =>
        {
            using var seed = Ink.Fill(Colour.Hex("#FFF6DF"));
            foreach (var (x, y, a) in new[] { (-70f, -50f, -30f), (-20f, -80f, 10f), (40f, -66f, 40f), (84f, -30f, 20f), (-96f, -6f, -50f), (0f, -30f, -10f), (52f, -10f, 60f) })
            {
                // Each seed is turned about its own centre; without Save and Restore the angles
                // would add up from seed to seed.
                d.Save();
                d.RotateDegrees(a, x, y);
                d.DrawOval(new SKRect(x - 10, y - 5, x + 10, y + 5), seed);
                d.Restore();
            }
        });
        c.Restore();
    }
}
