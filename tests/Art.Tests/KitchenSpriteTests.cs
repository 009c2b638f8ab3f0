/*
 * Checks the kitchen pictures of worlds 1 to 3: burger layers that stack tightly and differ in
 * line work, scenery that changes with the world, and unlock pictures in their fixed order.
 * Ingredients, unlocks and worlds are numbered from 1 while the arrays built from them start at 0,
 * hence the shifts by one when indexing. Layers are compared as colourless masks from Silhouette,
 * whereas unlock pictures are compared by the mean difference of their raw bytes.
 */
using PattyRush.Art.Kitchen;

namespace PattyRush.Art.Tests;

public sealed class KitchenSpriteTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Layers_fill_their_height_so_a_stack_has_no_gaps(int world)
    {
        for (int i = 1; i <= SpriteKeys.Kitchen.Ingredients; i++)
        {
            var layer = SpriteCatalog.Render(SpriteKeys.Kitchen.Ingredient(world, i));
            // A layer without any pixel above alpha 200 gives -1 for both rows. It would pass the
            // top check but fails the bottom one, since the height is at least 40.
            var (top, bottom) = SpritePixels.OpaqueRows(layer);

            Assert.Equal(300, layer.Width);
            Assert.InRange(layer.Height, 40, 110);
            Assert.True(top <= 12, $"layer {i} starts {top} px down");
            // A layer 100 pixels high must have a mostly opaque pixel in row 80 or lower.
            Assert.True(bottom >= layer.Height - 20, $"layer {i} ends {layer.Height - bottom} px above its bottom");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_layer_has_its_own_outline_and_inner_lines(int world)
    {
        var masks = Enumerable.Range(1, SpriteKeys.Kitchen.Ingredients)
            .Select(i => Silhouette(SpriteCatalog.Render(SpriteKeys.Kitchen.Ingredient(world, i)))).ToArray();

        for (int a = 0; a < masks.Length; a++)
            for (int b = a + 1; b < masks.Length; b++)
            {
                int differing = masks[a].Zip(masks[b]).Count(p => p.First != p.Second);
                // A mask has 33,000 cells, so more than 1,650 must differ. Cells empty in both
                // masks count as equal.
                Assert.True(differing > masks[a].Length / 20, $"layers {a + 1} and {b + 1} of world {world} have nearly the same outline");
            }
    }

    [Fact]
    public void Each_world_has_its_own_dressing()
    {
        foreach (var name in new[] { "bg", "restaurant", "table", "tray", "button-slot", "side/2" })
        {
            var first = SpriteCatalog.Render($"w1/{name}").Rgba;
            var second = SpriteCatalog.Render($"w2/{name}").Rgba;
            var third = SpriteCatalog.Render($"w3/{name}").Rgba;

            Assert.False(first.AsSpan().SequenceEqual(second), name);
            Assert.False(second.AsSpan().SequenceEqual(third), name);
        }
    }

    [Fact]
    public void Unlock_pictures_show_each_item_in_the_order_levels_open_them()
    {
        // Unlock n lands at index n - 1, so items[2] below is unlock 3 and items[20] is unlock 21.
        var items = Enumerable.Range(1, SpriteKeys.Kitchen.Unlocks).Select(Unlocks.Item).ToArray();

        Assert.Equal([6, 7, 8, 9, 10, 11, 12, 13, 14], items.Where(i => i.Kind == Unlocks.Kind.Ingredient).Select(i => i.Number));
        Assert.Equal([1, 2, 3, 4], items.Where(i => i.Kind == Unlocks.Kind.Side).Select(i => i.Number));
        // These are the unlock numbers at which customers appear, while the list after it holds
        // which customer each one brings. With 9 ingredients, 4 sides, 5 customers and the 5
        // single items below, all 23 unlocks are accounted for.
        Assert.Equal([1, 7, 11, 16, 19], Enumerable.Range(1, 23).Where(k => items[k - 1].Kind == Unlocks.Kind.Customer));
        // The builder, granny, rocker, critic and astronaut, as the unlock texts name them.
        Assert.Equal([2, 3, 4, 5, 6], items.Where(i => i.Kind == Unlocks.Kind.Customer).Select(i => i.Number));
        Assert.Equal((Unlocks.Kind.Hints, 0), items[2]);
        Assert.Equal((Unlocks.Kind.Freeze, 0), items[4]);
        Assert.Equal((Unlocks.Kind.AddTime, 0), items[8]);
        Assert.Equal((Unlocks.Kind.TipMaster, 0), items[13]);
        Assert.Equal((Unlocks.Kind.Happy, 0), items[20]);
    }

    [Fact]
    public void Each_world_and_each_item_has_its_own_unlock_picture()
    {
        // The item and what it stands on (the lower two thirds), without the glow behind it, whose colour alone
        // would tell the worlds apart.
        static byte[] Item(SpriteImage s)
        {
            var item = new List<byte>();
            // The crop is 220 by 190 pixels, and its fixed size gives arrays of equal length that
            // can be paired byte by byte.
            for (int y = 90; y < 280; y++)
                for (int x = 40; x < 260; x++)
                    for (int ch = 0; ch < 4; ch++) item.Add(s.Rgba[(y * s.Width + x) * 4 + ch]);
            return [.. item];
        }
        // Bytes are widened to int before the subtraction, so 10 - 200 gives -190 and not a
        // wrapped value. The result is a mean over colour and alpha bytes, from 0 to 255.
        static double Difference(byte[] a, byte[] b) => a.Zip(b, (p, q) => Math.Abs(p - q)).Average();
        // Indexed as pictures[world - 1][unlock - 1]; rendering them all once here spares the pair
        // loops below from drawing again.
        var pictures = Enumerable.Range(1, 3).Select(w =>
            Enumerable.Range(1, SpriteKeys.Kitchen.Unlocks).Select(u => Item(SpriteCatalog.Render(SpriteKeys.Kitchen.Unlock(w, u)))).ToArray()).ToArray();
        for (int u = 0; u < SpriteKeys.Kitchen.Unlocks; u++)
            for (int a = 0; a < 3; a++)
                for (int b = a + 1; b < 3; b++)
                    Assert.True(Difference(pictures[a][u], pictures[b][u]) > 8, $"item {u + 1} looks the same in worlds {a + 1} and {b + 1}");
        // Holds unlock numbers, not indexes, which is why 1 is subtracted at each lookup. One
        // world is enough here, as the loop above has already compared the worlds.
        var customers = Enumerable.Range(1, 23).Where(u => Unlocks.Item(u).Kind == Unlocks.Kind.Customer).ToArray();
        for (int a = 0; a < customers.Length; a++)
            for (int b = a + 1; b < customers.Length; b++)
                Assert.True(Difference(pictures[0][customers[a] - 1], pictures[0][customers[b] - 1]) > 8, $"customers {customers[a]} and {customers[b]} look the same");
    }

    [Fact]
    public void Dressing_pictures_come_in_the_kitchen_order()
    {
        // The second argument is a position counted from 0, unlike the world before it, so
        // inserting a name in the middle shifts the later keys.
        Assert.Equal("w2/bg", SpriteKeys.Kitchen.Dressing(2, 0));
        Assert.Equal("w2/bg-blur", SpriteKeys.Kitchen.Dressing(2, 1));
        Assert.Equal("w2/table-leg", SpriteKeys.Kitchen.Dressing(2, 5));
        Assert.Equal("w2/button-slot", SpriteKeys.Kitchen.Dressing(2, 8));
        Assert.Equal("w2/table-tile", SpriteKeys.Kitchen.Dressing(2, 9));
    }

    /// <summary>The line drawing of a layer: 0 empty, 1 ink, 2 filled; colour plays no part.</summary>
    private static byte[] Silhouette(SpriteImage s)
    {
        // Compared on a common 300 x 110 grid so layers of different heights line up at the top.
        var mask = new byte[300 * 110];
        // The stride is 300 whatever the sprite's width, so a layer must be at most 300 wide and
        // 110 high, as the layer test demands; a shorter one leaves zeros below. Dark pixels with
        // alpha 129 to 160 count as filled, because IsInk asks for more than 160.
        for (int y = 0; y < s.Height; y++)
            for (int x = 0; x < s.Width; x++)
                mask[y * 300 + x] = SpritePixels.Alpha(s, x, y) <= 128 ? (byte)0 : SpritePixels.IsInk(s, x, y) ? (byte)1 : (byte)2;
        return mask;
    }
}
