using System.Globalization;

namespace Pelloran.Career;

public static partial class Helpers
{
    /// <summary>The keys of month and day names are the English names after this prefix.</summary>
    const string DateKey = "string-date-";

    const int May = 5;

    static DateTimeFormatInfo EnglishNames => DateTimeFormatInfo.InvariantInfo;

    /// <summary>
    /// May's short name is its full name, as in English. Its key of its own is there for Russian, whose date after a day number needs
    /// the genitive: "5 мая 2019", never "5 май 2019".
    /// </summary>
    public static string GetShortMonthName(int month) =>
        month == May ? Translation.GetText("date-May-short")
        : month is >= 1 and <= 12 ? Translation.GetText(DateKey + EnglishNames.GetAbbreviatedMonthName(month))
        : "";

    public static string GetFullMonthName(int month) =>
        month is >= 1 and <= 12 ? Translation.GetText(DateKey + EnglishNames.GetMonthName(month)) : "";

    public static string GetFullMonthName(DateTime date) => GetFullMonthName(date.Month);

    public static string GetLongDayName(DayOfWeek day) =>
        Enum.IsDefined(day) ? Translation.GetText(DateKey + EnglishNames.GetDayName(day)) : "";

    public static string GetShortDayName(DateTime date) => GetShortDayNameByDay((int)date.DayOfWeek);

    /// <summary>Day 0 is Sunday.</summary>
    public static string GetShortDayNameByDay(int day) =>
        Enum.IsDefined((DayOfWeek)day) ? Translation.GetText(DateKey + EnglishNames.GetAbbreviatedDayName((DayOfWeek)day)) : "";

    /// <summary>Such as "5 Jul 2019": the day, the short month name and the year, in that order but where a language reads its
    /// dates year first ("2019年7月5日").</summary>
    public static string GetCurrentDateString(DateTime date) => Translation.GetText(
        "date-day-month-year", ("Day", date.Day), ("Month", GetShortMonthName(date.Month)), ("Year", date.Year.ToString("D4", CultureInfo.InvariantCulture)));

    /// <summary>
    /// Such as "Jul 2019": the language's short month name, a space and the four-digit year, in every language. May standing alone
    /// is named as in full, which only Russian tells apart from its May after a day number: "май 2019".
    /// </summary>
    public static string GetShortMonthAndYear(DateTime date) =>
        $"{(date.Month == May ? GetFullMonthName(May) : GetShortMonthName(date.Month))} {date.Year.ToString("D4", CultureInfo.InvariantCulture)}";

    /// <summary>A date with its short day name, in the order of the language: "Sat 20 Jul 2019", "2019年7月20日(土)".</summary>
    public static string WithWeekday(DateTime date, string dateText) => Translation.GetText(
        "date-weekday-and-date", ("Weekday", date.ToString("ddd", CultureInfo.GetCultureInfo(GetLocale()))), ("Date", dateText));

    public static string GetLocale() =>
        Translation.CustomerLang == Translation.English ? "en-GB" : Translation.CustomerLang.Replace('_', '-');

    // Each language gives its own patterns (custom date and time format strings: d, dd, ddd, MMM, yy, yyyy, HH, mm, with any
    // other text between quotes), which its culture fills with the names of its months and days and its date separator, "/"
    // standing for that separator. The short dates are "dd MMM yyyy", "dd/MM/yyyy" in a language written from right to left,
    // and "dd/MM/yy" in every language but those that read their dates year first, where "05/07/19" would be taken for 2005.

    /// <summary>Such as "05 Jul 2019".</summary>
    public static string FormatShortDateForVersion(DateTime date) => FormatInLocale(date, Translation.GetText("date-pattern-day-month-year"));

    /// <summary>Such as "05/07/19".</summary>
    public static string FormatShorterDateForVersion(DateTime date) => FormatInLocale(date, Translation.GetText("date-pattern-numeric"));

    /// <summary>Such as "05/07/2019".</summary>
    public static string FormatNumericDate(DateTime date) => FormatInLocale(date, Translation.GetText("date-pattern-numeric-full"));

    /// <summary>Such as "Sat 15:00".</summary>
    public static string FormatDayAndTime(DateTime date) => FormatInLocale(date, Translation.GetText("date-pattern-day-time"));

    /// <summary>The span in years, or in months while it rounds to one year or less.</summary>
    public static string GetTimeRemaining(DateTime currentDate, DateTime endDate)
    {
        var days = (float)(endDate - currentDate).TotalDays;
        var years = (int)MathF.Round(days / 365);
        var months = (int)MathF.Round(days / 30);
        return years > 1
            ? Translation.GetCountText("num-years", years, ("Number", years))
            : Translation.GetCountText("num-months", months, ("months", months));
    }

    static string FormatInLocale(DateTime date, string pattern) => date.ToString(pattern, CultureInfo.GetCultureInfo(GetLocale()));
}
