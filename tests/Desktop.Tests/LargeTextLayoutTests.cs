/*
 * Loads a scene in one game mode, runs a single tick and lays out every non-empty text found under
 * the scene's roots, with glyph widths measured by SkiaSharp in the game's display font. Overflows
 * judges one text at a time, and the test lists all that fail by node path and content. The mode,
 * level and tutorial flag are process-wide fields, so they must be set before the scene loads and
 * must not be shared with a parallel test.
 */
using PattyRush.Art;
using PattyRush.Engine;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;
using PattyRush.Game.State;
using SkiaSharp;

namespace PattyRush.Desktop.Tests;

/// <summary>
/// The largest text size: every text of the menus, their panels and the kitchen, measured in the game's font,
/// wraps or shrinks inside its box at 150 %.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LargeTextLayoutTests
{
    private const float Grow = 1.5f;

    [Theory]
    [InlineData("MainScene", GameplayModes.Career)]
    [InlineData("GamePlay", GameplayModes.Career)]
    [InlineData("GamePlay", GameplayModes.TimeAttack)]
    [InlineData("GamePlay", GameplayModes.Championship)]
    public void At_150_percent_no_text_overflows_its_box(string scene, int mode)
    {
        var engine = SceneSpritesTests.Launch();
        GlobalVariables.GameplayMode = mode;
        GlobalVariables.currentLevel = 40;
        GlobalVariables.tutorialPassed = true;
        engine.Scenes.LoadSceneNow(scene);
        engine.Tick(1 / 60.0);

        using var typeface = SKTypeface.FromFile(Path.Combine(FileTextResources.FindContentRoot(), GameFonts.Display));
        using var font = new SKFont(typeface, 100);
        var widths = new Dictionary<char, float>();
        // Measures a character once at size 100 and scales it: a width of 60 gives 24 at size 40.
        // Kerning between pairs is not counted.
        float Advance(char c, float size)
        {
            if (!widths.TryGetValue(c, out var w)) widths[c] = w = font.MeasureText(c.ToString());
            return w * size / 100;
        }

        var texts = new List<Text>();
        foreach (var root in engine.Scenes.SceneRoots) root.GetComponentsInChildren(texts);
        var overflowing = texts.Where(t => t.Value.Length > 0 && Overflows(t, Advance)).Select(t => $"{t.Node.Path} \"{t.Value}\"").ToList();
        Assert.True(overflowing.Count == 0, $"{overflowing.Count} texts overflow at 150 %:\n" + string.Join("\n", overflowing));
        Assert.True(texts.Count > 50);
    }

    private static bool Overflows(Text text, Func<char, float, float> advance)
    {
        var box = Layout.WorldRect(text.Node);
        // A box without a positive size cannot be judged and counts as fitting; this also keeps
        // the division below away from zero.
        if (box.Width <= 0 || box.Height <= 0 || text.Node.Size.Y <= 0) return false;
        float scale = box.Height / text.Node.Size.Y, size = text.FontSize * scale;
        var layout = new TextLayout();
        layout.Update(text, size, scale, box.Width, box.Height, advance, Grow);
        float height = layout.Lines.Count * TextLayout.LineSpacing * size * Grow * layout.Fit;
        // Two units of slack are allowed. Height counts only from two lines up, so a single line
        // taller than its box passes.
        return layout.Width > box.Width + 2 || (layout.Lines.Count > 1 && height > box.Height + 2);
    }
}
