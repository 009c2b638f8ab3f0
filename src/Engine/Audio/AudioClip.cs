namespace PattyRush.Engine.Audio;

/// <summary>
/// A sound held in memory: mono samples in [-1, 1] at <see cref="SampleRate"/> Hz.
/// Clips are synthesised by the game at start-up; the backend uploads them once.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100, bool loop = false)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Loop = loop;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    /// <summary>Whether a source playing this clip starts over at its end (music).</summary>
    public bool Loop { get; }
    /// <summary>Length in seconds.</summary>
    public double Length => (double)Samples.Length / SampleRate;
}
