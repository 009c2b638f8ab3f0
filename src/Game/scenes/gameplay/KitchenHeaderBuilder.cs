using PattyRush.Engine;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Clocks;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Menus;
using PattyRush.Shared;
using static PattyRush.Game.Kitchen.KitchenPaths;
using static PattyRush.Game.Scenes.GamePlay.KitchenPanelKit;

namespace PattyRush.Game.Scenes.GamePlay;

/// <summary>The header along the kitchen's top (coins, goal, the clock's place) and the championship's controls and banner.</summary>
public static class KitchenHeaderBuilder
{
    private const float HeaderY = 478f;

    /// <summary>
    /// "HeaderHolder" along the top: the coin balance ("CoinHolderlHolder" with "CoinsText", which shakes with
    /// "NotEnoughCoins" when a power-up is refused), the goal
    /// ("GoalHolder" with "MainGoalText", which celebrates with "GoalReach") and the level clock's place
    /// ("LevelTimerHolder/ClockHolder/AnimationHolder", whose face the clock adds).
    /// </summary>
    public static void BuildHeader(GamePlayContext scene)
    {
        // The header spans the kitchen so that its parts sit at canvas coordinates.
        var header = Ui.Fill(scene.Holder, "HeaderHolder");

        var coins = Ui.Picture(header, "CoinHolderlHolder", "ui/panel-inset", -740, HeaderY, 330, 96);
        coins.Node.Add(new Animator()).AddState(CoinsRefused());
        Ui.Picture(coins.Node, "CoinIcon", "ui/coin", -128, 2, 86, 86);
        Ui.Label(coins.Node, CoinsText, "0", 54, 34, 2, 230, 76, Ui.Gold).Node.Add(new CoinDisplay());
        SpentLabel(coins.Node);

        var goal = Ui.Picture(header, "GoalHolder", "ui/panel-header", -40, HeaderY, 560, 108);
        goal.Node.Add(new Animator()).AddState(new AnimationClip(GoalReach, 1.0f, false, null,
            new Track(TrackTarget.Scale, new Keyframe(0, 1), new Keyframe(0.18f, 1.22f, Ease.OutBack), new Keyframe(0.45f, 0.96f),
                new Keyframe(0.7f, 1.06f), new Keyframe(1.0f, 1, Ease.InOutQuad)),
            new Track(TrackTarget.Rotation, new Keyframe(0, 0), new Keyframe(0.18f, -4), new Keyframe(0.45f, 3), new Keyframe(0.7f, 0))));
        Ui.Picture(goal.Node, "GoalStar", "ui/star", -230, 4, 86, 86);
        // The score sits on a pale plate, so it stays readable once it turns green at the goal.
        Ui.Picture(goal.Node, "GoalPlate", "ui/panel-inset", 22, 3, 400, 78);
        Ui.Label(goal.Node, "MainGoalText", "0", 58, 22, 4, 390, 80, Color.White, outline: 6);
        var sparkle = Ui.Picture(goal.Node, "GoalSparkle", "ui/sparkle", 250, 30, 60, 60);
        sparkle.Node.Add(new Animator { DefaultState = "Twinkle" }).AddState(Clips.Pulse("Twinkle", 0.35f, 1.3f, loop: true));

        var timer = Ui.Node(header, LevelTimerHolder, 560, HeaderY, 330, 124);
        var clock = Ui.Node(timer, Clock, 0, 0, 330, 124);
        clock.Add(new Animator()).AddStates(Clips.Still("ClockIdle"), Clips.CountdownFlash("ClockLastTenSecondsAndEnd"));
        Ui.Node(clock, "AnimationHolder", 0, 0, 330, 124);
    }

    /// <summary>
    /// "ChampionshipHolder": the submit button ("SubmitHolder", which pulses when the burger is closed), the
    /// undo button that takes the last item off the chef's burger, and the championship's banner in the header.
    /// </summary>
    public static void BuildChampionship(GamePlayContext scene)
    {
        var kitchen = scene.Controller;
        // Submit and undo sit on the counter's front beside the tray, clear of the wall's dressing; the banner
        // stays in the header.
        var championship = Ui.Node(scene.Holder, Championship, 600, -105, 560, 200);
        var banner = Ui.Picture(championship, "Banner", "ui/ribbon", -600, 573, 700, 150);
        Ui.Label(banner.Node, "Title", "CHEF CHAMPIONSHIP", 54, 0, 14, 560, 80, Color.White, outline: 6);
        var submit = Ui.Node(championship, Submit, -60, 0, 340, 130);
        submit.Add(new Animator()).AddState(new AnimationClip(SubmitPulsing, 0.7f, false, null,
            new Track(TrackTarget.Scale, new Keyframe(0, 1), new Keyframe(0.15f, 1.16f, Ease.OutQuad), new Keyframe(0.35f, 1),
                new Keyframe(0.5f, 1.1f), new Keyframe(0.7f, 1, Ease.InOutQuad))));
        Ui.Button(submit, "ButtonSubmit", "ui/button-green", "SUBMIT", 0, 0, 340, 130, kitchen.SubmitMeal, captionSize: 58);
        var undo = Ui.IconButton(championship, "ButtonUndo", "ui/icon-back", 200, 0, 124, kitchen.UndoMeal);
        Ui.Label(undo.Node, "Caption", "UNDO", 32, 0, -80, 160, 42, Ui.Cream, outline: 5);
    }

    /// <summary>
    /// "CoinsSpent" beside the header's coins: the price of a power-up just bought pops out of the balance and
    /// sinks away, so the player sees what it cost. Hidden at rest.
    /// </summary>
    private static void SpentLabel(Node coins)
    {
        var spent = Ui.Label(coins, "CoinsSpent", CoinFigures.Signed(-LevelTimer.PowerUpPrice), 46, 250, 0, 180, 60, new Color(1f, 0.42f, 0.36f, 1), outline: 5);
        spent.Node.Add(new Animator { DefaultState = "Hidden" }).AddStates(
            Clips.Hidden("Hidden"),
            new AnimationClip(CoinsSpentState, 1.2f, false, "Hidden",
                new Track(TrackTarget.OffsetX, new Keyframe(0, -90), new Keyframe(0.25f, 0, Ease.OutQuad)),
                new Track(TrackTarget.OffsetY, new Keyframe(0, 0), new Keyframe(0.4f, 0), new Keyframe(1.2f, -36, Ease.InQuad)),
                new Track(TrackTarget.Alpha, new Keyframe(0, 0), new Keyframe(0.1f, 1), new Keyframe(0.9f, 1), new Keyframe(1.2f, 0))));
    }
}
