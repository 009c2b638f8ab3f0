using PattyRush.Engine;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Input;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;
using PattyRush.Rules.Decor;
using PattyRush.Shared;

namespace PattyRush.Game.Scenes;

/// <summary>
/// The decor panel "DecorMenu" and the main menu's "ButtonDecor" (key D) that opens it: the title, the coin
/// display, a tab for each world (keys 1 to 3), a row for each place (wall, counter, poster, tray) with a card for
/// each of its looks in "AnimationHolder/Items", and the close button (Esc). <see cref="DecorPanel"/> fills the cards.
/// </summary>
public static class DecorMenuBuilder
{
    private const float W = 1800, H = 990, CardW = 370, CardH = 190;
    private static readonly float[] RowY = [200, 2, -196, -394];
    private static readonly float[] ColumnX = [-470, -80, 310, 700];
    private static readonly string[] PlaceCaptions = ["WALL", "COUNTER", "POSTER", "TRAY"];

    /// <summary>Builds the panel under <paramref name="menus"/> and the button that opens it on the main menu's <paramref name="holder"/>.</summary>
    public static Node Build(Node menus, Node holder, MenuManager manager)
    {
        var panel = Ui.PopUp(menus, "DecorMenu", W, H);
        var animationHolder = panel.Find("AnimationHolder");
        var body = animationHolder.Find("Body");
        // The title sits low enough that its lettering stays in the window at the largest text size.
        PanelParts.PanelTitle(body, "DECOR", H / 2 - 35, 620);
        var coins = PanelParts.CoinHeader(body, "CoinDecorText", 620, H / 2 - 110);
        var coinHolder = coins.Node.Parent!.Add(new Animator());
        coinHolder.AddState(Ui.CoinsRefused(DecorPanel.NotEnoughCoins));

        var tabs = new Button[3];
        for (int w = 0; w < tabs.Length; w++)
        {
            var tab = Ui.Button(body, "ButtonWorld" + (w + 1), "ui/button-orange", "WORLD " + (w + 1), -700 + w * 250, H / 2 - 110, 230, 86, captionSize: 36);
            tab.Shortcut = Key.D1 + w;
            // The caption stands left of the key cap, so a larger text size never runs it under the cap.
            var caption = tab.Node.Find(MenuPaths.ButtonParts.Caption);
            caption.AnchoredPosition = new System.Numerics.Vector2(-20, 8);
            caption.SizeDelta = new System.Numerics.Vector2(150, 62);
            Ui.CornerKeyCap(tab.Node, (w + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 34);
            tabs[w] = tab;
        }
        for (int p = 0; p < PlaceCaptions.Length; p++)
            Ui.Label(body, "Place" + (p + 1), PlaceCaptions[p], 38, -760, RowY[p], 190, 60, Ui.Cream, outline: 4);

        var items = Ui.Node(animationHolder, "Items", 0, 0, W, H);
        var cards = new List<(Button Buy, Button Use)>();
        foreach (var choice in DecorPanel.Choices) cards.Add(Card(items, choice));

        var close = Ui.IconButton(animationHolder, "ButtonClose", "ui/icon-close", W / 2 - 40, H / 2 - 40, 120);
        Ui.KeyCap(close.Node, "ESC", 44, -44, 36);
        close.OnClick(() =>
        {
            manager.PlayButtonSound();
            manager.ClosePopUpMenu(panel);
        });

        var decor = panel.Add(new DecorPanel { Items = items, CoinHolder = coinHolder, WorldTabs = tabs });
        for (int w = 0; w < tabs.Length; w++)
        {
            int world = w + 1;
            tabs[w].OnClick(() =>
            {
                manager.PlayButtonSound();
                decor.ShowWorld(world);
            });
        }
        for (int i = 0; i < cards.Count; i++)
        {
            int index = i;
            cards[i].Buy.OnClick(() => decor.Buy(index));
            cards[i].Use.OnClick(() => decor.Use(index));
        }

        var button = Ui.IconButton(holder, "ButtonDecor", SpriteKeys.Ui.IconDecor, 520, 440, 130);
        button.Shortcut = Key.D;
        Ui.CornerKeyCap(button.Node, "D");
        button.OnClick(() =>
        {
            manager.PlayButtonSound();
            manager.OpenPanel(panel, PopUpTypes.Main.Decor);
        });
        return panel;
    }

    /// <summary>One look's card: its picture, its name, and the buy button (the price beside a coin) or the use button.</summary>
    private static (Button Buy, Button Use) Card(Node items, DecorChoice choice)
    {
        int row = DecorLooks.Places.ToList().IndexOf(choice.Place);
        var card = Ui.Picture(items, choice.Id, "ui/panel-inset", ColumnX[choice.Look], RowY[row], CardW, CardH).Node;
        // The name along the top, the picture under it on the left, and the button on the right.
        Ui.Label(card, "Name", choice.Name.ToUpperInvariant(), 30, 0, 66, 340, 48, Ui.Cream, outline: 3);
        var picture = Ui.Picture(card, "Picture", DecorLooks.Thumb(choice.World, choice.Place, choice.Look), -88, -24, 176, 110);
        picture.PreserveAspect = true;
        var mark = Ui.Picture(card, "InUseMark", "ui/mark-correct", -160, 70, 50, 50);
        mark.PreserveAspect = true;

        var buy = Ui.Button(card, "ButtonBuy", "ui/button-green", null, 94, -28, 170, 70);
        Ui.Picture(buy.Node, "Coin", "ui/coin", -54, 3, 42, 42);
        Ui.Title(buy.Node, "Text", DecorPanel.Price(choice.Price), 32, 18, 5, 110, 56, Ui.Cream);
        var use = Ui.Button(card, "ButtonUse", "ui/button-blue", "USE", 94, -28, 170, 70, captionSize: 32);
        use.Node.SetActive(false);
        return (buy, use);
    }
}
