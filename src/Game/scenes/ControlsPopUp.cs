using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Game.Controls;

namespace PattyRush.Game.Scenes;

/// <summary>
/// "PopUpControls", opened from the settings: an entry for every rebindable <see cref="Control"/> (its node named
/// after the control: "Ingredient1" ... "Pause") with the key it is bound to, the message line "Message" that
/// says what happened, "ButtonDefaults" and the close button. <see cref="KeyRebinder"/> does the work.
/// </summary>
public static class ControlsPopUp
{
    public const string Name = Menus.MenuPaths.Main.Anywhere.ControlsPopUp;
    private const int Rows = 6;
    private const float ColumnStep = 360, RowStep = 104, TopRow = 300;

    /// <summary>Builds the pop-up under <paramref name="popUps"/>, switched off; <paramref name="close"/> is bound to its close button.</summary>
    public static Node Build(Node popUps, Action<Node>? close = null)
    {
        var panel = Ui.PopUp(popUps, Name, 1520, 1000);
        var rebinder = panel.Add(new KeyRebinder());
        var body = panel.Find("AnimationHolder/Body");

        var header = Ui.Image(body, "HeaderHolder", "ui/panel-header", 0, 470, 760, 150);
        Ui.Title(header.Node, "TextHeader", "CONTROLS", 78, 0, 6, 700, 120, Ui.Cream);

        var entries = Ui.Node(body, "EntriesHolder", 0, 0, 1440, 700);
        var all = KeyBindings.All;
        for (int i = 0; i < all.Count; i++)
        {
            var control = all[i];
            float x = (i / Rows - 1.5f) * ColumnStep, y = TopRow - i % Rows * RowStep;
            var entry = Ui.Button(entries, control.ToString(), "ui/panel-inset", null, x, y, 340, 92, () => rebinder.Listen(control));
            Ui.Title(entry.Node, "Caption", KeyBindings.Caption(control), 28, -40, 0, 240, 70, Ui.Ink, Engine.UI.TextAlign.Left, outline: 0);
            var cap = Ui.KeyCap(entry.Node, KeyBindings.KeyName(KeyBindings.Current[control]), 128, 0, 60);
            rebinder.Bind(control, cap.Node.Find("KeyText").Require<Engine.UI.Text>());
        }

        var message = Ui.Label(body, "Message", "", 36, 0, -330, 1300, 60, Ui.Ink, outline: 0);
        var shake = message.Node.Add(new Animator()).AddState(Clips.Shake(KeyRebinder.RefusedState, 16, 0.4f));
        rebinder.BindMessage(message, shake);

        Ui.Button(body, "ButtonDefaults", "ui/button-orange", "RESTORE DEFAULTS", 0, -420, 520, 110, rebinder.RestoreDefaults, captionSize: 44);
        var closeButton = Ui.IconButton(body, "ButtonClose", "ui/icon-close", 700, 450, 120);
        if (close is not null) closeButton.OnClick(() => close(panel));
        return panel;
    }
}
