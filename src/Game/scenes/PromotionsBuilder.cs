using PattyRush.Engine.Input;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;
using PattyRush.Game.Platform;
using static PattyRush.Game.Scenes.PanelParts;

namespace PattyRush.Game.Scenes;

/// <summary>The pop-ups that come to the player over the main menu: the rate prompt, the special offer and the message.</summary>
public static class PromotionsBuilder
{
    public static void Build(MainSceneContext scene)
    {
        BuildRatePopUp(scene.PopUps, scene.Manager);
        BuildSpecialOffer(scene.PopUps, scene.Manager);
        BuildMessagePopUp(scene.PopUps, scene.Manager);
    }

    /// <summary>
    /// "PopUpRate": five star buttons "StarBG1" to "StarBG5" (each with its lit star "Star1" to "Star5",
    /// off until pressed) and "ButtonNoThanks". Every answer puts the back key back on the main menu.
    /// </summary>
    private static void BuildRatePopUp(Node popUps, MenuManager manager)
    {
        const float w = 1100, h = 700;
        var panel = Ui.PopUp(popUps, "PopUpRate", w, h);
        var rate = panel.Add(new Rate());
        var body = panel.Find("AnimationHolder/Body");
        PanelTitle(body, "ENJOYING IT?", h / 2 - 20);
        Ui.Label(body, "TextMessage", "How do you like Patty Rush?", 48, 0, 150, 900, 70, Ui.Ink, outline: 0);
        var content = Ui.Node(body, "ContentHolder", 0, 0, 1000, 220);
        var stars = Ui.Node(content, "StarsHolder", 0, 0, 1000, 200);
        for (int i = 1; i <= 5; i++)
        {
            int star = i;
            var button = Ui.Image(stars, $"StarBG{i}", "ui/star-empty", (i - 3) * 180, 0, 170, 170).Node.Add(new Button());
            var lit = Ui.Picture(button.Node, $"Star{i}", "ui/star", 0, 0, 170, 170);
            lit.Enabled = false;
            button.Shortcut = Key.D0 + i;
            Ui.CornerKeyCap(button.Node, i.ToString());
            button.OnClick(() =>
            {
                manager.PlayButtonSound();
                rate.RateClicked(star);
            });
        }
        Ui.Label(body, "StoreNote", "Tap a star: five is the best.", 36, 0, -150, 900, 54, Ui.Ink, outline: 0);
        var noThanks = Ui.Button(body, "ButtonNoThanks", "ui/button-red", "NO THANKS", 0, -h / 2 + 90, 420, 130, captionSize: 50);
        noThanks.Shortcut = Key.N;
        Ui.CornerKeyCap(noThanks.Node, "N");
        noThanks.OnClick(() =>
        {
            manager.PlayButtonSound();
            rate.NoThanks();
        });
    }

    /// <summary>
    /// "PopUpDoubleCoins": double coins on every meal, sold on the game's store page. "ButtonGet" opens
    /// that page (nothing is granted here); where no store page is configured the button stays, greyed, and
    /// says the offer is found in the store. "ButtonClose" closes it.
    /// </summary>
    private static void BuildSpecialOffer(Node popUps, MenuManager manager)
    {
        const float w = 1100, h = 760;
        var panel = Ui.PopUp(popUps, "PopUpDoubleCoins", w, h);
        var body = panel.Find("AnimationHolder/Body");
        PanelTitle(body, "SPECIAL OFFER", h / 2 - 20);
        var badge = Ui.Picture(body, "Badge", "ui/double-coins", -300, 90, 300, 300);
        badge.PreserveAspect = true;
        badge.Node.Add(new Engine.Animation.Animator { DefaultState = "Bob" }).AddState(Engine.Animation.Clips.Bob("Bob", 10, 2f));
        Ui.Title(body, "TextTitle", "DOUBLE COINS", 66, 150, 160, 560, 90, Ui.Gold);
        Ui.Label(body, "TextMessage", "Every meal you serve pays twice the coins, for good.", 38, 150, 60, 560, 110, Ui.Ink, outline: 0);
        Ui.Label(body, "TextWhere", "Sold on the game's store page.", 34, 150, -20, 560, 50, Ui.Ink, outline: 0);

        void Close() => manager.ClosePopUpMenu(panel);
        var get = Ui.Button(body, "ButtonGet", "ui/button-green", "GET IT", 0, -h / 2 + 110, 440, 150, captionSize: 64);
        Ui.CornerKeyCap(get.Node, "ENTER");
        get.OnClick(() =>
        {
            manager.PlayButtonSound();
            Services.Store.Open();
            Close();
        });
        panel.Add(new StorePageLook { Buy = get, BuyCaption = "GET IT", ElsewhereCaption = "IN THE STORE" });

        var close = Ui.IconButton(body, "ButtonClose", "ui/icon-close", w / 2 - 40, h / 2 - 40, 110);
        close.OnClick(() => { manager.PlayButtonSound(); Close(); });
        Ui.CornerKeyCap(close.Node, "ESC", 36);
        var keys = panel.Add(new PopUpKeys());
        keys.Main.Add(get);
        keys.Main.Add(close);
    }

    /// <summary>
    /// "PopUpMessage": a title "HeaderHolder/TextHeader" and a text "ContentHolder/TextBG/TextMessage". Its OK
    /// button closes it and gives the back key back to the shop when it was shown over the shop.
    /// </summary>
    private static void BuildMessagePopUp(Node popUps, MenuManager manager)
    {
        const float w = 1000, h = 600;
        var panel = Ui.PopUp(popUps, "PopUpMessage", w, h);
        var body = panel.Find("AnimationHolder/Body");
        PanelTitle(body, "", h / 2 - 20);
        var content = Ui.Node(body, "ContentHolder", 0, 30, 860, 260);
        var textBg = Ui.Picture(content, "TextBG", "ui/panel-inset", 0, 0, 860, 260);
        Ui.Label(textBg.Node, "TextMessage", "", 42, 0, 0, 800, 220, Ui.Ink, outline: 0);
        var ok = Ui.Button(body, "ButtonOk", "ui/button-green", "OK", 0, -h / 2 + 90, 320, 130, captionSize: 60);
        Ui.CornerKeyCap(ok.Node, "ENTER", 36);
        Ui.RaiseCaption(ok, 14);
        ok.OnClick(() =>
        {
            manager.PlayButtonSound();
            // Opened by hand over the shop (state 10) rather than through the panel stack: the shop is on top again.
            manager.CloseRestoring(panel, MenuManager.popupType == PopUpTypes.Main.Message ? PopUpTypes.Main.Shop : PopUpTypes.Main.Home);
        });
        panel.Add(new PopUpKeys()).Main.Add(ok);
    }
}
