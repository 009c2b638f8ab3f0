/*
 * Checks that the keyboard presses the main button of whichever kitchen panel is open. Each test
 * brings up a panel, by loading the kitchen and waiting or by finishing a level through Finish,
 * then presses a key and reads the static level and popupType. The same key thus starts play,
 * takes the next level, restarts or resumes, depending on the panel on screen.
 */
using PattyRush.Engine.Input;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Menus;
using PattyRush.Game.State;

namespace PattyRush.Game.Tests.Flow;

/// <summary>The keyboard on the kitchen's panels: Enter or Space for the main button, R to restart a result.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class PanelKeysTests
{
    private readonly FlowWorld _world = new();

    /// <summary>
    /// Plays a level to its result. The score alone decides between win and lose, and the two
    /// seconds cover the last second on the clock plus the half second before the panel opens.
    /// </summary>
    private void Finish(int level, int score)
    {
        _world.LoadKitchen(level: level);
        _world.StartPlay();
        LevelGenerator.score = LevelGenerator.mealEarningFinal = score;
        _world.Timer.counterTime = 1;
        _world.Advance(2);
    }

    [Fact]
    public void Enter_on_the_goal_pop_up_starts_play()
    {
        _world.LoadKitchen(level: 2);
        _world.Advance(1.0);
        Assert.True(_world.IsOpen("Canvas/PopUps/PopUpGoal"));
        _world.Press(Key.Enter);
        // The start is registered with the key press, but play becomes active only after the wait
        // below.
        Assert.True(LevelGenerator.gameStarted);
        Assert.Equal(1, MenuManager.popupType);
        Assert.False(_world.Get<Menu>("Canvas/PopUps/PopUpGoal").IsOpen);
        _world.Advance(1.5);
        Assert.True(LevelGenerator.gameActive);
    }

    [Fact]
    public void Enter_on_a_win_takes_the_next_level()
    {
        Finish(level: 3, score: 500);
        Assert.True(_world.IsOpen("Canvas/PopUps/WinMenu"));
        _world.Press(Key.Enter);
        Assert.Equal(4, GlobalVariables.currentLevel);
        // A second Enter while the next level is on its way must not skip a further level.
        _world.Press(Key.Enter);
        Assert.Equal(4, GlobalVariables.currentLevel);
    }

    [Fact]
    public void A_win_glows_behind_Next_the_button_Enter_presses_not_behind_Replay()
    {
        Finish(level: 3, score: 500);
        const string buttons = "WinMenu/AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/";
        var glow = _world.Find(buttons + "ButtonRestartBG");
        Assert.True(glow.ActiveInHierarchy);
        // Comparing centres allows the glow and the button to differ in size.
        Assert.Equal(Centre(buttons + "ButtonNext"), Centre(buttons + "ButtonRestartBG"));
        Assert.NotEqual(Centre(buttons + "ButtonRestart"), Centre(buttons + "ButtonRestartBG"));
        // Behind the button: earlier among its siblings.
        Assert.True(glow.SiblingIndex < _world.Find(buttons + "ButtonNext").SiblingIndex);
    }

    /// <summary>
    /// The middle of the node's world rectangle: a node at x 100 with a width of 40 has its centre
    /// at 120.
    /// </summary>
    private System.Numerics.Vector2 Centre(string path)
    {
        var r = Engine.UI.Layout.WorldRect(_world.Find(path));
        return new(r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    [Fact]
    public void Enter_on_the_last_level_s_win_restarts_it_since_there_is_no_next()
    {
        // Level 60 is the last one, so the win panel hides Next and Enter falls back to
        // restarting.
        Finish(level: 60, score: 5000);
        Assert.False(_world.Find("WinMenu/AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/ButtonNext").ActiveSelf);
        _world.Press(Key.Enter);
        Assert.Equal(60, GlobalVariables.currentLevel);
        Assert.Equal("LoadingGameplayArriving", _world.State("Canvas/PopUps/LoadingHolder/LoadingHolder/AnimationHolder"));
    }

    [Fact]
    public void R_on_a_lost_level_restarts_it()
    {
        // A score of 0 is below the goal, which brings up the lose panel.
        Finish(level: 2, score: 0);
        Assert.True(_world.IsOpen("Canvas/PopUps/LoseMenu"));
        _world.Press(Key.R);
        Assert.Equal(2, GlobalVariables.currentLevel);
        _world.AdvanceThroughLoadingToKitchen();
        Assert.Equal(0, LevelGenerator.score);
    }

    [Fact]
    public void Space_on_the_pause_resumes_and_Enter_on_the_Time_Attack_message_starts_play()
    {
        _world.LoadKitchen(mode: 2);
        _world.Advance(1.0);
        Assert.True(_world.IsOpen("Canvas/PopUps/PopUpMessage"));
        _world.Press(Key.Enter);
        Assert.Equal(1, MenuManager.popupType);
        // Closing the message does not make play active at once, and Escape would open no pause
        // before it is.
        _world.AdvanceUntil(() => LevelGenerator.gameActive, 2);

        _world.Press(Key.Escape);
        Assert.True(_world.IsOpen("Canvas/PopUps/PopUpPause"));
        _world.Press(Key.Space);
        // No time passes between the key and this check, so resuming takes effect immediately.
        Assert.True(LevelGenerator.gameActive);
        Assert.Equal(1, MenuManager.popupType);
    }
}
