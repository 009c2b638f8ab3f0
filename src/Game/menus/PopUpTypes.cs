using PattyRush.Rules;

namespace PattyRush.Game.Menus;

/// <summary>
/// The values of <see cref="MenuManager.popupType"/>, the back key's state, named for the game's code: each is
/// one of <see cref="MainPopUp"/> or <see cref="KitchenPopUp"/> as a number. The same number means one thing in
/// the main scene and another in the kitchen, so each scene has its own group; the values stay integers because
/// the driver and the tests read them as numbers. Values from <see cref="FirstDesktopValue"/> up are free for
/// panels the desktop edition adds.
/// </summary>
public static class PopUpTypes
{
    /// <summary>The back key does nothing: a scene is starting, play has not begun or a level has ended.</summary>
    public const int Ignored = (int)MainPopUp.Ignored;

    /// <summary>The first value free for the desktop edition's own panels.</summary>
    public const int FirstDesktopValue = (int)MainPopUp.DailyReward;

    /// <summary>The main scene: which panel is on top.</summary>
    public static class Main
    {
        public const int Home = (int)MainPopUp.Home;
        public const int Shop = (int)MainPopUp.Shop;
        public const int CrossPromotion = (int)MainPopUp.CrossPromotion;
        public const int Settings = (int)MainPopUp.Settings;
        public const int Interstitial = (int)MainPopUp.Interstitial;
        public const int WorldChooser = (int)MainPopUp.WorldChooser;
        public const int LevelChooser = (int)MainPopUp.LevelChooser;
        public const int DoubleCoinsOffer = (int)MainPopUp.DoubleCoinsOffer;
        public const int Rate = (int)MainPopUp.Rate;
        public const int Message = (int)MainPopUp.Message;
        /// <summary>The desktop edition's daily-reward panel (the back key closes it, collecting nothing).</summary>
        public const int DailyReward = (int)MainPopUp.DailyReward;
        /// <summary>The desktop edition's quit question (the back key on the main menu opens it, and again closes it).</summary>
        public const int QuitQuestion = (int)MainPopUp.QuitQuestion;
        /// <summary>The desktop edition's credits panel.</summary>
        public const int Credits = (int)MainPopUp.Credits;
        /// <summary>The desktop edition's statistics panel "StatisticsMenu".</summary>
        public const int Statistics = (int)MainPopUp.Statistics;
        /// <summary>The desktop edition's achievements panel "AchievementsMenu".</summary>
        public const int Achievements = (int)MainPopUp.Achievements;
        /// <summary>The key bindings over the settings (the back key leads back to the settings).</summary>
        public const int Controls = (int)MainPopUp.Controls;
        /// <summary>The comfort options over the settings (the back key leads back to the settings).</summary>
        public const int Comfort = (int)MainPopUp.Comfort;
        /// <summary>The desktop edition's decor panel "DecorMenu".</summary>
        public const int Decor = (int)MainPopUp.Decor;
    }

    /// <summary>The kitchen: whether play runs and what covers it.</summary>
    public static class Kitchen
    {
        public const int Playing = (int)KitchenPopUp.Playing;
        public const int Paused = (int)KitchenPopUp.Paused;
        public const int Shop = (int)KitchenPopUp.Shop;
        public const int Leaderboard = (int)KitchenPopUp.Leaderboard;
        public const int Message = (int)KitchenPopUp.Message;
    }
}
