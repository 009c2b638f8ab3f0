namespace PattyRush.Game.Sound.Clips;

/// <summary>
/// The timeline of a looping music track in 4/4: converts beats to seconds (with optional swing)
/// and holds the circular buffer the voices play into, so the last bar runs on into the first.
/// </summary>
public sealed class Song
{
    private readonly double _swing;

    /// <summary>A song of <paramref name="bars"/> bars at <paramref name="bpm"/> beats per minute.
    /// <paramref name="swing"/> is where the off-beat eighth falls within the beat: 0.5 straight, 0.66 full swing.</summary>
    public Song(double bpm, int bars, double swing = 0.5)
    {
        Bpm = bpm;
        Bars = bars;
        _swing = swing;
        Buffer = new SampleBuffer(Seconds(bars * 4), circular: true);
    }

    public double Bpm { get; }
    public int Bars { get; }
    public SampleBuffer Buffer { get; }

    /// <summary>Seconds from the start of the song to <paramref name="beat"/>, with swung eighths.</summary>
    public double Seconds(double beat)
    {
        double whole = Math.Floor(beat);
        double f = beat - whole;
        double swung = f < 0.5 ? f / 0.5 * _swing : _swing + (f - 0.5) / 0.5 * (1 - _swing);
        return (whole + swung) * 60 / Bpm;
    }

    /// <summary>Length in seconds of a note starting at <paramref name="beat"/> and lasting <paramref name="beats"/>.</summary>
    public double Duration(double beat, double beats) => Seconds(beat + beats) - Seconds(beat);
}
