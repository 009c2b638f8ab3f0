using PattyRush.Engine.Input;
using PattyRush.Engine.Scene;
using PattyRush.Game.Ads;
using PattyRush.Game.Menus;

namespace PattyRush.Game.Scenes.GamePlay;

/// <summary>The goal pop-up's offer of extra time for a video.</summary>
public static class GoalVideoOfferBuilder
{
    /// <summary>
    /// The goal pop-up's extra-time offer "WatchVideoHolder", a card at the pop-up's side: a video starts the
    /// level with 1:15 on the clock (key V). The AdsManager shows it in a career level while a video can be
    /// shown and none was watched for the level.
    /// </summary>
    public static void Build(GamePlayContext scene)
    {
        var manager = scene.Manager;
        var body = scene.PopUps.Find("PopUpGoal/AnimationHolder/Body");
        var offer = Ui.Picture(body, "WatchVideoHolder", "ui/panel", 650, -120, 320, 420).Node;
        var header = Ui.Picture(offer, "HeaderHolder", "ui/panel-header", 0, 190, 280, 90);
        Ui.Title(header.Node, "TextHeader", "EXTRA TIME", 38, 0, 6, 250, 60, Ui.Cream, outline: 4);
        Ui.Picture(offer, "Clock", "ui/clock", 0, 80, 220, 120).PreserveAspect = true;
        Ui.Label(offer, "ClockText", "01:15", 44, 34, 80, 130, 60, Ui.Ink, outline: 0);
        Ui.Label(offer, "TextMessage", "Watch a video and start with 1:15 on the clock", 30, 0, -30, 280, 100, Ui.Ink, outline: 0);
        var watch = Ui.Button(offer, "ButtonWatchVideo", "ui/button-green", null, 0, -140, 250, 100, () =>
        {
            manager.PlayButtonSound();
            manager.ShowVideoReward(0);
        });
        watch.Shortcut = Key.V;
        Ui.Picture(watch.Node, "Icon", "ui/icon-video", -70, 4, 70, 70).PreserveAspect = true;
        // The caption keeps clear of the icon on its left and of the key cap at its lower right, whatever the text size.
        Ui.Title(watch.Node, "Text", "WATCH", 40, 36, 12, 124, 60, Ui.Cream);
        Ui.CornerKeyCap(watch.Node, "V", 36);
        offer.SetActive(false);
    }
}
