namespace PattyRush.Game.Platform.Ads;

/// <summary>The primary advertising network: interstitials and the process's single rewarded-video object.</summary>
public interface IPrimaryAdNetwork
{
    /// <summary>Starts the network for the application <paramref name="appId"/>.</summary>
    void Initialize(string appId);

    /// <summary>A new interstitial unit for <paramref name="adUnitId"/>, not yet loaded.</summary>
    IInterstitialAd CreateInterstitial(string adUnitId);

    /// <summary>The one rewarded-video object of the process (the same object at every call).</summary>
    IRewardedVideoAd RewardedVideo { get; }
}
