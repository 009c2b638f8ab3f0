/*
 * Reads the project files under tests as XML and reports Compile items that point outside their
 * project's folder.
 */
using System.Xml.Linq;

namespace PattyRush.Desktop.Tests;

/// <summary>A test project compiles only its own files: code it shares with another project comes by a project reference.</summary>
public class TestProjectsTests
{
    [Fact]
    public void No_test_project_compiles_a_source_file_from_outside_its_own_folder()
    {
        string root = RepoRoot();
        // Backslashes are turned round first, so "..\Shared\A.cs" is caught as "../Shared/A.cs". A
        // Compile item without Include counts as empty and passes.
        var linked = Directory.GetFiles(Path.Combine(root, "tests"), "*.csproj", SearchOption.AllDirectories)
            .SelectMany(project => XDocument.Load(project).Descendants("Compile")
                .Select(c => (string?)c.Attribute("Include") ?? "")
                .Where(include => include.Replace('\\', '/').Contains("../", StringComparison.Ordinal) || Path.IsPathRooted(include))
                .Select(include => $"{Path.GetRelativePath(root, project)}: {include}"))
            .ToList();
        Assert.True(linked.Count == 0, "linked sources: " + string.Join("; ", linked));
    }

    private static string RepoRoot()
    {
        // Climbs from the test's output folder to the first one holding PattyRush.slnx, so the
        // working directory does not matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PattyRush.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException($"No PattyRush.slnx above {AppContext.BaseDirectory}");
    }
}
