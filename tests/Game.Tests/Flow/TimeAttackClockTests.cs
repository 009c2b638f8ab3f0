/*
 * Checks how LevelTimer.AddOrRemoveTime changes the Time Attack clock, its floating label and the
 * end of the level. The constructor loads mode 2 and starts play, so the tests begin with the
 * clock at 01:00. Most call the timer directly instead of serving orders or tapping wrongly, and
 * some set counterTime first to get near a limit.
 */
using PattyRush.Engine;
using PattyRush.Engine.UI;
using PattyRush.Game.Kitchen;

namespace PattyRush.Game.Tests.Flow;

/// <summary>Time Attack's clock changes: +2 s for a delivered order and -2 s for a wrong tap, with the floating label.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class TimeAttackClockTests
{
    private readonly FlowWorld _world = new();

    public TimeAttackClockTests()
    {
        _world.LoadKitchen(mode: 2);
        _world.StartPlay();
    }

    /// <summary>
    /// Looked up anew on each use. "+10" is only the node's name; the text it shows is set by the
    /// change, such as +2 or -2.
    /// </summary>
    private Text Label => _world.Get<Text>("AddTimeSecHolder/+10");

    [Fact]
    public void A_delivery_adds_two_seconds_but_never_above_the_starting_time()
    {
        _world.Advance(5);
        Assert.Equal("00:55", _world.Text("TimerText"));
        _world.Timer.AddOrRemoveTime(2);
        Assert.Equal("00:57", _world.Text("TimerText"));
        Assert.Equal("+2", Label.Value);
        Assert.Equal(_world.Timer.Add2GreenMain, Label.Color);
        Assert.Equal(_world.Timer.Add2GreenOutline, _world.Get<Outline>("AddTimeSecHolder/+10").EffectColor);
        Assert.Equal("AddTime", _world.State("AddTimeSecHolder"));

        // From 57 the first call gives 59 and the second would give 61, which is held at 60. The
        // label still reads +2, although only one second was gained.
        _world.Timer.AddOrRemoveTime(2);
        _world.Timer.AddOrRemoveTime(2);
        Assert.Equal(60, _world.Timer.counterTime);
        Assert.Equal("01:00", _world.Text("TimerText"));
        Assert.Equal("+2", Label.Value);
    }

    [Fact]
    public void A_wrong_tap_takes_two_seconds_with_a_red_label()
    {
        _world.Timer.AddOrRemoveTime(-2);
        Assert.Equal("00:58", _world.Text("TimerText"));
        Assert.Equal("-2", Label.Value);
        Assert.Equal(_world.Timer.Remove2RedMain, Label.Color);
        Assert.Equal(Color.White, _world.Get<Outline>("AddTimeSecHolder/+10").EffectColor);
    }

    [Fact]
    public void Dropping_below_ten_seconds_flashes_the_clock_without_the_count_down_sound()
    {
        // 11 - 2 = 9 falls under ten and starts the flashing; adding 2 gives 11 again and must
        // return the clock to idle.
        _world.Timer.counterTime = 11;
        _world.Timer.AddOrRemoveTime(-2);
        Assert.Equal("ClockLastTenSecondsAndEnd", _world.State("ClockHolder"));
        Assert.Equal(0, _world.Played("TimeCountDown"));
        _world.Timer.AddOrRemoveTime(2);
        Assert.Equal("ClockIdle", _world.State("ClockHolder"));
    }

    [Fact]
    public void A_wrong_tap_at_one_second_left_ends_the_level_at_once_and_only_once()
    {
        _world.Timer.counterTime = 1;
        // 1 - 2 would be -1, yet the clock must show 00:00 and the level end within this call,
        // with no tick in between.
        _world.Timer.AddOrRemoveTime(-2);
        Assert.False(LevelGenerator.gameActive);
        Assert.Equal("00:00", _world.Text("TimerText"));
        Assert.True(_world.IsOpen("Canvas/PopUps/TimeAttackEndMenu"));
        Assert.Equal(1, _world.LogCount("TimeAttack MODE"));

        // Once the level has ended, neither a change of time nor SetGameActive may bring play
        // back. The log count stays at 1 after 3 s more, so the ending did not run twice.
        _world.Timer.AddOrRemoveTime(-2);
        _world.Timer.AddOrRemoveTime(2);
        _world.Timer.SetGameActive();
        Assert.False(LevelGenerator.gameActive);
        _world.Advance(3);
        Assert.Equal(1, _world.LogCount("TimeAttack MODE"));
        Assert.Equal("00:00", _world.Text("TimerText"));
    }

    [Fact]
    public void While_paused_a_change_waits_for_the_next_tick_to_show()
    {
        _world.Timer.PauseGame();
        _world.Timer.AddOrRemoveTime(-2);
        // The two seconds are taken but not yet drawn: the text stays at 01:00 while paused, and
        // the first tick after resuming shows 60 - 2 - 1 = 57.
        Assert.Equal("01:00", _world.Text("TimerText"));
        _world.Timer.SetGameActive();
        _world.Advance(1);
        Assert.Equal("00:57", _world.Text("TimerText"));
    }
}
