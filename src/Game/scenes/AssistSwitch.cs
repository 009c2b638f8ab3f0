using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;

namespace PattyRush.Game.Scenes;

/// <summary>
/// The settings' assist switch: on and off, kept at once. It holds from the next career level on (a level in
/// play keeps the mode it started with); Time Attack and the championship never use it.
/// </summary>
public sealed class AssistSwitch(IComfortSettings options) : Component
{
    private Text? _caption;

    internal void Bind(Text caption)
    {
        _caption = caption;
        Show();
    }

    public void ToggleAssist()
    {
        options.Assist = !options.Assist;
        options.Save();
        Services.Info("Assist " + (options.Assist ? "on" : "off"));
        Show();
    }

    public override void OnEnable() => Show();

    private void Show()
    {
        if (_caption is not null) _caption.Value = options.Assist ? "ON" : "OFF";
    }
}
