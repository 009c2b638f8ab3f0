/*
 * Changes the JSON fixture in one way per test, opens the folder so that the import runs, and
 * looks at the values, the log and the renamed originals. The fixture's main settings file holds
 * 4321 coins and its backup 4000, so the balance shows which of the two was read. Most tests edit
 * the text through Replace before the open; the failing disk is instead passed to
 * SaveDatabase.Open, and a second open without it shows what the first left on disk.
 */
using System.Text;
using PattyRush.Game.Records;
using PattyRush.Game.State;
using PattyRush.Rules;

namespace PattyRush.Desktop.Tests.Save;

/// <summary>
/// JSON files of an earlier version as a text editor, a tool or a bad disk left them, on the import: each is
/// checked for what the player finds in the save, what the log says, and that the original file is kept.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ImportEdgeTests : IDisposable
{
    private readonly SaveFolder _folder = new(withJsonSave: true);

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Text that is not found leaves the file unchanged without an error, so the search strings
    /// have to match the fixture's spacing exactly.
    /// </summary>
    private void Replace(string file, Func<string, string> change) =>
        File.WriteAllText(_folder.PathOf(file), change(File.ReadAllText(_folder.PathOf(file))));

    [Fact]
    public void A_name_given_twice_anywhere_in_the_records_takes_its_last_value_and_every_later_win_still_counts()
    {
        // Both edits put the wrong value first: a score of 1 before 320, and 0 before the object
        // that holds "kept". Taking the first value would fail both assertions below.
        Replace("records.json", t => t
            .Replace("\"score\": 320,", "\"score\": 1, \"score\": 320,")
            .Replace("\"version\": 1,", "\"version\": 1, \"fromANewerGame\": 0,"));

        using var saved = SavedGame.Open(_folder.Dir);
        var store = saved.Database.Records;
        Assert.Equal(320, PlayerRecords.Levels(store)[0].Score);
        Assert.True((bool)saved.Records["fromANewerGame"]!["kept"]!);
        Assert.True(saved.Log.Contains("is given twice"));
        // A win after the import is recorded and read like any other.
        PlayerRecords.AddLevel(new LevelRecord("career", 1, 4, 400, 300, 3, new DateTime(2026, 3, 15)), saved.Database.Records);
        saved.Database.Records.Save();
        // The fixture's three levels and the win just added.
        Assert.Equal(4, PlayerRecords.Levels(store).Count);
        Assert.Contains("\"score\": 1, \"score\": 320", File.ReadAllText(_folder.PathOf("records.json.imported")));
    }

    [Fact]
    public void A_settings_file_that_reads_but_has_no_coins_is_not_taken_for_a_first_run_while_its_backup_has_them()
    {
        // The file still parses, so only the missing key can send the import to the backup. The
        // levels text is checked too, because the backup's "3!2!0!" differs from the main file's
        // and shows that more than the coins came from there.
        Replace("settings.json", t => t.Replace("\"coins\"", "\"notCoins\""));

        using var saved = SavedGame.Open(_folder.Dir);
        Assert.Equal(4000, saved.Settings.GetInt(SettingsKeys.Coins));
        Assert.StartsWith("3!2!0!", saved.Settings.GetString(SettingsKeys.AllLevels));
        Assert.True(File.Exists(_folder.PathOf("settings.json.imported")));
    }

    /// <summary>
    /// The number is how many reads fail before one succeeds. After 2 failures the third try reads
    /// the file and the import goes ahead; after 3 this start gives up on importing it.
    /// </summary>
    [Theory]
    [InlineData("settings.json", 2, true)]
    [InlineData("settings.json", 3, false)]
    [InlineData("records.json", 3, false)]
    public void A_file_the_disk_fails_to_read_is_asked_again_and_never_taken_for_damage(string file, int failures, bool imported)
    {
        var disk = new Writers.FailingDisk();
        disk.FailingReads[file] = failures;
        var log = new Game.Platform.CaptureLog();
        using (var save = Platform.SaveDatabase.Open(_folder.Dir, log, SettingsKeys.ProblemWith, checkInBackground: false, jsonDisk: disk))
        {
            Assert.Equal(imported, File.Exists(_folder.PathOf(file + ".imported")));
            Assert.Empty(Directory.GetFiles(_folder.Dir, "*.unreadable-*"));
            if (imported) Assert.Equal(4321, save.Settings.GetInt(SettingsKeys.Coins));
            else
            {
                // This session plays on what could be read and writes nothing.
                Assert.NotNull(save.Settings.SaveTrouble);
                // When settings.json fails, the 4000 comes from its backup. When records.json
                // fails, the settings still read and give 4321.
                Assert.Equal(file == "settings.json" ? 4000 : 4321, save.Settings.GetInt(SettingsKeys.Coins));
                // This 1 must not be saved: the next start expects the 4321 of the JSON file.
                save.Settings.SetInt(SettingsKeys.Coins, 1);
                save.Settings.Flush();
                save.Close();
            }
        }
        // The next start, on a disk that reads, imports everything.
        using var again = SavedGame.Open(_folder.Dir);
        Assert.Equal(4321, again.Settings.GetInt(SettingsKeys.Coins));
        Assert.Equal(3, again.Records["levels"]!.AsArray().Count);
        Assert.True(File.Exists(_folder.PathOf(file + ".imported")));
    }

    [Fact]
    public void A_negative_balance_is_logged_and_imported_as_0()
    {
        Replace("settings.json", t => t.Replace("\"int\": 4321", "\"int\": -50"));

        using var saved = SavedGame.Open(_folder.Dir);
        Assert.Equal(0, saved.Settings.GetInt(SettingsKeys.Coins));
        Assert.True(saved.Log.Contains("The imported coin balance is -50"));
    }

    [Theory]
    [InlineData("settings.json")]
    [InlineData("records.json")]
    public void A_100_MB_text_is_left_out_with_what_holds_it_and_everything_else_is_imported(string file)
    {
        string huge = new('x', 100_000_000);
        // This text is the value of "a key of a newer game", so that key alone is expected to be
        // missing.
        if (file == "settings.json") Replace(file, t => t.Replace("\"kept as it is\"", '"' + huge + '"'));
        else Replace(file, t =>
        {
            // The note goes in front of the first "mode" member, which places it inside the first
            // level's entry.
            int first = t.IndexOf("\"mode\": \"career\",", StringComparison.Ordinal);
            return t[..first] + "\"note\": \"" + huge + "\", " + t[first..];
        });
        // The lambdas share this variable, so clearing it drops their hold on the text too, and
        // about 200 MB of characters need not stay alive during the import.
        huge = "";

        using var saved = SavedGame.Open(_folder.Dir);
        Assert.Equal(4321, saved.Settings.GetInt(SettingsKeys.Coins));
        if (file == "settings.json")
        {
            Assert.False(saved.Settings.HasKey("a key of a newer game"));
            Assert.Equal(3, saved.Records["levels"]!.AsArray().Count);
        }
        else
        {
            // Only the first level's entry held it; the other two and every other member came in.
            Assert.Equal(2, saved.Records["levels"]!.AsArray().Count);
            Assert.Single(saved.Records["championships"]!.AsArray());
        }
        Assert.True(saved.Log.Contains("too long") || saved.Log.Contains("longer than"));
        // Each x is one byte in UTF-8, so this length shows that the kept original still holds the
        // long text.
        Assert.True(new FileInfo(_folder.PathOf(file + ".imported")).Length > 100_000_000);
    }
}
