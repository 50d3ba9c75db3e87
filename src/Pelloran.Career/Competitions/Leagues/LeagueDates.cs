using System.Globalization;
using System.Xml.Linq;

namespace Pelloran.Career;

/// <summary>The built-in document that gives some leagues the week of each of their turns.</summary>
static class LeagueDates
{
    const string ResourceName = "LeagueDates";

    static readonly Lazy<XDocument> Document = new(() => XDocument.Parse(BuiltInResources.Read(ResourceName)));

    /// <summary>The league's turns in playing order; none when the document leaves the league out.</summary>
    public static List<League.LeagueWeekNumInfo> Read(int leagueID) => Read(Document.Value, leagueID);

    public static List<League.LeagueWeekNumInfo> Read(XDocument document, int leagueID)
    {
        var id = leagueID.ToString(CultureInfo.InvariantCulture);

        // The lists are the elements that follow the league's, whether inside it or after it.
        var lists = document.Descendants()
            .SkipWhile(element => element.Name != "league" || element.Attribute("leaguedataid")?.Value != id)
            .Skip(1)
            .TakeWhile(element => element.Name == "weekend" || element.Name == "midweek")
            .ToList();
        return [.. Weeks("weekend", WeekNumType.Weekend).Concat(Weeks("midweek", WeekNumType.Midweek)).OrderBy(week => week.WeekNum)];

        IEnumerable<League.LeagueWeekNumInfo> Weeks(string name, WeekNumType type) =>
            (lists.FindLast(list => list.Name == name)?.Attribute("nums")?.Value ?? "")
                .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(number => new League.LeagueWeekNumInfo(type, byte.Parse(number, CultureInfo.InvariantCulture)));
    }

    /// <summary>Logs what is wrong with a league's weeks, if it has any.</summary>
    public static void Check(List<League.LeagueWeekNumInfo> weeks, int leagueID, int numTurns)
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
