/*
 * Checks the files the desktop game writes beside its save: their Unix modes, what becomes of an
 * unreadable config.json, and that a named pipe in a file's place cannot block the start. The
 * tests call DesktopLog, JsonLinesHostBridge and DesktopConfig directly, without a game process.
 * The last theory needs no files and covers fitting the window size to the monitor.
 */
using PattyRush.Desktop.Platform;

namespace PattyRush.Desktop.Tests;

/// <summary>The log, analytics and config files are owner-only whatever the umask; a garbage config is kept aside.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class PrivateFilesTests : IDisposable
{
    /// <summary>
    /// Not created here: in the mode test the folders must be made by the code under test, or their
    /// modes would prove nothing.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "patty-private-" + Guid.NewGuid().ToString("N"));

    public void Dispose() { if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true); }

    [Fact]
    public void Log_analytics_and_config_are_made_0600_in_0700_folders()
    {
        string logs = Path.Combine(_dir, "logs"), config = Path.Combine(_dir, "config");
        using (var log = new DesktopLog(logs, consoleIsStderr: true)) log.Write(Game.Platform.LogLevel.Info, "a line naming /home/someone");
        new JsonLinesHostBridge(Path.Combine(logs, "analytics.jsonl")).Call("FlurryInGamePowerUsed", "x");
        var settings = DesktopConfig.Load(config, _ => { });
        // Save reports a failure through its callback instead of throwing, so the callback fails
        // the test.
        settings.Save(w => Assert.Fail(w));

        Assert.Equal(PrivateFiles.FolderMode, new DirectoryInfo(logs).UnixFileMode);
        Assert.Equal(PrivateFiles.FolderMode, new DirectoryInfo(config).UnixFileMode);
        Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(Path.Combine(logs, "patty-rush.log")));
        Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(Path.Combine(logs, "analytics.jsonl")));
        Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(Path.Combine(config, "config.json")));
    }

    [Fact]
    public void A_garbage_config_is_kept_aside_before_the_defaults_are_saved_over_it()
    {
        Directory.CreateDirectory(_dir);
        var path = Path.Combine(_dir, "config.json");
        File.WriteAllText(path, "{ \"WindowWidth\": 1024, garbage");
        var warnings = new List<string>();

        var config = DesktopConfig.Load(_dir, warnings.Add);
        config.Save(warnings.Add);

        // Looked up after Save, so it shows that the damaged text outlived the writing of the
        // defaults.
        var aside = Assert.Single(Directory.GetFiles(_dir, "config.json.unreadable-*"));
        Assert.Equal("{ \"WindowWidth\": 1024, garbage", File.ReadAllText(aside));
        Assert.Contains(warnings, w => w.Contains(aside) && w.Contains(path));
        // The width is the saved default of 1280, not the 1024 that could be picked out of the
        // damaged text.
        Assert.Equal(1280, DesktopConfig.Load(_dir, warnings.Add).WindowWidth);
    }

    [Fact]
    public async Task A_pipe_at_the_config_the_log_or_the_analytics_path_does_not_hang_the_game()
    {
        Directory.CreateDirectory(_dir);
        // Opening a pipe normally waits until someone opens its other end, and here nobody does,
        // so a plain open would hang.
        Writers.FailingDisk.MakeFifo(Path.Combine(_dir, "config.json"));
        Writers.FailingDisk.MakeFifo(Path.Combine(_dir, "patty-rush.log"));
        Writers.FailingDisk.MakeFifo(Path.Combine(_dir, "analytics.jsonl"));
        var warnings = new List<string>();
        // Runs on another thread because a blocked open cannot be cancelled; the test can then
        // give up waiting for it. The three paths react differently: the log reports no trouble,
        // the analytics call throws an IOException, and the config load returns defaults.
        var start = Task.Run(() =>
        {
            using var log = new DesktopLog(_dir, consoleIsStderr: true);
            Assert.Null(log.Trouble);
            Assert.ThrowsAny<IOException>(() => new JsonLinesHostBridge(Path.Combine(_dir, "analytics.jsonl")).Call("FlurryInGamePowerUsed", "x"));
            return DesktopConfig.Load(_dir, warnings.Add);
        }, TestContext.Current.CancellationToken);
        // A guard against a hang, not a measure of speed.
        var config = await start.WaitAsync(TimeSpan.FromSeconds(60), TestContext.Current.CancellationToken);

        Assert.Equal(1280, config.WindowWidth);
        // The pipe itself was moved aside, which frees the name for the save that follows.
        Assert.Single(Directory.GetFileSystemEntries(_dir, "config.json.unreadable-*"));
        config.Save(warnings.Add);
        Assert.True(File.Exists(Path.Combine(_dir, "config.json")));
    }

    /// <summary>
    /// Width and height are limited separately, without keeping the proportions: 2560x900 on a
    /// 1920x1080 monitor becomes 1920x900. A size that already fits is left alone, and so is any
    /// size when the monitor is reported as 0x0.
    /// </summary>
    [Theory]
    [InlineData(7680, 4320, 1920, 1080, 1920, 1080, true)]
    [InlineData(2560, 900, 1920, 1080, 1920, 900, true)]
    [InlineData(1280, 720, 1920, 1080, 1280, 720, false)]
    [InlineData(1280, 720, 0, 0, 1280, 720, false)] // no monitor reported
    public void The_window_size_is_clamped_to_the_monitor(int w, int h, int mw, int mh, int ew, int eh, bool changed)
    {
        var config = new DesktopConfig { WindowWidth = w, WindowHeight = h };
        // FitTo changes the config in place and returns whether it did, so the size is read only
        // after this call.
        Assert.Equal(changed, config.FitTo(mw, mh));
        Assert.Equal((ew, eh), (config.WindowWidth, config.WindowHeight));
    }
}
