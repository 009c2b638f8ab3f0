using System.Numerics;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;

namespace PattyRush.Game.Kitchen;

/// <summary>
/// Lays the layer slots of a burger (the children of its node, bottom first) on top of each other by the
/// drawn height of the picture each one shows, so a stack of thick and thin layers reads like a real burger.
/// The node's pivot is the bottom of the stack; <see cref="LayerWidth"/> is the drawn width of a layer.
/// It lays the slots out again only when one of their pictures changes.
/// </summary>
public sealed class BurgerStack : Component
{
    /// <summary>Pixels (at full size) by which a layer sinks into the one below.</summary>
    public const float Overlap = 18f;

    /// <summary>Drawn width of a layer in canvas pixels.</summary>
    public float LayerWidth = KitchenArt.LayerWidth;

    private Image[] _slots = [];
    private string?[] _shown = [];

    public override void Awake()
    {
        _slots = [.. Node.Children.Select(c => c.Require<Image>())];
        _shown = new string?[_slots.Length];
        Relayout();
    }

    public override void Update(float dt)
    {
        for (int i = 0; i < _slots.Length; i++)
        {
            if (ReferenceEquals(_slots[i].Sprite, _shown[i])) continue;
            Relayout();
            return;
        }
    }

    private void Relayout()
    {
        float scale = LayerWidth / KitchenArt.LayerWidth, y = 0;
        for (int i = 0; i < _slots.Length; i++)
        {
            var sprite = _shown[i] = _slots[i].Sprite;
            float h = KitchenArt.LayerHeightOf(sprite) * scale;
            var node = _slots[i].Node;
            node.Pivot = new Vector2(0.5f, 0f);
            node.AnchorMin = node.AnchorMax = new Vector2(0.5f, 0f);
            node.SizeDelta = new Vector2(LayerWidth, Math.Max(h, 1));
            node.AnchoredPosition = new Vector2(0, y);
            if (h > 0) y += h - Overlap * scale;
        }
    }
}
