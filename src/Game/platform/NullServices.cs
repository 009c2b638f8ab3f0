namespace PattyRush.Game.Platform;

/// <summary>No shipped texts (tests that need one install their own).</summary>
public sealed class NoTextResources : ITextResources
{
    public string? Load(string path) => null;
}

/// <summary>Texts held in memory by path (tests).</summary>
public sealed class MemoryTextResources(Dictionary<string, string> texts) : ITextResources
{
    public string? Load(string path) => texts.TryGetValue(path, out var t) ? t : null;
}

/// <summary>A clock that only moves when told to.</summary>
public sealed class FixedClock(DateTime now) : ILocalClock
{
    public DateTime Now { get; set; } = now;
    public void Advance(TimeSpan by) => Now += by;
}

/// <summary>Analytics that go nowhere.</summary>
public sealed class NoHostBridge : IHostBridge
{
    public List<(string Method, string Argument)> Calls { get; } = [];
    public void Call(string method, string argument) => Calls.Add((method, argument));
}

/// <summary>Remembers the addresses it was asked to open.</summary>
public sealed class NoUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];
    public void Open(string url) => Opened.Add(url);
}

/// <summary>A run without a window has nothing to close: a quit is counted and logged, and play goes on.</summary>
public sealed class NoGameExit : IGameExit
{
    public int Requests { get; private set; }
    public void Quit()
    {
        Requests++;
        Services.Info("Quit asked: this run has no window to close, so it goes on");
    }
}
