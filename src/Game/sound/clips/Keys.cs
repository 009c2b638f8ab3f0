using System.Runtime.CompilerServices;

namespace PattyRush.Game.Sound.Clips;

/// <summary>Keyboard and mallet voices for chords and melodies. Times in seconds, pitch in Hz, gains linear.</summary>
public static class Keys
{
    /// <summary>An electric piano: a two-operator FM tone whose brightness fades as the note rings, with a slow tremolo.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ElectricPiano(SampleBuffer buffer, double start, double seconds, double hz, float gain)
    {
        var env = new Envelope(0.004, 0.8, 0.3, 0.12, seconds);
        var brightness = Envelope.Pluck(0.001, 0.18);
        int at = SampleBuffer.ToIndex(start);
        double step = hz / SampleBuffer.Rate;
        double phase = 0;
        int count = buffer.Room(at, env.Length);
        for (int i = 0; i < count; i++)
        {
            float index = 0.08f + 0.35f * (i < brightness.Length ? brightness.Next() : 0f);
            float modulator = Oscillator.Sine(phase) * index;
            float tremolo = 1f - 0.12f * (0.5f + 0.5f * Oscillator.Sine(4.5 * i / SampleBuffer.Rate));
            float v = Oscillator.Sine(phase + modulator) * tremolo;
            buffer.Add(at + i, v * env.Next() * gain);
            phase += step;
        }
    }

    /// <summary>A vibraphone: a pure bar tone plus its fourth partial, with the motor's shimmering tremolo.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Vibes(SampleBuffer buffer, double start, double seconds, double hz, float gain)
    {
        var env = new Envelope(0.002, 1.1, 0.0, 0.25, seconds);
        var partial = Envelope.Pluck(0.001, 0.12);
        int at = SampleBuffer.ToIndex(start);
        double step = hz / SampleBuffer.Rate;
        double phase = 0;
        int count = buffer.Room(at, env.Length);
        for (int i = 0; i < count; i++)
        {
            float high = i < partial.Length ? 0.3f * Oscillator.Sine(phase * 4) * partial.Next() : 0f;
            float tremolo = 1f - 0.3f * (0.5f + 0.5f * Oscillator.Sine(5.5 * i / SampleBuffer.Rate));
            float v = (Oscillator.Sine(phase) + high) * tremolo;
            buffer.Add(at + i, v * env.Next() * gain);
            phase += step;
        }
    }

    /// <summary>A short plucked synth stab: a saw through a low-pass that closes quickly.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Pluck(SampleBuffer buffer, double start, double seconds, double hz, float gain)
    {
        var env = new Envelope(0.002, 0.12, 0.25, 0.05, seconds);
        var filter = new StateVariableFilter(3000, 0.9);
        int at = SampleBuffer.ToIndex(start);
        double step = hz / SampleBuffer.Rate;
        double phase = 0;
        int count = buffer.Room(at, env.Length);
        for (int i = 0; i < count; i++)
        {
            if ((i & 31) == 0)
                filter.Set(hz * 2 + 3200 * Math.Exp(-i / (0.05 * SampleBuffer.Rate)), 0.9);
            filter.Process(Oscillator.Saw(phase, step) + 0.5f * Oscillator.Saw(phase * 1.004, step));
            buffer.Add(at + i, filter.Low * env.Next() * gain);
            phase += step;
        }
    }
}
