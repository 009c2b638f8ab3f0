using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;

namespace PattyRush.Game.Scenes;

/// <summary>
/// Keeps the settings pop-up's fullscreen switch and window size in step with the window, which Alt+Enter
/// and F11 can change while the pop-up is open, and steps the window size through the sizes that fit.
/// </summary>
public sealed class DisplaySwitches(IDisplaySettings screen, Image fullscreenOff) : Component
{
    private Text? _size;

    internal void BindSize(Text size) => _size = size;

    /// <summary>Moves the window size <paramref name="by"/> steps along the sizes that fit the monitor.</summary>
    public void StepSize(int by)
    {
        var sizes = screen.Sizes;
        if (sizes.Count == 0) return;
        int at = 0;
        for (int k = 0; k < sizes.Count; k++)
            if (sizes[k].Width <= screen.Size.Width) at = k;
        screen.SetSize(sizes[Math.Clamp(at + by, 0, sizes.Count - 1)]);
        Refresh();
    }

    public override void Update(float dt) => Refresh();

    private void Refresh()
    {
        fullscreenOff.Enabled = !screen.Fullscreen;
        if (_size is null) return;
        var size = screen.Size;
        // Written only on a change, so a steady frame allocates nothing.
        if (size != _shown) { _shown = size; _size.Value = size.ToString(); }
    }

    private WindowSize _shown;
}
