namespace PattyRush.Game.Platform.Ads;

/// <summary>
/// The in-process second video network: once started it loads a video by itself (after its delay; a failed
/// load is tried again after another delay) and loads the next one after each show.
/// </summary>
internal sealed class HouseVideoNetwork : IVideoNetwork
{
    private readonly HouseAds _house;
    private readonly string _placement;
    private double? _due;
    private bool _started;

    public HouseVideoNetwork(HouseAds house, string placement)
    {
        _house = house;
        _placement = placement;
    }

    public bool Ready { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        if (string.IsNullOrWhiteSpace(gameId)) { Services.Error("Ads: the video network was started without a game id; it gives no videos"); return; }
        _started = true;
    }

    public bool IsReady(string placementId) => Ready && placementId == _placement;

    public void Show(string placementId, Action<ShowResult> result)
    {
        if (!IsReady(placementId) || _house.Showing is not null) { result(ShowResult.Failed); return; }
        Ready = false;
        _house.Begin(new HouseShow(AdShowKind.Video, HouseAds.SecondName)
        {
            End = end => result(end switch { VideoEnd.Finish => ShowResult.Finished, VideoEnd.Skip => ShowResult.Skipped, _ => ShowResult.Failed }),
        });
    }

    internal void Advance()
    {
        var s = _house.SecondSettings;
        bool wantsVideo = _started && !Ready && s.Fills && _house.Showing?.Network != HouseAds.SecondName;
        if (!wantsVideo) { _due = null; return; }
        _due ??= _house.Now + s.LoadDelay;
        if (_house.Now < _due - 1e-9) return;
        _due = null;
        if (!_house.Fails(s)) Ready = true;
    }

    /// <summary>The driver changed the network: with adverts ready at once it has one now; with none it has none.</summary>
    internal void SettingsChanged()
    {
        var s = _house.SecondSettings;
        _due = null;
        if (!s.Fills) Ready = false;
        else if (s == HouseNetworkSettings.Ready && _started && _house.Showing?.Network != HouseAds.SecondName) Ready = true;
    }
}
