/*
 * Tests DesktopLog on a real temporary folder, where each DesktopLog made stands for one session
 * of the game. Making one moves the older files up by a number and starts a new file, and Write
 * appends lines to it until the size limit or the first disk error. Errors are never thrown to the
 * caller but kept in Trouble, which the tests read. Where a file's final content matters, the log
 * is usually disposed before the file is read.
 */
using PattyRush.Desktop.Platform;
using PattyRush.Game.Platform;

namespace PattyRush.Desktop.Tests.Writers;

/// <summary>The log file: one a session, the last five kept, each capped; a failing disk never stops the game.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class LogFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("patty-log-").FullName;
    /// <summary>
    /// The path of the log n sessions back: 0 is the current file without a suffix, 1 the one
    /// before it.
    /// </summary>
    private string Log_(int n = 0) => Path.Combine(_dir, n == 0 ? DesktopLog.FileName : $"{DesktopLog.FileName}.{n}");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private DesktopLog Session(FailingDisk? disk = null) => new(_dir, consoleIsStderr: true, disk: disk);

    [Theory]
    [InlineData(FailingDisk.ENOSPC, "No space left on device")]
    [InlineData(FailingDisk.EIO, "Input/output error")]
    [InlineData(FailingDisk.EFBIG, "too large")]
    public void A_failing_log_write_never_throws_and_the_trouble_is_there_to_tell(int errno, string reason)
    {
        var disk = new FailingDisk();
        using var log = Session(disk);
        log.Write(LogLevel.Info, "written");
        Assert.Null(log.Trouble);

        disk.FailingWrites[DesktopLog.FileName] = errno;
        log.Write(LogLevel.Warning, "lost");
        // The disk works again from here, yet "after" is not in the file below: the first failed
        // write ends the file for the session.
        disk.FailingWrites.Clear();
        log.Write(LogLevel.Error, "after");

        Assert.Contains(reason, log.Trouble);
        Assert.Contains(Log_(), log.Trouble);
        var lines = File.ReadAllLines(Log_());
        Assert.Single(lines);
        Assert.EndsWith("Info    written", lines[0]);
        // A CaptureLog wrapped around the log passes the trouble on unchanged.
        Assert.Equal(log.Trouble, new CaptureLog(log).Trouble);
    }

    [Fact]
    public void Each_session_has_a_fresh_file_and_the_last_five_are_kept()
    {
        // Seven sessions are two more than are kept, so the oldest two must be gone.
        for (int session = 1; session <= 7; session++)
        {
            using var log = Session();
            log.Write(LogLevel.Info, $"session {session}");
        }

        var kept = Directory.GetFiles(_dir).Select(f => Path.GetFileName(f)).Order().ToArray();
        Assert.Equal([DesktopLog.FileName, .. Enumerable.Range(1, 4).Select(n => $"{DesktopLog.FileName}.{n}")], kept);
        // The numbers run backwards in time: file 0 holds session 7 and file 4 holds session 3. A
        // single line in each shows that sessions do not share a file.
        for (int n = 0; n < 5; n++) Assert.EndsWith($"session {7 - n}", Assert.Single(File.ReadAllLines(Log_(n))));
        Assert.All(kept, f => Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(Path.Combine(_dir, f))));
    }

    [Fact]
    public void A_file_stops_at_its_limit_with_a_line_saying_the_rest_was_dropped()
    {
        var line = new string('x', 1000);
        // 2000 lines of 1000 characters make about 2 MB, twice the limit.
        using (var log = Session())
            for (int i = 0; i < 2000; i++) log.Write(LogLevel.Info, line);

        var size = new FileInfo(Log_()).Length;
        // The file may end a little short, as a line that does not fit is left out, or a little
        // over, because of the closing note.
        Assert.InRange(size, DesktopLog.FileLimit - 2000, DesktopLog.FileLimit + 200);
        var last = File.ReadLines(Log_()).Last();
        Assert.Contains("limit of 1 MB", last);
        Assert.Contains("dropped", last);
    }

    [Fact]
    public void A_link_at_the_log_path_is_never_followed_out_of_the_folder()
    {
        var outside = Path.Combine(Directory.CreateTempSubdirectory("patty-outside-").FullName, "target.txt");
        try
        {
            File.WriteAllText(outside, "theirs\n");
            File.CreateSymbolicLink(Log_(), outside);
            using (var log = Session()) log.Write(LogLevel.Info, "ours");

            Assert.Equal("theirs\n", File.ReadAllText(outside));
            // No link target means that the path now holds an ordinary file, made in place of the
            // link.
            Assert.Null(new FileInfo(Log_()).LinkTarget);
            Assert.EndsWith("ours", Assert.Single(File.ReadAllLines(Log_())));
        }
        finally { Directory.Delete(Path.GetDirectoryName(outside)!, recursive: true); }
    }

    [Fact]
    public void A_log_that_cannot_be_opened_says_why_and_the_console_goes_on()
    {
        // A folder in the way of the log that rotation can't move: the file can't be made.
        for (int n = 0; n < DesktopLog.KeptSessions; n++) Directory.CreateDirectory(Log_(n));
        // Every name that rotation could use is taken by a folder, so the constructor has to cope
        // without a file, and Write must still not throw.
        using var log = Session();
        log.Write(LogLevel.Info, "console only");
        Assert.Contains("could not be opened", log.Trouble);
    }
}
