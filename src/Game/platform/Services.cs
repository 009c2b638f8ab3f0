using PattyRush.Game.Platform.Ads;
using PattyRush.Rules;

namespace PattyRush.Game.Platform;

/// <summary>
/// The services the game reaches the outside world through. The desktop host installs real ones;
/// tests install the in-memory ones from this folder.
/// </summary>
public static class Services
{
    public static ISettingsStore Settings { get; set; } = new MemorySettingsStore();
    public static ITextResources Text { get; set; } = new NoTextResources();
    public static ILocalClock Clock { get; set; } = new FixedClock(new DateTime(2026, 1, 1, 12, 0, 0));
    public static IRandom Random { get; set; } = new SeededRandom(1);
    public static ILog Log { get; set; } = new CaptureLog();
    public static IHostBridge Host { get; set; } = new NoHostBridge();
    public static IUrlOpener Url { get; set; } = new NoUrlOpener();
    /// <summary>How the game's own Quit button ends it (in a window, the host's quit sequence).</summary>
    public static IGameExit Exit { get; set; } = new NoGameExit();
    /// <summary>The desktop edition's records of play (records.json).</summary>
    public static IRecordsStore Records { get; set; } = new MemoryRecordsStore();
    /// <summary>Where exported files go (the records' CSV, beside the log).</summary>
    public static IExportFolder Exports { get; set; } = new MemoryExportFolder();
    /// <summary>The game's store page (rate prompt and special offer); a placeholder until the host sets it.</summary>
    public static StorePage Store { get; set; } = StorePage.Placeholder;
    /// <summary>The advertising networks (on the desktop: the in-process ones, set up from config.json).</summary>
    public static IAdNetworks Ads { get; set; } = new HouseAds();

    public static void Info(string line) => Log.Write(LogLevel.Info, line);
    public static void Warning(string line) => Log.Write(LogLevel.Warning, line);
    public static void Error(string line) => Log.Write(LogLevel.Error, line);
}
