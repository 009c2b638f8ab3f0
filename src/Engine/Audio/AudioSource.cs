using PattyRush.Engine.Scene;

namespace PattyRush.Engine.Audio;

/// <summary>
/// One sound channel: a clip, play, stop, pause and a playback position. The position is kept in
/// game time here, so a headless run knows what is playing just as a real one does.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private IAudioVoice? _voice;
    private float _volume = 1f;

    public AudioBus Bus { get; set; } = AudioBus.Effects;
    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }
    public bool Loop { get; set; }

    public AudioClip? Clip
    {
        get => _clip;
        set { Stop(); _clip = value; _voice = null; if (value is not null) Loop = value.Loop; }
    }

    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); _voice?.SetVolume(_volume); }
    }

    /// <summary>Playback position in seconds.</summary>
    public double Time
    {
        get => _position;
        set
        {
            _position = Math.Clamp(value, 0, _clip?.Length ?? 0);
            if (IsPlaying) Voice()?.Play(_position);
        }
    }
    private double _position;

    /// <summary>
    /// Plays the clip from the current position: the start after a stop or the clip's end, the
    /// position last set through <see cref="Time"/>, or the start again when it is already playing.
    /// </summary>
    public void Play()
    {
        if (_clip is null) return;
        if (IsPlaying) _position = 0;
        IsPlaying = true;
        IsPaused = false;
        var v = Voice();
        v?.SetVolume(_volume);
        v?.Play(_position);
    }

    public void Stop()
    {
        if (!IsPlaying && !IsPaused) { _position = 0; return; }
        IsPlaying = IsPaused = false;
        _position = 0;
        _voice?.Stop();
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        IsPaused = true;
        _voice?.Pause();
    }

    public void UnPause() { if (IsPaused) Play(); }

    internal void Advance(double dt)
    {
        if (!IsPlaying || _clip is null) return;
        _position += dt;
        if (_position < _clip.Length) return;
        if (Loop && _clip.Length > 0) _position %= _clip.Length;
        else { IsPlaying = false; _position = 0; }
    }

    private IAudioVoice? Voice() => _clip is null ? null : _voice ??= Engine.Audio.CreateVoice(_clip, Bus);

    public override void OnDestroy() => _voice?.Stop();
}
