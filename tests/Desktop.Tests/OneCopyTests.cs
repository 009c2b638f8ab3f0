/*
 * Runs real game processes on one temporary data folder and checks how they share it: a second
 * copy is turned away, a killed holder does not block the next copy, and a folder that cannot be
 * written is reported on screen. A session takes one JSON command per line on stdin and gives one
 * answer line on stdout, which Send pairs up. An answer therefore also shows that the game has got
 * that far. Closing stdin ends a session.
 */
using System.Diagnostics;
using PattyRush.Desktop.Platform;

namespace PattyRush.Desktop.Tests;

/// <summary>
/// Two copies of the game on one data folder would overwrite each other's saves: the second one says
/// so and exits with 3. The lock dies with its holder, kill -9 included; a lock file left behind means nothing.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class OneCopyTests : IDisposable
{
    /// <summary>
    /// Only a name, new for each test instance: the folder is left for the game to create, so
    /// Dispose has to check that it exists.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "patty-onecopy-" + Guid.NewGuid().ToString("N"));

    public void Dispose() { if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true); }

    /// <summary>A headless driver session that waits for commands; the caller sends them and ends it.</summary>
    private Process Start() => Process.Start(GameLauncher.StartInfo(null, "--driver", "--data-dir", _dir))!;

    /// <summary>
    /// Blocks until the game answers. When the game has closed its output, ReadLine gives null,
    /// which becomes an empty string and fails the caller's comparison.
    /// </summary>
    private static string Send(Process game, string command)
    {
        game.StandardInput.WriteLine(command);
        game.StandardInput.Flush();
        return game.StandardOutput.ReadLine() ?? "";
    }

    /// <summary>
    /// Stdin is closed at once, so a copy that started by mistake would run out of commands and
    /// exit with another code instead of waiting. Stderr is read from before the wait, because a
    /// full pipe would block the child.
    /// </summary>
    private (int Code, string Err) RunSecond()
    {
        using var second = Start();
        second.StandardInput.Close();
        var err = second.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        if (!second.WaitForExit(60_000)) { second.Kill(true); Assert.Fail("the second copy did not exit"); }
        return (second.ExitCode, err.Result);
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_says_so_exits_with_3_and_leaves_the_first_copys_win_alone()
    {
        using var first = Start();
        _ = first.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        // The answer has to arrive before the second copy starts; otherwise the two would race for
        // the folder.
        Assert.Contains("MainScene", Send(first, """{"cmd":"advance","seconds":8}"""));

        var (code, err) = RunSecond();
        Assert.Equal(3, code);
        Assert.Contains("another copy of Patty Rush is running", err);

        // Sent after the refusal, so it also shows that the first copy still works.
        Assert.Equal("""{"ok":true}""", Send(first, """{"cmd":"set","expr":"pref:coins","value":4321}"""));
        first.StandardInput.Close();
        Assert.True(first.WaitForExit(60_000));
        Assert.Equal(0, first.ExitCode);
        using var saved = Save.SavedGame.Open(_dir);
        Assert.Equal(4321, saved.Settings.GetInt("coins"));
    }

    [Fact]
    public void After_the_holder_is_killed_with_sigkill_the_next_copy_starts()
    {
        using (var first = Start())
        {
            _ = first.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
            Send(first, """{"cmd":"advance","seconds":1}""");
            first.Kill();
            first.WaitForExit();
        }
        // The lock file has outlived its holder, so the next start really meets a leftover one.
        Assert.True(File.Exists(Path.Combine(_dir, DataFolderLock.FileName)));

        using var next = Start();
        _ = next.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        Assert.Contains("MainScene", Send(next, """{"cmd":"advance","seconds":8}"""));
        next.StandardInput.Close();
        Assert.True(next.WaitForExit(60_000));
        Assert.Equal(0, next.ExitCode);
    }

    [Fact]
    public void When_saving_keeps_failing_the_player_is_told_on_screen()
    {
        Directory.CreateDirectory(_dir);
        // A plain file stands where a parent folder is needed, so nothing can be created below it,
        // not even by root, whom permission bits would not stop.
        File.WriteAllText(Path.Combine(_dir, "not-a-folder"), "");
        var start = GameLauncher.StartInfo(null, "--driver", "--data-dir", Path.Combine(_dir, "not-a-folder", "saves"));
        using var game = Process.Start(start)!;
        _ = game.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        Send(game, """{"cmd":"advance","seconds":8}""");
        Assert.Equal("""{"ok":true,"value":true}""", Send(game, """{"cmd":"get","expr":"active:Overlay/SaveTroubleNotice"}"""));
        Assert.Contains("Progress cannot be saved", Send(game, """{"cmd":"get","expr":"text:Overlay/SaveTroubleNotice/Title"}"""));
        game.StandardInput.Close();
        Assert.True(game.WaitForExit(60_000));
    }
}
