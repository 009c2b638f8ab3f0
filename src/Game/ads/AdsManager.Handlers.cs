using System.Globalization;
using PattyRush.Game.Platform;
using PattyRush.Game.Platform.Ads;

namespace PattyRush.Game.Ads;

public sealed partial class AdsManager
{
    // ---- the primary network's interstitial ----
    public void HandleOnAdLoaded() => Services.Info("HandleAdLoaded event received");

    public void HandleOnAdFailedToLoad(string message) =>
        Services.Info("HandleFailedToReceiveAd event received with message: " + message);

    public void HandleOnAdOpened() => Services.Info("HandleAdOpened event received");

    /// <summary>The interstitial closed: load the next one with the stored request.</summary>
    public void HandleOnAdClosed()
    {
        Services.Info("HandleAdClosed event received");
        interstitialAdMob?.LoadAd(requestAdMobInterstitial!);
    }

    public void HandleOnAdLeavingApplication() => Services.Info("HandleAdLeftApplication event received");

    // ---- the primary network's rewarded video ----
    /// <summary>A video is loaded: the offers show (without asking the networks again), unless the cap holds them back.</summary>
    public void HandleRewardBasedVideoLoadedAdMob()
    {
        Services.Info("HandleRewardBasedVideoLoaded event received");
        ApplyAvailability(!VideoCapped);
    }

    /// <summary>A video load failed: the offers hide.</summary>
    public void HandleRewardBasedVideoFailedToLoadAdMob(string message)
    {
        Services.Info("HandleRewardBasedVideoFailedToLoad event received with message: " + message);
        ApplyAvailability(false);
    }

    public void HandleRewardBasedVideoOpenedAdMob() => Services.Info("HandleRewardBasedVideoOpened event received");

    public void HandleRewardBasedVideoStartedAdMob() => Services.Info("HandleRewardBasedVideoStarted event received");

    /// <summary>The video was watched to the end: the network's amount and type are logged, the game's reward granted.</summary>
    public void HandleRewardBasedVideoRewardedAdMob(AdReward reward)
    {
        Services.Info("HandleRewardBasedVideoRewarded event received for "
            + reward.Amount.ToString(CultureInfo.InvariantCulture) + " " + reward.Type);
        GrantReward(fromSecondNetwork: false);
    }

    /// <summary>The video closed: load the next one with the stored request.</summary>
    public void HandleRewardBasedVideoClosedAdMob()
    {
        Services.Info("HandleRewardBasedVideoClosed event received");
        rewardBasedAdMobVideo?.LoadAd(AdMobVideoRequest!, videoAdMobId);
    }

    public void HandleRewardBasedVideoLeftApplicationAdMob() => Services.Info("HandleRewardBasedVideoLeftApplication event received");

    // ---- the second network ----
    /// <summary>How a video of the second network ended: only a finished one is rewarded.</summary>
    public void HandleShowResultVideoNetwork(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Finished:
                Services.Info("Video completed - Offer a reward to the player");
                GrantReward(fromSecondNetwork: true);
                break;
            case ShowResult.Skipped:
                Services.Warning("Video was skipped - Do NOT reward the player");
                break;
            case ShowResult.Failed:
                Services.Error("Video failed to show");
                break;
        }
    }
}
