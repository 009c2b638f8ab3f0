/*
 * Builds a table from sprite key to drawing function when a DecorSprites is constructed, and draws
 * nothing until Render looks a key up. BuildTable walks world, place and look, pairing key names
 * from DecorLooks with recipes from DecorStyles and the routines in Walls, Furniture and
 * Backdrops. Card pictures run the same full-size wall, counter, poster and tray routines under a
 * scaled canvas, so a change to that art shows in both.
 */
using PattyRush.Art.Style;
using PattyRush.Art.Ui;
using PattyRush.Shared;
using SkiaSharp;
using P = PattyRush.Shared.DecorLooks.Place;

namespace PattyRush.Art.Kitchen;

/// <summary>
/// The decor's looks for every world's wall, counter, poster, and tray with plate (looks 1 and up at the kitchen's
/// sizes), the small picture of every look (the world's own included) for the decor panel's cards, and the main
/// menu's backdrop with each of the first world's walls.
/// </summary>
public sealed class DecorSprites : ISpriteSource
{
    /// <summary>The size of a look's card picture.</summary>
    public const int ThumbW = 240, ThumbH = 150;

    private readonly Dictionary<string, Func<SpriteImage>> _draw = BuildTable();

    /// <summary>
    /// Comes from DecorLooks, not from the table, so BuildTable must add an entry for each key
    /// listed there or Render throws for it.
    /// </summary>
    public IEnumerable<string> Keys => DecorLooks.AllKeys();

    public SpriteImage Render(string key) =>
        _draw.TryGetValue(key, out var draw) ? draw() : throw new KeyNotFoundException($"No decor sprite '{key}'");

    private static Dictionary<string, Func<SpriteImage>> BuildTable()
    {
        var table = new Dictionary<string, Func<SpriteImage>>(StringComparer.Ordinal);
        for (int world = 1; world <= SpriteKeys.Kitchen.Worlds; world++)
        {
            var t = WorldTheme.Of(world);
            foreach (var place in DecorLooks.Places)
                for (int look = 0; look < DecorLooks.Count(place); look++)
                {
                    // The drawing functions run long after these loops end, and a C# for variable
                    // is shared by the closures that capture it, so each pass needs its own
                    // copies.
                    int w = world, n = look;
                    var thumb = DecorLooks.Thumb(w, place, n);
                    Add(table, thumb, ThumbW, ThumbH, c => Thumb(c, t, place, n));
                    // Look 0 gets a card but no full-size entry; the DecorStyles lookups would
                    // throw for it.
                    if (n == 0) continue;
                    switch (place)
                    {
                        case P.Wall:
                            Add(table, DecorLooks.Wall(w, n), Walls.W, Walls.H, c => DrawWall(c, t, n));
                            var blur = DecorLooks.WallBlur(w, n);
                            // Looked up while the table is built, so a missing wall style fails at
                            // construction; counter, poster and tray styles are looked up when
                            // drawn.
                            var style = DecorStyles.Wall(w, n);
                            table.Add(blur, () => Walls.Blurred(blur, t, (c, th) => style.Paper(c, Walls.Paper, th), (style.PanelTop, style.PanelBottom)));
                            break;
                        case P.Counter: Add(table, DecorLooks.Counter(w, n), 1920, 500, c => Furniture.Restaurant(c, t, DecorStyles.Counter(w, n))); break;
                        case P.Poster: Add(table, DecorLooks.Poster(w, n), 300, 400, c => Furniture.Poster(c, t, DecorStyles.Poster(w, n))); break;
                        // The tray place yields two sprites, and both read the same TrayLook so
                        // that tray and plate match.
                        default:
                            Add(table, DecorLooks.Tray(w, n), 520, 330, c => Furniture.Tray(c, t, DecorStyles.Tray(w, n)));
                            Add(table, DecorLooks.Plate(w, n), 420, 120, c => Furniture.Plate(c, t, DecorStyles.Tray(w, n)));
                            break;
                    }
                }
        }
        for (int look = 1; look < DecorLooks.Count(P.Wall); look++)
        {
            int n = look;
            var key = DecorLooks.MenuBackground(n);
            var style = DecorStyles.Wall(1, n);
            table.Add(key, () => Backdrops.Menu(key, (c, area) => style.Paper(c, area, WorldTheme.Of(1))));
        }
        return table;
    }

    private static void DrawWall(SKCanvas c, WorldTheme t, int look)
    {
        var style = DecorStyles.Wall(t.World, look);
        Walls.Draw(c, t, (d, th) => style.Paper(d, Walls.Paper, th), (style.PanelTop, style.PanelBottom));
    }

    /// <summary>A look's card picture: the wall whole, the middle of the counter, the poster, or the tray with its plate.</summary>
    private static void Thumb(SKCanvas c, WorldTheme t, P place, int look)
    {
        switch (place)
        {
            case P.Wall:
                c.Save();
                // Centres the wall at an eighth of its size in the card's height; translating
                // before scaling keeps the offset in card pixels.
                c.Translate(0, (ThumbH - Walls.H / 8f) / 2);
                c.Scale(1 / 8f);
                if (look == 0) Walls.Draw(c, t); else DrawWall(c, t, look);
                c.Restore();
                // Stroked after Restore so the line stays 4 card pixels wide, and inset by half of
                // that so its outer edge meets the picture's edge.
                using (var frame = Ink.Stroke(4)) c.DrawRect(new SKRect(2, (ThumbH - Walls.H / 8f) / 2 + 2, ThumbW - 2, (ThumbH + Walls.H / 8f) / 2 - 2), frame);
                break;
            case P.Counter:
                c.Save();
                c.Translate(0, 8);
                c.Scale(0.25f);
                // Applied after the scale, so it counts in counter pixels: the 240 px card shows
                // counter x 60 to 1020, which takes in the condiments and the bell.
                c.Translate(-60, 0);
                Furniture.Restaurant(c, t, look == 0 ? null : DecorStyles.Counter(t.World, look));
                c.Restore();
                break;
            case P.Poster:
                c.Save();
                // The poster is 108 x 144 at this scale, so it starts at x 66 and ends at y 146 of
                // 150.
                c.Translate((ThumbW - 300 * 0.36f) / 2, 2);
                c.Scale(0.36f);
                Furniture.Poster(c, t, look == 0 ? null : DecorStyles.Poster(t.World, look));
                c.Restore();
                break;
            default:
                var tray = look == 0 ? null : DecorStyles.Tray(t.World, look);
                c.Save();
                c.Translate(16, 8);
                c.Scale(0.4f);
                Furniture.Tray(c, t, tray);
                // Still in tray pixels: the 420 wide plate starts at 50 and so sits centred on the
                // 520 wide tray.
                c.Translate(50, 120);
                Furniture.Plate(c, t, tray);
                c.Restore();
                break;
        }
    }

    /// <summary>
    /// Dictionary.Add throws on a duplicate key, so two looks that share a name fail when the table
    /// is built.
    /// </summary>
    private static void Add(Dictionary<string, Func<SpriteImage>> table, string key, int width, int height, Action<SKCanvas> draw) =>
        table.Add(key, () => SpriteCanvas.Render(key, width, height, draw));
}
