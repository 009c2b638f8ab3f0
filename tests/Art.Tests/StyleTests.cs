/*
 * Covers the groundwork the sprites rest on: finding the font file on disk and turning SkiaSharp
 * drawing into RGBA bytes. The canvas tests pass a drawing callback to SpriteCanvas and probe
 * single pixels of the result, which fixes the byte format, the row order and the scaling. The
 * lookup test builds its own folder tree and removes it afterwards, even when an assertion fails.
 */
using PattyRush.Art.Style;
using SkiaSharp;

namespace PattyRush.Art.Tests;

public sealed class StyleTests
{
    [Fact]
    public void The_display_font_is_found_from_the_build_output_and_is_the_shipped_face()
    {
        string? file = FontLocator.Find(GameFonts.Display);

        Assert.NotNull(file);
        Assert.Equal("Quicksand", FontLocator.Display.FamilyName);
    }

    [Fact]
    public void Font_lookup_walks_up_from_a_nested_folder_and_reports_a_missing_file()
    {
        string root = Path.Combine(Path.GetTempPath(), "patty-font-" + Guid.NewGuid().ToString("N"));
        // The search starts three folders below the root that holds content, so it has to climb to
        // succeed.
        string nested = Path.Combine(root, "bin", "Debug", "net10.0");
        Directory.CreateDirectory(nested);
        Directory.CreateDirectory(Path.Combine(root, "content", "fonts"));
        // An empty file will do, since the test compares the returned path and never loads the
        // font.
        File.WriteAllText(Path.Combine(root, "content", "fonts", "x.ttf"), "");
        try
        {
            Assert.Equal(Path.Combine(root, "content", "fonts", "x.ttf"), FontLocator.Find("fonts/x.ttf", nested));
            Assert.Null(FontLocator.Find("fonts/missing.ttf", nested));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Theory]
    [InlineData(255, 0, 0, 128)]
    [InlineData(0, 200, 100, 51)]
    [InlineData(10, 20, 30, 255)]
    public void Baked_pixels_are_straight_alpha(byte r, byte g, byte b, byte a)
    {
        var sprite = SpriteCanvas.Render("test", 4, 4, c => c.Clear(new SKColor(r, g, b, a)));

        Assert.Equal(a, sprite.Rgba[3]);
        // With green 200 at alpha 51, premultiplied bytes would hold about 40, while straight
        // alpha keeps about 200. The margin of 3 absorbs rounding, and r - 3 is an int, so a red
        // of 0 gives -3 without wrapping.
        Assert.InRange(sprite.Rgba[0], r - 3, r + 3);
        Assert.InRange(sprite.Rgba[1], g - 3, g + 3);
        Assert.InRange(sprite.Rgba[2], b - 3, b + 3);
    }

    [Fact]
    public void Row_zero_is_the_top_of_the_sprite()
    {
        using var paint = new SKPaint { Color = SKColors.Red };
        var sprite = SpriteCanvas.Render("test", 4, 4, c => c.DrawRect(0, 0, 4, 1, paint));

        Assert.Equal(255, SpritePixels.Alpha(sprite, 1, 0));
        Assert.Equal(0, SpritePixels.Alpha(sprite, 1, 3));
    }

    [Fact]
    public void A_styled_shape_has_an_ink_outline_and_a_shadow_below_it()
    {
        var sprite = SpriteCanvas.Render("test", 100, 100, c =>
        {
            using var path = Paths.RoundRect(20, 20, 60, 50, 12);
            Shape.Draw(c, path, SKColors.White, SKColors.LightGray);
        });

        Assert.True(SpritePixels.IsInk(sprite, 50, 20));
        Assert.False(SpritePixels.IsInk(sprite, 50, 45));
        // Below the shape the alpha must be partial, neither clear nor solid. The comparison with
        // row 12, above the shape, shows that the shadow falls downwards and is not an even glow.
        Assert.InRange(SpritePixels.Alpha(sprite, 50, 76), 20, 254);
        Assert.True(SpritePixels.Alpha(sprite, 50, 76) > SpritePixels.Alpha(sprite, 50, 12));
    }

    [Fact]
    public void Soft_rendering_bakes_at_the_reduced_size_with_the_drawing_scaled_down()
    {
        using var red = new SKPaint { Color = SKColors.Red };
        using var blue = new SKPaint { Color = SKColors.Blue };
        var sprite = SpriteCanvas.RenderSoft("test", 64, 32, 4, c =>
        {
            c.DrawRect(0, 0, 32, 32, red);
            c.DrawRect(32, 0, 32, 32, blue);
        });

        // Dividing 64 by 32 by the factor 4 gives 16 by 8, and the colour seam moves from x 32 to
        // x 8. Columns 2 and 13 are read because they lie well clear of that seam.
        Assert.Equal((16, 8), (sprite.Width, sprite.Height));
        Assert.All(Enumerable.Range(0, 16), x => Assert.Equal(255, SpritePixels.Alpha(sprite, x, 4)));
        int Red(int x) => sprite.Rgba[(4 * 16 + x) * 4];
        Assert.Equal(255, Red(2));
        Assert.Equal(0, Red(13));
    }
}
