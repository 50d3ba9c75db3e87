/*
 * Brings the ball from the keeper's hands into play in four states: stroll, run up, drop the ball,
 * kick. processKeeperKick draws the aim in the pause state and stores it in the StateInfo, where
 * the later states find it, so the chain has to begin there. The first three states run a helper
 * that moves the keeper and returns how long that takes, and ContinueWith gets this time with the
 * next state. KickFromHands ends the chain through setMatchState.
 */
using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine;

// The keeper's kick from his hands after a catch.
public sealed partial class cTeam
{
    /// <summary>How far into the opponents' half the kick goes at least.</summary>
    const float KeeperKickReach = 15;

    void processKeeperKick()
    {
        // The run-down is dispatched here but no restart leads into it, so the side has nothing to do in it.
        if (!IsInPlay || match.engineState == KEEPER_KICK_RUN_DOWN)
            return;

        var keeper = getKeeper();
        var info = match.engineState == KEEPER_KICK_PAUSE
            ? new StateInfo(InfoType.KeeperKick) { targetPos = new(KeeperKickReach, AimAcross(flank: 20), 0) }
            : match.Info;
        var aim = info.targetPos ?? throw new InvalidOperationException("A keeper's kick needs a target.");
        if (match.engineState == KEEPER_KICK)
        {
            // The aim is kept in the own frame; KickFromHands takes pitch coordinates, unlike the
            // other helpers.
            KickFromHands(keeper, OwnFrame(aim));
            return;
        }

        var (next, duration) = match.engineState switch
        {
            KEEPER_KICK_PAUSE => (KEEPER_KICK_RUN_UP, StrollWithBall(keeper, aim)),
            KEEPER_KICK_RUN_UP => (KEEPER_KICK_RUN_UP_RELEASE, RunUpWithBall(keeper, aim)),
            KEEPER_KICK_RUN_UP_RELEASE => (KEEPER_KICK, DropBall(keeper, aim)),
            _ => throw new InvalidOperationException($"State {match.engineState} is not part of a keeper's kick."),
        };
        ContinueWith(next, duration, info, keeper.playerNum);
        match.teams.home.formationsToBallPos(duration, OwnFrame(aim), homeAway);
    }

    /// <summary>Five metres towards the own-frame <paramref name="aim"/>, but a margin inside the penalty area.</summary>
    v3d StepTowards(cPlayer keeper, v3d aim, float margin)
    {
        var position = OwnFrame(keeper.getPosition(0));
        // The margin sets how far he gets: 9 holds him back in the stroll, 0.5 lets the run-up go
        // almost to the edge.
        return OwnFrame(keeper.clampToPenaltyArea(position + v3d.normScale(aim - position, 5), margin));
    }

    float StrollWithBall(cPlayer keeper, v3d aim)
    {
        match.ball.playerZPos0 = match.ball.playerZPos1;
        // With urgency 0 he takes 7 to 9, with urgency 1 only 3 to 5.
        var duration = 4 * (1 - getUrgency()) + 3 + 2 * rand.Float();
        keeper.removeRun();
        keeper.move(StepTowards(keeper, aim, margin: 9), runTypes.TIME, cRun.walkSpeed, duration);
        TurnNow(keeper, AttackingAngle);
        return duration;
    }

    float RunUpWithBall(cPlayer keeper, v3d aim)
    {
        const float DropHeight = 0.5f, ReleaseEarly = 0.2f;
        match.ball.playerZPos1 = DropHeight;
        keeper.removeRun();
        var runUp = keeper.move(StepTowards(keeper, aim, margin: 0.5f), runTypes.SPEED, cRun.sprintSpeed);
        // The drop starts 0.2 before he arrives; the floor covers a run cut short by the edge of
        // the area, which could otherwise give a negative time.
        return MathF.Max(ShortestStep, runUp - ReleaseEarly);
    }

    float DropBall(cPlayer keeper, v3d aim)
    {
        keeper.removeRun();
        var kickPoint = StepTowards(keeper, aim, margin: 0.5f);
        var duration = keeper.move(kickPoint, runTypes.SPEED, cRun.sprintSpeed);
        // The ball's speed is tied to the keeper's, 5 above it, while the state lasts as long as
        // his run to the kick point.
        var speed = v3d.length(keeper.startVelocity) + 5;
        match.ball.kick(Lob(keeper, kickPoint, new(speed, speed)), false, false);
        return duration;
    }

    void KickFromHands(cPlayer keeper, v3d aim)
    {
        var receiver = CloseOutfielder(aim);
        var target = receiver.getPosition(0);
        // With the receiver only 4 m beyond halfway, the ball is aimed at 15 m, keeping his y.
        if (target.vx * goalDirection < KeeperKickReach)
            target = target with { vx = KeeperKickReach * goalDirection };

        var result = keeper.longKick(target, v3d.degToRad(30), radius: 10, PruneUp.Both, ignore: keeper);
        keeper.AddPlayerAnimation(new cPlayerAnimation(PlayerAnimation.KEEPER_KICK, match.time) { targetPos = target });
        getOtherTeam().block(receiver, result.t);
        setMatchState(result);
        match.teams.home.formationsToBallPos(result.t, target, homeAway);
    }
}
