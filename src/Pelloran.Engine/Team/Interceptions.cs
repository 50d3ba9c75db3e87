namespace Pelloran.Engine;

// Who of the side can get to the ball, or in its way.
public sealed partial class cTeam
{
    const int LowPressing = 1, MediumPressing = 2;

    // The order in which the side's players are tried on a path, kept with the side: room carved out of the stack would have the search
    // compiled once, fully, and never again with what the runtime learns of how it runs. A search runs nothing that searches again, and
    // writes each entry before it reads it.
    readonly int[] interceptOrder = new int[SlotCount], interceptFar = new int[SlotCount];

    /// <summary>The earliest interception of a sampled ball path.</summary>
    /// <param name="idxList">The path: the indices into <paramref name="ballPoints"/> that can be played, in flight order.</param>
    /// <param name="first">The last entry of the path to examine.</param>
    /// <param name="flatTolerance">Every player's reach in metres; none gives each his own.</param>
    /// <param name="speed">Every player's top speed; 0 gives each his own.</param>
    public cInterception checkInterception(
        ReadOnlySpan<v3d> ballPoints, ReadOnlySpan<int> idxList, float timeStep, int first, float tolerance, float? flatTolerance,
        List<int>? ignorePlayers, float speed, float interval, float extraTime)
    {
        if (first < 0)
            return new cInterception(null, -1, 0);

        Span<int> order = interceptOrder;
        var middle = (ballPoints[idxList[0]] + ballPoints[idxList[first]]) * 0.5f;
        int count = OrderNearFirst(middle, ignorePlayers, interval, order);

        cPlayer? interceptor = null;
        int limit = first;
        float space = -100000;
        foreach (int i in order[..count])
        {
            var player = quickList[i];
            float reach = player.interceptPointList(
                idxList, ballPoints, limit, timeStep, tolerance, flatTolerance ?? player.getFlatTolerance(),
                speed == 0 ? player.maxSpeed() : speed, interval, extraTime);
            if (reach >= 0)
                (interceptor, limit) = (player, (int)reach);
            else
                space = MathF.Max(space, reach);
        }

        return interceptor is null ? new cInterception(null, -1, space) : new cInterception(interceptor, limit, 0);
    }

    /// <summary>Lists the players near the path first, since an early interception shortens the path left to test.</summary>
    int OrderNearFirst(v3d middle, List<int>? ignore, float interval, Span<int> order)
    {
        Span<int> far = interceptFar;
        int nearCount = 0, farCount = 0;
        for (int i = players.Count - 1; i >= 0; i--)
        {
            if (IsListed(ignore, quickList[i]))
                continue;

            if (IsWithin(quickList[i].getPosition(interval), middle, 15))
                order[nearCount++] = i;
            else
                far[farCount++] = i;
        }

        far[..farCount].CopyTo(order[nearCount..]);
        return nearCount + farCount;
    }

    /// <summary>The earliest block of a shot, where better markers reach further.</summary>
    public cInterception shotCheckInterception(
        ReadOnlySpan<v3d> ballPoints, ReadOnlySpan<int> idxList, float timeStep, int first, float tolerance,
        List<int>? ignorePlayers, float speed, float interval, float extraTime) =>
        checkInterception(ballPoints, idxList, timeStep, first, tolerance, null, ignorePlayers, speed, interval, extraTime);

    /// <summary>The earliest touch of a sampled ball path by a player who is already sliding.</summary>
    public cPlayResult? sliderCheckInterception(
        ReadOnlySpan<v3d> ballPoints, ReadOnlySpan<int> idxList, float timeStep, int first, float tolerance)
    {
        if (first < 0)
            return null;

        cPlayResult? earliest = null;
        foreach (var player in quickTeamPos)
        {
            if (player is { independent: true, indyType: indyTypes.SLIDING }
                && player.sliderInterceptPointList(idxList, ballPoints, first, timeStep, tolerance) is { } touch
                && touch.t < (earliest?.t ?? 100))
            {
                earliest = touch;
            }
        }

        return earliest;
    }

    /// <summary>Those of the listed players who, at a sprint, beat a struck ball to its line by more than the given ratio.</summary>
    public cInterceptors getInterceptors(v3d vStart, v3d vEnd, List<cPlayer> posArray, float minRatio, float interval)
    {
        float ballSpeed = soccerEngine.matchSetup.kick.strike.max;
        var result = new cInterceptors(0, 0, []);
        for (int i = 0; i < posArray.Count; i++)
        {
            var path = v3d.minPathToLine(v3d.flattenZ(posArray[i].getPosition(interval)), vStart, vEnd);
            float playerTime = path.dPointToIntercept / cRun.sprintSpeed;
            float ballTime = path.dStartToIntercept / ballSpeed;
            float ratio = ballTime / playerTime;
            if (!(ratio > minRatio))
                continue;

            result.interceptors.Add(new cInterceptor(
                posArray[i].playerNum, vStart + path.vStartToIntercept, ratio, path.dPointToIntercept, playerTime,
                path.dStartToIntercept, ballTime));
            if (ratio > result.bestRatio)
                result = result with { bestRatio = ratio, bestRatioIndex = i };
        }

        return result;
    }

    /// <summary>Sends a player to where the attacker will be, unless the side does not press that high.</summary>
    public cPlayer? block(cPlayer attacker, float time)
    {
        float advance = attacker.team.Forward(attacker.getPosition(0));
        if ((currentStateTactics.inst.pressingid.value, advance) is (MediumPressing, < -10) or (LowPressing, < 15))
            return null;

        var target = attacker.getPosition(time == 0 ? 1.7f : time);
        if (FirstAmong(quickTeamPos, target, null, 0, withKeeper: false).player is not { } blocker)
            return null;

        StretchToFill(blocker, RunTo(blocker, target, blocker.maxSpeed()), time);
        attacker.blockerNum = blocker.playerNum;
        blocker.debugMarkee = attacker.playerNum + 100;
        return blocker;
    }

    /// <summary>Who would come out to close down a ball held at the point; none when the side does not press that high.</summary>
    public cClosestPlayer? checkBlock(v3d vPoint, float interval) => currentStateTactics.inst.pressingid.value switch
    {
        MediumPressing when Forward(vPoint) > 10 => null,
        LowPressing when v3d.dist(vPoint, OwnGoal) > 25 => null,
        _ => FirstAmong(quickTeamPos, vPoint, null, interval, withKeeper: false),
    };
}
