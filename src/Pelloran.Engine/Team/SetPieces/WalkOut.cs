/*
 * Stages the ceremony before kick-off and the walk back to the tunnel. The side in play drives the
 * line-up for both sides through three states: walking out, shaking hands, and running to kick-off
 * places, after which KICK_OFF_PREPARE takes over. Each stage builds scripted runs from a wait and
 * several legs, and returns the longest time, which sets how long its state lasts. The handshake
 * relies on the line that the walk-out formed.
 */
using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine;

// Walking out of the tunnel, shaking hands, and walking back in.
public sealed partial class cTeam
{
    const float ProcessionSpeed = 4;
    const float ProcessionTurnLimit = 20;

    /// <summary>The slots in walking order: the captain, then the others.</summary>
    IEnumerable<int> ProcessionOrder
    {
        get
        {
            // The instruction's value counts from 0 and slots from 1, so a value of 5 gives the
            // order 6, 1, 2, 3, 4, 5, 7 and so on. Slots are listed whether or not a player fills
            // them.
            var captain = currentStateTactics.inst.captain.value + 1;
            return Enumerable.Range(1, SlotCount).Where(slot => slot != captain).Prepend(captain);
        }
    }

    /// <summary>Walks the side off towards the tunnel and returns the longest walk.</summary>
    public float returnPlayersToTunnel()
    {
        const float Near = 3, FarTouchline = 34, TunnelDepth = 8, Brake = 100;
        var mouth = soccerEngine.places.tunnel;
        var longest = ShortestStep;
        foreach (var player in quickTeamPos)
        {
            var start = player.startPosition;
            var target = v3d.dist(start, mouth) <= Near || start.vy < FarTouchline ? mouth - new v3d(0, TunnelDepth, 0) : mouth;
            // Players this close to their target get no run. If that goes for everyone, the result
            // stays at ShortestStep.
            if (v3d.dist(start, target) <= Near)
                continue;

            longest = MathF.Max(longest, player.moveAndRotate(target, runTypes.SPEED, RandomWalk()));
            // Braking is applied after the time has been taken, so the returned time is the one
            // moveAndRotate gave.
            player.run.stopAtEnd(Brake);
        }

        return longest;
    }

    /// <summary>
    /// Only the side in play schedules states, so the runs of both sides are made here and the
    /// longer time is used. No info is passed to KICK_OFF_PREPARE, since PrepareKickOff makes its
    /// own.
    /// </summary>
    void processLineup()
    {
        if (!IsInPlay)
            return;

        const float PauseInLine = 2;
        switch (match.engineState)
        {
            case KICKOFF_LINEUP_START:
                var inLine = MathF.Max(match.teams.home.WalkOut(), match.teams.away.WalkOut());
                ContinueWith(KICKOFF_LINEUP_PAUSE, inLine + PauseInLine, match.engineStateInfo);
                break;
            case KICKOFF_LINEUP_PAUSE:
                ContinueWith(KICKOFF_LINEUP_END, ShakeHands(), match.engineStateInfo);
                break;
            case KICKOFF_LINEUP_END:
                var theirs = getOtherTeam().returnPlayersToKickOffPositions(ReturnPace.Sprint, homeAway, faceTheBall: true).time;
                var ours = returnPlayersToKickOffPositions(ReturnPace.Sprint, homeAway, faceTheBall: true).time;
                ContinueWith(KICK_OFF_PREPARE, MathF.Max(theirs, ours), null);
                break;
        }
    }

    float WalkOut()
    {
        var (longest, delay, count) = (ShortestStep, 0f, 0);
        foreach (var slot in ProcessionOrder)
        {
            // The first player leaves at once and each later one 0.5 to 1 after the slot before
            // him. An empty slot still uses up its delay and its place, which leaves a gap in the
            // line.
            longest = MathF.Max(longest, lineupPlayer(slot, ++count, delay));
            delay += 0.5f * rand.Float() + 0.5f;
        }

        return longest;
    }

    /// <summary>Walks one player from the tunnel to the <paramref name="count"/>th place of his side's line.</summary>
    float lineupPlayer(int slot, int count, float delay)
    {
        const float LineY = -18, ApproachY = -21, FromHalfway = 2, Spacing = 1.5f;
        // Places run from the halfway line into the side's own half: with goalDirection 1 the
        // third is at x = -(2 + 1.5 * 3) = -6.5, before the small random shift.
        var spot = new v3d(-(FromHalfway + Spacing * count) * goalDirection, LineY, 0) + rand.randXY(0.3f);
        if (!teamPos.TryGetValue(slot, out var player))
            return ShortestStep;

        // The start has to be set before WaitAt, which builds the run from it. The sides start 1.5
        // to either side of the tunnel point, each towards its own half.
        player.startPosition = soccerEngine.matchSetup.dimensions.tunnel - new v3d(Spacing * goalDirection, 0, 0);
        WaitAt(player, player.startPosition, delay);
        AddLeg(player, new(-FromHalfway * goalDirection, ApproachY, 0), ProcessionSpeed);
        AddLeg(player, spot, ProcessionSpeed);
        StandAtEndOfRun(player, spot);
        // The rotation is derived from the finished run, so the legs come first, and the final
        // turn to angle 0 is appended last.
        player.rot = cRot.rotFromRun(player.run, MathF.PI, ProcessionTurnLimit);
        player.rot.append(0);
        return player.run.stop;
    }

    /// <summary>The side that defends the +x goal files past the other, which stands still.</summary>
    float ShakeHands()
    {
        var walking = goalDirection == 1 ? getOtherTeam() : this;
        var ownHalf = formationToOwnHalf(formationMetres);
        var (longest, delay) = (ShortestStep, 0f);
        foreach (var slot in walking.ProcessionOrder)
        {
            // The walking side has goalDirection -1, so its own-frame points are negated to get
            // pitch points: (-30, 10) becomes (30, -10).
            if (walking.teamPos.TryGetValue(slot, out var player))
                longest = MathF.Max(longest, shakeHands(player, (-ownHalf[slot - 1]).onGround(), delay));
            delay += 0.5f * rand.Float();
        }

        // Done after the loop, because the standing side has to hold its facing until the last
        // walker is past and only then is that time known.
        foreach (var player in walking.getOtherTeam().quickTeamPos)
        {
            player.rot = cRot.constRot(player.rot.angle(0), 0, longest);
            player.rot.flag = 1;
        }

        return longest;
    }

    /// <summary>Returns the time at which the player reaches the end of the other side's line; he then runs on to his half.</summary>
    static float shakeHands(cPlayer player, v3d finalSpot, float delay)
    {
        // The other side stands at y = -18 with x below 0, so this path passes one metre from its
        // line, from halfway to x = -20.
        const float PathY = -19, LineLength = 20;
        WaitAt(player, player.startPosition, delay);
        AddLeg(player, new(0, PathY, 0), ProcessionSpeed);
        AddLeg(player, new(-LineLength, PathY, 0), ProcessionSpeed);
        // Read before the sprint is added, so the state does not wait for that leg. It gives those
        // who finish early somewhere to go while the others are still walking.
        var endOfLine = player.run.stop;
        AddLeg(player, finalSpot, cRun.sprintSpeed);
        StandAtEndOfRun(player, finalSpot);
        FaceAlongRun(player, ProcessionTurnLimit);
        return endOfLine;
    }
}
