using System.Runtime.CompilerServices;

namespace PattyRush.Game.Sound.Clips;

/// <summary>
/// A mono sample buffer that voices are mixed into. A circular buffer wraps writes past
/// its end back to the start, so a music loop's ringing tails flow into its first bar.
/// </summary>
public sealed class SampleBuffer
{
    /// <summary>Sample rate of every clip, in Hz.</summary>
    public const int Rate = 44100;

    /// <summary>Creates a silent buffer of <paramref name="seconds"/> seconds.</summary>
    public SampleBuffer(double seconds, bool circular = false)
    {
        Samples = new float[Math.Max(1, ToIndex(seconds))];
        Circular = circular;
    }

    public float[] Samples { get; }
    public bool Circular { get; }
    public int Length => Samples.Length;

    /// <summary>One past the last sample written so far (the whole buffer once anything has wrapped).</summary>
    public int End { get; private set; }

    /// <summary>How many of <paramref name="wanted"/> samples from <paramref name="index"/> are worth rendering: all of them in a circular buffer, only those before the end otherwise.</summary>
    public int Room(int index, int wanted) => Circular ? wanted : Math.Clamp(Samples.Length - index, 0, wanted);

    /// <summary>Nearest sample index of a time in seconds.</summary>
    public static int ToIndex(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Adds <paramref name="value"/> at <paramref name="index"/>; outside the buffer it wraps (circular) or is dropped.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(int index, float value)
    {
        if (Circular)
        {
            while (index >= Samples.Length) index -= Samples.Length;
            while (index < 0) index += Samples.Length;
        }
        else if ((uint)index >= (uint)Samples.Length)
        {
            return;
        }
        Samples[index] += value;
        if (index >= End) End = index + 1;
    }

    /// <summary>Mixes <paramref name="source"/> times <paramref name="gain"/> in from <paramref name="index"/>, wrapping or dropping as <see cref="Add"/> does.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddRange(int index, ReadOnlySpan<float> source, float gain)
    {
        while (source.Length > 0)
        {
            if (Circular)
            {
                while (index >= Samples.Length) index -= Samples.Length;
                while (index < 0) index += Samples.Length;
            }
            else if (index < 0)
            {
                int skip = Math.Min(-index, source.Length);
                source = source[skip..];
                index += skip;
                continue;
            }
            int count = Math.Min(source.Length, Samples.Length - index);
            if (count <= 0) return;
            MixInto(Samples.AsSpan(index, count), source[..count], gain);
            End = Math.Max(End, index + count);
            source = source[count..];
            index += count;
        }
    }

    // target += source * gain, several samples at a time.
    private static void MixInto(Span<float> target, ReadOnlySpan<float> source, float gain)
    {
        int i = 0;
        int width = System.Numerics.Vector<float>.Count;
        var g = new System.Numerics.Vector<float>(gain);
        for (; i <= target.Length - width; i += width)
        {
            var sum = new System.Numerics.Vector<float>(target[i..]) + new System.Numerics.Vector<float>(source[i..]) * g;
            sum.CopyTo(target[i..]);
        }
        for (; i < target.Length; i++) target[i] += source[i] * gain;
    }

    /// <summary>Silences the buffer so it can be drawn into again.</summary>
    public void Clear()
    {
        Array.Clear(Samples, 0, End);
        End = 0;
    }
}
