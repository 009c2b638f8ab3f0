using PattyRush.Engine;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;

using static PattyRush.Game.Scenes.GamePlay.KitchenPanelKit;
using static PattyRush.Game.Scenes.GamePlay.KitchenPopUpBindings;

namespace PattyRush.Game.Scenes.GamePlay;

/// <summary>The panels at the end of a level: won, lost, and the end of a Time Attack run.</summary>
public static class ResultPanelsBuilder
{
    /// <summary>A result panel's row of buttons sits this far above the panel's bottom edge, so their captions keep clear of the border.</summary>
    private const float ButtonsAboveBottom = 168;

    /// <summary>
    /// "WinMenu": the ribbon, three stars popping in one by one (the earned ones), meal money, tips
    /// and score against the goal counting up, sparkles, and the home, restart and next buttons.
    /// </summary>
    public static void BuildWinMenu(GamePlayContext scene)
    {
        var popUps = scene.PopUps;
        const float w = 1120, h = 900;
        var manager = scene.Manager;
        var panel = Ui.PopUp(popUps, "WinMenu", w, h);
        var winHolder = Ui.Node(panel.Find("AnimationHolder"), "WinHolder", 0, 0, w, h);
        var holder = Ui.Node(winHolder, "AnimationHolder", 0, 0, w, h);
        holder.Add(new AnimEvents());
        holder.Add(new Animator { DefaultState = "WinArriving" }).AddState(
            new AnimationClip("WinArriving", 1.2f).On(0.9f, nameof(AnimEvents.WinSparkles)));

        Ribbon(holder, "LEVEL COMPLETE!", h / 2 + 10);
        var stars = Ui.Node(holder, "StarsHolder", 0, 235, 800, 260);
        float[] xs = [-240, 0, 240], ys = [-20, 20, -20], sizes = [190, 240, 190];
        for (int i = 0; i < 3; i++)
            Ui.Picture(stars, $"StarSlot{i + 1}", "ui/star-empty", xs[i], ys[i], sizes[i], sizes[i]);
        for (int i = 0; i < 3; i++)
        {
            var star = Ui.Picture(stars, $"Star{i + 1}Holder", "ui/star", xs[i], ys[i], sizes[i], sizes[i]);
            float at = 0.55f + 0.35f * i;
            star.Node.Add(new Animator { DefaultState = "StarPop" }).AddState(
                new AnimationClip("StarPop", at + 0.45f, false, null,
                    new Track(TrackTarget.Scale, new Keyframe(0, 0), new Keyframe(at, 0), new Keyframe(at + 0.3f, 1.3f, Ease.OutQuad), new Keyframe(at + 0.45f, 1, Ease.InOutQuad)),
                    new Track(TrackTarget.Rotation, new Keyframe(0, -40), new Keyframe(at, -40), new Keyframe(at + 0.45f, 0, Ease.OutBack))));
        }

        AssistMark(holder, Clocks.ClockPaths.WinAssistMark, 412, 122);
        var scores = Ui.Picture(holder, "ScoreHolder", "ui/panel-inset", 0, -45, 820, 290);
        ResultRow(scores.Node, "ui/coin", "Meals", "IngredientsScoreWinText", 88, Ui.Gold, CoinIcon);
        ResultRow(scores.Node, "tip/1", "Tips", "TipsScoreWinText", 0, Ui.Gold);
        ResultRow(scores.Node, "ui/star", "Score", "GoalFinalWinText", -88, Ui.Cream);
        NewBestBadge(scores.Node, "WinNewBest", 300, 150);

        var buttons = Ui.Node(holder, "ButtonsHolder", 0, -h / 2 + ButtonsAboveBottom, 800, 200);
        CaptionedIcon(buttons, "ButtonHome", "ui/icon-home", "Home", -208, 0, 140, Leave(manager, "home"));
        var restart = CaptionedIcon(buttons, "ButtonRestart", "ui/icon-restart", "Replay", 0, 0, 140, Leave(manager, "restart"));
        // The glow marks the way on: Next, which Enter presses (it goes with Next after a world's last level).
        var glow = Ui.Picture(buttons, "ButtonRestartBG", "ui/circle", 208, 0, 250, 250);
        glow.Color = new Color(1, 0.9f, 0.55f, 0.55f);
        var next = Ui.Button(buttons, "ButtonNext", "ui/button-green", null, 208, 0, 180, 150, Leave(manager, "next"));
        Ui.Picture(next.Node, "Icon", "ui/icon-next", 0, 4, 96, 96);
        Ui.Title(next.Node, "Caption", "Next", 34, 0, -100, 260, 50, Ui.Cream, outline: 4);
        Highlight(next);
        // After the last level of a world there is no next level: this button to the world chooser shows instead.
        var worldsGlow = Ui.Picture(buttons, "ButtonWorldsBG", "ui/circle", 0, 0, 230, 230);
        worldsGlow.Color = glow.Color;
        worldsGlow.Node.SetActive(false);
        var worlds = CaptionedIcon(buttons, "ButtonWorlds", "ui/icon-map", "Worlds", 0, 0, 140, () =>
        {
            // The chooser opens on the world after the one just finished, when that world is open.
            MenuManager.RequestWorldChooserAfter(State.GlobalVariables.numberOfWorldSelected);
            Leave(manager, "home")();
        });
        Highlight(worlds);
        worlds.Node.SetActive(false);
        AddKeys(panel, next, restart, worlds, restart);

        var sparkles = Ui.Node(holder, "SparklesMain", 0, 100, w, h);
        sparkles.Add(new Animator { DefaultState = "Burst" }).AddState(Clips.FadeIn("Burst", 0.2f));
        Sparkles(sparkles, "Sparkles", 0, 120, w - 100, 360);
        Color[] confettiColours = [new(1f, 0.45f, 0.55f, 1), new(1f, 0.83f, 0.25f, 1), new(0.35f, 0.85f, 0.8f, 1)];
        for (int i = 0; i < confettiColours.Length; i++)
        {
            var confetti = Ui.Node(sparkles, $"Confetti{i + 1}", (i - 1) * 60, 480, w, 40);
            confetti.Add(new ParticleSystem(60)
            {
                Sprite = "ui/confetti", Rate = 14, Lifetime = 2.4f, SpeedMin = 60, SpeedMax = 170, Direction = -90, Spread = 28,
                Gravity = new System.Numerics.Vector2(0, -120), StartSize = 34, EndSize = 26, EmitArea = new System.Numerics.Vector2(w / 2, 10),
                StartColor = confettiColours[i], EndColor = confettiColours[i].WithAlpha(0.2f),
            });
        }
        sparkles.SetActive(false);
    }

    /// <summary>"LoseMenu": the goal was not reached; meal money, tips and the score in red against the goal, home and restart.</summary>
    public static void BuildLoseMenu(GamePlayContext scene)
    {
        var popUps = scene.PopUps;
        const float w = 1040, h = 820;
        var manager = scene.Manager;
        var panel = Ui.PopUp(popUps, "LoseMenu", w, h);
        var holder = panel.Find("AnimationHolder");
        Ribbon(holder, "OUT OF TIME!", h / 2 + 10, 900);
        var face = Ui.Picture(holder, "Face", "ui/mood-nervous", 0, 225, 150, 150);
        face.PreserveAspect = true;
        face.Node.Add(new Animator { DefaultState = "Wobble" }).AddState(Clips.Shake("Wobble", 10, 0.8f));
        Ui.Label(holder, "Hint", "Reach the goal to win stars!", 40, 0, 118, 800, 56, Ui.Ink, outline: 0);

        var scores = Ui.Picture(holder, "ScoreHolder", "ui/panel-inset", 0, -32, 800, 240);
        ResultRow(scores.Node, "ui/coin", "Meals", "IngredientsScoreLoseText", 76, Ui.Gold, CoinIcon);
        ResultRow(scores.Node, "tip/1", "Tips", "TipsScoreLoseText", 0, Ui.Gold);
        ResultRow(scores.Node, "ui/star-empty", "Score", "GoalFinalLoseText", -76, Ui.Cream);
        NewBestBadge(scores.Node, "LoseNewBest", 290, 135);

        var buttons = Ui.Node(holder, "ButtonsHolder", 0, -h / 2 + ButtonsAboveBottom, 700, 200);
        CaptionedIcon(buttons, "ButtonHome", "ui/icon-home", "Home", -160, 0, 140, Leave(manager, "home"));
        var restart = Ui.Button(buttons, "ButtonRestart", "ui/button-green", "TRY AGAIN", 130, 0, 360, 140, Leave(manager, "restart"), captionSize: 52);
        Highlight(restart);
        AddKeys(panel, restart, restart);
    }

    /// <summary>"TimeAttackEndMenu": the clock ran out; the meal earnings count up on "TimeAttackFinalText".</summary>
    public static void BuildTimeAttackEndMenu(GamePlayContext scene)
    {
        var popUps = scene.PopUps;
        const float w = 1000, h = 800;
        var manager = scene.Manager;
        var panel = Ui.PopUp(popUps, "TimeAttackEndMenu", w, h);
        var holder = panel.Find("AnimationHolder");
        Ribbon(holder, "TIME'S UP!", h / 2 + 10, 860);
        Ui.Label(holder, "Caption", "Meal earnings", 48, 0, 215, 700, 70, Ui.Ink, outline: 0);
        var earnings = Ui.Picture(holder, "EarningsHolder", "ui/panel-inset", 0, 105, 520, 140);
        Ui.Picture(earnings.Node, "Coin", "ui/coin", -170, 0, 100, 100);
        CountingLabel(earnings.Node, "TimeAttackFinalText", 84, 50, 0, 320, 120, Ui.Gold, TextAlign.Center);
        Sparkles(holder, "Sparkles", 0, 105, 560, 180, rate: 8);

        // What the run was worth beside the best so far (the desktop edition's records).
        var stats = Ui.Node(holder, "StatsHolder", 0, -70, 860, 150);
        TimeAttackStat(stats, "OrdersHolder", "Orders served", "TimeAttackOrdersText", -215);
        TimeAttackStat(stats, "BestHolder", "Best run", "TimeAttackBestText", 215);
        NewBestBadge(stats, "TimeAttackNewBest", 215, 95);

        var buttons = Ui.Node(holder, "ButtonsHolder", 0, -h / 2 + ButtonsAboveBottom, 700, 200);
        CaptionedIcon(buttons, "ButtonHome", "ui/icon-home", "Home", -160, 0, 140, Leave(manager, "home"));
        var restart = Ui.Button(buttons, "ButtonRestart", "ui/button-green", "PLAY AGAIN", 130, 0, 360, 140, Leave(manager, "restart"), captionSize: 50);
        Highlight(restart);
        AddKeys(panel, restart, restart);
    }

    /// <summary>The small mark of a level played with assist, beside its stars: a stopwatch and the word; hidden until then.</summary>
    internal static Node AssistMark(Node parent, string name, float x, float y)
    {
        var mark = Ui.Picture(parent, name, "ui/panel-inset", x, y, 190, 64);
        Ui.Picture(mark.Node, "Icon", "ui/icon-stopwatch", -62, 0, 50, 50);
        Ui.Title(mark.Node, "Text", "ASSIST", 30, 24, 2, 120, 44, Ui.Ink, outline: 0);
        mark.Node.SetActive(false);
        return mark.Node;
    }

    /// <summary>The shining "NEW BEST!" ribbon of a result panel, hidden until the score beats the recorded best.</summary>
    private static void NewBestBadge(Node parent, string name, float x, float y)
    {
        var badge = Ui.Picture(parent, name, "ui/ribbon", x, y, 300, 84);
        Ui.Title(badge.Node, "Text", "NEW BEST!", 36, 0, 6, 240, 50, Color.White, outline: 4);
        badge.Node.Add(new Animator { DefaultState = "Shine" }).AddState(Clips.Pulse("Shine", 0.08f, 1.2f, loop: true));
        badge.Node.SetActive(false);
    }

    /// <summary>One figure of the Time Attack end: a caption over a number on an inset.</summary>
    private static void TimeAttackStat(Node parent, string name, string caption, string valueName, float x)
    {
        var box = Ui.Node(parent, name, x, 0, 400, 150);
        Ui.Label(box, "Caption", caption, 38, 0, 40, 400, 56, Ui.Ink, outline: 0);
        var inset = Ui.Picture(box, "ValueBG", "ui/panel-inset", 0, -30, 300, 84);
        Ui.Label(inset.Node, valueName, "0", 54, 0, 2, 260, 70, Ui.Gold);
    }
}
