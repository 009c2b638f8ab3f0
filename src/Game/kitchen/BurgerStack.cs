using System.Numerics;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;

namespace PattyRush.Game.Kitchen;

/// <summary>
/// Lays the layer slots of a burger (the children of its node, bottom first) on top of each other by the
/// drawn height of the picture each one shows, so a stack of thick and thin layers reads like a real burger.
/// The node's pivot is the bottom of the stack; <see cref="LayerWidth"/> is the drawn width of a layer. With a
/// <see cref="MaxHeight"/> the stack shrinks to fit that height and sits in the middle of it, so a tall order shows
/// every layer. It lays the slots out again only when one of their pictures changes.
/// </summary>
public sealed class BurgerStack : Component
{
    /// <summary>Pixels (at full size) by which a layer sinks into the one below, as on a real burger.</summary>
    public const float Overlap = 18f;

    /// <summary>Drawn width of a layer in canvas pixels (at most: a <see cref="MaxHeight"/> may shrink it).</summary>
    public float LayerWidth = KitchenArt.LayerWidth;

    /// <summary>Pixels (at full size) by which a layer sinks into the one below in this stack.</summary>
    public float LayerOverlap = Overlap;

    /// <summary>The height the stack must fit in and is centred in, in canvas pixels; 0 for no limit.</summary>
    public float MaxHeight;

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
        float full = 0;
        for (int i = 0; i < _slots.Length; i++)
        {
            _shown[i] = _slots[i].Sprite;
            float h = KitchenArt.LayerHeightOf(_shown[i]);
            if (h > 0) full += h - LayerOverlap;
        }
        if (full > 0) full += LayerOverlap;
        float scale = LayerWidth / KitchenArt.LayerWidth;
        if (MaxHeight > 0 && full * scale > MaxHeight) scale = MaxHeight / full;
        float y = MaxHeight > 0 ? (MaxHeight - full * scale) / 2 : 0;
        for (int i = 0; i < _slots.Length; i++)
        {
            float h = KitchenArt.LayerHeightOf(_shown[i]) * scale;
            var node = _slots[i].Node;
            node.Pivot = new Vector2(0.5f, 0f);
            node.AnchorMin = node.AnchorMax = new Vector2(0.5f, 0f);
            node.SizeDelta = new Vector2(KitchenArt.LayerWidth * scale, Math.Max(h, 1));
            node.AnchoredPosition = new Vector2(0, y);
            if (h > 0) y += h - LayerOverlap * scale;
        }
    }
}
