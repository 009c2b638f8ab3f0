/*
 * Runs each achievement against two small histories, one that must not earn it and one that must.
 * The helpers build level and run records, Cases pairs the histories under the achievement's name,
 * and History turns its records into the PlayFacts that the conditions read. A separate fact
 * compares the names in Cases with the rules and the medal sprites, so an achievement cannot be
 * added without a case here.
 */
namespace PattyRush.Rules.Tests.Records;

/// <summary>Each achievement's condition over a recorded history: just short of it, and just earned.</summary>
public sealed class AchievementRulesTests
{
    /// <summary>
    /// Shifts from this moment are whole days, so records with the same day value share a calendar
    /// date.
    /// </summary>
    private static readonly DateTime Day = new(2026, 5, 1, 18, 0, 0);
    /// <summary>
    /// Handed to AchievementRules.All as the number of customer kinds; the all-customers case earns
    /// its medal with kinds 0 to 5 spread over two levels.
    /// </summary>
    private const int Kinds = 6;

    /// <summary>
    /// The defaults give a one-star win with one wrong tap and one lost customer, so a case about
    /// clean play has to ask for zero itself. Changing a default can tip the short histories of
    /// several cases over their condition.
    /// </summary>
    private static LevelRecord Career(int world = 1, int level = 1, int stars = 1, int served = 5, int wrong = 1, int lost = 1,
        int tips = 0, int[]? kinds = null, int meal = 0, int tipCoins = 0, int boosts = 0, int powerUps = 0, int day = 0, bool assist = false) =>
        new(LevelRecord.Career, world, level, 100, 90, stars, Day.AddDays(day), served, lost, kinds, wrong, served * 4,
            meal, tipCoins, tips, boosts, powerUps, 90, assist);

    /// <summary>
    /// A run has level 0 and no stars. It adds to the thousand orders (990 + 10), but does not
    /// count among the fifty levels and does not break a streak of three-star levels.
    /// </summary>
    private static LevelRecord Run(int served) => new(LevelRecord.TimeAttack, 1, 0, served * 10, 0, 0, Day, served);

    /// <summary>
    /// Gives levels 1 to count of one world, each once, so Levels(1, 60) is a whole world won.
    /// </summary>
    private static IEnumerable<LevelRecord> Levels(int world, int count, int stars = 1) =>
        Enumerable.Range(1, count).Select(l => Career(world, l, stars));

    /// <summary>(achievement, a history just short of it, the same history earning it).</summary>
    public static TheoryData<string, History, History> Cases => new()
    {
        { "first-level", new([]), new([Career(stars: 0)]) },
        { "three-stars", new([Career(stars: 2)]), new([Career(stars: 3)]) },
        { "world-1", new([.. Levels(1, 59), Career(1, 60, stars: 0), .. Levels(2, 60)]), new([.. Levels(1, 60)]) },
        { "world-2", new([.. Levels(2, 59), .. Levels(2, 59)]), new([.. Levels(2, 60)]) },
        { "world-3", new([.. Levels(3, 59)]), new([.. Levels(3, 59), Career(3, 60)]) },
        { "no-wrong-tap", new([Career(wrong: 1), Career(wrong: 0, stars: 0), Career(wrong: 0, served: 0)]), new([Career(wrong: 0)]) },
        { "hundred-orders-day", new([Career(served: 60), Career(served: 60, day: 1)]), new([Career(served: 60), Career(served: 40)]) },
        { "ten-tips-level", new([Career(tips: 9), Career(tips: 9)]), new([Career(tips: 10)]) },
        { "all-customers", new([Career(kinds: [0, 1, 2]), Career(kinds: [2, 3, 4])]), new([Career(kinds: [0, 1, 2]), Career(kinds: [3, 4, 5])]) },
        { "championship-win", new([], Championships: [new(2, 500, Day), new(3, 100, Day)]), new([], Championships: [new(1, 1000, Day)]) },
        { "time-attack-30", new([Run(29), Run(29)]), new([Run(30)]) },
        { "time-attack-runs", new([.. Enumerable.Repeat(Run(3), 9)]), new([.. Enumerable.Repeat(Run(3), 10)]) },
        { "fifty-levels", new([.. Enumerable.Repeat(Career(), 49), Run(5)]), new([.. Enumerable.Repeat(Career(stars: 0), 50)]) },
        { "thousand-orders", new([Career(served: 999)]), new([Career(served: 990), Run(10)]) },
        // Stars won with assist count as any.
        { "stars-150", new([.. Levels(1, 49, stars: 3), Career(1, 1, stars: 3), Career(1, 50, stars: 2)]), new([.. Levels(1, 49, stars: 3), Career(1, 50, stars: 3, assist: true)]) },
        { "coins-10000", new([Career(meal: 9000, tipCoins: 999)]), new([Career(meal: 9000, tipCoins: 1000)]) },
        { "big-spender", new([Career(boosts: 5, powerUps: 4)]), new([Career(boosts: 5, powerUps: 4), Career(powerUps: 1)]) },
        // A level played with assist is not one of the five: it ends the run like a level with fewer stars.
        { "perfect-streak", new([.. Enumerable.Repeat(Career(stars: 3), 4), Career(stars: 2), .. Enumerable.Repeat(Career(stars: 3), 4), Career(stars: 3, assist: true), Career(stars: 3)]),
            new([.. Enumerable.Repeat(Career(stars: 3), 4), Run(3), Career(stars: 3)]) },
        { "no-lost-customer", new([Career(lost: 1), Career(lost: 0, stars: 0), Career(lost: 0, assist: true)]), new([Career(lost: 0)]) },
        { "daily-7", new([], Coins: [.. Enumerable.Repeat(new CoinEvent(CoinSource.DailyReward, 100, Day), 6), new(CoinSource.Video, 100, Day)]),
            new([], Coins: [.. Enumerable.Repeat(new CoinEvent(CoinSource.DailyReward, 100, Day), 7)]) },
        { "decor-first", new([Career(boosts: 3)], Coins: [new(CoinSource.Boost, -1000, Day), new(CoinSource.Gift, 500, Day)]),
            new([], Coins: [new(CoinSource.Decor, -500, Day)]) },
        { "decor-ten", new([], Coins: [.. Enumerable.Repeat(new CoinEvent(CoinSource.Decor, -500, Day), 9), new(CoinSource.PowerUp, -500, Day)]),
            new([], Coins: [.. Enumerable.Repeat(new CoinEvent(CoinSource.Decor, -500, Day), 10)]) },
    };

    /// <summary>A recorded history: levels and runs, coin events and championship entries.</summary>
    public sealed record History(LevelRecord[] Levels, CoinEvent[]? Coins = null, ChampionshipEntry[]? Championships = null)
    {
        /// <summary>
        /// Worked out anew at each read; a history without coin events or championships stands for
        /// empty lists.
        /// </summary>
        public PlayFacts Facts => PlayFacts.From(Levels, Coins ?? [], Championships ?? []);
        /// <summary>
        /// Labels the theory's cases by their counts in place of the record's default text.
        /// </summary>
        public override string ToString() => $"{Levels.Length} levels, {Coins?.Length ?? 0} coin events, {Championships?.Length ?? 0} championships";
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_achievement_is_earned_exactly_when_its_condition_holds(string name, History shortOfIt, History earningIt)
    {
        // Single throws when no achievement, or more than one, has the name, so a misspelt case
        // fails here and is not skipped.
        var achievement = AchievementRules.All(Kinds).Single(a => a.Name == name);

        Assert.False(achievement.IsEarned(shortOfIt.Facts));
        Assert.True(achievement.IsEarned(earningIt.Facts));
        // The earning histories must show progress exactly at the goal, for uncounted achievements
        // as well.
        Assert.Equal(achievement.Goal, achievement.ShownProgress(earningIt.Facts));
        // The shorter stars-150 history shows 149: 49 levels of 3 stars and one of 2. Its replay
        // of level 1 must add nothing, or the sum would reach 152.
        if (achievement.Counted) Assert.InRange(achievement.ShownProgress(shortOfIt.Facts), 0, achievement.Goal - 1);
    }

    /// <summary>
    /// A new achievement needs three things to pass: a row in Cases, a medal of the same name in
    /// the sprite keys, and a condition without a line break.
    /// </summary>
    [Fact]
    public void Every_achievement_has_a_case_here_a_medal_and_a_one_line_condition()
    {
        var all = AchievementRules.All(Kinds);
        // Both sides are sorted, so the order of the rows is free, but a missing, extra or doubled
        // name fails.
        Assert.Equal(all.Select(a => a.Name).Order(), Cases.Select(c => c.Data.Item1).Order());
        Assert.Equal(all.Select(a => a.Name).Order(), PattyRush.Shared.SpriteKeys.Ui.MedalNames.Order());
        Assert.All(all, a => Assert.DoesNotContain('\n', a.Condition));
        // Names serve as keys for the cases and medals, so two achievements may not share one.
        Assert.Equal(all.Count, all.Select(a => a.Name).Distinct().Count());
    }
}
