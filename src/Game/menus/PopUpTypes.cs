namespace PattyRush.Game.Menus;

/// <summary>
/// The values of <see cref="MenuManager.popupType"/>, the back key's state. The same number means one
/// thing in the main scene and another in the kitchen, so each scene has its own group; the values stay
/// integers because the driver and the tests read them as numbers. Values from
/// <see cref="FirstDesktopValue"/> up are free for panels the desktop edition adds.
/// </summary>
public static class PopUpTypes
{
    /// <summary>The back key does nothing: a scene is starting, play has not begun or a level has ended.</summary>
    public const int Ignored = 0;

    /// <summary>The first value free for the desktop edition's own panels.</summary>
    public const int FirstDesktopValue = 11;

    /// <summary>The main scene: which panel is on top.</summary>
    public static class Main
    {
        public const int Home = 1;
        public const int Shop = 2;
        public const int CrossPromotion = 3;
        public const int Settings = 4;
        public const int Interstitial = 5;
        public const int WorldChooser = 6;
        public const int LevelChooser = 7;
        public const int DoubleCoinsOffer = 8;
        public const int Rate = 9;
        public const int Message = 10;
        /// <summary>The desktop edition's daily-reward panel (the back key closes it, collecting nothing).</summary>
        public const int DailyReward = FirstDesktopValue;
        /// <summary>The desktop edition's quit question (the back key on the main menu opens it, and again closes it).</summary>
        public const int QuitQuestion = FirstDesktopValue + 1;
        /// <summary>The desktop edition's credits panel.</summary>
        public const int Credits = FirstDesktopValue + 2;
        /// <summary>The desktop edition's statistics panel "StatisticsMenu".</summary>
        public const int Statistics = FirstDesktopValue + 3;
        /// <summary>The desktop edition's achievements panel "AchievementsMenu".</summary>
        public const int Achievements = FirstDesktopValue + 4;
        /// <summary>The key bindings over the settings (the back key leads back to the settings).</summary>
        public const int Controls = FirstDesktopValue + 5;
        /// <summary>The comfort options over the settings (the back key leads back to the settings).</summary>
        public const int Comfort = FirstDesktopValue + 6;
    }

    /// <summary>The kitchen: whether play runs and what covers it.</summary>
    public static class Kitchen
    {
        public const int Playing = 1;
        public const int Paused = 2;
        public const int Shop = 3;
        public const int Leaderboard = 4;
        public const int Message = 5;
    }
}
