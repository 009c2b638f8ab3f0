/*
 * Checks the mapping between the stored world selection and the art world number, in both
 * directions and for values outside the range.
 */
using PattyRush.Game.State;

namespace PattyRush.Game.Tests.State;

public class WorldSelectionTests
{
    [Theory]
    [InlineData(WorldSelection.First, 1)]
    [InlineData(WorldSelection.Second, 2)]
    [InlineData(WorldSelection.Third, 3)]
    public void The_stored_selection_and_the_art_world_convert_both_ways(int selection, int artWorld)
    {
        Assert.Equal(artWorld, WorldSelection.ToArtWorld(selection));
        Assert.Equal(selection, WorldSelection.FromArtWorld(artWorld));
    }

    /// <summary>
    /// Zero differs by side: as a selection it is the third world, as an art world it means none.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    [InlineData(4)]
    public void A_selection_that_is_no_world_has_no_art_world(int selection) =>
        Assert.Equal(0, WorldSelection.ToArtWorld(selection));

    [Fact]
    public void The_third_world_is_stored_as_zero_and_listed_last() =>
        Assert.Equal([1, 2, 0], WorldSelection.All);
}
