using PattyRush.Engine;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;
using PattyRush.Shared;
using static PattyRush.Game.Scenes.PanelParts;

namespace PattyRush.Game.Scenes;

/// <summary>The daily reward pop-up of the main scene, and the node that decides it.</summary>
public static class DailyRewardBuilder
{
    /// <summary>The picture of a day not yet lit: the same picture, dimmed.</summary>
    private static readonly Color UnlitDay = new(1, 1, 1, 0.42f);

    /// <summary>
    /// "DailyReward": six day slots "Day1" to "Day6", each with its amount, its picture "Image" (lit for
    /// today), a tick for the days already collected in this run and the animation "DailyRewardDay"; the
    /// coin display "Body/CoinsHolder/AnimationHolder/Text" and "ButtonCollect". The decision is made by
    /// <see cref="DailyRewards"/> on the node "DailyRewards" of the canvas, which stays active.
    /// </summary>
    public static void Build(MainSceneContext scene)
    {
        var (popUps, canvas) = (scene.PopUps, scene.Canvas);
        const float w = 1480, h = 800;
        var panel = Ui.Fill(popUps, DailyRewards.Panel);
        var anim = panel.Add(new Animator());
        anim.AddStates(
            Clips.FadeIn("DailyRewardArrival", 0.25f),
            Clips.FadeOut("DailyRewardDeparting", 0.3f).On(0.3f, nameof(Menu.ResetObject)));
        anim.AddBool("IsOpen", false, "DailyRewardArrival", "DailyRewardDeparting");
        panel.Add(new Menu());
        Ui.Backdrop(panel, "Dim", "ui/white").Color = Ui.Dim;
        var holder = Ui.Node(panel, "AnimationHolder", 0, 0, w, h);
        var pop = holder.Add(new Animator());
        pop.AddStates(Clips.PopOpen("Open"), Clips.Close("Close"));
        panel.Add(new PanelRelay(pop));
        var body = Ui.Node(holder, "Body", 0, 0, w, h);
        body.Add(new Image("ui/panel"));
        PanelTitle(body, "DAILY REWARD", h / 2 - 20, 760);
        Ui.Label(body, "TextMessage", "Come back every day for a bigger reward!", 42, 0, 250, 1200, 60, Ui.Ink, outline: 0);

        for (int day = 1; day <= DailyRewards.DailyRewardAmount.Length - 1; day++) DaySlot(body, day);

        var coins = Ui.Node(body, "CoinsHolder", -470, -296, 420, 110);
        var coinsAnim = Ui.Node(coins, "AnimationHolder", 0, 0, 420, 110);
        // The balance shows once there is something to count: from the collect on.
        coinsAnim.Add(new Animator { DefaultState = "Hidden" }).AddStates(Clips.Hidden("Hidden"), Clips.PopOpen("Show"));
        Ui.Picture(coinsAnim, "Plate", "ui/panel-inset", 0, 0, 420, 104);
        Ui.Picture(coinsAnim, "CoinIcon", "ui/coin", -150, 0, 86, 86);
        Ui.Label(coinsAnim, "Text", "0", 56, 40, 2, 300, 80, Ui.Gold);

        // The decision's owner: a node of its own after the pop-ups (so the panel has woken before it decides) that is never switched off.
        var rewards = Ui.Node(canvas, DailyRewards.Holder, 0, 0, 10, 10).Add(new DailyRewards());
        var collect = Ui.Button(body, "ButtonCollect", "ui/button-green", "COLLECT", 0, -296, 440, 140, captionSize: 60);
        Ui.CornerKeyCap(collect.Node, "ENTER", 38);
        Breathe(collect);
        collect.OnClick(() =>
        {
            scene.Manager.PlayButtonSound();
            rewards.Collect();
        });
        panel.Add(new PopUpKeys()).Main.Add(collect);
        panel.SetActive(false);
    }

    private static void DaySlot(Node body, int day)
    {
        const float step = 226, slotW = 206, slotH = 330;
        bool last = day == DailyRewards.DailyRewardAmount.Length - 1;
        var slot = Ui.Picture(body, "Day" + day, last ? "ui/button-orange" : "ui/panel-inset", (day - 3.5f) * step, 30, slotW, slotH);
        slot.Node.Add(new Animator()).AddStates(Clips.Still("Idle"), Clips.Pulse("DailyRewardDay", 0.06f, 1.2f, loop: true));
        Ui.Title(slot.Node, "Title", "DAY " + day, 42, 0, 122, slotW - 20, 60, last ? Ui.Cream : Ui.Ink, outline: last ? 4 : 0);
        var picture = Ui.Picture(slot.Node, "Image", last ? "ui/gift" : "ui/coin-pile", 0, 14, 150, 150);
        picture.PreserveAspect = true;
        picture.Color = UnlitDay;
        Ui.Label(slot.Node, "Amount", CoinFigures.Format(DailyRewards.DailyRewardAmount[day]), 50, 0, -110, slotW - 20, 70, Ui.Gold);
        var tick = Ui.Picture(slot.Node, "Tick", "ui/mark-correct", 58, -34, 96, 96);
        tick.Node.SetActive(false);
        var today = Ui.Picture(slot.Node, "Today", "ui/panel-header", 0, -196, slotW + 10, 64);
        Ui.Title(today.Node, "Text", "TODAY", 36, 0, 3, slotW - 20, 50, Ui.Cream);
        today.Node.SetActive(false);
    }
}
