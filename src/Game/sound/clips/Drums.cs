using System.Runtime.CompilerServices;

namespace PattyRush.Game.Sound.Clips;

/// <summary>Light percussion voices. Times are in seconds from the buffer's start; gains are linear.</summary>
public static class Drums
{
    /// <summary>A round kick: a sine that falls from about 150 Hz to 45 Hz.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Kick(SampleBuffer buffer, double start, float gain)
    {
        var env = Envelope.Pluck(0.001, 0.11);
        int at = SampleBuffer.ToIndex(start);
        double phase = 0;
        double sweep = 105;
        double sweepFactor = Math.Exp(-1 / (0.03 * SampleBuffer.Rate));
        int count = buffer.Room(at, env.Length);
        for (int i = 0; i < count; i++)
        {
            phase += (45 + sweep) / SampleBuffer.Rate;
            sweep *= sweepFactor;
            buffer.Add(at + i, Oscillator.Sine(phase) * env.Next() * gain);
        }
    }

    /// <summary>A snare: a short 185 Hz body under band-passed noise.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Snare(SampleBuffer buffer, Noise noise, double start, float gain)
    {
        var body = Envelope.Pluck(0.001, 0.04);
        var rattle = Envelope.Pluck(0.001, 0.08);
        var filter = new StateVariableFilter(2600, 0.8);
        int at = SampleBuffer.ToIndex(start);
        int count = buffer.Room(at, rattle.Length);
        for (int i = 0; i < count; i++)
        {
            filter.Process(noise.Next());
            float tone = i < body.Length ? Oscillator.Sine(185.0 * i / SampleBuffer.Rate) * body.Next() : 0f;
            buffer.Add(at + i, (0.6f * tone + filter.Band * 1.4f * rattle.Next()) * gain);
        }
    }

    /// <summary>A hand clap: three quick noise bursts and a short tail.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Clap(SampleBuffer buffer, Noise noise, double start, float gain)
    {
        var filter = new StateVariableFilter(1400, 1.2);
        int at = SampleBuffer.ToIndex(start);
        int burst = SampleBuffer.ToIndex(0.009);
        var tail = Envelope.Pluck(0.0005, 0.07);
        int length = burst * 3 + tail.Length;
        int count = buffer.Room(at, length);
        for (int i = 0; i < count; i++)
        {
            float env = i < burst * 3 ? 1f - (float)(i % burst) / burst : tail.Next();
            filter.Process(noise.Next());
            buffer.Add(at + i, filter.Band * env * gain * 1.5f);
        }
    }

    /// <summary>A hi-hat or ride: high-passed noise that dies away with time constant <paramref name="decay"/> seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Hat(SampleBuffer buffer, Noise noise, double start, float gain, double decay = 0.025)
    {
        var env = Envelope.Pluck(0.0005, decay);
        var filter = new StateVariableFilter(7500, 0.9);
        int at = SampleBuffer.ToIndex(start);
        int count = buffer.Room(at, env.Length);
        for (int i = 0; i < count; i++)
        {
            filter.Process(noise.Next());
            buffer.Add(at + i, filter.High * env.Next() * gain);
        }
    }

    /// <summary>A brush sweep on a snare: soft noise that swells for <paramref name="seconds"/> and fades.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Brush(SampleBuffer buffer, Noise noise, double start, double seconds, float gain)
    {
        var filter = new StateVariableFilter(4200, 0.6);
        int at = SampleBuffer.ToIndex(start);
        int length = SampleBuffer.ToIndex(seconds);
        int count = buffer.Room(at, length);
        for (int i = 0; i < count; i++)
        {
            float env = Oscillator.Sine(0.5 * i / length);
            filter.Process(noise.Next());
            buffer.Add(at + i, filter.Band * env * env * gain);
        }
    }

    /// <summary>A wood block or clock tick at <paramref name="hz"/>: a ringing tone with a noise click.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Block(SampleBuffer buffer, Noise noise, double start, double hz, float gain)
    {
        var env = Envelope.Pluck(0.0005, 0.018);
        var click = Envelope.Pluck(0.0002, 0.002);
        var filter = new StateVariableFilter(hz * 2, 2);
        int at = SampleBuffer.ToIndex(start);
        int count = buffer.Room(at, env.Length);
        for (int i = 0; i < count; i++)
        {
            double phase = hz * i / SampleBuffer.Rate;
            float tone = Oscillator.Sine(phase) + 0.35f * Oscillator.Sine(phase * 2.76);
            filter.Process(noise.Next());
            float tick = i < click.Length ? filter.Band * click.Next() : 0f;
            buffer.Add(at + i, (tone * env.Next() + tick) * gain);
        }
    }

    /// <summary>A soft cymbal wash, for marking the top of a section.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Cymbal(SampleBuffer buffer, Noise noise, double start, float gain)
    {
        var env = Envelope.Pluck(0.002, 0.45);
        var filter = new StateVariableFilter(6000, 0.7);
        int at = SampleBuffer.ToIndex(start);
        int count = buffer.Room(at, env.Length);
        for (int i = 0; i < count; i++)
        {
            filter.Process(noise.Next());
            buffer.Add(at + i, (filter.High + 0.5f * filter.Band) * env.Next() * gain);
        }
    }
}
