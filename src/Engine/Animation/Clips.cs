namespace PattyRush.Engine.Animation;

/// <summary>
/// The small library of clip shapes every scene builds its states from, so a state is one line:
/// arrive, depart, pop open, close, pulse, shake, idle bob, fade and the count-down flash. Each shape that moves
/// a node across the screen, pops it or shakes it has a calm form for reduced motion (<see cref="AnimationClip.CalmTracks"/>):
/// slides and pops fade, a shake blinks, a bob holds still.
/// </summary>
public static class Clips
{
    /// <summary>Slides in from (<paramref name="fromX"/>, <paramref name="fromY"/>) to the layout position.</summary>
    public static AnimationClip Arrive(string name, float fromX, float fromY, float duration = 0.45f, Ease ease = Ease.OutBack) =>
        new(name, duration, false, null,
            new Track(TrackTarget.OffsetX, new Keyframe(0, fromX), new Keyframe(duration, 0, ease)),
            new Track(TrackTarget.OffsetY, new Keyframe(0, fromY), new Keyframe(duration, 0, ease)))
        { CalmTracks = [Appear(duration)] };

    /// <summary>Slides from the layout position out to (<paramref name="toX"/>, <paramref name="toY"/>) and stays there.</summary>
    public static AnimationClip Depart(string name, float toX, float toY, float duration = 0.4f, Ease ease = Ease.InQuad) =>
        new(name, duration, false, null,
            new Track(TrackTarget.OffsetX, new Keyframe(0, 0), new Keyframe(duration, toX, ease)),
            new Track(TrackTarget.OffsetY, new Keyframe(0, 0), new Keyframe(duration, toY, ease)))
        { CalmTracks = [Disappear(duration)] };

    /// <summary>Scales up from small with a little overshoot while fading in.</summary>
    public static AnimationClip PopOpen(string name, float duration = 0.35f) =>
        new(name, duration, false, null,
            new Track(TrackTarget.Scale, new Keyframe(0, 0.6f), new Keyframe(duration, 1, Ease.OutBack)),
            new Track(TrackTarget.Alpha, new Keyframe(0, 0), new Keyframe(duration * 0.6f, 1)))
        { CalmTracks = [Appear(duration * 0.6f)] };

    /// <summary>Shrinks a little while fading out, and stays invisible.</summary>
    public static AnimationClip Close(string name, float duration = 0.25f) =>
        new(name, duration, false, null,
            new Track(TrackTarget.Scale, new Keyframe(0, 1), new Keyframe(duration, 0.85f, Ease.InQuad)),
            new Track(TrackTarget.Alpha, new Keyframe(0, 1), new Keyframe(duration, 0, Ease.InQuad)))
        { CalmTracks = [Disappear(duration)] };

    /// <summary>Holds still and invisible (a closed panel's rest).</summary>
    public static AnimationClip Hidden(string name) =>
        new(name, 0f, false, null, new Track(TrackTarget.Alpha, new Keyframe(0, 0)));

    /// <summary>Holds still at the layout (a rest state).</summary>
    public static AnimationClip Still(string name) => new(name, 0f);

    /// <summary>Grows and shrinks once (or forever with <paramref name="loop"/>).</summary>
    public static AnimationClip Pulse(string name, float amount = 0.12f, float duration = 0.5f, bool loop = false) =>
        new(name, duration, loop, null,
            new Track(TrackTarget.Scale, new Keyframe(0, 1), new Keyframe(duration / 2, 1 + amount, Ease.OutQuad), new Keyframe(duration, 1, Ease.InOutQuad)));

    /// <summary>Shakes sideways, for a refusal or a wrong tap.</summary>
    public static AnimationClip Shake(string name, float amount = 18f, float duration = 0.4f)
    {
        var keys = new List<Keyframe> { new(0, 0) };
        const int swings = 6;
        for (int i = 1; i <= swings; i++)
            keys.Add(new Keyframe(duration * i / (swings + 1), (i % 2 == 0 ? -1 : 1) * amount * (1 - (float)i / (swings + 1)), Ease.InOutQuad));
        keys.Add(new Keyframe(duration, 0));
        // Calm: two blinks in the same time, so the refusal still shows without moving.
        return new AnimationClip(name, duration, false, null, new Track(TrackTarget.OffsetX, [.. keys]))
        {
            CalmTracks = [new Track(TrackTarget.Alpha, new Keyframe(0, 1), new Keyframe(duration * 0.25f, 0.35f),
                new Keyframe(duration * 0.5f, 1), new Keyframe(duration * 0.75f, 0.35f), new Keyframe(duration, 1))],
        };
    }

    /// <summary>Bobs gently up and down forever (idle figures, floating coins).</summary>
    public static AnimationClip Bob(string name, float height = 8f, float period = 1.6f) =>
        new(name, period, true, null,
            new Track(TrackTarget.OffsetY, new Keyframe(0, 0), new Keyframe(period / 2, height, Ease.InOutQuad), new Keyframe(period, 0, Ease.InOutQuad)),
            new Track(TrackTarget.ScaleY, new Keyframe(0, 1), new Keyframe(period / 2, 1.015f, Ease.InOutQuad), new Keyframe(period, 1, Ease.InOutQuad)))
        { CalmTracks = [] };

    public static AnimationClip FadeIn(string name, float duration = 0.3f) =>
        new(name, duration, false, null, new Track(TrackTarget.Alpha, new Keyframe(0, 0), new Keyframe(duration, 1)));

    public static AnimationClip FadeOut(string name, float duration = 0.3f) =>
        new(name, duration, false, null, new Track(TrackTarget.Alpha, new Keyframe(0, 1), new Keyframe(duration, 0)));

    /// <summary>The last-seconds flash of a clock: a red pulse once a second.</summary>
    public static AnimationClip CountdownFlash(string name) =>
        new(name, 1f, true, null,
            new Track(TrackTarget.Scale, new Keyframe(0, 1), new Keyframe(0.15f, 1.18f), new Keyframe(0.6f, 1, Ease.InOutQuad)),
            new Track(TrackTarget.TintG, new Keyframe(0, 1), new Keyframe(0.15f, 0.35f), new Keyframe(0.8f, 1)),
            new Track(TrackTarget.TintB, new Keyframe(0, 1), new Keyframe(0.15f, 0.35f), new Keyframe(0.8f, 1)));

    private static Track Appear(float duration) => new(TrackTarget.Alpha, new Keyframe(0, 0), new Keyframe(duration, 1));

    private static Track Disappear(float duration) => new(TrackTarget.Alpha, new Keyframe(0, 1), new Keyframe(duration, 0));
}
