using PattyRush.Game.Records;
using PattyRush.Engine.Animation;
using PattyRush.Engine.UI;
using PattyRush.Game.Ads;
using PattyRush.Game.Platform;
using PattyRush.Game.State;
using PattyRush.Rules;

namespace PattyRush.Game.Menus;

/// <summary>
/// The menus' adverts: the interstitials (the start-up one at most every three minutes of play, waiting its
/// turn among the main menu's arrivals), the rewarded videos, the shop's remove-ads switch and its done look,
/// and the operations for testing bound to no button.
/// </summary>
internal sealed class MenuAdverts(MenuManager menus) : MenuPart(menus)
{
    /// <summary>Seconds of play between two start-up interstitials: the game never greets a player with an advert twice in a row.</summary>
    internal const double StartInterstitialGap = 180;

    /// <summary>Game time at which the last start-up interstitial was shown; null before the first.</summary>
    private static double? lastStartInterstitial;

    [ResetStatics]
    internal static void ResetStatics() => lastStartInterstitial = null;

    /// <summary>
    /// The start-up interstitial of the main menu (a delayed call by name): shown through
    /// <see cref="ShowInterstitial"/> at most once every three minutes of play, and only while the main menu
    /// is what the player sees: over a panel they have opened it waits until that has closed.
    /// </summary>
    internal void ShowStartInterstitial()
    {
        if (GlobalVariables.removeAds) return;
        double now = Engine.Time.Now;
        if (lastStartInterstitial is { } last && now - last < StartInterstitialGap)
        {
            Services.Info($"Start interstitial skipped: the last one was {now - last:F0} s of play ago");
            return;
        }
        if (Menus.WaitForTurn(nameof(MenuManager.ShowStartInterstitial), ShowStartInterstitial)) return;
        var ads = AdsManager.Instance;
        if (ads?.interstitialAdMob?.IsLoaded() == true) lastStartInterstitial = now;
        Menus.ShowInterstitial();
    }

    /// <summary>Test operation (bound to no button): the cooldown's speed-up step, with its extra log line.</summary>
    internal void testTimer()
    {
        if (Engine.Scenes.FindComponent<Clocks.Timer>() is { } timer) timer.SpeedUp(fromTest: true);
        else Services.Warning("testTimer: this scene has no championship countdown");
    }

    /// <summary>Test operation (bound to no button): 100 coins on the main menu's display, as a video would pay.</summary>
    internal void TestVideoReward()
    {
        var scenes = Engine.Scenes;
        scenes.Find(AdPaths.CoinHomeHolder).Require<Animator>().Play(AdPaths.HomeCoinsWatchVideo, restart: true);
        Menus.StartRoutine(nameof(GlobalVariables.moneyCounter),
            GlobalVariables.moneyCounter(AdsManager.VideoCoins, scenes.Find(AdPaths.CoinHomeText).Require<Text>(), CoinSource.Video));
    }

    /// <summary>Test operation (bound to no button): <paramref name="amount"/> coins on the shop's display.</summary>
    internal void AddCoinsTest(int amount) =>
        Menus.StartRoutine(nameof(GlobalVariables.moneyCounter),
            GlobalVariables.moneyCounter(amount, Engine.Scenes.Find(AdPaths.CoinShopText).Require<Text>(), CoinSource.Gift));

    /// <summary>
    /// The shop's "Remove ads": the button takes its done look, adverts are switched off and the marker
    /// "RemoveAds" is stored, so the switch holds at every later start.
    /// </summary>
    internal void TestRemoveAds()
    {
        ShowAdsRemoved();
        GlobalVariables.removeAds = true;
        Services.Settings.SetInt(SettingsKeys.RemoveAds, 1);
        Services.Settings.Flush();
    }

    /// <summary>
    /// The shop's "NO ADS" card: removing the adverts is sold on the game's store page, so the page opens and the
    /// adverts are switched off (<see cref="TestRemoveAds"/>); where no store page is configured nothing happens
    /// (the card is greyed then and says where the offer comes from).
    /// </summary>
    internal void BuyRemoveAds()
    {
        if (GlobalVariables.removeAds || !Services.Store.Open()) return;
        TestRemoveAds();
    }

    /// <summary>The remove-ads button's done look: both pictures greyed, the button no longer pressable.</summary>
    internal void ShowAdsRemoved()
    {
        var content = Engine.Scenes.Find(AdPaths.ShopContent);
        content.Find(AdPaths.RemoveAdsBody).Require<Image>().Color = Menus.Siva;
        content.Find(AdPaths.RemoveAdsIcon).Require<Image>().Color = Menus.Siva;
        var button = Engine.Scenes.Find(AdPaths.RemoveAdsButton);
        button.Require<Button>().Interactable = false;
        if (button.FindOrNull(MenuPaths.ButtonParts.Caption)?.GetComponent<Text>() is { } line) line.Value = "Adverts are off for good";
        if (button.FindOrNull(AdPaths.ShopWarePrice)?.GetComponent<Text>() is { } caption) caption.Value = RemoveAdsLook.DoneCaption;
    }
}
