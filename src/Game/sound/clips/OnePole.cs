using System.Runtime.CompilerServices;

namespace PattyRush.Game.Sound.Clips;

/// <summary>A one-pole filter: a gentle 6 dB per octave low-pass, and its complementary high-pass.</summary>
public struct OnePole
{
    private float _coefficient;
    private float _state;

    public OnePole(double cutoffHz)
    {
        _coefficient = 0;
        _state = 0;
        SetCutoff(cutoffHz);
    }

    /// <summary>Moves the cutoff frequency, in Hz.</summary>
    public void SetCutoff(double cutoffHz) =>
        _coefficient = (float)(1 - Math.Exp(-2 * Math.PI * cutoffHz / SampleBuffer.Rate));

    /// <summary>Filters one sample, keeping what lies below the cutoff.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float LowPass(float x) => _state += _coefficient * (x - _state);

    /// <summary>Filters one sample, keeping what lies above the cutoff.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float HighPass(float x) => x - LowPass(x);
}
