namespace PattyRush.Game.Platform;

/// <summary>Keeps every log line in memory (tests and the automation driver's "log" query).</summary>
public sealed class CaptureLog : ILog
{
    private readonly List<(LogLevel Level, string Line)> _lines = [];
    private readonly ILog? _next;

    public CaptureLog(ILog? next = null) => _next = next;

    public IReadOnlyList<(LogLevel Level, string Line)> Lines => _lines;

    public string? Trouble => _next?.Trouble;

    public void Write(LogLevel level, string line)
    {
        _lines.Add((level, line));
        _next?.Write(level, line);
    }

    /// <summary>The lines written since the last call, and forgets them.</summary>
    public List<string> Drain()
    {
        var lines = _lines.Select(l => l.Line).ToList();
        _lines.Clear();
        return lines;
    }

    public bool Contains(string text) => _lines.Any(l => l.Line.Contains(text, StringComparison.Ordinal));
}
