/*
 * Steps the match through the end of a half or of play: a half's end sends both teams off and then
 * waits in half-second steps until halfTimeRun is true, when the next kick-off is prepared, while
 * MATCH_END_DEPART keeps leading to itself.
 */
using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine;

public sealed partial class cMatch
{
    const float ShortestBreak = 15;
    const float BreakStep = 0.5f;
    const float Beat = 0.1f;

    cPlayResult processEndOfHalf()
    {
        var result = engineState switch
        {
            MATCH_END => Step(Beat, MATCH_END_DEPART, new(InfoType.Blank)),
            MATCH_END_DEPART => Step(WalkToTunnel(atLeast: 1), MATCH_END_DEPART, new(InfoType.Blank)),
            HALF_END_DEPART => LeaveForBreak(),
            _ => halfTimeRun ? ReturnFromBreak() : Step(BreakStep, HALF_END_DEPART_END, null),
        };
        LetBallRun();
        return result;
    }

    float WalkToTunnel(float atLeast)
    {
        var inPlayTime = TeamInPlay.returnPlayersToTunnel();
        var otherTime = TeamInPlay.getOtherTeam().returnPlayersToTunnel();
        // The slower team decides, but not below the minimum: walks of 12 and 18 against 15 give
        // 18.1, walks of 8 and 11 give 15.1.
        return MathF.Max(atLeast, MathF.Max(inPlayTime, otherTime)) + Beat;
    }

    cPlayResult LeaveForBreak()
    {
        // Cleared first, or the state after this one would return from the break at once.
        halfTimeRun = false;
        var length = WalkToTunnel(ShortestBreak);
        // Uses the same length as the step below, so the period ends when this state does.
        endCurrentPeriod(time + length, shootout: false);
        return Step(length, HALF_END_DEPART_END, null);
    }

    cPlayResult ReturnFromBreak()
    {
        halfStart = true;
        return Step(Beat, KICK_OFF_PREPARE, new(InfoType.KickOffPrepare) { phase = currentPeriod }, cSoccerEngine.otherTeam(kickoffTeam));
    }
}
