using PattyRush.Game.Platform;
using PattyRush.Game.State;
using PattyRush.Rules;

namespace PattyRush.Game.Records;

/// <summary>
/// Keeps the records file up to date as the player plays. A level's events are counted in a
/// <see cref="LevelTally"/> and written once, when the level ends; every other change of the balance, a purchase
/// in the level included, is written as it happens.
/// </summary>
public static class PlayRecorder
{
    /// <summary>The level being played, or null in the menus and the championship.</summary>
    public static LevelTally? Current { get; private set; }

    [ResetStatics]
    internal static void ResetStatics() => Current = null;

    /// <summary>
    /// A career level (1 to 60) or a Time Attack run starts in stored world <paramref name="numberOfWorldSelected"/>;
    /// <paramref name="assist"/> for a career level played in assist mode.
    /// </summary>
    public static void BeginLevel(int gameplayMode, int numberOfWorldSelected, int level, bool assist = false)
    {
        bool career = gameplayMode == GameplayModes.Career;
        Current = new LevelTally(career ? LevelRecord.Career : LevelRecord.TimeAttack,
            WorldSelection.ToArtWorld(numberOfWorldSelected), career ? level : 0, career && assist);
    }

    /// <summary>
    /// The balance changed by <paramref name="amount"/> for <paramref name="source"/>. Meals and tips belong to the
    /// level's record; anything else, a purchase in a level included, is written now, as it is paid (a level
    /// also counts its purchases), so a game that ends in the middle of a level keeps what was spent in it.
    /// </summary>
    public static void CoinsChanged(int amount, CoinSource source)
    {
        if (source == CoinSource.Meal) return;
        if (source == CoinSource.Tip)
        {
            if (Current is { } level) level.TipsCollected = Saturating.Add(level.TipsCollected, 1);
            return;
        }
        if (Current is { } tally)
        {
            if (source == CoinSource.Boost) tally.BoostsBought = Saturating.Add(tally.BoostsBought, 1);
            if (source == CoinSource.PowerUp) tally.PowerUpsBought = Saturating.Add(tally.PowerUpsBought, 1);
        }
        PlayerRecords.AddCoinEvent(new CoinEvent(source, amount, Services.Clock.Now));
        SaveWithAchievements();
    }

    /// <summary>Writes the level in progress with its final totals and saves; null when no level was in progress.</summary>
    public static LevelRecord? FinishLevel(int score, int goal, int stars, int ordersServed, int mealCoins, int tipCoins)
    {
        if (Current is not { } tally) return null;
        Current = null;
        var record = tally.ToRecord(score, goal, stars, ordersServed, mealCoins, tipCoins, Services.Clock.Now);
        PlayerRecords.AddLevel(record);
        SaveWithAchievements();
        return record;
    }

    /// <summary>The kitchen is left before its level ended: no level is written (its purchases were, as they were paid).</summary>
    public static void LeaveLevel() => Current = null;

    /// <summary>Writes a championship entry (place 1 to 3 and its prize) and saves.</summary>
    public static void RecordChampionship(int place, int coins)
    {
        var entry = new ChampionshipEntry(place, coins, Services.Clock.Now);
        PlayerRecords.AddChampionship(entry);
        SaveWithAchievements();
    }

    /// <summary>A record was added: the achievements it earns are written with it, in the same save.</summary>
    private static void SaveWithAchievements()
    {
        Achievements.AchievementBook.Update();
        Services.Records.Save();
    }
}
