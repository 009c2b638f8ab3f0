using System.Text.Json;
using PattyRush.Game.Platform;

namespace PattyRush.Desktop.Platform;

/// <summary>
/// Analytics events, appended one JSON object a line to a local file: a regular file only, opened without
/// waiting and never through a link. Failures throw for the caller to log.
/// </summary>
public sealed class JsonLinesHostBridge(string path, SettingsDisk? disk = null) : IHostBridge
{
    private readonly SettingsDisk _disk = disk ?? new SettingsDisk();

    public void Call(string method, string argument)
    {
        var line = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["time"] = DateTime.UtcNow.ToString("O"),
            ["event"] = method,
            ["argument"] = argument,
        }, AnalyticsJson.Default.DictionaryStringString);
        PrivateFiles.CreateFolder(Path.GetDirectoryName(path)!);
        using var file = _disk.OpenAppend(path);
        _disk.Write(file, System.Text.Encoding.UTF8.GetBytes(line + "\n"));
    }
}

[System.Text.Json.Serialization.JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class AnalyticsJson : System.Text.Json.Serialization.JsonSerializerContext;
