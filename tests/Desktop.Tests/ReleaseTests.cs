/*
 * Builds the release archives with the repository's script and checks what is inside them.
 * ReleaseBuild is the class fixture: the first test to read one of its archive paths starts the
 * build, and later tests reuse the result. The Linux archive is also unpacked with tar and its
 * launcher run; the content checks read archives into memory as a map from entry name to bytes and
 * permission bits. NativeKinds then reduces such a map to the distinct platforms its native files
 * target, so comparing it with a single name shows that no other system's binaries slipped in.
 */
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using System.Text;
using System.Xml.Linq;
using PattyRush.Art.Ui;

namespace PattyRush.Desktop.Tests;

/// <summary>The three release artifacts, made once by build/release.sh into a temporary folder for the tests below.</summary>
public sealed class ReleaseBuild : IDisposable
{
    /// <summary>
    /// Handed to the script and then looked for in archive names, the README, the metainfo, the
    /// plist and the output of --version, so a place that does not take its version from the
    /// script's argument fails a test.
    /// </summary>
    public const string Version = "9.8.7";
    public const string AppId = "io.github.pattyrush.PattyRush";
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "patty-release-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Lazy runs Make under a lock and keeps its outcome, an exception included: after a failed
    /// build, later tests get the same failure at once instead of building again.
    /// </summary>
    private readonly Lazy<string> _made;

    public ReleaseBuild() => _made = new Lazy<string>(Make);

    /// <summary>Where the artifacts are, after the script has run (once, at the first test that asks).</summary>
    public string Artifacts => _made.Value;

    /// <summary>
    /// Reading this path, like the two below, goes through Artifacts and so may start the whole
    /// build.
    /// </summary>
    public string Linux => Path.Combine(Artifacts, $"PattyRush-{Version}-linux-x64.tar.gz");
    public string Windows => Path.Combine(Artifacts, $"PattyRush-{Version}-win-x64.zip");
    public string Mac => Path.Combine(Artifacts, $"PattyRush-{Version}-osx-arm64.zip");

    private string Make()
    {
        string artifacts = Path.Combine(Folder, "artifacts");
        var script = new ProcessStartInfo("bash");
        script.ArgumentList.Add(Path.Combine(RepoRoot(), "build", "release.sh"));
        script.ArgumentList.Add(Version);
        script.Environment["ARTIFACTS_DIR"] = artifacts;
        var (code, log) = NativeBuildTests.Run(script, null, TimeSpan.FromMinutes(30));
        // Shows at most the last 6000 characters of the log, where a failing script's error
        // usually stands; Math.Min keeps the range valid for a shorter log.
        Assert.True(code == 0, "build/release.sh failed:\n" + log[^Math.Min(log.Length, 6000)..]);
        return artifacts;
    }

    public static string RepoRoot()
    {
        // Climbs from the test binaries' folder until the solution file is found, so the result
        // does not depend on the current directory.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PattyRush.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("no PattyRush.slnx above " + AppContext.BaseDirectory);
    }

    public void Dispose()
    {
        // The folder is missing when no test asked for an artifact, which is not an error.
        try { Directory.Delete(Folder, recursive: true); } catch (DirectoryNotFoundException) { }
    }
}

/// <summary>
/// What a player downloads: the Linux build unpacked anywhere plays a level; each artifact holds its system's
/// natives and no other system's, the icon, and what its desktop needs to show the game.
/// </summary>
[Trait("Category", "Release")]
public sealed class ReleaseTests(ReleaseBuild release) : IClassFixture<ReleaseBuild>, IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of this class for a test, so this folder belongs to one test
    /// while the fixture's build is shared.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "patty-unpacked-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (DirectoryNotFoundException) { }
    }

    [Fact]
    public void The_linux_build_unpacked_into_a_temporary_folder_plays_a_level_and_tells_its_version()
    {
        // tar -C needs a folder that already exists.
        Directory.CreateDirectory(_dir);
        var unpack = new ProcessStartInfo("tar");
        foreach (var a in new[] { "-xzf", release.Linux, "-C", _dir }) unpack.ArgumentList.Add(a);
        Assert.Equal(0, NativeBuildTests.Run(unpack, null, TimeSpan.FromMinutes(2)).Code);
        string launcher = Path.Combine(_dir, $"PattyRush-{ReleaseBuild.Version}-linux-x64", "PattyRush");

        var version = new ProcessStartInfo(launcher);
        version.ArgumentList.Add("--version");
        // With no X display to connect to, the launcher must still print its version and exit with
        // 0.
        version.Environment.Remove("DISPLAY");
        Assert.Equal((0, ReleaseBuild.Version + "\n"), NativeBuildTests.Run(version, null, TimeSpan.FromMinutes(1)));

        NativeBuildTests.PlaysALevel(launcher, Path.Combine(_dir, "data"));
    }

    /// <summary>The machine a native file was built for, from its header; null for a file that is not native code.</summary>
    private static string? NativeKind(byte[] head)
    {
        // An ELF header keeps its machine type in the two bytes at offset 18, hence the minimum of
        // 20. An unlisted machine gets a name such as elf-28, which fails the comparison in the
        // tests instead of passing unnoticed.
        if (head.Length >= 20 && head[0] == 0x7F && head[1] == 'E' && head[2] == 'L' && head[3] == 'F')
            return BitConverter.ToUInt16(head, 18) switch { 0x3E => "linux-x64", 0xB7 => "linux-arm64", var m => $"elf-{m:x}" };
        // A 64-bit Mach-O file starts with the magic number in its own byte order, with the CPU
        // type in the next four bytes.
        if (head.Length >= 8 && BitConverter.ToUInt32(head, 0) == 0xFEEDFACF)
            return BitConverter.ToUInt32(head, 4) switch { 0x0100000C => "osx-arm64", 0x01000007 => "osx-x64", var c => $"macho-{c:x}" };
        // A universal file (SkiaSharp ships one) runs where one of its slices does.
        if (head.Length >= 8 && System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(head) == 0xCAFEBABE)
        {
            uint slices = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(head.AsSpan(4));
            // The big-endian header takes 8 bytes, then come 20-byte records that start with a CPU
            // type: the first is at offset 8, the second at 28. Looking at no more than 8 slices
            // bounds the loop whatever count the file claims.
            var types = Enumerable.Range(0, (int)Math.Min(slices, 8u)).Select(i => System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(head.AsSpan(8 + 20 * i)));
            return types.Contains(0x0100000Cu) ? "osx-arm64" : "osx-universal-without-arm64";
        }
        if (head.Length >= 2 && head[0] == 'M' && head[1] == 'Z') return "windows"; // managed assemblies are PE files too: see below
        return null;
    }

    private static Dictionary<string, (byte[] Bytes, int Mode)> TarEntries(string path)
    {
        var entries = new Dictionary<string, (byte[], int)>();
        using var gzip = new GZipStream(File.OpenRead(path), CompressionMode.Decompress);
        using var tar = new TarReader(gzip);
        while (tar.GetNextEntry() is { } entry)
        {
            // Folders and links are skipped, so the tests see files with content of their own.
            if (entry.EntryType is not (TarEntryType.RegularFile or TarEntryType.V7RegularFile)) continue;
            using var copy = new MemoryStream();
            entry.DataStream?.CopyTo(copy);
            // Trimming turns a name such as ./top/README.txt into top/README.txt, whichever way
            // the archive was packed. The trim takes any leading dots and slashes, so a hidden
            // file at the root would lose its dot too.
            entries[entry.Name.TrimStart('.', '/')] = (copy.ToArray(), (int)entry.Mode);
        }
        return entries;
    }

    private static Dictionary<string, (byte[] Bytes, int Mode)> ZipEntries(string path)
    {
        using var zip = ZipFile.OpenRead(path);
        return zip.Entries.Where(e => !e.FullName.EndsWith('/')).ToDictionary(e => e.FullName, e =>
        {
            using var copy = new MemoryStream();
            using (var s = e.Open()) s.CopyTo(copy);
            // The upper 16 bits hold the Unix mode when the zip was made with one; the mask keeps
            // the nine permission bits, so 0x81ED becomes 0x1ED, which is octal 755.
            return (copy.ToArray(), (e.ExternalAttributes >> 16) & 0x1FF);
        });
    }

    /// <summary>Whether a PE file is a managed assembly (it has a CLI header), which runs on any system.</summary>
    private static bool IsManaged(byte[] pe)
    {
        using var reader = new System.Reflection.PortableExecutable.PEReader(new MemoryStream(pe));
        return reader.PEHeaders.CorHeader is not null;
    }

    /// <summary>
    /// A managed assembly turns into null and is dropped by OfType, as are files that are not
    /// native code. The result is sorted and without duplicates, so it can be compared with a fixed
    /// list.
    /// </summary>
    private static string[] NativeKinds(Dictionary<string, (byte[] Bytes, int Mode)> entries) =>
        entries.Values.Select(e => NativeKind(e.Bytes) is "windows" && IsManaged(e.Bytes) ? null : NativeKind(e.Bytes))
            .OfType<string>().Distinct().Order().ToArray();

    [Fact]
    public void The_linux_archive_holds_linux_x64_natives_only_a_launcher_the_desktop_entry_icons_and_metainfo()
    {
        var entries = TarEntries(release.Linux);
        string top = $"PattyRush-{ReleaseBuild.Version}-linux-x64/";
        Assert.All(entries.Keys, k => Assert.StartsWith(top, k));
        Assert.Equal(["linux-x64"], NativeKinds(entries));
        // The mask has the execute bits of owner, group and others; any one of them is enough
        // here.
        foreach (var executable in new[] { "PattyRush", "install.sh", "lib/PattyRush" })
            Assert.True((entries[top + executable].Mode & 0b001_001_001) != 0, executable + " is not executable");
        foreach (var file in new[] { "LICENSE", "README.txt", "lib/libraylib.so", "lib/libSkiaSharp.so", "lib/content/Levels/Levels.xml" })
            Assert.Contains(top + file, entries.Keys);
        Assert.Contains(ReleaseBuild.Version, Encoding.UTF8.GetString(entries[top + "README.txt"].Bytes));

        // Split into lines because the checks below compare whole lines: Exec=PattyRush with an
        // argument after it would not match.
        var desktop = Encoding.UTF8.GetString(entries[$"{top}share/applications/{ReleaseBuild.AppId}.desktop"].Bytes).Split('\n');
        Assert.Contains($"StartupWMClass={GameApp.WindowTitle}", desktop);
        Assert.Contains($"Icon={ReleaseBuild.AppId}", desktop);
        Assert.Contains("Exec=PattyRush", desktop);
        // Byte equality requires AppIcon.Png to give the same output here as it did during the
        // build.
        foreach (int size in AppIcon.DesktopSizes)
            Assert.Equal(AppIcon.Png(size), entries[$"{top}share/icons/hicolor/{size}x{size}/apps/{ReleaseBuild.AppId}.png"].Bytes);

        var metainfo = XDocument.Parse(Encoding.UTF8.GetString(entries[$"{top}share/metainfo/{ReleaseBuild.AppId}.metainfo.xml"].Bytes)).Root!;
        Assert.Equal(ReleaseBuild.AppId, metainfo.Element("id")!.Value);
        Assert.Equal(ReleaseBuild.AppId + ".desktop", metainfo.Element("launchable")!.Value);
        // Element returns the first release in the list, so the version being built has to stand
        // at the top.
        Assert.Equal(ReleaseBuild.Version, metainfo.Element("releases")!.Element("release")!.Attribute("version")!.Value);
        Assert.Equal("MIT", metainfo.Element("project_license")!.Value);
    }

    [Fact]
    public void The_windows_zip_holds_windows_natives_only_and_the_icon_inside_the_exe()
    {
        var entries = ZipEntries(release.Windows);
        string top = $"PattyRush-{ReleaseBuild.Version}-win-x64/";
        Assert.All(entries.Keys, k => Assert.StartsWith(top, k));
        Assert.Equal(["windows"], NativeKinds(entries));
        foreach (var file in new[] { "PattyRush.exe", "raylib.dll", "libSkiaSharp.dll", "LICENSE.txt", "README.txt", "content/Levels/Levels.xml" })
            Assert.Contains(top + file, entries.Keys);
        // The .ico's pictures are kept whole as the exe's icon resources.
        var exe = entries[top + "PattyRush.exe"].Bytes;
        foreach (int size in new[] { 16, 48, 256 })
            Assert.True(exe.AsSpan().IndexOf(AppIcon.Png(size)) >= 0, $"the {size} px icon is not in PattyRush.exe");
    }

    [Fact]
    public void The_macos_zip_is_an_app_bundle_with_its_info_plist_icon_and_arm64_natives_only()
    {
        var entries = ZipEntries(release.Mac);
        const string contents = "Patty Rush.app/Contents/";
        Assert.Equal(["osx-arm64"], NativeKinds(entries));
        var plist = XDocument.Parse(Encoding.UTF8.GetString(entries[contents + "Info.plist"].Bytes)).Root!.Element("dict")!.Elements().ToList();
        // A plist dict lists a key and then its value as siblings, so the value is the element
        // after the matching key. For a missing key FindIndex gives -1 and the lookup lands on
        // element 0, the first key's name, which then fails the comparison.
        string Value(string key) => plist[plist.FindIndex(e => e.Name == "key" && e.Value == key) + 1].Value;
        Assert.Equal("PattyRush", Value("CFBundleExecutable"));
        Assert.Equal("PattyRush.icns", Value("CFBundleIconFile"));
        Assert.Equal(ReleaseBuild.Version, Value("CFBundleShortVersionString"));
        Assert.Equal("APPL", Value("CFBundlePackageType"));
        Assert.True((entries[contents + "MacOS/PattyRush"].Mode & 0b001_001_001) != 0, "the bundle's executable is not executable");
        Assert.Equal(AppIcon.Icns(), entries[contents + "Resources/PattyRush.icns"].Bytes);
        foreach (var file in new[] { "MacOS/libraylib.dylib", "MacOS/libSkiaSharp.dylib", "MacOS/content/Levels/Levels.xml" })
            Assert.Contains(contents + file, entries.Keys);
        // The licence lies at the root of the zip, beside the app bundle, so there is no check
        // here for one common top folder.
        Assert.Contains("LICENSE.txt", entries.Keys);
    }
}
