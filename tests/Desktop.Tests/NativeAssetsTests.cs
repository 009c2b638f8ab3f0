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

    /// <summary>
    /// A native or another system's build writes beside the everyday build's folder, never into it: publishing
    /// one once left a self-contained layout and a stale native/ folder in bin/Release/net10.0.
    /// </summary>
    [Theory]
    [InlineData("", "bin/Release/net10.0/")]
    [InlineData("-p:PublishAot=true", "bin/Release/net10.0/linux-x64/")]
    [InlineData("-p:RuntimeIdentifier=win-x64", "bin/Release/net10.0/win-x64/")]
    [InlineData("-p:RuntimeIdentifier=osx-arm64", "bin/Release/net10.0/osx-arm64/")]
    public void Each_kind_of_build_has_an_output_folder_of_its_own(string property, string folder)
    {
        if (!OperatingSystem.IsLinux() || System.Runtime.InteropServices.RuntimeInformation.OSArchitecture != System.Runtime.InteropServices.Architecture.X64)
            Assert.Skip("the folders are named for a linux-x64 machine");
        var msbuild = new System.Diagnostics.ProcessStartInfo("dotnet");
        foreach (var a in new[] { "msbuild", Path.Combine(ReleaseBuild.RepoRoot(), "src", "Desktop", "Desktop.csproj"), "-getProperty:OutputPath", "-p:Configuration=Release", property }.Where(a => a.Length > 0))
            msbuild.ArgumentList.Add(a);
        // Evaluation only, but an SDK start on a machine this loaded has taken minutes.
        var (code, output) = NativeBuildTests.Run(msbuild, null, TimeSpan.FromMinutes(10));
        Assert.Equal(0, code);
        Assert.Equal(folder, output.Trim().Replace('\\', '/'));
    }
}
