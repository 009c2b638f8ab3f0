using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;
using PattyRush.Game.State;

namespace PattyRush.Game.Scenes;

public static partial class MainSceneBuilder
{
    /// <summary>
    /// The world and level choosers, the shop's coin header, the rate prompt and the special offer,
    /// and the main menu's play button: before the tutorial is passed it goes straight to level 1,
    /// afterwards the main menu departs into the world chooser.
    /// </summary>
    private static void AddMenus(Node canvas, Node menus, Node popUps)
    {
        var manager = canvas.Require<MenuManager>();
        BuildWorldChooser(menus);
        BuildLevelChooser(menus);
        BuildShop(menus, manager);
        BuildRatePopUp(popUps, manager);
        BuildSpecialOffer(popUps, manager);
        HookUpMainMenu(menus, manager);
    }

    private static void HookUpMainMenu(Node menus, MenuManager manager)
    {
        var mainMenu = menus.Find("MainMenu");
        // The end of the departure opens the world chooser.
        mainMenu.Add(new AnimEvents());
        mainMenu.Require<Animator>().AddState(
            Clips.FadeOut("Departing", 0.35f).On(0.35f, nameof(AnimEvents.StartWorldChooser)));

        var play = mainMenu.Find("AnimationHolder/ButtonPlay").Require<Button>();
        play.OnClick(() =>
        {
            manager.PlayButtonSound();
            manager.StartWorldChooser();
            if (GlobalVariables.tutorialPassed) manager.ChangePopUpType(PopUpTypes.Main.WorldChooser);
        });
        var keys = mainMenu.Add(new PopUpKeys());
        keys.Main.Add(play);
    }

    /// <summary>A header coin display: "CoinHolderlHolder" with a coin and the text <paramref name="textName"/>.</summary>
    private static Text CoinHeader(Node header, string textName, float x, float y)
    {
        var holder = Ui.Picture(header, "CoinHolderlHolder", "ui/panel-inset", x, y, 330, 96);
        Ui.Picture(holder.Node, "CoinIcon", "ui/coin", -120, 0, 80, 80);
        var text = Ui.Label(holder.Node, textName, "0", 50, 34, 2, 220, 76, Ui.Gold);
        text.Node.Add(new CoinDisplay());
        return text;
    }

    /// <summary>A header star display: a star and the text <paramref name="textName"/>.</summary>
    private static Text StarHeader(Node header, string textName, float x, float y)
    {
        var holder = Ui.Picture(header, "StarHolder", "ui/panel-inset", x, y, 260, 96);
        Ui.Picture(holder.Node, "StarIcon", "ui/star", -86, 0, 80, 80);
        return Ui.Label(holder.Node, textName, "0", 50, 30, 2, 160, 76, Ui.Gold);
    }

    /// <summary>A simple panel of the main scene with a title, a message and a close button that returns to the main menu's back-key state.</summary>
    private static Node InfoPopUp(Node popUps, string name, MenuManager manager, string title, string message, string icon)
    {
        const float w = 900, h = 620;
        var panel = Ui.PopUp(popUps, name, w, h);
        var body = panel.Find("AnimationHolder/Body");
        var header = Ui.Picture(body, "HeaderHolder", "ui/panel-header", 0, h / 2 - 20, 700, 140);
        Ui.Label(header.Node, "TextHeader", title, 62, 0, 8, 620, 100, Ui.Cream);
        var picture = Ui.Picture(body, "Icon", icon, 0, 90, 190, 190);
        picture.PreserveAspect = true;
        Ui.Label(body, "TextMessage", message, 44, 0, -70, 760, 120, Ui.Ink, outline: 0);
        var close = Ui.Button(body, "ButtonClose", "ui/button-orange", "LATER", 0, -h / 2 + 90, 340, 130, captionSize: 54);
        close.OnClick(() =>
        {
            manager.ClosePopUpMenu(panel);
            manager.ChangePopUpType(PopUpTypes.Main.Home);
        });
        var keys = panel.Add(new PopUpKeys());
        keys.Main.Add(close);
        return panel;
    }

    private static void BuildRatePopUp(Node popUps, MenuManager manager) =>
        InfoPopUp(popUps, "PopUpRate", manager, "ENJOYING IT?", "Tell us how you like Patty Rush!", "ui/star");

    private static void BuildSpecialOffer(Node popUps, MenuManager manager) =>
        InfoPopUp(popUps, "PopUpDoubleCoins", manager, "SPECIAL OFFER", "Double coins on every meal!", "ui/coin");

    /// <summary>"ShopHolder": the shop's frame with its coin display "CoinShopText" (its wares come later).</summary>
    private static void BuildShop(Node menus, MenuManager manager)
    {
        var shop = Ui.PopUp(menus, "ShopHolder", 1400, 860);
        var body = shop.Find("AnimationHolder/Body");
        var header = Ui.Picture(body, "HeaderHolder", "ui/panel-header", -180, 410, 700, 140);
        Ui.Label(header.Node, "TextHeader", "SHOP", 66, 0, 8, 600, 100, Ui.Cream);
        CoinHeader(body, "CoinShopText", 460, 410);
        Ui.IconButton(body, "ButtonClose", "ui/icon-close", 640, 400, 110, () =>
        {
            manager.ClosePopUpMenu(shop);
            manager.ChangePopUpType(PopUpTypes.Main.Home);
        });
    }
}
