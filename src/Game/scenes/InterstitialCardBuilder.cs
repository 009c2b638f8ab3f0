using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Ads;

namespace PattyRush.Game.Scenes;

/// <summary>
/// The interstitial card "PopUpInterstitial": a full-screen pop-up with the "AD" tag, a title ribbon, a picture
/// over turning rays, a line about what it promotes, and a countdown that turns into the close button.
/// </summary>
public static class InterstitialCardBuilder
{
    public static Node Build(Node popUps)
    {
        const float w = 1700, h = 960;
        var panel = Ui.PopUp(popUps, AdPaths.InterstitialCard, w, h);
        var card = panel.Add(new InterstitialCard());
        var body = panel.Find("AnimationHolder/Body");

        Ui.Picture(body, "Badge", "ads/badge", -w / 2 + 110, h / 2 - 70, 140, 80);
        var ribbon = Ui.Picture(body, "Ribbon", "ui/ribbon", 0, h / 2 - 40, 1000, 260);
        card.Title = Ui.Title(ribbon.Node, "TextTitle", "", 66, 0, 20, 700, 100, Ui.Cream);

        card.Rays = Ui.Picture(body, "Rays", "ads/rays", 0, 60, 620, 620).Node;
        var picture = Ui.Picture(body, "Picture", "ui/trophy-1", 0, 60, 360, 360);
        picture.PreserveAspect = true;
        card.Picture = picture;
        card.Message = Ui.Label(body, "TextMessage", "", 48, 0, -230, 1300, 130, Ui.Ink, outline: 0);
        Ui.Label(body, "TextWhere", "Find it in the world chooser: press PLAY on the main menu.", 34, 0, -340, 1300, 60,
            new Engine.Color(0.45f, 0.3f, 0.18f, 1), outline: 0);

        var countdown = Ui.Picture(body, "CountdownHolder", "ui/round-button-disabled", w / 2 - 90, h / 2 - 80, 120, 120);
        card.Countdown = Ui.Label(countdown.Node, "TextCountdown", "3", 60, 0, 4, 100, 90, Ui.Cream);
        card.CountdownHolder = countdown.Node;
        var close = Ui.IconButton(body, "ButtonClose", "ui/icon-close", w / 2 - 90, h / 2 - 80, 120, card.CloseCard);
        close.Node.SetActive(false);
        card.CloseButton = close.Node;
        return panel;
    }
}
