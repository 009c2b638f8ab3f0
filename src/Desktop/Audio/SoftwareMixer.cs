/*
 * Voices made by CreateVoice stay silent until Play, and from then on each Mix call adds their
 * next samples to the buffer and moves their cursors on. Between calls a voice's cursor holds its
 * place in the clip, so consecutive buffers join without a break.
 */
using PattyRush.Engine.Audio;

namespace PattyRush.Desktop.Audio;

/// <summary>
/// Mixes every playing voice into one stereo float stream, with master, music and effects volumes.
/// Pure code with no device, so it can be tested; the raylib stream pulls from it.
/// </summary>
public sealed class SoftwareMixer : IAudioBackend
{
    private readonly List<Voice> _voices = [];
    /// <summary>
    /// Guards the voice list and each voice's cursor and playing flag. Mix holds it for a whole
    /// buffer, so Play, Stop or Pause from another thread takes effect between buffers, and no
    /// voice is added while the list is being walked.
    /// </summary>
    private readonly object _gate = new();

    public float Master { get; set; } = 1f;
    public float Music { get; set; } = 0.7f;
    public float Effects { get; set; } = 1f;

    public IAudioVoice CreateVoice(AudioClip clip, AudioBus bus)
    {
        var v = new Voice(this, clip, bus);
        lock (_gate) _voices.Add(v);
        return v;
    }

    /// <summary>Fills <paramref name="stereo"/> (interleaved left/right) with the next frames.</summary>
    public void Mix(Span<float> stereo, int sampleRate)
    {
        stereo.Clear();
        lock (_gate)
        {
            foreach (var v in _voices)
            {
                if (!v.Playing) continue;
                // Worked out once per voice and call, so a volume changed during a mix is heard
                // from the next buffer.
                float gain = v.Volume * Master * (v.Bus == AudioBus.Music ? Music : Effects) / AudioClip.FullScale;
                var samples = v.Clip.Pcm;
                // Clip samples to advance per output frame: a 22050 Hz clip in a 44100 Hz stream
                // gives 0.5, so each sample is used twice.
                double step = (double)v.Clip.SampleRate / sampleRate;
                for (int i = 0; i < stereo.Length; i += 2)
                {
                    int index = (int)v.Cursor;
                    if (index >= samples.Length)
                    {
                        if (!v.Clip.Loop || samples.Length == 0) { v.Playing = false; break; }
                        // Subtracting keeps the fraction, so the loop stays in time: with 100
                        // samples, a cursor of 100.5 becomes 0.5, not 0.
                        v.Cursor -= samples.Length;
                        index = (int)v.Cursor;
                    }
                    float s = samples[index] * gain;
                    stereo[i] += s;
                    stereo[i + 1] += s;
                    v.Cursor += step;
                }
            }
            // Clamped only after all voices are summed, so loud voices can still be offset by
            // others.
            for (int i = 0; i < stereo.Length; i++) stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
        }
    }

    private sealed class Voice(SoftwareMixer mixer, AudioClip clip, AudioBus bus) : IAudioVoice
    {
        public readonly AudioClip Clip = clip;
        public readonly AudioBus Bus = bus;
        public double Cursor;
        public bool Playing;
        public float Volume = 1f;

        /// <summary>
        /// The position is in seconds: 1.5 at 44100 Hz starts at sample 66150.
        /// </summary>
        public void Play(double position) { lock (mixer._gate) { Cursor = position * Clip.SampleRate; Playing = true; } }
        public void Stop() { lock (mixer._gate) { Playing = false; Cursor = 0; } }
        public void Pause() { lock (mixer._gate) Playing = false; }
        public void SetVolume(float volume) => Volume = volume;
    }
}
