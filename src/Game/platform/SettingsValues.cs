namespace PattyRush.Game.Platform;

/// <summary>
/// The values of a settings store by key, each an int, a float or a string; a value read as another
/// type reads as absent. The in-memory and the file-backed stores both keep their values here.
/// </summary>
public abstract class SettingsValues : ISettingsStore
{
    protected readonly Dictionary<string, object> Stored = new(StringComparer.Ordinal);

    public bool HasKey(string key) => Stored.ContainsKey(key);
    public int GetInt(string key, int fallback = 0) => Stored.TryGetValue(key, out var v) && v is int i ? i : fallback;
    public float GetFloat(string key, float fallback = 0f) => Stored.TryGetValue(key, out var v) && v is float f ? f : fallback;
    public string GetString(string key, string fallback = "") => Stored.TryGetValue(key, out var v) && v is string s ? s : fallback;
    public void SetInt(string key, int value) => Stored[key] = value;
    public void SetFloat(string key, float value) => Stored[key] = value;
    public void SetString(string key, string value) => Stored[key] = value;
    public void DeleteKey(string key) => Stored.Remove(key);
    public object? GetRaw(string key) => Stored.GetValueOrDefault(key);
    public abstract void Flush();
}
