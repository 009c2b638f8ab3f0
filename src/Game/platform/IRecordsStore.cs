using System.Text.Json.Nodes;

namespace PattyRush.Game.Platform;

/// <summary>
/// The desktop edition's own records of play (kept in the save beside the settings): one JSON object to the
/// files, held in memory as <see cref="RecordsData"/> (its lists as typed values); a save keeps what changed. Fields this version of the game does not know
/// are kept as they were, so an older game never loses what a newer one wrote. A save inside a player action
/// (<see cref="ISettingsStore.BeginAction"/>) is kept with the action's settings, together.
/// </summary>
public interface IRecordsStore
{
    /// <summary>The whole record; changes take effect on disk at the next <see cref="Save"/>. Lists are only ever appended to.</summary>
    RecordsData Data { get; }

    /// <summary>Keeps what changed, crash-safe; a failure is logged and the record stays in memory (and is kept at the next save).</summary>
    void Save();
}

/// <summary>Records kept in memory only (tests, and a run whose records file can't be written).</summary>
public sealed class MemoryRecordsStore(JsonObject? data = null) : IRecordsStore
{
    private readonly List<string> _savedIn = [];

    public RecordsData Data { get; } = RecordsData.FromJson(data);
    public int SaveCount { get; private set; }
    /// <summary>The record as the last <see cref="Save"/> left it (what a file would hold after it), empty before one.</summary>
    public JsonObject LastSaved { get; private set; } = [];
    /// <summary>For each save, the player action open in the settings store at the time ("" when none): what it was kept with.</summary>
    public IReadOnlyList<string> SavedIn => _savedIn;

    public void Save()
    {
        SaveCount++;
        LastSaved = Data.ToJson();
        _savedIn.Add(Services.Settings is SettingsValues { } store ? store.ActionName : "");
    }
}
