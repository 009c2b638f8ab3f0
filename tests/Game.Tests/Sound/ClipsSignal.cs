namespace PattyRush.Game.Tests.Sound;

/// <summary>Measurements of rendered samples, as a listener's meter would take them.</summary>
public static class ClipsSignal
{
    public const int Rate = 44100;

    public static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float v in s) sum += v * v;
        return Math.Sqrt(sum / Math.Max(1, s.Length));
    }

    public static double Peak(ReadOnlySpan<float> s)
    {
        double max = 0;
        foreach (float v in s) max = Math.Max(max, Math.Abs(v));
        return max;
    }

    public static double Mean(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float v in s) sum += v;
        return sum / Math.Max(1, s.Length);
    }

    /// <summary>The samples between two times in seconds.</summary>
    public static ReadOnlySpan<float> Window(float[] s, double from, double to)
    {
        int a = Math.Clamp((int)(from * Rate), 0, s.Length);
        int b = Math.Clamp((int)(to * Rate), a, s.Length);
        return s.AsSpan(a, b - a);
    }

    /// <summary>Sign changes per second: a rough measure of how bright a sound is.</summary>
    public static double ZeroCrossingsPerSecond(float[] s)
    {
        int crossings = 0;
        for (int i = 1; i < s.Length; i++)
            if ((s[i - 1] < 0) != (s[i] < 0)) crossings++;
        return crossings * (double)Rate / s.Length;
    }

    /// <summary>RMS of <paramref name="count"/> equal slices, scaled so the loudest slice is 1: the clip's loudness shape.</summary>
    public static double[] LoudnessShape(float[] s, int count)
    {
        var shape = new double[count];
        for (int k = 0; k < count; k++)
            shape[k] = Rms(s.AsSpan(k * s.Length / count, (k + 1) * s.Length / count - k * s.Length / count));
        double max = shape.Max();
        for (int k = 0; k < count; k++) shape[k] /= max;
        return shape;
    }

    /// <summary>Loudness in frames of <paramref name="frameSeconds"/>, with the mean removed.</summary>
    public static double[] EnergyEnvelope(float[] s, double frameSeconds)
    {
        int frame = (int)(frameSeconds * Rate);
        var env = new double[s.Length / frame];
        for (int k = 0; k < env.Length; k++) env[k] = Rms(s.AsSpan(k * frame, frame));
        double mean = env.Average();
        for (int k = 0; k < env.Length; k++) env[k] -= mean;
        return env;
    }

    /// <summary>Normalised circular autocorrelation of <paramref name="x"/> at <paramref name="lag"/> (1 at lag 0).</summary>
    public static double Autocorrelation(double[] x, int lag)
    {
        double num = 0, den = 0;
        for (int i = 0; i < x.Length; i++)
        {
            num += x[i] * x[(i + lag) % x.Length];
            den += x[i] * x[i];
        }
        return num / den;
    }

    /// <summary>Absolute second differences (curvature) of the samples, sorted: a click is an outlier among them.</summary>
    public static double[] SortedCurvature(float[] s)
    {
        var d = new double[s.Length - 2];
        for (int i = 1; i < s.Length - 1; i++) d[i - 1] = Math.Abs(s[i + 1] - 2 * s[i] + s[i - 1]);
        Array.Sort(d);
        return d;
    }
}
