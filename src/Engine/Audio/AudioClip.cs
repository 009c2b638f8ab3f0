namespace PattyRush.Engine.Audio;

/// <summary>
/// A sound held in memory: mono 16-bit samples at <see cref="SampleRate"/> Hz (half the memory of floats,
/// and as fine as a CD). Clips are synthesised by the game at start-up; the backend plays them from here.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Full scale of a 16-bit sample.</summary>
    public const float FullScale = 32767f;

    /// <param name="samples">Samples in [-1, 1]; anything beyond is clipped.</param>
    public AudioClip(string name, float[] samples, int sampleRate = 44100, bool loop = false)
        : this(name, Quantise(samples), sampleRate, loop) { }

    /// <param name="pcm">16-bit samples, as kept on disk.</param>
    public AudioClip(string name, short[] pcm, int sampleRate = 44100, bool loop = false)
    {
        Name = name;
        Pcm = pcm;
        SampleRate = sampleRate;
        Loop = loop;
    }

    public string Name { get; }
    /// <summary>The samples, full scale <see cref="FullScale"/>.</summary>
    public short[] Pcm { get; }
    public int SampleRate { get; }
    /// <summary>Whether a source playing this clip starts over at its end (music).</summary>
    public bool Loop { get; }
    /// <summary>Length in seconds.</summary>
    public double Length => (double)Pcm.Length / SampleRate;

    /// <summary>The samples in [-1, 1] (a new array: for analysis, not for playing).</summary>
    public float[] ToFloats() => Array.ConvertAll(Pcm, s => s / FullScale);

    private static short[] Quantise(float[] samples) =>
        Array.ConvertAll(samples, s => (short)MathF.Round(Math.Clamp(s, -1f, 1f) * FullScale));
}
