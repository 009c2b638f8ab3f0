/*
 * Renders the menu and kitchen sprites through SpriteCatalog and checks unique keys, full RGBA
 * buffers, baked sizes, nine-slice borders and repeatable pixels. The key lists of SpriteKeys feed
 * most of the tests, so a key added to those lists is tested without a change here. The size table
 * is the exception: it holds a hand-picked sample of keys with their expected pixel sizes.
 */
namespace PattyRush.Art.Tests;

public sealed class CatalogTests
{
    public static TheoryData<string> MenuAndKitchenKeys()
    {
        var data = new TheoryData<string>();
        foreach (var key in SpriteKeys.Ui.All.Concat(SpriteKeys.Kitchen.All)) data.Add(key);
        return data;
    }

    [Theory]
    [MemberData(nameof(MenuAndKitchenKeys))]
    public void Every_key_renders_a_full_buffer_with_visible_pixels(string key)
    {
        var sprite = SpriteCatalog.Render(key);

        Assert.Equal(key, sprite.Key);
        Assert.True(sprite.Width > 0 && sprite.Height > 0);
        // Four bytes a pixel with no row padding, so a 44 x 44 sprite must hold 7744 bytes.
        Assert.Equal(sprite.Width * sprite.Height * 4, sprite.Rgba.Length);
        Assert.True(SpritePixels.OpaqueCount(sprite, 128) > 0, $"{key} has no opaque pixel");
    }

    [Fact]
    public void Keys_are_unique_and_every_listed_key_is_in_the_catalog()
    {
        var mine = SpriteKeys.Ui.All.Concat(SpriteKeys.Kitchen.All).ToArray();

        Assert.Equal(mine.Length, mine.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(SpriteCatalog.Keys.Count, SpriteCatalog.Keys.Distinct(StringComparer.Ordinal).Count());
        // This runs one way only: the catalog may hold keys that neither list names, but each
        // listed key must be found.
        Assert.All(mine, key => Assert.True(SpriteCatalog.Contains(key), key));
    }

    [Theory]
    [InlineData("ui/splash-bg", 960, 540)] // soft backdrops are baked small; the renderer stretches them
    [InlineData("ui/menu-bg", 1920, 1080)]
    [InlineData("ui/loading-bg", 960, 540)]
    [InlineData("ui/white", 8, 8)]
    [InlineData("ui/circle", 128, 128)]
    [InlineData("ui/keycap", 44, 44)]
    [InlineData("ui/clock", 220, 120)]
    [InlineData("ui/progress-frame", 800, 60)]
    [InlineData("tip/4", 120, 120)]
    [InlineData("w1/bg", 1920, 1080)]
    [InlineData("w2/bg-blur", 480, 270)]
    [InlineData("w3/table", 1920, 330)]
    [InlineData("w1/restaurant", 1920, 500)]
    [InlineData("w2/tray", 520, 330)]
    [InlineData("w3/plate", 420, 120)]
    [InlineData("w1/table-leg", 80, 260)]
    [InlineData("w2/poster", 300, 400)]
    [InlineData("w3/table-tile", 240, 120)]
    [InlineData("w2/button-slot-pressed", 150, 150)]
    [InlineData("w1/ingredient/2", 300, 110)]
    [InlineData("w3/ingredient-button/14", 120, 120)]
    [InlineData("w2/side/3", 140, 140)]
    [InlineData("w1/unlock/23", 300, 300)]
    public void Sprites_have_the_size_they_are_baked_at(string key, int width, int height)
    {
        var sprite = SpriteCatalog.Render(key);

        Assert.Equal((width, height), (sprite.Width, sprite.Height));
    }

    [Fact]
    public void Nine_slice_borders_leave_a_stretchable_middle_inside_the_sprite()
    {
        var sliced = SpriteKeys.Ui.All.Concat(SpriteKeys.Kitchen.All).Select(SpriteCatalog.Render).Where(s => s.Slice is not null).ToArray();

        // These two known sliced sprites keep the check below from passing on an empty selection.
        Assert.Contains(sliced, s => s.Key == SpriteKeys.Ui.Panel);
        Assert.Contains(sliced, s => s.Key == SpriteKeys.Ui.Button("green", "pressed"));
        Assert.All(sliced, s =>
        {
            var b = s.Slice!.Value;
            Assert.True(b.Left > 0 && b.Top > 0 && b.Right > 0 && b.Bottom > 0, s.Key);
            // The sums must stay strictly below the size: borders of 40 and 60 on a sprite 100
            // wide leave no middle to stretch and fail.
            Assert.True(b.Left + b.Right < s.Width && b.Top + b.Bottom < s.Height, s.Key);
        });
    }

    [Fact]
    public void Rendering_in_parallel_gives_the_same_pixels_as_one_at_a_time()
    {
        // Each picked key is rendered twice, so only every third menu key and every fourth key of
        // world 2 is taken.
        var keys = SpriteKeys.Ui.All.Where((_, i) => i % 3 == 0).Concat(SpriteKeys.Kitchen.OfWorld(2).Where((_, i) => i % 4 == 0)).ToArray();
        var sequential = keys.Select(SpriteCatalog.Render).ToArray();

        var parallel = new SpriteImage[keys.Length];
        // Each index writes only its own array element, so the loop needs no lock; differing
        // pixels would point to state shared between renders or to output that varies by run.
        Parallel.For(0, keys.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => parallel[i] = SpriteCatalog.Render(keys[i]));

        for (int i = 0; i < keys.Length; i++)
            Assert.True(sequential[i].Rgba.AsSpan().SequenceEqual(parallel[i].Rgba), keys[i]);
    }
}
