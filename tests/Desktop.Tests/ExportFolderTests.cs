/*
 * Runs FileExportFolder against real temporary folders and checks its three outcomes: the path of
 * the written file, null with an error in the log when the disk refuses, and an exception for a
 * bad name. xUnit builds a new instance for each case, so _dir and _log start fresh. _dir is only
 * a name until something creates it, hence the check in Dispose.
 */
using PattyRush.Desktop.Platform;
using PattyRush.Game.Platform;

namespace PattyRush.Desktop.Tests;

/// <summary>Exports beside the log: owner-only, replacing the last one whole, never a path from outside.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ExportFolderTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "patty-export-" + Guid.NewGuid().ToString("N"));
    private readonly CaptureLog _log = new();

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void An_export_is_written_owner_only_into_a_folder_it_makes_and_a_second_replaces_the_first()
    {
        var folder = new FileExportFolder(Path.Combine(_dir, "logs"), _log);
        string path = folder.Write("records.csv", "first")!;
        Assert.Equal("second", File.ReadAllText(folder.Write("records.csv", "second")!));
        Assert.Equal(Path.Combine(_dir, "logs", "records.csv"), path);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        // The listing also shows that no temporary file stays beside the export.
        Assert.Equal(["records.csv"], Directory.GetFiles(Path.Combine(_dir, "logs")).Select(Path.GetFileName));
    }

    /// <summary>
    /// Path.Combine would let the first name climb out of the folder and the second replace it
    /// altogether. Assert.Throws wants exactly ArgumentException, so a derived type fails too.
    /// </summary>
    [Theory]
    [InlineData("../records.csv")]
    [InlineData("/tmp/records.csv")]
    [InlineData(".hidden")]
    [InlineData("")]
    public void A_name_that_is_not_a_plain_file_name_is_refused(string name) =>
        Assert.Throws<ArgumentException>(() => new FileExportFolder(_dir, _log).Write(name, "x"));

    [Theory]
    [InlineData(Writers.FailingDisk.ENOSPC, "No space left")]
    [InlineData(Writers.FailingDisk.EFBIG, "too large")]
    public void A_failing_write_is_a_logged_refusal_that_keeps_the_last_export(int errno, string reason)
    {
        var disk = new Writers.FailingDisk();
        var folder = new FileExportFolder(_dir, _log, disk);
        string path = folder.Write("records.csv", "first")!;
        // Set only after the first export has succeeded, and keyed to the temporary name: the
        // second write fails before records.csv is replaced.
        disk.FailingWrites["records.csv.tmp"] = errno;

        Assert.Null(folder.Write("records.csv", "second"));

        Assert.Equal("first", File.ReadAllText(path));
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("records.csv") && l.Line.Contains(reason));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_logged_and_nothing_is_claimed()
    {
        Directory.CreateDirectory(_dir);
        // A plain file stands where the folder should be, which blocks the write even for root,
        // whom permission bits would not stop.
        string blocked = Path.Combine(_dir, "file-not-folder");
        File.WriteAllText(blocked, "");
        Assert.Null(new FileExportFolder(blocked, _log).Write("records.csv", "x"));
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("records.csv"));
    }
}
