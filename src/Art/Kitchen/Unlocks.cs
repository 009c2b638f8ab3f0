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
