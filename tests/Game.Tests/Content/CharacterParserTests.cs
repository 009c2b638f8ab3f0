/*
 * Checks that the customer table becomes the static list of characters the game reads by position.
 * Parse sets up a world with either the shipped table or a given XML text, runs the parser, and
 * hands back the world, whose log shows the faults, beside the list. The tests cover the shipped
 * rows, single damaged fields and a repeated parse. Because the list is static, the class belongs
 * to the collection whose tests do not run in parallel.
 */
using PattyRush.Game.Content;
using PattyRush.Game.Tests.State;

namespace PattyRush.Game.Tests.Content;

[Collection(GameStaticsCollection.Name)]
public class CharacterParserTests
{
    /// <summary>
    /// Null leaves the world on its shipped table. The world has to exist before ParseXML, which
    /// takes no argument and finds its text through what the world has set up.
    /// </summary>
    private static (StateWorld World, List<CharacterParser.CharacterStruct> Rows) Parse(string? xml, int times = 1)
    {
        var world = xml is null ? new StateWorld() : new StateWorld(text: StateWorld.Texts("Characters/Characters", xml));
        var parser = new CharacterParser();
        for (int i = 0; i < times; i++) parser.ParseXML();
        return (world, CharacterParser.ListOfCharacters);
    }

    [Fact]
    public void The_shipped_table_has_seven_kinds_whose_tips_show_every_tip_coin_look()
    {
        var (world, rows) = Parse(null);

        Assert.Empty(world.Log.Lines);
        Assert.Equal(7, rows.Count);
        Assert.All(rows, r => Assert.False(string.IsNullOrWhiteSpace(r.characterName)));
        Assert.All(rows, r => Assert.True(r.patience > 0));
        // The four ranges below have no gaps between whole numbers from 1 up, so a table that
        // loses its last tip in one of them fails here.
        var tips = rows.Select(r => r.maxTip).ToList();
        Assert.Contains(tips, t => t is > 0 and <= 10);
        Assert.Contains(tips, t => t is >= 11 and <= 20);
        Assert.Contains(tips, t => t is >= 21 and <= 25);
        Assert.Contains(tips, t => t >= 26);
    }

    /// <summary>
    /// Element names are case-sensitive, so "maxTip" counts as a missing "maxtip". Blanks around a
    /// number are accepted, as " 3 " in the first row shows, but a blank inside it, as in "1 5", is
    /// a fault.
    /// </summary>
    [Theory]
    [InlineData("<maxtip>15</maxtip><patience>7</patience>", 2, null)]
    [InlineData("<maxTip>15</maxTip><patience>7</patience>", 1, "maxtip")]
    [InlineData("<maxtip>15</maxtip>", 1, "patience")]
    [InlineData("<maxtip>1 5</maxtip><patience>7</patience>", 1, "1 5")]
    public void The_second_row_parses_or_stops_the_parse_with_the_file_and_row(string children, int rows, string? fault)
    {
        var xml = $"<xml><character name=\"Kid\"><maxtip> 3 </maxtip><patience>20</patience></character><character name=\"Critic\">{children}</character></xml>";
        var (world, list) = Parse(xml);

        Assert.Equal(rows, list.Count);
        Assert.Equal(new CharacterParser.CharacterStruct("Kid", 3, 20), list[0]);
        if (fault is null)
        {
            Assert.Equal(new CharacterParser.CharacterStruct("Critic", 15, 7), list[1]);
            Assert.Empty(world.Log.Lines);
            return;
        }
        var line = Assert.Single(world.Log.Lines).Line;
        Assert.Contains("Characters/Characters row 2", line);
        Assert.Contains(fault, line);
    }

    [Fact]
    public void Parsing_again_keeps_the_first_parse_at_the_kind_positions()
    {
        var (_, rows) = Parse(null, times: 2);
        // Two parses of seven rows give 14. The second set lands behind the first, so positions 0
        // to 6 still hold the same kinds.
        Assert.Equal(14, rows.Count);
        Assert.Equal(rows.Take(7), rows.Skip(7));
    }
}
