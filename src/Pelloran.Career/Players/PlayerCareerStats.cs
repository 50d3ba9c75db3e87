namespace Pelloran.Career;

/// <summary>One player's statistics, by season id.</summary>
public sealed partial class PlayerCareerStats
{
    public Dictionary<string, SeasonStatsContainer> SeasonStats = [];

    /// <summary>Only what has been recorded since the last monthly awards.</summary>
    public Dictionary<string, SeasonStatsContainer> LatestMonthStats = [];
}

/// <summary>A player's season, by competition.</summary>
public sealed partial class SeasonStatsContainer
{
    public Dictionary<CompStatsInfo, CompetitionStatsContainer> AllCompStats = [];
}

/// <summary>Names a competition: ids are unique only within a competition type.</summary>
public readonly record struct CompStatsInfo(int compType, int compID);

/// <summary>A player's season in one competition, by the club for which he played.</summary>
public sealed partial class CompetitionStatsContainer
{
    public Dictionary<int, StatContainer> AllClubStats = [];
}
