/*
 * Holds the league multiplier and club average that Player.Wage reads. Both must be set before a
 * wage is worked out, since GetPlayerSquadRoleMultiplier divides by teamAverageRating.
 */
namespace Pelloran.Career;

/// <summary>The figures of the league and the club for which contracts are being drawn up.</summary>
public sealed class PlayerContractHelper
{
    public const int MaxOneYearContractsPerClub = 3;

    public double leagueRatingMultiplier;
    public bool isPlayableLeague;
    public int teamAverageRating;
    public int teamOneYearContractCount;

    public void SetupLeague(LeagueData league, float leagueRating)
    {
        var game = Game.instance;
        leagueRatingMultiplier = Player.GetLeagueRatingMultiplier(leagueRating);
        isPlayableLeague = game.ChosenCountries.Contains(league.AssociationID) && game.g_LeagueData.ContainsKey(league.LeagueID);
    }

    public void SetupClub(int averageRating)
    {
        teamAverageRating = averageRating;
        // The count belongs to one club, so it restarts here while the league's figures stay as
        // they are.
        teamOneYearContractCount = 0;
    }
}
