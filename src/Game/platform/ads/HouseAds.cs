namespace PattyRush.Game.Platform.Ads;

/// <summary>
/// The two advertising networks of this edition, run inside the game ("house ads"): the primary with an
/// interstitial card and a rewarded sponsor clip, the second with the same clip. They behave as their
/// settings say (fill, load delay, share of failed loads), report the events a real network reports, and
/// show what they serve on <see cref="Display"/>, the game's ad screen. Time moves by <see cref="Advance"/>.
/// One advert is on the screen at a time.
/// </summary>
public sealed class HouseAds : IAdNetworks
{
    public const string PrimaryName = "primary", SecondName = "second";
    public const string NoFill = "No fill", NetworkError = "Network error";

    private readonly HousePrimaryNetwork _primary;
    private readonly HouseVideoNetwork _second;
    private readonly Random _random;

    public HouseAds(HouseNetworkSettings? primary = null, HouseNetworkSettings? second = null, AdAccount? account = null, int seed = 1)
    {
        PrimarySettings = (primary ?? new HouseNetworkSettings()).Checked();
        SecondSettings = (second ?? new HouseNetworkSettings()).Checked();
        Account = account ?? new AdAccount();
        _random = new Random(seed);
        _primary = new HousePrimaryNetwork(this);
        _second = new HouseVideoNetwork(this, Account.VideoNetworkPlacementId);
    }

    public IPrimaryAdNetwork Primary => _primary;
    public IVideoNetwork Second => _second;
    public AdAccount Account { get; }

    public HouseNetworkSettings PrimarySettings { get; private set; }
    public HouseNetworkSettings SecondSettings { get; private set; }

    /// <summary>Seconds of game time the networks have run.</summary>
    public double Now { get; private set; }

    /// <summary>The advert on the screen, or null.</summary>
    public HouseShow? Showing { get; private set; }

    /// <summary>The game's ad screen; with none, an advert is shown to nobody until it is ended.</summary>
    public IAdDisplay? Display { get; set; }

    /// <summary>Whether the primary network has an interstitial loaded (any unit).</summary>
    public bool PrimaryInterstitialLoaded
    {
        get
        {
            var ads = _primary.Interstitials;
            for (int i = 0; i < ads.Count; i++) if (ads[i].IsLoaded()) return true;
            return false;
        }
    }
    public bool PrimaryVideoLoaded => _primary.Video.IsLoaded();
    public bool SecondVideoReady => _second.Ready;

    /// <summary>Lets loads in flight progress by <paramref name="seconds"/>; their events are raised here.</summary>
    public void Advance(double seconds)
    {
        Now += Math.Max(0, seconds);
        // By index over the units there are now: a load's event may create another unit, and this runs every
        // frame, so it must not copy the list.
        var ads = _primary.Interstitials;
        for (int i = 0, n = ads.Count; i < n; i++) ads[i].Slot.Advance();
        _primary.Video.Slot.Advance();
        _second.Advance();
    }

    /// <summary>From now on the primary network behaves as <paramref name="settings"/> say; loads in flight end at once.</summary>
    public void SetPrimary(HouseNetworkSettings settings)
    {
        PrimarySettings = settings.Checked();
        var ads = _primary.Interstitials;
        for (int i = 0, n = ads.Count; i < n; i++) ads[i].Slot.SettingsChanged();
        _primary.Video.Slot.SettingsChanged();
    }

    /// <summary>From now on the second network behaves as <paramref name="settings"/> say.</summary>
    public void SetSecond(HouseNetworkSettings settings)
    {
        SecondSettings = settings.Checked();
        _second.SettingsChanged();
    }

    /// <summary>Ends the video on the screen; false when no video is showing.</summary>
    public bool EndVideo(VideoEnd end) => Showing is { Kind: AdShowKind.Video } && Finish(end);

    /// <summary>Closes the interstitial on the screen; false when none is showing.</summary>
    public bool CloseInterstitial() => Showing is { Kind: AdShowKind.Interstitial } && Finish(VideoEnd.Finish);

    internal void Begin(HouseShow show)
    {
        Showing = show;
        Display?.Open(show);
    }

    private bool Finish(VideoEnd end)
    {
        var show = Showing!;
        Showing = null;
        Display?.Close(show);
        show.End(end);
        return true;
    }

    /// <summary>Why the primary network refuses a load at once (not started, no ad unit), or null.</summary>
    internal string? PrimaryRefusal(string adUnitId) =>
        _primary.AppId is null ? "The network is not initialised" :
        string.IsNullOrWhiteSpace(adUnitId) ? "Invalid ad unit id" : null;

    /// <summary>How a primary load ends now: null with an advert, else the network's message.</summary>
    internal string? PrimaryLoadFailure() =>
        !PrimarySettings.Fills ? NoFill : Fails(PrimarySettings) ? NetworkError : null;

    internal bool Fails(HouseNetworkSettings s) => s.FailShare > 0 && (s.FailShare >= 1 || _random.NextDouble() < s.FailShare);
}
