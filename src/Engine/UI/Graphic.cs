using PattyRush.Engine.Scene;

namespace PattyRush.Engine.UI;

/// <summary>Anything the renderer draws: a colour, a raycast flag and an optional sorting layer and order.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
    /// <summary>Whether a pointer over it is caught (blocking what lies beneath).</summary>
    public bool RaycastTarget { get; set; } = true;
    /// <summary>Set by a sorting-layer component; draws with the layer's order instead of tree order.</summary>
    public string? SortingLayerName { get; set; }
    public int SortingOrder { get; set; }
}
