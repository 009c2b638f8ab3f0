namespace PattyRush.Rules.Tests;

/// <summary>
/// The test classes that reach the game's process-wide fields (the reset among them): they run one at a time,
/// beside the classes that reach none. TestPlacementTests says which classes belong here.
/// </summary>
[CollectionDefinition(Name)]
public sealed class GameStaticsCollection
{
    public const string Name = TestPlacement.CollectionName;
}
