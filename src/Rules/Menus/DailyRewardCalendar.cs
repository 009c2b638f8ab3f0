namespace PattyRush.Rules;

/// <summary>How a visit stands to the last pause or quit, for the daily reward.</summary>
public enum RewardVisit
{
    /// <summary>The same calendar day (or a clock set back): nothing is awarded.</summary>
    SameDay,
    /// <summary>The calendar day after: the reward day advances.</summary>
    NextDay,
    /// <summary>A day or more was missed: the reward days start again at day 1.</summary>
    Missed,
}

/// <summary>What the main scene shows of the daily reward at a visit.</summary>
public enum RewardOutcome
{
    /// <summary>No panel: the same day as the last visit, or today's reward was paid.</summary>
    Nothing,
    /// <summary>A new reward day is awarded and the panel shows it.</summary>
    Awarded,
    /// <summary>Today's reward was awarded but never collected: the panel shows it again.</summary>
    OfferedAgain,
}

/// <summary>The outcome of a visit and the reward day it shows (or keeps).</summary>
public readonly record struct RewardDecision(RewardOutcome Outcome, int Day);

/// <summary>The daily reward's calendar: which visit today is, and which reward day it brings.</summary>
public static class DailyRewardCalendar
{
    /// <summary>Reward days run 1 to 6, then start again.</summary>
    public const int Days = 6;

    /// <summary>
    /// The visit on <paramref name="today"/> after the last pause or quit on <paramref name="last"/>, by
    /// calendar day: the day after is the next day, also from 28 February to 1 March in a leap year;
    /// a later day is a missed one; the same day, or an earlier one (a clock set back), is the same day.
    /// </summary>
    public static RewardVisit Classify(DateTime today, DateTime last)
    {
        var day = today.Date;
        var lastDay = last.Date;
        if (day <= lastDay) return RewardVisit.SameDay;
        if (day == lastDay.AddDays(1)) return RewardVisit.NextDay;
        bool leapGrace = DateTime.IsLeapYear(lastDay.Year) && lastDay.Month == 2 && lastDay.Day == 28 && day == new DateTime(lastDay.Year, 3, 1);
        return leapGrace ? RewardVisit.NextDay : RewardVisit.Missed;
    }

    /// <summary>
    /// What a visit on <paramref name="today"/> brings. The day is compared with the later of the last
    /// pause or quit (<paramref name="lastQuit"/>) and the last day awarded (<paramref name="awarded"/>,
    /// null when none), so a session that runs past midnight keeps its streak and a clock set back to a
    /// day before the last award pays nothing (the streak kept). A day awarded but not yet paid
    /// (<paramref name="paid"/> is another day) is offered again the same day with the same reward day.
    /// </summary>
    public static RewardDecision Decide(DateTime today, DateTime lastQuit, DateTime? awarded, DateTime? paid, int levelReward)
    {
        var day = today.Date;
        if (awarded?.Date == day)
            return paid?.Date != day && levelReward is >= 1 and <= Days
                ? new RewardDecision(RewardOutcome.OfferedAgain, levelReward)
                : new RewardDecision(RewardOutcome.Nothing, levelReward);
        var since = awarded is { } a && a.Date > lastQuit.Date ? a : lastQuit;
        var visit = Classify(day, since);
        return visit == RewardVisit.SameDay
            ? new RewardDecision(RewardOutcome.Nothing, levelReward)
            : new RewardDecision(RewardOutcome.Awarded, NextRewardDay(levelReward, visit));
    }

    /// <summary>The reward day after <paramref name="levelReward"/> (0 none yet, 1 to 6) for a visit that awards one.</summary>
    public static int NextRewardDay(int levelReward, RewardVisit visit) =>
        visit == RewardVisit.NextDay && levelReward <= Days - 1 ? Math.Max(levelReward, 0) + 1 : 1;
}
