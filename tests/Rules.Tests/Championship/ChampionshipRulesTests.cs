/*
 * Checks the championship's pure rules: the place a random draw gives and its coins, the lock time
 * left after real time has passed, and the places left for the two rivals. Values go straight in
 * as arguments, with no shared state.
 */
namespace PattyRush.Rules.Tests.Championship;

public class ChampionshipRulesTests
{
    /// <summary>
    /// Rows sit on both sides of each edge. Without the video 0.6 is still first and 0.85 still
    /// second; with it 0.85 is first.
    /// </summary>
    [Theory]
    [InlineData(0.0f, false, 1, 500)]
    [InlineData(0.6f, false, 1, 500)]
    [InlineData(0.61f, false, 2, 100)]
    [InlineData(0.85f, false, 2, 100)]
    [InlineData(0.86f, false, 3, 50)]
    [InlineData(0.85f, true, 1, 500)]
    [InlineData(0.98f, true, 2, 100)]
    [InlineData(0.99f, true, 3, 50)]
    [InlineData(0.99f, false, 3, 50)]
    [InlineData(1.0f, true, 3, 50)]
    public void The_draw_decides_the_place_and_its_coins(float r, bool video, int place, int coins)
    {
        Assert.Equal(place, ChampionshipRules.PlaceFor(r, video));
        Assert.Equal(coins, ChampionshipRules.CoinsFor(place));
    }

    /// <summary>
    /// 7200 less three hours would be negative and stops at 0.
    /// </summary>
    [Theory]
    [InlineData(7200, 3600, 3600)]
    [InlineData(7200, 3 * 3600, 0)]
    [InlineData(7200, -3600, 7200)]   // a clock set back adds nothing
    [InlineData(9000, 0, 7200)]       // never above two hours
    [InlineData(1000, 10.5, 989.5)]
    public void Time_left_after_real_time_passed(float stored, double elapsedSeconds, float left) =>
        Assert.Equal(left, ChampionshipRules.LockLeft(stored, TimeSpan.FromSeconds(elapsedSeconds)), 3);

    [Theory]
    [InlineData(1, 2, 3)]
    [InlineData(2, 1, 3)]
    [InlineData(3, 1, 2)]
    public void The_rivals_take_the_two_other_places_the_better_first(int chef, int better, int worse) =>
        Assert.Equal((better, worse), ChampionshipRules.RivalPlaces(chef));
}
