namespace Pelloran.Engine;

// The options that keep the ball at his feet or end the move: dribbling, standing off, shooting, catching and punching.
public sealed partial class cPlayer
{
    /// <summary>Beyond this x in the attack frame a dribbler heads for the goal instead of straight upfield.</summary>
    const float HeadForGoalLine = 24;

    static readonly (float, float) ShotArc = (0.1745329f, MathF.PI / 12);

    /// <summary>The radius within which opponents are obstacles, by the distance to goal.</summary>
    static ReadOnlySpan<float> dribbleOpponentDist => [0, 5, 18, 5, 27, 15, 100, 15];

    /// <summary>Adds a dribble for any outfield player: with a token score of 1 when it is unwise.</summary>
    public void getDribbleScore(List<cDecisionScore> decisionScores, bool inRange, v3d vToGoal, ref float highScore, float interval) =>
        getDribbleScore(decisionScores, inRange, vToGoal, ref highScore, (opponentsAtChoice ??= new()).Read(Opponents, interval));

    void getDribbleScore(List<cDecisionScore> decisionScores, bool inRange, v3d vToGoal, ref float highScore, SideAtTheMoment opponents)
    {
        if (IsKeeper)
            return;

        var interval = opponents.Interval;
        var position = getPosition(interval);
        if (WhyNotDribble(v3d.dist(position, OwnGoal), inRange, vToGoal, highScore, opponents) is { } reason)
        {
            decisionScores.Add(new(1, new(subPlan.DRIBBLE) { direction = new(GoalDir, 0, 0), reject = reason }));
            return;
        }

        var (direction, factor) = BestDribble(interval, opponents.Positions);
        if (type == formPlayerTypes.DEFENDER)
            factor = Math.Clamp(factor * ((position.vx * GoalDir + 1) / -30 + 1), 0, 1);

        var score = weights.MODDED_DRIBBLE_WEIGHT * factor * (team.getGoalDifference() >= 5 ? 2 : 1);
        Offer(decisionScores, ref highScore, score, new(subPlan.DRIBBLE) { direction = direction });
    }

    /// <summary>The way through the widest gap between the opponents ahead, and how inviting it is from 0.05 to 1.</summary>
    public (v3d direction, float factor) findBestDribble(float interval)
    {
        var opponents = Opponents.quickTeamPos;
        Span<v3d> positions = stackalloc v3d[opponents.Length];
        for (var i = 0; i < opponents.Length; i++)
            positions[i] = opponents[i].getPosition(interval);

        return BestDribble(interval, positions);
    }

    /// <summary>As <see cref="findBestDribble"/>, with the opponents where they are at the interval.</summary>
    (v3d direction, float factor) BestDribble(float interval, ReadOnlySpan<v3d> opponentPositions)
    {
        var position = getPosition(interval);
        var from = AttackFrame(position);
        var radius = IsNearGoalLine(from) ? 5 : cGameutil.scoreFromArray(v3d.dist(position, AttackedGoal), dribbleOpponentDist);

        Span<cOpponent> obstacles = stackalloc cOpponent[cTeam.SlotCount];
        var count = 0;
        foreach (var opponentPosition in opponentPositions)
        {
            var offset = from - AttackFrame(opponentPosition);
            if (v3d.getLengthXY(offset) < radius && offset.vx <= 0)
                obstacles[count++] = new(offset, v3d.angleTo(new(0, 1, 0), offset));
        }

        if (count == 0)
            return (DefaultDribbleDirection(position), 1);

        var (direction, nearest) = WidestGapAhead(obstacles[..count]);
        return (AttackFrame(direction), (Math.Clamp(nearest, 2.5f, 4.5f) - 2.5f) * 0.5f * 0.25f + 0.05f);
    }

    /// <summary>The direction of a first touch: into the widest gap between the opponents all around him.</summary>
    public v3d findBestControl(float interval)
    {
        var position = getPosition(interval);
        var from = AttackFrame(position);
        var radius = IsNearGoalLine(from) ? 5 : 11;

        Span<float> bearings = stackalloc float[cTeam.SlotCount];
        var count = 0;
        foreach (var opponent in Opponents.quickTeamPos)
        {
            var offset = from - AttackFrame(opponent.getPosition(interval));
            if (v3d.getLengthXY(offset) < radius)
                bearings[count++] = MathF.Atan2(offset.vy, offset.vx) + MathF.PI;
        }

        if (count == 0)
            return v3d.normalize(AttackedGoal - position);

        bearings = bearings[..count];
        bearings.Sort();
        float previous = 0, gap = 0, gapStart = 0;
        foreach (var bearing in bearings)
        {
            if (bearing - previous > gap)
                (gap, gapStart) = (bearing - previous, previous);
            previous = bearing;
        }

        if (bearings[0] + MathF.Tau - previous > gap)
            (gap, gapStart) = (bearings[0] + MathF.Tau - previous, previous);

        var (sin, cos) = MathF.SinCos(gapStart + gap / 2);
        return AttackFrame(new(cos, sin, 0));
    }

    /// <summary>Adds slowing down in front of a defender who is on his way to block, but not yet close.</summary>
    public void getStandoffScore(List<cDecisionScore> decisionScores, bool inRange, ref float highScore, float interval) =>
        getStandoffScore(decisionScores, inRange, ref highScore, (opponentsAtChoice ??= new()).Read(Opponents, interval));

    void getStandoffScore(List<cDecisionScore> decisionScores, bool inRange, ref float highScore, SideAtTheMoment opponents)
    {
        var interval = opponents.Interval;
        if (ball.getPosition(interval).vz > 0.1f || match.prevActionTemp is actions.HOLD_BALL or actions.TURN or actions.STANDOFF)
            return;

        var position = getPosition(interval);
        var velocity = getVelocity(interval);
        var stopTime = v3d.length(velocity) / maxAccel();
        var stopPoint = position + velocity * (stopTime / 2);
        if (!cSoccerEngine.isOnPitch(stopPoint) || AnyOpponentWithin(3, position, 0) || FindBlocker(stopPoint, opponents) is not { } blocker)
            return;

        var score = (inRange ? 5 : 10) * weights.MODDED_STANDOFF_WEIGHT - 2500 * team.playedSafeCount;
        score *= (position.vx * GoalDir) switch { < -30 => 0.5f, < -25 => 0.8f, _ => 1 };
        var option = new ActionInfo(subPlan.STANDOFF) { pos = stopPoint, time = stopTime, standoff = true, blocker = blocker };
        Offer(decisionScores, ref highScore, score, option);
    }

    public void getShotScore(List<cDecisionScore> decisionScores, ref float highScore, float interceptTime, float interval)
    {
        var footTurn = chooseFootAndTurn(getPosition(interval), AttackedGoal, ShotArc, interval, PlayerAnimation.SHOOT);
        if (!CanTurnInTime(footTurn, interceptTime))
            return;

        var next = footTurn.turn.time < 0.05f ? subPlan.SHOOT : subPlan.TURN;
        var option = new ActionInfo(subPlan.SHOOT) { footTurn = footTurn, debugSelected = "Shoot", nextSubPlan = next };
        Offer(decisionScores, ref highScore, checkShoot(interval), option);
    }

    /// <summary>Adds a catch, or a punch under pressure, which outweighs all else. He may not handle a team-mate's pass.</summary>
    public void getKeeperActionScore(List<cDecisionScore> decisionScores, float interval)
    {
        const float Overriding = 1_000_000;
        if (match.teamInPlay == team.homeAway && match.playerOnBall != playerNum)
            return;

        var challenged = Opponents.getClosePlayer2(getPosition(interval), interval).dist < 2 && ball.getPosition(interval).vz > 1.5f;
        decisionScores.Add(challenged
            ? new(weights.MODDED_PUNCH_WEIGHT * Overriding, new(subPlan.PUNCH_BALL) { velocity = getPunchVelocity() })
            : new(weights.MODDED_CATCH_WEIGHT * Overriding, new(subPlan.CATCH_BALL)));
    }

    static bool IsNearGoalLine(v3d attackFramePos) => HalfLength - attackFramePos.vx < 18;

    /// <summary>The direction in the attack frame, and the distance to the opponent who bounds the gap.</summary>
    static (v3d direction, float distance) WidestGapAhead(Span<cOpponent> obstacles)
    {
        ScoreSort.Descending(obstacles);
        float previous = 0, gap = 0, gapStart = 0, distance = 0;
        foreach (var obstacle in obstacles)
        {
            if (obstacle.angle - previous > gap)
                (gap, gapStart, distance) = (obstacle.angle - previous, previous, v3d.length(obstacle.pos));
            previous = obstacle.angle;
        }

        var closingGap = v3d.angleTo(obstacles[^1].pos, new(0, -1, 0));
        if (closingGap > gap)
            (gap, gapStart, distance) = (closingGap, previous, v3d.length(obstacles[^1].pos));

        // Without a gap worth the name he goes sideways.
        var direction = gap >= MathF.PI / 3 ? cRot.angleToVector(gapStart + gap / 2) : new(0, obstacles[0].angle < closingGap ? 1 : -1, 0);
        return (direction, distance);
    }

    /// <summary>Why a dribble is not worth scoring, in the words that the match editor shows; null when it is.</summary>
    DribbleRefusal? WhyNotDribble(float ownGoalDistance, bool inRange, v3d toGoal, float highScore, SideAtTheMoment opponents)
    {
        var interval = opponents.Interval;
        var weight = weights.MODDED_DRIBBLE_WEIGHT;
        if (ownGoalDistance <= 16)
            return new(DribbleRefusal.Reason.NearOwnGoal, ownGoalDistance, highScore, weight, 0);
        if (weight < highScore)
            return new(DribbleRefusal.Reason.Outscored, ownGoalDistance, highScore, weight, 0);
        if (ownGoalDistance > 45)
            return null;

        var ahead = getPosition(interval + 0.4f) + (inRange ? v3d.normScale(toGoal, 3) : new(1.5f * GoalDir, 0, 0));
        var near = CountWithin(inRange ? 3 : 6.5f, ahead, opponents.Positions);
        return near > 0 ? new(DribbleRefusal.Reason.Crowded, ownGoalDistance, highScore, weight, near) : null;
    }

    v3d DefaultDribbleDirection(v3d position) =>
        position.vx * GoalDir > HeadForGoalLine ? v3d.normalize(AttackedGoal - position) : new(GoalDir, 0, 0);

    bool AnyOpponentWithin(float radius, v3d point, float interval) => CountOpponentsWithin(radius, point, interval) > 0;

    int CountOpponentsWithin(float radius, v3d point, float interval)
    {
        var count = 0;
        foreach (var opponent in Opponents.quickTeamPos)
        {
            if (v3d.distSquared(opponent.getPosition(interval), point) < radius * radius)
                count++;
        }

        return count;
    }

    static int CountWithin(float radius, v3d point, ReadOnlySpan<v3d> positions)
    {
        var count = 0;
        foreach (var position in positions)
        {
            if (v3d.distSquared(position, point) < radius * radius)
                count++;
        }

        return count;
    }

    /// <summary>The outfield opponent who would get goal-side of a player stopping here, unless he is coming from behind.</summary>
    cPlayer? FindBlocker(v3d stopPoint, SideAtTheMoment opponents)
    {
        const float Cos110Degrees = -0.342f;
        var keeper = Opponents.getKeeper();
        var blockPoint = keeper.blockPos(stopPoint, 2.5f);
        if (opponents.FirstToPoint(blockPoint, but: keeper).player is not { } blocker)
        {
            var players = opponents.Players;
            var positions = opponents.Positions;
            for (var i = 0; i < positions.Length; i++)
            {
                if (v3d.distSquared(positions[i], blockPoint) < 10 * 10)
                    return players[i];
            }

            return null;
        }

        var bearing = v3d.dot(v3d.normalize(blocker.getPosition(opponents.Interval) - stopPoint), v3d.normalize(AttackedGoal - stopPoint));
        return bearing < Cos110Degrees ? null : blocker;
    }

    /// <summary>An obstacle to a dribble: the offset from him to the dribbler, and its angle from +y. Ranks by ascending angle.</summary>
    readonly record struct cOpponent(v3d pos, float angle) : IScored
    {
        public float score => -angle;
    }
}
