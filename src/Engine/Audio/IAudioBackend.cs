namespace PattyRush.Engine.Audio;

/// <summary>Where audio sources actually sound. Headless runs use <see cref="SilentAudio"/>.</summary>
public interface IAudioBackend
{
    /// <summary>A voice for one source; the source tells it every change.</summary>
    IAudioVoice CreateVoice(AudioClip clip, AudioBus bus);
}

/// <summary>Music and effects are mixed on separate buses so each has its own volume.</summary>
public enum AudioBus { Effects, Music }

public interface IAudioVoice
{
    void Play(double position);
    void Stop();
    void Pause();
    void SetVolume(float volume);
}

/// <summary>A backend that plays nothing; sources still keep time, so "is playing" stays truthful.</summary>
public sealed class SilentAudio : IAudioBackend, IAudioVoice
{
    public static readonly SilentAudio Instance = new();
    public IAudioVoice CreateVoice(AudioClip clip, AudioBus bus) => this;
    public void Play(double position) { }
    public void Stop() { }
    public void Pause() { }
    public void SetVolume(float volume) { }
}
