/*
 * Checks how the level table is read into a static list in which level n stands at index n - 1.
 * Row builds one well-formed level with replaceable parts, and Parse runs the parser over a text
 * or the shipped table and returns the world with the list. The tests go from the shipped content
 * to the XML syntax accepted, then to faults, which keep the rows before them and log one line,
 * and last to the lookup by level number. The list is static, so these tests must not overlap with
 * others that parse.
 */
using PattyRush.Game.Content;
using PattyRush.Game.Platform;
using PattyRush.Game.State;
using PattyRush.Game.Tests.State;

namespace PattyRush.Game.Tests.Content;

[Collection(GameStaticsCollection.Name)]
public class LevelsParserTests
{
    /// <summary>
    /// Goal and item are strings so that a test can pass blanks, signs or text that is no number.
    /// What comes in extra is placed inside the level element, after the known children.
    /// </summary>
    private static string Row(int n, string goal = "100", string item = "0", string extra = "") =>
        $"<level number=\"{n}\"><goal>{goal}</goal><unlockedItem>{item}</unlockedItem>" +
        "<unlockedTitleWorld1>T1</unlockedTitleWorld1><unlockedMessageWorld1>M1</unlockedMessageWorld1>" +
        "<unlockedTitleWorld2>T2</unlockedTitleWorld2><unlockedMessageWorld2>M2</unlockedMessageWorld2>" +
        $"<unlockedTitleWorld3>T3</unlockedTitleWorld3><unlockedMessageWorld3>M3</unlockedMessageWorld3>{extra}</level>";

    /// <summary>
    /// The same parser object is run the given number of times, and the returned list is the static
    /// one, holding what all the runs added.
    /// </summary>
    private static (StateWorld World, List<LevelStruct> Rows) Parse(string? xml, int times = 1)
    {
        var world = xml is null ? new StateWorld() : new StateWorld(text: StateWorld.Texts("Levels/Levels", xml));
        var parser = new LevelsParser();
        for (int i = 0; i < times; i++) parser.ParseXML();
        return (world, LevelsParser.ListOfLevels);
    }

    [Fact]
    public void The_shipped_table_has_sixty_levels_in_order_with_a_rising_goal()
    {
        var (world, rows) = Parse(null);

        Assert.Empty(world.Log.Lines);
        Assert.Equal(Enumerable.Range(1, 60), rows.Select(r => r.levelNumber));
        Assert.True(rows[0].levelGoal > 0);
        // The rise checked in the loop could be a single point per level, so this also asks that
        // the last goal be at least three times the first.
        Assert.True(rows[59].levelGoal >= 3 * rows[0].levelGoal);
        for (int i = 1; i < 60; i++) Assert.True(rows[i].levelGoal > rows[i - 1].levelGoal, $"level {i + 1}'s goal does not rise");
    }

    [Fact]
    public void The_shipped_table_numbers_the_unlocks_in_level_order_with_texts_for_every_world()
    {
        // The position in this array gives the item number: level 5 is at index 0 and unlocks item
        // 1, level 54 is at index 22 and unlocks item 23. For a level that is not listed IndexOf
        // gives -1, and adding 1 makes it 0, the value for no unlock. Moving an unlock in the
        // table means changing this array too.
        int[] unlockLevels = [5, 6, 8, 10, 11, 14, 15, 18, 21, 22, 25, 26, 30, 32, 34, 35, 38, 42, 45, 46, 48, 50, 54];
        var (_, rows) = Parse(null);

        for (int level = 1; level <= 60; level++)
        {
            var row = rows[level - 1];
            int expected = Array.IndexOf(unlockLevels, level) + 1;
            Assert.Equal(expected, row.levelUnlockedItem);
            if (expected == 0) continue;
            string[] texts = [row.levelUnlockedTitleWorld1, row.levelUnlockedMessageWorld1, row.levelUnlockedTitleWorld2,
                row.levelUnlockedMessageWorld2, row.levelUnlockedTitleWorld3, row.levelUnlockedMessageWorld3];
            Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t), $"level {level} lacks a text"));
        }
        // Index 37 is level 38, the 17th unlock. Checking one known text shows that messages sit
        // with their own level and world, which the check for blank texts cannot tell.
        Assert.Contains("grilled pineapple", rows[37].levelUnlockedMessageWorld2);
    }

    [Fact]
    public void Rows_are_read_from_direct_children_of_the_root_only_with_integers_in_plain_syntax()
    {
        // Level 99 is nested in a group and is passed over without a fault, and it does not count
        // as a row either, since level 2 after it is still accepted as the second. Blanks around a
        // number, a leading plus and an unknown child are allowed.
        var xml = $"<xml>{Row(1, " 250 ")}<group>{Row(99)}</group>{Row(2, "+40", "3", "<note>ignored</note>")}</xml>";
        var (_, rows) = Parse(xml);

        Assert.Equal([1, 2], rows.Select(r => r.levelNumber));
        Assert.Equal([250, 40], rows.Select(r => r.levelGoal));
        Assert.Equal(new LevelStruct(2, 40, 3, "T1", "M1", "T2", "M2", "T3", "M3"), rows[1]);
    }

    /// <summary>
    /// The numbers in braces stand for the rows built below: 0 is level 1, 1 is level 2, 2 is level
    /// 2 with goal "250x", 3 is level 2 without its number, 4 is level 3. In the last case a
    /// complete row precedes the broken tag and still none is kept, because XML that is not well
    /// formed fails as a whole before any row is taken.
    /// </summary>
    [Theory]
    [InlineData("<xml>{0}{1}<level number=\"3\"><unlockedItem>0</unlockedItem></level>{0}</xml>", 2, "Levels/Levels row 3", "goal")]
    [InlineData("<xml>{0}{1}{4}<level number=\"4\"><goal>abc</goal></level></xml>", 3, "Levels/Levels row 4", "abc")]
    [InlineData("<xml>{0}{2}{0}</xml>", 1, "Levels/Levels row 2", "250x")]
    [InlineData("<xml>{0}{3}</xml>", 1, "Levels/Levels row 2", "number")]
    [InlineData("<levels>{0}{0}</levels>", 0, "Levels/Levels", "/xml/level")]
    [InlineData("<xml>{0}<level", 0, "Levels/Levels", "XML")]
    public void A_content_fault_stops_the_parse_at_its_row_and_names_the_file_and_the_row(string template, int kept, string where, string what)
    {
        var xml = string.Format(template, Row(1), Row(2), Row(2, "250x"), Row(2).Replace(" number=\"2\"", ""), Row(3));
        var (world, rows) = Parse(xml);

        Assert.Equal(kept, rows.Count);
        var line = Assert.Single(world.Log.Lines);
        Assert.Contains(where, line.Line);
        Assert.Contains(what, line.Line);
    }

    /// <summary>
    /// A gap, a repeat, a wrong start and a jump all break the rule that row n carries number n.
    /// For 1, 2, 3, 5, 6 three rows are kept, and row 4 is reported because its number is 5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 5, 6 }, 3, "row 4", "is 5")]
    [InlineData(new[] { 1, 2, 2, 3 }, 2, "row 3", "is 2")]
    [InlineData(new[] { 2, 1, 3 }, 0, "row 1", "is 2")]
    [InlineData(new[] { 1, 2, 30 }, 2, "row 3", "is 30")]
    public void A_row_whose_number_is_not_its_position_stops_the_parse_there(int[] numbers, int kept, string where, string what)
    {
        // Goals follow the position, not the number: 100, 101, 102 and so on. For 1, 2, 2, 3 the
        // second row 2 has goal 102, so its goal would show if it had replaced the first.
        var (world, rows) = Parse("<xml>" + string.Concat(numbers.Select((n, i) => Row(n, (100 + i).ToString()))) + "</xml>");

        Assert.Equal(Enumerable.Range(1, kept), rows.Select(r => r.levelNumber));
        var line = Assert.Single(world.Log.Lines).Line;
        Assert.Contains($"Levels/Levels {where}", line);
        Assert.Contains($"\"number\" {what}", line);
        // The level at the fault is refused, never played on a later row's goal.
        Assert.Equal(Enumerable.Range(100, kept), rows.Select(r => r.levelGoal));
        // The first level without a row must also be refused for career play, where a null answer
        // would mean that it can start.
        Assert.NotNull(PlayableContent.WhyNot(SceneTargets.Career, kept + 1));
    }

    [Fact]
    public void A_missing_resource_is_logged_and_leaves_the_list_empty()
    {
        // With no text to read the parser must not throw: it logs one line that names the resource
        // and adds nothing.
        var world = new StateWorld(text: new NoTextResources());
        new LevelsParser().ParseXML();
        Assert.Empty(LevelsParser.ListOfLevels);
        Assert.Contains("Levels/Levels", Assert.Single(world.Log.Lines).Line);
    }

    [Fact]
    public void Parsing_again_appends_behind_the_first_parse()
    {
        var (_, rows) = Parse(null, times: 2);
        Assert.Equal(120, rows.Count);
        Assert.Equal(5, rows[4].levelNumber);
        // The second run starts at index 60, so level 5 is found at 4 and again at 64. Lookups by
        // position keep hitting the first run.
        Assert.Equal(rows[4], rows[64]);
    }

    /// <summary>
    /// With three rows, 0 and -1 lie below the table and 4 just past its end.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(-1)]
    public void A_level_the_table_has_no_row_for_is_named_with_the_tables_size(int level)
    {
        // The result is not needed here, since Row reads the static list that this call fills.
        Parse($"<xml>{Row(1, "30")}{Row(2, "40")}{Row(3, "50")}</xml>");

        Assert.Equal(50, LevelsParser.Row(3).levelGoal);
        var fault = Assert.Throws<ContentException>(() => LevelsParser.Row(level));
        Assert.Contains($"level {level}", fault.Message);
        Assert.Contains("3 rows", fault.Message);
    }
}
