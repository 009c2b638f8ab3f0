namespace PattyRush.Engine;

/// <summary>The window the host shows the canvas in, and its never-sleep setting.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 1920;
    public int Height { get; set; } = 1080;
    /// <summary>Asks the host to keep the screen awake while the game runs.</summary>
    public bool NeverSleep { get; set; }
}
