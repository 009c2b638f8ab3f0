namespace PattyRush.Game.Sound.Clips;

/// <summary>The shapes a simple tone can take.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
