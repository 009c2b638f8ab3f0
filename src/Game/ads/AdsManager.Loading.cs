using PattyRush.Game.Platform;
using PattyRush.Game.Platform.Ads;
using PattyRush.Game.State;

namespace PattyRush.Game.Ads;

public sealed partial class AdsManager
{
    /// <summary>Starts both networks and the first loads: the rewarded video, then the interstitial.</summary>
    public void InitializeAds()
    {
        _networks.Primary.Initialize(adMobAppID);
        rewardBasedAdMobVideo = _networks.Primary.RewardedVideo;
        RequestRewardedVideo();
        _networks.Second.Initialize(videoNetworkGameId, testMode: false);
        RequestInterstitial();
    }

    /// <summary>Creates the interstitial unit, attaches its five handlers, builds its request and loads it.</summary>
    public void RequestInterstitial()
    {
        var ad = _networks.Primary.CreateInterstitial(interstitalAdMobId);
        ad.OnAdLoaded += HandleOnAdLoaded;
        ad.OnAdFailedToLoad += HandleOnAdFailedToLoad;
        ad.OnAdOpening += HandleOnAdOpened;
        ad.OnAdClosed += HandleOnAdClosed;
        ad.OnAdLeavingApplication += HandleOnAdLeavingApplication;
        interstitialAdMob = ad;
        requestAdMobInterstitial = new AdRequest();
        ad.LoadAd(requestAdMobInterstitial);
    }

    /// <summary>Attaches the seven rewarded-video handlers (once per process), builds the request and loads a video.</summary>
    public void RequestRewardedVideo()
    {
        var video = rewardBasedAdMobVideo!;
        if (!_videoHandlersAttached)
        {
            _videoHandlersAttached = true;
            video.OnAdLoaded += HandleRewardBasedVideoLoadedAdMob;
            video.OnAdFailedToLoad += HandleRewardBasedVideoFailedToLoadAdMob;
            video.OnAdOpening += HandleRewardBasedVideoOpenedAdMob;
            video.OnAdStarted += HandleRewardBasedVideoStartedAdMob;
            video.OnAdRewarded += HandleRewardBasedVideoRewardedAdMob;
            video.OnAdClosed += HandleRewardBasedVideoClosedAdMob;
            video.OnAdLeavingApplication += HandleRewardBasedVideoLeftApplicationAdMob;
        }
        AdMobVideoRequest = new AdRequest();
        video.LoadAd(AdMobVideoRequest, videoAdMobId);
    }

    /// <summary>Shows the interstitial (never while adverts are switched off).</summary>
    public void ShowInterstitial() => ShowAdMob();

    /// <summary>Shows the interstitial when one is loaded; otherwise asks for one and shows nothing now.</summary>
    public void ShowAdMob()
    {
        if (_idle || interstitialAdMob is null || GlobalVariables.removeAds) return;
        if (interstitialAdMob.IsLoaded()) interstitialAdMob.Show();
        else interstitialAdMob.LoadAd(requestAdMobInterstitial!);
    }

    /// <summary>
    /// Shows a rewarded video: the second network's when it has one ready (even when the primary has one
    /// loaded), else the primary's; nothing when neither has one. <paramref name="ID"/> is not used.
    /// </summary>
    public void ShowVideoReward(int ID)
    {
        if (_idle) return;
        if (VideoCapOpensAt is { } opens)
        {
            Services.Info("ShowVideoReward: rewarded videos are paused until " + LocalTimeText.Write(opens));
            return;
        }
        if (_networks.Second.IsReady(videoNetworkPlacementId)) VideoNetworkShowVideo();
        else if (rewardBasedAdMobVideo?.IsLoaded() == true) AdMobShowVideo();
        else Services.Info("ShowVideoReward: no video is ready on either network");
    }

    /// <summary>Shows the second network's video with <see cref="HandleShowResultVideoNetwork"/> as its result callback.</summary>
    public void VideoNetworkShowVideo() => _networks.Second.Show(videoNetworkPlacementId, HandleShowResultVideoNetwork);

    /// <summary>Shows the primary network's rewarded video.</summary>
    public void AdMobShowVideo() => rewardBasedAdMobVideo?.Show();

    /// <summary>Whether a rewarded video can be shown now: either network has one and the cap lets one through.</summary>
    public bool isVideoAvaiable() =>
        !_idle && (_networks.Second.IsReady(videoNetworkPlacementId) || rewardBasedAdMobVideo?.IsLoaded() == true) && !VideoCapped;
}
