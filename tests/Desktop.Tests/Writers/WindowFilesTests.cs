/*
 * Runs the game as a child process on a temporary data directory, drives it with JSON commands
 * over standard input, and checks the files it leaves behind. The config has to be on disk before
 * the process starts, and the screenshot and log are read only after it has exited. Dispose
 * removes the directory and everything in it.
 */
using System.Diagnostics;

namespace PattyRush.Desktop.Tests.Writers;

/// <summary>What a window run writes: a screenshot owner-only, and raylib's details in the log when config.json asks.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class WindowFilesTests(TestDisplay display) : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("patty-window-files-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    [Trait("Category", "Window")]
    public void A_screenshot_is_owner_only_and_raylibs_details_reach_the_log_when_asked_for()
    {
        Directory.CreateDirectory(Path.Combine(_dir, "config"));
        File.WriteAllText(Path.Combine(_dir, "config", "config.json"), """{"LogRaylibDetails":true}""");
        string shot = Path.Combine(_dir, "shot.png");
        using var game = Process.Start(GameLauncher.StartInfo(display.Require(), "--driver", "--mute", "--data-dir", _dir))!;
        // Handling and discarding standard error keeps its pipe drained; a full pipe would block
        // the game while the test waits on standard output.
        game.ErrorDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        game.StandardInput.WriteLine("""{"cmd":"advance","seconds":2}""");
        game.StandardInput.WriteLine($$"""{"cmd":"screenshot","file":"{{shot}}"}""");
        Assert.Contains("\"ok\":true", game.StandardOutput.ReadLine());
        Assert.Contains("\"ok\":true", game.StandardOutput.ReadLine());
        // End of input is the only signal to quit given here; after 60 seconds the whole process
        // tree is killed and the test fails.
        game.StandardInput.Close();
        if (!game.WaitForExit(60_000)) { game.Kill(true); Assert.Fail("the game did not quit"); }

        Assert.Equal(PattyRush.Desktop.Platform.PrivateFiles.FileMode, File.GetUnixFileMode(shot));
        Assert.True(new FileInfo(shot).Length > 1000);
        var log = File.ReadAllLines(Path.Combine(_dir, "logs", "patty-rush.log"));
        Assert.Contains(log, l => l.Contains(" Info ", StringComparison.Ordinal) && l.Contains("raylib: ", StringComparison.Ordinal));
    }
}
