using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using static Pelloran.Engine.Tactics;

namespace Pelloran.Engine;

// Every outfield player roams in the zone of his role: a few points are drawn in it and he drifts towards the best.
public sealed partial class cTeam
{
    const int numberOfZonePoints = 5, defendingNumberOfZonePoints = 2;
    const int MaxZoneVertices = 12;
    const int DrawsPerZonePoint = 3;
    const float CrowdingRadiusSquared = 100;

    /// <summary>Room for a whole line-up in runs of four, the width of one vector.</summary>
    const int CrowdSlots = (cTactics.LineUpSize + 3) / 4 * 4;

    /// <summary>
    /// Where the side's players stand on the ground at the start of the state, laid end to end so that the crowding of a point is
    /// judged for a whole line-up at once, eight players and then four. The slots after the last player, and every slot until the
    /// players are first noted, lie infinitely far away and so never crowd anything.
    /// </summary>
    readonly float[] crowdX = [.. Enumerable.Repeat(float.PositiveInfinity, CrowdSlots)], crowdY = new float[CrowdSlots];

    // The working room of the zone points, kept with the side: each player's zone, shares and points are written whole before they are
    // read. Room carved out of the stack inside the loop's method would have it compiled once, fully, and so never recompiled with what
    // the runtime learns of how it runs, which here lets it fold the drawing and the scoring of the points into the loop.
    readonly v2d[] zoneVertices = new v2d[MaxZoneVertices];
    readonly float[] zoneShares = new float[MaxZoneVertices - 2];
    readonly ZonePoint[] zonePoints = new ZonePoint[numberOfZonePoints];
    readonly float[] zoneDraws = new float[DrawsPerZonePoint * numberOfZonePoints];

    /// <summary>A point's score is the running total of all the side's points so far in the match.</summary>
    internal float zonePointScore;

    /// <summary>
    /// A zone whose number of vertices changes is collapsed onto the formation position for one state. A player who already holds a
    /// whole copy of his zone keeps it as it is.
    /// </summary>
    void CreateFormationZoneShapes(bool attacking)
    {
        foreach (var player in quickTeamPos)
        {
            var zone = attacking
                ? FormationZoneData.AttackingZone(player.currentTacticalRole)
                : FormationZoneData.DefendingZone(player.currentTacticalRole);
            var list = player.formationZone;
            if (zone.Length != list.Count || zone != player.formationZoneCopy.source || list.Capacity != player.formationZoneCopy.capacity)
                LayZone(player, zone);
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static void LayZone(cPlayer player, v2d[] zone)
    {
        var list = player.formationZone;
        bool collapsed = zone.Length != list.Count;
        CollectionsMarshal.SetCount(list, zone.Length);
        var vertices = CollectionsMarshal.AsSpan(list);
        if (collapsed)
        {
            vertices.Clear();
            player.formationZoneCopy = default;
        }
        else
        {
            zone.CopyTo(vertices);
            player.formationZoneCopy = (zone, list.Capacity);
        }
    }

    void AddRandomZoneOffset(in FormationReport report, Span<v2d> positions, v3d ballPos, bool attacking)
    {
        float smoothing = Clamp01(stateLength) * (attacking ? 1 : 0.2f);
        Span<v2d> vertices = zoneVertices;
        Span<float> areas = zoneShares;
        var wideAssist = attacking ? WideAssistPosition(ballPos) : null;
        var sideTerms = SideTerms(report, ballPos, attacking);
        Span<ZonePoint> points = zonePoints.AsSpan(0, attacking ? numberOfZonePoints : defendingNumberOfZonePoints);
        NoteCrowdPositions();
        if (!attacking)
            getOtherTeam().NoteCrowdPositions();
        foreach (var player in quickTeamPos)
        {
            if (player.IsKeeper || player == targettedPassReciever)
            {
                player.formationEditorZone.Clear();
                continue;
            }

            ref var spot = ref positions[player.teamPos - 1];
            var zone = vertices[..player.formationZone.Count];
            FitZoneToPitch(player, spot, zone, out var extent);
            CollectionsMarshal.SetCount(player.formationEditorZone, zone.Length);
            var drawnZone = CollectionsMarshal.AsSpan(player.formationEditorZone);
            for (int i = 0; i < zone.Length; i++)
                drawnZone[i] = new v2d(-zone[i].x, zone[i].y);
            // Every point is drawn from the same zone, whose triangles are measured once and given as shares of the whole, which
            // are what the draw compares with: a share divided by a whole of 1 is the share itself.
            var triangles = areas[..(zone.Length - 2)];
            var total = cRand.MeshAreas(zone, triangles);
            foreach (ref var area in triangles)
                area /= total;
            DrawZonePoints(points, SpotToPitch(spot), zone, triangles);

            var best = BestZonePoint(player, report, points, extent, ballPos, attacking, wideAssist, sideTerms).offset;
            var previous = player.prevFormationNoise;
            player.formationNoise = new v2d(Lerp(previous.x, best.x, smoothing), Lerp(previous.y, best.y, smoothing));
            if (attacking && !playerIsMakingRun && MayRunForward(player))
                ChooseRunPoint(player, points);

            spot += player.formationNoise;
        }
    }

    /// <summary>
    /// Lays the player's zone round his spot, cut off at the touchlines and moved back inside the goal lines. The vertices written are
    /// offsets from the spot along the pitch's axes, with x reversed. Gives the depths between which his points are judged: handed back
    /// as the result, the pair was put together in memory piece by piece and read back whole, which the processor cannot forward.
    /// </summary>
    internal void FitZoneToPitch(cPlayer player, in v2d spot, Span<v2d> zone, out (float low, float high) extent)
    {
        var shape = CollectionsMarshal.AsSpan(player.formationZone);
        float forwards = goalDirection, backwards = -goalDirection;
        float overshoot = 0;
        foreach (var vertex in shape)
        {
            float x = (spot.x + vertex.x) * forwards;
            if (x > HalfLength)
                overshoot = MathF.Max(overshoot, x - HalfLength);
            else if (x < -HalfLength)
                overshoot = MathF.Min(overshoot, x + HalfLength);
        }

        float outwards = player.startPosition.vy > 0 ? 1 : -1;
        float centreY = spot.y * forwards;
        float least = 0, most = 0;
        for (int i = 0; i < zone.Length; i++)
        {
            var vertex = shape[i];
            float y = Math.Clamp(centreY + vertex.y * outwards, -HalfWidth, HalfWidth);
            float x = backwards * vertex.x + overshoot;
            zone[i] = new v2d(x, y - centreY);

            // How far the vertex lies ahead of the spot, towards the goal that the side attacks. The processor's own minimum and
            // maximum do here what the full IEEE ones would: every value is finite, and a zero of either sign, added to the spot's
            // depth, which is never -0, gives the same depth.
            float ahead = backwards * x;
            least = float.MinNative(least, ahead);
            most = float.MaxNative(most, ahead);
        }

        extent.low = spot.x + HalfLength + least;
        extent.high = spot.x + HalfLength + most;
    }

    /// <summary>
    /// Draws the points from a zone laid round the pitch point <paramref name="origin"/>, its triangles given as shares. Each point takes
    /// three draws, the first picking its triangle by the shares and the other two its place in it: all are made first, in that order,
    /// and then turned into points. Each point is written straight into its place: handed back from a call of its own, it came back
    /// through memory piece by piece to be read whole.
    /// </summary>
    void DrawZonePoints(Span<ZonePoint> points, in v3d origin, ReadOnlySpan<v2d> zone, ReadOnlySpan<float> shares)
    {
        var draws = zoneDraws.AsSpan(0, DrawsPerZonePoint * points.Length);
        rand.Floats(draws);
        for (int i = 0; i < points.Length; i++)
        {
            var drawn = PointInZone(draws.Slice(DrawsPerZonePoint * i, DrawsPerZonePoint), zone, shares);
            var offset = new v3d(-drawn.x, drawn.y, 0);
            points[i] = new ZonePoint(PitchToSpot(offset), origin + offset);
        }
    }

    /// <summary>
    /// The point of a triangle strip that three draws stand for. The first is worked down through the shares, taking off each that it
    /// does not fall within, until it does or only the last triangle is left; the shares are all compared, so that the loop takes as
    /// long whichever triangle it picks, and the ones after the pick change nothing.
    /// </summary>
    static v2d PointInZone(ReadOnlySpan<float> draws, ReadOnlySpan<v2d> zone, ReadOnlySpan<float> shares)
    {
        float remaining = draws[0];
        int picked = 0;
        bool beyond = true;
        for (int i = 0; i < shares.Length - 1; i++)
        {
            beyond &= !(remaining < shares[i]);
            picked += beyond ? 1 : 0;
            remaining -= shares[i];
        }

        return cRand.PointInTriangle(draws[1], draws[2], zone[picked], zone[picked + 1], zone[picked + 2]);
    }

    /// <summary>The point with the highest positive score, or else the first.</summary>
    ZonePoint BestZonePoint(
        cPlayer player, in FormationReport report, ReadOnlySpan<ZonePoint> points, in (float low, float high) extent, in v3d ballPos,
        bool attacking, TacticalPos? wideAssist, in ZoneTerms sideTerms)
    {
        var best = points[0];
        float bestScore = 0;

        // What a score takes from the player, the ball and the report is the same for all his points, and is worked out once.
        var terms = attacking ? AttackingTerms(player, sideTerms, wideAssist) : DefendingTerms(points, ballPos, sideTerms);

        // The running total is kept in a local while the points are scored, and the side's own is brought up to date at the end.
        float score = zonePointScore;
        foreach (ref readonly var point in points)
        {
            if (attacking)
                score = ScoreAttackingPoint(score, terms, report, point.position, extent);
            else
                score = ScoreDefendingPoint(score, terms, point.position, extent, ballPos);
            if (score > bestScore)
                (best, bestScore) = (point, score);
        }

        zonePointScore = score;
        return best;
    }

    /// <summary>What the scores of all the side's zone points take from the ball and the report alone, worked out once.</summary>
    ZoneTerms SideTerms(in FormationReport report, in v3d ballPos, bool attacking)
    {
        float ball = Depth(ballPos);
        return new ZoneTerms { ball = ball, support = attacking ? Fraction(ball + 5, report.fromX - 20, report.toX) : 0 };
    }

    static ZoneTerms AttackingTerms(cPlayer player, in ZoneTerms sideTerms, TacticalPos? wideAssist) => sideTerms with
    {
        position = player.currentTacticalPos,
        wide = IsWide(player),
        assists = player.currentTacticalPos == wideAssist,
    };

    static ZoneTerms DefendingTerms(ReadOnlySpan<ZonePoint> points, in v3d ballPos, in ZoneTerms sideTerms)
    {
        // A squared distance is +0 or positive, never -0 or NaN, so the processor's own minimum and maximum give the IEEE ones.
        float closest = float.PositiveInfinity, furthest = 0;
        foreach (var other in points)
        {
            float distance = v3d.distSquaredXY(other.position, ballPos);
            closest = float.MinNative(closest, distance);
            furthest = float.MaxNative(furthest, distance);
        }

        return sideTerms with { closest = closest, furthest = furthest };
    }

    // Each term goes straight into the running total, in this order, so that the total is rounded the same way every time. The total
    // comes in and goes back by value, and so stays in a register.
    float ScoreAttackingPoint(float total, in ZoneTerms terms, in FormationReport report, in v3d point, in (float low, float high) extent)
    {
        float depth = Depth(point), ball = terms.ball;
        switch (terms.position)
        {
            case TacticalPos.DC when report.fromX + 5 > ball:
                total += depth > ball ? -1 : 1;
                break;
            case TacticalPos.DC when report.fromX + 26 < ball:
                total += Math.Clamp(depth * extent.high, -1, 1);
                break;
            case TacticalPos.MC or TacticalPos.AM:
                total += cGameutil.GetDistanceWeight(depth, ball, report.fromX, report.toX);
                break;
            case TacticalPos.DM:
                total += 2 * cGameutil.GetDistanceWeight(depth, ball + 5, report.fromX, report.toX);
                break;
            case TacticalPos.FC or TacticalPos.FLR:
                total += cGameutil.GetDistanceWeight(depth, ball + 10, extent.low, extent.high);
                break;
        }

        if (terms.wide)
        {
            if (ball > report.fromX + 3)
                total += 2 * cGameutil.GetDistanceWeight(depth, ball - 3, extent.low, extent.high);
            if (terms.assists)
                total += 2 * cGameutil.GetDistanceWeight(depth, ball + 5, extent.low, extent.high);
        }

        total -= 2 * Crowding(point);
        total += terms.support;
        return total;
    }

    float ScoreDefendingPoint(float total, in ZoneTerms terms, in v3d point, in (float low, float high) extent, in v3d ballPos)
    {
        float depth = Depth(point), ball = terms.ball;
        total += getOtherTeam().Crowding(point);
        total -= Crowding(point);
        total += cGameutil.GetDistanceWeight(depth, ball - 3, extent.low, extent.high);
        total += Math.Clamp((ball - depth) / 26, -1, 1);
        total += 2 * RemotenessFromBall(point, terms, ballPos);
        return total;
    }

    /// <summary>0 for the point nearest the ball and 1 for the furthest; 0 for all when they coincide.</summary>
    static float RemotenessFromBall(in v3d point, in ZoneTerms terms, in v3d ballPos) =>
        Fraction(v3d.distSquaredXY(point, ballPos), terms.closest, terms.furthest);

    /// <summary>What the scores of one player's zone points take from him, the ball and the report, alike for all his points.</summary>
    struct ZoneTerms
    {
        public TacticalPos position;

        /// <summary>The depth of the ball.</summary>
        public float ball;

        /// <summary>For a wide attacker, and one whose like stands where the ball is going.</summary>
        public bool wide, assists;

        /// <summary>How far the ball has come into the attacking block.</summary>
        public float support;

        /// <summary>The least and the greatest squared distance on the ground from a defender's points to the ball.</summary>
        public float closest, furthest;
    }

    /// <summary>Takes down where the players stand; nobody moves while the zones are scored.</summary>
    internal void NoteCrowdPositions()
    {
        var onPitch = quickTeamPos;
        for (int i = 0; i < CrowdSlots; i++)
        {
            (crowdX[i], crowdY[i]) = i < onPitch.Length
                ? (onPitch[i].startPosition.vx, onPitch[i].startPosition.vy)
                : (float.PositiveInfinity, 0);
        }
    }

    /// <summary>
    /// The largest squared distance from the point to a player of this side within 10 m of it. Each lane works out the same squared
    /// distance as a single player's sum would, and the largest of them does not depend on the order in which they are compared.
    /// </summary>
    /// <remarks>
    /// Every value compared is +0 or a positive number, never -0 or NaN (a distance that is NaN fails the test of the radius), and
    /// so the processor's own maximum gives what the full IEEE maximum would, without the latter's handling of signed zeros and NaN.
    /// The point is read where it lies: handed over by value, it was written out piece by piece and read back whole.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal float Crowding(in v3d point)
    {
        // The twelve slots of a line-up of eleven are taken as one vector of eight and one of four, with no loop to count them off.
        const int Wide = 8;

        var dx = Vector256.Create(point.vx) - Vector256.Create<float>(crowdX);
        var dy = Vector256.Create(point.vy) - Vector256.Create<float>(crowdY);
        var distance = dx * dx + dy * dy;
        var near = Vector256.ConditionalSelect(
            Vector256.LessThan(distance, Vector256.Create(CrowdingRadiusSquared)), distance, Vector256<float>.Zero);

        var dxRest = Vector128.Create(point.vx) - Vector128.Create<float>(crowdX.AsSpan(Wide, 4));
        var dyRest = Vector128.Create(point.vy) - Vector128.Create<float>(crowdY.AsSpan(Wide, 4));
        var distanceRest = dxRest * dxRest + dyRest * dyRest;
        var nearRest = Vector128.ConditionalSelect(
            Vector128.LessThan(distanceRest, Vector128.Create(CrowdingRadiusSquared)), distanceRest, Vector128<float>.Zero);

        var most = Vector128.MaxNative(Vector128.MaxNative(near.GetLower(), near.GetUpper()), nearRest);
        return float.MaxNative(float.MaxNative(most[0], most[1]), float.MaxNative(most[2], most[3]));
    }

    /// <summary>
    /// The position of a wide player who stands right where the ball is going, and whose like should run on beyond it. Nobody moves while
    /// the zones are scored, so it is found once for the side.
    /// </summary>
    TacticalPos? WideAssistPosition(v3d ballPos)
    {
        TacticalPos? position = null;
        foreach (var player in quickTeamPos)
        {
            if (v3d.distSquaredXY(player.startPosition, ballPos) == 0 && IsWide(player) && player.playerNum != match.playerOnBall)
                position = player.currentTacticalPos;
        }

        return position;
    }

    /// <summary>Notes the furthest point ahead of the player that is not well offside.</summary>
    void ChooseRunPoint(cPlayer player, ReadOnlySpan<ZonePoint> points)
    {
        player.zoneRunDistance = 0;
        foreach (var point in points)
        {
            float gain = Forward(point.position) - Forward(player.startPosition);
            if (gain > player.zoneRunDistance && Forward(point.position) < oppStartingOffsideLine + 5)
                (player.zoneRunPos, player.zoneRunDistance) = (point.position, gain);
        }
    }

    static bool MayRunForward(cPlayer player) => !IsInBackLine(player) || player.currentTacticalRole == PlayerRoles.WINGER;

    static bool IsInBackLine(cPlayer player) => player.currentTacticalPos is TacticalPos.DC or TacticalPos.DLR;

    static bool IsWide(cPlayer player) =>
        player.currentTacticalPos is TacticalPos.DLR or TacticalPos.DMLR or TacticalPos.MLR or TacticalPos.AMLR;

    /// <summary>A point in a player's zone: as an own-frame offset from his formation position, and on the pitch.</summary>
    readonly record struct ZonePoint(v2d offset, v3d position);
}
