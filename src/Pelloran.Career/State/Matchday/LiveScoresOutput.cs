namespace Pelloran.Career;

/// <summary>One row of the ticker that reports the day's other matches.</summary>
public sealed record LiveScoresOutput
{
    public int homeClubID;
    public int awayClubID;
    public int competitionID;
    public string homeClubName = "";
    public string awayClubName = "";

    // The running score after the event.
    public int homeScore;
    public int awayScore;

    /// <summary>The minute of the event.</summary>
    public int eventTime;

    public int playerID;
    public string playerName = "";

    /// <summary>The event belongs to the home side.</summary>
    public bool HomeEvent;

    public bool goalEvent;

    /// <summary>The goal type.</summary>
    public int type;

    public bool redCard;
    public int cardTime;
}

/// <summary>One row of the live table. The viewer moves the current values as the match runs.</summary>
public sealed partial class LiveTableOutput
{
    public int clubID;
    public int leagueID;
    public string clubName = "";
    public int played;
    public int currentPosition;
    public int currentPoints;
    public int currentGoalDifference;
    public int StartPosition;
    public int startingPoints;
    public int StartingGD;

    public LiveTableOutput Copy() => (LiveTableOutput)MemberwiseClone();
}
