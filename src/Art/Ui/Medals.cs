/*
 * Paints an achievement medal in layers, back to front: ribbon tails, gold disc, then emblem. The
 * achievement's name is the only selector, and it is looked up twice, once for the ribbon tones
 * and once for the emblem. The two lookups treat an unlisted name differently: the ribbon falls
 * back to red, while the emblem throws, so a new achievement needs at least an emblem case. Small
 * helpers cover the recurring emblem styles, and some outlines come from Icons at reduced scale.
 */
using PattyRush.Art.Style;
using SkiaSharp;

namespace PattyRush.Art.Ui;

/// <summary>
/// The achievements' medals, 160 x 160: two ribbon tails under a gold disc with an inner ring, and an
/// emblem in cream lettering or a small prop that tells the achievement at a glance.
/// </summary>
internal static class Medals
{
    /// <summary>
    /// The disc's centre and radius: it covers x 26 to 134 and y 16 to 124. Many emblem points are
    /// literals placed around (80, 70), so they do not follow a change here.
    /// </summary>
    private const float Cx = 80, Cy = 70, R = 54;
    /// <summary>
    /// The default emblem tones, used by Shaped when no colours are passed and directly by the
    /// lettering.
    /// </summary>
    private static readonly SKColor Cream = Colour.Hex("#FFF6E2"), CreamShade = Colour.Hex("#F2D9B0");

    public static SpriteImage Draw(string key, string name) => SpriteCanvas.Render(key, 160, 160, c =>
    {
        var (ribbonTop, ribbonBottom) = RibbonColours(name);
        // The upper corners lie inside the disc's radius and are hidden by it later. The point at
        // (50, 140) is the notch in the tail's end.
        using var left = Paths.Rounded(Paths.Polygon(new(48, 96), new(74, 104), new(62, 154), new(50, 140), new(34, 146)), 4);
        // Mirrors the left tail about x 80, so each pair of x values adds up to 160: 48 and 112,
        // 74 and 86.
        using var right = Paths.Rounded(Paths.Polygon(new(112, 96), new(86, 104), new(98, 154), new(110, 140), new(126, 146)), 4);
        Shape.Draw(c, left, ribbonTop, ribbonBottom, 5f, 0.8f, 0f);
        Shape.Draw(c, right, ribbonTop, ribbonBottom, 5f, 0.8f, 0f);
        using var disc = Paths.Circle(Cx, Cy, R);
        Shape.Draw(c, disc, Props.GoldTop, Props.GoldBottom, 6f, 1f, 0.9f, d =>
        {
            using var rim = Ink.Stroke(4, Colour.Alpha(Colour.Hex("#B86A0C"), 0.6f));
            // Lies at radius 43.2, leaving a gold border of about 9 px outside the ring.
            d.DrawCircle(Cx, Cy, R * 0.8f, rim);
        });
        Emblem(c, name);
    });

    /// <summary>Ribbons by family: career red, championship blue, Time Attack green, coins purple.</summary>
    private static (SKColor, SKColor) RibbonColours(string name) => name switch
    {
        "championship-win" => (Colour.Hex("#6FB8FF"), Colour.Hex("#2F6FD0")),
        "time-attack-30" or "time-attack-runs" => (Colour.Hex("#86E07A"), Colour.Hex("#2E9A48")),
        "coins-10000" or "big-spender" or "daily-7" or "ten-tips-level" or "decor-first" or "decor-ten" => (Colour.Hex("#C79BFF"), Colour.Hex("#7A45C8")),
        _ => (Colour.Hex("#FF7A6A"), Colour.Hex("#D0342A")),
    };

    /// <summary>
    /// Literal points and the Cx/Cy offsets both place the emblem on the disc, which is already
    /// painted. A name without a case throws KeyNotFoundException from inside the render callback.
    /// </summary>
    private static void Emblem(SKCanvas c, string name)
    {
        switch (name)
        {
            case "first-level": Shaped(c, Paths.Rounded(Paths.Polygon(new(66, 44), new(102, 70), new(66, 96)), 7)); break;
            case "three-stars":
                Props.Star(c, 56, 78, 16, true, 4f);
                Props.Star(c, 104, 78, 16, true, 4f);
                // The middle star comes last, so it lies on top wherever it meets the side ones.
                Props.Star(c, 80, 58, 20, true, 4f);
                break;
            case "world-1": Numbered(c, "1"); break;
            case "world-2": Numbered(c, "2"); break;
            case "world-3": Numbered(c, "3"); break;
            case "no-wrong-tap":
                var tick = new SKPath();
                tick.MoveTo(58, 72);
                tick.LineTo(74, 88);
                tick.LineTo(104, 52);
                // The open tick line has no area to fill, so it is stroked into a 14 px wide
                // outline that can take the gradient.
                Shaped(c, Paths.Stroked(tick, 14), Colour.Hex("#8BE86A"), Colour.Hex("#25A047"));
                break;
            case "hundred-orders-day": Word(c, "100", 38); break;
            case "ten-tips-level": Props.Coin(c, Cx, Cy, 30, 5f); break;
            case "all-customers": Shaped(c, Paths.Heart(new SKRect(54, 46, 106, 96)), Colour.Hex("#FF8A9A"), Colour.Hex("#E23A5A")); break;
            // At scale 0.62 the cup reaches from y 36 to about 82 and roughly 28 px to each side,
            // which keeps it within the inner ring.
            case "championship-win": Shaped(c, Icons.Cup(Cx, 36, 0.62f)); break;
            case "time-attack-30": Badges.Stopwatch(c, Cx, Cy + 6, 26, Colour.Hex("#FF6A55"), Colour.Hex("#D83A2C")); break;
            case "time-attack-runs":
                Shaped(c, Paths.Rounded(Paths.Polygon(new(86, 38), new(62, 74), new(78, 74), new(70, 102), new(98, 62), new(82, 62), new(92, 38)), 3),
                    Colour.Hex("#FFF17A"), Colour.Hex("#FFB21C"));
                break;
            case "fifty-levels": Word(c, "50", 44); break;
            case "thousand-orders": Word(c, "1K", 42); break;
            case "stars-150": Props.Star(c, Cx, Cy, 32, true, 5f); break;
            case "coins-10000":
                Props.Coin(c, 64, 80, 18, 4f);
                Props.Coin(c, 96, 80, 18, 4f);
                // Drawn after the lower pair so that it rests on top of them.
                Props.Coin(c, 80, 58, 18, 4f);
                break;
            case "big-spender":
                Shaped(c, Paths.Rounded(Paths.Polygon(new(80, 100), new(54, 66), new(64, 48), new(96, 48), new(106, 66)), 4),
                    Colour.Hex("#9FF3FF"), Colour.Hex("#32A9D8"));
                break;
            case "perfect-streak":
                Shaped(c, Paths.Rounded(Paths.Polygon(new(80, 38), new(100, 66), new(96, 92), new(80, 102), new(64, 92), new(60, 66), new(72, 74)), 8),
                    Colour.Hex("#FFD36A"), Colour.Hex("#FF6A2A"));
                break;
            case "no-lost-customer": Smile(c); break;
            case "daily-7":
                Shaped(c, Paths.RoundRect(56, 46, 48, 50, 8));
                // The page beneath is cream, so the numeral takes red tones to stand out and must
                // be drawn after it.
                Lettering.Draw(c, "7", Cx, 92, 34, Colour.Hex("#FF7A62"), Colour.Hex("#D12A22"), 4f, shadow: 0);
                break;
            case "decor-first":
                using (var roller = Icons.RollerPath(0.62f))
                {
                    // RollerPath is laid out from the origin. At 0.62 its middle is near (31, 32),
                    // so this shift of (50, 40) brings it close to the disc's centre.
                    roller.Offset(Cx - 30, Cy - 30);
                    Shape.Draw(c, roller, Colour.Hex("#FF9AC0"), Colour.Hex("#E2457A"), 5f, 0.8f, 0.6f);
                }
                break;
            case "decor-ten":
                // Unlike the Home icon, which cuts its door out, this house stays whole and gets a
                // coloured door and window painted over it.
                Shaped(c, Paths.Rounded(Paths.Polygon(new(80, 34), new(112, 62), new(104, 62), new(104, 100), new(56, 100), new(56, 62), new(48, 62)), 5),
                    Colour.Hex("#FFF6E2"), Colour.Hex("#F2D9B0"));
                using (var door = Paths.RoundRect(72, 76, 16, 24, 4)) Shape.Draw(c, door, Colour.Hex("#FF7A6A"), Colour.Hex("#D0342A"), 4f, 0f, 0f);
                using (var window = Paths.RoundRect(62, 64, 12, 10, 2)) Shape.Draw(c, window, Colour.Hex("#9FF3FF"), Colour.Hex("#32A9D8"), 3f, 0f, 0f);
                break;
            default: throw new KeyNotFoundException($"No medal emblem for '{name}'");
        }
    }

    /// <summary>
    /// Disposes the path after drawing, so callers pass a newly built one and must not use it
    /// again. Each tone falls back to its cream default separately when it is null.
    /// </summary>
    private static void Shaped(SKCanvas c, SKPath path, SKColor? top = null, SKColor? bottom = null)
    {
        using (path) Shape.Draw(c, path, top ?? Cream, bottom ?? CreamShade, 5f, 0.8f, 0.6f);
    }

    /// <summary>
    /// The star has to come first, as the numeral is drawn over it.
    /// </summary>
    private static void Numbered(SKCanvas c, string numeral)
    {
        Props.Star(c, Cx, Cy + 2, 36, true, 5f);
        Lettering.Draw(c, numeral, Cx, Cy + 15, 32, Cream, CreamShade, 4f, shadow: 0);
    }

    /// <summary>
    /// The text's y moves down with its size, so larger words stay centred: size 38 adds 13.7 px
    /// and size 44 adds 15.8 px.
    /// </summary>
    private static void Word(SKCanvas c, string word, float size) =>
        Lettering.Draw(c, word, Cx, Cy + size * 0.36f, size, Cream, CreamShade, 5f, shadow: 0.6f);

    /// <summary>
    /// The eyes sit 10 px either side of the centre line; they and the mouth are fixed points,
    /// drawn after the face so that it does not cover them.
    /// </summary>
    private static void Smile(SKCanvas c)
    {
        Shaped(c, Paths.Circle(Cx, Cy, 28), Colour.Hex("#FFE07A"), Colour.Hex("#FFB52A"));
        using var ink = Ink.Fill(Ink.Color);
        c.DrawCircle(70, 64, 4.5f, ink);
        c.DrawCircle(90, 64, 4.5f, ink);
        using var mouth = Ink.Stroke(4.5f);
        mouth.StrokeCap = SKStrokeCap.Round;
        // Angles run clockwise from the right, so 20 to 160 degrees passes through the bottom of
        // the oval and curves as a smile. The false keeps the arc open, without lines to the
        // centre.
        c.DrawArc(new SKRect(66, 62, 94, 88), 20, 140, false, mouth);
    }
}
