namespace Pelloran.Career;

/// <summary>The charts of a competition's players.</summary>
public enum StatsViews
{
    Goals,
    AvgPerform,
    Assists,
    MoM,
    Yellows,
    Reds,
}

/// <summary>A player in a chart, with his season's figures in the competition.</summary>
public sealed record ChartEntry(int PlayerID, StatContainer Stats, float Value);

/// <summary>This season's figures, in one competition, of the players who are at its clubs now and have appeared in it.</summary>
public sealed class CompetitionStats
{
    const int ChartLength = 20;

    readonly List<(int PlayerID, StatContainer Stats)> allPlayerStats;

    CompetitionStats(IEnumerable<int> clubs, Func<int, StatContainer> statsOf) => allPlayerStats =
    [
        .. clubs.Where(Club.Exists).SelectMany(Club.GetPlayers).Distinct()
            .Select(player => (player, Stats: statsOf(player)))
            .Where(entry => entry.Stats[StatType.App] + entry.Stats[StatType.SubApp] > 0),
    ];

    public static CompetitionStats Of(League league) => new(league.Clubs, PlayerCareerStats.GetCurrentLeagueStats);

    public static CompetitionStats Of(Cup cup) =>
        new(Helpers.GetAllCupClubs(cup), player => PlayerCareerStats.GetCurrentCupStats(player, cup.CupDataID));

    public static CompetitionStats Of(ContinentalComp competition) =>
        new(Helpers.GetAllContinentalClubs(competition), PlayerCareerStats.GetCurrentContinentalStats);

    /// <summary>The best twenty who have anything to show. Level players stand in the order of their clubs and squads.</summary>
    public List<ChartEntry> GetChart(StatsViews view) =>
    [
        .. allPlayerStats.Select(entry => new ChartEntry(entry.PlayerID, entry.Stats, GetStatsValue(view, entry.Stats)))
            .Where(entry => entry.Value > 0)
            .OrderByDescending(entry => entry.Value)
            .Take(ChartLength),
    ];

    static float GetStatsValue(StatsViews view, StatContainer stats) => view switch
    {
        StatsViews.AvgPerform => stats.GetAveragePerformance(),
        StatsViews.Assists => stats[StatType.Assist],
        StatsViews.MoM => stats[StatType.MotM],
        StatsViews.Yellows => stats[StatType.Yellows],
        StatsViews.Reds => stats[StatType.Reds],
        _ => stats[StatType.Goal],
    };
}
