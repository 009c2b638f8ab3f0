/*
 * Checks how assist mode stretches the level clock and a customer's patience. PatienceFor returns
 * the seconds, the two mood thresholds and the drain per tick together, and the last test runs
 * these against each other to see that the bar ends empty.
 */
namespace PattyRush.Rules.Tests.Kitchen;

public class AssistRulesTests
{
    /// <summary>
    /// 75 times 1.5 is 112.5 and gives 113.
    /// </summary>
    [Theory]
    [InlineData(60, false, 60)]
    [InlineData(60, true, 90)]
    [InlineData(75, true, 113)]   // half a second rounds up
    [InlineData(45, true, 68)]
    [InlineData(41, true, 62)]    // 61.5
    [InlineData(40, true, 60)]
    public void The_level_clock_starts_at_one_and_a_half_times_in_whole_seconds(float seconds, bool assist, float start) =>
        Assert.Equal(start, AssistRules.LevelClock(seconds, assist));

    /// <summary>
    /// Under assist the moods keep their share of the patience: 20 × 8/12 is 13.33 and 20 × 4/12 is
    /// 6.67.
    /// </summary>
    [Theory]
    [InlineData(false, false, 12, 8, 4)]
    [InlineData(true, false, 13, 8, 4)]
    [InlineData(false, true, 18, 12, 6)]
    [InlineData(true, true, 20, 13.333333f, 6.6666665f)]
    public void A_customer_s_patience_and_its_moods(bool happy, bool assist, float seconds, float nervous, float mad)
    {
        var rule = AssistRules.PatienceFor(happy, assist, barSeconds: 12);
        Assert.Equal(seconds, rule.Seconds);
        Assert.Equal(nervous, rule.NervousBelow, 4);
        Assert.Equal(mad, rule.MadBelow, 4);
    }

    [Theory]
    [InlineData(false, false, 100f / 12)]
    [InlineData(true, false, 100f / 12)]   // Happy Time's extra second runs on a bar drained as for twelve
    [InlineData(false, true, 100f / 18)]
    [InlineData(true, true, 100f / 20)]
    public void The_bar_drains_per_tick(bool happy, bool assist, float percent) =>
        Assert.Equal(percent, AssistRules.PatienceFor(happy, assist, barSeconds: 12).DrainPercent, 4);

    /// <summary>
    /// Happy without assist is not among the rows: 13 ticks of 100/12 percent take more than a full
    /// bar.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_whole_patience_of_ticks_empties_the_bar(bool happy, bool assist)
    {
        var rule = AssistRules.PatienceFor(happy, assist, barSeconds: 12);
        float fill = 1;
        for (int tick = 0; tick < rule.Seconds; tick++) fill -= rule.DrainPercent * 0.01f;
        Assert.Equal(0, fill, 4);
    }
}
