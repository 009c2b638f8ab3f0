using PattyRush.Engine;
using PattyRush.Engine.Scene;
using PattyRush.Game.Platform;
using PattyRush.Game.Platform.Ads;

namespace PattyRush.Game.Ads;

/// <summary>
/// Interstitials and rewarded videos on the two advertising networks, on the persistent node "AdsManager".
/// Keeps an interstitial and a rewarded video loaded on the primary network, shows them when asked, keeps the
/// offers to watch a video visible only while one can be shown, and grants the reward of a finished video by
/// where the player is when it ends. Exactly one lives in a process: a second one does nothing, so no
/// reward is ever granted twice.
/// </summary>
public sealed partial class AdsManager : Component
{
    private static AdsManager? instance;

    // ---- account settings (from the ad networks' settings) ----
    public string adMobAppID = "";
    public string interstitalAdMobId = "";
    public string videoAdMobId = "";
    public string videoNetworkGameId = "";
    public string videoNetworkPlacementId = "rewardedVideo";

    // ---- the networks' objects ----
    public IInterstitialAd? interstitialAdMob;
    public IRewardedVideoAd? rewardBasedAdMobVideo;
    public AdRequest? requestAdMobInterstitial;
    public AdRequest? AdMobVideoRequest;

    private IAdNetworks _networks = null!;
    private bool _videoHandlersAttached;
    private bool _idle;

    /// <summary>
    /// The registered instance; when none is registered (or it was destroyed) the loaded scenes are searched
    /// and the first live one found is registered.
    /// </summary>
    public static AdsManager? Instance
    {
        get
        {
            if (instance is { IsDestroyed: false }) return instance;
            instance = GameEngine.HasCurrent ? GameEngine.Current.Scenes.FindComponent<AdsManager>() : null;
            return instance;
        }
    }

    [ResetStatics]
    internal static void ResetStatics() => instance = null;

    /// <summary>Adds the node "AdsManager" to <paramref name="root"/> (the splash creates it once per process).</summary>
    public static AdsManager CreateNode(SceneRoot root)
    {
        var node = root.AddRoot(nameof(AdsManager));
        node.Stretch();
        return node.AddComponent<AdsManager>();
    }

    /// <summary>
    /// When created: takes the account settings, names and keeps its node, and starts both networks. When one
    /// already runs in this process, this one logs and stays idle.
    /// </summary>
    public override void Awake()
    {
        if (instance is { IsDestroyed: false } other && other != this)
        {
            _idle = true;
            Enabled = false;
            Services.Warning("AdsManager: one already runs in this process; this second one stays idle");
            return;
        }
        instance = this;
        _networks = Services.Ads;
        var account = _networks.Account;
        adMobAppID = account.AdMobAppID;
        interstitalAdMobId = account.InterstitalAdMobId;
        videoAdMobId = account.VideoAdMobId;
        videoNetworkGameId = account.VideoNetworkGameId;
        videoNetworkPlacementId = account.VideoNetworkPlacementId;
        Node.Name = nameof(AdsManager);
        Engine.Scenes.DontDestroyOnLoad(Node);
        LoadVideoFinishes();
        InitializeAds();
    }
}
