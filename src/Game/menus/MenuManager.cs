using PattyRush.Engine.Scene;
using PattyRush.Engine.Time;
using PattyRush.Engine.UI;
using PattyRush.Game.Ads;
using PattyRush.Game.Platform;
using PattyRush.Game.Sound;
using PattyRush.Game.State;
using PattyRush.Rules;

namespace PattyRush.Game.Menus;

/// <summary>
/// The menu controller on "Canvas" of the main scene and of the kitchen. It opens and closes the scene's menus
/// and pop-ups, and holds the operations the buttons, the animations, the driver and the other components call
/// by name; the work behind them is done by its parts, one thing each: the back key (<see cref="BackKey"/>),
/// the queue of timed arrivals (<see cref="ArrivalQueue"/>), the world chooser's coming and going
/// (<see cref="WorldChooser"/>) and its choices (<see cref="WorldPicker"/>), the level chooser
/// (<see cref="LevelChooser"/>), the message pop-up (<see cref="MessagePopUp"/>), the new-world notice
/// (<see cref="NewWorldAnnouncement"/>), the start-up offers (<see cref="StartupOffers"/>), the promotions
/// (<see cref="Promotions"/>) and the adverts (<see cref="MenuAdverts"/>).
/// </summary>
public sealed class MenuManager : Component
{
    private readonly BackKey _backKey;
    private readonly ArrivalQueue _arrivals;
    private readonly WorldChooser _worldChooser;
    private readonly WorldPicker _worldPicker;
    private readonly LevelChooser _levelChooser;
    private readonly MessagePopUp _message;
    private readonly NewWorldAnnouncement _newWorld;
    private readonly StartupOffers _startupOffers;
    private readonly Promotions _promotions;
    private readonly MenuAdverts _adverts;

    public MenuManager()
    {
        _backKey = new(this);
        _arrivals = new(this);
        _worldChooser = new(this);
        _worldPicker = new(this);
        _levelChooser = new(this);
        _message = new(this);
        _newWorld = new(this);
        _startupOffers = new(this);
        _promotions = new(this);
        _adverts = new(this);
    }

    // ---- what the scene sets, and what the start finds ----
    /// <summary>The open full-screen menu; the scene sets the one shown at start.</summary>
    public Menu? currentMenu;
    /// <summary>The pop-up this controller opened last.</summary>
    public Menu? currentPopUpMenu;
    /// <summary>Nodes switched off when the controller starts; set in the scene.</summary>
    public Node[]? disabledObjects;
    /// <summary>The rate prompt "PopUps/PopUpRate" (main scene), found at start.</summary>
    public Node? ratePopUp;
    /// <summary>"LevelsHolder", the parent of the 60 level buttons (main scene), found at start.</summary>
    public Node? Levels;
    /// <summary>The coin displays of the world chooser, the level chooser and the shop, found at start.</summary>
    public Text? CoinsWorld, CoinsLevel, CoinsShop;
    /// <summary>Seconds before the start-up pop-up of the main menu.</summary>
    public float timePopUp = 1.2f;
    /// <summary>The grey of the ads test operation.</summary>
    public Engine.Color Siva = new(0.60784f, 0.60784f, 0.60784f, 1);
    /// <summary>The "NEW WORLD OPEN" notice of the main scene, when it has one.</summary>
    internal NewWorldNotice? NewWorldNotice { get; set; }
    /// <summary>The achievement card of the scene, when it has one.</summary>
    internal AchievementToast? Toast { get; set; }

    /// <summary>
    /// The controller's start in either scene: counts the start, sets the back-key state and the music,
    /// fills the main scene's coin and star displays and world locks, switches off the scene's
    /// <see cref="disabledObjects"/> and opens <see cref="currentMenu"/>.
    /// </summary>
    public override void Start()
    {
        GlobalVariables.numberOfStart = Saturating.Add(GlobalVariables.numberOfStart, 1);
        string scene = Engine.Scenes.ActiveSceneName;
        if (scene == "MainScene") StartInMainScene();
        else if (scene == "GamePlay")
        {
            OpenPanels.Settle(PopUpTypes.Ignored);
            SoundManager.Instance?.Play_GameplayMusic();
        }
        if (disabledObjects is not null)
        {
            Services.Info("disabledObjects.Length " + disabledObjects.Length);
            foreach (var node in disabledObjects) node.SetActive(false);
        }
        if (scene != "MapScene" && currentMenu is not null) ShowMenu(currentMenu.Node);
        if (scene == "MainScene") _newWorld.OpenRequestedWorldChooser();
        if (scene == "MainScene") _startupOffers.StartUpOfferDecision();
    }

    private void StartInMainScene()
    {
        OpenPanels.Settle(PopUpTypes.Main.Home);
        SoundManager.Instance?.Play_MenuMusic();
        var scenes = Engine.Scenes;
        Levels = scenes.Find(MenuPaths.Main.Anywhere.Levels);
        ratePopUp = Node.Find(MenuPaths.Main.RatePopUp);

        // The coin labels show the balance by themselves (CoinDisplay); these are bound for the parts that count on them.
        CoinsWorld = scenes.Find(MenuPaths.Main.Anywhere.WorldChooserCoins).Require<Text>();
        CoinsLevel = scenes.Find(MenuPaths.Main.Anywhere.LevelChooserCoins).Require<Text>();
        CoinsShop = scenes.Find(MenuPaths.Main.Anywhere.ShopCoins).Require<Text>();

        GlobalVariables.Instance?.ReadLevels();
        _worldPicker.ShowStarsAndLocks();
        _newWorld.AnnounceNewWorld();
        ShowSelectedWorld();
        // The daily reward, decided as the scene woke, is the panel on top until it is collected or closed.
        if (Node.FindOrNull(DailyRewards.Holder)?.GetComponent<DailyRewards>() is { Awarded: true } reward)
            OpenPanels.Open(reward.PanelNode, PopUpTypes.Main.DailyReward, Engine.Time.Now);
    }

    public override void Update(float dt)
    {
        _backKey.Update();
        _arrivals.ShowArrivalOnTurn();
    }

    public override void OnApplicationPause(bool paused) => _backKey.OnApplicationPause(paused);

    // ---- panels ----
    /// <summary>Seconds a closing pop-up is given to animate before it is switched off.</summary>
    public const double PopUpCloseSeconds = 1.2;

    /// <summary>Closes the open full-screen menu and opens <paramref name="menu"/> in its place (menus and loading curtains).</summary>
    public void ShowMenu(Node menu)
    {
        OpenPanels.Moved(Engine.Time.Now);
        if (currentMenu is not null) currentMenu.IsOpen = false;
        menu.SetActive(true);
        currentMenu = menu.Require<Menu>();
        currentMenu.IsOpen = true;
    }

    /// <summary>Opens the pop-up <paramref name="menu"/> over whatever is open; the pop-up before it stays open.</summary>
    public void ShowPopUpMenu(Node menu)
    {
        OpenPanels.Moved(Engine.Time.Now);
        menu.SetActive(true);
        currentPopUpMenu = menu.Require<Menu>();
        currentPopUpMenu.IsOpen = true;
    }

    /// <summary>
    /// Opens the pop-up <paramref name="menu"/> on top, with back-key state <paramref name="state"/> until it
    /// closes (closing gives the state below back). Refused, false, while another panel departs onto a chooser
    /// or the world chooser is on its way in.
    /// </summary>
    public bool OpenPanel(Node menu, int state)
    {
        double now = Engine.Time.Now;
        if (!OpenPanels.MayOpen(menu, now))
        {
            Services.Info($"\"{menu.Name}\" waits: another panel is on its way to the chooser");
            return false;
        }
        ShowPopUpMenu(menu);
        OpenPanels.Open(menu, state, now);
        return true;
    }

    /// <summary>
    /// Opens <paramref name="menu"/> in place of the open panel <paramref name="under"/>: that one leaves the
    /// screen but stays open beneath, and comes back when <paramref name="menu"/> closes, however it closes.
    /// </summary>
    public bool OpenPanelInPlaceOf(Node menu, int state, Node under)
    {
        double now = Engine.Time.Now;
        if (!OpenPanels.IsOpen(under) || !OpenPanels.MayOpen(menu, now)) return false;
        ShowPopUpMenu(menu);
        OpenPanels.OpenInPlaceOf(menu, state, under, now);
        StartRoutine(nameof(HidePopUp), HidePopUp(under));
        return true;
    }

    /// <summary>
    /// Plays the pop-up's closing animation and switches it off 1.2 s later; from now on the back key acts on
    /// the panel below it, which comes back on the screen if this one stood in its place.
    /// </summary>
    public void ClosePopUpMenu(Node menu)
    {
        var back = OpenPanels.InPlaceOf(menu);
        if (!OpenPanels.Close(menu, Engine.Time.Now)) OpenPanels.Moved(Engine.Time.Now);
        StartRoutine(nameof(HidePopUp), HidePopUp(menu));
        if (back is not null && OpenPanels.IsOpen(back)) ShowPopUpMenu(back);
    }

    /// <summary>
    /// The closing of a pop-up: close it, give the animation 1.2 s, then switch the node off, unless
    /// it has been opened again meanwhile.
    /// </summary>
    public IEnumerator<Wait> HidePopUp(Node menu)
    {
        var panel = menu.Require<Menu>();
        panel.IsOpen = false;
        yield return Wait.Seconds(PopUpCloseSeconds);
        if (!panel.IsOpen) menu.SetActive(false);
    }

    /// <summary>
    /// Closes <paramref name="panel"/>: the state below it comes back. A panel the stack does not hold (its
    /// state was set by hand, as the driver may) leaves the state <paramref name="after"/> instead.
    /// </summary>
    public void CloseRestoring(Node panel, int? after)
    {
        bool held = OpenPanels.IsOpen(panel);
        ClosePopUpMenu(panel);
        if (!held && after is int state) OpenPanels.Change(state);
    }

    /// <summary>Closes <paramref name="menu"/> and switches it off at once; nothing for a missing node. For buttons.</summary>
    public void CloseMenu(Node? menu)
    {
        if (menu is null) return;
        var back = OpenPanels.InPlaceOf(menu);
        OpenPanels.Close(menu, Engine.Time.Now);
        var panel = menu.GetComponent<Menu>();
        if (panel is not null) panel.IsOpen = false;
        menu.SetActive(false);
        if (back is not null && OpenPanels.IsOpen(back)) ShowPopUpMenu(back);
    }

    /// <summary>Switches <paramref name="node"/> on when it exists and is off. For buttons.</summary>
    public void EnableObject(Node? node)
    {
        if (node is { ActiveSelf: false }) node.SetActive(true);
    }

    /// <summary>Switches <paramref name="node"/> off when it exists and is on. For buttons.</summary>
    public void DisableObject(Node? node)
    {
        if (node is { ActiveSelf: true }) node.SetActive(false);
    }

    /// <summary>Closes the intro pop-up <paramref name="popUp"/> and starts play; the back key then pauses.</summary>
    public void StartPlayFrom(Node popUp)
    {
        ClosePopUpMenu(popUp);
        var kitchen = Engine.Scenes.Find(MenuPaths.Kitchen.LevelGenerator).Require<Kitchen.LevelGenerator>();
        kitchen.StartGame();
        kitchen.StartGameChange();
        ChangePopUpType(PopUpTypes.Kitchen.Playing);
    }

    /// <summary>The unlock pop-up's button in the kitchen: closes it and opens the goal pop-up 0.75 s later.</summary>
    public void CloseUnlockedPopUpAndStartGoalPopUp() => StartRoutine(nameof(CloseUnlockedPopUp), CloseUnlockedPopUp());

    private IEnumerator<Wait> CloseUnlockedPopUp()
    {
        ClosePopUpMenu(Engine.Scenes.Find(MenuPaths.Kitchen.UnlockPopUp));
        yield return Wait.Seconds(0.75);
        ShowPopUpMenu(Engine.Scenes.Find(MenuPaths.Kitchen.GoalPopUp));
    }

    // ---- the back key ----
    /// <summary>
    /// What the back key closes or opens now (see <see cref="PopUpTypes"/> and the back-key rows): the state
    /// of the panel on top, kept by <see cref="OpenPanels"/>, its one writer. Kept across scene loads and set
    /// afresh by each controller's start. The setter is for the automation driver's <c>set</c>, which changes
    /// the state of what is on top as <see cref="ChangePopUpType"/> does; the game's code goes through
    /// <see cref="OpenPanels"/>.
    /// </summary>
    public static int popupType
    {
        get => OpenPanels.State;
        private set => OpenPanels.Change(value);
    }

    /// <summary>The back key is handled only while this is set.</summary>
    public bool canEscape = true;

    /// <summary>
    /// Sets the back-key state of what is on top (the scene's own when nothing is open); for buttons and
    /// animations. Panels that open and close go through <see cref="OpenPanel"/> and <see cref="ClosePopUpMenu"/>.
    /// </summary>
    public void ChangePopUpType(int number) => OpenPanels.Change(number);

    /// <summary>Ignores the back key for <paramref name="time"/> seconds (while a panel animates).</summary>
    public IEnumerator<Wait> ChangeEscapeBool(float time) => _backKey.ChangeEscapeBool(time);

    /// <summary>One press of the back key in the current situation; true when it did something.</summary>
    public bool Back() => _backKey.Back();

    /// <summary>The pause button: the pause pop-up opens and the level clock stops, as the back key does while play runs.</summary>
    public void PauseGameplay() => _backKey.PauseGameplay();

    /// <summary>The pause pop-up's resume button, as the back key while it is open.</summary>
    public void ResumeGameplay() => _backKey.ResumeGameplay();

    // ---- timed arrivals of the main menu ----
    /// <summary>Queues a timed arrival while it may not show (see <see cref="ArrivalQueue"/>); true when it was queued.</summary>
    internal bool WaitForTurn(string name, Action show) => _arrivals.WaitForTurn(name, show);

    /// <summary>Whether a timed arrival may come now: the main menu alone, still, with no notice or card on it.</summary>
    internal bool ArrivalMayShow() => _arrivals.ArrivalMayShow();

    /// <summary>How many timed arrivals wait for their turn (for the driver and the tests).</summary>
    public int ArrivalsWaiting => _arrivals.ArrivalsWaiting;

    // ---- the world chooser ----
    /// <summary>The world chooser's coming and going, for the animations' hooks.</summary>
    internal WorldChooser Chooser => _worldChooser;

    /// <summary>The main menu's play button: the world chooser (or, before the tutorial is passed, level 1).</summary>
    public void StartWorldChooser() => _worldChooser.StartWorldChooser();
    public void SetArrivingStateOfWorldChooser() => _worldChooser.SetArrivingStateOfWorldChooser();
    public void SetEmptyStateOfWorldChooser() => _worldChooser.SetEmptyStateOfWorldChooser();

    /// <summary>A mode button (0 championship, 1 career, 2 Time Attack).</summary>
    public void SelectGameMode(int numberOfGameMode) => _worldPicker.SelectGameMode(numberOfGameMode);
    public void MoveLeftWorld() => _worldPicker.MoveLeftWorld();
    public void MoveRightWorld() => _worldPicker.MoveRightWorld();
    public void ShowSelectedWorld() => _worldPicker.ShowSelectedWorld();
    /// <summary>The carousel's rest state that shows world <paramref name="world"/> (1, 2, or 0 for the third).</summary>
    public static string RestState(int world) => WorldPicker.RestState(world);
    /// <summary>The world chooser's play button: to play, or to the level chooser of the selected world.</summary>
    public void StartModeOrLevelSelector() => _worldPicker.StartModeOrLevelSelector();

    // ---- the level chooser ----
    /// <summary>Sets the level buttons for the selected world and scrolls to the next level to play.</summary>
    public void PrepareLevels() => _levelChooser.PrepareLevels();
    /// <summary>A level button: plays level <paramref name="lvl"/> (1 to 60) of the selected world.</summary>
    public void LoadLevel(int lvl) => _levelChooser.LoadLevel(lvl);
    /// <summary>A next-level button: plays the level after the current one.</summary>
    public void LoadNextLevel() => _levelChooser.LoadNextLevel();

    // ---- a world newly open ----
    /// <summary>Set by the win menu's world button after the last level of a world: the main menu opens straight into the world chooser.</summary>
    public static bool openWorldChooserOnArrival { get => NewWorldAnnouncement.openWorldChooserOnArrival; set => NewWorldAnnouncement.openWorldChooserOnArrival = value; }

    /// <summary>The world the chooser opened by <see cref="openWorldChooserOnArrival"/> turns to, when that world is open (else the first).</summary>
    public static int worldChooserWorldOnArrival { get => NewWorldAnnouncement.worldChooserWorldOnArrival; set => NewWorldAnnouncement.worldChooserWorldOnArrival = value; }

    /// <summary>The win menu's world button after the last level of <paramref name="wonWorld"/>: the chooser will open on the world after it.</summary>
    public static void RequestWorldChooserAfter(int wonWorld) => NewWorldAnnouncement.RequestWorldChooserAfter(wonWorld);

    /// <summary>Shows the "NEW WORLD OPEN" notice when its turn comes.</summary>
    public void ShowNewWorldNotice() => _newWorld.ShowNewWorldNotice();
    /// <summary>How many worlds <paramref name="stars"/> stars open: 150 open the second, 310 the third.</summary>
    public static int WorldsOpenedByStars(int stars) => NewWorldAnnouncement.WorldsOpenedByStars(stars);

    // ---- the message pop-up ----
    /// <summary>Writes <paramref name="message"/> to the log; nothing is shown.</summary>
    public void ShowMessage(string message) => Services.Info(message);
    public void ShowPopUpMessage(string messageTitleText, string messageText) => _message.ShowPopUpMessage(messageTitleText, messageText);
    public void ShowPopUpMessageTitleText(string messageTitleText) => _message.ShowPopUpMessageTitleText(messageTitleText);
    public void ShowPopUpMessageCustomMessageText(string messageText) => _message.ShowPopUpMessageCustomMessageText(messageText);
    public void ShowPopUpDialog(string dialogTitleText, string dialogMessageText) => ShowPopUpMessage(dialogTitleText, dialogMessageText);
    public void ShowPopUpDialogTitleText(string dialogTitleText) => ShowPopUpMessageTitleText(dialogTitleText);
    public void ShowPopUpDialogCustomMessageText(string dialogMessageText) => ShowPopUpMessageCustomMessageText(dialogMessageText);

    // ---- promotions and adverts ----
    public void ShowSpecialOffer() => _promotions.ShowSpecialOffer();
    public void ShowRatePopUp() => _promotions.ShowRatePopUp();

    /// <summary>Seconds of play between two start-up interstitials.</summary>
    public const double StartInterstitialGap = MenuAdverts.StartInterstitialGap;
    public void ShowStartInterstitial() => _adverts.ShowStartInterstitial();

    /// <summary>Shows an interstitial, unless adverts are switched off.</summary>
    public void ShowInterstitial()
    {
        if (GlobalVariables.removeAds) return;
        AdsManager.Instance?.ShowInterstitial();
    }

    /// <summary>Shows a rewarded video if either network has one. <paramref name="ID"/> is not used.</summary>
    public void ShowVideoReward(int ID) => AdsManager.Instance?.ShowVideoReward(ID);

    /// <summary>Refreshes the scene's video offers. <paramref name="ID"/> is not used.</summary>
    public void VideoRewardAvailable(int ID) => AdsManager.Instance?.IsVideoRewardAvailable();

    /// <summary>The shop's "NO ADS" card: the store page opens and the adverts are switched off (nothing without a store page).</summary>
    public void BuyRemoveAds() => _adverts.BuyRemoveAds();
    /// <summary>The remove-ads switch itself, and the operations for testing bound to no button.</summary>
    public void TestRemoveAds() => _adverts.TestRemoveAds();
    public void ShowAdsRemoved() => _adverts.ShowAdsRemoved();
    public void testTimer() => _adverts.testTimer();
    public void TestVideoReward() => _adverts.TestVideoReward();
    public void AddCoinsTest() => AddCoinsTest(1000);
    public void AddCoinsTest(int amount) => _adverts.AddCoinsTest(amount);

    // ---- coins ----
    /// <summary>Shows the coin balance on the choosers' headers (main scene) or on "CoinsText" (elsewhere).</summary>
    public void RefreshCoins()
    {
        if (Engine.Scenes.ActiveSceneName == "MainScene")
        {
            ShowCoinsOn(MenuPaths.Main.WorldChooserCoins);
            ShowCoinsOn(MenuPaths.Main.LevelChooserCoins);
        }
        else Engine.Scenes.Find(MenuPaths.Kitchen.CoinsText).Require<CoinDisplay>().Show();
    }

    /// <summary>Shows the coin balance on the shop's "CoinShopText".</summary>
    public void RefreshShopCoins() => Engine.Scenes.Find(MenuPaths.Main.Anywhere.ShopCoins).Require<CoinDisplay>().Show();

    internal void ShowCoinsOn(string path) => Node.Find(path).Require<CoinDisplay>().Show();

    // ---- sounds and scene loads, for buttons ----
    public void PlayButtonSound() => SoundManager.Instance?.Play_ButtonClick();
    public void PlayWorldChooseSound() => SoundManager.Instance?.Play_WorldChosse();
    public void PlayIngredientSound() => SoundManager.Instance?.Play_Ingredient();
    public void PlayWrongIngredientSound() => SoundManager.Instance?.Play_WrongIngredient();
    public void PlaySideFoodSound() => SoundManager.Instance?.Play_SideFood();
    public void PlayPowerUpSound() => SoundManager.Instance?.Play_PowerUp();

    /// <summary>Loads <paramref name="levelName"/> at once, replacing this scene.</summary>
    public void LoadScene(string levelName) => TryLoad(levelName, name => Engine.Scenes.LoadScene(name));

    /// <summary>Loads <paramref name="levelName"/> in the background.</summary>
    public void LoadSceneAsync(string levelName) => TryLoad(levelName, name => Engine.Scenes.LoadSceneAsync(name));

    private static void TryLoad(string levelName, Action<string> load)
    {
        if (string.IsNullOrEmpty(levelName))
        {
            Services.Info("Can't load scene: Level name to set");
            return;
        }
        try { load(levelName); }
        catch (Exception e) { Services.Info("Can't load scene: " + e.Message); }
    }
}
