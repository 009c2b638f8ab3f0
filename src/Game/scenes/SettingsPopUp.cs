using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;
using PattyRush.Game.Sound;

namespace PattyRush.Game.Scenes;

/// <summary>
/// The main scene's settings pop-up "PopUpSettings": the sound and music switches with their
/// off-pictures "SoundOnOff" and "MusicOnOff" (driven by <see cref="SoundSettings"/>), and the desktop
/// volume sliders for master, music and effects.
/// </summary>
public static class SettingsPopUp
{
    public const string Name = "PopUpSettings";
    private const string Body = "AnimationHolder/Body/";

    /// <summary>
    /// Builds the pop-up under <paramref name="popUps"/> ("Canvas/PopUps"), switched off. The volume
    /// levels come from <paramref name="volumes"/> (default <see cref="VolumeSettings.Current"/>);
    /// <paramref name="close"/> is bound to the close button (the menu controller's pop-up close).
    /// </summary>
    public static Node Build(Node popUps, IVolumeSettings? volumes = null, Action<Node>? close = null)
    {
        var panel = Ui.PopUp(popUps, Name, 1100, 860);
        var settings = panel.Add(new SoundSettings());
        var body = panel.Find(Body.TrimEnd('/'));

        var header = Ui.Image(body, "HeaderHolder", "ui/panel-header", 0, 400, 760, 150);
        Ui.Label(header.Node, "TextHeader", "SETTINGS", 78, 0, 6, 700, 120, Ui.Cream);

        Switch(body, "ButtonSound", "ui/icon-sound", "SoundOnOff", "SOUND", -200, settings.SoundOnOff);
        Switch(body, "ButtonMusic", "ui/icon-music", "MusicOnOff", "MUSIC", 200, settings.MusicOnOff);

        var levels = volumes ?? VolumeSettings.Current;
        var sliders = Ui.Node(body, "VolumeHolder", 0, -170, 980, 420);
        Slider(sliders, "SliderMaster", "MASTER", 130, () => levels.Master, v => levels.Master = v, levels.Save);
        Slider(sliders, "SliderMusic", "MUSIC", 0, () => levels.Music, v => levels.Music = v, levels.Save);
        Slider(sliders, "SliderEffects", "EFFECTS", -130, () => levels.Effects, v => levels.Effects = v, levels.Save);

        var closeButton = Ui.IconButton(body, "ButtonClose", "ui/icon-close", 500, 380, 120);
        if (close is not null) closeButton.OnClick(() => close(panel));
        return panel;
    }

    private static void Switch(Node body, string name, string icon, string offPicture, string caption, float x, Action toggle)
    {
        var button = Ui.IconButton(body, name, icon, x, 160, 190, toggle);
        // The red strike-through over the icon, shown while the switch is off.
        var off = Ui.Picture(button.Node, offPicture, "ui/icon-off", 0, 4, 150, 150);
        off.Enabled = false;
        Ui.Label(body, name + "Text", caption, 44, x, 30, 300, 60, Ui.Ink, outline: 0);
    }

    private static void Slider(Node parent, string name, string caption, float y,
        Func<float> read, Action<float> write, Action save)
    {
        var row = Ui.Node(parent, name, 0, y, 980, 110);
        Ui.Label(row, "Caption", caption, 42, -370, 0, 240, 70, Ui.Ink, TextAlign.Left, outline: 0);
        var slider = row.AddComponent<VolumeSlider>();

        var track = Ui.Image(row, "Track", "ui/panel-inset", 50, 0, 380, 54);
        var trackButton = track.Node.Add(new Button());
        var fill = Ui.Picture(track.Node, "Fill", "ui/white", 0, 0, 350, 30);
        fill.Color = Ui.Gold;
        fill.FillMethod = FillMethod.Horizontal;
        var knob = Ui.Picture(fill.Node, "Knob", "ui/coin", 0, 0, 64, 64);
        var percent = Ui.Label(row, "Percent", "100%", 40, 410, 0, 140, 70, Ui.Ink, outline: 0);

        Ui.Button(row, "ButtonDown", "ui/round-button", "-", -200, 0, 80, 80, () => slider.Change(-VolumeSlider.Step), 56);
        Ui.Button(row, "ButtonUp", "ui/round-button", "+", 290, 0, 80, 80, () => slider.Change(VolumeSlider.Step), 56);
        trackButton.OnClick(slider.SetFromPointer);
        slider.Bind(read, write, save, fill, knob.Node, percent);
    }
}
