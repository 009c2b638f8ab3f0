namespace PattyRush.Game.Platform;

/// <summary>
/// The desktop window: borderless fullscreen on or off (as Alt+Enter and F11 switch it), and the size of the
/// window when it is not fullscreen, chosen from sizes that fit the monitor. The host applies a change at once
/// and keeps it in its config file.
/// </summary>
public interface IDisplaySettings
{
    bool Fullscreen { get; }
    void ToggleFullscreen();

    /// <summary>The window sizes that fit this monitor, smallest first.</summary>
    IReadOnlyList<WindowSize> Sizes { get; }
    /// <summary>The window's size when it is not fullscreen.</summary>
    WindowSize Size { get; }
    void SetSize(WindowSize size);
}

/// <summary>A window size in pixels.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public override string ToString() => $"{Width} x {Height}";
}

/// <summary>The display settings of a headless run: remembered, applied to nothing.</summary>
public sealed class MemoryDisplaySettings : IDisplaySettings
{
    public bool Fullscreen { get; private set; }
    public void ToggleFullscreen() => Fullscreen = !Fullscreen;
    public IReadOnlyList<WindowSize> Sizes { get; } = [new(960, 540), new(1280, 720), new(1600, 900), new(1920, 1080)];
    public WindowSize Size { get; private set; } = new(1280, 720);
    public void SetSize(WindowSize size) => Size = size;
}

/// <summary>Where the game finds the display settings; the desktop host installs its window-backed one.</summary>
public static class DisplaySettings
{
    public static IDisplaySettings Current { get; set; } = new MemoryDisplaySettings();
}
