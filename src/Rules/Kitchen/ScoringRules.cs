using PattyRush.Shared;

namespace PattyRush.Rules;

/// <summary>
/// What an order earns and what a level's score is worth: the price of a meal, the payment, and the stars
/// against the level's goal. (How big a tip looks is the art's <see cref="SpriteKeys.Ui.TipLook"/>.)
/// </summary>
public static class ScoringRules
{
    /// <summary>Coins each layer and side food put right on the tray adds to the order's price; a wrong tap loses them all.</summary>
    public const int PricePerItem = 1;

    /// <summary>The coins that <paramref name="points"/> points (a meal's price or a tip) pay: as many, twice as many while double coins is on.</summary>
    public static int Coins(int points, bool doubleCoins) => doubleCoins ? 2 * points : points;

    /// <summary>
    /// Stars for a score against a goal, with whole-number thresholds: 0 below the goal, 1 up to a
    /// tenth above it, 2 up to three tenths above it, 3 beyond.
    /// </summary>
    public static int Stars(int score, int goal)
    {
        if (score < goal) return 0;
        if (score <= goal + goal * 10 / 100) return 1;
        if (score <= goal + goal * 30 / 100) return 2;
        return 3;
    }
}
