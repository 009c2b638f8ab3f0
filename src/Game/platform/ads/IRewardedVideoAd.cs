namespace PattyRush.Game.Platform.Ads;

/// <summary>
/// The primary network's rewarded video: one object per process, loaded for an ad unit and shown on request.
/// Its events come on the game's thread between frames.
/// </summary>
public interface IRewardedVideoAd
{
    event Action? OnAdLoaded;
    /// <summary>The load ended without a video; the argument is the network's message.</summary>
    event Action<string>? OnAdFailedToLoad;
    event Action? OnAdOpening;
    event Action? OnAdStarted;
    /// <summary>The video was watched to the end (before it closes).</summary>
    event Action<AdReward>? OnAdRewarded;
    event Action? OnAdClosed;
    event Action? OnAdLeavingApplication;

    /// <summary>Asks for a video of <paramref name="adUnitId"/>; a load already running is not started twice.</summary>
    void LoadAd(AdRequest request, string adUnitId);
    bool IsLoaded();
    /// <summary>Shows the loaded video; nothing when none is loaded.</summary>
    void Show();
}
