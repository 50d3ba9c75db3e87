namespace Pelloran.Career;

/// <summary>The built-in document that gives some leagues the week of each of their turns.</summary>
static class LeagueDates
{
    const string ResourceName = "LeagueDates";

    /// <summary>The league's turns in playing order; none when the document, by default the built-in one, leaves it out.</summary>
    /// <exception cref="DataFileException">The league's entry is damaged.</exception>
    public static List<League.LeagueWeekNumInfo> ReadLeagueDatesXMLData(int leagueID, string? document = null)
    {
        var lists = SetUpElement.ReadEntry(ResourceName, document, ("league", "leaguedataid", leagueID), "weekend", "midweek") ?? [];
        return [.. Weeks("weekend", WeekNumType.Weekend).Concat(Weeks("midweek", WeekNumType.Midweek)).OrderBy(week => week.WeekNum)];

        IEnumerable<League.LeagueWeekNumInfo> Weeks(string name, WeekNumType type) => lists
            .Where(list => list.Name == name)
            .TakeLast(1)
            .SelectMany(list => list.Text("nums") is null ? [] : list.Numbers("nums"))
            .Select(week => new League.LeagueWeekNumInfo(type, week));
    }

    /// <summary>Logs what is wrong with a league's weeks, if it has any.</summary>
    public static void CheckLeagueXMLData(List<League.LeagueWeekNumInfo> weeks, int leagueID, int numTurns)
    {
        if (weeks.Count > numTurns)
            Report("Too many turns have been read from XML");
        else if (weeks.Count > 0 && weeks.Count < numTurns)
            Report("Not enough turns have been read from XML");

        if (weeks.Distinct().Count() < weeks.Count)
            Report("Duplicate data detected in XML data");

        void Report(string problem) => Log.Error($"League XML error for league: {leagueID}. {problem}");
    }
}
