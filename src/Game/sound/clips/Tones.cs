using System.Runtime.CompilerServices;

namespace PattyRush.Game.Sound.Clips;

/// <summary>The two workhorses of the sound effects: a gliding tone and a filtered noise swoosh.</summary>
public static class Tones
{
    /// <summary>
    /// A tone of <paramref name="seconds"/> seconds whose pitch glides exponentially from
    /// <paramref name="hzFrom"/> to <paramref name="hzTo"/> Hz, dying away with time constant <paramref name="decay"/> seconds.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Blip(SampleBuffer buffer, double start, double seconds, double hzFrom, double hzTo,
        Waveform wave, float gain, double decay)
    {
        var env = new Envelope(0.002, decay, 0, 0.008, seconds);
        int at = SampleBuffer.ToIndex(start);
        int length = SampleBuffer.ToIndex(seconds);
        double glide = Math.Pow(hzTo / hzFrom, 1.0 / Math.Max(1, length));
        double hz = hzFrom;
        double phase = 0;
        int count = buffer.Room(at, env.Length);
        for (int i = 0; i < count; i++)
        {
            if (i < length) hz *= glide;
            double step = hz / SampleBuffer.Rate;
            phase += step;
            buffer.Add(at + i, Oscillator.Of(wave, phase, step) * env.Next() * gain);
        }
    }

    /// <summary>
    /// Band-passed noise of <paramref name="seconds"/> seconds whose centre glides from <paramref name="hzFrom"/>
    /// to <paramref name="hzTo"/> Hz; it swells to full level at fraction <paramref name="peakAt"/> of its length and fades.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Swoosh(SampleBuffer buffer, Noise noise, double start, double seconds, double hzFrom, double hzTo,
        float gain, double peakAt = 0.5, double resonance = 1.5)
    {
        var filter = new StateVariableFilter(hzFrom, resonance);
        int at = SampleBuffer.ToIndex(start);
        int length = SampleBuffer.ToIndex(seconds);
        double ratio = Math.Log(hzTo / hzFrom);
        int count = buffer.Room(at, length);
        for (int i = 0; i < count; i++)
        {
            double x = (double)i / length;
            if ((i & 31) == 0) filter.Set(hzFrom * Math.Exp(ratio * x), resonance);
            // A quarter sine up to the peak, a quarter cosine down from it.
            float shape = x < peakAt ? Oscillator.Sine(0.25 * x / peakAt) : Oscillator.Sine(0.25 + 0.25 * (x - peakAt) / (1 - peakAt));
            filter.Process(noise.Next());
            buffer.Add(at + i, filter.Band * shape * shape * gain);
        }
    }
}
