namespace PattyRush.Game.Platform;

/// <summary>A settings store that lives in memory; <see cref="Flush"/> only counts (tests).</summary>
public sealed class MemorySettingsStore : SettingsValues
{
    public int FlushCount { get; private set; }
    public IReadOnlyDictionary<string, object> Values => Stored;
    /// <summary>Set by a test to play a store whose saves fail.</summary>
    public string? Trouble { get; set; }
    public override string? SaveTrouble => Trouble;

    public override void Flush() => FlushCount++;
}
