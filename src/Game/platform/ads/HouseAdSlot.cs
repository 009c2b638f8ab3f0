namespace PattyRush.Game.Platform.Ads;

/// <summary>
/// The loading state of one primary-network advert object: a load in flight ends after the network's delay,
/// with an advert, "No fill" or a network error. A request that ended without an advert stays on the books:
/// when the network gets adverts again (the driver's "ready") it is filled at once.
/// </summary>
internal sealed class HouseAdSlot(HouseAds house)
{
    private double? _due;
    private bool _unfilled;

    public bool Loaded { get; private set; }
    public bool Loading => _due is not null;

    public Action? OnFilled;
    public Action<string>? OnFailed;

    public void Request()
    {
        if (Loaded || _due is not null) return;
        _due = house.Now + house.PrimarySettings.LoadDelay;
    }

    /// <summary>The advert was shown: the slot is empty until the next request.</summary>
    public void Spend() => Loaded = false;

    public void Advance()
    {
        if (_due is { } due && house.Now >= due - 1e-9) Resolve();
    }

    /// <summary>The network's settings changed: a load in flight ends now, a kept request is filled, a loaded advert is withdrawn.</summary>
    public void SettingsChanged()
    {
        var s = house.PrimarySettings;
        if (_due is not null) { Resolve(); return; }
        if (_unfilled && s == HouseNetworkSettings.Ready) { _unfilled = false; Fill(); return; }
        if (Loaded && (!s.Fills || s.FailShare >= 1))
        {
            Loaded = false;
            _unfilled = true;
            OnFailed?.Invoke(s.Fills ? HouseAds.NetworkError : HouseAds.NoFill);
        }
    }

    private void Resolve()
    {
        _due = null;
        string? failure = house.PrimaryLoadFailure();
        if (failure is null) { _unfilled = false; Fill(); return; }
        _unfilled = true;
        OnFailed?.Invoke(failure);
    }

    private void Fill()
    {
        Loaded = true;
        OnFilled?.Invoke();
    }
}
