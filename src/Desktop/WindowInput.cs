using System.Numerics;
using PattyRush.Desktop.Platform;
using PattyRush.Desktop.Rendering;
using PattyRush.Engine;
using PattyRush.Game.Controls;
using Raylib_cs;
using Key = PattyRush.Engine.Input.Key;

namespace PattyRush.Desktop;

/// <summary>
/// What the window heard since the last frame, handed to the engine: the focus (as pause and resume), the
/// mouse's moves, button and wheel, the keys (the window's own keys taken first) and the first gamepad.
/// </summary>
internal sealed class WindowInput(GameEngine engine, PadControls pad, bool underDriver, Func<Key, bool> hostKey, Action toggleFullscreen)
{
    private bool _focused = true;
    private Vector2 _lastMouse = new(float.NaN);
    private readonly PointerButtonFeed _pointerButton = new();

    /// <summary>Reads the window's events of this frame; <paramref name="renderer"/> maps the mouse onto the canvas.</summary>
    public void Poll(Renderer renderer)
    {
        // Under the driver, pause and resume come only from its "app" commands, so a run does not
        // depend on which window a desktop (or a headless X server) happens to focus.
        bool focused = underDriver || (Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized());
        if (focused != _focused)
        {
            _focused = focused;
            engine.ApplicationPause(!focused);
        }
        // The pointer follows the mouse only while the mouse moves, so the pad can move it too.
        var rawMouse = Raylib.GetMousePosition();
        if (rawMouse != _lastMouse)
        {
            _lastMouse = rawMouse;
            var mouse = renderer.ToCanvas(rawMouse * WindowUnits.PixelsPerUnit());
            engine.Input.PointerMoved(mouse.X, mouse.Y);
            pad.MouseMoved(mouse);
        }
        // The button's events when they are heard (a quick click within one frame is one of them), else its state.
        if (MouseButtonEvents.Listening) MouseButtonEvents.DrainInto(_pointerButton);
        else
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left)) _pointerButton.Add(pressed: true);
            if (Raylib.IsMouseButtonReleased(MouseButton.Left)) _pointerButton.Add(pressed: false);
        }
        var (down, up) = _pointerButton.NextFrame();
        if (down) engine.Input.PointerPressed();
        if (up) engine.Input.PointerReleased();
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) engine.Input.WheelMoved(wheel);
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
        {
            bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
            if (k == KeyboardKey.Enter && alt) { toggleFullscreen(); continue; }
            if (KeyMap.From(k) is { } key && !hostKey(key)) engine.Input.KeyPressed(key);
        }
        PollPad();
    }

    private void PollPad()
    {
        const int first = 0;
        if (!Raylib.IsGamepadAvailable(first)) return;
        foreach (var (device, button) in PadMap.Buttons)
        {
            if (Raylib.IsGamepadButtonPressed(first, device)) pad.Press(button);
            if (Raylib.IsGamepadButtonReleased(first, device)) pad.Release(button);
        }
        float x = Raylib.GetGamepadAxisMovement(first, GamepadAxis.LeftX), y = Raylib.GetGamepadAxisMovement(first, GamepadAxis.LeftY);
        if (MathF.Abs(x) < PadMap.DeadZone) x = 0;
        if (MathF.Abs(y) < PadMap.DeadZone) y = 0;
        pad.Stick(x, -y, Raylib.GetFrameTime());
    }
}
