using System.Diagnostics;

namespace PattyRush.Desktop.Tests;

/// <summary>Runs a tool of the X display (xdotool) on the test run's display, as a player's window system acts on the game's window.</summary>
internal static class DisplayTool
{
    /// <summary>Runs <paramref name="tool"/> with <paramref name="args"/> on <paramref name="display"/>; fails the test unless it ends with 0. Returns its output.</summary>
    public static string Run(string tool, string display, params string[] args)
    {
        var (code, output, errors) = Try(tool, display, args);
        Assert.True(code == 0, $"{tool} {string.Join(' ', args)}: exit code {code}, {errors}");
        return output;
    }

    /// <summary>The X window of the game <paramref name="game"/>, once it is mapped.</summary>
    public static string GameWindow(string xdotool, string display, Process game)
    {
        string[] search = ["search", "--sync", "--all", "--pid", game.Id.ToString(), "--name", "^Patty Rush$"];
        // The search reads every window of the display, and stops with BadWindow when one of them (another test's
        // game) closes while it reads it: the game's own window is still there, so it looks again.
        for (int attempt = 1; ; attempt++)
        {
            var (code, output, errors) = Try(xdotool, display, search);
            if (code == 0) return output.Split('\n')[0].Trim();
            Assert.True(attempt < 5 && errors.Contains("BadWindow", StringComparison.Ordinal),
                $"{xdotool} {string.Join(' ', search)}: exit code {code}, {errors}");
        }
    }

    private static (int Code, string Output, string Errors) Try(string tool, string display, string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = display;
        foreach (var a in args) start.ArgumentList.Add(a);
        using var run = Process.Start(start)!;
        var output = run.StandardOutput.ReadToEndAsync();
        var errors = run.StandardError.ReadToEndAsync();
        if (!run.WaitForExit(20_000)) { run.Kill(true); Assert.Fail($"{tool} {string.Join(' ', args)} did not end"); }
        return (run.ExitCode, output.Result, errors.Result.Trim());
    }
}
