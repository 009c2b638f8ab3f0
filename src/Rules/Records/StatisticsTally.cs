namespace PattyRush.Rules;

/// <summary>
/// The running summary the statistics panel draws from: each new record is added once, in the order it was
/// recorded, and the panel reads its series without going over the history again. Each read gives what
/// <see cref="StatisticsRules"/> gives for the whole history (the coins of each day, the last levels that
/// served, the best Time Attack runs, the stars won only with assist).
/// </summary>
public sealed class StatisticsTally
{
    // Each day's coins from levels, summed level by level as the whole-history sum does, and the coin events'
    // earnings and spendings of the day (each added one at a time, so a long sum clamped once equals them).
    private readonly Dictionary<DateTime, (int Levels, long Earned, long Spent)> _days = [];
    private readonly Queue<LevelRecord> _recent = new(StatisticsRules.RecentLevels + 1);
    private readonly List<LevelRecord> _bestRuns = new(BestRunsKept + 1);
    private readonly Dictionary<(int, int), (int Assisted, int Unassisted)> _bestStars = [];

    /// <summary>The Time Attack runs the summary keeps, best first.</summary>
    public const int BestRunsKept = 3;

    /// <summary>Levels and coin events added so far.</summary>
    public int LevelCount { get; private set; }
    public int CoinEventCount { get; private set; }

    public void Add(LevelRecord level)
    {
        LevelCount++;
        var day = level.Date.Date;
        var d = _days.GetValueOrDefault(day);
        _days[day] = d with { Levels = Saturating.Sum([d.Levels, level.MealCoins, level.TipCoins]) };
        if (level.Layers > 0)
        {
            _recent.Enqueue(level);
            if (_recent.Count > StatisticsRules.RecentLevels) _recent.Dequeue();
        }
        if (level.Mode == LevelRecord.TimeAttack) AddRun(level);
        if (level.Mode == LevelRecord.Career && level.Stars >= 1)
        {
            var key = (level.World, level.Level);
            var (assisted, unassisted) = _bestStars.GetValueOrDefault(key);
            _bestStars[key] = level.Assist ? (Math.Max(assisted, level.Stars), unassisted) : (assisted, Math.Max(unassisted, level.Stars));
        }
    }

    /// <summary>A run goes after every kept run that scored more, or as much on an earlier or equal date.</summary>
    private void AddRun(LevelRecord run)
    {
        int at = _bestRuns.FindIndex(r => r.Score < run.Score || (r.Score == run.Score && r.Date > run.Date));
        if (at < 0) at = _bestRuns.Count;
        if (at >= BestRunsKept) return;
        _bestRuns.Insert(at, run);
        if (_bestRuns.Count > BestRunsKept) _bestRuns.RemoveAt(BestRunsKept);
    }

    public void Add(CoinEvent e)
    {
        CoinEventCount++;
        var day = e.Date.Date;
        var d = _days.GetValueOrDefault(day);
        _days[day] = e.Amount >= 0 ? d with { Earned = d.Earned + e.Amount } : d with { Spent = d.Spent - (long)e.Amount };
    }

    /// <summary>As <see cref="StatisticsRules.CoinsPerDay"/> over everything added.</summary>
    public DayCoins[] CoinsPerDay(DateTime today, int days = StatisticsRules.CoinDays)
    {
        var first = today.Date.AddDays(1 - days);
        var result = new DayCoins[days];
        for (int i = 0; i < days; i++)
        {
            var day = first.AddDays(i);
            var d = _days.GetValueOrDefault(day);
            result[i] = new DayCoins(day, Clamp(d.Levels + d.Earned), Clamp(d.Spent));
        }
        return result;
    }

    private static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    /// <summary>As <see cref="StatisticsRules.Recent"/> over everything added (at most <see cref="StatisticsRules.RecentLevels"/>).</summary>
    public List<LevelRecord> Recent(int count = StatisticsRules.RecentLevels) => [.. _recent.Skip(Math.Max(0, _recent.Count - count))];

    /// <summary>As <see cref="StatisticsRules.BestTimeAttackRuns"/> over everything added (at most <see cref="BestRunsKept"/>).</summary>
    public List<LevelRecord> BestTimeAttackRuns(int count = BestRunsKept) => [.. _bestRuns.Take(count)];

    /// <summary>As <see cref="StatisticsRules.StarsWithAssist"/> over everything added.</summary>
    public HashSet<(int World, int Level)> StarsWithAssist() =>
        _bestStars.Where(b => b.Value.Assisted > b.Value.Unassisted).Select(b => b.Key).ToHashSet();
}
