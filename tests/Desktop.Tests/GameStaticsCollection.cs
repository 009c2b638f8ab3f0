namespace PattyRush.Desktop.Tests;

/// <summary>
/// The test classes that reach the game's process-wide fields (the reset among them): they run one at a time.
/// Here they also run alone, once the other classes are done, so the windows and the builds of those other
/// classes, which wait on the game's processes for a bounded time, never share the machine with them.
/// TestPlacementTests says which classes belong here.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStaticsCollection
{
    public const string Name = TestPlacement.CollectionName;
}
