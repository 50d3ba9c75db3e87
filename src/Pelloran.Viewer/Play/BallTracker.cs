using System.Numerics;
using static Pelloran.Engine.engineStates;

namespace Pelloran.Viewer;

/// <summary>The ball on screen: where it is, how it has rolled, and where a camera should look to keep ahead of it.</summary>
public sealed class BallTracker(MatchSession session)
{
    const float LookAheadSeconds = 1.5f;

    // In metres.
    const float CAMERA_GOAL_LOCK_DISTANCE = 16;
    const float GoalLockX = 44;
    const float LongestSetPieceLead = 10;
    const float BesideThePosts = 1;

    public v3d ballPos { get; private set; }

    /// <summary>Its orientation in the scene's axes, in which y is up.</summary>
    public Quaternion ballRot { get; private set; } = Quaternion.Identity;

    /// <summary>Where the ball will shortly be; nearer the goal at a set piece, and a fixed point in front of a goal that it is close to.</summary>
    public v3d LookAhead
    {
        get
        {
            var future = Match.ball.getPosition(session.LiveTime + LookAheadSeconds);
            if (IsSetPiece)
            {
                var goal = Places.goal[Match.TeamInPlay.getOtherTeam().dirIndex];
                return future + v3d.normScale(goal - future, MathF.Min(0.5f * v3d.dist(future, goal), LongestSetPieceLead));
            }

            var end = future.vx < 0 ? -1 : 1;
            var isNearGoal = v3d.dist(future, new(end * cSoccerEngine.pitchHalfLength, 0, 0)) < CAMERA_GOAL_LOCK_DISTANCE;
            return isNearGoal ? new(end * GoalLockX, 0, 0) : future;
        }
    }

    /// <summary>The sign of x of the goal whose net the ball may soon touch; null when it is near neither.</summary>
    public int? NetInPlay =>
        MathF.Abs(ballPos.vx) > Places.penaltyArea[1].topLeft.vx && MathF.Abs(ballPos.vy) < MathF.Abs(Places.frontPost[1].vy) + BesideThePosts
            ? MathF.Sign(ballPos.vx)
            : null;

    cMatch Match => session.Match;

    cPlaces Places => session.Engine.places;

    bool IsSetPiece => Match.engineState
        is FREE_KICK or FREE_KICK_BALL_RETURN or FREE_KICK_PLAYER_SELECT or FREE_KICK_PREPARE or FREE_KICK_RUN_DOWN or FREE_KICK_RUN_UP
        or CORNER or CORNER_BACK_UP or CORNER_MOVE_TO_FLAG or CORNER_PREPARE or CORNER_RUN_DOWN or CORNER_RUN_UP;

    public void Update(float realSeconds)
    {
        ballPos = Match.ball.getPosition(session.LiveTime);
        var spin = Match.ball.player is null ? v3d.cross(Match.ball.getVelocity(session.LiveTime), new(0, 0, 1)) : v3d.zero;
        var turning = new Quaternion(-spin.vx, spin.vz, spin.vy, 0) * ballRot;
        ballRot = cQuat.Normalize(ballRot + turning * (0.5f * realSeconds * session.TimeScale));
    }
}
