using System.Runtime.CompilerServices;
using SkiaSharp;

namespace PattyRush.Art.Style;

/// <summary>Runs a drawing on its own surface and bakes it into a <see cref="SpriteImage"/>; safe to call from many threads.</summary>
public static class SpriteCanvas
{
    /// <summary>Draws <paramref name="width"/> x <paramref name="height"/> pixels with <paramref name="draw"/> and returns straight RGBA8, row 0 at the top.</summary>
    public static unsafe SpriteImage Render(string key, int width, int height, Action<SKCanvas> draw, SliceBorder? slice = null)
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
    /// Draws a soft picture (no fine ink lines) at 1/<paramref name="factor"/> of its size, optionally blurs it by
    /// <paramref name="blur"/> small pixels, and scales it up smoothly to <paramref name="width"/> x <paramref name="height"/>.
    /// <paramref name="draw"/> paints in full-size coordinates. Much cheaper than drawing big soft backdrops at full size.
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
        }
        var rgba = new byte[width * height * 4];
        fixed (byte* src = small)
        fixed (byte* dst = rgba)
        {
            Upscale(src, sw, sh, dst, width, height, factor);
            Unpremultiply(dst, rgba.Length);
        }
        return new SpriteImage(key, width, height, rgba, null);
    }

    /// <summary>Bilinear upscaling of premultiplied RGBA by an integer factor, in 8.8 fixed point.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static unsafe void Upscale(byte* src, int sw, int sh, byte* dst, int width, int height, int factor)
    {
        var (x0s, x1s, wxs) = Taps(width, sw, factor);
        uint* s = (uint*)src;
        uint* d = (uint*)dst;
        var (y0s, y1s, wys) = Taps(height, sh, factor);
        for (int y = 0; y < height; y++)
        {
            uint* row0 = s + y0s[y] * sw, row1 = s + y1s[y] * sw, outRow = d + y * width;
            uint wy = wys[y];
            for (int x = 0; x < width; x++)
            {
                uint a = Lerp(row0[x0s[x]], row0[x1s[x]], wxs[x]);
                uint b = Lerp(row1[x0s[x]], row1[x1s[x]], wxs[x]);
                outRow[x] = Lerp(a, b, wy);
            }
        }
    }

    /// <summary>For each output coordinate: the two source samples around its centre and the weight of the second.</summary>
    private static (int[] First, int[] Second, uint[] Weight) Taps(int size, int sourceSize, int factor)
    {
        var first = new int[size];
        var second = new int[size];
        var weight = new uint[size];
        for (int i = 0; i < size; i++)
        {
            int f = (i * 2 + 1) * 256 / (2 * factor) - 128;
            first[i] = Math.Clamp(f >> 8, 0, sourceSize - 1);
            second[i] = Math.Min(first[i] + 1, sourceSize - 1);
            weight[i] = (uint)(f < 0 ? 0 : f & 255);
        }
        return (first, second, weight);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Lerp(uint a, uint b, uint t)
    {
        if (a == b) return a;
        uint it = 256 - t;
        uint rb = (((a & 0x00FF00FFu) * it + (b & 0x00FF00FFu) * t) >> 8) & 0x00FF00FFu;
        uint ga = ((((a >> 8) & 0x00FF00FFu) * it + ((b >> 8) & 0x00FF00FFu) * t) >> 8) & 0x00FF00FFu;
        return rb | (ga << 8);
    }
}
