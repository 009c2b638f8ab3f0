/*
 * Builds the table of achievements, pairing each goal with a function that reads the matching
 * progress out of the play facts. Nothing is stored here: a caller asks for the list with the
 * number of customer kinds, then Achievement compares progress with goal to decide what is earned
 * and what the bar shows. Counts are handed over uncapped, since ShownProgress does the clamping.
 * The world entries read indexes 0 to 2 of LevelsWonPerWorld, so the facts must hold at least
 * three worlds. An achievement's name also picks its medal picture, so renaming one changes the
 * sprite key asked for.
 */
using PattyRush.Shared;

namespace PattyRush.Rules;

/// <summary>The achievements, in the order the panel lists them; each is decided on <see cref="PlayFacts"/> alone.</summary>
public static class AchievementRules
{
    /// <summary>Levels in a world: winning them all completes it.</summary>
    public const int LevelsPerWorld = 60;

    /// <summary>
    /// Turns a yes-or-no fact into progress for a goal of 1, so single deeds pass the same
    /// "progress at least goal" test as counted ones. With 4 championships won the condition is
    /// true and gives 1, which meets the goal; with none it gives 0 and the achievement stays
    /// unearned.
    /// </summary>
    private static int Flag(bool done) => done ? 1 : 0;

    /// <summary>The achievements; <paramref name="customerKinds"/> is the number of kinds in the customer table.</summary>
    public static IReadOnlyList<Achievement> All(int customerKinds) =>
    [
        new("first-level", "First Shift", "Finish your first level.", 1, f => Flag(f.CareerLevelsFinished > 0)),
        new("three-stars", "Top Marks", "Win 3 stars on a level.", 1, f => Flag(f.ThreeStarLevels > 0)),
        new("world-1", "World 1 Complete", "Win every level of world 1.", LevelsPerWorld, f => f.LevelsWonPerWorld[0]),
        new("world-2", "World 2 Complete", "Win every level of world 2.", LevelsPerWorld, f => f.LevelsWonPerWorld[1]),
        new("world-3", "World 3 Complete", "Win every level of world 3.", LevelsPerWorld, f => f.LevelsWonPerWorld[2]),
        new("no-wrong-tap", "Steady Hands", "Win a level without a wrong tap.", 1, f => Flag(f.WonWithoutWrongTap)),
        new("hundred-orders-day", "Rush Hour", "Serve 100 orders in one day.", 100, f => f.MostOrdersInADay),
        new("ten-tips-level", "Tip Jar", "Collect 10 tips in one level.", 10, f => f.MostTipsInALevel),
        new("all-customers", "All Welcome", "Serve every kind of customer.", Math.Max(customerKinds, 1), f => f.CustomerKindsServed),
        new("championship-win", "Chef Champion", "Win a Chef Championship.", 1, f => Flag(f.ChampionshipsWon > 0)),
        new("time-attack-30", "Against the Clock", "Serve 30 orders in one Time Attack run.", 30, f => f.MostTimeAttackOrders),
        new("time-attack-runs", "Speed Demon", "Play 10 Time Attack runs.", 10, f => f.TimeAttackRuns),
        new("fifty-levels", "Regular", "Finish 50 levels.", 50, f => f.CareerLevelsFinished),
        new("thousand-orders", "Burger Machine", $"Serve {CoinFigures.Format(1000)} orders.", 1000, f => f.OrdersServed),
        new("stars-150", "Star Collector", "Collect 150 stars.", 150, f => f.Stars),
        new("coins-10000", "Full Register", $"Earn {CoinFigures.Format(10000)} coins from meals and tips.", 10000, f => f.CoinsFromLevels),
        new("big-spender", "Big Spender", "Buy 10 boosts or power-ups.", 10, f => f.Purchases),
        new("perfect-streak", "On Fire", "Win 3 stars on 5 levels in a row.", 5, f => f.LongestThreeStarStreak),
        new("no-lost-customer", "Happy Customers", "Win a level where no customer left angry.", 1, f => Flag(f.WonWithoutLostCustomer)),
        new("daily-7", "Loyal Regular", "Collect the daily reward 7 times.", 7, f => f.DailyRewards),
        new("decor-first", "House Proud", "Buy a new look for a kitchen.", 1, f => Flag(f.DecorBought > 0)),
        new("decor-ten", "Interior Designer", "Buy 10 looks for your kitchens.", 10, f => f.DecorBought),
    ];

    /// <summary>The medal picture of an achievement.</summary>
    public static string Picture(Achievement a) => SpriteKeys.Ui.Medal(a.Name);
}
