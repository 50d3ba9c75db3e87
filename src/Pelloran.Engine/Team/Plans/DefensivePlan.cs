using static Pelloran.Engine.Tactics;

namespace Pelloran.Engine;

// What the side out of possession does: press the ball, mark goal-side, hold the line and, at the last, send out the keeper.
public sealed partial class cTeam
{
    /// <summary>As the attackers' back line pushes up between these depths, the defenders' front line drops to 40 m.</summary>
    const float dropStart = 21, dropFinish = 52;

    internal static float DefendingFrontline(float attackingBackline) =>
        Lerp(PitchLength - attackingBackline - 5, 40, Fraction(attackingBackline, dropStart, dropFinish));

    /// <summary>The depth of the back line, which gets 5 m behind the ball at once and otherwise gives ground gradually.</summary>
    internal float DefendingBackline(v3d ballPos)
    {
        float line = prevFormationFromX, ball = Depth(ballPos);
        float target = MathF.Max(ball - 5, 5);
        float room = 0;
        if (line <= ball - 5)
        {
            float deepest = ball > BoxDepth ? BoxDepth : 5;
            float nearness = 1 - Clamp01((ball - line) / HalfLength);
            room = 1 - nearness * nearness;
            target = Lerp(deepest, 50, Fraction(line, deepest, 50) - 0.2f * room - 0.5f * (1 - Fraction(ball, line, prevFormationToX)));
        }

        bool steppingUp = line < target && ball > BoxDepth;
        return Lerp(line, target, steppingUp ? 0.8f : stateLength / MathF.Max(0.0001f, 12 * room));
    }

    internal static float DefensiveSqueeze(float ballDepth) => Lerp(1, 0, (ballDepth - 10) / 45);

    void BuildDefensivePlan(v3d ballPos, Span<v2d> positions, in FormationReport report)
    {
        // Nobody changes hands while the plan is made, so the carrier is found once for all its parts.
        var carrier = Carrier;
        var presser = PressurePlayerOnball(positions, carrier);
        if (AttackersAheadOfBall() < 3 || Forward(ballPos) < DefensiveThird)
            CoverPresser(positions, presser, carrier);

        StayGoalside(positions, carrier);
        KeepOffsideLine(positions, report);
        KeeperCharge(ballPos, positions, carrier);
    }

    int AttackersAheadOfBall()
    {
        int count = 0;
        foreach (var opponent in getOtherTeam().quickTeamPos)
        {
            if (!opponent.IsKeeper && Forward(opponent.startPosition) < Forward(match.ball.startPosition))
                count++;
        }

        return count;
    }

    bool BallChangesHands =>
        match.nextTeamInPlay is { } next && (next != match.teamInPlay || match.nextPlayerOnBall != match.playerOnBall);

    bool KeeperHoldsBall => match.ball.player?.currentTacticalPos == TacticalPos.GK;

    /// <summary>The player of the side in play who has the ball or, if it stays with his side, is about to.</summary>
    cPlayer? Carrier =>
        FindPlayer(match.teamInPlay, match.nextTeamInPlay == match.teamInPlay ? match.nextPlayerOnBall : match.playerOnBall);

    /// <summary>Sends the nearest player, goal-side for preference, at whoever will have the ball next.</summary>
    cPlayer? PressurePlayerOnball(Span<v2d> positions, cPlayer? carrier)
    {
        if (BallChangesHands)
            carrier = FindPlayer(match.nextTeamInPlay, match.nextPlayerOnBall);
        if (carrier is null || KeeperHoldsBall)
            return null;

        var best = new cNearest(null, float.PositiveInfinity);
        foreach (var player in quickTeamPos)
        {
            if (player.IsKeeper || !IsWithin(player.startPosition, carrier.startPosition, 20))
                continue;

            bool goalSide = Forward(player.startPosition) <= Forward(carrier.startPosition);
            float cost = v3d.distSquared(player.startPosition, carrier.startPosition) * (goalSide ? 1 : 1.5f);
            if (cost < best.dist)
                best = new cNearest(player, cost);
        }

        if (best.player is { } presser)
            Press(presser, carrier, positions);
        return best.player;
    }

    /// <summary>Sends a second player at a carrier who is keeping the ball, unless the first is already well goal-side of him.</summary>
    void CoverPresser(Span<v2d> positions, cPlayer? presser, cPlayer? carrier)
    {
        if (BallChangesHands || KeeperHoldsBall || carrier is null)
            return;
        if (presser is not null && Forward(presser.startPosition) < Forward(carrier.startPosition) - 4)
            return;

        var path = TowardsOwnGoal(carrier.stateEndPosition, 3);
        var best = new cNearest(null, float.PositiveInfinity);
        foreach (var player in quickTeamPos)
        {
            float cost = v3d.distSquared(player.stateEndPosition, path);
            if (cost < best.dist && player != presser && !player.IsKeeper && IsWithin(player.startPosition, path, 20))
                best = new cNearest(player, cost);
        }

        if (best.player is { } cover)
            Press(cover, carrier, positions);
    }

    /// <summary>Places the presser just goal-side of where, at half pace, he would meet a carrier heading for goal.</summary>
    void Press(cPlayer presser, cPlayer carrier, Span<v2d> positions)
    {
        presser.currentFormationData.formationAction = formationActions.PRESSURE_POB;
        presser.currentFormationData.formationActionTargetPlayer = carrier;

        var goalwards = v3d.normalize(OwnGoal - carrier.startPosition);
        float speed = presser.maxSpeed() / 2;
        float carriersEffort = MathF.Max(MathF.Pow(v3d.length(carrier.getVelocity(stateLength)) / carrier.maxSpeed(), 0.7f), 0.5f);
        var expectedVelocity = goalwards * ((speed - 1) * carriersEffort);
        var meeting = FirstOrderIntercept(presser.stateEndPosition, speed, carrier.stateEndPosition, expectedVelocity);
        float standOff = Math.Clamp(v3d.dist(carrier.startPosition, presser.startPosition) / 5, 1, 4);
        positions[presser.teamPos - 1] = PitchToSpot(meeting + goalwards * standOff);
    }

    /// <summary>The keeper comes out to a carrier who is in range and past the last defender.</summary>
    void KeeperCharge(v3d ballPos, Span<v2d> positions, cPlayer? carrier)
    {
        if (carrier is null || !teamPos.TryGetValue(KeeperSlot, out var keeper))
            return;

        float limit = -HalfLength / 2;
        foreach (var player in quickTeamPos)
        {
            if (!player.IsKeeper && IsInBackLine(player))
                limit = MathF.Min(limit, Forward(player.startPosition));
        }

        if (Forward(carrier.startPosition) >= limit || !cPlayer.inShootingRange(ballPos, carrier.getVecToGoal(0)))
            return;

        keeper.currentFormationData.formationAction = formationActions.KEEPER_CHARGE;
        positions[KeeperSlot - 1] = PitchToSpot(TowardsOwnGoal(carrier.stateEndPosition, 1));
        keeperCharging = 4;
    }

    v3d TowardsOwnGoal(v3d from, float distance) => v3d.distanceFrom(from, distance, OwnGoal);

    /// <summary>Where a chaser of constant speed meets a target of constant velocity; where the target is now if he never can.</summary>
    public static v3d FirstOrderIntercept(v3d chaser, float speed, v3d target, v3d targetVelocity) =>
        target + targetVelocity * FirstOrderInterceptTime(speed, target - chaser, targetVelocity);

    public static float FirstOrderInterceptTime(float speed, v3d relativePosition, v3d relativeVelocity)
    {
        const float Negligible = 0.001f;

        float targetSpeedSquared = v3d.lengthSquared(relativeVelocity);
        if (targetSpeedSquared < Negligible)
            return 0;

        float a = targetSpeedSquared - speed * speed;
        float b = 2 * v3d.dot(relativeVelocity, relativePosition);
        float c = v3d.lengthSquared(relativePosition);
        if (MathF.Abs(a) < Negligible)
            return b < 0 ? -c / b : 0;

        float discriminant = b * b - 4 * a * c;
        if (discriminant < 0)
            return 0;

        float root = MathF.Sqrt(discriminant);
        float t1 = (-b + root) / (2 * a), t2 = (-b - root) / (2 * a);
        return t1 > 0 && t2 > 0 ? MathF.Min(t1, t2) : MathF.Max(MathF.Max(t1, t2), 0);
    }
}
