using PattyRush.Game.Platform;

namespace PattyRush.Desktop.Platform;

/// <summary>
/// The settings store as one JSON file, written so that a flushed value is never lost: a temp file is
/// written and fsynced, the current file becomes the backup, the temp file is renamed over it and the
/// folder is fsynced; when any step fails the old file stays and the failure is logged, every time.
/// On loading:
/// - a file that was read whole and does not decode is moved aside (never deleted) and the backup is used;
/// - a file that can't be read (a disk error, after retries) is left alone: the game runs from memory,
///   saves nothing this session and says so, since writing would rotate the good backup away;
/// - a value that does not serve its key (the wrong type, a record that does not read) is taken from the
///   backup when the backup's is sound; the backup is then kept as found for the rest of the session;
/// - a folder, pipe or device at a settings path is moved out of the way; only regular files are opened.
/// The file is readable by its owner only (0600 in a 0700 folder). Every log line names the files.
/// </summary>
public sealed class FileSettingsStore : SettingsValues
{
    private const int ReadTries = 3;
    private readonly ILog _log;
    private readonly SettingsDisk _disk;
    private readonly Func<string, object, string?> _problemWith;
    /// <summary>Why the files must not be written this session (they could not be read), or null.</summary>
    private string? _untouchable;
    /// <summary>The backup was found sound while the main file was not: keep it as found.</summary>
    private bool _backupPinned;
    private int _failedFlushes;
    private string? _lastFailure;

    private readonly string? _firstRunMarker;

    /// <param name="problemWith">Why a loaded value can't serve its key (null when it can); every value serves when omitted.</param>
    /// <param name="firstRunMarker">A key every save holds once the first run wrote it: a file without it, beside a backup with it, is not taken for a first run.</param>
    public FileSettingsStore(string folder, ILog log, string fileName = "settings.json",
        SettingsDisk? disk = null, Func<string, object, string?>? problemWith = null, string? firstRunMarker = null)
    {
        _firstRunMarker = firstRunMarker;
        Folder = folder;
        _log = log;
        _disk = disk ?? new SettingsDisk();
        _problemWith = problemWith ?? ((_, _) => null);
        FilePath = Path.Combine(folder, fileName);
        BackupPath = FilePath + ".bak";
        TempPath = FilePath + ".tmp";
        Load();
    }

    public string Folder { get; }
    public string FilePath { get; }
    public string BackupPath { get; }
    public string TempPath { get; }
    /// <summary>False after a flush that could not be written (the old file is kept).</summary>
    public bool LastFlushSucceeded { get; private set; } = true;

    /// <summary>Every value as loaded or set since.</summary>
    public IReadOnlyDictionary<string, object> Values => Stored;

    /// <summary>Shown to the player while saving keeps failing (twice in a row), or from the start when the files are left alone.</summary>
    public override string? SaveTrouble => _untouchable ?? (_failedFlushes >= 2 ? _lastFailure : null);

    protected override ILog Log => _log;

    // ---- loading ----
    private void Load()
    {
        var main = Read(FilePath);
        if (main.Trouble is { } trouble)
        {
            RunFromMemory(FilePath, trouble);
            return;
        }
        if (main.Values is { } values)
        {
            if (_firstRunMarker is { } marker && !values.ContainsKey(marker)
                && Read(BackupPath, moveAsideWhenBad: false).Values is { } withMarker && withMarker.ContainsKey(marker))
            {
                Replace(withMarker);
                _backupPinned = true;
                _log.Write(LogLevel.Warning, $"Settings file '{FilePath}' has no \"{marker}\" while its backup has; the backup '{BackupPath}' was loaded (the settings file was kept as it is)");
                return;
            }
            Replace(values);
            if (main.Refused.Count > 0 || Unsound(values).Any()) RepairValues(values, main.Refused);
            return;
        }
        var backup = Read(BackupPath);
        if (backup.Trouble is { } backupTrouble) RunFromMemory(BackupPath, backupTrouble);
        else if (backup.Values is { } restored)
        {
            Replace(restored);
            _log.Write(LogLevel.Warning, $"Settings were restored from the backup '{BackupPath}' (the settings file '{FilePath}' {(main.MovedAside ? "could not be used" : "is missing")})");
        }
        else if (main.MovedAside || backup.MovedAside)
            _log.Write(LogLevel.Error, $"Neither the settings file '{FilePath}' nor its backup '{BackupPath}' could be used; starting with no settings");
    }

    /// <summary>A disk error kept a settings file from being read: use what can be read, write nothing.</summary>
    private void RunFromMemory(string path, string trouble)
    {
        _untouchable = "the settings file could not be read";
        _log.Write(LogLevel.Error, $"Settings file '{path}' could not be read after {ReadTries} tries ({trouble}); the game runs from memory and will not write '{FilePath}' or '{BackupPath}' until it is restarted");
        if (path == FilePath && Read(BackupPath, moveAsideWhenBad: false).Values is { } backup)
        {
            Replace(backup);
            _log.Write(LogLevel.Warning, $"The values of the backup '{BackupPath}' are used meanwhile");
        }
    }

    /// <summary>
    /// Values the main file holds but can't serve: each is taken from the backup when the backup's serves,
    /// otherwise kept as found (the reader of the key repairs it) or, when it could not be read at all, left out.
    /// </summary>
    private void RepairValues(Dictionary<string, object> values, List<string> refused)
    {
        var damaged = refused.Concat(Unsound(values)).Distinct().ToList();
        var copy = KeepCopy(FilePath, "damaged");
        _log.Write(LogLevel.Error, $"Settings file '{FilePath}' has values that can't be used: {string.Join("; ", damaged.Select(k => Describe(k, values)))}; a copy was kept at '{copy}'");
        var backup = Read(BackupPath, moveAsideWhenBad: false).Values;
        if (backup is null) return;
        _backupPinned = true;
        foreach (var key in damaged)
        {
            if (!backup.TryGetValue(key, out var good) || _problemWith(key, good) is not null) continue;
            Stored[key] = good;
            _log.Write(LogLevel.Warning, $"Setting \"{Printable(key)}\" was taken from the backup '{BackupPath}' instead of the damaged value in '{FilePath}'");
        }
    }

    private IEnumerable<string> Unsound(Dictionary<string, object> values) =>
        values.Where(p => _problemWith(p.Key, p.Value) is not null).Select(p => p.Key);

    private string Describe(string key, Dictionary<string, object> values) =>
        '"' + Printable(key) + "\" " + (values.TryGetValue(key, out var v) ? _problemWith(key, v) : "could not be read");

    private void Replace(Dictionary<string, object> values)
    {
        Stored.Clear();
        foreach (var (k, v) in values) Stored[k] = v;
    }

    /// <summary>What reading one settings file gave.</summary>
    private readonly record struct FileRead(Dictionary<string, object>? Values, List<string> Refused, string? Trouble, bool MovedAside);

    /// <summary>
    /// Reads one settings file. Missing: no values. A non-file, or a file read whole that does not decode:
    /// moved aside (unless told not to touch it). A read error: retried, then reported as trouble.
    /// </summary>
    private FileRead Read(string path, bool moveAsideWhenBad = true)
    {
        switch (_disk.KindOf(path))
        {
            case PathKind.Missing: return new(null, [], null, false);
            case PathKind.Other:
                if (moveAsideWhenBad) MoveAside(path, "not-a-file", "is not a regular file");
                return new(null, [], null, moveAsideWhenBad);
        }
        byte[]? bytes = null;
        for (int attempt = 1; bytes is null; attempt++)
        {
            try { bytes = _disk.ReadAll(path); }
            catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException) { return new(null, [], null, false); }
            catch (NotARegularFileException)
            {
                if (moveAsideWhenBad) MoveAside(path, "not-a-file", "is not a regular file");
                return new(null, [], null, moveAsideWhenBad);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (attempt == ReadTries) return new(null, [], e.Message, false);
                Thread.Sleep(50 * attempt);
            }
        }
        try
        {
            return new(SettingsJson.Decode(bytes, out var refused), refused, null, false);
        }
        catch (FormatException e)
        {
            if (moveAsideWhenBad) MoveAside(path, "unreadable", $"could not be read ({e.Message})");
            return new(null, [], null, moveAsideWhenBad);
        }
    }

    /// <summary>Renames <paramref name="path"/> to a name no other file has, and logs both names.</summary>
    private void MoveAside(string path, string kind, string why)
    {
        var aside = AsideNames.For(path, kind);
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            _log.Write(LogLevel.Error, $"Settings file '{path}' {why}; it was moved to '{aside}'");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write(LogLevel.Error, $"Settings file '{path}' {why} and could not be moved to '{aside}' ({e.Message})");
        }
    }

    /// <summary>A copy of <paramref name="path"/> beside it under a fresh name; the name, or a note that none could be made.</summary>
    private string KeepCopy(string path, string kind)
    {
        var copy = AsideNames.For(path, kind);
        try
        {
            File.Copy(path, copy);
            return copy;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return $"(no copy could be made at '{copy}': {e.Message})"; }
    }

    // ---- saving ----
    protected override void Commit()
    {
        if (_untouchable is not null)
        {
            _log.Write(LogLevel.Error, $"Settings were not saved to '{FilePath}': {_untouchable} at start, so the files are left as they are");
            return;
        }
        try
        {
            EnsureFolder();
            var bytes = SettingsJson.Encode(Stored);
            ClearTempPath();
            if (_disk.KindOf(BackupPath) == PathKind.Other) MoveAside(BackupPath, "not-a-file", "is not a regular file");
            var mainKind = _disk.KindOf(FilePath);
            if (mainKind == PathKind.Other) MoveAside(FilePath, "not-a-file", "is not a regular file");
            _disk.WriteNew(TempPath, bytes);
            // The current file becomes the backup and the new one takes its place, by renames only.
            if (mainKind == PathKind.RegularFile && !_backupPinned) File.Replace(TempPath, FilePath, BackupPath, ignoreMetadataErrors: true);
            else File.Move(TempPath, FilePath, overwrite: true);
            _disk.SyncFolder(Folder);
            LastFlushSucceeded = true;
            _failedFlushes = 0;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            LastFlushSucceeded = false;
            _failedFlushes++;
            _lastFailure = e is UnauthorizedAccessException or DirectoryNotFoundException ? "the save folder can't be written" : "the settings file can't be written";
            _log.Write(LogLevel.Error, $"Settings could not be saved to '{FilePath}' ({e.Message}); the previous file '{FilePath}' and its backup '{BackupPath}' are kept");
            try { if (_disk.KindOf(TempPath) == PathKind.RegularFile) File.Delete(TempPath); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>A temp file left by an interrupted save is deleted; anything else there is moved aside.</summary>
    private void ClearTempPath()
    {
        switch (_disk.KindOf(TempPath))
        {
            case PathKind.RegularFile: File.Delete(TempPath); break;
            case PathKind.Other: MoveAside(TempPath, "not-a-file", "is not a regular file"); break;
        }
    }

    private void EnsureFolder() => PrivateFiles.CreateFolder(Folder);
}
