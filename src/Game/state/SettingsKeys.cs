using PattyRush.Rules;

namespace PattyRush.Game.State;

/// <summary>
/// Every key the game keeps in the settings store, spelled exactly as stored (player files depend on
/// the spelling, trailing spaces included). Integers absent from the store read as 0, floats as 0 and
/// strings as empty unless <see cref="All"/> says otherwise. Every read and write goes through these names.
/// </summary>
public static class SettingsKeys
{
    /// <summary>int: the coin balance. Its absence marks the first run (then written as 0).</summary>
    public const string Coins = "coins";
    /// <summary>int: 1 once the first-level tutorial is done; first run writes 0.</summary>
    public const string TutorialPassed = "tutorialPassed";
    /// <summary>int: worlds open, 1 to 3; first run writes 1.</summary>
    public const string NumberOfWorldUnlocked = "numberOfWorldUnlocked";
    /// <summary>int: stored at first run (1) and loaded at start; nothing else uses it.</summary>
    public const string NumberOfLvl = "numberOfLvl";
    /// <summary>int: ingredient buttons open; first run writes 5.</summary>
    public const string NumberOfUnlockedIngredients = "numberOfUnlockedIngredients";
    /// <summary>int: side-food buttons open; first run writes 0.</summary>
    public const string NumberOfUnlockedSideFoods = "numberOfUnlockedSideFoods";

    /// <summary>int, trailing space: highest open level index of world 1, written after every star count; read by nothing.</summary>
    public const string MaxLevelWorld1Stored = "maxLevelWorld1 ";
    /// <summary>int, trailing space: highest open level index of world 2, written after every star count.</summary>
    public const string MaxLevelWorld2Stored = "maxLevelWorld2 ";
    /// <summary>int, trailing space: highest open level index of world 3, written after every star count.</summary>
    public const string MaxLevelWorld3Stored = "maxLevelWorld3 ";
    /// <summary>int, no trailing space: read at start (absent 0) and replaced at once by the progress record; never written.</summary>
    public const string MaxLevelWorld1Loaded = "maxLevelWorld1";
    /// <summary>int, no trailing space: read at start, never written.</summary>
    public const string MaxLevelWorld2Loaded = "maxLevelWorld2";
    /// <summary>int, no trailing space: read at start, never written.</summary>
    public const string MaxLevelWorld3Loaded = "maxLevelWorld3";

    /// <summary>string: the level progress record (three worlds of 60 entries).</summary>
    public const string AllLevels = "AllLevels";
    /// <summary>string: a copy of an "AllLevels" text that could not be read, kept when the record is rebuilt.</summary>
    public const string AllLevelsUnreadable = "AllLevelsUnreadable";
    /// <summary>float: championship cooldown seconds left; its presence says a cooldown was stored.</summary>
    public const string ChefTimer = "ChefTimer";
    /// <summary>string: local date and time of the last quit, pause or championship entry (see <c>LocalTimeText</c>).</summary>
    public const string VremeQuit = "VremeQuit";
    /// <summary>int: whether the championship was played and its cooldown runs.</summary>
    public const string ChefPlayed = "ChefPlayed";
    /// <summary>int, desktop edition: 1 while a watched "better odds" video waits for the next championship entry, else 0.</summary>
    public const string ChefVideoWatched = "ChefVideoWatched";
    /// <summary>int: launch counter for the rate prompt and start-up interstitials (absent 0).</summary>
    public const string AppStartedNumber = "appStartedNumber";
    /// <summary>int: 1 once the player has rated or declined (absent 0).</summary>
    public const string AlreadyRated = "alreadyRated";
    /// <summary>marker: its absence makes the main menu show the special offer; nothing writes it.</summary>
    public const string DoubleCoins = "DoubleCoins";
    /// <summary>int: never written; read into a value nothing uses.</summary>
    public const string SixDayCount = "SixDayCount";
    /// <summary>int: the daily-reward day awarded last, 0 none yet, 1 to 6.</summary>
    public const string LevelReward = "LevelReward";
    /// <summary>string, desktop edition: the date ("yyyy-MM-dd") a daily reward was last awarded, so a day awards once.</summary>
    public const string DailyRewardDay = "DailyRewardDay";
    /// <summary>string, desktop edition: the day ("yyyy-MM-dd") of the daily reward last paid, stored with its coins.</summary>
    public const string DailyRewardPaidDay = "DailyRewardPaidDay";
    /// <summary>int, desktop edition: how many open worlds the main menu has announced (absent 1).</summary>
    public const string WorldsAnnounced = "WorldsAnnounced";
    /// <summary>string, desktop edition: the finish times (comma-separated, see <c>LocalTimeText</c>) of the rewarded videos of the last day, oldest first.</summary>
    public const string RewardedVideoTimes = "RewardedVideoTimes";
    /// <summary>string, desktop edition: the decor looks bought, comma-separated choice ids ("w1-wall-1,w2-tray-2").</summary>
    public const string DecorOwned = "DecorOwned";
    /// <summary>string, desktop edition: the decor looks in use, comma-separated choice ids, at most one a place of a world.</summary>
    public const string DecorUsed = "DecorUsed";
    /// <summary>int: 1 sound effects on, 0 off; absent means on. Its presence decides whether both sound keys load.</summary>
    public const string SoundOn = "SoundOn";
    /// <summary>int: 1 music on, 0 off; absent means on. Written together with <see cref="SoundOn"/>.</summary>
    public const string MusicOn = "MusicOn";
    /// <summary>int: marker written when ads are switched off by the test operation.</summary>
    public const string RemoveAds = "RemoveAds";
    /// <summary>int: 1 once a level from 8 up was set up (hints boost open).</summary>
    public const string BoostHints = "BoostHints";
    /// <summary>int: 1 once a level from 32 up was set up (tip-master boost open).</summary>
    public const string BoostMagnet = "BoostMagnet";
    /// <summary>int: 1 once a level from 48 up was set up (happy-time boost open).</summary>
    public const string BoostHappines = "BoostHappines";
    /// <summary>int: 1 once a level from 11 up was set up outside the championship (time freeze open).</summary>
    public const string PowerUpFreezeTime = "PowerUpFreezeTime";
    /// <summary>int: 1 once a level from 21 up was set up outside the championship (add time open).</summary>
    public const string PowerUpAddTime = "PowerUpAddTime";

    /// <summary>The whole table: name, type and what an absent key reads as (null: nothing reads it).</summary>
    public static readonly IReadOnlyList<SettingKey> All =
    [
        new(Coins, SettingType.Int, 0, "Coin balance; absence marks the first run"),
        new(TutorialPassed, SettingType.Int, 0, "1 once the first-level tutorial is done"),
        new(NumberOfWorldUnlocked, SettingType.Int, 0, "Worlds open, 1 to 3"),
        new(NumberOfLvl, SettingType.Int, 0, "Stored and loaded; no other use"),
        new(NumberOfUnlockedIngredients, SettingType.Int, 0, "Ingredient buttons open"),
        new(NumberOfUnlockedSideFoods, SettingType.Int, 0, "Side-food buttons open"),
        new(MaxLevelWorld1Stored, SettingType.Int, null, "Highest open level index, world 1"),
        new(MaxLevelWorld2Stored, SettingType.Int, null, "Highest open level index, world 2"),
        new(MaxLevelWorld3Stored, SettingType.Int, null, "Highest open level index, world 3"),
        new(MaxLevelWorld1Loaded, SettingType.Int, 0, "Read at start, replaced by the progress record"),
        new(MaxLevelWorld2Loaded, SettingType.Int, 0, "Read at start, replaced by the progress record"),
        new(MaxLevelWorld3Loaded, SettingType.Int, 0, "Read at start, replaced by the progress record"),
        new(AllLevels, SettingType.String, "", "The level progress record"),
        new(AllLevelsUnreadable, SettingType.String, null, "An unreadable progress record, kept as found"),
        new(ChefTimer, SettingType.Float, 0f, "Championship cooldown: seconds left"),
        new(VremeQuit, SettingType.String, "", "Local date and time of the last quit, pause or championship entry"),
        new(ChefPlayed, SettingType.Int, null, "Whether the championship was played"),
        new(ChefVideoWatched, SettingType.Int, 0, "A watched video favours the next championship entry (desktop edition)"),
        new(AppStartedNumber, SettingType.Int, 0, "Launch counter"),
        new(AlreadyRated, SettingType.Int, 0, "1 once the player has rated or declined"),
        new(DoubleCoins, SettingType.Marker, null, "Absence shows the special offer"),
        new(SixDayCount, SettingType.Int, 0, "Never written"),
        new(LevelReward, SettingType.Int, 0, "Daily-reward day awarded last"),
        new(DailyRewardDay, SettingType.String, "", "Date of the last daily reward awarded (desktop edition)"),
        new(DailyRewardPaidDay, SettingType.String, "", "Day of the last daily reward paid (desktop edition)"),
        new(WorldsAnnounced, SettingType.Int, 1, "Open worlds the main menu has announced (desktop edition)"),
        new(RewardedVideoTimes, SettingType.String, "", "Finish times of the last day's rewarded videos (desktop edition)"),
        new(DecorOwned, SettingType.String, "", "Decor looks bought, comma-separated ids (desktop edition)"),
        new(DecorUsed, SettingType.String, "", "Decor looks in use, comma-separated ids (desktop edition)"),
        new(SoundOn, SettingType.Int, 1, "1 sound effects on, 0 off"),
        new(MusicOn, SettingType.Int, 1, "1 music on, 0 off"),
        new(RemoveAds, SettingType.Int, null, "Adverts switched off in the shop; read at start"),
        new(BoostHints, SettingType.Int, null, "Hints boost open"),
        new(BoostMagnet, SettingType.Int, null, "Tip-master boost open"),
        new(BoostHappines, SettingType.Int, null, "Happy-time boost open"),
        new(PowerUpFreezeTime, SettingType.Int, null, "Time freeze open"),
        new(PowerUpAddTime, SettingType.Int, null, "Add time open"),
    ];

    private static readonly Dictionary<string, SettingKey> ByName = All.ToDictionary(k => k.Name, StringComparer.Ordinal);

    /// <summary>
    /// Why a stored value can't serve <paramref name="key"/> (null when it can): a type other than the
    /// table's, or a progress record that is not in its form. Keys outside the table serve as they are.
    /// </summary>
    public static string? ProblemWith(string key, object value)
    {
        if (!ByName.TryGetValue(key, out var entry) || entry.Type == SettingType.Marker) return null;
        var (expected, name) = entry.Type switch
        {
            SettingType.Int => (typeof(int), "an int"),
            SettingType.Float => (typeof(float), "a float"),
            _ => (typeof(string), "a string"),
        };
        if (value.GetType() != expected) return $"holds {KindOf(value)} where {name} belongs";
        if (key == AllLevels)
        {
            ProgressRecord.Parse((string)value, out var intact);
            if (!intact) return "is not a readable progress record";
        }
        return null;
    }

    private static string KindOf(object value) => value switch { int => "an int", float => "a float", string => "a string", _ => "a " + value.GetType().Name };
}
