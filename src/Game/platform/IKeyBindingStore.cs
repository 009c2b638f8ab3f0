namespace PattyRush.Game.Platform;

/// <summary>
/// Where the player's key bindings are kept between launches: each rebound control's name with the name of
/// its key (as printed on its cap). The host keeps them in its config file; the game checks what it reads.
/// </summary>
public interface IKeyBindingStore
{
    /// <summary>The bindings read at launch (control name to key name); empty when none were kept.</summary>
    IReadOnlyDictionary<string, string> Saved { get; }

    /// <summary>Keeps <paramref name="bindings"/> for the next launch, replacing what was kept.</summary>
    void Save(IReadOnlyDictionary<string, string> bindings);
}

/// <summary>The key bindings of a headless run or a test: kept in memory only.</summary>
public sealed class MemoryKeyBindingStore(IReadOnlyDictionary<string, string>? saved = null) : IKeyBindingStore
{
    public IReadOnlyDictionary<string, string> Saved { get; private set; } = saved ?? new Dictionary<string, string>();
    public void Save(IReadOnlyDictionary<string, string> bindings) => Saved = new Dictionary<string, string>(bindings);
}
