using PattyRush.Engine;
using PattyRush.Engine.Scene;
using PattyRush.Rules;

namespace PattyRush.Game.State;

/// <summary>
/// The process-wide game state. Its fields are class-level, one value for the whole process, read and
/// written directly by every scene; the component itself sits on the persistent node "GlobalVariables",
/// loads the stored settings and the progress record when it starts, and stores the quit time on quit.
/// </summary>
public sealed partial class GlobalVariables : Component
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
}
