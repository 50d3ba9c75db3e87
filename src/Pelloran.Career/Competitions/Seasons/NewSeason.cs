using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

public sealed partial class Season
{
    const int AnnouncedDerbies = 3;
    const int DaysOfNoticeOfFirstFixture = 7;

    /// <summary>Builds one association's leagues, their fixtures and the friendlies. The same career builds the same season.</summary>
    public static void NewSeason(string seasonID, int assocID, DateTime startDate, bool useInitialClubIDs)
    {
        var game = Game.instance;
        var season = game.g_season;
        using var stream = game.Random.Derive(unchecked(assocID + game.Seed + startDate.GetEpochSeconds()) % MAX_SEED);

        season.CreateSeasonID(seasonID);
        PlayerCareerStats.PackFinishedSeasons();
        PlayerData.PackRecords();
        season.CountriesBetweenSeasons.Remove(assocID);
        season.CountriesLeaguesComplete.Remove(assocID);
        season.Schedule.RemoveFixturesForCountry(assocID);

        var association = game.g_association[assocID];
        (association.MatchBan, association.MatchBanHistory) = ([], []);
        game.g_injuredPlayers = new();

        // Each league's draw takes from the career's generator, so the leagues are drawn in the order of their ids.
        foreach (var league in Association.GetLeagueData(assocID).OrderBy(league => league.LeagueID))
            League.Init(league.LeagueID, startDate, useInitialClubIDs, seasonID);

        // A career's first season is built before the user is appointed.
        var userClub = useInitialClubIDs && game.managedClub.ClubID == 0 ? game.g_startClubID : game.managedClub.ClubID;
        new PreSeason(assocID, startDate).Arrange(userClub, IsFirstSeason(seasonID, assocID));
        processNewSeasonManagedClub(seasonID, assocID);
    }

    /// <summary>Starts the season, once, for the user's club if it plays in this association, and tells him what lies ahead.</summary>
    public static void processNewSeasonManagedClub(string seasonID, int assocID)
    {
        var game = Game.instance;
        var club = game.managedClub;
        if (club.ClubID == 0 || club.AssociationID != assocID)
            return;

        if (game.g_season.GetFirstFixtureDetails(club.ClubID) is { } opener)
        {
            if (opener.Date <= club.LatestFirstFixtureDate)
                return;

            club.NewSeason();
            ScheduleOpeningReminder(club.ClubID, opener);
            PublishFixtureList(seasonID, club.ClubID, opener);
            club.LatestFirstFixtureDate = opener.Date;
        }

        if (Transfers.GetLoanedOutPlayerList(club.ClubID) is { Count: > 0 } loanedOut)
            Messages.Add(CONST_MESSAGE_TYPE_LOANED_OUT_PLAYERS, club.ClubID, loanedOut);
    }

    static void ScheduleOpeningReminder(int clubID, FirstFixtureDetails opener)
    {
        var text = Translation.GetText(
            "msg-newseason-soon-fixture",
            ("Club Name 1", Club.GetName(clubID)),
            ("Club Name 2", Club.GetName(opener.Opponent)),
            ("Date", opener.Date.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture)));
        Game.instance.ScheduleMessage(
            opener.Date.AddDays(-DaysOfNoticeOfFirstFixture), CONST_MESSAGE_TYPE_SEASON_STARTING_SOON, text, opener.Opponent);
    }

    static void PublishFixtureList(string seasonID, int clubID, FirstFixtureDetails opener)
    {
        var none = new FirstFixtureDetails(DateTime.MinValue, 0, "");
        FirstFixtureDetails[] derbies = [.. Game.instance.GetImportantFixtures(clubID), .. Enumerable.Repeat(none, AnnouncedDerbies)];
        Messages.Add(
            CONST_MESSAGE_TYPE_FIXTURE_LIST_PUBLISHED,
            seasonID, clubID, opener.Opponent, opener.Date,
            derbies[0].Opponent, derbies[1].Opponent, derbies[2].Opponent,
            derbies[0].Date, derbies[1].Date, derbies[2].Date,
            opener.Venue, derbies[0].Venue, derbies[1].Venue, derbies[2].Venue);
    }
}
