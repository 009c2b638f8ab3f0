namespace PattyRush.Game.Ads;

/// <summary>
/// Every node the advert code finds and every animation state it plays. A name is found anywhere in the
/// scene; a path's first segment may sit anywhere and the rest are its children.
/// </summary>
public static class AdPaths
{
    public const string Canvas = "Canvas";
    public const string PopUps = "PopUps";

    // ---- main scene ----
    /// <summary>The championship cooldown's speed-up button, below "Canvas".</summary>
    public const string SpeedUpButton = "Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder/ModeHolder/DeselectedHolder/ChefDeselected/ChefBlue/Available/ButtonSpeedUp";
    public const string WorldChooserMenu = "Menus/WorldChooserMenu";
    public const string LevelChooserMenu = "Menus/LevelChooserMenu";
    /// <summary>The main menu's video button, from the scene root.</summary>
    public const string MainMenuVideoButton = "Canvas/Menus/MainMenu/AnimationHolder/ButtonVideo";
    /// <summary>The shop's free-coins entry, from the scene root.</summary>
    public const string ShopFreeCoinsButton = "ShopHolder/AnimationHolder/ShopPartHolder/BGShopContent/FreeCoinsButton";
    public const string CoinHomeText = "CoinHomeText";
    public const string CoinHomeHolder = "CoinHomeHolder";
    public const string CoinShopText = "CoinShopText";
    public const string HomeCoinsWatchVideo = "HomeCoinsWatchVideo";
    public const string ShopContent = "ShopPartHolder/BGShopContent";
    public const string RemoveAdsBody = "RemoveAdsButton/RemoveAdsButton/Body";
    public const string RemoveAdsIcon = "RemoveAdsButton/RemoveAdsButton/Icon";
    public const string RemoveAdsButton = "BGShopContent/RemoveAdsButton";
    /// <summary>The caption of a shop card's plate (its price, or how it is had), from the card.</summary>
    public const string ShopWarePrice = "Price/Text";
    /// <summary>The interstitial card, below "Canvas/PopUps" of the main scene.</summary>
    public const string InterstitialCard = "PopUpInterstitial";

    // ---- kitchen ----
    /// <summary>The goal pop-up's extra-time offer, below "PopUps" (and from the scene root).</summary>
    public const string GoalOffer = "PopUpGoal/AnimationHolder/Body/WatchVideoHolder";
    public const string GoalOfferButton = GoalOffer + "/ButtonWatchVideo";
    /// <summary>The championship's video offer and its two buttons.</summary>
    public const string ChampionshipOffer = "ChefChampionshipMenu/AnimationHolder/WatchVideoHolder";
    public const string ChampionshipOfferButton = ChampionshipOffer + "/ButtonWatchVideo";
    public const string ChampionshipNoThanks = ChampionshipOffer + "/ButtonNoThanks";
    public const string TimerText = "TimerText";
    public const string LevelTimer = "LevelTimer";
    public const string LevelGenerator = "LevelGenerator";
}
