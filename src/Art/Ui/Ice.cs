using PattyRush.Art.Style;
using SkiaSharp;

namespace PattyRush.Art.Ui;

/// <summary>The ice of a time freeze: a frosted frame around the kitchen and a translucent ice block over a clock.</summary>
internal static class Ice
{
    private static readonly SKColor Frost = Colour.Hex("#E8F8FF"), Glacier = Colour.Hex("#8FD8F8"), Deep = Colour.Hex("#2F8FD8");

    /// <summary>
    /// The frost frame, 320 x 240, nine-sliced by 110 px corners so it spans the kitchen: a soft icy band along the
    /// edges with crystals in the corners and a clear middle.
    /// </summary>
    public static SpriteImage Frame(string key) => SpriteCanvas.Render(key, 320, 240, c =>
    {
        var rect = new SKRect(0, 0, 320, 240);
        // A faint chill over everything, so the whole kitchen reads as frozen.
        using (var chill = Ink.Fill(Colour.Alpha(Glacier, 0.14f))) c.DrawRect(rect, chill);
        using (var band = new SKPaint { IsAntialias = true })
        {
            // Edge glow: from the border inwards, fading to clear before the slice lines.
            foreach (var (from, to, a, b) in new[]
            {
                (new SKPoint(0, 0), new SKPoint(0, 90), 0, 1), (new SKPoint(0, 240), new SKPoint(0, 150), 0, 1),
                (new SKPoint(0, 0), new SKPoint(90, 0), 0, 1), (new SKPoint(320, 0), new SKPoint(230, 0), 0, 1),
            })
            {
                band.Shader = SKShader.CreateLinearGradient(from, to,
                    [Colour.Alpha(Frost, 0.95f), Colour.Alpha(Frost, 0.6f), Colour.Alpha(Glacier, 0.3f), Colour.Alpha(Glacier, 0f)], [0f, 0.2f, 0.55f, 1f], SKShaderTileMode.Clamp);
                c.DrawRect(rect, band);
            }
        }
        var random = new Random(11);
        using var crystal = Ink.Stroke(3f, Colour.Alpha(SKColors.White, 0.9f));
        using var shade = Ink.Stroke(5f, Colour.Alpha(Deep, 0.35f));
        foreach (var (cx, cy) in new[] { (0f, 0f), (320f, 0f), (0f, 240f), (320f, 240f) })
        {
            for (int i = 0; i < 9; i++)
            {
                double angle = Math.Atan2(120 - cy, 160 - cx) + (random.NextDouble() - 0.5) * 1.6;
                float length = 60 + (float)random.NextDouble() * 45;
                float ex = cx + length * (float)Math.Cos(angle), ey = cy + length * (float)Math.Sin(angle);
                c.DrawLine(cx, cy, ex, ey, shade);
                c.DrawLine(cx, cy, ex, ey, crystal);
                for (float t = 0.35f; t < 0.9f; t += 0.25f)
                {
                    float bx = cx + (ex - cx) * t, by = cy + (ey - cy) * t, twig = length * 0.22f * (1 - t);
                    for (int s = -1; s <= 1; s += 2)
                    {
                        double b = angle + s * 0.7;
                        c.DrawLine(bx, by, bx + twig * (float)Math.Cos(b), by + twig * (float)Math.Sin(b), crystal);
                    }
                }
            }
        }
        Props.Sparkle(c, 70, 40, 12, SKColors.White);
        Props.Sparkle(c, 262, 196, 10, SKColors.White);
    }, new SliceBorder(110, 110, 110, 110));

    /// <summary>An ice block, 200 x 100, nine-sliced by 40 px corners: clear blue with white glints and a crack, to lie over a clock or a bar.</summary>
    public static SpriteImage Block(string key) => SpriteCanvas.Render(key, 200, 100, c =>
    {
        using var block = Paths.RoundRect(new SKRect(6, 6, 194, 92), 26);
        Shape.Draw(c, block, Colour.Alpha(Frost, 0.72f), Colour.Alpha(Glacier, 0.62f), 4f, 0f, 0.8f, d =>
        {
            using var crack = Ink.Stroke(2.5f, Colour.Alpha(SKColors.White, 0.85f));
            using var path = new SKPath();
            path.MoveTo(150, 6); path.LineTo(140, 34); path.LineTo(156, 50); path.LineTo(146, 92);
            path.MoveTo(140, 34); path.LineTo(122, 44);
            d.DrawPath(path, crack);
            using var glint = Ink.Stroke(6f, Colour.Alpha(SKColors.White, 0.7f));
            d.DrawLine(24, 70, 44, 26, glint);
            d.DrawLine(40, 76, 52, 50, glint);
        });
        using var rim = Ink.Stroke(4f, Colour.Alpha(Deep, 0.8f));
        c.DrawRoundRect(new SKRect(6, 6, 194, 92), 26, 26, rim);
        Props.Sparkle(c, 176, 22, 9, SKColors.White);
    }, new SliceBorder(40, 40, 40, 40));
}
