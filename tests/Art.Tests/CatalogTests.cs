/*
 * Checks that listed sprites render at their expected size, show a real drawing, and come out the
 * same when rendered side by side. The theory takes its keys from MenuAndKitchenKeys and asks
 * ExpectedSize for the size, which comes from BurgerLayers for burger layers and from the Sizes
 * patterns for the rest. The facts build their lists from the Ui and Kitchen keys, without the
 * decor ones. A new key in the theory therefore needs a matching pattern in Sizes, and just one.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace PattyRush.Art.Tests;

public sealed class CatalogTests
{
    public static TheoryData<string> MenuAndKitchenKeys()
    {
        var data = new TheoryData<string>();
        foreach (var key in SpriteKeys.Ui.All.Concat(SpriteKeys.Kitchen.All).Concat(DecorLooks.AllKeys())) data.Add(key);
        return data;
    }

    /// <summary>
    /// The size each family of sprites is baked at, as the scenes lay them out (a key of a world names it as
    /// w#/...). Burger layers take theirs from <see cref="BurgerLayers"/>, which the kitchen stacks by. Soft
    /// backdrops are baked small and stretched.
    /// </summary>
    private static readonly (string Pattern, int Width, int Height)[] Sizes =
    [
        ("ui/studio-logo", 600, 300), ("ui/logo", 900, 420), ("ui/(splash|loading)-bg", 960, 540), ("ui/menu-bg|w#/bg", 1920, 1080),
        ("ui/progress-(frame|fill)", 800, 60), ("ui/white", 8, 8), ("ui/(circle|smoke)", 128, 128), ("ui/shadow", 256, 96),
        ("ui/(panel|hint-marker|mark-correct|mark-wrong)", 200, 200), ("ui/panel-header", 300, 110), ("ui/panel-inset", 160, 120),
        ("ui/ribbon", 760, 200), ("ui/button-((green|orange|red|blue)(-hover|-pressed)?|disabled)|ui/level-tile-[1-3](-hover|-pressed)?", 280, 120),
        ("ui/round-button(-hover|-pressed|-disabled)?|ui/(boost|power)-[a-z]+|w#/side/[0-9]+", 140, 140),
        ("ui/(coin|lock|mood-[a-z]+|icon-(pause|play|home|restart|next|settings|sound|music|off|close|back|plus|minus|fullscreen|map|arrow|shop|chart|trophy|decor))", 96, 96),
        ("medal/[a-z0-9-]+|ui/(star|star-empty|coin-pile|gift|icon-noads|icon-video|pad-pointer)", 160, 160),
        ("ui/sparkle", 64, 64), ("ui/confetti", 40, 24), ("ui/keycap", 44, 44), ("ui/clock", 220, 120), ("ui/patience-(frame|fill)", 300, 44),
        ("tip/[1-4]|ui/icon-stopwatch|w#/ingredient-button/[0-9]+", 120, 120), ("ui/ice-frame", 320, 240), ("ui/ice-block", 200, 100),
        ("ui/trophy-[1-3]", 200, 220), ("ui/judge-[1-3]", 260, 320), ("ui/judges-table", 1000, 200), ("ui/podium-[1-3]", 400, 260),
        ("ui/(double-coins|focus-ring)", 256, 256), ("ui/chart-bar", 48, 96), ("ui/chart-dot", 40, 40), ("ui/world-card-[1-3]", 820, 360),
        ("w#/bg-blur", 480, 270), ("w#/restaurant", 1920, 500), ("w#/tray", 520, 330), ("w#/plate", 420, 120), ("w#/table-leg", 80, 260),
        ("w#/table", 1920, 330), ("w#/poster", 300, 400), ("w#/button-slot(-hover|-pressed)?", 150, 150), ("w#/table-tile", 240, 120),
        ("w#/unlock/[0-9]+", 300, 300),
        ("decor/w#/wall-[1-3]|decor/menu-bg-[1-3]", 1920, 1080), ("decor/w#/wall-[1-3]-blur", 480, 270), ("decor/w#/counter-[12]", 1920, 500),
        ("decor/w#/poster-[12]", 300, 400), ("decor/w#/tray-[12]", 520, 330), ("decor/w#/tray-[12]-plate", 420, 120),
        ("decor/w#/(wall|counter|poster|tray)-[0-3]-thumb", 240, 150),
    ];

    /// <summary>
    /// Turns a key into its family by replacing the world with w#, then finds the one pattern that
    /// fits: "decor/w2/tray-1-plate" becomes "decor/w#/tray-1-plate" and gives 420 x 120.
    /// </summary>
    private static (int Width, int Height) ExpectedSize(string key)
    {
        // Burger layers come first because Sizes has no pattern for them; the number in the key
        // picks the height, while the width is shared.
        var layer = Regex.Match(key, "^w[1-3]/ingredient/([0-9]+)$");
        if (layer.Success) return (BurgerLayers.Width, BurgerLayers.Height(int.Parse(layer.Groups[1].Value, CultureInfo.InvariantCulture)));
        string family = Regex.Replace(key, "^(decor/)?w[1-3]/", "$1w#/");
        // The anchors and brackets make a pattern match the whole family. Without them the pattern
        // for "ui/panel" would also fit "ui/panel-header".
        var sizes = Sizes.Where(s => Regex.IsMatch(family, $"^({s.Pattern})$")).Select(s => (s.Width, s.Height)).ToArray();
        // No match means a key without a size, and two or more mean overlapping patterns; both
        // fail here rather than letting the first pattern win.
        Assert.True(sizes.Length == 1, $"{key} matches {sizes.Length} of the size table's families, not one");
        return sizes[0];
    }

    [Theory]
    [MemberData(nameof(MenuAndKitchenKeys))]
    public void Every_sprite_has_its_size_and_a_picture_that_is_neither_empty_nor_uniform(string key)
    {
        var sprite = SpriteCatalog.Render(key);

        Assert.Equal(key, sprite.Key);
        Assert.Equal(ExpectedSize(key), (sprite.Width, sprite.Height));
        Assert.Equal(sprite.Width * sprite.Height * 4, sprite.Rgba.Length);
        int area = sprite.Width * sprite.Height;
        // White has to leave before the last check, which refuses a sprite of one colour.
        if (key == SpriteKeys.Ui.White)
        {
            // The plain white square that flat colours are tinted from.
            Assert.All(sprite.Rgba, b => Assert.Equal(255, b));
            return;
        }
        // A drawing, not a stray dot: at least a tenth of the box shows (the thinnest, the ingredient buttons' art, shows a sixth).
        Assert.True(SpritePixels.OpaqueCount(sprite, 32) >= area / 10, $"{key} shows {SpritePixels.OpaqueCount(sprite, 32)} of {area} pixels");
        // Four bytes are read as one number, so a pixel compares in one step; byte order doesn't
        // matter, as the numbers are only tested for equality. Alpha counts too, so a flat shape
        // on a transparent ground passes.
        var first = BitConverter.ToUInt32(sprite.Rgba, 0);
        Assert.False(Enumerable.Range(0, area).All(p => BitConverter.ToUInt32(sprite.Rgba, p * 4) == first), $"{key} is one colour all over");
    }

    [Fact]
    public void Keys_are_unique_and_every_listed_key_is_in_the_catalog()
    {
        var mine = SpriteKeys.Ui.All.Concat(SpriteKeys.Kitchen.All).ToArray();

        // The two lists are joined first, so a kitchen key that repeats a menu key also fails.
        Assert.Equal(mine.Length, mine.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(SpriteCatalog.Keys.Count, SpriteCatalog.Keys.Distinct(StringComparer.Ordinal).Count());
        Assert.All(mine, key => Assert.True(SpriteCatalog.Contains(key), key));
    }

    [Fact]
    public void Nine_slice_borders_leave_a_stretchable_middle_inside_the_sprite()
    {
        var sliced = SpriteKeys.Ui.All.Concat(SpriteKeys.Kitchen.All).Select(SpriteCatalog.Render).Where(s => s.Slice is not null).ToArray();

        // Assert.All passes on an empty list, so these two known sliced sprites prove that the
        // filter found something.
        Assert.Contains(sliced, s => s.Key == SpriteKeys.Ui.Panel);
        Assert.Contains(sliced, s => s.Key == SpriteKeys.Ui.Button("green", "pressed"));
        Assert.All(sliced, s =>
        {
            var b = s.Slice!.Value;
            Assert.True(b.Left > 0 && b.Top > 0 && b.Right > 0 && b.Bottom > 0, s.Key);
            // Strictly less: borders of 100 and 100 on a 200 px sprite would leave no middle to
            // stretch.
            Assert.True(b.Left + b.Right < s.Width && b.Top + b.Bottom < s.Height, s.Key);
        });
    }

    [Fact]
    public void Rendering_in_parallel_gives_the_same_pixels_as_one_at_a_time()
    {
        var keys = SpriteKeys.Ui.All.Where((_, i) => i % 3 == 0).Concat(SpriteKeys.Kitchen.OfWorld(2).Where((_, i) => i % 4 == 0)).ToArray();
        var sequential = keys.Select(SpriteCatalog.Render).ToArray();

        var parallel = new SpriteImage[keys.Length];
        // Each turn writes only its own slot, so the array needs no lock, and Parallel.For returns
        // once all turns are done. Drawing state shared between renders could show up as differing
        // pixels.
        Parallel.For(0, keys.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => parallel[i] = SpriteCatalog.Render(keys[i]));

        for (int i = 0; i < keys.Length; i++)
            Assert.True(sequential[i].Rgba.AsSpan().SequenceEqual(parallel[i].Rgba), keys[i]);
    }
}
