namespace Pelloran.Career;

/// <summary>The state of one player of the managed club. For other clubs' players such values are derived, not stored.</summary>
public sealed partial class PlayerStatusInfo
{
    public int shirtNum;

    /// <summary>From 0 to 100.</summary>
    public int fitness = 100;

    // From 1 to 10.
    public int morale = 4;
    public int happiness = 10;

    public int settled;
    public int complacency;
    public int handlingPressure;
    public int relationshipToManager;

    /// <summary>The code of his contract's state.</summary>
    public int contract = 2;

    /// <summary>His weekly wage.</summary>
    public int wages;

    public int transferStatus;

    /// <summary>False when he is with the reserves.</summary>
    public bool firstTeam;

    public bool retirementWarned;
    public bool injuryWarned;

    /// <summary>When a bid or loan bid for him last came in.</summary>
    public DateTime lastBidDate;

    /// <summary>When he joined.</summary>
    public DateTime transferDate;
}
