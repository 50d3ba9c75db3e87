namespace Pelloran.Engine;

// Who is where. Among equals, the player with the lowest number wins a search: the slot table, too, is filled and walked by number.
public sealed partial class cTeam
{
    internal const float NeverArrives = 10000;
    const float UrgencyPeakMinute = 80;

    public cTeam getOtherTeam() => index == 0 ? match.teams.away : match.teams.home;

    /// <summary>Counts only the goals already shown, so it lags behind the states being generated.</summary>
    public int getGoalDifference() => match.matchStats.teams[homeAway].score - match.matchStats.teams[getOtherTeam().homeAway].score;

    /// <summary>The player in goal or, while that slot is empty, the deepest player.</summary>
    public cPlayer getKeeper()
    {
        if (teamPos.TryGetValue(KeeperSlot, out var keeper))
            return keeper;

        var deepest = quickTeamPos[0];
        foreach (var player in quickTeamPos)
        {
            if (Forward(player.startPosition) < Forward(deepest.startPosition))
                deepest = player;
        }

        return deepest;
    }

    public int getKeeperNum() => getKeeper().playerNum;

    /// <summary>How much the side hurries at restarts, from 0 to 1: more at a high tempo and, as time runs out, when behind.</summary>
    public float getUrgency()
    {
        float urgency = currentStateTactics.inst.tempoid.value switch { 1 => 0.25f, 3 => 0.75f, _ => 0.5f };
        float progress = Clamp01(match.simTimeToMatchTime(match.time) / 60 / UrgencyPeakMinute);
        return getGoalDifference() switch { < 0 => urgency + 0.25f * progress, > 0 => urgency - 0.15f * progress, _ => urgency };
    }

    public bool allPlayersOffPitch()
    {
        foreach (var player in quickTeamPos)
        {
            var position = player.getPosition(0);
            if (MathF.Abs(position.vx) < HalfLength && MathF.Abs(position.vy) < HalfWidth)
                return false;
        }

        return true;
    }

    public List<int> getPlayersOnPitch(List<int>? ignore = null)
    {
        var numbers = new List<int>(SlotCount);
        foreach (var player in quickTeamPos)
        {
            if (!IsListed(ignore, player))
                numbers.Add(player.playerNum);
        }

        return numbers;
    }

    /// <summary>The slots or the numbers of the players busy with an action of their own.</summary>
    public List<int> getIndependent(bool useTeamPos)
    {
        var keys = new List<int>();
        foreach (var player in quickTeamPos)
        {
            if (player.independent)
                keys.Add(useTeamPos ? player.teamPos : player.playerNum);
        }

        return keys;
    }

    /// <summary>The numbers of the players within the radius, measured along the ground.</summary>
    public List<int> getPlayersInCircle(v3d vPos, float radius, List<int>? ignore = null, float interval = 0)
    {
        var numbers = new List<int>();
        foreach (var player in quickTeamPos)
        {
            if (!IsListed(ignore, player) && v3d.distXY(player.getPosition(interval), vPos) < radius)
                numbers.Add(player.playerNum);
        }

        return numbers;
    }

    /// <summary>As <see cref="GetPlayersInCircle"/>, for a caller that only walks through them: nothing is allocated.</summary>
    public FoundPlayers PlayersInCircle(v3d point, float radius, float interval)
    {
        var found = new FoundPlayers();
        foreach (var player in quickTeamPos)
        {
            if (IsWithin(player.getPosition(interval), point, radius))
                found.Add(player);
        }

        return found;
    }

    public List<cPlayer> GetPlayersInCircle(v3d point, float radius, float interval)
    {
        var team = quickTeamPos;
        Span<bool> within = stackalloc bool[team.Length];
        for (var i = 0; i < team.Length; i++)
            within[i] = IsWithin(team[i].getPosition(interval), point, radius);

        return Chosen(team, within);
    }

    /// <summary>The players within the radius at the start or the end of the state, without the one in the given slot.</summary>
    public List<cPlayer> GetPlayersInCircleQuick(v3d point, float radius, int posToIgnore, bool startOfState)
    {
        var team = quickTeamPos;
        Span<bool> within = stackalloc bool[team.Length];
        for (var i = 0; i < team.Length; i++)
        {
            var player = team[i];
            within[i] = player.teamPos != posToIgnore && IsWithin(startOfState ? player.startPosition : player.stateEndPosition, point, radius);
        }

        return Chosen(team, within);
    }

    /// <summary>The players chosen, in order, in a list made to their number: these lists are asked for many times a state.</summary>
    static List<cPlayer> Chosen(ReadOnlySpan<cPlayer> team, ReadOnlySpan<bool> chosen)
    {
        var count = 0;
        foreach (var yes in chosen)
            count += yes ? 1 : 0;

        var found = new List<cPlayer>(count);
        for (var i = 0; i < team.Length; i++)
        {
            if (chosen[i])
                found.Add(team[i]);
        }

        return found;
    }

    /// <summary>The nearest player at the start or the end of the state, with his <i>squared</i> distance.</summary>
    public cNearest GetNearestPlayerQuick(v3d point, int posToIgnore, bool startOfState)
    {
        var nearest = new cNearest(null, NobodyNearSquared);
        foreach (var player in quickTeamPos)
        {
            float distance = v3d.distSquared(startOfState ? player.startPosition : player.stateEndPosition, point);
            if (player.teamPos != posToIgnore && distance < nearest.dist)
                nearest = new cNearest(player, distance);
        }

        return nearest;
    }

    /// <summary>The squared distance that <see cref="GetNearestPlayerQuick"/> finds at the start of the state, leaving nobody out.</summary>
    public float NearestSquaredAtStart(v3d point)
    {
        var nearest = NobodyNearSquared;
        foreach (var player in quickTeamPos)
        {
            if (player.teamPos != -1)
                nearest = cGameutil.Lesser(v3d.distSquared(player.startPosition, point), nearest);
        }

        return nearest;
    }

    /// <summary>What a search for the nearest player answers, squared, when nobody is nearer.</summary>
    const float NobodyNearSquared = 100000;

    /// <summary>The numbers of the nearest and the second nearest player; 1 and 2 stand in for any who are lacking.</summary>
    /// <param name="posOverrides">Positions to use for some players, by number.</param>
    /// <param name="teamPosOverrides">Positions to use for all the others, by slot - 1.</param>
    public int[] getClosestPlayers(
        v3d vPos, List<int>? playersToIgnore = null, Dictionary<int, v2d>? posOverrides = null, v2d[]? teamPosOverrides = null)
    {
        cNearest first = new(null, float.PositiveInfinity), second = first;
        foreach (var player in quickTeamPos)
        {
            if (IsListed(playersToIgnore, player))
                continue;

            v2d? spot = posOverrides is not null && posOverrides.TryGetValue(player.playerNum, out var own)
                ? own
                : teamPosOverrides?[player.teamPos - 1];
            float distance = v3d.dist(vPos, spot?.onGround() ?? player.getPosition(0));
            if (distance < first.dist)
                (first, second) = (new cNearest(player, distance), first);
            else if (distance < second.dist)
                second = new cNearest(player, distance);
        }

        return [first.player?.playerNum ?? 1, second.player?.playerNum ?? 2];
    }

    /// <summary>The number of the player that <see cref="getClosePlayer2"/> finds, or 0.</summary>
    public int getClosePlayer(v3d vPos, float t, List<int>? ignore = null) => getClosePlayer2(vPos, t, ignore).player?.playerNum ?? 0;

    /// <summary>The nearest player at the interval, by the sum of the distances along and across the pitch.</summary>
    public cNearest getClosePlayer2(v3d vPos, float t, List<int>? ignore = null)
    {
        var nearest = new cNearest(null, float.PositiveInfinity);
        foreach (var player in quickTeamPos)
        {
            var offset = vPos - player.getPosition(t);
            float distance = MathF.Abs(offset.vx) + MathF.Abs(offset.vy);
            if (distance < nearest.dist && !IsListed(ignore, player))
                nearest = new cNearest(player, distance);
        }

        return nearest;
    }

    public cClosestPlayer firstToPoint(v3d vPoint, List<int>? ignore = null, float interval = 0) =>
        FirstAmong(quickTeamPos, vPoint, ignore, interval);

    /// <summary>As <see cref="firstToPoint"/>, leaving one player out: nothing is allocated.</summary>
    public cClosestPlayer FirstToPointBut(cPlayer left, v3d point, float interval) => FirstAmong(quickTeamPos, point, null, interval, but: left);

    public static cClosestPlayer firstToPointList(v3d vPoint, ReadOnlySpan<cPlayer> include) => FirstAmong(include, vPoint, null, 0);

    static cClosestPlayer FirstAmong(
        ReadOnlySpan<cPlayer> runners, v3d point, List<int>? ignore, float interval, bool withKeeper = true, cPlayer? but = null)
    {
        var first = new cClosestPlayer(null, NeverArrives);
        foreach (var player in runners)
        {
            if (player == but || IsListed(ignore, player) || (player.IsKeeper && !withKeeper))
                continue;

            float time = player.getInterceptPointTime(point, interval);
            if (time < first.time)
                first = new cClosestPlayer(player, time);
        }

        return first;
    }

    /// <summary>The players short of the line, as seen by a side that attacks in the given direction.</summary>
    public List<cPlayer> GetPlayersBehindLine(float xpos, int direction, float interval)
    {
        var found = new List<cPlayer>();
        foreach (var player in quickTeamPos)
        {
            if (player.getPosition(interval).vx * direction < xpos)
                found.Add(player);
        }

        return found;
    }

    /// <summary>
    /// Whether an attacker at <paramref name="attackerX"/>, in the attackers' frame, is on this side of <see cref="findOffsideLine"/>
    /// as misjudged by up to <paramref name="error"/> metres in his favour.
    /// </summary>
    /// <remarks>
    /// The line is the deeper of the ball and this side's second-deepest player, so it lies no nearer this side's goal than the ball, nor
    /// than any two of its players, and misjudging it only pushes it further. An attacker level with two of them, or with the ball, is
    /// onside whoever else stands where, and the others are not looked at; the misjudgement is drawn all the same. Two players level
    /// with him are the usual case and cheaper to find than where the ball will be, so they are looked for first.
    /// </remarks>
    public bool LooksOnside(float attackerX, float interval, float error)
    {
        var misjudgement = error > 0 ? rand.Float() * error : 0;
        var defenders = new LastDefenders();
        var asDeep = 0;
        foreach (var player in quickTeamPos)
        {
            var depth = Forward(player.getPosition(interval));
            if (attackerX <= -depth && ++asDeep == 2)
                return true;

            defenders.Add(depth);
        }

        var ballDepth = Forward(match.ball.getPosition(interval));
        return attackerX <= -ballDepth || attackerX <= -defenders.LineWithBallAt(ballDepth) + misjudgement;
    }

    /// <summary>The player of that number in that side, if he is on the pitch.</summary>
    cPlayer? FindPlayer(string? side, int number) => side is null ? null : match.teams[side].players.GetValueOrDefault(number);

    static bool IsListed(List<int>? numbers, cPlayer player) => numbers is not null && numbers.Contains(player.playerNum);

    static bool IsWithin(v3d position, v3d centre, float radius) => v3d.distSquared(position, centre) < radius * radius;
}
