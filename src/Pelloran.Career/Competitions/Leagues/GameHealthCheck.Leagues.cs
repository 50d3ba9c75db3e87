namespace Pelloran.Career;

public static partial class GameHealthCheck
{
    /// <summary>Whether every league has its full number of different clubs. If not, the fault is kept for the daily check.</summary>
    public static bool CheckLeaguesInSeason(Season season)
    {
        foreach (var league in season.Leagues)
        {
            List<int> clubs = [.. league.ClubID.TakeWhile(club => club != 0)];
            var problem =
                clubs.Count != Game.instance.g_LeagueData[league.LeagueDataID].NumTeams ? "league object does not have the right number of clubs"
                : !CheckClubsList(clubs) ? "Duplicates or 0 IDs found"
                : null;
            if (problem is null)
                continue;

            Game.instance.healthChecks.ErrorMessage = $"League id = {league.LeagueDataID} - {problem}";
            return false;
        }

        return true;
    }

    /// <summary>Whether the list names real clubs, each of them once.</summary>
    public static bool CheckClubsList(IReadOnlyCollection<int> clubs) => !clubs.Contains(0) && clubs.Distinct().Count() == clubs.Count;
}
