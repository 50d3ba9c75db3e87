/*
 * Takes play from a goal or a ball over a line to the state in which the restart is prepared.
 * processOutOfPlay picks a branch by engineState, and each branch sets the ball and the players'
 * runs going, then returns through Step the length of this state and the one to follow. After a
 * goal the scorers stay the side in play until CarryBallToCentre, so each step finds the side to
 * kick off as the opponent of TeamInPlay. Over a line, that opponent restarts unless
 * TakeForcedRestart names a side. The methods at the end serve the whole match: they stop both
 * sides, fit their runs to a given time or test whether the pitch is empty.
 */
using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine;

public sealed partial class cMatch
{
    /// <summary>How hard anyone brakes to stop on a spot, in m/s².</summary>
    const float StopDeceleration = 9;

    /// <summary>A side further behind than this fetches the ball instead of celebrating.</summary>
    const int WorstDeficitCelebrated = -2;
    /// <summary>
    /// Only the least length of the state: ProcessGoal extends it if the fetcher needs longer to
    /// reach the ball.
    /// </summary>
    const float UncelebratedGoalPause = 1;
    const float GoalFormChance = 0.7f;
    /// <summary>
    /// Added for the scorers and negated for the side that conceded, with the same chance for both.
    /// </summary>
    const float GoalFormSwing = 0.5f;

    const int KickOffPhaseAfterGoal = 4;
    const float KickOffStandBack = 0.85f;
    const float CarriedBallHeight = 1.2f;

    /// <summary>Decides who restarts after a goal or a ball over a line, and sends everybody on their way.</summary>
    internal cPlayResult processOutOfPlay()
    {
        // The ball is nobody's while it is dead; CarryBallToCentre alone gives it to a player
        // again.
        ball.player = null;
        // An OUT_OF_PLAY state that lacks its position, velocity or boundary matches none of the
        // named cases and falls to the last arm, which puts a keeper in control after 0.1.
        return engineState switch
        {
            GOAL => ProcessGoal(Info),
            END_GOAL_CELEBRATION => PlayBallToKickOffTaker(),
            KICKOFF_RETURN => CarryBallToCentre(),
            OUT_OF_PLAY when engineStateInfo is { type: InfoType.DeadBall, pPos: { } at, pVel: { } velocity, boundaryInfo: { } line } =>
                line.kind == BoundaryKind.TouchLine ? AwardThrowIn(at, velocity) : AwardCornerOrGoalKick(at, velocity, line),
            _ => Step(0.1f, PLAYER_IN_CONTROL, new(InfoType.Blank), Home, TeamInPlay.getKeeperNum()),
        };
    }

    cPlayResult ProcessGoal(StateInfo info)
    {
        var touches = info.players ?? throw new InvalidOperationException("A goal names the last two players on the ball.");
        // The end where the ball lies decides who scored, not who touched it, so own goals need no
        // special case. With home.goalDirection at 1, a ball at x = 50 is a home goal and one at x
        // = -50 an away goal.
        var scoring = ball.getPosition(0).vx * teams.home.goalDirection > 0 ? teams.home : teams.away;
        var conceding = scoring.getOtherTeam();
        // This must come after the scoring side is read and before ballAtRest is, since that
        // position depends on the new flight.
        if (info is { type: InfoType.DeadBall, pPos: { } at, pVel: { } velocity })
            ball.kick(new p3d(at, velocity), checkGoal: true, checkSides: false);

        // Only the last touch is looked at here; RecordGoal weighs both touches when it credits
        // the scorer.
        var ownGoal = touches[0].team != scoring.homeAway;
        var celebration = new StateInfo(InfoType.Celebrate)
        {
            owngoal = ownGoal,
            celebrator = ownGoal ? 0 : touches[0].playerNum,
            goalDirection = scoring.goalDirection,
            team = scoring.homeAway,
            players = touches,
        };

        // The goal itself is not counted until it is shown.
        info.celebrate = !ownGoal && scoring.getGoalDifference() >= WorstDeficitCelebrated;
        // A side at -2 celebrates and one at -3 hurries back; an own goal takes HurryBack whatever
        // the score.
        var pause = info.celebrate ? Celebrate(scoring, celebration) : HurryBack(scoring);

        var ballAtRest = ball.getPosition(pause);
        // After a celebration the nearest opponent fetches the ball, otherwise the keeper does.
        // His run is appended once the return runs are set, so keep this order.
        var fetcher = info.celebrate ? conceding.players[conceding.getClosePlayer(ballAtRest, 0)] : conceding.getKeeper();
        fetcher.appendRun(ballAtRest, runTypes.SPEED, cRun.jogSpeed);
        fetcher.run.stopAtEnd(StopDeceleration);

        // With a pause of 1 and a fetcher who stops at 4.5, the state lasts 4.5.
        var length = MathF.Max(fetcher.run.stop, pause);
        referee.recordStoppage(time + length, seSetup.timings.goalStoppageTime, currentPeriod);
        // A fetcher who is also the kick-off taker has no one to play the ball to, so that state
        // is skipped.
        var next = fetcher == conceding.getKickoffTaker() ? KICKOFF_RETURN : END_GOAL_CELEBRATION;
        ApplyGoalToForm(scoring, touches[0], touches[1]);
        return Step(length, next, celebration, scoring.homeAway, touches[0].playerNum);
    }

    /// <summary>
    /// celebrateGoal fixes the length, and both sides' walks back are then adjusted to it. Both
    /// calls name the conceding side, which kicks off.
    /// </summary>
    float Celebrate(cTeam scoring, StateInfo celebration)
    {
        var conceding = scoring.getOtherTeam();
        var length = scoring.celebrateGoal(celebration);
        scoring.returnPlayersToKickOffPositions(ReturnPace.Walk, conceding.homeAway);
        conceding.returnPlayersToKickOffPositions(ReturnPace.Walk, conceding.homeAway);
        adjustRunSpeeds(length);
        return length;
    }

    static float HurryBack(cTeam scoring)
    {
        var conceding = scoring.getOtherTeam();
        scoring.returnPlayersToKickOffPositions(ReturnPace.Jog, conceding.homeAway);
        conceding.returnPlayersToKickOffPositions(ReturnPace.Sprint, conceding.homeAway);
        return UncelebratedGoalPause;
    }

    /// <summary>
    /// If a defender turns in an attacker's ball, the defender gets OWN_GOAL and the attacker GOAL,
    /// but neither team's form as a whole moves.
    /// </summary>
    void ApplyGoalToForm(cTeam scoring, cPlayerID last, cPlayerID before)
    {
        if (last.team == scoring.homeAway)
        {
            var conceding = scoring.getOtherTeam();
            FindPlayer(last)?.updateFormAddons(formAddonTypes.GOAL);
            conceding.getKeeper().updateFormAddons(formAddonTypes.OWN_GOAL);
            scoring.teamFormAddons(GoalFormChance, GoalFormSwing);
            // The side that conceded loses form, not the side that happens to be in play: after a save that
            // still ends in the net the keeper's side is in play, and lowering the other side then would
            // punish the scorers for their own goal.
            conceding.teamFormAddons(GoalFormChance, -GoalFormSwing);
        }
        else
        {
            FindPlayer(last)?.updateFormAddons(formAddonTypes.OWN_GOAL);
        }

        // Judged apart from the last touch, so a team-mate who set up the goal gains as the scorer
        // does.
        if (before.team == scoring.homeAway)
            FindPlayer(before)?.updateFormAddons(formAddonTypes.GOAL);
    }

    /// <summary>
    /// Null when the number is not in the side's cache, which is why callers use a conditional
    /// call.
    /// </summary>
    cPlayer? FindPlayer(cPlayerID id) => teams[id.team].playerCache.GetValueOrDefault(id.playerNum);

    cPlayResult PlayBallToKickOffTaker()
    {
        var restarting = TeamInPlay.getOtherTeam();
        var taker = restarting.getKickoffTaker();
        var length = restarting.kickerIntercept(taker, default, MinStateLength);
        TeamInPlay.returnPlayersToKickOffPositions(ReturnPace.Sprint, restarting.homeAway);
        restarting.returnPlayersToKickOffPositions(ReturnPace.Sprint, restarting.homeAway);
        // No side is passed, because CarryBallToCentre still has to find the scorers in play.
        return Step(length, KICKOFF_RETURN, new(InfoType.Blank), player: taker.playerNum);
    }

    cPlayResult CarryBallToCentre()
    {
        var restarting = TeamInPlay.getOtherTeam();
        var carrier = restarting.getKickoffTaker();
        ball.player = carrier;
        ball.playerZPos0 = 0;
        ball.playerZPos1 = CarriedBallHeight;
        // With goalDirection 1 he stops at x = -0.85, just inside his own half.
        JogAndStop(carrier, new(-KickOffStandBack * restarting.goalDirection, 0, 0));

        var scorersBack = TeamInPlay.returnPlayersToKickOffPositions(ReturnPace.Sprint, restarting.homeAway).time;
        var restartersBack = restarting.returnPlayersToKickOffPositions(ReturnPace.Sprint, restarting.homeAway).time;
        // The last to arrive sets the length: 8 and 10 for the sides and 9 for the carrier give
        // 10, to which the runs are then adjusted.
        var length = MathF.Max(MathF.Max(scorersBack, restartersBack), carrier.run.stop);
        adjustRunSpeeds(length);

        var info = new StateInfo(InfoType.KickOffPrepare) { phase = KickOffPhaseAfterGoal };
        // Here the side in play changes from the scorers to those who kick off.
        return Step(length, KICK_OFF_PREPARE, info, restarting.homeAway, restarting.getKeeperNum());
    }

    /// <summary>Returns the time of arrival.</summary>
    static float JogAndStop(cPlayer player, v3d spot)
    {
        player.move(spot, runTypes.SPEED, cRun.jogSpeed);
        // The stop has to be set before run.stop is read, as the arrival time includes the
        // braking.
        player.run.stopAtEnd(StopDeceleration);
        return player.run.stop;
    }

    cPlayResult AwardThrowIn(v3d exit, v3d velocity)
    {
        var pause = seSetup.timings.throwInReturn.draw(rand);
        var throwing = TakeForcedRestart() ?? TeamInPlay.getOtherTeam();
        debugThrows[throwing.index]++;
        var thrower = throwing.getClosestPlayers(exit, [cTeam.NumberOne])[0];

        var options = RestartShape();
        options.pullScale = 1;
        // The state lasts for the drawn pause or until the slower side is in shape, whichever is
        // longer.
        var length = MathF.Max(pause, ShapeBothSides(exit, throwing.homeAway, options, first: TeamInPlay));
        adjustRunSpeeds(length);
        ball.kick(new p3d(exit, velocity), checkGoal: false, checkSides: true);
        return Step(length, THROW_IN_RETRIEVE, Info, throwing.homeAway, thrower);
    }

    cPlayResult AwardCornerOrGoalKick(v3d exit, v3d velocity, BoundaryInfo line)
    {
        // Read before teamInPlay is reassigned below, which may change the side that TeamInPlay
        // refers to.
        var lastKeeper = TeamInPlay.getKeeperNum();
        var restarting = TakeForcedRestart() ?? TeamInPlay.getOtherTeam();
        // Changes something only when a forced restart goes to the side in play; AwardGoalKick
        // then still finds the opponents in TeamInPlay.
        teamInPlay = cSoccerEngine.otherTeam(restarting.homeAway);
        // whoseGoal is taken to name the side attacking that end: if home attacks it and home
        // restarts, it is a corner.
        var result = restarting.homeAway == whoseGoal(line.end) ? AwardCorner(restarting, lastKeeper) : AwardGoalKick(restarting);

        // A ball that went over the bar must not be caught by the net from inside.
        ball.kick(new p3d(exit, velocity), checkGoal: MathF.Abs(exit.vy) > seSetup.dimensions.goal.vy / 2, checkSides: true);
        // Drawn for goal kicks too, so limiting it to corners would shift every later draw from
        // rand.
        Info.cornerIdx = rand.Int(2);
        return result;
    }

    cPlayResult AwardCorner(cTeam attackers, int player)
    {
        var pause = seSetup.timings.cornerReturn.draw(rand);
        var spot = soccerEngine.places.penaltySpot[AttackedEnd(attackers.goalDirection)];
        // The time that the shapes need is ignored: a corner lasts just its drawn pause, and the
        // runs are not adjusted to it.
        ShapeBothSides(spot, attackers.homeAway, RestartShape(), first: attackers);
        return Step(pause, CORNER_PREPARE, Info, attackers.homeAway, player);
    }

    cPlayResult AwardGoalKick(cTeam defenders)
    {
        var pause = seSetup.timings.goalKickReturn.draw(rand);
        var options = RestartShape();
        options.destOffside = true;
        // The default position is the centre spot, so both sides form up for a ball in midfield
        // rather than at the goal.
        var length = MathF.Max(pause, ShapeBothSides(default, defenders.homeAway, options, first: TeamInPlay));
        adjustRunSpeeds(length);
        return Step(length, GOAL_KICK_PREPARE, Info, defenders.homeAway, defenders.getKeeperNum());
    }

    /// <summary>
    /// Builds new options on each call, since callers alter what they get.
    /// </summary>
    static cFormationOptions RestartShape() => new() { speed = RestartShapeSpeed, pause = new cRange(0.1f, 2) };

    /// <summary>Moves both shapes towards a ball position, home first unless told otherwise, and returns the longer time.</summary>
    float ShapeBothSides(v3d ballPos, string? inPlay, cFormationOptions? options, cTeam? first = null)
    {
        first ??= teams.home;
        var firstTime = first.formationToBallPos(ballPos, inPlay, options);
        return MathF.Max(firstTime, first.getOtherTeam().formationToBallPos(ballPos, inPlay, options));
    }

    public float formationsToStandstill(List<int>? playersToIgnore, float randDist)
    {
        var inPlayTime = TeamInPlay.standstill(playersToIgnore, randDist);
        return MathF.Max(inPlayTime, TeamInPlay.getOtherTeam().standstill(playersToIgnore, randDist));
    }

    public void adjustRunSpeeds(float timeTaken)
    {
        teams.home.adjustRunSpeeds(timeTaken);
        teams.away.adjustRunSpeeds(timeTaken);
    }

    public bool allPlayersOffPitch() => teams.home.allPlayersOffPitch() && teams.away.allPlayersOffPitch();

    /// <summary>Whether everybody has left the pitch by the start of a kept state, as <see cref="allPlayersOffPitch()"/> finds once it is loaded.</summary>
    public static bool allPlayersOffPitch(cState state) => IsOffPitch(state.teams.home) && IsOffPitch(state.teams.away);

    static bool IsOffPitch(cTeamState side)
    {
        foreach (var player in side.players)
        {
            var position = player.run.position(0);
            // Both coordinates must be inside to count as on the pitch, so a player exactly on a
            // line is off it. A side with no players is off as well.
            if (MathF.Abs(position.vx) < HalfLength && MathF.Abs(position.vy) < HalfWidth)
                return false;
        }

        return true;
    }
}
