using System.Runtime.CompilerServices;

namespace PattyRush.Game.Sound.Clips;

/// <summary>Struck metal: bells, chimes and coins. Times in seconds, pitch in Hz, gains linear.</summary>
public static class Bells
{
    /// <summary>A bell: FM with an inharmonic 3.5 ratio, bright at the strike and mellowing as it rings for about <paramref name="ring"/> seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Bell(SampleBuffer buffer, double start, double hz, double ring, float gain)
    {
        var env = Envelope.Pluck(0.001, ring);
        var strike = Envelope.Pluck(0.001, ring * 0.3);
        int at = SampleBuffer.ToIndex(start);
        double step = hz / SampleBuffer.Rate;
        double phase = 0;
        // High bells get less modulation, so their overtones stay below the top of hearing.
        float depth = (float)Math.Min(1, 1200 / hz);
        int count = buffer.Room(at, env.Length);
        for (int i = 0; i < count; i++)
        {
            float index = (0.05f + 0.4f * strike.Next()) * depth;
            float v = Oscillator.Sine(phase + index * Oscillator.Sine(phase * 3.5));
            buffer.Add(at + i, v * env.Next() * gain);
            phase += step;
        }
    }

    /// <summary>A coin clink: a few inharmonic partials of a small metal disc, ringing briefly.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Coin(SampleBuffer buffer, double start, double hz, float gain)
    {
        var env = Envelope.Pluck(0.0005, 0.09);
        var upper = Envelope.Pluck(0.0005, 0.035);
        int at = SampleBuffer.ToIndex(start);
        int count = buffer.Room(at, env.Length);
        for (int i = 0; i < count; i++)
        {
            double phase = hz * i / SampleBuffer.Rate;
            float high = i < upper.Length ? upper.Next() * (0.6f * Oscillator.Sine(phase * 2.76) + 0.4f * Oscillator.Sine(phase * 5.4)) : 0f;
            buffer.Add(at + i, (Oscillator.Sine(phase) + high) * env.Next() * gain);
        }
    }
}
