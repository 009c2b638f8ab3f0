using System.Diagnostics;

namespace PattyRush.Desktop.Tests;

/// <summary>Starts the built game as its own process, in a window on the run's display or headless.</summary>
internal static class GameLauncher
{
    /// <summary>The game with <paramref name="args"/>, its standard streams redirected; a null <paramref name="display"/> runs it headless.</summary>
    public static ProcessStartInfo StartInfo(string? display, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PattyRush.dll"));
        if (display is null) start.ArgumentList.Add("--headless");
        else start.Environment["DISPLAY"] = display;
        foreach (var a in args) start.ArgumentList.Add(a);
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;
        start.UseShellExecute = false;
        return start;
    }
}
