/*
 * Follows a debug tag through its life on the flat pitch: none, on the ball carrier, moved to a
 * team-mate or opponent, then removed. Tags are given by position, and the lines are read after
 * the pitch's next update, which redraws them.
 */
namespace Pelloran.Viewer.Tests;

public class DebugTagTests
{
    [Fact]
    public void A_tagged_player_shows_his_three_directions_and_a_cross_until_he_is_tagged_again()
    {
        var session = new MatchSession(Exhibition.Fixture(seed: 5));
        var pitch = new FlatPitch(session, new PlayerMarkers(session.Match, new()), new()) { DebugMatch = new() };
        // Play runs on until somebody controls the ball, so that Single below finds exactly one
        // carrier.
        while (session.Match.engineState != PLAYER_IN_CONTROL)
            session.Advance(0.05f);
        pitch.Update(0.05f, isShown: true);
        Assert.Empty(pitch.DebugLines);

        var carrier = session.Match.teams[session.Match.teamInPlay].teamPos.Values.Single(player => session.Match.IsOnBall(player));
        var at = carrier.getPosition(session.LiveTime);
        // The point is about 0.22 m off his position, so a tag need not hit him exactly.
        pitch.Tag(at + new v3d(0.2f, 0.1f, 0));
        pitch.Update(0.05f, isShown: true);
        Assert.Same(carrier, pitch.DebugMatch.taggedPlayer);
        Assert.Equal(cDebugMatch.TaggedRotFlags, carrier.debugRotFlags);
        // Three direction lines and the two strokes of the cross.
        Assert.Equal(5, pitch.DebugLines.Count);
        // The flat pitch starts each line at the rim of his disc.
        Assert.All(pitch.DebugLines.Take(3), line =>
        {
            Assert.Equal(1.55f, v3d.distXY(at, line.From), 3);
            Assert.Equal(1.5f, v3d.distXY(line.From, line.To), 3);
        });
        // Angle zero points towards negative y, hence the swapped and negated arguments.
        Assert.Equal(carrier.rot.angle(session.LiveTime), MathF.Atan2(pitch.DebugLines[2].To.vx - at.vx, at.vy - pitch.DebugLines[2].To.vy), 3);

        // Tagging someone else moves the tag; tagging him again removes it.
        var other = session.Match.teams.home.teamPos.Values.First(player => player != carrier && player.onPitch);
        pitch.Tag(other.getPosition(session.LiveTime));
        pitch.Tag(other.getPosition(session.LiveTime));
        pitch.Update(0.05f, isShown: true);
        Assert.Null(pitch.DebugMatch.taggedPlayer);
        Assert.Equal((0, 0), (carrier.debugRotFlags, other.debugRotFlags));
        Assert.Empty(pitch.DebugLines);
    }
}
