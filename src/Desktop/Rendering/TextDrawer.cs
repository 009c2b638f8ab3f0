using System.Numerics;
using PattyRush.Engine.UI;
using Raylib_cs;
using EColor = PattyRush.Engine.Color;

namespace PattyRush.Desktop.Rendering;

/// <summary>
/// Draws the game's lettering glyph by glyph with the display font: rich-text runs, alignment, capitals,
/// the lines and scale of the text's layout (wrapping and shrinking, see <see cref="TextLayout"/>) and the ink outline. Nothing is allocated per frame.
/// </summary>
public sealed unsafe class TextDrawer : IDisposable
{
    private const int BaseSize = 96;
    private readonly string? _fontPath;
    private Font _font;
    private bool _ownsFont, _loaded;

    // One delegate for every layout, made once: passing the method group each frame would allocate.
    private readonly Func<char, float, float> _advance;

    /// <summary>The font is loaded on the first text drawn, so the first frame does not wait for it.</summary>
    public TextDrawer(string? fontPath)
    {
        _fontPath = fontPath;
        _advance = (c, size) => Advance(c, size);
    }

    private void Load()
    {
        _loaded = true;
        var fontPath = _fontPath;
        if (fontPath is not null && File.Exists(fontPath))
        {
            var codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).Concat([0x2022, 0x2013, 0x2014, 0x2019, 0x201C, 0x201D, 0x2026, 0x00D7, Shared.CoinFigures.Separator]).ToArray();
            _font = Raylib.LoadFontEx(fontPath, BaseSize, codepoints, codepoints.Length);
            Raylib.GenTextureMipmaps(ref _font.Texture);
            Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
            _ownsFont = true;
        }
        else _font = Raylib.GetFontDefault();
    }

    // The font's thin space is 205 units wide against its space's 280; raylib loads no width for a blank glyph
    // other than the space, so the thin space is measured from the space.
    private const float ThinSpaceOfSpace = 205f / 280f;

    private float Advance(int codepoint, float size)
    {
        if (codepoint == Shared.CoinFigures.Separator) return Advance(' ', size) * ThinSpaceOfSpace;
        int index = Raylib.GetGlyphIndex(_font, codepoint);
        var glyph = _font.Glyphs[index];
        float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : _font.Recs[index].Width;
        return advance * size / _font.BaseSize;
    }

    /// <summary>Where a text's lines go: its size after shrinking, the top-left of its box and the top of the first line.</summary>
    private readonly record struct Block(float Size, float Fit, float LineHeight, int Lines, float Width, Vector2 TopLeft, float BoxW, float Top, float Largest, float Share);

    /// <summary>How much larger than designed every text is drawn (the comfort option); it still wraps or shrinks to its box.</summary>
    public float Scale { get; set; } = 1f;

    private bool Measure(Text text, in DrawItem item, out Block block)
    {
        block = default;
        var runs = text.Runs;
        if (runs.Count == 0) return false;
        if (!_loaded) Load();
        float boxW = item.Size.X * item.Scale.X, boxH = item.Size.Y * item.Scale.Y;
        float baseSize = text.FontSize * item.Scale.Y;
        if (baseSize <= 0.5f) return false;
        var layout = text.Layout;
        layout.Update(text, baseSize, item.Scale.Y, boxW, boxH, _advance, Scale);
        float fit = layout.Fit * Scale;
        float size = baseSize * fit;
        // A member of a group draws at the group's size: its lines shrink by the same share.
        float share = 1;
        if (text.SizeGroup is { } group && size > 0)
        {
            share = group.SizeFor(text, size) / size;
            fit *= share;
            size *= share;
        }
        float lineHeight = size * TextLayout.LineSpacing;
        int lines = layout.Lines.Count;
        var topLeft = new Vector2(item.Position.X - item.Pivot.X * boxW, item.Position.Y + (1 - item.Pivot.Y) * boxH);
        float top = topLeft.Y - (boxH - lines * lineHeight) / 2; // centred vertically
        block = new Block(size, fit, lineHeight, lines, layout.Width * share, topLeft, boxW, top, Largest(runs, baseSize, item.Scale.Y) * fit, share);
        return true;
    }

    private static float Largest(IReadOnlyList<TextRun> runs, float size, float runScale)
    {
        float largest = size;
        // Index loops: a foreach over the read-only lists would box an enumerator each frame.
        for (int i = 0; i < runs.Count; i++) largest = MathF.Max(largest, runs[i].Size * runScale ?? size);
        return largest;
    }

    /// <summary>
    /// The canvas rectangle (y up) that drawing the text can touch: its lines where the alignment puts
    /// them, grown by the outline and the glyphs' overhang. Empty when the text draws nothing.
    /// </summary>
    public Engine.UI.Rect Extent(Text text, in DrawItem item)
    {
        if (!Measure(text, item, out var b)) return default;
        float left = text.Align switch
        {
            TextAlign.Left => b.TopLeft.X,
            TextAlign.Right => b.TopLeft.X + b.BoxW - b.Width,
            _ => b.TopLeft.X + (b.BoxW - b.Width) / 2,
        };
        float height = b.Lines * b.LineHeight;
        float grow = 0.3f * MathF.Max(b.Size, b.Largest) + MathF.Max(0, b.Largest - b.Size);
        if (text.Node.GetComponent<Outline>() is { Enabled: true } outline) grow += 1.4f * outline.EffectDistance * item.Scale.Y;
        return new Engine.UI.Rect(left - grow, b.Top - height - grow, b.Width + 2 * grow, height + 2 * grow);
    }

    /// <summary>Draws <paramref name="text"/> inside its item's rectangle; <paramref name="toScreen"/> maps canvas to window pixels.</summary>
    public void Draw(Text text, in DrawItem item, Func<Vector2, Vector2> toScreen, float screenScale)
    {
        if (!Measure(text, item, out var block)) return;
        var runs = text.Runs;
        var outline = text.Node.GetComponent<Outline>();
        float size = block.Size, fit = block.Fit, lineHeight = block.LineHeight, boxW = block.BoxW;
        var topLeft = block.TopLeft;
        float y = block.Top; // the top of the current line
        bool capitals = text.Capitals;

        var lines = text.Layout.Lines;
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            float lineW = line.Width * text.Layout.Fit * block.Share; // the layout measured the grown text
            float x = text.Align switch
            {
                TextAlign.Left => topLeft.X,
                TextAlign.Right => topLeft.X + boxW - lineW,
                _ => topLeft.X + (boxW - lineW) / 2,
            };
            // Draw the line's glyphs run by run.
            for (int r = line.StartRun; r <= line.EndRun && r < runs.Count; r++)
            {
                var run = runs[r];
                float runSize = (run.Size is { } s ? s * item.Scale.Y * fit : size);
                var color = (run.Color ?? text.Color) * item.Tint;
                color = color.WithAlpha(color.A * item.Alpha);
                int end = r == line.EndRun ? line.EndChar : run.Text.Length;
                for (int i = r == line.StartRun ? line.StartChar : 0; i < end; i++)
                {
                    char c = capitals ? char.ToUpperInvariant(run.Text[i]) : run.Text[i];
                    if (c == '\n') continue;
                    var screen = toScreen(new Vector2(x, y - (lineHeight - runSize) * 0.5f));
                    float px = runSize * screenScale;
                    if (c != ' ' && c != Shared.CoinFigures.Separator)
                    {
                        if (outline is { Enabled: true })
                        {
                            float d = outline.EffectDistance * item.Scale.Y * screenScale;
                            var oc = outline.EffectColor;
                            var ink = ToRay(oc.WithAlpha(oc.A * item.Alpha * color.A));
                            for (int k = 0; k < 8; k++)
                            {
                                float a = k * MathF.PI / 4;
                                Raylib.DrawTextCodepoint(_font, c, screen + new Vector2(MathF.Cos(a) * d, MathF.Sin(a) * d + d * 0.35f), px, ink);
                            }
                        }
                        Raylib.DrawTextCodepoint(_font, c, screen, px, ToRay(color));
                    }
                    x += Advance(c, runSize);
                }
            }
            y -= lineHeight;
        }
    }

    internal static Raylib_cs.Color ToRay(EColor c) =>
        new((byte)(Math.Clamp(c.R, 0, 1) * 255), (byte)(Math.Clamp(c.G, 0, 1) * 255), (byte)(Math.Clamp(c.B, 0, 1) * 255), (byte)(Math.Clamp(c.A, 0, 1) * 255));

    public void Dispose() { if (_ownsFont) Raylib.UnloadFont(_font); }

}
