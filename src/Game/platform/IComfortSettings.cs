namespace PattyRush.Game.Platform;

/// <summary>
/// The comfort options of the settings: reduced motion, the text size (100, 125 or 150 percent) and the career's assist mode. The host keeps
/// them in its config file on <see cref="Save"/>; the game applies them to the engine.
/// </summary>
public interface IComfortSettings
{
    bool ReducedMotion { get; set; }
    /// <summary>One of <see cref="ComfortSettings.TextSizes"/>.</summary>
    int TextSizePercent { get; set; }
    /// <summary>The career's assist mode: a longer level clock and more patient customers (off by default).</summary>
    bool Assist { get; set; }

    /// <summary>Keeps the current options for the next launch.</summary>
    void Save();
}

/// <summary>The comfort options of a headless run or a test: remembered, kept nowhere.</summary>
public sealed class MemoryComfortSettings : IComfortSettings
{
    public bool ReducedMotion { get; set; }
    public int TextSizePercent { get; set; } = 100;
    public bool Assist { get; set; }
    public void Save() { }
}

/// <summary>Where the game finds the comfort options; the desktop host installs its config-backed ones.</summary>
public static class ComfortSettings
{
    /// <summary>The text sizes offered, in percent of the designed size.</summary>
    public static readonly IReadOnlyList<int> TextSizes = [100, 125, 150];

    public static IComfortSettings Current { get; set; } = new MemoryComfortSettings();

    [ResetStatics]
    internal static void ResetStatics() => Current = new MemoryComfortSettings();

    /// <summary>Puts the options on <paramref name="engine"/>: the animations and particles, and the size every text is drawn at.</summary>
    public static void ApplyTo(Engine.GameEngine engine, IComfortSettings options)
    {
        engine.ReducedMotion = options.ReducedMotion;
        engine.TextScale = options.TextSizePercent / 100f;
    }
}
