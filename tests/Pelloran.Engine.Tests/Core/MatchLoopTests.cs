/*
 * Plays whole or part matches and checks what must hold while states are generated ahead of the
 * screen: the order of periods, the score shown, key-frames kept in the history, rollbacks,
 * substitutions, highlight windows and dumps. A rig or a managed session drives the match, which
 * adds states to stateHistory and shows them later; the tests listen to its events or read the
 * history between steps. A rollback test notes the future, calls RollBackTo, then update at the
 * same time, and compares. Seeds are fixed, so a change in the draws can move the moments that a
 * test waits for.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine.Tests;

public class MatchLoopTests
{
    /// <summary>
    /// The rows with penalties or extra time need the hurried match of the rig's default seed to
    /// end level. Timing codes stand in the order noted: 3 closes each list, 4 joins with extra
    /// time and 5 with penalties.
    /// </summary>
    [Theory]
    [InlineData(false, false, new[] { FIRST_HALF_END, SECOND_HALF_END }, new[] { 1, 2, 3 })]
    [InlineData(false, true, new[] { FIRST_HALF_END, SECOND_HALF_END, MATCH_END }, new[] { 1, 2, 5, 3 })]
    [InlineData(true, true, new[] { FIRST_HALF_END, SECOND_HALF_END, ET_FIRST_HALF_END, ET_SECOND_HALF_END, MATCH_END }, new[] { 1, 2, 4, 5, 3 })]
    public void A_level_match_runs_through_the_periods_that_its_fixture_allows(bool extraTime, bool penalties, int[] whistles, int[] timings)
    {
        var rig = new MatchRig(setUp: fixture => (fixture.extraTime, fixture.penalties) = (extraTime, penalties));
        List<TacticsSuggestion> breaks = [];
        // The suggestion is read inside the event, since the match may hold a different one by the
        // time play has ended.
        rig.Match.BreakReached += () => breaks.Add(rig.Match.tacticsChangeSuggested);

        rig.HurryToTheEnd();

        var states = rig.Shown.Select(state => state.engineState);
        TacticsSuggestion[] allBreaks = [TacticsSuggestion.HalfTime, TacticsSuggestion.ExtraTime, TacticsSuggestion.ExtraHalfTime];
        // The range test relies on no other state having a code between MATCH_END and
        // ET_SECOND_HALF_END. The whistles stay in the order shown, not in the order of their
        // codes.
        Assert.Equal(whistles, states.Where(state => state is >= MATCH_END and <= ET_SECOND_HALF_END));
        // Penalties without extra time add no break, so the list then stops at half-time.
        Assert.Equal(extraTime ? allBreaks : allBreaks[..1], breaks);
        Assert.Equal(penalties, rig.Stats.teams.home.shootout != rig.Stats.teams.away.shootout);
        Assert.Equal(timings, rig.Stats.timingEvents.Select(timing => timing.code));
    }

    [Fact]
    public void The_shootout_score_never_runs_ahead_of_the_kicks_shown()
    {
        for (var seed = 1; seed <= 10; seed++)
        {
            var rig = new MatchRig(seed, fixture => fixture.penalties = true);
            var scored = 0;
            rig.Match.StateWentLive += (state, _) =>
            {
                // A scored kick is counted at the state whose tally differs from the one before
                // it. States with an unchanged tally are passed over, so a goal that spans several
                // states is not counted twice.
                if (state.engineState == SHOOTOUT_IN_PLAY && state.engineStateInfo?.tally != state.prevEngineStateInfo?.tally
                    && state.engineStateInfo?.state == GOAL)
                {
                    scored++;
                }

                // This runs for each state shown, not just at the end, so a goal added to the
                // score while its kick is still in the look-ahead fails here.
                Assert.InRange(rig.Stats.teams.home.shootout + rig.Stats.teams.away.shootout, 0, scored);
            };

            rig.HurryToTheEnd();

            // Single also demands that exactly one celebration state was shown.
            var winners = rig.Shown.Single(state => state.engineState == SHOOTOUT_CELEBRATE).engineStateInfo?.winners ?? "";
            Assert.True(rig.Stats.teams[winners].shootout > rig.Stats.teams[cSoccerEngine.otherTeam(winners)].shootout);
        }
    }

    [Fact]
    public void A_key_frame_keeps_its_sides_players_and_officials_runs_and_facings_and_the_ball_flight_as_they_were_saved_while_the_history_holds_it()
    {
        // Runs and facings are made over in place where nothing holds them, the records of sides and players, runs and facings of
        // key-frames gone from the history serve later ones, the cursor shares the ball's flight with the key-frame, and key-frames share one empty info: nothing
        // that a kept key-frame holds may change.
        var session = Matches.Managed(4);
        // Keys are compared by reference because records are reused. If a record is taken over
        // while an old key-frame still holds it, its entry is overwritten with the newer state,
        // and the check of record.State against the kept frame fails.
        Dictionary<cPlayerState, Saved> saved = new(ReferenceEqualityComparer.Instance);
        Dictionary<cState, (cRun Run, cRun Path)[]> officials = new(ReferenceEqualityComparer.Instance);
        Dictionary<cState, (p3d Flight, p3d Copy)> flights = new(ReferenceEqualityComparer.Instance);
        Dictionary<cState, (cTeamState Side, cPlayerState[] Players, float Score, float PlaySafe)[]> sides = new(ReferenceEqualityComparer.Instance);
        Dictionary<cState, (StateInfo? Info, StateInfo? Copy)[]> infos = new(ReferenceEqualityComparer.Instance);
        var (generated, checks) = (0, 0);
        session.Match.StateGenerated += state =>
        {
            // Each entry pairs the object itself with a copy made now: the first shows whether it
            // was swapped later, the second whether it was changed in place.
            foreach (var player in state.teams.home.players.Concat(state.teams.away.players))
                saved[player] = new(state, player.freshness, player.teamPos, player.run, player.run.copy(), player.rot, player.rot.copy());
            officials[state] = [.. OfficialsRuns(state).Select(run => (run, run.copy()))];
            flights[state] = (state.ball.movement, state.ball.movement.snapshot());
            sides[state] = [.. Sides(state).Select(side => (side, side.players.ToArray(), side.zonePointScore, side.playsafe))];
            infos[state] = [.. Infos(state).Select(info => (info, info is null ? null : info with { }))];
            // The whole history is walked at every 25th state generated; the states in between are
            // just saved.
            if (++generated % 25 != 0)
                return;

            // The match's first state was saved before the watch began.
            foreach (var kept in session.Match.stateHistory.Skip(1))
            {
                foreach (var player in kept.teams.home.players.Concat(kept.teams.away.players))
                {
                    var record = saved[player];
                    Assert.Equal(
                        (record.State, record.Freshness, record.TeamPos, record.Run, record.Rot),
                        (kept, player.freshness, player.teamPos, player.run, player.rot));
                    Assert.True(record.Path.equals(player.run) && record.Facing.equals(player.rot));
                    checks++;
                }

                foreach (var (run, (savedRun, path)) in OfficialsRuns(kept).Zip(officials[kept]))
                {
                    Assert.Same(savedRun, run);
                    Assert.True(path.equals(run));
                }

                foreach (var (side, (savedSide, players, score, playSafe)) in Sides(kept).Zip(sides[kept]))
                {
                    Assert.Same(savedSide, side);
                    Assert.Equal(players, side.players);
                    Assert.Equal((score, playSafe), (side.zonePointScore, side.playsafe));
                }

                foreach (var (info, (savedInfo, infoCopy)) in Infos(kept).Zip(infos[kept]))
                {
                    // A goal is put down to its scorer and assister once it has been shown.
                    Assert.Same(savedInfo, info);
                    // Those two fields are taken from the info as it now stands, so the comparison
                    // covers the remaining ones.
                    Assert.Equal(info is null ? null : infoCopy! with { goalType = info.goalType, players = info.players }, info);
                }

                var (flight, copy) = flights[kept];
                Assert.Same(flight, kept.ball.movement);
                Assert.Equal(Described(copy), Described(flight));
            }
        };

        session.PlayToEnd();

        // Guards against a pass with little or nothing compared. The count goes up by one per
        // player, so with 22 players on the pitch it takes over 4,500 visits to kept frames.
        Assert.True(checks > 100_000);
        // Nothing may have been written into this info during the match: it must still equal a new
        // one.
        Assert.Equal(new StateInfo(), session.Match.unsavedInfo);

        static cTeamState[] Sides(cState state) => [state.teams.home, state.teams.away];

        static StateInfo?[] Infos(cState state) => [state.engineStateInfo, state.nextEngineStateInfo, state.prevEngineStateInfo];

        static cRun[] OfficialsRuns(cState state) =>
            [state.referee.movement, state.linesman1.movement, state.linesman2.movement, state.physio.movement, state.medics.movement];

        // The curve sections are joined into text because ToArray gives a new array at each call,
        // and a tuple would compare arrays by reference.
        static object Described(p3d flight) =>
            (flight.vInitPosition, flight.vInitVelocity, flight.vForce, flight.maxBounces, flight.bounceRatios, flight.friction,
                flight.airFriction, flight.frictionHeight, flight.mass, string.Join(' ', flight.curveSections.ToArray()));
    }

    [Fact]
    public void An_info_made_over_is_what_a_copy_of_another_or_a_new_one_would_be()
    {
        var source = new StateInfo();
        // Reflection brings in a field added later without a change here, as long as Sample knows
        // its type. The NotEqual check makes sure that the sample differs from the default;
        // otherwise a field that CopyFrom missed would go unnoticed.
        foreach (var field in typeof(StateInfo).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = Sample(field.FieldType);
            field.SetValue(source, value);
            Assert.NotEqual(field.GetValue(new StateInfo()), field.GetValue(source));
        }

        // The target starts with values of its own, so that anything CopyFrom leaves behind shows
        // up. Reset is then tried on an info with every public field filled.
        var madeOver = new StateInfo(InfoType.Foul) { foulPos = new(1, 1, 0), wallPlayers = [4] };
        madeOver.CopyFrom(source);

        Assert.Equal(source with { }, madeOver);
        madeOver.Reset(InfoType.Tackle);
        Assert.Equal(new StateInfo(InfoType.Tackle), madeOver);

        // The order of the cases matters: strings, arrays and List<int> are classes too, so they
        // must be met before the IsClass case, which makes an object without running a
        // constructor. A nullable type is unwrapped first, so float? gives 7.5. A type that fits
        // no case throws, and needs a sample of its own.
        static object Sample(Type type) => Nullable.GetUnderlyingType(type) is { } inner ? Sample(inner)
            : type.IsEnum ? Enum.GetValues(type).GetValue(1)!
            : type == typeof(int) ? 7
            : type == typeof(float) ? 7.5f
            : type == typeof(bool) ? true
            : type == typeof(string) ? "away"
            : type == typeof(v3d) ? new v3d(1, 2, 3)
            : type == typeof(BoundaryInfo) ? new BoundaryInfo(BoundaryKind.Goal, 1)
            : type.IsArray ? Array.CreateInstance(type.GetElementType()!, 1)
            : type == typeof(IReadOnlyList<int>) ? new[] { 3 }
            : type == typeof(List<int>) ? new List<int> { 3 }
            : type.IsClass ? RuntimeHelpers.GetUninitializedObject(type)
            : throw new NotSupportedException(type.Name);
    }

    [Fact]
    public void A_key_frame_made_over_from_one_gone_from_the_history_is_what_a_new_one_would_be()
    {
        var session = Matches.Managed(4);
        session.PlayToEnd();
        var match = session.Match;
        var fields = typeof(cState).GetFields(BindingFlags.Public | BindingFlags.Instance);
        // Both snapshots are taken from the same cursor with no update in between, so they must
        // agree field by field.
        var fresh = match.Snapshot();

        // A state gone from the history differs from the cursor in every plain value, and holds its own records.
        var gone = (cState)RuntimeHelpers.GetUninitializedObject(typeof(cState));
        foreach (var field in fields)
        {
            var type = field.FieldType;
            // A flag is set to the opposite of the fresh one, since no fixed value would be sure
            // to differ from it.
            field.SetValue(gone, type == typeof(int) ? -7 : type == typeof(float) ? -7.5f : type == typeof(bool) ? !(bool)field.GetValue(fresh)!
                : type.IsEnum ? Enum.ToObject(type, -7) : type == typeof(string) ? "gone" : field.GetValue(match.stateHistory[1]));
        }

        var madeOver = match.SnapshotInto(gone);

        // Each key-frame is given records of the sides of its own.
        foreach (var field in fields.Where(field => field.Name != nameof(cState.teams)))
            Assert.Equal(field.GetValue(fresh), field.GetValue(madeOver));
        // The sides are separate objects in the two frames, so they are matched through the runs
        // that the home players carry.
        Assert.Equal(fresh.teams.home.players.Select(player => player.run), madeOver.teams.home.players.Select(player => player.run));
    }

    /// <summary>
    /// Run and Rot are the very objects that the player held; Path and Facing are copies of them
    /// taken at the same moment.
    /// </summary>
    sealed record Saved(cState State, float Freshness, int TeamPos, cRun Run, cRun Path, cRot Rot, cRot Facing);

    [Fact]
    public void Nothing_beyond_a_break_is_generated_until_it_has_been_shown()
    {
        var rig = new MatchRig();
        rig.PlayUntil(() => !rig.Match.halfStart);
        // Moving the start back by 2,700 s, or 45 minutes, brings the end of the half close
        // without playing through it.
        rig.Match.periods[cMatch.FirstHalf].simStart -= 2700;
        rig.PlayUntil(() => rig.Match.engineState == HALF_END_DEPART);

        // This calls the match directly, because the rig's PlayUntil would set halfTimeRun once
        // HALF_END_DEPART_END is reached. Even when asked for 300 s more, generation has to stop
        // at that state.
        rig.Match.update(rig.Time + 300);

        Assert.Equal(HALF_END_DEPART_END, rig.Match.stateHistory[^1].engineState);
    }

    [Fact]
    public void A_rollback_that_changes_nothing_generates_the_same_future()
    {
        var rig = new MatchRig(seed: 5);
        for (var rollbacks = 0; rollbacks < 100; rollbacks++)
        {
            rig.PlayFor(7);
            var before = Future();
            // Asking up to float.MaxValue takes in stoppages still in the look-ahead, so one that
            // is lost in the rollback or counted again afterwards shows up.
            var lost = rig.Match.referee.getStoppageTime(float.MaxValue, cMatch.FirstHalf);

            rig.Match.RollBackTo(rig.Time);
            // The same time is asked for again, so that the look-ahead is filled anew while the
            // screen stays where it is.
            rig.Match.update(rig.Time);

            Assert.Equal(before, Future());
            Assert.Equal(lost, rig.Match.referee.getStoppageTime(float.MaxValue, cMatch.FirstHalf));
        }

        // Tuples compare by value. The seed in each reveals a draw too many or too few even where
        // the play itself looks the same.
        List<object> Future() => rig.Match.stateHistory
            .FindAll(state => state.time > rig.Time)
            .ConvertAll<object>(state => (state.stateCount, state.engineState, state.nextStateTime, state.seed, state.prevBallPos));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_rollback_while_a_keeper_charges_or_a_dribble_runs_on_in_the_look_ahead_generates_the_same_future(int seed)
    {
        // What a side counts down or up from state to state goes back with the state that it is rolled back to: a count left over
        // from the discarded look-ahead would make the same states play out differently.
        var rig = new MatchRig(seed);
        var home = rig.Match.teams.home;
        var away = rig.Match.teams.away;
        for (var rollbacks = 0; rollbacks < 6; rollbacks++)
        {
            rig.PlayUntil(() => home.keeperCharging > 0 || away.keeperCharging > 0 || home.slideDribbleCount > 1 || away.slideDribbleCount > 1);
            var before = Future();
            rig.Match.RollBackTo(rig.Time);
            rig.Match.update(rig.Time);
            Assert.Equal(before, Future());
            // Moves on from this spot. PlayUntil returns at once where its condition already
            // holds, so the next round would otherwise roll back at the same time again.
            rig.PlayFor(5);
        }

        List<object> Future() => rig.Match.stateHistory
            .FindAll(state => state.time > rig.Time)
            .ConvertAll<object>(state => (state.stateCount, state.engineState, state.nextStateTime, state.seed, state.prevBallPos));
    }

    [Fact]
    public void Once_the_whistle_for_the_break_is_generated_a_rollback_keeps_the_look_ahead_and_all_it_recorded()
    {
        var rig = new MatchRig();
        rig.PlayUntil(() => !rig.Match.halfStart);
        rig.Match.periods[cMatch.FirstHalf].simStart -= 2700;
        // The end mark is set when the whistle is generated, which comes before it is shown; the
        // check on the time makes sure that the screen is still short of it.
        rig.PlayUntil(() => rig.Match.periods[cMatch.FirstHalf].endMark is not null);
        var whistle = rig.Match.periods[cMatch.FirstHalf].endMark!.Value;
        Assert.True(rig.Time < whistle);

        // A booking in the added time still to be shown.
        rig.Match.squads.home.giveYC(3, whistle);
        // This has to be a copy of the list, or the history would be compared with itself after
        // the rollback.
        List<cState> generated = [.. rig.Match.stateHistory];
        rig.Match.RollBackTo(rig.Time);

        Assert.Equal(generated, rig.Match.stateHistory);
        // The booking is timed at the whistle, later than the screen, so a rollback that dropped
        // later records would lose it.
        Assert.Equal([whistle], rig.Match.squads.home.starting[3]!.ycTimes);
    }

    /// <summary>
    /// Asked for at the very start, the change adds no stoppage time; asked for after 120 s, it
    /// adds 40 s.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(120, 40)]
    public void A_substitution_is_made_and_counted_once_however_often_the_future_is_discarded(float askedAt, float addedTime)
    {
        var rig = new MatchRig(friendly: true);
        rig.PlayFor(askedAt);
        rig.RequestSubstitution();

        // The rig tries this condition before each step, so the look-ahead is thrown away every
        // quarter of a second until the change has been made and play is on again.
        rig.PlayUntil(() =>
        {
            rig.Match.RollBackTo(rig.Time);
            return rig.Match.teams.home.players.ContainsKey(13) && rig.Match.engineState == PLAYER_IN_CONTROL;
        });

        // A change recorded again whenever its states are regenerated would leave more than one
        // entry here.
        var sub = Assert.Single(rig.Stats.teams.home.sub);
        var goals = rig.Stats.teams.home.score + rig.Stats.teams.away.score;
        // The rig swaps line-up places 10 and 12, counted from zero, which hold the numbers 11 and
        // 13.
        Assert.Equal((13, 11, 1), (sub.playerOn, sub.playerOff, rig.Match.squads.home.numSubsMade));
        Assert.DoesNotContain(11, rig.Match.teams.home.players.Keys);
        // Each goal adds 30 s of its own, whichever side scores: a change asked for after 120 s
        // and one goal make 40 + 30 = 70.
        Assert.Equal(addedTime + 30 * goals, rig.Match.referee.getStoppageTime(rig.Time, cMatch.FirstHalf));
    }

    [Fact]
    public void A_new_window_brings_the_screen_back_to_its_start_and_stops_generation_there()
    {
        var rig = new MatchRig(seed: 2);
        rig.PlayFor(30);
        // The window is the match's own object, so setting its fields steers the next update.
        // Update clears hasChanges once it has taken the window up.
        var (match, window) = (rig.Match, rig.Match.minorityReport);
        var shown = match.liveMatchTime;
        var newest = match.stateHistory[^1];

        // Asked for a time beyond a window opened ahead of the screen, the match shows the window's start and generates nothing more.
        (window.startTime, window.endTime, window.hasChanges) = (shown + 8, shown + 12, true);
        // The time returned is 0.01 s past the window's start, neither the start itself nor the
        // time asked for.
        Assert.Equal(shown + 8.01f, match.update(shown + 10), 1e-4f);
        Assert.Same(newest, match.stateHistory[^1]);
        Assert.False(window.hasChanges);

        // Once taken up the window moves the screen no more, and generation goes on.
        Assert.Equal(shown + 8.5f, match.update(shown + 8.5f));
        Assert.NotSame(newest, match.stateHistory[^1]);

        // A window widened from before the screen holds it a frame on from where it was.
        shown = match.liveMatchTime;
        (window.startTime, window.hasChanges) = (shown - 3, true);
        Assert.Equal(shown + 0.06667f, match.update(shown + 1), 1e-4f);

        // A window still ahead of the time asked for leaves it as it is.
        shown = match.liveMatchTime;
        (window.startTime, window.endTime, window.hasChanges) = (shown + 5, shown + 9, true);
        // The window opens 5 s on and just 1 s is asked for, so its change stays pending for a
        // later update.
        Assert.Equal(shown + 1, match.update(shown + 1));
        Assert.True(window.hasChanges);
    }

    [Fact]
    public void Key_highlights_cover_the_build_up_to_every_goal_and_little_else()
    {
        var rig = new MatchRig(seed: 3);
        var window = rig.Match.minorityReport;
        List<float> watched = [];
        var steps = 0;

        // The sampling sits in the condition, which the rig calls once before each step, so steps
        // counts every moment at which the window was looked at.
        rig.PlayUntil(() =>
        {
            steps++;
            if (window.startTime < rig.Time && rig.Time < window.endTime)
                watched.Add(rig.Time);
            return rig.Match.finished;
        });

        var goals = rig.Shown.FindAll(state => state.engineState == GOAL);
        // Assert.All passes on an empty list, so a match without goals would prove nothing.
        Assert.NotEmpty(goals);
        // Samples are normally 0.25 s apart, so a window that is open 10 s before a goal leaves at
        // least one within half a second of that moment.
        Assert.All(goals, goal => Assert.Contains(watched, time => MathF.Abs(time - (goal.time - 10)) < 0.5f));
        Assert.InRange(watched.Count, 0, steps / 4);
    }

    [Fact]
    public void A_dumped_state_sets_the_same_situation_up_in_another_match()
    {
        var rig = new MatchRig();
        rig.PlayUntil(() => rig.Time > 90 && rig.Match.engineState == PLAYER_IN_CONTROL);
        // The second match has another seed and has not been played, so it can't agree merely by
        // having run the same course.
        var (source, copy) = (rig.Match, new MatchRig(seed: 2).Match);

        copy.unsquishState(source.squishState());

        Assert.Equal((source.engineState, source.teamInPlay, source.playerOnBall), (copy.engineState, copy.teamInPlay, copy.playerOnBall));
        Assert.InRange(v3d.distXY(source.ball.getPosition(0.2f), copy.ball.getPosition(0.2f)), 0, 0.2f);
        Assert.All(source.teams.away.players.Values, player =>
            Assert.InRange(v3d.dist(player.getPosition(0.2f), copy.teams.away.players[player.playerNum].getPosition(0.2f)), 0, 0.2f));
    }

    [Fact]
    public void A_capture_follows_the_player_and_marks_where_he_has_the_ball()
    {
        var rig = new MatchRig();
        rig.PlayUntil(() => rig.Time > 90 && rig.Match.engineState == PLAYER_IN_CONTROL && rig.Match.newPOB());
        var player = rig.Match.TeamInPlay.players[rig.Match.playerOnBall];

        var capture = rig.Match.CaptureStateData(player);

        // The capture must hold at least six points of the current run, and the sixth has to be
        // among the run points it lists.
        Assert.Contains(capture.currentRunPoints[5], capture.runPoints);
        Assert.Contains(capture.lineGradient, key => key.onBall);
        Assert.NotEmpty(capture.decisionData);
    }
}
