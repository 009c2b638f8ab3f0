using System.Runtime.CompilerServices;

namespace PattyRush.Game.Sound.Clips;

/// <summary>
/// Attack-decay-sustain-release amplitude envelope, stepped once per sample. The attack is a
/// linear ramp; decay and release are exponential with the given time constants (seconds).
/// The release starts when the gate (the note's length) closes.
/// </summary>
public struct Envelope
{
    private readonly int _attack;
    private readonly int _gate;
    private readonly float _sustain;
    private readonly float _decayFactor;
    private readonly float _releaseFactor;
    private int _index;
    private float _level;

    /// <summary>An envelope for a note held <paramref name="gate"/> seconds; all times in seconds, sustain in [0, 1].</summary>
    public Envelope(double attack, double decay, double sustain, double release, double gate)
    {
        _attack = Math.Max(1, SampleBuffer.ToIndex(attack));
        _gate = Math.Max(_attack, SampleBuffer.ToIndex(gate));
        _sustain = (float)sustain;
        _decayFactor = Factor(decay);
        _releaseFactor = Factor(release);
        Length = _gate + SampleBuffer.ToIndex(release * 5);
        _index = 0;
        _level = 0;
    }

    /// <summary>A percussive note: attack then decay to silence, with no sustain.</summary>
    public static Envelope Pluck(double attack, double decay) =>
        new(attack, decay, 0, decay, attack);

    /// <summary>Samples until the envelope has died away to about -43 dB (gate plus five release time constants).</summary>
    public int Length { get; }

    /// <summary>The level of the next sample, in [0, 1].</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        int i = _index++;
        if (i < _attack) _level = (float)i / _attack;
        else if (i < _gate) _level = _sustain + (_level - _sustain) * _decayFactor;
        else _level *= _releaseFactor;
        return _level;
    }

    private static float Factor(double seconds) =>
        seconds <= 0 ? 0f : (float)Math.Exp(-1.0 / (seconds * SampleBuffer.Rate));
}
