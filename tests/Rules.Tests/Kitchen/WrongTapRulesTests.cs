
/*
 * Pins the exact line shown after a wrong tap, for burger layers through ForLayer and for side
 * foods through ForSide. Both get plain numbers plus the world, and each data row is a complete
 * case of its own.
 */
namespace PattyRush.Rules.Tests.Kitchen;

public sealed class WrongTapRulesTests
{
    /// <summary>
    /// The second value is an index into the order: at 2 the wanted layer is 4, and a tapped 5 sits
    /// right above it, so the line names the cheese. An index equal to the length means the burger
    /// is finished.
    /// </summary>
    [Theory]
    // order (bottom first), the layer wanted next, the layer tapped, the world, the line
    [InlineData(new[] { 1, 3, 4, 5, 2 }, 0, 3, 1, "Bottom bun first!")]
    [InlineData(new[] { 1, 3, 4, 5, 2 }, 2, 5, 1, "That goes after the cheese")]
    [InlineData(new[] { 1, 3, 4, 5, 2 }, 1, 2, 1, "That goes after the lettuce")]
    [InlineData(new[] { 1, 3, 4, 5, 2 }, 4, 6, 1, "Top bun to finish it!")]
    [InlineData(new[] { 1, 3, 4, 5, 2 }, 2, 1, 1, "Next comes the cheese")]
    [InlineData(new[] { 1, 3, 4, 5, 2 }, 2, 3, 2, "Next comes the cheese")]
    [InlineData(new[] { 1, 4, 3, 2 }, 1, 3, 2, "That goes after the cheese")]
    [InlineData(new[] { 1, 13, 3, 2 }, 1, 3, 2, "That goes after the pineapple")]
    [InlineData(new[] { 1, 5, 2 }, 3, 6, 1, "The burger is done: now the sides!")]
    [InlineData(new int[0], 0, 1, 3, "No burger this time: just the sides!")]
    public void A_wrong_layer_is_explained_by_where_the_tapped_layer_goes_or_what_comes_next(int[] order, int next, int tapped, int world, string line) =>
        Assert.Equal(line, WrongTapRules.ForLayer(order, next, tapped, world));

    /// <summary>
    /// A tapped food found in the order is reported as on the tray; otherwise its name depends on
    /// the world too.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 4 }, 3, 1, "That one is on the tray already")]
    [InlineData(new[] { 3 }, 1, 1, "No fries in this order")]
    [InlineData(new[] { 2 }, 4, 2, "No ice cream in this order")]
    [InlineData(new[] { 2 }, 3, 3, "No donut in this order")]
    public void A_wrong_side_food_is_named_in_its_world(int[] ordered, int tapped, int world, string line) =>
        Assert.Equal(line, WrongTapRules.ForSide(ordered, tapped, world));
}
