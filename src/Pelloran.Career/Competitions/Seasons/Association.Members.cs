using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// An association's leagues, cups, clubs and players.
public sealed partial class Association
{
    /// <summary>The association of the user's club or, while he is out of work, the one in which he began.</summary>
    internal static int OfUser =>
        Game.GetCurrentUserClubID() is not 0 and var club ? Club.GetAssociationID(club) : Game.instance.ManagedCountry;

    public static LeagueData? GetTopDivision(int assocID)
    {
        // A plain loop: every question about a season's dates comes through here.
        foreach (var league in Game.instance.g_LeagueData.Values)
        {
            if (league.AssociationID == assocID && league.Division == 1)
                return league;
        }

        return null;
    }

    /// <summary>The data of its playable leagues, in the order that the world lists them.</summary>
    public static IEnumerable<LeagueData> GetLeagueData(int assocID) =>
        Game.instance.g_LeagueData.Values.Where(league => league.AssociationID == assocID);

    public static List<League> GetAllLeagues(int assocID) => Game.instance.g_season.Leagues.FindAll(league => league.AssocID == assocID);

    public static List<Cup> GetAllCups(int assocID) => Game.instance.g_season.Cups.FindAll(cup => cup.AssocID == assocID);

    /// <summary>The clubs of all its playable leagues.</summary>
    public static List<int> GetClubList(int assocID) => [.. GetLeagueData(assocID).SelectMany(league => league.ClubIDs).Where(Club.Exists)];

    /// <summary>The clubs now in the top division.</summary>
    public static List<int> GetTopDivisionClubs(int assocID) =>
        GetTopDivision(assocID) is not { } top ? []
        : Game.instance.g_association_seasonlog.GetValueOrDefault(assocID) is not { Count: > 0 } ? [.. top.ClubIDs]
        : [.. GetClubList(assocID).Where(club => Club.GetDivision(club) == 0).Take(top.NumTeams)];

    /// <summary>The players of its clubs. The association of those without a club lists the free agents.</summary>
    public static List<int> GetPlayerList(int assocID)
    {
        var freeAgents = assocID == CONST_NO_ASSOCIATION_CODE
            ? Game.instance.g_PlayerData.Keys.Where(player => player > 0 && !PlayerData.GetRetired(player) && Player.GetClubID(player) == 0)
            : [];
        return [.. freeAgents, .. GetClubList(assocID).SelectMany(Club.GetPlayers)];
    }

    /// <summary>The kept fixture between two clubs at exactly this time, whichever is at home.</summary>
    public static Fixture? GetManagedFixture(int clubID1, int clubID2, DateTime date) => Game.instance.g_managedFixtures
        .Find(kept => kept.date == date && kept.fixture.IsForClub(clubID1) && kept.fixture.OpponentOf(clubID1) == clubID2)?.fixture;

    /// <summary>Builds the association's first season.</summary>
    public static void NewSeason(Association association, int assocID)
    {
        var game = Game.instance;
        using var stream = game.Random.Derive((game.Seed == -1 ? 0 : game.Seed) + (int)CountryData.GetLatitude(assocID));

        var first = GetFirstSeasonDetails(assocID);
        association.CurrentSeason = first.SeasonID;
        Season.NewSeason(first.SeasonID, assocID, first.StartDate, useInitialClubIDs: true);
    }
}
