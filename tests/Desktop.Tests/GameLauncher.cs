using System.Diagnostics;

namespace PattyRush.Desktop.Tests;

/// <summary>Starts the built game as its own process, in a window (under the display, or xvfb-run) or headless.</summary>
internal static class GameLauncher
{
    /// <summary>A display, or xvfb-run to make one (CI installs it); without either no window can be opened.</summary>
    public static bool CanOpenWindow => HasDisplay || OnPath("xvfb-run");

    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, tool)));

    public const string NoWindowNote = "No display and no xvfb-run: the window test needs one (apt-get install xvfb, or run .ci/run).";

    /// <summary>The game with <paramref name="args"/>, its standard streams redirected.</summary>
    public static ProcessStartInfo StartInfo(bool window, params string[] args)
    {
        var start = window && !HasDisplay ? new ProcessStartInfo("xvfb-run") : new ProcessStartInfo("dotnet");
        if (start.FileName == "xvfb-run") foreach (var a in new[] { "-a", "-s", "-screen 0 1920x1080x24", "dotnet" }) start.ArgumentList.Add(a);
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PattyRush.dll"));
        if (!window) start.ArgumentList.Add("--headless");
        foreach (var a in args) start.ArgumentList.Add(a);
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;
        start.UseShellExecute = false;
        return start;
    }
}
