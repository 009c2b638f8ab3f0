/*
 * Paints small decorative pictures straight onto the caller's canvas, sizing nearly every measure
 * as a fraction of the given radius or rectangle so one routine serves icons of many sizes. Coin,
 * star and padlock build paths and hand them to Shape for fill, ink and shadow, with inner marks
 * supplied as a detail callback. The glow burst works differently: it is rendered once to an image
 * held in a shared cache, then stamped on later calls. Paths and paints are disposed within each
 * call, while cached images stay alive.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace PattyRush.Art.Style;

/// <summary>Small composite pictures used across the menus and the kitchen: coin, star, padlock, glow burst, sparkle.</summary>
public static class Props
{
    public static readonly SKColor GoldTop = Colour.Hex("#FFE36B");
    public static readonly SKColor GoldBottom = Colour.Hex("#F0A21E");

    /// <summary>A gold coin of radius <paramref name="r"/> with an embossed "$".</summary>
    public static void Coin(SKCanvas canvas, float cx, float cy, float r, float ink = Ink.Width, float shadow = 1f)
    {
        using var disc = Paths.Circle(cx, cy, r);
        Shape.Draw(canvas, disc, GoldTop, GoldBottom, ink, shadow, gloss: 0.9f, detail: c =>
        {
            // The rim is 9% of the radius but at least 2 px: r = 40 gives 3.6, while r = 20 would
            // give 1.8 and is raised to 2.
            using var rim = Ink.Stroke(Math.Max(2f, r * 0.09f), Colour.Alpha(Colour.Hex("#B86A0C"), 0.55f));
            c.DrawCircle(cx, cy, r * 0.74f, rim);
            // TextPath centres the glyph only horizontally, so the baseline is dropped 0.36 r
            // below the centre to balance the "$" vertically.
            using var mark = Lettering.TextPath("$", cx, cy + r * 0.36f, r * 1.05f);
            using var emboss = Ink.Fill(Colour.Hex("#C97A10"));
            using var light = Ink.Fill(Colour.Light(GoldTop, 0.5f));
            // The pale copy goes down first, shifted 0.05 r lower, so only a thin lower edge shows
            // once the dark mark covers it. Swapping the order would lose the embossed look.
            c.Save();
            c.Translate(0, r * 0.05f);
            c.DrawPath(mark, light);
            c.Restore();
            c.DrawPath(mark, emboss);
        });
    }

    /// <summary>A five-pointed star; an empty star is a dark socket for a star not yet won.</summary>
    public static void Star(SKCanvas canvas, float cx, float cy, float r, bool filled, float ink = Ink.Width)
    {
        using var star = Paths.Star(cx, cy, r, r * 0.5f, 5, r * 0.12f);
        if (filled)
            Shape.Draw(canvas, star, Colour.Hex("#FFE872"), Colour.Hex("#FFB319"), ink, 1f, 1f);
        else
            Shape.Draw(canvas, star, Colour.Hex("#8C6A4F"), Colour.Hex("#6B4A33"), ink, 0.6f, 0.25f);
    }

    /// <summary>A padlock inside <paramref name="rect"/>: steel shackle over a gold body with a keyhole.</summary>
    public static void Padlock(SKCanvas canvas, SKRect rect, float ink = Ink.Width)
    {
        float w = rect.Width, h = rect.Height;
        var body = new SKRect(rect.Left + w * 0.1f, rect.Top + h * 0.42f, rect.Right - w * 0.1f, rect.Bottom);
        float sw = w * 0.14f;
        // The top is inset by half the shackle's thickness plus half the ink, which keeps the
        // steel inside the rectangle. For a 100 px square with ink 6, the thickness is 14 and the
        // arc starts at y = 10, so the steel reaches up to y = 3.
        var arc = new SKRect(rect.Left + w * 0.26f, rect.Top + sw / 2 + ink / 2, rect.Right - w * 0.26f, body.Top + h * 0.3f);
        using var shacklePath = new SKPath();
        // Both legs end 2 px below the body's top edge; the body is drawn later and hides their
        // cut ends.
        shacklePath.MoveTo(arc.Left, body.Top + 2);
        shacklePath.LineTo(arc.Left, arc.MidY);
        shacklePath.ArcTo(arc, 180, 180, false);
        shacklePath.LineTo(arc.Right, body.Top + 2);
        using var strokePaint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = sw, StrokeCap = SKStrokeCap.Butt };
        using var shackle = new SKPath();
        // Converts the centre line into a closed outline, so the shackle can take a gradient and
        // an ink edge like any other shape.
        strokePaint.GetFillPath(shacklePath, shackle);
        Shape.Draw(canvas, shackle, Colour.Hex("#E9EEF2"), Colour.Hex("#9AA6B0"), ink, 0.6f, 0.6f);
        using var box = Paths.RoundRect(body, w * 0.16f);
        Shape.Draw(canvas, box, Colour.Hex("#FFD75A"), Colour.Hex("#E08A16"), ink, 1f, 0.8f, c =>
        {
            float kx = body.MidX, ky = body.MidY - h * 0.03f, kr = w * 0.085f;
            using var hole = new SKPath();
            hole.AddCircle(kx, ky, kr);
            hole.AddRect(new SKRect(kx - kr * 0.45f, ky, kx + kr * 0.45f, ky + kr * 2.4f));
            using var dark = Ink.Fill(Ink.Color);
            c.DrawPath(hole, dark);
        });
    }

    /// <summary>
    /// Images are shared by all callers and never removed, so nobody may dispose one after drawing
    /// it.
    /// </summary>
    private static readonly ConcurrentDictionary<(SKColor, int, int, int), SKImage> Bursts = new();

    /// <summary>
    /// A soft radial glow with <paramref name="rays"/> light rays behind a showcased item. The same burst is drawn
    /// behind many pictures, so each one is painted once and then stamped (drawing a shared image is thread-safe).
    /// </summary>
    public static void Burst(SKCanvas canvas, float cx, float cy, float r, SKColor color, int rays = 12, float rotation = 0f)
    {
        int radius = (int)MathF.Ceiling(r);
        // The key holds whole pixels and thousandths of a radian, so nearly equal requests share
        // an image: r = 99.2 becomes 100 and rotation 0.5236 becomes 0.523. Painting uses only the
        // key's values, so the result doesn't depend on which caller came first.
        var image = Bursts.GetOrAdd((color, radius, rays, (int)(rotation * 1000)), k => PaintBurst(k.Item1, k.Item2, k.Item3, k.Item4 / 1000f));
        canvas.DrawImage(image, cx - radius, cy - radius);
    }

    private static SKImage PaintBurst(SKColor color, int radius, int rays, float rotation)
    {
        var info = new SKImageInfo(radius * 2, radius * 2, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException("No surface for a glow burst");
        PaintBurst(surface.Canvas, radius, radius, radius, color, rays, rotation);
        // The snapshot outlives the surface, which is disposed on return.
        return surface.Snapshot();
    }

    private static void PaintBurst(SKCanvas canvas, float cx, float cy, float r, SKColor color, int rays, float rotation)
    {
        using var glow = new SKPaint { IsAntialias = true };
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
            [Colour.Alpha(Colour.Light(color, 0.6f), 0.95f), Colour.Alpha(color, 0.55f), Colour.Alpha(color, 0f)],
            [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using var ray = new SKPaint { IsAntialias = true };
        ray.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
            [Colour.Alpha(SKColors.White, 0.75f), Colour.Alpha(SKColors.White, 0f)], null, SKShaderTileMode.Clamp);
        using var fan = new SKPath();
        for (int i = 0; i < rays; i++)
        {
            // Each ray fills 55% of half its pitch: 12 rays sit 30 degrees apart and are 8.25
            // degrees wide. With zero rays only the glow is drawn.
            double a0 = rotation + i * 2 * Math.PI / rays, a1 = a0 + Math.PI / rays * 0.55;
            fan.MoveTo(cx, cy);
            fan.LineTo(cx + r * (float)Math.Cos(a0), cy + r * (float)Math.Sin(a0));
            fan.LineTo(cx + r * (float)Math.Cos(a1), cy + r * (float)Math.Sin(a1));
            fan.Close();
        }
        canvas.DrawCircle(cx, cy, r, glow);
        canvas.DrawPath(fan, ray);
    }

    /// <summary>A four-pointed twinkle of radius <paramref name="r"/>.</summary>
    public static void Sparkle(SKCanvas canvas, float cx, float cy, float r, SKColor color, float ink = 0f)
    {
        using var p = new SKPath();
        p.MoveTo(cx, cy - r);
        // Control points close to the centre pull the sides inward, giving thin, sharp tips.
        p.QuadTo(cx + r * 0.12f, cy - r * 0.12f, cx + r, cy);
        p.QuadTo(cx + r * 0.12f, cy + r * 0.12f, cx, cy + r);
        p.QuadTo(cx - r * 0.12f, cy + r * 0.12f, cx - r, cy);
        p.QuadTo(cx - r * 0.12f, cy - r * 0.12f, cx, cy - r);
        p.Close();
        // The outline comes first so that the fill covers its inner half.
        if (ink > 0) Shape.Outline(canvas, p, ink);
        using var fill = Ink.Fill(color);
        canvas.DrawPath(p, fill);
    }
}
