/*
 * Puts players in their kick-off places and plays the kick-off as a chain of engine states. In
 * KICK_OFF_PREPARE a side places its own players, and the side in play also sends its kicker to
 * the ball. In the two later states the side in play acts for both: it places them again, lets the
 * kicker decide, then passes. Each step but the last schedules the next through ContinueWith, and
 * the StateInfo handed on carries the numbers of taker and receiver. The last step passes the
 * kick's result to setMatchState.
 */
using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine;

/// <summary>How players get back to their kick-off positions.</summary>
public enum ReturnPace
{
    /// <summary>They are put there at once.</summary>
    Direct,
    Walk,
    Jog,
    Sprint,
}

/// <summary>The two players nearest the centre spot, and the time until the last player is in position.</summary>
public readonly record struct KickOffPlaces(int kicker, int receiver, float time);

public sealed partial class cTeam
{
    /// <summary>The player whose place in the own half is nearest the centre spot.</summary>
    public cPlayer getKickoffTaker() => NearestTheCentreSpot(formationToOwnHalf(formationMetres)).First();

    /// <param name="pace">How fast they go.</param>
    /// <param name="teamInPlay">The side that is to kick off.</param>
    /// <param name="notMoved">Players put there directly may still be given a run in this state.</param>
    /// <param name="faceTheBall">Those who had to move turn to the centre spot on arrival.</param>
    /// <param name="dontMoveKicker">The kicker stays where he is.</param>
    public KickOffPlaces returnPlayersToKickOffPositions(
        ReturnPace pace, string teamInPlay, bool notMoved = false, bool faceTheBall = false, bool dontMoveKicker = false)
    {
        // Building the own-half formation goes through formationCompress, so it also overwrites
        // formationFromX and formationToX with the kick-off block. The array is indexed by slot
        // minus one.
        kickOffFormation = formationToOwnHalf(formationMetres);
        var nearest = NearestTheCentreSpot(kickOffFormation).Take(2).ToArray();
        var kicker = nearest[0];
        var longest = 0f;
        foreach (var player in quickTeamPos)
        {
            // Only the kicker of the side kicking off may stand inside the centre circle; with
            // goalDirection 1 his target is (-1, 0, 0). His receiver is moved out to the circle
            // like the rest.
            var kicksOff = teamInPlay == homeAway && player == kicker;
            var target = !kicksOff ? OutsideCentreCircle(getFormationPos(player.teamPos - 1, kickOffFormation))
                : dontMoveKicker ? player.startPosition
                : new v3d(-goalDirection, 0, 0);
            // A player who already has a run keeps it, and its length is not counted in the time
            // returned.
            if (!player.hasRun())
                longest = MathF.Max(longest, ReturnTo(player, target, pace, notMoved));

            // A man already in his place keeps facing as he does.
            if (v3d.dist(player.startPosition, target) <= 0.5f)
                continue;

            // This replaces the player's rotation, so the turn to the centre spot has to be
            // appended after it, measured from where he is when the first turn stops.
            FaceAlongRun(player, timeLimit: 15);
            if (faceTheBall)
                player.rot.append(cRot.vectorToAngle(player.getPosition(player.rot.stop), v3d.zero));
        }

        // With a single player on the side, number 2 is returned as receiver without a check that
        // he exists; TakeKickOff looks the number up again and has a fallback.
        return new(kicker.playerNum, nearest.Length > 1 ? nearest[1].playerNum : 2, longest);
    }

    /// <summary>
    /// Own-frame points have their origin at the centre spot, so their length is the distance to
    /// it. The sort is stable, so players at equal distances keep the order of the dictionary.
    /// </summary>
    IEnumerable<cPlayer> NearestTheCentreSpot(v2d[] ownHalf) => players.Values.OrderBy(player => ownHalf[player.teamPos - 1].length());

    /// <summary>
    /// Pushes a spot straight out from the centre until it lies on the circle. With a radius of 10,
    /// (-3, -4, 0) has length 5 and becomes (-6, -8, 0). The centre itself has no direction to
    /// scale, so it goes towards the side's own goal.
    /// </summary>
    v3d OutsideCentreCircle(v3d spot)
    {
        var radius = soccerEngine.matchSetup.dimensions.penwall;
        return v3d.length(spot) >= radius ? spot : v3d.normScale(spot == v3d.zero ? new(-goalDirection, 0, 0) : spot, radius);
    }

    /// <summary>
    /// Returns the time that move reports. The slower paces draw a speed for each player and add a
    /// section at rest, so that he stays on the target after arriving. Setting runFromFormation
    /// makes LongestFormationRun count the run.
    /// </summary>
    float ReturnTo(cPlayer player, v3d target, ReturnPace pace, bool notMoved)
    {
        float time;
        if (pace == ReturnPace.Direct)
        {
            time = player.move(target, runTypes.PLACE, 0);
            player.playerMoved = !notMoved;
        }
        else
        {
            var speed = pace == ReturnPace.Walk ? RandomWalk() : pace == ReturnPace.Jog ? RandomJog() : RandomSprint();
            time = player.move(target, runTypes.SPEED, speed);
            StandAtEndOfRun(player, target);
        }

        player.runFromFormation = true;
        return time;
    }

    /// <summary>
    /// Preparing is not limited to the side in play, because each side places its own players
    /// there. For the side in play, a state other than the first two is treated as the kick itself.
    /// </summary>
    void processKickOff()
    {
        if (match.engineState == KICK_OFF_PREPARE)
            PrepareKickOff();
        else if (IsInPlay && match.engineState == KICK_OFF_DECISION)
            DecideKickOff();
        else if (IsInPlay)
            TakeKickOff();
    }

    /// <summary>
    /// The wait follows the kicker alone and is at least 3: an arrival at 1.8 waits 3, one at 4.2
    /// waits 4.2. Walkers who are still on their way do not hold it up, since DecideKickOff puts
    /// players without a run directly in place.
    /// </summary>
    void PrepareKickOff()
    {
        const float BehindSpot = 0.75f, ShortestWait = 3;
        var places = returnPlayersToKickOffPositions(match.halfStart ? ReturnPace.Direct : ReturnPace.Walk, match.teamInPlay);
        if (!IsInPlay)
            return;

        var kicker = players[places.kicker];
        // The kicker was just given a run to his formation target, so Redirect removes it first.
        // The turn comes afterwards because the earlier placing also set his rotation.
        var arrival = Redirect(kicker, new(-BehindSpot * goalDirection, 0, 0), RandomSprint());
        TurnNow(kicker, AttackingAngle);
        match.ball.player = null;
        match.ball.move(v3d.zero);

        var info = new StateInfo(InfoType.KickOff) { taker = places.kicker, receiver = places.receiver };
        ContinueWith(KICK_OFF_DECISION, MathF.Max(ShortestWait, arrival), info, places.kicker);
    }

    /// <summary>
    /// Both sides are placed before the kicker selects his action. If that action names no
    /// receiver, the teammate nearest the centre spot gets the ball, and without a foot turn the
    /// pass is aimed at where the receiver stands.
    /// </summary>
    void DecideKickOff()
    {
        getOtherTeam().returnPlayersToKickOffPositions(ReturnPace.Direct, homeAway, notMoved: true, faceTheBall: true);
        var kicker = players[returnPlayersToKickOffPositions(ReturnPace.Direct, homeAway, notMoved: true, faceTheBall: true).kicker];
        var decision = kicker.selectAction();
        var receiver = decision.footTurn?.receiver ?? players[getClosestPlayers(v3d.zero, [kicker.playerNum])[0]];
        TurnNow(kicker, AttackingAngle);

        var info = new StateInfo(InfoType.KickOff)
        {
            taker = kicker.playerNum,
            receiver = receiver.playerNum,
            passPos = decision.footTurn is null ? receiver.getPosition(0) : decision.passPos,
        };
        ContinueWith(KICK_OFF, ShortestStep, info, kicker.playerNum);
    }

    void TakeKickOff()
    {
        getOtherTeam().returnPlayersToKickOffPositions(ReturnPace.Direct, homeAway, notMoved: true, dontMoveKicker: true);
        returnPlayersToKickOffPositions(ReturnPace.Direct, homeAway, notMoved: true, faceTheBall: true, dontMoveKicker: true);

        // The numbers were stored in an earlier state, so either player may be gone by now. The
        // taker is then the player nearest the ball, and the receiver the one nearest the centre
        // spot other than the taker.
        var taker = players.GetValueOrDefault(match.Info.taker) ?? players[getClosestPlayers(match.ball.startPosition)[0]];
        var receiver = players.GetValueOrDefault(match.Info.receiver) ?? players[getClosestPlayers(v3d.zero, [taker.playerNum])[0]];
        TurnNow(taker, AttackingAngle);
        var result = taker.pass(new ActionInfo(subPlan.PASS)
        {
            footTurn = new() { receiver = receiver, receiverPos = receiver.getPosition(0) },
            kickType = soccerEngine.matchSetup.kick.place,
            alongGround = true,
            freeKick = true,
        });

        formationToBallPos(v3d.zero, homeAway, new() { maxTime = result.t });
        getOtherTeam().formationToBallPos(v3d.zero, homeAway, new() { maxTime = result.t });
        // The flag is cleared only once the kick is taken, so PrepareKickOff places players
        // directly until then and makes them walk at later kick-offs. The period's simStart is
        // therefore set by its first kick.
        if (match.halfStart)
        {
            match.periods[match.currentPeriod].simStart = match.time;
            match.halfStart = false;
        }

        setMatchState(result);
    }
}
