using System.Diagnostics;

namespace PattyRush.Desktop.Tests;

/// <summary>Runs a tool of the X display (xdotool) on the test run's display, as a player's window system acts on the game's window.</summary>
internal static class DisplayTool
{
    /// <summary>Runs <paramref name="tool"/> with <paramref name="args"/> on <paramref name="display"/>; fails the test unless it ends with 0. Returns its output.</summary>
    public static string Run(string tool, string display, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = display;
        foreach (var a in args) start.ArgumentList.Add(a);
        using var run = Process.Start(start)!;
        var output = run.StandardOutput.ReadToEndAsync();
        var errors = run.StandardError.ReadToEndAsync();
        if (!run.WaitForExit(20_000)) { run.Kill(true); Assert.Fail($"{tool} {string.Join(' ', args)} did not end"); }
        Assert.True(run.ExitCode == 0, $"{tool} {string.Join(' ', args)}: exit code {run.ExitCode}, {errors.Result.Trim()}");
        return output.Result;
    }

    /// <summary>The X window of the game <paramref name="game"/>, once it is mapped.</summary>
    public static string GameWindow(string xdotool, string display, Process game) =>
        Run(xdotool, display, "search", "--sync", "--all", "--pid", game.Id.ToString(), "--name", "^Patty Rush$").Split('\n')[0].Trim();
}
