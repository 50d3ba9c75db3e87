/*
 * Gives players without a run a short one and returns the time of the longest.
 * formationToCornerBallPos gets a target in the side's own frame, with its goal at -x, from
 * GoalmouthKeeperSpot or GoalmouthSpot, clamps it, converts it back and leaves the run to
 * RunToGoalmouthSpot. Two match fields set at the dead ball steer the targets:
 * afterGoalmouthDeadball tells which goal was attacked, and afterDirectFreekick draws outfield
 * players towards it.
 */
namespace Pelloran.Engine;

// The scramble after a corner or a free kick: while the ball stays near the goal, everybody mills about where he is.
public sealed partial class cTeam
{
    /// <summary>Returns the longest run time.</summary>
    public float formationToCornerBallPos(v3d ballLocation, string teamInPlay, cFormationOptions options)
    {
        const float WidestY = 37;
        var ballPos = BallToFormOn(ballLocation, ballLocation, teamInPlay);
        var longest = ShortestStep;
        foreach (var player in quickTeamPos)
        {
            if (player.hasRun() || player.teamPos > SlotCount || IsListed(options.playersToIgnore, player))
                continue;

            var (spot, unhurried) = player.IsKeeper ? GoalmouthKeeperSpot(player, OwnFrame(ballPos)) : (GoalmouthSpot(player), false);
            // Clamping brings a keeper's spot behind the goal line, such as x = -HalfLength - 0.5,
            // back onto it.
            var target = OwnFrame(new(Math.Clamp(spot.vx, -HalfLength, HalfLength), Math.Clamp(spot.vy, -WidestY, WidestY), 0));
            player.formationRunSpeed = unhurried ? DeadBallPace : options.speed;
            longest = MathF.Max(longest, RunToGoalmouthSpot(player, target, GridSpeed(player, target, ballPos), options));
        }

        offsideTrapLine = -HalfLength;
        return longest;
    }

    /// <summary>The keeper's own-frame target, and whether he is so near his goal that he need not hurry.</summary>
    (v3d spot, bool unhurried) GoalmouthKeeperSpot(cPlayer keeper, v3d ballPos)
    {
        const float TightAngle = 0.9599311f, NearGoal = 7;
        var dimensions = soccerEngine.matchSetup.dimensions;
        var (depth, wide) = (ballPos.vx + HalfLength, MathF.Abs(ballPos.vy));
        // The second test holds the defending keeper in his goal however far the ball has gone, as
        // the field keeps the kicking side's direction.
        if ((depth < 25 && wide < 20) || goalDirection == -match.afterGoalmouthDeadball)
        {
            var post = dimensions.goal.vy / 2;
            // A ball 5 m deep and 12 m wide gives 0.85 * 1.18 = 1.0 and passes the angle test; at
            // 10 m deep it gives 0.74 and fails.
            var guardsPost = 0.85f * MathF.Atan2(wide, depth) > TightAngle && wide > post && wide < dimensions.penaltyarea.y / 2;
            var spot = guardsPost
                ? new v3d(-HalfLength - 0.5f, post * SignOf(ballPos.vy), 0)
                : new v3d(-HalfLength - 2, 0, 0) + v3d.normScale(new(depth + 4, ballPos.vy, 0), 1.5f);
            return (spot, v3d.dist(keeper.startPosition, OwnGoal) < NearGoal);
        }

        if (ballPos.vx <= 0)
            return (OwnFrame(keeper.startPosition), false);

        // He comes out in proportion to the ball's distance: with the ball just past halfway by
        // about half the depth of the penalty area, before the caps below.
        var offLine = dimensions.penaltyarea.x * depth / PitchLength;
        offLine = keeper.currentTacticalRole == Tactics.PlayerRoles.MODERN_KEEPER
            ? MathF.Min(offLine, dimensions.penaltyspot)
            : MathF.Min(1.05f * offLine, dimensions.penaltyspot + 5);
        return (new(offLine - HalfLength, ballPos.vy / PitchWidth * dimensions.goal.vy, 0), false);
    }

    v3d GoalmouthSpot(cPlayer player)
    {
        const float FollowIn = 6;
        var spot = OwnFrame(player.startPosition);
        if (match.afterDirectFreekick)
            spot += v3d.normScale(OwnFrame(new(HalfLength * match.afterGoalmouthDeadball, 0, 0)) - spot, FollowIn);

        return spot + new v3d(Scatter(6), Scatter(4), 0);
    }

    float RunToGoalmouthSpot(cPlayer player, v3d target, float speed, cFormationOptions options)
    {
        const float Brake = 8;
        if (options.pause is { } pause)
        {
            player.run = cRun.runToStop(player.startPosition, player.startVelocity, Brake);
            StandAtEndOfRun(player, player.getPosition(player.run.stop));
            // The next leg starts where the run ends, so the pause has to go in before AddLeg.
            player.run.stop += rand.minMax(pause);
            AddLeg(player, target, speed, player.maxAccel());
        }
        else
        {
            player.appendRun(target, runTypes.SPEED, speed);
        }

        if (options.maxTime > player.run.stop && player.run.stop > 0.0001f)
            StretchRun(player, options.maxTime);
        if (player.run.stop == 0)
        {
            player.playerMoved = false;
            player.move(target, runTypes.SPEED, speed);
        }

        player.runFromFormation = true;
        return player.run.stop;
    }
}
