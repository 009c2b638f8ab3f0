/*
 * Drives the software mixer by hand: a test plays generated clips, mixes into a float buffer and
 * reads the samples back. The buffer is interleaved stereo, so frame n sits at indexes 2n and 2n +
 * 1. Clips and mix both run at 100 Hz, so one frame is one clip sample.
 */
using PattyRush.Desktop.Audio;
using PattyRush.Engine.Audio;

namespace PattyRush.Desktop.Tests;

public class MixerTests
{
    /// <summary>
    /// Sample i is (i + 1) / n, so each value tells its position and none is silent.
    /// </summary>
    private static AudioClip Ramp(int n, bool loop = false) => new("ramp", Enumerable.Range(0, n).Select(i => (i + 1) / (float)n).ToArray(), 100, loop);

    [Fact]
    public void A_voice_plays_from_its_position_on_both_channels_scaled_by_its_bus_and_stops_at_the_end()
    {
        var mixer = new SoftwareMixer { Master = 0.5f, Effects = 1f, Music = 0f };
        var effect = mixer.CreateVoice(Ramp(10), AudioBus.Effects);
        var music = mixer.CreateVoice(Ramp(10), AudioBus.Music);
        effect.Play(0.05); // half-way into a 0.1 s clip at 100 Hz
        music.Play(0);
        var buffer = new float[16];
        mixer.Mix(buffer, 100);
        // 0.05 s is sample 5, worth 0.6; index 8 is frame 4, the last sample, worth 1.0.
        Assert.Equal(0.6f * 0.5f, buffer[0], 4);
        Assert.Equal(buffer[0], buffer[1]);
        Assert.Equal(1.0f * 0.5f, buffer[8], 4);
        Assert.Equal(0f, buffer[10]); // the clip ended and the muted music adds nothing
    }

    [Fact]
    public void A_looping_clip_wraps_and_a_paused_voice_is_silent()
    {
        var mixer = new SoftwareMixer { Master = 1, Effects = 1 };
        var voice = mixer.CreateVoice(Ramp(4, loop: true), AudioBus.Effects);
        voice.Play(0);
        var buffer = new float[12];
        mixer.Mix(buffer, 100);
        // Clips are kept as 16-bit samples: equal to a step of 1/32767.
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f, 0.25f, 0.5f], buffer.Where((_, i) => i % 2 == 0), (a, b) => MathF.Abs(a - b) < 1e-4f);
        voice.Pause();
        mixer.Mix(buffer, 100);
        Assert.All(buffer, s => Assert.Equal(0f, s));
    }
}
