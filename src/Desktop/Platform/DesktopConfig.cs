using System.Text.Json;
using System.Text.Json.Serialization;

namespace PattyRush.Desktop.Platform;

/// <summary>Desktop options that are not game state: window size, fullscreen and volumes (config.json).</summary>
public sealed class DesktopConfig
{
    public int WindowWidth { get; set; } = 1280;
    public int WindowHeight { get; set; } = 720;
    public bool Fullscreen { get; set; }
    public float MasterVolume { get; set; } = 1f;
    public float MusicVolume { get; set; } = 0.7f;
    public float EffectsVolume { get; set; } = 1f;

    [JsonIgnore] public string? Path { get; private set; }

    public static DesktopConfig Load(string folder, Action<string> warn)
    {
        var path = System.IO.Path.Combine(folder, "config.json");
        DesktopConfig config;
        try
        {
            config = File.Exists(path) ? JsonSerializer.Deserialize(File.ReadAllText(path), ConfigJson.Default.DesktopConfig) ?? new DesktopConfig() : new DesktopConfig();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            warn($"Config '{path}' could not be read ({e.Message}); using the defaults");
            config = new DesktopConfig();
        }
        config.Path = path;
        config.WindowWidth = Math.Clamp(config.WindowWidth, 640, 7680);
        config.WindowHeight = Math.Clamp(config.WindowHeight, 360, 4320);
        config.MasterVolume = Math.Clamp(config.MasterVolume, 0, 1);
        config.MusicVolume = Math.Clamp(config.MusicVolume, 0, 1);
        config.EffectsVolume = Math.Clamp(config.EffectsVolume, 0, 1);
        return config;
    }

    public void Save(Action<string> warn)
    {
        if (Path is null) return;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            var temp = Path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(this, ConfigJson.Default.DesktopConfig));
            File.Move(temp, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"Config '{Path}' could not be saved ({e.Message})");
        }
    }
}

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(DesktopConfig))]
internal sealed partial class ConfigJson : JsonSerializerContext;
