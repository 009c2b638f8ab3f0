using PattyRush.Engine;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Clocks;
using PattyRush.Game.Platform;
using PattyRush.Game.Tests.Harness;
using Timer = PattyRush.Game.Clocks.Timer;
using PattyRush.Game.State;

namespace PattyRush.Game.Tests.Flow;

/// <summary>
/// The championship's two-hour lock: how much is left after real time passed, what the countdown shows, the
/// speed-up, and the stored pair of "ChefTimer" and "VremeQuit" across pauses, quits and restarts.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ChampionshipCooldownTests
{
    private static readonly DateTime T = new(2026, 3, 14, 10, 0, 0);

    /// <summary>A launch at <paramref name="now"/> on <paramref name="store"/>, with a tiny scene of the countdown and its entry.</summary>
    private static GameHarness Launch(MemorySettingsStore store, DateTime now, bool openCountdown = true)
    {
        var h = new GameHarness(store, prepare: g =>
        {
            g.Clock.Now = now;
            g.Engine.Scenes.Register(new SceneDefinition("Countdown", BuildCountdown));
        });
        h.Engine.ErrorSink = (where, e) => System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e);
        if (openCountdown) h.Load("Countdown");
        return h;
    }

    private static void BuildCountdown(SceneRoot root)
    {
        var chef = root.AddRoot("ChefDeselected");
        chef.Add(new Button());
        var blue = chef.AddChild("ChefBlue");
        blue.Add(new Image("ui/button-blue")).Color = Timer.LockedTint;
        var available = blue.AddChild("Available");
        var text = available.AddChild("TimerText").Add(new Text("", 40));
        var owner = root.AddRoot("ChampionshipTimer");
        owner.Add(new Timer { Available = available, ChefDeselected = chef, timerText = text });
    }

    private static MemorySettingsStore Stored(float? chefTimer, string? vremeQuit)
    {
        var store = new MemorySettingsStore();
        store.SetInt("coins", 0);
        if (chefTimer is { } seconds) store.SetFloat("ChefTimer", seconds);
        if (vremeQuit is not null) store.SetString("VremeQuit", vremeQuit);
        return store;
    }

    private static string At(double hours) => LocalTimeText.Write(T.AddHours(hours));

    private static bool Locked(GameHarness h) => h.Find("Available").ActiveSelf && !h.Get<Button>("ChefDeselected").Interactable;

    [Theory]
    [InlineData(3599, "00:59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(3660, "01:01:00")]
    [InlineData(65, "00:01:05")]
    [InlineData(7200, "02:00:00")]
    [InlineData(1.5f, "00:00:01")]
    [InlineData(0.9f, "00:00:00")]
    [InlineData(-4, "00:00:00")]
    public void The_countdown_shows_hours_minutes_and_seconds(float seconds, string shown) =>
        Assert.Equal(shown, Timer.Display(seconds));

    [Theory]
    [InlineData(null, null, "", false, 0)]          // never played: available at once
    [InlineData(7200f, -1.0, "01:00:00", true, 0)]  // entered an hour ago
    [InlineData(7200f, -3.0, "", false, 1)]         // entered three hours ago
    [InlineData(7200f, 1.0, "02:00:00", true, 0)]   // the clock was set back an hour: still two hours, no more
    public void The_countdown_starts_from_the_stored_time_and_the_real_time_since(float? chefTimer, double? quitHoursAgo, string shown, bool locked, int played)
    {
        var h = Launch(Stored(chefTimer, quitHoursAgo is { } a ? At(a) : null), T);
        Assert.Equal(locked, Locked(h));
        Assert.Equal(shown, h.TextOf("TimerText"));
        Assert.Equal(played, h.Store.GetInt("ChefPlayed"));
        Assert.Equal(locked ? Timer.LockedTint : Color.White, h.Get<Image>("ChefDeselected/ChefBlue").Color);
    }

    [Fact]
    public void The_countdown_ticks_once_a_second_and_opens_the_championship_at_zero()
    {
        var h = Launch(Stored(3.5f, At(0)), T);
        Assert.Equal("00:00:03", h.TextOf("TimerText"));
        h.Advance(1.0);
        Assert.Equal("00:00:02", h.TextOf("TimerText"));
        h.Advance(1.0);
        Assert.Equal("00:00:01", h.TextOf("TimerText"));
        Assert.True(Locked(h));
        h.Advance(1.0);
        Assert.Equal("00:00:00", h.TextOf("TimerText"));
        Assert.False(Locked(h));
        Assert.Equal(Color.White, h.Get<Image>("ChefDeselected/ChefBlue").Color);
    }

    [Fact]
    public void A_stalled_window_catches_up_with_the_real_time_left()
    {
        var h = Launch(Stored(3600f, At(0)), T);
        // Ten minutes of real time pass while the game only gets to run one second.
        h.Clock.Now = T.AddMinutes(10);
        h.Advance(1.0);
        Assert.Equal("00:50:00", h.TextOf("TimerText"));
        h.Advance(1.0);
        Assert.Equal("00:49:59", h.TextOf("TimerText"));
    }

    [Theory]
    [InlineData(2000f, 200f, true, "OnFullScreenADdisplayed smanji za vece od 1800")]
    [InlineData(1800f, 0f, false, "OnFullScreenADdisplayed psotqavi na 0")]
    [InlineData(300f, 0f, false, "OnFullScreenADdisplayed psotqavi na 0")]
    public void The_speed_up_takes_half_an_hour_off(float left, float after, bool stillLocked, string logged)
    {
        var h = Launch(Stored(left, At(0)), T);
        h.Get<Timer>("ChampionshipTimer").SpeedUp(fromTest: true);
        Assert.Equal(after, Timer.counterTime);
        Assert.Equal(after, h.Store.GetFloat("ChefTimer"));
        Assert.Equal(stillLocked ? 0 : 1, h.Store.GetInt("ChefPlayed"));
        Assert.Equal(stillLocked, Locked(h));
        Assert.Contains(logged, h.LogLines);
    }

    [Fact]
    public void The_speed_up_with_no_lock_running_changes_nothing()
    {
        var h = Launch(Stored(null, null), T);
        var before = h.Store.Values.ToDictionary();
        h.Get<Timer>("ChampionshipTimer").SpeedUp();
        Assert.Equal(before, h.Store.Values.ToDictionary());
        Assert.False(Locked(h));
    }

    [Fact]
    public void Added_time_never_goes_above_the_start_of_the_countdown()
    {
        var h = Launch(Stored(5000f, At(0)), T);
        var timer = h.Get<Timer>("ChampionshipTimer");
        timer.AddOrRemoveTime(-50);
        Assert.Equal(4950f, Timer.counterTime);
        timer.AddOrRemoveTime(100);
        Assert.Equal(5000f, Timer.counterTime);
        Assert.Equal("01:23:20", h.TextOf("TimerText"));
    }

    /// <summary>One step of a player's life with the lock: what happens, and when (hours after T).</summary>
    public enum Step { Quit, Pause, NewLaunch }

    [Theory]
    // Never entered: a quit stores the time and no lock, so the next launch finds the championship open.
    [InlineData(null, null, new[] { Step.Quit }, new[] { 1.0 }, null)]
    // Entered at T, the world chooser never opened: a quit 10 minutes on stores 6600 s.
    [InlineData(7200f, 0.0, new[] { Step.Quit }, new[] { 1.0 / 6 }, 6600f)]
    // A pause 30 minutes after the entry counts the 30 minutes; a second launch an hour after T finds one hour left.
    [InlineData(7200f, 0.0, new[] { Step.Pause, Step.NewLaunch, Step.Quit }, new[] { 0.5, 1.0, 1.0 }, 3600f)]
    // A pause stores its moment with the lock left then, so a process that never comes back leaves the right pair.
    [InlineData(7200f, 0.0, new[] { Step.Pause }, new[] { 0.5 }, 5400f)]
    // Two pauses do not stretch the lock: each counts only the time since the one before.
    [InlineData(7200f, 0.0, new[] { Step.Pause, Step.Pause }, new[] { 0.25, 0.75 }, 4500f)]
    // A pause with no lock stores its moment and still no lock.
    [InlineData(null, null, new[] { Step.Pause }, new[] { 0.5 }, null)]
    // The clock set back two hours before a quit: nothing is added.
    [InlineData(3000f, 0.0, new[] { Step.Quit }, new[] { -2.0 }, 3000f)]
    // Three hours on the lock is over and is stored as over.
    [InlineData(7200f, 0.0, new[] { Step.Quit }, new[] { 3.0 }, 0f)]
    public void The_stored_lock_follows_real_time_across_pauses_quits_and_launches(float? chefTimer, double? quitAt, Step[] steps, double[] hours, float? stored)
    {
        var store = Stored(chefTimer, quitAt is { } q ? At(q) : null);
        var h = Launch(store, T, openCountdown: false);
        for (int i = 0; i < steps.Length; i++)
        {
            var now = T.AddHours(hours[i]);
            switch (steps[i])
            {
                case Step.NewLaunch: h = Launch(store, now, openCountdown: false); break;
                case Step.Pause: h.Clock.Now = now; h.Engine.ApplicationPause(true); h.Engine.ApplicationPause(false); break;
                case Step.Quit: h.Clock.Now = now; h.Engine.ApplicationQuit(); break;
            }
        }
        Assert.Equal(stored is not null, store.HasKey("ChefTimer"));
        if (stored is { } s) Assert.Equal(s, store.GetFloat("ChefTimer"), 2);
        Assert.Equal(T.AddHours(hours[^1]), LocalTimeText.Read(store.GetString("VremeQuit"), "VremeQuit"));
    }

    [Fact]
    public void An_unreadable_quit_time_counts_no_time_and_says_so()
    {
        var h = Launch(Stored(3000f, "14/03/2026 10:00"), T);
        Assert.Equal(3000f, Timer.counterTime);
        Assert.Equal("00:50:00", h.TextOf("TimerText"));
        Assert.Contains(h.LogLines, l => l.Contains("the stored 3000 s stand", StringComparison.Ordinal));
        h.Clock.Now = T.AddMinutes(10);
        h.Engine.ApplicationQuit();
        Assert.Equal(2400f, h.Store.GetFloat("ChefTimer"), 2);
    }

    [Fact]
    public void The_world_chooser_shows_the_lock_and_keeps_counting_while_the_mode_buttons_are_switched()
    {
        var h = Launch(Stored(7200f, At(-1)), T, openCountdown: false);
        h.Load("MainScene");
        const string entry = "Canvas/" + Scenes.ChampionshipLockBuilder.ChefEntryPath;
        Assert.True(h.Find(entry + "/ChefBlue/Available").ActiveSelf);
        Assert.False(h.Get<Button>(entry).Interactable);
        Assert.Equal("01:00:00", h.TextOf(entry + "/ChefBlue/Available/TimerText"));
        Assert.False(h.Find(entry + "/ChefBlue/Available/ButtonSpeedUp").ActiveSelf);
        Assert.False(h.Find(entry + "/Key").ActiveSelf);

        // Choosing another mode switches the entry off and on; the countdown lives elsewhere and goes on.
        h.Find(entry).SetActive(false);
        h.Advance(3.0);
        h.Find(entry).SetActive(true);
        Assert.Equal("00:59:57", h.TextOf(entry + "/ChefBlue/Available/TimerText"));
    }

    [Fact]
    public void With_no_lock_the_world_chooser_offers_the_championship()
    {
        var h = Launch(Stored(null, null), T, openCountdown: false);
        h.Load("MainScene");
        const string entry = "Canvas/" + Scenes.ChampionshipLockBuilder.ChefEntryPath;
        Assert.False(h.Find(entry + "/ChefBlue/Available").ActiveSelf);
        Assert.True(h.Get<Button>(entry).Interactable);
        Assert.True(h.Find(entry + "/Key").ActiveSelf);
        Assert.Equal(Color.White, h.Get<Image>(entry + "/ChefBlue").Color);
    }
}
