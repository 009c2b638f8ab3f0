namespace PattyRush.Game.Platform.Ads;

/// <summary>The in-process primary network's one rewarded-video object: the sponsor clip, rewarded when watched to the end.</summary>
internal sealed class HouseRewardedVideo : IRewardedVideoAd
{
    /// <summary>What the network reports for a watched clip; the game only logs it.</summary>
    public static readonly AdReward Reward = new(1, "Reward");

    private readonly HouseAds _house;
    private readonly HouseAdSlot _slot;

    public HouseRewardedVideo(HouseAds house)
    {
        _house = house;
        _slot = new HouseAdSlot(house) { OnFilled = () => OnAdLoaded?.Invoke(), OnFailed = m => OnAdFailedToLoad?.Invoke(m) };
    }

    internal HouseAdSlot Slot => _slot;

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdStarted;
    public event Action<AdReward>? OnAdRewarded;
    public event Action? OnAdClosed;
    /// <summary>Never raised: the in-process advert has no link out of the game.</summary>
    public event Action? OnAdLeavingApplication { add { } remove { } }

    public void LoadAd(AdRequest request, string adUnitId)
    {
        if (_house.PrimaryRefusal(adUnitId) is { } why) { OnAdFailedToLoad?.Invoke(why); return; }
        _slot.Request();
    }

    public bool IsLoaded() => _slot.Loaded;

    public void Show()
    {
        if (!_slot.Loaded || _house.Showing is not null) return;
        _slot.Spend();
        _house.Begin(new HouseShow(AdShowKind.Video, HouseAds.PrimaryName) { End = Ended });
        OnAdOpening?.Invoke();
        OnAdStarted?.Invoke();
    }

    private void Ended(VideoEnd end)
    {
        if (end == VideoEnd.Finish) OnAdRewarded?.Invoke(Reward);
        OnAdClosed?.Invoke();
    }
}
