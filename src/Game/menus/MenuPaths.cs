namespace PattyRush.Game.Menus;

/// <summary>
/// Every node the menu controller finds, and the animation states it plays there. Paths in
/// <see cref="Main"/> and the message pop-up's are found from the controller's node "Canvas"; names in
/// <see cref="Kitchen"/> and <see cref="Main.Anywhere"/> may sit anywhere in their scene. A test walks all
/// of them in the scenes that use them, so a renamed node fails there instead of in play.
/// </summary>
public static class MenuPaths
{
    // ---- both scenes, from "Canvas" ----
    public const string MessagePopUp = "PopUps/PopUpMessage";
    public const string MessageTitle = MessagePopUp + "/AnimationHolder/Body/HeaderHolder/TextHeader";
    public const string MessageText = MessagePopUp + "/AnimationHolder/Body/ContentHolder/TextBG/TextMessage";

    /// <summary>"MainScene", from "Canvas".</summary>
    public static class Main
    {
        public const string MainMenu = "Menus/MainMenu";
        /// <summary>The notice that tells of a world opened since the last visit, over everything of the scene.</summary>
        public const string NewWorldNotice = "NewWorldNotice", NewWorldBanner = NewWorldNotice + "/Banner";
        public const string LoadingMenu = "PopUps/LoadingMenu";
        public const string RatePopUp = "PopUps/PopUpRate";
        public const string DoubleCoinsOffer = "PopUps/PopUpDoubleCoins";

        public const string WorldChooserMenu = "Menus/WorldChooserMenu";
        public const string WorldChooseHolder = WorldChooserMenu + "/WorldChooseHolder";
        /// <summary>The mode buttons' holders, under the world chooser.</summary>
        public const string ModeHolder = WorldChooseHolder + "/AnimationHolder/ModeHolder";
        public const string SelectedModes = ModeHolder + "/SelectedHolder", DeselectedModes = ModeHolder + "/DeselectedHolder";
        public const string WorldsHolder = WorldChooseHolder + "/AnimationHolder/WorldsHolder";
        public const string World2Lock = WorldsHolder + "/World2/Locked", World3Lock = WorldsHolder + "/World3/Locked";
        public const string WorldChooserCoins = WorldChooseHolder + "/AnimationHolder/HeaderHolder/CoinHolderlHolder/CoinlWorldChooserText";

        public const string LevelChooserMenu = "Menus/LevelChooserMenu";
        public const string LevelChooseText = LevelChooserMenu + "/LevelsChooseHolder/AnimationHolder/LevelChooseText";
        public const string LevelChooserCoins = LevelChooserMenu + "/LevelsChooseHolder/AnimationHolder/HeaderHolder/CoinHolderlHolder/CoinlLevelsChooserText";

        public const string Departing = "Departing", ChooserArriving = "LevelChooseArriving", ChooserEmpty = "Empty",
            LockedWorldClick = "LockedWorldClick", BannerArrive = Menus.NewWorldNotice.ArriveState;

        /// <summary>Each animation state the controller plays in the main scene, with the node that plays it.</summary>
        public static readonly IReadOnlyList<(string Node, string State)> States =
        [
            (MainMenu, Departing), (WorldChooseHolder, ChooserArriving), (WorldChooseHolder, ChooserEmpty),
            (World2Lock, LockedWorldClick), (World3Lock, LockedWorldClick), (NewWorldBanner, BannerArrive), (NewWorldBanner, Menus.NewWorldNotice.LeaveState),
        ];

        /// <summary>"MainScene", names found anywhere in the scene.</summary>
        public static class Anywhere
        {
            public const string Levels = "LevelsHolder", LevelListContent = "Content";
            public const string WorldChooserCoins = "CoinlWorldChooserText", LevelChooserCoins = "CoinlLevelsChooserText", ShopCoins = "CoinShopText";
            public const string WorldChooserStars = "TextStarsCurrentWorldChooser", LevelChooserStars = "TextStarsCurrentLevelChooser";
            /// <summary>The settings' two sub-panels (under "PopUps").</summary>
            public const string ControlsPopUp = "PopUpControls", ComfortPopUp = "PopUpComfort";

            /// <summary>The star count on the card of art world 1 to 3.</summary>
            public static string WorldStars(int artWorld) => $"WorldsHolder/World{artWorld}/StarsHolder/NumberHolder/TextStarsCurrent";
        }
    }

    /// <summary>"GamePlay", names found anywhere in the scene.</summary>
    public static class Kitchen
    {
        public const string LevelGenerator = "LevelGenerator", LevelTimer = "LevelTimer";
        public const string PopUps = "Canvas/PopUps";
        public const string GoalPopUp = PopUps + "/PopUpGoal", UnlockPopUp = PopUps + "/PopUpUnlocked";
        public const string LoadingHolder = PopUps + "/LoadingHolder";
        public const string LoadingCurtain = LoadingHolder + "/LoadingHolder/AnimationHolder";
        public const string CoinsText = "CoinsText";
        public const string CurtainDeparting = "LoadingGameplayDeparting";

        /// <summary>Each animation state the controller plays in the kitchen, with the node that plays it.</summary>
        public static readonly IReadOnlyList<(string Node, string State)> States = [(LoadingCurtain, CurtainDeparting)];
    }
}
