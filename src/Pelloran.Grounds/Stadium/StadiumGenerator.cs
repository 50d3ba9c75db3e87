namespace Pelloran.Grounds;

/// <summary>
/// The model of one piece, and the parts of it that others show, hide or colour. A building site has only <see cref="ConstructionProps"/>,
/// and a piece that is not being built has none.
/// The crowd's part is not under <see cref="Root"/>: the stadium keeps all seating apart from what it merges.
/// </summary>
public sealed record PieceModel(Node Root, Node? Roof, Node? Tunnel, Node? Crowd, Node? ConstructionProps);

/// <summary>
/// Turns a club's eight stadium pieces into a model round a pitch. Each generator keeps its own colours, so that showing another club's
/// stadium leaves every other view of a stadium as it was.
/// </summary>
public sealed class StadiumGenerator
{
    const int HighestLevelBuiltFromTheGround = 2;
    const int HighestLowStand = 4;
    const int PatternsOfOtherClubs = 4;
    const float WhiteLuma = 0.95f;
    const float SeatDarkening = 0.15f;

    static readonly Material Building = new() { ReceivesShadow = false };
    static readonly Material Lamps = new() { IsUnlit = true, CastsShadow = false };
    static readonly Material RoofShadow = Building with { IsShadowOnly = true };

    /// <summary>What never changes once drawn, merged on the first frame; the seating stays apart, since the crowd changes it.</summary>
    readonly Node structures = new();
    readonly Node seating = new();

    /// <summary>The south stand's roof, kept apart from what is merged: it is drawn or not by where the camera stands.</summary>
    readonly Node southRoof = new();

    /// <summary>Where the front edge of the south roof lies, below and before which it can be seen; null with no roof.</summary>
    Vector3? southRoofFront;
    bool southRoofOnlyShadows;

    CombineStadium? combiner;

    public StadiumGenerator() => Root.Children.AddRange(Pitch.Root, structures, seating, southRoof);

    public Node Root { get; } = new();

    public PitchModel Pitch { get; } = new();

    public StadiumCrowd Crowd { get; } = new();

    /// <summary>By location; empty until the first generation.</summary>
    public IReadOnlyList<StadiumPiece> currentPieces { get; private set; } = [];

    public IReadOnlyList<PieceModel> pieceObjects { get; private set; } = [];

    public bool generated { get; private set; }

    /// <summary>The colour of this stadium's seats, which its trim shares.</summary>
    public Tint SeatColour { get; private set; } = Tint.White;

    /// <summary>A little darker than the first home colour; the second when the first is as good as white.</summary>
    public static Tint SeatColourOf(Club club)
    {
        var first = Colour(club.HomeColour1).Vector;
        if (Vector4.Dot(first, new(0.299f, 0.587f, 0.114f, 0)) > WhiteLuma)
            return Colour(club.HomeColour2);

        return Tint.From(first - new Vector4(SeatDarkening, SeatDarkening, SeatDarkening, 0));
    }

    /// <summary>
    /// Draws the home club's stadium: the managed club's own pieces, or another club's from the layout table. With no opposing club
    /// (a negative id) the crowd keeps its colours. Does nothing once drawn, unless forced.
    /// </summary>
    public void GenerateStadium(int homeClubID, int awayClubID = -1, bool showCrowd = true, bool forceRegenerate = false)
    {
        if (generated && !forceRegenerate)
            return;

        var game = Game.instance;
        var isYourStadium = homeClubID == game.managedClub.ClubID;
        var home = game.g_ClubData[homeClubID];
        var pieces = isYourStadium ? game.g_StadiumPieces : Stadium.SetupStadium(homeClubID, forceRegen: false);
        Club? away = awayClubID >= 0 ? game.g_ClubData[awayClubID] : null;
        Generate(pieces, home, away, showCrowd, PitchPatternOf(homeClubID));
    }

    /// <summary>The managed club's own grass cut, or one of four by the club's id.</summary>
    public static int PitchPatternOf(int clubID) =>
        clubID == Game.GetCurrentUserClubID() ? Stadium.yourGrassCut : clubID % PatternsOfOtherClubs;

    /// <summary>
    /// Draws any ring of pieces in a club's colours, in place of the last one. It reads nothing of the career but what it is given, and
    /// changes nothing but the pieces' end caps, so a generator that no view shows yet can draw away from the window's thread.
    /// </summary>
    public void Generate(StadiumPiece[] pieces, Club home, Club? away, bool showCrowd, int pitchPattern)
    {
        structures.Children.Clear();
        seating.Children.Clear();
        southRoof.Children.Clear();
        southRoofOnlyShadows = false;
        Crowd.ForgetStands();
        SeatColour = SeatColourOf(home);

        // The colours come before the stands, so that each stand is painted once, in the colours it keeps.
        Crowd.SetSeatColour(SeatColour);
        if (away is not null)
        {
            Crowd.SetCrowdColours(StadiumCrowd.Team.HOME, Colour(home.HomeColour1), Colour(home.HomeColour2));
            Crowd.SetCrowdColours(StadiumCrowd.Team.AWAY, Colour(away.HomeColour1), Colour(away.HomeColour2));
        }

        if (!showCrowd)
            Crowd.SetCrowdEmpty();

        Stadium.CalculateEndCaps(pieces);
        pieceObjects = [.. pieces.Select(GeneratePiece)];
        structures.Children.AddRange(pieceObjects.Select(model => model.Root));
        southRoofFront = null;
        if (pieceObjects[StadiumPiece.STADIUM_SOUTH] is { Roof: { Mesh: { } roofMesh } roof } south)
        {
            south.Root.Children.Remove(roof);
            southRoof.Add(roof);
            southRoofFront = FrontEdge(roofMesh);
        }

        seating.Children.AddRange(pieceObjects.Select(model => model.Crowd).OfType<Node>());
        Pitch.SetPattern(pitchPattern);
        currentPieces = pieces;
        AddFloodlights();
        combiner = new(structures);
        generated = true;
    }

    /// <summary>Each frame: merges the still parts on the first, and moves the crowd on by real seconds at its speed.</summary>
    public void Update(double seconds)
    {
        combiner?.Update();
        Crowd.Advance(seconds);
    }

    /// <summary>The model of a piece in this stadium's colours and in its place. It is not added to the stadium.</summary>
    public PieceModel GeneratePiece(StadiumPiece piece)
    {
        var (root, location) = (new Node(), piece.pieceLocation);
        var fromTheGround = piece is { underConstruction: true, pieceLevel: <= HighestLevelBuiltFromTheGround };

        // A piece that is being extended keeps the look of the level before.
        var level = piece.underConstruction && !fromTheGround ? piece.pieceLevel - 1 : piece.pieceLevel;
        var builder = new StandBuilder(location, new(level), SeatColour);
        if (fromTheGround)
            return new(root, null, null, null, root.Add(new(builder.BuildingSite(fromTheGround: true), Building)));

        root.Add(new(builder.Structure(), Building));

        // Only a stand being extended has scaffolding; nothing shows it on any other, so it is not built for them.
        var props = piece.underConstruction ? root.Add(new Node(builder.BuildingSite(fromTheGround: false), Building)) : null;
        var tunnel = piece.isCorner ? null : root.Add(new Node(builder.Tunnel(), Building) { IsVisible = location == StadiumPiece.STADIUM_NORTH });
        var roof = level > 0 ? root.Add(new Node(builder.Roof(), Building) { IsVisible = piece.roofType != 0 }) : null;
        var model = new PieceModel(root, roof, tunnel, new(builder.Seating()), props);
        Crowd.SetTeam(location == StadiumPiece.STADIUM_WEST ? StadiumCrowd.Team.AWAY : StadiumCrowd.Team.HOME, model);
        return model;
    }

    /// <summary>A piece on its own in a club's colours, as the build panel shows the level on offer.</summary>
    public PieceModel GeneratePieceFor(StadiumPiece piece, int clubID)
    {
        SeatColour = SeatColourOf(Game.instance.g_ClubData[clubID]);
        Crowd.SetSeatColour(SeatColour);
        return GeneratePiece(piece);
    }

    /// <summary>The managed club's own grass cut, or one of four by the club's id.</summary>
    public void SetPitchPattern(bool isYourStadium, int clubID) => Pitch.SetPattern(isYourStadium ? Stadium.yourGrassCut : clubID % PatternsOfOtherClubs);

    /// <summary>
    /// The match cameras stand above a low south stand, so its roof is left to cast its shadow unseen. Called before the first
    /// <see cref="Update"/>, which merges the roofs with the rest.
    /// </summary>
    public void HideStandLowerLevelRoof()
    {
        if (currentPieces[StadiumPiece.STADIUM_SOUTH].pieceLevel <= HighestLowStand && pieceObjects[StadiumPiece.STADIUM_SOUTH].Roof is { } roof)
        {
            roof.Material = RoofShadow;
            southRoofOnlyShadows = true;
        }
    }

    /// <summary>
    /// A camera that stands above the south roof and behind its front edge looks down on the roof's top instead of the near half of the
    /// pitch: for such a camera the roof only casts its shadow, so the shadows on the pitch stay the same whichever camera is in use.
    /// Under the roof, or in front of it, the roof is drawn. Call every frame, once the camera is placed.
    /// </summary>
    public void ShowSouthRoofTo(Vector3 eye)
    {
        if (southRoofOnlyShadows || southRoofFront is not { } front || pieceObjects[StadiumPiece.STADIUM_SOUTH].Roof is not { } roof)
            return;

        roof.Material = eye.Z > front.Z && eye.Y > front.Y ? RoofShadow : Building;
    }

    /// <summary>The point of a south roof nearest the pitch.</summary>
    static Vector3 FrontEdge(Mesh roof)
    {
        var front = roof.Vertices.Span[0].Position;
        foreach (var vertex in roof.Vertices.Span)
        {
            if (vertex.Position.Z < front.Z)
                front = vertex.Position;
        }

        return front;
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

        structures.Children.AddRange(new Node(masts.Build(), Building with { CastsShadow = false }), new Node(lamps.Build(), Lamps));
    }
}
