/*
 * Checks the calculations of StatisticsRules and Trend on small hand-made inputs whose results can
 * be worked out on paper. The facts cover coins per day, speed and accuracy with their trend line,
 * best runs and weakest levels, and stars won with assist. Each passes its records straight to the
 * static methods, and dates are counted back from one fixed day.
 */
namespace PattyRush.Rules.Tests.Records;

/// <summary>The series behind the statistics charts.</summary>
public sealed class StatisticsRulesTests
{
    private static readonly DateTime Today = new(2026, 6, 30, 15, 0, 0);

    /// <summary>
    /// Three hours before 15:00 is noon, so a level stays on the date that daysAgo names.
    /// </summary>
    private static LevelRecord Level(int daysAgo, int meal, int tips, int layers = 10, int seconds = 20, int wrong = 0, string mode = LevelRecord.Career, int score = 0) =>
        new(mode, 1, 1, score, 0, 1, Today.AddDays(-daysAgo).AddHours(-3), 3, 0, null, wrong, layers, meal, tips, Seconds: seconds);

    [Fact]
    public void Coins_per_day_add_meals_tips_and_payments_as_earned_and_purchases_as_spent_over_the_last_30_days()
    {
        // The window is today and the 29 days before it: the 7 falls on its first day, the 1000
        // just outside.
        LevelRecord[] levels = [Level(0, 50, 10), Level(0, 5, 0), Level(29, 7, 0), Level(30, 1000, 0)];
        CoinEvent[] events = [new(CoinSource.DailyReward, 100, Today), new(CoinSource.PowerUp, -40, Today), new(CoinSource.Boost, -800, Today.AddDays(-3)),
            new(CoinSource.Video, 999, Today.AddDays(1))];

        var days = StatisticsRules.CoinsPerDay(levels, events, Today);

        Assert.Equal(30, days.Length);
        Assert.Equal((Today.Date.AddDays(-29), 7, 0), (days[0].Day, days[0].Earned, days[0].Spent));
        // Earned today is 50 + 10 + 5 from levels and 100 from the reward, which makes 165; the
        // purchase stays apart as 40 spent.
        Assert.Equal((Today.Date, 165, 40), (days[29].Day, days[29].Earned, days[29].Spent));
        // Index 29 is today, so three days ago is index 26.
        Assert.Equal(800, days[26].Spent);
        // The sum shows that neither the level 30 days back nor tomorrow's video payment slipped
        // in.
        Assert.Equal(165 + 7, days.Sum(d => d.Earned));
    }

    [Fact]
    public void Speed_and_accuracy_cover_the_last_50_levels_that_served_something_with_a_least_squares_trend()
    {
        // Level 55 has no layers, which leaves 59 usable levels; the last 50 of them begin at
        // index 9.
        var levels = Enumerable.Range(0, 60).Select(i => Level(0, 0, 0, layers: i == 55 ? 0 : 10, seconds: 10 + i, wrong: i % 2)).ToList();

        var recent = StatisticsRules.Recent(levels);

        Assert.Equal(50, recent.Count);
        Assert.Equal(levels[9], recent[0]);
        Assert.DoesNotContain(levels[55], recent);
        Assert.Equal(2.0, StatisticsRules.SecondsPerLayer([levels[10]])[0]);
        // One wrong tap beside 10 right layers gives 10 of 11 taps.
        Assert.Equal(10.0 / 11, StatisticsRules.Accuracy([levels[1]])[0], 9);

        Assert.Equal([0.8, 0.6, 0], new[] { StatisticsRules.AccuracyFloor([0.97, 0.99]), StatisticsRules.AccuracyFloor([0.65, 1]), StatisticsRules.AccuracyFloor([]) });

        // Positions count from 0, so the points lie on 1 + 2x. One value gives a flat line, and
        // none gives zero for both.
        var line = Trend.Fit([1, 3, 5, 7]);
        Assert.Equal((1.0, 2.0), (line.Intercept, line.Slope));
        Assert.Equal(new Trend(4, 0), Trend.Fit([4]));
        Assert.Equal(new Trend(0, 0), Trend.Fit([]));
    }

    [Fact]
    public void The_best_runs_and_the_levels_worth_replaying_are_picked_in_order()
    {
        LevelRecord[] levels = [Level(3, 0, 0, mode: LevelRecord.TimeAttack, score: 40), Level(2, 0, 0, mode: LevelRecord.TimeAttack, score: 90),
            Level(1, 0, 0, score: 500), Level(0, 0, 0, mode: LevelRecord.TimeAttack, score: 40), Level(0, 0, 0, mode: LevelRecord.TimeAttack, score: 10)];
        Assert.Equal([90, 40, 40], StatisticsRules.BestTimeAttackRuns(levels).Select(l => l.Score));
        // Of the two runs scoring 40, the one from three days ago ranks before today's.
        Assert.Equal(levels[0], StatisticsRules.BestTimeAttackRuns(levels)[1]);

        // Rows are worlds and columns are levels, both counted from 1. The entries "0", "-1" and
        // "x" must not appear as won levels, and ties in stars go by world, then level.
        string[][] worlds = [["3", "1", "2", "0", "-1"], ["2", "1"], ["x", "3"]];
        var won = StatisticsRules.WonLevels(worlds).ToList();
        Assert.Equal([(1, 2, 1), (2, 2, 1), (1, 3, 2), (2, 1, 2)], StatisticsRules.FewestStars(won, 4));
    }

    [Fact]
    public void A_level_s_stars_are_marked_as_won_with_assist_only_while_no_finish_without_it_won_as_many()
    {
        static LevelRecord Finish(int world, int level, int stars, bool assist, string mode = LevelRecord.Career) =>
            new(mode, world, level, 100, 90, stars, Today, Assist: assist);
        // A level is marked only when its best with assist beats its best without: 3 against 2 is
        // marked, 2 against 2 is not.
        var marked = StatisticsRules.StarsWithAssist(
        [
            Finish(1, 1, 2, assist: true),                                  // only with assist
            Finish(1, 2, 3, assist: true), Finish(1, 2, 2, assist: false),  // the best with assist
            Finish(1, 3, 2, assist: true), Finish(1, 3, 2, assist: false),  // as many without
            Finish(2, 4, 1, assist: false), Finish(2, 4, 0, assist: true),  // lost with assist
            Finish(0, 0, 0, assist: false, mode: LevelRecord.TimeAttack),
        ]);
        Assert.Equal([(1, 1), (1, 2)], marked.Order());
    }
}
