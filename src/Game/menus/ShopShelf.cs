using System.Numerics;
using PattyRush.Engine.Scene;

namespace PattyRush.Game.Menus;

/// <summary>
/// The shop's shelf: the wares on show (its children switched on) stand side by side, <see cref="Step"/> apart,
/// centred on the shelf; a ware that is hidden (the free coins while no video can play) leaves no gap.
/// </summary>
public sealed class ShopShelf : Component
{
    /// <summary>Canvas pixels between two wares' centres.</summary>
    public float Step { get; init; } = 400;

    public override void Start() => Arrange();

    public override void Update(float dt) => Arrange();

    /// <summary>Places the wares on show now.</summary>
    public void Arrange()
    {
        int shown = 0;
        for (int i = 0; i < Node.ChildCount; i++) if (Node.GetChild(i).ActiveSelf) shown++;
        float x = -(shown - 1) * Step / 2;
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var ware = Node.GetChild(i);
            if (!ware.ActiveSelf) continue;
            var at = new Vector2(x, ware.AnchoredPosition.Y);
            if (ware.AnchoredPosition != at) ware.AnchoredPosition = at;
            x += Step;
        }
    }
}
