namespace Pelloran.Career;

/// <summary>One side of a played fixture.</summary>
public sealed partial class FixtureClub
{
    public int clubId;

    /// <summary>0 when it was not recorded.</summary>
    public int managerId;

    /// <summary>In percent.</summary>
    public int possession;

    /// <summary>All shots, on target or not.</summary>
    public int shotsongoal;

    public int shotsontarget;
    public int corners;
    public int formationId;

    /// <summary>The starters, then the substitutes. An unused slot has player 0.</summary>
    public readonly FixturePlayer[] playerData = [.. Enumerable.Range(0, Team.NumSlots).Select(_ => new FixturePlayer())];
}

/// <summary>One player's line on a team sheet.</summary>
public sealed partial class FixturePlayer
{
    public int playerId;

    // The minutes in which he came on and went off; both are -1 for a substitute who stayed on the bench.
    public int timeStarted;
    public int timeFinished;

    /// <summary>His mark out of ten; 0 when he did not play.</summary>
    public int performance;

    public int TimePlayed => timeFinished - timeStarted;
}
