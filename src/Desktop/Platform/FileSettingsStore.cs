using System.Text;
using System.Text.Json;
using PattyRush.Game.Platform;

namespace PattyRush.Desktop.Platform;

/// <summary>
/// The settings store as one JSON file, written so that a flushed value is never lost: a temp file is
/// written and fsynced, the current file becomes the backup, the temp file is renamed over it and the
/// folder is fsynced. A file that does not parse is moved aside (never deleted) and the backup is used.
/// The file is readable by its owner only (0600 in a 0700 folder).
/// </summary>
public sealed class FileSettingsStore : SettingsValues
{
    private readonly ILog _log;

    public FileSettingsStore(string folder, ILog log, string fileName = "settings.json")
    {
        Folder = folder;
        _log = log;
        FilePath = Path.Combine(folder, fileName);
        BackupPath = FilePath + ".bak";
        Load();
    }

    public string Folder { get; }
    public string FilePath { get; }
    public string BackupPath { get; }
    /// <summary>False after a flush that could not be written (the old file is kept).</summary>
    public bool LastFlushSucceeded { get; private set; } = true;


    private void Load()
    {
        if (TryRead(FilePath, out var values, out var error, out var badKeys))
        {
            Replace(values);
            if (badKeys is not null) KeepCopyOfBadEntries(badKeys);
            return;
        }
        if (error is null && !File.Exists(BackupPath)) return; // first launch: nothing stored yet
        if (error is not null)
        {
            var aside = FilePath + ".unreadable-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss");
            try
            {
                File.Move(FilePath, aside);
                _log.Write(LogLevel.Error, $"Settings file '{FilePath}' could not be read ({error}); it was moved to '{aside}'");
            }
            catch (Exception e)
            {
                _log.Write(LogLevel.Error, $"Settings file '{FilePath}' could not be read ({error}) nor moved aside ({e.Message})");
            }
        }
        if (TryRead(BackupPath, out var backup, out var backupError))
        {
            Replace(backup);
            _log.Write(LogLevel.Warning, $"Settings were restored from the backup '{BackupPath}'");
        }
        else if (backupError is not null)
            _log.Write(LogLevel.Error, $"Settings backup '{BackupPath}' could not be read either ({backupError}); starting with no settings");
    }

    private void KeepCopyOfBadEntries(List<string> badKeys)
    {
        var copy = FilePath + ".unreadable-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss");
        try { File.Copy(FilePath, copy, overwrite: true); } catch (IOException) { copy = "(no copy could be made)"; }
        _log.Write(LogLevel.Error, $"Settings file '{FilePath}' has values of the wrong type for {string.Join(", ", badKeys.Select(k => '"' + k + '"'))}; they were skipped and the file was copied to '{copy}'");
    }

    private void Replace(Dictionary<string, object> values)
    {
        Stored.Clear();
        foreach (var (k, v) in values) Stored[k] = v;
    }

    /// <summary>Reads a settings file; false with a null error when it does not exist.</summary>
    private static bool TryRead(string path, out Dictionary<string, object> values, out string? error) =>
        TryRead(path, out values, out error, out _);

    /// <summary>As above; <paramref name="badKeys"/> lists entries whose value is not an int, float or string (they are skipped).</summary>
    private static bool TryRead(string path, out Dictionary<string, object> values, out string? error, out List<string>? badKeys)
    {
        values = new Dictionary<string, object>(StringComparer.Ordinal);
        error = null;
        badKeys = null;
        if (!File.Exists(path)) return false;
        try
        {
            var bytes = File.ReadAllBytes(path);
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { error = "it is not a JSON object"; return false; }
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                if (TryDecode(entry.Value, out var value)) values[entry.Name] = value;
                else (badKeys ??= []).Add(entry.Name);
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
    }

    // Each value is stored as {"int": 5}, {"float": 1.5} or {"string": "x"} so its type survives.
    private static bool TryDecode(JsonElement element, out object value)
    {
        value = 0;
        if (element.ValueKind != JsonValueKind.Object) return false;
        foreach (var p in element.EnumerateObject())
        {
            switch (p.Name)
            {
                case "int" when p.Value.TryGetInt32(out var i): value = i; return true;
                case "float" when p.Value.ValueKind == JsonValueKind.Number: value = (float)p.Value.GetDouble(); return true;
                case "string" when p.Value.ValueKind == JsonValueKind.String: value = p.Value.GetString()!; return true;
            }
        }
        return false;
    }

    public override void Flush()
    {
        try
        {
            EnsureFolder();
            var temp = FilePath + ".tmp";
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.None))
            {
                if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(temp, UnixFileMode.UserRead | UnixFileMode.UserWrite);
                stream.Write(Serialize());
                stream.Flush(flushToDisk: true);
            }
            // The current file becomes the backup and the new one takes its place, by renames only.
            if (File.Exists(FilePath)) File.Replace(temp, FilePath, BackupPath, ignoreMetadataErrors: true);
            else File.Move(temp, FilePath);
            SyncFolder();
            LastFlushSucceeded = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LastFlushSucceeded = false;
            _log.Write(LogLevel.Error, $"Settings could not be saved to '{FilePath}' ({e.Message}); the previous file is kept");
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (key, value) in Stored.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(key);
                switch (value)
                {
                    case int i: w.WriteNumber("int", i); break;
                    case float f: w.WriteNumber("float", f); break;
                    case string s: w.WriteString("string", s); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void EnsureFolder()
    {
        if (Directory.Exists(Folder)) return;
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(Folder);
        else Directory.CreateDirectory(Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private void SyncFolder()
    {
        if (OperatingSystem.IsWindows()) return;
        // Opening a directory for reading and fsyncing it makes the rename durable.
        int fd = Posix.open(Folder, 0 /* O_RDONLY */);
        if (fd < 0) return;
        Posix.fsync(fd);
        Posix.close(fd);
    }
}

internal static partial class Posix
{
    [System.Runtime.InteropServices.LibraryImport("libc", StringMarshalling = System.Runtime.InteropServices.StringMarshalling.Utf8, SetLastError = true)]
    internal static partial int open(string path, int flags);

    [System.Runtime.InteropServices.LibraryImport("libc", SetLastError = true)]
    internal static partial int fsync(int fd);

    [System.Runtime.InteropServices.LibraryImport("libc")]
    internal static partial int close(int fd);
}
