using System.Diagnostics;

namespace PattyRush.Desktop.Tests;

/// <summary>
/// Which display the window tests get: the desktop's own, else none when Xvfb is missing too, and then
/// a window test is skipped, or fails when CI is set.
/// </summary>
public class TestDisplayTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("0", false)]
    [InlineData("false", false)]
    [InlineData("1", true)]
    [InlineData("true", true)]
    public void Without_a_display_or_xvfb_there_is_none_and_ci_decides_skip_or_fail(string? ci, bool fails)
    {
        using var display = new TestDisplay(variable => variable switch { "CI" => ci, "PATH" => "/nonexistent", _ => null });
        Assert.Null(display.Name);
        Assert.Contains("no Xvfb", display.Missing);
        Assert.Equal(fails, display.UnderCi);
    }

    [Fact]
    public void A_tool_is_looked_for_in_every_folder_of_the_path()
    {
        var folder = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        using var display = new TestDisplay(variable => variable switch { "DISPLAY" => ":5", "PATH" => "/nonexistent:" + folder, _ => null });
        Assert.Equal(Path.Combine(folder, "System.Private.CoreLib.dll"), display.FindOnPath("System.Private.CoreLib.dll"));
        Assert.Null(display.FindOnPath("no-such-tool"));
    }

    [Fact]
    public void The_desktops_own_display_is_used_as_it_is()
    {
        using var display = new TestDisplay(variable => variable == "DISPLAY" ? ":5" : null);
        Assert.Equal(":5", display.Require());
    }

    /// <summary>
    /// A real window test, run by this test assembly as its own program with no display and no Xvfb on the
    /// path, or with a display but no xdotool for the test that resizes the window through it.
    /// </summary>
    [Theory]
    [InlineData(typeof(WindowSizeTests), null, null, "Failed: 0, Skipped: 1", 0)]
    [InlineData(typeof(WindowSizeTests), null, "1", "Failed: 1, Skipped: 0", 1)]
    [InlineData(typeof(ResizedWindowTests), ":99", null, "Failed: 0, Skipped: 1", 0)]
    [InlineData(typeof(ResizedWindowTests), ":99", "1", "Failed: 1, Skipped: 0", 1)]
    public async Task A_window_test_run_without_a_display_or_its_tool_is_skipped_or_fails_under_ci(Type tests, string? display, string? ci, string counts, int exitCode)
    {
        // The real dotnet, not a link to it in a folder that may hold Xvfb as well.
        var dotnet = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(d => Path.Combine(d, "dotnet")).First(File.Exists);
        dotnet = new FileInfo(dotnet).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? dotnet;
        var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Desktop.Tests.dll"), "-class", tests.FullName!, "-nocolor" })
            start.ArgumentList.Add(a);
        if (display is null) start.Environment.Remove("DISPLAY"); else start.Environment["DISPLAY"] = display;
        start.Environment["PATH"] = Path.GetDirectoryName(dotnet);
        if (ci is null) start.Environment.Remove("CI"); else start.Environment["CI"] = ci;
        using var run = Process.Start(start)!;
        var output = run.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        _ = run.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        if (!run.WaitForExit(60_000)) { run.Kill(true); Assert.Fail("the test run did not end"); }
        var text = await output;
        Assert.Contains("Total: 1, Errors: 0, " + counts, text);
        Assert.Equal(exitCode, run.ExitCode);
    }
}
