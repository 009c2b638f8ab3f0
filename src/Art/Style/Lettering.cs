using SkiaSharp;

namespace PattyRush.Art.Style;

/// <summary>Chunky display lettering: the display font with a thick ink outline, a gradient fill and a soft shadow.</summary>
public static class Lettering
{
    /// <summary>
    /// The outline of <paramref name="text"/> at <paramref name="size"/> px, centred on <paramref name="cx"/> with its
    /// baseline at <paramref name="baseline"/>. <paramref name="wave"/> tilts and bobs letters in turn (0 for straight).
    /// </summary>
    public static SKPath TextPath(string text, float cx, float baseline, float size, float wave = 0f, float tracking = 0f)
    {
        using var font = new SKFont(FontLocator.Display, size) { Embolden = false, Subpixel = true };
        var path = new SKPath();
        float x = 0;
        for (int i = 0; i < text.Length; i++)
        {
            string ch = text[i].ToString();
            float advance = font.MeasureText(ch);
            using var glyph = font.GetTextPath(ch, new SKPoint(0, 0));
            if (wave != 0 && !char.IsWhiteSpace(text[i]))
            {
                float turn = (i % 2 == 0 ? -1f : 1f) * wave * 6f;
                float lift = (i % 2 == 0 ? 0f : -1f) * wave * size * 0.06f;
                var m = SKMatrix.CreateRotationDegrees(turn, advance / 2, -size * 0.35f).PostConcat(SKMatrix.CreateTranslation(x, lift));
                glyph.Transform(m);
            }
            else glyph.Transform(SKMatrix.CreateTranslation(x, 0));
            path.AddPath(glyph);
            x += advance + tracking;
        }
        var b = path.Bounds;
        path.Transform(SKMatrix.CreateTranslation(cx - (b.Left + b.Right) / 2, baseline));
        return path;
    }

    /// <summary>Draws <paramref name="text"/> centred on <paramref name="cx"/>; the outline is <paramref name="ink"/> px (about 0.16 of the size suits titles).</summary>
    public static void Draw(SKCanvas canvas, string text, float cx, float baseline, float size, SKColor top, SKColor bottom,
        float ink, float wave = 0f, float tracking = 0f, float shadow = 1.2f)
    {
        using var path = TextPath(text, cx, baseline, size, wave, tracking);
        Draw(canvas, path, top, bottom, ink, shadow);
    }

    /// <summary>Draws a lettering path made by <see cref="TextPath"/>: shadow, fat outline, fill, gloss.</summary>
    public static void Draw(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom, float ink, float shadow = 1.2f)
    {
        if (shadow > 0)
        {
            using var shade = new SKPaint
            {
                IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = ink * 2, StrokeJoin = SKStrokeJoin.Round,
                Color = Colour.Alpha(Ink.Color, 0.45f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f * shadow),
            };
            canvas.Save();
            canvas.Translate(0, ink * 0.6f * shadow + 2);
            canvas.DrawPath(path, shade);
            canvas.Restore();
        }
        using (var outline = Ink.Stroke(ink * 2))
            canvas.DrawPath(path, outline);
        Shape.Gradient(canvas, path, top, bottom);
        var b = path.Bounds;
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        using var shine = new SKPaint { IsAntialias = true, Color = Colour.Alpha(SKColors.White, 0.35f) };
        canvas.DrawRect(new SKRect(b.Left, b.Top, b.Right, b.Top + b.Height * 0.38f), shine);
        canvas.Restore();
    }
}
