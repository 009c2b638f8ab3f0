/*
 * Measures rendered menu sprites to check what a player must be able to tell apart: button states,
 * world colours, moods and tips. The tests that look at pixels render through SpriteCatalog and
 * measure with SpritePixels, the two helpers at the end or the raw bytes. Button colours are
 * sampled at fixed rows of the middle column, so a redrawn face can change a result.
 */
namespace PattyRush.Art.Tests;

public sealed class UiSpriteTests
{
    /// <summary>The wide buttons of each colour and the level chooser's buttons of each world.</summary>
    public static TheoryData<string> WideButtons() =>
        [.. SpriteKeys.Ui.ButtonColours.Select(c => SpriteKeys.Ui.Button(c)), .. Enumerable.Range(1, 3).Select(w => SpriteKeys.Ui.LevelTile(w))];

    [Theory]
    [MemberData(nameof(WideButtons))]
    public void A_pressed_button_sinks_and_a_hovered_one_is_brighter(string key)
    {
        var normal = SpriteCatalog.Render(key);
        var hover = SpriteCatalog.Render(key + "-hover");
        var pressed = SpriteCatalog.Render(key + "-pressed");

        // Rows count downwards: with a normal top at row 6, the pressed one must start at row 10
        // or lower.
        Assert.True(SpritePixels.OpaqueRows(pressed).Top > SpritePixels.OpaqueRows(normal).Top + 3);
        Assert.True(Brightness(hover, hover.Width / 2, 40) > Brightness(normal, normal.Width / 2, 40) + 10);
        Assert.True(ShadowAlphaBelow(pressed) < ShadowAlphaBelow(normal));
    }

    [Fact]
    public void Each_world_s_level_buttons_wear_a_colour_of_their_own()
    {
        var faces = Enumerable.Range(1, 3).Select(w =>
        {
            var tile = SpriteCatalog.Render(SpriteKeys.Ui.LevelTile(w));
            // Row 60, middle column, four bytes a pixel: on a 280 px wide tile that is (60 * 280 +
            // 140) * 4 = 67760.
            int i = (60 * tile.Width + tile.Width / 2) * 4;
            return (R: tile.Rgba[i], G: tile.Rgba[i + 1], B: tile.Rgba[i + 2]);
        }).ToArray();
        for (int a = 0; a < 3; a++)
            for (int b = a + 1; b < 3; b++)
            {
                // Sums the channel differences: (200, 60, 40) and (40, 160, 60) are 160 + 100 + 20
                // = 280 apart.
                int apart = Math.Abs(faces[a].R - faces[b].R) + Math.Abs(faces[a].G - faces[b].G) + Math.Abs(faces[a].B - faces[b].B);
                Assert.True(apart > 120, $"the level buttons of worlds {a + 1} and {b + 1} are {apart} apart in colour");
            }
    }

    [Fact]
    public void The_disabled_button_is_grey()
    {
        var disabled = SpriteCatalog.Render(SpriteKeys.Ui.ButtonDisabled);
        int i = (50 * disabled.Width + disabled.Width / 2) * 4;
        var (r, g, b) = (disabled.Rgba[i], disabled.Rgba[i + 1], disabled.Rgba[i + 2]);

        // Grey means nearly equal channels: (150, 155, 162) spans 12 and passes.
        Assert.True(Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) < 24);
    }

    [Theory]
    [InlineData(SpriteKeys.Ui.MoodIdle, SpriteKeys.Ui.MoodNervous)]
    [InlineData(SpriteKeys.Ui.MoodIdle, SpriteKeys.Ui.MoodMad)]
    [InlineData(SpriteKeys.Ui.MoodNervous, SpriteKeys.Ui.MoodMad)]
    public void Moods_differ_in_their_ink_lines_not_only_in_colour(string a, string b)
    {
        var first = SpriteCatalog.Render(a);
        var second = SpriteCatalog.Render(b);
        int differing = 0;
        // A pixel counts if it is ink in just one of the two faces, so a change from (255, 200,
        // 60) to (240, 70, 50), both too bright for ink, adds nothing. The bounds come from the
        // first sprite, so both need the same size.
        for (int y = 0; y < first.Height; y++)
            for (int x = 0; x < first.Width; x++)
                if (SpritePixels.IsInk(first, x, y) != SpritePixels.IsInk(second, x, y)) differing++;

        Assert.True(differing > 150, $"{a} and {b} differ in only {differing} ink pixels");
    }

    /// <summary>
    /// The amounts sit on both sides of each step: 10 to 11, 20 to 21 and 25 to 26.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    [InlineData(20, 2)]
    [InlineData(21, 3)]
    [InlineData(25, 3)]
    [InlineData(26, 4)]
    [InlineData(500, 4)]
    public void Tip_looks_follow_the_tip_amount(int coins, int look)
    {
        Assert.Equal(look, SpriteKeys.Ui.TipLook(coins));
        Assert.True(SpriteCatalog.Contains(SpriteKeys.Ui.Tip(look)));
    }

    [Fact]
    public void Tip_looks_grow_with_the_tip()
    {
        var cover = Enumerable.Range(1, 4).Select(t => SpritePixels.OpaqueCount(SpriteCatalog.Render(SpriteKeys.Ui.Tip(t)))).ToArray();

        Assert.True(cover[0] < cover[1] && cover[1] < cover[2], string.Join(", ", cover));
    }

    /// <summary>
    /// The sum of three channels, 0 to 765. Alpha is ignored, so the point should lie on the opaque
    /// face.
    /// </summary>
    private static int Brightness(SpriteImage s, int x, int y)
    {
        int i = (y * s.Width + x) * 4;
        return s.Rgba[i] + s.Rgba[i + 1] + s.Rgba[i + 2];
    }

    /// <summary>
    /// Adds the alpha of the last 12 rows in the middle column, 0 to 3060; less means a shorter or
    /// fainter shadow.
    /// </summary>
    private static int ShadowAlphaBelow(SpriteImage s)
    {
        int sum = 0;
        for (int y = s.Height - 12; y < s.Height; y++) sum += SpritePixels.Alpha(s, s.Width / 2, y);
        return sum;
    }
}
