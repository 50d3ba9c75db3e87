namespace Pelloran.Career;

/// <summary>Enters a season's winner in a competition's honours, under the year in which the season ends.</summary>
public static class HonoursHelper
{
    public static void AddWinnerToHonours(LeagueData league, int winnerID, string seasonID) => Enter(league.Honours, winnerID, seasonID);

    public static void AddWinnerToHonours(Cup cup, int winnerID, string seasonID) => Enter(cup.Honours, winnerID, seasonID);

    public static void AddWinnerToHonours(ContinentalComp comp, int winnerID, string seasonID) => Enter(comp.Honours, winnerID, seasonID);

    /// <summary>
    /// Reads a list of (club id, year) pairs into a map of year to club, last pair first, keeping the years up to
    /// <paramref name="lastYear"/>. An odd list holds no honours.
    /// </summary>
    /// <exception cref="DataFileException">A year has two winners.</exception>
    public static Dictionary<int, int> FromPairs(IReadOnlyList<int> values, int lastYear)
    {
        Dictionary<int, int> honours = [];
        if (values.Count % 2 == 1)
            return honours;

        for (var i = values.Count - 1; i > 0; i -= 2)
        {
            if (values[i] <= lastYear && !honours.TryAdd(values[i], values[i - 1]))
                throw new DataFileException($"the year {values[i]} has two winners");
        }

        return honours;
    }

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
