namespace PattyRush.Engine.UI;

public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>A picture drawn over the node's rectangle: a sprite key, a tint and a fill amount.</summary>
public sealed class Image : Graphic
{
    private float _fill = 1f;

    /// <summary>The sprite key; null or empty draws nothing (an empty slot).</summary>
    public string? Sprite { get; set; }
    public FillMethod FillMethod { get; set; }
    /// <summary>Horizontal: 0 fills from the left, 1 from the right. Radial: 0 from the top, clockwise.</summary>
    public int FillOrigin { get; set; }
    /// <summary>The drawn part, 0 to 1; values outside are clamped.</summary>
    public float FillAmount { get => _fill; set => _fill = Math.Clamp(value, 0f, 1f); }
    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    public Image() { }
    public Image(string? sprite) => Sprite = sprite;
}
