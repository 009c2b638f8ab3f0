using System.Runtime.CompilerServices;

namespace PattyRush.Game.Sound.Clips;

/// <summary>Melody voices that sing over the band. Times in seconds, pitch in Hz, gains linear.</summary>
public static class Lead
{
    /// <summary>A soft square lead: a filtered pulse that gains a gentle vibrato as the note is held.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Square(SampleBuffer buffer, double start, double seconds, double hz, float gain)
    {
        var env = new Envelope(0.008, 0.2, 0.65, 0.06, seconds);
        var tone = new OnePole(Math.Min(hz * 5, 4000));
        int at = SampleBuffer.ToIndex(start);
        double step = hz / SampleBuffer.Rate;
        double phase = 0;
        int count = buffer.Room(at, env.Length);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / SampleBuffer.Rate;
            double depth = Math.Min(1, Math.Max(0, (t - 0.18) / 0.25)) * 0.004;
            phase += step * (1 + depth * Oscillator.Sine(5.5 * t));
            float v = tone.LowPass(Oscillator.Square(phase, step, 0.35)) * 0.8f + 0.3f * Oscillator.Sine(phase);
            buffer.Add(at + i, v * env.Next() * gain);
        }
    }

    /// <summary>A brass-like voice for fanfares: a saw whose low-pass opens with the swell of the note.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Brass(SampleBuffer buffer, double start, double seconds, double hz, float gain)
    {
        var env = new Envelope(0.03, 0.25, 0.7, 0.12, seconds);
        var filter = new StateVariableFilter(800, 0.8);
        int at = SampleBuffer.ToIndex(start);
        double step = hz / SampleBuffer.Rate;
        double phase = 0;
        int count = buffer.Room(at, env.Length);
        for (int i = 0; i < count; i++)
        {
            float e = env.Next();
            if ((i & 31) == 0) filter.Set(hz * 1.2 + 3500 * e, 0.8);
            double t = (double)i / SampleBuffer.Rate;
            phase += step * (1 + 0.003 * Oscillator.Sine(5 * t));
            filter.Process(Oscillator.Saw(phase, step) + 0.6f * Oscillator.Saw(phase * 1.003, step));
            buffer.Add(at + i, filter.Low * e * gain);
        }
    }
}
