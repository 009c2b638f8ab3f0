/*
 * Holds the primary network's application id and ad units, which HouseAds reads to refuse loads,
 * advance them and apply new settings.
 */
namespace PattyRush.Game.Platform.Ads;

/// <summary>The in-process primary network: interstitial cards and the one rewarded-video object.</summary>
internal sealed class HousePrimaryNetwork(HouseAds house) : IPrimaryAdNetwork
{
    private readonly List<HouseInterstitial> _interstitials = [];

    public HouseRewardedVideo Video { get; } = new(house);
    public IRewardedVideoAd RewardedVideo => Video;
    public IReadOnlyList<HouseInterstitial> Interstitials => _interstitials;
    public string? AppId { get; private set; }

    public void Initialize(string appId)
    {
        // A blank id leaves AppId as it was; while that is null, PrimaryRefusal turns down each
        // load.
        if (string.IsNullOrWhiteSpace(appId)) Services.Error("Ads: the primary network was started without an application id; it gives no adverts");
        else AppId = appId;
    }

    public IInterstitialAd CreateInterstitial(string adUnitId)
    {
        var ad = new HouseInterstitial(house, adUnitId);
        // HouseAds.Advance reaches the unit's slot through this list; appending keeps its index
        // loop valid when a load event creates a unit.
        _interstitials.Add(ad);
        return ad;
    }
}
