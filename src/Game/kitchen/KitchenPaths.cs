namespace PattyRush.Game.Kitchen;

/// <summary>
/// Every node the kitchen's code finds, and every animation state it plays, in one place. A node name is
/// found anywhere in the scene; a path's first segment may sit anywhere and the rest are its children.
/// The scene test walks all of them against the built kitchen.
/// </summary>
public static class KitchenPaths
{
    // ---- controllers ----
    public const string KitchenController = "LevelGenerator";
    /// <summary>
    /// LevelGenerator looks this up with FindOrNull: without the node the time bonus and penalty
    /// are skipped, and the kitchen counts as not yet out of time.
    /// </summary>
    public const string LevelClock = "LevelTimer";
    public const string Canvas = "Canvas";
    /// <summary>
    /// Base of the pop-up paths below; PopUps + "/" + GoalCoinsHolder, for example, begins
    /// "Canvas/PopUps/PopUpGoal/AnimationHolder".
    /// </summary>
    public const string PopUps = "Canvas/PopUps";

    public const string PauseButton = "ButtonPause";

    // ---- world dressing ----
    public const string Background = "MainMenu/AnimationHolder/BG";
    public const string BackgroundBlur = "MainMenu/AnimationHolder/BG/BGBlur";
    public const string Restaurant = "RestorantHolder";
    public const string Tray = "Tray";
    /// <summary>
    /// Plays its arrival with the first correct layer of a career or Time Attack order; the
    /// championship uses TrayPlate for its bottom bun.
    /// </summary>
    public const string Plate = "Plate";
    public const string LeftLeg = "LeftLegImage";
    public const string RightLeg = "RightLegImage";
    public const string Table = "TableHolderImage";
    public const string Poster = "BurgerPosterImage";
    public const string TableTiles = "TableHolder";

    // ---- the table's buttons ----
    public const string Ingredients = "IngredientsHolder";
    /// <summary>
    /// Child k is the button of side food k + 1, and the Button component sits on that child's own
    /// child 0. The order of the children therefore matters: button 2 stands for side food 3.
    /// </summary>
    public const string SideFoods = "SideFoodsHolder";

    // ---- order, tray and marks ----
    public const string OrderTicketHolder = "OrderHolder";
    public const string MainMealOrder = "MainMealOrder";
    public const string SideFoodOrder = "SideFoodOrder";
    public const string Delivery = "DeliveryHolder";
    public const string DeliverySideFood = "DeliverySideFoodHolder";
    public const string FoodDelivery = "FoodDeliveryHolder";
    public const string TrayPlate = "TrayHolder/Plate";
    public const string Correct = "CorrectHolder";
    public const string CorrectImage = "ReferenceImage/CorrectImage";
    public const string IncorrectImage = "ReferenceImage/IncorrectImage";
    public const string TapFeedbackHolder = "TapFeedback";
    public const string FallingLayers = "TrayHolder/FallingLayers";
    /// <summary>The order ticket's arrow at the next layer to tap, below the ticket.</summary>
    public const string NextLayerArrow = "NextLayer";
    /// <summary>The parts of <see cref="TapFeedbackHolder"/>: the line that says what was wrong and the coins a served order earned.</summary>
    public const string WrongLine = "WrongLine", WrongLineText = "WrongLineText", EarnedCoins = "EarnedCoins", EarnedText = "EarnedText";
    /// <summary>A locked ingredient slot's label of the level that opens it.</summary>
    public const string SlotOpensAt = "OpensAt";

    // ---- the customer ----
    public const string Character = "CharacterHolder";
    /// <summary>
    /// The customer's states play on this child, not on CharacterHolder itself.
    /// </summary>
    public const string CharacterAnimation = "CharacterHolder/AnimationHolder";
    /// <summary>
    /// Carries the CustomerTimer component that a career delivery stops and then resets; the
    /// Animator for CustomerTimerIdle is on CustomerTimerHolder instead.
    /// </summary>
    public const string CustomerTimerBar = "CustomerTimerBar";
    public const string CustomerTimerHolder = "CustomerTimer";

    // ---- header, tips and clock ----
    public const string CoinsText = "CoinsText";
    /// <summary>
    /// Ends in the same two segments as HeaderCoins, and CoinsSpent goes one deeper, so renaming
    /// either segment affects all three constants.
    /// </summary>
    public const string CoinHeader = "MainMenu/AnimationHolder/HeaderHolder/CoinHolderlHolder";
    public const string HeaderGoal = "HeaderHolder/GoalHolder";
    /// <summary>
    /// Spelled out from Canvas, whereas HeaderGoal starts at HeaderHolder; GoalReach is listed for
    /// this path.
    /// </summary>
    public const string GoalDisplay = "Canvas/MainMenu/AnimationHolder/HeaderHolder/GoalHolder";
    public const string MainGoalText = "Canvas/MainMenu/AnimationHolder/HeaderHolder/GoalHolder/MainGoalText";
    public const string Tips = "Canvas/MainMenu/AnimationHolder/RestorantHolder/Tips";
    public const string TipsTutorial = "TipsTutorialHolder";
    public const string Clock = "ClockHolder";
    public const string LevelTimerHolder = "LevelTimerHolder";

    // ---- boosts, clock power-ups and the championship ----
    public const string PowerUps = "PowerUpsHolder";
    public const string AddTime = "AddTimeImage";
    public const string StopTime = "StopTimeImage";
    public const string AddTimeLock = "LockedAddTime";
    public const string StopTimeLock = "LockedStopTime";
    public const string HeaderCoins = "HeaderHolder/CoinHolderlHolder";
    public const string CoinsSpent = "HeaderHolder/CoinHolderlHolder/CoinsSpent";
    public const string IceBackground = "IceHolderBg";
    public const string IceMainTimer = "IceHolderMainTimer";
    public const string IceCustomerTimer = "IceHolderCustomerTimer";
    public const string FloatingLabel = "AddTimeSecHolder";
    public const string Championship = "ChampionshipHolder";
    public const string Submit = "SubmitHolder";
    public const string SubmitButton = Championship + "/" + Submit + "/ButtonSubmit";
    public const string Undo = "ChampionshipHolder/ButtonUndo";
    /// <summary>The podium's places 1 to 3 on the leaderboard.</summary>
    public static readonly string[] PlaceHolders = ["FirstPlaceHolder", "SecondPlaceHolder", "ThirdPlaceHolder"];
    /// <summary>The burger shown on the podium's place 1 to 3.</summary>
    public static string PodiumFood(int place) => PlaceHolders[place - 1] + "/FoodHolder";
    public static string PodiumGlow(int place) => PlaceHolders[place - 1] + "/ChefGlow";
    /// <summary>The name shown on the podium's place 1 to 3.</summary>
    public static string PodiumName(int place) => "Name" + place;
    /// <summary>The layers and the side foods of a podium burger, below <see cref="PodiumFood"/>.</summary>
    public const string PodiumLayers = "DeliveryHolderPlace", PodiumSideFoods = "DeliverySideFoodHolderPlace";

    // ---- pop-ups (under "Canvas/PopUps") ----
    public const string LoadingHolder = "LoadingHolder";
    public const string Loading = "LoadingHolder/LoadingHolder/AnimationHolder";
    public const string GoalPopUp = "PopUpGoal";
    public const string GoalLevelText = "PopUpGoal/AnimationHolder/Body/HeaderHolder/TextHeaderGoalLevel";
    public const string GoalStartText = "PopUpGoal/AnimationHolder/Body/ContentHolder/GoalHolder/StartGoalText";
    public const string GoalCoins = "PopUpGoal/AnimationHolder/Body/ContentHolder/CoinsHolder/NumberOfCoinsGoal";
    public const string GoalCoinsHolder = "PopUpGoal/AnimationHolder/Body/ContentHolder/CoinsHolder";
    public const string Boosts = "PopUpGoal/AnimationHolder/Body/ContentHolder/PowerslHolder";
    /// <summary>The caption over the boosts, beside <see cref="Boosts"/>, and the line about the next boost to open (in "ContentHolder").</summary>
    public const string BoostsCaption = "BoostsCaption", NextBoostText = "NextBoostText";
    public const string GoalPlay = "PopUpGoal/AnimationHolder/Body/ButtonPlay";
    public const string UnlockPopUp = "PopUpUnlocked";
    public const string UnlockTitle = "PopUpUnlocked/AnimationHolder/Body/HeaderHolder/TextHeader";
    public const string UnlockMessage = "PopUpUnlocked/AnimationHolder/Body/ContentHolder/TextBG/TextMessage";
    public const string UnlockItem = "PopUpUnlocked/AnimationHolder/Body/ContentHolder/ItemBG/Item";
    public const string UnlockContinue = "PopUpUnlocked/AnimationHolder/Body/ButtonContinue";
    public const string PauseRestart = "PopUpPause/AnimationHolder/Body/ButtonRestart";
    public const string ChefChampionshipMenu = "ChefChampionshipMenu";
    public const string WatchVideo = "ChefChampionshipMenu/AnimationHolder/WatchVideoHolder";
    public const string WaitingForJudges = "ChefChampionshipMenu/AnimationHolder/WaitingForJudgesHolder";
    /// <summary>The chef's burger while the judges taste it.</summary>
    public const string TastingBurger = WaitingForJudges + "/Body/TastingBurger";
    public const string LeaderBoard = "ChefChampionshipMenu/AnimationHolder/ChampionshipLeaderBoard";
    /// <summary>The leaderboard's lines, below <see cref="LeaderBoard"/>.</summary>
    public const string PlaceText = "ResultHolder/PlaceText", CoinsWonText = "ResultHolder/CoinsWonHolder/CoinsWonText",
        NextChampionshipText = "ResultHolder/NextChampionshipText";
    /// <summary>The win panel's sparkles.</summary>
    public const string WinSparkles = "WinHolder/AnimationHolder/SparklesMain";

    // ---- animation states ----
    public const string IngredientArrival = "IgredientArrival";
    public const string IngredientDeparting = "IgredientDeparting";
    public const string SlotRest = "New State";
    public const string CorrectArrival = "CorrectArrival";
    public const string TrayArriving = "TrayArriving";
    public const string TrayDeparting = "TrayDeparting";
    public const string ChampionshipWrong = "IngredientChampionshipWrongIdle";
    public const string SubmitPulsing = "SubmitPulsing";
    public const string LoadingDeparting = "LoadingGameplayDeparting";
    public const string LoadingArriving = "LoadingGameplayArriving";
    public const string GoalReach = "GoalReach";
    public const string TipsTutorialArriving = "TipsTutorialArriving";
    public const string TipsTutorialDeparting = "TipsTutorialDeparting";
    /// <summary>
    /// The four tip coin states go into TipStates rather than States, because they belong to a
    /// template and have no fixed node path to pair with.
    /// </summary>
    public const string TipsArriving = "TipsArriving";
    public const string TipsCollected = "TipsCollected";
    public const string TipsCollectedShort = "TipsCollectedShort";
    public const string TipsDeparting = "TipsDeparting";
    public const string CharacterArriving = "CharacterIArriving";
    public const string CharacterIdle = "CharacterIdle";
    public const string CharacterNervous = "CharacterNervous";
    public const string CharacterMad = "CharacterMad";
    public const string CharacterMadDeparting = "CharacterMadDeparting";
    public const string CharacterHappyDeparting = "CharacterHappyDeparting";
    public const string CustomerTimerIdle = "CustomerTimerIdle";
    /// <summary>
    /// Played on two nodes, the goal pop-up's coin holder and the header's coin display, so both
    /// Animators need it.
    /// </summary>
    public const string NotEnoughCoins = "NotEnoughCoins";
    public const string WatchVideoDeparting = "WatchVideoDeparting";
    public const string WaitingForJudgesArriving = "WaitingForJudgesArriving";
    public const string WaitingForJudgesDeparting = "WaitingForJudgesDeparting";
    public const string LeaderBoardArriving = "ChampionshipLeaderBoardArriving";
    /// <summary>
    /// Has the same text as the node constant CoinsSpent; the suffix is needed because one class
    /// cannot declare two constants of the same name.
    /// </summary>
    public const string CoinsSpentState = "CoinsSpent";
    /// <summary>
    /// Arriving and departing are each listed for all three ice nodes: background, main timer and
    /// customer timer.
    /// </summary>
    public const string IceArriving = "IceArriving";
    public const string IceDeparting = "IceDeparting";
    /// <summary>
    /// Plays on FloatingLabel, not on the AddTime node, whose value is "AddTimeImage".
    /// </summary>
    public const string AddTimeState = "AddTime";
    public const string ClockIdle = "ClockIdle";
    public const string ClockLastTenSeconds = "ClockLastTenSecondsAndEnd";

    /// <summary>
    /// The states the kitchen plays, by the node that plays them. "#*" stands for every child of the node
    /// before it. The tip coin's states live on its template and are listed in <see cref="TipStates"/>.
    /// </summary>
    public static readonly IReadOnlyList<(string Node, string State)> States =
    [
        (Plate, IngredientArrival), (Plate, IngredientDeparting), (TrayPlate, IngredientArrival),
        (Delivery + "/#*", IngredientArrival), (Delivery + "/#*", IngredientDeparting), (Delivery + "/#*", SlotRest),
        (DeliverySideFood + "/#*", IngredientArrival), (DeliverySideFood + "/#*", IngredientDeparting), (DeliverySideFood + "/#*", SlotRest),
        (Correct, CorrectArrival), (FoodDelivery, TrayArriving), (FoodDelivery, TrayDeparting),
        (Ingredients + "/#0", ChampionshipWrong), (Ingredients + "/#1", ChampionshipWrong), (Submit, SubmitPulsing),
        (PopUps + "/" + Loading, LoadingDeparting), (PopUps + "/" + Loading, LoadingArriving), (GoalDisplay, GoalReach),
        (TipsTutorial, TipsTutorialArriving), (TipsTutorial, TipsTutorialDeparting),
        (CharacterAnimation, CharacterArriving), (CharacterAnimation, CharacterIdle), (CharacterAnimation, CharacterNervous),
        (CharacterAnimation, CharacterMad), (CharacterAnimation, CharacterMadDeparting), (CharacterAnimation, CharacterHappyDeparting),
        (CustomerTimerHolder, CustomerTimerIdle), (PopUps + "/" + GoalCoinsHolder, NotEnoughCoins),
        (PopUps + "/" + WatchVideo, WatchVideoDeparting), (PopUps + "/" + WaitingForJudges, WaitingForJudgesArriving),
        (PopUps + "/" + WaitingForJudges, WaitingForJudgesDeparting), (PopUps + "/" + LeaderBoard, LeaderBoardArriving),
        (HeaderCoins, NotEnoughCoins), (CoinsSpent, CoinsSpentState),
        (IceBackground, IceArriving), (IceBackground, IceDeparting), (IceMainTimer, IceArriving), (IceMainTimer, IceDeparting),
        (IceCustomerTimer, IceArriving), (IceCustomerTimer, IceDeparting), (FloatingLabel, AddTimeState),
        (Clock, ClockIdle), (Clock, ClockLastTenSeconds),
        (Ingredients + "/#*", TapFeedback.WrongTapState), (Ingredients + "/#*", TapFeedback.WantedState),
        (SideFoods + "/#*", TapFeedback.WrongTapState), (SideFoods + "/#*", TapFeedback.WantedState),
        (FallingLayers, TapFeedback.FallState), (TapFeedbackHolder + "/WrongLine", TapFeedback.LineState),
        (TapFeedbackHolder + "/EarnedCoins", TapFeedback.EarnedState),
        (OrderTicketHolder, OrderTicket.WaitingState), (OrderTicketHolder, OrderTicket.ArrivingState),
    ];

    /// <summary>Nodes made during play, not in the kitchen as it is built.</summary>
    public static class Spawned
    {
        /// <summary>The arrow at the first tip, from the tips tutorial's template.</summary>
        public const string TipArrow = "ArrowTips";
        /// <summary>A tip coin's amount, below its picture (child 0 of the tip's body).</summary>
        public const string TipValue = "Value";
    }

    /// <summary>The states of a tip coin's child 0.</summary>
    public static readonly IReadOnlyList<string> TipStates = [TipsArriving, TipsCollected, TipsCollectedShort, TipsDeparting];
}
