/*
 * Drives the 3D grounds of the managed club as a user would, through pointer presses, the wheel
 * and ticks, and checks camera flights, dragging, zooming, buildings, stadium extras and traffic.
 * The constructor starts a career with the first English club and ticks the grounds once, so a
 * test begins with grounds on show. Career holds the unlocks and piece levels from which the
 * grounds choose their models; tests change it and then call Refresh or build new grounds. Calls
 * from the grounds to the surrounding screens land in the nested Screens, which the tests read
 * back.
 */
using System.Numerics;
using static Pelloran.Data.Constants;
using Type = Pelloran.Grounds.FacilitySection.Type;

namespace Pelloran.Grounds.Tests;

/// <summary>The managed club's grounds, with a career open in the built-in world.</summary>
public sealed class ClubZoneTests : OpenWorld
{
    /// <summary>
    /// Window size in pixels. Pointer positions are given in this space, so Project and the pointer
    /// calls must use the same size.
    /// </summary>
    static readonly Vector2 View = new(1280, 720);

    readonly Screens screens = new();
    readonly Facilities3D zone;

    public ClubZoneTests()
    {
        Career.ChosenCountries = [CountryData.GetCountryIDFromCode("ENG")];
        Career.Init(ClubsOf("ENG")[0], seed: 1).RunToEnd();
        zone = new(screens);
        zone.Tick();
    }

    [Theory]
    [InlineData(Type.TRAINING, TRAINING_SCREEN, 1, 0f)]
    [InlineData(Type.SCOUTING, SCOUT_SCREEN, 1, 164.78f)]
    [InlineData(Type.STADIUM, STADIUM_SCREEN, 2, 270f)]
    public void A_click_on_an_area_flies_there_opens_its_screen_and_the_way_back_flies_home(Type area, int screen, int forceScreen, float turn)
    {
        // The click lands in the middle of the area as the camera sees it at this moment, so it
        // has to be projected before the flight starts.
        Click(Middle(area));
        // The list is hidden as soon as the flight begins, long before the area's screen opens.
        Assert.Equal((false, true), (screens.IsListShown, zone.needsReset));

        TickUntil(() => screens.Opened.Count > 0);
        Assert.Equal((screen, forceScreen), screens.Opened.Single());
        Assert.True(zone.isModalActive);

        // The way back starts with the reset, but a flight stands still while isModalActive is
        // set, so the flag has to be cleared before ticking on.
        zone.ResetStadiumSettings();
        zone.isModalActive = false;
        TickUntil(() => screens.Returned);

        Assert.Equal((Facilities3D.MovePosition.NONE, false, true), (zone.moveToPosition, zone.isStadiumActive, screens.IsListShown));
        // The pivot keeps the turn it had reached when the camera arrived, within a few degrees of the area's own.
        Assert.Equal(turn, zone.rotation, 5f);
    }

    [Fact]
    public void A_flight_waits_while_something_covers_the_grounds()
    {
        Click(Middle(Type.YOUTH_ACADEMY));
        zone.Tick();
        // Taken with the flight already under way, so an unchanged position after 30 more ticks
        // means that it was held and not that it had yet to start.
        var waiting = zone.cameraLocalPosition;

        zone.isModalActive = true;
        Ticks(30);
        Assert.Equal(waiting, zone.cameraLocalPosition);

        zone.isModalActive = false;
        // The flight carries on from where it was held; no second click is needed.
        TickUntil(() => screens.Opened.Count > 0);
        Assert.Equal((YOUTH_SCREEN, 1), screens.Opened.Single());
    }

    [Fact]
    public void A_press_that_moves_more_than_five_pixels_turns_the_grounds_and_chooses_nothing()
    {
        var at = Middle(Type.TRAINING);
        zone.PointerPressed(at, View);
        zone.Tick();
        // Twenty steps of 10 pixels: the first one already passes the limit of five, so the press
        // counts as a drag from then on.
        foreach (var step in Enumerable.Range(1, 20))
        {
            zone.PointerMoved(at + new Vector2(step * 10, 0), View);
            zone.Tick();
        }

        zone.PointerReleased(at + new Vector2(200, 0), View);
        zone.Tick();

        // Letting go over the grounds after a drag chooses no area but leaves needSmoothing set,
        // which lets the turn coast.
        Assert.Equal((Facilities3D.MovePosition.NONE, true), (zone.moveToPosition, zone.needSmoothing));
        Assert.NotEqual(-90, zone.rotation);
        var turned = zone.rotation;
        // Twenty ticks are enough for the coasting to end, and the angle must have gone on
        // changing meanwhile.
        Ticks(20);
        Assert.False(zone.needSmoothing);
        Assert.NotEqual(turned, zone.rotation);

        // The turn has moved the area on the screen, so its middle is projected again. Press and
        // release share one point here, which makes it a click.
        Click(Middle(Type.TRAINING) + new Vector2(3, 0));
        Assert.Equal(Facilities3D.MovePosition.TRAINING, zone.moveToPosition);
    }

    [Fact]
    public void A_drag_turns_the_grounds_as_far_and_coasts_as_long_when_the_window_draws_fewer_frames_than_the_grounds_tick()
    {
        var at = Middle(Type.TRAINING);
        // Both runs use the same grounds one after the other, hence the camera reset at the start
        // of each. Either way the pointer covers 200 pixels in 20 frames, but at 20 frames a
        // second those frames last three times as long.
        var turns = new[] { 60, 20 }.Select(framesPerSecond =>
        {
            zone.ResetCamera();
            var frame = 1.0 / framesPerSecond;
            zone.PointerPressed(at, View);
            zone.Update(frame);
            foreach (var step in Enumerable.Range(1, 20))
            {
                zone.PointerMoved(at + new Vector2(step * 10, 0), View);
                zone.Update(frame);
            }

            var dragged = zone.rotation;
            zone.PointerReleased(at + new Vector2(200, 0), View);
            zone.Update(frame);
            var coasting = zone.needSmoothing;
            // The coast is run out to its end in ticks, so the angles compared are final ones and
            // do not depend on how far it had got in the frame of the release.
            while (zone.needSmoothing)
                zone.Tick();
            return (dragged, coasting, zone.rotation);
        }).ToList();

        Assert.True(MathF.Abs(turns[0].dragged) > 20, $"A drag of 200 pixels turned the grounds by {turns[0].dragged} degrees.");
        // The turn has to come from the pixels moved and not from the time between frames, so both
        // rates agree to three decimals.
        Assert.Equal(turns[0].dragged, turns[1].dragged, 3);
        Assert.True(turns[0].coasting && turns[1].coasting);
        Assert.Equal(turns[0].rotation, turns[1].rotation, 3);
    }

    [Fact]
    public void Zooming_in_closes_on_the_point_under_the_pointer_and_stops_at_the_cap()
    {
        var target = zone.Root.Position + new Vector3(22.5f, 0, 14);
        var before = Vector3.Distance(zone.Stage.Camera.Position, target);
        for (var notch = 0; notch < 10; notch++)
        {
            // The target is projected anew for each notch, because the zoom moves the camera and
            // with it the place of the target on the screen.
            zone.Wheel(1, Project(target), View);
            Ticks(4);
        }

        Ticks(2);

        // Ten notches are more than the zoom can take, so it ends at its cap of 1; ten notches
        // back end at 0 in the same way.
        Assert.Equal(1, zone.curZoom, 3);
        var camera = zone.Stage.Camera.Position;
        Assert.InRange(Vector3.Distance(camera, target), 0.3f * before, 0.8f * before);
        Assert.InRange(camera.Y - zone.Root.Position.Y, 1, 50);
        // Once the zoom has settled, the point it was closing on must be let go.
        Assert.False(zone.hasHitPos);

        for (var notch = 0; notch < 10; notch++)
        {
            zone.Wheel(-1, Project(target), View);
            Ticks(4);
        }

        Assert.Equal(0, zone.curZoom, 3);
    }

    [Fact]
    public void Buildings_follow_the_unlocks_of_their_branch_and_the_small_car_park_stands_on_its_columns()
    {
        var shop = Slot("ClubZone_one");
        var carPark = Slot("ClubZone_six");
        zone.checkForUpdatedModels();
        // With nothing unlocked the slot has level 0 and no facility, yet it still holds one
        // model.
        Assert.Equal((0, 0), (shop.Level, shop.CurrentID));
        Assert.Single(shop.Root.Children);

        Career.FacilityUnlocks.AddRange([CONST_FACILITY_STADIUM_CLUB_SHOP, CONST_FACILITY_STADIUM_SUPER_CLUB_SHOP, CONST_FACILITY_STADIUM_LARGE_CAR_PARK]);
        zone.Refresh();

        // Two unlocks of the shop's branch give level 2, and the slot takes the identity of the
        // higher one.
        Assert.Equal((2, CONST_FACILITY_STADIUM_SUPER_CLUB_SHOP), (shop.Level, shop.CurrentID));
        Assert.Equal((1, CONST_FACILITY_STADIUM_SMALL_CAR_PARK), (carPark.Level, carPark.CurrentID));
        // The model is lifted by 0.22 so that it stands on its columns. Single also proves that
        // the former model was removed and not covered.
        Assert.Equal(0.22f, Assert.Single(carPark.Root.Children).Position.Y);

        // Shown again with nothing unlocked since, a building keeps the model that the card already holds.
        var shown = Assert.Single(shop.Root.Children);
        zone.checkForUpdatedModels();
        Assert.Same(shown, Assert.Single(shop.Root.Children));
    }

    /// <summary>
    /// The levels of the eight pieces are added up and divided by 8, dropping the rest: 15 gives
    /// size 1, 16 gives 2 and 56 gives 7. An extra appears when the size reaches the level in its
    /// name.
    /// </summary>
    [Theory]
    [InlineData(15, new[] { "Programmes A (Lvl01)" })]
    [InlineData(16, new[] { "Programmes A (Lvl01)", "Burguers (Lvl02)" })]
    [InlineData(56, new[] { "Programmes A (Lvl01)", "Burguers (Lvl02)", "Parking_Stadium_A (Lvl03)", "Programmes B+C (Lvl04)",
        "Parking_Stadium_B (Lvl05)", "Pizza (Lvl06)", "Programmes D+E (Lvl07)" })]
    public void The_stadium_brings_its_extras_as_it_grows_in_place_of_trees(int levels, string[] shown)
    {
        // Spreads the total evenly and gives the remainder to the first pieces: for 15, seven
        // pieces get 2 and the last gets 1.
        foreach (var (piece, index) in Career.g_StadiumPieces.Select((piece, index) => (piece, index)))
            piece.pieceLevel = levels / 8 + (index < levels % 8 ? 1 : 0);

        // Extras once shown stay for as long as the grounds do, so these are new grounds.
        var zone = new Facilities3D(screens);
        zone.Tick();

        Assert.Equal(shown, ClubZoneMap.Extras.Where(extra => extra.Kind != ClubZoneMap.Extra.Trees && zone.IsExtraShown(extra.Name)).Select(extra => extra.Name));
        Assert.Equal(levels >= 56, !zone.IsExtraShown("Trees_Stadium (Lvl06-Off)"));
    }

    [Fact]
    public void A_piece_bought_up_brings_the_extras_of_the_stadiums_new_size_to_grounds_already_shown()
    {
        // Seven pieces at 2 and one at 1 make 15, a single level short of size 2. Raising the
        // south stand to 2 makes 16 and crosses the line.
        foreach (var (piece, index) in Career.g_StadiumPieces.Select((piece, index) => (piece, index)))
            piece.pieceLevel = index == StadiumPiece.STADIUM_SOUTH ? 1 : 2;
        var zone = new Facilities3D(screens);
        zone.Tick();
        Assert.False(zone.IsExtraShown("Burguers (Lvl02)"));

        Stadium.UpgradePiece(StadiumPiece.STADIUM_SOUTH, 2);
        zone.Refresh();

        Assert.True(zone.IsExtraShown("Burguers (Lvl02)"));
    }

    [Fact]
    public async Task Grounds_built_on_another_thread_stand_as_those_set_up_on_the_windows_thread()
    {
        Career.FacilityUnlocks.AddRange([CONST_FACILITY_STADIUM_CLUB_SHOP, CONST_FACILITY_STADIUM_LARGE_CAR_PARK]);
        foreach (var piece in Career.g_StadiumPieces)
            piece.pieceLevel = Math.Max(piece.pieceLevel, 3);
        Stadium.UpgradePiece(StadiumPiece.STADIUM_NORTH_EAST, 4);

        // Building is called on this thread, and just the function it returns runs on the pool
        // thread.
        var built = await Task.Run(Facilities3D.Building(screens), TestContext.Current.CancellationToken);
        var setUp = new Facilities3D(screens);
        // Grounds set up on this thread get a few ticks to finish, while the built ones are
        // compared without a tick, as they must come complete.
        Ticks(setUp, 4);

        Assert.Equal(Picture(setUp.Stadium.Root), Picture(built.Stadium.Root));
        Assert.Equal(Buildings(setUp), Buildings(built));
        Assert.Equal(
            ClubZoneMap.Extras.Select(extra => setUp.IsExtraShown(extra.Name)),
            ClubZoneMap.Extras.Select(extra => built.IsExtraShown(extra.Name)));
        Assert.Equal(setUp.Headings, built.Headings);
        Assert.Equal(setUp.cameraLocalPosition, built.cameraLocalPosition);

        // Built from a copy, the grounds still follow the stadium as it changes afterwards.
        Stadium.UpgradePiece(StadiumPiece.STADIUM_SOUTH, 5);
        setUp.Refresh();
        built.Refresh();
        Ticks(setUp, 1);
        Ticks(built, 1);
        Assert.Equal(Picture(setUp.Stadium.Root), Picture(built.Stadium.Root));

        static List<string> Buildings(Facilities3D zone) => [.. zone.Slots.Select(slot => $"{slot.Slot.ModelPath} {slot.Slot.Level} {slot.Slot.CurrentID}")];
    }

    /// <summary>What a frame would draw below a node: each shown mesh, by its size and where it stands.</summary>
    static List<string> Picture(Node root)
    {
        List<string> meshes = [];
        Walk(root, Matrix4x4.Identity);
        return meshes;

        void Walk(Node node, Matrix4x4 parent)
        {
            // Returning here also skips the children, so a hidden node hides its whole branch even
            // where a child is marked visible.
            if (!node.IsVisible)
                return;

            // The local matrix comes first because System.Numerics transforms row vectors: a point
            // passes through the node's own placement and then its parent's.
            var placement = node.Local * parent;
            // The mesh is placed by its origin, rounded to two decimals, so tiny float differences
            // between the two ways of building do not count.
            if (node.Mesh is { } mesh)
                meshes.Add($"{mesh.Vertices.Length} {Vector3.Transform(Vector3.Zero, placement):F2} {node.Tint}");
            foreach (var child in node.Children)
                Walk(child, placement);
        }
    }

    [Fact]
    public void At_the_stadium_each_pieces_box_sits_over_its_own_stand()
    {
        Click(Middle(Type.STADIUM));
        TickUntil(() => screens.Opened.Count > 0);

        // PlaceOfPiece gives shares of the view from 0 to 1 and can give null; a piece without a
        // place fails the test here.
        var places = Enumerable.Range(0, StadiumPiece.Count).Select(location => zone.PlaceOfPiece(location)!.Value).ToList();

        Assert.All(places, place => Assert.True(place.X is > 0 and < 1 && place.Y is > 0 and < 1));
        // Opposite stands must lie more than 0.3 of the view apart, which would fail if boxes were
        // heaped together or given to the wrong stands.
        Assert.True(Vector2.Distance(places[StadiumPiece.STADIUM_NORTH], places[StadiumPiece.STADIUM_SOUTH]) > 0.3f);
        Assert.True(Vector2.Distance(places[StadiumPiece.STADIUM_EAST], places[StadiumPiece.STADIUM_WEST]) > 0.3f);
        Assert.False(zone.IsLabelShown(ClubZoneMap.Labels[0].Path));
    }

    [Fact]
    public void Cars_keep_to_the_roads_and_every_route_comes_round_again()
    {
        var seen = new HashSet<int>();
        // Four minutes of ticks, long enough for cars of all the kinds to have appeared.
        for (var tick = 0; tick < 4 * 60 * Facilities3D.TicksPerSecond; tick++)
        {
            zone.Tick();
            foreach (var car in zone.Traffic.Cars)
            {
                seen.Add(car.Kind);
                Assert.True(IsOnARoad(car.Model.Position), $"A car of kind {car.Kind} has left the road at {car.Model.Position}.");
            }
        }

        Assert.Equal(TrafficRoutes.Kinds, seen.Count);
        Assert.All(Enumerable.Range(0, 4), route => Assert.InRange(zone.Traffic.Spawner.CountCars(route), 0, 4));
        // A car in the list whose model is missing from the parent would drive without being
        // drawn.
        Assert.All(zone.Traffic.Cars, car => Assert.Contains(car.Model, zone.Traffic.Parent.Children));
    }

    /// <summary>
    /// A place counts when it is nearer to some road segment than that road's width, or when it
    /// lies more than 70 out along x or z, where the roads are not checked.
    /// </summary>
    static bool IsOnARoad(Vector3 place) => ClubZoneMap.Roads.Any(road => road.Path.Zip(road.Path.Skip(1)).Any(segment =>
    {
        var along = segment.Second - segment.First;
        // The share of the segment at which the nearest point lies, held to 0 to 1 so that it
        // stays between the ends. From (0, 0, 0) to (10, 0, 0), a car at (4, 0, 1) gives 40 / 100
        // = 0.4, so the nearest point is (4, 0, 0) and the distance 1.
        var share = Math.Clamp(Vector3.Dot(place - segment.First, along) / along.LengthSquared(), 0, 1);
        return Vector3.Distance(segment.First + along * share, place with { Y = 0 }) < road.Width;
    })) || MathF.Abs(place.X) > 70 || MathF.Abs(place.Z) > 70;

    void Click(Vector2 at)
    {
        zone.PointerPressed(at, View);
        // A tick between press and release lets the grounds see the press before it ends.
        zone.Tick();
        zone.PointerReleased(at, View);
        zone.Tick();
    }

    /// <summary>
    /// The point is raised by one unit above the area's centre.
    /// </summary>
    Vector2 Middle(Type area) => Project(zone.Root.Position + ClubZoneMap.Sections.Single(section => section.type == area).Centre + Vector3.UnitY);

    Vector2 Project(Vector3 point)
    {
        // An update of zero seconds brings the camera up to date without letting time pass. The
        // aspect must match View, or the point would land beside its true pixel.
        zone.Update(0);
        zone.Stage.Camera.Aspect = View.X / View.Y;
        // The camera answers in shares of the view, which View turns into pixels. A point it
        // cannot project gives null and fails the test here.
        return zone.Stage.Camera.Project(point)!.Value * View;
    }

    void Ticks(int count) => Ticks(zone, count);

    static void Ticks(Facilities3D zone, int count)
    {
        for (var tick = 0; tick < count; tick++)
            zone.Tick();
    }

    void TickUntil(Func<bool> isDone)
    {
        for (var tick = 0; !isDone(); tick++)
        {
            // The cap turns a flight that never ends into a failed test instead of a hang.
            Assert.True(tick < 2000, "The camera never got there.");
            zone.Tick();
        }
    }

    FacilityBuilding Slot(string name) => zone.Slots.Single(slot => slot.Slot.Name == name).Slot;

    /// <summary>
    /// Records what the grounds ask of the surrounding screens and opens nothing itself. The list
    /// starts as shown, so that hiding it can be noticed.
    /// </summary>
    sealed class Screens : IClubZoneScreens
    {
        public List<(int Screen, int ForceScreen)> Opened { get; } = [];

        public bool Returned { get; private set; }

        public bool IsListShown { get; set; } = true;

        public void OpenZoneScreen(int screenID, int forceScreen) => Opened.Add((screenID, forceScreen));

        public void ReturnToOverview() => Returned = true;
    }
}
