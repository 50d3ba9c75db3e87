namespace Pelloran.Career.Tests;

/// <summary>The built-in world with one country's first season set up, in which a test dictates the results.</summary>
public abstract class CupWorld : OpenWorld
{
    protected Schedule Schedule => Career.g_season.Schedule;

    protected List<Fixture> Scheduled => [.. Schedule.schedule.SelectMany(set => set.Fixtures)];

    protected List<Message> Inbox => Career.managedClub.messages;

    /// <summary>Builds the country's leagues and reads its continent's calendars. No cup is started.</summary>
    protected int Choose(string countryCode)
    {
        var country = CountryData.GetCountryIDFromCode(countryCode);
        (Career.ChosenCountries, Career.ManagedCountry, Career.Seed) = ([country], country, 7);
        Career.CurrentDate = Career.StartDate = Association.GetFirstSeasonDetails(country).StartDate.AddHours(-10);
        var kept = ContinentalComp.GetCompList(CountryData.GetContinent(country));
        foreach (var id in Career.g_continentalCompetitions.Keys.Except(kept).ToList())
            Career.g_continentalCompetitions.Remove(id);
        foreach (var competition in Career.g_continentalCompetitions.Values)
            competition.ReadContinentalStructureFromXML();

        Helpers.CreateAndInitAssociation(country);
        return country;
    }

    protected void Manage(int clubID)
    {
        Career.managedClub = new() { ClubID = clubID, AssociationID = Club.GetAssociationID(clubID), BalanceSheet = [new()] };
        Career.ManagedProfile.OpenSpell(clubID);
        Career.AddTrophies();
    }

    /// <summary>Moves on to the second season, after a first in which the top division finished in its listed order.</summary>
    protected SeasonLog StartSecondSeason(int country)
    {
        var log = Season.CreateOrGetSeasonLog(country, Career.g_season.SeasonID);
        log.Leagues[0].AllLeaguePositions = [.. Association.GetTopDivisionClubs(country)];
        log.Leagues[0].PromotedClubs = [.. log.Leagues[0].AllLeaguePositions.Take(8)];

        var seasonID = Season.GetNextSeasonID(Career.g_season.SeasonID);
        Career.CurrentDate = Association.GetSeasonStartDate(country, seasonID);
        Schedule.RemoveAllFixtures();
        Career.managedClub = new();
        Season.NewSeason(seasonID, country, Career.CurrentDate, useInitialClubIDs: true);
        foreach (var competition in Career.g_continentalCompetitions.Values)
            competition.Reset();
        return log;
    }

    protected void Play(Fixture fixture, int home, int away, int hoursLate = 0)
    {
        (fixture.homeScore, fixture.awayScore, fixture.isPlayed) = (home, away, true);
        Career.CurrentDate = fixture.Time.AddHours(hoursLate);
        if (fixture.competitiontype == Constants.CONST_COMPETITION_TYPE_CUP)
            Cup.PostFixture(fixture, fixture.Time);
        else
            ContinentalComp.PostFixture(fixture);
    }

    /// <summary>The user's club wins every match, and elsewhere the lower id does.</summary>
    protected void Play(Fixture fixture)
    {
        var winner = fixture.UserSide ?? fixture.SideOf(fixture.clubId.Min());
        Play(fixture, 1 - winner, winner);
    }
}
