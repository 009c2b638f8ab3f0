using System.Reflection;

namespace PattyRush.Game;

/// <summary>
/// The game's version, as Directory.Build.props gives it (a release build passes its own with -p:Version):
/// shown by --version, the log's first line of each run and the credits.
/// </summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameVersion).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
}
