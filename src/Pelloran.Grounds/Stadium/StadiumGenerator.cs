namespace Pelloran.Grounds;

/// <summary>The model of one piece, and the parts of it that others show, hide or colour.</summary>
public sealed record PieceModel(Node Root, Node? Roof, Node? BuildingSite);

/// <summary>Turns a club's eight stadium pieces into a model round a pitch.</summary>
public sealed class StadiumGenerator
{
    const int HighestLevelBuiltFromTheGround = 2;
    const int HighestLowStand = 4;
    const int PatternsOfOtherClubs = 4;

    static readonly Material Building = new() { ReceivesShadow = false };
    static readonly Material Lamps = new() { IsUnlit = true, CastsShadow = false };

    readonly Node stands = new();

    public StadiumGenerator() => Root.Children.AddRange(Pitch.Root, stands);

    public Node Root { get; } = new();

    public PitchModel Pitch { get; } = new();

    public StadiumCrowd Crowd { get; private set; } = new(Tint.White);

    /// <summary>By location.</summary>
    public IReadOnlyList<StadiumPiece> currentPieces { get; private set; } = [];

    public IReadOnlyList<PieceModel> pieceObjects { get; private set; } = [];

    /// <summary>A little darker than the club's first colour; its second if the first is as good as white.</summary>
    public static Tint SeatColourOf(Club club)
    {
        var first = Colour(club.HomeColour1).Vector;
        return Vector4.Dot(first, new(0.299f, 0.587f, 0.114f, 0)) > 0.95f
            ? Colour(club.HomeColour2)
            : Tint.From(first - new Vector4(0.15f, 0.15f, 0.15f, 0));
    }

    /// <summary>Draws a club's stadium in place of the last one: full when there are visitors, empty when there are none.</summary>
    public void GenerateStadium(int homeClubID, int? awayClubID = null)
    {
        var game = Game.instance;
        var isYourStadium = homeClubID == game.managedClub.ClubID;
        var home = game.g_ClubData[homeClubID];
        Generate(Stadium.CalculateEndCaps(isYourStadium ? game.g_StadiumPieces : Stadium.SetupStadium(homeClubID, forceRegen: false)), SeatColourOf(home));
        SetPitchPattern(isYourStadium, homeClubID);
        if (awayClubID is not { } visitors)
            return;

        var away = game.g_ClubData[visitors];
        Crowd.SetCrowdColours(StadiumCrowd.Team.HOME, Colour(home.HomeColour1), Colour(home.HomeColour2));
        Crowd.SetCrowdColours(StadiumCrowd.Team.AWAY, Colour(away.HomeColour1), Colour(away.HomeColour2));
    }

    /// <summary>Draws any ring of pieces, with empty seats.</summary>
    public void Generate(IReadOnlyList<StadiumPiece> pieces, Tint seatColour)
    {
        Crowd = new(seatColour);
        currentPieces = pieces;
        pieceObjects = [.. pieces.Select(GeneratePiece)];
        stands.Children.Clear();
        stands.Children.AddRange(pieceObjects.Select(model => model.Root));
        AddFloodlights();
    }

    /// <summary>The model of a piece in this stadium's colours and in its place. It is not added to the stadium.</summary>
    public PieceModel GeneratePiece(StadiumPiece piece)
    {
        var (root, location) = (new Node(), piece.pieceLocation);
        var fromTheGround = piece is { underConstruction: true, pieceLevel: <= HighestLevelBuiltFromTheGround };

        // A piece that is being extended keeps the look of the level before.
        var level = piece.underConstruction && !fromTheGround ? piece.pieceLevel - 1 : piece.pieceLevel;
        var builder = new StandBuilder(location, new(level), Crowd.SeatColour);
        var site = piece.underConstruction ? root.Add(new(builder.BuildingSite(fromTheGround), Building)) : null;
        if (fromTheGround)
            return new(root, null, site);

        root.Add(new(builder.Structure(withTunnel: location == StadiumPiece.STADIUM_NORTH), Building));
        Crowd.SetTeam(location == StadiumPiece.STADIUM_WEST ? StadiumCrowd.Team.AWAY : StadiumCrowd.Team.HOME, root.Add(new(builder.Seating())));
        return new(root, piece.roofType != 0 && level > 0 ? root.Add(new(builder.Roof(), Building)) : null, site);
    }

    public void SetPitchPattern(bool isYourStadium, int clubID) => Pitch.SetPattern(isYourStadium ? Stadium.yourGrassCut : clubID % PatternsOfOtherClubs);

    /// <summary>The match cameras stand above a low south stand, so its roof is left to cast its shadow unseen.</summary>
    public void HideStandLowerLevelRoof()
    {
        if (currentPieces[StadiumPiece.STADIUM_SOUTH].pieceLevel <= HighestLowStand)
            pieceObjects[StadiumPiece.STADIUM_SOUTH].Roof?.Material = Building with { IsShadowOnly = true };
    }

    static Tint Colour(string hex) => Helpers.HexToColour(hex).ToTint();

    /// <summary>A pylon behind each low corner, and a bank of lamps over each high one.</summary>
    void AddFloodlights()
    {
        var (masts, lamps) = (new MeshBuilder().Paint(Tint.FromRgb(0xC4C9D0)), new MeshBuilder().Paint(Tint.FromRgb(0xFFFBE6)));
        foreach (var corner in currentPieces.Where(piece => piece.isCorner))
        {
            var profile = new StandProfile(corner.pieceLevel);
            var head = StadiumPlan.PointOn(corner.pieceLocation, 0.5f, profile.Depth + 2, MathF.Max(26, profile.RoofFront.Y + 7));
            var facingThePitch = Matrix4x4.CreateRotationX(0.3f) * Matrix4x4.CreateRotationY(MathF.Atan2(-head.X, -head.Z)) * Matrix4x4.CreateTranslation(head);
            masts.Rod(head with { Y = 0 }, head, 0.8f, 0.4f);
            using var frame = masts.Place(facingThePitch);
            using var bank = lamps.Place(facingThePitch);
            masts.Box(new(0, 0, 0.5f), new(8, 4.6f, 0.4f));
            for (var lamp = 0; lamp < 15; lamp++)
                lamps.Box(new(1.5f * (lamp % 5 - 2), 1.4f * (lamp / 5 - 1), 0.75f), new(1.2f, 1.1f, 0.2f));
        }

        stands.Children.AddRange(new Node(masts.Build(), Building with { CastsShadow = false }), new Node(lamps.Build(), Lamps));
    }
}
