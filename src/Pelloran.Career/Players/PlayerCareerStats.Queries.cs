using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Each query returns a new container with the sum of the rows that it selects.
public sealed partial class PlayerCareerStats
{
    /// <summary>His record, which is made when he has none.</summary>
    public static PlayerCareerStats GetAllStatsForPlayer(int playerID) => Game.instance.g_playerCareerStats.GetOrAdd(playerID);

    public static void InitPlayersStatsIfNeeded(int playerid) => GetAllStatsForPlayer(playerid);

    public static SeasonStatsContainer CreateSeasonRecordIfNeeded(Dictionary<string, SeasonStatsContainer> seasons, string seasonID) =>
        seasons.GetOrAdd(seasonID);

    /// <summary>The ids of his seasons, oldest first.</summary>
    public static List<string> GetAllStatsSeasons(int playerID) =>
        GetAllStatsForPlayer(playerID) is var stats ? [.. stats.Finished.SeasonIDs, .. stats.RecordedSeasons.Keys] : [];

    /// <summary>His season by competition and club, finished or not; none when he has no record of it.</summary>
    public static SeasonStatsContainer? GetSeasonRecord(int playerID, string seasonID) =>
        GetAllStatsForPlayer(playerID) is var stats && stats.RecordedSeasons.TryGetValue(seasonID, out var season)
            ? season
            : stats.Finished.Unpack(seasonID);

    public static StatContainer GetSeasonStats(int playerID, string seasonID) => GetSeasonRecord(playerID, seasonID)?.Sum() ?? new();

    public static StatContainer GetCurrentSeasonStats(int playerID) => GetSeasonStats(playerID, CurrentSeasonID);

    public static StatContainer GetCurrentSeasonStatsForClub(int playerID, int clubId) =>
        GetAllStatsForPlayer(playerID).RecordedSeasons.GetValueOrDefault(CurrentSeasonID)?.Sum(clubID: clubId) ?? new();

    public static StatContainer GetCurrentLeagueStats(int playerID) => GetLeagueStats(CurrentSeason(playerID));

    public static StatContainer GetLastMonthLeagueStats(int playerID) =>
        GetLeagueStats(CreateSeasonRecordIfNeeded(GetAllStatsForPlayer(playerID).LatestMonthStats, CurrentSeasonID));

    public static StatContainer GetCurrentCupStats(int playerID, int compid) => GetCupStats(CurrentSeason(playerID), compid);

    public static StatContainer GetCurrentContinentalStats(int playerID) => GetContinentalStats(CurrentSeason(playerID));

    /// <summary>Play-offs included.</summary>
    public static StatContainer GetLeagueStats(SeasonStatsContainer season) => season.Sum(CONST_COMPETITION_TYPE_LEAGUE);

    public static StatContainer GetCupStats(SeasonStatsContainer season, int compid) => season.Sum(CONST_COMPETITION_TYPE_CUP, compid);

    /// <summary>All the continental competitions together.</summary>
    public static StatContainer GetContinentalStats(SeasonStatsContainer season) => season.Sum(CONST_COMPETITION_TYPE_CONTINENTAL);

    static SeasonStatsContainer CurrentSeason(int playerID) =>
        CreateSeasonRecordIfNeeded(GetAllStatsForPlayer(playerID).SeasonStats, CurrentSeasonID);
}
