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
        tv.Follow(camera, Vector3.Zero, SafeZone, 1 / 60f);
        var corner = new Vector3(-45, 0, -30);
        for (var frame = 0; frame < 180; frame++)
            tv.Follow(camera, corner, SafeZone, 1 / 60f);

        var place = camera.Project(corner)!.Value;
        Assert.InRange(place.X, 0.25f, 0.75f);
        Assert.InRange(place.Y, 0.25f, 0.75f);

        for (var frame = 0; frame < 120; frame++)
            tv.Follow(camera, corner, SafeZone, 1 / 60f);
        var resting = Vector3.Normalize(camera.Target - camera.Position);
        tv.Follow(camera, corner + new Vector3(0.5f, 0, 0), SafeZone, 1 / 60f);
        Assert.True(Vector3.Dot(resting, Vector3.Normalize(camera.Target - camera.Position)) > 0.999999f, "A small move inside the safe zone turns the camera.");
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData(10f, 10f)]
    public void A_goal_run_without_a_start_or_a_direction_leaves_the_television_camera_on(float? startX, float? endX)
    {
        Vector3? start = startX is { } x ? new(x, 0, 5) : null;
        Vector3? end = endX is { } e ? new(e, 0, 5) : new Vector3(30, 0, 5);
        Assert.Null(GoalCutscene.Placement(start, end));
    }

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
        var (flat, solid) = (Play(seed: 11, watchIn3D: false), Play(seed: 11, watchIn3D: true));
        Assert.Equal(flat, solid);
    }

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
        return (teams.home.score, teams.away.score, teams.home.shot + teams.away.shot + 100 * (teams.home.pass + teams.away.pass), session.Match.time);
    }
}
