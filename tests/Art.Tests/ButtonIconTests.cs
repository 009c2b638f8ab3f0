using PattyRush.Art.Kitchen;

namespace PattyRush.Art.Tests;

/// <summary>The ingredient pictures on the table buttons read on their button, in every world.</summary>
public sealed class ButtonIconTests
{
    public static TheoryData<int, int> WorldsAndIngredients()
    {
        var data = new TheoryData<int, int>();
        for (int w = 1; w <= SpriteKeys.Kitchen.Worlds; w++)
            for (int i = 1; i <= SpriteKeys.Kitchen.Ingredients; i++) data.Add(w, i);
        return data;
    }

    private static double Linear(double c)
    {
        double v = c / 255.0;
        return v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
    }

    private static double Luminance(double r, double g, double b) => 0.2126 * Linear(r) + 0.7152 * Linear(g) + 0.0722 * Linear(b);

    private static double Contrast(double a, double b) => (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);

    /// <summary>
    /// The picture as the kitchen shows it: laid on its world's button in one of the button's looks, at the size and
    /// place the table gives it (a 116-unit picture 2 units above the middle of a 124-unit slot). Answers the
    /// luminance of every pixel of the 150 px slot and how much of it is the picture (its alpha, 0 to 1).
    /// </summary>
    private static (double[] Luma, double[] Cover, int Size) OnItsButton(int world, int ingredient, string? look)
    {
        var slot = SpriteCatalog.Render(look is null ? SpriteKeys.Kitchen.ButtonSlot(world) : SpriteKeys.Kitchen.ButtonSlot(world, look));
        var icon = SpriteCatalog.Render(SpriteKeys.Kitchen.IngredientButton(world, ingredient));
        double unit = slot.Width / 124.0, scale = 116 * unit / icon.Width;
        double left = slot.Width / 2.0 - 58 * unit, top = slot.Height / 2.0 - 2 * unit - 58 * unit;
        int n = slot.Width * slot.Height;
        var luma = new double[n];
        var cover = new double[n];
        for (int y = 0; y < slot.Height; y++)
            for (int x = 0; x < slot.Width; x++)
            {
                int i = y * slot.Width + x, s = i * 4;
                double r = slot.Rgba[s], g = slot.Rgba[s + 1], b = slot.Rgba[s + 2];
                int ix = (int)((x + 0.5 - left) / scale), iy = (int)((y + 0.5 - top) / scale);
                if (ix >= 0 && iy >= 0 && ix < icon.Width && iy < icon.Height)
                {
                    int p = (iy * icon.Width + ix) * 4;
                    double a = icon.Rgba[p + 3] / 255.0;
                    r += (icon.Rgba[p] - r) * a;
                    g += (icon.Rgba[p + 1] - g) * a;
                    b += (icon.Rgba[p + 2] - b) * a;
                    cover[i] = a;
                }
                luma[i] = Luminance(r, g, b);
            }
        return (luma, cover, slot.Width);
    }

    /// <summary>
    /// How the picture's silhouette stands out from the button right around it: the mean luminance of the picture's
    /// edge (its opaque pixels next to the button) against that of the button's pixels within 4 px outside it.
    /// </summary>
    private static double EdgeContrast(int world, int ingredient, string? look)
    {
        var (luma, cover, size) = OnItsButton(world, ingredient, look);
        bool Near(int x, int y, int radius, Func<double, bool> test)
        {
            for (int dy = -radius; dy <= radius; dy++)
                for (int dx = -radius; dx <= radius; dx++)
                    if (test(cover[(y + dy) * size + x + dx])) return true;
            return false;
        }
        double edge = 0, around = 0;
        int edges = 0, arounds = 0;
        for (int y = 4; y < size - 4; y++)
            for (int x = 4; x < size - 4; x++)
            {
                double c = cover[y * size + x];
                if (c > 0.85 && Near(x, y, 2, a => a < 0.15)) { edge += luma[y * size + x]; edges++; }
                else if (c < 0.15 && Near(x, y, 4, a => a > 0.85)) { around += luma[y * size + x]; arounds++; }
            }
        return Contrast(edge / edges, around / arounds);
    }

    [Theory]
    [MemberData(nameof(WorldsAndIngredients))]
    public void Every_ingredient_picture_stands_out_from_its_own_button_in_each_of_its_looks(int world, int ingredient)
    {
        foreach (var look in new[] { null, "hover", "pressed" })
        {
            double contrast = EdgeContrast(world, ingredient, look);
            Assert.True(contrast >= 3, $"ingredient {ingredient} of world {world} on its {look ?? "normal"} button: {contrast:F2}:1");
        }
    }

    [Theory]
    [MemberData(nameof(WorldsAndIngredients))]
    public void Every_ingredient_picture_keeps_off_the_button_edges_and_the_key_cap(int world, int ingredient)
    {
        var icon = SpriteCatalog.Render(SpriteKeys.Kitchen.IngredientButton(world, ingredient));
        for (int y = 0; y < icon.Height; y++)
            for (int x = 0; x < icon.Width; x++)
            {
                if (SpritePixels.Alpha(icon, x, y) < 100) continue;
                // 8 px of the 120 px picture is about 8 px of the button at full size: the picture never touches its edge.
                Assert.True(x >= 8 && x < icon.Width - 8 && y >= 8 && y < icon.Height - 8, $"ingredient {ingredient} of world {world} reaches ({x}, {y})");
                // The key cap covers the button's top-right corner: beyond x 72 and above y 34 of the 120 px picture.
                Assert.False(x > 72 && y < 34, $"ingredient {ingredient} of world {world} runs under the key cap at ({x}, {y})");
            }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_small_green_ingredients_differ_in_shape(int world)
    {
        // Lettuce, pickles, avocado and jalapenos, compared as silhouettes: no two cover mostly the same pixels.
        int[] greens = [5, 8, 13, 14];
        var masks = greens.Select(i =>
        {
            var s = SpriteCatalog.Render(SpriteKeys.Kitchen.IngredientButton(world, i));
            return Enumerable.Range(0, s.Width * s.Height).Select(p => s.Rgba[p * 4 + 3] > 128).ToArray();
        }).ToArray();
        for (int a = 0; a < masks.Length; a++)
            for (int b = a + 1; b < masks.Length; b++)
            {
                int both = masks[a].Zip(masks[b]).Count(p => p.First && p.Second), either = masks[a].Zip(masks[b]).Count(p => p.First || p.Second);
                double overlap = (double)both / either;
                Assert.True(overlap < 0.6, $"ingredients {greens[a]} and {greens[b]} of world {world} share {overlap:P0} of their silhouettes");
            }
    }
}
