/*
 * Reads the career ladder at chosen levels and checks the table as a whole. Row gives the order
 * limits for a level and OpenAt the set of boosts open by then, while Rows exposes the table
 * itself for the check on its order. Anyone who changes a row has to change the edge cases here as
 * well, since they pin the levels on both sides of many steps.
 */
using static PattyRush.Rules.CareerUnlocks;

namespace PattyRush.Rules.Tests.Kitchen;

/// <summary>The career ladder read at the edges of its rows; no scene.</summary>
public sealed class CareerLadderTests
{
    /// <summary>
    /// A level takes the last row that starts at or before it, so 13 still reads as 10 does and 14
    /// brings the seventh ingredient. Level 0 lies before the first row and reads like level 1;
    /// level 61 reads like 60.
    /// </summary>
    [Theory]
    // level, layers, ingredients, customer kinds, side foods
    [InlineData(0, 5, 5, 2, 0)]
    [InlineData(1, 5, 5, 2, 0)]
    [InlineData(4, 5, 5, 2, 0)]
    [InlineData(5, 5, 5, 3, 0)]
    [InlineData(6, 5, 5, 3, 1)]
    [InlineData(9, 5, 5, 3, 1)]
    [InlineData(10, 6, 6, 3, 1)]
    [InlineData(13, 6, 6, 3, 1)]
    [InlineData(14, 6, 7, 3, 1)]
    [InlineData(15, 6, 7, 4, 1)]
    [InlineData(17, 6, 7, 4, 1)]
    [InlineData(18, 6, 8, 4, 1)]
    [InlineData(19, 6, 8, 4, 1)]
    [InlineData(20, 7, 8, 4, 1)]
    [InlineData(22, 7, 9, 4, 1)]
    [InlineData(25, 7, 9, 5, 1)]
    [InlineData(26, 7, 10, 5, 1)]
    [InlineData(29, 7, 10, 5, 1)]
    [InlineData(30, 8, 11, 5, 1)]
    [InlineData(34, 8, 12, 5, 1)]
    [InlineData(35, 8, 12, 6, 1)]
    [InlineData(38, 8, 13, 6, 1)]
    [InlineData(40, 9, 13, 6, 1)]
    [InlineData(42, 9, 14, 6, 1)]
    [InlineData(44, 9, 14, 6, 1)]
    [InlineData(45, 9, 14, 7, 1)]
    [InlineData(46, 9, 14, 7, 2)]
    [InlineData(49, 9, 14, 7, 2)]
    [InlineData(50, 10, 14, 7, 3)]
    [InlineData(53, 10, 14, 7, 3)]
    [InlineData(54, 10, 14, 7, 4)]
    [InlineData(60, 10, 14, 7, 4)]
    [InlineData(61, 10, 14, 7, 4)]
    public void Each_level_reads_the_row_it_falls_in(int level, int layers, int ingredients, int kinds, int sides)
    {
        var row = CareerLadder.Row(level);
        Assert.Equal((layers, ingredients, kinds, sides), (row.Layers, row.Ingredients, row.CustomerKinds, row.SideFoods));
    }

    /// <summary>
    /// The flags are compared as a whole, so a boost that opens too early fails just as one that is
    /// missing. Level 32, for example, adds MagnetBoost to the three open at 31.
    /// </summary>
    [Theory]
    [InlineData(7, None)]
    [InlineData(8, HintsBoost)]
    [InlineData(10, HintsBoost)]
    [InlineData(11, HintsBoost | FreezeTime)]
    [InlineData(20, HintsBoost | FreezeTime)]
    [InlineData(21, HintsBoost | FreezeTime | AddTime)]
    [InlineData(31, HintsBoost | FreezeTime | AddTime)]
    [InlineData(32, HintsBoost | MagnetBoost | FreezeTime | AddTime)]
    [InlineData(47, HintsBoost | MagnetBoost | FreezeTime | AddTime)]
    [InlineData(48, HintsBoost | MagnetBoost | HappinessBoost | FreezeTime | AddTime)]
    [InlineData(60, HintsBoost | MagnetBoost | HappinessBoost | FreezeTime | AddTime)]
    public void What_a_level_opens_stays_open_at_every_later_level(int level, CareerUnlocks open) =>
        Assert.Equal(open, CareerLadder.OpenAt(level));

    [Fact]
    public void The_ladder_starts_at_level_one_and_never_grows_easier()
    {
        var rows = CareerLadder.Rows;
        Assert.Equal(1, rows[0].FromLevel);
        for (int i = 1; i < rows.Count; i++)
        {
            var (a, b) = (rows[i - 1], rows[i]);
            Assert.True(b.FromLevel > a.FromLevel, $"row {i} does not start after row {i - 1}");
            Assert.True(b.Layers >= a.Layers && b.Ingredients >= a.Ingredients && b.CustomerKinds >= a.CustomerKinds && b.SideFoods >= a.SideFoods,
                $"level {b.FromLevel} is easier than level {a.FromLevel}");
            // Copies the earlier row with the later row's start level, so the comparison covers
            // everything except the level. A row that changes nothing would fail here.
            Assert.True(b != a with { FromLevel = b.FromLevel }, $"row {i} repeats row {i - 1}");
        }
        // Growth alone would let the ladder stop short, so the final limits are pinned too.
        Assert.Equal(10, rows[^1].Layers);
        Assert.Equal(14, rows[^1].Ingredients);
        Assert.Equal(7, rows[^1].CustomerKinds);
        Assert.Equal(4, rows[^1].SideFoods);
    }
}
