using System.Runtime.InteropServices;
using Raylib_cs;

namespace PattyRush.Desktop.Rendering;

/// <summary>
/// Small sprites share a few big textures, so that a run of them draws in one batch: every switch of
/// texture is a draw call of its own, which costs a software rasteriser about 35 us. Each sprite sits
/// in a gutter of its own edge pixels, on an 8-pixel grid, so that neither filtering nor the smaller
/// mipmap levels mix a sprite with its neighbours.
/// </summary>
public sealed class TextureAtlas : IDisposable
{
    public const int PageSize = 2048;
    /// <summary>Pixels of extruded edge around each sprite.</summary>
    public const int Gutter = 4;
    private const int Grid = 8;

    private readonly List<AtlasPage> _pages = [];
    private TextureFilter _filter = TextureFilter.Bilinear;

    /// <summary>Bytes of texture memory the pages hold (their mipmaps included).</summary>
    public long Bytes => _pages.Sum(p => p.Bytes);

    /// <summary>Whether a sprite of this size belongs in the atlas (bigger ones keep a texture of their own).</summary>
    public static bool Takes(int width, int height) =>
        width > 0 && height > 0 && width + 2 * Gutter <= 512 && height + 2 * Gutter <= 512;

    /// <summary>Copies the sprite into a page; returns the page and where the sprite's own pixels start.</summary>
    public unsafe (AtlasPage Page, int X, int Y) Add(byte[] rgba, int width, int height)
    {
        int w = RoundUp(width + 2 * Gutter), h = RoundUp(height + 2 * Gutter);
        // Only the newest page takes new sprites: the pictures of one scene, asked for together, end up
        // together, and a run of them draws without switching textures. Older pages keep their holes.
        AtlasRect slot = default;
        var page = _pages.Count > 0 ? _pages[^1] : null;
        if (page is null || !page.Packer.TryPlace(w, h, out slot))
        {
            page = AtlasPage.Create();
            _pages.Add(page);
            if (!page.Packer.TryPlace(w, h, out slot)) throw new InvalidOperationException($"A {width}x{height} sprite does not fit an atlas page");
        }
        var padded = Extrude(rgba, width, height, w, h);
        fixed (byte* data = padded)
            Raylib.UpdateTextureRec(page.Texture, new Rectangle(slot.X, slot.Y, w, h), data);
        page.Live++;
        page.MipmapsStale = true;
        return (page, slot.X + Gutter, slot.Y + Gutter);
    }

    /// <summary>Gives a sprite's place back; a page left empty is freed.</summary>
    public void Remove(AtlasPage page, int x, int y, int width, int height)
    {
        page.Packer.Free(new AtlasRect(x - Gutter, y - Gutter, RoundUp(width + 2 * Gutter), RoundUp(height + 2 * Gutter)));
        if (--page.Live > 0) return;
        Raylib.UnloadTexture(page.Texture);
        _pages.Remove(page);
    }

    /// <summary>
    /// Readies the pages for drawing at <paramref name="drawScale"/> window pixels per baked pixel. Drawn at
    /// half size or more, plain bilinear filtering looks the same as mipmaps and samples half as much, and
    /// the pages need no mipmaps at all; in a small window the mipmaps keep edges smooth, and are remade
    /// for pages that got new sprites (their version rises). True when the filter changed.
    /// </summary>
    public bool Commit(float drawScale)
    {
        var filter = drawScale < 0.5f ? TextureFilter.Trilinear : TextureFilter.Bilinear;
        bool changed = filter != _filter;
        _filter = filter;
        foreach (var page in _pages)
        {
            if (filter == TextureFilter.Trilinear && page.MipmapsStale) page.MakeMipmaps();
            if (page.Filter != filter) page.SetFilter(filter);
        }
        return changed;
    }

    public void Dispose()
    {
        foreach (var page in _pages) Raylib.UnloadTexture(page.Texture);
        _pages.Clear();
    }

    private static int RoundUp(int n) => (n + Grid - 1) / Grid * Grid;

    /// <summary>The sprite in the middle of a w x h block, its edge pixels repeated out to the block's border.</summary>
    internal static byte[] Extrude(byte[] rgba, int width, int height, int w, int h)
    {
        var padded = new byte[w * h * 4];
        var source = MemoryMarshal.Cast<byte, uint>(rgba.AsSpan());
        var target = MemoryMarshal.Cast<byte, uint>(padded.AsSpan());
        for (int y = 0; y < h; y++)
        {
            var from = source.Slice(Math.Clamp(y - Gutter, 0, height - 1) * width, width);
            var row = target.Slice(y * w, w);
            row[..Gutter].Fill(from[0]);
            from.CopyTo(row[Gutter..]);
            row[(Gutter + width)..].Fill(from[width - 1]);
        }
        return padded;
    }
}

/// <summary>One texture of the atlas.</summary>
public sealed class AtlasPage
{
    public Texture2D Texture { get; private set; }
    internal AtlasPacker Packer { get; } = new(TextureAtlas.PageSize, TextureAtlas.PageSize);
    internal int Live { get; set; }
    /// <summary>Sprites came since the mipmaps were made (or they never were).</summary>
    internal bool MipmapsStale { get; set; } = true;
    /// <summary>The filter set on the texture.</summary>
    internal TextureFilter Filter { get; set; }
    /// <summary>Bytes of texture memory: the page, and a third more once it has mipmaps.</summary>
    internal long Bytes => 4L * TextureAtlas.PageSize * TextureAtlas.PageSize * (Texture.Mipmaps > 1 ? 4 : 3) / 3;
    /// <summary>Rises whenever the page's pixels change under sprites already on it (its mipmaps are remade).</summary>
    public int Version { get; private set; }

    internal static unsafe AtlasPage Create()
    {
        // No pixels are sent: the driver keeps only what sprites are written into, and a sprite's
        // filtering reads no further than its gutter.
        uint id = Rlgl.LoadTexture(null, TextureAtlas.PageSize, TextureAtlas.PageSize, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D { Id = id, Width = TextureAtlas.PageSize, Height = TextureAtlas.PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        // Bilinear from the start, so a sprite drawn in the frame its page is made already looks as it
        // will; a commit in a small window adds the mipmaps (raising the version) and then the filter.
        var page = new AtlasPage { Texture = texture };
        page.SetFilter(TextureFilter.Bilinear);
        return page;
    }

    /// <summary>
    /// Sets how the page is sampled. Bilinear reads the page's own pixels only, also once it has mipmaps:
    /// raylib's bilinear filter on a texture with mipmaps picks the nearest mipmap level, and those levels
    /// go stale as soon as a sprite is added in a large window (they are remade only for the small window
    /// that samples them), so new sprites would be drawn from levels that never held them.
    /// </summary>
    internal void SetFilter(TextureFilter filter)
    {
        uint id = Texture.Id;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, filter == TextureFilter.Trilinear ? Rlgl.TEXTURE_FILTER_MIP_LINEAR : Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Filter = filter;
    }

    internal void MakeMipmaps()
    {
        var texture = Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Texture = texture;
        MipmapsStale = false;
        Version++;
    }
}

public readonly record struct AtlasRect(int X, int Y, int Width, int Height);

/// <summary>
/// Places rectangles in a page by cutting free rectangles in two (a guillotine packer); a freed
/// rectangle goes back on the free list; a page whose sprites are all gone is freed whole.
/// </summary>
internal sealed class AtlasPacker
{
    private readonly List<AtlasRect> _free = [];

    public AtlasPacker(int width, int height) => _free.Add(new AtlasRect(0, 0, width, height));

    public bool TryPlace(int w, int h, out AtlasRect placed)
    {
        int best = -1, bestWaste = int.MaxValue;
        for (int i = 0; i < _free.Count; i++)
        {
            var f = _free[i];
            if (f.Width < w || f.Height < h) continue;
            // Best short-side fit: the free rectangle that leaves the thinnest strip.
            int waste = Math.Min(f.Width - w, f.Height - h);
            if (waste < bestWaste) { best = i; bestWaste = waste; }
        }
        if (best < 0) { placed = default; return false; }
        var r = _free[best];
        _free.RemoveAt(best);
        placed = new AtlasRect(r.X, r.Y, w, h);
        int right = r.Width - w, below = r.Height - h;
        // Cut along the longer leftover, so the bigger free piece stays whole.
        if (right > below)
        {
            AddFree(new AtlasRect(r.X + w, r.Y, right, r.Height));
            AddFree(new AtlasRect(r.X, r.Y + h, w, below));
        }
        else
        {
            AddFree(new AtlasRect(r.X + w, r.Y, right, h));
            AddFree(new AtlasRect(r.X, r.Y + h, r.Width, below));
        }
        return true;
    }

    public void Free(AtlasRect r) => AddFree(r);

    private void AddFree(AtlasRect r)
    {
        if (r.Width > 0 && r.Height > 0) _free.Add(r);
    }

    /// <summary>The free rectangles (for tests: placed and free never overlap).</summary>
    internal IReadOnlyList<AtlasRect> FreeRects => _free;
}
