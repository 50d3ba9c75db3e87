/*
 * Plays a penalty shoot-out as a chain of engine states, with one call of processShootout for
 * each. The first state draws the goal in use and the side that begins. A kick then runs from
 * fetching the ball, through the walk back, the run-up and the strike, to following the ball until
 * the result is settled. The step methods return a length and a next state, and pass on what they
 * learn by writing into one StateInfo, which FinishShootoutStep hands to the following state. The
 * tally and goalDir in it decide who kicks and where, so they must survive from state to state.
 */
using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine;

public sealed partial class cMatch
{
    /// <summary>
    /// The upper limit of a random draw: getKickerPos puts the taker between 2.5 and 5 from the
    /// spot.
    /// </summary>
    const float ShootoutRunUp = 5;
    const float FlourishLength = 3;
    const float TakerDeceleration = 5;
    const float WinnersCelebration = 10;

    /// <summary>The people and the spot of one kick.</summary>
    readonly record struct ShootoutKick(cTeam side, cPlayer taker, cPlayer keeper, v3d spot, int goalDir);

    /// <param name="waitsForPositions">The step lasts until everybody has reached his place.</param>
    readonly record struct ShootoutStep(float length, int next, int? playerOnBall = null, bool waitsForPositions = false);

    void processShootout()
    {
        if (engineState == SHOOTOUT_PREPARE)
        {
            BeginShootout();
            return;
        }

        var info = Info;
        if (info is not { tally: { } tally, goalDir: { } goalDir })
            throw new InvalidOperationException("A shoot-out state carries the tally and the goal in use.");

        // The kick is worked out afresh from the tally in each state, so a tally changed by
        // CountKick brings up the other side's taker in SHOOTOUT_LOOP.
        var kick = LineUpKick(tally.KickingSide, tally.count, goalDir);
        var step = engineState switch
        {
            SHOOTOUT_BALL_RETURN => BringBallToSpot(kick),
            SHOOTOUT_RUN_DOWN => StepBackFromSpot(kick),
            SHOOTOUT_RUN_UP => RunUp(kick),
            SHOOTOUT_PENALTY => Strike(kick, tally),
            SHOOTOUT_IN_PLAY => FollowKick(kick, tally),
            SHOOTOUT_LOOP => CallTaker(kick, info),
            _ => new(Beat, MATCH_END),
        };
        FinishShootoutStep(kick, step, info);
    }

    void BeginShootout()
    {
        penaltyGoalDirection = rand.Float() > 0.5f ? -1 : 1;
        var firstSide = rand.Float() > 0.5f ? Away : Home;
        var kick = LineUpKick(firstSide, 0, penaltyGoalDirection);
        var info = new StateInfo(InfoType.Shootout) { goalDir = kick.goalDir, penDirection = kick.goalDir };
        var step = CallTaker(kick, info);
        // A new tally has no kicks and leg 0, which agrees with the kick lined up above for
        // firstSide and pair 0. With maxShots 5, MustMiss can first hold at count 6, the seventh
        // pair.
        info.tally = new(firstSide, maxShots: ShootoutTally.RegularKicks + rand.Int(2), toss: rand.Int(2));
        engineStateInfo = (engineStateInfo ?? new()) with { penDirection = kick.goalDir };
        FinishShootoutStep(kick, step, info);
    }

    ShootoutKick LineUpKick(string homeAway, int pair, int goalDir)
    {
        var side = teams[homeAway];
        var taker = side.players[side.getShootoutTakerNum(pair)];
        return new(side, taker, side.getOtherTeam().getKeeper(), side.getPenaltyBallAndKickerPos(goalDir).ball, goalDir);
    }

    static ShootoutStep CallTaker(ShootoutKick kick, StateInfo info)
    {
        info.takerNum = kick.taker.playerNum;
        var fetcher = kick.side.deadballPlayerSelect(kick.taker, kick.spot, kick.spot, DeadBallType.Shootout);
        return new(fetcher.time, SHOOTOUT_BALL_RETURN, fetcher.playerNum);
    }

    static ShootoutStep BringBallToSpot(ShootoutKick kick)
    {
        var progress = kick.side.deadballReturn(kick.spot, kick.spot, DeadBallType.Shootout)
            ?? throw new InvalidOperationException("Nobody leaves the pitch during a shoot-out.");
        // Until the ball is at the spot the state follows itself, with whoever deadballReturn
        // names on the ball.
        return new(progress.time, progress.atSpot ? SHOOTOUT_RUN_DOWN : SHOOTOUT_BALL_RETURN, progress.playerNum);
    }

    ShootoutStep StepBackFromSpot(ShootoutKick kick)
    {
        // The animation has to be added while the ball still has its holder, who is cleared on the
        // next line.
        ball.player?.AddPlayerAnimation(PlayerAnimation.PLACE_BALL, time);
        ball.player = null;
        ball.move(kick.spot);
        kick.taker.move(getKickerPos(kick.spot, kick.goalDir, kick.taker, ShootoutRunUp), runTypes.SPEED, cRun.walkSpeed);
        return new(rand.minMax(2, 5), SHOOTOUT_RUN_UP, waitsForPositions: true);
    }

    ShootoutStep RunUp(ShootoutKick kick)
    {
        kick.taker.startVelocity = default;
        // The time of the taker's run is the length of the state, so the strike begins as he
        // reaches the spot.
        var length = kick.taker.move(kick.spot, runTypes.SPEED, rand.minMax(cRun.sprintRange));
        kick.keeper.startVelocity = default;
        kick.keeper.move(kick.keeper.startPosition, runTypes.SPEED, rand.minMax(cRun.sprintRange));
        return new(length, SHOOTOUT_PENALTY);
    }

    ShootoutStep Strike(ShootoutKick kick, ShootoutTally tally)
    {
        // Shooting replaces the state's info with the shot's.
        var info = Info;
        var shot = kick.taker.shoot(new()
        {
            specialType = specialShotTypes.PEN,
            goalDirection = kick.goalDir,
            shootout = true,
            forceMiss = tally.MustMiss,
        });
        return NoteOutcome(info, shot);
    }

    /// <summary>Follows the ball through saves and rebounds until the kick is scored or missed.</summary>
    ShootoutStep FollowKick(ShootoutKick kick, ShootoutTally tally)
    {
        var info = Info;
        // Read before the step is chosen, because MakeSave and FollowRebound overwrite info.state
        // with what happens next.
        var outcome = info.state;
        var step = outcome switch
        {
            GOAL or OUT_OF_PLAY => LetBallCrossTheLine(kick, info),
            KEEPER_MAKING_SAVE => MakeSave(kick, info),
            _ => FollowRebound(kick, info),
        };
        // A save or a hit post leaves the kick alive: it stays in SHOOTOUT_IN_PLAY and the new
        // outcome is judged in the next state. Anything else is counted now, as a miss unless it
        // is GOAL.
        if (outcome is not (KEEPER_MAKING_SAVE or HITTING_POST))
            step = CountKick(kick, info, tally.AfterKick(scored: outcome == GOAL), step);

        var hero = outcome == GOAL ? kick.taker : kick.keeper;
        hero.AddPlayerAnimation(new(PlayerAnimation.FLOURISH, time + step.length) { celebrationType = (int)flourishTypes.FIST_PUMP });
        kick.taker.run.slowToStop(TakerDeceleration);
        return step with { length = step.length + FlourishLength };
    }

    ShootoutStep LetBallCrossTheLine(ShootoutKick kick, StateInfo info)
    {
        var at = info.pPos ?? ball.getPosition(0);
        var scored = info.state == GOAL;
        // A miss between the posts goes without the goal check. With a goal 7 wide, a miss at vy 5
        // is checked against it, but one at vy 2 is not.
        var netsMatter = scored || MathF.Abs(at.vy) > seSetup.dimensions.goal.vy / 2;
        ball.kick(new p3d(at, info.pVel ?? ball.getVelocity(0)), checkGoal: netsMatter, checkSides: !scored);
        return new(JogAndStop(kick.keeper, kick.keeper.getPosition(0)), SHOOTOUT_IN_PLAY, waitsForPositions: true);
    }

    static ShootoutStep MakeSave(ShootoutKick kick, StateInfo info)
    {
        var save = kick.keeper.processKeeperMakingSave(shootout: true, -kick.goalDir);
        kick.taker.removeRun();
        return NoteOutcome(info, save);
    }

    ShootoutStep FollowRebound(ShootoutKick kick, StateInfo info)
    {
        var result = kick.keeper.interceptFreeBallNew(Rebound(kick.taker, info.pVel), meConst.gTimeStep);
        teams[result.teamInPlay ?? Home].players.GetValueOrDefault(result.playerOnBall)?.removeRun();
        return NoteOutcome(info, result);
    }

    static ShootoutStep NoteOutcome(StateInfo info, cPlayResult result)
    {
        var outcome = result.engineStateInfo;
        info.state = result.engineState;
        // The velocity is replaced even by null, whereupon LetBallCrossTheLine uses the ball's
        // own; position and boundary keep their earlier values.
        info.pVel = outcome?.pVel;
        info.pPos = outcome?.pPos ?? info.pPos;
        info.boundaryInfo = outcome?.boundaryInfo ?? info.boundaryInfo;
        return new(result.t, SHOOTOUT_IN_PLAY);
    }

    ShootoutStep CountKick(ShootoutKick kick, StateInfo info, ShootoutTally tally, ShootoutStep step)
    {
        info.tally = tally;
        // The tally already includes this kick. At 3-1 after four pairs, the second side can reach
        // only 2, so the shoot-out ends early.
        if (tally.Winner is not { } winners)
            return step with { next = SHOOTOUT_LOOP };

        kick.keeper.removeRun();
        // The keeper belongs to the side that is not kicking, so he celebrates when a miss decides
        // it.
        info.celebrator = (winners == kick.side.homeAway ? kick.taker : kick.keeper).playerNum;
        info.goalDirection = kick.goalDir;
        info.shootout = true;
        info.winners = winners;
        teams[winners].celebrateGoal(info);
        return step with { length = WinnersCelebration, next = SHOOTOUT_CELEBRATE };
    }

    /// <summary>Sends everybody without a part in the step to his place, and makes the step the next state.</summary>
    void FinishShootoutStep(ShootoutKick kick, ShootoutStep step, StateInfo info)
    {
        var arrival = 0f;
        // A keeper whom the step has already moved, or who is independent, is left alone, so his
        // dive or run is not replaced.
        if (kick.keeper is { playerMoved: false, independent: false })
            arrival = JogAndStop(kick.keeper, soccerEngine.places.goal[AttackedEnd(kick.goalDir)]);
        foreach (var side in BothSides)
            arrival = MathF.Max(arrival, teams[side].moveMulti(teams[side].getShootoutPositions(kick.goalDir), StopDeceleration));

        var length = MathF.Max(step.length, step.waitsForPositions ? arrival : 0);
        // The floor is applied here because runState applies its own only outside the shoot-out; a
        // step of length 0 would not move time on.
        SetNextState(Step(MathF.Max(length, MinStateLength), step.next, info, kick.side.homeAway, step.playerOnBall));
        action = default;
    }
}
