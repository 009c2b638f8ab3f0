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
    /// <summary>
    /// Writes every value to durable storage. A failure is logged and the previous save is kept. Inside a
    /// <see cref="BeginAction"/> scope it joins the action, whose writes are kept together when the scope ends.
    /// </summary>
    void Flush();
    /// <summary>
    /// Starts one player action (a level's result, a purchase, a prize): every flush of the settings and every
    /// save of the records until the returned scope is disposed is kept together, all of it or none of it, once,
    /// when the outermost scope ends. Values set meanwhile read back at once, as always.
    /// </summary>
    SaveAction BeginAction(string name);
    /// <summary>Null while saves work; otherwise why progress can't be saved now (shown to the player).</summary>
    string? SaveTrouble => null;
    /// <summary>Null, or what the player should be told once about their save (a damaged save replaced by its backup).</summary>
    string? SaveNotice => null;
}
