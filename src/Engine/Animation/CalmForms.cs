namespace PattyRush.Engine.Animation;

/// <summary>
/// The calm form of a clip that was not given one (<see cref="AnimationClip.CalmTracks"/>), for reduced motion:
/// every move and turn holds still, where the node rests. A clip that brings the node to rest from elsewhere
/// fades it in there instead; one that takes it away fades it out where it stood; one that moves it and brings it
/// back (a shake, a hop) blinks it once, so the cue still shows. A clip with its own fade keeps just that.
/// </summary>
internal static class CalmForms
{
    private const float Still = 0.5f;

    public static Track[] Derive(AnimationClip clip)
    {
        if (!Array.Exists(clip.Tracks, Moves)) return clip.Tracks;
        bool fades = Array.Exists(clip.Tracks, t => t.Target == TrackTarget.Alpha);
        bool arrives = false, leaves = false, returns = false;
        var calm = new List<Track>(clip.Tracks.Length + 1);
        foreach (var track in clip.Tracks)
        {
            if (!Moves(track)) { calm.Add(track); continue; }
            float from = track.Evaluate(0), to = track.Evaluate(clip.Duration);
            bool toRest = !clip.Loop && MathF.Abs(to) + Still < MathF.Abs(from);
            bool away = !clip.Loop && MathF.Abs(from) + Still < MathF.Abs(to);
            arrives |= toRest;
            leaves |= away;
            returns |= !clip.Loop && !toRest && !away && Array.Exists(track.Keys, k => MathF.Abs(k.Value - from) > Still);
            calm.Add(new Track(track.Target, new Keyframe(0, toRest ? to : from)));
        }
        if (!fades && clip.Duration > 0)
        {
            float d = clip.Duration;
            if (arrives) calm.Add(new Track(TrackTarget.Alpha, new Keyframe(0, 0), new Keyframe(d, 1)));
            else if (leaves) calm.Add(new Track(TrackTarget.Alpha, new Keyframe(0, 1), new Keyframe(d, 0)));
            else if (returns) calm.Add(new Track(TrackTarget.Alpha, new Keyframe(0, 1), new Keyframe(d / 2, 0.4f), new Keyframe(d, 1)));
        }
        return [.. calm];
    }

    private static bool Moves(Track track) => track.Target is TrackTarget.OffsetX or TrackTarget.OffsetY or TrackTarget.Rotation;
}
