using PattyRush.Game.Platform;

namespace PattyRush.Desktop.Platform;

/// <summary>The key bindings on the desktop: the "Keys" object of config.json, saved at every change.</summary>
internal sealed class ConfigKeyBindingStore(DesktopConfig config, Action<string> warn) : IKeyBindingStore
{
    public IReadOnlyDictionary<string, string> Saved => config.Keys;

    public void Save(IReadOnlyDictionary<string, string> bindings)
    {
        config.Keys = new Dictionary<string, string>(bindings);
        config.Save(warn);
    }
}
