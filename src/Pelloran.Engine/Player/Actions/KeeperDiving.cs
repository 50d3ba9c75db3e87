namespace Pelloran.Engine;

// A keeper's dive for a shot that he cannot simply step across to.
public sealed partial class cPlayer
{
    public const float DIVE_PREPARE_TIME = 0.316f;
    public const float DIVE_AIRBORNE_TIME = 0.5f;
    public const float DIVE_CONTACT_TIME = 0.35f;
    public const float DIVE_STOP_TIME = 0.25f;
    public const float DIVE_GET_UP_TIME = 1.5f;

    /// <summary>He goes for a ball that passes up to this far beyond where he could run to.</summary>
    const float DiveTolerance = 6;

    /// <summary>The height from which a ball is not worth a dive.</summary>
    const float DiveCeiling = 2.6f;

    /// <summary>The last point that he dived for, shown by the match editor.</summary>
    public v3d debugDivePos;

    /// <summary>Plans the dive for a ball that arrives at <paramref name="time"/>: spring, flight, slide, and the time to get up.</summary>
    public void keeperDive(v3d target, float time, bool penalty)
    {
        const float Spring = 1.5f;
        var reaction = penalty ? 0.05f : 0.2f + 0.1f * (1 - attributes.shotStopping);
        run.chopEnd(reaction);

        var takeOff = MathF.Max(reaction, time - (DIVE_PREPARE_TIME + DIVE_CONTACT_TIME));
        var from = getPosition(takeOff);
        var distance = v3d.distXY(from, target);
        if (distance > 0)
            move(target, runTypes.SPEED, MathF.Min(2 * distance, 1.5f * maxSpeed()), accelMul: Spring);

        var landing = distance > 0 ? takeOff + DIVE_AIRBORNE_TIME : MathF.Max(run.stop, ShortestState);
        var slide = DIVE_STOP_TIME * (getPosition(landing) - from);
        var rest = getPosition(landing) + slide;
        run.chopEnd(landing);
        move(rest, runTypes.TIME, 4 * v3d.length(slide), landing, accelMul: Spring);
        rot.addSection(rot.angle(takeOff), 0, 0, rot.stop, 0);

        run.chopEnd(landing + DIVE_STOP_TIME);
        cRun.combine(run, cRun.standStill(rest, DIVE_GET_UP_TIME));
        run.stop = landing + DIVE_STOP_TIME + DIVE_GET_UP_TIME;
        playerMoved = true;
        playerActions = playerActions.AddAction(playerAction.DIVING, takeOff, run.stop);
    }

    /// <summary>
    /// The side of the dive as the kicker's line divides it (x: -1 or +1), and how far across (y) and up (z) the ball is.
    /// </summary>
    public v3d CalculateDiveVector(v3d kickerStartPos, v3d keeperStartPos, v3d divePos)
    {
        debugDivePos = divePos;
        var offset = divePos - keeperStartPos;
        return offset with { vx = v3d.xyDirectionTo(kickerStartPos - keeperStartPos, offset) > 0 ? -1 : 1 };
    }

    /// <summary>Cues his dive early enough for his hand to arrive at the match time <paramref name="interceptTime"/>.</summary>
    public void AddKeeperDiveAnimation(v3d diveVector, float interceptTime)
    {
        var start = interceptTime - PlayerAnimationData.GetDiveTime(MathF.Abs(diveVector.vy), diveVector.vz);
        AddPlayerAnimation(new(PlayerAnimation.DIVE_START, start) { mirror = diveVector.vx <= 0, targetPos = diveVector with { vx = 0 } });
    }

    /// <summary>
    /// Dives for the shot whose samples are in the ball's buffer. Returns the save, or null when he is beaten or it is wide.
    /// </summary>
    cPlayResult? checkDive(Shot shot, cCollisionInfo collision)
    {
        var samples = ball.posList.AsSpan(0, ball.posListLength);
        var looksGoalBound = MathF.Abs(collision.pPos.vy) <= PostY + 0.5f && collision.pPos.vz is >= 0 and <= BarZ + 0.15f;
        if (!looksGoalBound && !shot.IsPenalty)
        {
            Dive(shot, samples[EasiestSample(samples, float.PositiveInfinity) ?? ^1], shot.Target, collision.t);
            return null;
        }

        if (EasiestSample(samples, DiveCeiling) is not { } step)
        {
            Dive(shot, shot.Target, shot.Target, collision.t);
            return null;
        }

        var (ballPos, t) = RefineDivePoint(samples, step);
        if (shot.IsPenalty)
            ballPos = ballPos with { vx = (HalfLength - 0.5f) * shot.GoalDirection };

        var target = shot.OnTarget ? ballPos : ballPos with { vy = Math.Clamp(ballPos.vy, -3.7f, 3.7f) };
        if (shot.IsPenalty && GuessesWrong(shot.Kicker))
            target = target with { vy = (PostY - 0.5f - 0.25f * cSoccerEngine.goalY * rand.Float()) * (rand.Float() > 0.5f ? -1 : 1) };

        Dive(shot, target, target, t);
        if (!GetsAHandTo(ballPos, target, t))
            return null;

        var info = new StateInfo(InfoType.Tackle) { players = LastTwoOnTheBall(), saveMethod = saveMethods.DIVE, shotPos = samples[0] };
        return OnBallAfter(t, engineStates.KEEPER_MAKING_SAVE, actions.SHOOT, info);
    }

    void Dive(Shot shot, v3d target, v3d stretchTowards, float t)
    {
        keeperDive(target, t, shot.IsPenalty);
        match.Info.dive = true;
        AddKeeperDiveAnimation(CalculateDiveVector(shot.Kicker.startPosition, startPosition, stretchTowards), match.time + t);
        setIndependent(indyTypes.DIVING);
    }

    /// <summary>The sample below the ceiling that asks the least of him, the first and the last excepted.</summary>
    int? EasiestSample(ReadOnlySpan<v3d> samples, float ceiling)
    {
        var least = float.PositiveInfinity;
        int? easiest = null;
        for (var step = 1; step < samples.Length - 1; step++)
        {
            var speed = interceptPointDive(samples[step], step * FineStep, DiveTolerance);
            if (samples[step].vz < ceiling && speed >= 0 && speed < least)
                (least, easiest) = (speed, step);
        }

        return easiest;
    }

    /// <summary>
    /// Searches the path on either side of a sample more finely. Its 16 points are all timed within the step before the sample.
    /// </summary>
    (v3d point, float t) RefineDivePoint(ReadOnlySpan<v3d> samples, int step)
    {
        const int PerSegment = 8;
        var least = float.PositiveInfinity;
        var best = (samples[step], step * FineStep);
        for (var i = 0; i < 2 * PerSegment; i++)
        {
            var segment = step - 1 + i / PerSegment;
            var point = v3d.Lerp(samples[segment], samples[segment + 1], (float)(i % PerSegment) / PerSegment);
            var t = (step - 1) * FineStep + i * FineStep / (2 * PerSegment);
            var isInPlay = MathF.Abs(point.vx) < HalfLength && point.vz < DiveCeiling;
            if (isInPlay && interceptPointDive(point, t, DiveTolerance) is >= 0 and var speed && speed < least)
                (least, best) = (speed, (point, t));
        }

        return best;
    }

    bool GuessesWrong(cPlayer taker) =>
        rand.Float() >= 0.05f + (0.9f - 0.05f) * attributes.savingPenalties || rand.Float() < 0.1f + 0.5f * taker.attributes.penalties;

    bool GetsAHandTo(v3d ballPos, v3d diveTarget, float t)
    {
        var stretch = 0.3f * MathF.Pow(attributes.shotStopping, 4);
        var size = playerHeight / 1.8f;
        var hand = v3d.distanceFrom(getPosition(t), (0.6f + stretch) * size, diveTarget);
        return v3d.distXY(hand, ballPos) <= (0.4f + stretch) * size;
    }
}
