using System.Runtime.CompilerServices;

namespace PattyRush.Game.Sound.Clips;

/// <summary>
/// A resonant 12 dB per octave state-variable filter (trapezoidal form, stable at any cutoff).
/// Each <see cref="Process"/> gives the low-, band- and high-pass outputs of one sample.
/// </summary>
public struct StateVariableFilter
{
    private float _k;
    private float _a1;
    private float _a2;
    private float _a3;
    private float _ic1;
    private float _ic2;

    /// <summary>A filter at <paramref name="cutoffHz"/> Hz; <paramref name="resonance"/> is Q (0.707 is flat, higher rings).</summary>
    public StateVariableFilter(double cutoffHz, double resonance)
    {
        this = default;
        Set(cutoffHz, resonance);
    }

    public float Low { get; private set; }
    public float Band { get; private set; }
    public float High { get; private set; }

    /// <summary>Moves the cutoff (Hz, kept below 45% of the sample rate) and the resonance Q.</summary>
    public void Set(double cutoffHz, double resonance)
    {
        double fc = Math.Clamp(cutoffHz, 10, SampleBuffer.Rate * 0.45);
        double g = Math.Tan(Math.PI * fc / SampleBuffer.Rate);
        _k = (float)(1 / resonance);
        _a1 = (float)(1 / (1 + g * (g + _k)));
        _a2 = (float)(g * _a1);
        _a3 = (float)(g * _a2);
    }

    /// <summary>Filters one sample; read <see cref="Low"/>, <see cref="Band"/> or <see cref="High"/> afterwards.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Process(float x)
    {
        float v3 = x - _ic2;
        float v1 = _a1 * _ic1 + _a2 * v3;
        float v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        Low = v2;
        Band = v1;
        High = x - _k * v1 - v2;
    }
}
