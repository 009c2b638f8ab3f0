/*
 * Checks how the settings store recovers from bad files on a real disk. Each test writes the main
 * file, the backup or the temp file through SettingsFolder, opens a store on them, and then looks
 * at the loaded values, the files set aside and the log. Most then save a new value and open a
 * second store, which proves that the value reached the disk and not just the memory of the first.
 * The main theory takes its cases by name: Arrange turns the name into files, and the inline data
 * says which coins must load and how the bad file is labelled.
 */
using System.Text;
using PattyRush.Desktop.Platform;
using PattyRush.Game.State;
using PattyRush.Rules;

namespace PattyRush.Desktop.Tests.Settings;

/// <summary>
/// Settings files as a hostile user, a text editor or a failing disk leave them: each is checked for
/// start-up (what was loaded), what was kept aside, and that the next save works and reads back.
/// In every case the backup holds 10 coins, as the save before the last left it.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
[Collection(GameStaticsCollection.Name)]
public sealed class BadSettingsFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each works in its own
    /// folder and Dispose clears up after it.
    /// </summary>
    private readonly SettingsFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The expected coins show which file won: 20 comes from the main file, 10 from the backup. A
    /// null label means that nothing may be set aside under any of the three labels.
    /// </summary>
    [Theory]
    // file that does not parse: moved aside, the backup's 10 coins loaded
    [InlineData("garbage", 10, "unreadable")]
    [InlineData("empty", 10, "unreadable")]
    [InlineData("50 MB of garbage", 10, "unreadable")]
    [InlineData("truncated write", 10, "unreadable")]
    [InlineData("NaN float", 10, "unreadable")]
    [InlineData("nesting 10000 deep", 10, "unreadable")]
    [InlineData("array root", 10, "unreadable")]
    [InlineData("invalid UTF-8 byte in a string", 10, "unreadable")]
    [InlineData("lone surrogate escape", 10, "unreadable")]
    [InlineData("lone surrogate escape in a key", 10, "unreadable")]
    // nothing wrong with what is stored
    [InlineData("main missing", 10, null)]
    [InlineData("byte-order mark", 20, null)]
    // a value that can't be kept: refused, the rest of the file kept, a copy made
    [InlineData("float beyond the float range in an unknown key", 20, "damaged")]
    [InlineData("int beyond the int range", 10, "damaged")]
    [InlineData("coins of the wrong type", 10, "damaged")]
    // not a file at a settings path: moved out of the way
    [InlineData("folder at the settings file", 10, "not-a-file")]
    [InlineData("pipe at the settings file", 10, "not-a-file")]
    [InlineData("folder at the backup", 20, null)]
    [InlineData("folder at the temp file", 20, null)]
    [InlineData("pipe at the temp file", 20, null)]
    public void A_bad_settings_file_starts_keeps_what_it_must_and_the_next_save_works(string fixture, int coins, string? keptAs)
    {
        // Written before Arrange, because one case deletes this backup and puts a folder in its
        // place.
        _folder.Write(_folder.Backup, SettingsFolder.FileWithCoins(10));
        Arrange(fixture);

        var store = _folder.Open();
        Assert.Equal(coins, store.GetInt(SettingsKeys.Coins));
        if (keptAs is null) Assert.Empty(AllAside());
        else
        {
            var kept = Assert.Single(_folder.Aside(keptAs));
            // The log must name both the settings file and the copy that was kept, so that a
            // player can find the old data.
            Assert.True(_folder.Logged(kept) && _folder.Logged(_folder.Main), "the log names both files");
        }

        // 77 appears in none of the fixtures, so reading it from a newly opened store can only
        // mean that this save worked.
        store.SetInt(SettingsKeys.Coins, 77);
        store.Flush();
        Assert.True(store.LastFlushSucceeded);
        Assert.Null(store.SaveTrouble);
        Assert.Equal(77, _folder.Open().GetInt(SettingsKeys.Coins));
    }

    private string[] AllAside() => [.. _folder.Aside("unreadable"), .. _folder.Aside("damaged"), .. _folder.Aside("not-a-file")];

    private void Arrange(string fixture)
    {
        string main = _folder.Main;
        // Left without its closing brace so that a case can add more members or cut the text
        // short; cases that add nothing close it themselves.
        const string twenty = "{\"coins\": {\"int\": 20}";
        switch (fixture)
        {
            case "garbage": _folder.Write(main, "{ not json at all"); break;
            case "empty": _folder.Write(main, ""); break;
            // 50 << 20 is 52,428,800 bytes, each an "x", so the text is wrong from its first
            // character however large it is.
            case "50 MB of garbage": _folder.Write(main, Encoding.ASCII.GetBytes(new string('x', 50 << 20))); break;
            case "truncated write": _folder.Write(main, twenty + ", \"ChefTimer\": {\"flo"); break;
            case "NaN float": _folder.Write(main, twenty + ", \"ChefTimer\": {\"float\": NaN}}"); break;
            // The brackets balance, so the JSON is well formed and only its depth can make the
            // parser refuse it.
            case "nesting 10000 deep": _folder.Write(main, twenty + ", \"x\": " + new string('[', 10000) + new string(']', 10000) + "}"); break;
            // Valid JSON, but the settings are read as named members of an object, which an array
            // does not have.
            case "array root": _folder.Write(main, "[1, 2, 3]"); break;
            case "invalid UTF-8 byte in a string":
                // The byte 0xFF never occurs in valid UTF-8. The case is built from bytes because
                // encoding a C# string could not produce it.
                _folder.Write(main, [.. Encoding.ASCII.GetBytes(twenty + ", \"VremeQuit\": {\"string\": \"a"), 0xFF, .. Encoding.ASCII.GetBytes("b\"}}")]);
                break;
            // The doubled backslash puts the six characters of the escape into the file. It names
            // the first half of a surrogate pair with no second half, so it stands for no
            // character; the next case puts a lone second half in a key.
            case "lone surrogate escape": _folder.Write(main, twenty + ", \"VremeQuit\": {\"string\": \"\\ud800\"}}"); break;
            case "lone surrogate escape in a key": _folder.Write(main, twenty + ", \"x\\udc00\": {\"int\": 1}}"); break;
            case "main missing": break;
            case "byte-order mark": _folder.Write(main, [0xEF, 0xBB, 0xBF, .. Encoding.ASCII.GetBytes(twenty + "}")]); break;
            // The largest float is about 3.4e38, so 1e39 is a valid JSON number that does not fit.
            // Only this key is refused, and the 20 coins beside it still load.
            case "float beyond the float range in an unknown key": _folder.Write(main, twenty + ", \"x\": {\"float\": 1e39}}"); break;
            // 4294967296 is 2 to the power 32. Cutting it down to 32 bits would give 0, so the
            // expected 10 shows that the value was refused and the backup's used.
            case "int beyond the int range": _folder.Write(main, "{\"coins\": {\"int\": 4294967296}}"); break;
            case "coins of the wrong type": _folder.Write(main, "{\"coins\": {\"string\": \"abc\"}}"); break;
            case "folder at the settings file": Directory.CreateDirectory(main); break;
            // Opening a named pipe to read can block until something writes to it, so a store that
            // simply opened the path could hang at start-up.
            case "pipe at the settings file": Writers.FailingDisk.MakeFifo(main); break;
            case "folder at the backup":
                // A folder cannot be created where a file of that name exists, so the backup
                // written by the test goes first.
                File.Delete(_folder.Backup);
                Directory.CreateDirectory(_folder.Backup);
                _folder.Write(main, twenty + "}");
                break;
            case "folder at the temp file": Directory.CreateDirectory(_folder.Temp); _folder.Write(main, twenty + "}"); break;
            case "pipe at the temp file": Writers.FailingDisk.MakeFifo(_folder.Temp); _folder.Write(main, twenty + "}"); break;
            // A misspelt case name fails here instead of running with no fixture.
            default: throw new ArgumentException(fixture);
        }
    }

    [Fact]
    public void Both_files_bad_both_are_kept_aside_and_the_game_starts_empty()
    {
        _folder.Write(_folder.Main, "{ torn");
        _folder.Write(_folder.Backup, "also torn");
        var store = _folder.Open();
        // Asks for the key itself, since a stored zero and a missing value could look alike
        // through GetInt.
        Assert.False(store.HasKey(SettingsKeys.Coins));
        Assert.Equal(2, _folder.Aside("unreadable").Length);
        Assert.True(_folder.Logged("Neither the settings file"));
        store.SetInt(SettingsKeys.Coins, 5);
        store.Flush();
        Assert.Equal(5, _folder.Open().GetInt(SettingsKeys.Coins));
    }

    [Fact]
    public void A_wrong_typed_coin_value_without_a_backup_is_logged_not_silently_read_as_zero()
    {
        File.Delete(_folder.Backup);
        _folder.Write(_folder.Main, "{\"coins\": {\"string\": \"abc\"}}");
        _folder.Open();
        Assert.True(_folder.Logged("\"coins\" holds a string where an int belongs"));
    }

    [Fact]
    public void A_damaged_record_is_taken_from_a_sound_backup_and_the_backup_is_kept_as_found()
    {
        var good = ProgressRecord.FirstRun().Replace("0!-1", "3!0"); // world 1: level 1 won with 3 stars, level 2 open
        var backupText = "{\"coins\": {\"int\": 40}, \"AllLevels\": {\"string\": \"" + good + "\"}}";
        _folder.Write(_folder.Backup, backupText);
        // The coins here are sound and only the record is unreadable, so the two must come from
        // different files: 50 from this one, the record from the backup.
        _folder.Write(_folder.Main, "{\"coins\": {\"int\": 50}, \"AllLevels\": {\"string\": \"3!x!%%\"}}");

        var store = _folder.Open();
        Assert.Equal(good, store.GetString(SettingsKeys.AllLevels));
        Assert.Equal(50, store.GetInt(SettingsKeys.Coins));
        Assert.True(_folder.Logged("\"AllLevels\" is not a readable progress record"));
        Assert.True(_folder.Logged("\"AllLevels\" was taken from the backup"));

        // Saves 60, 61 and 62 in turn. The backup must still match its original text after all
        // three, while a newly opened store reads the last value, 62.
        for (int i = 0; i < 3; i++) { store.SetInt(SettingsKeys.Coins, 60 + i); store.Flush(); }
        Assert.Equal(backupText, File.ReadAllText(_folder.Backup));
        Assert.Equal(62, _folder.Open().GetInt(SettingsKeys.Coins));
    }

    [Fact]
    public void Files_moved_aside_in_the_same_second_get_names_of_their_own()
    {
        // Whatever second the move falls in, its plain name is already taken.
        var now = DateTime.UtcNow;
        // The names carry whole seconds in UTC, so taking this second and the next two covers a
        // move that happens a little after the clock was read.
        var taken = new[] { now, now.AddSeconds(1), now.AddSeconds(2) }
            .Select(t => $"{_folder.Main}.unreadable-{t:yyyyMMddHHmmss}").ToArray();
        foreach (var name in taken) _folder.Write(name, "an earlier bad file");
        _folder.Write(_folder.Backup, SettingsFolder.FileWithCoins(10));
        _folder.Write(_folder.Main, "{ torn");

        Assert.Equal(10, _folder.Open().GetInt(SettingsKeys.Coins));
        Assert.All(taken, name => Assert.Equal("an earlier bad file", File.ReadAllText(name)));
        // Three names taken beforehand and one for the file just moved make four. The main path is
        // then empty, because the file was moved, not copied, and nothing has been saved since.
        Assert.Equal(4, _folder.Aside("unreadable").Length);
        Assert.False(File.Exists(_folder.Main));
    }
}
