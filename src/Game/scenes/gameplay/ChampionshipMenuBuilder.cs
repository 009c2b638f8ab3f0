using PattyRush.Engine;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Kitchen;
using PattyRush.Game.Menus;
using static PattyRush.Game.Kitchen.KitchenPaths;
using static PattyRush.Game.Scenes.GamePlay.KitchenPanelKit;
using static PattyRush.Game.Scenes.GamePlay.KitchenPopUpBindings;

namespace PattyRush.Game.Scenes.GamePlay;

/// <summary>What follows a submitted championship burger: the video offer, the judges tasting and the leaderboard.</summary>
public static class ChampionshipMenuBuilder
{
    private static readonly string[] PlaceNumbers = ["1", "2", "3"];
    // Where each place stands on the podium: x of its column and the height of its block.
    private static readonly (float X, float Height)[] PodiumColumns = [(0, 230), (-460, 170), (460, 130)];
    private const float PodiumBottom = -440, PodiumWidth = 380;

    /// <summary>
    /// "ChefChampionshipMenu": what follows a submitted championship burger, under one dimmed pop-up. The video
    /// offer ("WatchVideoHolder"), the judges tasting at their table ("WaitingForJudgesHolder", whose departure
    /// brings the leaderboard) and the leaderboard itself ("ChampionshipLeaderBoard"): the three places on a
    /// podium with every chef's burger and name, the coins won, when the championship opens again and the way home.
    /// </summary>
    public static void Build(GamePlayContext scene)
    {
        var manager = scene.Manager;
        var menu = Ui.PopUp(scene.PopUps, ChefChampionshipMenu, 1920, 1080, bodySprite: "");
        var holder = menu.Find("AnimationHolder");
        BuildWatchVideo(holder, manager);
        BuildWaitingForJudges(holder);
        var home = BuildLeaderBoard(holder, manager);
        AddKeys(menu, home);
    }

    private static void BuildWatchVideo(Node holder, MenuManager manager)
    {
        const float w = 1000, h = 620;
        var offer = Ui.Node(holder, "WatchVideoHolder", 0, 0, w, h);
        offer.Add(new Animator { DefaultState = "WatchVideoArriving" }).AddStates(
            Clips.PopOpen("WatchVideoArriving"), Clips.Close(WatchVideoDeparting));
        var body = Ui.Picture(offer, "Body", "ui/panel", 0, 0, w, h).Node;
        PanelHeader(body, "BETTER ODDS!", h);
        var textBg = Ui.Picture(body, "TextBG", "ui/panel-inset", 0, 40, w - 140, 250);
        Ui.Label(textBg.Node, "TextMessage", "Watch a short video and the judges will favour your burger at the next championship!", 46, 0, 0, w - 220, 200, Ui.Ink, outline: 0);
        var watch = Ui.Button(offer, "ButtonWatchVideo", "ui/button-green", "WATCH", -210, -h / 2 + 100, 360, 140,
            () => manager.ShowVideoReward(0), captionSize: 56);
        watch.Shortcut = Engine.Input.Key.V;
        Ui.CornerKeyCap(watch.Node, "V");
        Ui.Button(offer, "ButtonNoThanks", "ui/button-orange", "NO THANKS", 210, -h / 2 + 100, 360, 140,
            () => Controller(manager).CloseWatchVideoReview(), captionSize: 48);
        offer.SetActive(false);
    }

    private static void BuildWaitingForJudges(Node holder)
    {
        const float w = 1240, h = 760;
        var panel = Ui.Node(holder, "WaitingForJudgesHolder", 0, 0, w, h);
        panel.Add(new AnimEvents());
        panel.Add(new Animator { DefaultState = "WaitingForJudgesHidden" }).AddStates(
            Clips.Hidden("WaitingForJudgesHidden"),
            Clips.Arrive(WaitingForJudgesArriving, 0, -900, 0.55f),
            new AnimationClip(WaitingForJudgesDeparting, 0.45f, false, null,
                new Track(TrackTarget.OffsetY, new Keyframe(0, 0), new Keyframe(0.45f, 1000, Ease.InQuad)),
                new Track(TrackTarget.Alpha, new Keyframe(0, 1), new Keyframe(0.35f, 1), new Keyframe(0.45f, 0)))
                .On(0.45f, nameof(AnimEvents.ChampionshipLeaderboard)));
        var body = Ui.Picture(panel, "Body", "ui/panel", 0, 0, w, h).Node;
        PanelHeader(body, "THE JUDGES ARE TASTING", h, 860);
        var judges = Ui.Node(body, "JudgesHolder", 0, 40, w - 120, 420);
        for (int j = 0; j < 3; j++)
        {
            var judge = Ui.Picture(judges, $"Judge{j + 1}", $"ui/judge-{j + 1}", (j - 1) * 330, 40, 260, 320);
            judge.Node.Add(new Animator { DefaultState = "Tasting" }).AddState(Clips.Bob("Tasting", 10 + 3 * j, 0.8f + 0.17f * j));
        }
        Ui.Picture(body, "Table", "ui/judges-table", 0, -160, 1060, 212);
        // The chef's burger on the middle plate, in front of the judges.
        KitchenTrayBuilder.Stack(body, "TastingBurger", 0, -86, 100);
        var hmm = Ui.Label(body, "TastingText", "Mmm... let us taste!", 50, 0, -h / 2 + 52, 800, 72, Ui.Cream);
        hmm.Node.Add(new Animator { DefaultState = "Pulse" }).AddState(Clips.Pulse("Pulse", 0.05f, 1.2f, loop: true));
        panel.SetActive(false);
    }

    /// <summary>The leaderboard; its home button waits, switched off, until the board has arrived.</summary>
    private static Button BuildLeaderBoard(Node holder, MenuManager manager)
    {
        var board = Ui.Fill(holder, "ChampionshipLeaderBoard");
        var reveal = board.Add(new RevealOnCue());
        board.Add(new Animator { DefaultState = "ChampionshipLeaderBoardHidden" }).AddStates(
            Clips.Hidden("ChampionshipLeaderBoardHidden"),
            Clips.PopOpen(LeaderBoardArriving, 0.5f).On(0.35f, nameof(RevealOnCue.Reveal)));

        // The results stand on a card of their own, so the kitchen behind cannot show through between the burgers.
        Ui.Picture(board, "Stage", "ui/panel", 0, -30, 1720, 960);
        Ribbon(board, "CHAMPIONSHIP RESULTS", 440, 1100);
        var result = Ui.Node(board, "ResultHolder", 0, 215, 1200, 260);
        Ui.Label(result, "PlaceText", "", 62, 0, 60, 1100, 90, Ui.Cream, outline: 6);
        var coins = Ui.Picture(result, "CoinsWonHolder", "ui/panel-inset", 0, -28, 340, 104);
        Ui.Picture(coins.Node, "Coin", "ui/coin", -110, 0, 84, 84);
        Ui.Label(coins.Node, "CoinsWonText", "+0", 60, 40, 2, 220, 86, Ui.Gold);
        Ui.Label(result, "NextChampionshipText", "", 40, 0, -112, 1000, 60, Ui.Cream, outline: 4);

        for (int p = 0; p < 3; p++) BuildPlace(board, p);

        var buttons = Ui.Node(board, "ButtonsHolder", 745, -320, 200, 200);
        var home = CaptionedIcon(buttons, "ButtonHome", "ui/icon-home", "Home", 0, 0, 140, Leave(manager, "home"));
        home.OnClick(manager.PlayButtonSound);
        Highlight(home);
        reveal.Target = buttons;
        reveal.OnReveal = () =>
        {
            Sound.SoundManager.Instance?.Play_Win();
            Sound.SoundManager.Instance?.Play_Coins();
        };
        buttons.SetActive(false);
        return home;
    }

    /// <summary>
    /// Place <paramref name="index"/> + 1: its podium block with the place number and the chef's name, a glow
    /// that marks the player's place, the trophy, and on top the burger ("FoodHolder/DeliveryHolderPlace",
    /// ten layers from the bottom) with its side foods ("FoodHolder/DeliverySideFoodHolderPlace").
    /// </summary>
    private static void BuildPlace(Node board, int index)
    {
        var (x, height) = PodiumColumns[index];
        float top = PodiumBottom + height;
        var place = Ui.Node(board, LevelGenerator.PlaceHolders[index], x, 0, PodiumWidth, 10);
        var glow = Ui.Node(place, "ChefGlow", 0, top + 120, 360, 300);
        var light = Ui.Picture(glow, "Light", "ui/circle", 0, 0, 360, 300);
        light.Color = new Color(1f, 0.9f, 0.45f, 0.35f);
        light.Node.Add(new Animator { DefaultState = "Glow" }).AddState(Clips.Pulse("Glow", 0.06f, 1.6f, loop: true));
        Sparkles(glow, "Sparkles", 0, 20, 320, 260, rate: 6);
        glow.SetActive(false);

        var block = Ui.Picture(place, "Podium", $"ui/podium-{index + 1}", 0, PodiumBottom + height / 2, PodiumWidth, height + 30);
        // The block's lid takes the top fifth of its picture: the name sits just under it, the number low on the front.
        float blockHeight = height + 30, lid = blockHeight * 0.2f, numberSize = Math.Min(96, height * 0.6f);
        Ui.Label(block.Node, "PlaceNumber", PlaceNumbers[index], numberSize, 0, -blockHeight / 2 + numberSize / 2 + 14, 120, numberSize + 14, Color.White, outline: 7);
        Ui.Label(block.Node, "Name" + (index + 1), "", 40, 0, blockHeight / 2 - lid - 28, PodiumWidth - 40, 52, Ui.Ink, outline: 0);

        Ui.Picture(place, "Trophy", $"ui/trophy-{index + 1}", -150, top + 80, 100, 110).PreserveAspect = true;
        var food = Ui.Node(place, "FoodHolder", 0, 0, PodiumWidth, 10);
        KitchenTrayBuilder.Stack(food, "DeliveryHolderPlace", -10, top + 10, 180);
        var sides = Ui.Node(food, "DeliverySideFoodHolderPlace", 140, top + 70, 100, 130);
        for (int k = 0; k < LevelGenerator.SideFoodSlots; k++)
            Ui.Picture(sides, "SideFood" + k, "", k % 2 == 0 ? -26 : 26, k < 2 ? 34 : -30, 56, 56).PreserveAspect = true;
    }
}
