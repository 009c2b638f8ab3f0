using System.Diagnostics;

[assembly: AssemblyFixture(typeof(PattyRush.Desktop.Tests.TestDisplay))]

namespace PattyRush.Desktop.Tests;

/// <summary>
/// The one X display that every window test of a run shares: the desktop's own, or one Xvfb server
/// started for the whole run. Xvfb picks a free display number itself (-displayfd), so test runs side
/// by side never fight over one, as several xvfb-run started at the same moment can.
/// With no display to be had a window test is skipped, never passed; under CI it fails.
/// </summary>
public sealed class TestDisplay : IDisposable
{
    private readonly Process? _server;

    public TestDisplay() : this(Environment.GetEnvironmentVariable) { }

    /// <summary>Decides from <paramref name="environment"/> (DISPLAY, PATH, CI) which display to use.</summary>
    internal TestDisplay(Func<string, string?> environment)
    {
        _path = environment("PATH") ?? "";
        UnderCi = environment("CI") is { Length: > 0 } ci && ci != "0" && !ci.Equals("false", StringComparison.OrdinalIgnoreCase);
        if (environment("DISPLAY") is { Length: > 0 } desktop) { Name = desktop; return; }
        var xvfb = FindOnPath("Xvfb");
        if (xvfb is null)
        {
            Missing = "No display and no Xvfb to start one (apt-get install xvfb)";
            return;
        }
        (_server, Name, Missing) = StartXvfb(xvfb);
    }

    /// <summary>The X display to open windows on (":7"), or null when there is none.</summary>
    public string? Name { get; }

    /// <summary>Why there is no display.</summary>
    public string? Missing { get; }

    /// <summary>Whether CI is set (not to 0 or false): a window test without a display then fails.</summary>
    public bool UnderCi { get; }

    /// <summary>The display's name; without one the calling test is skipped, or fails under CI.</summary>
    public string Require()
    {
        if (Name is not null) return Name;
        if (UnderCi) Assert.Fail($"{Missing}; under CI a window test that cannot open a window fails");
        Assert.Skip($"{Missing}: the window test did not run");
        return "";
    }

    private readonly string _path;

    /// <summary>
    /// The full path of <paramref name="command"/> (a tool a test drives the display or the game with); without
    /// it the calling test is skipped, naming the Debian package, or fails under CI.
    /// </summary>
    public string RequireTool(string command, string package)
    {
        if (FindOnPath(command) is { } found) return found;
        Unable($"No {command} on the path (apt-get install {package})");
        return "";
    }

    /// <summary>The calling test can't run here, for <paramref name="reason"/>: skipped, or failed under CI.</summary>
    public void Unable(string reason)
    {
        if (UnderCi) Assert.Fail($"{reason}; under CI a test that cannot run fails");
        Assert.Skip($"{reason}: the test did not run");
    }

    internal string? FindOnPath(string command) =>
        _path.Split(':', StringSplitOptions.RemoveEmptyEntries).Select(folder => Path.Combine(folder, command)).FirstOrDefault(File.Exists);

    /// <summary>Starts an Xvfb server of <paramref name="screen"/> (WIDTHxHEIGHTxDEPTH) on a free display; <paramref name="more"/> are further arguments.</summary>
    internal static (Process? Server, string? Name, string? Missing) StartXvfb(string xvfb, string screen = "1920x1080x24", params string[] more)
    {
        var start = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp" }.Concat(more)) start.ArgumentList.Add(a);
        var server = Process.Start(start)!;
        var errors = new System.Text.StringBuilder();
        server.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        server.BeginErrorReadLine();
        // Xvfb writes the number of the display it took once it accepts connections.
        var line = server.StandardOutput.ReadLineAsync();
        if (line.Wait(TimeSpan.FromSeconds(20)) && int.TryParse(line.Result, out int number)) return (server, ":" + number, null);
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
        lock (errors) return (null, null, $"Xvfb did not start: {errors.ToString().Trim()}");
    }

    public void Dispose()
    {
        if (_server is null) return;
        if (!_server.HasExited) _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
