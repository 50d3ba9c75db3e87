namespace Pelloran.Career;

/// <summary>Enters a season's winner in a competition's honours, under the year in which the season ends.</summary>
public static class HonoursHelper
{
    public static void AddWinnerToHonours(LeagueData league, int winnerID, string seasonID) => Enter(league.Honours, winnerID, seasonID);

    public static void AddWinnerToHonours(Cup cup, int winnerID, string seasonID) => Enter(cup.Honours, winnerID, seasonID);

    public static void AddWinnerToHonours(ContinentalComp comp, int winnerID, string seasonID) => Enter(comp.Honours, winnerID, seasonID);

    static void Enter(Dictionary<int, int> honours, int winnerID, string seasonID) => honours[Season.GetEndYear(seasonID)] = winnerID;
}

public sealed partial class Trophy
{
    // The keys of the cabinet. They are saved with the career.
    public static string LeagueKey(int leagueID) => $"League - {leagueID}";

    public static string CupKey(string countryCode, int cupOrderIndex) => $"{countryCode} - {cupOrderIndex - 1}";

    public static string ContinentalKey(int competitionID) => $"Cont - {competitionID}";

    /// <summary>Puts a trophy into the cabinet when its winner is the user's club.</summary>
    public static void AddToTrophyWinList(int clubID, int year, string trophyKey)
    {
        var game = Game.instance;
        if (!game.g_trophies.ContainsKey(trophyKey))
            game.AddTrophies();
        if (clubID != Game.GetCurrentUserClubID() || !game.g_trophies.TryGetValue(trophyKey, out var trophy))
            return;

        trophy.playerWonCount++;
        trophy.clubIDs.Insert(0, clubID);
        trophy.years.Insert(0, year);
    }
}
