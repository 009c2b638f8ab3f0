using PattyRush.Art.Style;
using SkiaSharp;

namespace PattyRush.Art.Ui;

/// <summary>Boost and clock power-up icons, 140 x 140: hint bulb, tip magnet, happy heart, +time and freeze.</summary>
internal static class Boosts
{
    public const int Size = 140;

    /// <summary>A glowing light bulb: the hints boost shows the next ingredient to tap.</summary>
    public static SpriteImage Hints(string key) => SpriteCanvas.Render(key, Size, Size, DrawHints);

    /// <summary>Draws the Hints icon in a 140 px box at the origin.</summary>
    public static void DrawHints(SKCanvas c)
    {
        Props.Burst(c, 70, 56, 62, Colour.Hex("#FFE66B"), 10);
        using var glass = new SKPath();
        glass.AddCircle(70, 54, 36);
        using var neck = Paths.RoundRect(52, 70, 36, 30, 8);
        using var bulb = glass.Op(neck, SKPathOp.Union) ?? new SKPath(glass);
        Shape.Draw(c, bulb, Colour.Hex("#FFF7B0"), Colour.Hex("#FFC933"), Ink.Width, 1f, 1f, d =>
        {
            using var filament = Ink.Stroke(4, Colour.Hex("#E07A10"));
            using var wire = new SKPath();
            wire.MoveTo(60, 88); wire.LineTo(60, 62); wire.LineTo(66, 54); wire.LineTo(70, 62); wire.LineTo(74, 54); wire.LineTo(80, 62); wire.LineTo(80, 88);
            d.DrawPath(wire, filament);
        });
        using var socket = Paths.RoundRect(52, 96, 36, 24, 7);
        Shape.Draw(c, socket, Colour.Hex("#D9E2E8"), Colour.Hex("#8A98A4"), Ink.Width, 0.8f, 0.5f, d =>
        {
            using var groove = Ink.Stroke(3, Colour.Alpha(Ink.Color, 0.5f));
            d.DrawLine(52, 104, 88, 104, groove);
            d.DrawLine(52, 112, 88, 112, groove);
        });
        using var tip = Paths.RoundRect(62, 118, 16, 10, 5);
        Shape.Draw(c, tip, Colour.Hex("#8A98A4"), Colour.Hex("#5D6A75"), Ink.Width * 0.8f, 0f, 0f);
    }

    /// <summary>A red horseshoe magnet pulling a coin: the tip master collects tips by itself.</summary>
    public static SpriteImage TipMaster(string key) => SpriteCanvas.Render(key, Size, Size, DrawTipMaster);

    /// <summary>Draws the TipMaster icon in a 140 px box at the origin.</summary>
    public static void DrawTipMaster(SKCanvas c)
    {
        Props.Coin(c, 112, 112, 21, 5f);
        using var zap = Ink.Stroke(5f, Colour.Hex("#FFB319"));
        foreach (var (r, sweep) in new[] { (18f, 70f), (30f, 70f) })
        {
            using var wave = new SKPath();
            wave.AddArc(new SKRect(112 - r - 12, 112 - r - 12, 112 + r - 12, 112 + r - 12), 190, sweep);
            c.DrawPath(wave, zap);
        }
        c.Save();
        c.Translate(-6, -6);
        c.Scale(0.82f);
        var arc = new SKPath();
        arc.MoveTo(26, 92);
        arc.LineTo(26, 62);
        arc.ArcTo(new SKRect(26, 22, 102, 98), 180, 180, false);
        arc.LineTo(102, 92);
        using var shoe = Paths.Stroked(arc, 28, SKStrokeCap.Butt);
        shoe.Transform(SKMatrix.CreateRotationDegrees(-45, 64, 64));
        Shape.Draw(c, shoe, Colour.Hex("#FF6B55"), Colour.Hex("#C92A22"), Ink.Width, 1f, 0.9f);
        foreach (var (x, y) in new[] { (12f, 92f), (88f, 92f) })
        {
            using var pole = Paths.RoundRect(x, y, 28, 20, 3);
            pole.Transform(SKMatrix.CreateRotationDegrees(-45, 64, 64));
            Shape.Draw(c, pole, Colour.Hex("#F4F7FA"), Colour.Hex("#A9B4BE"), Ink.Width, 0f, 0.5f);
        }
        c.Restore();
    }

    /// <summary>A smiling heart: happy time gives customers more patience.</summary>
    public static SpriteImage Happy(string key) => SpriteCanvas.Render(key, Size, Size, DrawHappy);

    /// <summary>Draws the Happy icon in a 140 px box at the origin.</summary>
    public static void DrawHappy(SKCanvas c)
    {
        using var heart = Paths.Heart(new SKRect(14, 20, 126, 124));
        Shape.Draw(c, heart, Colour.Hex("#FF8FA8"), Colour.Hex("#E8345A"), Ink.Width, 1f, 1f, d =>
        {
            using var dot = Ink.Fill(Ink.Color);
            d.DrawOval(new SKRect(46, 52, 58, 66), dot);
            d.DrawOval(new SKRect(82, 52, 94, 66), dot);
            using var smile = Ink.Stroke(6);
            using var mouth = new SKPath();
            mouth.AddArc(new SKRect(50, 58, 90, 90), 25, 130);
            d.DrawPath(mouth, smile);
            using var blush = Ink.Fill(Colour.Alpha(SKColors.White, 0.35f));
            d.DrawOval(new SKRect(32, 68, 46, 76), blush);
            d.DrawOval(new SKRect(94, 68, 108, 76), blush);
        });
        Props.Sparkle(c, 116, 26, 12, SKColors.White, 3f);
    }

    /// <summary>A green stopwatch with a plus badge: extra time on the level clock.</summary>
    public static SpriteImage AddTime(string key) => SpriteCanvas.Render(key, Size, Size, DrawAddTime);

    /// <summary>Draws the AddTime icon in a 140 px box at the origin.</summary>
    public static void DrawAddTime(SKCanvas c)
    {
        Badges.Stopwatch(c, 64, 78, 48, Colour.Hex("#7EDD6A"), Colour.Hex("#2A9A48"));
        using var badge = Paths.Circle(108, 104, 24);
        Shape.Draw(c, badge, Colour.Hex("#FFE36B"), Colour.Hex("#F2A21E"), Ink.Width, 0.8f, 0.6f);
        using var plus = Paths.Union(Paths.RoundRect(96, 100, 24, 8, 3), Paths.RoundRect(104, 92, 8, 24, 3));
        Shape.Draw(c, plus, SKColors.White, Colour.Hex("#F3E5D0"), 3.5f, 0f, 0f);
    }

    /// <summary>An icy stopwatch with a snowflake: the time freeze stops the clock for a while.</summary>
    public static SpriteImage Freeze(string key) => SpriteCanvas.Render(key, Size, Size, DrawFreeze);

    /// <summary>Draws the Freeze icon in a 140 px box at the origin.</summary>
    public static void DrawFreeze(SKCanvas c)
    {
        Badges.Stopwatch(c, 64, 78, 48, Colour.Hex("#8FE3FF"), Colour.Hex("#2F8FD8"), Colour.Hex("#F2FCFF"), Colour.Hex("#C9EEFC"));
        using var flake = new SKPath();
        for (int i = 0; i < 6; i++)
        {
            double a = i * Math.PI / 3;
            float ex = 108 + 22 * (float)Math.Cos(a), ey = 102 + 22 * (float)Math.Sin(a);
            flake.MoveTo(108, 102); flake.LineTo(ex, ey);
            float bx = 108 + 13 * (float)Math.Cos(a), by = 102 + 13 * (float)Math.Sin(a);
            for (int s = -1; s <= 1; s += 2)
            {
                double b = a + s * 0.8;
                flake.MoveTo(bx, by);
                flake.LineTo(bx + 8 * (float)Math.Cos(b), by + 8 * (float)Math.Sin(b));
            }
        }
        using var shape = Paths.Stroked(flake, 7);
        Shape.Draw(c, shape, SKColors.White, Colour.Hex("#BDEBFF"), 4f, 0.8f, 0f);
    }
}
