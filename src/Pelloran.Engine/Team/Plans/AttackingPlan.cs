using static Pelloran.Engine.engineStates;
using static Pelloran.Engine.Tactics;

namespace Pelloran.Engine;

// What the side in possession does off the ball.
public sealed partial class cTeam
{
    const float PASSING_OPTION_RADIUS_SQRD = 26 * 26;

    /// <summary>The player on a forward run; the side makes one at a time.</summary>
    public cPlayer? runMaker;

    /// <summary>The player to whom the ball was being played when the side last attacked.</summary>
    public cPlayer? targettedPassReciever;

    v3d runDestination;
    float runEndTime, nextRunStartTime;

    public bool playerIsMakingRun => runMaker is not null;

    /// <summary>The depth of the back line, which follows the ball up the pitch the faster the further ahead it is.</summary>
    internal float AttackingBackline(v3d ballPos)
    {
        if (IsKeeperKick(match.engineState))
            return 26;

        float line = prevFormationFromX, ball = Depth(ballPos);
        float lead = Clamp01((ball - line) / 39);
        lead *= lead;
        float target = ball >= line ? Lerp(5, 50, 0.3f * Fraction(ball, line, prevFormationToX) + Fraction(line, 5, 50) + 0.1f * lead)
            : ball < 5 ? 5
            : line;
        return Lerp(line, target, stateLength / (10 - 8 * lead));
    }

    static bool IsKeeperKick(int state) =>
        state is KEEPER_KICK or KEEPER_KICK_PAUSE or KEEPER_KICK_RUN_UP or KEEPER_KICK_RUN_DOWN or KEEPER_KICK_RUN_UP_RELEASE;

    /// <summary>The depth of the front line: 2 m short of the defenders' back line.</summary>
    internal static float AttackingFrontline(float defendingBackline) => PitchLength - defendingBackline - 2;

    void CalculateTargettedPassReceiver() => targettedPassReciever =
        match.planNext?.actionInfo.footTurn?.receiver
        ?? match.engineStateInfo?.targetedPlayer
        ?? match.prevEngineStateInfo?.targetedPlayer
        ?? match.nextEngineStateInfo?.targetedPlayer;

    void MakeForwardRuns(Span<v2d> positions)
    {
        if (runMaker is null && match.time > nextRunStartTime && ChooseRunMaker() is { } chosen)
        {
            (runMaker, runDestination) = (chosen, chosen.zoneRunPos);
            runEndTime = match.time + chosen.zoneRunDistance / (0.9f * chosen.maxSpeed());
            nextRunStartTime = runEndTime + 5 + 5 * rand.Float();
        }

        if (runMaker is { onPitch: true })
        {
            runMaker.currentFormationData.formationAction = formationActions.MAKE_RUN;
            runMaker.currentFormationData.runDestination = runDestination;
            positions[runMaker.teamPos - 1] = PitchToSpot(runDestination);
        }

        if (runEndTime < match.time)
            runMaker = null;
    }

    /// <summary>The onside midfielder or forward with the most ground to gain; the last of them when none has any.</summary>
    cPlayer? ChooseRunMaker()
    {
        cPlayer? chosen = null;
        foreach (var player in quickTeamPos)
        {
            bool available = player.currentTacticalPos is >= TacticalPos.MC and <= TacticalPos.FLR
                && Forward(player.startPosition) <= oppStartingOffsideLine
                && player.playerNum != match.playerOnBall && player.playerNum != match.nextPlayerOnBall;
            if (available && (chosen is not { zoneRunDistance: > 0 } || player.zoneRunDistance > chosen.zoneRunDistance))
                chosen = player;
        }

        return chosen;
    }

    /// <summary>Sidesteps the players near the ball whose lane to it is blocked by an opponent.</summary>
    public void MakePassingOptions(v3d ballPos, Span<v2d> positions)
    {
        foreach (var player in quickTeamPos)
        {
            if (player == targettedPassReciever || v3d.distSquared(player.startPosition, ballPos) > PASSING_OPTION_RADIUS_SQRD)
                continue;

            var place = player.stateEndPosition;
            var worst = new cNearest(null, 0);
            foreach (var opponent in getOtherTeam().quickTeamPos)
            {
                if (IsWithin(opponent.startPosition, place, 7) && LaneBlocking(place, opponent) is var blocking && blocking > worst.dist)
                    worst = new cNearest(opponent, blocking);
            }

            if (worst is { player: { } blocker, dist: > 0.7f } && ClearerSpot(place, blocker, worst.dist) is { } spot)
                positions[player.teamPos - 1] = PitchToSpot(spot);
        }
    }

    v3d? ClearerSpot(v3d place, cPlayer blocker, float blocking)
    {
        ReadOnlySpan<(int x, int y)> steps = [(-2, 0), (-1, -1), (-1, 1), (0, -2), (0, 2), (1, -1), (1, 1), (2, 0)];
        v3d? clearest = null;
        float least = blocking;
        foreach (var (x, y) in steps)
        {
            var spot = place + new v3d(x, y, 0) * blocking;
            float fromThere = LaneBlocking(spot, blocker);
            if (fromThere < least)
                (clearest, least) = (spot, fromThere);
        }

        return clearest;
    }

    /// <summary>From 1 for an opponent straight between the place and the ball to 0 for one straight behind it.</summary>
    float LaneBlocking(v3d place, cPlayer opponent) =>
        1 - v3d.angleTo(match.ball.stateEndPosition - place, opponent.stateEndPosition - place) / MathF.PI;

    /// <summary>Drops or pushes on the players whose role is to cover the length of the pitch, as far as the report says.</summary>
    public void AddRoleOffsets(Span<v2d> positions, in FormationReport report)
    {
        foreach (var player in quickTeamPos)
        {
            float attacking = MathF.Max(0, report.attackingRoleOffsets), defensive = MathF.Max(0, report.defensiveRoleOffsets);
            float advance = player.currentTacticalRole switch
            {
                PlayerRoles.FULL_BACK => 10 * attacking,
                PlayerRoles.WING_BACK => 20 * attacking,
                PlayerRoles.BOX_TO_BOX => 20 * attacking - 10 * defensive,
                _ => 0,
            };
            positions[player.teamPos - 1] += new v2d(advance, 0);
        }
    }
}
