/*
 * Checks that a tip coin caught by the end of the level is booked into the tip earnings and the
 * score a single time, or not at all when nobody is collecting it. The tests put a coin of known
 * worth on the counter, run the level clock out and compare the coin's IsBooked flag with the
 * static totals in LevelGenerator. Because those totals are static, the class belongs to the
 * shared statics collection. The moments at which the world is advanced matter: they place the
 * coin's creation, its tap and the result in a given order.
 */
using PattyRush.Engine.Scene;
using PattyRush.Game.Clocks;
using PattyRush.Game.Content;
using PattyRush.Game.Kitchen;

namespace PattyRush.Game.Tests.Kitchen;

/// <summary>A tip coin on its way to the player when time runs out counts in the result, once.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class TipsAtTimeUpTests
{
    private const string TipsResult = "TipsScoreWinText";

    private static KitchenWorld Playing()
    {
        var w = new KitchenWorld(level: 12);
        w.StartPlay();
        return w;
    }

    private static TipsCollect TipOf(KitchenWorld w, int tip)
    {
        // The first character is replaced by a copy with the wanted maxTip and made current before
        // CreateTip runs. The new coin is taken as the last child not yet destroyed, so coins
        // already on their way out are not picked up.
        CharacterParser.ListOfCharacters[0] = CharacterParser.ListOfCharacters[0] with { maxTip = tip };
        LevelGenerator.currentCharacter = 0;
        w.Kitchen.CreateTip();
        return w.H.Find(KitchenPaths.Tips).Children.Where(c => !c.IsDestroyed).Last().Require<TipsCollect>();
    }

    /// <summary>Runs the clock out at the next tick and waits until the result shows.</summary>
    private static void TimeUp(KitchenWorld w)
    {
        var clock = w.H.Get<LevelTimer>(KitchenPaths.LevelClock);
        clock.counterTime = 1;
        clock.StartLevelTimer();
        w.H.Advance(1.0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_coin_still_collecting_at_time_up_is_in_the_result_and_its_later_collect_pays_nothing(bool tipMaster)
    {
        var w = Playing();
        LevelGenerator.score = 10_000;
        LevelGenerator.tipsMasterPowerActive = tipMaster;
        // Time runs out while the tip master's second runs, or the player taps the coin just before the result shows.
        var clock = w.H.Get<LevelTimer>(KitchenPaths.LevelClock);
        // The clock has one second left. The coin appears at 0.8 s and time is up by 1.05 s.
        // Without the tip master the tap comes at 1.45 s; both cases then reach 1.6 s, when the
        // coin is 0.8 s old and its own collecting has not finished.
        clock.counterTime = 1;
        clock.StartLevelTimer();
        w.H.Advance(0.8);
        var coin = TipOf(w, 22);
        w.H.Advance(0.25);
        Assert.True(clock.IsTimeUp);
        if (!tipMaster)
        {
            w.H.Advance(0.4);
            coin.Collect();
        }
        // Neither time running out nor the tap books the coin at once; booking happens in the step
        // that follows, as the result comes up.
        Assert.False(coin.IsBooked);
        w.H.Advance(tipMaster ? 0.55 : 0.15);

        Assert.True(coin.IsBooked);
        Assert.Equal(22, LevelGenerator.tipsEarningsFinal);
        Assert.Equal("22", w.H.TextOf(TipsResult));
        int score = LevelGenerator.score;
        // Three more seconds let the coin's own collecting run to its end, which must add nothing
        // to the amount already booked.
        w.H.Advance(3);
        Assert.Equal(score, LevelGenerator.score);
        Assert.Equal(22, LevelGenerator.tipsEarningsFinal);
    }

    [Fact]
    public void A_coin_left_on_the_counter_without_the_tip_master_is_not_the_player_s()
    {
        var w = Playing();
        var coin = TipOf(w, 12);
        TimeUp(w);
        w.H.Advance(0.55);
        Assert.False(coin.IsBooked);
        Assert.Equal(0, LevelGenerator.tipsEarningsFinal);
    }

    [Fact]
    public void A_coin_booked_by_its_collect_animation_is_booked_once()
    {
        var w = Playing();
        var coin = TipOf(w, 7);
        w.H.Advance(0.6);
        coin.Collect();
        w.H.Advance(1);
        Assert.True(coin.IsBooked);
        // The animation has booked the 7 coins by now. Both booking calls meet a coin marked as
        // booked, so the totals stay at 7 instead of reaching 14 or 21.
        w.Kitchen.BookTip(coin);
        w.Kitchen.BookCollectingTips();
        Assert.Equal(7, LevelGenerator.tipsEarningsFinal);
        Assert.Equal(7, LevelGenerator.score);
    }
}
