using System.Numerics;
using PattyRush.Engine.Scene;

namespace PattyRush.Game.Util;

/// <summary>Scales its node to the screen's aspect against a canvas, every frame.</summary>
public sealed class PowerFitter : Component
{
    public Node? canvas;
    public float defScaleValue = 10000f;

    public override void Update(float dt)
    {
        if (canvas is null) return;
        float s = (float)Engine.Screen.Width / Engine.Screen.Height * defScaleValue;
        var size = canvas.Size;
        float scale = s / size.Y / size.X / canvas.LocalScale.X;
        Node.LocalScale = new Vector3(scale, scale, scale);
    }
}
