using System.Globalization;

namespace PattyRush.Rules.Tests.Ads;

public class VideoCapRulesTests
{
    private static readonly VideoCapLimits Limits = VideoCapLimits.Default;

    private static DateTime At(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    /// <summary>Finish times "HH:mm" on 2026-03-14 ("-1 HH:mm" the day before), repeated as "HH:mm*N".</summary>
    private static List<DateTime> Finishes(string times)
    {
        var list = new List<DateTime>();
        foreach (var item in times.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (time, count) = item.Contains('*') ? (item[..item.IndexOf('*')], int.Parse(item[(item.IndexOf('*') + 1)..])) : (item, 1);
            var day = time.StartsWith('~') ? "2026-03-13 " : "2026-03-14 ";
            for (int i = 0; i < count; i++) list.Add(At(day + time.TrimStart('~')));
        }
        return list;
    }

    [Theory]
    [InlineData("", "10:00", null)]
    [InlineData("09:10 09:20 09:30 09:40", "10:00", null)]                       // four in the hour: one more may come
    [InlineData("09:10 09:20 09:30 09:40 09:50", "10:00", "10:10")]              // the fifth shuts it until the first leaves the hour
    [InlineData("09:10 09:20 09:30 09:40 09:50", "10:10", null)]                 // exactly an hour after the first: open
    [InlineData("09:10 09:20 09:30 09:40 09:50", "10:09", "10:10")]
    [InlineData("09:10 09:20 09:30 09:40 09:50 09:55", "10:00", "10:20")]        // six (a lower limit since): two must leave
    [InlineData("08:59 09:20 09:30 09:40 09:50", "10:00", null)]                 // spread over more than an hour
    [InlineData("01:00*4 03:00*4 05:00*4 07:00*4 09:00*4", "10:30", "2026-03-15 00:00")] // twenty today: shut until midnight
    [InlineData("01:00*4 03:00*4 05:00*4 07:00*3 23:10 23:20 23:30 23:40 23:44", "23:45", "2026-03-15 00:10")] // midnight, then the hour that runs past it
    [InlineData("~10:00*4 ~12:00*4 ~14:00*4 ~16:00*4 ~18:00*4", "10:00", null)] // yesterday's twenty count for nothing today
    [InlineData("~23:30*5", "00:15", "00:30")]                                   // the rolling hour crosses midnight
    public void When_the_videos_open_again(string finishes, string now, string? opens)
    {
        var expected = opens is null ? (DateTime?)null : opens.Length > 5 ? At(opens) : At("2026-03-14 " + opens);
        var n = At("2026-03-14 " + now);
        Assert.Equal(expected, VideoCapRules.OpensAt(VideoCapRules.Keep(Finishes(finishes), n), n, Limits));
        Assert.Equal(expected is not null, VideoCapRules.Capped(VideoCapRules.Keep(Finishes(finishes), n), n, Limits));
    }

    [Fact]
    public void A_clock_set_back_keeps_the_cap_shut_for_an_hour_from_the_new_now()
    {
        // Five watched 11:10 to 11:50, then the clock is set back to 10:00: they count as watched at 10:00.
        var watched = Finishes("11:10 11:20 11:30 11:40 11:50");
        var now = At("2026-03-14 10:00");
        var kept = VideoCapRules.Keep(watched, now);
        Assert.All(kept, t => Assert.Equal(now, t));
        Assert.Equal(At("2026-03-14 11:00"), VideoCapRules.OpensAt(kept, now, Limits));
        // Unkept, they are read the same way.
        Assert.Equal(At("2026-03-14 11:00"), VideoCapRules.OpensAt(watched, now, Limits));
        // And a day set back: yesterday's clock still sees today's twenty as its own.
        var twenty = Finishes("01:00*4 03:00*4 05:00*4 07:00*4 09:00*4");
        var dayBefore = At("2026-03-13 12:00");
        Assert.Equal(At("2026-03-14 00:00"), VideoCapRules.OpensAt(VideoCapRules.Keep(twenty, dayBefore), dayBefore, Limits));
    }

    [Fact]
    public void Keep_drops_what_can_no_longer_count_and_sorts_oldest_first()
    {
        var now = At("2026-03-14 10:00");
        var kept = VideoCapRules.Keep([At("2026-03-14 09:00"), At("2026-03-13 10:00"), At("2026-03-13 10:01"), At("2026-03-14 12:00"), At("2026-03-14 08:00")], now);
        Assert.Equal([At("2026-03-13 10:01"), At("2026-03-14 08:00"), At("2026-03-14 09:00"), now], kept);
    }

    [Theory]
    [InlineData(1, 20, "09:59", "10:59")]
    [InlineData(5, 3, "09:00 09:10 09:20", "2026-03-15 00:00")]  // a day's limit below the hour's
    [InlineData(0, 0, "09:59", "2026-03-15 00:00")]              // limits below one are taken as one
    public void Other_limits(int perHour, int perDay, string finishes, string opens)
    {
        var now = At("2026-03-14 10:00");
        var expected = opens.Length > 5 ? At(opens) : At("2026-03-14 " + opens);
        Assert.Equal(expected, VideoCapRules.OpensAt(Finishes(finishes), now, new VideoCapLimits(perHour, perDay)));
    }
}
