/*
 * Declares cTeam's process calls for restarts, line-ups, cards, injuries and instructions, and
 * three helpers for dead-ball positions. Each body throws NotImplementedException, so the
 * exception reaches the caller before any state changes. The process calls take no arguments and
 * return nothing, so their signatures leave only the object's own state to carry input and
 * outcome.
 */
namespace Pelloran.Engine;

public sealed partial class cTeam
{
    public void processKickOff() => throw new NotImplementedException();
    public void processThrowIn() => throw new NotImplementedException();
    public void processGoalKick() => throw new NotImplementedException();
    public void processKeeperKick() => throw new NotImplementedException();
    public void processCornerKick() => throw new NotImplementedException();
    public void processFreeKick() => throw new NotImplementedException();
    public void processPenalty() => throw new NotImplementedException();
    public void processLineup() => throw new NotImplementedException();
    public void processCard() => throw new NotImplementedException();
    public void processSendingOff() => throw new NotImplementedException();
    public void processInjury() => throw new NotImplementedException();
    public void processInstructions() => throw new NotImplementedException();
    public v3d getFreeKickLineStart(v3d kickPos) => throw new NotImplementedException();
    public float formationToCornerBallPos(v3d ballLocation, string teamInPlay, cFormationOptions options) => throw new NotImplementedException();
    /// <summary>
    /// Static, so it is called on the type and can use only its three arguments.
    /// </summary>
    public static bool tooCloseToDeadBall(v3d pos, v3d ball, float distance) => throw new NotImplementedException();
}
