/*
 * Plays a corner as a chain of match states, with processCornerKick called for the state the match
 * is in. Each call works out the flag, the ball's spot and the taker afresh, gives the taker his
 * move, and then places both sides around him. Until the kick, the taker's time and the next state
 * go to ContinueWith; in CORNER the cross is struck and its result sets the match state instead.
 */
using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine;

public sealed partial class cTeam
{
    /// <summary>The corner flag at the end and on the side where the ball went out, and the ball's spot on its arc.</summary>
    internal (v3d flag, v3d spot) getCornerKickBallAndKickerPos(BoundaryInfo boundary, v3d exitPos)
    {
        // 0.7071 is the cosine of 45 degrees, so an arc of radius 1 puts the ball 0.7071 in from
        // both lines, exactly 1 from the flag.
        var inset = soccerEngine.matchSetup.dimensions.cornerarc * 0.7071f;
        var (x, y) = (boundary.end == meConst.KEY_bHigh ? 1 : -1, SignOf(exitPos.vy));
        return (new(HalfLength * x, HalfWidth * y, 0), new((HalfLength - inset) * x, (HalfWidth - inset) * y, 0));
    }

    /// <summary>Who takes a corner or a wide free kick from a point: the user's choice for that side, or the computer's best.</summary>
    internal cPlayer getCornerTaker(v3d cornerPos) => IsManagedByUser
        ? NamedBy(cornerPos.vy * goalDirection < 0 ? inst.cornertakerleft : inst.cornertakerright) ?? getAvailableDeadBallTaker(cornerPos)
        : BestAt(player => player.attributes.corners);

    /// <summary>The outfield player whose place in the formation is nearest the kick.</summary>
    cPlayer getAvailableDeadBallTaker(v3d kickPos)
    {
        // Adding the half sizes moves the origin from the centre spot to a corner, so -HalfLength
        // becomes 0, to match formationMetres.
        var kick = OwnFrame(kickPos).xy + new v2d(HalfLength, HalfWidth);
        return players.Values.Where(player => !player.IsKeeper).MinBy(player => (formationMetres[player.teamPos - 1] - kick).length())
            ?? getKeeper();
    }

    void processCornerKick()
    {
        if (!IsInPlay)
            return;

        if (match.Info is not { pPos: { } exit, boundaryInfo: { } boundary })
            throw new InvalidOperationException("A corner needs the point at which the ball went out.");

        // The exit point travels on in match.Info, so every state derives the same flag and spot.
        var (flag, spot) = getCornerKickBallAndKickerPos(boundary, exit);
        var taker = getCornerTaker(flag);
        var duration = MoveCornerTaker(taker, flag, spot);
        prepareCorner(taker, spot, duration);
        if (match.engineState == CORNER)
            CrossCorner(taker);
        else
            ContinueWith(NextCornerState(match.engineState), duration, match.Info, taker.playerNum);

        ShapeAfterKick(v3d.zero);
    }

    /// <summary>
    /// CORNER_PREPARE has no arm of its own and takes the default.
    /// </summary>
    static int NextCornerState(int state) => state switch
    {
        CORNER_MOVE_TO_FLAG => CORNER_RUN_DOWN,
        CORNER_RUN_DOWN => CORNER_RUN_UP,
        CORNER_RUN_UP => CORNER,
        _ => CORNER_MOVE_TO_FLAG,
    };

    float MoveCornerTaker(cPlayer taker, v3d flag, v3d spot)
    {
        const float WaitForBallToStop = 10;
        switch (match.engineState)
        {
            case CORNER_PREPARE:
                // If the taker can reach the ball at a jog within two seconds he meets it there;
                // otherwise he heads for where it lies after ten.
                LetBallRoll();
                return taker.move(match.ball.getPosition(TimeToJogToBall(taker) ?? WaitForBallToStop), runTypes.SPEED, cRun.jogSpeed);
            case CORNER_MOVE_TO_FLAG:
                CarryBall(taker, fromHeight: match.ball.getPosition(0).vz);
                taker.startVelocity = v3d.zero;
                taker.moveAndRotate(spot, runTypes.SPEED, RandomJog(), stopAtEnd: RestingBrake);
                // The stopping time, not the arrival, ends the step, so that he has braked at the
                // spot.
                return taker.run.stop;
            case CORNER_RUN_DOWN:
                PlaceBall(spot);
                // Slightly beyond both lines: a flag at (52.5, 34) gives about (54.1, 34.7), so
                // the run-up starts outside the pitch.
                var runUpStart = new v3d(1.03f * flag.vx, 1.02f * flag.vy, 0);
                Face(taker, runUpStart, spot);
                return taker.move(runUpStart, runTypes.SPEED, RandomJog());
            case CORNER_RUN_UP:
                Face(taker, taker.startPosition, flag);
                return taker.move(flag, runTypes.SPEED, RandomSprint());
            case CORNER:
                var time = taker.move(new(0.85f * flag.vx, 0.7f * flag.vy, 0), runTypes.SPEED, cRun.jogSpeed);
                taker.run.stopAtEnd(RestingBrake);
                return time;
            default:
                return ShortestStep;
        }
    }

    void prepareCorner(cPlayer taker, v3d spot, float takerTime)
    {
        var defenders = getOtherTeam();
        var phase = getCornerDetailsType(match.engineState);
        // The attackers come first because the markers are placed relative to them.
        var attacking = getCornerPreferredAttackingPositions(taker.playerNum, phase, spot);
        var defending = defenders.getCornerPreferredDefendingPositions(phase, attacking, spot);

        var inPlace = moveMulti(attacking);
        if (phase == CornerPhase.Kick)
        {
            moveMultiAppendHack(attacking, minDist: 2, maxDist: 4, minTime: 0.25f, maxTime: 0.75f);
            moveMultiAppendHack(attacking, minDist: 0, maxDist: 0, minTime: 0.6f, maxTime: 1);
            // At the kick the attackers' arrival no longer counts; only the taker and the
            // defenders set the pace.
            inPlace = 0;
        }

        inPlace = MathF.Max(inPlace, defenders.moveMulti(defending));
        if (phase != CornerPhase.Kick)
        {
            // The defending places leave the keeper out, so he is moved separately.
            inPlace = defenders.KeeperToHisLine(inPlace);
            defenders.getKeeper().runFromFormation = true;
        }

        match.adjustRunSpeeds(MathF.Max(takerTime, inPlace));
        getKeeper().standStill();
    }

    /// <summary>Brings the keeper half a metre off his line, arriving with the others. Returns when all have arrived.</summary>
    float KeeperToHisLine(float othersArrive)
    {
        var keeper = getKeeper();
        var arrival = MathF.Max(othersArrive, keeper.move(new((0.5f - HalfLength) * goalDirection, 0, 0), runTypes.SPEED, RandomJog()));
        // With the others arriving after 3 seconds and the keeper after 2, his run is stretched to
        // 3.
        StretchRun(keeper, arrival);
        return arrival;
    }

    void CrossCorner(cPlayer taker)
    {
        const float FollowInSpeed = 9;
        var cross = taker.crossBall(xoffset: 5, interval: 0);
        // Without a cross on offer, the ball goes to a point 42 metres upfield on the pitch's long
        // axis, at 30 degrees.
        var target = cross?.passPos ?? new v3d(42 * goalDirection, 0, 0);
        // The error shrinks with skill: 12 at a rating of 0, 7 at 1.
        var error = soccerEngine.switches.debugNoCornerError ? 0 : 12 - 5 * taker.attributes.corners;
        var curl = taker.getCrossCurl(target, 0);
        var result = taker.longKick(target, cross?.angle ?? v3d.degToRad(30), error, PruneUp.None, ignore: taker, curl);

        Redirect(taker, new(HalfLength * goalDirection, 0, 0), FollowInSpeed);
        match.afterGoalmouthDeadball = goalDirection;
        getOtherTeam().getKeeper().standStill();
        setMatchState(result);
    }
}
