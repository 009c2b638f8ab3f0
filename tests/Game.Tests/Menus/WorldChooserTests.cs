/*
 * Walks through the world chooser as a player would: picking a mode, turning the carousel,
 * pressing play, and going on to the levels, the kitchen or back to the menu.
 * GlobalVariables.numberOfWorldSelected is the shared state behind it; the carousel moves it, the
 * play button reads it, and reopening the chooser restores the strip from it. Its values are 1 for
 * the first world, 2 for the second and 0 for the third. Some tests set it directly to skip the
 * turning, and MainSceneWorld's worldsUnlocked argument decides which worlds are open.
 */
using PattyRush.Engine.Animation;
using PattyRush.Engine.Input;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;
using PattyRush.Game.State;

namespace PattyRush.Game.Tests.Menus;

/// <summary>The world chooser: mode buttons, the carousel of worlds and its play button.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class WorldChooserTests
{
    /// <summary>
    /// Each mode has one look in either holder, at the position equal to its mode number, so "/#1"
    /// under both holders is the same mode deselected and selected.
    /// </summary>
    private const string Deselected = MainSceneWorld.Modes + "/DeselectedHolder";
    private const string Selected = MainSceneWorld.Modes + "/SelectedHolder";

    [Fact]
    public void Three_turns_either_way_come_back_to_the_first_world_through_the_other_two()
    {
        var s = new MainSceneWorld();
        s.OpenWorldChooser();
        var seen = new List<(int, string?)>();
        for (int i = 0; i < 3; i++)
        {
            s.World.Tap(MainSceneWorld.ChooserContent + "/ButtonRight");
            seen.Add((GlobalVariables.numberOfWorldSelected, s.StripState));
        }
        // Starting at 1, the right button goes to 2, then 0, then 1 again. Each move has its own
        // animation, numbered by the world it leaves, with WorldsMove3 leading from the third
        // world back to the first.
        Assert.Equal([(2, "WorldsMove1"), (0, "WorldsMove2"), (1, "WorldsMove3")], seen);
        // Each right turn logs one such line, three by now. The left turns below add none, so the
        // count is still three after them.
        Assert.Equal(3, s.World.LogCount("SVET JE "));

        seen.Clear();
        for (int i = 0; i < 3; i++)
        {
            s.Press(Key.Left);
            seen.Add((GlobalVariables.numberOfWorldSelected, s.StripState));
        }
        // A left turn plays the reverse of the right turn it undoes: from 1 to 0 is
        // WorldsMove3Reverse, because WorldsMove3 is the move from 0 to 1.
        Assert.Equal([(0, "WorldsMove3Reverse"), (2, "WorldsMove2Reverse"), (1, "WorldsMove1Reverse")], seen);
        // Only the left move says where it landed.
        Assert.Equal(3, s.World.LogCount("SVET JE "));
        s.Press(Key.Right);
        Assert.Equal(2, GlobalVariables.numberOfWorldSelected);
    }

    [Fact]
    public void A_world_number_that_is_no_world_moves_nothing_and_is_logged()
    {
        var s = new MainSceneWorld();
        // Worlds are numbered 0 to 2, so 7 matches none. Each of the two moves logs the error
        // once, the number stays as it was, and the strip keeps the rest position of the first
        // world.
        GlobalVariables.numberOfWorldSelected = 7;
        s.Manager.MoveRightWorld();
        s.Manager.MoveLeftWorld();
        Assert.Equal(7, GlobalVariables.numberOfWorldSelected);
        Assert.Equal(2, s.World.LogCount("greska u GlobalVariables.numberOfWorld 7"));
        Assert.Equal(1, s.World.LogCount("SVET JE 7"));
        Assert.Equal(MenuManager.RestState(1), s.StripState);
    }

    [Theory]
    [InlineData(GameplayModes.Championship)]
    [InlineData(GameplayModes.Career)]
    [InlineData(GameplayModes.TimeAttack)]
    public void A_closed_world_shakes_its_lock_in_every_mode_and_the_menu_music_plays_on(int mode)
    {
        var s = new MainSceneWorld(worldsUnlocked: 2);
        s.OpenWorldChooser();
        s.Manager.SelectGameMode(mode);
        // Chosen directly, without turning the carousel. With two worlds unlocked the third is
        // closed, and play has to judge by this number.
        GlobalVariables.numberOfWorldSelected = WorldSelection.Third;
        // Kept from before the tap, to show that a refused play does not even prepare a scene to
        // load.
        int sceneToLoad = GlobalVariables.SceneToLoad;

        s.World.Tap(MainSceneWorld.ChooserContent + "/ButtonPlay");

        // The shaking lock is the only answer expected: the music plays on, neither the loading
        // menu nor the level chooser opens, and the back key still belongs to the world chooser.
        Assert.Equal("LockedWorldClick", s.World.State(MainSceneWorld.Worlds + "/World3/Locked"));
        Assert.True(s.World.Sound("menuMusic").IsPlaying);
        Assert.Equal(sceneToLoad, GlobalVariables.SceneToLoad);
        Assert.False(s.World.Active("Canvas/PopUps/LoadingMenu"));
        Assert.False(s.World.Active(MainSceneWorld.LevelChooser));
        Assert.Equal(PopUpTypes.Main.WorldChooser, MenuManager.popupType);
    }

    [Fact]
    public void Play_looks_locked_while_the_world_shown_is_closed_and_open_again_on_an_open_one()
    {
        var s = new MainSceneWorld(worldsUnlocked: 2);
        s.OpenWorldChooser();
        string play = MainSceneWorld.ChooserContent + "/ButtonPlay";
        var seen = new List<(int, string?, bool)>();
        // Waits a moment before looking, so the play button can catch up with the world just
        // chosen, then records the world, the button's sprite and whether the padlock shows.
        void Look()
        {
            s.World.Advance(0.1);
            seen.Add((GlobalVariables.numberOfWorldSelected, s.World.Get<Image>(play).Sprite, s.World.Active(play + "/Padlock")));
        }

        Look();
        for (int i = 0; i < 3; i++)
        {
            s.Press(Key.Right);
            Look();
        }
        // With two worlds open, only the third, number 0, shows the locked sprite and padlock. The
        // fourth look is back at world 1 and proves that the locked look is taken off again.
        Assert.Equal([(1, WorldPlayLook.OpenSprite, false), (2, WorldPlayLook.OpenSprite, false), (0, WorldPlayLook.LockedSprite, true),
            (1, WorldPlayLook.OpenSprite, false)], seen);
    }

    [Theory]
    [InlineData(GameplayModes.Championship, SceneTargets.Championship, "Pusti SAMPIONAT mode")]
    [InlineData(GameplayModes.TimeAttack, SceneTargets.TimeAttack, "Pusti TIME-ATTACK mode")]
    public void An_open_world_goes_straight_to_play_in_the_championship_and_Time_Attack(int mode, int target, string line)
    {
        var s = new MainSceneWorld(worldsUnlocked: 3);
        s.OpenWorldChooser();
        // The mode number doubles as the child's position in the holder, so this taps the button
        // of the mode under test.
        s.World.Tap(Deselected + "/#" + mode);
        GlobalVariables.numberOfWorldSelected = WorldSelection.Second;
        // A level chosen earlier in the career. These modes skip the level chooser and must leave
        // it untouched, which the check for 17 confirms.
        GlobalVariables.currentLevel = 17;

        s.World.Tap(MainSceneWorld.ChooserContent + "/ButtonPlay");

        Assert.Equal(1, s.World.LogCount(line));
        Assert.Equal(target, GlobalVariables.SceneToLoad);
        Assert.Equal(17, GlobalVariables.currentLevel);
        Assert.False(s.World.Sound("menuMusic").IsPlaying);
        Assert.True(s.World.IsOpen("Canvas/PopUps/LoadingMenu"));
        s.World.AdvanceUntil(() => s.World.Scenes.ActiveSceneName == "GamePlay", 5, "the kitchen");
        // The mode is read again once the kitchen is active, since it has to survive the change of
        // scene.
        Assert.Equal(mode, GlobalVariables.GameplayMode);
    }

    [Fact]
    public void Choosing_Time_Attack_after_the_career_swaps_both_modes_looks()
    {
        var s = new MainSceneWorld();
        s.OpenWorldChooser();
        s.Press(Key.D3);

        // The third digit key picks mode 2. The career, mode 1, gets its deselected look back and
        // loses the selected one, and Time Attack does the opposite, so each of the two shows
        // exactly one look.
        Assert.Equal(GameplayModes.TimeAttack, GlobalVariables.GameplayMode);
        Assert.True(s.World.Find(Deselected + "/#1").ActiveSelf);
        Assert.False(s.World.Find(Selected + "/#1").ActiveSelf);
        Assert.False(s.World.Find(Deselected + "/#2").ActiveSelf);
        Assert.True(s.World.Find(Selected + "/#2").ActiveSelf);
        // The championship's button carries its picture, where its countdown hangs.
        Assert.Equal("ChefDeselected", s.World.Find(Deselected + "/#0").Name);
        Assert.NotNull(s.World.Find(Deselected + "/ChefDeselected/ChefBlue").GetComponent<Engine.UI.Image>());
    }

    [Fact]
    public void The_second_world_passes_with_three_worlds_open_and_opens_its_level_chooser()
    {
        var s = new MainSceneWorld(worldsUnlocked: 3);
        // Set before the level chooser opens, so that its coin text can be checked against a known
        // balance.
        GlobalVariables.coins = 321;
        s.OpenWorldChooser();
        s.World.Tap(MainSceneWorld.ChooserContent + "/ButtonRight");
        // Lets the carousel finish its turn before Space presses play.
        s.World.Advance(0.6);
        s.Press(Key.Space);

        Assert.True(s.World.IsOpen(MainSceneWorld.LevelChooser));
        Assert.Equal("WORLD 2", s.World.Text(MainSceneWorld.LevelChooser + "/LevelsChooseHolder/AnimationHolder/LevelChooseText"));
        Assert.Equal("321", s.World.Text("CoinlLevelsChooserText"));
        Assert.Equal(PopUpTypes.Main.LevelChooser, MenuManager.popupType);
        // While the levels are on show the world chooser's holder rests in the Empty state; going
        // back plays LevelChooseArriving on the same holder.
        Assert.Equal("Empty", s.World.State("Canvas/Menus/WorldChooserMenu/WorldChooseHolder"));
    }

    [Fact]
    public void The_back_button_and_Esc_walk_back_from_the_level_chooser_to_the_main_menu()
    {
        var s = new MainSceneWorld();
        s.OpenLevelChooser();
        s.World.Tap(MainSceneWorld.LevelChooser + "/LevelsChooseHolder/AnimationHolder/ButtonBack");
        Assert.Equal(PopUpTypes.Main.WorldChooser, MenuManager.popupType);
        // Gives the level chooser time to leave. The state has already changed at the tap, so only
        // the panel itself is waited for.
        s.World.Advance(1.3);
        Assert.False(s.World.Active(MainSceneWorld.LevelChooser));
        Assert.Equal("LevelChooseArriving", s.World.State("Canvas/Menus/WorldChooserMenu/WorldChooseHolder"));

        s.World.Press(Key.Escape);
        Assert.Equal(PopUpTypes.Main.Home, MenuManager.popupType);
        s.World.Advance(1.6);
        Assert.False(s.World.Active(MainSceneWorld.Chooser));
        Assert.Equal("Open", s.World.State("Canvas/Menus/MainMenu"));
    }

    [Fact]
    public void Esc_while_the_main_menu_leaves_brings_it_back_instead_of_the_chooser()
    {
        var s = new MainSceneWorld();
        s.World.Tap("Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay");
        // After a tenth of a second the main menu is still departing and the chooser has yet to
        // come. Esc at this point has to cancel the coming chooser as well as bring the menu back.
        s.World.Advance(0.1);
        s.Press(Key.Escape);
        s.World.Advance(1.5);
        Assert.False(s.World.Active(MainSceneWorld.Chooser));
        Assert.Equal("Open", s.World.State("Canvas/Menus/MainMenu"));
        Assert.Equal(PopUpTypes.Main.Home, MenuManager.popupType);
    }

    /// <summary>
    /// One turn from the first world reaches the second and two reach the third. Neither is
    /// unlocked in a world built with the defaults, so play must shake a lock, and it has to be the
    /// lock of the world on screen.
    /// </summary>
    [Theory]
    [InlineData(1, WorldSelection.Second)]
    [InlineData(2, WorldSelection.Third)]
    public void Opening_the_chooser_again_shows_the_world_selected_and_Play_shakes_the_lock_on_screen(int turns, int world)
    {
        var s = new MainSceneWorld();
        s.World.Advance(1.3);
        s.Press(Key.Enter);
        s.World.Advance(1.6);
        for (int i = 0; i < turns; i++)
        {
            s.Press(Key.Right);
            // Lets each turn finish before the next key, so that no press falls into a running
            // animation.
            s.World.Advance(0.6);
        }
        s.Press(Key.Escape);
        s.World.Advance(1.6);
        s.Press(Key.Enter);
        s.World.AdvanceUntil(() => s.World.IsOpen(MainSceneWorld.Chooser), 2, "the world chooser");
        s.World.Advance(0.7);

        Assert.Equal(world, GlobalVariables.numberOfWorldSelected);
        // After reopening, the strip must stand in the rest state of the selected world, not at
        // the first world and not in a turning animation.
        Assert.Equal(MenuManager.RestState(world), s.StripState);
        s.Press(Key.Enter);
        string locked = MainSceneWorld.Worlds + (world == WorldSelection.Second ? "/World2/Locked" : "/World3/Locked");
        Assert.Equal("LockedWorldClick", s.World.State(locked));
        Assert.False(s.World.Active(MainSceneWorld.LevelChooser));
    }

    /// <summary>
    /// Animation states are named by plain strings, so a misspelt or renamed state would only come
    /// to light at run time. This test asks the animators for each name and expects a loaded scene
    /// without warnings; a new state played by the menu belongs in the list too.
    /// </summary>
    [Fact]
    public void Every_carousel_and_chooser_state_the_code_plays_exists()
    {
        var s = new MainSceneWorld();
        var strip = s.World.Get<Animator>(MainSceneWorld.Worlds);
        foreach (var state in new[] { "WorldsMove1", "WorldsMove2", "WorldsMove3", "WorldsMove1Reverse", "WorldsMove2Reverse", "WorldsMove3Reverse" })
            Assert.True(strip.HasState(state), state);
        foreach (var world in WorldSelection.All) Assert.True(strip.HasState(MenuManager.RestState(world)));
        var holder = s.World.Get<Animator>("Canvas/Menus/WorldChooserMenu/WorldChooseHolder");
        Assert.True(holder.HasState("Empty") && holder.HasState("LevelChooseArriving"));
        Assert.True(s.World.Get<Animator>(MainSceneWorld.Worlds + "/World2/Locked").HasState("LockedWorldClick"));
        Assert.True(s.World.Get<Animator>("Canvas/Menus/MainMenu").HasState("Departing"));
        Assert.Empty(s.World.Warnings);
    }
}
