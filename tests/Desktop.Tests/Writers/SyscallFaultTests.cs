/*
 * Runs the headless game under strace, which makes the write calls on one chosen path return an
 * error while other files work normally. Start checks that strace can trace, builds the command
 * line and launches the game. Each test then talks to it through Send, one JSON line out and one
 * back, and finishes with QuitsWithZero. This covers the real path from a system call through .NET
 * to what the player sees, which a faked disk class can't.
 */
using System.Diagnostics;
using System.Text.Json;

namespace PattyRush.Desktop.Tests.Writers;

/// <summary>
/// The real game with the kernel's answers changed under it (strace's fault injection): every write to one
/// file fails the way a full or failing disk fails it. The game plays on, says so, and quits cleanly.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class SyscallFaultTests(TestDisplay machine) : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("patty-syscall-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>strace, where it can trace (a container may refuse ptrace); else the test is skipped, or fails under CI.</summary>
    private string Strace()
    {
        string strace = machine.RequireTool("strace", "strace");
        // Having strace installed is not enough, so it is tried on the harmless command "true"
        // first.
        using var probe = Process.Start(new ProcessStartInfo(strace, ["-f", "-qq", "-o", "/dev/null", "true"]) { RedirectStandardError = true })!;
        string why = probe.StandardError.ReadToEnd();
        probe.WaitForExit();
        if (probe.ExitCode != 0) machine.Unable($"strace can't trace here ({why.Trim()})");
        return strace;
    }

    /// <summary>The headless game under the driver, with writes to <paramref name="file"/> failing with <paramref name="errno"/>.</summary>
    private Process Start(string file, string errno)
    {
        string strace = Strace();
        // With no display name the game runs without a window, so only strace is needed from the
        // machine.
        var start = GameLauncher.StartInfo(null, "--driver", "--mute", "--seed", "7", "--data-dir", _dir);
        // -f follows the game's threads and children, -P limits tracing to the one path, and
        // inject makes the four write calls fail with the given errno. The game's own program
        // comes last, read here before FileName is replaced below.
        string[] tracing = ["-f", "-qq", "-o", "/dev/null", "--seccomp-bpf", "-P", file, "-e", "trace=write,pwrite64,writev,pwritev",
            "-e", $"inject=write,pwrite64,writev,pwritev:error={errno}", start.FileName];
        // Inserting at 0, 1, 2 and so on pushes the game's arguments to the right, giving strace's
        // options, then the game, then its arguments in their old order.
        for (int i = 0; i < tracing.Length; i++) start.ArgumentList.Insert(i, tracing[i]);
        start.FileName = strace;
        var game = Process.Start(start)!;
        // The error output is read and thrown away, so that its pipe can't fill up and stall the
        // game.
        game.ErrorDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        return game;
    }

    /// <summary>
    /// Works in lock step: it blocks until the game answers, and a closed output means that the
    /// game has ended.
    /// </summary>
    private static JsonElement Send(Process game, string json)
    {
        game.StandardInput.WriteLine(json);
        var line = game.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the game ended");
        return JsonDocument.Parse(line).RootElement.Clone();
    }

    /// <summary>Ends the driver's input: the game runs its quit sequence and exits with 0.</summary>
    private static void QuitsWithZero(Process game)
    {
        game.StandardInput.Close();
        // Two minutes, as the game runs more slowly under strace.
        Assert.True(game.WaitForExit(120_000), "the game did not quit");
        Assert.Equal(0, game.ExitCode);
    }

    [Theory]
    [InlineData("ENOSPC", "No space left on device")]
    [InlineData("EIO", "Input/output error")]
    [InlineData("EFBIG", "too large")]
    public void A_log_on_a_disk_that_fails_every_write_never_stops_the_game(string errno, string reason)
    {
        using var game = Start(Path.Combine(_dir, "logs", "patty-rush.log"), errno);

        Assert.True(Send(game, """{"cmd":"advance","seconds":8}""").GetProperty("ok").GetBoolean());
        Assert.Equal("MainScene", Send(game, """{"cmd":"get","expr":"scene"}""").GetProperty("value").GetString());
        // The player is told: the notice is showing, and its text names the cause of the failure.
        Assert.True(Send(game, """{"cmd":"get","expr":"active:Overlay/LogTroubleNotice"}""").GetProperty("value").GetBoolean());
        Assert.Contains(reason, Send(game, """{"cmd":"get","expr":"text:Overlay/LogTroubleNotice/Reason"}""").GetProperty("value").GetString());
        // The start was counted in the preferences, so a failing log does not hold up other
        // saving.
        Assert.Equal(1, Send(game, """{"cmd":"get","expr":"pref:appStartedNumber"}""").GetProperty("value").GetInt32());
        QuitsWithZero(game);
    }

    [Theory]
    [InlineData("EFBIG", "too large")]
    [InlineData("ENOSPC", "No space left on device")]
    public void A_config_save_on_a_disk_that_fails_is_a_logged_refusal_and_the_game_plays_on(string errno, string reason)
    {
        // The fault is on the temporary file, since a save writes there before it replaces
        // config.json.
        using var game = Start(Path.Combine(_dir, "config", "config.json.tmp"), errno);

        Assert.True(Send(game, """{"cmd":"advance","seconds":8}""").GetProperty("ok").GetBoolean());
        Send(game, """{"cmd":"get","expr":"log"}""");
        // Changing an option triggers a save. The call must still answer ok, with the failure
        // showing only in the log.
        var toggled = Send(game, """{"cmd":"call","node":"Canvas/PopUps/PopUpComfort","component":"ComfortSwitches","method":"ToggleReducedMotion","args":[]}""");
        Assert.True(toggled.GetProperty("ok").GetBoolean(), toggled.ToString());
        var log = Send(game, """{"cmd":"get","expr":"log"}""").GetProperty("value").EnumerateArray().Select(l => l.GetString()!).ToList();
        Assert.Contains(log, l => l.Contains("could not be saved") && l.Contains(reason));
        Assert.True(Send(game, """{"cmd":"advance","seconds":1}""").GetProperty("ok").GetBoolean());
        QuitsWithZero(game);
        // The data folder began empty and no save got through, so neither the settings file nor
        // its temporary file may exist.
        Assert.False(File.Exists(Path.Combine(_dir, "config", "config.json")));
        Assert.False(File.Exists(Path.Combine(_dir, "config", "config.json.tmp")));
    }
}
