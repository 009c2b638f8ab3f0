namespace PattyRush.Game.Platform;

/// <summary>Text resources from the shipped "content" folder: "Levels/Levels" is content/Levels/Levels.xml.</summary>
public sealed class FileTextResources(string root) : ITextResources
{
    public string Root { get; } = root;

    public string? Load(string path)
    {
        if (path.Contains("..", StringComparison.Ordinal)) return null;
        foreach (var ext in (string[])[".xml", ".txt", ""])
        {
            var file = System.IO.Path.Combine(Root, path + ext);
            if (File.Exists(file)) return File.ReadAllText(file);
        }
        return null;
    }

    /// <summary>The "content" folder next to the executable, or the repository's when run from a build folder.</summary>
    public static string FindContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, "content");
            if (Directory.Exists(System.IO.Path.Combine(candidate, "Levels"))) return candidate;
        }
        return System.IO.Path.Combine(AppContext.BaseDirectory, "content");
    }
}
