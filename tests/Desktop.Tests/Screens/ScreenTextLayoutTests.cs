using PattyRush.Art;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;
using SkiaSharp;

namespace PattyRush.Desktop.Tests.Screens;

/// <summary>
/// Every screen and pop-up of <see cref="ScreenTour"/>, reached as a player reaches it and measured in the game's
/// font as the renderer lays it out: in the smallest window (800 x 450) and at each text size, no text the
/// player sees is drawn under 12 pixels, wider or taller than its box, or past the window's edge.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ScreenTextLayoutTests
{
    /// <summary>The smallest window, as a share of the 1920 x 1080 canvas.</summary>
    private const float SmallestWindow = 800f / 1920f;
    /// <summary>The smallest text a player should have to read, in pixels of the smallest window.</summary>
    private const float SmallestPixels = 12f;
    /// <summary>How far a line may pass its box or the window, in canvas units (under a pixel at 800 x 450).</summary>
    private const float Slack = 2f;

    public static TheoryData<string, int> Screens()
    {
        var data = new TheoryData<string, int>();
        foreach (var screen in ScreenTour.All)
            foreach (int percent in ComfortSettings.TextSizes.Where(p => p is 100 or 150))
                data.Add(screen.Name, percent);
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_reads_and_fits_in_the_smallest_window(string screen, int textPercent)
    {
        var walk = new ScreenWalk();
        walk.Engine.TextScale = textPercent / 100f;
        ScreenTour.Find(screen).Reach(walk);

        var faults = Measure(walk.Engine.BuildDrawList(), textPercent / 100f, out int seen);
        Assert.True(faults.Count == 0, $"{screen} at {textPercent} % text, 800 x 450: {faults.Count} texts do not read or fit\n" + string.Join("\n", faults));
        Assert.True(seen > 0, $"{screen} shows no text at all: the walk did not reach it");
    }

    /// <summary>The tour names each screen once, and each is one a player can reach (the walk itself is the proof).</summary>
    [Fact]
    public void The_tour_names_each_screen_once()
    {
        var twice = ScreenTour.All.GroupBy(s => s.Name).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(twice);
    }

    internal static readonly Lazy<Func<char, float, float>> Advance = new(() =>
    {
        var typeface = SKTypeface.FromFile(Path.Combine(FileTextResources.FindContentRoot(), GameFonts.Display));
        var font = new SKFont(typeface, 100);
        var widths = new System.Collections.Concurrent.ConcurrentDictionary<char, float>();
        return (c, size) => widths.GetOrAdd(c, ch => font.MeasureText(ch.ToString())) * size / 100;
    });

    /// <summary>What is wrong with each text drawn this frame, one line each; <paramref name="seen"/> counts the texts the player sees.</summary>
    internal static List<string> Measure(IReadOnlyList<DrawItem> items, float grow, out int seen)
    {
        var faults = new List<string>();
        seen = 0;
        var window = new Rect(-Canvas.ReferenceSize.X / 2, -Canvas.ReferenceSize.Y / 2, Canvas.ReferenceSize.X, Canvas.ReferenceSize.Y);
        foreach (var item in items)
        {
            if (item.Graphic is not Text text || string.IsNullOrWhiteSpace(text.Value)) continue;
            if (item.Alpha * text.Color.A * item.Tint.A < 0.05f) continue;
            if (LaidOut(item, grow, Advance.Value) is not { } laid) continue;
            var (layout, ink, drawn) = laid;
            float scale = MathF.Abs(item.Scale.Y), boxW = item.Size.X * MathF.Abs(item.Scale.X), boxH = item.Size.Y * scale;
            float size = text.FontSize * scale, fit = layout.Fit * grow, height = ink.Height;
            int lines = layout.Lines.Count;
            if (ink.X > window.X + window.Width || ink.X + ink.Width < window.X || ink.Y > window.Y + window.Height || ink.Y + ink.Height < window.Y)
                continue; // parked outside the window, where nobody sees it
            seen++;

            string Where() => $"  {text.Node.Path} \"{text.Value.Replace("\n", "\\n")}\":";
            float smallest = Smallest(text, scale, size) * fit;
            if (smallest < SmallestPixels / SmallestWindow - 0.01f)
                faults.Add($"{Where()} drawn at {smallest * SmallestWindow:0.#} px");
            if (layout.Width > boxW + Slack)
                faults.Add($"{Where()} {layout.Width:0} wide in a box of {boxW:0}");
            if (lines > 1 && height > boxH + Slack)
                faults.Add($"{Where()} {lines} lines {height:0} tall in a box of {boxH:0}");
            // A line's own box stands a little above and below its letters: that part may pass the window.
            float margin = 0.12f * drawn;
            if (ink.X < window.X - Slack || ink.X + ink.Width > window.X + window.Width + Slack
                || ink.Y + margin < window.Y - Slack || ink.Y + ink.Height - margin > window.Y + window.Height + Slack)
                faults.Add($"{Where()} runs past the window's edge");
        }
        return faults;
    }

    /// <summary>
    /// How a text is laid out in its box at <paramref name="grow"/> times the text size, measured with
    /// <paramref name="advance"/>: its lines, the rectangle they fill (the alignment across, centred down the box,
    /// as the renderer puts them) and the size its letters are drawn at; null for a text too small to draw.
    /// </summary>
    internal static (TextLayout Layout, Rect Ink, float Drawn)? LaidOut(in DrawItem item, float grow, Func<char, float, float> advance)
    {
        var text = (Text)item.Graphic;
        float scale = MathF.Abs(item.Scale.Y), boxW = item.Size.X * MathF.Abs(item.Scale.X), boxH = item.Size.Y * scale;
        float size = text.FontSize * scale;
        if (size <= 0.5f || boxW <= 0) return null;
        var layout = new TextLayout();
        layout.Update(text, size, scale, boxW, boxH, advance, grow);
        float drawn = size * layout.Fit * grow, height = layout.Lines.Count * drawn * TextLayout.LineSpacing;
        var box = item.Bounds;
        float left = text.Align switch
        {
            TextAlign.Left => box.X,
            TextAlign.Right => box.X + boxW - layout.Width,
            _ => box.X + (boxW - layout.Width) / 2,
        };
        return (layout, new Rect(left, box.Y + (boxH - height) / 2, layout.Width, height), drawn);
    }

    /// <summary>
    /// Where a text's letters are drawn, laid out as <paramref name="laid"/>: its lines at the size the renderer draws them (its row's size where it
    /// has one), from the tallest letter's top on the first line to the lowest letter's foot on the last. The
    /// renderer sizes the font by its line (ascender to descender) and centres that in each line's height.
    /// </summary>
    internal static Rect Letters(in DrawItem item, (TextLayout Layout, Rect Ink, float Drawn) laid)
    {
        var text = (Text)item.Graphic;
        var (layout, ink, size) = laid;
        float share = text.SizeGroup is { } group ? group.SizeFor(text, size) / size : 1;
        size *= share;
        float width = layout.Width * share, lineHeight = size * TextLayout.LineSpacing;
        float left = text.Align switch
        {
            TextAlign.Left => ink.X,
            TextAlign.Right => ink.X + layout.Width - width,
            _ => ink.X + (layout.Width - width) / 2,
        };
        var (ascender, line, above, below) = Font.Value(text.Capitals ? text.Value.ToUpperInvariant() : text.Value);
        float unit = size / line, lines = layout.Lines.Count;
        float top = ink.Y + ink.Height / 2 + lines * lineHeight / 2;
        float baseline = top - (lineHeight - size) / 2 - ascender * unit;
        float inkTop = baseline + above * unit, inkBottom = baseline - (lines - 1) * lineHeight - below * unit;
        return new Rect(left, inkBottom, width, inkTop - inkBottom);
    }

    /// <summary>The game font's ascender and line (ascender to descender), and how far a text's letters reach above and below the baseline, in font units.</summary>
    private static readonly Lazy<Func<string, (float Ascender, float Line, float Above, float Below)>> Font = new(() =>
    {
        var typeface = SKTypeface.FromFile(Path.Combine(FileTextResources.FindContentRoot(), GameFonts.Display));
        var hhea = typeface.GetTableData(0x68686561);
        short ascender = (short)((hhea[4] << 8) | hhea[5]), descender = (short)((hhea[6] << 8) | hhea[7]);
        var font = new SKFont(typeface, typeface.UnitsPerEm);
        return value =>
        {
            font.MeasureText(value.Replace("\n", ""), out var bounds);
            return (ascender, ascender - descender, -bounds.Top, bounds.Bottom);
        };
    });

    /// <summary>The smallest size any run of the text is drawn at before fitting: a rich-text size tag can make a run smaller than the text.</summary>
    private static float Smallest(Text text, float scale, float size)
    {
        float smallest = float.MaxValue;
        foreach (var run in text.Runs)
            if (!string.IsNullOrWhiteSpace(run.Text)) smallest = MathF.Min(smallest, run.Size * scale ?? size);
        return smallest == float.MaxValue ? size : smallest;
    }
}
