namespace PattyRush.Game.Platform;

/// <summary>A settings store that lives in memory; <see cref="Flush"/> only counts (tests).</summary>
public sealed class MemorySettingsStore : SettingsValues
{
    public int FlushCount { get; private set; }
    public IReadOnlyDictionary<string, object> Values => Stored;

    public override void Flush() => FlushCount++;
}
