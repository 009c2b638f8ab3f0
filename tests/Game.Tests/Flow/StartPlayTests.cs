/*
 * Checks the timing between starting a kitchen level and play really running. Each test loads the
 * kitchen in the mode it needs, calls Start and advances the clock to just before or after the
 * moment of interest. Results are read from LevelGenerator's static flags, from animation states
 * and, for the order ticket, from the draw list, which shows what is drawn and not merely what is
 * active.
 */
using PattyRush.Engine.UI;
using PattyRush.Game.Clocks;
using PattyRush.Game.Kitchen;

namespace PattyRush.Game.Tests.Flow;

/// <summary>What starting play brings, and when.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class StartPlayTests
{
    private readonly FlowWorld _world = new();

    /// <summary>
    /// Makes both start calls in this order with no time between them, so the times in the tests
    /// count from here.
    /// </summary>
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
        // Stops one frame short of 1.5 s, so the single frame below must be the one that turns
        // play on.
        _world.Advance(1.5 - FlowWorld.Frame);
        Assert.False(LevelGenerator.gameActive);
        Assert.False(_world.Get<Button>("ButtonPause").Interactable);
        _world.Advance(FlowWorld.Frame);
        Assert.True(LevelGenerator.gameActive);
        Assert.True(LevelGenerator.customerActive);
        Assert.True(_world.Get<Button>("ButtonPause").Interactable);
        Assert.Equal("ClockIdle", _world.State("ClockHolder"));
        // Exactly one countdown may run: a second routine would take time off the same clock
        // twice.
        Assert.Equal(1, _world.Engine.Scheduler.RoutineCount(_world.Timer, LevelTimer.CountdownRoutine));
        _world.Advance(1.0);
        Assert.Equal("00:59", _world.Text("TimerText"));
    }

    /// <summary>How opaque the order ticket is drawn this frame (0 when it is not drawn at all).</summary>
    private float TicketAlpha()
    {
        // Matches the end of the path, so whatever stands above OrderHolder does not matter. A
        // ticket left out of the list and one drawn fully transparent both give 0.
        foreach (var item in _world.Engine.BuildDrawList())
            if (item.Graphic.Node.Path.EndsWith("OrderHolder/Bubble", StringComparison.Ordinal)) return item.Alpha;
        return 0;
    }

    [Fact]
    public void The_first_ticket_waits_for_its_customer_to_walk_in_and_then_stays()
    {
        _world.LoadKitchen();
        Start();
        _world.Advance(0.5);
        Assert.NotEmpty(_world.Kitchen.ingredientsList); // the order is drawn at once
        Assert.Equal(0, TicketAlpha());
        // This makes 2 s since the start, half a second into play; the 0.8 s further down brings
        // it to 2.8 s, when the walk must be over.
        _world.Advance(1.0 + 0.5); // play has started; the customer is still walking in
        Assert.Equal(KitchenPaths.CharacterArriving, _world.State(KitchenPaths.CharacterAnimation));
        Assert.Equal(0, TicketAlpha());
        _world.Advance(0.8);
        Assert.NotEqual(KitchenPaths.CharacterArriving, _world.State(KitchenPaths.CharacterAnimation));
        Assert.Equal(1, TicketAlpha(), 0.01f);
        // Serving the order brings the next one on a ticket that never hides again.
        foreach (int layer in _world.Kitchen.ingredientsList.ToList()) { _world.Tap($"IngredientsHolder/#{layer - 1}/#0"); _world.Advance(0.2); }
        // Order entries count from 1 and the holder's children from 0, so side food 3 is tapped at
        // #2. ToList copies the order first, because a tap that completes it can refill the list
        // while the loop runs.
        foreach (int side in _world.Kitchen.sideFoodOrders.ToList()) { _world.Tap($"SideFoodsHolder/#{side - 1}/#0"); _world.Advance(0.2); }
        // Looks at each of 240 frames, since a ticket that blinked out for one frame would slip
        // past a single check at the end.
        for (int i = 0; i < 4 * 60; i++) { _world.Advance(FlowWorld.Frame); Assert.Equal(1, TicketAlpha(), 0.01f); }
    }

    [Fact]
    public void A_time_attack_ticket_shows_with_its_order()
    {
        _world.LoadKitchen(mode: 2);
        Start();
        // At the same half second the default mode's ticket still has alpha 0; here it must
        // already be opaque.
        _world.Advance(0.5);
        Assert.Equal(1, TicketAlpha(), 0.01f);
    }

    [Fact]
    public void The_championship_starts_without_a_clock_or_a_customer()
    {
        _world.LoadKitchen(mode: 0);
        Start();
        _world.Advance(4);
        Assert.True(LevelGenerator.gameActive);
        Assert.False(LevelGenerator.customerActive);
        Assert.Equal(0, _world.Engine.Scheduler.RoutineCount(_world.Timer, LevelTimer.CountdownRoutine));
        Assert.True(_world.Get<Button>("ButtonPause").Interactable);
    }
}
