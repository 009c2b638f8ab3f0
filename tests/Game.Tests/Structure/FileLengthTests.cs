namespace PattyRush.Game.Tests.Structure;

/// <summary>
/// No source file of the game's projects grows past <see cref="MostLines"/> lines: a file that long holds more
/// than one thing, and is split where its parts meet (a type of its own for each), not cut into chunks.
/// </summary>
public class FileLengthTests
{
    private const int MostLines = 450;

    [Fact]
    public void No_source_file_of_the_game_is_longer_than_the_limit()
    {
        string src = Path.Combine(FolderDirectionTests.RepoRoot(), "src");
        var tooLong = FolderDirectionTests.SourceFiles(src)
            .Select(f => (File: Path.GetRelativePath(src, f).Replace('\\', '/'), Lines: File.ReadLines(f).Count()))
            .Where(f => f.Lines > MostLines)
            .OrderByDescending(f => f.Lines)
            .Select(f => $"src/{f.File}: {f.Lines} lines")
            .ToList();
        Assert.True(tooLong.Count == 0, $"Source files over {MostLines} lines:\n" + string.Join("\n", tooLong));
    }
}
