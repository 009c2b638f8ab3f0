using System.Runtime.CompilerServices;

namespace PattyRush.Game.Sound.Clips;

/// <summary>A hummed, wordless voice for the customers' reactions. Times in seconds, pitch in Hz, gains linear.</summary>
public static class Voice
{
    /// <summary>
    /// A closed-mouth hum of <paramref name="seconds"/> seconds gliding from <paramref name="hzFrom"/> to <paramref name="hzTo"/>:
    /// a saw shaped by a low "m" formant (<paramref name="brightness"/> is its cutoff in Hz) and a soft swell.
    /// <paramref name="roughness"/> in [0, 1] adds a growl.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Hum(SampleBuffer buffer, double start, double seconds, double hzFrom, double hzTo,
        double brightness, float gain, float roughness = 0)
    {
        var mouth = new StateVariableFilter(brightness, 1.2);
        var nasal = new StateVariableFilter(brightness * 2.6, 3);
        int at = SampleBuffer.ToIndex(start);
        int length = SampleBuffer.ToIndex(seconds);
        double glide = Math.Pow(hzTo / hzFrom, 1.0 / length);
        double pitch = hzFrom;
        double phase = 0;
        int count = buffer.Room(at, length);
        for (int i = 0; i < count; i++)
        {
            double x = (double)i / length;
            double t = (double)i / SampleBuffer.Rate;
            pitch *= glide;
            double hz = pitch * (1 + 0.012 * Oscillator.Sine(5.2 * t));
            double step = hz / SampleBuffer.Rate;
            phase += step;
            float source = Oscillator.Saw(phase, step);
            mouth.Process(source);
            nasal.Process(source);
            float swell = Swell(x);
            float growl = 1f - roughness * (0.5f + 0.5f * Oscillator.Sine(27 * t));
            float v = mouth.Low + 0.25f * nasal.Band;
            buffer.Add(at + i, v * swell * growl * gain);
        }
    }

    // Quick rise, rounded hold and gentle fall of a syllable, 0..1 over its length.
    private static float Swell(double x)
    {
        double rise = Math.Min(1, x / 0.15);
        double fall = Math.Min(1, (1 - x) / 0.35);
        return Oscillator.Sine(0.25 * rise) * Oscillator.Sine(0.25 * fall);
    }
}
