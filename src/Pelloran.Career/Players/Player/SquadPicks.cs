namespace Pelloran.Career;

// The players of the managed club whom an event, a message or a page singles out.
public static partial class Player
{
    const int MostSingledOut = 4;
    const int NumFavouriteTeamMates = 5;

    /// <summary>Up to four players with a morale of 3 or less, the lowest first.</summary>
    public static List<int> GetRandomBasedOnLowMorale() =>
        [.. Squad(ManagedClubID).Where(id => GetMorale(id) <= 3).OrderBy(id => GetMorale(id)).Take(MostSingledOut)];

    /// <summary>Up to four of the line-up who average under 8 after more than two starts, the best of them first.</summary>
    public static List<int> GetUnderPerformingPlayer() =>
    [
        .. ManagedLineUp.Where(id => id != 0).Distinct()
            .Select(id => (ID: id, Stats: PlayerCareerStats.GetCurrentSeasonStats(id)))
            .Where(player => player.Stats[StatType.App] > 2 && player.Stats.GetAveragePerformance() < 8)
            .OrderByDescending(player => player.Stats.GetAveragePerformance())
            .Take(MostSingledOut)
            .Select(player => player.ID),
    ];

    /// <summary>The best of the starting eleven, the earlier slot among equals; 0 when none is rated.</summary>
    public static int GetKeyPlayer()
    {
        var starters = ManagedLineUp.Take(Team.NumStarters).Where(id => id != 0).ToList();
        foreach (var id in starters)
            Log.Info($"{GetShortName(id)} rating is {GetRatingQuick(id)}");
        return starters.Where(id => GetRatingQuick(id) > 0).OrderByDescending(GetRatingQuick).FirstOrDefault();
    }

    /// <summary>The five squad mates most like him in nationality, age and potential, those of his own team first.</summary>
    public static List<int> GetFavouriteTeamMates(int playerId)
    {
        var clubID = GetClubID(playerId);
        var homeCountry = Club.GetAssociationID(clubID);
        var inFirstTeam = GetFirstTeam(playerId);
        return
        [
            .. Squad(clubID)
                .Where(mate => mate != playerId)
                .OrderByDescending(mate => GetFirstTeam(mate) == inFirstTeam ? Affinity(playerId, mate, homeCountry) : 0)
                .Take(NumFavouriteTeamMates),
        ];
    }

    static int Affinity(int playerID, int mateID, int homeCountry)
    {
        var (player, mate) = (PlayerData.Of(playerID), PlayerData.Of(mateID));
        var bothForeign = player.CountryDataID != homeCountry && mate.CountryDataID != homeCountry;
        var nationality = player.CountryDataID == mate.CountryDataID ? 4 : bothForeign ? 2 : 0;
        return nationality
            + Closeness((player.DateOfBirth - mate.DateOfBirth).Days / 365)
            + Closeness(GetPotential(playerID) - GetPotential(mateID));

        static int Closeness(int difference) => Math.Max(10 - Math.Abs(difference), 0);
    }
}
