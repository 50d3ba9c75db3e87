namespace Pelloran.Career;

/// <summary>One of the eight pieces in the ring around a pitch: two long-side stands, two goal ends and four corners.</summary>
public sealed partial class StadiumPiece
{
    public const int STADIUM_NORTH = 0;
    public const int STADIUM_NORTH_EAST = 1;
    public const int STADIUM_EAST = 2;
    public const int STADIUM_SOUTH_EAST = 3;
    public const int STADIUM_SOUTH = 4;
    public const int STADIUM_SOUTH_WEST = 5;
    public const int STADIUM_WEST = 6;
    public const int STADIUM_NORTH_WEST = 7;

    /// <summary>The number of pieces in a stadium.</summary>
    public const int Count = 8;

    public int pieceLocation;

    /// <summary>0 when nothing is built. A corner is never at level 1.</summary>
    public int pieceLevel;

    /// <summary>0 for no roof.</summary>
    public int roofType;

    public bool isCorner;

    /// <summary>Whether the piece is still being built up to <see cref="pieceLevel"/>.</summary>
    public bool underConstruction;

    // A straight piece has a cap at each end that no finished corner adjoins.
    public bool leftCap = true;
    public bool rightCap = true;

    public StadiumPiece()
    {
    }

    public StadiumPiece(int location, int level)
    {
        pieceLocation = location;
        pieceLevel = level;
        isCorner = location is not (STADIUM_NORTH or STADIUM_EAST or STADIUM_SOUTH or STADIUM_WEST);
    }

    public static StadiumPieceKind KindAt(int location) =>
        location % 2 == 1 ? StadiumPieceKind.Corner
        : location % 4 == 0 ? StadiumPieceKind.Stand
        : StadiumPieceKind.Goal;
}

public enum StadiumPieceKind
{
    Corner,
    Goal,
    Stand,
}
