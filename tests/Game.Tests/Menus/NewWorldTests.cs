/*
 * Follows the player from one world to the next. One test loads the main scene with enough stars
 * for a second world and checks the banner, another goes from the win menu of level 60 back to the
 * world chooser, and the last gives the chooser a record entry out of range. Scenes share static
 * state in GlobalVariables and MenuManager, which carries the selection and the request to open
 * the chooser across a load.
 */
using PattyRush.Game.Menus;
using PattyRush.Game.State;
using PattyRush.Game.Tests.Flow;

namespace PattyRush.Game.Tests.Menus;

/// <summary>A world opened since the last visit, and the way on after the last level of a world.</summary>
public sealed class NewWorldTests
{
    private const string Banner = "Canvas/" + MenuPaths.Main.NewWorldBanner;

    /// <summary>A record with <paramref name="stars"/> stars in the first world (three a level), the next level open.</summary>
    private static string RecordWithStars(int stars)
    {
        // 150 stars give 50 entries of "3" and then one "0"; Entries fills the other nine with
        // "-1". Division drops a remainder, and from 180 stars on there would be 61 entries, for
        // which Entries throws because its fill count turns negative.
        var first = Enumerable.Repeat("3", stars / 3).Append("0").ToArray();
        return MainSceneWorld.Record(MainSceneWorld.Entries(first));
    }

    [Fact]
    public void A_world_opened_since_the_last_visit_is_announced_once_and_the_chooser_turns_to_it()
    {
        const int stars = 150, worlds = 2, selected = WorldSelection.Second;
        const string name = "SEASIDE SHACK";
        // Uses FlowWorld directly, because MainSceneWorld marks three worlds as announced and the
        // banner would never show.
        var world = new FlowWorld();
        world.Store.SetString(SettingsKeys.AllLevels, RecordWithStars(stars));
        GlobalVariables.tutorialPassed = true;
        world.Load("MainScene");

        Assert.Equal(worlds, GlobalVariables.numberOfWorldUnlocked);
        Assert.True(world.Active(Banner));
        Assert.Contains(name, world.Text(Banner + "/Text"));
        Assert.Equal(selected, GlobalVariables.numberOfWorldSelected);
        Assert.Equal(MenuManager.RestState(selected), world.State(MainSceneWorld.Worlds));
        Assert.Equal(worlds, world.Store.GetInt(SettingsKeys.WorldsAnnounced));

        // Turned back by hand, so that the second load would give itself away if it selected the
        // new world again.
        GlobalVariables.numberOfWorldSelected = WorldSelection.First;
        world.Load("MainScene");
        Assert.False(world.Active(Banner));
        Assert.Equal(WorldSelection.First, GlobalVariables.numberOfWorldSelected);
    }

    [Fact]
    public void Winning_the_last_level_of_a_world_offers_the_world_chooser_in_place_of_next()
    {
        var world = new FlowWorld();
        GlobalVariables.tutorialPassed = true;
        world.LoadKitchen(level: 60);
        // Recording the stars while level 60 is current is what swaps the two buttons, before the
        // win menu is even shown.
        GlobalVariables.Instance!.ChangeStarsOnWorld(WorldSelection.First, 3);
        const string buttons = "WinMenu/AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/";
        Assert.False(world.Find(buttons + "ButtonNext").ActiveSelf);
        Assert.True(world.Find(buttons + "ButtonWorlds").ActiveSelf);

        world.Manager.ShowPopUpMenu(world.Find("Canvas/PopUps/WinMenu"));
        world.Tap(buttons + "ButtonWorlds");
        world.AdvanceUntil(() => world.Scenes.ActiveSceneName == "MainScene", 5, "the main scene");
        world.Advance(1.0);
        Assert.True(world.IsOpen(MainSceneWorld.Chooser));
        Assert.Equal(PopUpTypes.Main.WorldChooser, MenuManager.popupType);
        // The flag asks the main scene to open the chooser and must be cleared on arrival, or
        // later visits would open it too.
        Assert.False(MenuManager.openWorldChooserOnArrival);
    }

    [Fact]
    public void A_record_entry_above_three_stars_shows_three_and_the_chooser_still_works()
    {
        var s = new MainSceneWorld(MainSceneWorld.Record(MainSceneWorld.Entries("7", "2", "0")));
        s.OpenLevelChooser();
        Assert.All(Enumerable.Range(0, 3), k => Assert.True(s.World.Find($"LevelsHolder/#0/#1/StarsHolder/#{k}").ActiveSelf));
        Assert.Equal("LevelSelectSparkleIdle", s.World.State("LevelsHolder/#2/#1"));
    }
}
