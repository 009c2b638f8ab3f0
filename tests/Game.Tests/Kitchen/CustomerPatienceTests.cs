/*
 * Runs the customer's patience bar on simulated time and checks what each second does to the
 * counter, the fill, the animation, the sounds and the static flags on LevelGenerator. xUnit
 * builds the class anew for each test, so the constructor starts a fresh career kitchen and leaves
 * the bar just begun at 12. A test then moves time with Advance, acts through the kitchen, the
 * level timer or the bar, and reads the result. The flags are static and outlive one kitchen, so
 * the class joins the statics collection, whose tests xUnit does not run in parallel with each
 * other.
 */
using PattyRush.Engine.Animation;
using PattyRush.Engine.UI;
using PattyRush.Game.Clocks;
using PattyRush.Game.Kitchen;

namespace PattyRush.Game.Tests.Kitchen;

/// <summary>The customer's patience bar: its ticks and moods, the angry departure, and how it holds through pauses.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class CustomerPatienceTests
{
    private readonly KitchenWorld _w;
    private readonly CustomerTimer _bar;
    private readonly Animator _customer;

    /// <summary>
    /// Waits 1.5 s where KitchenWorld.StartPlay waits 2.5 s, so that no tick has run yet and the
    /// tests can count whole seconds from here.
    /// </summary>
    public CustomerPatienceTests()
    {
        _w = new KitchenWorld(level: 12);
        _w.Kitchen.StartGame();
        _w.Kitchen.StartGameChange();
        // The bar starts 1.5 s after play does; this lands just after its start.
        _w.H.Advance(1.5);
        _bar = _w.H.Get<CustomerTimer>("CustomerTimerBar");
        _customer = _w.H.Get<Animator>("CharacterHolder/AnimationHolder");
    }

    private Image Fill => _w.H.Get<Image>("CustomerTimerBar");

    [Fact]
    public void Twelve_ticks_drain_the_bar_through_idle_nervous_and_mad_then_the_customer_leaves_angry()
    {
        // A copy, so that the later comparisons hold against the old order even if the kitchen
        // refills its list in place.
        var order = _w.Kitchen.ingredientsList.ToArray();
        Assert.True(LevelGenerator.customerActive);
        for (int tick = 1; tick <= 11; tick++)
        {
            _w.H.Advance(1);
            Assert.Equal(12 - tick, _bar.counterTime);
            Assert.Equal(1 - tick / 12f, Fill.FillAmount, 3);
            // Moods change every four ticks and the colours change with them: tick 4 leaves 0.667
            // (idle, green), tick 5 0.583 (nervous, yellow), tick 8 0.333 (still yellow, just
            // above 0.33) and tick 9 0.25 (mad, red).
            string mood = tick <= 4 ? "CharacterIdle" : tick <= 8 ? "CharacterNervous" : "CharacterMad";
            Assert.Equal(mood, _customer.CurrentState);
            Assert.Equal(tick >= 9, LevelGenerator.isMadCustomer);
            var colour = Fill.FillAmount < 0.33 ? CustomerTimer.Red : Fill.FillAmount < 0.66 ? CustomerTimer.Yellow : _bar.MyGreen;
            Assert.Equal(colour, Fill.Color);
        }
        // Three plays match the three mad ticks, 9, 10 and 11.
        Assert.Equal(3, _w.H.Audio.Plays("CustomerMad"));
        Assert.Equal(0, _w.H.Audio.Plays("CustomerMadDeparting"));

        // The twelfth tick sends the customer off and refills the bar in one step, so the counter
        // reads 12 here and not 0. The order is still the old one; it changes within the next 0.3
        // s.
        _w.H.Advance(1);
        Assert.Equal(KitchenPaths.CharacterMadDeparting, _customer.CurrentState);
        Assert.Equal(1, _w.H.Audio.Plays("CustomerMadDeparting"));
        Assert.False(LevelGenerator.isMadCustomer);
        Assert.False(LevelGenerator.customerActive);
        Assert.Equal(12f, _bar.counterTime);
        Assert.Equal(1f, Fill.FillAmount);
        Assert.Equal(_bar.MyGreen, Fill.Color);
        Assert.Equal(order, _w.Kitchen.ingredientsList);

        _w.H.Advance(0.3);
        Assert.NotEqual(order, _w.Kitchen.ingredientsList);
        Assert.Equal(0, LevelGenerator.score);
        Assert.Empty(_w.H.Find(KitchenPaths.Tips).Children);
        _w.H.Advance(0.4);
        Assert.True(LevelGenerator.customerActive);
        // 20 s has room for one more patience of 12 ticks but not for two, hence two departures in
        // all.
        _w.H.Advance(20);
        Assert.Equal(2, _w.H.Audio.Plays("CustomerMadDeparting"));
    }

    /// <summary>
    /// At one second left the customer is already mad, so the cleared flag and the refilled counter
    /// both come from serving the order.
    /// </summary>
    [Fact]
    public void An_order_completed_at_one_second_left_stops_the_bar_before_the_customer_leaves()
    {
        _w.H.Advance(11);
        Assert.Equal(1f, _bar.counterTime);
        _w.ServeOrder();
        _w.H.Advance(0.6);
        Assert.Equal(0, _w.H.Audio.Plays("CustomerMadDeparting"));
        Assert.Equal(KitchenPaths.CharacterHappyDeparting, _customer.CurrentState);
        Assert.Equal(12f, _bar.counterTime);
        Assert.False(LevelGenerator.isMadCustomer);
    }

    /// <summary>
    /// The pause falls at 11.5 s and the last tick is due at 12, inside the 0.6 s that follow. The
    /// 3 s after it would cost the next customer ticks if the pause did not hold the bar.
    /// </summary>
    [Fact]
    public void A_pause_just_before_a_tick_lets_that_tick_run_so_a_customer_at_one_second_leaves()
    {
        _w.H.Advance(11.5);
        _w.H.Get<LevelTimer>("LevelTimer").PauseGame();
        _w.H.Advance(0.6);
        Assert.Equal(1, _w.H.Audio.Plays("CustomerMadDeparting"));
        // The bar restarts for the next customer but holds while paused.
        _w.H.Advance(3);
        Assert.Equal(12f, _bar.counterTime);
        Assert.True(LevelGenerator.customerActive);
    }

    [Fact]
    public void Pausing_and_resuming_within_a_second_leaves_one_routine_draining_at_one_tick_a_second()
    {
        _w.H.Advance(2.3);
        var clock = _w.H.Get<LevelTimer>("LevelTimer");
        clock.PauseGame();
        _w.H.Advance(0.2);
        clock.SetGameActive();
        clock.PauseGame();
        _w.H.Advance(0.1);
        clock.SetGameActive();
        Assert.Equal(1, _w.H.Engine.Scheduler.RoutineCount(_bar, nameof(CustomerTimer.TimerDecrease)));
        float left = _bar.counterTime;
        // Three ticks fit in 3.05 s, while a second routine left over from the quick pauses would
        // drain about twice as much.
        _w.H.Advance(3.05);
        Assert.Equal(left - 3, _bar.counterTime);
        Assert.Equal(1, _w.H.Engine.Scheduler.RoutineCount(_bar, nameof(CustomerTimer.TimerDecrease)));
    }

    /// <summary>
    /// Serving refills the counter to 13 at once, while counterTimeStart stays 12: the extra second
    /// goes into the refill and not into the stored start value.
    /// </summary>
    [Fact]
    public void Happy_time_bought_after_the_bar_started_gives_thirteen_seconds_from_the_next_customer_on()
    {
        LevelGenerator.happyTimePowerActive = true;
        Assert.Equal(12f, _bar.counterTimeStart);
        _w.H.Advance(4);
        Assert.Equal(8f, _bar.counterTime);
        _w.ServeOrder();
        Assert.Equal(13f, _bar.counterTime);
        Assert.Equal(12f, _bar.counterTimeStart);
    }

    [Fact]
    public void An_angry_departure_switches_the_hint_markers_off()
    {
        LevelGenerator.hintsPowerActive = true;
        // The power is switched on after the order was set up, so the food is reset to light the
        // first marker before the departure is tested.
        _w.Kitchen.ResetMainFood();
        Assert.True(_w.H.Find(KitchenWorld.IngredientMarker(1)).ActiveSelf);
        _w.H.Advance(12);
        Assert.All(Enumerable.Range(1, 14), i => Assert.False(_w.H.Find(KitchenWorld.IngredientMarker(i)).ActiveSelf));
    }

    [Fact]
    public void Extra_patience_is_capped_and_a_freeze_holds_the_bar_for_five_seconds()
    {
        _w.H.Advance(5);
        _bar.AddTime();
        Assert.Equal(12f, _bar.counterTime);
        _w.H.Advance(0.5);
        // The bar was refilled to 12 at 5 s and the freeze comes at 5.5 s. The tick due at 6 s
        // still runs, giving 11, and the next one lands only after the freeze has ended, giving
        // 10.
        _bar.TimeFreeze();
        _w.H.Advance(4.9);
        Assert.Equal(11f, _bar.counterTime);
        Assert.False(LevelGenerator.customerActive);
        _w.H.Advance(1.2);
        Assert.True(LevelGenerator.customerActive);
        Assert.Equal(10f, _bar.counterTime);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_bar_never_runs_outside_the_career(int mode)
    {
        // The constructor's career kitchen has already set customerActive, so the false flag below
        // also shows that it was cleared since. The 20 s are longer than a whole patience of 12 s.
        var w = new KitchenWorld(mode: mode, level: 12);
        w.Kitchen.StartGame();
        w.H.Advance(20);
        var bar = w.H.Get<CustomerTimer>("CustomerTimerBar");
        Assert.Equal(12f, bar.counterTime);
        Assert.False(LevelGenerator.customerActive);
        Assert.False(LevelGenerator.isMadCustomer);
        Assert.Equal("CharacterAway", w.H.Get<Animator>("CharacterHolder/AnimationHolder").CurrentState);
    }
}
