using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using PattyRush.Game.Platform;

namespace PattyRush.Desktop.Platform;

/// <summary>
/// The save's copies in "backups/" and the work done on it off the main thread: a backup (SQLite's online
/// backup, fsynced, the newest three kept) at most once an hour of play in the background and at each clean
/// quit, the restore of the newest good one over a damaged save, and the full <c>PRAGMA integrity_check</c> a
/// while after start. A save that fails that check is no longer backed up over the good copies, and a note
/// beside it makes the next start take it for damaged.
/// </summary>
internal sealed class SaveBackups
{
    private static readonly TimeSpan BackupEvery = TimeSpan.FromHours(1);
    private readonly string _databasePath;
    private readonly string _dataFolder;
    private readonly ILog _log;
    private bool _failedItsCheck;
    private DateTime _lastBackup;
    private Task? _backgroundBackup;
    /// <summary>Lines from the background backup and check, written to the log on the main thread (the log is not shared between threads).</summary>
    private readonly ConcurrentQueue<(LogLevel Level, string Line)> _fromBackground = new();
    private readonly CancellationTokenSource _closing = new();
    private Task? _integrityCheck;

    internal SaveBackups(string databasePath, string dataFolder, ILog log)
    {
        _databasePath = databasePath;
        _dataFolder = dataFolder;
        Folder = Path.Combine(dataFolder, SaveDatabase.BackupFolderName);
        _log = log;
    }

    public string Folder { get; }

    /// <summary>Whether the full check found the save damaged this session.</summary>
    internal bool FailedItsCheck => _failedItsCheck;

    /// <summary>Called on the background backup's thread before it copies the database; a test holds it there.</summary>
    internal Action? BeforeBackgroundBackup { get; set; }

    /// <summary>Notes when the newest backup on disk was taken, so the hourly one counts from it.</summary>
    internal void FindLastBackup() =>
        _lastBackup = NewestBackups().Select(File.GetLastWriteTimeUtc).DefaultIfEmpty(DateTime.MinValue).Max();

    /// <summary>The backups in <see cref="Folder"/>, newest first.</summary>
    internal IEnumerable<string> NewestBackups() =>
        Directory.Exists(Folder)
            ? Directory.GetFiles(Folder, "patty-rush-*.db").OrderByDescending(Path.GetFileName, StringComparer.Ordinal)
            : [];

    /// <summary>After a commit: an hour of play since the last backup starts one in the background.</summary>
    internal void StartHourlyWhenDue()
    {
        if (DateTime.UtcNow - _lastBackup >= BackupEvery) StartBackgroundBackup();
    }

    private void StartBackgroundBackup()
    {
        if (_backgroundBackup is { IsCompleted: false } || _failedItsCheck) return;
        _lastBackup = DateTime.UtcNow;
        _backgroundBackup = Task.Run(() =>
        {
            try
            {
                BeforeBackgroundBackup?.Invoke();
                using var source = SaveDatabase.Connect(_databasePath, readOnly: true);
                Take(source);
            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
            {
                _fromBackground.Enqueue((LogLevel.Warning, $"The hourly backup of the save could not be taken ({e.Message})"));
            }
        });
    }

    /// <summary>Copies the database with SQLite's online backup to a new file of "backups/", fsynced, then keeps only the newest three.</summary>
    internal string Take(SqliteConnection source)
    {
        PrivateFiles.CreateFolder(Folder);
        // Named by the moment to a ten-millionth of a second, so the names sort as the backups were taken.
        var moment = DateTime.UtcNow;
        string name;
        while (File.Exists(name = Path.Combine(Folder, $"patty-rush-{moment:yyyyMMdd-HHmmss-fffffff}.db"))) moment = moment.AddTicks(1);
        string temp = name + ".tmp";
        if (File.Exists(temp)) File.Delete(temp);
        SaveDatabase.CreateEmpty(temp);
        using (var target = SaveDatabase.Connect(temp))
        {
            source.BackupDatabase(target);
            SaveSchema.Execute(target, null, "PRAGMA journal_mode = DELETE");
        }
        using (var stream = new FileStream(temp, FileMode.Open, FileAccess.ReadWrite)) stream.Flush(flushToDisk: true);
        File.Move(temp, name);
        new SettingsDisk().SyncFolder(Folder);
        foreach (var old in NewestBackups().Skip(SaveDatabase.BackupsKept)) File.Delete(old);
        return name;
    }

    /// <summary>Puts the newest backup that passes its check where the database was; its path, or null when none does.</summary>
    internal string? RestoreNewest()
    {
        foreach (var backup in NewestBackups())
        {
            try
            {
                using (var check = SaveDatabase.Connect(backup, readOnly: true))
                {
                    if (SaveDatabase.QuickCheck(check) is { } problems)
                    {
                        _log.Write(LogLevel.Warning, $"The backup '{backup}' fails its check too ({problems}); trying an older one");
                        continue;
                    }
                }
                string temp = _databasePath + ".restoring";
                if (File.Exists(temp)) File.Delete(temp);
                File.Copy(backup, temp);
                if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(temp, PrivateFiles.FileMode);
                using (var stream = new FileStream(temp, FileMode.Open, FileAccess.ReadWrite)) stream.Flush(flushToDisk: true);
                File.Move(temp, _databasePath);
                new SettingsDisk().SyncFolder(_dataFolder);
                return backup;
            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
            {
                _log.Write(LogLevel.Warning, $"The backup '{backup}' could not be used ({e.Message})");
            }
        }
        return null;
    }

    // ---- the full check ----
    /// <summary>Runs <c>PRAGMA integrity_check</c> on its own connection after <paramref name="delay"/>, off the main thread.</summary>
    internal Task StartIntegrityCheck(TimeSpan delay)
    {
        return _integrityCheck = Task.Run(async () =>
        {
            try { await Task.Delay(delay, _closing.Token).ConfigureAwait(false); }
            catch (OperationCanceledException) { return; }
            try
            {
                using var check = SaveDatabase.Connect(_databasePath, readOnly: true);
                if (SaveDatabase.QuickCheck(check, "integrity_check") is { } problems)
                {
                    _failedItsCheck = true;
                    _fromBackground.Enqueue((LogLevel.Error, $"The save '{_databasePath}' fails its full check ({problems}); it is no longer backed up over the good backups, and the next start keeps it aside and loads the newest backup"));
                    File.WriteAllText(_databasePath + SaveDatabase.CheckFailedSuffix, problems);
                }
            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
            {
                _fromBackground.Enqueue((LogLevel.Warning, $"The full check of the save could not run or be noted ({e.Message})"));
            }
        });
    }

    /// <summary>
    /// Lets a backup under way finish (it is cut short by nothing, so no half-written copy is left when the game
    /// ends) and stops the full check if it has not begun, or waits for it; then logs what they found.
    /// </summary>
    internal void EndBackgroundWork()
    {
        _closing.Cancel();
        try { _backgroundBackup?.Wait(); } catch (AggregateException) { }
        try { _integrityCheck?.Wait(); } catch (AggregateException) { }
        LogFromBackground();
    }

    /// <summary>Writes what the background work found to the log, on the calling (main) thread.</summary>
    internal void LogFromBackground()
    {
        while (_fromBackground.TryDequeue(out var entry)) _log.Write(entry.Level, entry.Line);
    }
}
