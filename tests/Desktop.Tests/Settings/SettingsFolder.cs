using PattyRush.Desktop.Platform;
using PattyRush.Game.Platform;
using PattyRush.Game.State;

namespace PattyRush.Desktop.Tests.Settings;

/// <summary>A fresh data folder for one test, with helpers to lay out settings files and open the store on them.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class SettingsFolder : IDisposable
{
    public string Dir { get; } = Path.Combine(Path.GetTempPath(), "patty-settings-" + Guid.NewGuid().ToString("N"));
    public CaptureLog Log { get; } = new();
    public string Main => Path.Combine(Dir, "settings.json");
    public string Backup => Main + ".bak";
    public string Temp => Main + ".tmp";

    public SettingsFolder() => Directory.CreateDirectory(Dir);

    public FileSettingsStore Open(SettingsDisk? disk = null) => new(Dir, Log, disk: disk, problemWith: SettingsKeys.ProblemWith);

    /// <summary>A settings file holding <paramref name="coins"/> as the game writes it.</summary>
    public static string FileWithCoins(int coins) => "{\"coins\": {\"int\": " + coins + "}}";

    public void Write(string path, string text) => File.WriteAllText(path, text);
    public void Write(string path, byte[] bytes) => File.WriteAllBytes(path, bytes);

    /// <summary>The files moved or copied aside, e.g. "settings.json.unreadable-*".</summary>
    public string[] Aside(string kind) => Directory.GetFileSystemEntries(Dir, $"settings.json*.{kind}-*");

    public bool Logged(string text) => Log.Lines.Any(l => l.Line.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        if (!Directory.Exists(Dir)) return;
        new DirectoryInfo(Dir).UnixFileMode |= UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        Directory.Delete(Dir, recursive: true);
    }
}
