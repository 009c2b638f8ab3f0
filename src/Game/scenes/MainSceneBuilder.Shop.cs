using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;

namespace PattyRush.Game.Scenes;

public static partial class MainSceneBuilder
{
    /// <summary>
    /// "ShopHolder": the coin display "CoinShopText" and the wares of "ShopPartHolder/BGShopContent": the
    /// "Remove ads" entry "RemoveAdsButton" (pictures "RemoveAdsButton/Body" and "RemoveAdsButton/Icon" under
    /// it) and the free-coins entry "FreeCoinsButton". Both are built not pressable here and wired by the
    /// adverts' part of the scene (MainSceneBuilder.Ads: remove-ads, and a rewarded video for coins shown only
    /// while one can play); nothing in the shop is sold that this edition cannot deliver.
    /// </summary>
    private static Node BuildShop(Node menus, MenuManager manager)
    {
        const float w = 1400, h = 860;
        var shop = Ui.PopUp(menus, "ShopHolder", w, h);
        var holder = shop.Find("AnimationHolder");
        var body = holder.Find("Body");
        PanelTitle(body, "SHOP", h / 2 - 20, 620);
        CoinHeader(body, "CoinShopText", 470, h / 2 - 110);

        var part = Ui.Node(holder, "ShopPartHolder", 0, -50, 1240, 600);
        var content = Ui.Picture(part, "BGShopContent", "ui/panel-inset", 0, 0, 1240, 600);
        ShopEntry(content.Node, "RemoveAdsButton", "ui/button-blue", "ui/icon-noads", "REMOVE ADS", "No adverts between levels", -300);
        ShopEntry(content.Node, "FreeCoinsButton", "ui/button-green", "ui/icon-video", "FREE COINS", "Watch a video for coins", 300);

        var back = Ui.IconButton(holder, "ButtonBack", "ui/icon-back", -w / 2 + 40, h / 2 - 40, 120);
        Ui.KeyCap(back.Node, "ESC", 44, -44, 36);
        back.OnClick(() =>
        {
            manager.PlayButtonSound();
            manager.ClosePopUpMenu(shop);
        });
        return shop;
    }

    /// <summary>
    /// One ware of the shop: a button holding a child of its own name with the card "Body" and the
    /// picture "Icon", a title and a line of text. It starts not pressable, until its seller wires it.
    /// </summary>
    private static Button ShopEntry(Node content, string name, string card, string icon, string title, string line, float x)
    {
        var button = Ui.Image(content, name, card, x, 0, 520, 520).Node.Add(new Button { Interactable = false });
        var inner = Ui.Node(button.Node, name, 0, 60, 440, 300);
        var face = Ui.Image(inner, "Body", "ui/panel-inset", 0, 0, 440, 300);
        face.RaycastTarget = false;
        var picture = Ui.Image(inner, "Icon", icon, 0, 0, 230, 230);
        picture.RaycastTarget = false;
        picture.PreserveAspect = true;
        Ui.Title(button.Node, "Title", title, 56, 0, -140, 460, 80, Ui.Cream);
        Ui.Label(button.Node, "Text", line, 32, 0, -200, 460, 50, Ui.Cream, outline: 3);
        return button;
    }
}
