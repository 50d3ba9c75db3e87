using System.Globalization;

namespace Pelloran.Career;

public static partial class Extensions
{
    static readonly GregorianCalendar Gregorian = new();

    /// <summary>Weeks start on Sunday, and week 1 holds 1 January.</summary>
    public static int GetWeekOfYear(this DateTime time) => Gregorian.GetWeekOfYear(time, CalendarWeekRule.FirstDay, DayOfWeek.Sunday);

    /// <summary>The week number of the calendar of the player's language, with its own first day of the week and rule for week 1.</summary>
    public static int GetWeekOfYearInPlayersCalendar(this DateTime time)
    {
        var format = PlayersCulture.DateTimeFormat;
        return format.Calendar.GetWeekOfYear(time, format.CalendarWeekRule, format.FirstDayOfWeek);
    }

    public static int GetWeekOfMonth(this DateTime time) => time.GetWeekOfYear() - Helpers.GetFirstOfMonthDate(time).GetWeekOfYear() + 1;

    /// <summary>Seconds since 1970 for use in a seed. It wraps around in 2038, so compare and store <see cref="GetEpochSecondsLong"/>.</summary>
    public static int GetEpochSeconds(this DateTime date) => unchecked((int)date.GetEpochSecondsLong());

    public static long GetEpochSecondsLong(this DateTime date) => (date.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;

    public static DateTime FromEpochSeconds(long epochSeconds) => DateTime.UnixEpoch.AddSeconds(epochSeconds);

    /// <summary>The calendar months from the month of <paramref name="start"/> to this date's; the days do not count.</summary>
    public static int CalendarMonthsSince(this DateTime date, DateTime start) => (date.Year - start.Year) * 12 + date.Month - start.Month;

    public static DateTime Floor(this DateTime date, TimeSpan span) => new(date.Ticks / span.Ticks * span.Ticks);

    public static DateTime Ceil(this DateTime date, TimeSpan span) => date.AddTicks(span.Ticks - 1).Floor(span);

    public static DateTime Round(this DateTime date, TimeSpan span) => date.AddTicks(span.Ticks / 2 + 1).Floor(span);
}

public static partial class Helpers
{
    const int DaysPerWeek = 7;

    public static DateTime TruncateDate(DateTime date) => date.Date;

    public static DateTime GetFirstOfMonthDate(DateTime date) => new(date.Year, date.Month, 1);

    public static DateTime UnixTimeStampToDateTime(long timestamp) => Extensions.FromEpochSeconds(timestamp).ToLocalTime();

    /// <summary>
    /// The <paramref name="index"/>-th such weekday of a month, or <see cref="DateTime.MinValue"/> when there is no fifth.
    /// Month 13 is next January; a month or year of 0 is the device's.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The month is outside 0 to 13.</exception>
    public static DateTime GetNthDayOfMonth(int index, DayOfWeek day, int month, int year)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(month);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(month, 13);
        var first = new DateTime(year == 0 ? DeviceNow.Year : year, 1, 1).AddMonths((month == 0 ? DeviceNow.Month : month) - 1);
        var weeks = index is >= 2 and <= 5 ? index - 1 : 0;
        var date = OnOrAfter(first, day).AddDays(DaysPerWeek * weeks);
        return date.Month == first.Month ? date : DateTime.MinValue;
    }

    /// <summary>The kick-off of a numbered week of an association's season. Week 1 is three weeks after the season's start.</summary>
    public static DateTime GetDateFromWeekNum(int weekendNum, int assocID, bool useMidweek = false, DayOfWeek dayOfWeek = DayOfWeek.Wednesday) =>
        GetDateFromWeekNum(weekendNum, Association.GetSeasonStartDate(assocID, Game.instance.g_season.SeasonID), useMidweek, dayOfWeek);

    internal static DateTime GetDateFromWeekNum(int weekendNum, DateTime seasonStart, bool useMidweek, DayOfWeek dayOfWeek)
    {
        var firstWeek = seasonStart.AddDays(3 * DaysPerWeek).AddHours(15);
        if (useMidweek)
            firstWeek = OnOrAfter(firstWeek.Date.AddDays(1), dayOfWeek).AddHours(20);

        return firstWeek.AddDays(DaysPerWeek * (weekendNum - 1));
    }

    static DateTimeOffset DeviceNow => Game.instance.Ports.Clock.GetLocalNow();

    internal static DateTime OnOrAfter(DateTime date, DayOfWeek day) => date.AddDays((day - date.DayOfWeek + DaysPerWeek) % DaysPerWeek);

    internal static DateTime OnOrBefore(DateTime date, DayOfWeek day) =>
        date.AddDays(-((date.DayOfWeek - day + DaysPerWeek) % DaysPerWeek));
}
