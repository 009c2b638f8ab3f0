/*
 * Follows a level through pausing and resuming, by key, by button and by loss of focus. Opening
 * the pause sets popupType to 2 and, in the career, stops both play and the clock; resuming sets
 * it back to 1. The back key is held off for a while after each use, so the tests advance time
 * between presses. In the championship the clock and play run on behind the pause.
 */
using PattyRush.Engine.Input;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Menus;
using PattyRush.Game.State;

namespace PattyRush.Game.Tests.Flow;

/// <summary>Pausing and resuming play: the back key, the pause button, the pause pop-up and losing the window's focus.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class PauseFlowTests
{
    private const string Pause = "Canvas/PopUps/PopUpPause";
    private readonly FlowWorld _world = new();

    /// <summary>
    /// Reads the clock text anew on each use; a test that needs an earlier value has to copy it
    /// first.
    /// </summary>
    private string Shown => _world.Text("TimerText");

    [Fact]
    public void The_back_key_pauses_play_and_a_second_press_after_its_delay_resumes_it()
    {
        _world.LoadKitchen();
        _world.StartPlay();
        _world.Advance(2.5);

        _world.Press(Key.Escape);
        Assert.True(_world.IsOpen(Pause));
        Assert.Equal(2, MenuManager.popupType);
        Assert.True(_world.Timer.isPause);
        string shown = Shown;

        // A press after one second is still ignored and the pause stays open. After another half
        // second the next press is accepted.
        _world.Advance(1.0);
        _world.Press(Key.Escape);
        Assert.True(_world.IsOpen(Pause));
        _world.Advance(0.5);
        Assert.Equal(shown, Shown);

        _world.Press(Key.Escape);
        Assert.False(_world.Get<Menu>(Pause).IsOpen);
        Assert.Equal(1, MenuManager.popupType);
        Assert.True(LevelGenerator.gameActive);
        // With play running again, one second is enough to change the clock text.
        _world.Advance(1.0);
        Assert.NotEqual(shown, Shown);
        // Together with the second before, this outlasts the closing animation, so the node must
        // be switched off.
        _world.Advance(1.3);
        Assert.False(_world.Active(Pause));
    }

    [Fact]
    public void The_pause_button_opens_only_once_play_runs_and_the_resume_button_closes_the_pop_up()
    {
        _world.LoadKitchen();
        Assert.False(_world.Get<Engine.UI.Button>("ButtonPause").Interactable);
        _world.StartPlay();
        _world.Advance(FlowWorld.Frame);
        _world.Tap("ButtonPause");
        Assert.Equal(1, _world.Played("buttonClick"));
        Assert.True(_world.IsOpen(Pause));
        Assert.False(LevelGenerator.gameActive);

        _world.Tap(Pause + "/AnimationHolder/Body/ButtonResume");
        Assert.Equal(1, MenuManager.popupType);
        Assert.True(LevelGenerator.gameActive);
        Assert.False(_world.Timer.isPause);
    }

    [Fact]
    public void The_back_key_does_nothing_before_play_starts_or_while_the_tips_tutorial_holds_it()
    {
        _world.LoadKitchen();
        _world.Press(Key.Escape);
        Assert.False(_world.Active(Pause));
        Assert.Equal(0, MenuManager.popupType);

        _world.StartPlay();
        // Play has started and the state is 1, yet the pause must not open. The back key therefore
        // depends on gameActive as well as on popupType.
        LevelGenerator.gameActive = false;
        _world.Press(Key.Escape);
        Assert.False(_world.Active(Pause));
        Assert.Equal(1, MenuManager.popupType);
    }

    [Fact]
    public void Losing_focus_pauses_as_the_back_key_does_and_coming_back_leaves_the_pause_open()
    {
        _world.LoadKitchen();
        _world.StartPlay();
        _world.Advance(1.5);
        _world.Engine.ApplicationPause(true);
        Assert.True(_world.IsOpen(Pause));
        Assert.Equal(2, MenuManager.popupType);
        // Only the 1.5 s played may show on the one-minute clock. Had the 20 s of pause counted,
        // the text would be far below 00:59.
        _world.Advance(20);
        _world.Engine.ApplicationPause(false);
        _world.Advance(1);
        Assert.True(_world.IsOpen(Pause));
        Assert.Equal("00:59", Shown);
    }

    [Fact]
    public void Focus_lost_while_play_is_about_to_start_pauses_as_soon_as_it_starts()
    {
        _world.LoadKitchen();
        // These three calls begin play without waiting for it to become active, which gives the
        // test a moment in between to take the focus away.
        _world.Kitchen.StartGame();
        _world.Kitchen.StartGameChange();
        _world.Manager.ChangePopUpType(1);
        _world.Advance(0.5);
        _world.Engine.ApplicationPause(true);
        // Play is not active yet, so there is nothing to pause. The loss of focus is remembered
        // and the pause opens by itself once play starts.
        Assert.False(_world.Active(Pause));
        _world.Advance(1.5);
        Assert.True(_world.IsOpen(Pause));
        Assert.False(LevelGenerator.gameActive);
        _world.Advance(5);
        // The pause opened so early that not a single second has gone from the clock.
        Assert.Equal("01:00", Shown);
    }

    [Fact]
    public void Focus_back_before_play_starts_leaves_play_running()
    {
        _world.LoadKitchen();
        _world.Kitchen.StartGame();
        _world.Kitchen.StartGameChange();
        _world.Manager.ChangePopUpType(1);
        _world.Engine.ApplicationPause(true);
        _world.Advance(0.5);
        // Focus returns before play has started, which must drop the remembered pause so that none
        // opens later.
        _world.Engine.ApplicationPause(false);
        _world.Advance(2);
        Assert.False(_world.Active(Pause));
        Assert.True(LevelGenerator.gameActive);
    }

    [Fact]
    public void In_the_championship_the_pause_leaves_the_clock_alone_and_the_leaderboard_state_leads_home()
    {
        _world.LoadKitchen(mode: 0);
        // The intro message is open (state 5): Esc closes it and starts play, as its button does.
        _world.Advance(1.1);
        Assert.Equal(5, MenuManager.popupType);
        _world.Press(Key.Escape);
        Assert.Equal(1, MenuManager.popupType);
        Assert.False(_world.Get<Menu>("Canvas/PopUps/PopUpMessage").IsOpen);
        _world.AdvanceUntil(() => LevelGenerator.gameActive, 3, "play to start");
        _world.Advance(1.0);
        _world.Press(Key.Escape);
        Assert.True(_world.IsOpen(Pause));
        Assert.Equal(2, MenuManager.popupType);
        // Unlike in the career, the pop-up is open while play and clock continue.
        Assert.True(LevelGenerator.gameActive);
        Assert.False(_world.Timer.isPause);
        // The press after 1.6 s is still ignored and the one half a second later works, so the
        // hold-off is longer here than in the career test above.
        _world.Advance(1.6);
        _world.Press(Key.Escape);
        Assert.Equal(2, MenuManager.popupType);
        _world.Advance(0.5);
        _world.Press(Key.Escape);
        Assert.Equal(1, MenuManager.popupType);
        Assert.False(_world.Get<Menu>(Pause).IsOpen);

        _world.Advance(1.6);
        _world.Advance(2.1);
        // The leaderboard state is set directly instead of opening its panel; the back key then
        // loads scene 0, the menus.
        OpenPanels.Change(4);
        _world.Press(Key.Escape);
        Assert.Equal(0, GlobalVariables.SceneToLoad);
        _world.AdvanceUntil(() => _world.Scenes.ActiveSceneName == "MainScene", 3, "the menus");
    }
}
