using System.Globalization;
using PattyRush.Game.Platform;

namespace PattyRush.Game.State;

public sealed partial class GlobalVariables
{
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
}
