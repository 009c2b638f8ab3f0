using Microsoft.Data.Sqlite;
using PattyRush.Game.Platform;

namespace PattyRush.Desktop.Platform;

/// <summary>
/// The player's save: the settings keys and the records of play in one SQLite database, "patty-rush.db" in
/// the data folder (0600), in WAL mode with synchronous=NORMAL: a committed transaction survives the game being
/// killed at any moment and an interrupted one leaves nothing; a power cut may lose the last few transactions,
/// each whole, never a part of one. (FULL would fsync at every commit: 2 to 4 ms of the main thread at every coin
/// on this machine's disk, against 0.1 ms; see bench/README.md.) The WAL is synced at each checkpoint and backup. Each flush outside a player action is one transaction;
/// a player action (<see cref="ISettingsStore.BeginAction"/>) is one transaction whatever it flushes and
/// saves, committed when it ends. Only what changed is written: a key is a row, a record is a row.
/// Opening:
/// - a database that does not open as one, or fails <c>PRAGMA quick_check</c>, is moved aside with its WAL
///   (kept, never deleted), the newest good backup of "backups/" is put in its place, and the player is told;
/// - a read error is retried and never taken for damage: after the retries the game runs from memory and
///   writes nothing this session;
/// - a database of a newer version is used when that version says this one can still read it, and otherwise
///   left exactly as it is while the game runs from memory and says why;
/// - on the first start with no database, the JSON files of earlier versions are imported (see <see cref="JsonSaveImport"/>).
/// A backup (SQLite's online backup, see <see cref="SaveBackups"/>) is taken at each clean quit and at most once an hour of play, in the
/// background; the newest three are kept. A full <c>PRAGMA integrity_check</c> runs in the background a while
/// after start; a database that fails it is no longer backed up over the good copies, and a note beside it
/// ("patty-rush.db.check-failed") makes the next start treat it as damaged.
/// </summary>
public sealed class SaveDatabase : IDisposable
{
    public const string FileName = "patty-rush.db";
    /// <summary>Beside the database when its full check failed: the next start takes it for damaged.</summary>
    public const string CheckFailedSuffix = ".check-failed";
    public const string BackupFolderName = "backups";
    public const int BackupsKept = 3;
    private const int OpenTries = 3;
    private readonly ILog _log;
    private readonly SaveBackups _backups;
    private SqliteConnection? _connection;
    private string? _untouchable;
    private string? _notice;
    private int _failedCommits;
    private string? _lastFailure;
    private bool _recordsWaiting;

    private SaveDatabase(string folder, ILog log)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        _log = log;
        _backups = new SaveBackups(FilePath, folder, log);
        Settings = new SqliteSettingsStore(this, log);
        Records = new SqliteRecordsStore(this, log);
    }

    public string Folder { get; }
    public string FilePath { get; }
    public string BackupFolder => _backups.Folder;
    public SqliteSettingsStore Settings { get; }
    public SqliteRecordsStore Records { get; }

    /// <summary>Called before each step of a commit with the step's name ("begin", "settings", "records", "commit"); a test throws from it.</summary>
    internal Action<string>? FaultBeforeStep { get; set; }

    /// <summary>Called on the background backup's thread before it copies the database; a test holds it there.</summary>
    internal Action? BeforeBackgroundBackup { get => _backups.BeforeBackgroundBackup; set => _backups.BeforeBackgroundBackup = value; }

    /// <summary>Called with the database's path before each try at opening it; a test returns the error that try meets (null: none).</summary>
    internal static Func<string, SqliteException?>? FaultOnOpen { get; set; }

    [Game.ResetStatics]
    internal static void ResetStatics() => FaultOnOpen = null;

    /// <summary>Why nothing is written this session, or why saving keeps failing (twice in a row); null while saves work.</summary>
    internal string? Trouble => _untouchable ?? (_failedCommits >= 2 ? _lastFailure : null);

    /// <summary>What the player is told once about their save (it was damaged and a backup was loaded), or null.</summary>
    internal string? Notice => _notice;

    /// <summary>True when the game runs from memory this session (a read error, or a save of a version too new).</summary>
    public bool RunsFromMemory => _connection is null;

    /// <summary>Opens (or makes) the save in <paramref name="folder"/> and loads it into its two stores.</summary>
    /// <param name="problemWith">Why an imported settings value can't serve its key (null when it can).</param>
    /// <param name="jsonDisk">How the JSON files of an earlier version are read on the import (a test's failing disk).</param>
    public static SaveDatabase Open(string folder, ILog log, Func<string, object, string?>? problemWith = null, bool checkInBackground = true,
        SettingsDisk? jsonDisk = null)
    {
        var save = new SaveDatabase(folder, log);
        save.Load(problemWith ?? ((_, _) => null), jsonDisk);
        if (checkInBackground) save.StartIntegrityCheck(TimeSpan.FromSeconds(20));
        return save;
    }

    // ---- opening ----
    private enum Opened { Ready, Missing, Damaged, ReadError, TooNew }

    private void Load(Func<string, object, string?> problemWith, SettingsDisk? jsonDisk)
    {
        try { PrivateFiles.CreateFolder(Folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RunFromMemory($"the save folder '{Folder}' can't be made ({e.Message})");
            return;
        }
        var (opened, why) = OpenWithRetries();
        if (opened == Opened.Damaged)
        {
            string aside = MoveAsideWithWal(FilePath, "damaged", why!);
            string? restored = _backups.RestoreNewest();
            _notice = restored is null
                ? $"Your save could not be read (it is kept aside) and no backup could be loaded: play starts afresh"
                : $"The backup of {File.GetLastWriteTime(restored):yyyy-MM-dd HH:mm} was loaded: your save could not be read (it is kept aside)";
            _log.Write(LogLevel.Error, restored is null
                ? $"No good backup of the save was found in '{BackupFolder}'; starting with an empty save"
                : $"The save was restored from the backup '{restored}'");
            (opened, why) = OpenWithRetries();
            if (opened == Opened.Damaged)
            {
                MoveAsideWithWal(FilePath, "damaged", why!);
                (opened, why) = OpenWithRetries();
            }
        }
        switch (opened)
        {
            case Opened.ReadError: RunFromMemory($"the save '{FilePath}' could not be read after {OpenTries} tries ({why})"); return;
            case Opened.TooNew: RunFromMemory(why!); _notice = why; return;
            case Opened.Damaged: RunFromMemory($"the save '{FilePath}' could not be made ({why})"); return;
        }
        try
        {
            Settings.LoadFrom(_connection!);
            Records.LoadFrom(_connection!);
            JsonSaveImport.Run(this, _connection!, _log, problemWith, jsonDisk);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or System.Text.Json.JsonException or InvalidOperationException or ArgumentException)
        {
            _log.Write(LogLevel.Error, $"The save '{FilePath}' could not be loaded ({e.Message})");
            CloseConnection();
            RunFromMemory($"the save '{FilePath}' could not be loaded ({e.Message})");
            return;
        }
        _backups.FindLastBackup();
    }

    /// <summary>The files of an earlier version could not be taken over: nothing is written this session, so the next start tries again.</summary>
    internal void ImportFailed(string why) => RunFromMemory(why);

    private void RunFromMemory(string why)
    {
        _untouchable = why;
        _log.Write(LogLevel.Error, $"Progress is not saved this session: {why}; the save files are left as they are");
    }

    /// <summary>Opens the database; a read error is asked again (a disk that fails once may read the next time), never taken for damage.</summary>
    private (Opened, string?) OpenWithRetries()
    {
        for (int attempt = 1; ; attempt++)
        {
            var (opened, why) = TryOpen();
            if (opened != Opened.ReadError || attempt == OpenTries) return (opened, why);
            _log.Write(LogLevel.Warning, $"The save '{FilePath}' could not be read ({why}); trying again");
            Thread.Sleep(50 * attempt);
        }
    }

    private (Opened, string?) TryOpen()
    {
        if (File.Exists(FilePath + CheckFailedSuffix) && Posix.KindOf(FilePath) == PathKind.RegularFile)
        {
            string found = File.ReadAllText(FilePath + CheckFailedSuffix);
            File.Delete(FilePath + CheckFailedSuffix);
            return (Opened.Damaged, "it failed its full check in the last session: " + found);
        }
        switch (Posix.KindOf(FilePath))
        {
            case PathKind.Other: return (Opened.Damaged, "it is not a regular file");
            case PathKind.Missing:
                try { CreateEmpty(FilePath); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return (Opened.ReadError, e.Message); }
                break;
        }
        SqliteConnection? connection = null;
        try
        {
            if (FaultOnOpen?.Invoke(FilePath) is { } fault) throw fault;
            connection = Connect(FilePath);
            var problems = QuickCheck(connection);
            if (problems is not null) { connection.Dispose(); return (Opened.Damaged, "it fails its check: " + problems); }
            int version = (int)SaveSchema.Scalar(connection, "PRAGMA user_version");
            long appId = SaveSchema.Scalar(connection, "PRAGMA application_id");
            if (version > 0 && appId != SaveSchema.ApplicationId)
            {
                connection.Dispose();
                return (Opened.Damaged, $"it is not a Patty Rush save (application id {appId})");
            }
            int oldestReader = version > SaveSchema.Version ? OldestReader(connection) : 0;
            var fit = SaveSchema.FitOf(version, oldestReader);
            if (fit == SaveSchema.Fit.TooNew)
            {
                connection.Dispose();
                return (Opened.TooNew, $"the save '{FilePath}' was made by a newer version of Patty Rush (save version {version}, readable from version {oldestReader}; this game reads version {SaveSchema.Version}), so it is left as it is");
            }
            SaveSchema.Execute(connection, null, "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON;");
            if (fit == SaveSchema.Fit.Older)
            {
                using var tx = connection.BeginTransaction();
                SaveSchema.Migrate(connection, tx, version);
                tx.Commit();
            }
            else if (fit == SaveSchema.Fit.NewerButReadable)
                _log.Write(LogLevel.Warning, $"The save '{FilePath}' was made by a newer version of Patty Rush (save version {version}); it is read and written as it is, its newer parts kept");
            _connection = connection;
            return (Opened.Ready, null);
        }
        catch (SqliteException e)
        {
            connection?.Dispose();
            return (IsDamage(e) ? Opened.Damaged : Opened.ReadError, e.Message);
        }
    }

    private static int OldestReader(SqliteConnection connection)
    {
        try { return (int)SaveSchema.Scalar(connection, "SELECT value FROM meta WHERE key = 'oldestReader'"); }
        catch (SqliteException) { return int.MaxValue; }
    }

    /// <summary>The errors that mean the file is not a sound database; every other error is a failure to read it.</summary>
    private static bool IsDamage(SqliteException e) => e.SqliteErrorCode is 11 /* CORRUPT */ or 26 /* NOTADB */ or 24 /* FORMAT */;

    internal static SqliteConnection Connect(string path, bool readOnly = false)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = readOnly ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWrite,
            Pooling = false,
        }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>Null when <c>PRAGMA quick_check</c> finds nothing wrong, else what it found.</summary>
    internal static string? QuickCheck(SqliteConnection connection, string check = "quick_check")
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"PRAGMA {check}(20)";
        using var reader = command.ExecuteReader();
        var found = new List<string>();
        while (reader.Read()) found.Add(reader.GetString(0));
        return found is ["ok"] ? null : string.Join("; ", found);
    }

    /// <summary>An empty file only its owner can read; SQLite gives the WAL and its index the same mode.</summary>
    internal static void CreateEmpty(string path)
    {
        using var _ = new FileStream(path, PrivateFiles.Create(FileMode.CreateNew, FileAccess.Write));
    }

    /// <summary>Moves the database and its WAL files aside under one fresh name; returns the name.</summary>
    private string MoveAsideWithWal(string path, string kind, string why)
    {
        CloseConnection();
        string aside = AsideNames.For(path, kind);
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside); else File.Move(path, aside);
            foreach (var suffix in (string[])["-wal", "-shm"])
                if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
            _log.Write(LogLevel.Error, $"The save '{path}' can't be used: {why}; it was kept as '{aside}'");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write(LogLevel.Error, $"The save '{path}' can't be used: {why}; it could not be moved to '{aside}' ({e.Message})");
        }
        return aside;
    }

    // ---- writing ----
    /// <summary>A flush of the settings outside an action.</summary>
    internal void CommitSettings() => Commit(settings: true, records: false, "a flush of the settings");

    /// <summary>A save of the records: at once, or with the open action.</summary>
    internal void SaveRecords()
    {
        if (Settings.InAction) _recordsWaiting = true;
        else Commit(settings: false, records: true, "a save of the records");
    }

    /// <summary>The outermost player action ended: what it flushed and saved is one transaction.</summary>
    internal void EndAction(string name, bool flushed)
    {
        bool records = _recordsWaiting;
        _recordsWaiting = false;
        if (flushed || records) Commit(flushed, records, $"the action \"{name}\"");
    }

    private void Commit(bool settings, bool records, string what)
    {
        _backups.LogFromBackground();
        if (_untouchable is not null)
        {
            _log.Write(LogLevel.Error, $"Progress was not saved ({what}): {_untouchable}");
            return;
        }
        var connection = _connection!;
        try
        {
            using var tx = connection.BeginTransaction();
            FaultBeforeStep?.Invoke("begin");
            Action? settingsDone = null, recordsDone = null;
            if (settings)
            {
                FaultBeforeStep?.Invoke("settings");
                settingsDone = Settings.Write(connection, tx);
            }
            if (records)
            {
                FaultBeforeStep?.Invoke("records");
                recordsDone = Records.Write(connection, tx);
            }
            FaultBeforeStep?.Invoke("commit");
            tx.Commit();
            settingsDone?.Invoke();
            recordsDone?.Invoke();
            _failedCommits = 0;
        }
        catch (Exception e) when (e is SqliteException or IOException or InvalidOperationException)
        {
            // Rolled back: memory keeps every value, and the next commit writes what this one could not.
            if (records) _recordsWaiting = true;
            _failedCommits++;
            _lastFailure = e is SqliteException { SqliteErrorCode: 13 /* FULL */ } ? "the disk is full" : "the save can't be written";
            _log.Write(LogLevel.Error, $"Progress could not be saved to '{FilePath}' ({what}: {e.Message}); what was saved before is kept and this is written again at the next save");
            return;
        }
        _backups.StartHourlyWhenDue();
    }

    // ---- the full check ----
    /// <summary>Runs <c>PRAGMA integrity_check</c> on its own connection after <paramref name="delay"/>, off the main thread.</summary>
    internal Task StartIntegrityCheck(TimeSpan delay) => _connection is null ? Task.CompletedTask : _backups.StartIntegrityCheck(delay);

    // ---- closing ----
    /// <summary>A clean quit: the last backup of the session, then the database is closed.</summary>
    public void Close()
    {
        _backups.EndBackgroundWork();
        if (_connection is null) return;
        if (!_backups.FailedItsCheck && _untouchable is null)
        {
            try { _backups.Take(_connection); }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
            {
                _log.Write(LogLevel.Warning, $"The backup of the save at quit could not be taken ({e.Message})");
            }
        }
        CloseConnection();
    }

    private void CloseConnection()
    {
        _connection?.Dispose();
        _connection = null;
    }

    /// <summary>The end without a clean quit (an error on the way, or a tool that only read the save): no backup of its own, but the background work ends first.</summary>
    public void Dispose()
    {
        _backups.EndBackgroundWork();
        CloseConnection();
    }
}
