using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// A club's fixtures as seen from today. A competition type of null means any; club 0 has no fixtures.
public sealed partial class Game
{
    /// <summary>Derbies in the season's opening sets are not announced.</summary>
    const int OpeningSets = 5;

    /// <summary>The next fixture, which until the clock moves on may be one that has just been played.</summary>
    public NextFixtureInfo? GetNextFixture(int clubid, int? comptype = null) =>
        ClubFixtures(g_season.Schedule.SetsFrom(CurrentDate), clubid, comptype).FirstOrDefault();

    /// <summary>Null for club 0, which is no club.</summary>
    public List<NextFixtureInfo>? GetNextFixtureMultiple(int amount, int clubid, int? comptype = null) =>
        clubid == 0 ? null : [.. ClubFixtures(g_season.Schedule.SetsFrom(CurrentDate), clubid, comptype).Take(amount)];

    /// <summary>
    /// The fixtures of every set whose week of the year has today's number, played or not, up to a set 8 days or more ahead;
    /// null for club 0, which is no club.
    /// </summary>
    public List<NextFixtureInfo>? GetNextThisWeeksFixtures(int clubid, int? comptype = null)
    {
        if (clubid == 0)
            return null;

        var week = WeekOf(CurrentDate.Date);
        var end = CurrentDate.AddDays(8);
        var sets = g_season.Schedule.schedule.Where(set => WeekOf(set.Date) == week).TakeWhile(set => set.Date < end);
        return [.. ClubFixtures(sets, clubid, comptype)];

        static int WeekOf(DateTime date) =>
            CultureInfo.InvariantCulture.Calendar.GetWeekOfYear(date, CalendarWeekRule.FirstFourDayWeek, DayOfWeek.Monday);
    }

    /// <summary>The last of the club's fixtures before now: in the latest set that holds one, the last it holds.</summary>
    public NextFixtureInfo? GetLastFixture(int clubid, int? comptype = null) =>
        g_season.Schedule.SetsBefore(CurrentDate)
            .Select(set => ClubFixtures([set], clubid, comptype).LastOrDefault())
            .FirstOrDefault(match => match is not null);

    public static Fixture? ClubHasUnplayedMatchToday(int clubid) => ClubHasUnplayedMatchOnDate(clubid, instance.CurrentDate);

    public static Fixture? ClubHasUnplayedMatchOnDate(int clubid, DateTime thedate) =>
        FirstUnplayed(instance.g_season.Schedule.getFixtureSetsForDateDay(thedate), clubid);

    /// <summary>The club's unplayed fixture that kicks off at exactly this hour.</summary>
    public static Fixture? ClubHasUnplayedMatchNow(int clubid, DateTime thedate) =>
        FirstUnplayed(instance.g_season.Schedule.SetsBetween(thedate, thedate), clubid);

    /// <summary>The first unplayed fixture, of any association, in the 24 hours up to the given time.</summary>
    public static Fixture? AssociationHasUnplayedMatchToday(DateTime thedate) =>
        Schedule.FixturesOf(instance.g_season.Schedule.SetsBetween(thedate.AddDays(-1), thedate))
            .FirstOrDefault(fixture => !fixture.isPlayed);

    /// <summary>Whether the association is played and any fixture, its own or not, waits at exactly this hour (by default now).</summary>
    public static bool AssociationHasUnplayedMatch(int associd, DateTime thedate = default, bool includeContinentalComps = true) =>
        instance.g_association.ContainsKey(associd)
        && instance.g_season.Schedule.FindFixturesForDate(thedate == DateTime.MinValue ? instance.CurrentDate : thedate) is { } set
        && set.Fixtures.Exists(fixture =>
            !fixture.isPlayed && (includeContinentalComps || fixture.competitiontype != CONST_COMPETITION_TYPE_CONTINENTAL));

    /// <summary>The club's league matches against its rivals, at most one a set.</summary>
    public List<FirstFixtureDetails> GetImportantFixtures(int clubid) =>
    [
        .. g_season.Schedule.schedule.Skip(OpeningSets).SelectMany(set =>
            FixtureDetails([set], clubid, CONST_COMPETITION_TYPE_LEAGUE).Where(match => Club.AreRivals(clubid, match.Opponent)).Take(1)),
    ];

    /// <summary>The club's friendlies, at most one a set.</summary>
    public List<FirstFixtureDetails> GetFriendlyFixtures(int clubID) =>
        [.. g_season.Schedule.schedule.SelectMany(set => FixtureDetails([set], clubID, CONST_COMPETITION_TYPE_FRIENDLY).Take(1))];

    internal static IEnumerable<FirstFixtureDetails> FixtureDetails(IEnumerable<FixtureSet> sets, int clubid, int comptype) =>
        ClubFixtures(sets, clubid, comptype).Select(match => match.fixture.homeClubId == clubid
            ? new FirstFixtureDetails(match.date, match.fixture.awayClubId, "home")
            : new FirstFixtureDetails(match.date, match.fixture.homeClubId, "away"));

    static Fixture? FirstUnplayed(IEnumerable<FixtureSet> sets, int clubid) =>
        ClubFixtures(sets, clubid, null).FirstOrDefault(match => !match.fixture.isPlayed)?.fixture;

    static IEnumerable<NextFixtureInfo> ClubFixtures(IEnumerable<FixtureSet> sets, int clubid, int? comptype)
    {
        // An empty play-off place is club 0 too, but nobody's fixture.
        if (clubid == 0)
            yield break;

        foreach (var set in sets)
        {
            foreach (var fixture in set.Fixtures)
            {
                if (fixture.IsForClub(clubid) && (comptype is null || fixture.competitiontype == comptype))
                    yield return new(set.Date, fixture);
            }
        }
    }
}
