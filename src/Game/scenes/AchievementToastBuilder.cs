using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;

namespace PattyRush.Game.Scenes;

/// <summary>"AchievementToast": the card that announces an earned achievement, over everything else of its scene's canvas.</summary>
public static class AchievementToastBuilder
{
    public const string Name = "AchievementToast";

    /// <summary>The card at (<paramref name="x"/>, <paramref name="y"/>): a corner clear of what the scene shows when it may appear.</summary>
    public static AchievementToast Build(Node canvas, float x, float y)
    {
        var holder = Ui.Node(canvas, Name, x, y, 420, 120);
        var card = Ui.Picture(holder, "Card", "ui/panel", 0, 0, 420, 120).Node;
        card.Add(new Animator()).AddStates(Clips.Arrive("ToastArrive", -300, 0), Clips.Depart("ToastLeave", -300, 0));
        var medal = Ui.Picture(card, "Medal", null, -150, 4, 100, 100);
        medal.PreserveAspect = true;
        Ui.Label(card, "Caption", "ACHIEVEMENT!", 30, 55, 26, 280, 38, Ui.Gold, TextAlign.Left, outline: 3);
        var title = Ui.Label(card, "Title", "", 32, 55, -20, 280, 44, Ui.Ink, TextAlign.Left, outline: 0);
        return holder.Add(new AchievementToast { Card = card, Medal = medal, Title = title });
    }
}
