
namespace PattyRush.Rules.Tests.Kitchen;

/// <summary>What orders earn and what a score is worth; no scene.</summary>
public sealed class ScoringRulesTests
{
    [Theory]
    // score, goal, stars: the edges fall on whole tenths of the goal, rounded down
    [InlineData(99, 100, 0)]
    [InlineData(100, 100, 1)]
    [InlineData(110, 100, 1)]
    [InlineData(111, 100, 2)]
    [InlineData(130, 100, 2)]
    [InlineData(131, 100, 3)]
    [InlineData(104, 95, 1)]
    [InlineData(105, 95, 2)]
    [InlineData(123, 95, 2)]
    [InlineData(124, 95, 3)]
    [InlineData(35, 35, 1)]
    [InlineData(38, 35, 1)]
    [InlineData(39, 35, 2)]
    [InlineData(45, 35, 2)]
    [InlineData(46, 35, 3)]
    [InlineData(0, 0, 1)]
    public void Stars_follow_whole_tenths_of_the_goal(int score, int goal, int stars)
    {
        Assert.Equal(stars, ScoringRules.Stars(score, goal));
    }

    [Theory]
    [InlineData(7, false, 7)]
    [InlineData(7, true, 14)]
    [InlineData(0, true, 0)]
    public void Double_coins_doubles_what_points_pay(int points, bool doubleCoins, int coins) =>
        Assert.Equal(coins, ScoringRules.Coins(points, doubleCoins));
}
