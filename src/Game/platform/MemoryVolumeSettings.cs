namespace PattyRush.Game.Platform;

/// <summary>Volume levels kept in memory only (tests, and until the host installs its own); levels are clamped to 0..1.</summary>
public sealed class MemoryVolumeSettings : IVolumeSettings
{
    private float _master = 1f, _music = 0.7f, _effects = 1f;

    public float Master { get => _master; set => _master = Math.Clamp(value, 0f, 1f); }
    public float Music { get => _music; set => _music = Math.Clamp(value, 0f, 1f); }
    public float Effects { get => _effects; set => _effects = Math.Clamp(value, 0f, 1f); }
    public int SaveCount { get; private set; }

    public void Save() => SaveCount++;
}
