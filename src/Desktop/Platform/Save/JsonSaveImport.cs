using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using PattyRush.Game.Platform;

namespace PattyRush.Desktop.Platform;

/// <summary>
/// The first start with the save database takes over the files earlier versions wrote: "settings.json" (or,
/// where it can't serve, its backup) and "records.json" (or its backup), read the way those versions read
/// them, are written into the empty database in one transaction, read back inside it and compared with what
/// was read, and committed only when they agree. The files are then renamed with ".imported" and kept. A file
/// that can't be read (a disk error) stops the import: the game runs on what could be read, from memory,
/// and tries again at the next start. While importing:
/// - a name given twice in one JSON object takes the last value, logged (the records reader would otherwise
///   fail on that object at every later read);
/// - a negative coin balance is logged and taken as 0;
/// - a text longer than <see cref="LongestText"/> characters is left out with the value, entry or member holding it, logged.
/// </summary>
internal static class JsonSaveImport
{
    public const string SettingsFile = "settings.json", RecordsFile = "records.json", Suffix = ".imported";
    public const int LongestText = 1 << 20;
    private const string ImportedKey = "importedJson", RenamePendingKey = "importedJsonToRename";

    /// <summary>The files taken over, in the order they are renamed.</summary>
    private static readonly string[] Files = [SettingsFile, SettingsFile + ".bak", RecordsFile, RecordsFile + ".bak"];

    public static void Run(SaveDatabase save, SqliteConnection connection, ILog log, Func<string, object, string?> problemWith, SettingsDisk? disk = null)
    {
        var present = Files.Select(f => Path.Combine(save.Folder, f)).Where(p => Posix.KindOf(p) != PathKind.Missing).ToList();
        if (present.Count == 0) return;
        if (Meta(connection, RenamePendingKey) is not null)
        {
            // The last start committed the import and stopped before the files were renamed.
            KeepAside(present, log);
            ClearMeta(connection, RenamePendingKey);
            return;
        }
        if (Meta(connection, ImportedKey) is not null || save.Settings.Values.Count > 0 || save.Records.Data.Count > 0)
        {
            log.Write(LogLevel.Warning, $"'{present[0]}' is left as it is: the save '{save.FilePath}' already holds progress, and it is the one used");
            return;
        }

        var settingsFile = new FileSettingsStore(save.Folder, log, disk: disk, problemWith: problemWith, firstRunMarker: Game.State.SettingsKeys.Coins);
        var recordsFile = new FileRecordsStore(save.Folder, log, disk);
        var settings = CleanSettings(settingsFile.Values, log);
        var records = (JsonObject)Clean(recordsFile.Json, "records", log)!;
        // A file the readers could not use was moved aside by them, and stays so.
        present = present.Where(p => Posix.KindOf(p) != PathKind.Missing).ToList();
        if ((settingsFile.SaveTrouble ?? recordsFile.ReadTrouble) is { } trouble)
        {
            save.Settings.Import(settings);
            foreach (var (name, node) in records) save.Records.Data[name] = node?.DeepClone();
            save.ImportFailed($"the save of an earlier version could not be read ({trouble})");
            return;
        }

        save.Settings.Import(settings);
        foreach (var (name, node) in records) save.Records.Data[name] = node?.DeepClone();
        try
        {
            using var tx = connection.BeginTransaction();
            save.Settings.Write(connection, tx)();
            save.Records.Write(connection, tx)();
            SetMeta(connection, tx, ImportedKey, DateTime.UtcNow.ToString("O"));
            SetMeta(connection, tx, RenamePendingKey, "1");
            if (Disagreement(connection, tx, settings, records) is { } why)
            {
                tx.Rollback();
                save.ImportFailed($"the imported save does not read back as it was read ({why})");
                return;
            }
            tx.Commit();
        }
        catch (SqliteException e)
        {
            save.ImportFailed($"the save of an earlier version could not be written into '{save.FilePath}' ({e.Message})");
            return;
        }
        save.Records.MarkWritten();
        log.Write(LogLevel.Info, $"The save of an earlier version was imported into '{save.FilePath}': {settings.Count} settings, {Count(records, "levels")} levels, {Count(records, "coins")} coin events, {Count(records, "championships")} championships");
        KeepAside(present, log);
        ClearMeta(connection, RenamePendingKey);
    }

    private static void ClearMeta(SqliteConnection connection, string key)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "DELETE FROM meta WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        command.ExecuteNonQuery();
    }

    private static int Count(JsonObject records, string list) => records[list] is JsonArray a ? a.Count : 0;

    /// <summary>Renames each imported file with ".imported" (a fresh name when that one is taken), and makes the renames durable.</summary>
    private static void KeepAside(List<string> paths, ILog log)
    {
        if (paths.Count == 0) return;
        foreach (var path in paths)
        {
            string kept = path + Suffix;
            for (int n = 2; Path.Exists(kept); n++) kept = $"{path}{Suffix}-{n}";
            try
            {
                if (Directory.Exists(path)) Directory.Move(path, kept); else File.Move(path, kept);
                log.Write(LogLevel.Info, $"'{path}' was kept as '{kept}'");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Write(LogLevel.Error, $"'{path}' was imported but could not be renamed to '{kept}' ({e.Message}); it is left as it is");
            }
        }
        try { new SettingsDisk().SyncFolder(Path.GetDirectoryName(paths[0])!); }
        catch (IOException e) { log.Write(LogLevel.Warning, $"The renames of the imported files could not be made durable ({e.Message})"); }
    }

    private static Dictionary<string, object> CleanSettings(IReadOnlyDictionary<string, object> values, ILog log)
    {
        var clean = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var (key, value) in values)
        {
            if (key.Length > LongestText || value is string { Length: > LongestText })
            {
                log.Write(LogLevel.Error, $"The setting \"{Shorten(key)}\" holds a text of {Math.Max(key.Length, (value as string)?.Length ?? 0)} characters, too long for any setting; it was not imported (the file is kept)");
                continue;
            }
            clean[key] = value;
        }
        if (clean.TryGetValue(Game.State.SettingsKeys.Coins, out var coins) && coins is int balance and < 0)
        {
            log.Write(LogLevel.Error, $"The imported coin balance is {balance}; a balance can't be negative, so it was taken as 0");
            clean[Game.State.SettingsKeys.Coins] = 0;
        }
        return clean;
    }

    /// <summary>
    /// A copy of <paramref name="node"/> whose objects have each name once (the last value given wins) and with
    /// no text longer than <see cref="LongestText"/> (the value holding it is left out); null when the node itself is left out.
    /// </summary>
    internal static JsonNode? Clean(JsonNode? node, string where, ILog log)
    {
        if (node is null) return null;
        using var document = JsonDocument.Parse(node.ToJsonString(), new JsonDocumentOptions { MaxDepth = 64 });
        return Clean(document.RootElement, where, log, out _, root: true);
    }

    private static JsonNode? Clean(JsonElement element, string where, ILog log, out bool tooLong, bool root = false)
    {
        tooLong = false;
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var obj = new JsonObject();
                foreach (var p in element.EnumerateObject())
                {
                    string path = where + "." + Shorten(p.Name);
                    var value = Clean(p.Value, path, log, out bool inner);
                    if (inner || p.Name.Length > LongestText)
                    {
                        if (!root) { tooLong = true; return null; }
                        log.Write(LogLevel.Error, $"{path} holds a text longer than {LongestText} characters; it was not imported (the file is kept)");
                        continue;
                    }
                    if (obj.ContainsKey(p.Name)) log.Write(LogLevel.Warning, $"The name \"{Shorten(p.Name)}\" is given twice in {where}; the last value was imported");
                    obj[p.Name] = value;
                }
                return obj;
            case JsonValueKind.Array:
                var array = new JsonArray();
                int index = 0;
                foreach (var item in element.EnumerateArray())
                {
                    string path = $"{where}[{index++}]";
                    var value = Clean(item, path, log, out bool inner);
                    if (inner)
                    {
                        log.Write(LogLevel.Error, $"{path} holds a text longer than {LongestText} characters; that entry was not imported (the file is kept)");
                        continue;
                    }
                    array.Add(value);
                }
                return array;
            case JsonValueKind.String when element.GetString()!.Length > LongestText:
                tooLong = true;
                return null;
            default:
                return JsonNode.Parse(element.GetRawText());
        }
    }

    private static string Shorten(string text) => text.Length <= 60 ? text : text[..60] + "...";

    /// <summary>Null when what the database holds inside <paramref name="tx"/> is what was read; else the first difference.</summary>
    private static string? Disagreement(SqliteConnection connection, SqliteTransaction tx, Dictionary<string, object> settings, JsonObject records)
    {
        var stored = SqliteSettingsStore.Read(connection, tx);
        if (stored.Count != settings.Count) return $"{stored.Count} settings stored, {settings.Count} read";
        foreach (var (key, back) in stored)
            if (!settings.TryGetValue(key, out var value) || !value.Equals(back)) return $"the setting \"{Shorten(key)}\"";
        string? unreadable = null;
        var members = SqliteRecordsStore.Read(connection, tx, (member, _) => unreadable ??= member);
        if (unreadable is not null) return $"a record of \"{Shorten(unreadable)}\" does not read back";
        if (members.Count != records.Count) return $"{members.Count} record members stored, {records.Count} read";
        foreach (var (name, node) in records)
            if (!members.TryGetPropertyValue(name, out var back) || !JsonNode.DeepEquals(back, node)) return $"the records' \"{Shorten(name)}\"";
        return null;
    }

    internal static string? Meta(SqliteConnection connection, string key)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM meta WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar()?.ToString();
    }

    private static void SetMeta(SqliteConnection connection, SqliteTransaction tx, string key, string value)
    {
        using var command = connection.CreateCommand();
        command.Transaction = tx;
        command.CommandText = "INSERT INTO meta(key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value";
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$value", value);
        command.ExecuteNonQuery();
    }
}
