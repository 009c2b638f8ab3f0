using System.Diagnostics;

namespace PattyRush.Desktop.Tests;

/// <summary>Starts the built game as its own process, in a window on the run's display or headless.</summary>
internal static class GameLauncher
{
    /// <summary>
    /// The signals the game quits on. A signal the test run ignores (started under nohup, or as a background
    /// job of a script, which ignores Ctrl+C) would be ignored by the game too, since a process inherits what
    /// it ignores: the game is started with them back at their defaults, as from a terminal.
    /// </summary>
    private const string QuitSignals = "HUP,INT,TERM";

    /// <summary>Whether this system's env can reset signals for the command it starts (coreutils 8.31 and later).</summary>
    private static readonly Lazy<bool> EnvResetsSignals = new(() =>
    {
        try
        {
            using var probe = Process.Start(new ProcessStartInfo("env", [$"--default-signal={QuitSignals}", "true"]) { RedirectStandardError = true, UseShellExecute = false })!;
            probe.StandardError.ReadToEnd();
            probe.WaitForExit();
            return probe.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    });

    /// <summary>The game with <paramref name="args"/>, its standard streams redirected; a null <paramref name="display"/> runs it headless.</summary>
    public static ProcessStartInfo StartInfo(string? display, params string[] args)
    {
        ProcessStartInfo start;
        if (EnvResetsSignals.Value)
        {
            start = new ProcessStartInfo("env");
            start.ArgumentList.Add($"--default-signal={QuitSignals}");
            start.ArgumentList.Add("dotnet");
        }
        else start = new ProcessStartInfo("dotnet");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PattyRush.dll"));
        if (display is null) start.ArgumentList.Add("--headless");
        else start.Environment["DISPLAY"] = display;
        foreach (var a in args) start.ArgumentList.Add(a);
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;
        start.UseShellExecute = false;
        return start;
    }

    /// <summary>
    /// Skips the calling test when <paramref name="signal"/> can't reach a game it starts: this run ignores it
    /// and env can't reset it (an older system).
    /// </summary>
    public static void RequireSignalReaches(int signal, string name)
    {
        if (!EnvResetsSignals.Value && IgnoredHere(signal))
            Assert.Skip($"{name} is ignored by this test run (started under nohup or in the background of a script) and this system's env can't reset it for the game");
    }

    /// <summary>Whether this process ignores <paramref name="signal"/> (the SigIgn mask of /proc/self/status).</summary>
    private static bool IgnoredHere(int signal)
    {
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line is not null && (Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) & (1UL << (signal - 1))) != 0;
    }

    /// <summary>
    /// <paramref name="start"/> as a run that ignores <paramref name="signals"/> would start it (nohup ignores
    /// HUP; a script's background job, INT), for the tests that the game still hears them.
    /// </summary>
    public static ProcessStartInfo IgnoringFromTheStart(ProcessStartInfo start, string signals)
    {
        start.ArgumentList.Insert(0, start.FileName);
        start.ArgumentList.Insert(0, $"--ignore-signal={signals}");
        start.FileName = "env";
        return start;
    }
}
