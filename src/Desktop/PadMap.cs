using PattyRush.Game.Controls;
using Raylib_cs;

namespace PattyRush.Desktop;

/// <summary>raylib's gamepad buttons to the game's (what each does is the game's <see cref="PadControls"/>).</summary>
public static class PadMap
{
    /// <summary>The face buttons by position (A at the bottom), the two middle buttons and the d-pad.</summary>
    public static readonly (GamepadButton Device, PadButton Game)[] Buttons =
    [
        (GamepadButton.RightFaceDown, PadButton.A), (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X), (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.MiddleRight, PadButton.Start), (GamepadButton.MiddleLeft, PadButton.Back),
        (GamepadButton.LeftFaceUp, PadButton.Up), (GamepadButton.LeftFaceDown, PadButton.Down),
        (GamepadButton.LeftFaceLeft, PadButton.Left), (GamepadButton.LeftFaceRight, PadButton.Right),
    ];

    /// <summary>A stick pushed less than this far is at rest (worn sticks drift).</summary>
    public const float DeadZone = 0.25f;
}
