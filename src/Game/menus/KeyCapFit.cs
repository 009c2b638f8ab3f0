using System.Numerics;
using PattyRush.Engine.Scene;

namespace PattyRush.Game.Menus;

/// <summary>
/// A key cap grows with the player's text size, so its letters, which grow too, stay inside it as they sit at
/// 100 %: the cap and its label are <see cref="Size"/> times the text scale, about the cap's own centre.
/// </summary>
public sealed class KeyCapFit : Component
{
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
