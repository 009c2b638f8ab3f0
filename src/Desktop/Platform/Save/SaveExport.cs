using System.Text.Json;
using PattyRush.Game.Platform;

namespace PattyRush.Desktop.Platform;

/// <summary>
/// "--export-save FILE": the whole save as one JSON object for players and support, written without starting
/// play: "settings" (each key with its typed value, {"int": 5}, {"float": 1.5} or {"string": "x"}) and
/// "records" (the records of play as the game sees them: levels, coin events, championships, achievements, Time Attack).
/// </summary>
public static class SaveExport
{
    /// <summary>Writes the export; 0 when it was written, 1 (with the reason on stderr) when not.</summary>
    public static int Run(DesktopPaths paths, string file)
    {
        var log = new DesktopLog(paths.State, consoleIsStderr: true, consoleFrom: LogLevel.Warning);
        try
        {
            using var save = SaveDatabase.Open(paths.Data, log, Game.State.SettingsKeys.ProblemWith, checkInBackground: false);
            var bytes = Encode(save);
            string full = Path.GetFullPath(file);
            string temp = full + ".tmp";
            if (File.Exists(temp)) File.Delete(temp);
            new SettingsDisk().WriteNew(temp, bytes);
            File.Move(temp, full, overwrite: true);
            Console.Error.WriteLine($"PattyRush: the save was written to '{full}' ({save.Settings.Values.Count} settings, {Count(save, "levels")} levels)");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"PattyRush: the save could not be written to '{file}' ({e.Message})");
            return 1;
        }
        finally { log.Dispose(); }
    }

    private static int Count(SaveDatabase save, string list) => save.Records.Data.Member(list) is IRecordList a ? a.Count : 0;

    /// <summary>The export's bytes: indented, keys in ordinal order.</summary>
    internal static byte[] Encode(SaveDatabase save)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WritePropertyName("settings");
            using (var settings = JsonDocument.Parse(SettingsJson.Encode(save.Settings.Values))) settings.WriteTo(w);
            w.WritePropertyName("records");
            save.Records.Data.WriteTo(w);
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }
}
