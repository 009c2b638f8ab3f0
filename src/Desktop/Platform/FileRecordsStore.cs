using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using PattyRush.Game.Platform;

namespace PattyRush.Desktop.Platform;

/// <summary>
/// The records of play as "records.json" beside the settings, saved the way the settings are: a temp file
/// written and fsynced, the current file kept as "records.json.bak", the temp file renamed over it, the folder
/// fsynced; the file is its owner's only (0600 in a 0700 folder). A file that is not a JSON object is moved
/// aside (never deleted), the backup is tried, and the log names both; a file that can't be read (a disk
/// error, after retries) is left alone and nothing is written this session; a save that fails keeps the old
/// files and is logged every time.
/// </summary>
public sealed class FileRecordsStore : IRecordsStore
{
    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    // Indented and without needless escapes, so a person can read the file.
    private static readonly JsonWriterOptions Pretty = new() { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private readonly ILog _log;
    private readonly SettingsDisk _disk;

    public FileRecordsStore(string folder, ILog log, SettingsDisk? disk = null)
    {
        Folder = folder;
        _log = log;
        _disk = disk ?? new SettingsDisk();
        FilePath = Path.Combine(folder, "records.json");
        BackupPath = FilePath + ".bak";
        TempPath = FilePath + ".tmp";
        // With the main file unreadable the backup is still shown, but nothing is written over either.
        Json = Read(FilePath) ?? Read(BackupPath, restoring: _untouchable is null) ?? [];
    }

    private const int ReadTries = 3;
    // Why nothing may be written this session (the records file could not be read), or null: writing would put
    // what memory holds over a file that may be sound, and rotate the backup away.
    private string? _untouchable;

    public string Folder { get; }
    public string FilePath { get; }
    public string BackupPath { get; }
    public string TempPath { get; }
    /// <summary>The file as it was read (an object that may give a name twice: the import cleans it).</summary>
    public JsonObject Json { get; }
    /// <summary>The records, read from <see cref="Json"/> when first asked for.</summary>
    public RecordsData Data => _data ??= RecordsData.FromJson(Json);
    private RecordsData? _data;
    /// <summary>Why a records file could not be read (a disk error), or null.</summary>
    public string? ReadTrouble => _untouchable;

    private JsonObject? Read(string path, bool restoring = false)
    {
        if (_disk.KindOf(path) == PathKind.Missing) return null;
        try
        {
            // Decoded strictly first, so a bad byte is a bad file now and not a fault the first time a text is read;
            // a text editor's byte-order mark is skipped.
            string text = Strict.GetString(ReadWithRetries(path)).TrimStart('\uFEFF');
            if (JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { MaxDepth = 64 }) is JsonObject data)
            {
                _ = data.ToJsonString(); // every value read once: a lone surrogate escape fails here

                if (restoring) _log.Write(LogLevel.Warning, $"Records were restored from the backup '{BackupPath}' (the records file '{FilePath}' could not be used)");
                return data;
            }
            MoveAside(path, "the file is not a JSON object");
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException or ArgumentException or InvalidOperationException or NotARegularFileException)
        {
            MoveAside(path, $"it does not read ({e.Message})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _untouchable = $"'{path}' could not be read ({e.Message})";
            _log.Write(LogLevel.Error, $"Records could not be read from '{path}' ({e.Message}); the records files are left as they are and this session's records are not saved");
        }
        return null;
    }

    /// <summary>A disk that fails to read is asked again before the file counts as unreadable.</summary>
    private byte[] ReadWithRetries(string path)
    {
        for (int attempt = 1; ; attempt++)
        {
            try { return _disk.ReadAll(path); }
            catch (IOException) when (attempt < ReadTries && _disk.KindOf(path) == PathKind.RegularFile) { Thread.Sleep(20 * attempt); }
        }
    }

    private void MoveAside(string path, string why)
    {
        string aside = AsideNames.For(path, "unreadable");
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside); else File.Move(path, aside);
            _log.Write(LogLevel.Error, $"The records file '{path}' can't be used: {why}; it was kept as '{aside}'");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write(LogLevel.Error, $"The records file '{path}' can't be used: {why}; it could not be moved aside ({e.Message})");
        }
    }

    public void Save()
    {
        if (_untouchable is not null)
        {
            _log.Write(LogLevel.Error, $"Records were not saved to '{FilePath}': {_untouchable} at start");
            return;
        }
        try
        {
            PrivateFiles.CreateFolder(Folder);
            if (_disk.KindOf(TempPath) == PathKind.RegularFile) File.Delete(TempPath);
            // Written through a JSON writer, which needs no serialiser made at run time (the native build has none).
            var buffer = new System.Buffers.ArrayBufferWriter<byte>();
            using (var w = new Utf8JsonWriter(buffer, Pretty)) Data.WriteTo(w);
            var bytes = buffer.WrittenSpan.ToArray();
            _disk.WriteNew(TempPath, bytes);
            if (_disk.KindOf(FilePath) == PathKind.RegularFile) File.Replace(TempPath, FilePath, BackupPath, ignoreMetadataErrors: true);
            else File.Move(TempPath, FilePath, overwrite: true);
            _disk.SyncFolder(Folder);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _log.Write(LogLevel.Error, $"Records could not be saved to '{FilePath}' ({e.Message}); the previous file and its backup '{BackupPath}' are kept");
            try { if (_disk.KindOf(TempPath) == PathKind.RegularFile) File.Delete(TempPath); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
