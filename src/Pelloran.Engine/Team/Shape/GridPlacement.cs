using static Pelloran.Engine.Tactics;

namespace Pelloran.Engine;

// The grid placement re-forms one side round the ball. Restarts and stoppages always use it.
public sealed partial class cTeam
{
    /// <summary>Pairs of a distance from the ball and the share of it that a player keeps.</summary>
    static readonly float[] pullDist = [0, 1, 10, 0.75f, 18, 0.5f, 35, 0.7f, 40, 1, 100, 1];

    /// <summary>Sends everybody who is not busy to his place for the ball position. Returns the longest run, at least 0.1 s.</summary>
    public float formationToBallPos(v3d ballPos, string? teamInPlay, cFormationOptions? options = null)
    {
        options ??= new cFormationOptions();
        var ball = BallToFormOn(ballPos, ballPos, teamInPlay);
        var ownBall = OwnFrame(ball);
        v3d? pushPos = FindPlayer(match.teamInPlay, match.playerOnBall) is { } carrier ? ownBall + OwnFrame(carrier.getVelocity(0)) : null;
        float frontLimit = OpposingLine(ownBall, teamInPlay, options.destOffside) - 4;
        Span<v2d> positions = stackalloc v2d[SlotCount];
        FormationToPos(ownBall, teamInPlay, options.biasMod, positions);

        float longest = ShortestMove;
        foreach (var player in quickTeamPos)
        {
            player.formationPosChanged = false;
            player.formationRunSpeed = options.speed;
            if (IsListed(options.playersToIgnore, player))
                continue;

            var spot = player.IsKeeper
                ? KeeperSpot(player, ownBall)
                : GetBallFormationPosition(player, ownBall, positions[player.teamPos - 1], options, pushPos);
            var target = SpotToPitch(new v2d(MathF.Max(MathF.Min(spot.x, frontLimit), -HalfLength), Math.Clamp(spot.y, -37, 37)));
            player.lastFormationFromBallPos = target;
            player.formationPosChanged = true;

            if (player.hasRun() && !player.independent)
                player.makingIndependentRun = true;
            else
                longest = MathF.Max(longest, RunToFormation(player, target, GridSpeed(player, target, ball), options.maxTime));
        }

        offsideTrapLine = -HalfLength;
        return longest;
    }

    /// <summary>The ball on the ground; a side that keeps it deep in its own half does not retreat with a ball played backwards.</summary>
    v3d BallToFormOn(v3d ballPos, v3d playedTo, string? teamInPlay)
    {
        float before = Forward(match.prevBallPos);
        bool holdGround = teamInPlay == homeAway && match.nextTeamInPlay == homeAway && Forward(playedTo) < before && before < -15;
        return new v3d(holdGround ? match.prevBallPos.vx : ballPos.vx, ballPos.vy, 0);
    }

    float OpposingLine(v3d ownBall, string? teamInPlay, bool onceFormed)
    {
        var opponents = getOtherTeam();
        if (!onceFormed)
            return opponents.findOffsideLine();

        var theirBall = flipCoords(ownBall);
        Span<v2d> theirs = stackalloc v2d[SlotCount];
        opponents.FormationToPos(theirBall, teamInPlay, 0, theirs);
        return opponents.findDestOffsideLine(theirs, theirBall);
    }

    /// <summary>The keeper's own-frame place for an own-frame ball. Close to his goal he only shuffles across to it.</summary>
    v2d KeeperSpot(cPlayer keeper, v3d ball)
    {
        const float TightAngle = 0.9599311f;

        var dimensions = soccerEngine.matchSetup.dimensions;
        float depth = ball.vx + HalfLength, width = MathF.Abs(ball.vy);
        if (depth >= 25 || width >= 20)
        {
            float advance = depth / PitchLength * BoxDepth;
            advance = keeper.currentTacticalRole == PlayerRoles.MODERN_KEEPER
                ? MathF.Min(1.05f * advance, dimensions.penaltyspot + 5)
                : MathF.Min(advance, dimensions.penaltyspot);
            return new v2d(advance - HalfLength, ball.vy / PitchWidth * dimensions.goal.vy);
        }

        if (IsWithin(keeper.startPosition, OwnGoal, 7))
            keeper.formationRunSpeed = 5;

        float nearPost = dimensions.goal.vy / 2 + 0.5f;
        if (MathF.Atan2(width, depth) * 0.85f > TightAngle && width > nearPost && width < dimensions.penaltyarea.y / 2)
            return new v2d(depth * nearPost / width - HalfLength, MathF.CopySign(nearPost, ball.vy));

        var fromBehindGoal = v3d.normScale(new v3d(depth + 4, ball.vy, 0), 6);
        return new v2d(fromBehindGoal.vx - 54, fromBehindGoal.vy);
    }

    /// <summary>An outfield player's target. Everything is in the own frame; the push point is where the ball carrier is heading.</summary>
    v2d GetBallFormationPosition(cPlayer player, v3d ball, v2d formationPos, cFormationOptions options, v3d? pushPos)
    {
        var position = player.GetTacticalPos();
        var target = new v3d(formationPos.x + PositionAdvance(position, formationPos, ball), formationPos.y, 0);
        target += RoleShift(player.currentTacticalRole, cGameutil.sign(target.vy));

        if (options.jiggleDist == 0 || v3d.dist(ball, target) < options.jiggleDist)
            target += new v3d(2.5f * rand.Float() - 1.25f, 2.5f * rand.Float() - 1.25f, 0);

        target = options.freeKick ? DrawIntoBox(target) : DrawToBall(target, ball, options.pullScale);
        target = target with { vx = MathF.Max(target.vx, offsideTrapLine) };

        if (pushPos is { } carrier && IsInPlay && position is not (TacticalPos.DC or TacticalPos.DLR) && !options.throwin)
        {
            // The bell curve only decides who is pushed: it fades to nothing some 40 m from the carrier.
            var away = target - carrier;
            target += v3d.normScale(v3d.normScale(away, 25 * MathF.Exp(-v3d.lengthSquared(away) / 32)), 7);
        }

        return target.xy;
    }

    float PositionAdvance(TacticalPos position, in v2d formationPos, in v3d ball) => position switch
    {
        TacticalPos.DLR or TacticalPos.MLR when MathF.Abs(ball.vy) > 10 =>
            IsBallOnThisPlayersSide(formationPos, ball) ? (IsInPlay ? 30 : -10) : (IsInPlay ? 15 : 0),
        TacticalPos.DM or TacticalPos.DMLR when IsInPlay => 10,
        _ => 0,
    };

    v3d RoleShift(PlayerRoles role, float outwards) => role switch
    {
        PlayerRoles.DEEP_LYING_PLAYMAKER or PlayerRoles.DEEP_LYING_FORWARD => new v3d(-5, 0, 0),
        PlayerRoles.SUPPORT_STRIKER or PlayerRoles.FINISHER => new v3d(5, 0, 0),
        PlayerRoles.BOX_TO_BOX => new v3d(IsInPlay ? 10 : -10, 0, 0),
        PlayerRoles.WIDE_MID => new v3d(0, 5 * outwards, 0),
        PlayerRoles.WIDE_FORWARD => new v3d(0, 7 * outwards, 0),
        _ => default,
    };

    static v3d DrawIntoBox(v3d target)
    {
        var toBox = new v3d(42, 0, 0) - target;
        float offPeak = (v3d.length(toBox) - 25) / 35;
        return target + v3d.normScale(toBox, 7 * MathF.Exp(-offPeak * offPeak));
    }

    static v3d DrawToBall(v3d target, v3d ball, float pullScale)
    {
        if (ball.vx < 0)
            target = target with { vy = target.vy * ((target.vx + 57) / HalfLength) };

        var offset = target - ball;
        return ball + offset * ((cGameutil.scoreFromArray(v3d.length(offset), pullDist) - 1) * pullScale + 1);
    }

    /// <summary>Flat out near the ball, down to a walk far from it.</summary>
    static float GridSpeed(cPlayer player, v3d target, v3d ball)
    {
        if (player.formationRunSpeed != 0)
            return UnhurriedSpeed(v3d.dist(player.getPosition(0), target));

        float top = player.maxSpeed();
        float remoteness = v3d.length(new v3d((ball.vx - target.vx) / 2, ball.vy - target.vy, 0));
        return remoteness > 25 ? MathF.Max(2, top + (top - 2) * (remoteness - 25) / -15) : top;
    }

    static float UnhurriedSpeed(float distance) => Math.Clamp((distance - 15) / 50 * 4 + 4, 4, 8);

    /// <summary>
    /// Sends him to his place, his run stretched to end at <paramref name="maxTime"/>, and returns when he gets there. An independent
    /// player first finishes his own action, which is not to be slowed down, and the leg after it is added unstretched.
    /// </summary>
    /// <remarks>
    /// Stretching his whole run would slow the slide, dive or getting up that was already played out against the ball, and his
    /// fixed motion would no longer end when he is told it ends: the next state cuts it at that time, halfway through the action.
    /// </remarks>
    static float RunToFormation(cPlayer player, in v3d target, float speed, float maxTime)
    {
        float arrival;
        if (player.independent)
        {
            player.appendRun(target, runTypes.SPEED, speed);
            arrival = player.run.stop;
        }
        else
        {
            arrival = RunTo(player, target, speed);
            StretchToFill(player, arrival, maxTime);
        }

        player.runFromFormation = true;
        player.makingIndependentRun = false;
        return arrival;
    }

    /// <summary>Calls up the defenders who would be left more than 8 m behind the line at a free kick against this side.</summary>
    public void fixDeepDefenders(v3d kickPos, float time)
    {
        var line = getOtherTeam().getFreeKickLineStart(kickPos);
        foreach (var player in quickTeamPos)
        {
            if (player.IsKeeper || HasJobOfHisOwn(player))
                continue;

            var position = player.getPosition(time);
            if (Forward(position) + 8 < Forward(line))
            {
                player.removeRun();
                RunTo(player, line + (position - line) * 0.25f, RandomJog());
            }
        }
    }

    static bool HasJobOfHisOwn(cPlayer player) => player.hasRun() && !player.runFromFormation;
}
