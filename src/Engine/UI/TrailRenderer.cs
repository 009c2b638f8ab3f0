namespace PattyRush.Engine.UI;

/// <summary>A trail behind a moving node; its widths are in canvas pixels.</summary>
public sealed class TrailRenderer : Graphic
{
    public float StartWidth { get; set; } = 20;
    public float EndWidth { get; set; }
}
