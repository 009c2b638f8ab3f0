namespace PattyRush.Simulation;

/// <summary>
/// What a sweep says about the career's difficulty curve, level by level and profile by profile, and whether
/// it meets the targets: the careful player wins every level in at least 85 % of tries (99 % within three),
/// the expert gets three stars everywhere, the novice wins the first ten levels and fewer than half of the
/// levels from 50 on (and with assist at least half the tries of levels 50 to 60), the careful player's score over goal falls smoothly (no level more than 10 % easier
/// than the one before), and the goals keep rising.
/// </summary>
public sealed class CurveReport
{
    public const double CarefulWinShare = 0.85, CarefulWithinThree = 0.99, EasierStep = 1.10;

    /// <summary>The share of tries in which the novice wins each of the first ten levels.</summary>
    public const double NoviceEarlyWinShare = 0.80;

    public CurveReport(IReadOnlyList<LevelOutcome> outcomes)
    {
        Outcomes = outcomes;
        Levels = outcomes.Select(o => o.Level).Distinct().Order().ToList();
    }

    public IReadOnlyList<LevelOutcome> Outcomes { get; }
    public IReadOnlyList<int> Levels { get; }

    private IEnumerable<LevelOutcome> Of(string profile, int level, int? world = null) =>
        Outcomes.Where(o => o.Profile == profile && o.Level == level && (world is null || o.World == world));

    public double WinShare(string profile, int level, int? world = null) => Share(Of(profile, level, world), o => o.Won);
    public double ThreeStarShare(string profile, int level) => Share(Of(profile, level), o => o.Stars == 3);
    public double MeanRatio(string profile, int level, int? world = null) => Of(profile, level, world).Select(o => o.ScoreOverGoal).DefaultIfEmpty().Average();
    public int Goal(int level) => Outcomes.First(o => o.Level == level).Goal;

    /// <summary>Smallest and largest score over goal of the profile's tries of a level.</summary>
    public (double Min, double Max) Spread(string profile, int level, int? world = null)
    {
        var r = Of(profile, level, world).Select(o => o.ScoreOverGoal).ToList();
        return r.Count == 0 ? (0, 0) : (r.Min(), r.Max());
    }

    private static double Share(IEnumerable<LevelOutcome> tries, Func<LevelOutcome, bool> hit)
    {
        var list = tries.ToList();
        return list.Count == 0 ? double.NaN : (double)list.Count(hit) / list.Count;
    }

    /// <summary>Each target with what was measured and whether it holds; only the levels swept are judged.</summary>
    public IReadOnlyList<(string Target, string Measured, bool Met)> Targets()
    {
        var rows = new List<(string, string, bool)>();
        var careful = Levels.Select(l => (Level: l, Share: WinShare("careful", l))).Where(x => !double.IsNaN(x.Share)).ToList();
        if (careful.Count > 0)
        {
            var worst = careful.MinBy(x => x.Share);
            rows.Add(($"careful player wins every level in >= {CarefulWinShare:P0} of tries", $"lowest {worst.Share:P0} (level {worst.Level})", worst.Share >= CarefulWinShare));
            double three = 1 - Math.Pow(1 - worst.Share, 3);
            rows.Add(("careful player wins within three tries in >= 99 %", $"lowest {three:P1} (level {worst.Level})", three >= CarefulWithinThree));

            var ratios = careful.Select(x => (x.Level, Ratio: MeanRatio("careful", x.Level))).ToList();
            rows.Add(("careful score / goal about 2x at level 1", $"{ratios[0].Ratio:F2} at level {ratios[0].Level}", ratios[0].Level != 1 || ratios[0].Ratio is >= 1.7 and <= 2.3));
            var last = ratios[^1];
            rows.Add(("careful score / goal about 1.15x at level 60", $"{last.Ratio:F2} at level {last.Level}", last.Level != 60 || last.Ratio is >= 1.05 and <= 1.25));
            double worstStep = 0; int stepLevel = 0;
            for (int k = 1; k < ratios.Count; k++)
            {
                if (ratios[k].Level != ratios[k - 1].Level + 1) continue;
                double step = ratios[k].Ratio / ratios[k - 1].Ratio;
                if (step > worstStep) (worstStep, stepLevel) = (step, ratios[k].Level);
            }
            if (stepLevel > 0)
                rows.Add(("no level more than 10 % easier than the one before", $"largest step {worstStep:F3} (level {stepLevel})", worstStep <= EasierStep));
        }
        var expert = Levels.Select(l => (Level: l, Share: ThreeStarShare("expert", l))).Where(x => !double.IsNaN(x.Share)).ToList();
        if (expert.Count > 0)
        {
            var worst = expert.MinBy(x => x.Share);
            rows.Add(("expert gets three stars on every level", $"lowest {worst.Share:P0} of tries (level {worst.Level})", worst.Share >= 0.95));
        }
        var novice = Levels.Select(l => (Level: l, Share: WinShare("novice", l))).Where(x => !double.IsNaN(x.Share)).ToList();
        var early = novice.Where(x => x.Level <= 10).ToList();
        if (early.Count > 0)
        {
            var worst = early.MinBy(x => x.Share);
            rows.Add(("novice wins the first ten levels", $"lowest {worst.Share:P0} of tries (level {worst.Level})", worst.Share >= NoviceEarlyWinShare));
        }
        var late = novice.Where(x => x.Level >= 50).ToList();
        if (late.Count > 0)
        {
            int won = late.Count(x => x.Share >= 0.5);
            rows.Add(("novice wins fewer than half of the levels from 50 on", $"{won} of {late.Count} levels won in most tries", won * 2 < late.Count));
        }
        var assisted = Outcomes.Where(o => o.Profile == PlayerProfile.NoviceAssist.Name && o.Level >= 50).ToList();
        if (assisted.Count > 0)
        {
            double share = (double)assisted.Count(o => o.Won) / assisted.Count;
            var worst = assisted.GroupBy(o => o.Level).Select(g => (Level: g.Key, Share: (double)g.Count(o => o.Won) / g.Count())).MinBy(x => x.Share);
            rows.Add(("novice with assist wins at least half the tries of levels 50-60", $"{share:P0} of tries (lowest {worst.Share:P0}, level {worst.Level})", share >= 0.5));
        }
        var goals = Levels.Select(Goal).ToList();
        bool rising = goals.Zip(goals.Skip(1)).All(p => p.Second > p.First);
        rows.Add(("the goal keeps rising", rising ? "every level's goal above the one before" : "a level's goal is not above the one before", rising));
        return rows;
    }
}
