namespace PattyRush.Game.Platform.Ads;

/// <summary>
/// One full-screen advert unit of the primary network. Loads and shows on request; its events come on
/// the game's thread between frames.
/// </summary>
public interface IInterstitialAd
{
    event Action? OnAdLoaded;
    /// <summary>The load ended without an advert; the argument is the network's message.</summary>
    event Action<string>? OnAdFailedToLoad;
    event Action? OnAdOpening;
    event Action? OnAdClosed;
    event Action? OnAdLeavingApplication;

    /// <summary>Asks for an advert; a load already running is not started twice.</summary>
    void LoadAd(AdRequest request);
    bool IsLoaded();
    /// <summary>Shows the loaded advert; nothing when none is loaded.</summary>
    void Show();
}
