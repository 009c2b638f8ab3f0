using System.Globalization;
using PattyRush.Engine.Scene;
using PattyRush.Engine.Time;
using PattyRush.Engine.UI;
using PattyRush.Engine;
using PattyRush.Game.Platform;
using PattyRush.Game.Util;
using PattyRush.Rules;
using PattyRush.Shared;

namespace PattyRush.Game.State;

/// <summary>
/// The process-wide game state. Its fields are class-level, one value for the whole process, read and
/// written directly by every scene; the component itself sits on the persistent node "GlobalVariables",
/// loads the stored settings and the progress record when it starts, and stores the quit time on quit.
/// </summary>
public sealed class GlobalVariables : Component
{
    private static GlobalVariables? instance;

    /// <summary>How many times a menu controller has started in this process.</summary>
    public static int numberOfStart = 0;
    /// <summary>The player's coin balance; read it freely, change it only through <see cref="ChangeCoins"/>.</summary>
    public static int coins = 0;
    /// <summary>The first-level tutorial has been completed.</summary>
    public static bool tutorialPassed = false;
    /// <summary>The world being played: 1 first, 2 second, 0 third.</summary>
    [NumberedAs(typeof(WorldChoice))]
    public static int numberOfWorldSelected = WorldSelection.First;
    /// <summary>How many worlds are open, 1 to 3.</summary>
    public static int numberOfWorldUnlocked = 1;
    /// <summary>Stored at first run and loaded at every start; nothing else uses it.</summary>
    public static int numberOfLvl = 1;
    /// <summary>How many of the 14 ingredient buttons are open in the current level.</summary>
    public static int numberOfUnlockedIngredients = 5;
    /// <summary>How many of the 4 side-food buttons are open in the current level.</summary>
    public static int numberOfUnlockedSideFoods = 0;
    /// <summary>Stars over all three worlds.</summary>
    public static int currentStars = 0;
    /// <summary>Stars of world 1.</summary>
    public static int currentStarsWorld1 = 0;
    /// <summary>Stars of world 2.</summary>
    public static int currentStarsWorld2 = 0;
    /// <summary>Stars of world 3.</summary>
    public static int currentStarsWorld3 = 0;
    /// <summary>Where a scene change leads: 0 menus, 1 career, 2 Time Attack, 3 Chef Championship.</summary>
    [NumberedAs(typeof(SceneTarget))]
    public static int SceneToLoad = SceneTargets.Career;
    /// <summary>The level being played within its world, 1 to 60.</summary>
    public static int currentLevel = 0;
    /// <summary>0 Chef Championship, 1 level career, 2 Time Attack.</summary>
    [NumberedAs(typeof(GameMode))]
    public static int GameplayMode = GameplayModes.Career;
    /// <summary>Zero-based index of the highest open level of world 1.</summary>
    public static int maxLevelWorld1 = 0;
    /// <summary>Zero-based index of the highest open level of world 2.</summary>
    public static int maxLevelWorld2 = 0;
    /// <summary>Zero-based index of the highest open level of world 3.</summary>
    public static int maxLevelWorld3 = 0;
    /// <summary>When true no interstitial is shown: set by the shop's remove-ads button and read back from "RemoveAds" at start.</summary>
    public static bool removeAds = false;
    /// <summary>When true meal payments are doubled; nothing sets it.</summary>
    public static bool doubleCoins = false;

    /// <summary>The entries of world 1, index = level - 1.</summary>
    public string[] world1Stars = new string[LevelsPerWorld];
    /// <summary>The entries of world 2, index = level - 1.</summary>
    public string[] world2Stars = new string[LevelsPerWorld];
    /// <summary>The entries of world 3, index = level - 1.</summary>
    public string[] world3Stars = new string[LevelsPerWorld];
    /// <summary>The three world parts of the record as last read.</summary>
    public string[] allLevels = new string[Worlds];
    /// <summary>The record being built at first run.</summary>
    public string pom = "";

    /// <summary>
    /// The live component. When none is registered (or the registered one was destroyed) the loaded
    /// scenes are searched and the first live one found is registered.
    /// </summary>
    public static GlobalVariables? Instance
    {
        get
        {
            if (instance is { IsDestroyed: false }) return instance;
            instance = GameEngine.HasCurrent ? GameEngine.Current.Scenes.FindComponent<GlobalVariables>() : null;
            return instance;
        }
    }

    /// <summary>Adds the persistent node "GlobalVariables" to a scene being built (the splash does this once per process).</summary>
    public static GlobalVariables CreateNode(SceneRoot root) => root.AddRoot("GlobalVariables").AddComponent<GlobalVariables>();

    [ResetStatics]
    internal static void ResetStatics()
    {
        instance = null;
        numberOfStart = 0;
        coins = 0;
        tutorialPassed = false;
        numberOfWorldSelected = WorldSelection.First;
        numberOfWorldUnlocked = 1;
        numberOfLvl = 1;
        numberOfUnlockedIngredients = 5;
        numberOfUnlockedSideFoods = 0;
        currentStars = 0;
        currentStarsWorld1 = 0;
        currentStarsWorld2 = 0;
        currentStarsWorld3 = 0;
        SceneToLoad = SceneTargets.Career;
        currentLevel = 0;
        GameplayMode = GameplayModes.Career;
        maxLevelWorld1 = 0;
        maxLevelWorld2 = 0;
        maxLevelWorld3 = 0;
        removeAds = false;
        doubleCoins = false;
        CoinsChanged = null;
        CoinsMoved = null;
    }

    /// <summary>Loads the stored settings (or writes the first-run values), then the progress record, and registers this instance.</summary>
    public override void Start()
    {
        Engine.Screen.NeverSleep = true;
        var store = Services.Settings;
        if (store.HasKey(SettingsKeys.Coins)) LoadSettings(store);
        else WriteFirstRunSettings(store);
        Decor.Load(store);

        if (store.HasKey(SettingsKeys.AllLevels)) ReadLevels();
        else InitializeLevels();
        // The championship lock is worked out once at launch, so later writes of the quit time by anyone
        // cannot make the real time before them count as nothing.
        ChampionshipCooldown.Remaining(store, Services.Clock.Now);

        instance = this;
        Node.Name = "GlobalVariables";
        Engine.Scenes.DontDestroyOnLoad(Node);
    }

    /// <summary>Stores the quit time with the championship lock left at that moment (when one is recorded), then flushes.</summary>
    public override void OnApplicationQuit() => StoreLeavingTime();

    /// <summary>
    /// A pause stores its moment as a quit does, with the lock left then: the real time before the pause
    /// is counted, and a pause that never ends (the process is killed) still leaves the right pair stored.
    /// </summary>
    public override void OnApplicationPause(bool paused)
    {
        if (paused) StoreLeavingTime();
    }

    private static void StoreLeavingTime()
    {
        var store = Services.Settings;
        ChampionshipCooldown.Record(store, Services.Clock.Now);
        store.Flush();
    }

    private static void LoadSettings(ISettingsStore store)
    {
        coins = store.GetInt(SettingsKeys.Coins);
        if (store.GetInt(SettingsKeys.TutorialPassed) == 1) tutorialPassed = true;
        numberOfWorldUnlocked = store.HasKey(SettingsKeys.NumberOfWorldUnlocked) ? ReadWorldsUnlocked(store.GetInt(SettingsKeys.NumberOfWorldUnlocked)) : 1;
        numberOfLvl = store.GetInt(SettingsKeys.NumberOfLvl);
        numberOfUnlockedIngredients = store.GetInt(SettingsKeys.NumberOfUnlockedIngredients);
        numberOfUnlockedSideFoods = store.GetInt(SettingsKeys.NumberOfUnlockedSideFoods);
        // A player who switched adverts off keeps them off at every later start.
        removeAds = store.HasKey(SettingsKeys.RemoveAds);
        // Replaced at once by the progress record; read for the record's sake only.
        maxLevelWorld1 = store.GetInt(SettingsKeys.MaxLevelWorld1Loaded);
        maxLevelWorld2 = store.GetInt(SettingsKeys.MaxLevelWorld2Loaded);
        maxLevelWorld3 = store.GetInt(SettingsKeys.MaxLevelWorld3Loaded);
    }

    /// <summary>
    /// The kept count of open worlds as the game uses it: 1 to 3 (1 when the save lacks it). A count outside (a
    /// damaged or hand-edited save) is read as the nearest, with a log line; the stars then open what they open.
    /// </summary>
    internal static int ReadWorldsUnlocked(int stored)
    {
        int worlds = Math.Clamp(stored, 1, 3);
        if (worlds != stored) Services.Warning($"\"{SettingsKeys.NumberOfWorldUnlocked}\" holds {stored}, not 1 to 3: read as {worlds}");
        return worlds;
    }

    private static void WriteFirstRunSettings(ISettingsStore store)
    {
        store.SetInt(SettingsKeys.TutorialPassed, 0);
        store.SetInt(SettingsKeys.Coins, coins);
        store.SetInt(SettingsKeys.NumberOfWorldUnlocked, numberOfWorldUnlocked);
        store.SetInt(SettingsKeys.NumberOfLvl, numberOfLvl);
        store.SetInt(SettingsKeys.NumberOfUnlockedIngredients, numberOfUnlockedIngredients);
        store.SetInt(SettingsKeys.NumberOfUnlockedSideFoods, numberOfUnlockedSideFoods);
        StoreMaxLevels(store);
        store.Flush();
    }

    private static void StoreMaxLevels(ISettingsStore store)
    {
        store.SetInt(SettingsKeys.MaxLevelWorld1Stored, maxLevelWorld1);
        store.SetInt(SettingsKeys.MaxLevelWorld2Stored, maxLevelWorld2);
        store.SetInt(SettingsKeys.MaxLevelWorld3Stored, maxLevelWorld3);
    }

    private const int Worlds = ProgressRecord.Worlds;
    private const int LevelsPerWorld = ProgressRecord.LevelsPerWorld;

    /// <summary>Writes the first-run progress record (first level of each world open), then reads it.</summary>
    public void InitializeLevels()
    {
        pom = ProgressRecord.FirstRun();
        Services.Settings.SetString(SettingsKeys.AllLevels, pom);
        Services.Settings.Flush();
        ReadLevels();
    }

    /// <summary>Stars over all worlds that open the second world, and the third.</summary>
    public const int StarsToOpenSecondWorld = 150, StarsToOpenThirdWorld = 310;

    /// <summary>
    /// Reads the progress record and recomputes the star totals, the highest open level of each world
    /// and the number of open worlds (150 stars open the second, 310 the third; never fewer than before).
    /// A record that does not read is kept under "AllLevelsUnreadable" and replaced by one rebuilt
    /// from every entry that does read.
    /// </summary>
    public void ReadLevels()
    {
        var store = Services.Settings;
        var stored = store.GetString(SettingsKeys.AllLevels);
        var worlds = ProgressRecord.Parse(stored, out var intact);
        if (!intact) RepairRecord(store, stored, worlds);

        allLevels = [.. worlds.Select(w => string.Join(ProgressRecord.LevelSeparator, w))];
        world1Stars = worlds[0];
        world2Stars = worlds[1];
        world3Stars = worlds[2];

        currentStars = currentStarsWorld1 = currentStarsWorld2 = currentStarsWorld3 = 0;
        for (int i = 0; i < LevelsPerWorld; i++)
        {
            if (world1Stars[i] != ProgressRecord.Locked) { maxLevelWorld1 = i; currentStarsWorld1 += Stars(world1Stars[i]); }
            if (world2Stars[i] != ProgressRecord.Locked) { maxLevelWorld2 = i; currentStarsWorld2 += Stars(world2Stars[i]); }
            if (world3Stars[i] != ProgressRecord.Locked) { maxLevelWorld3 = i; currentStarsWorld3 += Stars(world3Stars[i]); }
        }
        currentStars = currentStarsWorld1 + currentStarsWorld2 + currentStarsWorld3;
        if (currentStars >= StarsToOpenThirdWorld) numberOfWorldUnlocked = Math.Max(numberOfWorldUnlocked, 3);
        else if (currentStars >= StarsToOpenSecondWorld) numberOfWorldUnlocked = Math.Max(numberOfWorldUnlocked, 2);

        StoreMaxLevels(store);
        store.SetInt(SettingsKeys.NumberOfWorldUnlocked, numberOfWorldUnlocked);
        store.Flush();
        Services.Info("Ukupno ima zvezdica " + currentStars.ToString(CultureInfo.InvariantCulture));
    }

    private static void RepairRecord(ISettingsStore store, string stored, string[][] worlds)
    {
        var rebuilt = ProgressRecord.Join(worlds[0], worlds[1], worlds[2]);
        store.SetString(SettingsKeys.AllLevelsUnreadable, stored);
        store.SetString(SettingsKeys.AllLevels, rebuilt);
        store.Flush();
        Services.Error(("The level progress record could not be read; the original text is kept under \"" +
            SettingsKeys.AllLevelsUnreadable + "\" and the record was rebuilt from its readable entries").Colored(Colors.red));
    }

    private static int Stars(string entry) => ProgressRecord.ReadEntry(entry) ?? 0;

    /// <summary>
    /// Records <paramref name="newStars"/> for <c>currentLevel</c> in world <paramref name="numberOfWorldSelected"/>
    /// (1, 2, or 0 for the third) when it is not worse than the stars already won, opens the next level,
    /// and stores the record. Totals and open worlds are recomputed by the next <see cref="ReadLevels"/>.
    /// </summary>
    public void ChangeStarsOnWorld(int numberOfWorldSelected, int newStars)
    {
        var level = currentLevel;
        var stars = numberOfWorldSelected switch { WorldSelection.First => world1Stars, WorldSelection.Second => world2Stars, WorldSelection.Third => world3Stars, _ => null };
        if (stars is not null && (level < 1 || level > LevelsPerWorld))
        {
            Services.Error($"ChangeStarsOnWorld: level {level} is not a level of a world; the record is left as it was");
            stars = null;
        }
        if (stars is not null)
        {
            if (newStars >= Stars(stars[level - 1])) stars[level - 1] = newStars.ToString(CultureInfo.InvariantCulture);
            if (numberOfWorldSelected == WorldSelection.First)
                Services.Info("currentLevel " + level.ToString(CultureInfo.InvariantCulture) + " maxLevelWorld1 " + maxLevelWorld1.ToString(CultureInfo.InvariantCulture));
            if (level < LevelsPerWorld && stars[level] == ProgressRecord.Locked)
            {
                switch (numberOfWorldSelected)
                {
                    case WorldSelection.First: maxLevelWorld1 = level; break;
                    case WorldSelection.Second: maxLevelWorld2 = level; break;
                    default: maxLevelWorld3 = level; break;
                }
                stars[level] = "0";
            }
        }

        Services.Settings.SetString(SettingsKeys.AllLevels, ProgressRecord.Join(world1Stars, world2Stars, world3Stars));
        Services.Settings.Flush();

        if (stars is not null && level == LevelsPerWorld) HideNextLevelButton();
    }

    /// <summary>After the last level of a world the win menu offers no next level; the restart button takes its place and a button to the world chooser the middle.</summary>
    private void HideNextLevelButton()
    {
        var winMenu = Engine.Scenes.FindOrNull(StatePaths.WinMenu);
        if (winMenu is null)
        {
            Services.Warning("ChangeStarsOnWorld: no \"WinMenu\" in the scene to hide the next-level button of");
            return;
        }
        winMenu.Find(StatePaths.NextButton).SetActive(false);
        winMenu.Find(StatePaths.RestartGlow).SetActive(false);
        var restart = winMenu.Find(StatePaths.RestartButton);
        restart.LocalPosition = new System.Numerics.Vector3(208f, -2.6f, 0f);
        // The button sits a little lower there; its caption stays on the line of the others.
        if (restart.FindOrNull(StatePaths.ButtonCaption) is { } caption) caption.AnchoredPosition += new System.Numerics.Vector2(0, 2.6f);
        // The way on is to the next world: the world chooser's button takes the middle, with the glow of the way on.
        winMenu.FindOrNull(StatePaths.WorldsButton)?.SetActive(true);
        winMenu.FindOrNull(StatePaths.WorldsGlow)?.SetActive(true);
    }

    /// <summary>Diagnostic: logs how many world parts <paramref name="msg"/> splits into at "%".</summary>
    public void GetStars(string msg)
    {
        var parts = msg.Split(ProgressRecord.WorldSeparator);
        Services.Info("Ima ih ".Colored(Colors.magenta) + parts.Length.ToString(CultureInfo.InvariantCulture));
    }

    // Where the coin balance changes: one writer, and the announcement every coin label listens to.
    /// <summary>Announced with the new balance after every change made through <see cref="ChangeCoins"/>.</summary>
    public static event Action<int>? CoinsChanged;

    /// <summary>
    /// Announced after <see cref="CoinsChanged"/> with the change itself and why it happened, for those that keep
    /// the history of the balance (the records).
    /// </summary>
    public static event Action<int, CoinSource>? CoinsMoved;

    /// <summary>
    /// Changes the balance by <paramref name="amount"/> coins (negative to spend), stores "coins", flushes,
    /// and announces the new balance. Every change of the balance goes through here, saying why
    /// (<paramref name="source"/>), so the records see every coin; the balance stops at the int range's ends
    /// rather than wrapping, and the records hear the coins that really moved (none at a full purse). The balance
    /// and the record of the coins are kept together, as one player action (or as part of the action already
    /// open: a prize, a daily reward).
    /// </summary>
    public static void ChangeCoins(int amount, CoinSource source)
    {
        using var action = Services.Settings.BeginAction(PlayerActions.Coins);
        int before = coins;
        coins = Saturating.Add(coins, amount);
        Services.Settings.SetInt(SettingsKeys.Coins, coins);
        Services.Settings.Flush();
        CoinsChanged?.Invoke(coins);
        CoinsMoved?.Invoke(Saturating.Subtract(coins, before), source);
    }

    /// <summary>
    /// The coin counter, run by the caller as a timed routine: changes the balance by
    /// <paramref name="kolicina"/> coins at once (stored and flushed), then counts the number shown in
    /// <paramref name="moneyText"/> to the new value in steps of a tenth of the amount every 0.07 s,
    /// and finally shows the stored balance. While it counts (until it ends, however it ends), an
    /// <see cref="ICoinCounterLabel"/> on the label leaves the label to the counter. <paramref name="source"/>
    /// says why, for the records.
    /// </summary>
    public static IEnumerator<Wait> moneyCounter(int kolicina, Text moneyText, CoinSource source)
    {
        Services.Info("MoneyCounter " + kolicina.ToString(CultureInfo.InvariantCulture));
        // Held before the change, so the announcement leaves the number the count starts from.
        var label = moneyText.Node.GetComponent<ICoinCounterLabel>();
        label?.HoldForCounter();
        try
        {
            ChangeCoins(kolicina, source);
            if (!CoinFigures.TryParse(moneyText.Value, out var shown))
            {
                Services.Error($"MoneyCounter: the coin display shows '{moneyText.Value}', not a whole number");
                yield break;
            }
            int target = Saturating.Add(shown, kolicina);
            int step = kolicina >= 10 || kolicina <= -10 ? kolicina / 10 : Math.Sign(kolicina);
            while (true)
            {
                bool reached = kolicina >= 0 ? shown >= target : shown <= target;
                if (reached)
                {
                    moneyText.Value = CoinFigures.Format(coins);
                    yield break;
                }
                shown = Saturating.Add(shown, step);
                moneyText.Value = CoinFigures.Format(shown);
                yield return Wait.Seconds(0.07);
            }
        }
        // A count that is stopped midway (its component switched off or gone) lets go of the label too.
        finally { label?.ReleaseFromCounter(); }
    }
}
