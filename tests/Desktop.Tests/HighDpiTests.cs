using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace PattyRush.Desktop.Tests;

/// <summary>
/// On a screen scaled 2x (an X server whose Xft.dpi is 192, as a desktop set to 200 % has) a 1280 x 720 window
/// opens at 2560 x 1440 real pixels and is drawn at those pixels: the menu is the picture of a window that large on an
/// unscaled screen (the very same pixels), unlike the unscaled window's picture blown up, and a click lands where it is seen.
/// </summary>
[Trait("Category", "Window")]
public sealed class HighDpiTests(TestDisplay display) : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "patty-hidpi-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (DirectoryNotFoundException) { }
    }

    [Fact]
    public async Task On_a_2x_screen_the_window_is_twice_as_large_drawn_at_its_real_pixels_and_clicked_where_seen()
    {
        display.Require();
        var xvfb = display.RequireTool("Xvfb", "xvfb");
        var xprop = display.RequireTool("xprop", "x11-utils");
        var xdotool = display.RequireTool("xdotool", "xdotool");
        // Displays of their own, a 4K screen at 2x and one at 1x: the scale is the whole display's setting
        // (-noreset keeps it between clients).
        var (server, scaled, missing) = TestDisplay.StartXvfb(xvfb, "3840x2160x24", "-noreset");
        Assert.True(server is not null, missing);
        var (plainServer, plain, plainMissing) = TestDisplay.StartXvfb(xvfb, "3840x2160x24");
        try
        {
            Assert.True(plainServer is not null, plainMissing);
            DisplayTool.Run(xprop, scaled!, "-root", "-f", "RESOURCE_MANAGER", "8s", "-set", "RESOURCE_MANAGER", "Xft.dpi:\t192\n");

            // The main menu's PLAY button, clicked through the X server at the real pixels where the screenshot shows it.
            // The game reads the mouse once a frame, so the button goes down and up a few frames apart, as a hand does.
            using var atTwo = await Menu(scaled!, "scaled", 1280, 720, (game, ask) =>
            {
                var window = DisplayTool.GameWindow(xdotool, scaled!, game);
                DisplayTool.Run(xdotool, scaled!, "mousemove", "--window", window, "1280", "980", "mousedown", "1");
                ask("""{"cmd":"advance","seconds":0.2}""");
                DisplayTool.Run(xdotool, scaled!, "mouseup", "1");
            });
            using var large = await Menu(plain!, "large", 2560, 1440, null);
            using var small = await Menu(plain!, "small", 1280, 720, null);
            Assert.Equal((2560, 1440), (large.Width, large.Height));

            Assert.Equal((2560, 1440), (atTwo.Width, atTwo.Height));
            using var blownUp = small.Resize(new SKImageInfo(2560, 1440), new SKSamplingOptions(SKFilterMode.Linear));
            // Drawn at its real pixels the 2x window is the large window's picture; blown up from 1280 x 720 it is not.
            double own = Difference(atTwo, large), upscaled = Difference(blownUp, large);
            Assert.True(own < upscaled / 2, $"the 2x window differs from a 2560 x 1440 window by {own:F2} a pixel, a blown-up 1280 x 720 one by {upscaled:F2}");
        }
        finally
        {
            foreach (var x in new[] { server, plainServer }.OfType<Process>())
            {
                if (!x.HasExited) x.Kill();
                x.WaitForExit();
                x.Dispose();
            }
        }
    }

    /// <summary>
    /// The main menu in a window of <paramref name="width"/> x <paramref name="height"/> (as config.json asks) on
    /// <paramref name="on"/>, as the game's screenshot; then <paramref name="click"/>, which must start play.
    /// </summary>
    private async Task<SKBitmap> Menu(string on, string name, int width, int height, Action<Process, Func<string, string>>? click)
    {
        string data = Path.Combine(_dir, name), shot = Path.Combine(_dir, name + ".png");
        Directory.CreateDirectory(Path.Combine(data, "config"));
        File.WriteAllText(Path.Combine(data, "config", "config.json"), $$"""{"WindowWidth":{{width}},"WindowHeight":{{height}}}""");
        using var game = Process.Start(GameLauncher.StartInfo(on, "--driver", "--mute", "--data-dir", data))!;
        var errors = game.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        string Ask(string command)
        {
            game.StandardInput.WriteLine(command);
            var answer = game.StandardOutput.ReadLine() ?? "";
            Assert.Contains("\"ok\":true", answer);
            return answer;
        }
        Ask("""{"cmd":"advance","seconds":8}""");
        Ask($$"""{"cmd":"screenshot","file":"{{shot}}"}""");
        if (click is not null)
        {
            click(game, Ask);
            Ask("""{"cmd":"advance","seconds":5}""");
            Assert.Contains("\"value\":\"GamePlay\"", Ask("""{"cmd":"get","expr":"scene"}"""));
        }
        game.StandardInput.Close();
        if (!game.WaitForExit(60_000)) { game.Kill(true); Assert.Fail("the game did not exit"); }
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}: {await errors}");
        return SKBitmap.Decode(shot);
    }

    /// <summary>The mean difference of two pictures of one size, summed over red, green and blue, a pixel.</summary>
    private static double Difference(SKBitmap a, SKBitmap b)
    {
        long sum = 0;
        for (int y = 0; y < a.Height; y += 2)
            for (int x = 0; x < a.Width; x += 2)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                sum += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
            }
        return sum / (double)((a.Height + 1) / 2 * ((a.Width + 1) / 2));
    }
}
