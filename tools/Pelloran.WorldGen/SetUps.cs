/*
 * Turns the finished season plans and the continental formats into XML text, which is returned and
 * not written to disk. LeagueDates and Cups merge the plans of the nations into one document each,
 * while Continental reads ContinentalFormat.All and needs no plan. Domestic and continental rounds
 * share their attributes through Round, and each document is serialised by Document.
 */
using System.Xml.Linq;

namespace Pelloran.WorldGen;

/// <summary>Writes the three documents that give the competitions their rounds and dates.</summary>
static class SetUps
{
    /// <summary>The game names the rounds from the quarter-finals on by their size.</summary>
    const int QuarterFinalists = 8;

    /// <summary>
    /// A league without midweek rounds gets no midweek element, because XElement ignores null
    /// content.
    /// </summary>
    public static string LeagueDates(IEnumerable<SeasonPlan> plans) => Document(
        "leagues",
        plans.SelectMany(plan => plan.Leagues).Select(league => new XElement(
            "league",
            new XAttribute("leaguedataid", league.Key),
            new XElement("weekend", Weeks("nums", league.Value.Weekends)),
            league.Value.Midweeks.Count > 0 ? new XElement("midweek", Weeks("nums", league.Value.Midweeks)) : null)));

    /// <summary>
    /// An opening round needs its number even when it is small. With 10 clubs, 4 play first and 6
    /// join the winners, so by size alone that round would pass for a semi-final. A cup of a single
    /// round, such as a super cup, gets no number.
    /// </summary>
    public static string Cups(IEnumerable<SeasonPlan> plans) => Document(
        "cups",
        plans.SelectMany(plan => plan.Cups).Select(cup => new XElement(
            "cup",
            new XAttribute("cupdataid", cup.Key),
            cup.Value.Select((round, index) => new XElement(
                "round",
                Round(round.Clubs, round.Weeks, round.Midweek),
                round.Clubs > QuarterFinalists || (index == 0 && cup.Value.Count > 1) ? new XAttribute("roundnumber", index + 1) : null,
                round.Joining > 0 ? new XElement("newTeams", new XAttribute("numteams", round.Joining)) : null)))));

    /// <summary>
    /// Knockout sizes are counted back from a final of two: four rounds give 16, 8, 4 and 2. Zip
    /// stops at the shorter list, so a format with one qualifying round uses only the first field.
    /// </summary>
    public static string Continental() => Document(
        "competitions",
        ContinentalFormat.All.Where(format => format.Knockout.Length > 0).Select(format => new XElement(
            "conticomp",
            new XAttribute("compid", format.ID),
            Stage("qualifiers", format, format.Qualifiers.Zip(QualifyingFields(format))),
            Stage("groupstage", format, format.Groups.Length > 0 ? [(format.Groups, format.Clubs)] : []),
            Stage("knockout", format, format.Knockout.Select((weeks, round) => (weeks, 1 << (format.Knockout.Length - round)))))));

    /// <summary>The number of clubs in the qualifying round and in the play-off round.</summary>
    static int[] QualifyingFields(ContinentalFormat format)
    {
        // Half of the qualifying clubs go on to meet those that enter at the play-offs: 20 and 12
        // would give fields of 20 and 22.
        var qualifying = Entrants(ContinentalEntry.Qualifying);
        return [qualifying, (qualifying / 2) + Entrants(ContinentalEntry.PlayOff)];

        int Entrants(ContinentalEntry stage) => format.EntryTables.Where(table => table.Stage == stage).Sum(table => table.Places.Count());
    }

    /// <summary>
    /// Returns null for a stage without rounds, so that its element is left out altogether.
    /// </summary>
    static XElement? Stage(string name, ContinentalFormat format, IEnumerable<(int[] Weeks, int Clubs)> rounds) => rounds.Any()
        ? new(
            name,
            rounds.Select(round => new XElement("round", Round(round.Clubs, round.Weeks, true), new XAttribute("day", (int)format.Day))))
        : null;

    /// <summary>
    /// Legs stop at two however many weeks are listed, so a group stage of six weeks has two legs
    /// but six week numbers.
    /// </summary>
    static XAttribute[] Round(int clubs, int[] weeks, bool midweek) =>
        [new("numteams", clubs), new("legs", Math.Min(weeks.Length, 2)), Weeks("weeknum", weeks), new("midweek", midweek ? 1 : 0)];

    static XAttribute Weeks(string name, IEnumerable<int> weeks) =>
        new(name, string.Join(',', weeks.Select(week => Container.Field(week))));

    /// <summary>
    /// XElement breaks lines in the platform's way; replacing them makes the text the same on every
    /// system.
    /// </summary>
    static string Document(string root, IEnumerable<XElement> entries) =>
        new XElement(root, entries).ToString().ReplaceLineEndings("\n") + "\n";
}
