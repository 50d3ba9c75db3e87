using static Pelloran.Engine.Tactics;

namespace Pelloran.Engine;

// The choice of a receiver for a long ball.
public sealed partial class cTeam
{
    const float FifteenDegrees = 0.2617994f;
    const float PLAYMAKER_MODIFIER = 20, TARGETMAN_MODIFIER = 20;

    // Pairs of a length in metres and its score, the lengths never falling: the kicker's own-frame x, the length of the ball and the
    // ground it gains.
    static readonly float[] longBallAbsPos = [-53, 1, -25, 1, -20, 0, 53, 0];
    static readonly float[] longBallDist = [0, -1, 15, -1, 20, 0, 25, 1, 30, 1.5f, 40, 1, 45, -1];
    static readonly float[] longBallForward = [-50, -10, -10, -2, 0, 0, 10, 0, 30, 1, 50, 1, 55, -1];

    // Pairs of the target's own-frame y and its score, the y never falling, for each attacking style.
    static readonly float[] sideBothFlanks = [0, 1, 15, 1, 20, 0, 35, 0, 40, 1, 100, 1];
    static readonly float[] sideMiddle = [0, 0, 15, 0, 20, 1, 35, 1, 40, 0, 100, 0];
    static readonly float[] sideRightFlank = [0, 0, 60, 1, 80, 1, 100, 1];
    static readonly float[] sideLeftFlank = [0, 1, 20, 1, 80, 0, 100, 0];

    static readonly v3d ownFrameTargetGoal = new(HalfLength, 0, 0);

    /// <summary>The best long ball to an onside team-mate that the kicker can turn to before he is closed down.</summary>
    public cLongBallResult? longBallScore(cPlayer kicker, specialShotTypes kickType, float interceptTime, float interval)
    {
        var kickerPos = kicker.getPosition(interval);
        var from = OwnFrame(kickerPos);
        if (v3d.length(new v3d(HalfLength - from.vx, 0.66f * from.vy, 0)) < 17)
            return null;

        var (appetite, wildness) = currentStateTactics.inst.passingstyleid.value switch
        {
            meConst.CONST_TACTICS_PASSINGSTYLE_SHORT => (5, 1f),
            meConst.CONST_TACTICS_PASSINGSTYLE_MIXED => (10, 1f),
            meConst.CONST_TACTICS_PASSINGSTYLE_DIRECT => (100, 1.5f),
            _ => (385, 1.5f),
        };

        (cPlayer receiver, cFootTurnRes turn, float distance)? best = null;
        float bestScore = -100000;
        var spare = match.SpareFootTurn();

        // Where he stands and how he faces are the same for every receiver: read once, at the first receiver worth a turn.
        cPlayer.KickerStance stance = default;
        bool standing = false;
        foreach (var receiver in quickTeamPos)
        {
            if (receiver == kicker)
                continue;

            var target = receiver.getPosition(interval + 0.7f);
            var to = OwnFrame(target);
            bool acrossOwnGoal = MathF.Abs(to.vy) < 19 && Depth(target) < 18;
            if (acrossOwnGoal || (kickType == specialShotTypes.FREE_KICK && to.vx < from.vx))
                continue;

            // The bonus cannot lift a receiver whose merit falls short even with the most space there is, so then it is not worked out.
            float merit = LongBallMerit(from, to) * appetite;
            if (merit + (MostSpaceBonus + RoleBonus(receiver)) <= bestScore)
                continue;

            float score = merit + ReceiverBonus(receiver);
            if (score <= bestScore)
                continue;

            if (!standing)
                (stance, standing) = (kicker.StanceAt(interval), true);

            var turn = spare = kicker.chooseFootAndTurn(
                stance, kickerPos, target, (FifteenDegrees, FifteenDegrees), PlayerAnimation.PASS_LONG, spare);
            if (!CanPlayOnside(kicker, receiver, turn, interceptTime, interval))
                continue;

            // The receiver he outdoes was the best so far, and nothing else holds his settings.
            spare = best?.turn;
            (best, bestScore) = ((receiver, turn, v3d.dist(to, from)), score);
        }

        match.KeepSpareFootTurn(spare);
        if (best is not { } ball)
            return null;

        float errorRadius = soccerEngine.switches.debugNoLongballError ? 0
            : kickType == specialShotTypes.FREE_KICK ? 0.1f * ball.distance * (4.9f - 2 * kicker.attributes.freekicks)
            : wildness * 0.1f * ball.distance * (4 - 2 * kicker.attributes.longPassing);
        if (IsWithin(from, ownFrameTargetGoal, 25))
            bestScore /= 2;
        if (kicker.currentTacticalRole == PlayerRoles.STOPPER)
            bestScore -= 10;
        float weight = soccerEngine.matchSetup.weights.MODDED_LONGBALL_WEIGHT;
        return new cLongBallResult(ball.receiver, bestScore * weight, errorRadius, ball.turn);
    }

    float LongBallMerit(v3d from, v3d to) =>
        30 * cGameutil.scoreFromRisingArray(from.vx, longBallAbsPos)
        + 10 * cGameutil.scoreFromRisingArray(v3d.dist(to, from), longBallDist)
        + 30 * cGameutil.scoreFromRisingArray(to.vx - from.vx, longBallForward)
        + 50 * SideMerit(from, to);

    /// <summary>How well the target suits the attacking style, which counts only away from both penalty areas.</summary>
    float SideMerit(v3d from, v3d to)
    {
        float[]? table = currentStateTactics.inst.attackingstyle.value switch
        {
            meConst.CONST_TACTICS_ATTACKINGSTYLE_BOTHFLANKS => sideBothFlanks,
            meConst.CONST_TACTICS_ATTACKINGSTYLE_LEFTFLANK => sideLeftFlank,
            meConst.CONST_TACTICS_ATTACKINGSTYLE_RIGHTFLANK => sideRightFlank,
            meConst.CONST_TACTICS_ATTACKINGSTYLE_MIDDLE => sideMiddle,
            _ => null,
        };
        return table is not null && from.vx is > -37 and < 32 ? cGameutil.scoreFromRisingArray(to.vy, table) : 0;
    }

    /// <summary>The most that the space round a receiver adds to <see cref="ReceiverBonus"/>: for 15 m.</summary>
    const float MostSpaceBonus = 3 * 15;

    /// <summary>For a role that wants the ball, and for standing in space.</summary>
    internal float ReceiverBonus(cPlayer receiver)
    {
        // The nearest opponent who is not on the very spot, up to 15 m. A square root never reverses an order, so the root of the least
        // squared distance is the least distance, and if even that is not under 15 m no other is.
        float nearest = float.PositiveInfinity;
        foreach (var opponent in getOtherTeam().quickTeamPos)
        {
            float squared = v3d.distSquaredXY(receiver.startPosition, opponent.startPosition);
            if (squared > 0)
                nearest = cGameutil.Lesser(squared, nearest);
        }

        float space = MathF.Sqrt(nearest) is var distance && distance < 15 ? distance : 15;
        return 3 * space + RoleBonus(receiver);
    }

    static float RoleBonus(cPlayer receiver) => receiver.currentTacticalRole switch
    {
        PlayerRoles.BALL_PLAYING_DEF or PlayerRoles.DEEP_LYING_PLAYMAKER or PlayerRoles.PLAYMAKER or PlayerRoles.ADV_PLAYMAKER => PLAYMAKER_MODIFIER,
        PlayerRoles.TARGET_MAN => TARGETMAN_MODIFIER,
        _ => 0,
    };

    /// <summary>Whether the kicker makes the turn in time, and then judges the receiver to be onside.</summary>
    bool CanPlayOnside(cPlayer kicker, cPlayer receiver, cFootTurnRes turn, float interceptTime, float interval)
    {
        float kickTime = turn.turn.time + interval;
        return turn.turn.success && turn.turn.time < interceptTime
            && getOtherTeam().LooksOnside(Forward(receiver.getPosition(kickTime)), kickTime, kicker.getOffsideError());
    }
}
