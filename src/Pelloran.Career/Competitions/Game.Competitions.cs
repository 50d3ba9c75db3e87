namespace Pelloran.Career;

// The season, its competitions and their honours.
public sealed partial class Game
{
    public Season g_season = new();
    public Dictionary<int, Association> g_association = [];

    /// <summary>By competition id, in the order in which every pass walks them.</summary>
    public OrderedDictionary<int, ContinentalComp> g_continentalCompetitions = [];

    /// <summary>Each association's season logs, oldest first.</summary>
    public Dictionary<int, AssociationSeasonLogList> g_association_seasonlog = [];

    /// <summary>Indexed by competition id: the winning club of each season id.</summary>
    public List<ContinentalSeasonLogDictionary> g_continental_seasonlog = [];

    public Dictionary<int, int> g_thingsThatHaveHappenedThisSeason = [];
    public List<ManagedFixture> g_managedFixtures = [];

    /// <summary>By league: the clubs' profits at the last yearly snapshot.</summary>
    public Dictionary<int, LeagueFinances> g_LeagueFinances = [];

    /// <summary>By league: when its next snapshot is due.</summary>
    public Dictionary<int, DateTime> g_LeagueFinanceSchedule = [];

    // The world's awards by season id. The lists hold the best first.
    public Dictionary<string, AwardsContainer> WorldPlayerOfYearAwards = [];
    public Dictionary<string, AwardsContainer> WorldGKOfYearAwards = [];
    public Dictionary<string, AwardsContainerList> WorldPlayerOfYearRunnersUp = [];
    public Dictionary<string, AwardsContainerList> WorldGKOfYearRunnersUp = [];
    public Dictionary<string, AwardsContainerList> Goal50Awards = [];
    public Dictionary<string, AwardsContainerList> NxGnU19Awards = [];

    /// <summary>The players of the first season's top-fifty ranking, filled while the world is read.</summary>
    public List<int> FirstSeasonGoal50 = [];

    public int g_managedFixturesLength => g_managedFixtures.Count;
}
