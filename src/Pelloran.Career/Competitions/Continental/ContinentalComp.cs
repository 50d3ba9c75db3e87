namespace Pelloran.Career;

/// <summary>One continental competition, and its current edition.</summary>
public sealed partial class ContinentalComp
{
    public ContinentalCompStatus Status;
    public string SeasonID = Season.NotInitialised;
    public int competitionid;
    public string name = Season.NotInitialised;

    /// <summary>The continents whose clubs take part. The first decides the competition's season id.</summary>
    public List<int> continents = [];

    /// <summary>The number of clubs in the group stage.</summary>
    public int numclubs;

    /// <summary>The clubs of the group stage, or of the knock-out where there are no groups.</summary>
    public List<int> clubs = [];

    /// <summary>The stadiums in which finals are played.</summary>
    public List<int> stadiums = [];

    /// <summary>The month in which the competition proper starts.</summary>
    public int startmonth = 9;

    public List<ContinentalCompAssocInfo> associations = [];
    public List<CupGroup> groups = [];
    public int numgroups = 8;

    /// <summary>The knock-out stage.</summary>
    public Cup cup = new();

    /// <summary>The index of the turn of <see cref="cup"/> being played.</summary>
    public int CurrentCupTurnID;

    /// <summary>The qualifying round and the play-off round.</summary>
    public Cup qualifiers = new();

    /// <summary>The index of the turn of <see cref="qualifiers"/> being played.</summary>
    public int CurrentQualiferTurnID;

    /// <summary>The clubs that enter at the play-off round.</summary>
    public List<int> playoffAutoQualifyClubs = [];

    /// <summary>By player: the matches that he has still to miss in this competition.</summary>
    public Dictionary<int, int> matchban = [];

    public ContinentalWinnersQualifyStatus WinnerQualifyStatus;

    /// <summary>By season id.</summary>
    public Dictionary<string, BestTeamDictionary> TeamOfTheYearAwards = [];

    /// <summary>The winner of each year.</summary>
    public Dictionary<int, int> Honours = [];

    // The rounds of each stage, read from the set-up document when the career starts.
    public List<ContinentalRound> qualifiersConfig = [];
    public List<ContinentalRound> groupStageConfig = [];
    public List<ContinentalRound> knockoutConfig = [];

    /// <summary>A file name or a full address; empty when there is no logo.</summary>
    public string LogoFilename = "";

    /// <summary>Replaces the past winners by those of a list of (club id, year) pairs; an odd list changes nothing.</summary>
    /// <exception cref="DataFileException">A year has two winners in the list.</exception>
    public void LoadCupHonors(IReadOnlyList<int> honours)
    {
        if (honours.Count % 2 == 0)
            Honours = HonoursHelper.FromPairs(honours, Constants.CONST_GAME_START_YEAR);
    }
}

public enum ContinentalCompStatus
{
    NotInitialised,
    Qualifiers,
    PlayOffs,
    GroupStage,
    GroupStageComplete,
    CupStage,
    AwaitingCupDraw,
    AwaitingPlayoffDraw,
}

/// <summary>How many of last season's two European winners qualified through their leagues anyway.</summary>
public enum ContinentalWinnersQualifyStatus
{
    Both,
    One,
    None,
}

/// <summary>One round of the set-up document: a week number for each of its turns, and the day on which they are played.</summary>
public sealed record ContinentalRound(int NumTeams, int NumLegs, WeekNumType WeekNumType, List<int> FixtureWeekNums, DayOfWeek DayOfWeek);

/// <summary>How many of an association's league places lead into a competition.</summary>
public readonly record struct ContinentalCompAssocInfo(int associd, int minteams);
