namespace PattyRush.Rules.Tests.Menus;

/// <summary>The daily reward's calendar: which visit is the next day, and which reward day a visit brings.</summary>
public sealed class DailyRewardCalendarTests
{
    [Theory]
    [InlineData("2026-03-14", "2026-03-15", RewardVisit.NextDay)]
    [InlineData("2026-03-14", "2026-03-17", RewardVisit.Missed)]
    [InlineData("2026-03-14", "2026-03-14", RewardVisit.SameDay)]
    [InlineData("2026-01-31", "2026-02-01", RewardVisit.NextDay)]
    [InlineData("2026-04-30", "2026-05-01", RewardVisit.NextDay)]
    [InlineData("2026-02-28", "2026-03-01", RewardVisit.NextDay)]
    [InlineData("2028-02-28", "2028-03-01", RewardVisit.NextDay)]
    [InlineData("2028-02-29", "2028-03-01", RewardVisit.NextDay)]
    [InlineData("2026-02-27", "2026-03-01", RewardVisit.Missed)]
    [InlineData("2026-12-31", "2027-01-01", RewardVisit.NextDay)]
    [InlineData("2026-12-30", "2027-01-02", RewardVisit.Missed)]
    // Not the day after, though the day numbers alone would say so.
    [InlineData("2026-03-31", "2026-05-01", RewardVisit.Missed)]
    [InlineData("2026-01-31", "2028-01-01", RewardVisit.Missed)]
    [InlineData("2026-03-14", "2027-03-15", RewardVisit.Missed)]
    // A clock set back is the same day.
    [InlineData("2026-03-14", "2026-03-10", RewardVisit.SameDay)]
    public void The_next_day_is_the_calendar_day_after_the_last_pause_or_quit(string last, string today, RewardVisit visit) =>
        Assert.Equal(visit, DailyRewardCalendar.Classify(DateTime.Parse(today), DateTime.Parse(last)));

    [Theory]
    [InlineData(0, RewardVisit.NextDay, 1)]
    [InlineData(3, RewardVisit.NextDay, 4)]
    [InlineData(5, RewardVisit.NextDay, 6)]
    [InlineData(6, RewardVisit.NextDay, 1)]
    [InlineData(4, RewardVisit.Missed, 1)]
    public void Reward_days_run_one_to_six_and_start_again_after_a_missed_day(int before, RewardVisit visit, int after) =>
        Assert.Equal(after, DailyRewardCalendar.NextRewardDay(before, visit));

    [Theory]
    // A session that ran past midnight: the last quit is two days back, the award was yesterday.
    [InlineData("2026-03-16", "2026-03-14", "2026-03-15", "2026-03-15", 3, RewardOutcome.Awarded, 4)]
    // A clock set back below the last award: nothing, the streak kept; and after a quit on that earlier day too.
    [InlineData("2026-03-12", "2026-03-15", "2026-03-15", "2026-03-15", 3, RewardOutcome.Nothing, 3)]
    [InlineData("2026-03-11", "2026-03-10", "2026-03-15", "2026-03-15", 3, RewardOutcome.Nothing, 3)]
    // A day awarded and not paid is offered again that day, the same day number; once paid, nothing.
    [InlineData("2026-03-15", "2026-03-14", "2026-03-15", null, 4, RewardOutcome.OfferedAgain, 4)]
    [InlineData("2026-03-15", "2026-03-14", "2026-03-15", "2026-03-14", 4, RewardOutcome.OfferedAgain, 4)]
    [InlineData("2026-03-15", "2026-03-14", "2026-03-15", "2026-03-15", 4, RewardOutcome.Nothing, 4)]
    // An unpaid day is not carried to the next day: that day is awarded in its turn.
    [InlineData("2026-03-16", "2026-03-15", "2026-03-15", "2026-03-14", 4, RewardOutcome.Awarded, 5)]
    // No award kept yet: the last quit alone decides.
    [InlineData("2026-03-15", "2026-03-14", null, null, 0, RewardOutcome.Awarded, 1)]
    [InlineData("2026-03-17", "2026-03-14", null, null, 2, RewardOutcome.Awarded, 1)]
    [InlineData("2026-03-14", "2026-03-14", null, null, 2, RewardOutcome.Nothing, 2)]
    public void A_visit_counts_from_the_later_of_the_last_quit_and_the_last_award_and_offers_an_unpaid_day_again(
        string today, string lastQuit, string? awarded, string? paid, int levelReward, RewardOutcome outcome, int day) =>
        Assert.Equal(new RewardDecision(outcome, day), DailyRewardCalendar.Decide(DateTime.Parse(today), DateTime.Parse(lastQuit),
            awarded is null ? null : DateTime.Parse(awarded), paid is null ? null : DateTime.Parse(paid), levelReward));
}
