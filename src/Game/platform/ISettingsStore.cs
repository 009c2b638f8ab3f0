namespace PattyRush.Game.Platform;

/// <summary>
/// The key-value store that keeps the player's progress across launches.
/// Absent keys read as 0, 0f or "". Writes stay in memory until <see cref="Flush"/>.
/// </summary>
public interface ISettingsStore
{
    bool HasKey(string key);
    int GetInt(string key, int fallback = 0);
    float GetFloat(string key, float fallback = 0f);
    string GetString(string key, string fallback = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteKey(string key);
    /// <summary>The stored value as it is (int, float or string), or null when absent: for inspection tools.</summary>
    object? GetRaw(string key);
    /// <summary>Writes every value to durable storage. A failure is logged and the previous file is kept.</summary>
    void Flush();
    /// <summary>Null while saves work; otherwise why progress can't be saved now (shown to the player).</summary>
    string? SaveTrouble => null;
}
