/*
 * Builds the solid pitch from a seeded session and inspects the player models that it holds. The
 * tests cover the flat figures of a quick result, which players are built as keepers, and badges
 * downloaded onto shirts. Each gets its players from the team's playerCache and looks up their
 * visuals by shirt number and side. Ground supplies the stadium that the pitch needs, and the
 * badge test compares against a second pitch built without a download.
 */
using SkiaSharp;
using System.Numerics;
using Pelloran.Media;

namespace Pelloran.Viewer.Tests;

public class PlayerModelTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_match_set_up_as_a_quick_result_shows_flat_figures_in_the_kit_colour_turned_to_the_camera(bool quickResult)
    {
        var session = new MatchSession(Exhibition.Fixture(5));
        // The speed is set before the pitch is built, since the pitch is given the session in its
        // constructor.
        if (quickResult)
            session.SpeedLevel = MatchSession.QuickResultLevel;
        var pitch = new SolidPitch(session, new BallTracker(session), new(), Ground(), MatchTimeOfDay.LightFor(Weather.Sunny, night: false));
        // The pitch is updated after each step, so the figures are turned for the camera's latest
        // position when they are checked.
        while (session.Match.time < 30)
        {
            session.ConfirmTacticChanges(null);
            session.Advance(0.25f);
            pitch.Update(0.25f, isShown: true);
        }

        var models = session.Match.teams.home.playerCache.Values.Select(player => (player, pitch.GetPlayerVisual(player.playerNum, homeTeam: true)!.Model)).ToList();
        if (!quickResult)
        {
            Assert.All(models, entry => Assert.Null(entry.Model.QuickSprite));
            return;
        }

        // The outfield players must share one material, so the distinct list holds a single entry.
        // Its first opaque texel has to be the shirt colour.
        var outfield = models.Where(entry => PlayerMarkers.TypeOf(entry.player) == PitchPlayerType.HOME_PLAYER).Select(entry => entry.Model.QuickSprite!.Material).Distinct();
        var shirt = new FixtureKitHelper().GetColourUsingPlayerType(PitchPlayerType.HOME_PLAYER).Shirt;
        Assert.Equal(Tint.From(new(shirt.R, shirt.G, shirt.B, 1)),
            Assert.Single(outfield).Texture!.Texels.ToArray().First(texel => texel.A == 255));
        // Without somebody on the pitch the loop below would check nothing and still pass.
        Assert.Contains(models, entry => entry.player.onPitch);
        foreach (var (player, model) in models.Where(entry => entry.player.onPitch))
        {
            var sprite = model.QuickSprite!;
            // The right-hand quaternion acts first: the sprite's own turn, then that of the
            // model's root.
            var facing = Vector3.Transform(Vector3.UnitZ, model.Root.Rotation * sprite.Rotation);
            // The height difference is dropped because the figure turns to the camera only around
            // the upright axis. A dot product above 0.999 allows an error of about 2.5 degrees.
            var toCamera = Vector3.Normalize((pitch.Stage.Camera.Position - model.Root.Position) with { Y = 0 });
            Assert.True(Vector3.Dot(facing, toCamera) > 0.999f, $"Player {player.playerNum}'s figure is not square on to the camera.");
        }
    }

    [Fact]
    public void A_keeper_by_position_is_built_as_a_keeper_on_the_bench_too_and_nobody_else_is()
    {
        var session = new MatchSession(Exhibition.Fixture(5));
        var pitch = new SolidPitch(session, new BallTracker(session), new(), Ground(), MatchTimeOfDay.LightFor(Weather.Sunny, night: false));
        var sheet = session.Match.teams.home.playerCache.Values.ToList();
        // The sheet must hold a player with the goalkeeper bit in his positions who is not the
        // keeper now, or the bench case would go untested.
        Assert.Contains(sheet, player => !player.IsKeeper && (player.playerSetup.pos & Pelloran.Data.Constants.PLAYER_POS_GK) != 0);
        foreach (var player in sheet)
        {
            var visuals = pitch.GetPlayerVisual(player.playerNum, homeTeam: true)!;
            var byPosition = (player.playerSetup.pos & Pelloran.Data.Constants.PLAYER_POS_GK) != 0;
            Assert.Equal((byPosition, byPosition), (visuals.Model.IsKeeper, visuals.playerIK.isGoalkeeper));
        }
    }

    /// <summary>
    /// One piece for every location, without a crowd, as these tests look only at the players.
    /// </summary>
    static Pelloran.Grounds.StadiumGenerator Ground()
    {
        var stadium = new Pelloran.Grounds.StadiumGenerator();
        stadium.Generate([.. Enumerable.Range(0, StadiumPiece.Count).Select(location => new StadiumPiece(location, 1))], new Club(), null, showCrowd: false, pitchPattern: 0);
        return stadium;
    }

    [Fact]
    public void A_downloaded_badge_goes_onto_every_shirt_of_its_side_and_a_file_that_is_no_picture_leaves_the_game_s_own()
    {
        var session = new MatchSession(Exhibition.Fixture(5));
        var stadium = Ground();
        var homeClub = session.Match.teams.home.teamInfo.clubDataID;
        var wanted = new List<int>();
        // Notes each club asked for, then gives the home club a real picture and any other three
        // bytes that are no picture. The task is already complete, so the test can inspect the
        // shirts straight after the constructor.
        Task<byte[]?> Download(int club)
        {
            wanted.Add(club);
            return Task.FromResult<byte[]?>(club == homeClub ? WideRedPicture() : [1, 2, 3]);
        }

        var untouched = new SolidPitch(session, new BallTracker(session), new(), stadium, MatchTimeOfDay.LightFor(Weather.Sunny, night: false));
        var pitch = new SolidPitch(session, new BallTracker(session), new(), stadium, MatchTimeOfDay.LightFor(Weather.Sunny, night: false), downloadBadge: Download);

        // One request for each side, home first, and not one for each player.
        Assert.Equal([homeClub, session.Match.teams.away.teamInfo.clubDataID], wanted);
        foreach (var player in session.Match.teams.home.playerCache.Values)
        {
            var shirt = pitch.GetPlayerVisual(player.playerNum, homeTeam: true)!.Model.Body.Material.Texture!;
            var plain = untouched.GetPlayerVisual(player.playerNum, homeTeam: true)!.Model.Body.Material.Texture!;
            // The kit may have red of its own, so the count must exceed that of the plain shirt
            // rather than just be above zero.
            Assert.True(shirt.Texels.ToArray().Count(texel => texel == Red) > plain.Texels.ToArray().Count(texel => texel == Red), $"Shirt {player.playerNum} has no downloaded badge.");
        }

        var homeOutfield = session.Match.teams.home.playerCache.Values.Where(player => PlayerMarkers.TypeOf(player) == PitchPlayerType.HOME_PLAYER).Select(player => pitch.GetPlayerVisual(player.playerNum, true)!.Model.Body.Material).Distinct();
        // The badge must not split the shared outfield material into a copy for each player.
        Assert.Single(homeOutfield);
        foreach (var player in session.Match.teams.away.playerCache.Values)
        {
            Assert.Equal(untouched.GetPlayerVisual(player.playerNum, homeTeam: false)!.Model.Body.Material.Texture!.Texels.ToArray(),
                pitch.GetPlayerVisual(player.playerNum, homeTeam: false)!.Model.Body.Material.Texture!.Texels.ToArray());
        }
    }

    /// <summary>
    /// Matches the fill of the test picture exactly, so badge texels can be counted by equality.
    /// </summary>
    static readonly Tint Red = new(255, 0, 0);

    /// <summary>Twice as wide as it is high, so that it must be fitted into the square without being stretched.</summary>
    static byte[] WideRedPicture()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(64, 32, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Erase(new SKColor(255, 0, 0));
        // PNG is lossless, so the red survives encoding unchanged.
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
