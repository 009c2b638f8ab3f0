using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PattyRush.Desktop.Platform;

/// <summary>
/// Desktop options that are not game state: window size, fullscreen, volumes, comfort options, key bindings, the ad networks and the store
/// page (config.json, owner-only). A file that does not parse is moved aside before the defaults are saved over it.
/// </summary>
public sealed class DesktopConfig
{
    public int WindowWidth { get; set; } = 1280;
    public int WindowHeight { get; set; } = 720;
    public bool Fullscreen { get; set; }
    public float MasterVolume { get; set; } = 1f;
    public float MusicVolume { get; set; } = 0.7f;
    public float EffectsVolume { get; set; } = 1f;
    public AdsConfig Ads { get; set; } = new();
    /// <summary>Less motion: fades instead of slides, no shakes, no particles.</summary>
    public bool ReducedMotion { get; set; }
    /// <summary>The text size in percent: 100, 125 or 150.</summary>
    public int TextSizePercent { get; set; } = 100;
    /// <summary>The rebound keys: each control's name with its key's printed name (checked by the game when read).</summary>
    public Dictionary<string, string> Keys { get; set; } = [];
    /// <summary>The game's page in the app store, up to the identifier (an https address ending in "id="); the default opens nothing real.</summary>
    public string StorePageAddress { get; set; } = Game.Platform.StorePage.PlaceholderAddress;
    /// <summary>The game's identifier in the app store, appended to <see cref="StorePageAddress"/>.</summary>
    public string AppIdentifier { get; set; } = Game.Platform.StorePage.DefaultAppId;

    [JsonIgnore] public string? Path { get; private set; }

    public static DesktopConfig Load(string folder, Action<string> warn)
    {
        var path = System.IO.Path.Combine(folder, "config.json");
        DesktopConfig config;
        try
        {
            // Read as the settings are: regular files only, never an open that blocks (a pipe left here).
            config = Posix.KindOf(path) == PathKind.Missing ? new DesktopConfig()
                : JsonSerializer.Deserialize(Encoding.UTF8.GetString(new SettingsDisk().ReadAll(path)).TrimStart('\uFEFF'), ConfigJson.Default.DesktopConfig) ?? new DesktopConfig();
        }
        catch (Exception e) when (e is JsonException or NotARegularFileException)
        {
            // Kept aside before the next save writes the defaults over it.
            var aside = AsideNames.For(path, "unreadable");
            try
            {
                if (Directory.Exists(path)) Directory.Move(path, aside); else File.Move(path, aside);
                warn($"Config '{path}' could not be read ({e.Message}); it was moved to '{aside}' and the defaults are used");
            }
            catch (Exception m) when (m is IOException or UnauthorizedAccessException)
            {
                warn($"Config '{path}' could not be read ({e.Message}) nor moved to '{aside}' ({m.Message}); the defaults are used");
            }
            config = new DesktopConfig();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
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
        config.Ads ??= new AdsConfig();
        config.Keys ??= [];
        if (!Game.Platform.ComfortSettings.TextSizes.Contains(config.TextSizePercent))
        {
            warn($"Config '{path}': a text size of {config.TextSizePercent} % is not offered; 100 % is used");
            config.TextSizePercent = 100;
        }
        return config;
    }

    /// <summary>Shrinks the window size to fit a monitor of <paramref name="width"/> x <paramref name="height"/>; true when it changed.</summary>
    public bool FitTo(int width, int height)
    {
        if (width <= 0 || height <= 0) return false; // no monitor reported: keep what was asked for
        int w = Math.Min(WindowWidth, width), h = Math.Min(WindowHeight, height);
        bool changed = w != WindowWidth || h != WindowHeight;
        (WindowWidth, WindowHeight) = (w, h);
        return changed;
    }

    /// <summary>Writes config.json (owner-only, by a temp file and a rename); a failure is a warning.</summary>
    public void Save(Action<string> warn)
    {
        if (Path is null) return;
        try
        {
            PrivateFiles.CreateFolder(System.IO.Path.GetDirectoryName(Path)!);
            var temp = Path + ".tmp";
            File.Delete(temp);
            using (var file = new StreamWriter(new FileStream(temp, PrivateFiles.Create(FileMode.CreateNew, FileAccess.Write, FileShare.None))))
                file.Write(JsonSerializer.Serialize(this, ConfigJson.Default.DesktopConfig));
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
