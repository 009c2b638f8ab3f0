using System.Numerics;
using Raylib_cs;

namespace PattyRush.Desktop.Rendering;

/// <summary>
/// The renderer's self-check (<c>--check-redraw</c>, slow; for tests): each frame is drawn again from scratch
/// and compared, pixel for pixel, with the frame put together the way the window gets it, the kept frame's
/// copy with the moving parts drawn over it. Both are put together in textures of one format, so the
/// comparison is exact. A frame presented again without drawing is compared with what the window holds
/// (nothing moves in it, so it is the kept frame's copy).
/// </summary>
internal sealed class RedrawCheck(Action<string> report) : IDisposable
{
    private RenderTexture2D _whole, _composed;

    /// <summary>Frames whose picture differed from a whole redraw.</summary>
    public int Mismatches { get; private set; }

    /// <summary>Bytes of texture memory the check's two frames hold.</summary>
    public long TextureBytes => 8L * _whole.Texture.Width * _whole.Texture.Height;

    /// <param name="drawWhole">Draws every item from scratch into the target begun.</param>
    /// <param name="compose">Copies the kept frame into the target begun and draws the moving parts over it.</param>
    public unsafe void Compare(int frame, int w, int h, Vector2 offset, bool reused, Action drawWhole, Action compose)
    {
        var whole = DrawToImage(ref _whole, w, h, drawWhole);
        var b = new ReadOnlySpan<uint>(whole.Data, w * h);
        int differ = 0, first = -1;
        if (reused)
        {
            // The window's rows run top down, the texture's bottom up; the window has no alpha.
            var screen = Raylib.LoadImageFromScreen();
            var shown = new ReadOnlySpan<uint>(screen.Data, screen.Width * screen.Height);
            int ox = (int)offset.X, oy = (int)offset.Y;
            for (int y = 0; y < h && y + oy < screen.Height; y++)
                for (int x = 0; x < w && x + ox < screen.Width; x++)
                    if (((shown[(y + oy) * screen.Width + x + ox] ^ b[(h - 1 - y) * w + x]) & 0x00FF_FFFF) != 0 && differ++ == 0)
                        first = (h - 1 - y) * w + x;
            Raylib.UnloadImage(screen);
        }
        else
        {
            var composed = DrawToImage(ref _composed, w, h, compose);
            var a = new ReadOnlySpan<uint>(composed.Data, w * h);
            for (int i = 0; i < a.Length; i++)
                if (a[i] != b[i] && differ++ == 0) first = i;
            Raylib.UnloadImage(composed);
        }
        if (differ > 0)
        {
            Mismatches++;
            // The texture's rows are stored bottom up.
            report($"Redraw check: {differ} pixels differ from a whole redraw in frame {frame}{(reused ? " presented again" : "")} (first at {first % w},{h - 1 - first / w})");
        }
        Raylib.UnloadImage(whole);
    }

    /// <summary>What <paramref name="draw"/> draws into <paramref name="target"/> (made w x h), read back.</summary>
    private static Image DrawToImage(ref RenderTexture2D target, int w, int h, Action draw)
    {
        Renderer.EnsureTarget(ref target, w, h);
        Raylib.BeginTextureMode(target);
        draw();
        Raylib.EndTextureMode();
        Rlgl.LoadIdentity(); // the window's drawing is in real pixels, as in the renderer
        return Raylib.LoadImageFromTexture(target.Texture);
    }

    public void Dispose()
    {
        if (_whole.Id != 0) Raylib.UnloadRenderTexture(_whole);
        if (_composed.Id != 0) Raylib.UnloadRenderTexture(_composed);
        _whole = _composed = default;
    }
}
