using System.Numerics;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;

namespace PattyRush.Engine.Input;

/// <summary>
/// Pointer and keys as the host reports them. The pointer is in canvas coordinates (y up, origin at
/// the centre). A press and release over the same button taps it; a key with a button's shortcut taps it too.
/// </summary>
public sealed class InputState
{
    private readonly GameEngine _engine;
    private readonly bool[] _pressed = new bool[Enum.GetValues<Key>().Length];
    private readonly List<Key> _pendingKeys = new(8);
    private Vector2 _pointer = new(float.NaN, float.NaN);
    private bool _pointerDown, _pointerUp, _pointerHeld;
    private float _pendingWheel;
    private Button? _hovered, _pressedButton;

    internal InputState(GameEngine engine) => _engine = engine;

    public Vector2 Pointer => _pointer;
    public Button? Hovered => _hovered;

    public void PointerMoved(float x, float y) => _pointer = new Vector2(x, y);
    public void PointerPressed() => _pointerDown = true;
    public void PointerReleased() => _pointerUp = true;
    public void PointerLeft() => _pointer = new Vector2(float.NaN, float.NaN);
    public void KeyPressed(Key key) => _pendingKeys.Add(key);
    /// <summary>The mouse wheel turned by <paramref name="notches"/> (positive away from the player: scroll up).</summary>
    public void WheelMoved(float notches) => _pendingWheel += notches;

    /// <summary>The wheel's turn during this frame, in notches (positive: scroll up).</summary>
    public float Wheel { get; private set; }
    /// <summary>Whether the pointer's button is held down.</summary>
    public bool PointerHeld => _pointerHeld;
    /// <summary>True during the frame in which the pointer's button went down.</summary>
    public bool PointerWentDown { get; private set; }

    /// <summary>
    /// The press in progress will not tap the button it began on (a drag took it over, as when a list is
    /// scrolled by dragging one of its buttons).
    /// </summary>
    public void CancelPress()
    {
        if (_pressedButton is null) return;
        _pressedButton.IsPressed = false;
        _pressedButton = null;
    }

    /// <summary>True during a frame in which any key or the pointer went down (skipping a card).</summary>
    public bool AnyPressed { get; private set; }

    /// <summary>True during the frame in which <paramref name="key"/> went down.</summary>
    public bool GetKeyDown(Key key) => _pressed[(int)key];

    internal void BeginFrame()
    {
        Array.Clear(_pressed);
        Wheel = _pendingWheel;
        _pendingWheel = 0;
        PointerWentDown = _pointerDown;
        AnyPressed = _pendingKeys.Count > 0 || _pointerDown;
        foreach (var k in _pendingKeys)
        {
            _pressed[(int)k] = true;
            PressShortcut(k);
        }
        _pendingKeys.Clear();

        var hit = float.IsNaN(_pointer.X) ? null : _engine.HitTest(_pointer);
        if (hit != _hovered)
        {
            if (_hovered is not null) _hovered.IsHovered = false;
            _hovered = hit;
            if (hit is not null) hit.IsHovered = true;
        }
        if (_pointerDown)
        {
            _pointerHeld = true;
            _pressedButton = hit;
            if (hit is not null) hit.IsPressed = true;
        }
        if (_pointerUp)
        {
            var pressed = _pressedButton;
            _pointerHeld = false;
            _pressedButton = null;
            if (pressed is not null)
            {
                pressed.IsPressed = false;
                if (pressed == hit) pressed.Click();
            }
        }
        if (_pointerHeld && _pressedButton is not null) _pressedButton.IsPressed = _pressedButton == hit;
        _pointerDown = _pointerUp = false;
    }

    private readonly List<Button> _shortcutScratch = new(32);

    /// <summary>
    /// A key printed on a button taps it, by the same rules as the pointer: the button must be on,
    /// interactable, and not covered (a tap at its centre would reach it).
    /// </summary>
    private void PressShortcut(Key key)
    {
        _shortcutScratch.Clear();
        foreach (var root in _engine.Scenes.SceneRoots) root.GetComponentsInChildren(_shortcutScratch);
        foreach (var button in _shortcutScratch)
        {
            if (button.Shortcut != key || !button.CanClick) continue;
            var rect = Layout.WorldRect(button.Node);
            if (_engine.HitTest(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2)) != button) continue;
            button.Click();
            return;
        }
    }
}
