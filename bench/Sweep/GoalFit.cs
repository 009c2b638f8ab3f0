using System.Text.RegularExpressions;
using PattyRush.Simulation;

/// <summary>
/// Works out the career goals from a sweep: the careful player's score on a level is fitted as a straight line
/// over each stretch of levels with the same number of customer kinds (a new kind raises the tips, so the
/// score steps there), and the goal is that score divided by a target score-over-goal that falls evenly from
/// <see cref="FirstRatio"/> at level 1 to <see cref="LastRatio"/> at level 60. Each goal is then kept below the
/// careful player's <see cref="LowShare"/> percentile score, over the stretch (against its line) and at the level
/// itself (a level that plays below its stretch's line, as the hardest last levels do, keeps its wins). Last,
/// each goal is kept below the one after it: the goals keep rising, and none rises past its level's scores
/// (the scores fall within a stretch as its burgers grow, so rising goals are made by lowering the ones before).
/// A level's score does not depend on its goal, so one sweep is enough to fit the goals.
/// </summary>
internal static class GoalFit
{
    public const double FirstRatio = 2.0, LastRatio = 1.18;

    /// <summary>The share of the careful player's tries (over a stretch, and of each level) that may score below the goal.</summary>
    public const double LowShare = 0.15;

    // The first level of each stretch with the same number of customer kinds.
    private static readonly int[] KindSteps = [1, 5, 15, 25, 35, 45, 61];

    public static int[] Goals(IReadOnlyList<LevelOutcome> outcomes, int levels = 60)
    {
        var careful = outcomes.Where(o => o.Profile == "careful").ToList();
        var goals = new int[levels];
        for (int s = 0; s + 1 < KindSteps.Length; s++)
        {
            int from = KindSteps[s], to = Math.Min(KindSteps[s + 1] - 1, levels);
            var stretch = careful.Where(o => o.Level >= from && o.Level <= to).ToList();
            var (a, b) = Line(stretch.Select(o => ((double)o.Level, (double)o.Score)).ToList());
            // How far below the line the low tries lie, over the stretch.
            double low = stretch.Count == 0 ? 1 : Percentile(stretch.Select(o => o.Score / (a + b * o.Level)).ToList(), LowShare);
            for (int level = from; level <= to; level++)
            {
                double score = a + b * level;
                double ratio = FirstRatio + (LastRatio - FirstRatio) * (level - 1) / (levels - 1);
                var own = careful.Where(o => o.Level == level).Select(o => (double)o.Score).ToList();
                double ownLow = own.Count == 0 ? double.MaxValue : Percentile(own, LowShare);
                goals[level - 1] = (int)Math.Floor(Math.Min(Math.Min(score / ratio, score * low), ownLow));
            }
        }
        for (int k = levels - 2; k >= 0; k--) goals[k] = Math.Min(goals[k], goals[k + 1] - 1);
        return goals;
    }

    /// <summary>Writes <paramref name="goals"/> into the level table's text, leaving everything else as it is.</summary>
    public static string Apply(string levelsXml, int[] goals)
    {
        int replaced = 0;
        string result = Regex.Replace(levelsXml, @"(<level number=""(\d+)"">\s*<goal>)\s*-?\d+\s*(</goal>)", m =>
        {
            int level = int.Parse(m.Groups[2].Value);
            if (level < 1 || level > goals.Length) return m.Value;
            replaced++;
            return m.Groups[1].Value + goals[level - 1] + m.Groups[3].Value;
        });
        if (replaced != goals.Length) throw new InvalidOperationException($"the level table has {replaced} goals to replace, the fit {goals.Length}");
        return result;
    }

    private static (double A, double B) Line(List<(double X, double Y)> points)
    {
        if (points.Count == 0) return (0, 0);
        double mx = points.Average(p => p.X), my = points.Average(p => p.Y);
        double sxx = points.Sum(p => (p.X - mx) * (p.X - mx));
        double b = sxx == 0 ? 0 : points.Sum(p => (p.X - mx) * (p.Y - my)) / sxx;
        return (my - b * mx, b);
    }

    private static double Percentile(List<double> values, double share)
    {
        values.Sort();
        return values[(int)Math.Floor(share * (values.Count - 1))];
    }
}
