/*
 * Buys boosts in the goal pop-up by button or key and checks the balance, the stored coins, the
 * sounds, the signs and the call to the host. Kitchen opens the pop-up at a chosen level and
 * balance, and Button, Mark and Active translate a boost's number into its scene nodes and its
 * static flag. Two theories share Offers, one with exactly the price and one a coin short. The
 * rest covers the effects of a boost, when it ends, and the level locks and price labels. Flags
 * and coins are static, so the class shares a collection with other users of them.
 */
using PattyRush.Engine;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Input;
using PattyRush.Engine.UI;
using PattyRush.Game.Clocks;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Platform;
using PattyRush.Game.State;
using PattyRush.Shared;

namespace PattyRush.Game.Tests.Kitchen;

/// <summary>Buying the goal pop-up's boosts with coins: prices, refusals, the counting coin display, the marks and what each boost changes.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class BoostTests
{
    private const string Panel = "Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ContentHolder/PowerslHolder";
    private const string GoalCoins = "Canvas/PopUps/" + KitchenPaths.GoalCoins;

    /// <summary>Boost offer b: its flag, its price, its name at the host.</summary>
    public static TheoryData<int, int, string> Offers => new()
    {
        { LevelGenerator.HintsBoost, 1000, "HintPower" },
        { LevelGenerator.TipMasterBoost, 1500, "TipMasterPower" },
        { LevelGenerator.HappyTimeBoost, 800, "HappyTimePower" },
    };

    /// <summary>
    /// The last arm takes any other number as Happy Time, so a fourth boost would need an arm of
    /// its own.
    /// </summary>
    private static bool Active(int boost) => boost switch
    {
        LevelGenerator.HintsBoost => LevelGenerator.hintsPowerActive,
        LevelGenerator.TipMasterBoost => LevelGenerator.tipsMasterPowerActive,
        _ => LevelGenerator.happyTimePowerActive,
    };

    /// <summary>
    /// The boost's number is also its row under the panel, and "#n" in a path picks the child at
    /// index n. The loops over 0 to 2 rely on the same numbering.
    /// </summary>
    private static string Button(int boost) => $"{Panel}/#{boost}/#0";
    private static string Mark(int boost) => $"{Panel}/#{boost}/#{LevelGenerator.BoughtMark}";

    /// <summary>The kitchen of career level <paramref name="level"/> with <paramref name="coins"/>, its goal pop-up open (past the unlock pop-up).</summary>
    private static KitchenWorld Kitchen(int coins, int level = 48)
    {
        var w = new KitchenWorld(level: level, coins: coins);
        // The first pop-up needs this time to arrive before its button can be tapped.
        w.H.Advance(1.1);
        const string unlock = "Canvas/PopUps/PopUpUnlocked/AnimationHolder/Body/ButtonContinue";
        // At some levels an unlock pop-up comes first. It must be closed, and the goal pop-up
        // given time to follow, or the boost buttons would be out of reach.
        if (w.H.Find(unlock).ActiveInHierarchy)
        {
            w.H.Tap(unlock);
            w.H.Advance(1.5);
        }
        return w;
    }

    private static void Play(KitchenWorld w)
    {
        w.H.Tap("Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay");
        // Leaves time for the pop-up to go and for play to begin.
        w.H.Advance(3);
    }

    [Theory]
    [MemberData(nameof(Offers))]
    public void With_exactly_the_price_a_boost_is_bought_and_the_balance_counts_down_to_zero(int boost, int price, string hostName)
    {
        var w = Kitchen(coins: price);
        w.H.Tap(Button(boost));

        Assert.True(Active(boost));
        // The whole price is taken at once, in memory and in the store; only the number in the
        // goal pop-up counts down.
        Assert.Equal(0, GlobalVariables.coins);
        Assert.Equal(0, w.H.Store.GetInt(SettingsKeys.Coins));
        Assert.Equal("0", w.H.TextOf(KitchenPaths.CoinsText));
        Assert.True(w.H.Find(Mark(boost)).ActiveSelf);
        Assert.Equal(1, w.H.Audio.Plays("Boost"));
        Assert.Equal(("FlurryLevelStartBoostUsed", hostName), Assert.Single(w.H.Host.Calls));

        // The goal pop-up's number steps down by a tenth of the price every 0.07 s.
        Assert.Equal(CoinFigures.Format(price - price / 10), w.H.TextOf(GoalCoins));
        // For a price of 1000 the display already shows 900. Five steps fit into 0.35 s, but the
        // check asks only for two more, so anything from 1 to 800 passes and the exact frame of a
        // step does not matter.
        w.H.Advance(0.35);
        Assert.True(CoinFigures.TryParse(w.H.TextOf(GoalCoins), out int shown));
        Assert.InRange(shown, 1, price - 2 * (price / 10));
        // 0.85 s in all, more than ten steps of 0.07 s need, so the count must have reached zero.
        w.H.Advance(0.5);
        Assert.Equal("0", w.H.TextOf(GoalCoins));
    }

    [Theory]
    [MemberData(nameof(Offers))]
    public void One_coin_short_is_refused_with_a_sign_and_nothing_changes(int boost, int price, string hostName)
    {
        // The shared offers carry the host's name for the boost, which a refusal has no use for.
        _ = hostName;
        var w = Kitchen(coins: price - 1);
        // The store gets the balance explicitly, so the reading after the tap proves that the
        // refusal left it alone.
        w.H.Store.SetInt(SettingsKeys.Coins, price - 1);
        w.H.Tap(Button(boost));

        Assert.False(Active(boost));
        Assert.Equal(price - 1, GlobalVariables.coins);
        Assert.Equal(price - 1, w.H.Store.GetInt(SettingsKeys.Coins));
        Assert.False(w.H.Find(Mark(boost)).ActiveSelf);
        Assert.Equal(1, w.H.Audio.Plays("NoMoney"));
        Assert.Equal(0, w.H.Audio.Plays("Boost"));
        Assert.Equal(KitchenPaths.NotEnoughCoins, w.H.Get<Animator>("Canvas/PopUps/" + KitchenPaths.GoalCoinsHolder).CurrentState);
        Assert.Empty(w.H.Host.Calls);
        Assert.Equal(CoinFigures.Format(price - 1), w.H.TextOf(GoalCoins));
    }

    [Fact]
    public void A_second_purchase_of_an_active_boost_is_ignored_without_a_sign()
    {
        var w = Kitchen(coins: 5000);
        w.H.Tap(Button(LevelGenerator.HintsBoost));
        // The balance would cover a second purchase, so it is the active flag that stops it: 5000
        // becomes 4000, not 3000, and there is no "NoMoney" sound.
        w.H.Tap(Button(LevelGenerator.HintsBoost));
        Assert.Equal(4000, GlobalVariables.coins);
        Assert.Equal(1, w.H.Audio.Plays("Boost"));
        Assert.Equal(0, w.H.Audio.Plays("NoMoney"));
        Assert.Single(w.H.Host.Calls);
    }

    [Fact]
    public void All_three_boosts_by_their_keys_cost_3300_and_the_display_counts_down_three_times()
    {
        var w = Kitchen(coins: 4300);
        foreach (var key in new[] { Key.D1, Key.D2, Key.D3 })
        {
            w.H.Press(key);
            // One second lets each countdown, about 0.7 s long, finish before the next one starts.
            w.H.Advance(1);
        }
        Assert.True(LevelGenerator.hintsPowerActive && LevelGenerator.tipsMasterPowerActive && LevelGenerator.happyTimePowerActive);
        Assert.Equal(1000, GlobalVariables.coins);
        Assert.Equal(1000, w.H.Store.GetInt(SettingsKeys.Coins));
        Assert.Equal(CoinFigures.Format(1000), w.H.TextOf(GoalCoins));
        // One log line per purchase, in the order of the keys; together they take 3300 from 4300.
        Assert.Equal(["MoneyCounter -1000", "MoneyCounter -1500", "MoneyCounter -800"], w.H.LogLines.Where(l => l.StartsWith("MoneyCounter")));
        Assert.Equal(3, w.H.Audio.Plays("Boost"));
    }

    [Fact]
    public void Happy_time_bought_after_the_patience_bar_started_leaves_the_first_customer_12_s_and_gives_the_next_13()
    {
        var w = Kitchen(coins: 800);
        var patience = w.H.Get<CustomerTimer>(KitchenPaths.CustomerTimerBar);
        Assert.Equal(12, patience.counterTimeStart);
        w.H.Tap(Button(LevelGenerator.HappyTimeBoost));
        Assert.Equal(KitchenPaths.CustomerTimerIdle, w.H.Get<Animator>(KitchenPaths.CustomerTimerHolder).CurrentState);

        Play(w);
        // The boost does not touch a patience already running: the first customer keeps 12 s, and
        // 13 appears only in the counter of the one after the delivery.
        Assert.Equal(12, patience.counterTimeStart);
        Assert.InRange(patience.counterTime, 10, 12);
        w.ServeOrder();
        Assert.Equal(13, patience.counterTime);
        Assert.Equal(12, patience.counterTimeStart);
    }

    [Fact]
    public void The_boosts_end_when_time_is_up_and_when_the_kitchen_is_left()
    {
        var w = Kitchen(coins: 4300);
        // 4300 coins pay for all three boosts, 3300 together, so no purchase is refused and every
        // flag has something to lose.
        for (int b = 0; b < 3; b++) w.H.Tap(Button(b));
        Play(w);
        // With one second left, 1.1 s is enough for time to run out.
        w.H.Get<LevelTimer>(KitchenPaths.LevelClock).counterTime = 1;
        w.H.Advance(1.1);
        Assert.False(LevelGenerator.hintsPowerActive || LevelGenerator.tipsMasterPowerActive || LevelGenerator.happyTimePowerActive);

        var again = Kitchen(coins: 4300);
        for (int b = 0; b < 3; b++) again.H.Tap(Button(b));
        // The second way to end the boosts: leaving for home while the clock still has time.
        again.Kitchen.StartLoadingSceneFromGameplay("home");
        Assert.False(LevelGenerator.hintsPowerActive || LevelGenerator.tipsMasterPowerActive || LevelGenerator.happyTimePowerActive);
    }

    [Fact]
    public void When_the_host_cannot_be_reached_the_purchase_stands_and_one_line_is_logged()
    {
        var w = Kitchen(coins: 1500);
        // From here on a call to the host throws, so the purchase has to get through the exception
        // with its flag set and its price paid.
        Services.Host = new UnreachableHost();
        w.H.Tap(Button(LevelGenerator.TipMasterBoost));
        Assert.True(LevelGenerator.tipsMasterPowerActive);
        Assert.Equal(0, GlobalVariables.coins);
        Assert.Single(w.H.LogLines, l => l == "Error Contacting Android - TipMasterPower! ");
    }

    /// <summary>
    /// The rows sit on the limits: 7 is one short of the first boost, and 8, 32 and 48 each open
    /// one more.
    /// </summary>
    [Theory]
    [InlineData(7, false, false, false)]
    [InlineData(8, true, false, false)]
    [InlineData(32, true, true, false)]
    [InlineData(48, true, true, true)]
    public void A_boost_can_be_bought_only_from_the_level_that_opens_it(int level, bool hints, bool tipMaster, bool happy)
    {
        var w = Kitchen(coins: 5000, level: level);
        bool[] open = [hints, tipMaster, happy];
        for (int b = 0; b < 3; b++)
        {
            Assert.Equal(open[b], w.H.CanTap(Button(b)));
            // The fourth child of a row is its lock, shown exactly when the button cannot be
            // tapped.
            Assert.Equal(!open[b], w.H.Find($"{Panel}/#{b}/#3").ActiveSelf);
        }
        // The lock labels are read in all three rows, also where the lock is hidden.
        Assert.Equal(["LEVEL 8", "LEVEL 32", "LEVEL 48"], Enumerable.Range(0, 3).Select(b => w.H.TextOf($"{Panel}/#{b}/#3/LockLevel")));
    }

    [Fact]
    public void The_price_labels_are_the_kitchen_s_prices_and_turn_red_while_the_balance_is_short()
    {
        var w = Kitchen(coins: 900);
        var k = w.Kitchen;
        // A label that cannot be read as a number becomes -1, which matches no price and fails the
        // comparison.
        Assert.Equal([k.hintPowerPrice, k.tipsMasterPowerPrice, k.happyTimePowerPrice],
            Enumerable.Range(0, 3).Select(b => CoinFigures.TryParse(w.H.TextOf($"{Panel}/#{b}/#2"), out int p) ? p : -1));
        w.H.Frames(1);
        bool[] looksShort = [.. Enumerable.Range(0, 3).Select(b => w.H.Get<PriceLook>($"{Panel}/#{b}").LooksShort)];
        // 900 coins fall short of 1000 and 1500 but cover 800.
        Assert.Equal([true, true, false], looksShort);

        w.H.Tap(Button(LevelGenerator.HappyTimeBoost));
        w.H.Frames(1);
        // Only 100 coins remain, fewer than the price of 800, yet a boost already bought must not
        // look too dear.
        Assert.False(w.H.Get<PriceLook>($"{Panel}/#2").LooksShort);
        Assert.Equal(Color.White, w.H.Get<Text>($"{Panel}/#2/#2").Color);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Hide_and_show_hints_switch_the_ingredient_panel_after_0_35_s(bool show)
    {
        var w = Kitchen(coins: 0);
        var panel = w.H.Find(KitchenPaths.Ingredients);
        // The panel starts in the opposite state, so the switch is visible: unchanged at 0.3 s,
        // done by 0.4 s.
        panel.SetActive(!show);
        if (show) w.Kitchen.ActivateHints(); else w.Kitchen.HideHints();
        w.H.Advance(0.3);
        Assert.Equal(!show, panel.ActiveSelf);
        w.H.Advance(0.1);
        Assert.Equal(show, panel.ActiveSelf);
    }

    /// <summary>
    /// Stands in for a host whose every call fails.
    /// </summary>
    private sealed class UnreachableHost : IHostBridge
    {
        public void Call(string method, string argument) => throw new InvalidOperationException("no host");
    }
}
