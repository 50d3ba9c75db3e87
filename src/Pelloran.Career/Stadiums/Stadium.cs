namespace Pelloran.Career;

/// <summary>Builds a club's ring of stadium pieces, and keeps the managed club's, which the user can extend.</summary>
public static class Stadium
{
    public const int MAX_STAND_LEVEL = 8;

    /// <summary>In place of a club id: the club that the user manages.</summary>
    public const int YourClub = -1;

    const int LowestCornerLevel = 2;
    const int NoRoof = 0;
    const int StandardRoof = 1;

    public static StadiumPiece[] yourStadium => Game.instance.g_StadiumPieces;

    /// <summary>Whether the managed club's stadium has been set up or loaded. Until then its pieces are blanks with no corners.</summary>
    public static bool yourStadiumGenerated => yourStadium.Any(piece => piece.isCorner);

    /// <summary>The mowing pattern of the managed club's pitch. It is a stored setting of the save slot, not part of the career.</summary>
    public static int yourGrassCut
    {
        get => Game.instance.Ports.Settings.GetInt(GrassCutKey);
        set => Game.instance.Ports.Settings.SetInt(GrassCutKey, value);
    }

    static string GrassCutKey => FormattableString.Invariant($"GrassCutType{Game.instance.Ports.Saves.CurrentSlot}");

    /// <summary>
    /// The pieces of a club's stadium. For <see cref="YourClub"/> they are the stored ones. With <paramref name="forceRegen"/> they are
    /// built afresh and become the managed club's stadium, without any earlier upgrade.
    /// </summary>
    public static StadiumPiece[] SetupStadium(int clubID, bool forceRegen)
    {
        if (!forceRegen && clubID != YourClub)
            return Build(clubID);
        if (!forceRegen && yourStadiumGenerated)
            return yourStadium;

        // The seats go first: they count towards the capacity by which an unlisted club's layout is chosen.
        var game = Game.instance;
        game.g_AddedStadiumSeats = 0;
        game.g_BuildingSeats = 0;
        game.g_StadiumUpgradeInProgress = false;
        yourGrassCut = 0;
        return game.g_StadiumPieces = Build(clubID == YourClub ? Game.GetCurrentUserClubID() : clubID);
    }

    /// <summary>Takes the cap off each end of a straight piece that a finished corner adjoins.</summary>
    public static StadiumPiece[] CalculateEndCaps(StadiumPiece[] pieces)
    {
        for (var location = 0; location < StadiumPiece.Count; location += 2)
        {
            pieces[location].leftCap &= !Stands(location + StadiumPiece.Count - 1);
            pieces[location].rightCap &= !Stands(location + 1);
        }

        return pieces;

        bool Stands(int corner) => pieces[corner % StadiumPiece.Count] is { pieceLevel: > 0, underConstruction: false };
    }

    /// <summary>Starts building a piece of the managed club's stadium up to a level.</summary>
    public static void UpgradePiece(int pieceID, int level)
    {
        var piece = yourStadium[pieceID];
        piece.underConstruction = true;
        piece.pieceLevel = level;
        if (piece.roofType == NoRoof && ShouldPieceHaveRoof(yourStadium))
            piece.roofType = StandardRoof;
        CalculateEndCaps(yourStadium);
    }

    /// <summary>Ends the running upgrade and opens its seats.</summary>
    public static void CompleteUpgrade()
    {
        var game = Game.instance;
        foreach (var piece in yourStadium)
            piece.underConstruction = false;

        game.g_AddedStadiumSeats += game.g_BuildingSeats;
        game.g_BuildingSeats = 0;
        game.g_StadiumUpgradeInProgress = false;
        game.managedClub.Attendance = Economy.CalcClubAttendance(game.managedClub.ClubID);
    }

    /// <summary>A new piece gets a roof when at least two of the straight pieces have the standard one.</summary>
    public static bool ShouldPieceHaveRoof(StadiumPiece[] pieces) =>
        pieces.Count(piece => piece is { isCorner: false, roofType: StandardRoof }) >= 2;

    static StadiumPiece[] Build(int clubID)
    {
        var layout =
            StadiumStaticData.ALL_STADIUMS.GetValueOrDefault(Club.GetClubDataID(clubID)) ?? StadiumStaticData.GetFallbackStadium(clubID);
        var pieces =
            layout.stands.Select((level, location) => new StadiumPiece(location, level) { roofType = layout.roof[location] }).ToArray();
        foreach (var corner in pieces.Where(piece => piece is { isCorner: true, pieceLevel: > 0 }))
            corner.pieceLevel = Math.Max(corner.pieceLevel, LowestCornerLevel);
        return CalculateEndCaps(pieces);
    }
}
