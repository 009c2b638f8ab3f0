using PattyRush.Simulation;

namespace PattyRush.Game.Tests.Balance;

/// <summary>
/// A small sample of the career's difficulty sweep (bench/Sweep plays all 180 levels): simulated players on
/// the real kitchen, a few tries at a few levels, so that a change of the level or customer table that breaks
/// the curve fails here and not only in the next sweep. The bands are wider than the sweep's targets because
/// the sample is small; the tries are seeded, so the outcome is the same on every run.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class DifficultyCurveTests
{
    private const int Tries = 3;

    private static double MeanRatio(PlayerProfile profile, int level) =>
        Enumerable.Range(1, Tries).Average(k => LevelRunner.Play(profile, 1, level, level * 1000 + k).ScoreOverGoal);

    [Theory]
    [InlineData("careful", 1, 1.7, 2.3)]   // a generous start
    [InlineData("careful", 30, 1.3, 1.9)]
    [InlineData("careful", 60, 1.05, 1.4)] // a tight finish that a careful player still wins
    [InlineData("expert", 60, 1.35, 9.0)]  // three stars at the end
    [InlineData("novice", 10, 1.05, 9.0)]  // the first levels are for everybody
    [InlineData("novice", 55, 0.0, 0.95)]  // the last levels are not
    [InlineData("novice-assist", 55, 0.95, 9.0)] // unless the novice turns assist on
    public void Score_over_goal_stays_in_its_band(string profile, int level, double low, double high)
    {
        double ratio = MeanRatio(PlayerProfile.Named(profile), level);
        Assert.InRange(ratio, low, high);
    }

    [Theory]
    [InlineData(5)]  // the third customer kind comes, and its tips
    [InlineData(15)] // the fourth
    [InlineData(45)] // the seventh
    public void A_new_customer_kind_does_not_make_its_level_much_easier(int level)
    {
        double before = MeanRatio(PlayerProfile.Careful, level - 1);
        double with = MeanRatio(PlayerProfile.Careful, level);
        Assert.True(with <= before * 1.15, $"level {level}: {with:F2} against {before:F2} at the level before");
    }

    /// <summary>
    /// Each mistake of a simulated player is a tap the kitchen refuses (it counts it and empties the tray): a
    /// "mistake" on a side food the order still needs would be taken, and help. A clumsy player, at levels with
    /// orders of several side foods, makes many mistakes; the kitchen's count of them is the player's.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(55)]
    public void Every_simulated_mistake_is_a_tap_the_kitchen_refuses(int level)
    {
        var clumsy = PlayerProfile.Novice with { Name = "clumsy", WrongTapShare = 0.35 };
        var outcome = LevelRunner.Play(clumsy, 1, level, level * 1000 + 7);
        var counted = Game.Records.PlayerRecords.Levels().Single();
        Assert.True(outcome.WrongTaps >= 10, $"only {outcome.WrongTaps} mistakes at level {level}");
        Assert.Equal(outcome.WrongTaps, counted.WrongTaps);
    }
}
