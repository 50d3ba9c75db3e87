namespace Pelloran.Career;

/// <summary>One player's statistics, by season id.</summary>
public sealed partial class PlayerCareerStats
{
    /// <summary>A map that nothing adds to, read in place of one not made yet.</summary>
    static readonly Dictionary<string, SeasonStatsContainer> NoSeasons = [];

    // Made when first recorded in: most records, the retired players' among them, have nothing in them for years.
    Dictionary<string, SeasonStatsContainer>? seasonStats, latestMonthStats;

    /// <summary>The seasons that <see cref="Finished"/> does not hold: the current one, and any not yet packed.</summary>
    public Dictionary<string, SeasonStatsContainer> SeasonStats { get => seasonStats ??= []; set => seasonStats = NullIfEmpty(value); }

    /// <summary><see cref="SeasonStats"/> to read, which makes no map.</summary>
    public IReadOnlyDictionary<string, SeasonStatsContainer> RecordedSeasons => seasonStats ?? NoSeasons;

    /// <summary>The seasons before these, oldest first.</summary>
    public FinishedSeasons Finished = FinishedSeasons.None;

    /// <summary>Only what has been recorded since the last monthly awards.</summary>
    public Dictionary<string, SeasonStatsContainer> LatestMonthStats
    {
        get => latestMonthStats ??= [];
        set => latestMonthStats = NullIfEmpty(value);
    }

    /// <summary><see cref="SeasonStats"/> to save, which makes no map. Nothing may be added to it.</summary>
    public Dictionary<string, SeasonStatsContainer> SavedSeasonStats => seasonStats ?? NoSeasons;

    /// <summary><see cref="LatestMonthStats"/> to save, which makes no map. Nothing may be added to it.</summary>
    public Dictionary<string, SeasonStatsContainer> SavedLatestMonthStats => latestMonthStats ?? NoSeasons;

    static Dictionary<string, SeasonStatsContainer>? NullIfEmpty(Dictionary<string, SeasonStatsContainer> seasons) =>
        seasons.Count == 0 ? null : seasons;
}

/// <summary>A player's season, by competition.</summary>
public sealed partial class SeasonStatsContainer
{
    public Dictionary<CompStatsInfo, CompetitionStatsContainer> AllCompStats = [];

    public void AddStat(StatType type, int value, int compID, int compType, int clubid) =>
        AllCompStats.GetOrAdd(CreateCompInfoObject(compID, compType)).AddStat(type, value, clubid);

    /// <summary>The key of a competition's entry. Note the order: the id comes first here, the type first in the key.</summary>
    public static CompStatsInfo CreateCompInfoObject(int compID, int compType) => new(compType, compID);

    /// <summary>The total of the rows of a competition type, a competition and a club. Whatever is not given selects all.</summary>
    public StatContainer Sum(int? compType = null, int? compID = null, int? clubID = null)
    {
        var sum = new StatContainer();
        foreach (var (competition, clubs) in AllCompStats)
        {
            if (competition != new CompStatsInfo(compType ?? competition.compType, compID ?? competition.compID))
                continue;

            foreach (var (club, stats) in clubs.AllClubStats)
            {
                if (club == (clubID ?? club))
                    sum.AddAllStats(stats);
            }
        }

        return sum;
    }
}

/// <summary>Names a competition: ids are unique only within a competition type.</summary>
public readonly record struct CompStatsInfo(int compType, int compID);

/// <summary>A player's season in one competition, by the club for which he played.</summary>
public sealed partial class CompetitionStatsContainer
{
    public Dictionary<int, StatContainer> AllClubStats = [];

    public void AddStat(StatType type, int value, int clubid) => AllClubStats.GetOrAdd(clubid).ChangeStat(type, value);

    /// <summary>The total over all his clubs.</summary>
    public StatContainer GetAllCompStats()
    {
        var sum = new StatContainer();
        foreach (var stats in AllClubStats.Values)
            sum.AddAllStats(stats);
        return sum;
    }
}
