using System.Globalization;
using System.Numerics;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Platform;
using PattyRush.Game.Records;
using PattyRush.Game.State;
using PattyRush.Rules;
using PattyRush.Shared;

namespace PattyRush.Game.Menus;

/// <summary>
/// The statistics panel "StatisticsMenu": each time it opens it reads the records' running summary (which each
/// new record updates, so the cost does not grow with the history) and places the charts' bars, dots and lines; between
/// openings it changes nothing, so an open panel costs a still frame.
/// </summary>
public sealed class StatisticsPanel : PanelPart
{
    /// <summary>The coin chart's half height (earned goes up from the middle, spent down) and its bar pitch, in canvas pixels.</summary>
    public const float CoinHalfHeight = 95, CoinPitch = 25;
    /// <summary>A play chart's height and its dot pitch.</summary>
    public const float PlayHeight = 72, PlayPitch = 15.2f;
    /// <summary>The export's file name, beside the log.</summary>
    public const string ExportFile = "records.csv";

    public required Image[] WorldFills { get; init; }
    public required Text[] WorldCounts { get; init; }
    public required Image[] OpenFills { get; init; }
    public required Text[] OpenCounts { get; init; }
    /// <summary>The icon of each world's threshold row: a padlock until the stars pass it.</summary>
    public required Image[] OpenIcons { get; init; }
    public required Node[] EarnedBars { get; init; }
    public required Node[] SpentBars { get; init; }
    public required Text CoinsCaption { get; init; }
    public required Node[] SpeedDots { get; init; }
    public required Node[] AccuracyDots { get; init; }
    public required Node SpeedTrend { get; init; }
    public required Node AccuracyTrend { get; init; }
    public required Text SpeedCaption { get; init; }
    public required Text AccuracyCaption { get; init; }
    public required Text[] BestRuns { get; init; }
    public required Button[] Replays { get; init; }
    public required Text ExportText { get; init; }
    /// <summary>What each chart says while it has nothing to draw: coins, the last levels, the levels to replay.</summary>
    public required Node CoinsEmpty { get; init; }
    public required Node PlayEmpty { get; init; }
    public required Node ReplaysEmpty { get; init; }

    /// <summary>How many levels worth replaying the panel lists.</summary>
    public const int ReplayCount = 4;

    private readonly (int World, int Level)[] _replayLevels = new (int, int)[ReplayCount];

    protected override void Opened() => Refresh();

    /// <summary>Reads the records and draws every chart afresh.</summary>
    public void Refresh()
    {
        var summary = PlayerRecords.Statistics();
        ShowStars();
        ShowCoins(summary.CoinsPerDay(Services.Clock.Now));
        var recent = summary.Recent();
        double[] speed = StatisticsRules.SecondsPerLayer(recent), accuracy = StatisticsRules.Accuracy(recent);
        ShowSeries(SpeedDots, SpeedTrend, speed, 0, Math.Max(speed.DefaultIfEmpty(0).Max(), 0.5));
        ShowSeries(AccuracyDots, AccuracyTrend, accuracy, StatisticsRules.AccuracyFloor(accuracy), 1);
        SpeedCaption.Value = speed.Length == 0 ? "SECONDS PER LAYER" : $"SECONDS PER LAYER  \u2022  {Format(speed.Average(), "0.0")} s";
        AccuracyCaption.Value = accuracy.Length == 0 ? "ACCURACY" : $"ACCURACY  \u2022  {Format(accuracy.Average() * 100, "0")} %  \u2022  CHART FROM {Format(StatisticsRules.AccuracyFloor(accuracy) * 100, "0")} %";
        PlayEmpty.SetActive(recent.Count == 0);
        ShowBestRuns(summary.BestTimeAttackRuns());
        ShowReplays(summary.StarsWithAssist());
        ExportText.Value = "";
    }

    private static void ShowStars(Image[] fills, Text[] counts, int[] values, int[] of)
    {
        for (int i = 0; i < fills.Length; i++)
        {
            fills[i].FillAmount = (float)values[i] / of[i];
            counts[i].Value = Number(values[i]) + " / " + Number(of[i]);
        }
    }

    private void ShowStars()
    {
        const int perWorld = ProgressRecord.LevelsPerWorld * ProgressRecord.MaxStars;
        int total = GlobalVariables.currentStars;
        ShowStars(WorldFills, WorldCounts, [GlobalVariables.currentStarsWorld1, GlobalVariables.currentStarsWorld2, GlobalVariables.currentStarsWorld3],
            [perWorld, perWorld, perWorld]);
        int[] opens = [GlobalVariables.StarsToOpenSecondWorld, GlobalVariables.StarsToOpenThirdWorld];
        ShowStars(OpenFills, OpenCounts, [total, total], opens);
        // A threshold already passed keeps no padlock: its row shows a star like the rows above it.
        for (int i = 0; i < OpenFills.Length; i++)
            OpenIcons[i].Sprite = total >= opens[i] ? "ui/star" : "ui/lock";
    }

    private void ShowCoins(DayCoins[] days)
    {
        int most = Math.Max(1, days.Max(d => Math.Max(d.Earned, d.Spent)));
        for (int i = 0; i < EarnedBars.Length; i++)
        {
            Bar(EarnedBars[i], i < days.Length ? days[i].Earned : 0, most);
            Bar(SpentBars[i], i < days.Length ? days[i].Spent : 0, most);
        }
        int earned = Saturating.Sum(days.Select(d => d.Earned)), spent = Saturating.Sum(days.Select(d => d.Spent));
        CoinsEmpty.SetActive(earned == 0 && spent == 0);
        CoinsCaption.Value = $"EARNED {Number(earned)}  \u2022  SPENT {Number(spent)}";
    }

    /// <summary>A bar as tall as its share of the busiest day; hidden for a day with nothing.</summary>
    private static void Bar(Node bar, int value, int most)
    {
        bar.SetActive(value > 0);
        if (value > 0) bar.SizeDelta = new Vector2(bar.SizeDelta.X, Math.Max(14, CoinHalfHeight * value / most));
    }

    /// <summary>Dots of a series from the left (oldest) and its trend line, <paramref name="bottom"/> to <paramref name="top"/> the chart's height.</summary>
    private static void ShowSeries(Node[] dots, Node trend, double[] values, double bottom, double top)
    {
        float Y(double v) => (float)(Math.Clamp((v - bottom) / (top - bottom), 0, 1) * PlayHeight - PlayHeight / 2);
        float X(double i) => (float)(i * PlayPitch - (dots.Length - 1) * PlayPitch / 2);
        for (int i = 0; i < dots.Length; i++)
        {
            dots[i].SetActive(i < values.Length);
            if (i < values.Length) dots[i].AnchoredPosition = new Vector2(X(i), Y(values[i]));
        }
        trend.SetActive(values.Length >= 2);
        if (values.Length < 2) return;
        var line = Trend.Fit(values);
        var from = new Vector2(X(0), Y(line.At(0)));
        var to = new Vector2(X(values.Length - 1), Y(line.At(values.Length - 1)));
        var along = to - from;
        trend.AnchoredPosition = (from + to) / 2;
        trend.SizeDelta = new Vector2(along.Length(), trend.SizeDelta.Y);
        trend.Rotation = MathF.Atan2(along.Y, along.X) * 180 / MathF.PI;
    }

    private void ShowBestRuns(List<LevelRecord> runs)
    {
        for (int i = 0; i < BestRuns.Length; i++)
            BestRuns[i].Value = i < runs.Count
                ? $"{i + 1}.  {Number(runs[i].Score)} coins  \u2022  {Number(runs[i].OrdersServed)} orders"
                : i == 0 ? "No run yet" : "";
    }

    private void ShowReplays(HashSet<(int World, int Level)> assisted)
    {
        var state = GlobalVariables.Instance;
        string[][] worlds = state is null ? [] : [state.world1Stars, state.world2Stars, state.world3Stars];
        var fewest = StatisticsRules.FewestStars(StatisticsRules.WonLevels(worlds), Replays.Length);
        ReplaysEmpty.SetActive(fewest.Count == 0);
        for (int i = 0; i < Replays.Length; i++)
        {
            var node = Replays[i].Node;
            node.SetActive(i < fewest.Count);
            if (i >= fewest.Count) continue;
            var (world, level, stars) = fewest[i];
            _replayLevels[i] = (world, level);
            node.Find(MenuPaths.ReplayRow.Caption).Require<Text>().Value = $"WORLD {world} \u2022 LEVEL {level}";
            var holder = node.Find(MenuPaths.ReplayRow.Stars);
            for (int s = 0; s < holder.ChildCount; s++) holder.GetChild(s).Require<Image>().Sprite = s < stars ? "ui/star" : "ui/star-empty";
            node.Find(MenuPaths.ReplayRow.AssistMark).SetActive(assisted.Contains((world, level)));
        }
    }

    /// <summary>Plays the level of replay button <paramref name="index"/> (0 to <see cref="ReplayCount"/> - 1) through the loading curtain.</summary>
    public void OpenReplay(int index)
    {
        var (world, level) = _replayLevels[index];
        var manager = Engine.Scenes.FindComponent<MenuManager>()!;
        manager.CloseMenu(Node);
        GlobalVariables.numberOfWorldSelected = WorldSelection.FromArtWorld(world);
        GlobalVariables.GameplayMode = GameplayModes.Career;
        manager.LoadLevel(level);
    }

    /// <summary>Writes the records as CSV beside the log and says where (or that it could not).</summary>
    public void Export()
    {
        string csv = RecordsCsv.Write(PlayerRecords.Levels(), PlayerRecords.CoinEvents(), PlayerRecords.Championships());
        string? path = Services.Exports.Write(ExportFile, csv);
        ExportText.Value = path is null ? "The export could not be written (see the log)" : "Saved to " + path;
        if (path is not null) Services.Info($"The records were exported to '{path}'");
    }

    private static string Number(int value) => CoinFigures.Format(value);

    private static string Format(double value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
