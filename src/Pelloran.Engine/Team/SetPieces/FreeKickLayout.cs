namespace Pelloran.Engine;

// Where both sides stand for a free kick.
public sealed partial class cTeam
{
    /// <summary>From one player of the attacking line to the next: towards the goal, and across the pitch.</summary>
    static readonly v2d[] freeKickLineSteps =
    [
        new(0.1f, 3), new(-0.15f, 2.5f), new(0.1f, 2.5f), new(0.35f, 3), new(-0.25f, 2.5f),
        new(0.2f, 3), new(-0.15f, 2), new(0.1f, 4), new(-0.2f, 2.5f), new(-0.25f, 2),
    ];

    float WallDistance => soccerEngine.matchSetup.dimensions.wall;

    /// <summary>On the kicking side: where its line of attackers begins, level with the wall and 10 m inside it.</summary>
    public v3d getFreeKickLineStart(v3d kickPos)
    {
        const float InsideTheWall = 10, EdgeOfTheArea = 36;
        var start = kickPos + getOtherTeam().getWallOffset(kickPos) + new v3d(0, InsideTheWall * Inwards(kickPos), 0);
        return MathF.Abs(start.vx) < EdgeOfTheArea ? start with { vx = EdgeOfTheArea * goalDirection } : start;
    }

    /// <summary>
    /// Sends back those who at <paramref name="testTime"/> would be too near the ball or, at a penalty, inside an area. Returns the
    /// longest of these runs.
    /// </summary>
    internal float fixEncroachment(v3d ballPos, float minDist, float testTime, bool penalty = false)
    {
        var longest = 0f;
        foreach (var player in quickTeamPos)
        {
            if (player.IsKeeper || HasJobOfHisOwn(player))
                continue;

            var planned = player.getPosition(testTime);
            var allowed = penalty ? OutsidePenaltyAreas(planned) : planned;
            if (tooCloseToDeadBall(minDist, ballPos, allowed))
                allowed = BackedOff(ballPos, allowed, minDist);
            if (allowed != planned)
                longest = MathF.Max(longest, Redirect(player, allowed, RandomJog()));
        }

        return longest;
    }

    /// <summary>On the defending side: sends players into a wall, lists their numbers and returns the longest run.</summary>
    internal float buildWall(v3d kickPos, int size, List<int> wallPlayers)
    {
        const float FirstPlace = -1.2f, Spacing = 0.75f, BehindTheLine = 52.5f;
        var offset = getWallOffset(kickPos);
        var along = v3d.normalize(v3d.rotateXY(offset, MathF.PI / 2 * goalDirection * Inwards(kickPos)));
        var forward = players.Values.MaxBy(player => player.startPosition.vx * goalDirection);
        var longest = 0f;
        foreach (var (place, player) in players.Values.Where(player => !player.IsKeeper && player != forward).TakeLast(size).Index())
        {
            var spot = kickPos + offset + along * (FirstPlace + Spacing * place);
            if (MathF.Abs(spot.vx) >= BehindTheLine)
                continue;

            longest = MathF.Max(longest, player.move(spot, runTypes.SPEED, RandomJog()));
            wallPlayers.Add(player.playerNum);
        }

        return longest;
    }

    /// <summary>The sign of y that leads from a point towards the middle of the pitch.</summary>
    static int Inwards(v3d point) => point.vy > 0 ? -1 : 1;

    v3d OutsidePenaltyAreas(v3d point)
    {
        var area = soccerEngine.matchSetup.dimensions.penaltyarea;
        var line = HalfLength - area.x;
        var inside = MathF.Abs(point.vx) > line && MathF.Abs(point.vy) < area.y / 2;
        return inside ? point with { vx = (line - 0.5f) * SignOf(point.vx) } : point;
    }

    /// <summary>The point at <paramref name="distance"/> from the ball in the player's direction, mirrored to stay on the pitch.</summary>
    static v3d BackedOff(v3d ballPos, v3d playerPos, float distance)
    {
        var away = v3d.normScale(playerPos - ballPos, distance);
        var point = ballPos + away;
        return ballPos + new v3d(
            MathF.Abs(point.vx) > HalfLength ? -away.vx : away.vx, MathF.Abs(point.vy) > HalfWidth ? -away.vy : away.vy, away.vz);
    }

    /// <summary>On the defending side: from the ball to the middle of the wall, which covers a point 1 m outside the near post.</summary>
    v3d getWallOffset(v3d kickPos)
    {
        var outsideNearPost = new v3d(-HalfLength * goalDirection, -Inwards(kickPos) * (cSoccerEngine.goalY / 2 + 1), 0);
        return v3d.normScale(outsideNearPost - kickPos, WallDistance);
    }

    void freezeWall(v3d kickPos, bool jump)
    {
        const float EarliestJump = -0.85f, JumpSpread = 0.5f;
        foreach (var number in match.Info.wallPlayers ?? [])
        {
            if (!players.TryGetValue(number, out var player))
                continue;

            var position = player.getPosition(0);
            WaitAt(player, position, until: 0);
            player.runFromFormation = false;
            Face(player, position, kickPos);
            if (jump)
                player.AddPlayerAnimation(PlayerAnimation.WALL_JUMP, match.time + EarliestJump + JumpSpread * rand.Float());
        }
    }

    /// <summary>Places both sides and returns the time, at least <paramref name="time"/>, by which all have arrived.</summary>
    float freekickFormations(FreeKickType kind, v3d kickPos, v3d formationPos, float time)
    {
        const float ThreatensFrom = 15;
        if (kind == FreeKickType.Wide)
            return wideFreeKickPositioning(kickPos, time);

        var defenders = getOtherTeam();
        var options = new cFormationOptions { speed = DeadBallPace, destOffside = true };
        if (kind == FreeKickType.Indirect && kickPos.vx * goalDirection < ThreatensFrom)
        {
            options = options with { freeKick = true };
        }
        else
        {
            options = options with { pullScale = 1 };
            formationPos = InFrontOfGoal;
            time = LineUpForShot(kickPos, time);
        }

        time = MathF.Max(time, formationToBallPos(formationPos, homeAway, options));
        var withoutTheWall = new cFormationOptions { speed = DeadBallPace, playersToIgnore = match.Info.wallPlayers };
        time = MathF.Max(time, defenders.formationToBallPos(formationPos, homeAway, withoutTheWall));
        time = MathF.Max(time, defenders.fixEncroachment(kickPos, WallDistance, time));
        defenders.fixDeepDefenders(kickPos, time);
        match.adjustRunSpeeds(time);
        return time;
    }

    float LineUpForShot(v3d kickPos, float time)
    {
        var defenders = getOtherTeam();
        defenders.getKeeper().move(new((HalfLength - 1.5f) * goalDirection, -SignOf(kickPos.vy), 0), runTypes.SPEED, DeadBallPace);
        time = MathF.Max(time, MathF.Max(buildFreekickCentre(kickPos), buildFreekickLine(kickPos)));
        match.nextTeamInPlay = match.teamInPlay;
        match.nextPlayerOnBall = match.playerOnBall;
        defenders.markPlayers(time, freekick: true);
        return time;
    }

    float wideFreeKickPositioning(v3d crossPos, float time)
    {
        var defenders = getOtherTeam();
        var phase = getCornerDetailsType(match.engineState);
        var attacking = getCornerPreferredAttackingPositions(match.playerOnBall, phase, crossPos);
        var defending = defenders.getCornerPreferredDefendingPositions(phase, attacking, crossPos);
        time = MathF.Max(time, MathF.Max(moveMulti(attacking), defenders.moveMulti(defending)));
        if (phase != CornerPhase.Kick)
        {
            defenders.getKeeper().playerMoved = false;
            time = defenders.KeeperToHisLine(time);
        }

        match.adjustRunSpeeds(MathF.Max(time, ShortestStep));
        getKeeper().standStill();
        return time;
    }

    /// <summary>The players of these slots who have no run yet, each tested when his turn comes.</summary>
    IEnumerable<cPlayer> Unplaced(params int[] slots) =>
        slots.Select(teamPos.GetValueOrDefault).OfType<cPlayer>().Where(player => !player.hasRun());

    /// <summary>One player supports the taker, the full-backs guard the halfway line, and one opponent stays up with them.</summary>
    float buildFreekickCentre(v3d kickPos)
    {
        var longest = ShortestStep;
        void Send(IEnumerable<cPlayer> candidates, v3d spot, float radius)
        {
            if (candidates.FirstOrDefault() is { } player)
                longest = MathF.Max(longest, player.move(spot + rand.randXY(radius), runTypes.SPEED, DeadBallPace));
        }

        Send(Unplaced(2, 3, 4, 5, 6, 7, 8, 9, 10), kickPos - new v3d(3.5f * SignOf(kickPos.vx), 3 * SignOf(kickPos.vy), 0), radius: 1.5f);
        Send(Unplaced(2), new(0, -5, 0), radius: 3.75f);
        Send(Unplaced(3), new(0, 5, 0), radius: 3.75f);
        Send(getOtherTeam().Unplaced(11, 10, 9, 8, 7, 6, 5, 4, 3, 2), v3d.zero, radius: 2.75f);
        return longest;
    }

    /// <summary>The forward slots form a ragged line beside the wall; at the kick most of them break for the goal.</summary>
    float buildFreekickLine(v3d kickPos)
    {
        const float HoldsBackChance = 0.25f, BreakSpeed = 10;
        var atTheKick = match.engineState == engineStates.FREE_KICK;
        var stepIndex = rand.Int(freeKickLineSteps.Length);
        var (place, inwards, longest) = (getFreeKickLineStart(kickPos), Inwards(kickPos), ShortestStep);
        foreach (var player in Unplaced(11, 10, 9, 8, 7, 6))
        {
            var target = place + rand.randXY(1.75f);
            if (atTheKick && rand.Float() > HoldsBackChance)
                target += new v3d(15 * goalDirection, -8 * inwards, 0);
            longest = MathF.Max(longest, player.move(target, runTypes.SPEED, atTheKick ? BreakSpeed : DeadBallPace));

            var step = freeKickLineSteps[stepIndex++ % freeKickLineSteps.Length];
            place += new v3d(step.x * goalDirection, step.y * inwards, 0);
        }

        return longest;
    }
}
