/*
 * Passes its own assembly to the PlacementRule base class, and checks TestPlacement.Misplaced
 * against a fixture assembly whose misplaced classes are known by name.
 */
using PattyRush.TestStatics.Fixtures;

namespace PattyRush.Game.Tests.Structure;

/// <summary>Each class that reaches the game's process-wide fields runs in the serial collection, and no other does.</summary>
public class TestPlacementTests() : PlacementRule(typeof(TestPlacementTests).Assembly)
{
    [Fact]
    public void The_rule_names_each_misplaced_class_of_a_fixture_by_the_way_it_reaches_a_field_and_passes_the_rest()
    {
        // The type serves only to locate the fixture assembly.
        var fixture = typeof(WritesAFieldItself).Assembly;
        var wrong = TestPlacement.Misplaced(fixture, new StaticsReach(fixture));

        string[] expected =
        [
            "WritesAFieldItself", "ResetsThroughAHelper", "ReadsInALambda", "LogsAfterAnAwait", "ThroughAnOverride",
            "ThroughAnInterface", "InItsClassFixture", "InAnotherCollection+Nested", "SerialButTouchesNothing",
        ];
        // Each report starts with the class's full name and a space, so the cuts leave the name
        // after the last dot, with a nested class keeping its outer one
        // (InAnotherCollection+Nested). Sorting makes report order irrelevant, but an extra or
        // repeated report still fails.
        Assert.Equal(expected.Order(), wrong.Select(w => w.Split(' ')[0].Split('.')[^1]).Order());
        Assert.Contains(wrong, w => w.StartsWith(typeof(ThroughAnOverride).FullName + " ", StringComparison.Ordinal)
            && w.Contains("ThroughAnOverride.Test -> CoinStep.Run -> touches PattyRush.Game.State.GlobalVariables.coins", StringComparison.Ordinal));
        // Log is an auto-property, so the field reported is its backing field, reached through the
        // getter.
        Assert.Contains(wrong, w => w.StartsWith(typeof(LogsAfterAnAwait).FullName + " ", StringComparison.Ordinal)
            && w.Contains("Services.get_Log -> touches PattyRush.Game.Platform.Services.<Log>k__BackingField", StringComparison.Ordinal));
    }
}
