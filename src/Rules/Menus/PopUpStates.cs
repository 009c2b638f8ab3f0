namespace PattyRush.Rules;

/// <summary>
/// The back key's state in the main scene: which panel is on top, valued as the game numbers them (the driver
/// and the tests read them as numbers). From 11 up are the desktop edition's own panels.
/// </summary>
public enum MainPopUp
{
    /// <summary>The back key does nothing: the scene is starting.</summary>
    Ignored = 0,
    Home = 1,
    Shop = 2,
    CrossPromotion = 3,
    Settings = 4,
    Interstitial = 5,
    WorldChooser = 6,
    LevelChooser = 7,
    DoubleCoinsOffer = 8,
    Rate = 9,
    Message = 10,
    /// <summary>The daily-reward panel (the back key closes it, collecting nothing).</summary>
    DailyReward = 11,
    /// <summary>The quit question (the back key on the main menu opens it, and again closes it).</summary>
    QuitQuestion = 12,
    /// <summary>The credits panel.</summary>
    Credits = 13,
    /// <summary>The statistics panel "StatisticsMenu".</summary>
    Statistics = 14,
    /// <summary>The achievements panel "AchievementsMenu".</summary>
    Achievements = 15,
    /// <summary>The key bindings over the settings (the back key leads back to the settings).</summary>
    Controls = 16,
    /// <summary>The comfort options over the settings (the back key leads back to the settings).</summary>
    Comfort = 17,
    /// <summary>The decor panel "DecorMenu".</summary>
    Decor = 18,
    /// <summary>An advert is on the screen: no back-key row acts on it.</summary>
    AdvertOnScreen = 20,
}

/// <summary>The back key's state in the kitchen: whether play runs and what covers it, valued as the game numbers them.</summary>
public enum KitchenPopUp
{
    /// <summary>The back key does nothing: play has not begun, or the level has ended.</summary>
    Ignored = MainPopUp.Ignored,
    Playing = 1,
    Paused = 2,
    Shop = 3,
    Leaderboard = 4,
    Message = 5,
    /// <summary>An advert is on the screen: no back-key row acts on it.</summary>
    AdvertOnScreen = MainPopUp.AdvertOnScreen,
}
