/*
 * Runs the level clock in a headless kitchen and checks what it shows as simulated time passes.
 * The constructor loads the kitchen but leaves play stopped, so a test calls StartPlay before it
 * expects the count to fall, then moves time with Advance and reads the TimerText string, the
 * LevelTimer fields or the clock face. Game state such as LevelGenerator.gameActive is static, and
 * sharing one xUnit collection keeps these tests from running in parallel with the others in it.
 */
using PattyRush.Engine.UI;
using PattyRush.Game.Clocks;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Menus;

namespace PattyRush.Game.Tests.Flow;

/// <summary>The level clock: its display, its once-a-second countdown, the last ten seconds, pause and resume.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ClockTests
{
    private readonly FlowWorld _world = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so each starts from a freshly loaded career
    /// level 1 with 60 seconds on the clock.
    /// </summary>
    public ClockTests() => _world.LoadKitchen();

    private LevelTimer Timer => _world.Timer;
    private string Shown => _world.Text("TimerText");

    [Fact]
    public void A_minute_shows_01_00_until_the_first_second_has_passed_then_00_59()
    {
        Assert.Equal("01:00", Shown);
        Assert.Equal(60, Timer.counterTimeStart);
        _world.StartPlay();
        double started = _world.Now;
        _world.AdvanceUntil(() => Shown != "01:00", 2);
        Assert.Equal("00:59", Shown);
        // The 1e-6 absorbs rounding in the summed frame times; the extra frame is there because
        // the condition is only checked between ticks.
        Assert.InRange(_world.Now - started, 1.0 - 1e-6, 1.0 + FlowWorld.Frame);
        // Each second drains 1/60 of the face: 100 / 60 * 0.01 is about 0.0167, which leaves a
        // fill of 0.9833.
        Assert.Equal(1f - 100f / 60 * 0.01f, _world.Get<Image>("LevelTimer").FillAmount, 0.0001f);
    }

    /// <summary>
    /// The first value is the count before one tick, so the text shows one less: 76 becomes 75, or
    /// 01:15, and 61 becomes 60, which must read 01:00 and not 00:60.
    /// </summary>
    [Theory]
    [InlineData(601, "10:00")]
    [InlineData(76, "01:15")]
    [InlineData(10, "00:09")]
    [InlineData(61, "01:00")]
    [InlineData(2, "00:01")]
    public void The_time_reads_minutes_and_seconds(int before, string after)
    {
        _world.StartPlay();
        Timer.counterTime = before;
        _world.Advance(1.0);
        Assert.Equal(after, Shown);
    }

    [Fact]
    public void The_last_ten_seconds_start_the_flash_and_the_countdown_sound_at_exactly_ten()
    {
        _world.StartPlay();
        // Starting at 12 makes the first tick land on 11, where nothing may fire yet, and the
        // second on 10.
        Timer.counterTime = 12;
        _world.Advance(1.0);
        Assert.Equal("00:11", Shown);
        Assert.NotEqual("ClockLastTenSecondsAndEnd", _world.State("ClockHolder"));
        Assert.Equal(0, _world.Played("TimeCountDown"));

        _world.Advance(1.0);
        Assert.Equal("00:10", Shown);
        Assert.Equal("ClockLastTenSecondsAndEnd", _world.State("ClockHolder"));
        Assert.Equal(1, _world.Played("TimeCountDown"));
    }

    [Fact]
    public void The_face_turns_yellow_then_red_as_it_drains()
    {
        _world.StartPlay();
        var face = _world.Get<Image>("LevelTimer");
        var yellow = new Engine.Color(1f, 0.92156863f, 0.015686275f, 1);
        // After 20 seconds 40 of 60 remain, exactly two thirds, and the face is still green; the
        // tick to 39 turns it yellow. The lower limit works the same way: yellow at 20 left, red
        // at 19.
        _world.Advance(20.0);
        Assert.Equal(LevelTimer.FullGreen, face.Color);
        _world.Advance(1.0);
        Assert.Equal(yellow, face.Color);
        _world.Advance(19.0);
        Assert.Equal(yellow, face.Color);
        _world.Advance(1.0);
        Assert.Equal(new Engine.Color(1f, 0f, 0f, 1), face.Color);
    }

    [Fact]
    public void A_pause_keeps_the_shown_time_and_a_resume_waits_a_full_second()
    {
        _world.StartPlay();
        // Three ticks have passed plus half a second towards the fourth. The pause drops that
        // half, so the resumed clock needs 60 more frames, not 30, to reach 00:56.
        _world.Advance(3.5);
        Assert.Equal("00:57", Shown);

        Timer.PauseGame();
        Assert.False(LevelGenerator.gameActive);
        Assert.True(Timer.isPause);
        _world.Advance(30);
        Assert.Equal("00:57", Shown);
        Assert.Equal(0, _world.Get<Engine.Animation.Animator>("ClockHolder").Speed);

        Timer.SetGameActive();
        Assert.True(LevelGenerator.gameActive);
        Assert.False(Timer.isPause);
        _world.Advance(1.0 - FlowWorld.Frame);
        Assert.Equal("00:57", Shown);
        _world.Advance(FlowWorld.Frame);
        Assert.Equal("00:56", Shown);
    }

    [Fact]
    public void Pausing_and_resuming_quickly_leaves_one_countdown()
    {
        _world.StartPlay();
        for (int i = 0; i < 4; i++)
        {
            _world.Advance(0.25);
            Timer.PauseGame();
            Timer.SetGameActive();
        }
        Assert.Equal(1, _world.Engine.Scheduler.RoutineCount(Timer, LevelTimer.CountdownRoutine));
        // Read here instead of assumed, because only the drop over the next five seconds matters;
        // a leftover routine would take off more than 5.
        var shown = Timer.counterTime;
        _world.Advance(5.0);
        Assert.Equal(shown - 5, Timer.counterTime);
    }

    [Fact]
    public void Resuming_before_play_has_started_changes_nothing()
    {
        Timer.PauseGame();
        LevelGenerator.gameActive = false;
        Timer.SetGameActive();
        Assert.False(LevelGenerator.gameActive);
        Assert.True(Timer.isPause);
        _world.Advance(2);
        Assert.Equal("01:00", Shown);
    }

    [Fact]
    public void The_pause_freezes_the_count_down_sound_where_it_was_and_the_resume_carries_on_from_there()
    {
        var countdown = _world.Sound("TimeCountDown");
        // Ten seconds of samples keep the sound playing when the pause comes, 2.5 seconds after
        // the count reaches 10.
        countdown.Clip = new Engine.Audio.AudioClip("TimeCountDown", new float[44100 * 10], 44100);
        _world.StartPlay();
        Timer.counterTime = 11;
        _world.Advance(1.0);
        _world.Advance(2.5);
        double at = countdown.Time;
        Timer.PauseGame();
        Assert.False(countdown.IsPlaying);
        _world.Advance(3);
        Timer.SetGameActive();
        Assert.True(countdown.IsPlaying);
        // Compared to two decimals; a sound that ran on through the 3 second pause would be far
        // past this point.
        Assert.Equal(at, countdown.Time, 2);
    }

    [Fact]
    public void A_stalled_window_loses_at_most_a_capped_frame_and_an_unfocused_one_nothing()
    {
        _world.StartPlay();
        _world.Advance(0.5);
        // Half a second has already passed, so the display only stays at 01:00 if this 60 second
        // frame counts for less than the other half.
        _world.Engine.Tick(60);
        Assert.Equal("01:00", Shown);

        _world.Engine.ApplicationPause(true);
        // 600 ticks of 0.1 add up to a full minute, enough to empty the clock if the paused engine
        // counted them.
        for (int i = 0; i < 600; i++) _world.Engine.Tick(0.1);
        _world.Engine.ApplicationPause(false);
        Assert.Equal("01:00", Shown);
        Assert.Equal(2, MenuManager.popupType);
    }
}
