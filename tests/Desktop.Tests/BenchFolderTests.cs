using System.Diagnostics;

namespace PattyRush.Desktop.Tests;

/// <summary>A bench given no data folder plays on a fresh one of its own, never on the player's saves, and removes it after.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class BenchFolderTests(TestDisplay display) : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "patty-benchfolder-" + Guid.NewGuid().ToString("N"));

    public void Dispose() { if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true); }

    [Fact]
    [Trait("Category", "Window")]
    public async Task A_bench_without_a_data_folder_leaves_the_players_folders_untouched_and_its_own_removed()
    {
        // The player's home and XDG folders, and the temporary folder the bench's own goes in.
        string home = Directory.CreateDirectory(Path.Combine(_dir, "home")).FullName;
        string temp = Directory.CreateDirectory(Path.Combine(_dir, "tmp")).FullName;
        string figures = Path.Combine(_dir, "bench.json");
        // The shortest bench, the main menu's: where a run keeps its files does not depend on what it measures.
        var start = GameLauncher.StartInfo(display.Require(), "--bench", figures, "--bench-skip-intro", "--max-fps", "0", "--mute");
        start.Environment["HOME"] = home;
        foreach (var (variable, folder) in new[] { ("XDG_DATA_HOME", ".local/share"), ("XDG_CONFIG_HOME", ".config"), ("XDG_STATE_HOME", ".local/state"), ("XDG_CACHE_HOME", ".cache") })
            start.Environment[variable] = Path.Combine(home, folder);
        start.Environment["TMPDIR"] = temp;
        using var game = Process.Start(start)!;
        game.StandardInput.Close();
        var errors = game.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        _ = game.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        if (!game.WaitForExit(240_000)) { game.Kill(true); Assert.Fail("the bench did not end"); }

        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}: {await errors}");
        Assert.Contains("\"frames\":600", File.ReadAllText(figures));
        // (The system's OpenGL may keep its shader cache there; the game's folders are named patty-rush.)
        Assert.Empty(Directory.EnumerateDirectories(home, "patty-rush", SearchOption.AllDirectories));
        Assert.Empty(Directory.EnumerateFileSystemEntries(temp));
    }
}
