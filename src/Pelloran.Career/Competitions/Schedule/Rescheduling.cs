using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Kick-off hours, and moving league matches out of the way of continental ties.
public sealed partial class Schedule
{
    /// <summary>The hour at which an association moves a league match to on this day of the week.</summary>
    public static int getCountryKickOffTime(int countryID, DayOfWeek day) => (CountryData.GetCode(countryID), day) switch
    {
        ("ITA", DayOfWeek.Saturday) => 17,
        ("ITA", DayOfWeek.Sunday) => 15,
        ("ESP", DayOfWeek.Saturday or DayOfWeek.Sunday) => 20,
        (_, DayOfWeek.Sunday) => CONST_FIXTURE_HOUR_SUNDAY,
        (_, DayOfWeek.Monday) => CONST_FIXTURE_HOUR_WEEKDAY,
        _ => CONST_FIXTURE_HOUR_SATURDAY,
    };

    /// <summary>Gives a club three days between a Tuesday or Thursday tie and its nearest league match.</summary>
    public void RescheduleLeagueFixtureIfRequired(int clubID, DateTime tieDate)
    {
        var (clash, newDay) = tieDate.DayOfWeek switch
        {
            DayOfWeek.Tuesday => (LeagueMatchOn(tieDate.AddDays(-1)) ?? LeagueMatchOn(tieDate.AddDays(-2)), tieDate.AddDays(-3)),
            DayOfWeek.Thursday => (LeagueMatchOn(tieDate.AddDays(2)), tieDate.AddDays(3)),
            _ => (null, tieDate),
        };

        // A match moved into the past would be played without its manager.
        var kickOff = KickOffOn(newDay, Club.GetAssociationID(clubID));
        if (clash is null || kickOff <= Game.instance.CurrentDate)
            return;

        RemoveFixture(clash, clash.Time);
        AddFixture(clash, kickOff);

        Fixture? LeagueMatchOn(DateTime day) => FixturesOf(getFixtureSetsForDateDay(day))
            .FirstOrDefault(fixture => fixture.competitiontype == CONST_COMPETITION_TYPE_LEAGUE && fixture.IsForClub(clubID));
    }

    /// <summary>Brings the clubs' coming Monday matches forward to the latest weekend kick-off that suits their association.</summary>
    public void MoveMondayLeagueGames(IReadOnlyCollection<int> clubIDs)
    {
        foreach (var monday in SetsFrom(UnplayedScheduleDate).Where(set => set.Date.DayOfWeek == DayOfWeek.Monday))
        {
            foreach (var fixture in monday.Fixtures.FindAll(fixture => clubIDs.Any(fixture.IsForClub)))
            {
                var weekend = SetsBefore(monday.Date)
                    .TakeWhile(set => set.Date >= Game.instance.CurrentDate)
                    .FirstOrDefault(set => IsUsualWeekendKickOff(fixture.countryid, set.Date));
                if (weekend is null)
                    continue;

                monday.Fixtures.Remove(fixture);
                AddFixture(fixture, weekend.Date);
            }
        }

        RemoveEmptySets();
    }

    internal static DateTime KickOffOn(DateTime day, int countryID) => day.Date.AddHours(getCountryKickOffTime(countryID, day.DayOfWeek));

    internal static bool IsWeekend(DateTime date) => date.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;

    static bool IsUsualWeekendKickOff(int countryID, DateTime time) => CountryData.GetCode(countryID) switch
    {
        "ENG" => (time.DayOfWeek, time.Hour) is (DayOfWeek.Saturday, 15) or (DayOfWeek.Sunday, 16),
        "ITA" => (time.DayOfWeek, time.Hour) is (DayOfWeek.Saturday, 17) or (DayOfWeek.Sunday, 15),
        "ESP" => (time.DayOfWeek, time.Hour) is (DayOfWeek.Saturday, 16 or 20) or (DayOfWeek.Sunday, 12 or 20),
        _ => (time.DayOfWeek, time.Hour) is (DayOfWeek.Saturday, 15),
    };
}
