namespace PattyRush.Game.Sound.Clips;

/// <summary>Sounds of money and results: coins, tips, winning and losing a level.</summary>
public static class RewardSounds
{
    /// <summary>A coin jingle: the classic two-note pickup over a handful of clinking coins.</summary>
    public static SampleBuffer Coins()
    {
        var b = new SampleBuffer(0.7);
        Tones.Blip(b, 0, 0.07, 988, 988, Waveform.Square, 0.22f, 1.0);
        Tones.Blip(b, 0.07, 0.4, 1319, 1319, Waveform.Square, 0.22f, 0.15);
        double[] times = [0.0, 0.05, 0.11, 0.19];
        double[] pitches = [2600, 3150, 2850, 3400];
        for (int i = 0; i < times.Length; i++) Bells.Coin(b, times[i], pitches[i], 0.35f - i * 0.05f);
        return b;
    }

    /// <summary>A quick upward sparkle of tiny bells over a shimmer: a tip is picked up.</summary>
    public static SampleBuffer TipsCollect()
    {
        var b = new SampleBuffer(0.6);
        var noise = new Noise(1414);
        Tones.Blip(b, 0, 0.04, 600, 1200, Waveform.Sine, 0.4f, 0.015);
        string[] notes = ["G6", "B6", "D7", "G7", "B7"];
        for (int i = 0; i < notes.Length; i++)
            Bells.Bell(b, 0.02 + i * 0.045, Notes.Hz(Notes.Midi(notes[i])), 0.1, 0.3f);
        Tones.Swoosh(b, noise, 0.02, 0.35, 7000, 11000, 0.2f, 0.3, 1.0);
        return b;
    }

    /// <summary>A bright major arpeggio that blooms into a held chord with sparkles: about two seconds of victory.</summary>
    public static SampleBuffer Win()
    {
        var b = new SampleBuffer(2.3);
        var noise = new Noise(1515);
        string[] arpeggio = ["C5", "E5", "G5"];
        for (int i = 0; i < arpeggio.Length; i++) Lead.Brass(b, i * 0.14, 0.13, Notes.Hz(Notes.Midi(arpeggio[i])), 0.3f);
        foreach (int n in Notes.Parse("C5 E5 G5 C6")) Lead.Brass(b, 0.42, 1.25, Notes.Hz(n), 0.18f);
        foreach (int n in Notes.Parse("E4 G4 C5")) Keys.ElectricPiano(b, 0.42, 1.3, Notes.Hz(n), 0.15f);
        Bass.Upright(b, 0.42, 1.3, Notes.Hz(Notes.Midi("C3")), 0.3f);
        Drums.Cymbal(b, noise, 0.42, 0.18f);
        string[] sparkle = ["C7", "E7", "G7", "C8"];
        for (int i = 0; i < sparkle.Length; i++)
            Bells.Bell(b, 0.5 + i * 0.09, Notes.Hz(Notes.Midi(sparkle[i])), 0.2, 0.1f);
        return b;
    }

    /// <summary>A gentle descending phrase in C minor on soft mallets, settling on a low chord: the level is lost.</summary>
    public static SampleBuffer Lose()
    {
        var b = new SampleBuffer(2.4);
        string[] melody = ["G4", "Eb4", "D4"];
        for (int i = 0; i < melody.Length; i++) Keys.Vibes(b, i * 0.32, 0.3, Notes.Hz(Notes.Midi(melody[i])), 0.45f);
        Keys.Vibes(b, 0.96, 1.1, Notes.Hz(Notes.Midi("C4")), 0.5f);
        foreach (int n in Notes.Parse("C3 G3 Eb4")) Keys.ElectricPiano(b, 0.96, 1.1, Notes.Hz(n), 0.14f);
        Bass.Upright(b, 0.96, 1.1, Notes.Hz(Notes.Midi("C2")), 0.3f);
        return b;
    }
}
