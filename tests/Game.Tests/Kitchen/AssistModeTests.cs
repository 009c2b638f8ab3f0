/*
 * Checks the longer times that assist mode gives: the level clock, the customer's patience and the
 * extra time won by a video. Kitchen puts the comfort setting in place before the scene loads, and
 * the tests then read LevelTimer and CustomerTimer directly. Time is advanced in whole ticks so
 * that the counters, the fill of the patience bar and the customer's mood can be compared tick by
 * tick. The settings and boost flags are static, hence the shared collection.
 */
using PattyRush.Engine.Animation;
using PattyRush.Engine.UI;
using PattyRush.Game.Ads;
using PattyRush.Game.Clocks;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Platform;
using PattyRush.Game.Platform.Ads;
using PattyRush.Game.State;

namespace PattyRush.Game.Tests.Kitchen;

/// <summary>The career's assist mode: a level clock of one and a half times, customers patient for 18 s (20 with Happy Time).</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class AssistModeTests
{
    /// <summary>
    /// The setting must be there before loading, since the clock and the patience already have
    /// their assisted values when the kitchen is up, before play starts.
    /// </summary>
    private static KitchenWorld Kitchen(bool assist, int mode = GameplayModes.Career, int level = 12) =>
        new(mode: mode, level: level, beforeLoad: _ => ComfortSettings.Current = new MemoryComfortSettings { Assist = assist });

    [Theory]
    [InlineData(GameplayModes.Career, false, 60, 12f)]
    [InlineData(GameplayModes.Career, true, 90, 18f)]
    [InlineData(GameplayModes.TimeAttack, true, 60, null)]   // no customers there
    public void The_clock_and_the_first_customer_s_patience_as_a_level_starts(int mode, bool assist, float clock, float? patience)
    {
        var w = Kitchen(assist, mode);
        var timer = w.H.Get<LevelTimer>("LevelTimer");
        // Assist takes effect in the career only: the Time Attack row has the setting on and still
        // expects a 60 s clock.
        Assert.Equal(mode == GameplayModes.Career && assist, LevelGenerator.assistActive);
        Assert.Equal((clock, clock), (timer.counterTime, timer.counterTimeStart));
        // The unit is the share of a hundred that one second takes: about 1.667 for 60 s and 1.111
        // for 90 s.
        Assert.Equal(100f / clock, timer.timeUnit, 4);
        Assert.Equal(clock == 90 ? "01:30" : "01:00", w.H.TextOf("TimerText"));
        if (patience is not null) Assert.Equal(patience, w.H.Get<CustomerTimer>("CustomerTimerBar").counterTimeStart);

        w.StartPlay();
        w.H.Advance(10);
        // Ten seconds may hold ten or eleven ticks, depending on where the first one falls, so a
        // 60 s clock may read 49 to 50.
        Assert.InRange(timer.counterTime, clock - 11, clock - 10);
    }

    [Fact]
    public void An_assisted_customer_waits_18_ticks_nervous_from_12_mad_from_6_and_with_happy_time_the_next_waits_20()
    {
        var w = Kitchen(assist: true);
        w.Kitchen.StartGame();
        w.Kitchen.StartGameChange();
        w.H.Advance(1.5);
        var bar = w.H.Get<CustomerTimer>("CustomerTimerBar");
        var fill = w.H.Get<Image>("CustomerTimerBar");
        var customer = w.H.Get<Animator>("CharacterHolder/AnimationHolder");
        // The limits are strict. Tick 6 leaves 12 and the customer is still idle, tick 7 leaves 11
        // and turns it nervous, tick 12 leaves 6, and tick 13 leaves 5 and turns it mad.
        for (int tick = 1; tick <= 17; tick++)
        {
            w.H.Advance(1);
            Assert.Equal(18 - tick, bar.counterTime);
            Assert.Equal(1 - tick / 18f, fill.FillAmount, 3);
            float left = 18 - tick;
            Assert.Equal(left < 6 ? "CharacterMad" : left < 12 ? "CharacterNervous" : "CharacterIdle", customer.CurrentState);
        }
        w.H.Advance(1);
        Assert.Equal(KitchenPaths.CharacterMadDeparting, customer.CurrentState);
        // On the eighteenth tick the customer leaves and the counter is already refilled for the
        // next one.
        Assert.Equal(18f, bar.counterTime);

        // Happy Time from the next customer on: 20 s, the bar drained a twentieth a tick, nervous below 13.3 and mad below 6.7.
        LevelGenerator.happyTimePowerActive = true;
        w.ServeOrder();
        Assert.Equal(20f, bar.counterTime);
        // Only the running counter takes the 20; the starting value stays at 18, so the two differ
        // while Happy Time is on.
        Assert.Equal(18f, bar.counterTimeStart);
        w.H.Advance(1.1);
        // The fill is measured from here and not from a full bar, so the check covers exactly the
        // fourteen ticks below: 14/20, or 0.7 of the bar.
        float start = fill.FillAmount;
        for (int tick = 1; tick <= 14; tick++)
        {
            w.H.Advance(1);
            float left = bar.counterTime;
            // The moods keep their proportions: two thirds of 20 is about 13.33 and one third
            // about 6.67.
            Assert.Equal(left < 6.67f ? "CharacterMad" : left < 13.34f ? "CharacterNervous" : "CharacterIdle", customer.CurrentState);
        }
        Assert.Equal(start - 14 / 20f, fill.FillAmount, 3);
    }

    [Fact]
    public void With_assist_the_extra_time_video_gives_one_and_a_half_times_its_75_s_never_less_than_the_clock_had()
    {
        var w = Kitchen(assist: true, level: 3);
        w.H.Advance(2);
        w.H.Tap("Canvas/PopUps/" + AdPaths.GoalOfferButton);
        w.H.Ads.EndVideo(VideoEnd.Finish);
        // One and a half times 75 is 112.5, which the clock holds as 113, shown as 01:53.
        Assert.Equal(113f, w.H.Get<LevelTimer>("LevelTimer").counterTime);
        Assert.Equal("01:53", w.H.TextOf("TimerText"));
    }
}
