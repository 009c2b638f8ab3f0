using System.Runtime.CompilerServices;

namespace PattyRush.Game.Sound.Clips;

/// <summary>Final touches on a rendered clip: DC removal, edge fades and level.</summary>
public static class Mixer
{
    /// <summary>Finishes a one-shot: removes DC, fades both edges to silence and scales the peak to <paramref name="peak"/>.</summary>
    public static float[] FinishOneShot(SampleBuffer buffer, float peak)
    {
        float[] s = buffer.Samples;
        BlockDc(s);
        RemoveMean(s);
        FadeEdges(s, 0.003, 0.02);
        Normalise(s, peak);
        return s;
    }

    /// <summary>Finishes a music loop: removes the mean (which keeps the loop seamless) and scales the peak to <paramref name="peak"/>.</summary>
    public static float[] FinishLoop(SampleBuffer buffer, float peak)
    {
        float[] s = buffer.Samples;
        RemoveMean(s);
        Normalise(s, peak);
        return s;
    }

    /// <summary>Scales the samples so the largest magnitude is <paramref name="peak"/>; silence stays silent.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Normalise(float[] s, float peak)
    {
        float max = Peak(s);
        if (max <= 0) return;
        float gain = peak / max;
        for (int i = 0; i < s.Length; i++) s[i] *= gain;
    }

    /// <summary>Largest sample magnitude.</summary>
    public static float Peak(float[] s)
    {
        float max = 0;
        for (int i = 0; i < s.Length; i++) max = Math.Max(max, Math.Abs(s[i]));
        return max;
    }

    /// <summary>Subtracts the average so the clip has no DC offset.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void RemoveMean(float[] s)
    {
        double sum = 0;
        for (int i = 0; i < s.Length; i++) sum += s[i];
        float mean = (float)(sum / s.Length);
        for (int i = 0; i < s.Length; i++) s[i] -= mean;
    }

    /// <summary>High-passes at about 15 Hz, removing DC without a jump at the start.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void BlockDc(float[] s)
    {
        var filter = new OnePole(15);
        for (int i = 0; i < s.Length; i++) s[i] = filter.HighPass(s[i]);
    }

    /// <summary>Raised-cosine fades over the first <paramref name="fadeIn"/> and last <paramref name="fadeOut"/> seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void FadeEdges(float[] s, double fadeIn, double fadeOut)
    {
        int n = Math.Min(SampleBuffer.ToIndex(fadeIn), s.Length / 2);
        for (int i = 0; i < n; i++) s[i] *= Ramp(i, n);
        int m = Math.Min(SampleBuffer.ToIndex(fadeOut), s.Length / 2);
        for (int i = 0; i < m; i++) s[s.Length - 1 - i] *= Ramp(i, m);
    }

    private static float Ramp(int i, int n) => (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / n));
}
