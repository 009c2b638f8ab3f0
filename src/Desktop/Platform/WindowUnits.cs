using Raylib_cs;

namespace PattyRush.Desktop.Platform;

/// <summary>
/// Window sizes as the player picks them (1280 x 720) on a screen scaled for high DPI. With raylib's high-DPI flag
/// the window is made that many times larger in real pixels; raylib reports its size and the mouse in the
/// player's units, while the window system takes sizes and limits in real pixels. The game draws in real pixels.
/// On macOS, where raylib maps the window differently (and which is built here but not run), the flag stays off
/// and a unit is a pixel.
/// </summary>
internal static class WindowUnits
{
    /// <summary>Whether the window asks for the high-DPI flag.</summary>
    public static bool HighDpi => !OperatingSystem.IsMacOS();

    /// <summary>Real pixels per unit of the window's size: the screen's scale (2 on a screen set to 200 %).</summary>
    public static float PixelsPerUnit()
    {
        int units = Raylib.GetScreenWidth();
        return units > 0 ? MathF.Max(1, Raylib.GetRenderWidth() / (float)units) : 1;
    }

    public static void SetSize(int width, int height)
    {
        float k = PixelsPerUnit();
        Raylib.SetWindowSize((int)MathF.Round(width * k), (int)MathF.Round(height * k));
    }

    public static void SetMinSize(int width, int height)
    {
        float k = PixelsPerUnit();
        Raylib.SetWindowMinSize((int)MathF.Round(width * k), (int)MathF.Round(height * k));
    }

    /// <summary>The window's monitor in window-size units: a 3840 x 2160 monitor at 2x holds a 1920 x 1080 window.</summary>
    public static (int Width, int Height) MonitorSize()
    {
        int monitor = Raylib.GetCurrentMonitor();
        float k = PixelsPerUnit();
        return ((int)(Raylib.GetMonitorWidth(monitor) / k), (int)(Raylib.GetMonitorHeight(monitor) / k));
    }
}
