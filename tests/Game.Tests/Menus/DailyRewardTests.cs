/*
 * Plays visits to the main scene on chosen dates and checks when the daily reward is offered, what
 * it pays and what is stored. The decision is made while the scene loads, from the clock and the
 * saved keys, so Visit and Relaunch set both up beforehand. Visit starts from a fresh store;
 * Relaunch carries on with the store of an earlier run, which lets a test string several launches
 * together. The stored LevelReward is the day of the streak, the award day is kept when the reward
 * is offered, and the paid day when it is collected.
 */
using PattyRush.Engine.Input;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;
using PattyRush.Game.Platform;
using PattyRush.Game.State;
using PattyRush.Shared;

namespace PattyRush.Game.Tests.Menus;

/// <summary>The daily reward in the main scene: the panel, and collecting.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class DailyRewardTests
{
    private const string Body = MainSceneWorld.DailyReward + "/AnimationHolder/Body/";

    /// <summary>The main scene opened at 10:00 on <paramref name="today"/>, the last pause having been on <paramref name="lastPause"/>.</summary>
    private static MainSceneWorld Visit(string today, string? lastPause, int levelReward = 0, Action<MemorySettingsStore>? saves = null) =>
        new(beforeLoad: w =>
        {
            // The clock is set before the scene loads because the reward is decided during the
            // load.
            w.H.Clock.Now = DateTime.Parse(today).AddHours(10);
            // Without a last pause the key stays absent, which is how a first visit ever is told
            // apart.
            if (lastPause is not null) w.Store.SetString(SettingsKeys.VremeQuit, lastPause);
            w.Store.SetInt(SettingsKeys.LevelReward, levelReward);
            // The extra setup runs last, so a test can override the values written above.
            saves?.Invoke(w.Store);
        });

    [Fact]
    public void The_first_visit_ever_stores_day_zero_and_shows_nothing()
    {
        // A leftover streak of 4 with no last visit must be put back to 0, not carried on.
        var s = Visit("2026-03-14", null, levelReward: 4);
        Assert.Equal(0, s.World.Store.GetInt(SettingsKeys.LevelReward));
        Assert.False(s.World.Active(MainSceneWorld.DailyReward));
        Assert.Equal(PopUpTypes.Main.Home, MenuManager.popupType);
    }

    [Fact]
    public void The_day_after_lights_day_four_ticks_the_days_before_and_collecting_pays_400_once()
    {
        // The last pause was the day before, so the streak goes from 3 to 4 although less than a
        // full day has passed: dates count, not hours.
        var s = Visit("2026-03-15", "2026-03-14 21:30:00", levelReward: 3);
        // The balance is set after the load, so the sum below is a plain 50 + 400.
        GlobalVariables.coins = 50;
        Assert.True(s.World.IsOpen(MainSceneWorld.DailyReward));
        Assert.Equal(4, s.World.Store.GetInt(SettingsKeys.LevelReward));
        Assert.Equal(PopUpTypes.Main.DailyReward, MenuManager.popupType);
        Assert.Equal(Engine.Color.White, s.World.Get<Image>(Body + "Day4/Image").Color);
        Assert.NotEqual(Engine.Color.White, s.World.Get<Image>(Body + "Day5/Image").Color);
        Assert.Equal("DailyRewardDay", s.World.State(Body + "Day4"));
        // Before collecting, days 1 to 3 are ticked. Day 4 gets its tick from the collect, which
        // is checked further down.
        Assert.Equal([true, true, true, false, false, false], Enumerable.Range(1, 6).Select(d => s.World.Find(Body + $"Day{d}/Tick").ActiveSelf));
        Assert.Equal("400", s.World.Text(Body + "Day4/Amount"));

        s.World.Tap(Body + "ButtonCollect");
        s.World.Tap(Body + "ButtonCollect");
        // Two taps and a direct call make three attempts to collect. The balance must stop at 450,
        // so the guard has to be in Collect's own path and not just in the button.
        s.World.Get<DailyRewards>("Canvas/DailyRewards").Collect();
        Assert.Equal(450, GlobalVariables.coins);
        Assert.Equal(450, s.World.Store.GetInt(SettingsKeys.Coins));
        Assert.True(s.World.Find(Body + "Day4/Tick").ActiveSelf);
        s.World.Advance(1.0);
        Assert.Equal("450", s.World.Text(Body + "CoinsHolder/AnimationHolder/Text"));
        Assert.Equal("450", s.World.Text("CoinHomeText"));
        s.World.Advance(1.0);
        Assert.False(s.World.Active(MainSceneWorld.DailyReward));
        Assert.Equal(PopUpTypes.Main.Home, MenuManager.popupType);
    }

    [Fact]
    public void The_sixth_day_pays_the_1000_coins_its_slot_shows()
    {
        // A stored 5 makes this visit the sixth day; Enter collects in place of a tap on the
        // button.
        var s = Visit("2026-03-15", "2026-03-14 08:00:00", levelReward: 5);
        GlobalVariables.coins = 0;
        Assert.Equal(CoinFigures.Format(1000), s.World.Text(Body + "Day6/Amount"));
        s.World.Press(Key.Enter);
        Assert.Equal(1000, GlobalVariables.coins);
    }

    /// <summary>The game started again at <paramref name="at"/> on what <paramref name="saves"/> hold.</summary>
    private static MainSceneWorld Relaunch(MemorySettingsStore saves, string at) =>
        new(store: saves, beforeLoad: w => w.H.Clock.Now = DateTime.Parse(at));

    [Fact]
    public void A_reward_left_uncollected_when_the_game_ends_is_offered_again_that_day_and_paid_once()
    {
        var first = Visit("2026-03-15", "2026-03-14 21:30:00", levelReward: 3);
        int coins = GlobalVariables.coins;
        // Quitting stores the 15th as the last visit, so the next launch finds no visit from
        // yesterday. The offer has to come back because the award of the 15th is not yet paid.
        first.World.Engine.ApplicationQuit();

        var again = Relaunch(first.World.Store, "2026-03-15 18:00");
        Assert.True(again.World.IsOpen(MainSceneWorld.DailyReward));
        Assert.Equal(PopUpTypes.Main.DailyReward, MenuManager.popupType);
        Assert.Equal("DailyRewardDay", again.World.State(Body + "Day4"));
        Assert.Equal(Engine.Color.White, again.World.Get<Image>(Body + "Day4/Image").Color);
        // Offering the same award again leaves the streak at 4; it is not counted as another day.
        Assert.Equal(4, again.World.Store.GetInt(SettingsKeys.LevelReward));
        again.World.Tap(Body + "ButtonCollect");
        Assert.Equal(coins + 400, GlobalVariables.coins);

        // The game ends at once, without its quit sequence: what was saved with the coins is enough.
        var saved = again.World.Store.AsLastSaved();
        Assert.Equal(coins + 400, saved.GetInt(SettingsKeys.Coins));
        // This launch starts from what the last write held. Had the coins been written without the
        // paid day, the 400 would be offered again here.
        var third = Relaunch(saved, "2026-03-15 19:00");
        Assert.False(third.World.Active(MainSceneWorld.DailyReward));
        Assert.Equal(coins + 400, GlobalVariables.coins);
        Assert.Equal(1, third.World.LogCount("today's reward was already awarded"));
    }

    [Fact]
    public void A_collect_keeps_its_coins_paid_day_and_coin_event_in_one_write()
    {
        var s = Visit("2026-03-15", "2026-03-14 21:30:00", levelReward: 3);
        var store = s.World.Store;
        // The counters are noted after the load, since loading may already have written, so the
        // checks below see what the collect alone adds.
        int flushes = store.FlushCount, saves = s.World.H.Records.SaveCount, coins = GlobalVariables.coins;
        s.World.Tap(Body + "ButtonCollect");

        Assert.Equal(flushes + 1, store.FlushCount);
        Assert.Equal(PlayerActions.DailyReward, store.Actions[^1]);
        // Skipping the earlier saves leaves those made by the collect, and there must be one,
        // under the same action name as the store's write.
        Assert.Equal([PlayerActions.DailyReward], s.World.H.Records.SavedIn.Skip(saves));
        var disk = store.AsLastSaved();
        // Coins and paid day are compared in the written copy, not in live memory, because they
        // must reach the disk together.
        Assert.Equal((coins + 400, "2026-03-15"), (disk.GetInt(SettingsKeys.Coins), disk.GetString(SettingsKeys.DailyRewardPaidDay)));
    }

    [Fact]
    public void A_game_that_runs_past_midnight_keeps_the_streak_and_a_clock_set_back_pays_nothing_again()
    {
        // Awarded on the 15th in a session begun that morning (the last quit was the 14th); back home after midnight.
        var s = Visit("2026-03-15", "2026-03-14 08:00:00", levelReward: 3);
        s.World.Tap(Body + "ButtonCollect");
        // The session goes on without a quit, so the last stored quit is still the 14th, two days
        // back. The streak can go from 4 to 5 only by counting from the award of the 15th.
        s.World.H.Clock.Now = new DateTime(2026, 3, 16, 0, 20, 0);
        s.World.Load("MainScene");
        Assert.True(s.World.IsOpen(MainSceneWorld.DailyReward));
        Assert.Equal(5, s.World.Store.GetInt(SettingsKeys.LevelReward));
        s.World.Tap(Body + "ButtonCollect");
        int coins = GlobalVariables.coins;
        s.World.Engine.ApplicationQuit();

        // The clock set back four days, a quit on that day, and a visit on the day after it.
        var back = Relaunch(s.World.Store, "2026-03-12 10:00");
        Assert.False(back.World.Active(MainSceneWorld.DailyReward));
        back.World.Engine.ApplicationQuit();
        // The quit on the 12th makes the 13th look like a next-day visit, yet the last award, on
        // the 16th, lies ahead of the clock. So nothing is offered and the streak stays at 5.
        var next = Relaunch(back.World.Store, "2026-03-13 10:00");
        Assert.False(next.World.Active(MainSceneWorld.DailyReward));
        Assert.Equal(coins, GlobalVariables.coins);
        Assert.Equal(5, next.World.Store.GetInt(SettingsKeys.LevelReward));

        // The streak goes on the day after the last award.
        next.World.Engine.ApplicationQuit();
        // The stored quit is the 13th by now, but the 17th follows the award of the 16th, so the
        // streak reaches 6.
        var later = Relaunch(next.World.Store, "2026-03-17 09:00");
        Assert.True(later.World.IsOpen(MainSceneWorld.DailyReward));
        Assert.Equal(6, later.World.Store.GetInt(SettingsKeys.LevelReward));
    }

    [Fact]
    public void A_second_visit_on_the_day_of_a_paid_award_awards_nothing_and_the_same_day_stores_nothing()
    {
        var first = Visit("2026-03-15", "2026-03-14 08:00:00", levelReward: 2);
        Assert.Equal(3, first.World.Store.GetInt(SettingsKeys.LevelReward));
        // The award day is stored as soon as the reward is offered, before the collect below.
        Assert.Equal("2026-03-15", first.World.Store.GetString(SettingsKeys.DailyRewardDay));
        first.World.Tap(Body + "ButtonCollect");

        // Back from a level on the same day: the quit time still says yesterday.
        first.World.Load("MainScene");
        Assert.False(first.World.Active(MainSceneWorld.DailyReward));
        Assert.Equal(3, first.World.Store.GetInt(SettingsKeys.LevelReward));

        // Here the last pause was earlier on the same date, so no day has passed: the streak stays
        // at 2 and no award day is written.
        var sameDay = Visit("2026-03-14", "2026-03-14 08:00:00", levelReward: 2);
        Assert.False(sameDay.World.Active(MainSceneWorld.DailyReward));
        Assert.Equal(2, sameDay.World.Store.GetInt(SettingsKeys.LevelReward));
        Assert.False(sameDay.World.Store.HasKey(SettingsKeys.DailyRewardDay));
    }

    [Fact]
    public void A_quit_time_that_does_not_read_shows_no_panel_and_says_so()
    {
        // Text that is not a date must not reset the streak or stop the scene; the stored 2 stays
        // and a log line tells why.
        var s = Visit("2026-03-15", "yesterday-ish", levelReward: 2);
        Assert.False(s.World.Active(MainSceneWorld.DailyReward));
        Assert.Equal(2, s.World.Store.GetInt(SettingsKeys.LevelReward));
        Assert.Equal(1, s.World.LogCount("no reward is decided today"));
    }

    [Fact]
    public void Esc_closes_the_panel_without_paying_and_a_due_offer_comes_after_it_has_gone()
    {
        // A return from play: the controller has started once before in this launch.
        var s = Visit("2026-03-15", "2026-03-14 08:00:00", saves: store =>
        {
            store.SetInt(SettingsKeys.AppStartedNumber, 2);
            GlobalVariables.numberOfStart = 1;
        });
        int coins = GlobalVariables.coins;
        // The double coins offer is due as well, but has to wait while the reward panel is open.
        s.World.Advance(1.5);
        Assert.False(s.World.Active("Canvas/PopUps/PopUpDoubleCoins"));

        s.World.Press(Key.Escape);
        Assert.Equal(PopUpTypes.Main.Home, MenuManager.popupType);
        // Escape returns the menu state to home at once, while the panel still needs time to
        // leave; after that the waiting offer opens.
        s.World.Advance(2.0);
        Assert.False(s.World.Active(MainSceneWorld.DailyReward));
        Assert.Equal(coins, GlobalVariables.coins);
        Assert.True(s.World.IsOpen("Canvas/PopUps/PopUpDoubleCoins"));
        Assert.Equal(PopUpTypes.Main.DoubleCoinsOffer, MenuManager.popupType);
    }

    [Fact]
    public void Pausing_and_quitting_store_the_moment_as_the_last_visit()
    {
        // With no last pause given, the key is absent at the start, so its later presence comes
        // from the pause call.
        var s = Visit("2026-03-15", null);
        s.World.H.Clock.Now = new DateTime(2026, 3, 15, 22, 5, 9);
        // False means the game is coming back from a pause, which stores no time.
        s.World.Engine.ApplicationPause(false);
        Assert.False(s.World.Store.HasKey(SettingsKeys.VremeQuit));
        s.World.Engine.ApplicationPause(true);
        Assert.Equal("2026-03-15 22:05:09", s.World.Store.GetString(SettingsKeys.VremeQuit));
        s.World.H.Clock.Now = new DateTime(2026, 3, 16, 0, 0, 1);
        s.World.Engine.ApplicationQuit();
        // Quitting stamps the time anew, past midnight, instead of keeping the moment of the
        // pause.
        Assert.Equal("2026-03-16 00:00:01", s.World.Get<DailyRewards>("Canvas/DailyRewards").timeQuitString);
    }
}
