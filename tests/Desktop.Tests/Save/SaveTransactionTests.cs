/*
 * Tests what the save database holds on disk against what the open game holds in memory. Each test
 * opens a save in its own temporary folder, changes settings and records through it, then checks
 * the result through a separate read-only connection, by opening the save again, or in the backup
 * files. Settings reach the database by a flush and records by their own save; an action opened
 * around both holds them back until it is disposed. Faults and delays are injected through hooks
 * on the database, which have to be set before the write they are meant to hit.
 */
using Microsoft.Data.Sqlite;
using PattyRush.Desktop.Platform;
using PattyRush.Game.Records;
using PattyRush.Game.State;
using PattyRush.Rules;

namespace PattyRush.Desktop.Tests.Save;

/// <summary>
/// One player action is one transaction: what it flushes and saves reaches the database together when it
/// ends, and a write that fails at any step leaves the database as it was while memory keeps every value.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
[Collection(GameStaticsCollection.Name)]
public sealed class SaveTransactionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every theory row starts from
    /// an empty folder.
    /// </summary>
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>What another connection finds in the database now: the balance and the number of levels.</summary>
    private (long? Coins, long Levels) OnDisk()
    {
        // A connection of its own sees only committed data, so an open transaction of the game
        // stays invisible here. With pooling off, disposing it closes the file instead of keeping
        // a handle on it.
        using var c = new SqliteConnection($"Data Source={_folder.PathOf(SaveDatabase.FileName)};Mode=ReadOnly;Pooling=False");
        c.Open();
        using var coins = c.CreateCommand();
        coins.CommandText = "SELECT value FROM settings WHERE key = 'coins'";
        using var levels = c.CreateCommand();
        levels.CommandText = "SELECT count(*) FROM record_entries WHERE list = 'levels'";
        // A missing coins row makes ExecuteScalar return null, which the cast to long? passes on;
        // count(*) yields a row even for an empty table, so its result is never null.
        return ((long?)coins.ExecuteScalar(), (long)levels.ExecuteScalar()!);
    }

    /// <summary>
    /// Puts two settings flushes and a records save into one action. The action ends as the method
    /// returns, after the assertion, so a failing commit shows only to the caller, and the failure
    /// must not be thrown out of here.
    /// </summary>
    private static void LevelResult(SavedGame saved, int coins)
    {
        using var action = saved.Settings.BeginAction("level result");
        saved.Settings.SetInt(SettingsKeys.Coins, coins);
        saved.Settings.Flush();
        PlayerRecords.AddLevel(new LevelRecord("career", 1, 1, 300, 300, 1, new DateTime(2026, 3, 1)), saved.Database.Records);
        saved.Database.Records.Save();
        saved.Settings.SetString(SettingsKeys.AllLevels, "1");
        saved.Settings.Flush();
        // Inside the action everything reads back at once, and nothing of it is on disk yet.
        Assert.Equal(coins, saved.Settings.GetInt(SettingsKeys.Coins));
    }

    [Fact]
    public void An_action_reaches_the_disk_whole_when_it_ends_and_not_before()
    {
        using var saved = SavedGame.Open(_folder.Dir);
        saved.Settings.SetInt(SettingsKeys.Coins, 20);
        saved.Settings.Flush();
        using (var action = saved.Settings.BeginAction("level result"))
        {
            saved.Settings.SetInt(SettingsKeys.Coins, 30);
            saved.Settings.Flush();
            // An inner action that ends must not commit the outer one: the disk still has 20 coins
            // and no level afterwards.
            using (saved.Settings.BeginAction("coins")) { saved.Settings.Flush(); }
            PlayerRecords.AddLevel(new LevelRecord("career", 1, 1, 300, 300, 1, new DateTime(2026, 3, 1)), saved.Database.Records);
            saved.Database.Records.Save();
            Assert.Equal((20L, 0L), OnDisk());
        }
        Assert.Equal((30L, 1L), OnDisk());
    }

    [Theory]
    [InlineData("begin")]
    [InlineData("settings")]
    [InlineData("records")]
    [InlineData("commit")]
    public void A_write_that_fails_at_any_step_leaves_the_disk_as_it_was_and_the_next_write_keeps_it_all(string step)
    {
        using (var saved = SavedGame.Open(_folder.Dir))
        {
            saved.Settings.SetInt(SettingsKeys.Coins, 20);
            saved.Settings.Flush();
            // Fails only the step named by the theory row, each time it is reached, with SQLite's
            // I/O error code 10.
            saved.Database.FaultBeforeStep = s => { if (s == step) throw new SqliteException("disk I/O error", 10); };

            LevelResult(saved, 30);
            Assert.Equal((20L, 0L), OnDisk());
            Assert.True(saved.Log.Contains("could not be saved"));
            // A second failure on top of the first: the level from each call must stay in memory,
            // which gives the two entries expected further down.
            LevelResult(saved, 40);
            Assert.NotNull(saved.Settings.SaveTrouble);
            Assert.Equal((20L, 0L), OnDisk());

            saved.Database.FaultBeforeStep = null;
            saved.Settings.SetInt(SettingsKeys.Coins, 41);
            saved.Settings.Flush();
            Assert.Null(saved.Settings.SaveTrouble);
            // A settings flush alone does not write records that failed in their own step, so the
            // levels are still 0 until the records save that follows.
            if (step == "records") Assert.Equal((41L, 0L), OnDisk());
            saved.Database.Records.Save();
            Assert.Equal((41L, 2L), OnDisk());
        }
        using var again = SavedGame.Open(_folder.Dir);
        // This value was set only inside the failed actions, so finding it shows that the later
        // flush wrote it from memory.
        Assert.Equal("1", again.Settings.GetString(SettingsKeys.AllLevels));
        Assert.Equal(2, again.Records["levels"]!.AsArray().Count);
    }

    [Fact]
    public void Keys_removed_and_members_replaced_read_back_as_they_were_left()
    {
        using (var saved = SavedGame.Open(_folder.Dir))
        {
            saved.Settings.SetFloat(SettingsKeys.ChefTimer, 12.5f);
            saved.Settings.SetString("gone", "x");
            saved.Settings.Flush();
            // The key was flushed first, so a row exists and the deletion has to remove it from
            // the database, not just from memory.
            saved.Settings.DeleteKey("gone");
            saved.Settings.Flush();
            var records = saved.Records;
            records["coins"] = new System.Text.Json.Nodes.JsonArray(new System.Text.Json.Nodes.JsonObject { ["source"] = "gift", ["amount"] = 5 });
            records["timeAttack"] = new System.Text.Json.Nodes.JsonObject { ["runs"] = 3 };
            saved.Database.Records.Save();
            // A list the game replaced whole (one of the wrong shape, say) is written afresh, its old rows gone.
            records["coins"] = new System.Text.Json.Nodes.JsonArray(new System.Text.Json.Nodes.JsonObject { ["source"] = "video", ["amount"] = 100 });
            // Changed in place, unlike the list above, which is swapped for a new array: the save
            // must notice both kinds of change.
            records["timeAttack"]!["runs"] = 4;
            saved.Database.Records.Save();
        }
        using var again = SavedGame.Open(_folder.Dir);
        Assert.Equal(12.5f, again.Settings.GetFloat(SettingsKeys.ChefTimer));
        Assert.False(again.Settings.HasKey("gone"));
        Assert.Equal("video", (string)again.Records["coins"]![0]!["source"]!);
        Assert.Single(again.Records["coins"]!.AsArray());
        Assert.Equal(4, (int)again.Records["timeAttack"]!["runs"]!);
    }

    [Fact]
    public void Closing_the_save_while_a_background_backup_runs_waits_until_that_backup_is_whole()
    {
        var saved = SavedGame.Open(_folder.Dir);
        // Holds the backup for half a second so that it is still under way when the save is
        // disposed. Set before the flush, because the flush starts it.
        saved.Database.BeforeBackgroundBackup = () => Thread.Sleep(500);
        saved.Settings.SetInt(SettingsKeys.Coins, 20);
        // The first save in a folder without backups starts the hourly one in the background.
        saved.Settings.Flush();
        saved.Dispose();
        // Nothing writes into the folder any more: the backup is there whole, no temporary copy beside it.
        var backup = Assert.Single(Directory.GetFiles(Path.Combine(_folder.Dir, SaveDatabase.BackupFolderName)));
        Assert.EndsWith(".db", backup, StringComparison.Ordinal);
        using var copy = new SqliteConnection($"Data Source={backup};Mode=ReadOnly;Pooling=False");
        copy.Open();
        using var command = copy.CreateCommand();
        command.CommandText = "SELECT value FROM settings WHERE key = 'coins'";
        Assert.Equal(20L, command.ExecuteScalar());
    }

    [Fact]
    public void A_clean_quit_leaves_a_backup_that_opens_and_only_the_newest_three_are_kept()
    {
        for (int quit = 1; quit <= 5; quit++)
        {
            using var saved = SavedGame.Open(_folder.Dir);
            saved.Settings.SetInt(SettingsKeys.Coins, quit);
            saved.Settings.Flush();
            // Closing is what leaves the quit's backup; the using then disposes the same save
            // again, so a dispose after a close must be harmless.
            saved.Database.Close();
        }
        var backups = Directory.GetFiles(Path.Combine(_folder.Dir, SaveDatabase.BackupFolderName));
        Assert.Equal(3, backups.Length);
        Assert.All(backups, b => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(b)));
        // Takes the greatest path as the newest, which holds only while backup names sort in the
        // order they were made. The fifth quit saved 5 coins, so that copy must hold 5.
        using var newest = new SqliteConnection($"Data Source={backups.Max()};Mode=ReadOnly;Pooling=False");
        newest.Open();
        using var command = newest.CreateCommand();
        command.CommandText = "SELECT value FROM settings WHERE key = 'coins'";
        Assert.Equal(5L, command.ExecuteScalar());
    }
}
