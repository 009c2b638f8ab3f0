namespace PattyRush.Game.Sound.Clips;

/// <summary>
/// A chord: its root (a MIDI note in the bass range E2..D#3) and its tones as semitones above the root.
/// </summary>
public sealed record Chord(int Root, int[] Intervals)
{
    /// <summary>Reads a chord symbol: a root ("C", "F#", "Bb") and a quality: "", "m", "7", "maj7" or "m7".</summary>
    public static Chord Parse(string symbol)
    {
        int split = symbol.Length > 1 && (symbol[1] == '#' || symbol[1] == 'b') ? 2 : 1;
        int root = Notes.Midi(symbol[..split] + "2");
        if (root < Notes.Midi("E2")) root += 12;
        int[] intervals = symbol[split..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "m7" => [0, 3, 7, 10],
            _ => throw new FormatException($"Unknown chord quality in \"{symbol}\""),
        };
        return new Chord(root, intervals);
    }

    /// <summary>MIDI note of chord tone <paramref name="degree"/> (0 root, 1 third, 2 fifth, 3 seventh) at or above the root.</summary>
    public int Tone(int degree) => Root + Intervals[degree % Intervals.Length] + 12 * (degree / Intervals.Length);

    /// <summary>The chord tones (root included) each placed in the octave starting at <paramref name="lowest"/>, low to high.</summary>
    public int[] Voicing(int lowest)
    {
        var notes = new int[Intervals.Length];
        for (int i = 0; i < notes.Length; i++)
        {
            int n = Root + Intervals[i];
            while (n < lowest) n += 12;
            while (n >= lowest + 12) n -= 12;
            notes[i] = n;
        }
        Array.Sort(notes);
        return notes;
    }
}
