using System.Numerics;

namespace Pelloran.Viewer;

/// <summary>The match as a television picture: the ground, the players in their kits, the ball, and the camera that follows it.</summary>
public sealed partial class SolidPitch : ViewModel, IPitch
{
    const float BallRadius = 0.11f;

    /// <summary>A home player's name is shown this far above the middle of his head, in metres.</summary>
    static readonly Vector3 AboveTheHead = new(0, 0.45f, 0);

    /// <summary>Metres a second.</summary>
    const float LeastMovingSpeed = 0.1f;

    static readonly Pelloran.Media.Material CardMaterial = new() { IsUnlit = true, CastsShadow = false };

    static readonly Tint[] Skins = [.. new[] { 0xF8BA90, 0xF8BA90, 0x8D6547, 0x382B21, 0xB68052, 0x735038, 0xF4C3A6 }.Select(Tint.FromRgb)];
    static readonly Tint[] Hairs = [.. new[] { 0x33210B, 0x33210B, 0x765714, 0xC3952F, 0xC56216, 0x693B16, 0xC35231, 0xB06200, 0x8B704E }.Select(Tint.FromRgb)];

    readonly MatchSession session;
    readonly StadiumGenerator stadium;
    readonly List<PlayerVisuals> players = [];
    readonly Dictionary<PitchPlayerType, Pelloran.Media.Material> kits = [];
    readonly Node ball;
    readonly MatchCameras cameras;
    readonly BallTracker tracker;
    readonly Precipitation? precipitation;
    readonly MatchBillboardController? billboards;
    readonly List<(string Name, Vector2 Place)> shownNames = [];
    readonly List<Footballer> quickResultModels = [];

    /// <summary>West, then east.</summary>
    readonly GoalNetting[] nets;

    /// <param name="stadium">The home side's ground, already built.</param>
    /// <param name="light">The time of day and the weather, chosen once for the match.</param>
    /// <param name="tracker">The ball on screen, which the owner moves on before each frame of this pitch.</param>
    /// <param name="adverts">Where the boards round the pitch get their adverts; with none they show their own picture.</param>
    /// <param name="frame">How the pitch lies in the scene: mirrored for an away match of the user's club.</param>
    /// <param name="downloadBadge">
    /// A club's downloaded badge, by the club's id, or null when it has none to be had; until it arrives, and without it, the shirts wear
    /// the game's own.
    /// </param>
    public SolidPitch(MatchSession session, BallTracker tracker, FixtureKitHelper kitHelper, StadiumGenerator stadium, MatchLight light, BillboardSources? adverts = null, PitchFrame frame = default, Func<int, Task<byte[]?>>? downloadBadge = null)
    {
        Frame = frame;
        (this.session, this.tracker, this.stadium) = (session, tracker, stadium);
        Light = light;
        Stage.Root.Add(stadium.Root);
        nets = [new(stadium.Pitch.Nets[0], -1), new(stadium.Pitch.Nets[1], 1)];
        Boards = new(BillboardPictures.Default());
        Stage.Root.Add(Boards.Root);
        if (adverts is not null)
        {
            billboards = new(Boards, adverts);
            billboards.SetupBillboards();
            session.Ended += () => FrameLoop.Start(billboards.MatchEnded());
        }

        // The fog is handed to the renderer here, once, so that every match with weather has it from the first frame.
        Stage.Lighting = MatchLighting.LightingOf(light);
        precipitation = MatchLighting.PrecipitationOf(light.Weather);
        if (precipitation is not null)
            Stage.Root.Add(precipitation.Root);

        foreach (var side in (ReadOnlySpan<string>)[meConst.KEY_home, meConst.KEY_away])
        {
            // The whole team sheet, so that a substitute has his model ready when he comes on.
            foreach (var player in session.Match.teams[side].playerCache.Values)
            {
                var kind = PlayerMarkers.TypeOf(player);
                var setup = player.playerSetup;
                // A keeper by his preferred position is built as one, on the bench as on the pitch.
                var isKeeper = kind is PitchPlayerType.HOME_GOALKEEPER or PitchPlayerType.AWAY_GOALKEEPER;
                var model = new Footballer(LookOf(setup, kitHelper, kind), KitOf(kitHelper, kind), setup.height, isKeeper);
                Stage.Root.Add(model.Root);
                var visuals = new PlayerVisuals(player, model, ballLookTarget, globalRand);
                players.Add(visuals);
                visualsOf[(side.ToString(), player.playerNum)] = visuals;
                player.PoseCueDue += (_, cue) => visuals.Play(cue);
            }
        }

        foreach (var visuals in players)
            GiveRandomIdle(visuals);

        if (downloadBadge is not null)
        {
            FrameLoop.Start(WearDownloadedBadge(downloadBadge, Match.teams.home.teamInfo.clubDataID, kitHelper, PitchPlayerType.HOME_PLAYER, PitchPlayerType.HOME_GOALKEEPER));
            FrameLoop.Start(WearDownloadedBadge(downloadBadge, Match.teams.away.teamInfo.clubDataID, kitHelper, PitchPlayerType.AWAY_PLAYER, PitchPlayerType.AWAY_GOALKEEPER));
        }

        referee = Official(session.Match.referee, kitHelper, PitchPlayerType.REFEREE);
        referee.IK.isReferee = true;
        referee.Model.CarryInRightHand(card);
        foreach (var (linesman, skin) in session.Match.linesmen.Zip((int[])[4, 1]))
        {
            var assistant = Official(linesman, kitHelper, PitchPlayerType.LINESMAN, skin);
            assistant.IK.isLinesman = true;
            assistant.Model.CarryInRightHand(Flag(kitHelper));
            linesmen.Add((assistant, (cLinesman)linesman));
        }

        physio = Official(session.Match.physio, kitHelper, PitchPlayerType.PHYSIO);
        physio.Model.Root.IsVisible = false;

        if (session.IsQuickResult)
            ShowQuickResultSprites(kitHelper);

        ball = Stage.Root.Add(new(new MeshBuilder().Paint(Tint.White).Ellipsoid(default, new(0.11f), 10).Build()));
        cameras = new(session.Match, tracker, PlaceOf, globalRand, IsMoving, frame);
        Stage.ShadowRadius = 70;
    }

    public Stage Stage { get; } = new();

    public PitchFrame Frame { get; }

    public MatchLight Light { get; }

    public Hoardings Boards { get; }

    public MatchCameras Cameras => cameras;

    public StadiumGenerator Stadium => stadium;

    /// <summary>Whose names show over their heads, as the match's rule for names decides; without it no name shows.</summary>
    public PlayerMarkers? Markers { get; init; }

    /// <summary>
    /// The names shown in this frame, each where it shows in the picture, as fractions of it from its top left: over the player's head,
    /// whichever his side.
    /// </summary>
    public IReadOnlyList<(string Name, Vector2 Place)> ShownNames => shownNames;

    /// <summary>Raised when the picture turns out not to be drawable here; the match goes on in 2D.</summary>
    public event Action? Failed;

    public void Fail() => Failed?.Invoke();

    cMatch Match => session.Match;

    public void Update(float realSeconds, bool isShown)
    {
        var isViewIn3D = Match.view.currentMatchView == MatchViewType.View_3D;
        billboards?.Update(new(realSeconds, session.TimeScale, isViewIn3D, cameras.currentCamType == CameraTypes.TV_CAM && !cameras.isInDebugCamMode, session.IsFinished));
        if (!isShown)
            return;

        stadium.Update(realSeconds);
        var liveTime = session.LiveTime;
        var matchSeconds = realSeconds * session.TimeScale;
        ball.Position = Frame.ToScene(tracker.ballPos) + new Vector3(0, BallRadius, 0);
        ball.Rotation = Frame.Turn(tracker.ballRot);

        ballLookTarget.LookPosition = ball.Position;
        UpdateNets(matchSeconds);
        UpdateAllPlayers(liveTime, realSeconds, matchSeconds);
        stadium.Crowd.SetCrowdSpeed(session.IsQuickResult ? 0 : session.TimeScale);
        stadium.Crowd.UpdateCrowd(Match, tracker.ballPos);
        UpdateOfficials(liveTime, realSeconds, matchSeconds);

        cameras.Update(Stage.Camera, () => Match.physio.physioState == physioStates.NONE ? null : Frame.ToScene(Match.physio.getPosition(liveTime)), referee.Model.Root.Position, realSeconds, session.TimeScale > 0);
        foreach (var model in quickResultModels)
            QuickResultSprite.FaceCamera(model.QuickSprite!, model.Root, Stage.Camera.Position);
        stadium.ShowSouthRoofTo(Stage.Camera.Position);
        Stage.ShadowCentre = cameras.Focus;
        precipitation?.Update(Vector3.Lerp(Stage.Camera.Position, cameras.Focus, 0.55f) with { Y = 0 }, matchSeconds);
        PlaceNames();
    }

    /// <summary>
    /// The net of the goal that the ball is near moves with it, and the other hangs still; in the quick result neither is touched. The
    /// pitch may lie mirrored, so the end is that of the ball in the scene.
    /// </summary>
    void UpdateNets(float matchSeconds)
    {
        var inPlay = session.IsQuickResult || tracker.NetInPlay is null ? 0 : MathF.Sign(ball.Position.X);
        foreach (var net in nets)
            net.Update(net.End == inPlay, ball.Position, BallRadius, matchSeconds);
    }

    /// <summary>Both nets, west then east.</summary>
    public IReadOnlyList<GoalNetting> Nets => nets;

    /// <summary>The names that the markers show, for those who are on the pitch and in front of the camera.</summary>
    void PlaceNames()
    {
        shownNames.Clear();
        if (Markers is not { } markers)
            return;

        foreach (var visuals in players)
        {
            var marker = markers[visuals.Player];
            if (visuals.isSetActive && marker.nameVisible && Stage.Camera.Project(visuals.Model.LookPosition + AboveTheHead) is { } place)
                shownNames.Add((marker.Name, place));
        }
    }

    /// <summary>A player who is still, below a tenth of a metre a second, is left out of the look at a substitution.</summary>
    bool IsMoving(cPlayer player) => VisualOf(player.team.homeAway, player.playerNum) is { } visuals && visuals.Motion.GetPlayerCurrentSpeed() >= LeastMovingSpeed;

    /// <summary>Whether a player's model is on show in this frame.</summary>
    public bool Shows(cPlayer player) => PlaceOf(player) is not null;

    Vector3? PlaceOf(cPlayer player) => VisualOf(player.team.homeAway, player.playerNum) is { Model.Root.IsVisible: true } entry ? entry.Model.Root.Position : null;

    static PersonLook LookOf(SePlayerInfo setup, FixtureKitHelper kits, PitchPlayerType kind)
    {
        var hair = setup.hairStyle switch
        {
            1 => HairCut.Short,
            2 => HairCut.Long,
            3 => HairCut.Afro,
            4 or 9 => HairCut.None,
            5 => HairCut.Mohican,
            6 => HairCut.Ponytail,
            7 => HairCut.Medium,
            10 => HairCut.Dreadlocks,
            _ => HairCut.Cropped,
        };
        var beard = setup.facialHair switch
        {
            2 => Beard.Stubble,
            3 => Beard.Full,
            4 => Beard.Moustache,
            5 => Beard.Goatee,
            6 => Beard.Long,
            _ => Beard.None,
        };
        return new(Pick(Skins, setup.skinColour), Pick(Hairs, setup.hairColour), hair, beard, ClothesOf(kits, kind), setup.number);
    }

    static Tint Pick(Tint[] table, int code) => code > 0 && code < table.Length ? table[code] : table[1];

    static Clothing ClothesOf(FixtureKitHelper kits, PitchPlayerType kind)
    {
        var outfit = kits.GetColourUsingPlayerType(kind);
        var pattern = kits.GetKitPattern(kind) switch
        {
            ClubKitStyle.Stripes => ShirtPattern.Stripes,
            ClubKitStyle.Sleeves => ShirtPattern.Sleeves,
            ClubKitStyle.HalfHalf => ShirtPattern.Halves,
            ClubKitStyle.Hoops => ShirtPattern.Hoops,
            _ => ShirtPattern.Plain,
        };
        var isKeeper = kind is PitchPlayerType.HOME_GOALKEEPER or PitchPlayerType.AWAY_GOALKEEPER;
        return new(TintOf(outfit.Shirt), TintOf(outfit.Shorts), TintOf(outfit.Socks), TintOf(outfit.Shirt2), pattern, LongSleeves: isKeeper, Gloves: isKeeper);
    }

    static Tint TintOf(KitColour colour) => Tint.From(new(colour.R, colour.G, colour.B, 1));

    /// <summary>All who wear one kit share its material, and so its picture, with their club's badge on the chest.</summary>
    Pelloran.Media.Material KitOf(FixtureKitHelper kitHelper, PitchPlayerType kind) =>
        kits.TryGetValue(kind, out var kit) ? kit : kits[kind] = new() { Texture = PersonBuilder.ShirtTexture(ClothesOf(kitHelper, kind), BadgeOf(kind)) };

    /// <summary>
    /// A match set up as a quick result shows every man as a flat figure in his kit's first colour, each kind sharing one material.
    /// </summary>
    void ShowQuickResultSprites(FixtureKitHelper kitHelper)
    {
        var materials = new Dictionary<PitchPlayerType, Pelloran.Media.Material>();
        IEnumerable<(Footballer Model, PitchPlayerType Kind)> cast = [
            .. players.Select(visuals => (visuals.Model, PlayerMarkers.TypeOf(visuals.Player))),
            (referee.Model, PitchPlayerType.REFEREE),
            .. linesmen.Select(assistant => (assistant.Model.Model, PitchPlayerType.LINESMAN)),
            (physio.Model, PitchPlayerType.PHYSIO),
        ];
        foreach (var (model, kind) in cast)
        {
            if (!materials.TryGetValue(kind, out var material))
                material = materials[kind] = QuickResultSprite.MaterialFor(TintOf(kitHelper.GetColourUsingPlayerType(kind).Shirt));

            model.StandIn(QuickResultSprite.Make(material, mirrored: Random.Shared.NextSingle() > 0.5f));
            quickResultModels.Add(model);
        }
    }

    /// <summary>Once a club's badge has been downloaded, every shirt of its side carries it in place of the game's own.</summary>
    async Task WearDownloadedBadge(Func<int, Task<byte[]?>> download, int clubID, FixtureKitHelper kitHelper, params PitchPlayerType[] kinds)
    {
        if (await download(clubID) is not { } file || ChestBadge.FromFile(file) is not { } badge)
            return;

        foreach (var kind in kinds)
        {
            if (!kits.TryGetValue(kind, out var worn))
                continue;

            var dressed = kits[kind] = worn with { Texture = PersonBuilder.ShirtTexture(ClothesOf(kitHelper, kind), badge) };
            foreach (var visuals in players)
            {
                if (ReferenceEquals(visuals.Model.Body.Material, worn))
                    visuals.Model.Body.Material = dressed;
            }
        }
    }

    /// <summary>The players' shirts carry their club's badge; the officials' carry none.</summary>
    Texture? BadgeOf(PitchPlayerType kind) => kind switch
    {
        PitchPlayerType.HOME_PLAYER or PitchPlayerType.HOME_GOALKEEPER => ChestBadge.Of(Match.teams.home.teamInfo.clubDataID),
        PitchPlayerType.AWAY_PLAYER or PitchPlayerType.AWAY_GOALKEEPER => ChestBadge.Of(Match.teams.away.teamInfo.clubDataID),
        _ => null,
    };
}
