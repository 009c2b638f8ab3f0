namespace PattyRush.Rules;

/// <summary>
/// The pacing of rewarded videos: a finished video counts for the hour after it ends and for its calendar day.
/// Finish times are local times; one later than now (a clock set back) is taken as now, so setting the clock back
/// never reopens the videos, it only makes the ones already watched count from now.
/// </summary>
public static class VideoCapRules
{
    /// <summary>How long a finished video counts toward the rolling hour.</summary>
    public static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    /// <summary>Finish times older than this can no longer count (neither toward the hour nor toward today).</summary>
    public static readonly TimeSpan KeptFor = TimeSpan.FromDays(1);

    /// <summary>
    /// The finish times worth keeping at <paramref name="now"/>, oldest first: each later than now taken as now,
    /// those a day or more before now dropped.
    /// </summary>
    public static List<DateTime> Keep(IEnumerable<DateTime> finishes, DateTime now)
    {
        var kept = new List<DateTime>();
        foreach (var t in finishes)
        {
            var at = t > now ? now : t;
            if (now - at < KeptFor) kept.Add(at);
        }
        kept.Sort();
        return kept;
    }

    /// <summary>
    /// When a rewarded video may next be shown, if no other is finished before: null when one may be shown at
    /// <paramref name="now"/>, else the first moment the limits let one through. <paramref name="finishes"/> is
    /// oldest first, as <see cref="Keep"/> gives it. Allocates nothing (the advert layer asks every frame).
    /// </summary>
    public static DateTime? OpensAt(IReadOnlyList<DateTime> finishes, DateTime now, VideoCapLimits limits)
    {
        var at = now;
        // At most three steps: the day's end, then an hour that runs on past midnight; no step goes back.
        for (int step = 0; step < 4; step++)
        {
            if (BlockedUntil(finishes, at, now, limits) is not { } until) return at == now ? null : at;
            at = until;
        }
        return at;
    }

    /// <summary>Whether a video may be shown at <paramref name="now"/>.</summary>
    public static bool Capped(IReadOnlyList<DateTime> finishes, DateTime now, VideoCapLimits limits) =>
        OpensAt(finishes, now, limits) is not null;

    /// <summary>Until when the videos finished by <paramref name="now"/> hold the cap shut at <paramref name="at"/> (null: open then).</summary>
    private static DateTime? BlockedUntil(IReadOnlyList<DateTime> finishes, DateTime at, DateTime now, VideoCapLimits limits)
    {
        int perHour = Math.Max(1, limits.PerHour), perDay = Math.Max(1, limits.PerDay);
        int inDay = 0, inHour = 0, firstInHour = -1;
        var hourStart = at - Hour;
        for (int i = 0; i < finishes.Count; i++)
        {
            var t = Clamped(finishes[i], now);
            if (t.Date == at.Date) inDay++;
            if (t > hourStart && t <= at)
            {
                if (firstInHour < 0) firstInHour = i;
                inHour++;
            }
        }
        DateTime? until = null;
        if (inDay >= perDay) until = at.Date.AddDays(1);
        if (inHour >= perHour)
        {
            // Open again once enough of the hour's videos have left it: the one that brings the count below the limit.
            var left = Clamped(finishes[firstInHour + (inHour - perHour)], now) + Hour;
            if (until is null || left > until) until = left;
        }
        return until;
    }

    private static DateTime Clamped(DateTime t, DateTime now) => t > now ? now : t;
}
