using System.Numerics;
using PattyRush.Engine.Scene;

namespace PattyRush.Game.Menus;

/// <summary>
/// A key cap grows with the player's text size, so its letters, which grow too, stay inside it as they sit at
/// 100 %: the cap and its label are <see cref="Size"/> times the text scale, about the cap's own centre.
/// </summary>
public sealed class KeyCapFit : Component
{
    /// <summary>How far a key cap at a button's corner hangs past the button's right and bottom edges.</summary>
    public const float Overhang = 10;

    /// <summary>Where a cap of <paramref name="cap"/> size sits on a button of <paramref name="button"/> size: at its lower right corner.</summary>
    public static Vector2 LowerRight(Vector2 button, Vector2 cap) =>
        new(button.X / 2 - cap.X / 2 + Overhang, -button.Y / 2 + cap.Y / 2 - Overhang);

    /// <summary>The cap's size at 100 % text.</summary>
    public required Vector2 Size { get; init; }
    /// <summary>The cap's lettering, as large as the cap.</summary>
    public required Node Label { get; init; }

    private float _scale = float.NaN;

    public override void Awake() => Fit();

    public override void Update(float dt) => Fit();

    private void Fit()
    {
        float scale = Engine.TextScale;
        if (scale == _scale) return;
        _scale = scale;
        Node.SizeDelta = Size * scale;
        Label.SizeDelta = Size * scale;
    }
}
