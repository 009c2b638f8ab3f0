namespace PattyRush.Game.Platform;

/// <summary>
/// A settings store that lives in memory (tests). Each write that would reach the disk (a flush outside an
/// action, or the end of a player action that flushed) counts and keeps a copy of the values as they stood,
/// so a test can start the game again from what it would have left on disk; each action is noted by name.
/// </summary>
public sealed class MemorySettingsStore : SettingsValues
{
    private Dictionary<string, object> _flushed = new(StringComparer.Ordinal);
    private readonly List<string> _actions = [];

    /// <summary>Writes that would have reached the disk: flushes outside actions, and one per action that flushed.</summary>
    public int FlushCount { get; private set; }
    public IReadOnlyDictionary<string, object> Values => Stored;
    /// <summary>The player actions ended so far, by name, in order (those that flushed nothing too).</summary>
    public IReadOnlyList<string> Actions => _actions;
    /// <summary>Set by a test to play a store whose saves fail.</summary>
    public string? Trouble { get; set; }
    public override string? SaveTrouble => Trouble;

    protected override void Commit()
    {
        FlushCount++;
        _flushed = new Dictionary<string, object>(Stored, StringComparer.Ordinal);
    }

    protected override void ActionEnded(string name, bool flushed)
    {
        _actions.Add(name);
        base.ActionEnded(name, flushed);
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
