using System.Globalization;

namespace KestTienLenPoker;

/// <summary>
/// The calendar of the weekly ranking. A week runs from Sunday 00:00 to Saturday 24:00 on the local clock and is
/// named by the day number of its Sunday (days since 1 January of year 1), so the same week keeps one name across
/// the turn of a year and two weeks a year apart never share one.
/// </summary>
public static class RankingWeek
{
    /// <summary>00:00 of the last Sunday (today when it is Sunday).</summary>
    public static DateTime Start(DateTime now) => now.Date.AddDays(-(int)now.DayOfWeek);

    /// <summary>The week's name: the day number of its Sunday.</summary>
    public static int Id(DateTime now) => (int)(Start(now).Ticks / TimeSpan.TicksPerDay);

    /// <summary>Hours, with their fraction, from the start of the week to <paramref name="now"/>.</summary>
    public static double HoursIntoWeek(DateTime now) => (now - Start(now)).TotalHours;

    /// <summary>
    /// The time left until the next Sunday 00:00 as "{days}d {hours}h" with two-digit hours: 2 days and 5 hours
    /// read "2d 05h"; on Sunday itself the next Sunday is a week away.
    /// </summary>
    public static string Countdown(DateTime now)
    {
        int days = (7 - (int)now.DayOfWeek) % 7;
        if (days == 0) days = 7;
        var span = now.Date.AddDays(days) - now;
        return string.Format(CultureInfo.InvariantCulture, "{0:0}d {1:00}h", span.Days, span.Hours);
    }

    /// <summary>A day as "MM/dd/yyyy".</summary>
    public static string Day(DateTime when) => when.ToString("MM/dd/yyyy", CultureInfo.InvariantCulture);

    /// <summary>A moment as the invariant culture's general date-and-time text.</summary>
    public static string Moment(DateTime when) => when.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads a moment written by <see cref="Moment"/>; false when the text is not one.</summary>
    public static bool TryReadMoment(string? text, out DateTime when) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out when);
}
