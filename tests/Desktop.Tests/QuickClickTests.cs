using System.Diagnostics;

namespace PattyRush.Desktop.Tests;

/// <summary>
/// A click is a click however short: a press and release of the mouse button that reach the game within one
/// frame tap the button under the pointer, as a longer click does.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class QuickClickTests(TestDisplay display) : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "patty-click-" + Guid.NewGuid().ToString("N"));

    public void Dispose() { if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true); }

    /// <summary>The presses (true) and releases of a frame, and what the engine gets in each frame that follows.</summary>
    [Theory]
    [InlineData(new[] { true, false }, "down up")]                     // a quick click within one frame
    [InlineData(new[] { true }, "down")]                               // a press; its release comes later
    [InlineData(new[] { false }, "up")]
    [InlineData(new[] { false, true }, "up, down")]                    // the end of one click and the start of the next
    [InlineData(new[] { true, false, true, false }, "down up, down up")] // two quick clicks: one a frame
    [InlineData(new[] { false, true, false }, "up, down up")]
    [InlineData(new bool[0], "")]
    public void The_buttons_events_reach_the_engine_in_order_a_press_and_release_at_most_a_frame(bool[] events, string frames)
    {
        var feed = new PointerButtonFeed();
        foreach (var pressed in events) feed.Add(pressed);
        var fed = new List<string>();
        for (var (down, up) = feed.NextFrame(); down || up; (down, up) = feed.NextFrame())
            fed.Add(string.Join(' ', new[] { down ? "down" : null, up ? "up" : null }.OfType<string>()));
        Assert.Equal(frames, string.Join(", ", fed));
    }

    /// <summary>
    /// A click sent through the X server while the driver waits between commands (a frame that lasts until
    /// the next command): its press and release both arrive before the next frame, and Play is tapped.
    /// </summary>
    [Fact]
    [Trait("Category", "Window")]
    public async Task A_press_and_release_within_one_frame_tap_the_button_under_the_pointer()
    {
        var name = display.Require();
        var xdotool = display.RequireTool("xdotool", "xdotool");
        using var game = Process.Start(GameLauncher.StartInfo(name, "--driver", "--mute", "--data-dir", _dir))!;
        var errors = game.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        string Send(string json)
        {
            game.StandardInput.WriteLine(json);
            return game.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"the game ended: {errors.Result}");
        }
        try
        {
            Assert.Contains("MainScene", Send("""{"cmd":"advance","seconds":8}"""));
            var window = DisplayTool.GameWindow(xdotool, name, game);
            var size = DisplayTool.Run(xdotool, name, "getwindowgeometry", "--shell", window).Split('\n')
                .Select(l => l.Split('=')).Where(kv => kv.Length == 2).ToDictionary(kv => kv[0], kv => int.Parse(kv[1]));
            // Play sits at the middle of the window, a third of the way up from the bottom; the click's press
            // and release follow each other at once. Other tests' windows share the display: the game's is
            // raised first, in the same command, so the click lands on it.
            DisplayTool.Run(xdotool, name, "windowraise", window, "mousemove", "--window", window, (size["WIDTH"] / 2).ToString(), (size["HEIGHT"] * 68 / 100).ToString(), "click", "1");
            await Task.Delay(300, TestContext.Current.CancellationToken);

            Send("""{"cmd":"frames","n":1}""");
            // Play on a first launch goes straight into the first level.
            Assert.Contains("\"scene\":\"GamePlay\"", Send("""{"cmd":"advance","seconds":2}"""));
        }
        finally
        {
            game.StandardInput.Close();
            if (!game.WaitForExit(60_000)) game.Kill(true);
        }
    }
}
