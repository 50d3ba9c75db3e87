using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Putting fixtures into the schedule and taking them out.
public sealed partial class Schedule
{
    /// <summary>Schedules a fixture. An odd kick-off time or a clash is logged, and the fixture is added all the same.</summary>
    public void AddFixture(Fixture fixture, DateTime desiredTime)
    {
        CheckKickOffTime(fixture, desiredTime);
        var set = getFixtureSetForDate(desiredTime);
        set.Fixtures.Add(fixture);
        if (fixture.competitiontype == CONST_COMPETITION_TYPE_CUP)
            CheckForLeagueClash(fixture, set);

        fixture.Time = desiredTime;
        UpdateUnplayedFixtureDate(fixture);
    }

    /// <summary>Schedules, without any check, fixtures that already carry their kick-off time.</summary>
    public void AddFixtures(IReadOnlyList<Fixture> fixtures, DateTime desiredTime)
    {
        if (fixtures.Count == 0)
            return;

        getFixtureSetForDate(desiredTime).Fixtures.AddRange(fixtures);
        UpdateUnplayedFixtureDate(fixtures[0]);
    }

    /// <summary>Removes a fixture, looking first in the set of <paramref name="date"/>. The set stays even when it is left empty.</summary>
    public void RemoveFixture(Fixture fixture, DateTime date = default)
    {
        if (FindFixturesForDate(date)?.Fixtures.Remove(fixture) != true)
            schedule.List.Find(set => set.Fixtures.Contains(fixture))?.Fixtures.Remove(fixture);
    }

    public void RemoveFixturesForCountry(int countryID)
    {
        RemoveWhere(fixture => fixture.countryid == countryID);
        RemoveEmptySets();
    }

    public void RemoveAllFixtures()
    {
        schedule.List.Clear();
        UnplayedScheduleDate = UnplayedScheduleDateForDisplay = DateTime.MinValue;
    }

    /// <summary>Removes the cup and continental ties still to be played, so that a loaded career's cups can put their own back.</summary>
    public void RemoveUnplayedCupGames() => RemoveWhere(fixture =>
        fixture is { isPlayed: false, competitiontype: CONST_COMPETITION_TYPE_CUP or CONST_COMPETITION_TYPE_CONTINENTAL });

    public void RemoveUnplayedIntGames() =>
        RemoveWhere(fixture => fixture is { isPlayed: false, competitiontype: CONST_COMPETITION_TYPE_WORLD_CUP });

    /// <summary>Removes the fixtures that never got a home club.</summary>
    public void CleanUp()
    {
        RemoveWhere(fixture => fixture.homeClubId == 0);
        RemoveEmptySets();
    }

    /// <summary>The set of exactly this date and hour, which is created when there is none.</summary>
    public FixtureSet getFixtureSetForDate(DateTime date)
    {
        if (FindFixturesForDate(date) is { } existing)
            return existing;

        var set = new FixtureSet { Date = date };
        schedule.Insert(IndexFrom(date), set);
        return set;
    }

    /// <summary>Writes the newly played fixtures to the history store. Their detail stays in memory until the save has succeeded.</summary>
    public void PersistPlayedFixtures()
    {
        foreach (var fixture in AllFixtures)
            fixture.PersistSQL();
    }

    /// <summary>Logs every club that has two fixtures at one kick-off.</summary>
    public void DebugSameDateFixtures()
    {
        foreach (var set in schedule)
        {
            var clubs = set.Fixtures.SelectMany(fixture => fixture.clubId).Where(club => club != 0);
            foreach (var (club, _) in clubs.CountBy(club => club).Where(games => games.Value > 1))
                Log.Warning($"Schedule::DebugSameDateFixtures() - {Club.GetName(club)} is playing two games on {LogText(set.Date)}");
        }
    }

    void RemoveWhere(Predicate<Fixture> unwanted) => schedule.List.ForEach(set => set.Fixtures.RemoveAll(unwanted));

    void RemoveEmptySets() => schedule.List.RemoveAll(set => set.Fixtures.Count == 0);

    static void CheckKickOffTime(Fixture fixture, DateTime time)
    {
        var problem = time.Hour == 0 ? "at midnight"
            : !IsWeekend(time) && time.Hour != CONST_FIXTURE_HOUR_WEEKDAY ? "at the wrong time for a weekday"
            : null;
        if (problem is null)
            return;

        var clubs = $"{Club.GetName(fixture.homeClubId)} v {Club.GetName(fixture.awayClubId)}";
        Log.Error($"ERROR: Schedule::AddFixture() - adding fixture {clubs} {problem} ({LogText(time)})");
    }

    static void CheckForLeagueClash(Fixture tie, FixtureSet set)
    {
        var clashes = set.Fixtures.Where(other =>
            other.competitiontype == CONST_COMPETITION_TYPE_LEAGUE && other.countryid == tie.countryid && tie.clubId.Any(other.IsForClub));
        foreach (var _ in clashes)
        {
            Log.Error($"{Club.GetName(tie.homeClubId)} or {Club.GetName(tie.awayClubId)} has a league and cup match on the same day!");
            Log.Error("Club has a league and cup match on the same day! "
                + $"country {CountryData.GetName(tie.countryid)} ({tie.countryid}) compid = {tie.competitionid}");
        }
    }

    static string LogText(DateTime time) => time.ToString(CultureInfo.InvariantCulture);
}
