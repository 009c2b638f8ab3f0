namespace PattyRush.Art.Tests;

/// <summary>Small pixel measurements shared by the art tests.</summary>
internal static class SpritePixels
{
    public static int OpaqueCount(SpriteImage s, byte threshold = 200)
    {
        int n = 0;
        for (int i = 3; i < s.Rgba.Length; i += 4) if (s.Rgba[i] >= threshold) n++;
        return n;
    }

    public static byte Alpha(SpriteImage s, int x, int y) => s.Rgba[(y * s.Width + x) * 4 + 3];

    /// <summary>True where the pixel is dark ink (low brightness and mostly opaque).</summary>
    public static bool IsInk(SpriteImage s, int x, int y)
    {
        int i = (y * s.Width + x) * 4;
        return s.Rgba[i + 3] > 160 && s.Rgba[i] + s.Rgba[i + 1] + s.Rgba[i + 2] < 3 * 110;
    }

    /// <summary>The first and last rows holding a mostly opaque pixel.</summary>
    public static (int Top, int Bottom) OpaqueRows(SpriteImage s)
    {
        int top = -1, bottom = -1;
        for (int y = 0; y < s.Height; y++)
            for (int x = 0; x < s.Width; x++)
                if (Alpha(s, x, y) > 200)
                {
                    if (top < 0) top = y;
                    bottom = y;
                    break;
                }
        return (top, bottom);
    }
}
