using System.Diagnostics;

namespace PattyRush.Desktop.Tests;

/// <summary>
/// Where no window can be opened (no display, one that can't be reached, one without OpenGL), the game
/// and the second-copy notice say why in one line on stderr and exit with their own code, never with a crash.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class NoWindowTests(TestDisplay display) : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "patty-nowindow-" + Guid.NewGuid().ToString("N"));

    public void Dispose() { if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true); }

    /// <summary>The game in a window (no --headless) on <paramref name="displayName"/>, null for none, with <paramref name="environment"/> added.</summary>
    private (int Code, string[] Err) RunWindowed(string? displayName, params (string Name, string Value)[] environment)
    {
        var start = GameLauncher.StartInfo(displayName ?? ":0", "--mute", "--data-dir", _dir);
        if (displayName is null) start.Environment.Remove("DISPLAY");
        foreach (var (name, value) in environment) start.Environment[name] = value;
        using var game = Process.Start(start)!;
        game.StandardInput.Close();
        var err = game.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        var output = game.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        if (!game.WaitForExit(60_000)) { game.Kill(true); Assert.Fail("the game did not exit"); }
        Assert.Equal("", output.Result);
        return (game.ExitCode, err.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    private const int NoWindow = 4;

    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":59999", "the display ':59999' cannot be reached")]
    public void Without_a_display_the_game_says_why_in_one_line_and_exits_with_4(string? displayName, string why)
    {
        var (code, err) = RunWindowed(displayName);
        Assert.Equal(NoWindow, code);
        Assert.Equal([$"PattyRush: no window could be opened: {why}. The game needs a display with OpenGL (or run it with --headless)."], err);
        Assert.Contains(File.ReadLines(Path.Combine(_dir, "logs", "patty-rush.log")), l => l.EndsWith($"No window could be opened ({why})", StringComparison.Ordinal));
    }

    /// <summary>
    /// A display whose OpenGL can't be loaded (the Mesa drivers sent to a folder that does not exist): the
    /// game's one line, after the lines the system's OpenGL library writes itself about its drivers.
    /// </summary>
    [Fact]
    [Trait("Category", "Window")]
    public void On_a_display_without_usable_opengl_the_game_says_so_and_exits_with_4()
    {
        var (code, err) = RunWindowed(display.Require(), ("LIBGL_DRIVERS_PATH", "/nonexistent"), ("__GLX_VENDOR_LIBRARY_NAME", "mesa"));
        Assert.Equal(NoWindow, code);
        Assert.Equal("PattyRush: no window could be opened: the display's OpenGL cannot make an OpenGL 3.3 context. The game needs a display with OpenGL (or run it with --headless).", err[^1]);
        Assert.All(err[..^1], line => Assert.StartsWith("libGL error: ", line));
    }

    [Fact]
    public void A_second_copy_without_a_display_says_why_it_stops_and_exits_with_3()
    {
        using var first = Process.Start(GameLauncher.StartInfo(null, "--driver", "--data-dir", _dir))!;
        _ = first.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        first.StandardInput.WriteLine("""{"cmd":"advance","seconds":1}""");
        Assert.Contains("\"ok\":true", first.StandardOutput.ReadLine());

        var (code, err) = RunWindowed(null);
        Assert.Equal(3, code);
        Assert.Single(err);
        Assert.Contains("another copy of Patty Rush is running", err[0]);

        first.StandardInput.Close();
        Assert.True(first.WaitForExit(60_000));
    }
}
