/*
 * Checks which pop-up greets the player in each mode, when it opens and that it opens only once.
 * Tests load the kitchen themselves, because the mode, level or static flags must be set
 * beforehand, then step time around the one second delay. AnimEvents.startShowned records that the
 * intro has been shown, and leaving the kitchen clears it so a restart shows the intro again.
 */
using PattyRush.Game.Kitchen;
using PattyRush.Game.Menus;

namespace PattyRush.Game.Tests.Flow;

/// <summary>The pop-up each mode opens the kitchen with, one second after it is loaded.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class IntroPopUpTests
{
    private const string Goal = "Canvas/PopUps/PopUpGoal";
    private const string Unlocked = "Canvas/PopUps/PopUpUnlocked";
    private const string Message = "Canvas/PopUps/PopUpMessage";
    private readonly FlowWorld _world = new();

    [Fact]
    public void A_career_level_without_a_new_item_opens_the_goal_after_one_second()
    {
        _world.LoadKitchen(level: 1);
        // Stops two frames short of the second, at 58 of 60, to show the goal is not early; the
        // next two frames complete it.
        _world.Advance(1.0 - 2 * FlowWorld.Frame);
        Assert.False(_world.Active(Goal));
        _world.Advance(2 * FlowWorld.Frame);
        Assert.True(_world.IsOpen(Goal));
        Assert.False(_world.Active(Unlocked));
        Assert.True(AnimEvents.startShowned);
        Assert.Equal(0, MenuManager.popupType);
    }

    [Fact]
    public void A_level_with_a_new_item_shows_it_first_and_hands_over_to_the_goal()
    {
        _world.LoadKitchen(level: 5);
        _world.Advance(1.0);
        Assert.True(_world.IsOpen(Unlocked));
        Assert.Equal(1, _world.Played("UnlockNewItem"));
        Assert.False(_world.Active(Goal));

        // Uses the harness tap because FlowWorld.Tap also runs a frame, which would shift the 0.75
        // second handover measured below.
        _world.H.Tap(Unlocked + "/AnimationHolder/Body/ButtonContinue");
        // The menu counts as closed at once, but its node stays active for a while and is only
        // checked as inactive 1.25 seconds after the tap.
        Assert.False(_world.Get<Menu>(Unlocked).IsOpen);
        _world.Advance(0.75 - FlowWorld.Frame);
        Assert.False(_world.Active(Goal));
        _world.Advance(FlowWorld.Frame);
        Assert.True(_world.IsOpen(Goal));
        _world.Advance(0.5);
        Assert.False(_world.Active(Unlocked));
    }

    [Theory]
    [InlineData(2, "Time Attack", "Follow the recipes, be fast and win great bonuses!")]
    [InlineData(0, "Chef Championship", "Make a unique burger and compete with other chefs!")]
    public void Time_Attack_and_the_championship_open_with_their_message(int mode, string title, string text)
    {
        _world.LoadKitchen(mode: mode);
        _world.Advance(1.0);
        Assert.True(_world.IsOpen(Message));
        Assert.Equal(title, _world.Text(Message + "/AnimationHolder/Body/HeaderHolder/TextHeader"));
        Assert.Equal(text, _world.Text(Message + "/AnimationHolder/Body/ContentHolder/TextBG/TextMessage"));
        Assert.False(_world.Active(Goal));
    }

    [Fact]
    public void The_intro_shows_once_however_many_hooks_wake_with_the_kitchen()
    {
        _world.LoadKitchen();
        // A second hook beside the scene's own. The log must show at least two starts but a single
        // goal call, which proves that both ran and only one opened the pop-up.
        _world.Find("Canvas").AddChild("ExtraHook").Add(new AnimEvents());
        _world.Advance(3);
        Assert.Equal(1, _world.LogCount("PROVERA pozivanje popup goal-a"));
        Assert.True(_world.LogCount("PROVERA StartingPopUp ") >= 2);
    }

    [Fact]
    public void No_intro_while_play_is_already_running()
    {
        // Set before loading, since the flag is static and has to be true already when the
        // kitchen's hooks wake.
        LevelGenerator.gameActive = true;
        _world.LoadKitchen();
        _world.Advance(2);
        Assert.False(_world.Active(Goal));
        Assert.False(AnimEvents.startShowned);
    }

    [Fact]
    public void Restarting_the_level_shows_the_intro_again()
    {
        _world.LoadKitchen();
        _world.Advance(1.5);
        _world.Kitchen.StartLoadingSceneFromGameplay("restart");
        _world.AdvanceThroughLoadingToKitchen();
        Assert.False(AnimEvents.startShowned);
        _world.Advance(1.1);
        Assert.True(_world.IsOpen(Goal));
    }
}
