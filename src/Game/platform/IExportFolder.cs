namespace PattyRush.Game.Platform;

/// <summary>Where the game writes files for the player to take away (the records' CSV): the folder of the log.</summary>
public interface IExportFolder
{
    /// <summary>
    /// Writes <paramref name="contents"/> as <paramref name="fileName"/> (a plain name the game chose, never a
    /// path) and returns the file's full path, or null when it could not be written (logged with the reason).
    /// </summary>
    string? Write(string fileName, string contents);
}

/// <summary>Exports kept in memory (tests, and a host with no folder for them).</summary>
public sealed class MemoryExportFolder(string folder = "/exports") : IExportFolder
{
    public Dictionary<string, string> Files { get; } = [];

    public string? Write(string fileName, string contents)
    {
        Files[fileName] = contents;
        return folder + "/" + fileName;
    }
}
