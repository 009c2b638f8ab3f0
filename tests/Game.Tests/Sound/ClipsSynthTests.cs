/*
 * Tests the building blocks the clips are synthesised from: note names and chords, melody parsing,
 * the mixing buffer, filters, oscillators and the envelope. The musical tests compare parsed text
 * with MIDI numbers and beats worked out by hand. The signal tests run a block sample by sample at
 * 44100 Hz and check its peak, mean or level at chosen moments. Each test builds its own objects,
 * which matters because filters and envelopes carry state from one sample to the next.
 */
using PattyRush.Game.Sound.Clips;

namespace PattyRush.Game.Tests.Sound;

public class ClipsSynthTests
{
    /// <summary>
    /// An octave is 12 numbers and C-1 is 0, so Bb5 is 12 * (5 + 1) + 10 = 82.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("F#3", 54)]
    [InlineData("Bb5", 82)]
    [InlineData("C-1", 0)]
    public void Note_names_map_to_midi_numbers(string name, int midi) => Assert.Equal(midi, Notes.Midi(name));

    /// <summary>
    /// These fail on an unknown letter, a missing octave and an unknown accidental.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("Cx4")]
    public void Bad_note_names_are_refused(string name) => Assert.Throws<FormatException>(() => Notes.Midi(name));

    [Fact]
    public void Octaves_double_the_frequency_from_A440()
    {
        Assert.Equal(440, Notes.Hz(69), 9);
        Assert.Equal(880, Notes.Hz(81), 9);
        Assert.Equal(261.6256, Notes.Hz(60), 3);
    }

    [Fact]
    public void Melody_places_notes_after_rests_and_checks_bar_lines()
    {
        var notes = Melody.Parse("C5:1 r:0.5 E5:2.5 | G5:4", startBeat: 8);
        // Starting at beat 8, C5 lasts to 9, the rest moves E5 to 9.5, and G5 falls on 12, just
        // after the bar line.
        Assert.Equal([new NoteEvent(8, 1, 72), new NoteEvent(9.5, 2.5, 76), new NoteEvent(12, 4, 79)], notes);
        // Only 3 beats stand before the bar line, so the 4-beat bar is incomplete and parsing must
        // fail.
        Assert.Throws<FormatException>(() => Melody.Parse("C5:1 E5:2 | G5:1"));
    }

    [Theory]
    [InlineData("Fmaj7", "F2", new[] { 0, 4, 7, 11 })]
    [InlineData("Bbmaj7", "Bb2", new[] { 0, 4, 7, 11 })]
    [InlineData("C", "C3", new[] { 0, 4, 7 })]
    [InlineData("Em", "E2", new[] { 0, 3, 7 })]
    [InlineData("C7", "C3", new[] { 0, 4, 7, 10 })]
    [InlineData("Am7", "A2", new[] { 0, 3, 7, 10 })]
    public void Chord_symbols_give_a_bass_root_and_tones(string symbol, string root, int[] intervals)
    {
        var chord = Chord.Parse(symbol);
        Assert.Equal(Notes.Midi(root), chord.Root);
        Assert.Equal(intervals, chord.Intervals);
    }

    [Fact]
    public void Voicing_keeps_every_tone_within_an_octave()
    {
        // The argument is the lowest note allowed. F, the seventh of the chord, therefore lands on
        // F3 itself, below the root G3.
        int[] voicing = Chord.Parse("Gm7").Voicing(Notes.Midi("F3"));
        Assert.Equal(Notes.Parse("F3 G3 Bb3 D4"), voicing);
    }

    [Fact]
    public void Circular_buffer_wraps_a_tail_into_its_start_and_a_plain_one_drops_it()
    {
        var loop = new SampleBuffer(0.001, circular: true);
        var once = new SampleBuffer(0.001);
        float[] note = [1, 2, 3, 4];
        // Two of the four samples fit before the end, giving 0.5 and 1; the other two, 1.5 and 2,
        // wrap to the start or are dropped.
        loop.AddRange(loop.Length - 2, note, 0.5f);
        once.AddRange(once.Length - 2, note, 0.5f);
        Assert.Equal([1.5f, 2f, 0.5f, 1f], [loop.Samples[0], loop.Samples[1], loop.Samples[^2], loop.Samples[^1]]);
        Assert.Equal([0f, 0f, 0.5f, 1f], [once.Samples[0], once.Samples[1], once.Samples[^2], once.Samples[^1]]);
    }

    [Theory]
    [InlineData(200, 0.9)]
    [InlineData(8000, 0.2)]
    public void Low_pass_filters_keep_lows_and_soften_highs(double hz, double maxGain)
    {
        var onePole = new OnePole(1000);
        var svf = new StateVariableFilter(1000, 0.707);
        double inPeak = 0, onePeak = 0, svfPeak = 0;
        for (int i = 0; i < 44100; i++)
        {
            float x = Oscillator.Sine(hz * i / 44100.0);
            float a = onePole.LowPass(x);
            svf.Process(x);
            if (i < 22050) continue; // let the filters settle
            inPeak = Math.Max(inPeak, Math.Abs(x));
            onePeak = Math.Max(onePeak, Math.Abs(a));
            svfPeak = Math.Max(svfPeak, Math.Abs(svf.Low));
        }
        // maxGain serves two ways: at 200 Hz, below the 1000 Hz cutoff, it is the least gain
        // allowed, and at 8000 Hz the greatest.
        bool passes = maxGain > 0.5;
        if (passes) Assert.True(onePeak > maxGain * inPeak && svfPeak > maxGain * inPeak, $"{onePeak:F2} {svfPeak:F2}");
        else Assert.True(onePeak < maxGain * inPeak && svfPeak < maxGain * inPeak, $"{onePeak:F2} {svfPeak:F2}");
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Square)]
    public void Oscillators_stay_within_full_scale_and_centred(Waveform wave)
    {
        // The step is in cycles per sample. One second holds 440 whole cycles, so a centred wave
        // averages out to nearly zero.
        double step = 440.0 / 44100;
        double sum = 0, max = 0;
        int n = 44100;
        for (int i = 0; i < n; i++)
        {
            float v = Oscillator.Of(wave, i * step, step);
            sum += v;
            max = Math.Max(max, Math.Abs(v));
        }
        Assert.InRange(max, 0.9, 1.1);
        Assert.True(Math.Abs(sum / n) < 0.01, $"mean {sum / n:F4}");
    }

    [Fact]
    public void Envelope_rises_holds_and_dies_away()
    {
        var env = new Envelope(attack: 0.01, decay: 0.05, sustain: 0.5, release: 0.02, gate: 0.3);
        var levels = new float[env.Length];
        for (int i = 0; i < levels.Length; i++) levels[i] = env.Next();
        Assert.Equal(0f, levels[0]);
        // Sample 440 is the end of the 0.01 s attack, where the level is near its peak.
        Assert.InRange(levels[440], 0.95f, 1f);
        Assert.InRange(levels[(int)(0.29 * 44100)], 0.48f, 0.52f);
        Assert.True(levels[^1] < 0.01f);
        // The release tail adds 0.1 s after the gate, five times the release value: 13230 + 4410 =
        // 17640 samples.
        Assert.Equal((int)Math.Round(0.3 * 44100) + (int)Math.Round(0.1 * 44100), env.Length);
    }
}
