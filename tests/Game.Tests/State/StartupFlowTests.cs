/*
 * Plays the launch from the intro scene to the main menu with the registered game scenes and
 * checks the state, the parsed tables and the stored keys. LaunchToMainMenu builds the world,
 * registers the scenes and ticks until MainScene is active; each test goes on from there. A test
 * can pass its own text resources to launch with broken content.
 */
using PattyRush.Game.Content;
using PattyRush.Game.Platform;
using PattyRush.Game.Scenes;
using PattyRush.Game.State;

namespace PattyRush.Game.Tests.State;

[Collection(GameStaticsCollection.Name)]
public class StartupFlowTests
{
    private static StateWorld LaunchToMainMenu(ITextResources? text = null)
    {
        var world = new StateWorld(text: text);
        GameScenes.RegisterAll(world.Engine.Scenes);
        world.Engine.Scenes.LoadSceneNow(GameScenes.Intro);
        // The loop ends after 1200 ticks at the latest, so a launch that hangs fails at the
        // assertion below instead of running for ever.
        for (int i = 0; i < 60 * 20 && world.Engine.Scenes.ActiveSceneName != "MainScene"; i++) world.Engine.Tick(StateWorld.Frame);
        Assert.Equal("MainScene", world.Engine.Scenes.ActiveSceneName);
        return world;
    }

    [Fact]
    public void The_launch_starts_the_state_and_parses_each_table_once_before_the_main_menu()
    {
        var world = LaunchToMainMenu();

        Assert.Same(GlobalVariables.Instance, world.Engine.Scenes.FindComponent<GlobalVariables>());
        Assert.True(world.Store.HasKey("AllLevels"));
        Assert.Equal(60, LevelsParser.ListOfLevels.Count);
        Assert.Equal(7, CharacterParser.ListOfCharacters.Count);
        Assert.NotNull(world.Engine.Scenes.FindOrNull("SoundManager"));

        world.Engine.Scenes.LoadSceneNow("MainScene");
        world.Advance(0.5);
        // Loading the menu again must not add a second copy of the table: 60 rows, not 120.
        Assert.Equal(60, LevelsParser.ListOfLevels.Count);
    }

    [Fact]
    public void A_first_session_then_quit_leaves_the_first_run_keys_the_launch_count_and_the_quit_values()
    {
        var world = LaunchToMainMenu();
        world.Engine.ApplicationQuit();

        // The daily reward stores its day 0 on the very first visit of the main menu.
        string[] keys = ["AllLevels", "LevelReward", "VremeQuit", "appStartedNumber", "coins", "maxLevelWorld1 ", "maxLevelWorld2 ",
            "maxLevelWorld3 ", "numberOfLvl", "numberOfUnlockedIngredients", "numberOfUnlockedSideFoods", "numberOfWorldUnlocked", "tutorialPassed"];
        // The whole key set is compared, so a key newly stored during launch or quit has to be
        // added to the list too.
        Assert.Equal(keys.Order(StringComparer.Ordinal), world.Store.Values.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(536, world.Store.GetString("AllLevels").Length);
    }

    /// <summary>
    /// The rows are a level with a goal but no other elements, a goal that is not a number, a
    /// different root element and text that is not XML; none may leave a level in the list.
    /// </summary>
    [Theory]
    [InlineData("<xml><level number=\"1\"><goal>35</goal></level></xml>")]
    [InlineData("<xml><level number=\"1\"><goal>3x5</goal></level></xml>")]
    [InlineData("<levels/>")]
    [InlineData("not xml")]
    public void Broken_level_content_is_logged_and_the_game_still_reaches_the_main_menu(string levels)
    {
        var shipped = new FileTextResources(FileTextResources.FindContentRoot());
        // Only the level table is replaced. The customers come from the shipped content, so that
        // table cannot be the cause of a failed launch.
        var text = new MemoryTextResources(new Dictionary<string, string>
        {
            ["Levels/Levels"] = levels,
            ["Characters/Characters"] = shipped.Load("Characters/Characters")!,
        });

        var world = LaunchToMainMenu(text);

        Assert.Empty(LevelsParser.ListOfLevels);
        Assert.Contains(world.Log.Lines, l => l.Level == LogLevel.Error && l.Line.StartsWith("Levels/Levels"));
    }
}
