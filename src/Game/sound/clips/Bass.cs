using System.Runtime.CompilerServices;

namespace PattyRush.Game.Sound.Clips;

/// <summary>Bass voices. Times in seconds, pitch in Hz, gains linear.</summary>
public static class Bass
{
    /// <summary>A plucked upright bass: a warm sine core with a softly filtered saw for the string's bite.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Upright(SampleBuffer buffer, double start, double seconds, double hz, float gain)
    {
        var env = new Envelope(0.006, 0.45, 0.2, 0.06, seconds);
        var bite = Envelope.Pluck(0.003, 0.08);
        var tone = new OnePole(hz * 4);
        int at = SampleBuffer.ToIndex(start);
        double step = hz / SampleBuffer.Rate;
        double phase = 0;
        int count = buffer.Room(at, env.Length);
        for (int i = 0; i < count; i++)
        {
            float saw = tone.LowPass(Oscillator.Saw(phase, step));
            float b = i < bite.Length ? bite.Next() : 0f;
            float v = Oscillator.Sine(phase) + (0.25f + 0.6f * b) * saw;
            buffer.Add(at + i, v * env.Next() * gain);
            phase += step;
        }
    }

    /// <summary>A bouncy synth bass: saw and square through a low-pass whose cutoff snaps down after the attack.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Synth(SampleBuffer buffer, double start, double seconds, double hz, float gain)
    {
        var env = new Envelope(0.003, 0.15, 0.55, 0.04, seconds);
        var filter = new StateVariableFilter(1800, 1.4);
        int at = SampleBuffer.ToIndex(start);
        double step = hz / SampleBuffer.Rate;
        double phase = 0;
        int count = buffer.Room(at, env.Length);
        for (int i = 0; i < count; i++)
        {
            if ((i & 31) == 0)
                filter.Set(hz * 1.5 + 1800 * Math.Exp(-i / (0.06 * SampleBuffer.Rate)), 1.4);
            float raw = 0.6f * Oscillator.Saw(phase, step) + 0.4f * Oscillator.Square(phase, step);
            filter.Process(raw);
            float v = filter.Low + 0.5f * Oscillator.Sine(phase);
            buffer.Add(at + i, v * env.Next() * gain);
            phase += step;
        }
    }
}
