using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine;

/// <summary>Which of a routine's three places a player takes up.</summary>
public enum CornerPhase
{
    Preparation,
    RunUp,
    Kick,
}

// Where both sides stand for a corner or a wide free kick.
public sealed partial class cTeam
{
    /// <summary>Nobody is placed nearer the goal line than this x.</summary>
    const float DeepestCornerPlace = 50.5f;

    /// <summary>The places of the defenders who have nobody to mark, in the order in which they are filled.</summary>
    static readonly cCornerPos[] cornerDefencePos =
    [
        new(0.5f, 0.25f, cRelPos.frontPost, cRelDir.towardBall),
        new(2, 3, cRelPos.penaltySpot, cRelDir.towardBall),
        new(0.5f, 0.25f, cRelPos.backPost, cRelDir.towardBall),
        new(-5, 1, cRelPos.penaltySpot, cRelDir.towardBall),
        new(-5, 1, cRelPos.penaltySpot, cRelDir.awayFromBall),
        new(-5, 1, cRelPos.penaltySpot, cRelDir.awayFromBall),
        new(0, 5, cRelPos.penaltySpot, cRelDir.towardBall),
        new(1, 4, cRelPos.penaltySpot, cRelDir.towardBall),
        new(2, 5, cRelPos.penaltySpot, cRelDir.towardBall),
        new(0, 6, cRelPos.penaltySpot, cRelDir.towardBall),
        new(-2, 3, cRelPos.centreSpot, cRelDir.towardRight),
    ];

    static CornerPhase getCornerDetailsType(int state) => state switch
    {
        CORNER or FREE_KICK => CornerPhase.Kick,
        FREE_KICK_RUN_UP or CORNER_MOVE_TO_FLAG or CORNER_RUN_UP => CornerPhase.RunUp,
        _ => CornerPhase.Preparation,
    };

    /// <summary>The attackers' places by player number.</summary>
    internal Dictionary<int, v3d> getCornerPreferredAttackingPositions(int takerNum, CornerPhase phase, v3d ballPos)
    {
        var routine = soccerEngine.matchSetup.corners[match.engineStateInfo?.cornerIdx ?? 0];
        Dictionary<int, v3d> places = [];
        foreach (var player in quickTeamPos)
        {
            if (player.playerNum == takerNum || player.IsKeeper)
                continue;

            var place = getPosFromRel(routine.players[player.teamPos - 2].pos[(int)phase], ballPos, goalDirection);
            places[player.playerNum] = Loosen(place, radius: 3.5f, goalDirection);
        }

        return places;
    }

    /// <summary>On the defending side: the weaker headers mark a man each, and the rest guard zones.</summary>
    internal Dictionary<int, v3d> getCornerPreferredDefendingPositions(CornerPhase phase, Dictionary<int, v3d> attacking, v3d ballPos)
    {
        var attackDirection = -goalDirection;
        var across = ballPos.vy > HalfWidth / 2 ? 1 : -1;
        var goalSide = new v3d(2 * attackDirection, 0.5f * across, 0);
        var defenders = getBestAerialPlayers(attacking: false);
        Dictionary<int, v3d> places = [];
        foreach (var attacker in getOtherTeam().getBestAerialPlayers(attacking: true).Take(defenders.Count))
        {
            if (attacking.TryGetValue(attacker, out var place))
                places.Add(defenders[places.Count], Loosen(place + goalSide, radius: 2.5f, attackDirection));
        }

        foreach (var (defender, zone) in defenders.Skip(places.Count).Zip(cornerDefencePos))
            places.Add(defender, getPosFromRel(zone, ballPos, attackDirection));

        if (phase != CornerPhase.Kick)
            FanOutAroundBall(places, defenders, ballPos, across);
        return places;
    }

    /// <summary>Puts those who would stand too near the ball on a circle around it, from the goal line into the field.</summary>
    void FanOutAroundBall(Dictionary<int, v3d> places, List<int> defenders, v3d ballPos, int across)
    {
        var radius = soccerEngine.matchSetup.dimensions.cornerwall;
        var step = MathF.PI / (2 * numStarting) * (ballPos.vx > 0 == ballPos.vy > 0 ? -1 : 1);
        var count = 0;
        foreach (var defender in defenders)
        {
            if (tooCloseToDeadBall(radius, ballPos, places[defender]))
                places[defender] = ballPos + v3d.rotateXY(new(0, -radius * across, 0), step * count++);
        }
    }

    v3d Loosen(v3d place, float radius, int attackDirection)
    {
        place += rand.randXY(radius * rand.Float());
        return place.vx * attackDirection > DeepestCornerPlace ? place with { vx = DeepestCornerPlace * attackDirection } : place;
    }

    v3d getPosFromRel(cCornerPos details, v3d ballPos, int attackDirection)
    {
        var places = soccerEngine.places;
        var end = attackDirection > 0 ? 1 : 0;
        var towardBall = ballPos.vy > 0 ? 1 : -1;
        var reference = details.rel switch
        {
            cRelPos.penaltySpot => places.penaltySpot[end],
            cRelPos.frontPost => (towardBall > 0 ? places.backPost : places.frontPost)[end],
            cRelPos.backPost => (towardBall > 0 ? places.frontPost : places.backPost)[end],
            _ => v3d.zero,
        };
        var across = details.plusYDir switch
        {
            cRelDir.towardRight => goalDirection,
            cRelDir.towardLeft => -goalDirection,
            cRelDir.towardBall => towardBall,

            // A place given with no direction is laid out like one away from the ball.
            cRelDir.awayFromBall or cRelDir.none => -towardBall,
            _ => throw new ArgumentOutOfRangeException(nameof(details), details.plusYDir, "A corner place has no such direction."),
        };
        return reference + new v3d(-details.x * attackDirection, details.y * across, 0);
    }

    /// <summary>The numbers of the players who contest the cross, the weakest header first.</summary>
    List<int> getBestAerialPlayers(bool attacking)
    {
        const float DefenderBonus = 1.75f;
        bool Contests(cPlayer player) => !player.IsKeeper && (attacking
            ? player.teamPos is not (2 or 3 or 5)
            : player.currentTacticalPos is not (Tactics.TacticalPos.FC or Tactics.TacticalPos.FLR));
        float Score(cPlayer player) =>
            player.ratePlayerForRole("aerial") * (!attacking && player.type == formPlayerTypes.DEFENDER ? DefenderBonus : 1);
        return [.. players.Values.Where(Contests).OrderBy(Score).Select(player => player.playerNum)];
    }
}
