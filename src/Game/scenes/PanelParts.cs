using PattyRush.Engine.Animation;
using PattyRush.Engine.Input;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;

namespace PattyRush.Game.Scenes;

/// <summary>
/// The pieces the main scene's panels are made of, in the house style: a panel's title band, the coin and star
/// displays of a header, the arrow and back buttons, a full-screen menu, and a panel's open and close.
/// </summary>
public static class PanelParts
{
    /// <summary>A header coin display: "CoinHolderlHolder" with a coin and the text <paramref name="textName"/>, which follows the balance, starting beside the coin.</summary>
    public static Text CoinHeader(Node header, string textName, float x, float y)
    {
        var holder = Ui.Picture(header, "CoinHolderlHolder", "ui/panel-inset", x, y, 330, 96);
        Ui.Picture(holder.Node, "CoinIcon", "ui/coin", -120, 0, 80, 80);
        var text = Ui.Label(holder.Node, textName, "0", 50, 44, 2, 220, 76, Ui.Gold, TextAlign.Left);
        text.Node.Add(new CoinDisplay());
        return text;
    }

    /// <summary>A header star display: a star and the text <paramref name="textName"/>.</summary>
    public static Text StarHeader(Node header, string textName, float x, float y)
    {
        var holder = Ui.Picture(header, "StarHolder", "ui/panel-inset", x, y, 260, 96);
        Ui.Picture(holder.Node, "StarIcon", "ui/star", -86, 0, 80, 80);
        return Ui.Label(holder.Node, textName, "0", 50, 48, 2, 160, 76, Ui.Gold, TextAlign.Left);
    }

    /// <summary>A panel's header band: "HeaderHolder" with its title "TextHeader".</summary>
    public static Text PanelTitle(Node body, string title, float y, float width = 720)
    {
        var header = Ui.Picture(body, "HeaderHolder", "ui/panel-header", 0, y, width, 140);
        return Ui.Title(header.Node, "TextHeader", title, 64, 0, 8, width - 80, 100, Ui.Cream);
    }

    /// <summary>The highlighted button of a panel breathes gently, so Enter's target is plain to see.</summary>
    public static void Breathe(Button button) =>
        button.Node.Add(new Animator { DefaultState = "Highlight" }).AddState(Clips.Pulse("Highlight", 0.05f, 1.3f, loop: true));

    /// <summary>A carousel arrow; its arrow key is printed on a cap below it as a small arrow.</summary>
    public static Button ArrowButton(Node parent, string name, float x, float y, Key key, bool flip, float size = 160)
    {
        var button = Ui.IconButton(parent, name, "ui/icon-arrow", x, y, size);
        var mirror = new System.Numerics.Vector3(flip ? -1 : 1, 1, 1);
        button.Node.Find("Icon").LocalScale = mirror;
        button.Shortcut = key;
        var cap = size >= 160
            ? Ui.Picture(button.Node, "Key", "ui/keycap", 0, -100, 56, 48)
            : Ui.Picture(button.Node, "Key", "ui/keycap", size * 0.4f, -size * 0.4f, 56, 48);
        Ui.Picture(cap.Node, "KeyArrow", "ui/icon-arrow", 0, 1, 30, 30).Node.LocalScale = mirror;
        return button;
    }

    /// <summary>A round back button with the Esc key printed on it.</summary>
    public static Button BackButton(Node parent, float x, float y)
    {
        var back = Ui.IconButton(parent, "ButtonBack", "ui/icon-back", x, y, 120);
        Ui.KeyCap(back.Node, "ESC", 44, -44, 36);
        return back;
    }

    /// <summary>A menu over the whole canvas whose "IsOpen" fades it in and out; starts switched off.</summary>
    public static Node FullScreenMenu(Node menus, string name)
    {
        var menu = Ui.Fill(menus, name);
        menu.Add(new Animator()).AddStates(Clips.FadeIn("Open", 0.25f), Clips.FadeOut("Close", 0.3f));
        menu.Require<Animator>().AddBool("IsOpen", false, "Open", "Close");
        menu.Add(new Menu());
        menu.SetActive(false);
        return menu;
    }

    /// <summary>Opens <paramref name="panel"/> with back-key state <paramref name="popupType"/>, with the button's sound.</summary>
    public static void Open(MenuManager manager, Node panel, int popupType)
    {
        manager.PlayButtonSound();
        manager.OpenPanel(panel, popupType);
    }

    /// <summary>Closes <paramref name="panel"/>, with the button's sound: the panel below is on top again.</summary>
    public static void Close(MenuManager manager, Node panel)
    {
        manager.PlayButtonSound();
        manager.ClosePopUpMenu(panel);
    }
}
