namespace PattyRush.Game.Sound.Clips;

/// <summary>One note of a melody: where it starts and how long it lasts, in beats, and its MIDI pitch.</summary>
public readonly record struct NoteEvent(double Beat, double Beats, int Midi);
