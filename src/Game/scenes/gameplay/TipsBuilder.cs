using PattyRush.Engine;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Menus;
using static PattyRush.Game.Kitchen.KitchenPaths;
using static PattyRush.Game.Scenes.GamePlay.KitchenPanelKit;

namespace PattyRush.Game.Scenes.GamePlay;

/// <summary>The tip coin the counter shows, the ring that points at the first tip, and the tips tutorial's panel.</summary>
public static class TipsBuilder
{
    /// <summary>How long an uncollected tip stays on the counter before it fades, in seconds.</summary>
    public const float TipStaySeconds = 6f;

    /// <summary>
    /// The tip coin: a tappable root with its <see cref="TipsCollect"/>, and child 0 with the coin's animator and
    /// hooks, whose children 0 to 3 are the four looks (one coin, a small pile, stacks, a money bag). It pops onto
    /// the counter, waits, and either flies to the coin display when collected or fades away.
    /// </summary>
    public static readonly Prefab TipCoin = new("TipCoin", BuildTipCoin);

    /// <summary>The pulsing ring that points at the first tip during the tips tutorial.</summary>
    public static readonly Prefab ArrowTips = new("ArrowTips", node =>
    {
        node.SizeDelta = new System.Numerics.Vector2(60, 60);
        var ring = Ui.Picture(node, "Ring", "ui/hint-marker", 0, 6, 84, 84);
        ring.Node.Add(new Animator { DefaultState = "Point" }).AddState(Clips.Pulse("Point", 0.14f, 0.7f, loop: true));
    });

    private static void BuildTipCoin(Node coin)
    {
        coin.SizeDelta = new System.Numerics.Vector2(58, 58);
        coin.Add(new Image("") { RaycastTarget = true });
        var tip = coin.Add(new TipsCollect());
        coin.Add(new Button()).OnClick(tip.Collect);

        var body = Ui.Node(coin, "Coin", 0, 0, 56, 56);
        for (int look = 1; look <= 4; look++) Ui.Picture(body, "Look" + look, "tip/" + look, 0, 0, 56, 56);
        // What the tip is worth, under the coin (the kitchen sets it as the coin lands); it hangs on the smallest
        // look, which stays active whichever look shows.
        Ui.Label(body.GetChild(0), "Value", "+0", 20, 0, -32, 70, 26, Ui.Gold, outline: 3);
        body.Add(new AnimEvents());
        // The fly to the coin display in the header, in the counter's (enlarged) units.
        const float toX = -620, toY = 200;
        body.Add(new Animator()).AddStates(
            new AnimationClip(TipsArriving, 0.5f, false, "TipsIdle",
                new Track(TrackTarget.Scale, new Keyframe(0, 0), new Keyframe(0.3f, 1.2f, Ease.OutBack), new Keyframe(0.5f, 1)),
                new Track(TrackTarget.OffsetY, new Keyframe(0, 40), new Keyframe(0.3f, 0, Ease.OutBounce)),
                new Track(TrackTarget.Rotation, new Keyframe(0, -40), new Keyframe(0.3f, 0, Ease.OutBack)))
                .On(0.5f, nameof(AnimEvents.StartTipsDeparting)),
            Clips.Bob("TipsIdle", 3, 1.4f),
            new AnimationClip(TipsDeparting, TipStaySeconds, false, null,
                new Track(TrackTarget.OffsetY, new Keyframe(0, 0), new Keyframe(0.7f, 3, Ease.InOutQuad), new Keyframe(1.4f, 0, Ease.InOutQuad),
                    new Keyframe(2.1f, 3, Ease.InOutQuad), new Keyframe(2.8f, 0, Ease.InOutQuad), new Keyframe(3.5f, 3, Ease.InOutQuad),
                    new Keyframe(4.2f, 0, Ease.InOutQuad), new Keyframe(TipStaySeconds, 8)),
                new Track(TrackTarget.Scale, new Keyframe(0, 1), new Keyframe(TipStaySeconds - 0.6f, 1), new Keyframe(TipStaySeconds, 0.5f, Ease.InQuad)),
                new Track(TrackTarget.Alpha, new Keyframe(0, 1), new Keyframe(TipStaySeconds - 1.6f, 1), new Keyframe(TipStaySeconds - 1.3f, 0.5f),
                    new Keyframe(TipStaySeconds - 1.0f, 1), new Keyframe(TipStaySeconds - 0.6f, 0.5f), new Keyframe(TipStaySeconds, 0)))
                .On(TipStaySeconds, nameof(AnimEvents.CleanTipsAnimEvent)),
            Collected(TipsCollected, 0.8f, toX, toY),
            Collected(TipsCollectedShort, 0.55f, toX, toY));
    }

    private static AnimationClip Collected(string name, float seconds, float toX, float toY)
    {
        float pop = seconds * 0.25f;
        return new AnimationClip(name, seconds, false, null,
            new Track(TrackTarget.Scale, new Keyframe(0, 1), new Keyframe(pop, 1.35f, Ease.OutBack), new Keyframe(seconds, 0.45f, Ease.InQuad)),
            new Track(TrackTarget.OffsetX, new Keyframe(0, 0), new Keyframe(pop, 0), new Keyframe(seconds, toX, Ease.InQuad)),
            new Track(TrackTarget.OffsetY, new Keyframe(0, 0), new Keyframe(pop, 24, Ease.OutQuad), new Keyframe(seconds, toY, Ease.InQuad)),
            new Track(TrackTarget.Alpha, new Keyframe(0, 1), new Keyframe(seconds * 0.8f, 1), new Keyframe(seconds, 0.2f)))
            .On(seconds * 0.7f, nameof(AnimEvents.AddTips))
            .On(seconds, nameof(AnimEvents.CleanTipsAnimEvent));
    }

    /// <summary>
    /// "TipsTutorialHolder": the panel that explains tips at the first tip of the first level, with its
    /// "ButtonContinue"; it drops in ("TipsTutorialArriving") and flies off ("TipsTutorialDeparting").
    /// </summary>
    public static void BuildTipsTutorial(GamePlayContext scene)
    {
        var panel = Ui.Image(scene.Holder, TipsTutorial, "ui/panel", 130, 200, 700, 330);
        panel.RaycastTarget = true;
        var node = panel.Node;
        node.Add(new TipsCollect());
        node.Add(new Animator { DefaultState = "TipsTutorialHidden" }).AddStates(
            Hold("TipsTutorialHidden", 0, 760, alpha: 0),
            new AnimationClip(TipsTutorialArriving, 0.5f, false, null,
                new Track(TrackTarget.OffsetY, new Keyframe(0, 760), new Keyframe(0.5f, 0, Ease.OutBack))),
            new AnimationClip(TipsTutorialDeparting, 0.4f, false, "TipsTutorialHidden",
                new Track(TrackTarget.OffsetY, new Keyframe(0, 0), new Keyframe(0.4f, 760, Ease.InQuad))));
        var ribbon = Ui.Picture(node, "Ribbon", "ui/ribbon", 0, 150, 520, 136);
        Ui.Label(ribbon.Node, "Title", "TIPS!", 58, 0, 10, 400, 80, Color.White, outline: 6);
        Ui.Picture(node, "Coin", "tip/2", -250, 0, 120, 120);
        Ui.Label(node, "Message", "Happy customers leave tips on the counter. Tap the coins to collect them!", 38,
            60, 10, 500, 150, Ui.Ink, outline: 0);
        Ui.Button(node, "ButtonContinue", "ui/button-green", "OK", 0, -130, 260, 104, captionSize: 52);
    }
}
