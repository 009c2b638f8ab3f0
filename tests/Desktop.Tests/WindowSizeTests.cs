/*
 * Starts the game once on the test display with an oversized 7680 x 4320 window in its settings,
 * lets the driver run five frames, and ends its input so that it exits. The result is read from
 * config.json afterwards, because the game writes its window size there.
 */
using System.Diagnostics;

namespace PattyRush.Desktop.Tests;

/// <summary>A window size in config.json larger than the monitor opens a window that fits on it.</summary>
[Trait("Category", "Window")]
public sealed class WindowSizeTests(TestDisplay display) : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "patty-winsize-" + Guid.NewGuid().ToString("N"));

    public void Dispose() { if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true); }

    [Fact]
    public async Task A_window_bigger_than_the_monitor_is_clamped_to_it()
    {
        // The settings go in before the launch, in the config folder under the data folder passed
        // to the game.
        Directory.CreateDirectory(Path.Combine(_dir, "config"));
        File.WriteAllText(Path.Combine(_dir, "config", "config.json"), """{ "WindowWidth": 7680, "WindowHeight": 4320 }""");
        using var game = Process.Start(GameLauncher.StartInfo(display.Require(), "--driver", "--mute", "--data-dir", _dir))!;
        var errors = game.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        game.StandardInput.WriteLine("""{"cmd":"frames","n":5}""");
        game.StandardInput.Close();
        // Both output pipes are drained, since a full pipe would block the game.
        _ = game.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        if (!game.WaitForExit(60_000)) { game.Kill(true); Assert.Fail("the game did not exit"); }
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}: {await errors}");

        // The window test's screen is 1920 x 1080; the size kept at close is the window's.
        var saved = File.ReadAllText(Path.Combine(_dir, "config", "config.json"));
        var config = System.Text.Json.JsonDocument.Parse(saved).RootElement;
        // An untouched file would still say 7680 and fail here, so this also proves that the game
        // rewrote it.
        Assert.InRange(config.GetProperty("WindowWidth").GetInt32(), 640, 1920);
        Assert.InRange(config.GetProperty("WindowHeight").GetInt32(), 360, 1080);
    }
}
