namespace PattyRush.Game.Sound.Clips;

/// <summary>
/// Reads melodies written as text: "C5:0.5 E5:1 r:0.5 | G5:2", a note name (or "r" for a rest)
/// and its length in beats. Bar lines "|" are for the reader and are checked to fall on whole bars.
/// </summary>
public static class Melody
{
    /// <summary>The notes of <paramref name="text"/>, starting at beat <paramref name="startBeat"/>; rests are left out.</summary>
    public static List<NoteEvent> Parse(string text, double startBeat = 0, int beatsPerBar = 4)
    {
        var notes = new List<NoteEvent>();
        double beat = startBeat;
        foreach (string token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                if (Math.Abs((beat - startBeat) % beatsPerBar) > 1e-9)
                    throw new FormatException($"Bar line at beat {beat - startBeat} is not on a bar in \"{text}\"");
                continue;
            }
            int colon = token.IndexOf(':');
            if (colon < 0) throw new FormatException($"Note \"{token}\" has no length in \"{text}\"");
            double beats = double.Parse(token.AsSpan(colon + 1), System.Globalization.CultureInfo.InvariantCulture);
            string name = token[..colon];
            if (name != "r") notes.Add(new NoteEvent(beat, beats, Notes.Midi(name)));
            beat += beats;
        }
        return notes;
    }
}
