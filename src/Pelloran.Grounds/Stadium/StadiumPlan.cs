namespace Pelloran.Grounds;

/// <summary>
/// Where the eight pieces lie round the pitch. The centre spot is the origin, X runs along the pitch towards the east goal, and Z across it
/// towards the south stand: the engine's (x, y, z) is (X, Z, Y).
/// </summary>
public static class StadiumPlan
{
    /// <summary>From the ends of the straight pieces to the front of the stands.</summary>
    public const float CornerRadius = 6.5f;

    /// <summary>Half the length of a stand along a touch line.</summary>
    public const float HalfSide = 54;

    /// <summary>Half the length of a stand behind a goal.</summary>
    public const float HalfEnd = 39.5f;

    /// <summary>A place on a piece: from 0 to 1 along it (left to right, seen from the pitch), metres back from its front, and metres up.</summary>
    public static Vector3 PointOn(int location, float along, float depth, float height)
    {
        var isCorner = StadiumPiece.KindAt(location) == StadiumPieceKind.Corner;
        var (sin, cos) = MathF.SinCos(MathF.PI / 2 * (location / 2 + (isCorner ? along : 0)));
        var pivot = isCorner ? CornerPivot(location) : Vector3.Lerp(CornerPivot(location - 1), CornerPivot(location + 1), along);
        return pivot + new Vector3(sin, 0, -cos) * (CornerRadius + depth) + Vector3.UnitY * height;
    }

    /// <summary>How long a piece is at some depth.</summary>
    public static float LengthOf(int location, float depth = 0) => StadiumPiece.KindAt(location) switch
    {
        StadiumPieceKind.Stand => 2 * HalfSide,
        StadiumPieceKind.Goal => 2 * HalfEnd,
        _ => MathF.PI / 2 * (CornerRadius + depth),
    };

    public static Tint ToTint(this Rgba colour) => new(colour.R, colour.G, colour.B, colour.A);

    static Vector3 CornerPivot(int location) => ((location + StadiumPiece.Count) % StadiumPiece.Count) switch
    {
        StadiumPiece.STADIUM_NORTH_EAST => new(HalfSide, 0, -HalfEnd),
        StadiumPiece.STADIUM_SOUTH_EAST => new(HalfSide, 0, HalfEnd),
        StadiumPiece.STADIUM_SOUTH_WEST => new(-HalfSide, 0, HalfEnd),
        _ => new(-HalfSide, 0, -HalfEnd),
    };
}
