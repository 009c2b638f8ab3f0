/*
 * Builds a main scene from a hand-written star record, opens the level chooser through the menus,
 * and checks the buttons, the list position and the keyboard ring that result. The record has to
 * be in the store before the scene loads, so each test passes it to the MainSceneWorld
 * constructor, then opens the chooser, acts and advances time. Buttons are addressed by index from
 * zero while GlobalVariables.currentLevel counts from one. Results are read from the scene tree
 * and from the GlobalVariables and MenuManager statics, so the class belongs to the collection
 * that keeps such tests from running side by side.
 */
using PattyRush.Engine.Animation;
using PattyRush.Engine.Input;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;
using PattyRush.Game.State;

namespace PattyRush.Game.Tests.Menus;

/// <summary>The level chooser: the 60 buttons set from the star record, the scrolling list, and playing a level.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LevelChooserTests
{
    /// <summary>
    /// The number after the # is an index from zero: "LevelsHolder/#2" is the button that reads
    /// "3".
    /// </summary>
    private const string Levels = "LevelsHolder/";

    /// <summary>
    /// The list scrolls by moving Content: a larger Y shows later levels, as the rows of the scroll
    /// theory below show.
    /// </summary>
    private static float ContentY(MainSceneWorld s) => s.World.Find("Content").AnchoredPosition.Y;

    /// <summary>
    /// One record covers the three kinds of entry: stars already won ("3", "2"), the open next
    /// level ("0") and locked levels ("-1", filled in by Entries).
    /// </summary>
    [Fact]
    public void Stars_won_the_sparkling_next_level_and_locked_levels_follow_the_record()
    {
        var s = new MainSceneWorld(MainSceneWorld.Record(MainSceneWorld.Entries("3", "2", "0")));
        s.OpenLevelChooser();

        // Reads which of the three star nodes of button i are active, from left to right, so two
        // stars must read true, true, false.
        bool[] StarsOn(int i) => [.. Enumerable.Range(0, 3).Select(k => s.World.Find($"{Levels}#{i}/#1/StarsHolder/#{k}").ActiveSelf)];
        Assert.Equal([true, true, true], StarsOn(0));
        Assert.Equal([true, true, false], StarsOn(1));
        Assert.Equal([false, false, false], StarsOn(2));
        Assert.Equal("LevelSelectSparkleIdle", s.World.State($"{Levels}#2/#1"));
        Assert.Equal("New State", s.World.State($"{Levels}#0/#1"));
        Assert.True(s.World.H.CanTap($"{Levels}#2"));
        // Indices 3 to 59 hold "-1": the button takes no press, its unlocked part (#1) is hidden
        // and its locked part (#2) is shown.
        for (int i = 3; i < 60; i++)
        {
            Assert.False(s.World.Get<Button>($"{Levels}#{i}").Interactable);
            Assert.False(s.World.Find($"{Levels}#{i}/#1").ActiveSelf);
            Assert.True(s.World.Find($"{Levels}#{i}/#2").ActiveSelf);
        }
        // The next level, index 2, lies in the first row, so the list has no need to leave its top
        // position.
        Assert.Equal(LevelList.Top, ContentY(s));
        Assert.Equal(1, s.World.LogCount("Svet 1 2 0"));
        Assert.Equal(1, s.World.LogCount("Svet 1 da otkljuca"));
        Assert.Equal("3", s.World.Text($"{Levels}#2/Unlocked/Number"));
    }

    /// <summary>
    /// The rows hold five levels and lie 294 apart, so y = -1745 + 294 * (next / 5) in whole
    /// division. Index 4 is still in row 0; index 5 is in row 1, at -1451; index 37 is in row 7, at
    /// -1745 + 2058 = 313; index 59 is in row 11, at 1489.
    /// </summary>
    [Theory]
    [InlineData(0, -1745f)]
    [InlineData(4, -1745f)]
    [InlineData(5, -1451f)]
    [InlineData(37, 313f)]
    [InlineData(59, 1489f)]
    public void The_list_scrolls_to_the_row_of_the_next_level(int next, float y)
    {
        // The levels before the next one are won with three stars, so next = 0 gives a record that
        // starts with "0", the first-run state.
        var entries = MainSceneWorld.Entries([.. Enumerable.Repeat("3", next), "0"]);
        var s = new MainSceneWorld(MainSceneWorld.Record(entries));
        s.OpenLevelChooser();
        Assert.Equal(y, ContentY(s));
        // The next level's button is in full view; a row two screens away is not drawn at all.
        Assert.Equal(1f, s.World.Find($"{Levels}#{next}").Alpha);
        // Picks a level at the other end of the list, so that it is far from the view whichever
        // half the next level is in.
        int far = next >= 30 ? 0 : 59;
        Assert.Equal(0f, s.World.Find($"{Levels}#{far}").Alpha);
    }

    /// <summary>
    /// With 59 levels won the next one is in the last row, so the list opens at its bottom end.
    /// That leaves room to scroll one way only and lets the test push against the limit.
    /// </summary>
    [Fact]
    public void The_wheel_and_a_drag_scroll_the_list_within_its_ends_and_a_drag_taps_nothing()
    {
        var entries = MainSceneWorld.Entries([.. Enumerable.Repeat("1", 59), "0"]);
        var s = new MainSceneWorld(MainSceneWorld.Record(entries));
        s.OpenLevelChooser();
        var input = s.World.Engine.Input;
        var view = Layout.WorldRect(s.World.Find("Viewport"));
        input.PointerMoved(view.X + view.Width / 2, view.Y + view.Height / 2);

        input.WheelMoved(2);
        s.World.Advance(0.5);
        // One wheel notch moves one row, and a positive count goes back towards the first levels.
        Assert.Equal(LevelList.Bottom - 2 * LevelList.RowStep, ContentY(s), 0.5f);
        // Five notches from two rows above the bottom would overshoot by three rows; the list has
        // to stop at its end.
        input.WheelMoved(-5);
        s.World.Advance(0.5);
        Assert.Equal(LevelList.Bottom, ContentY(s), 0.5f);

        // Press on a level button and drag the list down a row: the list follows, the level does not start.
        float startY = ContentY(s);
        // The rectangle is taken before the drag starts. The button moves with the list, so
        // measuring it again at each step would count the movement twice.
        var button = Layout.WorldRect(s.World.Find($"{Levels}#57"));
        input.PointerMoved(button.X + button.Width / 2, button.Y + button.Height / 2);
        input.PointerPressed();
        s.World.Advance(0.05);
        // Ten steps of 29.4 add up to 294, one row, spread over frames as a real drag would be.
        for (int step = 1; step <= 10; step++)
        {
            input.PointerMoved(button.X + button.Width / 2, button.Y + button.Height / 2 - step * 29.4f);
            s.World.Advance(1.0 / 60);
        }
        input.PointerReleased();
        s.World.Advance(0.1);
        Assert.Equal(startY - LevelList.RowStep, ContentY(s), 1f);
        // A tap on index 57 would have set the level to 58; 0 shows that releasing the drag did
        // not count as a tap.
        Assert.Equal(0, GlobalVariables.currentLevel);
        Assert.False(s.World.Active("Canvas/PopUps/LoadingMenu"));
    }

    [Fact]
    public void A_level_button_plays_that_level_through_the_loading_curtain()
    {
        var s = new MainSceneWorld(MainSceneWorld.Record(MainSceneWorld.Entries("3", "2", "0")));
        s.OpenLevelChooser();
        s.World.Tap($"{Levels}#1");

        Assert.Equal(2, GlobalVariables.currentLevel);
        Assert.Equal(SceneTargets.Career, GlobalVariables.SceneToLoad);
        Assert.False(s.World.Sound("menuMusic").IsPlaying);
        Assert.Equal(1, s.World.Played("LoadingArrival"));
        // The back key's state is already Ignored while the curtain is closing, before the kitchen
        // has loaded.
        Assert.Equal(PopUpTypes.Ignored, MenuManager.popupType);
        s.World.AdvanceThroughLoadingToKitchen();
        Assert.Equal(2, GlobalVariables.currentLevel);
    }

    /// <summary>
    /// Indices 0 to 7 are open, in rows of five. Right from 7 stays, because 8 is locked; Up goes
    /// to 2, Left to 1, Down to 6. Below 6 is 11, which is locked, so Down goes to 7, the last open
    /// level. Left and Enter then play index 6, which is level 7.
    /// </summary>
    [Fact]
    public void The_keyboard_starts_on_the_next_level_moves_over_open_levels_and_plays_with_Enter()
    {
        var s = new MainSceneWorld(MainSceneWorld.Record(MainSceneWorld.Entries("3", "3", "3", "3", "3", "3", "2", "0")));
        s.OpenLevelChooser();
        var keys = s.World.Get<LevelChooserKeys>(MainSceneWorld.LevelChooser);
        Assert.Equal(7, keys.Focus);
        s.Press(Key.Right);
        Assert.Equal(7, keys.Focus);
        s.Press(Key.Up);
        Assert.Equal(2, keys.Focus);
        s.Press(Key.Left);
        s.Press(Key.Down);
        Assert.Equal(6, keys.Focus);
        s.Press(Key.Down);
        Assert.Equal(7, keys.Focus);
        s.Press(Key.Left);
        s.Press(Key.Enter);
        Assert.Equal(7, GlobalVariables.currentLevel);
        Assert.True(s.World.IsOpen("Canvas/PopUps/LoadingMenu"));
    }

    /// <summary>
    /// Worlds as a player leaves them, where the chooser's ring starts, and two arrows with where each leaves it: a
    /// world won with every star starts at its first level, one won with a level short of three stars at that level,
    /// one partly played at the level to play next.
    /// </summary>
    public static TheoryData<string, string[], int, Key, int, Key, int> Starts() => new()
    {
        { "won, every star", [.. Enumerable.Repeat("3", 60)], 0, Key.Right, 1, Key.Down, 6 },
        { "won, level 38 on two stars", [.. Enumerable.Repeat("3", 37), "2", .. Enumerable.Repeat("3", 22)], 37, Key.Right, 38, Key.Down, 43 },
        { "won, the last level on one star", [.. Enumerable.Repeat("3", 59), "1"], 59, Key.Left, 58, Key.Up, 53 },
        { "played to level 46", MainSceneWorld.Entries([.. Enumerable.Repeat("2", 45), "0"]), 45, Key.Left, 44, Key.Up, 39 },
    };

    /// <summary>
    /// Right and Left move the ring by one and Down and Up by a row of five, as in 37, then 38,
    /// then 43. The entries reach Record as they stand, so each case has to supply all 60.
    /// </summary>
    [Theory]
    [MemberData(nameof(Starts))]
    public void The_chooser_opens_scrolled_to_its_ring_and_the_arrows_move_the_ring_in_view(string world, string[] entries, int start,
        Key first, int afterFirst, Key second, int afterSecond)
    {
        var s = new MainSceneWorld(MainSceneWorld.Record(entries));
        s.OpenLevelChooser();
        s.World.Advance(1);
        var keys = s.World.Get<LevelChooserKeys>(MainSceneWorld.LevelChooser);

        // Checks the focus index, then that the ring's centre lies strictly inside the viewport,
        // then that button and ring are fully opaque. The index alone would not show a ring
        // scrolled out of sight.
        void RingInView(int level, string when)
        {
            Assert.True(keys.Focus == level, $"{world}, {when}: the ring is on level {keys.Focus + 1}, not {level + 1}");
            var view = Layout.WorldRect(s.World.Find("Viewport"));
            var ring = Layout.WorldRect(s.World.Find("FocusRing"));
            float x = ring.X + ring.Width / 2, y = ring.Y + ring.Height / 2;
            Assert.True(x > view.X && x < view.X + view.Width && y > view.Y && y < view.Y + view.Height,
                $"{world}, {when}: the ring on level {level + 1} is out of the list's view");
            Assert.Equal(1f, s.World.Find($"{Levels}#{level}").Alpha);
            Assert.Equal(1f, s.World.Find("FocusRing").Alpha);
        }

        RingInView(start, "opened");
        s.Press(first);
        s.World.Advance(1);
        RingInView(afterFirst, $"after {first}");
        s.Press(second);
        s.World.Advance(1);
        RingInView(afterSecond, $"after {first} and {second}");
    }

    [Theory]
    [InlineData(WorldSelection.First, 1)]
    [InlineData(WorldSelection.Second, 2)]
    [InlineData(WorldSelection.Third, 3)]
    public void The_chooser_wears_the_wall_and_the_colours_of_the_world_it_shows(int selected, int art)
    {
        var s = new MainSceneWorld(MainSceneWorld.Record(MainSceneWorld.Entries("3", "0")), worldsUnlocked: 3);
        // The selection is set between loading the main scene and opening the chooser, so the
        // chooser has to take its art from the value it finds when it opens.
        GlobalVariables.numberOfWorldSelected = selected;
        s.OpenLevelChooser();
        Assert.Equal(Shared.SpriteKeys.Kitchen.BackgroundBlur(art), s.World.Get<Image>(MainSceneWorld.LevelChooser + "/Backdrop").Sprite);
        for (int i = 0; i < 60; i++)
            Assert.Equal(Shared.SpriteKeys.Ui.LevelTile(art), s.World.Get<Image>($"{Levels}#{i}").Sprite);
    }

    /// <summary>
    /// At level 60 the request leaves the level alone and logs one line. The same call from level
    /// 12 goes on to 13 and starts the curtain, which shows that the refusal depends on the level
    /// and not on the shortcut.
    /// </summary>
    [Fact]
    public void The_next_level_shortcut_refuses_to_go_past_the_last_level_of_a_world()
    {
        var s = new MainSceneWorld();
        s.World.LoadKitchen(level: 60);
        s.Manager.LoadNextLevel();
        Assert.Equal(60, GlobalVariables.currentLevel);
        Assert.Equal(1, s.World.LogCount("there is no next level"));

        GlobalVariables.currentLevel = 12;
        s.Manager.LoadNextLevel();
        Assert.Equal(13, GlobalVariables.currentLevel);
        Assert.Equal("LoadingGameplayDeparting", s.World.State("Canvas/PopUps/LoadingHolder/LoadingHolder/AnimationHolder"));
        Assert.True(s.World.Active("Canvas/PopUps/LoadingHolder"));
    }

    [Fact]
    public void A_new_player_s_play_button_skips_the_choosers_and_goes_to_level_1()
    {
        var s = new MainSceneWorld(tutorialPassed: false);
        s.World.Tap("Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay");
        Assert.Equal(1, GlobalVariables.currentLevel);
        Assert.Equal(SceneTargets.Career, GlobalVariables.SceneToLoad);
        Assert.True(s.World.IsOpen("Canvas/PopUps/LoadingMenu"));
        // Gives a world chooser time to appear, so its absence afterwards means that it was
        // skipped and not merely late.
        s.World.Advance(0.5);
        Assert.False(s.World.Active(MainSceneWorld.Chooser));
    }
}
