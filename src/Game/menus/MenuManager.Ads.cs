using PattyRush.Game.Platform;

namespace PattyRush.Game.Menus;

public sealed partial class MenuManager
{
    /// <summary>Shows an interstitial advert. This edition has no advert yet: it says so in the log and shows nothing.</summary>
    public void ShowInterstitial() => Services.Info("ShowInterstitial: no interstitial advert in this build");

    /// <summary>
    /// The start interstitial the main menu schedules on arrival (a delayed call by name): the interstitial
    /// advert, once the daily reward has gone.
    /// </summary>
    public void ShowStartInterstitial()
    {
        if (HoldForDailyReward(nameof(ShowStartInterstitial))) return;
        ShowInterstitial();
    }
}
