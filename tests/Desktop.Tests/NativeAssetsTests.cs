using System.Xml.Linq;

namespace PattyRush.Desktop.Tests;

/// <summary>
/// Every project that carries raylib's or Skia's native libraries into its output, itself or through a project
/// it references, imports NativeAssets.props: without it a build copies every other system's natives too
/// (hundreds of MB) and a restore may fetch them.
/// </summary>
public class NativeAssetsTests
{
    [Fact]
    public void Every_project_that_reaches_raylib_or_skia_imports_native_assets_props()
    {
        string root = ReleaseBuild.RepoRoot();
        var projects = Directory.GetFiles(root, "*.csproj", SearchOption.AllDirectories)
            .Where(p => !p.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"))
            .ToDictionary(Path.GetFullPath, p => XDocument.Load(p));
        var native = new Dictionary<string, bool>();
        bool Reaches(string project)
        {
            if (native.TryGetValue(project, out bool known)) return known;
            native[project] = false; // a reference cycle reaches nothing new
            var doc = projects[project];
            bool direct = doc.Descendants("PackageReference").Any(r => (string?)r.Attribute("Include") is "Raylib-cs" or "SkiaSharp");
            bool through = doc.Descendants("ProjectReference")
                .Select(r => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(project)!, ((string?)r.Attribute("Include") ?? "").Replace('\\', '/'))))
                .Any(r => projects.ContainsKey(r) && Reaches(r));
            return native[project] = direct || through;
        }
        var missing = projects.Keys.Where(Reaches)
            .Where(p => !projects[p].Descendants("Import").Any(i => ((string?)i.Attribute("Project") ?? "").EndsWith("NativeAssets.props", StringComparison.Ordinal)))
            .Select(p => Path.GetRelativePath(root, p)).Order().ToList();
        Assert.Contains(Path.Combine("tests", "Art.Tests", "Art.Tests.csproj"), projects.Keys.Where(Reaches).Select(p => Path.GetRelativePath(root, p)));
        Assert.True(missing.Count == 0, "without NativeAssets.props: " + string.Join(", ", missing));
    }
}
