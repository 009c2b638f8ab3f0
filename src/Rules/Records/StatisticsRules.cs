namespace PattyRush.Rules;

/// <summary>
/// The series the statistics panel draws, as pure functions of the records: the panel only places what
/// these return.
/// </summary>
public static class StatisticsRules
{
    /// <summary>Days the coin chart covers, ending today.</summary>
    public const int CoinDays = 30;
    /// <summary>Levels the speed and accuracy charts cover, the latest last.</summary>
    public const int RecentLevels = 50;

    /// <summary>
    /// Coins earned (levels' meals and tips, and every coin event that paid) and spent (coin events that took)
    /// on each of the <paramref name="days"/> days ending on <paramref name="today"/>, oldest first.
    /// </summary>
    public static DayCoins[] CoinsPerDay(IEnumerable<LevelRecord> levels, IEnumerable<CoinEvent> events, DateTime today, int days = CoinDays)
    {
        var first = today.Date.AddDays(1 - days);
        var earned = new int[days];
        var spent = new int[days];
        int Slot(DateTime date) => (int)Math.Floor((date.Date - first).TotalDays);
        foreach (var level in levels)
        {
            int s = Slot(level.Date);
            if (s >= 0 && s < days) earned[s] = Saturating.Sum([earned[s], level.MealCoins, level.TipCoins]);
        }
        foreach (var e in events)
        {
            int s = Slot(e.Date);
            if (s < 0 || s >= days) continue;
            if (e.Amount >= 0) earned[s] = Saturating.Add(earned[s], e.Amount);
            else spent[s] = Saturating.Subtract(spent[s], e.Amount);
        }
        return Enumerable.Range(0, days).Select(d => new DayCoins(first.AddDays(d), earned[d], spent[d])).ToArray();
    }

    /// <summary>The last <paramref name="count"/> levels and runs that served at least one layer, oldest first.</summary>
    public static List<LevelRecord> Recent(IReadOnlyList<LevelRecord> levels, int count = RecentLevels)
    {
        var recent = new List<LevelRecord>(count);
        for (int i = levels.Count - 1; i >= 0 && recent.Count < count; i--)
            if (levels[i].Layers > 0) recent.Add(levels[i]);
        recent.Reverse();
        return recent;
    }

    /// <summary>Seconds per layer of each of <paramref name="recent"/>.</summary>
    public static double[] SecondsPerLayer(IEnumerable<LevelRecord> recent) => recent.Select(l => l.SecondsPerLayer ?? 0).ToArray();

    /// <summary>Accuracy (0 to 1) of each of <paramref name="recent"/>.</summary>
    public static double[] Accuracy(IEnumerable<LevelRecord> recent) => recent.Select(l => l.Accuracy).ToArray();

    /// <summary>
    /// Where the accuracy chart starts: accuracy sits high, so the chart begins at the tenth below the worst
    /// level (never above 80 %), and its changes show.
    /// </summary>
    public static double AccuracyFloor(IReadOnlyCollection<double> accuracy) =>
        accuracy.Count == 0 ? 0 : Math.Min(Math.Floor(accuracy.Min() * 10) / 10, 0.8);

    /// <summary>The <paramref name="count"/> best Time Attack runs, best first (the earlier of equal scores first).</summary>
    public static List<LevelRecord> BestTimeAttackRuns(IEnumerable<LevelRecord> levels, int count = 3) =>
        levels.Where(l => l.Mode == LevelRecord.TimeAttack).OrderByDescending(l => l.Score).ThenBy(l => l.Date).Take(count).ToList();

    /// <summary>
    /// The won career levels with fewer than three stars, fewest stars first (then by world and level): the
    /// levels worth playing again. <paramref name="won"/> holds (world 1 to 3, level 1 to 60, stars).
    /// </summary>
    public static List<(int World, int Level, int Stars)> FewestStars(IEnumerable<(int World, int Level, int Stars)> won, int count = 5) =>
        won.Where(l => l.Stars is >= 1 and < 3).OrderBy(l => l.Stars).ThenBy(l => l.World).ThenBy(l => l.Level).Take(count).ToList();

    /// <summary>
    /// The career levels (world 1 to 3, level) whose best stars were won only with assist: more stars in an assisted
    /// finish than in any other. Their stars count as any; the statistics mark them.
    /// </summary>
    public static HashSet<(int World, int Level)> StarsWithAssist(IEnumerable<LevelRecord> levels)
    {
        var best = new Dictionary<(int, int), (int Assisted, int Unassisted)>();
        foreach (var l in levels)
        {
            if (l.Mode != LevelRecord.Career || l.Stars < 1) continue;
            var key = (l.World, l.Level);
            var (assisted, unassisted) = best.GetValueOrDefault(key);
            best[key] = l.Assist ? (Math.Max(assisted, l.Stars), unassisted) : (assisted, Math.Max(unassisted, l.Stars));
        }
        return best.Where(b => b.Value.Assisted > b.Value.Unassisted).Select(b => b.Key).ToHashSet();
    }

    /// <summary>The levels' stars from the three worlds' progress entries (index = level - 1), as <see cref="FewestStars"/> takes them.</summary>
    public static IEnumerable<(int World, int Level, int Stars)> WonLevels(IReadOnlyList<IReadOnlyList<string>> worlds)
    {
        for (int w = 0; w < worlds.Count; w++)
            for (int i = 0; i < worlds[w].Count; i++)
                if (ProgressRecord.ReadEntry(worlds[w][i]) is int stars && stars > 0) yield return (w + 1, i + 1, stars);
    }
}
