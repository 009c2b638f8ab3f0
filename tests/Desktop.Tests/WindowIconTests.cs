using System.Diagnostics;
using System.Globalization;
using PattyRush.Art.Ui;

namespace PattyRush.Desktop.Tests;

/// <summary>
/// What the desktop reads off the game's window: its icon in every size the art draws for it (the pixels the
/// art code drew, as the window system holds them) and the class name the desktop entry matches.
/// </summary>
[Trait("Category", "Window")]
public sealed class WindowIconTests(TestDisplay display) : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "patty-icon-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (DirectoryNotFoundException) { }
    }

    [Fact]
    public async Task The_window_carries_the_games_icon_and_the_class_the_desktop_entry_names()
    {
        var name = display.Require();
        var xdotool = display.RequireTool("xdotool", "xdotool");
        var xprop = display.RequireTool("xprop", "x11-utils");
        // Twice: the first launch draws the icons, the second reads them from the art cache.
        for (int launch = 0; launch < 2; launch++)
        {
            using var game = Process.Start(GameLauncher.StartInfo(name, "--driver", "--mute", "--data-dir", _dir))!;
            var errors = game.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
            try
            {
                game.StandardInput.WriteLine("""{"cmd":"advance","seconds":1}""");
                Assert.Contains("\"ok\":true", game.StandardOutput.ReadLine() ?? "");
                string window = DisplayTool.GameWindow(xdotool, name, game);

                Assert.Contains("WM_CLASS(STRING) = \"Patty Rush\", \"Patty Rush\"", DisplayTool.Run(xprop, name, "-id", window, "WM_CLASS"));
                var icons = Icons(DisplayTool.Run(xprop, name, "-id", window, "-f", "_NET_WM_ICON", "32c", "_NET_WM_ICON"));
                Assert.Equal(AppIcon.WindowSizes, icons.Select(i => i.Size));
                foreach (var (size, argb) in icons)
                {
                    var drawn = AppIcon.Render(size).Rgba;
                    var expected = Enumerable.Range(0, size * size)
                        .Select(p => (uint)drawn[p * 4 + 3] << 24 | (uint)drawn[p * 4] << 16 | (uint)drawn[p * 4 + 1] << 8 | drawn[p * 4 + 2]);
                    Assert.True(expected.SequenceEqual(argb), $"the {size} x {size} icon is not the one the art draws (launch {launch + 1})");
                }
            }
            finally
            {
                game.StandardInput.Close();
                if (!game.WaitForExit(60_000)) game.Kill(true);
            }
            Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}: {await errors}");
        }
    }

    /// <summary>The icons of a _NET_WM_ICON property printed as numbers: width, height, then ARGB pixels, for each.</summary>
    private static List<(int Size, uint[] Argb)> Icons(string printed)
    {
        Assert.True(printed.Contains('='), "the window has no icon: " + printed.Trim());
        var numbers = printed[(printed.IndexOf('=') + 1)..].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(n => uint.Parse(n, CultureInfo.InvariantCulture)).ToArray();
        var icons = new List<(int, uint[])>();
        for (int at = 0; at < numbers.Length;)
        {
            int w = (int)numbers[at], h = (int)numbers[at + 1];
            Assert.Equal(w, h);
            icons.Add((w, numbers[(at + 2)..(at + 2 + w * h)]));
            at += 2 + w * h;
        }
        return icons;
    }
}
