using System.Collections.Concurrent;
using PattyRush.Art;
using PattyRush.Art.Style;
using Raylib_cs;

namespace PattyRush.Desktop.Rendering;

/// <summary>A baked sprite on the GPU, with the looks a button swaps to.</summary>
public sealed class SpriteTexture
{
    /// <summary>The texture holding the sprite: its own, or an atlas page shared with other sprites.</summary>
    public required Texture2D Texture { get; init; }
    /// <summary>Where the sprite's pixels start in <see cref="Texture"/>.</summary>
    public int X { get; init; }
    public int Y { get; init; }
    /// <summary>The atlas page the sprite lives on, or null when the texture is its own.</summary>
    public AtlasPage? Page { get; init; }
    public required int Width { get; init; }
    public required int Height { get; init; }
    public SliceBorder? Slice { get; init; }
    /// <summary>Every pixel fully opaque: the renderer may draw it without blending.</summary>
    public bool Opaque { get; init; }
    public SpriteTexture? Hover { get; set; }
    public SpriteTexture? Pressed { get; set; }
    public SpriteTexture? Disabled { get; set; }
}

/// <summary>
/// Bakes sprites from their keys into textures. Drawing in Skia runs on worker threads; uploading runs
/// on the main thread a few sprites per step, so a load screen keeps moving while the art is baked.
/// </summary>
public sealed class SpriteStore : IDisposable
{
    private readonly Dictionary<string, SpriteTexture?> _textures = new(StringComparer.Ordinal);
    // A sprite asked for ahead: drawn once, by a drawing thread or, when the main thread needs it before a
    // thread took it, right there (so the picture on screen never waits behind art for later scenes).
    private readonly ConcurrentDictionary<string, Lazy<SpriteImage?>> _drawing = new(StringComparer.Ordinal);
    private readonly Action<string> _warn;
    private readonly TextureAtlas _atlas = new();
    // Two drawing threads: enough to bake ahead of the splash without a burst of surfaces at once.
    private readonly TaskScheduler _drawers = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, 2).ConcurrentScheduler;

    private readonly BakeCache? _cache;

    /// <summary>Pixel bytes put on the GPU so far (their buffers then are garbage).</summary>
    public long UploadedBytes { get; private set; }

    /// <param name="cache">Where baked sprites are kept between launches (none: always bake).</param>
    public SpriteStore(Action<string> warn, BakeCache? cache = null)
    {
        _warn = warn;
        _cache = cache;
    }

    public int Count => _textures.Count;

    // Figures for the bench: time spent drawing (on any thread), time the main thread waited for a
    // drawing to finish, and the bytes of the sprites' own textures.
    private long _drawTicks, _waitTicks, _ownTextureBytes;

    /// <summary>Milliseconds spent drawing sprites, summed over the drawing threads.</summary>
    public double DrawMs => TimeSpan.FromTicks(Interlocked.Read(ref _drawTicks)).TotalMilliseconds;

    /// <summary>Milliseconds the main thread spent on sprites not ready when a frame needed them (drawing or waiting).</summary>
    public double WaitMs => TimeSpan.FromTicks(_waitTicks).TotalMilliseconds;

    /// <summary>Bytes of texture memory the sprites hold (atlas pages whole).</summary>
    public long TextureBytes => _ownTextureBytes + _atlas.Bytes;

    /// <summary>
    /// Uploads up to <paramref name="max"/> sprites whose background drawing has finished, so a
    /// customer walking in later finds its pictures ready instead of stalling the frame it appears in.
    /// </summary>
    public void UploadFinished(int max)
    {
        if (_drawing.IsEmpty) return;
        foreach (var (key, drawing) in _drawing)
        {
            if (max <= 0) return;
            if (!drawing.IsValueCreated) continue;
            Get(key);
            max--;
        }
    }

    /// <summary>Sprites asked for in the background and not yet on the GPU (being drawn or waiting for upload).</summary>
    public int Pending => _drawing.Count;

    /// <summary>Starts drawing <paramref name="keys"/> in the background (no GPU work yet).</summary>
    public void Prefetch(IEnumerable<string> keys)
    {
        foreach (var key in keys)
        {
            if (_textures.ContainsKey(key) || _drawing.ContainsKey(key)) continue;
            var drawing = new Lazy<SpriteImage?>(() => Draw(key), LazyThreadSafetyMode.ExecutionAndPublication);
            if (_drawing.TryAdd(key, drawing))
                Task.Factory.StartNew(() => _ = drawing.Value, CancellationToken.None, TaskCreationOptions.None, _drawers);
        }
    }

    private SpriteImage? Draw(string key)
    {
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        try
        {
            if (!SpriteCatalog.Contains(key)) return null;
            // Wide pictures are kept for each window scale they were baked at, other sprites once.
            float scale = WideScale;
            string scaled = $"{key}@{scale.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)}";
            if (_cache is not null && SpriteBytes.Read(_cache, scaled) is { } keptWide)
            {
                _wideKeys[key] = 0;
                return keptWide;
            }
            if (_cache is not null && SpriteBytes.Read(_cache, key) is { } kept) return kept;
            var image = SpriteCanvas.Bake(scale, () => SpriteCatalog.Render(key), out bool wide);
            if (wide) _wideKeys[key] = 0;
            _cache?.Write(wide ? scaled : key, SpriteBytes.Head(image), image.Rgba);
            return image;
        }
        catch (Exception e) { _warn($"Sprite '{key}' could not be drawn: {e.Message}"); return null; }
        finally { Interlocked.Add(ref _drawTicks, System.Diagnostics.Stopwatch.GetElapsedTime(started).Ticks); }
    }

    // Sprites that span the screen: baked for the window's scale, and again when it changes much.
    private readonly ConcurrentDictionary<string, byte> _wideKeys = new(StringComparer.Ordinal);
    private float _wideScale = 1;

    /// <summary>The share of their size wide pictures are baked at: the window's scale, in steps of a sixth.</summary>
    public float WideScale => Volatile.Read(ref _wideScale);

    /// <summary>
    /// Follows the window's scale (window pixels per canvas pixel). When it moves to another sixth, the wide
    /// pictures on the GPU are let go and drawn again for the new size (the next frames wait for them).
    /// </summary>
    public void FitWindow(float windowScale)
    {
        float scale = Math.Clamp(MathF.Ceiling(windowScale * 6 - 0.01f) / 6, 1f / 6, 1f);
        if (scale == _wideScale) return;
        Volatile.Write(ref _wideScale, scale);
        var again = _textures.Keys.Where(_wideKeys.ContainsKey).ToArray();
        if (again.Length == 0) return;
        Release(again.Contains);
        Prefetch(again);
    }

    /// <summary>
    /// Uploads those of <paramref name="keys"/> whose drawing has finished, up to <paramref name="max"/>,
    /// without waiting for the others; returns the share of them on the GPU (0 to 1).
    /// </summary>
    public float UploadReady(IReadOnlyCollection<string> keys, int max)
    {
        Prefetch(keys);
        int done = 0;
        foreach (var key in keys)
        {
            if (!_textures.ContainsKey(key))
            {
                if (max <= 0 || !_drawing.TryGetValue(key, out var drawing) || !drawing.IsValueCreated) continue;
                Get(key);
                max--;
            }
            done++;
        }
        return keys.Count == 0 ? 1 : (float)done / keys.Count;
    }

    /// <summary>The texture of <paramref name="key"/>, baked now if it was not yet; null for an unknown key.</summary>
    public SpriteTexture? Get(string key)
    {
        if (_textures.TryGetValue(key, out var t)) return t;
        long waited = System.Diagnostics.Stopwatch.GetTimestamp();
        var drawing = _drawing.GetOrAdd(key, k => new Lazy<SpriteImage?>(() => Draw(k), LazyThreadSafetyMode.ExecutionAndPublication));
        var image = drawing.Value;
        _waitTicks += System.Diagnostics.Stopwatch.GetElapsedTime(waited).Ticks;
        _drawing.TryRemove(key, out _);
        t = image is null ? null : Upload(image);
        if (image is not null) UploadedBytes += image.Rgba.Length;
        if (image is null && !SpriteCatalog.Contains(key)) _warn($"No sprite is drawn for key '{key}'");
        _textures[key] = t;
        if (t is not null && !key.EndsWith("-hover", StringComparison.Ordinal) && !key.EndsWith("-pressed", StringComparison.Ordinal) && !key.EndsWith("-disabled", StringComparison.Ordinal))
        {
            t.Hover = Variant(key + "-hover");
            t.Pressed = Variant(key + "-pressed");
            t.Disabled = Variant(DisabledKey(key));
        }
        return t;
    }

    private static string DisabledKey(string key) =>
        key.StartsWith("ui/button-", StringComparison.Ordinal) ? "ui/button-disabled" : key + "-disabled";

    private SpriteTexture? Variant(string key) => SpriteCatalog.Contains(key) ? Get(key) : null;

    /// <summary>
    /// Readies the atlas for a frame drawn at <paramref name="drawScale"/> (once a frame, before drawing):
    /// mipmaps for the sprites uploaded since the last call, and the filter for that scale. True when
    /// already drawn sprites may now look different.
    /// </summary>
    public bool Commit(float drawScale) => _atlas.Commit(drawScale);

    private SpriteTexture Upload(SpriteImage sprite)
    {
        bool opaque = IsOpaque(sprite.Rgba);
        if (TextureAtlas.Takes(sprite.Width, sprite.Height))
        {
            var (page, x, y) = _atlas.Add(sprite.Rgba, sprite.Width, sprite.Height);
            return new SpriteTexture { Texture = page.Texture, X = x, Y = y, Page = page, Width = sprite.Width, Height = sprite.Height, Slice = sprite.Slice, Opaque = opaque };
        }
        _ownTextureBytes += 4L * sprite.Width * sprite.Height;
        return UploadAlone(sprite, opaque);
    }

    private static unsafe SpriteTexture UploadAlone(SpriteImage sprite, bool opaque)
    {
        fixed (byte* data = sprite.Rgba)
        {
            var image = new Image { Data = data, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            // Backdrops are drawn near their size, where plain bilinear filtering looks as good as mipmaps
            // and costs less. (Small sprites live in the atlas, which adds mipmaps in a small window.)
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return new SpriteTexture { Texture = texture, Width = sprite.Width, Height = sprite.Height, Slice = sprite.Slice, Opaque = opaque };
        }
    }

    private static bool IsOpaque(byte[] rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4) if (rgba[i] != 255) return false;
        return true;
    }

    /// <summary>Frees every texture whose key starts with <paramref name="prefix"/> (another world's kitchen).</summary>
    public void Release(Func<string, bool> which)
    {
        foreach (var key in _textures.Keys.Where(which).ToArray())
        {
            if (_textures[key] is { } t)
            {
                if (t.Page is { } page) _atlas.Remove(page, t.X, t.Y, t.Width, t.Height);
                else
                {
                    Raylib.UnloadTexture(t.Texture);
                    _ownTextureBytes -= 4L * t.Width * t.Height;
                }
            }
            _textures.Remove(key);
        }
    }

    public void Dispose()
    {
        Release(_ => true);
        _atlas.Dispose();
    }
}
