namespace PattyRush.Rules;

/// <summary>Why the coin balance changed: told to the one coin writer by each of its callers.</summary>
public enum CoinSource
{
    /// <summary>A served order's payment.</summary>
    Meal,
    /// <summary>A collected tip coin.</summary>
    Tip,
    /// <summary>The prize of a championship place.</summary>
    Championship,
    /// <summary>The daily reward's collect.</summary>
    DailyReward,
    /// <summary>A rewarded video's coins.</summary>
    Video,
    /// <summary>A boost bought on the goal pop-up.</summary>
    Boost,
    /// <summary>A clock power-up bought during play.</summary>
    PowerUp,
    /// <summary>Coins given by a test operation (the driver, a developer).</summary>
    Gift,
    /// <summary>A look bought for the kitchen in the decor panel.</summary>
    Decor,
}
