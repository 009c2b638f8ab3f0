using PattyRush.Desktop.Audio;
using PattyRush.Game.Platform;

namespace PattyRush.Desktop.Platform;

/// <summary>The volume sliders on the desktop: applied to the mixer at once, kept in config.json on save.</summary>
public sealed class ConfigVolumeSettings(DesktopConfig config, SoftwareMixer mixer, bool muted, Action<string> warn) : IVolumeSettings
{
    public float Master
    {
        get => config.MasterVolume;
        set { config.MasterVolume = Math.Clamp(value, 0, 1); mixer.Master = muted ? 0 : config.MasterVolume; }
    }

    public float Music
    {
        get => config.MusicVolume;
        set { config.MusicVolume = Math.Clamp(value, 0, 1); mixer.Music = config.MusicVolume; }
    }

    public float Effects
    {
        get => config.EffectsVolume;
        set { config.EffectsVolume = Math.Clamp(value, 0, 1); mixer.Effects = config.EffectsVolume; }
    }

    public void Save() => config.Save(warn);
}
