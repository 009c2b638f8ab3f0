using PattyRush.Art.Style;
using SkiaSharp;

namespace PattyRush.Art.Ui;

/// <summary>Plain shapes for tints and fades, and the soft particles (sparkle, smoke, confetti) and the tutorial marker.</summary>
internal static class Particles
{
    /// <summary>8 x 8 opaque white, for tinted rectangles and screen fades.</summary>
    public static SpriteImage White(string key) => SpriteCanvas.Render(key, 8, 8, c => c.Clear(SKColors.White));

    /// <summary>A 128 px white disc with a smooth edge.</summary>
    public static SpriteImage Circle(string key) => SpriteCanvas.Render(key, 128, 128, c =>
    {
        using var white = Ink.Fill(SKColors.White);
        c.DrawCircle(64, 64, 63, white);
    });

    /// <summary>A soft dark ellipse, 256 x 96, laid under objects standing on the floor or the counter.</summary>
    public static SpriteImage Shadow(string key) => SpriteCanvas.Render(key, 256, 96, c =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(128, 48), 128,
            [Colour.Alpha(Ink.Color, 0.55f), Colour.Alpha(Ink.Color, 0.3f), Colour.Alpha(Ink.Color, 0f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        c.Scale(1f, 96f / 256f, 0, 0);
        c.DrawCircle(128, 128, 128, paint);
    });

    /// <summary>A white twinkle with a soft glow, 64 x 64.</summary>
    public static SpriteImage Sparkle(string key) => SpriteCanvas.Render(key, 64, 64, c =>
    {
        using var glow = new SKPaint { IsAntialias = true };
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(32, 32), 30,
            [Colour.Alpha(SKColors.White, 0.7f), Colour.Alpha(SKColors.White, 0f)], null, SKShaderTileMode.Clamp);
        c.DrawCircle(32, 32, 30, glow);
        Props.Sparkle(c, 32, 32, 28, SKColors.White);
    });

    /// <summary>A soft white puff, 128 x 128, for steam and dust.</summary>
    public static SpriteImage Smoke(string key) => SpriteCanvas.Render(key, 128, 128, c =>
    {
        using var puff = new SKPaint { IsAntialias = true, Color = Colour.Alpha(SKColors.White, 0.55f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9) };
        foreach (var (x, y, r) in new[] { (64f, 70f, 34f), (42f, 62f, 24f), (86f, 60f, 26f), (62f, 44f, 26f) })
            c.DrawCircle(x, y, r, puff);
    });

    /// <summary>A white confetti strip, 40 x 24, curled a little; the particle system tints it.</summary>
    public static SpriteImage Confetti(string key) => SpriteCanvas.Render(key, 40, 24, c =>
    {
        using var strip = new SKPath();
        strip.MoveTo(4, 8);
        strip.QuadTo(20, 0, 36, 8);
        strip.LineTo(36, 18);
        strip.QuadTo(20, 10, 4, 18);
        strip.Close();
        Shape.Draw(c, strip, SKColors.White, Colour.Hex("#E2E2E2"), 0f, 0f, 0f);
    });

    /// <summary>The tutorial marker, 200 x 200: a glowing golden ring with a pointing arrow above it.</summary>
    public static SpriteImage HintMarker(string key) => SpriteCanvas.Render(key, 200, 200, c =>
    {
        using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 30, Color = Colour.Alpha(Colour.Hex("#FFE36B"), 0.55f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10) };
        c.DrawCircle(100, 110, 66, glow);
        var ring = new SKPath();
        ring.AddCircle(100, 110, 66);
        using var band = Paths.Stroked(ring, 14);
        Shape.Draw(c, band, Colour.Hex("#FFF6B0"), Colour.Hex("#FFB319"), 5f, 0.4f, 0f);
        using var arrow = Paths.Rounded(Paths.Polygon(new(100, 52), new(128, 22), new(112, 22), new(112, 4), new(88, 4), new(88, 22), new(72, 22)), 4);
        Shape.Draw(c, arrow, Colour.Hex("#FFF6B0"), Colour.Hex("#FFB319"), 5f, 0.8f, 0.6f);
        Props.Sparkle(c, 168, 52, 12, SKColors.White, 3f);
        Props.Sparkle(c, 34, 168, 9, SKColors.White, 3f);
    });

    /// <summary>The gamepad's pointer, 160 x 160: four chunky white corner brackets that frame what A would tap.</summary>
    public static SpriteImage PadPointer(string key) => SpriteCanvas.Render(key, 160, 160, c =>
    {
        using var corner = Paths.Union(Paths.RoundRect(14, 14, 52, 18, 9), Paths.RoundRect(14, 14, 18, 52, 9));
        for (int q = 0; q < 4; q++)
        {
            c.Save();
            c.RotateDegrees(90 * q, 80, 80);
            Shape.Draw(c, corner, SKColors.White, Colour.Hex("#DDEBFF"), 5f, 0.5f, 0.5f);
            c.Restore();
        }
    });
}
