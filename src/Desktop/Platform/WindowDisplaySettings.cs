using PattyRush.Game.Platform;
using Raylib_cs;

namespace PattyRush.Desktop.Platform;

/// <summary>
/// The settings pop-up's fullscreen switch and window size, applied to the raylib window at once and kept in
/// config.json. The sizes offered are the 16:9 sizes that fit the monitor the window is on.
/// </summary>
internal sealed class WindowDisplaySettings(DesktopConfig config, Action toggleFullscreen, Action<string> warn) : IDisplaySettings
{
    private static readonly WindowSize[] Candidates = [new(960, 540), new(1280, 720), new(1600, 900), new(1920, 1080), new(2560, 1440)];
    private WindowSize[]? _sizes;

    public bool Fullscreen => config.Fullscreen;

    public void ToggleFullscreen() => toggleFullscreen();

    public IReadOnlyList<WindowSize> Sizes => _sizes ??= Fitting();

    public WindowSize Size => config.Fullscreen || !Raylib.IsWindowReady()
        ? new(config.WindowWidth, config.WindowHeight)
        : new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public void SetSize(WindowSize size)
    {
        if (!Raylib.IsWindowReady()) return;
        if (config.Fullscreen) toggleFullscreen();
        WindowUnits.SetSize(size.Width, size.Height);
        config.WindowWidth = size.Width;
        config.WindowHeight = size.Height;
        config.Save(warn);
    }

    private static WindowSize[] Fitting()
    {
        if (!Raylib.IsWindowReady()) return [Candidates[1]];
        var (w, h) = WindowUnits.MonitorSize();
        var fit = Candidates.Where(s => w <= 0 || (s.Width <= w && s.Height <= h)).ToArray();
        return fit.Length > 0 ? fit : [Candidates[0]];
    }
}
