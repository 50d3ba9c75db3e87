namespace Pelloran.Career;

/// <summary>One league as it is played. The per-club arrays are indexed by slot; those from <see cref="NumClubs"/> on are unused.</summary>
public sealed partial class League
{
    public const int MaxClubs = 24;

    public int Round = 1;
    public int NumClubs;

    /// <summary>The club in each slot. It follows promotion and relegation, while the league data keeps the starting list.</summary>
    public int[] ClubID = new int[MaxClubs];

    /// <summary>The table: the slot of the club at each position, from the top.</summary>
    public int[] ClubIX = new int[MaxClubs];

    // The tallies, added up from the played fixtures.
    public int[] GamesPld = new int[MaxClubs];
    public int[] GamesWon = new int[MaxClubs];
    public int[] GamesDrawn = new int[MaxClubs];
    public int[] GoalsFor = new int[MaxClubs];
    public int[] GoalsAgainst = new int[MaxClubs];

    /// <summary>The results in order, as the letters W, D and L.</summary>
    public string[] Form = [.. Enumerable.Repeat("", MaxClubs)];

    public int AssocID;

    /// <summary>The league's key in the league data, and the competition id of its fixtures.</summary>
    public int LeagueDataID;

    /// <summary>1 is the top division.</summary>
    public int Division;

    // The awards, by season id.
    public Dictionary<string, MonthlyPlayerAwardsContainer> PlayerOfTheMonthAwards = [];
    public Dictionary<string, MonthlyBestTeamContainer> TeamOfTheMonthAwards = [];
    public Dictionary<string, AwardsContainer> PlayerOfYearAwards = [];
    public Dictionary<string, AwardsContainer> YoungPlayerOfYearAwards = [];
    public Dictionary<string, AwardsContainer> GoldenBootAwards = [];
    public Dictionary<string, AwardsContainer> GoldenGloveAwards = [];
    public Dictionary<string, AwardsContainer> PlaymakerAwards = [];
    public Dictionary<string, BestTeamDictionary> TeamOfTheYearAwards = [];

    /// <summary>The week of each round of the season being built. Not saved.</summary>
    public List<LeagueWeekNumInfo> AllLeagueFixtureDates = [];

    /// <summary>A week counted from the start of the association's season.</summary>
    public readonly record struct LeagueWeekNumInfo(WeekNumType Type, int WeekNum);
}

public enum WeekNumType
{
    Weekend,
    Midweek,
}
