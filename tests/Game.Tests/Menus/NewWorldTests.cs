/*
 * Loads saves with chosen star counts, open-world counts and announced counts, and checks which
 * world the menus offer, announce or keep locked. Most tests drive a FlowWorld directly: the store
 * is filled first, then a scene is loaded, then time is advanced until a panel or scene arrives.
 * The stars in the record and the kept count of open worlds are separate inputs, and several tests
 * make them disagree on purpose. The selected world and the number of open worlds are statics of
 * GlobalVariables, so the tests share one collection.
 */
using PattyRush.Game.Menus;
using PattyRush.Game.State;
using PattyRush.Game.Tests.Flow;
using PattyRush.Rules;

namespace PattyRush.Game.Tests.Menus;

/// <summary>A world opened since the last visit, and the way on after the last level of a world.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class NewWorldTests
{
    private const string Banner = "Canvas/" + MenuPaths.Main.NewWorldBanner;

    /// <summary>A record with <paramref name="stars"/> stars in the first world (three a level), the next level open.</summary>
    private static string RecordWithStars(int stars)
    {
        // 150 stars give fifty "3" entries and then "0". The division drops a remainder, and the
        // count has to stay below 180: at 180 the extra "0" would be a 61st entry and Entries
        // would throw.
        var first = Enumerable.Repeat("3", stars / 3).Append("0").ToArray();
        return MainSceneWorld.Record(MainSceneWorld.Entries(first));
    }

    /// <summary>
    /// The first load announces the world, selects it and stores the announced count; the second
    /// load, on the same store, has to stay silent and leave the selection on the first world.
    /// </summary>
    [Fact]
    public void A_world_opened_since_the_last_visit_is_announced_once_and_the_chooser_turns_to_it()
    {
        const int stars = 150, worlds = 2, selected = WorldSelection.Second;
        const string name = "SEASIDE SHACK";
        // Uses FlowWorld and not MainSceneWorld, whose constructor marks three worlds as announced
        // and would silence the notice.
        var world = new FlowWorld();
        world.Store.SetString(SettingsKeys.AllLevels, RecordWithStars(stars));
        GlobalVariables.tutorialPassed = true;
        world.Load("MainScene");

        Assert.Equal(worlds, GlobalVariables.numberOfWorldUnlocked);
        // The notice waits for the main menu to stand still, then lies over everything and leaves by itself.
        world.AdvanceUntil(() => world.Active(Banner), 2, "the new-world notice");
        Assert.Contains(name, world.Text(Banner + "/Text"));
        Assert.Equal(selected, GlobalVariables.numberOfWorldSelected);
        Assert.Equal(MenuManager.RestState(selected), world.State(MainSceneWorld.Worlds));
        Assert.Equal(worlds, world.Store.GetInt(SettingsKeys.WorldsAnnounced));

        GlobalVariables.numberOfWorldSelected = WorldSelection.First;
        world.Load("MainScene");
        Assert.False(world.Active(Banner));
        Assert.Equal(WorldSelection.First, GlobalVariables.numberOfWorldSelected);
    }

    /// <summary>
    /// The columns are the world just won, the count of open worlds and the world the chooser then
    /// shows. The next world is shown if it is open; otherwise, and after the third, the chooser
    /// shows the first.
    /// </summary>
    [Theory]
    [InlineData(WorldSelection.First, 2, WorldSelection.Second)]
    [InlineData(WorldSelection.First, 1, WorldSelection.First)]
    [InlineData(WorldSelection.Second, 3, WorldSelection.Third)]
    [InlineData(WorldSelection.Second, 2, WorldSelection.First)]
    [InlineData(WorldSelection.Third, 3, WorldSelection.First)]
    public void Winning_the_last_level_of_a_world_offers_the_chooser_on_the_next_world_when_it_is_open(int won, int worldsOpen, int shown)
    {
        var world = new FlowWorld();
        GlobalVariables.tutorialPassed = true;
        // Marks the worlds as announced, so that the new-world notice cannot be what turns the
        // chooser.
        world.Store.SetInt(SettingsKeys.WorldsAnnounced, 3);
        world.LoadKitchen(level: 60, world: won);
        GlobalVariables.numberOfWorldUnlocked = worldsOpen;
        // Recording three stars for level 60 also sets up the win menu: the next button gives way
        // to the worlds button, which the following asserts rely on.
        GlobalVariables.Instance!.ChangeStarsOnWorld(won, 3);
        const string buttons = "WinMenu/AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/";
        Assert.False(world.Find(buttons + "ButtonNext").ActiveSelf);
        Assert.True(world.Find(buttons + "ButtonWorlds").ActiveSelf);

        world.Manager.ShowPopUpMenu(world.Find("Canvas/PopUps/WinMenu"));
        world.Tap(buttons + "ButtonWorlds");
        world.AdvanceUntil(() => world.Scenes.ActiveSceneName == "MainScene", 5, "the main scene");
        world.AdvanceUntil(() => world.IsOpen(MainSceneWorld.Chooser), 2, "the world chooser");
        world.Advance(0.7);
        Assert.Equal(PopUpTypes.Main.WorldChooser, MenuManager.popupType);
        // The request to open the chooser on arrival is used up once it has been met; left set, it
        // would open the chooser on later visits too.
        Assert.False(MenuManager.openWorldChooserOnArrival);
        Assert.Equal(shown, GlobalVariables.numberOfWorldSelected);
        Assert.Equal(MenuManager.RestState(shown), world.State(MainSceneWorld.Worlds));

        // Any other way home starts on the first world again.
        world.LoadKitchen(level: 5, world: shown);
        world.Kitchen.StartLoadingSceneFromGameplay("home");
        world.AdvanceUntil(() => world.Scenes.ActiveSceneName == "MainScene", 5, "the main scene");
        Assert.Equal(WorldSelection.First, GlobalVariables.numberOfWorldSelected);
    }

    [Fact]
    public void The_kitchen_s_next_after_the_last_level_of_a_world_is_refused_and_home_still_works()
    {
        var world = new FlowWorld();
        GlobalVariables.tutorialPassed = true;
        world.LoadKitchen(level: 60);
        world.Kitchen.StartLoadingSceneFromGameplay("next");
        // Three seconds are allowed to pass so that a scene change that had begun would show.
        world.Advance(3);
        Assert.Equal("GamePlay", world.Scenes.ActiveSceneName);
        Assert.Equal(60, GlobalVariables.currentLevel);
        Assert.False(world.Active("Canvas/PopUps/LoadingHolder"));
        Assert.Equal(1, world.LogCount("level 60 is the last of its world"));

        // The refused request must not block later ones: home is asked for from the same kitchen
        // and has to get through.
        world.Kitchen.StartLoadingSceneFromGameplay("home");
        world.AdvanceUntil(() => world.Scenes.ActiveSceneName == "MainScene", 5, "the main scene");
    }

    /// <summary>A save of an earlier launch: the tutorial passed, <paramref name="stars"/> stars won, <paramref name="worldsKept"/> kept as the worlds open.</summary>
    private static FlowWorld Launch(int stars, int worldsKept, int announced)
    {
        var store = new Platform.MemorySettingsStore();
        store.SetInt(SettingsKeys.Coins, 10);
        store.SetInt(SettingsKeys.TutorialPassed, 1);
        store.SetInt(SettingsKeys.NumberOfWorldUnlocked, worldsKept);
        store.SetInt(SettingsKeys.WorldsAnnounced, announced);
        // A world holds 60 * 3 = 180 stars, so the first 180 fill the first world and the rest go
        // to the second: 312 splits into 180 and 132.
        int inFirst = Math.Min(stars, 180), inSecond = stars - inFirst;
        // Won(132) gives 44 threes, an open "0" and "-1" for the rest. Won(180) gives 60 threes
        // and no "0", since a 61st entry would make Entries throw. Won(0) is just the open first
        // level.
        string[] Won(int n) => MainSceneWorld.Entries([.. Enumerable.Repeat("3", n / 3), .. n / 3 < 60 ? new[] { "0" } : []]);
        store.SetString(SettingsKeys.AllLevels, ProgressRecord.Join(Won(inFirst), Won(inSecond), MainSceneWorld.Entries("0")));
        var world = new FlowWorld(store);
        world.Load("MainScene");
        return world;
    }

    /// <summary>
    /// Values above the range are read as 3 and those below it as 1. The log line names both the
    /// kept and the used value, so the correction can be traced.
    /// </summary>
    [Theory]
    [InlineData(4, 3)]
    [InlineData(7, 3)]
    [InlineData(0, 1)]
    [InlineData(-2, 1)]
    public void A_kept_count_of_open_worlds_outside_one_to_three_is_read_as_the_nearest_and_logged(int kept, int read)
    {
        var world = Launch(0, kept, 3);
        Assert.Equal(read, GlobalVariables.numberOfWorldUnlocked);
        Assert.Equal(1, world.LogCount($"holds {kept}, not 1 to 3: read as {read}"));
    }

    [Fact]
    public void A_kept_four_with_the_stars_of_three_worlds_lets_the_third_world_be_played()
    {
        // 312 stars come with a kept count of 4, one more than there are worlds. The test goes on
        // past the count itself: the card is unlocked, and the world can be selected and entered.
        var world = Launch(312, 4, 3);
        Assert.Equal(3, GlobalVariables.numberOfWorldUnlocked);
        Assert.False(world.Find(MainSceneWorld.Worlds + "/World3/Locked").ActiveSelf);
        world.Advance(1.3);
        world.Tap("Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay");
        world.AdvanceUntil(() => world.IsOpen(MainSceneWorld.Chooser), 2, "the world chooser");
        world.Advance(0.7);
        // A single Left from where the chooser opens has to land on the third world.
        world.Press(Engine.Input.Key.Left);
        world.Advance(0.6);
        Assert.Equal(WorldSelection.Third, GlobalVariables.numberOfWorldSelected);
        world.Press(Engine.Input.Key.Enter);
        Assert.True(world.IsOpen(MainSceneWorld.LevelChooser));
        Assert.Equal("WORLD 3", world.Text("LevelChooseText"));
    }

    /// <summary>
    /// The kept count says two worlds are open, but the record has no stars. The card stays locked,
    /// so the notice must not appear and the announced count must stay at 1.
    /// </summary>
    [Fact]
    public void A_kept_two_without_the_stars_for_it_announces_no_world_under_a_locked_card()
    {
        var world = Launch(0, 2, 1);
        world.Advance(3);
        Assert.False(world.Active(Banner));
        Assert.Equal(0, world.LogCount("has opened since the last visit"));
        Assert.True(world.Find(MainSceneWorld.Worlds + "/World2/Locked").ActiveSelf);
        Assert.Equal(1, world.Store.GetInt(SettingsKeys.WorldsAnnounced));
    }

    [Fact]
    public void The_new_world_notice_lies_over_everything_inside_the_screen_and_takes_no_taps()
    {
        // Here the kept count is 1 and the 150 stars alone open the second world, which is what
        // brings up the notice.
        var world = Launch(150, 1, 1);
        world.AdvanceUntil(() => world.Active(Banner), 2, "the new-world notice");
        world.Advance(0.7);
        // Over the world chooser too, if the player opens it while the notice is up.
        world.Tap("Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay");
        world.AdvanceUntil(() => world.IsOpen(MainSceneWorld.Chooser), 2, "the world chooser");
        world.Advance(0.4);
        Assert.True(world.Active(Banner));

        var notice = world.Find("Canvas/" + MenuPaths.Main.NewWorldNotice);
        var items = world.Engine.BuildDrawList();
        // Finds the first item in the draw list that belongs to the notice. FindIndex returns -1
        // if there is none, hence the assert before the index is used.
        int first = items.FindIndex(i => IsUnder(i.Graphic.Node, notice));
        Assert.True(first >= 0);
        // Later items are drawn over earlier ones, so a scene node after the notice's first item
        // that is not part of the notice would cover it. Nodes whose root is not one of the active
        // scene's roots are left out.
        var over = items.Skip(first).Where(i => !IsUnder(i.Graphic.Node, notice) && world.Scenes.SceneRoots.Contains(Root(i.Graphic.Node))).Select(i => i.Graphic.Node.Path).ToList();
        Assert.Empty(over);
        var text = Engine.UI.Layout.WorldRect(world.Find(Banner + "/Text"));
        var screen = Engine.UI.Layout.WorldRect(world.Find("Canvas"));
        Assert.True(text.X >= screen.X && text.Y >= screen.Y && text.X + text.Width <= screen.X + screen.Width && text.Y + text.Height <= screen.Y + screen.Height, $"{text} lies outside {screen}");
        // The chooser's arrows work through it, and it leaves by itself.
        world.Press(Engine.Input.Key.Right);
        Assert.Equal(WorldSelection.Third, GlobalVariables.numberOfWorldSelected);
        // The notice has already been up for a while, so its full showing and leaving times are
        // more than enough for it to go.
        world.Advance(Game.Menus.NewWorldNotice.ShowSeconds + Game.Menus.NewWorldNotice.LeaveSeconds);
        Assert.False(world.Active(Banner));
    }

    /// <summary>
    /// Climbs the parents from the node itself, so the holder counts as being under itself; running
    /// out of parents means false.
    /// </summary>
    private static bool IsUnder(Engine.Scene.Node node, Engine.Scene.Node holder)
    {
        for (var n = node; n is not null; n = n.Parent) if (n == holder) return true;
        return false;
    }

    /// <summary>
    /// A node without a parent is its own root.
    /// </summary>
    private static Engine.Scene.Node Root(Engine.Scene.Node node)
    {
        while (node.Parent is not null) node = node.Parent;
        return node;
    }

    /// <summary>
    /// An entry of "7" is beyond the three star nodes. It shows as three stars, and the levels
    /// after it are still set up: index 2 sparkles as the next level.
    /// </summary>
    [Fact]
    public void A_record_entry_above_three_stars_shows_three_and_the_chooser_still_works()
    {
        var s = new MainSceneWorld(MainSceneWorld.Record(MainSceneWorld.Entries("7", "2", "0")));
        s.OpenLevelChooser();
        Assert.All(Enumerable.Range(0, 3), k => Assert.True(s.World.Find($"LevelsHolder/#0/#1/StarsHolder/#{k}").ActiveSelf));
        Assert.Equal("LevelSelectSparkleIdle", s.World.State("LevelsHolder/#2/#1"));
    }
}
