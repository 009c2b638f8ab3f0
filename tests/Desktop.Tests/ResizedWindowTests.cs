using System.Diagnostics;
using SkiaSharp;

namespace PattyRush.Desktop.Tests;

/// <summary>
/// A window made small on the main menu and large again, through the window system as a player drags it,
/// still draws the kitchen's art: its pixels match a game played in a window never resized.
/// </summary>
[Trait("Category", "Window")]
public sealed class ResizedWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "patty-resize-" + Guid.NewGuid().ToString("N"));
    private readonly TestDisplay _display;

    public ResizedWindowTests(TestDisplay display)
    {
        _display = display;
        Directory.CreateDirectory(_dir);
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public async Task The_kitchen_draws_its_art_after_the_window_was_smaller_than_half_and_large_again()
    {
        var display = _display.Require();
        var xdotool = _display.RequireTool("xdotool", "xdotool");
        // Below half the canvas the atlas is sampled through mipmaps (800 x 450, 640 x 360); at 300 x 200 the
        // wide pictures are small enough to be baked into the atlas as well, then let go.
        (int W, int H)[] sizes = [(800, 450), (300, 200), (640, 360), (1280, 720)];
        var reference = Task.Run(() => Play(display, "reference", sizes, resize: null));
        var resized = Task.Run(() => Play(display, "resized", sizes, resize: (game, size) => Resize(xdotool, display, game, size)));
        // Both games end before the test does, even when one fails: the folder they play in is removed after it.
        await Task.WhenAll(reference, resized).ContinueWith(_ => { }, TaskScheduler.Default);
        var (referenceShots, resizedShots) = (await reference, await resized);

        // The game saw each size: its own screenshots are that big.
        for (int i = 0; i < sizes.Length; i++)
        {
            using var shot = SKBitmap.Decode(resizedShots[i]);
            Assert.Equal(sizes[i], (shot.Width, shot.Height));
        }
        using var expected = SKBitmap.Decode(referenceShots[^1]);
        using var actual = SKBitmap.Decode(resizedShots[^1]);
        Assert.Equal((1280, 720), (expected.Width, expected.Height));
        Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
        // The buttons, the side-food slots and the rails fill the lower part of the kitchen; the pause
        // button is in the top right corner. Each must look as in the window never resized.
        var regions = new (string Name, SKRectI Area)[]
        {
            ("ingredient and side-food buttons", new SKRectI(0, 480, 1280, 720)),
            ("pause button", new SKRectI(1160, 0, 1280, 100)),
            ("whole kitchen", new SKRectI(0, 0, 1280, 720)),
        };
        foreach (var (name, area) in regions)
        {
            double differ = DifferingShare(expected, actual, area);
            Assert.True(differ < 0.01, $"{name}: {differ:P1} of the pixels differ from the window never resized ({resizedShots[^1]} against {referenceShots[^1]})");
        }
    }

    /// <summary>
    /// Plays from the launch into the first level's kitchen, taking a screenshot at each of four points on
    /// the main menu (after <paramref name="resize"/> sets the window to each size) and one in play.
    /// </summary>
    private string[] Play(string display, string name, (int W, int H)[] sizes, Action<Process, (int W, int H)>? resize)
    {
        var start = GameLauncher.StartInfo(display, "--driver", "--mute", "--seed", "7", "--data-dir", Path.Combine(_dir, name));
        using var game = Process.Start(start) ?? throw new InvalidOperationException("the game could not be started");
        var errors = game.StandardError.ReadToEndAsync();
        var shots = new List<string>();
        string Send(string json)
        {
            game.StandardInput.WriteLine(json);
            game.StandardInput.Flush();
            var line = game.StandardOutput.ReadLine()
                ?? throw new InvalidOperationException($"the game ended before it answered {json} ({(game.WaitForExit(30_000) ? $"exit code {game.ExitCode}" : "its output closed")}); stderr: {errors.Result}");
            Assert.True(line.StartsWith("{\"ok\":true", StringComparison.Ordinal), $"{json} -> {line}");
            return line;
        }
        void Shot(string label)
        {
            var file = Path.Combine(_dir, $"{name}-{label}.png");
            Send($$"""{"cmd":"screenshot","file":"{{file}}"}""");
            shots.Add(file);
        }
        try
        {
            Send("""{"cmd":"advance","seconds":8}""");
            foreach (var size in sizes)
            {
                resize?.Invoke(game, size);
                Send("""{"cmd":"advance","seconds":1}""");
                Shot($"menu-{size.W}x{size.H}");
            }
            Send("""{"cmd":"key","key":"enter"}""");
            Send("""{"cmd":"advance","seconds":2}""");
            Send("""{"cmd":"key","key":"enter"}""");
            Send("""{"cmd":"advance","seconds":6}""");
            Assert.Contains("GamePlay", Send("""{"cmd":"get","expr":"scene"}"""));
            // Play on the goal pop-up: the whole kitchen shows.
            Send("""{"cmd":"key","key":"enter"}""");
            Send("""{"cmd":"advance","seconds":2}""");
            Shot("kitchen");
            game.StandardInput.Close();
            if (!game.WaitForExit(60_000)) Assert.Fail("the game did not exit");
            Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}; stderr: {errors.Result}");
            return [.. shots];
        }
        finally
        {
            if (!game.HasExited) game.Kill(true);
        }
    }

    /// <summary>Sets the game's window to <paramref name="size"/> through the X server, as a window manager would, and waits until it is that size.</summary>
    private static void Resize(string xdotool, string display, Process game, (int W, int H) size)
    {
        var window = DisplayTool.GameWindow(xdotool, display, game);
        DisplayTool.Run(xdotool, display, "windowsize", "--sync", window, size.W.ToString(), size.H.ToString());
    }

    /// <summary>The share of pixels in <paramref name="area"/> whose colour is clearly another.</summary>
    private static double DifferingShare(SKBitmap a, SKBitmap b, SKRectI area)
    {
        int differ = 0, all = 0;
        for (int y = area.Top; y < area.Bottom; y++)
            for (int x = area.Left; x < area.Right; x++)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                all++;
                if (Math.Abs(p.Red - q.Red) > 40 || Math.Abs(p.Green - q.Green) > 40 || Math.Abs(p.Blue - q.Blue) > 40) differ++;
            }
        return (double)differ / all;
    }
}
