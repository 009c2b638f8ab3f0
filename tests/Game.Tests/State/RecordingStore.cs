/*
 * Passes each call on to a wrapped MemorySettingsStore and notes the key of each set or delete in
 * Written, so a test can seed the inner store directly, install this one as the settings store and
 * then read which keys the game wrote.
 */
using PattyRush.Game.Platform;

namespace PattyRush.Game.Tests.State;

/// <summary>A memory store that also remembers which keys were written.</summary>
public sealed class RecordingStore : ISettingsStore
{
    private readonly MemorySettingsStore _inner;

    public RecordingStore(MemorySettingsStore inner) => _inner = inner;

    public HashSet<string> Written { get; } = new(StringComparer.Ordinal);

    public bool HasKey(string key) => _inner.HasKey(key);
    public int GetInt(string key, int fallback = 0) => _inner.GetInt(key, fallback);
    public float GetFloat(string key, float fallback = 0) => _inner.GetFloat(key, fallback);
    public string GetString(string key, string fallback = "") => _inner.GetString(key, fallback);
    /// <summary>
    /// The key is noted even when the value stays the same; reads, Flush and BeginAction add
    /// nothing to Written.
    /// </summary>
    public void SetInt(string key, int value) { Written.Add(key); _inner.SetInt(key, value); }
    public void SetFloat(string key, float value) { Written.Add(key); _inner.SetFloat(key, value); }
    public void SetString(string key, string value) { Written.Add(key); _inner.SetString(key, value); }
    public void DeleteKey(string key) { Written.Add(key); _inner.DeleteKey(key); }
    public object? GetRaw(string key) => _inner.GetRaw(key);
    public void Flush() => _inner.Flush();
    public SaveAction BeginAction(string name) => _inner.BeginAction(name);
}
