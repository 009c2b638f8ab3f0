namespace PattyRush.Engine.Animation;

/// <summary>What an animation track drives. Offsets add to the node's layout; scale and alpha multiply it.</summary>
public enum TrackTarget { OffsetX, OffsetY, Scale, ScaleX, ScaleY, Rotation, Alpha, TintR, TintG, TintB }

public enum Ease { Linear, InQuad, OutQuad, InOutQuad, OutBack, OutBounce, Step }

/// <summary>A key of a track: at <see cref="Time"/> seconds the value is <see cref="Value"/>, reached with <see cref="Ease"/>.</summary>
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.OutQuad);

/// <summary>One animated property over time.</summary>
public sealed class Track(TrackTarget target, params Keyframe[] keys)
{
    public TrackTarget Target { get; } = target;
    public Keyframe[] Keys { get; } = keys;

    public float Evaluate(float t)
    {
        var keys = Keys;
        if (t <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            float span = b.Time - a.Time;
            float u = span <= 0 ? 1 : (t - a.Time) / span;
            return a.Value + (b.Value - a.Value) * Apply(b.Ease, u);
        }
        return keys[^1].Value;
    }

    public static float Apply(Ease ease, float u) => ease switch
    {
        Ease.Linear => u,
        Ease.InQuad => u * u,
        Ease.OutQuad => 1 - (1 - u) * (1 - u),
        Ease.InOutQuad => u < 0.5f ? 2 * u * u : 1 - MathF.Pow(-2 * u + 2, 2) / 2,
        Ease.OutBack => 1 + 2.70158f * MathF.Pow(u - 1, 3) + 1.70158f * MathF.Pow(u - 1, 2),
        Ease.OutBounce => Bounce(u),
        Ease.Step => u < 1 ? 0 : 1,
        _ => u,
    };

    private static float Bounce(float u)
    {
        const float n = 7.5625f, d = 2.75f;
        if (u < 1 / d) return n * u * u;
        if (u < 2 / d) { u -= 1.5f / d; return n * u * u + 0.75f; }
        if (u < 2.5f / d) { u -= 2.25f / d; return n * u * u + 0.9375f; }
        u -= 2.625f / d;
        return n * u * u + 0.984375f;
    }
}
