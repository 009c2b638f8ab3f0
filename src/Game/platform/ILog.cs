namespace PattyRush.Game.Platform;

public enum LogLevel { Info, Warning, Error }

/// <summary>The game log. Lines may carry rich-text colour tags; sinks render or strip them.</summary>
public interface ILog
{
    void Write(LogLevel level, string line);

    /// <summary>Null while the log is kept; otherwise why its file can't be written (told to the player once).</summary>
    string? Trouble => null;
}
