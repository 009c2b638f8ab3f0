namespace PattyRush.Desktop.Tests;

/// <summary>Tests that load the game's scenes set the game's process-wide fields: they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStaticsCollection
{
    public const string Name = "Game statics";
}
