using PattyRush.Engine.UI;

namespace PattyRush.Engine.Tests;

/// <summary>How a text fills its box: one line, wrapped at spaces, shrunk no further than readable.</summary>
public sealed class TextLayoutTests
{
    // Every character is as wide as the text size: "abc" at size 40 is 120 wide.
    private static readonly Func<char, float, float> Monospace = (_, size) => size;

    private static (TextLayout Layout, string[] Lines) Lay(string value, float size, float boxW, float boxH, bool wrap = true)
    {
        var text = new Text(value, size) { Wrap = wrap };
        text.Layout.Update(text, size, 1, boxW, boxH, Monospace);
        var runs = text.Runs;
        var lines = text.Layout.Lines.Select(l =>
        {
            var sb = new System.Text.StringBuilder();
            for (int r = l.StartRun; r <= l.EndRun && r < runs.Count; r++)
            {
                int end = r == l.EndRun ? l.EndChar : runs[r].Text.Length;
                for (int i = r == l.StartRun ? l.StartChar : 0; i < end; i++) sb.Append(runs[r].Text[i]);
            }
            return sb.ToString();
        }).ToArray();
        return (text.Layout, lines);
    }

    [Theory]
    // fits on one line: drawn as it is
    [InlineData("serve the burger", 40, 800, 50, 1.0, new[] { "serve the burger" })]
    // a tall box: wrapped at spaces at full size, the spaces at the breaks dropped
    [InlineData("tap the coin to collect your tip", 40, 480, 400, 1.0, new[] { "tap the coin", "to collect", "your tip" })]
    // a line break of the text's own is kept
    [InlineData("GOAL\nreach it", 40, 800, 200, 1.0, new[] { "GOAL", "reach it" })]
    public void Lines_break_at_spaces_when_the_box_is_too_narrow(string value, float size, float boxW, float boxH, double fit, string[] expected)
    {
        var (layout, lines) = Lay(value, size, boxW, boxH);
        Assert.Equal(expected, lines);
        Assert.Equal(fit, layout.Fit, 3);
        Assert.True(layout.Width <= boxW);
    }

    [Fact]
    public void A_block_too_big_for_its_box_shrinks_until_its_wrapped_lines_fit_both_ways()
    {
        // 36 characters at 40 = 1440 wide in a 600 x 100 box: at full size it takes three lines, 134 high;
        // a little smaller, two lines of 17 and 18 characters fit.
        var (layout, lines) = Lay("fries and a shake go with every meal", 40, 600, 100);
        Assert.Equal(["fries and a shake", "go with every meal"], lines);
        Assert.True(layout.Fit < 1);
        Assert.True(layout.Width <= 600);
        Assert.True(lines.Length * TextLayout.LineSpacing * 40 * layout.Fit <= 100);
        Assert.True(40 * layout.Fit >= TextLayout.MinReadableSize);
    }

    [Fact]
    public void Shrinking_stops_at_the_readable_size_even_when_the_text_then_overflows()
    {
        var (oneLine, _) = Lay("a very long caption on a small button", 60, 300, 70);
        Assert.Equal(TextLayout.MinReadableSize / 60, oneLine.Fit, 3);

        var (block, _) = Lay(string.Join(' ', Enumerable.Repeat("word", 60)), 60, 400, 200);
        Assert.Equal(TextLayout.MinReadableSize / 60, block.Fit, 3);

        // A text drawn small on purpose is never shrunk below its own size.
        var (small, _) = Lay("tiny print that does not fit", 20, 100, 22);
        Assert.Equal(1, small.Fit, 3);
    }

    [Theory]
    // two lines of 2 x 1.12 x 60 = 134 in a box 90 high (a caption at a larger text size): shrunk until they fit
    [InlineData(true)]
    [InlineData(false)]
    public void Lines_of_the_text_s_own_taller_than_the_box_shrink_to_fit_it(bool wrap)
    {
        var (layout, lines) = Lay("MASTER\nVOLUME", 60, 400, 90, wrap);
        Assert.Equal(["MASTER", "VOLUME"], lines);
        Assert.True(lines.Length * TextLayout.LineSpacing * 60 * layout.Fit <= 90.001);
        Assert.True(layout.Fit > 0.6);
    }

    [Fact]
    public void A_box_of_one_line_shrinks_the_text_instead_of_wrapping_it()
    {
        var (layout, lines) = Lay("1250 coins", 50, 400, 60);
        Assert.Single(lines);
        Assert.Equal(400f / 500, layout.Fit, 3);
    }

    [Fact]
    public void Rich_text_styles_survive_a_break()
    {
        var text = new Text("tap <color=red>the golden coin</color> now", 40) { Wrap = true };
        text.Layout.Update(text, 40, 1, 400, 400, Monospace);
        var lines = text.Layout.Lines;
        Assert.Equal(3, lines.Count);
        // "tap the" / "golden coin" / "now": the middle line lies wholly inside the red run.
        var red = text.Runs[1];
        Assert.Equal(Color.FromName("red"), red.Color);
        Assert.Equal(1, lines[1].StartRun);
        Assert.Equal(1, lines[1].EndRun);
    }

    [Fact]
    public void Capitals_are_measured_as_they_are_drawn()
    {
        var wide = new Func<char, float, float>((c, size) => char.IsUpper(c) ? 2 * size : size);
        var text = new Text("home", 40) { Capitals = true };
        text.Layout.Update(text, 40, 1, 1000, 50, wide);
        Assert.Equal(320, text.Layout.Width);
        Assert.Equal("home", text.Value);
    }
}
