using PattyRush.Game.Platform;
using PattyRush.Game.State;

namespace PattyRush.Game.Menus;

/// <summary>
/// Which promotion the main menu schedules on arrival, from the first return from play on: the special
/// offer while the launch counter is 2 (and double coins are not owned), the rate prompt once it reaches
/// 6 (not yet rated), otherwise the start interstitial; after rating, the counter is reset from 4 on.
/// Each comes <see cref="MenuManager.timePopUp"/> seconds after the menu's start, as a delayed call by name.
/// </summary>
internal sealed class StartupOffers(MenuManager menus) : MenuPart(menus)
{
    internal void StartUpOfferDecision()
    {
        if (GlobalVariables.numberOfStart < 2) return;
        var store = Services.Settings;
        float timePopUp = Menus.timePopUp;
        Rate.alreadyRated = store.GetInt(SettingsKeys.AlreadyRated);
        bool ownsDoubleCoins = store.HasKey(SettingsKeys.DoubleCoins);
        if (Rate.alreadyRated == 0)
        {
            int n = Rate.appStartedNumber = store.GetInt(SettingsKeys.AppStartedNumber);
            Services.Info("appStartedNumber " + n);
            if (n == 2) Menus.Invoke(ownsDoubleCoins ? nameof(MenuManager.ShowStartInterstitial) : nameof(MenuManager.ShowSpecialOffer), timePopUp);
            else if (n >= 6)
            {
                ResetLaunchCounter();
                Menus.Invoke(nameof(MenuManager.ShowRatePopUp), timePopUp);
            }
            else Menus.Invoke(nameof(MenuManager.ShowStartInterstitial), timePopUp);
            return;
        }
        int rated = Rate.appStartedNumber;
        if (rated == 2 && !ownsDoubleCoins)
        {
            Menus.Invoke(nameof(MenuManager.ShowSpecialOffer), timePopUp);
            ResetLaunchCounter();
            return;
        }
        if (rated >= 4) ResetLaunchCounter();
        Menus.Invoke(nameof(MenuManager.ShowStartInterstitial), timePopUp);
    }

    private static void ResetLaunchCounter()
    {
        Rate.appStartedNumber = 0;
        Services.Settings.SetInt(SettingsKeys.AppStartedNumber, 0);
        Services.Settings.Flush();
    }
}
