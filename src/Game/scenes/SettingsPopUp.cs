using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;
using PattyRush.Game.Sound;

namespace PattyRush.Game.Scenes;

/// <summary>
/// The main scene's settings pop-up "PopUpSettings": the sound and music switches with their
/// off-pictures "SoundOnOff" and "MusicOnOff" (driven by <see cref="SoundSettings"/>), and the desktop's
/// own: a fullscreen switch, the volume sliders for master, music and effects, the window size, the career's assist
/// mode ("AssistHolder/ButtonAssist", its caption ON or OFF), and "ButtonControls" and "ButtonComfort", which open the
/// key bindings and the comfort options (reduced motion, text size).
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
    public static Node Build(Node popUps, IVolumeSettings? volumes = null, Action<Node>? close = null, IDisplaySettings? display = null,
        Action? openControls = null, Action? openComfort = null, IComfortSettings? options = null)
    {
        var panel = Ui.PopUp(popUps, Name, 1100, 1040);
        var settings = panel.Add(new SoundSettings());
        var body = panel.Find(Body.TrimEnd('/'));

        var header = Ui.Image(body, "HeaderHolder", "ui/panel-header", 0, 460, 760, 150);
        Ui.Title(header.Node, "TextHeader", "SETTINGS", 78, 0, 6, 700, 120, Ui.Cream);

        Switch(body, "ButtonSound", "ui/icon-sound", "SoundOnOff", "SOUND", -300, settings.SoundOnOff);
        Switch(body, "ButtonMusic", "ui/icon-music", "MusicOnOff", "MUSIC", 0, settings.MusicOnOff);
        var screen = display ?? DisplaySettings.Current;
        var fullscreen = Switch(body, "ButtonFullscreen", "ui/icon-fullscreen", "FullscreenOff", "FULLSCREEN", 300, screen.ToggleFullscreen);
        panel.Add(new DisplaySwitches(screen, fullscreen));

        var levels = volumes ?? VolumeSettings.Current;
        var sliders = Ui.Node(body, "VolumeHolder", 0, -60, 980, 300);
        Slider(sliders, "SliderMaster", "MASTER\nVOLUME", 94, () => levels.Master, v => levels.Master = v, levels.Save);
        Slider(sliders, "SliderMusic", "MUSIC\nVOLUME", 0, () => levels.Music, v => levels.Music = v, levels.Save);
        Slider(sliders, "SliderEffects", "EFFECTS\nVOLUME", -94, () => levels.Effects, v => levels.Effects = v, levels.Save);
        WindowSizeRow(body, screen, panel);
        AssistRow(body, panel, options ?? ComfortSettings.Current);
        Ui.Button(body, "ButtonControls", "ui/button-blue", "CONTROLS", -220, -440, 380, 92, openControls, captionSize: 44);
        Ui.Button(body, "ButtonComfort", "ui/button-blue", "COMFORT", 220, -440, 380, 92, openComfort, captionSize: 44);

        var closeButton = Ui.IconButton(body, "ButtonClose", "ui/icon-close", 500, 455, 120);
        if (close is not null) closeButton.OnClick(() => close(panel));
        Ui.CornerKeyCap(closeButton.Node, "ESC", 36);
        return panel;
    }

    /// <summary>
    /// The way back of one of the settings' own panels, in its top-left corner: "ButtonClose", a back arrow whose cap
    /// names the back key, which goes the same way; <paramref name="back"/> closes <paramref name="panel"/>, and the
    /// settings come back in its place.
    /// </summary>
    internal static Button BackButton(Node body, Node panel, Action<Node>? back, float x, float y)
    {
        var button = Ui.IconButton(body, "ButtonClose", "ui/icon-back", x, y, 120);
        Ui.KeyCap(button.Node, "ESC", 44, -44, 36);
        if (back is not null) button.OnClick(() => back(panel));
        return button;
    }

    /// <summary>A round switch with its caption; returns its off-picture (the red strike-through, shown while off).</summary>
    private static Image Switch(Node body, string name, string icon, string offPicture, string caption, float x, Action toggle)
    {
        var button = Ui.IconButton(body, name, icon, x, 250, 170, toggle);
        var off = Ui.Picture(button.Node, offPicture, "ui/icon-off", 0, 4, 134, 134);
        off.Enabled = false;
        Ui.Title(body, name + "Text", caption, 40, x, 128, 290, 56, Ui.Ink, outline: 0);
        return off;
    }

    /// <summary>"WindowSizeHolder": the window's size, stepped through the sizes that fit the monitor.</summary>
    private static void WindowSizeRow(Node body, IDisplaySettings screen, Node panel)
    {
        var row = Ui.Node(body, "WindowSizeHolder", 0, -250, 980, 100);
        Ui.Title(row, "Caption", "WINDOW\nSIZE", 38, -370, 0, 240, 90, Ui.Ink, TextAlign.Left, outline: 0);
        var inset = Ui.Picture(row, "ValueBG", "ui/panel-inset", 50, 0, 380, 80);
        var value = Ui.Label(inset.Node, "Text", screen.Size.ToString(), 40, 0, 2, 340, 64, Ui.Ink, outline: 0);
        var switches = panel.GetComponent<DisplaySwitches>()!;
        switches.BindSize(value);
        Ui.IconButton(row, "ButtonSmaller", "ui/icon-minus", -200, 0, 80, () => switches.StepSize(-1));
        Ui.IconButton(row, "ButtonBigger", "ui/icon-plus", 290, 0, 80, () => switches.StepSize(+1));
    }

    /// <summary>"AssistHolder": the assist switch, with a word on what it does and that its stars count as any.</summary>
    private static void AssistRow(Node body, Node panel, IComfortSettings options)
    {
        var row = Ui.Node(body, "AssistHolder", 0, -345, 980, 100);
        Ui.Title(row, "Caption", "ASSIST", 38, -370, 0, 240, 90, Ui.Ink, TextAlign.Left, outline: 0);
        var assist = panel.Add(new AssistSwitch(options));
        var button = Ui.Button(row, "ButtonAssist", "ui/button-blue", "OFF", -110, 0, 200, 80, assist.ToggleAssist, captionSize: 40);
        Ui.Label(row, "Note", "More time, calmer customers;\nits stars count like any others.", 30, 255, 0, 490, 90, Ui.Ink, outline: 0);
        assist.Bind(button.Node.Find("Text").Require<Text>());
    }

    private static void Slider(Node parent, string name, string caption, float y,
        Func<float> read, Action<float> write, Action save)
    {
        var row = Ui.Node(parent, name, 0, y, 980, 110);
        Ui.Title(row, "Caption", caption, 38, -370, 0, 240, 90, Ui.Ink, TextAlign.Left, outline: 0);
        var slider = row.AddComponent<VolumeSlider>();

        var track = Ui.Image(row, "Track", "ui/panel-inset", 50, 0, 380, 54);
        var trackButton = track.Node.Add(new Button());
        var fill = Ui.Picture(track.Node, "Fill", "ui/white", 0, 0, 350, 30);
        fill.Color = Ui.Gold;
        fill.FillMethod = FillMethod.Horizontal;
        var knob = Ui.Picture(fill.Node, "Knob", "ui/coin", 0, 0, 64, 64);
        var percent = Ui.Label(row, "Percent", "100%", 40, 410, 0, 140, 70, Ui.Ink, outline: 0);

        Ui.IconButton(row, "ButtonDown", "ui/icon-minus", -200, 0, 80, () => slider.Change(-VolumeSlider.Step));
        Ui.IconButton(row, "ButtonUp", "ui/icon-plus", 290, 0, 80, () => slider.Change(VolumeSlider.Step));
        trackButton.OnClick(slider.SetFromPointer);
        slider.Bind(read, write, save, fill, knob.Node, percent);
    }
}
