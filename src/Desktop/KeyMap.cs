/*
 * Translates the raylib key codes polled by the window loop into the engine's keys, which go to
 * the host shortcuts first and then to the game.
 */
using Raylib_cs;
using Key = PattyRush.Engine.Input.Key;

namespace PattyRush.Desktop;

/// <summary>raylib's keys to the game's.</summary>
public static class KeyMap
{
    /// <summary>
    /// Digits and letters map by offset, so Key must keep D0 to D9 and A to Z consecutive: Seven
    /// and Kp7 both give D0 + 7. The caller drops a null.
    /// </summary>
    public static Key? From(KeyboardKey k) => k switch
    {
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.F3 => Key.F3,
        KeyboardKey.F11 => Key.F11,
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => Key.D0 + (k - KeyboardKey.Zero),
        >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 => Key.D0 + (k - KeyboardKey.Kp0),
        >= KeyboardKey.A and <= KeyboardKey.Z => Key.A + (k - KeyboardKey.A),
        _ => null,
    };
}
