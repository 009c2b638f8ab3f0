namespace PattyRush.Game.Platform;

/// <summary>
/// The desktop volume sliders: master, music and effects levels from 0 (silent) to 1 (full). The host
/// applies a changed level to its mixer at once and keeps the levels in its config file on <see cref="Save"/>.
/// </summary>
public interface IVolumeSettings
{
    float Master { get; set; }
    float Music { get; set; }
    float Effects { get; set; }

    /// <summary>Keeps the current levels for the next launch.</summary>
    void Save();
}
