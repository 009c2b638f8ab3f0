namespace PattyRush.Game.Platform;

/// <summary>
/// The names of the player actions whose writes are kept together (<see cref="ISettingsStore.BeginAction"/>),
/// one place each in the game: a level's result, a Time Attack run's end, a championship's submit, a daily
/// reward's collect, a video's reward, a decor look bought, and any change of the balance with its record (a purchase).
/// </summary>
public static class PlayerActions
{
    public const string LevelResult = "level result";
    public const string TimeAttackResult = "time attack result";
    public const string ChampionshipSubmit = "championship submit";
    public const string DailyReward = "daily reward";
    public const string VideoReward = "video reward";
    /// <summary>A decor look bought: the balance, its coin event and the lists of looks owned and in use.</summary>
    public const string DecorPurchase = "decor purchase";
    /// <summary>A change of the balance on its own: a purchase, a meal, a tip, a gift.</summary>
    public const string Coins = "coins";
}
