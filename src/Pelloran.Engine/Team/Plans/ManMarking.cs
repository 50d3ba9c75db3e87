namespace Pelloran.Engine;

// Man-marking, used at set pieces and in the scrambles after them: the most dangerous attackers are picked up first.
public sealed partial class cTeam
{
    const float DangerWorthMarking = 0.92f;

    // Pairs of a distance and the danger of an attacker at that distance.
    static readonly float[] dangerByGoalDistance = [0, 1, 5, 1, 10, 0.8f, 20, 0.5f, 100, 0];
    static readonly float[] dangerByBallDistance = [0, 1, 15, 1, 20, 0.8f, 30, 0.4f, 100, 0];

    /// <summary>
    /// Sends markers to where the dangerous attackers will be at the given time. If the match does not yet know who has the ball next,
    /// it is left with whoever has it now.
    /// </summary>
    public void markPlayers(float time, bool freekick)
    {
        string? nextSide = match.nextTeamInPlay;
        if (nextSide is null)
            (match.nextTeamInPlay, match.nextPlayerOnBall) = (match.teamInPlay, match.playerOnBall);

        var holder = FindPlayer(match.nextTeamInPlay, match.nextPlayerOnBall);
        var ball = holder?.getPosition(time) ?? match.ball.startPosition;
        var threats = RankThreats(time, freekick, holder, nextSide == getOtherTeam().homeAway ? ball : null);
        var shape = formationToPos(OwnFrame(ball), nextSide);

        for (int rank = 0; rank < threats.Count; rank++)
        {
            var attacker = threats[rank].attacker;
            attacker.debugMarkSort = rank + 1;
            var velocity = attacker.run.vel(time, out var position);
            var target = position + velocity * 0.5f;
            if (BestMarker(target, attacker.getPosition(0)).player is not { } marker)
                continue;

            float wall = soccerEngine.matchSetup.dimensions.wall;
            if (freekick && tooCloseToDeadBall(wall, ball, target))
                target = v3d.distanceFrom(ball, wall, target);
            else if (!freekick && marker.type == formPlayerTypes.DEFENDER)
                target = target with { vx = getFormationPos(marker.teamPos - 1, shape).vx };

            marker.removeRun();
            StretchToFill(marker, RunTo(marker, target, marker.maxSpeed() * (0.2f * marker.attributes.marking + 0.8f)), time);
            marker.debugMarkee = attacker.playerNum;
        }
    }

    /// <summary>The opponents worth marking, most dangerous first. The ball is given only if their side is about to have it.</summary>
    List<(cPlayer attacker, float danger)> RankThreats(float time, bool freekick, cPlayer? holder, v3d? theirBall)
    {
        var behindGoal = new v3d(-(HalfLength + 1) * goalDirection, 0, 0);
        var threats = new List<(cPlayer attacker, float danger)>(SlotCount);
        foreach (var attacker in getOtherTeam().quickTeamPos)
        {
            var place = attacker.getPosition(time);
            bool overTheBall = (freekick && attacker == holder) || attacker.playerNum == match.freeKickSidekick;
            if (attacker.IsKeeper || overTheBall || Forward(place) > -10)
                continue;

            float danger = cGameutil.scoreFromArray(v3d.dist(behindGoal, place), dangerByGoalDistance)
                + (attacker.blockerNum == 0 ? 0.5f : 0)
                + (attacker == holder ? 1 : 0)
                + (theirBall is { } ball ? cGameutil.scoreFromArray(v3d.dist(ball, place), dangerByBallDistance) : 0);
            if (danger <= DangerWorthMarking)
                continue;

            int rank = 0;
            while (rank < threats.Count && threats[rank].danger > danger)
                rank++;
            threats.Insert(rank, (attacker, danger));
        }

        return threats;
    }

    /// <summary>The candidates to mark an attacker who is heading for a point, with their costs, best first.</summary>
    public List<cNearest> getMarkers(cPlayer attacker, v3d vPoint, bool freekick)
    {
        var markers = new List<cNearest>(SlotCount);
        foreach (var player in quickTeamPos)
        {
            if (MarkingCost(player, vPoint, attacker.getPosition(0)) is { } cost)
                markers.Add(new cNearest(player, cost));
        }

        markers.Sort(static (a, b) => a.dist.CompareTo(b.dist));
        while (markers.Count > 2 && markers[^1].dist > (freekick ? 100 : 10))
            markers.RemoveAt(markers.Count - 1);
        return markers;
    }

    /// <summary>The best player to mark a point, with his cost.</summary>
    public cNearest firstToMark(v3d vPoint) => BestMarker(vPoint, vPoint);

    cNearest BestMarker(v3d target, v3d attacker)
    {
        var best = new cNearest(null, NeverArrives);
        foreach (var player in quickTeamPos)
        {
            if (MarkingCost(player, target, attacker) is { } cost && cost < best.dist)
                best = new cNearest(player, cost);
        }

        return best;
    }

    /// <summary>None for the keeper, for a player with a job of his own and for one who is far out of position.</summary>
    static float? MarkingCost(cPlayer player, v3d target, v3d attacker)
    {
        var place = player.getPosition(0);
        return player.IsKeeper || HasJobOfHisOwn(player) || v3d.dist(place, player.lastFormationFromBallPos) > 20
            ? null
            : player.getInterceptPointTime(target, 0) + 0.5f * v3d.dist(place, attacker);
    }
}
