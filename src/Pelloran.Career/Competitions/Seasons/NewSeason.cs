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
        var (opponents, dates, venues) = (new int[AnnouncedDerbies], new DateTime[AnnouncedDerbies], new string[AnnouncedDerbies]);
        Array.Fill(venues, "");
        GetImportantFixtureMessageData(Game.instance.GetImportantFixtures(clubID), opponents, dates, venues);
        Messages.Add(
            CONST_MESSAGE_TYPE_FIXTURE_LIST_PUBLISHED,
            seasonID, clubID, opener.Opponent, opener.Date,
            opponents[0], opponents[1], opponents[2],
            dates[0], dates[1], dates[2],
            opener.Venue, venues[0], venues[1], venues[2]);
    }

    /// <summary>Copies as many of the fixtures as the arrays hold into them; the places left over keep what they had.</summary>
    public static void GetImportantFixtureMessageData(
        IReadOnlyList<FirstFixtureDetails> fixtures, int[] opponents, DateTime[] dates, string[] venues)
    {
        for (var index = 0; index < Math.Min(opponents.Length, fixtures.Count); index++)
            (opponents[index], dates[index], venues[index]) = (fixtures[index].Opponent, fixtures[index].Date, fixtures[index].Venue);
    }
}
