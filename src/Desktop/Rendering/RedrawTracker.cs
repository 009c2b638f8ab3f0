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
/// Remembers how each item looked in the last frame and works out which parts of the kept frame changed:
/// an item that moved, changed or went away dirties where it was, one that is new or changed dirties
/// where it is now. Items that change frame after frame (an idle customer, a pulsing button, live
/// particles) are "floating": they stay out of the kept frame, and where they are now is drawn again
/// each frame over the kept frame's copy (<see cref="Overlay"/>), so the kept frame changes only when
/// still content does. The renderer redraws only the dirty parts of the kept frame; when they cover most of it,
/// or the drawing order changed, it redraws the whole kept frame.
/// </summary>
public sealed class RedrawTracker
{
    /// <summary>Above this share of the frame a full redraw costs no more than the parts.</summary>
    private const float FullShare = 0.55f;
    /// <summary>More separate parts than this are merged into one full redraw.</summary>
    private const int MaxRegions = 12;
    /// <summary>A floating item that has held still this many frames goes back into the kept frame.</summary>
    private const int SettleFrames = 30;

    private struct Entry
    {
        public ItemLook Look;
        public PixelRect Bounds;
        public int Frame;
        public int Index;
        public int LastChange;
        public bool Moving;
        public bool Floating;
    }

    /// <summary>What one item of this frame did: where it was and is, whether it changed, whether it was kept.</summary>
    private struct Seen
    {
        public object Graphic;
        public PixelRect Was, Is;
        public bool Existed, Changed, WasFloating, Moving;
    }

    private readonly Dictionary<object, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<PixelRect> _dirty = [];
    private readonly List<object> _stale = [];
    private readonly List<PixelRect> _overlay = [];
    private readonly List<PixelRect> _covered = [];
    private int _floatingCount;
    private Seen[] _seen = new Seen[256];
    private bool[] _floating = new bool[256];
    private bool[] _coveredItem = new bool[256];
    private int _count;
    private float _width, _height;
    private int _frame, _lastIndex;
    private bool _full;

    /// <summary>The parts to redraw after <see cref="Finish"/> (empty when nothing changed).</summary>
    public IReadOnlyList<PixelRect> Regions => _dirty;

    /// <summary>After <see cref="Finish"/>: whether the item drawn <paramref name="index"/>-th floats over the kept frame.</summary>
    public bool IsFloating(int index) => _floating[index];

    /// <summary>After <see cref="Finish"/>: whether the item drawn <paramref name="index"/>-th floats with a kept item over it.</summary>
    public bool IsCovered(int index) => _coveredItem[index];

    /// <summary>After <see cref="Finish"/>: whether any item floats this frame.</summary>
    public bool AnyFloating => _floatingCount > 0;

    /// <summary>
    /// After <see cref="Finish"/>: the parts of the frame where floating items with no kept item over them are
    /// now. Drawn over the kept frame's copy with every item that touches them, in order, they come out as a
    /// whole redraw would, except where <see cref="CoveredOverlay"/> is drawn after them.
    /// </summary>
    public IReadOnlyList<PixelRect> Overlay => _overlay;

    /// <summary>
    /// After <see cref="Finish"/>: the parts where floating items with a kept item over them are now (a customer
    /// behind the counter). Drawn last, each whole from an opaque ground, they cover whatever the parts of
    /// <see cref="Overlay"/> left there, so those parts need not draw these items.
    /// </summary>
    public IReadOnlyList<PixelRect> CoveredOverlay => _covered;

    /// <summary>Starts a frame of <paramref name="width"/> x <paramref name="height"/> pixels; <paramref name="full"/> forces a full redraw.</summary>
    public void Begin(float width, float height, bool full)
    {
        if (width != _width || height != _height) full = true;
        _width = width;
        _height = height;
        _frame++;
        _lastIndex = -1;
        _full = full;
        _count = 0;
        _dirty.Clear();
    }

    /// <summary>
    /// The item drawn <paramref name="index"/>-th this frame, keyed by its graphic. <paramref name="alwaysDirty"/>
    /// marks a graphic that moves every frame on its own (a particle system with live particles).
    /// </summary>
    public void Observe(object graphic, int index, in ItemLook look, in PixelRect bounds, bool alwaysDirty = false)
    {
        ref var entry = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(_entries, graphic, out bool existed);
        bool changed = false;
        if (existed)
        {
            // Items keep their order from frame to frame; when they do not, the overlaps changed everywhere.
            if (entry.Index < _lastIndex) _full = true;
            _lastIndex = entry.Index;
            changed = alwaysDirty || entry.Look != look || entry.Bounds != bounds;
            // Changed now and in the frame before: it moves, and floats until it settles.
            if (changed && entry.LastChange == _frame - 1) entry.Moving = true;
            else if (entry.Moving && _frame - entry.LastChange > SettleFrames) entry.Moving = false;
            if (changed) entry.LastChange = _frame;
        }
        if (_count == _seen.Length)
        {
            Array.Resize(ref _seen, _count * 2);
            Array.Resize(ref _floating, _count * 2);
            Array.Resize(ref _coveredItem, _count * 2);
        }
        _seen[_count++] = new Seen
        {
            Graphic = graphic, Was = entry.Bounds, Is = bounds, Existed = existed, Changed = changed,
            WasFloating = existed && entry.Floating, Moving = existed && entry.Moving,
        };
        entry.Look = look;
        entry.Bounds = bounds;
        entry.Frame = _frame;
        entry.Index = index;
    }

    /// <summary>Ends the frame: true when the whole kept frame must be redrawn, else <see cref="Regions"/> says where.</summary>
    public bool Finish()
    {
        FindFloating();
        for (int i = 0; i < _count; i++)
        {
            ref readonly var seen = ref _seen[i];
            bool wasKept = seen.Existed && !seen.WasFloating, isKept = !_floating[i];
            if (wasKept && (!isKept || seen.Changed)) Add(seen.Was);
            if (isKept && (!wasKept || seen.Changed)) Add(seen.Is);
            System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrNullRef(_entries, seen.Graphic).Floating = !isKept;
        }
        _stale.Clear();
        foreach (var (graphic, entry) in _entries)
            if (entry.Frame != _frame)
            {
                _stale.Add(graphic);
                if (!entry.Floating) Add(entry.Bounds);
            }
        foreach (var graphic in _stale) _entries.Remove(graphic);
        if (_full) { _dirty.Clear(); return true; }
        Merge(_dirty);
        float area = 0;
        foreach (var r in _dirty) area += r.Area;
        if (_dirty.Count > MaxRegions || area > FullShare * _width * _height) { _dirty.Clear(); return true; }
        return false;
    }

    /// <summary>
    /// The moving items float; where they are now is drawn again over the kept frame's copy. Those with a kept
    /// item over them have parts of their own, so they do not pull the parts of the others into a whole redraw.
    /// </summary>
    private void FindFloating()
    {
        _floatingCount = 0;
        _overlay.Clear();
        _covered.Clear();
        for (int i = 0; i < _count; i++) _floating[i] = _seen[i].Moving;
        for (int i = 0; i < _count; i++)
        {
            _coveredItem[i] = false;
            if (!_floating[i]) continue;
            _floatingCount++;
            var r = _seen[i].Is.Clip(_width, _height);
            if (r.IsEmpty) continue;
            bool covered = false;
            for (int j = i + 1; j < _count && !covered; j++)
                covered = !_floating[j] && _seen[j].Is.Intersects(_seen[i].Is);
            _coveredItem[i] = covered;
            (covered ? _covered : _overlay).Add(r.Snap());
        }
        Merge(_overlay);
        Merge(_covered);
    }

    private void Add(in PixelRect bounds)
    {
        var r = bounds.Clip(_width, _height);
        if (!r.IsEmpty) _dirty.Add(r.Snap());
    }

    /// <summary>Overlapping parts become one, until no two overlap.</summary>
    private static void Merge(List<PixelRect> parts)
    {
        for (bool merged = true; merged;)
        {
            merged = false;
            for (int i = 0; i < parts.Count; i++)
                for (int j = parts.Count - 1; j > i; j--)
                {
                    if (!parts[i].Intersects(parts[j])) continue;
                    parts[i] = parts[i].Union(parts[j]);
                    parts.RemoveAt(j);
                    merged = true;
                }
        }
    }
}
