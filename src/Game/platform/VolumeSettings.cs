namespace PattyRush.Game.Platform;

/// <summary>Where the game finds the volume levels; the desktop host installs its config-backed one.</summary>
public static class VolumeSettings
{
    public static IVolumeSettings Current { get; set; } = new MemoryVolumeSettings();
}
