using PattyRush.Engine;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Ads;

namespace PattyRush.Game.Scenes;

/// <summary>
/// The ad screen over every scene: "AdScreen" with the rewarded clip "RewardedClip" (switched off until a
/// video shows): a sponsor's cup and name over turning rays, the "AD" tag, a progress bar with the seconds
/// left, a skip button, the question Esc asks, and the end card that collects the reward.
/// </summary>
public static class AdScreenBuilder
{
    public const string Sponsor = "SIZZLE SODA";

    public static AdScreen Build(Node parent)
    {
        var screen = Ui.Fill(parent, "AdScreen");
        var clipNode = Ui.Fill(screen, "RewardedClip");
        var clip = clipNode.Add(new RewardedClip());
        // The backdrop catches every tap: nothing under the clip can be pressed while it plays.
        Ui.Backdrop(clipNode, "BG", "ui/splash-bg");
        Ui.Backdrop(clipNode, "Shade", "ui/white").Color = new Color(0.2f, 0.05f, 0.02f, 0.35f);

        clip.Rays = Ui.Picture(clipNode, "Rays", "ads/rays", -330, 40, 1100, 1100).Node;
        clip.Soda = Ui.Picture(clipNode, "Soda", "ads/soda", -330, 20, 320, 480).Node;
        var plate = Ui.Picture(clipNode, "SponsorPlate", "ads/sponsor-plate", 230, 150, 820, 230);
        Ui.Label(plate.Node, "Text", Sponsor, 96, 0, 8, 740, 150, Ui.Cream, outline: 7);
        clip.Plate = plate.Node;
        var slogan = Ui.Label(clipNode, "Slogan", "Fizz up your lunch rush!", 60, 230, -10, 900, 90, Ui.Cream);
        clip.Slogan = slogan.Node;

        Ui.Picture(clipNode, "Badge", "ads/badge", -850, 475, 140, 80);
        Ui.Label(clipNode, "Sponsored", "Sponsored video: watch to the end for your reward", 36, -250, 475, 1000, 60, Ui.Cream, TextAlign.Left, outline: 4);

        var frame = Ui.Picture(clipNode, "ProgressFrame", "ui/progress-frame", -60, -400, 1300, 64);
        var fill = Ui.Picture(frame.Node, "ProgressFill", "ui/progress-fill", 0, 0, 1270, 40);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        clip.ProgressFill = fill;
        clip.TimeLeft = Ui.Label(clipNode, "TimeLeft", "5", 60, 680, -400, 120, 90, Ui.Gold);

        var skip = Ui.Button(clipNode, "ButtonSkip", "ui/button-red", "SKIP", 760, 470, 300, 110, clip.Skip, captionSize: 46);
        Ui.Label(skip.Node, "NoReward", "no reward", 32, 0, -80, 300, 44, Ui.Cream, outline: 3);
        clip.SkipButton = skip.Node;

        clip.Confirm = BuildQuestion(clipNode, clip);
        clip.EndCard = BuildEndCard(clipNode, clip);
        clipNode.SetActive(false);
        return screen.Add(new AdScreen());
    }

    /// <summary>"ConfirmSkip": asked by Esc while the clip plays.</summary>
    private static Node BuildQuestion(Node clipNode, RewardedClip clip)
    {
        var panel = Ui.Fill(clipNode, "ConfirmSkip");
        Ui.Backdrop(panel, "Dim", "ui/white").Color = Ui.Dim;
        var body = Ui.Image(panel, "Body", "ui/panel", 0, 0, 980, 560).Node;
        var header = Ui.Picture(body, "HeaderHolder", "ui/panel-header", 0, 260, 700, 140);
        Ui.Title(header.Node, "TextHeader", "SKIP THE VIDEO?", 58, 0, 8, 640, 100, Ui.Cream);
        Ui.Label(body, "TextMessage", "If you skip it now you won't get the reward.", 44, 0, 40, 820, 140, Ui.Ink, outline: 0);
        Ui.Button(body, "ButtonKeepWatching", "ui/button-green", "KEEP WATCHING", -200, -170, 440, 130, clip.KeepWatching, captionSize: 44);
        Ui.Button(body, "ButtonSkipVideo", "ui/button-red", "SKIP", 250, -170, 300, 130, clip.Skip, captionSize: 48);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>"EndCard": the clip was watched to the end; its button collects the reward.</summary>
    private static Node BuildEndCard(Node clipNode, RewardedClip clip)
    {
        var card = Ui.Fill(clipNode, "EndCard");
        Ui.Backdrop(card, "Dim", "ui/white").Color = Ui.Dim;
        var body = Ui.Image(card, "Body", "ui/panel", 0, 0, 900, 560).Node;
        var header = Ui.Picture(body, "HeaderHolder", "ui/panel-header", 0, 260, 640, 140);
        Ui.Title(header.Node, "TextHeader", "THANKS FOR WATCHING!", 52, 0, 8, 600, 100, Ui.Cream);
        Ui.Picture(body, "Star", "ui/star", 0, 60, 170, 170);
        Ui.Label(body, "TextMessage", "Your reward is ready.", 46, 0, -60, 760, 80, Ui.Ink, outline: 0);
        var collect = Ui.Button(body, "ButtonCollect", "ui/button-green", "COLLECT", 0, -180, 400, 130, clip.Collect, captionSize: 54);
        collect.Shortcut = Engine.Input.Key.Enter;
        card.SetActive(false);
        return card;
    }
}
