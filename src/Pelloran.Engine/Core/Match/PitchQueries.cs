namespace Pelloran.Engine;

/// <summary>A quarter of the pitch: left is towards -x, top towards -y.</summary>
public enum PitchCorner
{
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}

public sealed partial class cMatch
{
    const float HalfLength = cSoccerEngine.pitchHalfLength;
    const float HalfWidth = cSoccerEngine.pitchHalfWidth;

    /// <summary>The side that attacks the goal at an end: 0 is the one at -x, 1 the one at +x. Null for any other end.</summary>
    public string? whoseGoal(int end) => end is not (0 or 1) ? null : end == AttackedEnd(teams.home.goalDirection) ? Home : Away;

    public static PitchCorner getCorner(v3d pos) => pos.vx <= 0
        ? pos.vy > 0 ? PitchCorner.BottomLeft : PitchCorner.TopLeft
        : pos.vy > 0 ? PitchCorner.BottomRight : PitchCorner.TopRight;

    /// <summary>A central kick is direct from 25 to 30 metres out, by the kicker's skill; a wide one near the box is a cross.</summary>
    public static FreeKickType getFreeKickType(v3d pos, cPlayer kicker, int kickDirection)
    {
        var p = v3d.pitchPos(kickDirection, pos);
        if (MathF.Abs(p.vy) >= 25 || p.vx >= 44)
            return p.vx > 32 ? FreeKickType.Wide : FreeKickType.Indirect;

        var range = 25 + 5 * (kicker.attributes.longshots + kicker.attributes.freekicks) / 2;
        return p.vx > HalfLength - range ? FreeKickType.Direct : FreeKickType.Indirect;
    }

    /// <summary>A run-up starts behind the ball as seen from the goal, 5 to 10 degrees to the side that suits his foot.</summary>
    public v3d getKickerPos(v3d kickPos, int goalDirection, cPlayer kicker, float maxRunLength)
    {
        var length = rand.minMax(0.5f * maxRunLength, maxRunLength);
        var angle = rand.minMax(0.0872665f, 0.1745329f);
        var leftFooted = kicker.preferredFoot == Foot.BOTH ? rand.Int(2) == 1 : kicker.preferredFoot == Foot.LEFT;

        var behind = -v3d.normScale(soccerEngine.places.goal[AttackedEnd(goalDirection)] - kickPos, length);
        return kickPos + v3d.rotateXY(behind, leftFooted ? -angle : angle);
    }

    /// <summary>The player nearest a point at a time into the state, and the nearest of his opponents.</summary>
    public (cPlayer? nearest, cPlayer? opponent) findNearestPlayer(v3d point, float interval)
    {
        var home = teams.home.getClosePlayer2(point, interval);
        var away = teams.away.getClosePlayer2(point, interval);
        return home.dist > away.dist ? (away.player, home.player) : (home.player, away.player);
    }

    /// <summary>A negative margin allows points beyond the lines.</summary>
    public static v3d clampToPitch(v3d pos, float margin) => ClampToBox(pos, HalfLength - margin, HalfWidth - margin);

    public static v3d clampInsideWalls(v3d pos, float margin) =>
        ClampToBox(pos, HalfLength + meConst.SIDE_WALL_X - margin, HalfWidth + meConst.SIDE_WALL_Y - margin);

    /// <summary>Shortens a segment to where it meets the margin; a touchline counts before a goal line.</summary>
    public static v3d clampVecToPitch(v3d start, v3d end, float margin)
    {
        var limit = clampToPitch(end, margin);
        var along = end - start;
        return limit.vy != end.vy && along.vy != 0 ? start + along * ((limit.vy - start.vy) / along.vy)
            : limit.vx != end.vx && along.vx != 0 ? start + along * ((limit.vx - start.vx) / along.vx)
            : end;
    }

    /// <summary>Brings a point into the penalty area that a direction attacks. It may stay behind the goal line.</summary>
    public v3d clampToPenaltyArea(v3d pos, float margin, int goalDirection)
    {
        var area = seSetup.dimensions.penaltyarea;
        var halfWidth = area.y / 2 - margin;
        var x = MathF.Max(pos.vx * goalDirection, HalfLength - area.x + margin) * goalDirection;
        return new(x, Math.Clamp(pos.vy, -halfWidth, halfWidth), pos.vz);
    }

    static v3d ClampToBox(v3d pos, float maxX, float maxY) =>
        new(Math.Clamp(pos.vx, -maxX, maxX), Math.Clamp(pos.vy, -maxY, maxY), pos.vz);

    static int AttackedEnd(int goalDirection) => goalDirection >= 1 ? 1 : 0;
}
