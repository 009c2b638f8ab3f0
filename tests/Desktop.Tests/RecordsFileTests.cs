/*
 * Exercises FileRecordsStore through PlayerRecords against real files in a folder made fresh for a
 * test and deleted after it. A test typically seeds records.json or its .bak, opens a store,
 * records runs, then opens a second store on the same folder to prove that the result came from
 * disk and not from memory. CaptureLog collects what the store reports, so a test can also tell a
 * quiet recovery from a logged one. One test uses MemoryRecordsStore instead, where the shape of
 * the JSON matters and the disk does not.
 */
using System.Text;
using System.Text.Json.Nodes;
using PattyRush.Desktop.Platform;
using PattyRush.Game.Platform;
using PattyRush.Game.Records;

namespace PattyRush.Desktop.Tests;

/// <summary>records.json: kept crash-safe beside the settings, unknown fields kept, a bad file kept aside.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
[Collection(GameStaticsCollection.Name)]
public sealed class RecordsFileTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "patty-records-" + Guid.NewGuid().ToString("N"));
    private readonly CaptureLog _log = new();
    private string Main => Path.Combine(_dir, "records.json");
    private string Backup => Main + ".bak";

    public RecordsFileTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_record_reads_back_after_a_restart_with_the_fields_a_newer_game_wrote()
    {
        // Seeds a version and a member that the code under test does not know, so the save below
        // has to carry them through rather than write a fresh document.
        File.WriteAllText(Main, """{"version": 7, "fromTheFuture": {"x": [1, 2]}}""");
        var store = new FileRecordsStore(_dir, _log);
        Assert.True(PlayerRecords.RecordTimeAttack(120, 14, new DateTime(2026, 12, 24, 10, 0, 0, DateTimeKind.Utc), store));
        // 90 does not beat 120, so the result is false and the best stays, yet the run is still
        // counted: that is why runs is 2 below.
        Assert.False(PlayerRecords.RecordTimeAttack(90, 11, DateTime.UtcNow, store));

        var again = new FileRecordsStore(_dir, _log);
        Assert.Equal(new PlayerRecords.TimeAttackRun(120, 14, new DateTime(2026, 12, 24, 10, 0, 0, DateTimeKind.Utc)), PlayerRecords.BestTimeAttack(again));
        Assert.Equal(2, again.Data["timeAttack"]!["runs"]!.GetValue<int>());
        Assert.Equal("[1,2]", again.Data["fromTheFuture"]!["x"]!.ToJsonString());
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Main));
        // The save before the last is the backup.
        Assert.True(File.Exists(Backup));
        Assert.DoesNotContain(_log.Lines, l => l.Level != LogLevel.Info);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("array root")]
    [InlineData("truncated write")]
    [InlineData("invalid UTF-8")]
    [InlineData("lone surrogate escape")]
    public void A_file_that_does_not_read_is_kept_aside_and_the_backup_is_loaded(string fixture)
    {
        File.WriteAllText(Backup, """{"version": 1, "timeAttack": {"best": {"score": 50, "orders": 6, "date": "2026-01-01T00:00:00Z"}}}""");
        // The default arm is the invalid UTF-8 case: 0xC3 opens a two-byte sequence, but 0x28 is
        // not a continuation byte. The lone surrogate is different: its bytes are valid UTF-8 and
        // its JSON is well formed, but the escape cannot become a proper string.
        byte[] bad = fixture switch
        {
            "garbage" => "not json at all"u8.ToArray(),
            "array root" => "[1, 2, 3]"u8.ToArray(),
            "truncated write" => """{"version": 1, "timeAttack": {"be"""u8.ToArray(),
            "lone surrogate escape" => """{"note": "\ud800"}"""u8.ToArray(),
            _ => [(byte)'{', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)':', (byte)'1', (byte)'}'],
        };
        File.WriteAllBytes(Main, bad);

        var store = new FileRecordsStore(_dir, _log);

        Assert.Equal(50, PlayerRecords.BestTimeAttack(store)!.Value.Score);
        var aside = Assert.Single(Directory.GetFiles(_dir, "records.json.unreadable-*"));
        Assert.Equal(bad, File.ReadAllBytes(aside));
        Assert.Contains(_log.Lines, l => l.Line.Contains(aside) && l.Level == LogLevel.Error);
        Assert.Contains(_log.Lines, l => l.Line.Contains("restored from the backup"));
        // 60 beats the 50 restored from the backup, and a new store must read it back: after a
        // recovery, saving works again.
        PlayerRecords.RecordTimeAttack(60, 7, DateTime.UtcNow, store);
        Assert.Equal(60, PlayerRecords.BestTimeAttack(new FileRecordsStore(_dir, _log))!.Value.Score);
    }

    [Fact]
    public void A_text_editors_byte_order_mark_is_read()
    {
        File.WriteAllBytes(Main, [0xEF, 0xBB, 0xBF, .. """{"timeAttack": {"best": {"score": 33, "orders": 4}}}"""u8.ToArray()]);
        Assert.Equal(33, PlayerRecords.BestTimeAttack(new FileRecordsStore(_dir, _log))!.Value.Score);
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_logged_and_keeps_the_old_file()
    {
        var store = new FileRecordsStore(_dir, _log);
        PlayerRecords.RecordTimeAttack(40, 5, DateTime.UtcNow, store);
        var before = File.ReadAllBytes(Main);
        // Without write permission on the folder no file can be created, renamed or deleted in it,
        // while the existing ones stay readable. The finally block must put the mode back, or
        // Dispose could not delete the folder.
        new DirectoryInfo(_dir).UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserExecute;
        try
        {
            if (Environment.UserName == "root") return; // root writes anyway: nothing to show
            PlayerRecords.RecordTimeAttack(80, 9, DateTime.UtcNow, store);
            Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("could not be saved"));
            Assert.Equal(before, File.ReadAllBytes(Main));
        }
        finally { new DirectoryInfo(_dir).UnixFileMode = PrivateFiles.FolderMode; }
    }

    [Fact]
    public void A_hand_edited_member_of_the_wrong_shape_reads_as_absent_and_is_rewritten()
    {
        // Both members hold strings where an object and a number belong. Reading gives no best,
        // and the count starts over, so one recorded run makes runs 1.
        var store = new MemoryRecordsStore(JsonNode.Parse("""{"timeAttack": {"best": "lots", "runs": "many"}}""")!.AsObject());
        Assert.Null(PlayerRecords.BestTimeAttack(store));
        Assert.True(PlayerRecords.RecordTimeAttack(10, 2, DateTime.UtcNow, store));
        Assert.Equal(10, PlayerRecords.BestTimeAttack(store)!.Value.Score);
        Assert.Equal(1, store.Data["timeAttack"]!["runs"]!.GetValue<int>());
    }

    [Theory]
    [InlineData(2, 70)] // a disk that fails twice and then reads: the file is used as it is
    [InlineData(9, 50)] // a disk that keeps failing: the backup is shown, and neither file is written
    public void A_read_error_is_retried_and_never_taken_for_a_bad_file(int failures, int bestShown)
    {
        File.WriteAllText(Backup, """{"timeAttack": {"best": {"score": 50, "orders": 6}}}""");
        File.WriteAllText(Main, """{"timeAttack": {"best": {"score": 70, "orders": 8}}}""");
        var before = File.ReadAllBytes(Main);
        // Reads of records.json fail the given number of times. After 2 failures a retry gets the
        // 70 in the main file; 9 outlast the retries, so the 50 in the backup shows.
        var disk = new Writers.FailingDisk();
        disk.FailingReads["records.json"] = failures;

        var store = new FileRecordsStore(_dir, _log, disk);
        Assert.Equal(bestShown, PlayerRecords.BestTimeAttack(store)!.Value.Score);
        // A score of 10 beats neither best, but a recorded run would still change the file through
        // its count, so unchanged bytes below prove that nothing was saved.
        PlayerRecords.RecordTimeAttack(10, 1, DateTime.UtcNow, store);

        Assert.Empty(Directory.GetFiles(_dir, "records.json.unreadable-*"));
        if (failures > 2) Assert.Equal(before, File.ReadAllBytes(Main));
        Assert.Equal(failures > 2, _log.Lines.Any(l => l.Line.Contains("are not saved")));
    }
}
