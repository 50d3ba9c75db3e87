namespace Pelloran.Career;

public sealed partial class Game
{
    /// <summary>Makes room in the cabinet for every trophy that the managed club can play for. Those in it stay as they are.</summary>
    public void AddTrophies()
    {
        var (association, code) = (managedClub.AssociationID, CountryData.GetCode(managedClub.AssociationID));
        foreach (var league in g_LeagueData.Values.Where(league => league.AssociationID == association))
        {
            var trophy = new Trophy([.. league.Honours.Values], [.. league.Honours.Keys], league.Name, league.LeagueID);
            g_trophies.TryAdd(Trophy.LeagueKey(league.LeagueID), trophy);
        }

        foreach (var domestic in g_CupData.Values.Where(domestic => domestic.CountryCode == code))
            g_trophies.TryAdd(Trophy.CupKey(code, domestic.CupOrderIndex), new([], [], domestic.Name, domestic.CupDataID));
        foreach (var continental in g_continentalCompetitions.Values)
        {
            var trophy = new Trophy([], [], continental.name, continental.competitionid);
            g_trophies.TryAdd(Trophy.ContinentalKey(continental.competitionid), trophy);
        }
    }
}
