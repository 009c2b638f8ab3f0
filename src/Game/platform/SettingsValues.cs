using System.Buffers;
using System.Text.Unicode;

namespace PattyRush.Game.Platform;

/// <summary>
/// The values of a settings store by key, each an int, a float or a string; a value read as another
/// type reads as absent. The in-memory and the file-backed stores both keep their values here.
/// A value that could not be written to a file (a float beyond the float range, text that is not
/// well-formed Unicode) is refused where it enters, with a log line, so a later save cannot fail on it.
/// </summary>
public abstract class SettingsValues : ISettingsStore
{
    protected readonly Dictionary<string, object> Stored = new(StringComparer.Ordinal);

    public bool HasKey(string key) => Stored.ContainsKey(key);
    public int GetInt(string key, int fallback = 0) => Stored.TryGetValue(key, out var v) && v is int i ? i : fallback;
    public float GetFloat(string key, float fallback = 0f) => Stored.TryGetValue(key, out var v) && v is float f ? f : fallback;
    public string GetString(string key, string fallback = "") => Stored.TryGetValue(key, out var v) && v is string s ? s : fallback;
    public void SetInt(string key, int value) => Put(key, value);
    public void SetFloat(string key, float value) => Put(key, value);
    public void SetString(string key, string value) => Put(key, value);
    public void DeleteKey(string key)
    {
        if (Stored.Remove(key)) Changed(key);
    }

    public object? GetRaw(string key) => Stored.GetValueOrDefault(key);
    public virtual string? SaveTrouble => null;
    public virtual string? SaveNotice => null;

    private int _actionDepth;
    private bool _flushWaiting;
    private string _actionName = "";

    /// <summary>True while a player action is open: flushes wait for its end.</summary>
    public bool InAction => _actionDepth > 0;

    /// <summary>The outermost open action's name ("" when none is open).</summary>
    public string ActionName => _actionDepth > 0 ? _actionName : "";

    public void Flush()
    {
        if (_actionDepth > 0)
        {
            _flushWaiting = true;
            return;
        }
        Commit();
    }

    public SaveAction BeginAction(string name)
    {
        if (_actionDepth++ == 0)
        {
            _actionName = name;
            _flushWaiting = false;
        }
        return new SaveAction(name, EndAction);
    }

    private void EndAction()
    {
        if (--_actionDepth > 0) return;
        bool waiting = _flushWaiting;
        _flushWaiting = false;
        ActionEnded(_actionName, waiting);
    }

    /// <summary>Writes what was flushed to durable storage (outside an action, at each flush).</summary>
    protected abstract void Commit();

    /// <summary>The outermost action ended; <paramref name="flushed"/> says whether it flushed. Commits once by default.</summary>
    protected virtual void ActionEnded(string name, bool flushed)
    {
        if (flushed) Commit();
    }

    /// <summary>A value was set or removed (stores that write only what changed keep note).</summary>
    protected virtual void Changed(string key) { }

    /// <summary>Where refusals are logged; the game log unless a store has its own.</summary>
    protected virtual ILog Log => Services.Log;

    private void Put(string key, object value)
    {
        if (Unstorable(key, value) is { } why)
        {
            Log.Write(LogLevel.Error, $"The setting \"{Printable(key)}\" was not changed: {why}");
            return;
        }
        Stored[key] = value;
        Changed(key);
    }

    /// <summary>Why <paramref name="value"/> can't be kept under <paramref name="key"/>, or null when it can.</summary>
    public static string? Unstorable(string key, object value)
    {
        if (!IsWellFormed(key)) return "the key is not well-formed text";
        return value switch
        {
            int => null,
            float f when !float.IsFinite(f) => $"{f} is not a finite float",
            float => null,
            string s when !IsWellFormed(s) => "the text is not well-formed (a lone surrogate)",
            string => null,
            _ => $"a {value.GetType().Name} is not an int, a float or a string",
        };
    }

    /// <summary>True when <paramref name="text"/> converts to UTF-8 without replacing anything.</summary>
    public static bool IsWellFormed(string text)
    {
        Span<byte> buffer = stackalloc byte[256];
        var rest = text.AsSpan();
        while (!rest.IsEmpty)
        {
            var status = Utf8.FromUtf16(rest, buffer, out int read, out _, replaceInvalidSequences: false, isFinalBlock: true);
            if (status == OperationStatus.InvalidData) return false;
            rest = rest[read..];
        }
        return true;
    }

    /// <summary>A key as it can be shown in a log line, lone surrogates shown as escapes.</summary>
    protected static string Printable(string text) =>
        IsWellFormed(text) ? text : string.Concat(text.Select(c => char.IsSurrogate(c) ? $"\\u{(int)c:x4}" : c.ToString()));
}
