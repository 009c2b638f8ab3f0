/*
 * Checks what StartLoadingSceneFromGameplay does with its text: next raises the level, home goes
 * to the menus, and anything else replays the level. The statics change during the call itself,
 * while the scene changes only later, so tests assert the values first and then advance through
 * the loading. The last two tests use KitchenWorld instead of FlowWorld, because they need an
 * order and ingredient taps while the curtain drops.
 */
using PattyRush.Game.Kitchen;
using PattyRush.Game.Menus;
using PattyRush.Game.State;

namespace PattyRush.Game.Tests.Flow;

/// <summary>Leaving the kitchen for the same level, the next one or the menus.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LeaveKitchenTests
{
    private readonly FlowWorld _world = new();

    private void Leave(string msg) => _world.Kitchen.StartLoadingSceneFromGameplay(msg);

    /// <summary>
    /// The three spellings show that case does not matter. The level rises from 12 to 13 while
    /// world 2 and mode 1 stay as they were.
    /// </summary>
    [Theory]
    [InlineData("next")]
    [InlineData("Next")]
    [InlineData("NEXT")]
    public void Next_goes_on_to_the_following_level_of_the_same_world_and_mode(string msg)
    {
        _world.LoadKitchen(mode: 1, level: 12, world: 2);
        Leave(msg);
        Assert.Equal(13, GlobalVariables.currentLevel);
        Assert.Equal(2, GlobalVariables.numberOfWorldSelected);
        Assert.Equal(1, GlobalVariables.GameplayMode);
        _world.AdvanceThroughLoadingToKitchen();
    }

    [Theory]
    [InlineData("home")]
    [InlineData("HOME")]
    [InlineData("Home")]
    public void Home_returns_to_the_menus_in_the_career_and_the_first_world(string msg)
    {
        // Time Attack and world 0 both differ from the expected 1, so the resets are visible, and
        // SceneToLoad starts at 2 here before home makes it 0. Level 30 has to survive.
        _world.LoadKitchen(mode: 2, level: 30, world: 0);
        LevelGenerator.videoChampWatched = true;
        Leave(msg);
        Assert.Equal(0, GlobalVariables.SceneToLoad);
        Assert.Equal(1, GlobalVariables.GameplayMode);
        Assert.Equal(1, GlobalVariables.numberOfWorldSelected);
        Assert.Equal(30, GlobalVariables.currentLevel);
        Assert.False(LevelGenerator.videoChampWatched);
        _world.AdvanceUntil(() => _world.Scenes.ActiveSceneName == "MainScene", 3);
        // One more frame lets the main scene's components start before the menu is asked whether
        // it is open.
        _world.Advance(FlowWorld.Frame);
        Assert.True(_world.IsOpen("Canvas/Menus/MainMenu"));
    }

    /// <summary>
    /// The text again stands for any unknown word, which falls through to the same path as restart.
    /// </summary>
    [Theory]
    [InlineData("restart")]
    [InlineData("Restart")]
    [InlineData("again")]
    public void Restart_and_any_other_text_play_the_same_level_again_from_a_zero_score(string msg)
    {
        _world.LoadKitchen(mode: 2, level: 5, world: 2);
        _world.StartPlay();
        // Every value is set away from its reset state first; otherwise the checks after leaving
        // would pass even if nothing was cleared.
        LevelGenerator.score = 40;
        LevelGenerator.hintsPowerActive = LevelGenerator.tipsMasterPowerActive = LevelGenerator.happyTimePowerActive = true;
        LevelGenerator.isMadCustomer = true;
        AnimEvents.startShowned = true;
        Leave(msg);
        Assert.Equal(0, LevelGenerator.score);
        Assert.False(LevelGenerator.hintsPowerActive || LevelGenerator.tipsMasterPowerActive || LevelGenerator.happyTimePowerActive);
        Assert.False(LevelGenerator.gameActive);
        Assert.False(LevelGenerator.isMadCustomer);
        Assert.False(AnimEvents.startShowned);
        Assert.Equal((5, 2, 2), (GlobalVariables.currentLevel, GlobalVariables.numberOfWorldSelected, GlobalVariables.GameplayMode));
        Assert.Equal("LoadingGameplayArriving", _world.State("Canvas/PopUps/LoadingHolder/LoadingHolder/AnimationHolder"));
        _world.AdvanceThroughLoadingToKitchen();
    }

    [Fact]
    public void Leaving_quietens_the_kitchen_and_hides_the_win_sparkles_and_hint_markers()
    {
        _world.LoadKitchen();
        LevelGenerator.winGame = true;
        _world.Find("WinHolder/AnimationHolder/SparklesMain").SetActive(true);
        // The hint marker is the first grandchild of each slot. All are switched on here so that
        // the checks below prove leaving turns them off.
        foreach (var holder in new[] { "IngredientsHolder", "SideFoodsHolder" })
            foreach (var slot in _world.Find(holder).Children) slot.GetChild(0).GetChild(0).SetActive(true);
        _world.Find("HeadBG/ParticlesHolder/SmokeParticleLeft").SetActive(true);

        Leave("restart");
        Assert.False(LevelGenerator.winGame);
        Assert.False(_world.Find("WinHolder/AnimationHolder/SparklesMain").ActiveSelf);
        Assert.False(_world.Find("HeadBG/ParticlesHolder/SmokeParticleLeft").ActiveSelf);
        foreach (var holder in new[] { "IngredientsHolder", "SideFoodsHolder" })
            foreach (var slot in _world.Find(holder).Children) Assert.False(slot.GetChild(0).GetChild(0).ActiveSelf);
        Assert.Equal(1, _world.Played("LoadingArrival"));
        Assert.Equal(0, MenuManager.popupType);
    }

    [Fact]
    public void A_double_tap_on_next_moves_on_one_level()
    {
        _world.LoadKitchen(level: 3);
        Leave("next");
        // The first call has already moved the level from 3 to 4 and the kitchen is still loaded,
        // so a second call that was not ignored would give 5.
        _world.Advance(0.1);
        Leave("next");
        Assert.Equal(4, GlobalVariables.currentLevel);
    }

    [Fact]
    public void A_tap_on_the_last_layer_while_the_curtain_drops_after_Time_Attacks_home_is_not_taken()
    {
        var w = new Kitchen.KitchenWorld(mode: 2, level: 30);
        w.StartPlayFromIntro();
        // The layers go on in list order, so after 1 and 3 only ingredient 2 is missing, and one
        // accepted tap would finish the order and could change the score.
        w.SetOrder([1, 3, 2]);
        w.TapIngredient(1);
        w.TapIngredient(3);
        int score = LevelGenerator.score;
        w.H.Tap("ButtonPause");
        w.H.Advance(0.6);
        w.H.Tap("Canvas/PopUps/PopUpPause/AnimationHolder/Body/ButtonHome");
        w.H.Advance(0.1);
        // The last layer is tried by pointer, by key and by calling the kitchen directly, since
        // blocking the buttons alone would leave the other two ways open.
        Assert.False(w.H.CanTap(Kitchen.KitchenWorld.IngredientButton(2)));
        Assert.False(w.H.CanTap("ButtonPause"));
        w.H.Press(Engine.Input.Key.D2);
        w.Kitchen.ClickedIngredient(2);
        Assert.Equal(score, LevelGenerator.score);
        w.H.Advance(3);
        Assert.Equal("MainScene", w.H.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void An_order_served_just_before_Home_brings_no_next_order_into_the_leaving_kitchen()
    {
        var w = new Kitchen.KitchenWorld(mode: 2, level: 30);
        w.StartPlayFromIntro();
        w.SetOrder([1, 3, 2]);
        w.TapIngredient(1);
        w.TapIngredient(3);
        w.TapIngredient(2);
        w.H.Advance(0.2);
        w.H.Tap("ButtonPause");
        w.H.Advance(0.5);
        w.H.Tap("Canvas/PopUps/PopUpPause/AnimationHolder/Body/ButtonHome");
        // The next order was due a second after the delivery, while the curtain drops.
        int frames = 0;
        // Steps one frame at a time until the scene changes, so an order that appeared for even a
        // single frame would be caught.
        for (; w.H.Engine.Scenes.ActiveSceneName == "GamePlay"; frames++)
        {
            Assert.False(w.H.CanTap(Kitchen.KitchenWorld.IngredientButton(2)), $"frame {frames} of the curtain");
            Assert.Equal([1, 3, 2], w.Kitchen.ingredientsList);
            w.H.Advance(FlowWorld.Frame);
        }
        // Guards the test itself. Home comes 0.2 + 0.5 seconds after the delivery, so the next
        // order is due 0.3 seconds, or 18 frames, later; a shorter curtain would let the loop pass
        // without reaching that moment.
        Assert.True(frames > 18, "the next order was due while the curtain dropped");
        w.H.Advance(1);
        Assert.True(w.H.Get<Menu>("Canvas/Menus/MainMenu").IsOpen);
    }
}
