using PattyRush.Art.Style;

namespace PattyRush.Art.Tests;

/// <summary>Pictures that span the screen are baked for the window; every other sprite keeps its size.</summary>
public sealed class WideBakeTests
{
    [Theory]
    [InlineData("ui/menu-bg", 2f / 3, 1280, 720, true)]
    [InlineData("ui/menu-bg", 1f, 1920, 1080, true)]
    [InlineData("w1/restaurant", 0.5f, 960, 250, true)]
    [InlineData("ui/coin", 0.5f, 0, 0, false)]
    public void A_wide_picture_is_baked_at_the_window_scale(string key, float scale, int width, int height, bool wide)
    {
        var natural = SpriteCatalog.Render(key);
        var baked = SpriteCanvas.Bake(scale, () => SpriteCatalog.Render(key), out bool isWide);
        Assert.Equal(wide, isWide);
        if (wide) Assert.Equal((width, height), (baked.Width, baked.Height));
        else
        {
            Assert.Equal((natural.Width, natural.Height), (baked.Width, baked.Height));
            Assert.Equal(natural.Rgba, baked.Rgba);
        }
        // Outside a bake nothing is scaled.
        Assert.Equal((natural.Width, natural.Height), (SpriteCatalog.Render(key).Width, SpriteCatalog.Render(key).Height));
    }
}
