/*
 * Follows money through the kitchen: points raise the score and the coins, and a served career
 * customer leaves a tip coin that pays the same way once collected. A test starts play through
 * Playing, then either pays directly with AddPointsToScore or creates coins with TipOf. Collecting
 * has two moments: the coin leaves the count of tips at once, while the payment comes when its
 * animation is over, so tests advance time between the two checks. Score, tip count and earnings
 * are static and shared with the rest of the game.
 */
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Clocks;
using PattyRush.Game.Content;
using PattyRush.Game.Kitchen;
using PattyRush.Game.State;

namespace PattyRush.Game.Tests.Kitchen;

/// <summary>Payments, the goal display, and the tip coins on the counter.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ScoreAndTipsTests
{
    private static KitchenWorld Playing(int level = 12, int mode = 1, bool tutorialPassed = true, int coins = 0)
    {
        var w = new KitchenWorld(mode: mode, level: level, tutorialPassed: tutorialPassed, coins: coins);
        w.StartPlay();
        return w;
    }

    private static Node TipsHolder(KitchenWorld w) => w.H.Find(KitchenPaths.Tips);
    /// <summary>
    /// Destroyed nodes are filtered out, so a coin that has gone is not counted even if it still
    /// hangs under the holder.
    /// </summary>
    private static List<Node> Coins(KitchenWorld w) => [.. TipsHolder(w).Children.Where(c => !c.IsDestroyed)];

    /// <summary>Makes customer kind 0 leave tips of <paramref name="tip"/> and serves it, creating one coin.</summary>
    private static Node TipOf(KitchenWorld w, int tip)
    {
        // Replaces the entry for kind 0 in the shared list, so further tips of that kind pay this
        // amount too.
        CharacterParser.ListOfCharacters[0] = CharacterParser.ListOfCharacters[0] with { maxTip = tip };
        LevelGenerator.currentCharacter = 0;
        w.Kitchen.CreateTip();
        // A new coin is added as the last child, so the last live one is the coin just made.
        return Coins(w)[^1];
    }

    [Fact]
    public void Reaching_the_goal_celebrates_once_and_turns_the_score_green()
    {
        var w = Playing();
        int goal = LevelsParser.ListOfLevels[11].levelGoal;
        var display = w.H.Get<Animator>(KitchenPaths.GoalDisplay);
        // Starting 10 short lets the first payment stop 3 below the goal and the second pass it by
        // 7, so the crossing falls in a known payment.
        LevelGenerator.score = goal - 10;
        w.Kitchen.AddPointsToScore(7);
        Assert.Equal($"{goal - 3}/{goal}", w.H.TextOf(KitchenPaths.MainGoalText));
        Assert.Null(display.CurrentState);
        w.Kitchen.AddPointsToScore(10);
        Assert.Equal(KitchenPaths.GoalReach, display.CurrentState);
        Assert.Equal($"<color=green>{goal + 7}</color>/{goal}", w.H.TextOf(KitchenPaths.MainGoalText));
        w.H.Advance(1.5);
        Assert.True(display.IsFinished);
        w.Kitchen.AddPointsToScore(5);
        // Playing the celebration again would restart the animator and make it unfinished, so this
        // shows that later payments leave it alone.
        Assert.True(display.IsFinished);
        Assert.Equal($"<color=green>{goal + 12}</color>/{goal}", w.H.TextOf(KitchenPaths.MainGoalText));
    }

    [Fact]
    public void A_score_landing_exactly_on_the_goal_reaches_it()
    {
        var w = Playing();
        int goal = LevelsParser.ListOfLevels[11].levelGoal;
        // The edge case: the score meets the goal without passing it, so the comparison has to
        // include equality.
        LevelGenerator.score = goal - 4;
        w.Kitchen.AddPointsToScore(4);
        Assert.Equal(KitchenPaths.GoalReach, w.H.Get<Animator>(KitchenPaths.GoalDisplay).CurrentState);
        Assert.Equal($"<color=green>{goal}</color>/{goal}", w.H.TextOf(KitchenPaths.MainGoalText));
    }

    [Fact]
    public void Every_payment_raises_score_and_coins_together_and_stores_the_balance()
    {
        var w = Playing(coins: 100);
        w.Kitchen.AddPointsToScore(6);
        Assert.Equal(6, LevelGenerator.score);
        Assert.Equal(106, GlobalVariables.coins);
        Assert.Equal(106, w.H.Store.GetInt(SettingsKeys.Coins));
        Assert.Equal("106", w.H.TextOf("CoinsText"));
        Assert.Equal(1, w.H.Audio.Plays("Coins"));
        Assert.Contains("<color=lightblue>POZIVA SE AddPointsToScore </color>6", w.H.LogLines);

        GlobalVariables.doubleCoins = true;
        // Doubling touches the coins alone: 5 points take the score from 6 to 11 but the balance
        // from 106 to 116.
        w.Kitchen.AddPointsToScore(5);
        Assert.Equal(11, LevelGenerator.score);
        Assert.Equal(116, GlobalVariables.coins);
    }

    [Fact]
    public void Time_attack_shows_the_bare_score_and_leaves_no_tips()
    {
        var w = Playing(mode: 2);
        w.SetOrder([1, 5, 2]);
        w.ServeOrder();
        // The burger has three layers at one point each, and no tip is added in this mode.
        Assert.Equal("3", w.H.TextOf(KitchenPaths.MainGoalText));
        Assert.Empty(Coins(w));
        Assert.Equal(0, LevelGenerator.numberOfTips);
    }

    /// <summary>
    /// The rows stand on both sides of the steps: more than 10 shows one extra child, more than 20
    /// two and also the longer collect state, more than 25 three.
    /// </summary>
    [Theory]
    // tip, children 1 to 3 of the coin's body shown, collect state
    [InlineData(10, false, false, false, "TipsCollectedShort")]
    [InlineData(11, true, false, false, "TipsCollectedShort")]
    [InlineData(20, true, false, false, "TipsCollectedShort")]
    [InlineData(21, true, true, false, "TipsCollected")]
    [InlineData(25, true, true, false, "TipsCollected")]
    [InlineData(26, true, true, true, "TipsCollected")]
    public void A_tip_looks_as_big_as_it_is_and_pays_its_amount_when_collected(int tip, bool one, bool two, bool three, string collect)
    {
        var w = Playing();
        var coin = TipOf(w, tip);
        var body = coin.GetChild(0);
        Assert.Equal([one, two, three], [body.GetChild(1).ActiveSelf, body.GetChild(2).ActiveSelf, body.GetChild(3).ActiveSelf]);
        // Bigger tips switch on more children, but just the highest one draws its picture. A tip
        // of 21 has children 1 and 2 active, and child 2 alone has its image enabled.
        int shown = three ? 3 : two ? 2 : one ? 1 : 0;
        Assert.Equal(Enumerable.Range(0, 4).Select(k => k == shown), body.Children.Select(c => c.Require<Image>().Enabled));
        Assert.Equal(KitchenPaths.TipsArriving, body.Require<Animator>().CurrentState);
        Assert.Equal(tip > 25, w.H.LogLines.Contains("Kreiraj tip nesto"));
        Assert.Contains("tipAmount " + tip, w.H.LogLines);

        w.H.Tap(KitchenPaths.Tips + "/#0");
        Assert.Equal(collect, body.Require<Animator>().CurrentState);
        // The count drops at the tap, before the money arrives, so the place is free while the
        // coin is still animating.
        Assert.Equal(0, LevelGenerator.numberOfTips);
        w.H.Advance(1);
        Assert.Equal(tip, LevelGenerator.tipsEarningsFinal);
        Assert.Equal(tip, LevelGenerator.score);
        Assert.Empty(Coins(w));
        Assert.Equal(0, LevelGenerator.numberOfTips);
        Assert.Equal(1, w.H.Audio.Plays("TipsCollect"));
    }

    [Fact]
    public void A_served_career_customer_leaves_the_tip_of_its_kind_on_the_counter()
    {
        var w = Playing();
        var order = w.Kitchen;
        // Read before serving, because the next order draws another customer and would change the
        // kind.
        int kind = LevelGenerator.currentCharacter;
        w.ServeOrder();
        var coin = Assert.Single(Coins(w));
        Assert.Equal(CharacterParser.ListOfCharacters[kind].maxTip, coin.Require<TipsCollect>().tipsAmount);
        Assert.Equal(w.Kitchen.tipsPositions[0], coin.LocalPosition);
        Assert.Equal(1, LevelGenerator.numberOfTips);
    }

    [Fact]
    public void A_tip_tapped_twice_pays_once()
    {
        var w = Playing();
        var coin = TipOf(w, 12);
        var tip = coin.Require<TipsCollect>();
        tip.Collect();
        // The second call must do nothing: otherwise the earnings would be 24 and the count would
        // fall below zero.
        tip.Collect();
        w.H.Advance(1);
        Assert.Equal(12, LevelGenerator.tipsEarningsFinal);
        Assert.Equal(0, LevelGenerator.numberOfTips);
    }

    [Fact]
    public void An_uncollected_tip_leaves_by_itself_and_pays_nothing()
    {
        var w = Playing();
        var coin = TipOf(w, 12);
        // One second is enough for the arriving state to give way to the departing one, during
        // which the coin still waits on the counter.
        w.H.Advance(1);
        Assert.Equal(KitchenPaths.TipsDeparting, coin.GetChild(0).Require<Animator>().CurrentState);
        w.H.Advance(GamePlaySceneTipSeconds);
        Assert.Empty(Coins(w));
        Assert.Equal(0, LevelGenerator.numberOfTips);
        Assert.Equal(0, LevelGenerator.tipsEarningsFinal);
    }

    /// <summary>
    /// Taken from the scene builder, so the wait in the test follows the stay given there.
    /// </summary>
    private const double GamePlaySceneTipSeconds = Scenes.GamePlay.TipsBuilder.TipStaySeconds;

    [Fact]
    public void A_fifth_tip_while_four_are_out_joins_the_last_place_and_every_coin_stays_collectable()
    {
        var w = Playing();
        for (int n = 0; n < 5; n++) TipOf(w, 5);
        var coins = Coins(w);
        Assert.Equal(5, coins.Count);
        Assert.Equal(5, LevelGenerator.numberOfTips);
        var places = w.Kitchen.tipsPositions;
        // There are four places, so the fifth coin shares the last one instead of being refused.
        Assert.Equal([places[0], places[1], places[2], places[3], places[3]], coins.Select(c => c.LocalPosition));
        // Collect is called on each coin directly, since two of them lie on the same spot and a
        // tap there could not choose between them.
        foreach (var coin in coins) coin.Require<TipsCollect>().Collect();
        w.H.Advance(1);
        Assert.Equal(25, LevelGenerator.tipsEarningsFinal);
        Assert.Empty(Coins(w));
        Assert.Equal(0, LevelGenerator.numberOfTips);
    }

    [Fact]
    public void A_collected_coin_leaves_the_count_once_and_its_place_for_the_next_coin()
    {
        var w = Playing();
        var first = TipOf(w, 5);
        var second = TipOf(w, 5);
        first.Require<TipsCollect>().Collect();
        w.H.Advance(1);
        Assert.Equal(1, LevelGenerator.numberOfTips);
        Assert.Single(Coins(w));
        var third = TipOf(w, 5);
        // The next coin takes the lowest free place, not the one after the last, and the coin
        // still lying at place 1 does not move.
        Assert.Equal(w.Kitchen.tipsPositions[0], third.LocalPosition);
        Assert.Equal(w.Kitchen.tipsPositions[1], second.LocalPosition);
        Assert.Equal(2, LevelGenerator.numberOfTips);
    }

    [Fact]
    public void With_the_tip_master_a_coin_cannot_be_tapped_and_collects_itself_a_second_later()
    {
        var w = Playing();
        LevelGenerator.tipsMasterPowerActive = true;
        var coin = TipOf(w, 22);
        Assert.False(w.H.CanTap("Canvas/MainMenu/AnimationHolder/RestorantHolder/Tips/#0"));
        // The two advances bracket the one-second wait: nothing at 0.95, collected by 1.05. A tip
        // of 22 is over 20, so the longer collect state is expected.
        w.H.Advance(0.95);
        Assert.NotEqual(KitchenPaths.TipsCollected, coin.GetChild(0).Require<Animator>().CurrentState);
        w.H.Advance(0.1);
        Assert.Equal(KitchenPaths.TipsCollected, coin.GetChild(0).Require<Animator>().CurrentState);
        Assert.Equal(0, LevelGenerator.numberOfTips);
        w.H.Advance(1);
        Assert.Equal(22, LevelGenerator.tipsEarningsFinal);
        Assert.Empty(Coins(w));
    }

    [Fact]
    public void The_first_tip_of_the_tutorial_level_stops_play_until_the_tips_tutorial_is_closed()
    {
        var w = Playing(level: 1, tutorialPassed: false);
        var clock = w.H.Get<LevelTimer>("LevelTimer");
        var patience = w.H.Get<CustomerTimer>("CustomerTimerBar");
        w.ServeOrder();
        // Stopping play has to hold the level clock, the patience of the next customer and the
        // coin's own departure, which are checked in turn below.
        Assert.False(LevelGenerator.gameActive);
        Assert.Equal(0, w.H.Get<Animator>("ClockHolder").Speed);
        Assert.Equal(KitchenPaths.TipsTutorialArriving, w.H.Get<Animator>("TipsTutorialHolder").CurrentState);
        var coin = Assert.Single(Coins(w));
        Assert.NotNull(coin.FindOrNull("ArrowTips"));
        float time = clock.counterTime;
        w.H.Advance(5);
        Assert.Equal(time, clock.counterTime);
        Assert.Equal(12f, patience.counterTime);
        // After five seconds a coin would normally be departing or gone. It idles here so that the
        // player can still collect it when the tutorial closes.
        Assert.Equal("TipsIdle", coin.GetChild(0).Require<Animator>().CurrentState);

        w.H.Tap("TipsTutorialHolder/ButtonContinue");
        Assert.True(LevelGenerator.gameActive);
        Assert.True(LevelGenerator.tipsTutorial);
        Assert.Equal(1, w.H.Get<Animator>("ClockHolder").Speed);
        Assert.Equal(KitchenPaths.TipsTutorialDeparting, w.H.Get<Animator>("TipsTutorialHolder").CurrentState);
        w.H.Advance(0.1);
        Assert.Null(coin.FindOrNull("ArrowTips"));
        w.H.Advance(1);
        // In all 1.1 seconds have passed since play went on, yet both clocks are down by exactly
        // 1, as they count in whole seconds.
        Assert.Equal(time - 1, clock.counterTime);
        Assert.Equal(11f, patience.counterTime);

        // Only the first tip brings the tutorial; continuing again changes nothing.
        w.Kitchen.CreateTip();
        // The closed tutorial has set its flag, so the next coin comes without an arrow and play
        // goes on.
        Assert.True(LevelGenerator.gameActive);
        Assert.Null(Coins(w)[^1].FindOrNull("ArrowTips"));
    }
}
