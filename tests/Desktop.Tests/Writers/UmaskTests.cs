/*
 * Checks the permissions of what the game's different writers create while the process runs under
 * an unusual umask. The test sets the mask, lets each writer make its file and any missing
 * folders, restores the mask, and only then compares modes. The umask belongs to the whole
 * process, so the collection keeps this class from running beside other tests, whose files would
 * get the wrong modes.
 */
using System.Runtime.InteropServices;
using PattyRush.Desktop.Platform;
using PattyRush.Game.Platform;

namespace PattyRush.Desktop.Tests.Writers;

/// <summary>The umask is the whole process's: tests that change it run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessUmaskCollection
{
    public const string Name = "Process umask";
}

/// <summary>What the game makes is owner-only whatever the umask: folders 0700, files 0600, never more and never less.</summary>
[Collection(ProcessUmaskCollection.Name)]
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed partial class UmaskTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("patty-umask-").FullName;

    [LibraryImport("libc")]
    private static partial uint umask(uint mask);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData("000")]
    [InlineData("022")]
    [InlineData("277")] // takes the owner's own write bit away
    [InlineData("777")]
    public void Folders_with_their_missing_parents_are_0700_and_files_0600_under_any_umask(string octal)
    {
        // The text is read as octal: "277" becomes 191. A file asked for as 0600 would come out as
        // 0400 under it, so the writers can't rely on the mode they pass at creation.
        uint mask = Convert.ToUInt32(octal, 8);
        string home = Path.Combine(_dir, "home");
        // Only the state folder is set by a variable; config and cache fall back to .config and
        // .cache under the home folder, which does not exist yet.
        var paths = DesktopPaths.Resolve(null, v => v == "XDG_STATE_HOME" ? Path.Combine(home, "state", "deep") : null, home);
        var warnings = new List<string>();
        // umask returns the old mask, which is put back before the checks and the clean-up, even
        // if a writer throws.
        uint before = umask(mask);
        try
        {
            using (var log = new DesktopLog(paths.State, consoleIsStderr: true)) log.Write(LogLevel.Info, "a line");
            new JsonLinesHostBridge(Path.Combine(paths.State, "analytics.jsonl")).Call("FlurryInGamePowerUsed", "x");
            Assert.NotNull(new FileExportFolder(paths.State, new CaptureLog()).Write("records.csv", "a,b"));
            var config = DesktopConfig.Load(paths.Config, warnings.Add);
            Assert.True(config.Save(warnings.Add), string.Join("\n", warnings));
            new BakeCache(paths.Cache, "art", "code", warnings.Add).Write("key", [1, 2, 3, 4], [5, 6]);
            // Null means success. Prepare also leaves the file in place, as its mode is checked
            // below.
            Assert.Null(PrivateFiles.Prepare(Path.Combine(paths.State, "shot.png")));
        }
        finally { umask(before); }

        Assert.Empty(warnings);
        // The parents made on the way are listed too, not just the last folder of each path.
        // Single also requires that the cache holds exactly one subfolder.
        string[] folders = [Path.Combine(home, "state"), paths.State, Path.Combine(home, ".config"), paths.Config,
            Path.Combine(home, ".cache"), paths.Cache, Directory.GetDirectories(paths.Cache).Single()];
        Assert.All(folders, f => Assert.Equal(PrivateFiles.FolderMode, File.GetUnixFileMode(f)));
        string[] files = [Path.Combine(paths.State, DesktopLog.FileName), Path.Combine(paths.State, "analytics.jsonl"),
            Path.Combine(paths.State, "records.csv"), Path.Combine(paths.Config, "config.json"),
            Directory.GetFiles(Directory.GetDirectories(paths.Cache).Single()).Single(), Path.Combine(paths.State, "shot.png")];
        Assert.All(files, f => Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(f)));
    }
}
