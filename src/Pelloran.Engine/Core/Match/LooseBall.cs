namespace Pelloran.Engine;

public sealed partial class cMatch
{
    const float CoarseTimeStep = 0.0666666f;

    /// <summary>The share of a sliding tackler's velocity that the ball picks up.</summary>
    const float SlideImpulse = 1.8f;

    cPlayResult processFreeBall()
    {
        ball.player = null;
        var flight = LetBallRun();
        return ShapeToInterception(teams.home.getKeeper().interceptFreeBallNew(flight, meConst.gTimeStep));
    }

    cPlayResult processSlidingTackle()
    {
        var tackler = TeamInPlay.playerCache[playerOnBall];
        if (tackler.checkDelayedEvents() is { } stoppage)
            return stoppage;

        var flight = Launch(new(ball.getPosition(0), ball.getVelocity(0) + tackler.getVelocity(0) * SlideImpulse));
        return ShapeToInterception(tackler.interceptFreeBallNew(flight, CoarseTimeStep));
    }

    cPlayResult processHittingPost()
    {
        var kicker = teams[prevTeamInPlay].playerCache[prevPlayerOnBall];
        var contact = ball.getPosition(0);
        var result = kicker.interceptFreeBallNew(Rebound(kicker, Info.pVel), meConst.gTimeStep);
        ShapeBothSides(contact, teamInPlay, null);
        debugPost[kicker.team.index]++;
        kicker.endPlan();
        return result;
    }

    /// <summary>Sends the ball off from where it is, at its own velocity unless another is given.</summary>
    p3d Rebound(cPlayer kicker, v3d? velocity) => Launch(kicker.calcFreeBall(velocity ?? ball.getVelocity(0)));

    /// <summary>Lets the ball go on as it is moving, bouncing and rolling to rest.</summary>
    p3d LetBallRun() => Launch(new(ball.getPosition(0), ball.getVelocity(0)));

    p3d Launch(p3d flight)
    {
        ball.kick(flight, checkGoal: false, checkSides: false);
        return flight;
    }

    cPlayResult ShapeToInterception(cPlayResult result)
    {
        ShapeBothSides(ball.getPosition(result.t), result.teamInPlay, new() { maxTime = result.t });
        return result;
    }
}
