namespace PattyRush.Desktop.Platform;

/// <summary>Where the game keeps its files, following the XDG folders (data, config, state for logs, cache for baked art and sound).</summary>
public sealed record DesktopPaths(string Data, string Config, string State, string Cache)
{
    private const string App = "patty-rush";

    /// <summary>The standard folders, or everything under <paramref name="dataDir"/> when one is given.</summary>
    public static DesktopPaths Resolve(string? dataDir) =>
        Resolve(dataDir, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// As <see cref="Resolve(string?)"/>, reading the XDG variables from <paramref name="environment"/>. A
    /// relative XDG path is ignored, as the XDG base-directory rules say, so saves never land below
    /// whatever folder the game happened to be started in.
    /// </summary>
    public static DesktopPaths Resolve(string? dataDir, Func<string, string?> environment, string home)
    {
        if (dataDir is not null)
        {
            var root = Path.GetFullPath(dataDir);
            return new DesktopPaths(root, Path.Combine(root, "config"), Path.Combine(root, "logs"), Path.Combine(root, "cache"));
        }
        string Xdg(string variable, string fallback) =>
            environment(variable) is { Length: > 0 } v && Path.IsPathRooted(v) ? v : Path.Combine(home, fallback);
        return new DesktopPaths(
            Path.Combine(Xdg("XDG_DATA_HOME", ".local/share"), App),
            Path.Combine(Xdg("XDG_CONFIG_HOME", ".config"), App),
            Path.Combine(Xdg("XDG_STATE_HOME", ".local/state"), App),
            Path.Combine(Xdg("XDG_CACHE_HOME", ".cache"), App));
    }
}
