using System.Text.Json.Nodes;

namespace PattyRush.Game.Platform;

/// <summary>
/// The desktop edition's own records of play (records.json beside the settings): one JSON object that the game
/// reads and changes in memory and saves as a whole. Fields this version of the game does not know are kept
/// as they were, so an older game never loses what a newer one wrote.
/// </summary>
public interface IRecordsStore
{
    /// <summary>The whole record; changes take effect on disk at the next <see cref="Save"/>.</summary>
    JsonObject Data { get; }

    /// <summary>Writes the record crash-safe; a failure is logged and the record stays in memory.</summary>
    void Save();
}

/// <summary>Records kept in memory only (tests, and a run whose records file can't be written).</summary>
public sealed class MemoryRecordsStore(JsonObject? data = null) : IRecordsStore
{
    public JsonObject Data { get; } = data ?? [];
    public int SaveCount { get; private set; }
    /// <summary>The record as the last <see cref="Save"/> left it (what a file would hold after it), empty before one.</summary>
    public JsonObject LastSaved { get; private set; } = [];

    public void Save()
    {
        SaveCount++;
        LastSaved = (JsonObject)Data.DeepClone();
    }
}
