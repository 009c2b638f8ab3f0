namespace PattyRush.Game.Platform;

/// <summary>
/// A settings store that lives in memory (tests). <see cref="Flush"/> counts and keeps a copy of the
/// values as they stood, so a test can start the game again from what a flush would have left on disk.
/// </summary>
public sealed class MemorySettingsStore : SettingsValues
{
    private Dictionary<string, object> _flushed = new(StringComparer.Ordinal);

    public int FlushCount { get; private set; }
    public IReadOnlyDictionary<string, object> Values => Stored;
    /// <summary>Set by a test to play a store whose saves fail.</summary>
    public string? Trouble { get; set; }
    public override string? SaveTrouble => Trouble;

    public override void Flush()
    {
        FlushCount++;
        _flushed = new Dictionary<string, object>(Stored, StringComparer.Ordinal);
    }

    /// <summary>A new store holding what the last flush saved: the saves of a game that ended here without its quit sequence.</summary>
    public MemorySettingsStore AsLastSaved()
    {
        var copy = new MemorySettingsStore();
        foreach (var (key, value) in _flushed) copy.Stored[key] = value;
        copy._flushed = new Dictionary<string, object>(_flushed, StringComparer.Ordinal);
        return copy;
    }
}
