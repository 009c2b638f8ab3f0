namespace PattyRush.Game.Sound.Clips;

/// <summary>
/// The menu theme: a relaxed, swinging diner groove at 100 bpm in F major. Sixteen bars in an
/// A A B A form (about 38 s) over a I-vi-ii-V progression: walking upright bass, electric piano
/// comping, brushes and ride, and a vibraphone tune.
/// </summary>
public static class MenuMusic
{
    private static readonly string[] _verse = ["Fmaj7", "Dm7", "Gm7", "C7"];
    private static readonly string[] _bridge = ["Bbmaj7", "Am7", "Gm7", "C7"];

    private const string Opening =
        "C5:0.5 A4:0.5 C5:0.5 D5:0.5 E5:1.5 C5:0.5 | D5:1 C5:0.5 A4:1 r:1.5 | Bb4:0.5 D5:0.5 F5:0.5 E5:0.5 D5:1 Bb4:1 |";
    private const string Theme = Opening + " C5:0.5 E5:0.5 G5:1 E5:1 r:1";
    private const string ThemeAnswer = Opening + " G5:0.5 F5:0.5 E5:0.5 C5:0.5 D5:1 r:1";
    private const string ThemeTurnaround = Opening + " C5:0.5 E5:0.5 G5:0.5 Bb5:0.5 A5:1 r:1";
    private const string Bridge =
        "F5:1 D5:0.5 F5:0.5 A5:1.5 G5:0.5 | E5:1 C5:1 E5:1 r:1 | D5:0.5 F5:0.5 A5:0.5 G5:0.5 F5:1 D5:1 | E5:1.5 D5:0.5 C5:1 r:1";

    /// <summary>Renders the whole loop; the end runs seamlessly into the start.</summary>
    public static SampleBuffer Render()
    {
        var song = new Song(bpm: 100, bars: 16, swing: 0.62);
        var band = new Band(seed: 2024);
        var chords = new List<Chord>();
        foreach (string[] section in new[] { _verse, _verse, _bridge, _verse })
            foreach (string symbol in section) chords.Add(Chord.Parse(symbol));

        for (int bar = 0; bar < song.Bars; bar++)
        {
            Chord chord = chords[bar];
            Chord next = chords[(bar + 1) % chords.Count];
            WalkingBass(song, band, bar, chord, next);
            Comping(song, band, bar, chord);
            Drums(song, band, bar);
        }

        string[] tune = [Theme, ThemeAnswer, Bridge, ThemeTurnaround];
        for (int section = 0; section < tune.Length; section++)
            foreach (NoteEvent note in Melody.Parse(tune[section], section * 16))
                band.Vibes.Play(song.Buffer, song.Seconds(note.Beat), song.Duration(note.Beat, note.Beats), Notes.Hz(note.Midi), 0.34f);
        return song.Buffer;
    }

    // Four quarter notes a bar: root, two chord tones, then a half step into the next chord's root.
    private static void WalkingBass(Song song, Band band, int bar, Chord chord, Chord next)
    {
        int approach = bar % 2 == 0 ? next.Root - 1 : next.Root + 1;
        int[] line = bar % 2 == 0
            ? [chord.Tone(0), chord.Tone(1), chord.Tone(2), approach]
            : [chord.Tone(0), chord.Tone(2), chord.Tone(1), approach];
        for (int beat = 0; beat < 4; beat++)
        {
            double b = bar * 4 + beat;
            band.Upright.Play(song.Buffer, song.Seconds(b), song.Duration(b, 0.85), Notes.Hz(line[beat]), 0.42f);
        }
    }

    // Electric piano chords in a lazy Charleston rhythm, alternating with a laid-back push.
    private static void Comping(Song song, Band band, int bar, Chord chord)
    {
        (double beat, double length)[] hits = bar % 2 == 0 ? [(0, 1.4), (1.5, 0.5)] : [(0.5, 0.9), (2.5, 1.3)];
        foreach ((double beat, double length) in hits)
        {
            double b = bar * 4 + beat;
            foreach (int note in chord.Voicing(Notes.Midi("F3")))
                band.Piano.Play(song.Buffer, song.Seconds(b), song.Duration(b, length), Notes.Hz(note), 0.1f);
        }
    }

    // Ride "ding, ding-a-ding", hi-hat and brush on 2 and 4, a feathered kick on 1 and 3.
    private static void Drums(Song song, Band band, int bar)
    {
        double top = bar * 4;
        if (bar % 8 == 0) band.Cymbal.Play(song.Buffer, song.Seconds(top), 0, 0, 0.1f);
        double[] ride = [0, 1, 1.5, 2, 3, 3.5];
        for (int i = 0; i < ride.Length; i++)
        {
            float accent = ride[i] == 1 || ride[i] == 3 ? 0.08f : 0.055f;
            band.Ride.Play(song.Buffer, song.Seconds(top + ride[i]), 0, Band.Variant(bar, i), accent);
        }
        foreach (double beat in new double[] { 1, 3 })
        {
            band.TightHat.Play(song.Buffer, song.Seconds(top + beat), 0, Band.Variant(bar, (int)beat), 0.06f);
            band.Brush.Play(song.Buffer, song.Seconds(top + beat) - 0.05, 0.3, Band.Variant(bar, (int)beat), 0.1f);
        }
        band.Kick.Play(song.Buffer, song.Seconds(top), 0, 0, 0.22f);
        band.Kick.Play(song.Buffer, song.Seconds(top + 2), 0, 0, 0.18f);
    }
}
