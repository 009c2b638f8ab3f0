/*
 * Measures the two rendered music tracks for a seamless loop and a steady beat. Both tests take
 * the shared clip from ClipsRendered and leave the arithmetic to ClipsSignal. The first looks at
 * the few samples around the seam, the second at the length and loudness of the whole track.
 */
namespace PattyRush.Game.Tests.Sound;

public class ClipsMusicTests
{
    [Theory]
    [InlineData("menuMusic")]
    [InlineData("gameplayMusic")]
    public void Music_loop_joins_its_end_to_its_start_without_a_click(string channel)
    {
        float[] s = ClipsRendered.Get(channel).ToFloats();
        Assert.True(Math.Abs(s[0] - s[^1]) < 0.05, $"jump of {Math.Abs(s[0] - s[^1]):F3} at the loop point");
        // Across the seam the waveform bends no more sharply than it does almost everywhere inside the track.
        double[] curvature = ClipsSignal.SortedCurvature(s);
        double usual = curvature[(int)(curvature.Length * 0.99)];
        // Second differences centred on the last sample and then on the first, with neighbours
        // taken across the seam.
        double seamIn = Math.Abs(s[0] - 2 * s[^1] + s[^2]);
        double seamOut = Math.Abs(s[1] - 2 * s[0] + s[^1]);
        Assert.True(seamIn <= usual && seamOut <= usual, $"seam curvature {seamIn:F4}/{seamOut:F4}, usual {usual:F4}");
    }

    [Theory]
    [InlineData("menuMusic", 100)]
    [InlineData("gameplayMusic", 128)]
    public void Music_pulses_at_its_tempo_for_whole_bars(string channel, double bpm)
    {
        var clip = ClipsRendered.Get(channel);
        // A loop of whole 4/4 bars keeps the beat steady across the loop point.
        double bars = clip.Pcm.Length / (clip.SampleRate * 60.0 / bpm * 4);
        // Scales the error from bars to samples: a bar lasts 240 / bpm seconds, 2.4 s at 100 bpm.
        Assert.True(Math.Abs(bars - Math.Round(bars)) * clip.SampleRate * 240 / bpm < 1, $"{bars} bars");

        double[] loudness = ClipsSignal.EnergyEnvelope(clip.ToFloats(), 0.01);
        // At 100 bpm a beat is 60 frames, compared with lags of 45 and 75.
        double beatFrames = 60 / bpm / 0.01;
        double onBeat = ClipsSignal.Autocorrelation(loudness, (int)Math.Round(beatFrames));
        double early = ClipsSignal.Autocorrelation(loudness, (int)Math.Round(beatFrames * 0.75));
        double late = ClipsSignal.Autocorrelation(loudness, (int)Math.Round(beatFrames * 1.25));
        Assert.True(onBeat > 0.3 && onBeat > early + 0.2 && onBeat > late + 0.2,
            $"beat correlation {onBeat:F2}, off the beat {early:F2} and {late:F2}");
    }
}
