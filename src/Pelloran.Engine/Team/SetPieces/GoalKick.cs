/*
 * Takes a goal kick through engine states: fetch the ball, return it, place it and step back, run
 * up, kick. processGoalKick derives the spots from where the ball went out and handles one state
 * per call, naming the next through ContinueWith; a failed return starts the chain again.
 * TakeGoalKick plays a pass or a long kick and hands the result to setMatchState. The long kick's
 * aim is worked out in the side's own frame, where the opponents' goal lies at +x, and OwnFrame
 * turns it into a pitch position.
 */
using static Pelloran.Engine.engineStates;
using static Pelloran.Engine.meConst;

namespace Pelloran.Engine;

public sealed partial class cTeam
{
    /// <summary>In the corner of the goal area on the side where the ball went out, with the kicker a few steps behind.</summary>
    internal (v3d ball, v3d kicker) getGoalKickBallAndKickerPos(v3d exitPos)
    {
        const float KickerDepth = 3;
        var area = soccerEngine.matchSetup.dimensions.goalarea;
        // One metre inside the side edge of the area: a width of 18 puts the ball at y = 8 or -8.
        var y = (area.y / 2 - 1) * SignOf(exitPos.vy);
        // The own goal line is at -HalfLength * goalDirection, so with an area 5.5 deep the ball
        // lies 5.5 m out and the kicker starts 2.5 m behind it.
        return (new((area.x - HalfLength) * goalDirection, y, 0), new((KickerDepth - HalfLength) * goalDirection, y, 0));
    }

    void processGoalKick()
    {
        if (!IsInPlay)
            return;

        var exit = match.Info.pPos ?? v3d.zero;
        var (spot, runUpStart) = getGoalKickBallAndKickerPos(exit);
        var formationPos = new v3d(0, 50 * SignOf(exit.vy), 0);
        var keeper = getKeeper();
        switch (match.engineState)
        {
            case GOAL_KICK_PREPARE:
                var fetch = deadballPlayerSelect(keeper, spot, formationPos, DeadBallType.PlaceKick);
                match.Info.takerNum = keeper.playerNum;
                match.ball.kick(match.ball.movement, false, true);
                ContinueWith(GOAL_KICK_RETURN, fetch.time, match.Info, fetch.playerNum);
                break;
            case GOAL_KICK_RETURN:
                // The state repeats until the ball is at the spot; null means that the return
                // failed and a new fetcher has to be picked.
                if (deadballReturn(spot, formationPos, DeadBallType.PlaceKick) is { } step)
                    ContinueWith(step.atSpot ? GOAL_KICK_RUN_DOWN : GOAL_KICK_RETURN, step.time, match.Info, step.playerNum);
                else
                    StartRestartAgain(GOAL_KICK_PREPARE);
                break;
            case GOAL_KICK_RUN_DOWN:
                PlaceBall(spot);
                match.timeTaken = keeper.move(runUpStart, runTypes.SPEED, cRun.jogSpeed, stopAtEnd: RestingBrake);
                Face(keeper, runUpStart, spot);
                ContinueWith(GOAL_KICK_RUN_UP, match.timeTaken, match.Info, keeper.playerNum);
                ShapeForGoalKick(formationPos, match.timeTaken);
                break;
            case GOAL_KICK_RUN_UP:
                match.timeTaken = keeper.move(spot, runTypes.SPEED, RandomSprint());
                ContinueWith(GOAL_KICK, match.timeTaken, match.Info, keeper.playerNum);
                ShapeForGoalKick(formationPos, match.timeTaken);
                break;
            case GOAL_KICK:
                TakeGoalKick(keeper);
                break;

            // No restart leads back here; if one did, the sides would only re-form while the keeper waits.
            case GOAL_KICK_BACK_UP:
                ShapeForGoalKick(formationPos, 0);
                break;
        }
    }

    void TakeGoalKick(cPlayer keeper)
    {
        const float ShortPassChance = 0.2f;
        // Two ways lead to the long kick: four draws in five, and a pass attempt that returns
        // null.
        var (result, receiver, target) = (rand.Float() < ShortPassChance ? PassGoalKick(keeper) : null) ?? LaunchGoalKick(keeper);
        keeper.AddPlayerAnimation(new cPlayerAnimation(PlayerAnimation.PASS_LONG, match.time)
        {
            targetPos = target,
            mirror = keeper.UsingLeftFoot,
            contactPos = match.ball.getPosition(0),
        });
        getOtherTeam().block(receiver, result.t);
        setMatchState(result);
        ShapeForGoalKick(target, result.t);
    }

    static (cPlayResult, cPlayer, v3d)? PassGoalKick(cPlayer keeper)
    {
        List<cDecisionScore> passes = [];
        var highScore = 0f;
        keeper.getBestPassScore(passes, ref highScore, allowTurn: true, freeKick: false, interceptTime: 100, interval: 0);
        // Only the first entry counts: if the list is empty or that entry lacks a receiver or a
        // target, the answer is null and later entries are not tried.
        return passes is [{ options: { receiver: { } receiver, passPos: { } target } first }, ..]
            ? (keeper.pass(first with { freeKick = true }), receiver, target)
            : null;
    }

    (cPlayResult, cPlayer, v3d) LaunchGoalKick(cPlayer keeper)
    {
        // The aim only selects a man; the ball is then played to where he stands, not to the aim
        // itself.
        var receiver = CloseOutfielder(OwnFrame(GoalKickAim()));
        var target = receiver.getPosition(0);
        var result = keeper.longKick(target, cPlayer.AngleByDistance, radius: 2, PruneUp.None, keeper, keeper.getCrossCurl(target, 0));
        return (result, receiver, target);
    }

    /// <summary>In the own frame: beyond the halfway line, or out to a full-back.</summary>
    v3d GoalKickAim()
    {
        const float Upfield = 5, ToTheBacks = -15, Flank = 30, Touchline = 38;
        var longChance = inst.passingstyleid.value switch
        {
            CONST_TACTICS_PASSINGSTYLE_SHORT => 0.25f,
            CONST_TACTICS_PASSINGSTYLE_MIXED => 0.5f,
            CONST_TACTICS_PASSINGSTYLE_DIRECT => 0.75f,
            _ => 0.85f,
        };
        // A short-passing side goes long one time in four, a direct one three times in four, and a
        // style not listed 0.85 of the time.
        var goesLong = rand.Float() <= longChance;
        var x = (goesLong ? Upfield : ToTheBacks) + Scatter(5);
        // x ends within 2.5 m of 5 or -15. A ball to a full-back is aimed 33 to 43 m from the
        // middle, on the side that Toss picks.
        return new(x, goesLong ? AimAcross(Flank) : rand.Toss(0.5f) * (Touchline + Scatter(10)), 0);
    }

    /// <summary>The own-frame y of a keeper's long kick, by the side's attacking style.</summary>
    float AimAcross(float flank) => inst.attackingstyle.value switch
    {
        CONST_TACTICS_ATTACKINGSTYLE_BOTHFLANKS => (flank + Scatter(10)) * rand.Toss(0.5f),
        CONST_TACTICS_ATTACKINGSTYLE_LEFTFLANK => -flank + Scatter(10),
        CONST_TACTICS_ATTACKINGSTYLE_RIGHTFLANK => flank + Scatter(10),
        CONST_TACTICS_ATTACKINGSTYLE_MIDDLE => Scatter(15),
        _ => Scatter(HalfWidth * 1.6f),
    };

    /// <summary>One draw, spread evenly over a range of this width around 0.</summary>
    float Scatter(float width) => width * (rand.Float() - 0.5f);

    void ShapeForGoalKick(v3d ballPos, float duration)
    {
        var receiving = match.teams[match.nextTeamInPlay ?? homeAway];
        var options = new cFormationOptions { speed = DeadBallPace };
        // The next man on the ball is kept out of the formation, which leaves his movement alone.
        var ours = receiving.formationToBallPos(ballPos, homeAway, options with { playersToIgnore = [match.nextPlayerOnBall] });
        var theirs = receiving.getOtherTeam().formationToBallPos(ballPos, homeAway, options);
        // The longest of the three times counts, so a formation that needs more than the step's
        // own duration is not cut short.
        match.adjustRunSpeeds(MathF.Max(duration, MathF.Max(ours, theirs)));
    }
}
