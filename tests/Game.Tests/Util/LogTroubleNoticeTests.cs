/*
 * Drives the log trouble notice through simulated time and checks when it is visible and where it
 * stands. The test sets the trouble on a fake log and on the world's store, then advances the
 * world so that the notice can pick up the change. Both notices share one overlay node, and the
 * save notice is handed to the log notice when that is added.
 */
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;
using PattyRush.Game.Tests.State;
using PattyRush.Game.Scenes;

namespace PattyRush.Game.Tests.Util;

/// <summary>The player is told once, for a few seconds, when the log file can't be written; play goes on.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LogTroubleNoticeTests
{
    /// <summary>
    /// Lets the test set the trouble directly, with no disk involved; written lines are dropped.
    /// </summary>
    private sealed class TroubledLog : ILog
    {
        public string? Trouble { get; set; }
        public void Write(LogLevel level, string line) { }
    }

    [Fact]
    public void The_notice_shows_once_for_a_few_seconds_above_the_save_banner_while_that_one_is_up()
    {
        var world = new StateWorld();
        var log = new TroubledLog();
        Services.Log = new CaptureLog(log);
        Node? overlay = null;
        world.Load("Any", root =>
        {
            overlay = root.AddRoot("Overlay");
            LogTroubleNotice.AddTo(overlay, SaveTroubleNotice.AddTo(overlay));
        });
        var notice = overlay!.Find("LogTroubleNotice");
        world.Advance(1);
        Assert.False(notice.ActiveSelf);

        log.Trouble = "the log file '/x/patty-rush.log' could not be written (No space left on device)";
        world.Advance(0.1);
        Assert.True(notice.ActiveSelf);
        Assert.Equal(LogTroubleNotice.Title, notice.Find("Title").Require<Text>().Value);
        Assert.StartsWith("The log file '/x/patty-rush.log' could not be written (No space left on device)", notice.Find("Reason").Require<Text>().Value);
        // Taken before the store has trouble, so the next step can show that the save banner
        // pushes the notice up.
        float alone = notice.AnchoredPosition.Y;
        world.Store.Trouble = "the disk is full";
        world.Advance(0.1);
        Assert.True(notice.AnchoredPosition.Y > alone);

        world.Advance(LogTroubleNotice.ShownSeconds);
        Assert.False(notice.ActiveSelf);
        log.Trouble = "the log file could not be written (Input/output error)";
        world.Advance(LogTroubleNotice.ShownSeconds);
        Assert.False(notice.ActiveSelf);
    }
}
