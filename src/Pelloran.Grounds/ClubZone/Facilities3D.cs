using static Pelloran.Data.Constants;
using Type = Pelloran.Grounds.FacilitySection.Type;

namespace Pelloran.Grounds;

/// <summary>
/// The managed club's grounds in 3D, behind the facility screens: five areas whose buildings follow the facility unlocks, the stadium
/// with its extras, roads and traffic. The grounds turn by dragging and zoom by the wheel, and a click on an area flies the camera
/// there and opens its screen. Every motion steps on a fixed tick, so that it runs alike at any frame rate.
/// </summary>
public sealed partial class Facilities3D
{
    /// <summary>Steps of the motion in a second.</summary>
    public const int TicksPerSecond = 60;

    const float TickSeconds = 1f / TicksPerSecond;
    const int MostTicksPerFrame = 6;
    const float RaisedBy = 1000;
    const float InitialFieldOfView = 50;

    // Nothing comes nearer the camera than this, even zoomed in, and the depth is the finer for it across the whole grounds.
    const float NearestSight = 5;
    const int TrafficSeed = 2020;

    static readonly Material CarPaint = new();

    readonly IClubZoneScreens screens;
    readonly Dictionary<string, Node> extras = [];
    readonly List<(Type Zone, FacilityBuilding Slot)> slots = [.. ClubZoneMap.Buildings()];
    readonly Dictionary<string, bool> labelsShown = [];
    readonly CombineRoads roadCombiner;
    readonly CombineGroup treeCombiner;
    readonly TrafficRoutes traffic;

    bool started;
    float pendingSeconds;
    string stadiumSignature = "";
    string unlocksSignature = "";

    public Facilities3D(IClubZoneScreens screens)
    {
        this.screens = screens;
        cameraPositions = new()
        {
            [Type.STADIUM] = new(-2.7f, 15.1f, -10.54f),
            [Type.TRAINING] = new(21.25f, 21.2f, -19.7f),
            [Type.YOUTH_ACADEMY] = new(3.4f, 18.2f, -9.5f),
            [Type.SCOUTING] = new(0, 40.2f, -15.1f),
            [Type.CLUB_ZONE] = new(8.5f, 34.2f, -12.53f),
        };
        cameraRotations = new()
        {
            [Type.STADIUM] = EulerAngles.ToRotation(new(53.3f, 14.7f, 0)),
            [Type.TRAINING] = EulerAngles.ToRotation(new(32.36f, 2.2f, 0)),
            [Type.YOUTH_ACADEMY] = EulerAngles.ToRotation(new(27.9f, -42.8f, 0)),
            [Type.SCOUTING] = EulerAngles.ToRotation(new(40, -24.7f, 0)),
            [Type.CLUB_ZONE] = EulerAngles.ToRotation(new(41.8f, -2.8f, -0.01f)),
        };
        originRotations = new()
        {
            [Type.STADIUM] = -90,
            [Type.TRAINING] = 0,
            [Type.YOUTH_ACADEMY] = 0,
            [Type.SCOUTING] = 164.78f,
            [Type.CLUB_ZONE] = -161,
        };

        Stage.Root.Add(Root);
        Root.Add(ClubZoneScenery.Ground());
        var map = Root.Add(new Node());
        map.Add(ClubZoneScenery.TrainingPitches());
        // The pitch lies a little above the paving round it, which would otherwise show through the grass.
        (Stadium.Root.Scale, Stadium.Root.Position) = (new(ClubZoneMap.StadiumScale), Vector3.UnitY * 0.03f);
        map.Add(Stadium.Root);
        foreach (var (name, kind, position, size) in ClubZoneMap.Extras)
            extras[name] = map.Add(ClubZoneScenery.Extra(kind, position, size));
        foreach (var (_, slot) in slots)
        {
            map.Add(slot.Root);
            PlaceModel(slot, $"{slot.PrefabTiers[0].PrefabPath[..slot.PrefabTiers[0].PrefabPath.LastIndexOf('/')]}/0", isCarPark: false);
        }

        var trees = Root.Add(new Node());
        trees.Add(ClubZoneScenery.Trees());
        treeCombiner = CombineGroup.Trees(trees);
        var roads = Root.Add(new Node());
        roadCombiner = new(roads, [.. ClubZoneScenery.Roads(roads)]);

        // The templates make their cars only once the traffic runs, by when the routes' first targets are known.
        var carMeshes = Enumerable.Range(0, TrafficRoutes.Kinds).Select(ClubZoneScenery.CarModel).ToArray();
        RoadMarker[] firstTargets = [];
        (var spawner, var markers, firstTargets) = ClubZoneMap.Traffic(
            [.. Enumerable.Range(0, TrafficRoutes.Kinds).Select(kind => (Func<Car>)(() => NewCar(kind)))]);
        traffic = new(spawner, markers, Root.Add(new Node()), TrafficSeed);

        foreach (var (path, _, _) in ClubZoneMap.Labels)
            labelsShown[path] = true;
        Stage.ShadowRadius = 48;
        Stage.Camera.FieldOfView = InitialFieldOfView;
        Stage.Camera.Near = NearestSight;

        // Before its first waypoint a car follows its lead routine towards where its route enters the grounds.
        Car NewCar(int kind)
        {
            var targets = new RoadMarker?[TrafficRoutes.Kinds];
            targets[0] = firstTargets[kind / 3];
            return new(kind, new Node(carMeshes[kind], CarPaint), targets);
        }
    }

    public enum MovePosition
    {
        NONE = 0,
        STADIUM = 1,
        OVERVIEW = 2,
        SCOUTING = 3,
        TRAINING = 4,
        YOUTH = 5,
        CLUBZONE = 6,
    }

    public Stage Stage { get; } = new();

    /// <summary>The grounds' own frame, raised well above anything else that might share the scene.</summary>
    public Node Root { get; } = new();

    public StadiumGenerator Stadium { get; } = new();

    public IReadOnlyList<(Type Zone, FacilityBuilding Slot)> Slots => slots;

    public TrafficRoutes Traffic => traffic;

    /// <summary>The texts of the five areas' headings, by the path of their label, once translated.</summary>
    public IReadOnlyDictionary<string, string> Headings { get; private set; } = new Dictionary<string, string>();

    /// <summary>Input and camera flights are held while something covers the grounds.</summary>
    public bool isModalActive { get; set; }

    public bool IsExtraShown(string name) => extras[name].IsVisible;

    public bool IsLabelShown(string path) => labelsShown[path];

    /// <summary>Where each shown heading is in the picture, as fractions of it from its top left.</summary>
    public IEnumerable<(string Text, Vector2 Place)> LabelPlaces()
    {
        foreach (var (path, _, anchor) in ClubZoneMap.Labels)
        {
            if (labelsShown[path] && Headings.TryGetValue(path, out var text) && Stage.Camera.Project(anchor + RootOffset) is { } place)
                yield return (text, place);
        }
    }

    /// <summary>Moves the grounds on by real seconds, in whole ticks.</summary>
    public void Update(double seconds)
    {
        if (!started)
            Start();

        // The pointer is read once a drawn frame, as it moves between frames: the ticks that catch up within one frame would see it
        // standing still, which ends a swipe's gain and its coasting.
        pendingSeconds = MathF.Min(pendingSeconds + (float)seconds, MostTicksPerFrame * TickSeconds);
        for (var readsPointer = true; pendingSeconds >= TickSeconds; readsPointer = false)
        {
            pendingSeconds -= TickSeconds;
            Step(readsPointer);
        }

        PlaceCamera();
    }

    /// <summary>One fixed step of everything that moves, with the pointer read as it stands.</summary>
    public void Tick() => Step(readsPointer: true);

    void Step(bool readsPointer)
    {
        if (!started)
            Start();

        FrameStep(readsPointer);
        traffic.Step(TickSeconds);
        Stadium.Update(TickSeconds);
        roadCombiner.Update();
        treeCombiner.Update();
        if (readsPointer)
            ClearFrameInput();
    }

    /// <summary>
    /// Brings the grounds up to date with the career, when anything that they show has changed: the buildings of the unlocked
    /// facilities and the stadium's pieces.
    /// </summary>
    public void Refresh()
    {
        if (!started)
            return;

        if (StadiumUpgrades.DrawnState() != stadiumSignature)
        {
            RebuildStadium();

            // A piece bought up can lift the stadium into the next size, and its extras come with it.
            SetStadiumExtras();
        }

        if (UnlocksSignature(Game.instance.FacilityUnlocks) != unlocksSignature)
            checkForUpdatedModels();
    }

    /// <summary>Draws the managed club's stadium afresh, after a piece has been bought or finished.</summary>
    public void RebuildStadium()
    {
        Stadium.GenerateStadium(Game.GetCurrentUserClubID(), -1, showCrowd: false, forceRegenerate: true);
        stadiumSignature = StadiumUpgrades.DrawnState();
    }

    /// <summary>Shows the stadium's extras for its size, and every building at the tier that the unlocks have reached.</summary>
    public void checkForUpdatedModels() => ShowModels(Game.instance.g_StadiumPieces, Game.instance.FacilityUnlocks);

    void ShowModels(IReadOnlyList<StadiumPiece> pieces, IReadOnlyList<int> unlocks)
    {
        SetStadiumExtras(pieces);
        foreach (var (_, slot) in slots)
            RefreshSlot(slot, unlocks);
        unlocksSignature = UnlocksSignature(unlocks);
    }

    public void TranslateHeadings() => Headings = Headed();

    static Dictionary<string, string> Headed() =>
        ClubZoneMap.Labels.ToDictionary(label => label.Path, label => Translation.GetText(label.Key));

    public void SetStadiumExtras() => SetStadiumExtras(Game.instance.g_StadiumPieces);

    void SetStadiumExtras(IReadOnlyList<StadiumPiece> pieces)
    {
        var level = pieces.Sum(piece => piece.pieceLevel) / StadiumPiece.Count;
        for (var extraLevel = 0; extraLevel <= level; extraLevel++)
            SetStadiumExtraLevels(extraLevel);
    }

    /// <summary>What a stadium of a level brings. Nothing is switched back, for as long as the grounds are shown.</summary>
    public void SetStadiumExtraLevels(int level)
    {
        (string[] Off, string[] On) change = level switch
        {
            1 => ([], ["Programmes A (Lvl01)"]),
            2 => ([], ["Burguers (Lvl02)"]),
            3 => (["Trees_ParkingA (Lvl03-Off)"], ["Parking_Stadium_A (Lvl03)"]),
            4 => ([], ["Programmes B+C (Lvl04)"]),
            5 => (["Trees_ParkingB (Lvl05-Off)", "Trees_Stadium (Lvl05-Off)"], ["Parking_Stadium_B (Lvl05)"]),
            6 => (["Trees_Stadium (Lvl06-Off)"], ["Pizza (Lvl06)"]),
            7 => ([], ["Programmes D+E (Lvl07)"]),
            _ => ([], []),
        };
        foreach (var name in change.Off)
            extras[name].IsVisible = false;
        foreach (var name in change.On)
            extras[name].IsVisible = true;
    }

    static string UnlocksSignature(IEnumerable<int> unlocks) => string.Join(',', unlocks.Order());

    Vector3 RootOffset => Root.Position;

    /// <summary>
    /// What the managed club's grounds are built from, read from the career now, on the window's thread; the building that it returns
    /// reads nothing more of the career, so it may run on another thread while the window goes on. The grounds come out set up as
    /// their first frame would find them, stadium, buildings and headings in place and still scenery merged, and are brought up to
    /// date by <see cref="Refresh"/> where the career has moved on meanwhile.
    /// </summary>
    public static Func<Facilities3D> Building(IClubZoneScreens screens)
    {
        var game = Game.instance;
        var clubID = Game.GetCurrentUserClubID();

        // The pieces are worked on by the drawing; the career's own are brought to the same state here, as drawing them would have.
        var pieces = Pelloran.Career.Stadium.CalculateEndCaps(game.g_StadiumPieces).Select(CopyOf).ToArray();
        var (home, pattern, stadiumState) = (game.g_ClubData[clubID], StadiumGenerator.PitchPatternOf(clubID), StadiumUpgrades.DrawnState());
        int[] unlocks = [.. game.FacilityUnlocks];
        var headings = Headed();
        return () =>
        {
            var zone = new Facilities3D(screens);
            zone.started = true;
            zone.Headings = headings;
            zone.Stadium.Generate(pieces, home, null, showCrowd: false, pattern);
            zone.stadiumSignature = stadiumState;
            zone.ShowModels(pieces, unlocks);
            zone.PlaceAtStart();
            zone.Stadium.Update(0);
            zone.roadCombiner.CombineNow();
            zone.treeCombiner.CombineNow();
            return zone;
        };
    }

    static StadiumPiece CopyOf(StadiumPiece piece) => new()
    {
        pieceLocation = piece.pieceLocation,
        pieceLevel = piece.pieceLevel,
        roofType = piece.roofType,
        isCorner = piece.isCorner,
        underConstruction = piece.underConstruction,
        leftCap = piece.leftCap,
        rightCap = piece.rightCap,
    };

    void Start()
    {
        started = true;
        TranslateHeadings();
        RebuildStadium();
        checkForUpdatedModels();
        PlaceAtStart();
    }

    void PlaceAtStart()
    {
        Root.Position += Vector3.UnitY * RaisedBy;
        Stage.ShadowCentre = Root.Position + new Vector3(0, 0, -3);
        cameraLocalPosition = startPos;
        cameraLocalRotation = cameraStartRot;
        originRotation = originStartRot;
        PlaceCamera();
    }

    /// <summary>The model of the last tier reached, where one is; the car park's small deck stands on columns.</summary>
    void RefreshSlot(FacilityBuilding slot, IReadOnlyList<int> unlocks)
    {
        var reached = slot.PrefabTiers.Count(tier => unlocks.Contains(tier.ID));
        if (reached == 0)
            return;

        var tier = slot.PrefabTiers[reached - 1];
        (slot.Level, slot.CurrentID) = ((byte)reached, tier.ID);
        PlaceModel(slot, tier.PrefabPath, isCarPark: tier.ID == CONST_FACILITY_STADIUM_SMALL_CAR_PARK);
    }

    static void PlaceModel(FacilityBuilding slot, string path, bool isCarPark)
    {
        // The grounds check their buildings each time they are shown; one that stands as it is keeps its model, already on the card.
        if (slot.ModelPath == path)
            return;

        slot.ModelPath = path;
        for (var child = slot.Root.Children.Count - 1; child >= 0; child--)
            slot.Root.Children.RemoveAt(child);
        if (BuildingModels.Load(path) is not { } model)
            return;

        if (isCarPark)
            model.Position = model.Position with { Y = 0.22f };
        slot.Root.Add(model);
    }
}
