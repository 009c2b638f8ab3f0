namespace PattyRush.Game.Sound.Clips;

/// <summary>
/// The kitchen theme: an upbeat, bouncy tune at 128 bpm in C major. Sixteen bars (30 s): a verse
/// on I-V-vi-IV played twice and a lifting chorus; octave-bouncing synth bass, off-beat chord
/// plucks, four-on-the-floor kick with claps and hats, and a square-wave lead with a catchy hook.
/// </summary>
public static class GameplayMusic
{
    private static readonly string[] _chords =
        ["C", "G", "Am", "F", "C", "G", "Am", "F", "F", "G", "Em", "Am", "F", "G", "C", "G"];

    private const string Hook =
        "E5:0.5 G5:0.5 C6:0.5 G5:0.5 A5:0.5 G5:0.5 E5:1 | D5:0.5 G5:0.5 B5:0.5 G5:0.5 A5:0.5 G5:0.5 D5:1 | " +
        "C5:0.5 E5:0.5 A5:0.5 E5:0.5 G5:0.5 E5:0.5 C5:1 |";
    private const string Verse = Hook + " F5:0.5 E5:0.5 D5:0.5 C5:0.5 D5:1 r:1 | " +
        Hook + " A5:0.5 G5:0.5 F5:0.5 E5:0.5 F5:1 G5:1";
    private const string Chorus =
        "A5:1 C6:1 A5:0.5 G5:0.5 F5:1 | G5:1 B5:1 D6:1 r:1 | E5:0.5 G5:0.5 B5:1 G5:0.5 E5:0.5 B4:1 | C5:0.5 E5:0.5 A5:1.5 r:1.5 | " +
        "A5:0.5 A5:0.5 C6:0.5 A5:0.5 G5:0.5 F5:0.5 A5:1 | B5:0.5 B5:0.5 D6:0.5 B5:0.5 A5:0.5 G5:0.5 B5:1 | " +
        "C6:1.5 G5:0.5 E5:1 C5:1 | D5:0.5 E5:0.5 F5:0.5 G5:0.5 B5:1 r:1";

    /// <summary>Renders the whole loop; the end runs seamlessly into the start.</summary>
    public static SampleBuffer Render()
    {
        var song = new Song(bpm: 128, bars: 16);
        var band = new Band(seed: 128);
        for (int bar = 0; bar < song.Bars; bar++)
        {
            Chord chord = Chord.Parse(_chords[bar]);
            BouncingBass(song, band, bar, chord);
            OffbeatPlucks(song, band, bar, chord);
            Drums(song, band, bar);
        }

        foreach (NoteEvent note in Melody.Parse(Verse))
            band.SquareLead.Play(song.Buffer, song.Seconds(note.Beat), song.Duration(note.Beat, note.Beats * 0.9), Notes.Hz(note.Midi), 0.3f);
        foreach (NoteEvent note in Melody.Parse(Chorus, 32))
        {
            double at = song.Seconds(note.Beat);
            band.SquareLead.Play(song.Buffer, at, song.Duration(note.Beat, note.Beats * 0.9), Notes.Hz(note.Midi), 0.3f);
            band.Bell.Play(song.Buffer, at, 0, Notes.Hz(note.Midi + 12), 0.07f);
        }
        return song.Buffer;
    }

    // Eighth notes jumping between the root and its octave.
    private static void BouncingBass(Song song, Band band, int bar, Chord chord)
    {
        for (int eighth = 0; eighth < 8; eighth++)
        {
            double b = bar * 4 + eighth * 0.5;
            int note = chord.Root - 12 + (eighth % 2 == 1 ? 12 : 0);
            band.SynthBass.Play(song.Buffer, song.Seconds(b), song.Duration(b, 0.4), Notes.Hz(note), 0.34f);
        }
    }

    // Short chord plucks on every off-beat.
    private static void OffbeatPlucks(Song song, Band band, int bar, Chord chord)
    {
        int[] voicing = chord.Voicing(Notes.Midi("E4"));
        for (int beat = 0; beat < 4; beat++)
        {
            double b = bar * 4 + beat + 0.5;
            foreach (int note in voicing)
                band.Pluck.Play(song.Buffer, song.Seconds(b), song.Duration(b, 0.25), Notes.Hz(note), 0.075f);
        }
    }

    // Kick on every beat, claps on 2 and 4, open-ish hats off the beat, quiet sixteenths, and a fill into the loop.
    private static void Drums(Song song, Band band, int bar)
    {
        double top = bar * 4;
        if (bar % 8 == 0) band.Cymbal.Play(song.Buffer, song.Seconds(top), 0, 0, 0.16f);
        for (int beat = 0; beat < 4; beat++)
        {
            double b = top + beat;
            int variant = Band.Variant(bar, beat);
            band.Kick.Play(song.Buffer, song.Seconds(b), 0, 0, 0.5f);
            if (beat % 2 == 1) band.Clap.Play(song.Buffer, song.Seconds(b), 0, variant, 0.3f);
            band.OpenHat.Play(song.Buffer, song.Seconds(b + 0.5), 0, variant, 0.14f);
            band.TightHat.Play(song.Buffer, song.Seconds(b + 0.25), 0, variant, 0.04f);
            band.TightHat.Play(song.Buffer, song.Seconds(b + 0.75), 0, (variant + 1) % 4, 0.04f);
        }
        if (bar == song.Bars - 1)
            for (int i = 0; i < 4; i++)
                band.Snare.Play(song.Buffer, song.Seconds(top + 3 + i * 0.25), 0, i, 0.12f + 0.05f * i);
    }
}
