namespace PattyRush.Game.Menus;

/// <summary>
/// Every node the menu controller finds, and the animation states it plays there. Paths in
/// <see cref="Main"/> and the message pop-up's are found from the controller's node "Canvas"; names in
/// <see cref="Kitchen"/> and <see cref="Main.Anywhere"/> may sit anywhere in their scene. A test walks all
/// of them in the scenes that use them, so a renamed node fails there instead of in play.
/// </summary>
public static class MenuPaths
{
    /// <summary>Both scenes, from the scene root.</summary>
    public static class Root
    {
        /// <summary>The node that carries the menu controller, over the scene's menus and pop-ups.</summary>
        public const string Controller = "Canvas";
        public const string PopUps = Controller + "/PopUps";
    }

    /// <summary>A path from the scene root to <paramref name="fromController"/>, a path of this table found from "Canvas".</summary>
    public static string FromRoot(string fromController) => Root.Controller + "/" + fromController;

    // ---- both scenes, from "Canvas" ----
    public const string MessagePopUp = "PopUps/PopUpMessage";
    public const string MessageTitle = MessagePopUp + "/AnimationHolder/Body/HeaderHolder/TextHeader";
    public const string MessageText = MessagePopUp + "/AnimationHolder/Body/ContentHolder/TextBG/TextMessage";

    /// <summary>"MainScene", from "Canvas".</summary>
    public static class Main
    {
        public const string MainMenu = "Menus/MainMenu";
        public const string PlayButton = MainMenu + "/AnimationHolder/ButtonPlay";
        public const string StatisticsButton = MainMenu + "/AnimationHolder/ButtonStatistics", AchievementsButton = MainMenu + "/AnimationHolder/ButtonAchievements";
        /// <summary>The notice that tells of a world opened since the last visit, over everything of the scene.</summary>
        public const string NewWorldNotice = "NewWorldNotice", NewWorldBanner = NewWorldNotice + "/Banner";
        public const string LoadingMenu = "PopUps/LoadingMenu";
        public const string DailyRewardPanel = "PopUps/" + DailyReward.Panel;
        public const string RatePopUp = "PopUps/PopUpRate";
        public const string DoubleCoinsOffer = "PopUps/PopUpDoubleCoins";

        public const string WorldChooserMenu = "Menus/WorldChooserMenu";
        public const string WorldChooseHolder = WorldChooserMenu + "/WorldChooseHolder";
        /// <summary>The mode buttons' holders, under the world chooser.</summary>
        public const string ModeHolder = WorldChooseHolder + "/AnimationHolder/ModeHolder";
        public const string SelectedModes = ModeHolder + "/SelectedHolder", DeselectedModes = ModeHolder + "/DeselectedHolder";
        public const string WorldPlayButton = WorldChooseHolder + "/AnimationHolder/ButtonPlay";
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

    /// <summary>The daily reward's panel "DailyReward" (under "Canvas/PopUps" of the main scene) and its parts, from the panel.</summary>
    public static class DailyReward
    {
        public const string Panel = "DailyReward";
        /// <summary>The node under "Canvas" that carries the daily reward's component.</summary>
        public const string Holder = "DailyRewards";
        public const string Coins = "AnimationHolder/Body/CoinsHolder/AnimationHolder/Text";

        /// <summary>The slot of reward day 1 to 6.</summary>
        public static string Day(int day) => "AnimationHolder/Body/Day" + day;
        public static string DayTick(int day) => Day(day) + "/Tick";
        public static string DayToday(int day) => Day(day) + "/Today";
        public static string DayPicture(int day) => Day(day) + "/Image";
    }

    /// <summary>The rate prompt's parts, from the prompt.</summary>
    public static class RatePrompt
    {
        public const string Message = "AnimationHolder/Body/TextMessage";

        /// <summary>The star 1 to 5 the player taps.</summary>
        public static string Star(int star) => $"AnimationHolder/Body/ContentHolder/StarsHolder/StarBG{star}/Star{star}";
    }

    /// <summary>A button's parts, from the button: its caption and the cap of the key that presses it.</summary>
    public static class ButtonParts
    {
        public const string Caption = "Text";
        public const string KeyCap = "Key";
        public const string KeyCapText = KeyCap + "/KeyText";
    }

    /// <summary>A level button's parts, from its unlocked face.</summary>
    public static class LevelButton
    {
        public const string Stars = "StarsHolder";
    }

    /// <summary>A row of the statistics' levels to replay, from the row.</summary>
    public static class ReplayRow
    {
        public const string Caption = "Text", Stars = "StarsHolder", AssistMark = "AssistMark";
    }

    /// <summary>An achievement's tile, from the tile.</summary>
    public static class AchievementTile
    {
        public const string Medal = "Medal", Lock = Medal + "/Lock", Title = "Title", Condition = "Condition";
        public const string Bar = "Bar", BarFill = Bar + "/Fill", Count = "Count", Earned = "Earned";
    }

    /// <summary>A decor card, from the card.</summary>
    public static class DecorCard
    {
        public const string Buy = "ButtonBuy", Use = "ButtonUse", InUse = "InUseMark";
    }

    /// <summary>"Splash" and "LoadingGamePlayScene": the loading bar and the refusal of a play that can't start.</summary>
    public static class Loading
    {
        public const string ProgressBar = "ProgressBar";
        public const string RefusedHolder = "RefusedHolder", RefusedReason = "Body/Reason";
        public const string LoadingText = "LoadingText", ProgressFrame = "ProgressFrame";
    }
}
