using System.Runtime.CompilerServices;
using SkiaSharp;

namespace PattyRush.Art.Style;

/// <summary>Runs a drawing on its own surface and bakes it into a <see cref="SpriteImage"/>; safe to call from many threads.</summary>
public static class SpriteCanvas
{
    /// <summary>Pictures this wide (canvas pixels) span the screen: backdrops and the counter.</summary>
    public const int WideFrom = 1920;

    // The share of their size wide pictures are baked at on this thread, and whether the last bake was one.
    [ThreadStatic] private static float t_wideScale;
    [ThreadStatic] private static bool t_wide;

    /// <summary>
    /// Runs <paramref name="render"/> with wide pictures baked at <paramref name="wideScale"/> of their size
    /// (the window's scale: a texture no bigger than the window shows them); other sprites keep theirs.
    /// <paramref name="wide"/> tells whether the sprite was such a picture (to bake again for another window).
    /// </summary>
    public static SpriteImage Bake(float wideScale, Func<SpriteImage> render, out bool wide)
    {
        (t_wideScale, t_wide) = (wideScale, false);
        try { return render(); }
        finally
        {
            wide = t_wide;
            (t_wideScale, t_wide) = (0, false);
        }
    }

    /// <summary>Draws <paramref name="width"/> x <paramref name="height"/> pixels with <paramref name="draw"/> and returns straight RGBA8, row 0 at the top.</summary>
    public static unsafe SpriteImage Render(string key, int width, int height, Action<SKCanvas> draw, SliceBorder? slice = null)
    {
        if (slice is null && width >= WideFrom)
        {
            t_wide = true;
            if (t_wideScale is > 0 and < 1)
            {
                int sw = Math.Max(1, (int)MathF.Round(width * t_wideScale)), sh = Math.Max(1, (int)MathF.Round(height * t_wideScale));
                float kx = (float)sw / width, ky = (float)sh / height;
                return RenderPixels(key, sw, sh, c => { c.Scale(kx, ky); draw(c); }, null);
            }
        }
        return RenderPixels(key, width, height, draw, slice);
    }

    private static unsafe SpriteImage RenderPixels(string key, int width, int height, Action<SKCanvas> draw, SliceBorder? slice)
    {
        var rgba = new byte[width * height * 4];
        fixed (byte* pixels = rgba)
        {
            // The surface paints straight into the sprite's array (premultiplied), which starts out transparent.
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using (var surface = SKSurface.Create(info, (IntPtr)pixels, width * 4)
                ?? throw new InvalidOperationException($"No surface for sprite '{key}'"))
            {
                draw(surface.Canvas);
                surface.Canvas.Flush();
            }
            Unpremultiply(pixels, rgba.Length);
        }
        return new SpriteImage(key, width, height, rgba, slice);
    }

    /// <summary>Turns premultiplied RGBA into straight RGBA in place; opaque and empty pixels are left as they are.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static unsafe void Unpremultiply(byte* p, int length)
    {
        uint* px = (uint*)p;
        int count = length / 4;
        for (int i = 0; i < count; i++)
        {
            uint v = px[i];
            uint a = v >> 24;
            if (a is 0 or 255) continue;
            byte* c = (byte*)(px + i);
            uint half = a / 2;
            c[0] = (byte)Math.Min(255u, (c[0] * 255u + half) / a);
            c[1] = (byte)Math.Min(255u, (c[1] * 255u + half) / a);
            c[2] = (byte)Math.Min(255u, (c[2] * 255u + half) / a);
        }
    }

    /// <summary>
    /// Draws a soft picture (no fine ink lines) at 1/<paramref name="factor"/> of <paramref name="width"/> x
    /// <paramref name="height"/>, optionally blurred by <paramref name="blur"/> small pixels, and bakes it at that
    /// small size: the renderer stretches every sprite to its node anyway, and a soft picture loses nothing to
    /// the GPU's smooth scaling, while its texture needs a quarter (or less) of the memory.
    /// <paramref name="draw"/> paints in full-size coordinates.
    /// </summary>
    public static unsafe SpriteImage RenderSoft(string key, int width, int height, int factor, Action<SKCanvas> draw, float blur = 0f)
    {
        int sw = (width + factor - 1) / factor, sh = (height + factor - 1) / factor;
        var small = new byte[sw * sh * 4];
        fixed (byte* pixels = small)
        {
            var info = new SKImageInfo(sw, sh, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(info, (IntPtr)pixels, sw * 4) ?? throw new InvalidOperationException($"No surface for sprite '{key}'");
            if (blur > 0)
            {
                using var sharpSurface = SKSurface.Create(info) ?? throw new InvalidOperationException($"No surface for sprite '{key}'");
                sharpSurface.Canvas.Scale(1f / factor);
                draw(sharpSurface.Canvas);
                using var sharp = sharpSurface.Snapshot();
                using var paint = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(blur, blur, SKShaderTileMode.Clamp) };
                surface.Canvas.DrawImage(sharp, 0, 0, paint);
            }
            else
            {
                surface.Canvas.Scale(1f / factor);
                draw(surface.Canvas);
            }
            surface.Canvas.Flush();
            Unpremultiply(pixels, small.Length);
        }
        return new SpriteImage(key, sw, sh, small, null);
    }
}
