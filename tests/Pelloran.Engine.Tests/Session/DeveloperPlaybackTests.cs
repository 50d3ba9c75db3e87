/*
 * Exercises the developer's recording and replay of a match, and the switch that forces the ball
 * out of play. The replay tests play a session forward while states are recorded, turn on
 * debugReplayMatch, move the replay time, then leave the replay and play on to the end. Two
 * outcomes are covered: resuming from the rewound moment, which cuts the record there, and
 * returning to the live moment, which must leave the match unaltered. The remaining tests cover an
 * empty record and the restart awarded after a forced kick.
 */
using Pelloran.Soak;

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

        // The ball is compared as well as the clock, because the clock could read 200 while the
        // state of another moment was loaded.
        Assert.Equal((200, 0, ballThen), (session.Time, session.TimeScale, session.Match.ball.getPosition(session.LiveTime)));

        session.Match.switches.debugReplayMatch = false;
        session.Advance(0);
        // Advance(0) lets the session notice that the replay is off without moving time. The
        // newest recorded state must then start no later than 200, so the states recorded between
        // 200 and 300 are gone and play continues from the rewound moment.
        Assert.InRange(session.Match.debugStateHistory[^1].time, 180, 200);
        session.PlayToEnd();
    }
}

public class DebugRecordingTests
{
    [Fact]
    public void Scrubbing_back_through_the_record_and_returning_to_live_leaves_the_match_as_it_would_have_been()
    {
        var untouched = Matches.Managed(7).PlaySoundly();

        var session = Matches.Managed(7);
        // The audit is attached before any play, so that its digest can be compared with that of
        // the same seed played straight through.
        var audit = new MatchAudit(session);
        session.PlayUntil(() => session.Time > 1500);
        session.Pause();
        session.Match.StartDebugRecording();
        Assert.NotEmpty(session.Match.debugStateHistory);
        var live = session.debugReplayBaseTime;

        session.Match.switches.debugReplayMatch = true;
        // The offsets go further back and then forward again, from 9 to 3 seconds behind live, so
        // both directions are covered. Each is measured from the same live time, which the replay
        // must not move.
        foreach (var back in (float[])[2, 6, 9, 3])
        {
            session.debugReplayTime = live - back;
            session.Advance(0.02f);
            Assert.Equal(live - back, session.Time);
        }

        Assert.Equal(live, session.debugReplayBaseTime);
        session.ReturnToLive();
        Assert.Equal(live, session.Time);
        session.Match.StopDebugRecording();
        session.Resume();
        session.PlayToEnd();

        Assert.Empty(audit.Problems);
        Assert.Equal(untouched, audit.Digest);
        Assert.Empty(session.Match.debugStateHistory);
    }

    [Fact]
    public void The_record_is_kept_only_between_its_start_and_its_stop()
    {
        var session = Matches.Managed(3);
        session.PlayUntil(() => session.Time > 300);
        Assert.Empty(session.Match.debugStateHistory);

        session.Match.StartDebugRecording();
        var recorded = session.Match.debugStateHistory;
        // Each state is paired with its successor, and one must end exactly when the next begins,
        // so the record has no gaps or overlaps.
        Assert.All(recorded.Zip(recorded.Skip(1)), pair => Assert.Equal(pair.First.nextStateTime, pair.Second.time));
        Assert.True(recorded[0].time > 0, "The record began with the first state of the match, across the gap after it.");

        var before = recorded.Count;
        session.PlayUntil(() => session.Time > 360);
        Assert.True(session.Match.debugStateHistory.Count > before);

        session.Match.StopDebugRecording();
        session.PlayUntil(() => session.Time > 400);
        Assert.Empty(session.Match.debugStateHistory);
    }
}

public class EmptyRecordTests
{
    [Fact]
    public void With_nothing_recorded_a_replay_finds_no_state_and_leaves_the_match_where_it_is()
    {
        var session = Matches.Managed(4);
        session.PlayUntil(() => session.Time > 100);
        var (shown, time) = (session.Match.currentState, session.Match.time);

        // The time asked for, 50, is already past, and neither the failed load nor the chop may
        // disturb the state on show.
        Assert.False(session.Match.loadStateFromDebugHistory(50));
        session.Match.chopDebugHistory(50);
        Assert.Equal((shown, time), (session.Match.currentState, session.Match.time));
    }
}

public class DebugSpotTests
{
    static readonly string[] Restarts = ["CORNER", "THROW_IN", "GOAL_KICK"];

    [Theory]
    [InlineData(DebugSpotType.OverFarGoalLine, true, "CORNER", "home")]
    [InlineData(DebugSpotType.OverTouchline, true, "THROW_IN", "home")]
    [InlineData(DebugSpotType.OverNearGoalLine, false, "GOAL_KICK", "away")]
    public void A_kick_out_of_play_gives_the_side_whose_direction_aims_it_the_restart_asked_for(
        DebugSpotType spot, bool forHome, string restart, string side)
    {
        var session = Matches.Managed(3);
        // The match is first brought to a moment when a player has the ball, so that there is
        // somebody to kick it out.
        session.PlayUntil(() => session.Time > 300 && session.Match.engineState == engineStates.PLAYER_IN_CONTROL);
        (session.Engine.switches.debugSpotType, session.Engine.switches.debugSpotHome) = (spot, forHome);
        session.Match.debugSpot = true;

        (string State, string? Side)? awarded = null;
        session.Match.StateGenerated += state =>
        {
            var name = engineStates.GetConstantName(state.nextEngineState);
            // Restarts that arise before the engine has cleared debugSpot are ignored, and only
            // the first one after it is kept. Prefixes are compared because a restart has several
            // states: THROW_IN_RETRIEVE counts as a THROW_IN.
            if (awarded is null && !session.Match.debugSpot && Restarts.Any(kind => name.StartsWith(kind, StringComparison.Ordinal)))
                awarded = (name, state.nextTeamInPlay);
        };
        session.PlayUntil(() => awarded is not null);

        Assert.StartsWith(restart, awarded!.Value.State, StringComparison.Ordinal);
        Assert.Equal(side, awarded.Value.Side);
        Assert.False(session.Match.debugSpot);
    }
}
