namespace PattyRush.Game.Platform.Ads;

/// <summary>An interstitial unit of the in-process primary network; its card closes by the player or the driver.</summary>
internal sealed class HouseInterstitial : IInterstitialAd
{
    private readonly HouseAds _house;
    private readonly HouseAdSlot _slot;

    public HouseInterstitial(HouseAds house, string adUnitId)
    {
        _house = house;
        AdUnitId = adUnitId;
        _slot = new HouseAdSlot(house) { OnFilled = () => OnAdLoaded?.Invoke(), OnFailed = m => OnAdFailedToLoad?.Invoke(m) };
    }

    public string AdUnitId { get; }
    internal HouseAdSlot Slot => _slot;

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;
    /// <summary>Never raised: the in-process advert has no link out of the game.</summary>
    public event Action? OnAdLeavingApplication { add { } remove { } }

    public void LoadAd(AdRequest request)
    {
        if (_house.PrimaryRefusal(AdUnitId) is { } why) { OnAdFailedToLoad?.Invoke(why); return; }
        _slot.Request();
    }

    public bool IsLoaded() => _slot.Loaded;

    public void Show()
    {
        if (!_slot.Loaded || _house.Showing is not null) return;
        _slot.Spend();
        _house.Begin(new HouseShow(AdShowKind.Interstitial, HouseAds.PrimaryName) { End = _ => OnAdClosed?.Invoke() });
        OnAdOpening?.Invoke();
    }
}
