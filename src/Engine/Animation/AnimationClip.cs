namespace PattyRush.Engine.Animation;

/// <summary>An event on a clip's timeline: calls the hook <see cref="Hook"/> on the node's components.</summary>
public readonly record struct AnimationEvent(float Time, string Hook, object? Argument = null);

/// <summary>
/// A named state of an animator: tracks over <see cref="Duration"/> seconds, looping or not,
/// events on its timeline, and the state that follows when it ends.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float duration, bool loop = false, string? next = null, params Track[] tracks)
    {
        Name = name;
        Duration = Math.Max(duration, 0f);
        Loop = loop;
        Next = next;
        Tracks = tracks;
    }

    public string Name { get; }
    public float Duration { get; }
    public bool Loop { get; }
    /// <summary>The state played when this one ends (non-looping states only).</summary>
    public string? Next { get; set; }
    public Track[] Tracks { get; }
    /// <summary>
    /// The tracks played instead while the engine's <see cref="GameEngine.ReducedMotion"/> is on (the same length,
    /// events and next state); when null, a calm form is made from <see cref="Tracks"/> (see <see cref="CalmForms"/>).
    /// </summary>
    public Track[]? CalmTracks { get; init; }

    private Track[]? _derivedCalm;

    /// <summary>What plays with reduced motion: <see cref="CalmTracks"/>, else a calm form made from the tracks (<see cref="CalmForms"/>).</summary>
    internal Track[] Calm => CalmTracks ?? (_derivedCalm ??= CalmForms.Derive(this));
    public List<AnimationEvent> Events { get; } = [];

    /// <summary>Adds an event that calls <paramref name="hook"/> at <paramref name="time"/> seconds.</summary>
    public AnimationClip On(float time, string hook, object? argument = null)
    {
        Events.Add(new AnimationEvent(time, hook, argument));
        Events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>Chains <paramref name="next"/> after this state.</summary>
    public AnimationClip Then(string next) { Next = next; return this; }
}
