using SkiaSharp;

namespace PattyRush.Art.Style;

/// <summary>
/// Draws one shape in the house style: a soft drop shadow, a vertical two-tone gradient,
/// optional details clipped inside, one white gloss on the rounded top and the ink outline.
/// </summary>
public static class Shape
{
    /// <summary>
    /// Draws <paramref name="path"/> filled from <paramref name="top"/> to <paramref name="bottom"/>.
    /// <paramref name="ink"/> is the outline width in pixels (0 for none), <paramref name="shadow"/> scales the
    /// drop shadow (1 normal, 0 none), <paramref name="gloss"/> scales the top highlight (0 for none), and
    /// <paramref name="detail"/> paints inside the shape before the gloss and outline.
    /// </summary>
    public static void Draw(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom,
        float ink = Ink.Width, float shadow = 1f, float gloss = 1f, Action<SKCanvas>? detail = null)
    {
        if (shadow > 0) Shadow(canvas, path, shadow, ink);
        Gradient(canvas, path, top, bottom);
        if (detail is not null || gloss > 0)
        {
            canvas.Save();
            canvas.ClipPath(path, antialias: true);
            detail?.Invoke(canvas);
            if (gloss > 0) Gloss(canvas, path.Bounds, gloss);
            canvas.Restore();
        }
        if (ink > 0) Outline(canvas, path, ink);
    }

    /// <summary>Fills the path with a vertical gradient over its bounds.</summary>
    public static void Gradient(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom)
    {
        var b = path.Bounds;
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
            [top, bottom], null, SKShaderTileMode.Clamp);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A soft dark copy of the shape, offset downwards; <paramref name="strength"/> 1 is the usual lift.</summary>
    public static void Shadow(SKCanvas canvas, SKPath path, float strength = 1f, float ink = Ink.Width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = ink,
            StrokeJoin = SKStrokeJoin.Round,
            Color = Colour.Alpha(Ink.Color, 0.42f),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f + 2.5f * strength),
        };
        canvas.Save();
        canvas.Translate(0, 2f + 5f * strength);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>The ink outline of the path.</summary>
    public static void Outline(SKCanvas canvas, SKPath path, float ink = Ink.Width)
    {
        using var paint = Ink.Stroke(ink);
        canvas.DrawPath(path, paint);
    }

    /// <summary>One white highlight across the top of <paramref name="bounds"/>; draw it clipped to the shape.</summary>
    public static void Gloss(SKCanvas canvas, SKRect bounds, float strength = 1f)
    {
        float w = bounds.Width, h = bounds.Height;
        float gh = Math.Min(h * 0.32f, w * 0.3f);
        var rect = new SKRect(bounds.Left + w * 0.14f, bounds.Top + Math.Min(h * 0.08f, 8f),
            bounds.Right - w * 0.22f, bounds.Top + Math.Min(h * 0.08f, 8f) + gh);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
            [Colour.Alpha(SKColors.White, 0.62f * strength), Colour.Alpha(SKColors.White, 0.08f * strength)],
            null, SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(rect, gh / 2, gh / 2, paint);
    }

    /// <summary>A soft ellipse shadow on the ground under an object.</summary>
    public static void GroundShadow(SKCanvas canvas, SKRect rect, float alpha = 0.3f)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Colour.Alpha(Ink.Color, alpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(2f, rect.Height * 0.25f)),
        };
        canvas.DrawOval(rect, paint);
    }

    /// <summary>
    /// An opaque vertical gradient over <paramref name="rect"/> painted as thin solid bands: it looks the same as a
    /// gradient shader on a backdrop and costs a fraction of it on full-screen areas.
    /// </summary>
    public static void Bands(SKCanvas canvas, SKRect rect, SKColor top, SKColor bottom, float bandHeight = 6f)
    {
        using var paint = new SKPaint { IsAntialias = false };
        int count = Math.Max(1, (int)Math.Ceiling(rect.Height / bandHeight));
        for (int i = 0; i < count; i++)
        {
            paint.Color = Colour.Mix(top, bottom, count == 1 ? 0f : i / (float)(count - 1));
            float y0 = rect.Top + i * bandHeight;
            canvas.DrawRect(new SKRect(rect.Left, y0, rect.Right, Math.Min(rect.Bottom, y0 + bandHeight)), paint);
        }
    }
}
