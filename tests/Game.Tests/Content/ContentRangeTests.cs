/*
 * Checks the limits on numbers in the level and customer tables and what the player meets when a
 * table falls short. The first tests run the parsers alone on small tables whose second row is
 * bad, then read the static lists and the log. The later ones start a whole game through GameWith,
 * set the global mode and target, and load the loading scene, which either opens the kitchen or
 * shows its refusal panel.
 */
using PattyRush.Game.Content;
using PattyRush.Game.Platform;
using PattyRush.Game.State;
using PattyRush.Game.Tests.Harness;
using PattyRush.Game.Tests.State;

namespace PattyRush.Game.Tests.Content;

/// <summary>
/// A table row whose value is out of its range is a fault like one that does not parse, and play the
/// tables can't carry is refused on the loading screen with the reason, before the kitchen opens.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class ContentRangeTests
{
    /// <summary>
    /// The goal and item are passed as text so that a case can hold any value. The world titles and
    /// messages are empty, which the parser accepts: row 1 below is kept with them.
    /// </summary>
    private static string Level(int n, string goal, string item) =>
        $"<level number=\"{n}\"><goal>{goal}</goal><unlockedItem>{item}</unlockedItem>" +
        "<unlockedTitleWorld1/><unlockedMessageWorld1/><unlockedTitleWorld2/><unlockedMessageWorld2/><unlockedTitleWorld3/><unlockedMessageWorld3/></level>";

    private static string Character(string tip, string patience) =>
        $"<character name=\"Kid\"><maxtip>{tip}</maxtip><patience>{patience}</patience></character>";

    /// <summary>
    /// Each case breaks one field and leaves the other valid, so the field named in the log must be
    /// the broken one. Item 24 is one past the 23 that row 1 carries and the parser accepts.
    /// </summary>
    [Theory]
    [InlineData("0", "0", "goal")]
    [InlineData("-5", "0", "goal")]
    [InlineData("100001", "0", "goal")]
    [InlineData("100", "24", "unlockedItem")]
    [InlineData("100", "-1", "unlockedItem")]
    public void A_level_row_out_of_range_stops_the_parse_naming_file_row_and_field(string goal, string item, string field)
    {
        var world = new StateWorld(text: StateWorld.Texts("Levels/Levels", $"<xml>{Level(1, "35", "23")}{Level(2, goal, item)}{Level(3, "40", "0")}</xml>"));
        new LevelsParser().ParseXML();

        // Row 3 is valid, yet only row 1 is kept: the parse stops at the fault and does not skip
        // over it. Skipping would move later levels up to wrong positions.
        Assert.Single(LevelsParser.ListOfLevels);
        var line = Assert.Single(world.Log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("Levels/Levels row 2", line.Line);
        Assert.Contains($"\"{field}\"", line.Line);
        Assert.Contains("outside", line.Line);
    }

    /// <summary>
    /// Row 1 holds a tip of 0 and a patience of 1, and both are accepted, so a patience of 0 is
    /// just below the range. The largest int parses as a number and is refused for its range alone.
    /// </summary>
    [Theory]
    [InlineData("-3", "20", "maxtip")]
    [InlineData("1001", "20", "maxtip")]
    [InlineData("2147483647", "20", "maxtip")]
    [InlineData("5", "0", "patience")]
    [InlineData("5", "-4", "patience")]
    public void A_customer_row_out_of_range_stops_the_parse_naming_file_row_and_field(string tip, string patience, string field)
    {
        var world = new StateWorld(text: StateWorld.Texts("Characters/Characters", $"<xml>{Character("0", "1")}{Character(tip, patience)}</xml>"));
        new CharacterParser().ParseXML();

        Assert.Single(CharacterParser.ListOfCharacters);
        var line = Assert.Single(world.Log.Lines).Line;
        Assert.Contains("Characters/Characters row 2", line);
        Assert.Contains($"\"{field}\"", line);
    }

    /// <summary>The game with the shipped tables, one of them replaced by <paramref name="text"/>.</summary>
    private static GameHarness GameWith(string resource, string text)
    {
        var shipped = new FileTextResources(FileTextResources.FindContentRoot());
        // The entries are assigned in order, so the last one overwrites the shipped text under the
        // same key and the other table stays as shipped. A resource name that matches neither key
        // would add an entry and replace nothing.
        return new GameHarness(prepare: _ => Services.Text = new MemoryTextResources(new()
        {
            [LevelsParser.Resource] = shipped.Load(LevelsParser.Resource)!,
            [CharacterParser.Resource] = shipped.Load(CharacterParser.Resource)!,
            [resource] = text,
        }));
    }

    /// <summary>
    /// Both faults sit in row 1, so the parse keeps no row at all. A tip of -1 leaves the customer
    /// table empty, and a goal of 0 leaves level 1 without a row.
    /// </summary>
    [Theory]
    [InlineData("Characters/Characters", "<xml><character name=\"Kid\"><maxtip>-1</maxtip><patience>5</patience></character></xml>", 1, "customer table")]
    [InlineData("Levels/Levels", "<xml><level number=\"1\"><goal>0</goal></level></xml>", 1, "Level 1 is missing")]
    public void Career_play_the_tables_cannot_carry_is_refused_on_the_loading_screen_with_the_reason(string resource, string text, int level, string reason)
    {
        var game = GameWith(resource, text);
        // Mode, level and target are set before the load because the loading scene decides from
        // them whether play can start.
        GlobalVariables.GameplayMode = 1;
        GlobalVariables.currentLevel = level;
        GlobalVariables.SceneToLoad = SceneTargets.Career;
        game.Load("LoadingGamePlayScene");
        // The time attack test below reaches the kitchen within 1.5 seconds, so still being here
        // after 3 means that play was refused and is not merely slow to open.
        game.Advance(3);

        Assert.Equal("LoadingGamePlayScene", game.Engine.Scenes.ActiveSceneName);
        Assert.True(game.Find("Canvas/RefusedHolder").ActiveInHierarchy);
        Assert.Contains(reason, game.TextOf("Canvas/RefusedHolder/Body/Reason"));
        Assert.Contains(game.Log.Lines, l => l.Level == LogLevel.Error && l.Line.StartsWith("Play was not started"));

        // The refusal must not trap the player: its button leads back to the main menu.
        game.Tap("Canvas/RefusedHolder/Body/ButtonMenu");
        game.Advance(1);
        Assert.Equal("MainScene", game.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Time_attack_needs_no_customer_table_and_still_opens()
    {
        // A root without rows gives no customer kinds, the same lack that stops career play above.
        // Only the mode and the target differ here, so the check has to depend on what is about to
        // be played.
        var game = GameWith("Characters/Characters", "<xml/>");
        GlobalVariables.GameplayMode = 2;
        GlobalVariables.SceneToLoad = SceneTargets.TimeAttack;
        game.Load("LoadingGamePlayScene");
        game.Advance(1.5);
        Assert.Equal("GamePlay", game.Engine.Scenes.ActiveSceneName);
    }
}
