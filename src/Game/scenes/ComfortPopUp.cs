using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;

namespace PattyRush.Game.Scenes;

/// <summary>
/// "PopUpComfort", opened from the settings: "ButtonReducedMotion" (its caption says ON or OFF), the text size
/// row "TextSizeHolder" with "ButtonSmaller", the value and "ButtonBigger", a line of sample text, and the way back to the
/// settings ("ButtonClose"). It opens in the settings' place: one panel on the screen at a time.
/// </summary>
public static class ComfortPopUp
{
    public const string Name = Menus.MenuPaths.Main.Anywhere.ComfortPopUp;

    /// <summary>Builds the pop-up under <paramref name="popUps"/>, switched off; <paramref name="close"/> is bound to its back button.</summary>
    public static Node Build(Node popUps, Action<Node>? close = null, IComfortSettings? options = null)
    {
        var panel = Ui.PopUp(popUps, Name, 1100, 760);
        var switches = panel.Add(new ComfortSwitches(options ?? ComfortSettings.Current));
        var body = panel.Find("AnimationHolder/Body");

        var header = Ui.Image(body, "HeaderHolder", "ui/panel-header", 0, 350, 760, 150);
        Ui.Title(header.Node, "TextHeader", "COMFORT", 78, 0, 6, 700, 120, Ui.Cream);

        var motionRow = Ui.Node(body, "ReducedMotionHolder", 0, 170, 980, 120);
        Ui.Title(motionRow, "Caption", "REDUCED\nMOTION", 38, -330, 0, 300, 100, Ui.Ink, TextAlign.Left, outline: 0);
        var motion = Ui.Button(motionRow, "ButtonReducedMotion", "ui/button-blue", "OFF", 170, 0, 300, 100, switches.ToggleReducedMotion, captionSize: 48);
        Ui.Label(body, "ReducedMotionNote", "Fades instead of slides, no shaking, no confetti", 30, 0, 80, 900, 50, Ui.Ink, outline: 0);

        var sizeRow = Ui.Node(body, "TextSizeHolder", 0, -40, 980, 120);
        Ui.Title(sizeRow, "Caption", "TEXT\nSIZE", 38, -330, 0, 300, 100, Ui.Ink, TextAlign.Left, outline: 0);
        var inset = Ui.Picture(sizeRow, "ValueBG", "ui/panel-inset", 170, 0, 260, 80);
        var size = Ui.Label(inset.Node, "Text", "100 %", 40, 0, 2, 230, 64, Ui.Ink, outline: 0);
        Ui.IconButton(sizeRow, "ButtonSmaller", "ui/icon-minus", -10, 0, 80, () => switches.StepTextSize(-1));
        Ui.IconButton(sizeRow, "ButtonBigger", "ui/icon-plus", 350, 0, 80, () => switches.StepTextSize(+1));
        Ui.Label(body, "Sample", "Every text of the game grows with this size and still fits its place.", 34, 0, -190, 900, 110, Ui.Ink, outline: 0);
        switches.Bind(motion.Node.Find("Text").Require<Text>(), size);

        SettingsPopUp.BackButton(body, panel, close, -500, 330);
        return panel;
    }
}
