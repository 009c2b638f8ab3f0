/*
 * Puts a real save folder through damage and then opens it as a start of the game does. Arrange
 * writes two sessions, Damage applies one named case to the file or to the static hook
 * SaveDatabase.FaultOnOpen, and the theory sorts each case into one of three outcomes. Damage
 * works on the file's bytes, so it runs only after Arrange has let go of the database. The coin
 * balance tells which copy was loaded: 10 is the backup, 20 the database, no key at all neither of
 * them.
 */
using Microsoft.Data.Sqlite;
using PattyRush.Desktop.Platform;
using PattyRush.Game.Records;
using PattyRush.Game.State;
using PattyRush.Rules;

namespace PattyRush.Desktop.Tests.Save;

/// <summary>
/// The save as a failing disk, a cut-off copy or another program leaves it. In every case the newest backup
/// holds 10 coins (the save of the quit before) and the database itself 20 coins and 200 levels; each case is
/// checked for what was loaded, what was kept aside, what the player is told, and that the next save works.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
[Collection(GameStaticsCollection.Name)]
public sealed class BadDatabaseTests : IDisposable
{
    private readonly SaveFolder _folder = new();
    private string Db => _folder.PathOf(SaveDatabase.FileName);

    public void Dispose()
    {
        // The hook is static and outlives this instance. An assertion that fails before the
        // theory's own reset would otherwise leave it set for the tests that follow.
        SaveDatabase.FaultOnOpen = null;
        _folder.Dispose();
    }

    /// <summary>A backup of 10 coins taken at a quit, then a database of 20 coins and 200 levels.</summary>
    private void Arrange()
    {
        using (var first = SavedGame.Open(_folder.Dir))
        {
            first.Settings.SetInt(SettingsKeys.Coins, 10);
            first.Settings.Flush();
            first.Database.Close();
        }
        // The first session has ended before this one opens, so its backup cannot hold the 20
        // coins. A backup of 20 would make a restored save look the same as a kept one.
        using var second = SavedGame.Open(_folder.Dir);
        second.Settings.SetInt(SettingsKeys.Coins, 20);
        using (second.Settings.BeginAction("history"))
        {
            // Levels run from 1 to 60 and start over: i = 59 gives level 60, i = 60 level 1 and i
            // = 199 level 20 with a score of 499. The dates lie a minute apart, so no two entries
            // are equal.
            for (int i = 0; i < 200; i++)
                PlayerRecords.AddLevel(new LevelRecord("career", 1, 1 + i % 60, 300 + i, 300, 1, new DateTime(2026, 3, 1).AddMinutes(i)), second.Database.Records);
            second.Database.Records.Save();
            second.Settings.Flush();
        }
    }

    /// <summary>
    /// FileMode.Open neither creates nor shortens the file, so bytes outside the written range stay
    /// as they were, and a missing file throws.
    /// </summary>
    private static void Overwrite(string path, long at, byte[] bytes)
    {
        using var f = new FileStream(path, FileMode.Open, FileAccess.Write);
        f.Position = at;
        f.Write(bytes);
    }

    /// <summary>
    /// Without pooling, disposing the connection closes the file. A pooled one could keep it open
    /// while the test reads it or the game opens it. The SQL may hold several statements.
    /// </summary>
    private static void Execute(string path, string sql)
    {
        using var c = new SqliteConnection($"Data Source={path};Pooling=False");
        c.Open();
        using var command = c.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private void Damage(string how)
    {
        // Measured before any case changes the file. It throws when there is no database, so
        // Arrange has to come first.
        long length = new FileInfo(Db).Length;
        switch (how)
        {
            case "cut to half its length":
                using (var f = new FileStream(Db, FileMode.Open, FileAccess.Write)) f.SetLength(length / 2);
                break;
            case "pages after the first zeroed":
                // The first 4096 bytes, header included, stay intact, and the zeros reach exactly
                // to the old end: a file of 40960 bytes gets 36864 of them and keeps its length.
                Overwrite(Db, 4096, new byte[length - 4096]);
                break;
            case "a header that is not a database's":
                // These 21 bytes cover the 16-byte text that every SQLite file begins with.
                Overwrite(Db, 0, "definitely not SQLite"u8.ToArray());
                break;
            case "another program's database":
                File.Delete(Db);
                // The connection creates a new file here, since the old one is gone. The result is
                // a sound SQLite database, so only its content can show that it is not the game's.
                Execute(Db, "PRAGMA user_version = 3; CREATE TABLE photos(id INTEGER PRIMARY KEY)");
                break;
            case "a folder at the path":
                File.Delete(Db);
                Directory.CreateDirectory(Db);
                File.WriteAllText(Path.Combine(Db, "inside"), "kept");
                break;
            case "a newer version that this one can read":
                // The row 7 is read back at the end of the theory, which shows that a save by this
                // version leaves a newer version's table in place.
                Execute(Db, "PRAGMA user_version = 2; CREATE TABLE newer(x ANY); INSERT INTO newer VALUES (7)");
                break;
            case "a newer version that this one can't read":
                // The version number is the same as in the case above. Only the raised
                // oldestReader differs, and it turns the outcome from Kept into FromMemory.
                Execute(Db, "PRAGMA user_version = 2; UPDATE meta SET value = 2 WHERE key = 'oldestReader'");
                break;
            case "a read error twice, then a good read":
                int tries = 0;
                // The count goes up only for the database's own path, because && stops at any
                // other, so opening a backup uses up no failure. Tries 1 and 2 get SQLite's I/O
                // error, code 10, and try 3 gets null and goes through.
                SaveDatabase.FaultOnOpen = path => path == Db && ++tries <= 2 ? new SqliteException("disk I/O error", 10) : null;
                break;
            case "a read error at every try":
                SaveDatabase.FaultOnOpen = path => path == Db ? new SqliteException("disk I/O error", 10) : null;
                break;
            // A misspelt case name fails here instead of passing as a test of an undamaged save.
            default: throw new ArgumentException(how);
        }
    }

    /// <summary>
    /// Restored: the backup is loaded and the bad database set aside. Kept: the database itself is
    /// played on. FromMemory: neither is loaded, nothing is set aside, and the file must stay byte
    /// for byte the same.
    /// </summary>
    public enum Outcome { Restored, Kept, FromMemory }

    [Theory]
    [InlineData("cut to half its length", Outcome.Restored)]
    [InlineData("pages after the first zeroed", Outcome.Restored)]
    [InlineData("a header that is not a database's", Outcome.Restored)]
    [InlineData("another program's database", Outcome.Restored)]
    [InlineData("a folder at the path", Outcome.Restored)]
    [InlineData("a newer version that this one can read", Outcome.Kept)]
    [InlineData("a read error twice, then a good read", Outcome.Kept)]
    [InlineData("a newer version that this one can't read", Outcome.FromMemory)]
    [InlineData("a read error at every try", Outcome.FromMemory)]
    public void A_bad_save_starts_keeps_what_it_must_tells_the_player_and_the_next_save_works(string how, Outcome outcome)
    {
        Arrange();
        Damage(how);
        // Taken after the damage, so it is the damaged file that must survive. It is null for a
        // folder at the path, which File.Exists does not count; that case never reaches the
        // comparison.
        byte[]? before = File.Exists(Db) ? File.ReadAllBytes(Db) : null;

        using (var saved = SavedGame.Open(_folder.Dir))
        {
            // Looks for folders as well as files, because in the case of a folder at the path the
            // thing set aside is itself a folder.
            var aside = Directory.GetFileSystemEntries(_folder.Dir, SaveDatabase.FileName + ".damaged-*");
            switch (outcome)
            {
                case Outcome.Restored:
                    Assert.Equal(10, saved.Settings.GetInt(SettingsKeys.Coins));
                    var kept = Assert.Single(aside);
                    Assert.True(saved.Log.Contains(kept), "the log names the file kept aside");
                    Assert.Contains("backup", saved.Settings.SaveNotice);
                    Assert.Null(saved.Settings.SaveTrouble);
                    break;
                case Outcome.Kept:
                    Assert.Equal(20, saved.Settings.GetInt(SettingsKeys.Coins));
                    Assert.Equal(200, saved.Records["levels"]!.AsArray().Count);
                    Assert.Empty(aside);
                    Assert.Null(saved.Settings.SaveNotice);
                    break;
                case Outcome.FromMemory:
                    Assert.False(saved.Settings.HasKey(SettingsKeys.Coins));
                    Assert.Empty(aside);
                    Assert.NotNull(saved.Settings.SaveTrouble);
                    break;
            }
            // Done in all three outcomes. After Restored and Kept the 77 must be there at the next
            // start; after FromMemory it must not reach the disk.
            saved.Settings.SetInt(SettingsKeys.Coins, 77);
            saved.Settings.Flush();
            saved.Database.Close();
        }
        SaveDatabase.FaultOnOpen = null;

        if (outcome == Outcome.FromMemory)
        {
            // Equal bytes show that neither the failed open nor the 77 coins flushed above touched
            // a save this session could not read.
            Assert.Equal(before, File.ReadAllBytes(Db));
            return;
        }
        using var again = SavedGame.Open(_folder.Dir);
        Assert.Equal(77, again.Settings.GetInt(SettingsKeys.Coins));
        if (how == "a newer version that this one can read")
        {
            using var c = new SqliteConnection($"Data Source={Db};Mode=ReadOnly;Pooling=False");
            c.Open();
            using var command = c.CreateCommand();
            command.CommandText = "SELECT x FROM newer";
            Assert.Equal(7L, command.ExecuteScalar());
        }
    }

    /// <summary>
    /// Takes two starts: the first still plays on the database with its 20 coins while the full
    /// check fails, and the second sets that database aside and loads the backup of 10.
    /// </summary>
    [Fact]
    public async Task A_save_that_passes_the_quick_check_but_fails_the_full_one_is_not_backed_up_and_is_replaced_at_the_next_start()
    {
        Arrange();
        // An index whose rows no longer match its declared order: the quick check does not look, the full one does.
        Execute(Db, "PRAGMA writable_schema = ON; UPDATE sqlite_schema SET sql = 'CREATE INDEX record_entries_by_list ON record_entries(list, id DESC)' WHERE name = 'record_entries_by_list'");
        var backups = Directory.GetFiles(Path.Combine(_folder.Dir, SaveDatabase.BackupFolderName));

        using (var saved = SavedGame.Open(_folder.Dir))
        {
            Assert.Equal(20, saved.Settings.GetInt(SettingsKeys.Coins));
            // Awaited so that the check's result is known before Close, the point at which a sound
            // save could be backed up.
            await saved.Database.StartIntegrityCheck(TimeSpan.Zero);
            saved.Database.Close();
            Assert.True(saved.Log.Contains("fails its full check"));
        }
        Assert.Equal(backups, Directory.GetFiles(Path.Combine(_folder.Dir, SaveDatabase.BackupFolderName)));

        using var next = SavedGame.Open(_folder.Dir);
        Assert.Equal(10, next.Settings.GetInt(SettingsKeys.Coins));
        Assert.Single(Directory.GetFiles(_folder.Dir, SaveDatabase.FileName + ".damaged-*"));
        // Asserted before and after a full check of the restored database: replacing the save
        // leaves no such file behind, and a check that passes must not create one.
        Assert.False(File.Exists(Db + SaveDatabase.CheckFailedSuffix));
        await next.Database.StartIntegrityCheck(TimeSpan.Zero);
        Assert.False(File.Exists(Db + SaveDatabase.CheckFailedSuffix));
    }

    [Fact]
    public void With_every_backup_damaged_too_play_starts_afresh_and_says_so()
    {
        Arrange();
        // Every backup has to be spoiled, since a single readable one could be restored and would
        // bring the coins back.
        foreach (var backup in Directory.GetFiles(Path.Combine(_folder.Dir, SaveDatabase.BackupFolderName)))
            Overwrite(backup, 0, "definitely not SQLite"u8.ToArray());
        Damage("a header that is not a database's");

        using var saved = SavedGame.Open(_folder.Dir);
        Assert.False(saved.Settings.HasKey(SettingsKeys.Coins));
        Assert.Contains("starts afresh", saved.Settings.SaveNotice);
        Assert.Single(Directory.GetFiles(_folder.Dir, SaveDatabase.FileName + ".damaged-*"));
    }
}
