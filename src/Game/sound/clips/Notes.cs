namespace PattyRush.Game.Sound.Clips;

/// <summary>Note names and pitches: MIDI note numbers (60 is middle C, "C4") and their frequencies.</summary>
public static class Notes
{
    private static readonly int[] _letterSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    /// <summary>Frequency in Hz of a MIDI note number, tuned to A4 = 440 Hz.</summary>
    public static double Hz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>MIDI number of a note name such as "C4", "F#3" or "Bb5".</summary>
    public static int Midi(string name)
    {
        if (name.Length < 2 || name[0] < 'A' || name[0] > 'G')
            throw new FormatException($"Not a note name: \"{name}\"");
        int semitone = _letterSemitones[name[0] - 'A'];
        int at = 1;
        if (name[at] == '#') { semitone++; at++; }
        else if (name[at] == 'b') { semitone--; at++; }
        if (!int.TryParse(name.AsSpan(at), out int octave))
            throw new FormatException($"Not a note name: \"{name}\"");
        return (octave + 1) * 12 + semitone;
    }

    /// <summary>MIDI numbers of space-separated note names, e.g. a chord voicing "F3 A3 C4 E4".</summary>
    public static int[] Parse(string names)
    {
        string[] parts = names.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var notes = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++) notes[i] = Midi(parts[i]);
        return notes;
    }
}
