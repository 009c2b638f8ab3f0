using System.Runtime.CompilerServices;

namespace PattyRush.Game.Sound.Clips;

/// <summary>Sounds of cooking: ingredient taps, side foods, power-ups and the clock's last seconds.</summary>
public static class KitchenSounds
{
    /// <summary>A soft, rising "plop" as a layer lands on the burger.</summary>
    public static SampleBuffer Ingredient()
    {
        var b = new SampleBuffer(0.2);
        Tones.Blip(b, 0, 0.08, 260, 880, Waveform.Sine, 0.9f, 0.035);
        Tones.Blip(b, 0, 0.06, 140, 90, Waveform.Sine, 0.45f, 0.025);
        return b;
    }

    /// <summary>A gentle, low "uh-uh" buzz for a wrong tap: two falling muted pulses, never harsh.</summary>
    public static SampleBuffer WrongIngredient()
    {
        var b = new SampleBuffer(0.4);
        Buzz(b, 0, 0.13, 220);
        Buzz(b, 0.17, 0.17, 185);
        return b;
    }

    /// <summary>A crispy crunch with a pop on top, for fries and other side foods.</summary>
    public static SampleBuffer SideFood()
    {
        var b = new SampleBuffer(0.3);
        var noise = new Noise(808);
        Tones.Blip(b, 0, 0.05, 1100, 380, Waveform.Sine, 0.7f, 0.02);
        for (int i = 0; i < 7; i++)
        {
            double at = 0.01 + i * 0.028 + noise.NextUnit() * 0.012;
            double hz = 2200 + noise.NextUnit() * 2600;
            Tones.Swoosh(b, noise, at, 0.018 + noise.NextUnit() * 0.01, hz, hz * 0.8, 0.9f * (1 - i / 9f), 0.1, 1.2);
        }
        return b;
    }

    /// <summary>A whoosh that rises with a climbing tone into a bright ping: a power-up is bought.</summary>
    public static SampleBuffer PowerUp()
    {
        var b = new SampleBuffer(0.95);
        var noise = new Noise(909);
        Tones.Swoosh(b, noise, 0, 0.75, 500, 6000, 0.7f, 0.85, 2.0);
        Tones.Blip(b, 0, 0.72, 220, 1760, Waveform.Triangle, 0.45f, 1.0);
        Tones.Blip(b, 0, 0.72, 440, 3520, Waveform.Sine, 0.15f, 1.0);
        Bells.Bell(b, 0.7, 1760, 0.12, 0.35f);
        return b;
    }

    /// <summary>A cloud of twinkles climbing over an airy shimmer: a boost kicks in.</summary>
    public static SampleBuffer Boost()
    {
        var b = new SampleBuffer(1.0);
        var noise = new Noise(1010);
        int[] scale = Notes.Parse("C6 D6 E6 G6 A6 C7 D7 E7 G7 A7 C8");
        Tones.Swoosh(b, noise, 0, 0.9, 3000, 9000, 0.25f, 0.4, 0.8);
        for (int i = 0; i < 16; i++)
        {
            double at = i * 0.045 + noise.NextUnit() * 0.02;
            int degree = Math.Min(scale.Length - 1, i * scale.Length / 16 + (int)(noise.NextUnit() * 2));
            Bells.Bell(b, at, Notes.Hz(scale[degree]), 0.07 + noise.NextUnit() * 0.05, 0.2f);
        }
        return b;
    }

    /// <summary>A dull double thunk: not enough coins.</summary>
    public static SampleBuffer NoMoney()
    {
        var b = new SampleBuffer(0.45);
        var noise = new Noise(1111);
        Tones.Blip(b, 0, 0.13, 180, 70, Waveform.Sine, 1.0f, 0.05);
        Tones.Swoosh(b, noise, 0, 0.05, 420, 180, 0.5f, 0.1, 0.8);
        Tones.Blip(b, 0.16, 0.2, 140, 52, Waveform.Sine, 0.9f, 0.06);
        Tones.Blip(b, 0.16, 0.12, 280, 104, Waveform.Triangle, 0.12f, 0.04);
        return b;
    }

    /// <summary>
    /// Ten seconds of a ticking clock, one tick or tock per second, growing louder and higher
    /// with a warning beep that swells in the last seconds.
    /// </summary>
    public static SampleBuffer TimeCountDown()
    {
        var b = new SampleBuffer(10);
        var noise = new Noise(1212);
        for (int k = 0; k < 10; k++)
        {
            float urgency = k / 9f;
            double hz = (k % 2 == 0 ? 1900 : 1400) * (1 + 0.3 * urgency);
            Drums.Block(b, noise, k, hz, 0.45f + 0.5f * urgency);
            if (k >= 5)
                Tones.Blip(b, k, 0.14, 880 * (1 + 0.06 * (k - 5)), 880 * (1 + 0.06 * (k - 5)), Waveform.Triangle, 0.08f * (k - 4), 0.08);
        }
        return b;
    }

    // A muted, warm buzz pulse: two detuned saws through a low-pass.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Buzz(SampleBuffer b, double start, double seconds, double hz)
    {
        var env = new Envelope(0.012, 0.1, 0.6, 0.03, seconds);
        var tone = new OnePole(650);
        var tone2 = new OnePole(650);
        int at = SampleBuffer.ToIndex(start);
        double step = hz / SampleBuffer.Rate;
        int count = b.Room(at, env.Length);
        for (int i = 0; i < count; i++)
        {
            double phase = step * i;
            float raw = Oscillator.Saw(phase, step) + Oscillator.Saw(phase * 1.012, step);
            b.Add(at + i, tone2.LowPass(tone.LowPass(raw)) * env.Next() * 0.5f);
        }
    }
}
