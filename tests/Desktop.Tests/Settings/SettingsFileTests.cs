/*
 * Drives FileSettingsStore against real files in a temporary folder. Most tests share one pattern:
 * set values, call Flush, then open another store on the same folder and read back what reached
 * the disk. Since the second store knows only the files, a value seen there was really saved.
 * Failure tests damage settings.json by hand or pass in a disk that fails on demand, then check
 * which values survive, which files appear beside it, what is logged and whether SaveTrouble is
 * set.
 */
using PattyRush.Desktop.Platform;
using PattyRush.Game.Platform;

namespace PattyRush.Desktop.Tests;

/// <summary>
/// The tests and Dispose read or change Unix file modes, which .NET does not support on Windows.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
[Collection(GameStaticsCollection.Name)]
public sealed class SettingsFileTests : IDisposable
{
    /// <summary>
    /// Only the name is made here. A test that writes a file before any flush must create the
    /// folder itself.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "patty-settings-" + Guid.NewGuid().ToString("N"));
    private readonly CaptureLog _log = new();

    /// <summary>
    /// Write permission is put back on the entries and then on the folder before deleting, because
    /// on Unix removing an entry needs write permission on the folder that holds it.
    /// </summary>
    public void Dispose()
    {
        if (!Directory.Exists(_dir)) return;
        foreach (var f in Directory.GetFileSystemEntries(_dir, "*", SearchOption.AllDirectories)) File.SetAttributes(f, FileAttributes.Normal);
        new DirectoryInfo(_dir).UnixFileMode |= UnixFileMode.UserWrite;
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Each call stands for a new session on the same folder. All the stores share _log, so its
    /// lines add up over a test.
    /// </summary>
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
        // The space at the end is part of the key: "maxLevelWorld1 " and "maxLevelWorld1" are two
        // different settings, so keys must not be trimmed.
        Assert.False(again.HasKey("maxLevelWorld1"));
        Assert.Equal(0, again.GetInt("coins-typo"));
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
        var store = Open();
        store.SetInt("coins", 10);
        store.Flush();
        store.SetInt("coins", 20);
        store.Flush(); // the backup now holds 10, the file 20
        File.WriteAllText(store.FilePath, garbage);

        // Getting 10 rather than 20 or 0 proves the backup was read. The bad text must survive
        // unchanged in the file moved aside, and one log line must name both paths.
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
        // Two kinds of damage beside one good entry: "tutorialPassed" is a bare string instead of
        // an object naming its type, and "x" has the right shape but 1.5 is no int. One log line
        // must name both.
        File.WriteAllText(Path.Combine(_dir, "settings.json"), "{\"coins\": {\"int\": 300}, \"tutorialPassed\": \"yes\", \"x\": {\"int\": 1.5}}");
        var store = Open();
        Assert.Equal(300, store.GetInt("coins"));
        Assert.False(store.HasKey("tutorialPassed"));
        Assert.Single(Directory.GetFiles(_dir, "settings.json.damaged-*"));
        Assert.Contains(_log.Lines, l => l.Line.Contains("\"tutorialPassed\"") && l.Line.Contains("\"x\""));
    }

    [Fact]
    public void A_missing_folder_is_created_on_the_first_flush()
    {
        var store = new FileSettingsStore(Path.Combine(_dir, "deep", "er"), _log);
        Assert.False(store.HasKey("coins"));
        store.SetInt("coins", 5);
        store.Flush();
        Assert.True(store.LastFlushSucceeded);
        Assert.Equal(5, new FileSettingsStore(Path.Combine(_dir, "deep", "er"), _log).GetInt("coins"));
    }

    [Fact]
    public void A_failed_fsync_keeps_the_old_file_is_logged_every_time_and_is_shown_once_it_keeps_failing()
    {
        var disk = new Writers.FailingDisk();
        var store = new FileSettingsStore(_dir, _log, disk: disk);
        store.SetInt("coins", 1);
        store.Flush();
        disk.FailFsync = true;
        store.SetInt("coins", 2);
        store.Flush();
        Assert.False(store.LastFlushSucceeded);
        Assert.Null(store.SaveTrouble); // one failure may pass
        // The second failure in a row is what sets SaveTrouble; each of the two flushes also logs
        // its own error, hence the count of 2 below.
        store.Flush();
        Assert.Equal(2, _log.Lines.Count(l => l.Level == LogLevel.Error && l.Line.Contains("could not be saved") && l.Line.Contains("fsync")));
        Assert.NotNull(store.SaveTrouble);
        // This store uses the ordinary disk and finds the last good save, 1, so the failed flushes
        // never replaced the file.
        Assert.Equal(1, Open().GetInt("coins"));
        Assert.False(File.Exists(store.TempPath));

        disk.FailFsync = false;
        // Nothing is set again before this flush, so the 2 must have stayed pending through both
        // failures.
        store.Flush();
        Assert.Null(store.SaveTrouble);
        Assert.Equal(2, Open().GetInt("coins"));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_says_progress_cannot_be_saved()
    {
        Directory.CreateDirectory(_dir);
        // A plain file stands where a parent folder is needed, so creating "saves" fails whatever
        // rights the user running the tests has.
        File.WriteAllText(Path.Combine(_dir, "a-file"), "");
        var store = new FileSettingsStore(Path.Combine(_dir, "a-file", "saves"), _log);
        store.SetInt("coins", 2);
        store.Flush();
        store.Flush();
        Assert.NotNull(store.SaveTrouble);
    }

    [Theory]
    [InlineData(1)] // one transient error: the retry reads it
    [InlineData(2)]
    public void A_transient_read_error_is_retried_and_the_good_file_is_used(int failures)
    {
        var store = Open();
        store.SetInt("coins", 10);
        store.Flush();
        store.SetInt("coins", 20);
        store.Flush();
        var disk = new Writers.FailingDisk();
        // With failures at 2, the first two reads fail and the third succeeds. Reading 20 shows
        // that the main file was used, since the backup holds 10.
        disk.FailingReads["settings.json"] = failures;
        var again = new FileSettingsStore(_dir, _log, disk: disk);
        Assert.Equal(20, again.GetInt("coins"));
        Assert.Empty(Directory.GetFiles(_dir, "settings.json.unreadable-*"));
    }

    [Fact]
    public void A_lasting_read_error_moves_nothing_writes_nothing_and_says_so()
    {
        var store = Open();
        store.SetInt("coins", 10);
        store.Flush();
        store.SetInt("coins", 20);
        store.Flush();
        // Names and contents are recorded, so the comparison at the end catches a file that was
        // added, moved or rewritten.
        var before = Directory.GetFiles(_dir).ToDictionary(f => f, File.ReadAllText);

        var disk = new Writers.FailingDisk();
        disk.FailingReads["settings.json"] = int.MaxValue;
        var again = new FileSettingsStore(_dir, _log, disk: disk);
        Assert.Equal(10, again.GetInt("coins")); // the backup's values, meanwhile
        Assert.NotNull(again.SaveTrouble);
        // The main file may still hold good data, here 20, so saving on top of the backup's 10
        // could destroy newer progress. The 30 is therefore not written.
        again.SetInt("coins", 30);
        again.Flush();
        Assert.Equal(before, Directory.GetFiles(_dir).ToDictionary(f => f, File.ReadAllText));
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("could not be read after 3 tries") && l.Line.Contains("Input/output error"));
        Assert.Contains(_log.Lines, l => l.Line.Contains("were not saved"));
    }

    /// <summary>
    /// 1e39 is beyond float's largest value, about 3.4e38, so the cast gives infinity, and -1e39
    /// gives minus infinity. JSON numbers can express neither these nor NaN.
    /// </summary>
    [Theory]
    [InlineData(1e39)]
    [InlineData(-1e39)]
    [InlineData(double.NaN)]
    public void A_float_that_cannot_be_stored_is_refused_where_it_enters_and_saves_keep_working(double value)
    {
        var store = Open();
        store.SetInt("coins", 5);
        store.SetFloat("ChefTimer", 30f);
        // A refused value leaves the earlier 30 in place, while the unknown key below never comes
        // into being. Neither may spoil the flush that follows.
        store.SetFloat("ChefTimer", (float)value);
        store.SetFloat("someUnknownKey", (float)value);
        store.Flush();
        Assert.True(store.LastFlushSucceeded);
        Assert.Equal(30f, store.GetFloat("ChefTimer"));
        Assert.False(store.HasKey("someUnknownKey"));
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("\"someUnknownKey\" was not changed"));
        Assert.Equal(5, Open().GetInt("coins"));
    }

    [Fact]
    public void Text_that_is_not_well_formed_is_refused_as_a_value_and_as_a_key()
    {
        var store = Open();
        store.SetString("VremeQuit", "ok");
        // Half of a surrogate pair has no UTF-8 form, so it could not come back from the file as
        // it was.
        store.SetString("VremeQuit", "bad \ud800");
        store.SetInt("key \udc00", 1);
        store.Flush();
        Assert.True(store.LastFlushSucceeded);
        Assert.Equal("ok", Open().GetString("VremeQuit"));
        Assert.Contains(_log.Lines, l => l.Line.Contains("\"key \\udc00\" was not changed"));
    }
}
