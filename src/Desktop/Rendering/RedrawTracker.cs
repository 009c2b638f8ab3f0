using System.Numerics;
using EColor = PattyRush.Engine.Color;

namespace PattyRush.Desktop.Rendering;

/// <summary>
/// Everything the renderer reads to draw one item: two equal looks put the same pixels on the screen.
/// <see cref="Content"/> is what is drawn (the sprite's texture, a text's value); <see cref="Extra"/> and
/// <see cref="Flags"/> hold the graphic's own settings (fill, font size, alignment, outline).
/// </summary>
public readonly record struct ItemLook(
    Vector2 Position, Vector2 Size, Vector2 Pivot, Vector2 Scale, float Rotation, float Alpha, EColor Tint,
    EColor Color, EColor Color2, object? Content, Vector4 Extra, int Flags);

/// <summary>A rectangle in pixels of the frame texture (x right, y down), edges exclusive at the far side.</summary>
public readonly record struct PixelRect(float X0, float Y0, float X1, float Y1)
{
    public float Width => X1 - X0;
    public float Height => Y1 - Y0;
    public float Area => Width > 0 && Height > 0 ? Width * Height : 0;
    public bool IsEmpty => Width <= 0 || Height <= 0;
    public bool Intersects(in PixelRect o) => X0 < o.X1 && o.X0 < X1 && Y0 < o.Y1 && o.Y0 < Y1;
    public PixelRect Union(in PixelRect o) => new(MathF.Min(X0, o.X0), MathF.Min(Y0, o.Y0), MathF.Max(X1, o.X1), MathF.Max(Y1, o.Y1));
    public PixelRect Inflate(float d) => new(X0 - d, Y0 - d, X1 + d, Y1 + d);
    public PixelRect Clip(float width, float height) => new(MathF.Max(X0, 0), MathF.Max(Y0, 0), MathF.Min(X1, width), MathF.Min(Y1, height));

    /// <summary>Out to whole pixels, so a scissor over it covers every pixel the rectangle touches.</summary>
    public PixelRect Snap() => new(MathF.Floor(X0), MathF.Floor(Y0), MathF.Ceiling(X1), MathF.Ceiling(Y1));
}

/// <summary>
/// Remembers how each item looked in the last frame and works out which parts of the frame changed:
/// an item that moved, changed or went away dirties where it was, one that is new or changed dirties
/// where it is now. The renderer redraws only those parts of the kept frame; when they cover most of
/// it, or the drawing order changed, it redraws the whole frame.
/// </summary>
public sealed class RedrawTracker
{
    /// <summary>Above this share of the frame a full redraw costs no more than the parts.</summary>
    private const float FullShare = 0.55f;
    /// <summary>More separate parts than this are merged into one full redraw.</summary>
    private const int MaxRegions = 12;

    private struct Entry
    {
        public ItemLook Look;
        public PixelRect Bounds;
        public int Frame;
        public int Index;
    }

    private readonly Dictionary<object, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<PixelRect> _dirty = [];
    private readonly List<object> _stale = [];
    private float _width, _height;
    private int _frame, _lastIndex;
    private bool _full;

    /// <summary>The parts to redraw after <see cref="Finish"/> (empty when nothing changed).</summary>
    public IReadOnlyList<PixelRect> Regions => _dirty;

    /// <summary>Starts a frame of <paramref name="width"/> x <paramref name="height"/> pixels; <paramref name="full"/> forces a full redraw.</summary>
    public void Begin(float width, float height, bool full)
    {
        if (width != _width || height != _height) full = true;
        _width = width;
        _height = height;
        _frame++;
        _lastIndex = -1;
        _full = full;
        _dirty.Clear();
    }

    /// <summary>
    /// The item drawn <paramref name="index"/>-th this frame, keyed by its graphic. <paramref name="alwaysDirty"/>
    /// marks a graphic that moves every frame on its own (a particle system with live particles).
    /// </summary>
    public void Observe(object graphic, int index, in ItemLook look, in PixelRect bounds, bool alwaysDirty = false)
    {
        ref var entry = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(_entries, graphic, out bool existed);
        if (existed)
        {
            // Items keep their order from frame to frame; when they do not, the overlaps changed everywhere.
            if (entry.Index < _lastIndex) _full = true;
            _lastIndex = entry.Index;
            if (alwaysDirty || entry.Look != look || entry.Bounds != bounds)
            {
                Add(entry.Bounds);
                Add(bounds);
            }
        }
        else Add(bounds);
        entry.Look = look;
        entry.Bounds = bounds;
        entry.Frame = _frame;
        entry.Index = index;
    }

    /// <summary>Ends the frame: true when the whole frame must be redrawn, else <see cref="Regions"/> says where.</summary>
    public bool Finish()
    {
        _stale.Clear();
        foreach (var (graphic, entry) in _entries)
            if (entry.Frame != _frame) { _stale.Add(graphic); Add(entry.Bounds); }
        foreach (var graphic in _stale) _entries.Remove(graphic);
        if (_full) { _dirty.Clear(); return true; }
        Merge();
        float area = 0;
        foreach (var r in _dirty) area += r.Area;
        if (_dirty.Count > MaxRegions || area > FullShare * _width * _height) { _dirty.Clear(); return true; }
        return false;
    }

    private void Add(in PixelRect bounds)
    {
        var r = bounds.Clip(_width, _height);
        if (!r.IsEmpty) _dirty.Add(r.Snap());
    }

    /// <summary>Overlapping parts become one, until no two overlap.</summary>
    private void Merge()
    {
        for (bool merged = true; merged;)
        {
            merged = false;
            for (int i = 0; i < _dirty.Count; i++)
                for (int j = _dirty.Count - 1; j > i; j--)
                {
                    if (!_dirty[i].Intersects(_dirty[j])) continue;
                    _dirty[i] = _dirty[i].Union(_dirty[j]);
                    _dirty.RemoveAt(j);
                    merged = true;
                }
        }
    }
}
