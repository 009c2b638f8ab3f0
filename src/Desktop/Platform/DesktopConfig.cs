using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace PattyRush.Desktop.Platform;

/// <summary>
/// Desktop options that are not game state: window size, fullscreen, volumes, comfort options, key bindings, the ad networks and the store
/// page (config.json, owner-only). Each field is read on its own: one that does not fit keeps its default (logged) and the
/// others stay. A file that does not parse is moved aside before the defaults are saved over it; a file that could not be
/// read, or that a newer version of the game wrote, is never written over.
/// </summary>
public sealed class DesktopConfig
{
    /// <summary>The format this version writes; a file with a higher one came from a newer version of the game.</summary>
    public const int CurrentVersion = 1;
    private const int ReadTries = 3;

    /// <summary>The format of the file: written first, so a newer version's file is known before anything is read.</summary>
    [JsonPropertyOrder(-1)] public int Version { get; set; } = CurrentVersion;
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
    /// <summary>The career's assist mode: a level clock of 1.5 times its time, customers patient for 18 s (20 with Happy Time).</summary>
    public bool Assist { get; set; }
    /// <summary>The rebound keys: each control's name with its key's printed name (checked by the game when read).</summary>
    public Dictionary<string, string> Keys { get; set; } = [];
    /// <summary>The game's page in the app store, up to the identifier (an https address ending in "id="); the default opens nothing real.</summary>
    public string StorePageAddress { get; set; } = Game.Platform.StorePage.PlaceholderAddress;
    /// <summary>The game's identifier in the app store, appended to <see cref="StorePageAddress"/>.</summary>
    public string AppIdentifier { get; set; } = Game.Platform.StorePage.DefaultAppId;
    /// <summary>What the store page asks for removing the adverts, shown in the shop ("$1.99"); none by default.</summary>
    public string? RemoveAdsPrice { get; set; }

    /// <summary>For a bug report: raylib's own details (the GL driver, every texture) go to the log file too.</summary>
    public bool LogRaylibDetails { get; set; }

    [JsonIgnore] public string? Path { get; private set; }
    private SettingsDisk _disk = new();

    /// <summary>Why this session must not write config.json (it could not be read, or a newer version wrote it); null when it may.</summary>
    [JsonIgnore] public string? KeptAsFound { get; private set; }
    private bool _refusalLogged;

    public static DesktopConfig Load(string folder, Action<string> warn, SettingsDisk? disk = null)
    {
        disk ??= new SettingsDisk();
        var path = System.IO.Path.Combine(folder, "config.json");
        var config = Read(path, disk, warn);
        config.Path = path;
        config._disk = disk;
        config.WindowWidth = Math.Clamp(config.WindowWidth, 640, 7680);
        config.WindowHeight = Math.Clamp(config.WindowHeight, 360, 4320);
        config.MasterVolume = Math.Clamp(config.MasterVolume, 0, 1);
        config.MusicVolume = Math.Clamp(config.MusicVolume, 0, 1);
        config.EffectsVolume = Math.Clamp(config.EffectsVolume, 0, 1);
        if (!Game.Platform.ComfortSettings.TextSizes.Contains(config.TextSizePercent))
        {
            warn($"Config '{path}': a text size of {config.TextSizePercent} % is not offered; 100 % is used");
            config.TextSizePercent = 100;
        }
        return config;
    }

    private static DesktopConfig Read(string path, SettingsDisk disk, Action<string> warn)
    {
        byte[]? bytes = null;
        for (int attempt = 1; bytes is null; attempt++)
        {
            try { bytes = disk.ReadAll(path); }
            catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException || e.HResult == Posix.ENOENT) { return new DesktopConfig(); }
            catch (NotARegularFileException e) { return MoveAside(path, e.Message, warn); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (attempt < ReadTries) { Thread.Sleep(50 * attempt); continue; }
                // The options may be fine on a disk that answers next time: nothing is written over them this session.
                warn($"Config '{path}' could not be read after {ReadTries} tries ({e.Message}); the defaults are used and the file is not written this session");
                return new DesktopConfig { KeptAsFound = $"it could not be read ({e.Message})" };
            }
        }
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(bytes.AsMemory(Utf8Bom(bytes) ? 3 : 0));
            root = document.RootElement.Clone();
        }
        catch (JsonException e) { return MoveAside(path, e.Message, warn); }
        if (root.ValueKind != JsonValueKind.Object) return MoveAside(path, $"the file holds {root.ValueKind}, not an object", warn);

        var config = new DesktopConfig();
        int version = CurrentVersion;
        if (root.TryGetProperty(nameof(Version), out var v) && !v.TryGetInt32(out version))
        {
            warn($"Config '{path}': \"{nameof(Version)}\" is {v.GetRawText()}, not a whole number; the file is read as format {CurrentVersion}");
            version = CurrentVersion;
        }
        var bad = new List<string>();
        ReadFields(config, ConfigJson.Default.DesktopConfig, root, "", bad);
        if (version > CurrentVersion)
        {
            if (bad.Count > 0)
            {
                warn($"Config '{path}' was written by a newer version of the game (format {version}; this one reads format {CurrentVersion}) and does not read here ({string.Join("; ", bad)}); it is kept as it is and the defaults are used");
                return new DesktopConfig { KeptAsFound = $"a newer version of the game wrote it (format {version})" };
            }
            warn($"Config '{path}' was written by a newer version of the game (format {version}); its options are used, and changes are kept only until quit so the file stays as that version wrote it");
            config.KeptAsFound = $"a newer version of the game wrote it (format {version})";
            config.Version = version;
            return config;
        }
        foreach (var fault in bad) warn($"Config '{path}': {fault}; its default is used and the other options are kept");
        config.Version = CurrentVersion;
        return config;
    }

    private static bool Utf8Bom(byte[] bytes) => bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF;

    /// <summary>
    /// Sets each field of <paramref name="target"/> that <paramref name="json"/> has and that fits its type; the
    /// sections (Ads) field by field too, the key bindings entry by entry. Each value that does not fit is named in <paramref name="bad"/>.
    /// </summary>
    private static void ReadFields(object target, JsonTypeInfo info, JsonElement json, string prefix, List<string> bad)
    {
        foreach (var field in info.Properties)
        {
            if (field.Set is null || field.Name == nameof(Version) || !json.TryGetProperty(field.Name, out var value)) continue;
            string name = prefix + field.Name;
            var type = ConfigJson.Default.GetTypeInfo(field.PropertyType)!;
            if (type.Kind == JsonTypeInfoKind.Object && value.ValueKind == JsonValueKind.Object && field.Get?.Invoke(target) is { } section)
            {
                ReadFields(section, type, value, name + ".", bad);
                continue;
            }
            if (field.PropertyType == typeof(Dictionary<string, string>) && value.ValueKind == JsonValueKind.Object)
            {
                var entries = new Dictionary<string, string>();
                foreach (var entry in value.EnumerateObject())
                {
                    if (entry.Value.ValueKind == JsonValueKind.String) entries[entry.Name] = entry.Value.GetString()!;
                    else bad.Add($"\"{name}.{entry.Name}\" is {Shown(entry.Value)}, not a text");
                }
                field.Set(target, entries);
                continue;
            }
            // A null where the option's default is none (the store's price) is that default, as the game writes it.
            if (value.ValueKind == JsonValueKind.Null && field.Get?.Invoke(target) is null) continue;
            object? read = null;
            try { read = value.Deserialize(type); }
            catch (JsonException) { }
            if (read is null) bad.Add($"\"{name}\" is {Shown(value)}, which does not fit");
            else field.Set(target, read);
        }
    }

    private static string Shown(JsonElement value)
    {
        string text = value.GetRawText();
        return text.Length <= 40 ? text : text[..40] + "...";
    }

    /// <summary>A file that does not parse (or is no file at all) is kept aside before the defaults are saved over it.</summary>
    private static DesktopConfig MoveAside(string path, string why, Action<string> warn)
    {
        var aside = AsideNames.For(path, "unreadable");
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside); else File.Move(path, aside);
            warn($"Config '{path}' could not be read ({why}); it was moved to '{aside}' and the defaults are used");
            return new DesktopConfig();
        }
        catch (Exception m) when (m is IOException or UnauthorizedAccessException)
        {
            warn($"Config '{path}' could not be read ({why}) nor moved to '{aside}' ({m.Message}); the defaults are used and the file is not written this session");
            return new DesktopConfig { KeptAsFound = $"it could not be read nor moved aside ({m.Message})" };
        }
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

    /// <summary>
    /// Writes config.json (owner-only): a temp file written and fsynced, renamed over the last one, the folder fsynced.
    /// A failure at any step is a warning and the last file stays; true when the options were written.
    /// </summary>
    public bool Save(Action<string> warn)
    {
        if (Path is null) return false;
        if (KeptAsFound is { } why)
        {
            if (!_refusalLogged) warn($"Config '{Path}' is not written this session: {why}; the options changed now last until quit");
            _refusalLogged = true;
            return false;
        }
        string folder = System.IO.Path.GetDirectoryName(Path)!, temp = Path + ".tmp";
        try
        {
            PrivateFiles.CreateFolder(folder);
            if (_disk.KindOf(temp) == PathKind.RegularFile) File.Delete(temp);
            _disk.WriteNew(temp, JsonSerializer.SerializeToUtf8Bytes(this, ConfigJson.Default.DesktopConfig));
            File.Move(temp, Path, overwrite: true);
            _disk.SyncFolder(folder);
            return true;
        }
        catch (Exception e) when (DiskFaults.IsWriteFailure(e))
        {
            warn($"Config '{Path}' could not be saved ({e.Message}); the last saved options stay");
            try { if (_disk.KindOf(temp) == PathKind.RegularFile) File.Delete(temp); }
            catch (Exception again) when (DiskFaults.IsWriteFailure(again)) { }
            return false;
        }
    }
}

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(DesktopConfig))]
internal sealed partial class ConfigJson : JsonSerializerContext;
