using System.Numerics;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;

namespace PattyRush.Game.Menus;

/// <summary>
/// A vertical list seen through the rectangle of its node: the mouse wheel and dragging move the
/// anchored height of <see cref="Content"/> between <see cref="Min"/> and <see cref="Max"/>, a wheel turn
/// easing there over a few frames. Items fade out as they cross the rectangle's edges and items outside it
/// are not drawn (and so not tappable). A position set from outside, as when the list is prepared, is kept.
/// </summary>
public sealed class ScrollList : Component
{
    /// <summary>Pointer travel, in canvas units, after which a press becomes a drag and taps nothing.</summary>
    public const float DragThreshold = 14f;
    /// <summary>Canvas units over which an item fades out as it crosses the edge: it is gone before it spills far.</summary>
    private const float FadeBand = 70f;

    public required Node Content { get; init; }
    /// <summary>The nodes that fade at the edges (their centres are measured).</summary>
    public required Node Items { get; init; }
    public float Min { get; init; }
    public float Max { get; init; }
    /// <summary>Canvas units one notch of the wheel scrolls.</summary>
    public float WheelStep { get; init; } = 294f;
    /// <summary>The scroll bar's knob, moved along <see cref="KnobTravel"/> (optional).</summary>
    public Node? Knob { get; init; }
    public float KnobTravel { get; init; }

    private float _target, _lastSet = float.NaN;
    private bool _dragging, _dragStarted;
    private float _dragFromPointer, _dragFromContent;

    /// <summary>Where the content is heading.</summary>
    public float Target => _target;

    /// <summary>Scrolls smoothly so that the content's anchored height becomes <paramref name="y"/> (clamped).</summary>
    public void ScrollTo(float y) => _target = Math.Clamp(y, Min, Max);

    public override void OnEnable()
    {
        _dragging = false;
        _lastSet = float.NaN;
    }

    public override void Update(float dt)
    {
        float y = Content.AnchoredPosition.Y;
        if (y != _lastSet) _target = Math.Clamp(y, Min, Max);

        var input = Engine.Input;
        var view = Layout.WorldRect(Node);
        if (input.Wheel != 0 && view.Contains(input.Pointer)) ScrollTo(_target - input.Wheel * WheelStep);
        Drag(input, view);

        y = _dragging ? _target : y + (_target - y) * Math.Min(1f, dt * 14f);
        if (Math.Abs(_target - y) < 0.5f) y = _target;
        Place(y);
    }

    private void Drag(Engine.Input.InputState input, Rect view)
    {
        if (input.PointerWentDown && view.Contains(input.Pointer))
        {
            _dragging = true;
            _dragStarted = false;
            _dragFromPointer = input.Pointer.Y;
            _dragFromContent = Content.AnchoredPosition.Y;
        }
        if (!_dragging) return;
        if (!input.PointerHeld || float.IsNaN(input.Pointer.Y))
        {
            _dragging = false;
            return;
        }
        float moved = input.Pointer.Y - _dragFromPointer;
        if (!_dragStarted && Math.Abs(moved) < DragThreshold) return;
        if (!_dragStarted) input.CancelPress();
        _dragStarted = true;
        // Dragging up pulls the later rows up into view.
        ScrollTo(_dragFromContent + moved);
    }

    private void Place(float y)
    {
        Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, y);
        _lastSet = y;
        float half = Node.SizeDelta.Y / 2;
        float offset = y + Items.AnchoredPosition.Y;
        var items = Items.Children;
        for (int i = 0; i < items.Count; i++)
        {
            // How far the item's far edge reaches past the list's edge.
            float crossing = Math.Abs(offset + items[i].AnchoredPosition.Y) + items[i].SizeDelta.Y / 2 - half;
            items[i].Alpha = Math.Clamp(1f - crossing / FadeBand, 0f, 1f);
        }
        if (Knob is not null && Max > Min)
            Knob.AnchoredPosition = new Vector2(Knob.AnchoredPosition.X, KnobTravel / 2 - (y - Min) / (Max - Min) * KnobTravel);
    }
}
