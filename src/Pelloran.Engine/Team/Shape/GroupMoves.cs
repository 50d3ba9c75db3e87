namespace Pelloran.Engine;

// Moves of several players at once. Those that return a time return the longest run; a player who has already moved keeps his run.
public sealed partial class cTeam
{
    const float ShortestMove = 0.1f;

    /// <summary>Jogs everybody to an own-frame formation.</summary>
    public float moveToFormation(v2d[] positions)
    {
        float longest = 0;
        foreach (var player in quickTeamPos)
            longest = MathF.Max(longest, RunTo(player, SpotToPitch(positions[player.teamPos - 1]), RandomJog()));
        return longest;
    }

    /// <summary>Jogs players, given by number, to pitch positions.</summary>
    public float moveMulti(Dictionary<int, v3d> positions, float decelerate = 0)
    {
        float longest = 0;
        foreach (var (number, target) in positions)
        {
            var player = players[number];
            if (player.hasRun())
                continue;

            longest = MathF.Max(longest, player.move(target, runTypes.SPEED, RandomJog(), stopAtEnd: decelerate));
            player.runFromFormation = true;
        }

        return longest;
    }

    /// <summary>Makes players jostle: each breaks off for a point near his mark, which replaces the mark in the map.</summary>
    public void moveMultiAppendHack(Dictionary<int, v3d> positions, float minDist, float maxDist, float minTime, float maxTime)
    {
        foreach (var (number, mark) in positions)
        {
            var player = players[number];
            if (!player.runFromFormation)
                continue;

            var target = cMatch.clampToPitch(mark + rand.randXY(minDist + (maxDist - minDist) * rand.Float()), 4);
            positions[number] = target;
            player.run.chopEnd(minTime + (maxTime - minTime) * rand.Float());
            player.run.append(target, RandomJog(), 10);
        }
    }

    /// <summary>Lets everybody who has no run come to rest along the line he is running on.</summary>
    public float standstill(List<int>? playersToIgnore, float randDist)
    {
        float longest = ShortestMove;
        foreach (var player in quickTeamPos)
        {
            if (player.hasRun() || IsListed(playersToIgnore, player))
                continue;

            var velocity = player.getVelocity(0);
            float speed = v3d.length(velocity);
            var target = player.getPosition(0);
            if (speed > 0)
                target = cMatch.clampToPitch(target + velocity * ((speed * speed / 6 + randDist) / speed), -2);

            longest = MathF.Max(longest, RunTo(player, target, 0));
            player.runFromFormation = true;
        }

        return longest;
    }

    /// <summary>Re-forms this side and then the other round a point. All arrive together, no sooner than the given time.</summary>
    public float scaleFormations(v3d pos, string teamInPlay, cFormationOptions? options1, cFormationOptions? options2, float maxTime)
    {
        float time = MathF.Max(maxTime, formationToBallPos(pos, teamInPlay, options1));
        time = MathF.Max(time, getOtherTeam().formationToBallPos(pos, teamInPlay, options2));
        match.adjustRunSpeeds(time);
        return time;
    }

    /// <summary>Slows the players returning to the shape so that none arrives before the given time.</summary>
    public void adjustRunSpeeds(float timeTaken)
    {
        foreach (var player in quickTeamPos)
        {
            if (!player.runFromFormation || player.run.stop >= timeTaken)
                continue;

            if (player.run.stop == 0)
                player.run.stop = ShortestMove;
            player.scaleRun(timeTaken / player.run.stop);
        }
    }

    /// <summary>Notes where the players of both sides and the ball will be when the state ends.</summary>
    public void StoreStateEndPositions() => StoreStateEndPositions(match.nextStateTime - match.time);

    void StoreStateEndPositions(float stateLength)
    {
        foreach (var player in quickTeamPos)
            player.stateEndPosition = player.getPosition(stateLength);
        foreach (var player in getOtherTeam().quickTeamPos)
            player.stateEndPosition = player.getPosition(stateLength);
        match.ball.stateEndPosition = match.ball.getPosition(stateLength);
    }

    /// <summary>Sends players on their planned trips in place of their formation runs. Trips lapse when play stops.</summary>
    public void updateTravel(float time)
    {
        if (match.engineState is not (engineStates.PLAYER_IN_CONTROL or engineStates.INTERCEPT or engineStates.SLIDING_TACKLE))
        {
            deleteTravels();
            return;
        }

        foreach (var player in quickTeamPos)
        {
            if (player.travel is not { } travel)
                continue;

            if (IsWithin(player.getPosition(0), travel.dest, 2))
                player.travel = null;
            else if (player.runFromFormation && !player.independent && travel.startTime < match.time + time)
                SetOff(player, travel);
        }
    }

    void SetOff(cPlayer player, cTravel travel)
    {
        if (travel.startTime > match.time)
        {
            player.run.chopEnd(travel.startTime - match.time);
            player.run.append(travel.dest, travel.speed, player.maxAccel());
        }
        else
        {
            player.removeRun();
            RunTo(player, travel.dest, player.maxSpeed());
        }

        player.run.slowToStop(player.maxAccel());
    }

    public void deleteTravels()
    {
        foreach (var player in quickTeamPos)
            player.travel = null;
    }

    static float RunTo(cPlayer player, v3d target, float speed) => player.move(target, runTypes.SPEED, speed);

    /// <summary>Slows a run that takes <paramref name="arrival"/> seconds so that it takes the whole time instead.</summary>
    static void StretchToFill(cPlayer player, float arrival, float time)
    {
        if (arrival > 0 && arrival < time && player.run.stop > 0.0001f)
            player.scaleRun(time / player.run.stop);
    }
}
