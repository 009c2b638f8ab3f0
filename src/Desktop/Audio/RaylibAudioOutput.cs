using Raylib_cs;

namespace PattyRush.Desktop.Audio;

/// <summary>Feeds the software mixer to the sound device through one raylib audio stream.</summary>
public sealed unsafe class RaylibAudioOutput : IDisposable
{
    private const int SampleRate = 44100;
    private const int FramesPerBuffer = 1024;
    private readonly SoftwareMixer _mixer;
    private readonly float[] _buffer = new float[FramesPerBuffer * 2];
    private AudioStream _stream;

    private RaylibAudioOutput(SoftwareMixer mixer) => _mixer = mixer;

    /// <summary>Opens the sound device; null (after one log line) when there is none, and the game runs silent.</summary>
    public static RaylibAudioOutput? TryOpen(SoftwareMixer mixer, Action<string> warn)
    {
        // Without a device, ALSA and raylib would say so in thirty lines of their own; the line below says it once.
        AlsaMessages.Silence();
        Platform.RaylibMessages.Quietly(Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady())
        {
            warn("No sound device could be opened; the game runs silent");
            return null;
        }
        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        var output = new RaylibAudioOutput(mixer) { _stream = Raylib.LoadAudioStream(SampleRate, 32, 2) };
        Raylib.PlayAudioStream(output._stream);
        return output;
    }

    /// <summary>Tops the device's buffers up; call once a frame.</summary>
    public void Pump()
    {
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            _mixer.Mix(_buffer, SampleRate);
            fixed (float* data = _buffer) Raylib.UpdateAudioStream(_stream, data, FramesPerBuffer);
        }
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
