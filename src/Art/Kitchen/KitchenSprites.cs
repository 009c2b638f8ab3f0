/*
 * Maps each kitchen sprite key to a function that draws it, for all worlds. BuildTable fills the
 * map once per instance without drawing anything; Render looks a key up and runs its function, so
 * each call draws afresh. Most entries go through Add, which pairs a canvas painter with its
 * picture size.
 */
using PattyRush.Art.Kitchen;
using PattyRush.Art.Style;
using PattyRush.Art.Ui;
using SkiaSharp;
using static PattyRush.Shared.SpriteKeys.Kitchen;

namespace PattyRush.Art;

/// <summary>The kitchen of each world: wall, counter, worktable, tray, plate, poster, button slots, ingredients, side foods and unlock pictures.</summary>
public sealed class KitchenSprites : ISpriteSource
{
    private readonly Dictionary<string, Func<SpriteImage>> _draw = BuildTable();

    /// <summary>
    /// Comes from the shared key list and not from _draw, so a key added there needs an entry in
    /// BuildTable too, or Render throws for it.
    /// </summary>
    public IEnumerable<string> Keys => All;

    public SpriteImage Render(string key) =>
        _draw.TryGetValue(key, out var draw) ? draw() : throw new KeyNotFoundException($"No kitchen sprite '{key}'");

    private static Dictionary<string, Func<SpriteImage>> BuildTable()
    {
        var table = new Dictionary<string, Func<SpriteImage>>(StringComparer.Ordinal);
        for (int world = 1; world <= Worlds; world++)
        {
            var t = WorldTheme.Of(world);
            // A for loop has one variable for all its rounds, and these lambdas run long after the
            // loop ends. Without the copy they would all see Worlds + 1; the n copies below serve
            // the same purpose.
            int w = world;
            Add(table, Background(w), Walls.W, Walls.H, c => Walls.Draw(c, t));
            string blurKey = BackgroundBlur(w);
            // Bypasses Add because Walls.Blurred returns a finished image instead of painting on a
            // canvas.
            table.Add(blurKey, () => Walls.Blurred(blurKey, t));
            Add(table, Restaurant(w), 1920, 500, c => Furniture.Restaurant(c, t));
            Add(table, Tray(w), 520, 330, c => Furniture.Tray(c, t));
            Add(table, Plate(w), 420, 120, c => Furniture.Plate(c, t));
            Add(table, TableLeg(w), 80, 260, c => Furniture.TableLeg(c, t));
            Add(table, Table(w), 1920, 330, c => Furniture.Table(c, t));
            Add(table, Poster(w), 300, 400, c => Furniture.Poster(c, t));
            Add(table, TableTile(w), 240, 120, c => Furniture.TableTile(c, t));
            Add(table, ButtonSlot(w), 150, 150, c => Furniture.ButtonSlot(c, t, Buttons.Look.Normal));
            Add(table, ButtonSlot(w, "hover"), 150, 150, c => Furniture.ButtonSlot(c, t, Buttons.Look.Hover));
            Add(table, ButtonSlot(w, "pressed"), 150, 150, c => Furniture.ButtonSlot(c, t, Buttons.Look.Pressed));
            for (int i = 1; i <= Ingredients; i++)
            {
                int n = i;
                Add(table, Ingredient(w, n), (int)Layers.Width, Layers.Height(n), c => Layers.Draw(c, w, n));
                Add(table, IngredientButton(w, n), ButtonIcons.Size, ButtonIcons.Size, c => ButtonIcons.Draw(c, t, n));
            }
            for (int s = 1; s <= SpriteKeys.Kitchen.SideFoods; s++)
            {
                int n = s;
                Add(table, Side(w, n), 140, 140, c => Kitchen.SideFoods.Draw(c, w, n));
            }
            for (int u = 1; u <= SpriteKeys.Kitchen.Unlocks; u++)
            {
                int n = u;
                Add(table, Unlock(w, n), Kitchen.Unlocks.Size, Kitchen.Unlocks.Size, c => Kitchen.Unlocks.Draw(c, t, n));
            }
        }
        return table;
    }

    /// <summary>
    /// A key entered twice throws here, while the object is being constructed.
    /// </summary>
    private static void Add(Dictionary<string, Func<SpriteImage>> table, string key, int width, int height, Action<SKCanvas> draw) =>
        table.Add(key, () => SpriteCanvas.Render(key, width, height, draw));
}
