using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine;

public sealed partial class cTeam
{
    /// <summary>Where each slot waits during a shoot-out at the +x goal: the keeper beside it, the rest in the centre circle.</summary>
    static readonly Sides<v2d[]> shootoutPlaces = new(
        home:
        [
            new(53, 18), new(-1, 8), new(-5, 7), new(-5, 6.2f), new(-4.5f, 5.5f), new(-4.3f, 4.3f),
            new(-3, 3.8f), new(-3.1f, 2), new(-2.9f, 1), new(-5.5f, 2.3f), new(-5.5f, 5.5f),
        ],
        away:
        [
            new(53, -18), new(-1, -1), new(-1.6f, -2.7f), new(-2.2f, -5.5f), new(-3, -3.8f), new(-3.5f, -4.2f),
            new(-4.2f, -4.7f), new(-4.8f, -5), new(-5, -2.5f), new(-4.5f, -6.5f), new(-5, -7),
        ]);

    /// <summary>The taker after <paramref name="count"/> pairs of kicks: best first, round again when the smaller side runs out.</summary>
    public int getShootoutTakerNum(int count)
    {
        var takers = Math.Min(squad.getPlayersOnPitch().Count, getOtherTeam().squad.getPlayersOnPitch().Count);
        return getBestPenaltyTaker(count % takers).playerNum;
    }

    /// <summary>The penalty spot that <paramref name="direction"/> attacks, and a random point behind it. Takes two draws.</summary>
    public (v3d kicker, v3d ball) getPenaltyBallAndKickerPos(int direction)
    {
        var spot = soccerEngine.places.penaltySpot[direction > 0 ? 1 : 0];
        var behind = new v3d(-direction * rand.minMax(2.75f, 5.5f), 0, 0);
        return (spot + v3d.rotateXY(behind, v3d.degToRad(rand.minMax(5, 30))), spot);
    }

    /// <summary>The waiting places, by player number, of those who have no run yet.</summary>
    public Dictionary<int, v3d> getShootoutPositions(int direction) => players.Values.Where(player => !player.hasRun()).ToDictionary(
        player => player.playerNum, player => v3d.pitchPos(direction, shootoutPlaces[homeAway][player.teamPos - 1].onGround()));

    cPlayer getBestPenaltyTaker(int place) => players.Values.OrderByDescending(player => player.attributes.penalties).ElementAt(place);

    cPlayer getAvailablePenaltyTaker() => (IsManagedByUser ? NamedBy(inst.penaltytaker) : null) ?? getBestPenaltyTaker(0);

    void processPenalty()
    {
        if (!IsInPlay)
            return;

        var taker = players.GetValueOrDefault(match.Info.takerNum) ?? getAvailablePenaltyTaker();
        var spot = getPenaltyBallAndKickerPos(goalDirection).ball;
        if (match.engineState == PENALTY)
        {
            TakePenalty(taker);
            return;
        }

        match.Info.penDirection ??= goalDirection;
        switch (match.engineState)
        {
            case PENALTY_PREPARE: FetchBallForPenalty(taker, spot); break;
            case PENALTY_BALL_RETURN: ReturnBallForPenalty(spot); break;
            case PENALTY_RUN_DOWN: StepBackFromPenalty(taker, spot); break;
            case PENALTY_RUN_UP: RunUpToPenalty(taker, spot); break;
        }

        var duration = match.nextStateTime - match.time;
        if (duration > formationToPenalty())
            match.adjustRunSpeeds(duration);
    }

    void FetchBallForPenalty(cPlayer taker, v3d spot)
    {
        var step = deadballPlayerSelect(taker, spot, spot, DeadBallType.PlaceKick);
        var info = new StateInfo(InfoType.Penalty) { goalDir = goalDirection, kickPos = spot, takerNum = taker.playerNum };
        ContinueWith(PENALTY_BALL_RETURN, step.time, info, step.playerNum);
    }

    void ReturnBallForPenalty(v3d spot)
    {
        if (deadballReturn(spot, spot, DeadBallType.PlaceKick) is { } step)
            ContinueWith(step.atSpot ? PENALTY_RUN_DOWN : PENALTY_BALL_RETURN, step.time, match.Info, step.playerNum);
        else
            StartRestartAgain(PENALTY_PREPARE);
    }

    void StepBackFromPenalty(cPlayer taker, v3d spot)
    {
        var wait = 2 + 3 * rand.Float() * getUrgency();
        PlaceBall(spot);
        var runUpStart = match.getKickerPos(spot, goalDirection, taker, LongestRunUp);
        taker.move(runUpStart, runTypes.SPEED, cRun.walkSpeed);
        Face(taker, runUpStart, spot);
        ContinueWith(PENALTY_RUN_UP, wait, match.Info, taker.playerNum);
    }

    void RunUpToPenalty(cPlayer taker, v3d spot)
    {
        taker.startVelocity = v3d.zero;
        var runUp = taker.move(spot, runTypes.SPEED, RandomSprint());

        var keeper = getOtherTeam().getKeeper();
        keeper.startVelocity = v3d.zero;
        keeper.move(keeper.startPosition, runTypes.SPEED, RandomSprint());

        formationToBallPos(spot, homeAway);
        getOtherTeam().formationToBallPos(spot, homeAway);
        ContinueWith(PENALTY, runUp, match.Info, taker.playerNum);
    }

    void TakePenalty(cPlayer taker)
    {
        var result = taker.shoot(new ShotOptions { specialType = specialShotTypes.PEN });
        setMatchState(result);
        ShapeAfterKick(match.ball.getPosition(result.t));
        match.debugPens[index]++;
    }

    /// <summary>Puts the keeper on his line and everybody else outside the area. Returns the time by which all have arrived.</summary>
    /// <remarks>
    /// Fetching the ball and the run-up re-form the sides before this, and those runs can outlast the ones made here. Encroachment is
    /// checked once all of them have ended, or a player still on his way could end up in the area.
    /// </remarks>
    float formationToPenalty()
    {
        var defenders = getOtherTeam();
        var time = MathF.Max(0.01f, defenders.getKeeper().move(defenders.OwnGoal, runTypes.SPEED, cRun.jogSpeed));
        time = MathF.Max(time, MathF.Max(LongestFormationRun(), defenders.LongestFormationRun()));
        var spot = getPenaltyBallAndKickerPos(goalDirection).ball;
        foreach (var side in (ReadOnlySpan<cTeam>)[this, defenders])
        {
            time = MathF.Max(time, side.formationToBallPos(spot, homeAway));
            time = MathF.Max(time, side.fixEncroachment(spot, WallDistance, time, penalty: true));
        }

        return time;
    }

    float LongestFormationRun()
    {
        var longest = 0f;
        foreach (var player in quickTeamPos)
        {
            if (player.hasRun() && player.runFromFormation)
                longest = MathF.Max(longest, player.run.stop);
        }

        return longest;
    }
}
