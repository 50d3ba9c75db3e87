/*
 * Takes a throw-in from fetching the ball to the throw, with the side in play shaping both sides
 * at each step. THROW_IN_PREPARE repeats until the ball is at the spot, and goes back to
 * THROW_IN_RETRIEVE if the fetching cannot go on. THROW_IN repeats while the thrower looks for a
 * target. match.Info must be handed on each time, because it holds the exit point from which the
 * spot is worked out and the time waited so far.
 */
using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine;

public sealed partial class cTeam
{
    /// <summary>
    /// Besides being the basic wait, this is how far ahead the last-resort receiver's position is
    /// read.
    /// </summary>
    const float ThrowPause = 0.5f;
    /// <summary>
    /// Tested only when no throw is on offer. If none ever is, fourteen waits of 0.5 reach 7 and
    /// the next pass through the state throws anyway.
    /// </summary>
    const float LongestThrowWait = 7;

    /// <summary>Just outside the touchline, where the ball went out.</summary>
    v3d ThrowSpot
    {
        get
        {
            var exit = match.Info.pPos ?? v3d.zero;
            // Moves the point 0.15 away from the pitch on either side: 34 becomes 34.15 and -34
            // becomes -34.15.
            return new(exit.vx, exit.vy + 0.15f * SignOf(exit.vy), 0);
        }
    }

    void processThrowIn()
    {
        if (!IsInPlay)
            return;

        switch (match.engineState)
        {
            case THROW_IN_RETRIEVE: RetrieveThrow(ThrowSpot); break;
            case THROW_IN_PREPARE: PrepareThrow(ThrowSpot); break;
            case THROW_IN: WaitOrThrow(ThrowSpot, players[match.playerOnBall]); break;
        }
    }

    /// <summary>
    /// The player on the ball in the next state is the one deadballPlayerSelect returns, who need
    /// not be the thrower, so the thrower's number is kept in Info. Nobody is marked yet.
    /// </summary>
    void RetrieveThrow(v3d spot)
    {
        var thrower = CloseOutfielder(spot);
        var step = deadballPlayerSelect(thrower, spot, spot, DeadBallType.ThrowIn);
        match.Info.takerNum = thrower.playerNum;
        scaleThrowFormations(spot, thrower.playerNum, step.time, mark: false);
        ContinueWith(THROW_IN_PREPARE, step.time, match.Info, step.playerNum);
    }

    void PrepareThrow(v3d spot)
    {
        if (deadballReturn(spot, spot, DeadBallType.ThrowIn) is not { } step)
        {
            StartRestartAgain(THROW_IN_RETRIEVE);
            return;
        }

        scaleThrowFormations(spot, step.playerNum, step.time, mark: true);
        ContinueWith(step.atSpot ? THROW_IN : THROW_IN_PREPARE, step.time, match.Info, step.playerNum);
    }

    /// <summary>Goes back to fetching the ball, because the taker or the player who had it has left the pitch.</summary>
    void StartRestartAgain(int firstState) => ContinueWith(firstState, ShortestStep, match.Info, getKeeperNum());

    /// <summary>
    /// waitTime is 0 on the first pass, so the thrower always waits once, facing the pitch, before
    /// an option is used.
    /// </summary>
    void WaitOrThrow(v3d spot, cPlayer thrower)
    {
        var waited = match.Info.waitTime;
        var best = thrower.getBestThrowScore();
        if (waited != 0 && best is { } option)
        {
            var pause = cSoccerEngine.isOnPitch(option.player.getPosition(0)) ? 0 : ThrowPause;
            // An urgency below the draw replaces the pause: urgency 0.4 against a draw of 0.6
            // waits, and a second draw of 0.4 makes it 0.5 + 0.5 * 0.4 = 0.7.
            if (getUrgency() < rand.Float())
                pause = ThrowPause + ThrowPause * rand.Float();

            if (pause > 0)
                WaitToThrow(spot, thrower, option.pos, pause);
            else
                Throw(spot, thrower, option.player, option.pos);
        }
        else if (waited < LongestThrowWait)
        {
            // The target is one metre infield of him, from 34.15 to 33.15 or from -34.15 to
            // -33.15, so he faces straight across the pitch.
            WaitToThrow(spot, thrower, thrower.startPosition - new v3d(0, SignOf(thrower.startPosition.vy), 0), ThrowPause);
        }
        else
        {
            var receiver = LastResortReceiver(thrower);
            Throw(spot, thrower, receiver, receiver.getPosition(ThrowPause));
        }
    }

    cPlayer LastResortReceiver(cPlayer thrower)
    {
        const float ShortestThrow = 3;
        float Distance(cPlayer player) => v3d.dist(player.getPosition(ThrowPause), thrower.startPosition);
        // MinBy gives null when nobody is more than 3 away, and the nearest player other than the
        // thrower and number 1 is taken instead.
        return players.Values.Where(player => player != thrower && Distance(player) > ShortestThrow).MinBy(Distance)
            ?? players[getClosestPlayers(thrower.startPosition, [NumberOne, thrower.playerNum])[0]];
    }

    /// <summary>
    /// Comes back to THROW_IN with the same player on the ball. Adding the pause to waitTime both
    /// ends the first-look rule and counts towards the longest wait.
    /// </summary>
    void WaitToThrow(v3d spot, cPlayer thrower, v3d target, float pause)
    {
        thrower.standStill();
        TurnToThrow(thrower, target);
        match.Info.waitTime += pause;
        ContinueWith(THROW_IN, pause, match.Info);
        scaleThrowFormations(spot, thrower.playerNum, pause, mark: true);
    }

    void Throw(v3d spot, cPlayer thrower, cPlayer receiver, v3d target)
    {
        const float FollowThrough = 0.5f;
        // The angle lies between 27 and 45 degrees, and the error grows with distance: 2 for a
        // throw of 20.
        var angle = v3d.degToRad(45 - 18 * rand.Float());
        var error = 0.1f * v3d.dist(spot, target);
        var result = thrower.longKick(target, angle, error, PruneUp.None, ignore: thrower, clampWidth: true, throwin: true);
        // Must come before ShapeAfterKick, which reads the next side in play and the next player
        // on the ball from the match.
        setMatchState(result);

        var arrival = receiver.getPosition(result.t);
        thrower.startVelocity = v3d.zero;
        WaitAt(thrower, thrower.startPosition, FollowThrough);
        thrower.setIndependent(indyTypes.THROWIN);
        TurnToThrow(thrower, target);
        ShapeAfterKick(arrival, result.t);
        thrower.AddPlayerAnimation(
            new cPlayerAnimation(PlayerAnimation.THROW_IN, match.time) { targetPos = arrival, contactPos = match.ball.getPosition(0) });
    }

    static void TurnToThrow(cPlayer thrower, v3d target) => thrower.rot = cRot.moveToTime(
        thrower.rot.angle(0), cRot.vectorToAngle(thrower.startPosition, target), thrower.rot.angvel(0), t: 0.2f);

    /// <summary>
    /// The order matters. The throwing side is shaped first because markThrowin reads where its
    /// players will be after the duration; markers are sent before the rest of their side is
    /// shaped; run speeds are adjusted last, when the runs exist.
    /// </summary>
    void scaleThrowFormations(v3d spot, int throwerNum, float duration, bool mark)
    {
        var options = new cFormationOptions { jiggleDist = 30, pullScale = 1, speed = DeadBallPace, throwin = true };
        formationToBallPos(spot, homeAway, options);
        if (mark)
            getOtherTeam().markThrowin(duration, spot, throwerNum);

        getOtherTeam().formationToBallPos(spot, homeAway, options with { pullScale = 0.95f, jiggleDist = 1 });
        match.adjustRunSpeeds(duration);
    }

    /// <summary>On the defending side: a marker gets behind everybody within reach of the throw.</summary>
    void markThrowin(float time, v3d spot, int throwerNum)
    {
        const float Reach = 20, Anticipation = 0.5f;
        foreach (var attacker in getOtherTeam().quickTeamPos)
        {
            var position = attacker.getPosition(time);
            if (attacker.playerNum == throwerNum || v3d.dist(position, spot) >= Reach)
                continue;

            // Aims half a second ahead of the attacker and one metre further from the throw. With
            // the spot at (0, 34), an attacker at (0, 24) moving at (0, -4) gives (0, 22), then
            // (0, 21).
            var mark = position + attacker.getVelocity(time) * Anticipation;
            mark += v3d.normalize(mark - spot);
            // A marker who would be early is slowed to arrive on time: a run of 2 is stretched by
            // 1.5 to fill 3. One who would be late keeps his jogging speed.
            if (firstToMark(mark).player is { } marker && Redirect(marker, mark, cRun.jogSpeed) < time)
                StretchRun(marker, time);
        }
    }
}
