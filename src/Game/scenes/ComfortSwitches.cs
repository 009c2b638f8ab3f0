using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;

namespace PattyRush.Game.Scenes;

/// <summary>
/// The comfort panel's two options: reduced motion on and off, and the text size stepped through 100, 125 and
/// 150 percent. Each change is put on the engine at once and kept.
/// </summary>
public sealed class ComfortSwitches(IComfortSettings options) : Component
{
    private Text? _motion, _size;

    internal void Bind(Text motion, Text size)
    {
        (_motion, _size) = (motion, size);
        Show();
    }

    public void ToggleReducedMotion()
    {
        options.ReducedMotion = !options.ReducedMotion;
        Changed();
    }

    /// <summary>Moves the text size <paramref name="by"/> steps along the sizes offered.</summary>
    public void StepTextSize(int by)
    {
        var sizes = ComfortSettings.TextSizes;
        int at = Math.Max(0, IndexOf(options.TextSizePercent));
        options.TextSizePercent = sizes[Math.Clamp(at + by, 0, sizes.Count - 1)];
        Changed();
    }

    private static int IndexOf(int percent)
    {
        for (int i = 0; i < ComfortSettings.TextSizes.Count; i++) if (ComfortSettings.TextSizes[i] == percent) return i;
        return -1;
    }

    private void Changed()
    {
        ComfortSettings.ApplyTo(Engine, options);
        options.Save();
        Show();
    }

    public override void OnEnable() => Show();

    private void Show()
    {
        if (_motion is not null) _motion.Value = options.ReducedMotion ? "ON" : "OFF";
        if (_size is not null) _size.Value = options.TextSizePercent + " %";
    }
}
