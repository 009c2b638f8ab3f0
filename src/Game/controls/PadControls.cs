using System.Numerics;
using PattyRush.Engine;
using PattyRush.Engine.Input;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;

namespace PattyRush.Game.Controls;

/// <summary>
/// What a gamepad does in the game, the one mapping the window's pad and the driver's "pad" command share:
/// the stick moves the pointer freely and the d-pad moves it to the nearest button that a tap would reach in
/// that direction; A taps what the pointer is over (pressed and released as the mouse button is); B and Back
/// are the back key (Esc), Start presses Enter (the main button of a pop-up, play on the menus), X and Y the
/// keys of the time freeze and of extra time. Corner brackets mark the pointer while the pad moved it last.
/// </summary>
public sealed class PadControls
{
    /// <summary>How fast the stick, pushed all the way, moves the pointer: canvas pixels a second.</summary>
    public const float StickSpeed = 1400f;
    private const float HalfWidth = 960, HalfHeight = 540, OutsideTheCone = 10_000;

    private readonly GameEngine _engine;
    private readonly List<Button> _buttons = new(64);
    private Vector2 _pointer;
    private Node? _ring;

    public PadControls(GameEngine engine) => _engine = engine;

    /// <summary>The pointer as the pad left it, in canvas pixels (y up, the centre at 0, 0).</summary>
    public Vector2 Pointer => _pointer;

    /// <summary>The key a button presses, or null for the pointer's buttons (A and the d-pad).</summary>
    public static Key? KeyOf(PadButton button) => button switch
    {
        PadButton.B or PadButton.Back => Key.Escape,
        PadButton.Start => Key.Enter,
        PadButton.X => KeyBindings.Current[Control.Freeze],
        PadButton.Y => KeyBindings.Current[Control.AddTime],
        _ => null,
    };

    public void Press(PadButton button)
    {
        var input = _engine.Input;
        switch (button)
        {
            case PadButton.A: Show(); input.PointerMoved(_pointer.X, _pointer.Y); input.PointerPressed(); break;
            case PadButton.Up: Step(new Vector2(0, 1)); break;
            case PadButton.Down: Step(new Vector2(0, -1)); break;
            case PadButton.Left: Step(new Vector2(-1, 0)); break;
            case PadButton.Right: Step(new Vector2(1, 0)); break;
            default: input.KeyPressed(KeyOf(button)!.Value); break;
        }
    }

    public void Release(PadButton button)
    {
        if (button == PadButton.A) _engine.Input.PointerReleased();
    }

    /// <summary>The stick at (<paramref name="x"/>, <paramref name="y"/>), each -1 to 1 with up positive, held for <paramref name="dt"/> seconds.</summary>
    public void Stick(float x, float y, float dt)
    {
        if (x == 0 && y == 0) return;
        MoveTo(_pointer + new Vector2(x, y) * StickSpeed * dt);
    }

    /// <summary>The mouse moved: the pad's pointer starts from there next time, and its brackets go.</summary>
    public void MouseMoved(Vector2 at)
    {
        _pointer = at;
        _ring?.SetActive(false);
    }

    /// <summary>Moves the pointer to the centre of the nearest reachable button in <paramref name="direction"/>, if there is one.</summary>
    private void Step(Vector2 direction)
    {
        _buttons.Clear();
        foreach (var root in _engine.Scenes.SceneRoots) root.GetComponentsInChildren(_buttons);
        Vector2? best = null;
        float bestScore = float.MaxValue;
        foreach (var button in _buttons)
        {
            if (!button.CanClick) continue;
            var rect = Layout.WorldRect(button.Node);
            var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
            var offset = centre - _pointer;
            float along = Vector2.Dot(offset, direction), across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            // Ahead: within 60 degrees either side first, a button in line beating a nearer one off to the side.
            if (along < 1) continue;
            float score = along + across * 2 + (across > along * 1.75f ? OutsideTheCone : 0);
            if (score >= bestScore || _engine.HitTest(centre) != button) continue;
            (best, bestScore) = (centre, score);
        }
        if (best is { } target) MoveTo(target);
    }

    private void MoveTo(Vector2 at)
    {
        _pointer = Vector2.Clamp(at, new Vector2(-HalfWidth, -HalfHeight), new Vector2(HalfWidth, HalfHeight));
        _engine.Input.PointerMoved(_pointer.X, _pointer.Y);
        Show();
    }

    /// <summary>The brackets over the pointer, kept above every scene.</summary>
    private void Show()
    {
        if (_ring is null)
        {
            _ring = new Node("PadPointer") { SizeDelta = new Vector2(150, 150) };
            _ring.Add(new Image(Shared.SpriteKeys.Ui.PadPointer) { RaycastTarget = false });
            _engine.Scenes.AddPersistent(_ring);
        }
        _ring.SetActive(true);
        _ring.AnchoredPosition = _pointer;
    }
}
