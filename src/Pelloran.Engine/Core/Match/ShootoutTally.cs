namespace Pelloran.Engine;

/// <summary>How a penalty shoot-out stands: five kicks each, then sudden death.</summary>
/// <param name="maxShots">After more pairs of kicks than this, one side starts to miss, so that it cannot go on for ever.</param>
/// <param name="toss">Which side that is: 0 the one that kicks first, 1 the other.</param>
public sealed record ShootoutTally(string firstSide, int maxShots, int toss)
{
    public const int RegularKicks = 5;

    /// <summary>The number of completed pairs of kicks.</summary>
    public int count { get; private init; }

    /// <summary>0 while the first side is to kick, 1 for the second.</summary>
    public int leg { get; private init; }
    public int firstGoals { get; private init; }
    public int secondGoals { get; private init; }

    public string KickingSide => leg == 0 ? firstSide : cSoccerEngine.otherTeam(firstSide);

    public bool MustMiss => count > maxShots && leg == toss;

    /// <summary>The side that can no longer be caught, if there is one.</summary>
    public string? Winner
    {
        get
        {
            var kicksEach = Math.Max(RegularKicks, count + leg);
            return firstGoals > secondGoals + kicksEach - count ? firstSide
                : secondGoals > firstGoals + kicksEach - count - leg ? cSoccerEngine.otherTeam(firstSide)
                : null;
        }
    }

    public ShootoutTally AfterKick(bool scored) => this with
    {
        firstGoals = firstGoals + (scored && leg == 0 ? 1 : 0),
        secondGoals = secondGoals + (scored && leg == 1 ? 1 : 0),
        count = count + leg,
        leg = 1 - leg,
    };
}
