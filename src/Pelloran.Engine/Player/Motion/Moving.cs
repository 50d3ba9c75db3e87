using System.Runtime.CompilerServices;

namespace Pelloran.Engine;

// Giving a player his run. He gets one for each state: once he has moved, further orders are ignored until the run is taken back.
public sealed partial class cPlayer
{
    const float DetourSpeed = 4;

    /// <summary>The acceleration of a leg added to an existing run.</summary>
    const float LegAccel = 10;

    const int MostDetourLegs = 20;

    /// <summary>What he does in this state unless told otherwise: he keeps his velocity for as long as the last state lasted.</summary>
    cRun? driftRun;

    /// <summary>The drift that a key-frame holds, and which so must not be made over into the next one.</summary>
    bool driftRunSaved;

    /// <summary>A run taken back after a trial, which nothing holds.</summary>
    cRun? spareRun;

    public v3d getPosition(float interval = 0) => run.position(interval);

    public v3d getVelocity(float interval = 0) => run.vel(interval);

    public bool hasRun() => playerMoved;

    public float getRunEndTime() => run.stop;

    public void setStartPosition(v3d v) => startPosition = v;

    /// <summary>
    /// Sends him to a point, round the goal if that is in the way. Returns the run's duration, or 0 if he had already moved.
    /// </summary>
    /// <param name="stopAtEnd">The deceleration with which he pulls up at the point; 0 to arrive at speed.</param>
    public float move(v3d v, runTypes transition, float exactSpeed, float time = 0, float stopAtEnd = 0, float accelMul = 1)
    {
        if (playerMoved)
            return 0;

        var target = v3d.flattenZ(v);
        var place = transition == runTypes.PLACE;
        startPosition = place ? target : v3d.flattenZ(startPosition);
        var goal = place ? null : GoalInTheWay(target);
        var planned = place ? new(target)
            : goal is not null ? avoidGoal(goal, target, transition == runTypes.TIME ? time : null)
            : transition == runTypes.SPEED ? cRun.moveBySpeed(startPosition, target, exactSpeed, ref startVelocity, maxAccel() * accelMul, TakeSpareRun())
            : cRun.moveByTime(startPosition, target, MathF.Max(time, 0.001f), startVelocity, maxAccel() * accelMul, TakeSpareRun());
        if (!place)
            effort = MathF.Min((transition == runTypes.SPEED ? exactSpeed : v3d.length(planned.sections[^1].vel)) / maxSpeed(), 1);

        RestartDrift();
        setRun(planned);
        if (goal is not null && !StaysInNet(goal, target))
        {
            // A detour cannot be taken back.
            oldRun = null;
            FaceAlongRun();
        }

        if (stopAtEnd > 0)
            run.stopAtEnd(stopAtEnd);
        return run.stop == 0 ? 0.1f : run.stop;
    }

    /// <summary>Moves him, and turns him along the run.</summary>
    public float moveAndRotate(v3d v, runTypes transition, float exactSpeed, float time = 0, float stopAtEnd = 0, float accelMul = 1)
    {
        var duration = MathF.Max(move(v, transition, exactSpeed, time, stopAtEnd, accelMul), ShortestState);
        FaceAlongRun();
        if (duration < 1)
            TurnWithin(duration, rot.angle(duration));
        return duration;
    }

    /// <summary>
    /// Replaces the run that he has been given. An independent player first finishes his fixed motion, and the result is 0.
    /// </summary>
    public float appendRun(v3d v, runTypes transition, float exactSpeed, float time = 0)
    {
        if (!independent)
            return ReplaceRun(v, transition, exactSpeed, time);

        // The leg is planned in a spare run, which stays his spare once its sections are added.
        var leg = TakeSpareRun() ?? new(v3d.zero);
        if (transition == runTypes.SPEED)
            run.append(v3d.flattenZ(v), exactSpeed, LegAccel, leg);
        else
            run.appendByTime(v3d.flattenZ(v), LegAccel, MathF.Max(time - run.stop, ShortestState), leg);
        spareRun = leg;
        return 0;
    }

    /// <summary>Moves him at the given speed, or more slowly so as to take at least <paramref name="minTime"/>.</summary>
    public float moveScaled(v3d v, float exactSpeed, float minTime)
    {
        var duration = move(v, runTypes.SPEED, exactSpeed);
        if (duration <= 0 || duration >= minTime)
            return duration;

        scaleRun(minTime / duration);
        return minTime;
    }

    /// <summary>Has him follow his run <paramref name="factor"/> times more slowly, from its very first step.</summary>
    public void scaleRun(float factor)
    {
        run.scale(factor);
        startVelocity = run.sections[0].vel;
        RestartDrift();
    }

    public float standStill()
    {
        const float Moment = 0.1f;
        setRun(cRun.standStill(startPosition, Moment));
        return Moment;
    }

    public float leavePitch(PitchExit exit) => move(exit switch
    {
        PitchExit.Tunnel => soccerEngine.places.tunnel,
        PitchExit.Bench => soccerEngine.places.bench[team.dirIndex],
        PitchExit.SubEntrance => soccerEngine.places.subEntrance[team.dirIndex],
        _ => throw new ArgumentOutOfRangeException(nameof(exit)),
    }, runTypes.SPEED, cRun.jogSpeed);

    public void setRun(cRun newRun)
    {
        if (!playerMoved)
            (oldRun, run, playerMoved, runFromFormation) = (run, newRun, true, false);
    }

    public void followMovement(cRun leader) => setRun(leader.copy());

    /// <summary>Takes back the last run that he was given in this state.</summary>
    public void removeRun()
    {
        if (oldRun is not null)
            (run, playerMoved, runFromFormation) = (oldRun, false, false);
    }

    /// <summary>Takes back a run that he was given on trial, and keeps it to be made over into his next one: nothing else holds it.</summary>
    internal void RemoveTrialRun()
    {
        var trial = run;
        removeRun();
        if (trial != run && trial != oldRun && trial != driftRun)
            spareRun = trial;
    }

    /// <summary>His own spare run, or else one that only a state gone from the history held.</summary>
    cRun? TakeSpareRun()
    {
        var spare = spareRun ?? match.SpareRun();
        spareRun = null;
        return spare;
    }

    /// <summary>
    /// Being placed, setting off from rest or being slowed changes how the state starts for him, even if the run is taken back.
    /// </summary>
    void RestartDrift() => driftRun?.ReplaceFirst(startPosition, startVelocity);

    float ReplaceRun(v3d target, runTypes transition, float speed, float time)
    {
        removeRun();
        return move(target, transition, speed, time);
    }

    const float BeyondGoalLine = 52.00001f;

    /// <remarks>
    /// Inlined, with the goals looked at in a call of their own: the target handed to a call went out to memory piece by piece and was
    /// read back whole, which the processor cannot forward, on nearly every run.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    cGoal? GoalInTheWay(in v3d target) =>
        // Each goal's sign is -1 or +1, which turns an x round exactly: a run that stays within the goal lines at both ends, as
        // nearly every run does, goes behind neither goal.
        MathF.Abs(startPosition.vx) <= BeyondGoalLine && MathF.Abs(target.vx) <= BeyondGoalLine ? null : GoalBehind(target);

    /// <summary>The goal that a run from his start to the target would pass behind, if any.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    cGoal? GoalBehind(v3d target)
    {
        foreach (var goal in match.goals)
        {
            var goesBehind = MathF.Max(startPosition.vx * goal.sign, target.vx * goal.sign) > BeyondGoalLine;
            if (goesBehind && cRun.lineSegVAABB(startPosition, target, goal.goalAABBwhole))
                return goal;
        }

        return null;
    }

    bool StaysInNet(cGoal goal, v3d target) =>
        cRun.pointInsideAABB(startPosition, goal.goalAABB) && cRun.pointInsideAABB(target, goal.goalAABB);

    /// <summary>
    /// A slow run that goes round the netting, or in and out through the mouth; stretched to last <paramref name="time"/>.
    /// </summary>
    cRun avoidGoal(cGoal goal, v3d target, float? time)
    {
        List<v3d> way = [];
        var startsInNet = cRun.pointInsideAABB(startPosition, goal.goalAABB);
        if (StaysInNet(goal, target))
        {
            way.Add(target);
        }
        else if (cRun.pointInsideAABB(target, goal.goalAABB))
        {
            AddWayIntoGoal(way, goal, startPosition, target);
        }
        else
        {
            if (startsInNet)
                way.Add(new(HalfLength * goal.sign, startPosition.vy, 0));
            AddWayRoundGoal(way, goal, startsInNet ? way[0] : startPosition, target);
        }

        var detour = cRun.moveBySpeed(startPosition, way[0], DetourSpeed, startVelocity, startsInNet ? maxAccel() : LegAccel);
        foreach (var corner in way[1..])
            detour.append(corner, DetourSpeed, LegAccel);
        if (time is { } duration and > 0)
            detour.scale(duration / detour.stop);
        return detour;
    }

    static void AddWayIntoGoal(List<v3d> way, cGoal goal, v3d from, v3d to)
    {
        const float ClearOfBackNet = 53.2f, ClearOfSideNet = 3.06f;
        var flank = cGameutil.sign(MathF.Abs(to.vy) > MathF.Abs(from.vy) ? to.vy : from.vy);
        to = new(MathF.Min(to.vx * goal.sign, ClearOfBackNet) * goal.sign, Math.Clamp(to.vy, -ClearOfSideNet, ClearOfSideNet), 0);

        for (var leg = 0; leg < MostDetourLegs; leg++)
        {
            var depth = from.vx * goal.sign;
            var (sideNet, roundSideNet) = from.vy > 0 ? (goal.goalAABBside0, -goal.sign) : (goal.goalAABBside1, goal.sign);
            var isBlocked = (depth > HalfLength && cRun.lineSegVAABB(from, to, goal.goalAABBback))
                || (from.vy != 0 && cRun.lineSegVAABB(from, to, sideNet));
            if (!isBlocked)
                break;

            var isBehindGoal = depth >= HalfLength && MathF.Abs(from.vy) <= PostY;
            var (net, side) = isBehindGoal ? (goal.goalAABBback, -flank) : (sideNet, roundSideNet);
            way.Add(from = cRun.getAABBEdge(from, to, net, side).onGround());
        }

        way.Add(to);
    }

    static void AddWayRoundGoal(List<v3d> way, cGoal goal, v3d from, v3d to)
    {
        var box = goal.goalAABBwhole;
        from = cRun.projectPointOutOfAABB(from, box);
        var side = cRun.getAABBSide(from, to, box);
        to = cRun.projectPointOutOfAABB(to, box);
        for (var leg = 0; leg < MostDetourLegs && cRun.lineSegVAABB(from, to, box); leg++)
            way.Add(from = cRun.getAABBEdge(from, to, box, side).onGround());
        way.Add(to);
    }
}
