using System.Reflection;
using Xunit;

namespace PattyRush.TestStatics;

/// <summary>
/// The placement rule as a test of a test project: its TestPlacementTests class derives from this, naming its own
/// assembly, and fails naming each class in the wrong place (see <see cref="TestPlacement"/>).
/// </summary>
public abstract class PlacementRule(Assembly tests)
{
    [Fact]
    public void Every_class_that_reaches_the_game_s_process_wide_fields_is_in_the_serial_collection_and_no_other_is()
    {
        Assert.False(TestPlacement.WholeAssemblyOneAtATime(tests),
            "the project runs all its test classes one at a time: put only those that reach the game's fields in the serial collection");
        var wrong = TestPlacement.Misplaced(tests, new StaticsReach(tests));
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
