namespace PattyRush.Game.Sound.Clips;

/// <summary>
/// Plays an instrument's notes, rendering each distinct note (pitch and length) only once and
/// mixing in copies of it afterwards. A music loop repeats the same notes many times, so this
/// keeps start-up rendering fast.
/// </summary>
public sealed class NoteCache
{
    private const double TailSeconds = 4;
    private readonly Instrument _instrument;
    private readonly Dictionary<(double Hz, int Length), float[]> _notes = [];
    private SampleBuffer? _scratch;

    public NoteCache(Instrument instrument) => _instrument = instrument;

    /// <summary>Mixes a note of <paramref name="seconds"/> at <paramref name="hz"/> into <paramref name="target"/> at <paramref name="start"/> seconds.</summary>
    public void Play(SampleBuffer target, double start, double seconds, double hz, float gain)
    {
        int length = SampleBuffer.ToIndex(seconds);
        if (!_notes.TryGetValue((hz, length), out float[]? note))
        {
            note = Render(seconds, hz);
            _notes[(hz, length)] = note;
        }
        int at = SampleBuffer.ToIndex(start);
        target.AddRange(at, note, gain);
    }

    private float[] Render(double seconds, double hz)
    {
        if (_scratch is null || _scratch.Length < SampleBuffer.ToIndex(seconds + TailSeconds))
            _scratch = new SampleBuffer(seconds + TailSeconds);
        _scratch.Clear();
        _instrument(_scratch, 0, seconds, hz, 1f);
        return _scratch.Samples[.._scratch.End];
    }
}
