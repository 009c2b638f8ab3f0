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
}
