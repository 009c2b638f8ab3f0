/*
 * Passes the comfort options straight through to the given config object, so a change is readable
 * at once but is kept only after Save.
 */
using PattyRush.Game.Platform;

namespace PattyRush.Desktop.Platform;

/// <summary>The comfort options on the desktop: kept in config.json on save.</summary>
internal sealed class ConfigComfortSettings(DesktopConfig config, Action<string> warn) : IComfortSettings
{
    public bool ReducedMotion
    {
        get => config.ReducedMotion;
        set => config.ReducedMotion = value;
    }

    public int TextSizePercent
    {
        get => config.TextSizePercent;
        // A size not listed in TextSizes becomes 100 without a warning; the getter returns
        // config's value unchecked.
        set => config.TextSizePercent = ComfortSettings.TextSizes.Contains(value) ? value : 100;
    }

    public bool Assist
    {
        get => config.Assist;
        set => config.Assist = value;
    }

    public void Save() => config.Save(warn);
}
