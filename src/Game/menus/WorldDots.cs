using PattyRush.Engine;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.State;

namespace PattyRush.Game.Menus;

/// <summary>The carousel's page dots: the dot of the selected world is lit, the others dim.</summary>
public sealed class WorldDots : Component
{
    private static readonly Color Lit = new(1f, 0.83f, 0.25f, 1), Dim = new(0.29f, 0.17f, 0.09f, 0.45f);

    public override void Update(float dt)
    {
        int slot = WorldCarousel.Slot(GlobalVariables.numberOfWorldSelected);
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var dot = Node.GetChild(i);
            dot.Require<Image>().Color = i == slot ? Lit : Dim;
            dot.LocalScale = i == slot ? new System.Numerics.Vector3(1.25f, 1.25f, 1) : System.Numerics.Vector3.One;
        }
    }
}
