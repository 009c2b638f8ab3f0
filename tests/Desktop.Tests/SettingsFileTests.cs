/*
 * Exercises the settings store on real files: one store writes and flushes, then a second one
 * opened on the same folder stands for a new session and can know the values only from disk. xUnit
 * builds a new instance for each test case, so each has its own folder and log, and Dispose
 * removes the folder. The constructor does not create the folder; a test lets the first flush do
 * so, or creates it before planting a file.
 */
using PattyRush.Desktop.Platform;
using PattyRush.Game.Platform;

namespace PattyRush.Desktop.Tests;

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class SettingsFileTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "patty-settings-" + Guid.NewGuid().ToString("N"));
    private readonly CaptureLog _log = new();

    public void Dispose()
    {
        if (!Directory.Exists(_dir)) return;
        // Clears read-only flags first; on Unix, deleting entries also needs the write bit on the
        // folder itself, which the next step restores.
        foreach (var f in Directory.GetFileSystemEntries(_dir, "*", SearchOption.AllDirectories)) File.SetAttributes(f, FileAttributes.Normal);
        new DirectoryInfo(_dir).UnixFileMode |= UnixFileMode.UserWrite;
        Directory.Delete(_dir, recursive: true);
    }

    private FileSettingsStore Open() => new(_dir, _log);

    [Fact]
    public void Flushed_values_of_every_type_come_back_in_a_new_session_and_the_file_is_private()
    {
        var store = Open();
        store.SetInt("coins", 1250);
        store.SetFloat("ChefTimer", 7199.5f);
        store.SetString("maxLevelWorld1 ", "x%y!z");
        store.Flush();

        var again = Open();
        Assert.Equal(1250, again.GetInt("coins"));
        Assert.Equal(7199.5f, again.GetFloat("ChefTimer"));
        Assert.Equal("x%y!z", again.GetString("maxLevelWorld1 "));
        // The trailing space is part of the key, so the trimmed name must not find the value.
        Assert.False(again.HasKey("maxLevelWorld1"));
        Assert.Equal(0, again.GetInt("coins-typo"));
        // Equality, not a flag test: any extra bit for group or others fails.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(again.FilePath));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(_dir));
    }

    [Theory]
    [InlineData("{ not json at all")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"coins\": {\"int\": 9")] // torn write
    public void A_file_that_does_not_parse_is_moved_aside_and_the_backup_is_used(string garbage)
    {
        // Two flushes are needed, because the first has no earlier file to keep as a backup. After
        // the damage, 10 is the right answer and 20 is lost.
        var store = Open();
        store.SetInt("coins", 10);
        store.Flush();
        store.SetInt("coins", 20);
        store.Flush(); // the backup now holds 10, the file 20
        File.WriteAllText(store.FilePath, garbage);

        var again = Open();
        Assert.Equal(10, again.GetInt("coins"));
        var aside = Directory.GetFiles(_dir, "settings.json.unreadable-*");
        Assert.Single(aside);
        Assert.Equal(garbage, File.ReadAllText(aside[0]));
        Assert.Contains(_log.Lines, l => l.Line.Contains(aside[0]) && l.Line.Contains(store.FilePath));
    }

    [Fact]
    public void Values_of_the_wrong_type_are_skipped_the_rest_is_kept_and_a_copy_is_made()
    {
        Directory.CreateDirectory(_dir);
        // Valid JSON with two bad entries: a bare string where a typed object belongs, and 1.5
        // given as an int. Both share one copy and one log line, while "coins" is still read from
        // this file.
        File.WriteAllText(Path.Combine(_dir, "settings.json"), "{\"coins\": {\"int\": 300}, \"tutorialPassed\": \"yes\", \"x\": {\"int\": 1.5}}");
        var store = Open();
        Assert.Equal(300, store.GetInt("coins"));
        Assert.False(store.HasKey("tutorialPassed"));
        Assert.Single(Directory.GetFiles(_dir, "settings.json.unreadable-*"));
        Assert.Contains(_log.Lines, l => l.Line.Contains("\"tutorialPassed\"") && l.Line.Contains("\"x\""));
    }

    [Fact]
    public void A_missing_folder_is_created_on_the_first_flush()
    {
        // Neither _dir nor the two levels below it exist yet, so opening and reading must cope
        // with a missing folder and one flush must create all three.
        var store = new FileSettingsStore(Path.Combine(_dir, "deep", "er"), _log);
        Assert.False(store.HasKey("coins"));
        store.SetInt("coins", 5);
        store.Flush();
        Assert.True(store.LastFlushSucceeded);
        Assert.Equal(5, new FileSettingsStore(Path.Combine(_dir, "deep", "er"), _log).GetInt("coins"));
    }

    [Fact]
    public void A_flush_that_cannot_write_keeps_the_old_file_and_says_it_cannot_save()
    {
        var store = Open();
        store.SetInt("coins", 1);
        store.Flush();
        // A folder where the temp file goes stops the write for any user, root included.
        Directory.CreateDirectory(store.FilePath + ".tmp");
        store.SetInt("coins", 2);
        store.Flush();
        Assert.False(store.LastFlushSucceeded);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("could not be saved"));
        // The 2 lived only in the first store's memory, so a new store must still read the 1 from
        // the untouched file.
        Assert.Equal(1, Open().GetInt("coins"));
    }
}
