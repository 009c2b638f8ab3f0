/*
 * Builds the statistics panel's whole node tree once, with placeholder texts and with the bars,
 * dots, trend lines and replay buttons switched off. Build lays out four cards, and the helper for
 * each card or chart adds its nodes and returns the ones that change later. Build hands these to a
 * StatisticsPanel component, so array order is the contract between the two: an index means the
 * same world, day, level or replay on both sides. The click handlers are bound last because they
 * call that component.
 */
using PattyRush.Engine;
using PattyRush.Engine.Input;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Menus;
using PattyRush.Game.Records;
using PattyRush.Rules;
using static PattyRush.Game.Scenes.PanelParts;

namespace PattyRush.Game.Scenes;

/// <summary>The statistics panel of the main menu: its cards of charts over the records.</summary>
public static class StatisticsBuilder
{
    /// <summary>
    /// Spent colours the bars below the coin axis; Speed and Accurate colour the dots of the two
    /// play charts. Bars for earned coins use Ui.Gold instead.
    /// </summary>
    private static readonly Color Spent = new(0.9f, 0.33f, 0.27f, 1), Speed = new(1f, 0.6f, 0.2f, 1), Accurate = new(0.3f, 0.72f, 0.3f, 1);

    /// <summary>
    /// "StatisticsMenu": four cards of charts over the records (stars against the stars that open the worlds;
    /// coins earned and spent per day; speed and accuracy of the last levels with their trends; the best Time
    /// Attack runs and the levels worth replaying, each a button), the export button and its message.
    /// <see cref="StatisticsPanel"/> fills them each time the panel opens.
    /// </summary>
    public static Node Build(MainSceneContext scene)
    {
        var (menus, manager) = (scene.Menus, scene.Manager);
        const float w = 1800, h = 950;
        var panel = Ui.PopUp(menus, "StatisticsMenu", w, h);
        var holder = panel.Find("AnimationHolder");
        var body = holder.Find("Body");
        PanelTitle(body, "STATISTICS", h / 2 - 20, 700);

        // Cards are 860 x 370 and placed by their centres, so x of -445 and 445 leaves a 30 pixel
        // gap between the columns, and y of 180 and -195 leaves 5 between the rows. A change to
        // the card size has to be matched in these positions.
        var (worldFills, worldCounts, openFills, openCounts, openIcons) = StarsCard(Card(body, "StarsCard", "STARS", -445, 180));
        var (earned, spent, coinsCaption) = CoinsCard(Card(body, "CoinsCard", "COINS \u2022 LAST 30 DAYS", 445, 180));
        var play = Card(body, "PlayCard", "LAST 50 LEVELS", -445, -195);
        var (speedDots, speedTrend, speedCaption) = PlayChart(play, "SpeedChart", 48, Speed);
        var (accuracyDots, accuracyTrend, accuracyCaption) = PlayChart(play, "AccuracyChart", -104, Accurate);
        var best = Card(body, "BestCard", "BEST RUNS \u2022 PLAY AGAIN", 445, -195);
        var runs = Enumerable.Range(0, 3).Select(i => Ui.Label(best, "Run" + (i + 1), "", 32, -205, 52 - i * 60, 400, 50, Ui.Ink, TextAlign.Left, outline: 0)).ToArray();
        Ui.Label(best, "RunsTitle", "TIME ATTACK", 30, -215, 104, 380, 44, Ui.Gold, outline: 3);
        Ui.Label(best, "ReplayTitle", "FEWEST STARS", 30, 215, 104, 380, 44, Ui.Gold, outline: 3);

        var close = Ui.IconButton(holder, "ButtonClose", "ui/icon-close", w / 2 - 40, h / 2 - 40, 120);
        Ui.KeyCap(close.Node, "ESC", 44, -44, 36);
        close.OnClick(() => Close(manager, panel));
        var export = Ui.Button(body, "ButtonExport", "ui/button-blue", "EXPORT CSV", -600, -h / 2 + 48, 380, 84, captionSize: 40);
        export.Shortcut = Key.E;
        // The caption stands left of the key cap, so a larger text size never runs it under the cap.
        var exportCaption = export.Node.Find(MenuPaths.ButtonParts.Caption);
        // Ui.Button made this caption 340 wide and centred, spanning -170 to 170. At 300 wide and
        // centred on -20 it spans -170 to 130: the left edge stays and only the right edge draws
        // in.
        exportCaption.AnchoredPosition = new System.Numerics.Vector2(-20, 6);
        exportCaption.SizeDelta = new System.Numerics.Vector2(300, 64);
        Ui.CornerKeyCap(export.Node, "E", 38);
        var exportText = Ui.Label(body, "ExportText", "", 30, 230, -h / 2 + 48, 1200, 60, Ui.Ink, TextAlign.Left, outline: 0);

        var replays = Enumerable.Range(0, StatisticsPanel.ReplayCount).Select(i => ReplayButton(best, i)).ToArray();
        // The hints are created switched on, unlike the bars, dots and replay buttons, so their
        // visibility is left to StatisticsPanel. This one shares the replay buttons' column at x
        // 215.
        var replaysEmpty = EmptyHint(best, "Win a level with one or two stars to play it again from here", 215, -10, 380, 200);
        // CoinsCard returns only its bars and caption, so the card itself is looked up again by
        // the name given to it above.
        var coinsEmpty = EmptyHint(body.Find("CoinsCard"), "No coins earned or spent in the last 30 days", 0, 60, 700, 80);
        var playEmpty = EmptyHint(play, "Finish a level to see your speed and accuracy", 0, 48, 700, 70);
        var stats = panel.Add(new StatisticsPanel
        {
            WorldFills = worldFills, WorldCounts = worldCounts, OpenFills = openFills, OpenCounts = openCounts, OpenIcons = openIcons,
            EarnedBars = earned, SpentBars = spent, CoinsCaption = coinsCaption,
            SpeedDots = speedDots, AccuracyDots = accuracyDots, SpeedTrend = speedTrend, AccuracyTrend = accuracyTrend,
            SpeedCaption = speedCaption, AccuracyCaption = accuracyCaption, BestRuns = runs, Replays = replays, ExportText = exportText,
            CoinsEmpty = coinsEmpty, PlayEmpty = playEmpty, ReplaysEmpty = replaysEmpty,
        });
        export.OnClick(() =>
        {
            manager.PlayButtonSound();
            stats.Export();
        });
        for (int i = 0; i < replays.Length; i++)
        {
            // A for loop has one variable shared by all its lambdas. Without this copy, each
            // button would pass the final value of i, which is replays.Length and one past the
            // last replay.
            int index = i;
            replays[i].OnClick(() =>
            {
                manager.PlayButtonSound();
                stats.OpenReplay(index);
            });
        }
        return panel;
    }

    /// <summary>A quiet line in a chart's place while it has nothing to draw.</summary>
    private static Node EmptyHint(Node card, string text, float x, float y, float w, float h) =>
        Ui.Label(card, "EmptyHint", text, 30, x, y, w, h, Ui.Ink.WithAlpha(0.7f), outline: 0).Node;

    /// <summary>A card of the statistics: an inset with its title along the top.</summary>
    private static Node Card(Node body, string name, string title, float x, float y)
    {
        var card = Ui.Picture(body, name, "ui/panel-inset", x, y, 860, 370).Node;
        Ui.Label(card, "Title", title, 36, 0, 150, 800, 52, Ui.Cream, outline: 4);
        return card;
    }

    /// <summary>
    /// Fills the stars card with two groups of rows: three for the stars of worlds 1 to 3, then two
    /// for the worlds that stars open. In the second group index 0 is world 2 and index 1 is world
    /// 3. Only the lock icons are returned; the star icons of the first group are dropped.
    /// </summary>
    private static (Image[], Text[], Image[], Text[], Image[]) StarsCard(Node card)
    {
        var worldFills = new Image[3];
        var worldCounts = new Text[3];
        // Rows are 44 high and 46 apart, so these three stand at 100, 54 and 8, above the note at
        // -36.
        for (int i = 0; i < 3; i++) (worldFills[i], worldCounts[i], _) = StarRow(card, "World" + (i + 1), $"WORLD {i + 1}", 100 - i * 46, "ui/star");
        var openFills = new Image[2];
        var openCounts = new Text[2];
        var openIcons = new Image[2];
        Ui.Label(card, "OpensNote", "ALL YOUR STARS AGAINST THOSE A WORLD NEEDS", 30, 0, -36, 820, 40, Ui.Ink, outline: 0);
        for (int i = 0; i < 2; i++) (openFills[i], openCounts[i], openIcons[i]) = StarRow(card, "Opens" + (i + 2), $"WORLD {i + 2}", -80 - i * 46, "ui/lock");
        return (worldFills, worldCounts, openFills, openCounts, openIcons);
    }

    /// <summary>A row of the stars card: an icon and caption, a bar and its count.</summary>
    private static (Image, Text, Image) StarRow(Node card, string name, string caption, float y, string icon)
    {
        var row = Ui.Node(card, name, 0, y, 820, 44);
        var picture = Ui.Picture(row, "Icon", icon, -380, 0, 48, 48);
        picture.PreserveAspect = true;
        Ui.Label(row, "Caption", caption, 30, -255, 0, 190, 48, Ui.Ink, TextAlign.Left, outline: 0);
        var frame = Ui.Picture(row, "Frame", "ui/progress-frame", 60, 0, 400, 40);
        var fill = Ui.Picture(frame.Node, "Fill", "ui/progress-fill", 0, 0, 392, 28);
        // The fill keeps its full 392 pixel width and shows a share of it through its fill amount,
        // so it stays inside the 400 pixel frame with 4 to spare at each end.
        fill.FillMethod = FillMethod.Horizontal;
        var count = Ui.Label(row, "Count", "0 / 180", 32, 352, 0, 150, 48, Ui.Gold, outline: 3);
        return (fill, count, picture);
    }

    /// <summary>
    /// Makes one earned and one spent bar for each day, both at the same x, and returns them with
    /// the caption. Index 0 is the leftmost and oldest day, the last index is today.
    /// </summary>
    private static (Node[], Node[], Text) CoinsCard(Node card)
    {
        var chart = Ui.Node(card, "Chart", 0, -5, 800, 2 * StatisticsPanel.CoinHalfHeight);
        var axis = Ui.Picture(chart, "Axis", "ui/white", 0, 0, 790, 4);
        axis.Color = Ui.Ink;
        var earned = new Node[StatisticsRules.CoinDays];
        var spent = new Node[StatisticsRules.CoinDays];
        for (int d = 0; d < StatisticsRules.CoinDays; d++)
        {
            // Centres the row of days on the chart. With 30 days, x runs from -14.5 to 14.5
            // pitches; dividing by 2 instead of 2f would give -14 to 15 and shift the bars half a
            // pitch.
            float x = (d - (StatisticsRules.CoinDays - 1) / 2f) * StatisticsPanel.CoinPitch;
            earned[d] = ChartBar(chart, "Earned" + (d + 1), x, 0, Ui.Gold);
            spent[d] = ChartBar(chart, "Spent" + (d + 1), x, 1, Spent);
        }
        var caption = Ui.Label(card, "Caption", "", 30, 0, -156, 700, 36, Ui.Ink, outline: 0);
        // This wording is fixed while the number of bars follows CoinDays, so the two must be
        // changed together, along with the card's title and empty hint.
        Ui.Label(card, "Older", "30 DAYS AGO", 30, -290, -118, 240, 36, Ui.Ink, outline: 0);
        Ui.Label(card, "Today", "TODAY", 30, 330, -118, 140, 36, Ui.Ink, outline: 0);
        return (earned, spent, caption);
    }

    /// <summary>A bar standing on the axis (<paramref name="pivotY"/> 0, it grows up) or hanging from it (1, down).</summary>
    private static Node ChartBar(Node chart, string name, float x, float pivotY, Color colour)
    {
        var bar = Ui.Picture(chart, name, "ui/chart-bar", x, 0, 20, 14);
        bar.Color = colour;
        // Positions are measured to the pivot, so this puts the bar's bottom edge (0) or top edge
        // (1) on the axis. A later change of height then moves only the far end.
        bar.Node.Pivot = new System.Numerics.Vector2(0.5f, pivotY);
        bar.Node.SetActive(false);
        return bar.Node;
    }

    /// <summary>
    /// Makes a chart with a base line, a trend line and one dot for each of the RecentLevels,
    /// created up front so that showing data only needs nodes placed and switched on. The caption
    /// is a child of the card, not of the chart, hence the added y.
    /// </summary>
    private static (Node[], Node, Text) PlayChart(Node card, string name, float y, Color colour)
    {
        var chart = Ui.Node(card, name, 0, y, 800, StatisticsPanel.PlayHeight);
        var caption = Ui.Label(card, name + "Caption", "", 30, -20, y + StatisticsPanel.PlayHeight / 2 + 26, 740, 40, Ui.Ink, TextAlign.Left, outline: 0);
        var baseLine = Ui.Picture(chart, "Base", "ui/white", 0, -StatisticsPanel.PlayHeight / 2 - 8, 780, 3);
        baseLine.Color = Ui.Ink.WithAlpha(0.35f);
        var trend = Ui.Picture(chart, "Trend", "ui/white", 0, 0, 100, 6);
        trend.Color = Ui.Ink;
        trend.Node.SetActive(false);
        var dots = new Node[StatisticsRules.RecentLevels];
        for (int i = 0; i < dots.Length; i++)
        {
            var dot = Ui.Picture(chart, "Dot" + (i + 1), "ui/chart-dot", 0, 0, 18, 18);
            dot.Color = colour;
            dot.Node.SetActive(false);
            dots[i] = dot.Node;
        }
        return (dots, trend.Node, caption);
    }

    /// <summary>A level worth replaying: world and level, the stars it has, and a tap that plays it.</summary>
    private static Button ReplayButton(Node card, int index)
    {
        // The null caption keeps Ui.Button from adding its own centred "Text"; the label below
        // takes that name and sits to the left, ending at x 73, which leaves room for the assist
        // mark (75 to 105) and the stars (from 107).
        var button = Ui.Button(card, "Replay" + (index + 1), "ui/button-orange", null, 215, 48 - index * 64, 410, 58);
        Ui.Label(button.Node, "Text", "", 30, -62, 2, 270, 46, Ui.Cream, outline: 3);
        var stars = Ui.Node(button.Node, "StarsHolder", 152, 0, 90, 40);
        for (int s = 0; s < 3; s++) Ui.Picture(stars, "Star" + (s + 1), "ui/star-empty", (s - 1) * 29, 0, 30, 30);
        // Stars won with assist: a small stopwatch just left of them.
        Ui.Picture(button.Node, "AssistMark", "ui/icon-stopwatch", 90, 0, 30, 30).Node.SetActive(false);
        button.Node.SetActive(false);
        return button;
    }
}
