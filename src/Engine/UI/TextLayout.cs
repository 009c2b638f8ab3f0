namespace PattyRush.Engine.UI;

/// <summary>Where one laid-out line begins and ends in a text's runs (end exclusive), and how wide it is at scale 1.</summary>
public readonly record struct TextLine(int StartRun, int StartChar, int EndRun, int EndChar, float Width);

/// <summary>
/// How a text fills its box: the lines it breaks into and the scale it is drawn at. A text that is wider than
/// its box wraps at spaces when the box is tall enough for two lines of the smallest readable size, and shrinks
/// only as far as it must to fit, never below <see cref="MinReadableSize"/> (or the text's own size, if that is
/// smaller); a box of one line shrinks its text to fit, down to the same size. Lines the text breaks itself that
/// stand taller than the box shrink the same way. Rich-text runs keep their styles
/// across the breaks, since a line is a range of the runs. Widths come from a measure of one character at a
/// size, so the layout is the same for every renderer; it is worked out again only when the text, its box or
/// its scale changes.
/// </summary>
public sealed class TextLayout
{
    /// <summary>The smallest size a shrinking text is drawn at, in canvas units: about 12 pixels in an 800 x 450 window.</summary>
    public const float MinReadableSize = 30f;
    /// <summary>A line's height as a share of the text size.</summary>
    public const float LineSpacing = 1.12f;
    private const float ShrinkStep = 0.94f;

    private readonly List<TextLine> _lines = [];
    private readonly List<TextLine> _trial = [];
    private int _version = -1;
    private float _size, _boxW, _boxH, _runScale, _grow = 1;
    // The sizes the layout being worked out measures at: the text's, grown.
    private float _drawSize, _drawRunScale;
    private bool _capitals, _wrap, _shrink;

    /// <summary>The lines, top to bottom.</summary>
    public IReadOnlyList<TextLine> Lines => _lines;
    /// <summary>The scale the text is drawn at, of its grown size: 1, or less when it shrank.</summary>
    public float Fit { get; private set; } = 1;
    /// <summary>The widest line at <see cref="Fit"/>.</summary>
    public float Width { get; private set; }

    /// <summary>
    /// Lays out <paramref name="text"/> at <paramref name="size"/> in a box of <paramref name="boxW"/> by
    /// <paramref name="boxH"/>; rich-text sizes are multiplied by <paramref name="runScale"/>.
    /// <paramref name="advance"/> gives a character's advance at a size. <paramref name="grow"/> draws the text that
    /// much larger (the player's text size): it then shrinks, where it must, as far as the text at its own size
    /// could, so a larger text never overflows where its own size fits. Returns false when nothing changed.
    /// </summary>
    public bool Update(Text text, float size, float runScale, float boxW, float boxH, Func<char, float, float> advance, float grow = 1)
    {
        if (_version == text.Version && _size == size && _boxW == boxW && _boxH == boxH && _runScale == runScale && _grow == grow
            && _capitals == text.Capitals && _wrap == text.Wrap && _shrink == text.ShrinkToFit) return false;
        (_version, _size, _boxW, _boxH, _runScale, _grow) = (text.Version, size, boxW, boxH, runScale, grow);
        (_capitals, _wrap, _shrink) = (text.Capitals, text.Wrap, text.ShrinkToFit);
        (_drawSize, _drawRunScale) = (size * grow, runScale * grow);
        float minFit = Math.Min(1f, MinReadableSize * runScale / size) / grow;
        Compute(text.Runs, _drawSize, boxW, boxH, text.Wrap, text.ShrinkToFit, minFit, advance);
        return true;
    }

    // The measure of the layout being worked out, kept in fields behind one delegate made once: a local
    // function over them would allocate a closure every time a pulsing text is laid out again.
    private Func<char, float, float>? _measure;
    private Func<char, TextRun, float>? _advanceInRun;

    private float AdvanceInRun(char c, TextRun run) => _measure!(_capitals ? char.ToUpperInvariant(c) : c, run.Size * _drawRunScale ?? _drawSize);

    private void Compute(IReadOnlyList<TextRun> runs, float size, float boxW, float boxH, bool wrap, bool shrink, float minFit,
        Func<char, float, float> advance)
    {
        _measure = advance;
        var inRun = _advanceInRun ??= AdvanceInRun;

        Break(runs, float.PositiveInfinity, inRun, _lines);
        float natural = Widest(_lines);
        // Lines of the text's own that stand taller than the box shrink as a text too wide does (a larger text size).
        float tall = _lines.Count > 1 && boxH > 0 ? _lines.Count * LineSpacing * size / boxH : 0;
        Fit = 1;
        if (!shrink || boxW <= 0 || (natural <= boxW && tall <= 1)) { Width = natural; return; }

        bool roomForTwoLines = wrap && boxH >= 2 * LineSpacing * size * minFit;
        if (!roomForTwoLines)
        {
            Fit = Math.Max(minFit, Math.Min(boxW / natural, tall > 1 ? 1 / tall : 1));
            Width = natural * Fit;
            return;
        }
        // The largest scale at which the wrapped lines fit the box both ways, else the smallest readable one.
        for (float fit = 1; ; fit *= ShrinkStep)
        {
            bool last = fit <= minFit;
            if (last) fit = minFit;
            Break(runs, boxW / fit, inRun, _trial);
            float widest = Widest(_trial) * fit;
            if (last || (widest <= boxW && _trial.Count * LineSpacing * size * fit <= boxH))
            {
                _lines.Clear();
                _lines.AddRange(_trial);
                Fit = fit;
                Width = widest;
                return;
            }
        }
    }

    private static float Widest(List<TextLine> lines)
    {
        float w = 0;
        foreach (var line in lines) w = Math.Max(w, line.Width);
        return w;
    }

    /// <summary>
    /// Greedy breaking: a line ends at a '\n', or at the last space before the text would pass
    /// <paramref name="maxWidth"/> (the space itself is dropped); a word wider than the line stands alone.
    /// </summary>
    private static void Break(IReadOnlyList<TextRun> runs, float maxWidth, Func<char, TextRun, float> advance, List<TextLine> into)
    {
        into.Clear();
        int startRun = 0, startChar = 0;
        float width = 0;
        // The last space on the current line: where it is and the line's width before it.
        int spaceRun = -1, spaceChar = -1;
        float widthAtSpace = 0;
        for (int r = 0; r < runs.Count; r++)
        {
            string s = runs[r].Text;
            for (int i = 0; i < s.Length; i++)
            {
                char c = s[i];
                if (c == '\n')
                {
                    into.Add(new TextLine(startRun, startChar, r, i, width));
                    (startRun, startChar, width, spaceRun) = Next(runs, r, i);
                    continue;
                }
                float a = advance(c, runs[r]);
                if (c == ' ')
                {
                    (spaceRun, spaceChar, widthAtSpace) = (r, i, width);
                    width += a;
                    continue;
                }
                if (width + a > maxWidth && spaceRun >= 0)
                {
                    into.Add(new TextLine(startRun, startChar, spaceRun, spaceChar, widthAtSpace));
                    var (nr, nc, _, _) = Next(runs, spaceRun, spaceChar);
                    width = WidthBetween(runs, nr, nc, r, i, advance);
                    (startRun, startChar, spaceRun) = (nr, nc, -1);
                }
                width += a;
            }
        }
        into.Add(new TextLine(startRun, startChar, runs.Count, 0, width));
    }

    /// <summary>The position after character <paramref name="i"/> of run <paramref name="r"/>, a fresh line starting there.</summary>
    private static (int Run, int Char, float Width, int Space) Next(IReadOnlyList<TextRun> runs, int r, int i) =>
        i + 1 < runs[r].Text.Length ? (r, i + 1, 0f, -1) : (r + 1, 0, 0f, -1);

    private static float WidthBetween(IReadOnlyList<TextRun> runs, int fromRun, int fromChar, int toRun, int toChar, Func<char, TextRun, float> advance)
    {
        float w = 0;
        for (int r = fromRun; r <= toRun && r < runs.Count; r++)
        {
            string s = runs[r].Text;
            int end = r == toRun ? toChar : s.Length;
            for (int i = r == fromRun ? fromChar : 0; i < end; i++) w += advance(s[i], runs[r]);
        }
        return w;
    }
}
