/*
 * Works out the flags by which a commentary line is matched to a save, miss, shot, pass or foul.
 * The methods compare the ball's positions, height and speed, and the match's states, with fixed
 * limits, and join the flags that hold with a bitwise or. The results hold only for the match's
 * present state, since the end of a flight is taken at the time of the next state, so ask for them
 * before the match moves on.
 */
using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine;

// Reading the flags of the current state from the ball's geometry.
public sealed partial class cCommentary
{
    /// <summary>
    /// Half the goal's width, as it is compared with the distance from the pitch's middle line,
    /// whichever side the ball is on.
    /// </summary>
    const float PostY = cSoccerEngine.goalY / 2;
    const float BarZ = cSoccerEngine.goalZ;
    const float HeadHeight = 1.5f;
    const float WingY = 28;
    const float MiddleY = 15;
    const int CrossbarIndex = 2;

    v3d BallAtStart => match.ball.getPosition();

    /// <summary>
    /// The ball's position once the time left until the next state has run out.
    /// </summary>
    v3d BallAtEnd => match.ball.getPosition(match.nextStateTime - match.time);

    bool KeeperDived => match.engineStateInfo?.saveMethod == saveMethods.DIVE;

    public saveFlags getSaveFlags()
    {
        var flags = If(KeeperDived, saveFlags.Dive)
            | If(match.ball.player is not null, saveFlags.Catch)
            | If(BallAtStart.vz > HeadHeight, saveFlags.High);
        // Post, Bar and Corner describe a ball turned out of play, so they are left out when play
        // goes on.
        if (match.nextEngineState != OUT_OF_PLAY)
            return flags;

        // Bar is tested only when the ball ends between the posts, so Post and Bar never come
        // together.
        return flags
            | (MathF.Abs(BallAtEnd.vy) > PostY ? saveFlags.Post : If(BallAtEnd.vz > BarZ, saveFlags.Bar))
            | If(match.nextTeamInPlay != match.teamInPlay, saveFlags.Corner);
    }

    public missFlags getMissFlags()
    {
        // Width is judged before height, so a ball both wide and high is only Wide. NearPost
        // reaches 2.5 beyond the post and NearBar 2 above the bar.
        var (across, height) = (MathF.Abs(BallAtStart.vy), BallAtStart.vz);
        var where = across > PostY ? missFlags.Wide | If(across < PostY + 2.5f, missFlags.NearPost)
            : height > BarZ ? missFlags.OverBar | If(height < BarZ + 2, missFlags.NearBar)
            : default;
        // Counts only if the state just before was the ball hitting the woodwork; a negative index
        // gives no flag.
        var woodwork = match is { prevEngineState: HITTING_POST, prevEngineStateInfo.post: >= 0 and var post }
            ? post == CrossbarIndex ? missFlags.HitBar : missFlags.HitPost
            : default;

        return where | woodwork | If(KeeperDived, missFlags.Dived) | If(v3d.length(match.ball.getVelocity()) > 20, missFlags.Fast);
    }

    public shotFlags getShotFlags()
    {
        var end = BallAtEnd;
        var flight = end - match.ball.startPosition;
        // A flight from 5 to 18 long is neither long nor short. The angle is narrow when the ball
        // goes over four times as far across as along: 2 along and 10 across gives 0.2. The test
        // for zero guards the division.
        return If(v3d.length(flight) > 18, shotFlags.LongRange)
            | If(v3d.length(flight) < 5, shotFlags.ShortRange)
            | If(flight.vy != 0 && MathF.Abs(flight.vx / flight.vy) < 0.25f, shotFlags.NarrowAngle)
            | If(match.newPOB(), shotFlags.FirstTouch)
            | If(match.engineStateInfo?.shotType == shotTypes.HEADER, shotFlags.Header)
            | If(match.engineState == PENALTY, shotFlags.Penalty)
            | If(MathF.Abs(end.vy) is > PostY - 1.5f and < PostY, shotFlags.GoalCorner)
            | If(MathF.Abs(end.vz) > HeadHeight, shotFlags.GoalTop);
    }

    public passFlags getPassFlags()
    {
        var flight = match.ball.movement;
        var (start, end) = (flight.vInitPosition, flight.position(match.nextStateTime - match.time));
        var (fromY, toY) = (MathF.Abs(start.vy), MathF.Abs(end.vy));
        var goalDirection = match.TeamInPlay.goalDirection;
        var (gained, sideways) = ((end.vx - start.vx) * goalDirection, MathF.Abs(fromY - toY));

        // The gain is signed by the direction of attack, and the larger movement decides: 10
        // gained while moving from 20 to 5 off the middle, 15 sideways, is square; 16 gained would
        // be forward. A tie is square.
        return (gained > sideways ? passFlags.forward : -gained > sideways ? passFlags.backward : passFlags.square)
            | If(flight.maxHeight() > 2, passFlags.high)
            | If(soccerEngine.inPenaltyArea(end, goalDirection), passFlags.intoPenArea)
            | If(start.vz > HeadHeight, passFlags.header)
            | If(v3d.dist(start, end) > 15, passFlags.longPass)
            | If(toY < MiddleY && fromY > WingY, passFlags.infield)
            | If(toY > WingY && fromY < 18, passFlags.toWing)
            | If(fromY > WingY, passFlags.onWing)
            | If(fromY > MiddleY && toY < MiddleY && start.vy * end.vy < 0, passFlags.crossfield);
    }

    /// <summary>Where a foul at <paramref name="position"/> lies for the side that was fouled.</summary>
    public foulFlags getFoulFlags(v3d position, int goalDirection)
    {
        const float Fringe = 8;
        if (soccerEngine.inPenaltyArea(position, goalDirection))
            return foulFlags.InArea;

        // The position is first turned to the direction of attack, so that one penalty area serves
        // both ends. BoxEdge is that area widened by 8 in front and at both sides.
        var (p, area) = (v3d.pitchPos(goalDirection, position), soccerEngine.places.penaltyArea[1]);
        var withinLength = p.vx > area.topLeft.vx - Fringe && p.vx < cSoccerEngine.pitchHalfLength;
        return If(withinLength && p.vy > area.topLeft.vy - Fringe && p.vy < area.bottomRight.vy + Fringe, foulFlags.BoxEdge);
    }

    /// <summary>
    /// The default of a flags enum is zero, which leaves the other flags unchanged in a bitwise or.
    /// </summary>
    static TFlags If<TFlags>(bool holds, TFlags flag) where TFlags : struct, Enum => holds ? flag : default;
}
