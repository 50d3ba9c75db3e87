using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>The dates of a league's turns: Saturday afternoons and Wednesday evenings.</summary>
/// <param name="Turns">One date for each turn.</param>
/// <param name="End">The date from which the play-offs are counted.</param>
sealed record LeagueCalendar(IReadOnlyList<DateTime> Turns, DateTime End)
{
    const int Week = 7;
    const int LongestBreakWeeks = 8;

    /// <summary>Follows a list of weeks. Turns beyond the list take the weekends after it.</summary>
    public static LeagueCalendar FromWeeks(IReadOnlyList<League.LeagueWeekNumInfo> weeks, int numTurns, DateTime seasonStart)
    {
        var spare = Enumerable.Range(weeks[^1].WeekNum + 1, numTurns)
            .Select(week => new League.LeagueWeekNumInfo(WeekNumType.Weekend, week));
        List<DateTime> turns = [.. weeks.Concat(spare).Take(numTurns).Select(week => DateOf(week, seasonStart))];
        return new(turns, turns[^1]);
    }

    /// <summary>Plays week after week around the cup's Saturdays and the winter break; a long season adds midweek turns late on.</summary>
    public static LeagueCalendar WorkedOut(LeagueData league, int numTurns, DateTime seasonStart)
    {
        var cupDays = MainCupDays(league.AssociationID);
        var breakWeeks = Math.Min(league.SeasonOneBreakLength, LongestBreakWeeks);
        var weeksWithFriendlies = numTurns + CONST_NUM_PRE_SEASON_FRIENDLIES;
        var congestion = (weeksWithFriendlies + breakWeeks) switch { < 41 => 1, < 47 => 2, _ => 3 };

        List<DateTime> turns = [];
        var date = DateOf(new(WeekNumType.Weekend, 1), seasonStart);
        for (var turn = 0; turn < numTurns; turn++)
        {
            while (cupDays.Contains(date.Date))
                date = date.AddDays(Week);
            turns.Add(date);

            if (breakWeeks > 0 && date.GetWeekOfYearInPlayersCalendar() == league.SeasonOneBreak)
                (date, breakWeeks) = (date.AddDays(Week * breakWeeks), 0);

            // The last turn is at a weekend, and so is the date from which the play-offs count.
            var midweekAllowed = league.Division != 0
                && turn + CONST_NUM_PRE_SEASON_FRIENDLIES > weeksWithFriendlies / congestion
                && turn < numTurns - 2;
            date = Following(date, midweekAllowed, twiceAMonth: congestion == 3 && league.Division != 1);
        }

        return new(turns, date);
    }

    /// <summary>Midweek turns take the first Wednesday of a month, and in the busiest leagues the fourth too.</summary>
    static DateTime Following(DateTime date, bool midweekAllowed, bool twiceAMonth)
    {
        if (date.DayOfWeek == DayOfWeek.Wednesday)
            return date.Date.AddDays(DayOfWeek.Saturday - DayOfWeek.Wednesday).AddHours(CONST_FIXTURE_HOUR_SATURDAY);

        var wednesday = Helpers.OnOrAfter(date.Date, DayOfWeek.Wednesday);
        var ofTheMonth = (wednesday.Day - 1) / Week + 1;
        return midweekAllowed && (ofTheMonth == 1 || (ofTheMonth == 4 && twiceAMonth))
            ? wednesday.AddHours(CONST_FIXTURE_HOUR_WEEKDAY)
            : date.AddDays(Week);
    }

    /// <summary>The days of a main cup that has no set-up of its own and takes in every league club.</summary>
    static HashSet<DateTime> MainCupDays(int assocID)
    {
        var clubs = Association.GetLeagueData(assocID).Sum(league => league.NumTeams);
        var rounds = (int)Math.Ceiling(Math.Log2(clubs));

        HashSet<DateTime> days = [];
        for (var date = Cup.GetMainCupFirstRoundDate(assocID, rounds); days.Count < rounds; date = Cup.GetMainCupNextRoundDate(date))
            days.Add(date.Date);
        return days;
    }

    static DateTime DateOf(League.LeagueWeekNumInfo week, DateTime seasonStart) =>
        Helpers.GetDateFromWeekNum(week.WeekNum, seasonStart, week.Type == WeekNumType.Midweek, DayOfWeek.Wednesday);
}
