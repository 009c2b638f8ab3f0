using System.Runtime.CompilerServices;

namespace PattyRush.Game.Sound.Clips;

/// <summary>
/// Basic waveforms as functions of phase, measured in cycles (any real number; only the
/// fractional part matters). Saw and square are band-limited with PolyBLEP so high notes stay clean.
/// </summary>
public static class Oscillator
{
    private const int TableSize = 4096;
    private static readonly float[] _sine = BuildSineTable();

    /// <summary>Sine in [-1, 1], read from a table with linear interpolation.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sine(double phase)
    {
        double p = (phase - Math.Floor(phase)) * TableSize;
        int i = (int)p;
        float a = _sine[i];
        return a + (_sine[i + 1] - a) * (float)(p - i);
    }

    /// <summary>Triangle in [-1, 1], starting at 0 and rising.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Triangle(double phase)
    {
        double p = phase - Math.Floor(phase);
        double v = p < 0.25 ? 4 * p : p < 0.75 ? 2 - 4 * p : 4 * p - 4;
        return (float)v;
    }

    /// <summary>Band-limited rising saw in [-1, 1]; <paramref name="step"/> is the phase advance per sample (Hz / rate).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Saw(double phase, double step)
    {
        double p = phase - Math.Floor(phase);
        return (float)(2 * p - 1 - PolyBlep(p, step));
    }

    /// <summary>Band-limited pulse in [-1, 1] that is high for the first <paramref name="width"/> of each cycle.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Square(double phase, double step, double width = 0.5)
    {
        double p = phase - Math.Floor(phase);
        double q = p + (1 - width);
        if (q >= 1) q -= 1;
        double v = (p < width ? 1 : -1) + PolyBlep(p, step) - PolyBlep(q, step);
        return (float)v;
    }

    /// <summary>Value of a waveform by kind.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Of(Waveform wave, double phase, double step) => wave switch
    {
        Waveform.Triangle => Triangle(phase),
        Waveform.Saw => Saw(phase, step),
        Waveform.Square => Square(phase, step),
        _ => Sine(phase),
    };

    // Smooths the jump of a discontinuity at phase 0 over one sample either side.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double PolyBlep(double p, double step)
    {
        if (p < step)
        {
            double t = p / step;
            return t + t - t * t - 1;
        }
        if (p > 1 - step)
        {
            double t = (p - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }

    private static float[] BuildSineTable()
    {
        var table = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++) table[i] = (float)Math.Sin(2 * Math.PI * i / TableSize);
        return table;
    }
}
