using PattyRush.Engine.Scene;

namespace PattyRush.Engine.UI;

/// <summary>An outline around the text on the same node.</summary>
public sealed class Outline : Component
{
    public Color EffectColor { get; set; } = new(0.29f, 0.17f, 0.09f, 1);
    /// <summary>Outline thickness in canvas pixels.</summary>
    public float EffectDistance { get; set; } = 4f;
}
