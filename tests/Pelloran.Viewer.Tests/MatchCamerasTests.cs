/*
 * Runs the match cameras, the 3D pitch, the framing points and the stadium without a window, in
 * fixed time steps, and checks where they end up in the picture, on the ground or in the match
 * totals. Tests that need a match build a session from a seeded fixture, so a run can be repeated.
 * A step goes through the session first, then the ball tracker, then the name markers where there
 * are some, and last the pitch, which draws what the others hold. The sightline tests work on
 * geometry alone: they collect the drawn triangles and test camera rays against them.
 */
using System.Numerics;
using Pelloran.Media;

namespace Pelloran.Viewer.Tests;

public class MatchCamerasTests
{
    static readonly Vector4 SafeZone = new(0.3f, 0.3f, 0.35f, 0.3f);

    [Fact]
    public void The_television_camera_pans_until_the_play_is_back_in_its_safe_zone_and_then_rests()
    {
        var (camera, tv) = (new Camera { Aspect = 16 / 9f }, new TvCamera());
        // Aims the camera at the centre spot first, so that the corner asks for a real pan; 180
        // frames of 1/60 s then give it three seconds.
        tv.Follow(camera, Vector3.Zero, SafeZone, 1 / 60f);
        var corner = new Vector3(-45, 0, -30);
        for (var frame = 0; frame < 180; frame++)
            tv.Follow(camera, corner, SafeZone, 1 / 60f);

        var place = camera.Project(corner)!.Value;
        Assert.InRange(place.X, 0.25f, 0.75f);
        Assert.InRange(place.Y, 0.25f, 0.75f);

        // Two more seconds let the pan die out. Without them the direction stored next could still
        // be changing, and the half-metre step would be blamed for it.
        for (var frame = 0; frame < 120; frame++)
            tv.Follow(camera, corner, SafeZone, 1 / 60f);
        var resting = Vector3.Normalize(camera.Target - camera.Position);
        tv.Follow(camera, corner + new Vector3(0.5f, 0, 0), SafeZone, 1 / 60f);
        // A dot product of 0.999999 between unit vectors is an angle of about 0.08 degrees, which
        // leaves room for rounding but not for a visible turn.
        Assert.True(Vector3.Dot(resting, Vector3.Normalize(camera.Target - camera.Position)) > 0.999999f, "A small move inside the safe zone turns the camera.");
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData(10f, 10f)]
    public void A_goal_run_without_a_start_or_a_direction_leaves_the_television_camera_on(float? startX, float? endX)
    {
        Vector3? start = startX is { } x ? new(x, 0, 5) : null;
        // A null endX still gives an end, at (30, 0, 5), so the first row lacks only the start. In
        // the second row both points are (10, 0, 5): the run has no length and therefore no
        // direction.
        Vector3? end = endX is { } e ? new(e, 0, 5) : new Vector3(30, 0, 5);
        Assert.Null(GoalCutscene.Placement(start, end));
    }

    /// <summary>
    /// The edges lie at x = ±57.8 and z = ±45. The point (12.8, 0) is 45 m from both an end line
    /// and the touchlines, and the tie goes to the end line; (-20, 30) is 15 m from a touchline and
    /// 37.8 m from an end; (70, -50) is outside both ways and comes back to the corner; the last
    /// row is on the edge and stays put.
    /// </summary>
    [Theory]
    [InlineData(12.8f, 0, 57.8f, 0)]
    [InlineData(-20, 30, -20, 45)]
    [InlineData(70, -50, 57.8f, -45)]
    [InlineData(57.8f, 10, 57.8f, 10)]
    public void The_cut_scene_camera_keeps_to_the_nearest_edge_of_the_ground_and_takes_an_end_when_a_touchline_is_as_near(float x, float z, float edgeX, float edgeZ)
    {
        var edge = GoalCutscene.OnGroundEdge(new(x, 0, z));
        Assert.Equal(new Vector3(edgeX, 0, edgeZ), edge);
    }

    [Fact]
    public void The_scorer_looks_up_into_the_crowd_just_beyond_the_cut_scene_camera_and_a_run_without_a_start_gives_no_such_point()
    {
        var session = new MatchSession(Exhibition.Fixture(3));
        var cameras = new MatchCameras(session.Match, new BallTracker(session), _ => null, new());
        var match = session.Match;
        match.currentEvent = MatchEvent.GOAL_CUTSCENE;
        // The engine's points hold height last, while the scene has it in the middle and the
        // sideways axis negated. The run therefore goes from (40, 0, 30) to (50, 0, 30), along
        // positive X; ten metres further is 60, past the end line at 57.8.
        match.nextEngineStateInfo = new(InfoType.Celebrate) { runStartPoint = new(40, -30, 0), celebPoint = new(50, -30, 0) };
        cameras.Update(new Camera(), () => null, Vector3.Zero, 1 / 30f);

        // The run ends at (50, 0, 30) in the scene, so the camera stands on the end line at (57.8, 0, 30).
        var point = cameras.CrowdLookTarget!.Value;
        // The point may lie up to five metres behind the camera in X and up to five to its side in
        // Z, but its height is fixed at 3.
        Assert.InRange(point.X, 57.8f, 62.8f);
        Assert.Equal(3, point.Y);
        Assert.InRange(point.Z, 30, 35);

        // A frame of free play separates the two cut scenes, so the second arrives as a change of
        // event and not as more of the first.
        match.currentEvent = MatchEvent.FREE_PLAY;
        cameras.Update(new Camera(), () => null, Vector3.Zero, 1 / 30f);
        match.currentEvent = MatchEvent.GOAL_CUTSCENE;
        match.nextEngineStateInfo = new(InfoType.Celebrate) { celebPoint = new(50, -30, 0) };
        cameras.Update(new Camera(), () => null, Vector3.Zero, 1 / 30f);
        // With no start for the run, the point left by the first cut scene has to be gone as well,
        // and the view falls back to the television camera.
        Assert.Null(cameras.CrowdLookTarget);
        Assert.Equal(CameraTypes.TV_CAM, cameras.currentCamType);
    }

    /// <summary>
    /// Ten metres are added along the run and the result is moved to the edge. A run to (45, 0)
    /// gives 55, which goes out to 57.8; one to (0, 38) gives 48, which comes back to 45; one to
    /// (56, 40) gives 66, which comes back to 57.8 with Z kept at 40.
    /// </summary>
    [Theory]
    [InlineData(40, 0, 45, 0, 57.8f, 0)]
    [InlineData(0, 30, 0, 38, 0, 45)]
    [InlineData(50, 40, 56, 40, 57.8f, 40)]
    public void The_cut_scene_camera_stands_ten_metres_beyond_the_celebration_on_the_edge_of_the_ground(float sx, float sz, float cx, float cz, float qx, float qz)
    {
        var place = GoalCutscene.Placement(new(sx, 0, sz), new(cx, 0, cz))!.Value;
        Assert.Equal(qx, place.X, 3);
        Assert.Equal(qz, place.Z, 3);
    }
}

public class SolidPitchTests
{
    [Fact]
    public void A_match_watched_in_3D_ends_as_it_does_in_2D()
    {
        // Both matches use seed 11, so a difference can come only from the pitch that watches. A
        // 3D pitch that changed the match, or used up its random numbers, would show here.
        var (flat, solid) = (Play(seed: 11, watchIn3D: false), Play(seed: 11, watchIn3D: true));
        Assert.Equal(flat, solid);
    }

    [Fact]
    public void The_3D_pitch_has_its_boards_round_it_and_its_fog_from_the_start_and_its_crowd_stands_still_while_the_match_is_paused()
    {
        var session = new MatchSession(Exhibition.Fixture(5));
        var tracker = new BallTracker(session);
        var stadium = new Pelloran.Grounds.StadiumGenerator();
        stadium.Generate([.. Enumerable.Range(0, StadiumPiece.Count).Select(location => new StadiumPiece(location, 3))], new Club(), new Club(), showCrowd: true, pitchPattern: 0);
        var pitch = new SolidPitch(session, tracker, new(), stadium, MatchTimeOfDay.LightFor(Weather.HeavySnow, night: false));
        Assert.Contains(pitch.Boards.Root, pitch.Stage.Root.Children);
        // Read before the first pitch update, so the fog has to be set by the constructor from the
        // light it is given.
        Assert.Equal(0.012f, pitch.Stage.Lighting.FogDensity);

        // The session starts with its time scale at 0; stepping it until time runs gives the crowd
        // a speed other than 0 to be compared with.
        while (session.TimeScale == 0)
        {
            session.Advance(0.5f);
            pitch.Update(0.5f, isShown: true);
        }

        pitch.Update(0.1f, isShown: true);
        Assert.Equal(session.TimeScale, stadium.Crowd.crowdSpeed);
        session.Pause();
        // The pause is followed by a whole step, because the crowd takes its speed from the
        // session when the pitch is updated.
        session.Advance(0.1f);
        pitch.Update(0.1f, isShown: true);
        Assert.Equal(0, stadium.Crowd.crowdSpeed);
    }

    [Fact]
    public void A_substitute_who_comes_on_is_seen_on_the_3D_pitch()
    {
        var fixture = Exhibition.Fixture(5);
        // With the home side no longer run by the computer, the user's tactics below are those of
        // the side that the substitute belongs to.
        fixture.home.isAI = false;
        var session = new MatchSession(fixture);
        var tracker = new BallTracker(session);
        var stadium = new Pelloran.Grounds.StadiumGenerator();
        stadium.Generate([.. Enumerable.Range(0, StadiumPiece.Count).Select(location => new StadiumPiece(location, 1))], new Club(), null, showCrowd: false, pitchPattern: 0);
        var pitch = new SolidPitch(session, tracker, new(), stadium, MatchTimeOfDay.LightFor(Weather.Sunny, night: false));
        // The test counts on this being the player at lineUp[17], whom the swap below moves into
        // place 8.
        var substitute = session.Match.teams.home.playerCache[18];

        PlayUntil(() => session.ClockMinutes >= 2 && session.Match.engineState == PLAYER_IN_CONTROL);
        Assert.True(session.OpenTactics());
        var tactics = session.GetUserTactics();
        (tactics.lineUp[8], tactics.lineUp[17]) = (tactics.lineUp[17], tactics.lineUp[8]);
        session.ConfirmTacticChanges(tactics);
        // Confirming the change does not put the substitute on at once. The match has to run until
        // he is on the pitch and play has resumed.
        PlayUntil(() => substitute.onPitch && session.Match.engineState == PLAYER_IN_CONTROL);

        Assert.True(pitch.Shows(substitute));

        void PlayUntil(Func<bool> reached)
        {
            // The end of the match also ends the loop, so a condition that is never met leads to a
            // failed assertion and not to an endless run.
            while (!reached() && !session.IsFinished)
            {
                // Passing null confirms the tactics without a change, so that the loop can go on
                // by itself.
                session.ConfirmTacticChanges(null);
                session.Advance(0.25f);
                tracker.Update(0.25f);
                pitch.Update(0.25f, isShown: true);
            }
        }
    }

    [Fact]
    public void The_names_that_the_match_shows_stand_over_the_players_heads_in_the_picture_on_both_sides()
    {
        var session = new MatchSession(Exhibition.Fixture(7));
        var tracker = new BallTracker(session);
        var markers = new PlayerMarkers(session.Match, new());
        var stadium = new Pelloran.Grounds.StadiumGenerator();
        stadium.Generate([.. Enumerable.Range(0, StadiumPiece.Count).Select(location => new StadiumPiece(location, 1))], new Club(), null, showCrowd: false, pitchPattern: 0);
        var pitch = new SolidPitch(session, tracker, new(), stadium, MatchTimeOfDay.LightFor(Weather.Sunny, night: false)) { Markers = markers };
        var namedFrames = 0;
        // Frames in which somebody is named are counted, up to 20, within at most 3000 steps of
        // 0.1 s, which is 300 s.
        for (var frame = 0; frame < 3000 && namedFrames < 20; frame++)
        {
            session.ConfirmTacticChanges(null);
            session.Advance(0.1f);
            tracker.Update(0.1f);
            // The names have to be renewed before the pitch is updated, or the pitch would show
            // those of the step before.
            markers.UpdateNames();
            pitch.Update(0.1f, isShown: true);

            var named = markers.All.Where(marker => marker.nameVisible && marker.associatedPlayer.onPitch).ToList();
            // Sorting makes the order irrelevant, while a missing, extra or doubled name still
            // fails. Frames without a name are compared too, and there the pitch must show none.
            Assert.Equal(named.Select(marker => marker.Name).Order(), pitch.ShownNames.Select(shown => shown.Name).Order());
            foreach (var marker in named)
            {
                var feet = pitch.Stage.Camera.Project(Footballer.ToScene(marker.associatedPlayer.getPosition(session.LiveTime)))!.Value;
                // Picture coordinates grow downwards, so a name above the head has a smaller Y
                // than the feet: by more than 0.01 of the height, and within 0.05 of the width to
                // either side.
                Assert.Contains(pitch.ShownNames, shown => shown.Name == marker.Name && shown.Place.Y < feet.Y - 0.01f && MathF.Abs(shown.Place.X - feet.X) < 0.05f);
            }

            namedFrames += named.Count > 0 ? 1 : 0;
        }

        // Without this count the test would pass when no name ever came up, since the loop over
        // the named markers would have nothing to check.
        Assert.True(namedFrames == 20, "No player was named in the first five minutes.");
    }

    /// <summary>
    /// Plays a whole match in steps of 0.1 s in front of one of the two pitches and returns totals
    /// that can be compared as one value. The tracker is updated in both cases, so the pitch is the
    /// only difference between them.
    /// </summary>
    static (int Home, int Away, int Shots, float Time) Play(int seed, bool watchIn3D)
    {
        var session = new MatchSession(Exhibition.Fixture(seed));
        var tracker = new BallTracker(session);
        var stadium = new Pelloran.Grounds.StadiumGenerator();
        stadium.Generate([.. Enumerable.Range(0, StadiumPiece.Count).Select(location => new StadiumPiece(location, 1))], new Club(), null, showCrowd: false, pitchPattern: 0);
        IPitch pitch = watchIn3D
            ? new SolidPitch(session, tracker, new(), stadium, MatchTimeOfDay.LightFor(Weather.HeavySnow, night: false))
            : new FlatPitch(session, new PlayerMarkers(session.Match, new()), new());
        while (!session.IsFinished)
        {
            session.ConfirmTacticChanges(null);
            session.Advance(0.1f);
            tracker.Update(0.1f);
            pitch.Update(0.1f, isShown: true);
        }

        var teams = session.Stats.teams;
        // The third value packs passes in with the shots: 20 shots and 700 passes give 70020. A
        // single pass more or less therefore also makes two results differ.
        return (teams.home.score, teams.away.score, teams.home.shot + teams.away.shot + 100 * (teams.home.pass + teams.away.pass), session.Match.time);
    }
}

public class CameraListTests
{
    /// <summary>
    /// 4:3 is narrower than 16:9 and needs a larger vertical angle to cover the same width. 16:9
    /// itself is the limit, where both rules agree, and 19.5:9 is wider and keeps the rig's own
    /// angle.
    /// </summary>
    [Theory]
    [InlineData(4 / 3f, true)]
    [InlineData(16 / 9f, true)]
    [InlineData(19.5f / 9, false)]
    public void The_overview_covers_the_width_it_covers_at_16_9_on_any_narrower_screen(float aspect, bool widened)
    {
        var fov = MatchCameraRigs.OverviewFieldOfView(aspect);
        var across = MatchCameraRigs.GetHorizontalFOV(fov, aspect);
        if (widened)
            Assert.Equal(MatchCameraRigs.GetHorizontalFOV(MatchCameraRigs.Overview.FieldOfView, 16 / 9f), across, 3);
        else
            Assert.Equal(MatchCameraRigs.Overview.FieldOfView, fov);
    }

    [Fact]
    public void At_a_penalty_the_television_camera_takes_the_penalty_camera_direction_and_turns_no_faster_than_it_allows()
    {
        var (camera, tv) = (new Camera { Aspect = 16 / 9f }, new TvCamera());
        tv.Follow(camera, Vector3.Zero, default, 1 / 30f);
        // 900 frames of 1/30 s give the camera thirty seconds, enough to finish the turn at its
        // limited speed.
        for (var frame = 0; frame < 30 * 30; frame++)
            tv.Follow(camera, Vector3.Zero, default, 1 / 30f, MatchCameraRigs.PenaltyLeft);

        Assert.Equal(5, tv.CameraMaxSpeed, 2);
        // The direction is taken from the television camera's own stand and not from the penalty
        // camera's position: only the point looked at and the field of view are borrowed.
        var wanted = Vector3.Normalize(MatchCameraRigs.PenaltyLeft.LookAt - TvCamera.Rig);
        Assert.True(Vector3.Dot(wanted, Vector3.Normalize(camera.Target - camera.Position)) > 0.9999f);
        Assert.Equal(MatchCameraRigs.PenaltyLeft.FieldOfView, camera.FieldOfView, 1);
    }

    [Theory]
    [InlineData(MatchEvent.FAST_FORWARD, CameraTypes.OVERVIEW)]
    [InlineData(MatchEvent.NORMAL_2D, CameraTypes.MODE_2D)]
    [InlineData(MatchEvent.FREE_PLAY, CameraTypes.TV_CAM)]
    public void Each_match_event_shows_its_camera_unless_the_match_editor_has_the_view(MatchEvent shown, CameraTypes expected)
    {
        var session = new MatchSession(Exhibition.Fixture(3));
        var cameras = new MatchCameras(session.Match, new BallTracker(session), _ => null, new());
        var camera = new Camera();
        session.Match.currentEvent = shown;
        cameras.Update(camera, () => null, Vector3.Zero, 1 / 30f);
        Assert.Equal(expected, cameras.currentCamType);
        // A camera type for which StillRig gives null has no fixed place to compare, so the
        // position is checked only for the others.
        if (MatchCameraRigs.StillRig(expected) is { } rig)
            Assert.Equal(rig.Position, camera.Position);

        cameras.inEditorMode = true;
        // None of the rows uses this event, so in each row the editor flag has to hold the camera
        // against a new event.
        session.Match.currentEvent = MatchEvent.FAST_FORWARD_2D;
        cameras.Update(camera, () => null, Vector3.Zero, 1 / 30f);
        Assert.Equal(expected, cameras.currentCamType);
    }
}

public class CameraFramingTests
{
    /// <summary>
    /// The rows agree with weights of one over the cube of the distance, scaled to add up to 1:
    /// distances 1 and 2 give 1 and 1/8, hence 8/9 and 1/9. At 1 and 12 the far point is beyond ten
    /// times the nearest and gets exactly nothing, and a point at distance 0 takes the whole
    /// weight.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 1f, 0f)]
    [InlineData(5f, 5f, 0.5f, 0.5f)]
    [InlineData(1f, 12f, 1f, 0f)]
    [InlineData(1f, 2f, 8 / 9f, 1 / 9f)]
    public void The_nearest_framing_point_weighs_most_and_one_ten_times_as_far_drops_out(float nearDistance, float farDistance, float nearWeight, float farWeight)
    {
        // Two points on one half, far from their mirrored twins on the other.
        var tree = new MatchCameraSettingTree(
        [
            new() { pitchPosition = new(100, nearDistance), cameraFOV = 20 },
            new() { pitchPosition = new(100, -farDistance), cameraFOV = 40 },
        ])
        { targetPos = new(100, 0) };
        tree.UpdateWeights();

        // The given points come first in the list and their twins after them. The twins are about
        // 200 m away here, more than ten times the nearest distance in each row, so they take no
        // share.
        var (near, far) = (tree.matchCameraSettingNodes[0], tree.matchCameraSettingNodes[1]);
        Assert.Equal(nearWeight, near.weight, 4);
        Assert.Equal(farWeight, far.weight, 4);
        // The field of view is the weighted mean: for distances 1 and 2 it is 20 × 8/9 + 40 × 1/9,
        // about 22.2.
        Assert.Equal(20 * nearWeight + 40 * farWeight, tree.cameraData.cameraFOV, 3);
    }

    [Fact]
    public void A_framing_point_twin_on_the_other_half_frames_play_going_the_other_way()
    {
        var node = new MatchCameraSetting
        {
            pitchPosition = new(20, 5),
            leftToRightViewportLimits = new(0.1f, 0.2f, 0.3f, 0.4f),
            rightToLeftViewportLimits = new(0.5f, 0.6f, 0.7f, 0.8f),
            leftRightFOVOffset = 1,
            rightLeftFOVOffset = 2,
            leftRightZoomOffset = 3,
            rightLeftZoomOffset = 4,
            leftRightTargetOffset = new(1, 2, 3),
            rightLeftTargetOffset = new(-4, 5, 6),
        };
        var twin = new MatchCameraSettingTree([node]).matchCameraSettingNodes[1];

        Assert.Equal(new(-20, 5), twin.pitchPosition);
        // The limits for the two directions change places, and within each the first two numbers
        // are swapped as well, because left and right are mirrored; the last two stay as they are.
        Assert.Equal(new(0.6f, 0.5f, 0.7f, 0.8f), twin.leftToRightViewportLimits);
        Assert.Equal(new(0.2f, 0.1f, 0.3f, 0.4f), twin.rightToLeftViewportLimits);
        Assert.Equal((2f, 1f, 4f, 3f), (twin.leftRightFOVOffset, twin.rightLeftFOVOffset, twin.leftRightZoomOffset, twin.rightLeftZoomOffset));
        // Unlike the limits and the other offsets, the target offsets stay with their own
        // direction and only their X changes sign.
        Assert.Equal((new System.Numerics.Vector3(-1, 2, 3), new System.Numerics.Vector3(4, 5, 6)), (twin.leftRightTargetOffset, twin.rightLeftTargetOffset));
    }
}

public class StadiumSightlineTests
{
    /// <summary>The cameras that a match shows, by where they stand: the television camera also takes the penalty cameras' views.</summary>
    static readonly (string Name, Vector3 Eye)[] ShownCameras =
    [
        ("television", TvCamera.Rig),
        ("overview", MatchCameraRigs.Overview.Position),
        ("2D", MatchCameraRigs.Mode2D.Position),
        ("intro", MatchCameraRigs.IntroOverview.Position),
        ("corner", MatchCameraRigs.CornerBehind.Position),
    ];

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void Every_camera_that_a_match_shows_sees_both_touch_lines_over_stands_of_any_height(int level)
    {
        var stadium = new Pelloran.Grounds.StadiumGenerator();
        stadium.Generate([.. Enumerable.Range(0, StadiumPiece.Count).Select(location => new StadiumPiece(location, level) { roofType = 1 })], new Club(), new Club(), showCrowd: true, pitchPattern: 0);
        // The roofs of the lower stand level are hidden before the check, so they do not count as
        // obstacles.
        stadium.HideStandLowerLevelRoof();

        foreach (var (name, eye) in ShownCameras)
        {
            // Has to come before the triangles are collected, because it decides for this eye
            // whether the south roof is drawn.
            stadium.ShowSouthRoofTo(eye);
            // The pitch is left out, since it is what the cameras look at. The list is built once
            // per camera and then serves six spots; a lazy sequence would walk the whole stadium
            // again for each.
            var drawn = stadium.Root.Children.Except([stadium.Pitch.Root]).SelectMany(node => Triangles(node, Matrix4x4.Identity)).ToList();
            foreach (var x in new[] { -50f, 0, 50 })
            {
                foreach (var z in new[] { -39f, 39 })
                {
                    // Half a metre above the ground, so the ray ends in the air and not on a
                    // surface.
                    var spot = new Vector3(x, 0.5f, z);
                    Assert.False(drawn.Any(triangle => Crosses(eye, spot, triangle)), $"At level {level} the {name} camera cannot see ({x}, {z}).");
                }
            }
        }

        // Standing under the roof, the television camera still has it drawn above; the roof shades the pitch from every camera.
        stadium.ShowSouthRoofTo(TvCamera.Rig);
        var southRoof = stadium.pieceObjects[StadiumPiece.STADIUM_SOUTH].Roof;
        // A missing roof does not match the pattern and counts as not drawn, which is what levels
        // up to 4 expect here.
        Assert.Equal(level > 4, southRoof is { IsVisible: true, Material.IsShadowOnly: false });
        Assert.True(level == 0 || southRoof!.Material.CastsShadow);
    }

    /// <summary>The triangles that a node and those below it draw, where they stand.</summary>
    static IEnumerable<(Vector3, Vector3, Vector3)> Triangles(Node node, Matrix4x4 parent)
    {
        // A hidden or shadow-only node ends the walk for its whole subtree, so its children are
        // not collected even when they are visible themselves.
        if (!node.IsVisible || node.Material.IsShadowOnly)
            yield break;

        // System.Numerics multiplies row vectors from the left, so the node's own placement comes
        // first and its parent's second; the other order would misplace turned or scaled children.
        var placement = node.Local * parent;
        if (node.Mesh is { } mesh)
        {
            var (vertices, indices) = (mesh.Vertices.ToArray(), mesh.Indices.ToArray());
            for (var i = 0; i < indices.Length; i += 3)
                yield return (Vector3.Transform(vertices[indices[i]].Position, placement), Vector3.Transform(vertices[indices[i + 1]].Position, placement), Vector3.Transform(vertices[indices[i + 2]].Position, placement));
        }

        foreach (var child in node.Children)
        {
            foreach (var triangle in Triangles(child, placement))
                yield return triangle;
        }
    }

    /// <summary>Whether the segment from one point to another passes through a triangle.</summary>
    static bool Crosses(Vector3 from, Vector3 to, (Vector3 A, Vector3 B, Vector3 C) triangle)
    {
        // Left at full length on purpose: t below is then the fraction of the way from the eye at
        // 0 to the spot at 1.
        var direction = to - from;
        var (edge1, edge2) = (triangle.B - triangle.A, triangle.C - triangle.A);
        var p = Vector3.Cross(direction, edge2);
        var determinant = Vector3.Dot(edge1, p);
        // A determinant near 0 means that the segment runs parallel to the triangle or that the
        // triangle has no area. Both count as no crossing and avoid a division by almost zero.
        if (MathF.Abs(determinant) < 1e-9f)
            return false;

        var s = from - triangle.A;
        var u = Vector3.Dot(s, p) / determinant;
        var q = Vector3.Cross(s, edge1);
        var v = Vector3.Dot(direction, q) / determinant;
        var t = Vector3.Dot(edge2, q) / determinant;
        // u and v are the weights of B and C at the point hit. At 0.6 and 0.5 they add up to 1.1,
        // so the point is outside. Edges count as hits, the two ends of the segment do not, and a
        // triangle blocks from either side because the determinant's sign is not tested.
        return u is >= 0 and <= 1 && v >= 0 && u + v <= 1 && t is > 0 and < 1;
    }
}
