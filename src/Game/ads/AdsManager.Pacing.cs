using PattyRush.Game.Platform;
using PattyRush.Game.State;
using PattyRush.Rules;

namespace PattyRush.Game.Ads;

public sealed partial class AdsManager
{
    // The finish times of the videos that still count (the last day's), oldest first, as kept in the save.
    private readonly List<DateTime> _videoFinishes = [];

    /// <summary>
    /// When the rewarded videos open again, or null while one may be shown: at most <see cref="RewardedVideoCap.Limits"/>
    /// finished in any rolling hour and in a calendar day, whichever network showed them and wherever they paid.
    /// </summary>
    public DateTime? VideoCapOpensAt
    {
        get
        {
            var now = Services.Clock.Now;
            // The clock was set back past the last video: each later one counts from now, kept so in the save.
            if (_videoFinishes.Count > 0 && _videoFinishes[^1] > now) KeepFinishes(VideoCapRules.Keep(_videoFinishes, now));
            return VideoCapRules.OpensAt(_videoFinishes, now, RewardedVideoCap.Limits);
        }
    }

    /// <summary>True while the cap holds every video offer back.</summary>
    public bool VideoCapped => VideoCapOpensAt is not null;

    /// <summary>Reads the finish times kept in the save; a time that does not read is logged and left out.</summary>
    private void LoadVideoFinishes()
    {
        var text = Services.Settings.GetString(SettingsKeys.RewardedVideoTimes);
        var read = new List<DateTime>();
        foreach (var item in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            if (LocalTimeText.Read(item, SettingsKeys.RewardedVideoTimes) is { } moment) read.Add(moment);
        _videoFinishes.Clear();
        _videoFinishes.AddRange(VideoCapRules.Keep(read, Services.Clock.Now));
    }

    /// <summary>A rewarded video was watched to the end: its finish counts toward the cap (the caller's action saves it).</summary>
    private void CountFinishedVideo()
    {
        var now = Services.Clock.Now;
        KeepFinishes(VideoCapRules.Keep([.. _videoFinishes, now], now));
        if (VideoCapOpensAt is { } opens) Services.Info("Rewarded videos paused until " + LocalTimeText.Write(opens));
    }

    private void KeepFinishes(List<DateTime> finishes)
    {
        _videoFinishes.Clear();
        _videoFinishes.AddRange(finishes);
        Services.Settings.SetString(SettingsKeys.RewardedVideoTimes, string.Join(",", finishes.Select(LocalTimeText.Write)));
        Services.Settings.Flush();
    }
}
