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

    private static double Linear(byte c)
    {
        double v = c / 255.0;
        return v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
    }

    private static double Luminance(byte[] p, int i) => 0.2126 * Linear(p[i]) + 0.7152 * Linear(p[i + 1]) + 0.0722 * Linear(p[i + 2]);

    /// <summary>The mean luminance of the button's face, where the picture sits.</summary>
    private static double FaceLuminance(int world)
    {
        var slot = SpriteCatalog.Render(SpriteKeys.Kitchen.ButtonSlot(world));
        double sum = 0;
        int n = 0;
        for (int y = 40; y < 110; y++)
            for (int x = 40; x < 110; x++, n++) sum += Luminance(slot.Rgba, (y * slot.Width + x) * 4);
        return sum / n;
    }

    /// <summary>The mean luminance of the picture's silhouette edge: its opaque pixels next to a clear one.</summary>
    private static double EdgeLuminance(SpriteImage s)
    {
        double sum = 0;
        int n = 0;
        for (int y = 1; y < s.Height - 1; y++)
            for (int x = 1; x < s.Width - 1; x++)
            {
                if (SpritePixels.Alpha(s, x, y) < 220) continue;
                bool edge = SpritePixels.Alpha(s, x - 1, y) < 40 || SpritePixels.Alpha(s, x + 1, y) < 40
                    || SpritePixels.Alpha(s, x, y - 1) < 40 || SpritePixels.Alpha(s, x, y + 1) < 40;
                if (!edge) continue;
                sum += Luminance(s.Rgba, (y * s.Width + x) * 4);
                n++;
            }
        return sum / n;
    }

    [Theory]
    [MemberData(nameof(WorldsAndIngredients))]
    public void Every_ingredient_picture_keeps_its_outline_in_contrast_with_its_button(int world, int ingredient)
    {
        var icon = SpriteCatalog.Render(SpriteKeys.Kitchen.IngredientButton(world, ingredient));
        double edge = EdgeLuminance(icon), face = FaceLuminance(world);
        double contrast = (Math.Max(edge, face) + 0.05) / (Math.Min(edge, face) + 0.05);
        Assert.True(contrast >= 3, $"ingredient {ingredient} of world {world}: outline {edge:F2} on button {face:F2} is {contrast:F2}:1");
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
