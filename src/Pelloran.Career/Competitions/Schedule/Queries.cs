using static Pelloran.Data.Constants;

namespace Pelloran.Career;

public sealed partial class FixtureSet
{
    /// <summary>Whether the club has <em>played</em> a fixture of this set.</summary>
    public bool ContainsGameFor(int clubID) => Fixtures.Exists(fixture => fixture.isPlayed && fixture.IsForClub(clubID));
}

public sealed partial class Schedule
{
    /// <summary>Every fixture, in date order.</summary>
    public IEnumerable<Fixture> AllFixtures => FixturesOf(schedule);

    /// <summary>The played league matches that count towards the tables: those of the sets already settled.</summary>
    public IEnumerable<Fixture> SettledLeagueFixtures =>
        FixturesOf(schedule.Take(SettledSetCount)).Where(IsSettledLeagueFixture);

    /// <summary>Adds each of <see cref="SettledLeagueFixtures"/> to the list of its league, in the same order; other leagues' are passed over.</summary>
    internal void SortSettledLeagueFixtures(Dictionary<int, List<Fixture>> byLeague)
    {
        for (var (index, settled) = (0, SettledSetCount); index < settled; index++)
        {
            foreach (var fixture in schedule[index].Fixtures)
            {
                if (IsSettledLeagueFixture(fixture) && byLeague.TryGetValue(fixture.competitionid, out var results))
                    results.Add(fixture);
            }
        }
    }

    /// <summary>The sets that count towards the tables: those before the first one left to settle, or all.</summary>
    int SettledSetCount => UnplayedScheduleDate == DateTime.MinValue ? schedule.Count : IndexFrom(UnplayedScheduleDate);

    static bool IsSettledLeagueFixture(Fixture fixture) => fixture is { isPlayed: true, competitiontype: CONST_COMPETITION_TYPE_LEAGUE };

    /// <summary>The set of exactly this date and hour.</summary>
    public FixtureSet? FindFixturesForDate(DateTime date) =>
        IndexFrom(date) is var index && index < schedule.Count && schedule[index].Date == date ? schedule[index] : null;

    /// <summary>The sets at or after a time, earliest first.</summary>
    public IEnumerable<FixtureSet> SetsFrom(DateTime time) => schedule.Skip(IndexFrom(time));

    /// <summary>The sets before a time, latest first.</summary>
    public IEnumerable<FixtureSet> SetsBefore(DateTime time)
    {
        for (var index = IndexFrom(time) - 1; index >= 0; index--)
            yield return schedule[index];
    }

    /// <summary>The sets from one time to another, both included.</summary>
    public IEnumerable<FixtureSet> SetsBetween(DateTime start, DateTime end) => SetsFrom(start).TakeWhile(set => set.Date <= end);

    public List<FixtureSet> getFixtureSetsForDateDay(DateTime date) =>
        [.. SetsFrom(date.Date).TakeWhile(set => set.Date.Date == date.Date)];

    /// <summary>The first set of the range, alone.</summary>
    public List<FixtureSet> GetFixtureSetsInDateRange(DateTime start, DateTime end) => [.. SetsBetween(start, end).Take(1)];

    /// <summary>The association's sets of a day, followed by the later sets over which the same turn is spread.</summary>
    public List<FixtureSet> getLeagueFixtureSetsForDate(DateTime date, int countryID)
    {
        var sets = getFixtureSetsForDateDay(date).FindAll(set => TurnOf(set) is not null);
        if (sets is [var first, ..] && TurnOf(first) is >= 1 and var turn)
            sets.AddRange(SetsFrom(date.Date.AddDays(1)).Where(set => set.Fixtures.Count > 0).TakeWhile(set => TurnOf(set) == turn));
        return sets;

        int? TurnOf(FixtureSet set) => set.Fixtures.Find(fixture => fixture.countryid == countryID)?.dateoffset;
    }

    public DateTime GetFirstMatchDateForCountry(int countryID) => DateOfFirst(schedule, fixture => fixture.countryid == countryID);

    /// <summary>The date of the association's first match that is not a friendly.</summary>
    public DateTime GetFirstLeagueMatchDateForCountry(int countryID) =>
        DateOfFirst(schedule, fixture => fixture.countryid == countryID && fixture.competitiontype != CONST_COMPETITION_TYPE_FRIENDLY);

    public DateTime GetLastMatchDateForCountry(int countryID) => DateOfFirst(LatestFirst, fixture => fixture.countryid == countryID);

    /// <summary>The set at which the fixtures screen opens.</summary>
    public int GetUnplayedScheduleIndex() => Math.Max(
        0, schedule.List.FindIndex(set => set.Fixtures.Exists(fixture => !fixture.isPlayed && (IsFollowed(fixture) || IsSuperCup(fixture)))));

    /// <summary>The set at which the results screen opens.</summary>
    public int GetPlayedScheduleIndex() =>
        Math.Max(0, schedule.List.FindLastIndex(set => set.Fixtures.Exists(fixture => fixture.isPlayed && IsFollowed(fixture))));

    public List<Fixture> GetAllPlayedFixturesForLeague(int leagueID) =>
        [.. SettledLeagueFixtures.Where(fixture => fixture.competitionid == leagueID)];

    public List<Fixture> GetNumFixturesInDateRange(DateTime start, DateTime end, int leagueID) =>
        [.. FixturesOf(SetsBetween(start, end), CONST_COMPETITION_TYPE_LEAGUE, leagueID)];

    /// <summary>The club's fixtures, played or not, of one competition type or (with -1) of all.</summary>
    public int GetNumberOfGamesForClub(int clubID, int competitionType = -1) =>
        AllFixtures.Count(fixture => fixture.IsForClub(clubID) && (competitionType == -1 || fixture.competitiontype == competitionType));

    /// <summary>The league's promotion play-offs that are still ahead, latest first.</summary>
    public List<Fixture> GetPromotionPlayoffUnplayedFixtures(int leagueID) =>
        Unplayed(AheadLatestFirst, CONST_COMPETITION_TYPE_PROMOTION_PLAYOFF, leagueID);

    /// <summary>The league's unplayed promotion play-offs whatever their date, latest first.</summary>
    public List<Fixture> GetAllPromotionPlayoffUnplayedFixtures(int leagueID) =>
        Unplayed(LatestFirst, CONST_COMPETITION_TYPE_PROMOTION_PLAYOFF, leagueID);

    /// <summary>The league's relegation play-offs that are still ahead, latest first.</summary>
    public List<Fixture> GetRelegationPlayoffUnplayedFixtures(int leagueID) =>
        Unplayed(AheadLatestFirst, CONST_COMPETITION_TYPE_RELEGATION_PLAYOFF, leagueID);

    /// <summary>The league's relegation play-offs that still wait for a club, latest first.</summary>
    public List<Fixture> GetRelegationPlayoffFixturesForLeague(int leagueID) =>
        Unplayed(LatestFirst, CONST_COMPETITION_TYPE_RELEGATION_PLAYOFF, leagueID).FindAll(fixture => fixture.IsForClub(0));

    public List<Fixture> GetPromotionPlayoffPlayedLegs(int leagueID, int clubID) =>
        PlayedLegs(CONST_COMPETITION_TYPE_PROMOTION_PLAYOFF, leagueID, clubID);

    public List<Fixture> GetRelegationPlayoffPlayedLegs(int leagueID, int clubID) =>
        PlayedLegs(CONST_COMPETITION_TYPE_RELEGATION_PLAYOFF, leagueID, clubID);

    public int DEBUG_GetScheduledGamesCount() => schedule.Sum(set => set.Fixtures.Count);

    public int DEBUG_GetUnplayedGamesCount() => FixturesOf(SetsFrom(UnplayedScheduleDate)).Count(fixture => !fixture.isPlayed);

    internal static IEnumerable<Fixture> FixturesOf(IEnumerable<FixtureSet> sets) => sets.SelectMany(set => set.Fixtures);

    /// <summary>The date of the first of the sets to hold such a fixture, or no date.</summary>
    internal static DateTime DateOfFirst(IEnumerable<FixtureSet> sets, Predicate<Fixture> wanted) =>
        sets.FirstOrDefault(set => set.Fixtures.Exists(wanted))?.Date ?? DateTime.MinValue;

    IEnumerable<FixtureSet> LatestFirst => SetsBefore(DateTime.MaxValue);

    IEnumerable<FixtureSet> AheadLatestFirst => LatestFirst.TakeWhile(set => set.Date > Game.instance.CurrentDate);

    static IEnumerable<Fixture> FixturesOf(IEnumerable<FixtureSet> sets, int competitionType, int competitionID) =>
        FixturesOf(sets).Where(fixture => fixture.competitiontype == competitionType && fixture.competitionid == competitionID);

    static List<Fixture> Unplayed(IEnumerable<FixtureSet> sets, int competitionType, int leagueID) =>
        [.. FixturesOf(sets, competitionType, leagueID).Where(fixture => !fixture.isPlayed)];

    List<Fixture> PlayedLegs(int competitionType, int leagueID, int clubID) =>
        [.. FixturesOf(schedule, competitionType, leagueID).Where(fixture => fixture.isPlayed && fixture.IsForClub(clubID))];

    /// <summary>The index of the first set at or after a time; the number of sets when there is none.</summary>
    int IndexFrom(DateTime time)
    {
        var (low, high) = (0, schedule.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = schedule[middle].Date < time ? (middle + 1, high) : (low, middle);
        }

        return low;
    }
}
