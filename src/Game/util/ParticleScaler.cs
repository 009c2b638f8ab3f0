using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;

namespace PattyRush.Game.Util;

/// <summary>Scales the trails of its node and its children.</summary>
public sealed class ParticleScaler : Component
{
    public float particleScale = 1f;
    public float prevScale;

    public override void Start() => prevScale = particleScale;

    /// <summary>Multiplies the start and end width of every active trail here and below by <paramref name="scaleFactor"/>.</summary>
    public void ScaleTrailRenderers(float scaleFactor)
    {
        var trails = new List<TrailRenderer>();
        Node.GetComponentsInChildren(trails);
        foreach (var t in trails)
        {
            if (!t.IsActiveAndEnabled) continue;
            t.StartWidth *= scaleFactor;
            t.EndWidth *= scaleFactor;
        }
    }
}
