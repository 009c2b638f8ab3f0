/*
 * Buys the time freeze and the extra time in a running kitchen and follows their effects on the
 * level clock, the customer's patience, the ice, the coins and the count-down sound. The
 * constructor brings a level 25 kitchen with 2000 coins into play, and most tests then set the
 * clock with ClockAt, buy by key or tap, and advance simulated time. Clock and freeze state lives
 * partly in static flags on LevelGenerator and SoundManager and partly on the LevelTimer, so both
 * are checked. The exact advances matter, because ticks fall on whole seconds and a freeze lasts 5
 * s.
 */
using PattyRush.Engine.Animation;
using PattyRush.Engine.Audio;
using PattyRush.Engine.Input;
using PattyRush.Engine.UI;
using PattyRush.Game.Clocks;
using PattyRush.Game.Controls;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Scenes;
using PattyRush.Game.Sound;
using PattyRush.Game.State;
using PattyRush.Game.Tests.Harness;
using PattyRush.Shared;

namespace PattyRush.Game.Tests.Kitchen;

/// <summary>The clock power-ups bought in play: the time freeze with its ice, and extra time with its cap.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ClockPowerUpTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one begins with its
    /// own kitchen and 2000 coins.
    /// </summary>
    private readonly KitchenWorld _w;

    public ClockPowerUpTests()
    {
        // A count-down clip long enough to be paused and resumed part-way.
        _w = new KitchenWorld(level: 25, coins: 2000,
            clips: name => name == "TimeCountDown" ? new AudioClip(name, new float[44100 * 11], 44100) : GameHarness.ShortClip(name));
        // Rethrows errors the engine reports, keeping their stack trace, so that an exception
        // inside a frame fails the test.
        _w.H.Engine.ErrorSink = (where, e) => System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e);
        _w.StartPlayFromIntro();
    }

    private GameHarness H => _w.H;
    /// <summary>
    /// Looked up on each use, so after a scene load it gives the clock of the new scene rather than
    /// one kept from the old.
    /// </summary>
    private LevelTimer Clock => H.Get<LevelTimer>(KitchenPaths.LevelClock);
    private AudioSource CountDown => SoundManager.Instance!.Channel("TimeCountDown")!;
    /// <summary>
    /// Gives the current animation state of the named node; it is also used for the coins, the
    /// clock and the floating label, not just for ice.
    /// </summary>
    private string Ice(string node) => H.Get<Animator>(node).CurrentState!;

    /// <summary>Sets the clock to <paramref name="seconds"/> left and lets the countdown tick once onto it.</summary>
    private void ClockAt(int seconds)
    {
        // Starts one second higher because the tick lowers the clock: for 10 it is set to 11 and
        // one second later reads 10. Arriving by a real tick lets whatever the timer does at that
        // value happen, such as starting the count-down sound.
        Clock.counterTime = seconds + 1;
        Clock.StartLevelTimer();
        H.Advance(1.0);
        Assert.Equal(seconds, Clock.counterTime);
    }

    [Fact]
    public void A_freeze_holds_both_clocks_under_ice_for_5_s_then_the_countdown_restarts_with_a_full_second()
    {
        var patience = H.Get<CustomerTimer>(KitchenPaths.CustomerTimerBar);
        ClockAt(40);
        H.Press(KeyBindings.Current[Control.Freeze]);

        Assert.Equal(1500, GlobalVariables.coins);
        Assert.Equal(1500, H.Store.GetInt(SettingsKeys.Coins));
        Assert.Equal(CoinFigures.Format(1500), H.TextOf(KitchenPaths.CoinsText));
        Assert.Equal("-500", H.TextOf(KitchenPaths.CoinsSpent));
        Assert.Equal(KitchenPaths.CoinsSpentState, Ice(KitchenPaths.CoinsSpent));
        Assert.Equal(1, H.Audio.Plays("PowerUp"));
        Assert.Equal(1, H.Audio.Plays("Coins"));
        Assert.Equal(("FlurryInGamePowerUsed", "TimeFreeze"), Assert.Single(H.Host.Calls));
        Assert.True(LevelGenerator.timeFreezeActive && Clock.timeFrezzeActive);
        Assert.False(LevelGenerator.gameActive);
        Assert.Equal(0, H.Get<Animator>(KitchenPaths.Clock).Speed);
        H.Advance(0.5);
        foreach (var ice in new[] { KitchenPaths.IceBackground, KitchenPaths.IceMainTimer, KitchenPaths.IceCustomerTimer })
            Assert.Equal("IceStay", Ice(ice));

        // The tick that was pending still runs; then nothing moves until the freeze ends.
        H.Advance(1.0);
        // By now 1.5 s of the freeze have passed. The tick due at 1.0 s took the clock from 40 to
        // 39, and that is the value that must hold.
        float held = Clock.counterTime, patienceHeld = patience.counterTime;
        Assert.Equal(39, held);
        // Brings the freeze to 4.9 s, just short of its end; the next 0.2 s crosses the 5 s mark.
        H.Advance(3.4);
        Assert.Equal(held, Clock.counterTime);
        Assert.Equal(patienceHeld, patience.counterTime);

        H.Advance(0.2);
        Assert.False(LevelGenerator.timeFreezeActive || Clock.timeFrezzeActive);
        Assert.True(LevelGenerator.gameActive && LevelGenerator.customerActive);
        Assert.Equal(KitchenPaths.IceDeparting, Ice(KitchenPaths.IceMainTimer));
        Assert.Equal(1, H.Get<Animator>(KitchenPaths.Clock).Speed);
        // About 5.9 s after the purchase the clock must still read 39. The countdown began a new
        // full second at 5 s, so its tick falls near 6 s, inside the next advance.
        H.Advance(0.8);
        Assert.Equal(held, Clock.counterTime);
        H.Advance(0.3);
        Assert.Equal(held - 1, Clock.counterTime);
    }

    /// <summary>
    /// The boundary lies between 2 and 1 on the clock. The refusal makes no NoMoney sound, because
    /// the coins would have been enough.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void A_freeze_is_accepted_at_00_02_and_refused_at_00_01_without_taking_coins(int shown, bool accepted)
    {
        ClockAt(shown);
        H.Tap(KitchenPaths.StopTime);
        Assert.Equal(accepted, LevelGenerator.timeFreezeActive);
        Assert.Equal(accepted ? 1500 : 2000, GlobalVariables.coins);
        Assert.Equal(0, H.Audio.Plays("NoMoney"));
    }

    [Fact]
    public void A_second_freeze_while_one_runs_is_ignored_without_a_sign()
    {
        H.Tap(KitchenPaths.StopTime);
        H.Advance(1);
        // 1500 coins are left, enough for another freeze, so it is the running one that blocks
        // this purchase. The single host call shows that nothing was reported twice.
        H.Tap(KitchenPaths.StopTime);
        Assert.Equal(1500, GlobalVariables.coins);
        Assert.Equal(0, H.Audio.Plays("NoMoney"));
        Assert.Single(H.Host.Calls);
    }

    [Theory]
    [InlineData(KitchenPaths.StopTime)]
    [InlineData(KitchenPaths.AddTime)]
    public void Short_of_500_coins_a_power_up_is_refused_with_a_sign_and_nothing_is_taken(string button)
    {
        // One coin below the price, set directly; the frame that follows lets the button's look
        // catch up with the new amount.
        GlobalVariables.coins = 499;
        H.Frames(1);
        Assert.True(H.Get<PriceLook>(button).LooksShort);
        ClockAt(30);
        H.Tap(button);
        Assert.Equal(499, GlobalVariables.coins);
        Assert.Equal(30, Clock.counterTime);
        Assert.False(LevelGenerator.timeFreezeActive);
        Assert.Equal(1, H.Audio.Plays("NoMoney"));
        Assert.Equal(KitchenPaths.NotEnoughCoins, Ice(KitchenPaths.HeaderCoins));
        Assert.Empty(H.Host.Calls);
    }

    [Fact]
    public void A_freeze_in_the_last_ten_seconds_pauses_the_count_down_sound_and_resumes_it_5_s_later()
    {
        ClockAt(10);
        Assert.True(CountDown.IsPlaying);
        H.Advance(0.5);
        H.Tap(KitchenPaths.StopTime);
        Assert.True(CountDown.IsPaused);
        // The sound had played for half a second when the freeze came, and that position is kept
        // for the resume. The range leaves room for a frame or so of drift.
        Assert.InRange(SoundManager.resumeCountdownTime, 0.5f, 0.55f);
        // The checks at 4.9 s and 5.1 s enclose the end of the freeze, when the sound resumes and
        // the stored position returns to zero.
        H.Advance(4.9);
        Assert.True(CountDown.IsPaused);
        H.Advance(0.2);
        Assert.True(CountDown.IsPlaying);
        Assert.Equal(0, SoundManager.resumeCountdownTime);
    }

    [Fact]
    public void A_freeze_that_runs_out_during_a_pause_keeps_its_ice_until_the_first_frame_after_the_resume()
    {
        ClockAt(10);
        H.Tap(KitchenPaths.StopTime);
        H.Advance(1);
        Clock.PauseGame();
        // Seven seconds have passed since the purchase, more than the freeze lasts, yet it must
        // stay active, because its end is handled by a frame of running play.
        H.Advance(6);
        Assert.True(LevelGenerator.timeFreezeActive);
        Assert.Equal("IceStay", Ice(KitchenPaths.IceBackground));

        // Resuming while the freeze holds: play runs again, but the clock and its count-down stay frozen.
        Clock.SetGameActive();
        Assert.True(CountDown.IsPaused);
        Assert.Equal(0, H.Get<Animator>(KitchenPaths.Clock).Speed);
        H.Frames(1);
        Assert.False(LevelGenerator.timeFreezeActive);
        Assert.Equal(KitchenPaths.IceDeparting, Ice(KitchenPaths.IceBackground));
        Assert.True(CountDown.IsPlaying);
    }

    [Fact]
    public void Resuming_from_a_pause_during_a_freeze_leaves_the_count_down_sound_to_the_freeze_s_end()
    {
        ClockAt(10);
        H.Advance(1);
        H.Tap(KitchenPaths.StopTime);
        H.Advance(1);
        Clock.PauseGame();
        H.Advance(1);
        Clock.SetGameActive();
        Assert.True(CountDown.IsPaused);
        Assert.True(Clock.timeFrezzeActive);
        // The second spent paused counts towards the freeze: 1 + 1 + 3.1 = 5.1 s. If it did not
        // count, 4.1 s would have passed and the freeze would still hold.
        H.Advance(3.1);
        Assert.False(Clock.timeFrezzeActive);
        Assert.True(CountDown.IsPlaying);
    }

    /// <summary>
    /// The result is the clock plus 10, held to 60: 55 would give 65 and becomes 60, while 30 gives
    /// 40 and 8 gives 18. The price is 500 even when the cap cuts the gain to 5 s.
    /// </summary>
    [Theory]
    [InlineData(55, 60)]
    [InlineData(30, 40)]
    [InlineData(8, 18)]
    public void Add_time_adds_10_s_up_to_the_starting_minute_and_costs_500_each_time(int at, int after)
    {
        ClockAt(at);
        H.Press(KeyBindings.Current[Control.AddTime]);
        Assert.Equal(after, Clock.counterTime);
        Assert.Equal(1500, GlobalVariables.coins);
        Assert.Equal(1500, H.Store.GetInt(SettingsKeys.Coins));
        Assert.Equal(("FlurryInGamePowerUsed", "AddTime"), Assert.Single(H.Host.Calls));
        Assert.Equal(TimeText(after), H.TextOf("TimerText"));
        Assert.Equal("AddTime", Ice(KitchenPaths.FloatingLabel));
        var label = H.Find("AddTimeSecHolder/+10");
        Assert.Equal("+10", label.Require<Text>().Value);
        Assert.Equal(Clock.PowerMain, label.Require<Text>().Color);
        Assert.Equal(Clock.PowerOutline, label.Require<Outline>().EffectColor);
        // The button stays open after a purchase, so extra time can be bought again.
        Assert.True(H.CanTap(KitchenPaths.AddTime));
    }

    [Fact]
    public void Add_time_at_8_s_returns_the_clock_to_idle_and_stops_the_count_down_for_good()
    {
        ClockAt(10);
        // One more tick takes the clock from 10 to 9, so the purchase below gives 9 + 10 = 19.
        H.Advance(1.0);
        Assert.True(CountDown.IsPlaying);
        // Pausing and resuming first covers a count-down that has already been paused once; the
        // purchase must end that one too.
        Clock.PauseGame();
        Clock.SetGameActive();
        H.Tap(KitchenPaths.AddTime);
        Assert.Equal(19, Clock.counterTime);
        Assert.Equal(KitchenPaths.ClockIdle, Ice(KitchenPaths.Clock));
        // Neither playing nor paused means the sound was stopped outright, so a later resume has
        // nothing to bring back.
        Assert.False(CountDown.IsPlaying || CountDown.IsPaused);
    }

    [Fact]
    public void At_the_add_time_limit_a_purchase_is_ignored_without_a_sign()
    {
        // 60 is the cap while no extra-time video has been watched, so there is nothing to gain.
        // Neither the refusal sound nor the purchase sound may be heard.
        Clock.counterTime = 60;
        H.Tap(KitchenPaths.AddTime);
        Assert.Equal(2000, GlobalVariables.coins);
        Assert.Equal(0, H.Audio.Plays("NoMoney") + H.Audio.Plays("PowerUp"));
    }

    /// <summary>
    /// The video raises the step to 15 and the cap to 75: 50 becomes 65, 70 would be 85 and stops
    /// at 75, and at 75 the purchase is refused without charge. The starting time itself stays 60.
    /// </summary>
    [Theory]
    [InlineData(75, 75, 2000)]
    [InlineData(70, 75, 1500)]
    [InlineData(50, 65, 1500)]
    public void After_the_extra_time_video_a_purchase_adds_15_s_and_never_lowers_the_clock(int at, int after, int coins)
    {
        LevelGenerator.timeVideoWatched = true;
        Clock.counterTime = at;
        H.Tap(KitchenPaths.AddTime);
        Assert.Equal(after, Clock.counterTime);
        Assert.Equal(coins, GlobalVariables.coins);
        Assert.Equal(60, Clock.counterTimeStart);
    }

    [Fact]
    public void After_the_extra_time_video_s_reward_a_purchase_at_70_s_brings_75_s_not_the_starting_minute()
    {
        // Uses the real reward path instead of setting the flag by hand, so the reward and the
        // later purchases are tested against the same cap of 75.
        PattyRush.Game.Ads.AdsManager.Instance!.GrantReward(fromSecondNetwork: false);
        Assert.True(LevelGenerator.timeVideoWatched);
        Assert.Equal(75, Clock.counterTime);
        H.Tap(KitchenPaths.AddTime);
        Assert.Equal(75, Clock.counterTime);
        Assert.Equal(2000, GlobalVariables.coins);

        // Five ticks bring 75 down to 70, which makes room for a purchase. A cap still taken from
        // the starting minute would give 60 here, or no purchase at all.
        H.Advance(5.0);
        Assert.Equal(70, Clock.counterTime);
        H.Tap(KitchenPaths.AddTime);
        Assert.Equal(75, Clock.counterTime);
        Assert.Equal(1500, GlobalVariables.coins);
    }

    [Fact]
    public void Leaving_the_kitchen_during_a_freeze_ends_it_so_the_next_kitchen_s_goal_pop_up_shows()
    {
        H.Tap(KitchenPaths.StopTime);
        _w.Kitchen.StartLoadingSceneFromGameplay("restart");
        Assert.False(LevelGenerator.timeFreezeActive || Clock.timeFrezzeActive);

        // Sets the flag again by hand to imitate a freeze left over from another level; loading
        // the kitchen must clear it too.
        LevelGenerator.timeFreezeActive = true;
        H.Load("GamePlay");
        H.Advance(1.5);
        Assert.False(LevelGenerator.timeFreezeActive);
        // Either pop-up is accepted, since the point is that the level's introduction appears at
        // all.
        Assert.True(H.Find("Canvas/PopUps/PopUpGoal").ActiveInHierarchy || H.Find("Canvas/PopUps/PopUpUnlocked").ActiveInHierarchy);
    }

    [Theory]
    [InlineData("restart")]
    [InlineData("home")]
    public void A_count_down_paused_before_leaving_does_not_tick_in_the_next_level(string leave)
    {
        ClockAt(10);
        H.Advance(0.5);
        Clock.PauseGame();
        // The pause has stored a position to resume from. Leaving must clear it as well as stop
        // the sound, or the next level could pick the count-down up again.
        Assert.True(SoundManager.resumeCountdownTime > 0);
        _w.Kitchen.StartLoadingSceneFromGameplay(leave);
        Assert.Equal(0, SoundManager.resumeCountdownTime);
        Assert.False(CountDown.IsPaused || CountDown.IsPlaying);

        // A paused count-down left behind some other way still ends when the next level's clock starts.
        CountDown.Play();
        CountDown.Pause();
        // Any value above zero will do here; the load must bring it back to zero.
        SoundManager.resumeCountdownTime = 0.3f;
        H.Load("GamePlay");
        Assert.Equal(0, SoundManager.resumeCountdownTime);
        Assert.False(CountDown.IsPaused || CountDown.IsPlaying);
    }

    [Fact]
    public void The_power_up_buttons_print_their_keys_and_price()
    {
        Assert.Equal("X", H.TextOf(KitchenPaths.AddTime + "/Key/KeyText"));
        Assert.Equal("Z", H.TextOf(KitchenPaths.StopTime + "/Key/KeyText"));
        Assert.Equal("500", H.TextOf(KitchenPaths.AddTime + "/Price/PriceText"));
        Assert.Equal("500", H.TextOf(KitchenPaths.StopTime + "/Price/PriceText"));
    }

    /// <summary>
    /// Whole minutes and the remaining seconds, two digits each: 60 gives 01:00 and 18 gives 00:18.
    /// </summary>
    private static string TimeText(int r) => $"{r / 60:00}:{r % 60:00}";

    [Theory]
    [InlineData(1, Control.Freeze)]
    [InlineData(1, Control.AddTime)]
    [InlineData(2, Control.Freeze)]
    [InlineData(2, Control.AddTime)]
    public void A_power_up_bought_before_play_starts_is_refused_uncharged_and_both_clocks_then_run(int mode, Control powerUp)
    {
        // Builds a second kitchen in place of the one from the constructor, because that one is
        // already in play. The test must therefore use w and h, not _w and H.
        var w = new KitchenWorld(mode: mode, level: 25, coins: 2000);
        var h = w.H;
        h.Engine.ErrorSink = (where, e) => System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e);
        // The goal pop-up's Play (career) or the intro's OK (Time Attack): play starts 1.5 s later.
        w.PressIntroStart();
        h.Advance(0.5);
        var clock = h.Get<LevelTimer>(KitchenPaths.LevelClock);
        // 30 is far from both other grounds for refusal, the 60 s cap and the last second, so only
        // the early moment can explain it.
        clock.counterTime = 30;
        h.Press(KeyBindings.Current[powerUp]);
        h.Advance(0.3);
        // The tap is tried where the button is open at this point; otherwise the key press alone
        // covers the case.
        if (h.CanTap(powerUp == Control.Freeze ? KitchenPaths.StopTime : KitchenPaths.AddTime))
            h.Tap(powerUp == Control.Freeze ? KitchenPaths.StopTime : KitchenPaths.AddTime);

        Assert.Equal(2000, GlobalVariables.coins);
        Assert.Equal(CoinFigures.Format(2000), h.TextOf(KitchenPaths.CoinsText));
        Assert.Empty(h.Host.Calls);
        // About 2.3 s have now passed since the start button, so play has begun and a purchase
        // wrongly kept waiting would show up in the flags.
        h.Advance(1.5);
        Assert.False(LevelGenerator.timeFreezeActive || clock.timeFrezzeActive);
        Assert.True(LevelGenerator.gameActive);
        Assert.NotEqual("IceStay", h.Get<Animator>(KitchenPaths.IceMainTimer).CurrentState);
        float shown = clock.counterTime;
        h.Advance(2.0);
        Assert.True(clock.counterTime < shown);

        // Once play runs the same purchase is taken.
        h.Press(KeyBindings.Current[powerUp]);
        // The same key now costs 500, which shows that the earlier refusal came from the timing
        // and not from the key or the coins.
        Assert.Equal(1500, GlobalVariables.coins);
    }
}
