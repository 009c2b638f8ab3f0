/*
 * Checks the dependencies of the rules project twice: in the references recorded in its built
 * assembly and in the entries written in Rules.csproj.
 */
using System.Xml.Linq;

namespace PattyRush.Rules.Tests;

/// <summary>The rules stand alone: plain types over plain data, with nothing of the game's other layers.</summary>
public class ReferenceTests
{
    [Fact]
    public void The_rules_reference_only_the_shared_contracts_and_the_runtime()
    {
        var rules = typeof(OrderRules).Assembly;
        // The compiler records only assemblies the code uses, so an unused reference passes here
        // and is left to the project file test.
        var others = rules.GetReferencedAssemblies().Select(a => a.Name!)
            .Where(n => n != "PattyRush.Shared" && n != "System.Runtime" && !n.StartsWith("System.", StringComparison.Ordinal))
            .ToList();
        Assert.True(others.Count == 0, "The rules reference " + string.Join(", ", others));
    }

    [Fact]
    public void The_rules_project_names_no_project_but_shared_and_no_package()
    {
        var project = XDocument.Load(Path.Combine(RepoRoot(), "src", "Rules", "Rules.csproj"));
        var projects = project.Descendants("ProjectReference").Select(p => (string?)p.Attribute("Include")).ToList();
        // Compares the whole list as written, so a second project, or this path with forward
        // slashes, fails.
        Assert.Equal([@"..\Shared\Shared.csproj"], projects);
        Assert.Empty(project.Descendants("PackageReference"));
        Assert.Empty(project.Descendants("Reference"));
    }

    private static string RepoRoot()
    {
        // Climbs from the test output folder to the nearest one holding the solution file.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PattyRush.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException($"No PattyRush.slnx above {AppContext.BaseDirectory}");
    }
}
