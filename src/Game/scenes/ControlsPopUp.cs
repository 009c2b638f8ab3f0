using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Controls;
using PattyRush.Shared;

namespace PattyRush.Game.Scenes;

/// <summary>
/// "PopUpControls", opened from the settings in their place: an entry for every rebindable <see cref="Control"/> (its
/// node named after the control: "Ingredient1" ... "Pause") with the picture of what it presses ("Picture1", and
/// "Picture2" where another world serves something else on that button), its name and the key it is bound to; the
/// message line "Message" that says what happened, "ButtonDefaults" and the way back to the settings ("ButtonClose").
/// <see cref="KeyRebinder"/> does the work.
/// </summary>
public static class ControlsPopUp
{
    public const string Name = Menus.MenuPaths.Main.Anywhere.ControlsPopUp;
    private const int Rows = 6;
    private const float Width = 1840, Height = 1040;
    private const float ColumnStep = 450, RowStep = 108, TopRow = 305;
    private const float EntryWidth = 440, EntryHeight = 96;
    // Inside an entry: the pictures at the left, the name after them, the key cap at the right.
    private const float PictureX = -162, CaptionX = 8, CaptionWidth = 214, CapX = 180;

    /// <summary>Builds the pop-up under <paramref name="popUps"/>, switched off; <paramref name="close"/> is bound to its back button.</summary>
    public static Node Build(Node popUps, Action<Node>? close = null)
    {
        var panel = Ui.PopUp(popUps, Name, Width, Height);
        var rebinder = panel.Add(new KeyRebinder());
        var body = panel.Find("AnimationHolder/Body");

        var header = Ui.Image(body, "HeaderHolder", "ui/panel-header", 0, Height / 2 - 50, 760, 150);
        Ui.Title(header.Node, "TextHeader", "CONTROLS", 78, 0, 6, 700, 120, Ui.Cream);

        var entries = Ui.Node(body, "EntriesHolder", 0, 0, Width - 80, Rows * RowStep);
        var all = KeyBindings.All;
        for (int i = 0; i < all.Count; i++)
        {
            var control = all[i];
            float x = (i / Rows - 1.5f) * ColumnStep, y = TopRow - i % Rows * RowStep;
            var entry = Ui.Button(entries, control.ToString(), "ui/panel-inset", null, x, y, EntryWidth, EntryHeight, () => rebinder.Listen(control));
            Pictures(entry.Node, control);
            Ui.Title(entry.Node, "Caption", KeyBindings.Caption(control), 32, CaptionX, 0, CaptionWidth, EntryHeight - 12, Ui.Ink, TextAlign.Left, outline: 0);
            var cap = Ui.KeyCap(entry.Node, KeyBindings.KeyName(KeyBindings.Current[control]), CapX, 0, 60);
            rebinder.Bind(control, cap.Node.Find("KeyText").Require<Text>());
        }

        var message = Ui.Label(body, "Message", "", 36, 0, -330, 1500, 60, Ui.Ink, outline: 0);
        var shake = message.Node.Add(new Animator()).AddState(Clips.Shake(KeyRebinder.RefusedState, 16, 0.4f));
        rebinder.BindMessage(message, shake);

        Ui.Button(body, "ButtonDefaults", "ui/button-orange", "RESTORE DEFAULTS", 0, -430, 560, 110, rebinder.RestoreDefaults, captionSize: 44);
        SettingsPopUp.BackButton(body, panel, close, -Width / 2 + 60, Height / 2 - 60);
        return panel;
    }

    /// <summary>
    /// What the control presses, as the player sees it in play: the ingredient's or side food's own picture (the
    /// first world's, and beside it each other world's where that world serves something else), the power-up's,
    /// the boost's, or the pause button.
    /// </summary>
    private static void Pictures(Node entry, Control control)
    {
        var worlds = KeyBindings.DistinctWorlds(control);
        if (worlds.Count > 0)
        {
            bool two = worlds.Count > 1;
            for (int k = 0; k < worlds.Count; k++)
            {
                bool ingredient = control <= Control.Ingredient14;
                string sprite = ingredient
                    ? SpriteKeys.Kitchen.IngredientButton(worlds[k], control - Control.Ingredient1 + 1)
                    : SpriteKeys.Kitchen.Side(worlds[k], control - Control.SideFood1 + 1);
                // A button's picture keeps below its key cap's corner: raised, so the food itself stands in the middle.
                float size = (two ? 66 : 92) * (ingredient ? 1.15f : 1f), lift = ingredient ? size * 0.09f : 0;
                Picture(entry, "Picture" + (k + 1), sprite, two ? PictureX - 24 + k * 48 : PictureX, lift, size);
            }
            return;
        }
        if (control == Control.Pause)
        {
            var button = Ui.Picture(entry, "Picture1", SpriteKeys.Ui.RoundButton, PictureX, 2, 70, 70);
            Ui.Picture(button.Node, "Icon", SpriteKeys.Ui.IconPause, 0, 3, 40, 40);
            return;
        }
        Picture(entry, "Picture1", control switch
        {
            Control.Freeze => SpriteKeys.Ui.PowerFreeze,
            Control.AddTime => SpriteKeys.Ui.PowerAddTime,
            Control.Boost1 => SpriteKeys.Ui.BoostHints,
            Control.Boost2 => SpriteKeys.Ui.BoostTipMaster,
            _ => SpriteKeys.Ui.BoostHappy,
        }, PictureX, 0, 78);
    }

    private static void Picture(Node entry, string name, string sprite, float x, float y, float size)
    {
        var picture = Ui.Picture(entry, name, sprite, x, y, size, size);
        picture.PreserveAspect = true;
    }
}
