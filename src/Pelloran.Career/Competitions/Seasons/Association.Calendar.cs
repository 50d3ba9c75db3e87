using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// An association's seasons follow the months of its top division.
// One without a top division, such as that of a manager out of work, goes by the calendar of the career's own country.
public sealed partial class Association
{
    public readonly record struct FirstSeasonDetails(string SeasonID, DateTime StartDate);

    public static bool IsSingleYearSeason(int assocID) => SeasonMonths.Of(assocID).IsSingleYear;

    /// <summary>Midnight on the third Saturday of the season's first month.</summary>
    public static DateTime GetSeasonStartDate(int assocID, string seasonID) =>
        SeasonMonths.Of(assocID).StartIn(Season.GetStartYear(seasonID));

    /// <summary>The association's first season in this career; an empty id and no date when it has no top division.</summary>
    public static FirstSeasonDetails GetFirstSeasonDetails(int assocID)
    {
        if (GetTopDivision(assocID) is null)
            return new("", DateTime.MinValue);

        var months = SeasonMonths.Of(assocID);
        return new(months.SeasonID(months.FirstYear), months.StartIn(months.FirstYear));
    }

    /// <summary>The ids from the first season to the one running at the date. A season runs from the 1st of its first month.</summary>
    public static List<string> GetAllSeasonIDsForDate(int assocID, DateTime date)
    {
        var months = SeasonMonths.Of(assocID);
        return [.. Enumerable.Range(months.FirstYear, Math.Max(0, months.YearAt(date) - months.FirstYear + 1)).Select(months.SeasonID)];
    }

    /// <summary>The season running at a date, by default today. Before the first season has begun, it is that season.</summary>
    public static string GetCurrentSeasonID(int assocID, DateTime date = default)
    {
        var months = SeasonMonths.Of(assocID);
        return months.SeasonID(Math.Max(months.FirstYear, months.YearAt(date == DateTime.MinValue ? Game.instance.CurrentDate : date)));
    }

    internal static string GetFirstSeasonID(int assocID)
    {
        var months = SeasonMonths.Of(assocID);
        return months.SeasonID(months.FirstYear);
    }

    /// <summary>The first and last month of an association's seasons. A season is known by the year in which it starts.</summary>
    readonly record struct SeasonMonths(int Start, int End)
    {
        public bool IsSingleYear => Start < End;

        /// <summary>The season that is under way when the career starts; in the close season, the one to come.</summary>
        public int FirstYear
        {
            get
            {
                var careerStart = Game.instance.StartDate;
                var date = careerStart == DateTime.MinValue ? Extensions.FromEpochSeconds(CONST_DEFAULT_START_DATE) : careerStart;
                var underWay = date.Month <= End || (End <= Start && date.Month > Start);
                return underWay ? YearAt(date) : date.Month > Start ? date.Year + 1 : date.Year;
            }
        }

        public static SeasonMonths Of(int assocID)
        {
            if ((GetTopDivision(assocID) ?? GetTopDivision(Game.instance.ManagedCountry)) is { } top)
                return new(top.SeasonOneStart, top.SeasonTwoEnd != 0 ? top.SeasonTwoEnd : top.SeasonOneEnd);

            var (start, end) = LeagueData.ContinentalSeason(CountryData.GetContinent(assocID));
            return new(start, end);
        }

        /// <summary>The latest season to have begun by the date.</summary>
        public int YearAt(DateTime date) => date.Month < Start ? date.Year - 1 : date.Year;

        public string SeasonID(int year) => Season.FormatSeasonID(year, IsSingleYear ? year : year + 1);

        public DateTime StartIn(int year) =>
            Helpers.GetNthDayOfMonth(CONST_FIRST_DAY_OF_SEASON_INDEX, (DayOfWeek)CONST_FIRST_DAY_OF_SEASON_DAY_OF_WEEK, Start, year);
    }
}
