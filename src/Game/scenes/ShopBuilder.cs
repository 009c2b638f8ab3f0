using PattyRush.Engine.Input;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;
using PattyRush.Shared;
using static PattyRush.Game.Scenes.PanelParts;

namespace PattyRush.Game.Scenes;

/// <summary>The shop panel of the main menu, and its wares.</summary>
public static class ShopBuilder
{
    /// <summary>Width of a ware's card in the shop, and the distance between two cards' centres.</summary>
    internal const float ShopCardWidth = 380, ShopCardStep = 410;

    /// <summary>
    /// "ShopHolder": the coin display "CoinShopText" and the wares of "ShopPartHolder/BGShopContent": the decor
    /// entry "DecorButton" (it opens the decor panel, key D), the free-coins entry "FreeCoinsButton" (a rewarded
    /// video, key V; shown only while one can play) and "Remove ads" "RemoveAdsButton" (pictures
    /// "RemoveAdsButton/Body" and "RemoveAdsButton/Icon" under it). The cards on show stand centred side by side.
    /// The videos and Remove ads are wired by the adverts' builder (<see cref="AdOffersBuilder"/>), the decor
    /// entry once the decor panel is built (<see cref="HookUpShopDecor"/>).
    /// </summary>
    public static Node Build(MainSceneContext scene)
    {
        var (menus, manager) = (scene.Menus, scene.Manager);
        const float w = 1400, h = 860;
        var shop = Ui.PopUp(menus, "ShopHolder", w, h);
        var holder = shop.Find("AnimationHolder");
        var body = holder.Find("Body");
        PanelTitle(body, "SHOP", h / 2 - 20, 620);
        CoinHeader(body, "CoinShopText", 470, h / 2 - 110);

        var part = Ui.Node(holder, "ShopPartHolder", 0, -50, 1300, 620);
        var content = Ui.Picture(part, "BGShopContent", "ui/panel-inset", 0, 0, 1300, 620);
        content.Node.Add(new ShopShelf { Step = ShopCardStep });
        var decor = ShopEntry(content.Node, "DecorButton", "ui/button-orange", SpriteKeys.Ui.IconDecor, "DECOR", "New looks for your kitchens");
        Ui.CornerKeyCap(decor.Node, "D", 44);
        decor.Shortcut = Key.D;
        ShopEntry(content.Node, "FreeCoinsButton", "ui/button-green", SpriteKeys.Ui.IconVideo, "FREE COINS", "Watch a short video");
        ShopEntry(content.Node, "RemoveAdsButton", "ui/button-blue", SpriteKeys.Ui.IconNoAds, "NO ADS", "No adverts between levels or at the start");

        var back = Ui.IconButton(holder, "ButtonBack", "ui/icon-back", -w / 2 + 40, h / 2 - 40, 120);
        Ui.KeyCap(back.Node, "ESC", 44, -44, 36);
        back.OnClick(() =>
        {
            manager.PlayButtonSound();
            manager.ClosePopUpMenu(shop);
        });
        return shop;
    }

    /// <summary>The shop's decor entry opens the decor panel over the shop, as the main menu's decor button does (Esc leads back to the shop).</summary>
    public static void HookUpShopDecor(Node shop, Node decorPanel, MenuManager manager)
    {
        var entry = shop.Find("AnimationHolder/ShopPartHolder/BGShopContent/DecorButton").Require<Button>();
        entry.Interactable = true;
        entry.OnClick(() => Open(manager, decorPanel, PopUpTypes.Main.Decor));
        int cheapest = DecorPanel.Choices.Where(c => c.Price > 0).Min(c => c.Price);
        CoinPlate(entry.Node.Find("Price"), "FROM " + DecorPanel.Price(cheapest));
    }

    /// <summary>
    /// One ware of the shop: a card that is its button, holding a child of its own name with the picture frame
    /// "Body" and the picture "Icon", a title "Title", a line "Text" saying what it gives and, at the foot, the plate
    /// "Price" with its caption "Price/Text" (what it costs or how it is had). It starts not pressable, until its
    /// seller wires it.
    /// </summary>
    private static Button ShopEntry(Node content, string name, string card, string icon, string title, string line)
    {
        var button = Ui.Image(content, name, card, 0, 0, ShopCardWidth, 560).Node.Add(new Button { Interactable = false });
        var inner = Ui.Node(button.Node, name, 0, 152, 320, 196);
        var face = Ui.Image(inner, "Body", "ui/panel-inset", 0, 0, 320, 196);
        face.RaycastTarget = false;
        var picture = Ui.Image(inner, "Icon", icon, 0, 0, 156, 156);
        picture.RaycastTarget = false;
        picture.PreserveAspect = true;
        Ui.Title(button.Node, "Title", title, 52, 0, 12, 350, 72, Ui.Cream);
        Ui.Label(button.Node, "Text", line, 32, 0, -84, 344, 124, Ui.Cream, outline: 3);
        var plate = Ui.Picture(button.Node, "Price", "ui/panel-inset", 0, -206, 250, 76);
        Ui.Title(plate.Node, "Text", "", 38, 0, 2, 230, 64, Ui.Ink, outline: 0);
        return button;
    }

    /// <summary>A shop plate that shows coins: a coin, then <paramref name="figure"/>.</summary>
    internal static void CoinPlate(Node plate, string figure)
    {
        Ui.Picture(plate, "Coin", "ui/coin", -88, 0, 52, 52);
        var text = plate.Find("Text");
        text.AnchoredPosition = new System.Numerics.Vector2(26, 2);
        text.SizeDelta = new System.Numerics.Vector2(170, 64);
        text.Require<Text>().Value = figure;
    }
}
