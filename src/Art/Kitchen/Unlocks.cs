using PattyRush.Art.Style;
using PattyRush.Art.Ui;
using SkiaSharp;

namespace PattyRush.Art.Kitchen;

/// <summary>
/// The pictures of the unlock pop-up, 300 x 300: the newly opened item shown big in front of a glow burst.
/// Items 1 to 23 follow the order in which levels open them.
/// </summary>
internal static class Unlocks
{
    public const int Size = 300;

    /// <summary>What unlock item k (1 to 23) shows.</summary>
    public enum Kind { Customer, Side, Ingredient, Hints, Freeze, AddTime, TipMaster, Happy }

    /// <summary>The kind of unlock item <paramref name="item"/> and its ingredient or side-food number, or its customer kind (0 when it has none).</summary>
    public static (Kind Kind, int Number) Item(int item) => item switch
    {
        1 => (Kind.Customer, 2),
        7 => (Kind.Customer, 3),
        11 => (Kind.Customer, 4),
        16 => (Kind.Customer, 5),
        19 => (Kind.Customer, 6),
        2 => (Kind.Side, 1),
        3 => (Kind.Hints, 0),
        4 => (Kind.Ingredient, 6),
        5 => (Kind.Freeze, 0),
        6 => (Kind.Ingredient, 7),
        8 => (Kind.Ingredient, 8),
        9 => (Kind.AddTime, 0),
        10 => (Kind.Ingredient, 9),
        12 => (Kind.Ingredient, 10),
        13 => (Kind.Ingredient, 11),
        14 => (Kind.TipMaster, 0),
        15 => (Kind.Ingredient, 12),
        17 => (Kind.Ingredient, 13),
        18 => (Kind.Ingredient, 14),
        20 => (Kind.Side, 2),
        21 => (Kind.Happy, 0),
        22 => (Kind.Side, 3),
        23 => (Kind.Side, 4),
        _ => throw new ArgumentOutOfRangeException(nameof(item), item, "Unlock items are numbered 1 to 23"),
    };

    /// <summary>Draws unlock item <paramref name="item"/> of <paramref name="world"/> in a 300 px box at the origin.</summary>
    public static void Draw(SKCanvas c, WorldTheme t, int item)
    {
        Props.Burst(c, 150, 150, 148, t.Glow, 14, 0.1f);
        Stage(c, t);
        var (kind, number) = Item(item);
        switch (kind)
        {
            case Kind.Customer: Customer(c, t, number); break;
            case Kind.Side: Scaled(c, 150, 150, SideFoods.Size, 1.55f, (d, ink) => SideFoods.Draw(d, t.World, number, ink)); break;
            // The world's own ingredient, as chunky as on its button.
            case Kind.Ingredient: Scaled(c, 150, 150, ButtonIcons.Size, 2.1f, (d, _) => ButtonIcons.Draw(d, t, number)); break;
            case Kind.Hints: Scaled(c, 150, 150, Boosts.Size, 1.55f, (d, _) => Boosts.DrawHints(d)); break;
            case Kind.Freeze: Scaled(c, 150, 150, Boosts.Size, 1.55f, (d, _) => Boosts.DrawFreeze(d)); break;
            case Kind.AddTime: Scaled(c, 150, 150, Boosts.Size, 1.55f, (d, _) => Boosts.DrawAddTime(d)); break;
            case Kind.TipMaster: Scaled(c, 150, 150, Boosts.Size, 1.55f, (d, _) => Boosts.DrawTipMaster(d)); break;
            default: Scaled(c, 150, 150, Boosts.Size, 1.55f, (d, _) => Boosts.DrawHappy(d)); break;
        }
        Props.Sparkle(c, 250, 56, 16, SKColors.White, 3.5f);
        Props.Sparkle(c, 52, 236, 11, SKColors.White, 3f);
    }

    /// <summary>
    /// What the item is shown on, so each world's version has its own picture: a diner plate with a red rim, a
    /// palm leaf on the sand, a glowing saucer of the neon city.
    /// </summary>
    private static void Stage(SKCanvas c, WorldTheme t)
    {
        var oval = new SKRect(38, 214, 262, 272);
        switch (t.World)
        {
            case 1:
            {
                using var plate = Paths.Oval(oval);
                Shape.Draw(c, plate, SKColors.White, Colour.Hex("#E6DCCB"), Ink.Width, 0.8f, 0f, d =>
                {
                    using var rim = Ink.Stroke(9, t.Accent);
                    d.DrawOval(new SKRect(oval.Left + 12, oval.Top + 6, oval.Right - 12, oval.Bottom - 6), rim);
                });
                break;
            }
            case 2:
            {
                using var leaf = new SKPath();
                leaf.MoveTo(oval.Left - 4, oval.MidY + 4);
                leaf.QuadTo(oval.MidX, oval.Top - 26, oval.Right + 4, oval.MidY - 4);
                leaf.QuadTo(oval.MidX, oval.Bottom + 22, oval.Left - 4, oval.MidY + 4);
                leaf.Close();
                Shape.Draw(c, leaf, Colour.Hex("#7EDD6A"), Colour.Hex("#2F8F3A"), Ink.Width, 0.8f, 0.3f, d =>
                {
                    using var vein = Ink.Stroke(4, Colour.Alpha(Colour.Hex("#D8F5B0"), 0.9f));
                    d.DrawLine(oval.Left + 6, oval.MidY + 2, oval.Right - 6, oval.MidY - 2, vein);
                    for (int k = 1; k < 6; k++)
                    {
                        float x = oval.Left + k * oval.Width / 6;
                        d.DrawLine(x, oval.MidY, x + 16, oval.MidY - 16, vein);
                        d.DrawLine(x, oval.MidY, x + 16, oval.MidY + 14, vein);
                    }
                });
                break;
            }
            default:
            {
                using var glow = new SKPaint { IsAntialias = true, Color = Colour.Alpha(t.Trim, 0.7f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10) };
                c.DrawOval(oval, glow);
                using var saucer = Paths.Oval(oval);
                Shape.Draw(c, saucer, Colour.Hex("#4A2C8A"), Colour.Hex("#1E1140"), Ink.Width, 0f, 0.4f, d =>
                {
                    using var lights = Ink.Fill(t.Trim);
                    for (int k = 0; k < 7; k++) d.DrawCircle(oval.Left + 28 + k * 28, oval.MidY + 8, 5, lights);
                });
                break;
            }
        }
    }

    /// <summary>Draws a square picture of <paramref name="size"/> px centred on (cx, cy) at <paramref name="scale"/>, keeping a 6 px outline.</summary>
    public static void Scaled(SKCanvas c, float cx, float cy, float size, float scale, Action<SKCanvas, float> draw) =>
        Scaled(c, cx, cy, size, size, scale, draw);

    /// <summary>Draws a <paramref name="w"/> x <paramref name="h"/> picture centred on (cx, cy) at <paramref name="scale"/>, keeping a 6 px outline.</summary>
    public static void Scaled(SKCanvas c, float cx, float cy, float w, float h, float scale, Action<SKCanvas, float> draw)
    {
        c.Save();
        c.Translate(cx - w * scale / 2, cy - h * scale / 2);
        c.Scale(scale);
        draw(c, Ink.Width / scale);
        c.Restore();
    }

    /// <summary>
    /// A new customer: the kind's own portrait (<paramref name="kind"/>, as the customers' art numbers them) on the
    /// world's glow, with a badge in the world's accent that says it is new.
    /// </summary>
    private static void Customer(SKCanvas c, WorldTheme t, int kind)
    {
        c.Save();
        c.Translate(24, 20);
        Customers.CustomerPortrait.Draw(c, kind, 252);
        c.Restore();
        using var badge = Paths.Circle(232, 222, 32);
        Shape.Draw(c, badge, Colour.Light(t.Accent, 0.2f), t.AccentDark, Ink.Width, 0.8f, 0.8f);
        Lettering.Draw(c, "+", 232, 240, 54, SKColors.White, Colour.Hex("#F3E5D0"), 4f, shadow: 0f);
    }
}
