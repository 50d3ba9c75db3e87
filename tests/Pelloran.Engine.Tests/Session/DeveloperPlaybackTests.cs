namespace Pelloran.Engine.Tests;

public class DeveloperPlaybackTests
{
    [Fact]
    public void A_replay_is_wound_back_and_the_match_is_played_on_from_there()
    {
        var session = new MatchSession(Exhibition.Fixture(seed: 5), switches: new() { debugRecordMatch = true });
        session.AdvanceTo(200);
        var ballThen = session.Match.ball.getPosition(session.LiveTime);
        session.AdvanceTo(300);

        session.Match.switches.debugReplayMatch = true;
        for (var frame = 0; frame < 400; frame++)
        {
            session.Scrub(-0.5f);
            session.Advance(0.02f);
        }

        Assert.Equal((200, 0, ballThen), (session.Time, session.TimeScale, session.Match.ball.getPosition(session.LiveTime)));

        session.Match.switches.debugReplayMatch = false;
        session.Advance(0);
        Assert.InRange(session.Match.debugStateHistory[^1].time, 180, 200);
        session.PlayToEnd();
    }
}
