namespace Pelloran.Career;

/// <summary>One edition of a knock-out: a domestic cup, or a stage of a continental competition. Rounds count from 0.</summary>
public sealed partial class Cup
{
    public int AssocID;

    /// <summary>The cup's key in the cup data, and the competition id of its fixtures.</summary>
    public int CupDataID;

    public int NumRounds;
    public int CurrentRound;

    /// <summary>The index in <see cref="Turn"/> of the turn being played.</summary>
    public int CurrentTurnIx;

    /// <summary>The current turn is played and the next round waits for its draw.</summary>
    public bool DrawIsDue;

    /// <summary>The clubs still in, those with a bye included. When one is left, it has won.</summary>
    public List<int> InCup = [];

    /// <summary>One turn for each leg of each round, in playing order.</summary>
    public List<Turn> Turn = [];

    /// <summary>Until then, clubs' schedules leave out the current round.</summary>
    public DateTime HideCurrentRoundUntil;

    /// <summary>The cup's rank in its association; 1 is the main cup.</summary>
    public int CupOrderIndex;

    /// <summary>The entrants' average rating.</summary>
    public int CupRating;

    public string Name = "";

    /// <summary>The winner of each year. It is the cup data's own map, not a copy.</summary>
    public Dictionary<int, int> Honours = [];

    /// <summary>The rounds come from the cup set-up document.</summary>
    public bool IsFromXML;

    /// <summary>The clubs in each round, those with a bye included.</summary>
    public List<int> NumTeamsPerRound = [];

    /// <summary>By round: how many league clubs join.</summary>
    public Dictionary<int, int> LeagueTeamsForRound = [];

    /// <summary>By round: how many continental qualifiers join.</summary>
    public Dictionary<int, int> ContinentalTeamsForRound = [];

    public Dictionary<int, int> ByesForRound = [];

    /// <summary>A round without an entry has one leg.</summary>
    public Dictionary<int, int> LegsForRound = [];

    /// <summary>A round without an entry has extra time.</summary>
    public Dictionary<int, bool> ExtraTimeForRound = [];

    public Dictionary<int, CupWeekNumInfo> WeekNumsForRound = [];
    public Dictionary<int, string> RoundNames = [];

    /// <summary>The entrants still to join, in joining order.</summary>
    public List<CupTeamsInfo> TeamsLeftToJoin = [];

    public string LogoFilename = "";
}

/// <summary>An entrant and its standing. Division and position count from 1, and are 99 for a club of an unplayable league.</summary>
public readonly record struct CupTeamsInfo(bool isContinetalQualified, int Division, int LeaguePos, int clubid);

/// <summary>The weeks of a round's legs, separated by commas.</summary>
public readonly record struct CupWeekNumInfo(WeekNumType Type, string NumsList);
