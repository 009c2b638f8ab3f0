using System.Diagnostics;
using System.Runtime.InteropServices;

namespace PattyRush.Desktop.Tests;

/// <summary>The game as a process: its command line, and headless driver sessions on a real data folder.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ProcessTests(TestDisplay display) : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "patty-process-" + Guid.NewGuid().ToString("N"));

    public void Dispose() { if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true); }

    private static (int Code, string Out, string Err) Run(string input, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // None of these runs needs a display: each would fail where a window was opened by mistake.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PattyRush.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        p.StandardInput.Write(input);
        p.StandardInput.Close();
        if (!p.WaitForExit(60_000)) { p.Kill(true); Assert.Fail("the game did not exit"); }
        return (p.ExitCode, output.Result, errors.Result);
    }

    [Theory]
    [InlineData("unknown option '--turbo'", "--turbo")]
    [InlineData("--bench measures frames in a window; it cannot run with --headless", "--headless", "--bench", "BENCH")]
    [InlineData("--bench-scene says what --bench measures; it needs --bench FILE", "--bench-scene", "kitchen")]
    [InlineData("--check-redraw checks what the window draws; it cannot run with --headless", "--headless", "--driver", "--check-redraw")]
    [InlineData("--windowed and --fullscreen ask for different windows; give one of them", "--fullscreen", "--windowed")]
    [InlineData("--seed needs a whole number", "--seed=twelve")]
    public void Wrong_options_print_the_reason_and_the_usage_exit_with_2_and_touch_nothing(string reason, params string[] args)
    {
        var bench = Path.Combine(_dir, "bench.json");
        var (code, _, err) = Run("", [.. args.Select(a => a == "BENCH" ? bench : a), "--data-dir", _dir]);
        Assert.Equal(2, code);
        Assert.Contains($"PattyRush: {reason}", err);
        Assert.Contains("--data-dir <DIR>", err);
        Assert.False(Directory.Exists(_dir), "the game started anyway");
    }

    [Fact]
    public void Version_and_help_print_to_stdout_and_exit_0_without_a_display_or_a_data_folder()
    {
        var props = File.ReadAllText(Path.Combine(RepoRoot(), "Directory.Build.props"));
        string version = System.Text.RegularExpressions.Regex.Match(props, "<Version>([^<]+)</Version>").Groups[1].Value;
        Assert.NotEmpty(version);

        var shown = Run("", "--version");
        Assert.Equal((0, version + "\n", ""), (shown.Code, shown.Out.Replace("\r", ""), shown.Err));

        var help = Run("", "--help");
        Assert.Equal(0, help.Code);
        Assert.Contains("--data-dir <DIR>", help.Out);
        Assert.Contains("--version", help.Out);
        Assert.Equal("", help.Err);
    }

    /// <summary>A headless run alone plays the launch to the menu: its log goes to stderr, stdout stays empty.</summary>
    [Fact]
    public void A_headless_run_logs_to_stderr_and_its_first_line_names_the_version()
    {
        var run = Run("", "--headless", "--mute", "--data-dir", _dir);
        Assert.Equal(0, run.Code);
        Assert.Equal("", run.Out);
        Assert.StartsWith($"Patty Rush {Game.GameVersion.Text} (", run.Err);
        Assert.Contains("Headless run reached 'MainScene'", run.Err);
        var log = File.ReadAllLines(Path.Combine(_dir, "logs", "patty-rush.log"));
        Assert.Contains($"Patty Rush {Game.GameVersion.Text} (", log[0]);
    }

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PattyRush.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("no PattyRush.slnx above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void A_headless_session_saves_its_settings_and_the_next_session_reads_them_back()
    {
        const string session = """
            {"cmd":"advance","seconds":8}
            {"cmd":"get","expr":"scene"}
            {"cmd":"get","expr":"pref:appStartedNumber"}
            """;
        var first = Run(session + "\n", "--headless", "--driver", "--data-dir", _dir);
        Assert.Equal(0, first.Code);
        Assert.Contains("{\"ok\":true,\"value\":\"MainScene\"}", first.Out);
        Assert.Contains("{\"ok\":true,\"value\":1}", first.Out);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(_dir, "patty-rush.db")));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, new DirectoryInfo(_dir).UnixFileMode);

        var second = Run(session + "\n", "--headless", "--driver", "--data-dir", _dir);
        Assert.Equal(0, second.Code);
        Assert.Contains("{\"ok\":true,\"value\":2}", second.Out);
        Assert.DoesNotContain("[error]", second.Err);
    }

    [Fact]
    public void A_garbage_settings_file_of_an_earlier_version_is_kept_aside_and_the_game_still_reaches_the_menu()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, "settings.json"), "\u0001\u0002 definitely not json");
        var run = Run("{\"cmd\":\"advance\",\"seconds\":8}\n{\"cmd\":\"get\",\"expr\":\"scene\"}\n", "--headless", "--driver", "--data-dir", _dir);
        Assert.Equal(0, run.Code);
        Assert.Contains("MainScene", run.Out);
        Assert.Single(Directory.GetFiles(_dir, "settings.json.unreadable-*"));
        Assert.Contains("could not be read", run.Err);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    private static string Ask(Process game, string command)
    {
        game.StandardInput.WriteLine(command);
        if (game.StandardOutput.ReadLine() is { } answer) return answer;
        string code = game.WaitForExit(30_000) ? $"exit code {game.ExitCode}" : "its output closed";
        throw new InvalidOperationException($"the game ended before it answered {command} ({code})");
    }

    /// <summary>Runs <paramref name="session"/>; when it fails, the game's stderr is added to the failure.</summary>
    private static async Task WithErrors(Process game, Task<string> errors, Func<Task> session)
    {
        try { await session(); }
        catch (Exception failure) when (failure is InvalidOperationException or Xunit.Sdk.XunitException)
        {
            if (!game.HasExited) game.Kill(true);
            throw new InvalidOperationException($"{failure.Message}\nthe game's stderr:\n{await errors}", failure);
        }
    }

    /// <summary>The quit time that the quit sequence stores, read by a new session of the game.</summary>
    private string StoredQuitTime() => StoredValues("VremeQuit")[0];

    /// <summary>The stored values of <paramref name="keys"/> as driver answers, read by a new session of the game.</summary>
    private string[] StoredValues(params string[] keys)
    {
        var run = Run(string.Concat(keys.Select(k => $$"""{"cmd":"get","expr":"pref:{{k}}"}""" + "\n")), "--headless", "--driver", "--data-dir", _dir);
        Assert.Equal(0, run.Code);
        return run.Out.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    private const string NoValue = """{"ok":true,"value":null}""";

    /// <summary>How long a quit may take before the game is taken for hung.</summary>
    private const int QuitLimitMs = 120_000;

    /// <param name="ignoredByTheRun">
    /// The test run was started ignoring the signal (under nohup, or in the background of a script); the game is
    /// still started as from a terminal, hearing it.
    /// </param>
    [Theory]
    [InlineData("SIGINT", 2, false)]
    [InlineData("SIGTERM", 15, false)]
    [InlineData("SIGHUP", 1, false)]
    [InlineData("SIGINT", 2, true)]
    [InlineData("SIGHUP", 1, true)]
    public async Task A_signal_runs_the_quit_sequence_once_and_exits_with_0(string name, int signal, bool ignoredByTheRun)
    {
        GameLauncher.RequireSignalReaches(signal, name);
        var start = GameLauncher.StartInfo(null, "--driver", "--mute", "--data-dir", _dir);
        if (ignoredByTheRun) GameLauncher.IgnoringFromTheStart(start, "HUP,INT");
        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        Ask(game, """{"cmd":"advance","seconds":8}""");
        Assert.Equal(NoValue, Ask(game, """{"cmd":"get","expr":"pref:VremeQuit"}"""));
        // A championship lock of an hour, recorded ten minutes ago: the quit stores what is left of it now.
        string tenMinutesAgo = Game.Platform.LocalTimeText.Write(DateTime.Now.AddMinutes(-10));
        Ask(game, $$"""{"cmd":"set","expr":"pref:VremeQuit","value":"{{tenMinutesAgo}}"}""");
        Ask(game, """{"cmd":"set","expr":"pref:ChefTimer","value":3600.0}""");

        Assert.Equal(0, kill(game.Id, signal));
        // The driver's input stays open: only the signal can end this session. The quit sequence syncs the save
        // to the disk about a dozen times (the last commit, the session's backup, its folder), each of which can
        // take seconds on a disk that other runs keep busy: the limit is for a game that never ends.
        if (!game.WaitForExit(QuitLimitMs)) { game.Kill(true); Assert.Fail($"{name} did not stop the game"); }

        Assert.Equal(0, game.ExitCode);
        Assert.Single((await errors).Split('\n'), l => l.Contains($"{name}: quitting", StringComparison.Ordinal));
        var stored = StoredValues("ChefTimer", "VremeQuit");
        float lockLeft = System.Text.Json.JsonDocument.Parse(stored[0]).RootElement.GetProperty("value").GetSingle();
        Assert.InRange(lockLeft, 2900f, 3010f);
        string quitTime = System.Text.Json.JsonDocument.Parse(stored[1]).RootElement.GetProperty("value").GetString()!;
        Assert.True(string.CompareOrdinal(quitTime, tenMinutesAgo) > 0, $"the quit time {quitTime} was not stored");
    }

    private const string QuitButton = """{"cmd":"tap","path":"Canvas/Menus/MainMenu/AnimationHolder/ButtonQuit"}""";
    private const string QuitAnswer = """{"cmd":"tap","path":"Canvas/PopUps/PopUpQuit/AnimationHolder/Body/ButtonQuitGame"}""";

    /// <summary>The main menu's Quit, answered, ends a window's session through the quit sequence; headless it changes nothing.</summary>
    [Fact]
    [Trait("Category", "Window")]
    public async Task The_quit_button_ends_a_window_through_the_quit_sequence_and_is_harmless_headless()
    {
        using (var game = Process.Start(GameLauncher.StartInfo(display.Require(), "--driver", "--mute", "--data-dir", _dir))!)
        {
            var errors = game.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
            await WithErrors(game, errors, () =>
            {
                Ask(game, """{"cmd":"advance","seconds":8}""");
                Ask(game, QuitButton);
                Ask(game, """{"cmd":"advance","seconds":1}""");
                Assert.Contains("\"ok\":true", Ask(game, QuitAnswer));
                // The driver's input stays open: only the game itself can end this session.
                if (!game.WaitForExit(QuitLimitMs)) Assert.Fail("Quit did not end the game");
                Assert.Equal(0, game.ExitCode);
                return Task.CompletedTask;
            });
            Assert.Contains("Quit chosen in the game: quitting", await errors);
        }
        Assert.NotEqual(NoValue, StoredQuitTime());

        var headless = Run(string.Join("\n", """{"cmd":"advance","seconds":8}""", QuitButton, """{"cmd":"advance","seconds":1}""", QuitAnswer,
            """{"cmd":"get","expr":"scene"}""") + "\n", "--headless", "--driver", "--mute", "--data-dir", _dir);
        Assert.Equal(0, headless.Code);
        Assert.Contains("\"value\":\"MainScene\"", headless.Out);
        Assert.Contains("no window to close", headless.Err);
    }

    /// <summary>
    /// A player's session in a window on a machine without sound (the sound servers and ALSA's cards
    /// are hidden from it): the terminal gets one line saying the game runs silent, the log file every
    /// line, and Ctrl+C runs the quit sequence and exits with 0.
    /// </summary>
    [Fact]
    [Trait("Category", "Window")]
    public async Task In_a_window_the_terminal_shows_only_warnings_and_ctrl_c_quits_with_0()
    {
        GameLauncher.RequireSignalReaches(2, "SIGINT");
        var start = GameLauncher.StartInfo(display.Require(), "--data-dir", _dir);
        var noAlsaCards = Path.Combine(Directory.CreateDirectory(_dir).FullName, "no-cards.conf");
        File.WriteAllText(noAlsaCards, "");
        start.Environment["ALSA_CONFIG_PATH"] = noAlsaCards;
        start.Environment["PULSE_SERVER"] = "unix:" + Path.Combine(_dir, "no-pulse");
        start.Environment["JACK_NO_START_SERVER"] = "1";
        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        var errors = game.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        // The splash screen counts the launch and saves: the game is up.
        for (var wait = Stopwatch.StartNew(); Save.SavedGame.Peek(_dir, "appStartedNumber") is null && wait.Elapsed.TotalSeconds < 60 && !game.HasExited;)
            await Task.Delay(50, TestContext.Current.CancellationToken);
        Assert.True(Save.SavedGame.Peek(_dir, "appStartedNumber") is not null, $"the game did not start: {(game.HasExited ? await errors : "")}");

        Assert.Equal(0, kill(game.Id, 2));
        if (!game.WaitForExit(QuitLimitMs)) { game.Kill(true); Assert.Fail("Ctrl+C did not stop the game"); }

        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}: {await errors}");
        Assert.Equal("", await output);
        Assert.Equal(["[warning] No sound device could be opened; the game runs silent"], (await errors).Split('\n', StringSplitOptions.RemoveEmptyEntries));
        var log = await File.ReadAllLinesAsync(Path.Combine(_dir, "logs", "patty-rush.log"), TestContext.Current.CancellationToken);
        // raylib's details (the GL driver, each texture) stay out unless config.json asks for them.
        Assert.DoesNotContain(log, l => l.Contains(" Info ", StringComparison.Ordinal) && l.Contains("raylib: ", StringComparison.Ordinal));
        Assert.Single(log, l => l.EndsWith("SIGINT: quitting", StringComparison.Ordinal));
        Assert.Matches("""^\{"ok":true,"value":"\d{4}-""", StoredQuitTime());
    }
}
