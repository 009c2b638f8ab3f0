using PattyRush.Game.Platform;

namespace PattyRush.Simulation;

/// <summary>Drops the game's information lines and keeps its warnings and errors, so a sweep can say whether play went wrong.</summary>
public sealed class QuietLog : ILog
{
    public List<string> Problems { get; } = [];

    public void Write(LogLevel level, string line)
    {
        if (level != LogLevel.Info) Problems.Add($"{level}: {line}");
    }
}
