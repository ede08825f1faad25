/*
 * Checks the weekly calendar that the ranking runs on, with fixed dates rather than the clock. A
 * week starts at Sunday 00:00 and is identified by that Sunday, so Id and Start must agree on
 * whether two moments belong together. The other tests compare this naming with the calendar's
 * week numbers, then cover the countdown text, the hours since Sunday and the text form of a
 * moment.
 */
using System.Globalization;
using KestTienLenPoker;

namespace Game.Tests.Core.State;

/// <summary>The ranking's calendar: which moments share a week, and the countdown to Sunday.</summary>
public class RankingWeekTests
{
    /// <summary>
    /// The first row is one second apart yet splits, because Sunday 8 March 2026 opens a new week;
    /// the third spans a whole week less one second and stays together.
    /// </summary>
    public static TheoryData<string, DateTime, DateTime, bool> Weeks => new()
    {
        { "Saturday night to Sunday midnight", new(2026, 3, 7, 23, 59, 59), new(2026, 3, 8, 0, 0, 0), false },
        { "31 December to 1 January in mid-week", new(2024, 12, 31, 12, 0, 0), new(2025, 1, 1, 12, 0, 0), true },
        { "Sunday midnight to Saturday night", new(2026, 3, 8, 0, 0, 0), new(2026, 3, 14, 23, 59, 59), true },
        { "the next day of one week", new(2026, 3, 9, 8, 0, 0), new(2026, 3, 10, 8, 0, 0), true },
        { "a year apart", new(2025, 3, 5, 10, 0, 0), new(2026, 3, 4, 10, 0, 0), false },
    };

    [Theory]
    [MemberData(nameof(Weeks))]
    public void TwoMomentsShareAWeekExactlyWhenTheyFollowTheSameSunday(string what, DateTime a, DateTime b, bool same)
    {
        // The text only labels the row in the test results, so it is discarded.
        _ = what;
        Assert.Equal(same, RankingWeek.Id(a) == RankingWeek.Id(b));
        Assert.Equal(same, RankingWeek.Start(a) == RankingWeek.Start(b));
    }

    [Fact]
    public void WeekNumbersWouldHaveSplitOneWeekAndJoinedTwoYearsWhichTheSundayNameDoesNot()
    {
        // Why the week is named by its Sunday: the calendar's week numbers change on a Wednesday 1 January and
        // repeat a year later.
        var calendar = CultureInfo.InvariantCulture.Calendar;
        // Under this rule 31 December 2024 falls in week 53 and 1 January 2025 in week 1, though
        // both follow Sunday 29 December.
        int Number(DateTime d) => calendar.GetWeekOfYear(d, CalendarWeekRule.FirstFourDayWeek, DayOfWeek.Sunday);
        Assert.NotEqual(Number(new DateTime(2024, 12, 31)), Number(new DateTime(2025, 1, 1)));
        var now = new DateTime(2026, 3, 4);
        // The match is 371 days back: 4 March 2026 is in week 9, 5 March 2025 in week 10 and 26
        // February 2025 in week 9.
        var yearBefore = new[] { now.AddDays(-364), now.AddDays(-371) }.First(d => Number(d) == Number(now));
        Assert.NotEqual(RankingWeek.Id(yearBefore), RankingWeek.Id(now));
        Assert.Equal(RankingWeek.Id(new DateTime(2024, 12, 31)), RankingWeek.Id(new DateTime(2025, 1, 1)));
    }

    /// <summary>
    /// Minutes are dropped, so half an hour left reads as zero hours, and Sunday midnight itself
    /// counts the full seven days to the next one.
    /// </summary>
    [Theory]
    [InlineData("2026-03-07 23:30", "0d 00h")]
    [InlineData("2026-03-08 00:00", "7d 00h")]
    [InlineData("2026-03-05 18:55", "2d 05h")]
    [InlineData("2026-03-09 12:00", "5d 12h")]
    public void TheCountdownReadsTheTimeLeftToSunday(string now, string text) =>
        Assert.Equal(text, RankingWeek.Countdown(DateTime.Parse(now, CultureInfo.InvariantCulture)));

    [Fact]
    public void HoursIntoTheWeekCountFromSundayMidnight()
    {
        // Saturday 23:00 is six full days and 23 hours in: 6 * 24 + 23 = 167.
        Assert.Equal(167.0, RankingWeek.HoursIntoWeek(new DateTime(2026, 3, 7, 23, 0, 0)), 6);
        Assert.Equal(2.0, RankingWeek.HoursIntoWeek(new DateTime(2026, 3, 8, 2, 0, 0)), 6);
        // The text must keep the seconds, or the moment read back would differ from the one
        // written.
        Assert.True(RankingWeek.TryReadMoment(RankingWeek.Moment(new DateTime(2026, 3, 8, 2, 30, 15)), out var back));
        Assert.Equal(new DateTime(2026, 3, 8, 2, 30, 15), back);
        Assert.False(RankingWeek.TryReadMoment("not a time", out _));
    }
}
