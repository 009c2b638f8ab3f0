namespace PattyRush.Desktop.Tests;

/// <summary>Each class that reaches the game's process-wide fields runs in the serial collection, and no other does.</summary>
public class TestPlacementTests() : PlacementRule(typeof(TestPlacementTests).Assembly);
