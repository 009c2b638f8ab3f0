/*
 * Checks what is running once a kitchen has been started, first in the default mode and then in
 * mode 0. Start makes the two kitchen calls that begin a level; after it, Advance moves time on,
 * and the tests read LevelGenerator's static flags, the pause button and the timer's countdown
 * routine.
 */
using PattyRush.Engine.UI;
using PattyRush.Game.Clocks;
using PattyRush.Game.Kitchen;

namespace PattyRush.Game.Tests.Flow;

/// <summary>What starting play brings, and when.</summary>
public sealed class StartPlayTests
{
    private readonly FlowWorld _world = new();

    private void Start()
    {
        _world.Kitchen.StartGame();
        _world.Kitchen.StartGameChange();
    }

    [Fact]
    public void Play_runs_one_and_a_half_seconds_after_the_start_with_the_clock_and_the_pause_button()
    {
        _world.LoadKitchen();
        Start();
        Assert.True(LevelGenerator.gameStarted);
        // Stops one frame short of 1.5 s, so the single frame after it must be the one that opens
        // play.
        _world.Advance(1.5 - FlowWorld.Frame);
        Assert.False(LevelGenerator.gameActive);
        Assert.False(_world.Get<Button>("ButtonPause").Interactable);
        _world.Advance(FlowWorld.Frame);
        Assert.True(LevelGenerator.gameActive);
        Assert.True(LevelGenerator.customerActive);
        Assert.True(_world.Get<Button>("ButtonPause").Interactable);
        Assert.Equal("ClockIdle", _world.State("ClockHolder"));
        Assert.Equal(1, _world.Engine.Scheduler.RoutineCount(_world.Timer, LevelTimer.CountdownRoutine));
        _world.Advance(1.0);
        Assert.Equal("00:59", _world.Text("TimerText"));
    }

    [Fact]
    public void The_championship_starts_without_a_clock_or_a_customer()
    {
        _world.LoadKitchen(mode: 0);
        Start();
        // Well past the 1.5 s start, so a customer or countdown that was merely late would be
        // caught.
        _world.Advance(4);
        Assert.True(LevelGenerator.gameActive);
        Assert.False(LevelGenerator.customerActive);
        Assert.Equal(0, _world.Engine.Scheduler.RoutineCount(_world.Timer, LevelTimer.CountdownRoutine));
        Assert.True(_world.Get<Button>("ButtonPause").Interactable);
    }
}
