using PattyRush.Engine.Audio;

namespace PattyRush.Game.Tests.Harness;

/// <summary>An audio backend that plays nothing and remembers every start of every clip, by clip name.</summary>
public sealed class RecordingAudio : IAudioBackend
{
    private readonly Dictionary<string, int> _plays = new(StringComparer.Ordinal);

    public IAudioVoice CreateVoice(AudioClip clip, AudioBus bus) => new Voice(this, clip.Name);

    /// <summary>How many times the clip <paramref name="name"/> (the sound channel's name) was started.</summary>
    public int Plays(string name) => _plays.GetValueOrDefault(name);

    /// <summary>Forgets the counts so far.</summary>
    public void Clear() => _plays.Clear();

    private sealed class Voice(RecordingAudio owner, string name) : IAudioVoice
    {
        public void Play(double position) => owner._plays[name] = owner.Plays(name) + 1;
        public void Stop() { }
        public void Pause() { }
        public void SetVolume(float volume) { }
    }
}
