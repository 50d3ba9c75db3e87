namespace Pelloran.Career;

/// <summary>The user as a manager: how he is rated, and where he has worked.</summary>
public sealed partial class ManagerProfile
{
    public const double NeutralConfidence = 50;
    public const float NotRated = -1;

    /// <summary>The club for which the profile was created.</summary>
    public int clubID;

    public string managerName = "";

    // From 0 up; 100 is full confidence.
    public double boardConfidence = NeutralConfidence;
    public double resultsConfidence = NeutralConfidence;
    public double financialConfidence = NeutralConfidence;
    public double fansConfidence = NeutralConfidence;
    public double mediaConfidence = NeutralConfidence;
    public double transferConfidence = NeutralConfidence;

    // From 0 to 1: the league, and the runs in the main cup, a second cup and a continental competition.
    public float leagueConfidence = NotRated;
    public float tier1Confidence = NotRated;
    public float tier2Confidence = NotRated;
    public float contConfidence = NotRated;

    /// <summary>What the board expects in the main cup, a second cup and a continental competition.</summary>
    public int[] expectedCupResults = new int[3];

    public int expectedCupFinal;

    /// <summary>One spell for each club.</summary>
    public Dictionary<int, CareerEntry> CareerHistory = [];
}

/// <summary>A manager's spell at one club.</summary>
public sealed partial class CareerEntry
{
    public int ClubID;
    public DateTime StartDate;

    /// <summary>No date while the spell lasts.</summary>
    public DateTime EndDate;

    /// <summary>By season id.</summary>
    public Dictionary<string, SeasonHistory> seasonHistory = [];
}

/// <summary>A manager's record of one season at one club.</summary>
public sealed partial class SeasonHistory
{
    public int wins;
    public int loses;
    public int draws;
    public int gamesPlayed;

    /// <summary>The points earned match by match, weighed by the opponents' strength.</summary>
    public double gamePoints;

    public int mediaQuestionsReceived;
    public int mediaQuestionsAnswered;
}
