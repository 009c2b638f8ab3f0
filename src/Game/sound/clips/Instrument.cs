namespace PattyRush.Game.Sound.Clips;

/// <summary>A voice that plays one note into a buffer: start and length in seconds, pitch in Hz, linear gain.</summary>
public delegate void Instrument(SampleBuffer buffer, double start, double seconds, double hz, float gain);
