using System.Runtime.CompilerServices;

namespace Pelloran.Engine;

// What becomes of a ball that has just been kicked, headed, deflected or let loose.
public sealed partial class cPlayer
{
    /// <summary>How often a keeper may give way to a team-mate before the contest is simply played out.</summary>
    const int MaxRescans = 2;

    /// <summary>Decides who gets the ball, where and when, and sends him there; or where it goes out of play.</summary>
    /// <param name="challenge">The loser of a fifty-fifty goes for the ball too.</param>
    /// <param name="block">An uncontested receiver is closed down, unless the zone shape sees to that.</param>
    public cPlayResult interceptFreeBallNew(
        p3d projectile, float timeStep, PruneUp pruneUp = PruneUp.None, bool challenge = true, bool block = true, cPlayer? ignore = null,
        bool throwin = false, bool backPass = false, bool controlling = false)
    {
        var scan = ScanBothSides(projectile, timeStep, pruneUp, ignore, controlling, new(projectile, throwin, backPass));
        for (var rescans = 0; ; rescans++)
        {
            // An outfield player never puts the ball into his own net unchallenged: it slices off across the pitch. So too when it
            // would get there only because a keeper has given way.
            if (!IsKeeper && scan.collInfo is { } collision && IsIntoGoal(collision) && collision.pPos.vx * GoalDir < 0)
            {
                projectile = LetFly(new(0, 4, 0));
                backPass = controlling = false;
                scan = ScanBothSides(projectile, timeStep, pruneUp, ignore, controlling, new(projectile, throwin, backPass));
            }

            if (rescans == MaxRescans || KeeperWhoGivesWay(scan, timeStep) is not { } keeper)
                break;

            ignore = keeper;
            scan = ScanBothSides(projectile, timeStep, pruneUp, ignore, controlling, new(projectile, throwin, backPass));
        }

        return scan switch
        {
            { player0: { } first, player1: { } rival } => ContestedReception(first, rival, scan, timeStep, challenge),
            { player0: { } first } =>
                FreeReception(first, scan.ballPoints, ReceptionStep(first, scan, projectile, timeStep, throwin, backPass), timeStep, block),
            { collInfo: { } exit } => GoalLineSave(exit) ?? DeadBall(exit, actions.NONE),
            _ => throw new InvalidOperationException("A scan ends with a receiver or with the ball out of play."),
        };
    }

    /// <summary>The next state, and its info, when the ball's path meets a line or the frame of a goal.</summary>
    public (int engineState, StateInfo engineStateInfo) createDeadBallEngineStateInfo(cCollisionInfo collInfo)
    {
        var state = !collInfo.hitBoundary ? engineStates.HITTING_POST : IsIntoGoal(collInfo) ? engineStates.GOAL : engineStates.OUT_OF_PLAY;
        var isRebound = match.engineState is engineStates.KEEPER_MAKING_SAVE or engineStates.HITTING_POST;
        return (state, new(InfoType.DeadBall)
        {
            pVel = collInfo.pVel,
            pPos = collInfo.pPos,
            boundaryInfo = collInfo.boundaryInfo,
            post = collInfo.postIndex,
            keeper = KeeperAtTheEndOf(collInfo.pPos).playerNum,
            players = (isRebound ? match.engineStateInfo?.players : null) ?? LastTwoOnTheBall(),
        });
    }

    static bool IsIntoGoal(cCollisionInfo collision) => collision.hitBoundary && collision.boundaryInfo.kind == BoundaryKind.Goal;

    cPlayerID[] LastTwoOnTheBall() => [new(match.playerOnBall, match.teamInPlay), new(match.prevPlayerOnBall, match.prevTeamInPlay)];

    cPlayer KeeperAtTheEndOf(v3d point) => (point.vx * GoalDir > 0 ? Opponents : team).getKeeper();

    cPlayResult DeadBall(cCollisionInfo collision, actions action)
    {
        var (state, info) = createDeadBallEngineStateInfo(collision);
        return OnBallAfter(MathF.Max(collision.t, ShortestState), state, action, info);
    }

    cInterceptPointGenResult ScanBothSides(p3d flight, float timeStep, PruneUp pruneUp, cPlayer? ignore, bool controlling, FreeTake take)
    {
        var candidates = new BothLineUps();
        var opponents = Opponents;
        var count = 0;
        for (var slot = 1; slot <= cTeam.SlotCount; slot++)
        {
            if (team.teamPos.TryGetValue(slot, out var mate) && mate != ignore)
                candidates[count++] = mate;
            if (opponents.teamPos.TryGetValue(slot, out var opponent) && opponent != ignore)
                candidates[count++] = opponent;
        }

        return interceptPointGen(flight, candidates[..count], timeStep, 0, pruneUp, controlling, 0, 0, take: take);
    }

    /// <summary>A keeper stays out of a contest far from his goal when a team-mate can be there as soon.</summary>
    cPlayer? KeeperWhoGivesWay(cInterceptPointGenResult scan, float timeStep)
    {
        if (scan is not { player0: { } first, player1: { } rival } || !(first.IsKeeper || rival.IsKeeper))
            return null;

        var keeper = first.IsKeeper ? first : rival;
        var point = scan.ballPoints[scan.index0];
        var fromGoal = v3d.dist(point, keeper.OwnGoal);
        var isFarOut = fromGoal > 15 || (fromGoal > 8 && rand.Float() > 0.5f);
        return isFarOut && keeper.team.firstToPoint(point, [keeper.playerNum]).time <= (scan.index0 + 1) * timeStep ? keeper : null;
    }

    /// <summary>A ball that would run into the net untouched is collected just short of the line, if the keeper can get there.</summary>
    cPlayResult? GoalLineSave(cCollisionInfo exit)
    {
        var keeper = KeeperAtTheEndOf(exit.pPos);
        var t = exit.t - 0.005f;
        if (!IsIntoGoal(exit) || exit.t <= ShortestState || keeper.independent || !keeper.interceptPoint(exit.pPos, t, 0.5f))
            return null;

        var target = exit.pPos + new v3d(0.01f * keeper.GoalDir, 0, 0);
        keeper.RunToMeet(target, t);
        keeper.interceptRotate(getPosition(0), target, t);
        return keeper.OnBallAfter(t, engineStates.PLAYER_IN_CONTROL, actions.PASS);
    }

    /// <summary>The sample at which an unchallenged receiver chooses to take the ball.</summary>
    internal static int ReceptionStep(cPlayer receiver, cInterceptPointGenResult scan, p3d flight, float timeStep, bool throwin, bool backPass)
    {
        var points = scan.ballPoints;
        var step = scan.index0;
        if (!receiver.IsKeeper && points[step].vz > meConst.STANDING_HEIGHT_MIN)
        {
            // He lets a high ball drop if he can afford to.
            while (step < scan.index1 && points[step].vz >= meConst.STANDING_HEIGHT_MIN)
                step++;
            if (points[step].vz >= meConst.STANDING_HEIGHT_MIN)
                step = scan.index0;
        }

        if (backPass || receiver.IsKeeper)
            return NearestSample(points, step, scan.index1 - 1, receiver.getPosition(0));

        var runsHisWay = throwin || flight.vInitVelocity.vx * receiver.GoalDir > 0;
        return runsHisWay ? FirstSlowSample(points, step, scan.index1, timeStep) : step;
    }

    /// <summary>
    /// What <see cref="ReceptionStep"/> reads of a scan of this flight that a receiver reaches unchallenged, so that the scan need go no
    /// further: all of it for a keeper, a back pass or a ball above head height where he reaches it; up to the first sample from there at
    /// which it has slowed when it runs his way; else nothing after that sample.
    /// </summary>
    public readonly struct FreeTake(p3d flight, bool throwin, bool backPass)
    {
        public bool IsKnown => flight is not null;

        public TakeReads Reads(cPlayer receiver, in v3d arrival) =>
            receiver.IsKeeper || backPass || arrival.vz > meConst.STANDING_HEIGHT_MIN ? TakeReads.Whole
            : throwin || flight.vInitVelocity.vx * receiver.GoalDir > 0 ? TakeReads.UntilSlow
            : TakeReads.Arrival;
    }

    public enum TakeReads
    {
        Whole,
        UntilSlow,
        Arrival,
    }

    static int NearestSample(v3d[] points, int first, int end, v3d position)
    {
        var nearest = first;
        for (var step = first + 1; step < end; step++)
        {
            if (v3d.distSquared(points[step], position) < v3d.distSquared(points[nearest], position))
                nearest = step;
        }

        return nearest;
    }

    cPlayResult FreeReception(cPlayer receiver, v3d[] points, int step, float timeStep, bool block)
    {
        var (point, t) = (points[step], step * timeStep);
        var result = Reception(receiver, point, t, ReceptionInfo());
        if (!switches.UseNewF2B && block && point.vx * receiver.GoalDir > 0)
            receiver.Opponents.block(receiver, t);
        return result;
    }

    cPlayResult ContestedReception(cPlayer first, cPlayer rival, cInterceptPointGenResult scan, float timeStep, bool challenge)
    {
        var (point, t) = (scan.ballPoints[scan.index0], scan.index0 * timeStep);
        var (winner, loser) = tackle(first, rival, point, t);
        var info = ReceptionInfo();
        var result = Reception(winner, point, t, info);
        if (challenge)
        {
            var isFalling = point.vz < scan.ballPoints[scan.index0 - 1].vz;
            if (isFalling && point.vz > loser.playerHeight - 0.2f)
                loser.AddPlayerAnimation(new(PlayerAnimation.HEADER, match.time + t) { contactPos = ball.getPosition(t) });

            loser.appendRun(point, runTypes.TIME, winner.maxSpeed(), t);
            if (loser != this)
                loser.interceptRotate(getPosition(0), point, t);
        }

        createFoulCheck(loser, winner, tackleTypes.FIFTY_FIFTY, info);
        return result;
    }

    StateInfo ReceptionInfo()
    {
        var info = match.NewInfo(InfoType.Tackle);
        info.targetedPlayer = match.kickReceiverTemp;
        return info;
    }

    cPlayResult Reception(cPlayer receiver, v3d point, float t, StateInfo info)
    {
        receiver.PlayControlAnimation(t);
        receiver.RunToMeet(point, t);
        if (receiver == this)
            FaceAlongRun();
        else
            receiver.interceptRotate(getPosition(0), point, t);

        var action = receiver.team == team ? actions.PASS : actions.INTERCEPT;
        return receiver.OnBallAfter(MathF.Max(t, ShortestState), engineStates.PLAYER_IN_CONTROL, action, info);
    }

    void RunToMeet(v3d point, float t)
    {
        appendRun(point, runTypes.TIME, maxSpeed(), t);
        run.stopAtEnd(50);
    }

    [InlineArray(2 * cTeam.SlotCount)]
    struct BothLineUps
    {
        cPlayer player;
    }
}
