/*
 * Plays entire matches and judges them by their results, digests and final state. PlaySoundly
 * supplies the unwatched run, which goes straight to the end under an audit; loops of Advance or
 * AdvanceTo supply the watched ones. Comparing the two shows that the way a match is viewed does
 * not alter it. Other tests look at averages over many seeds, extra time and shoot-outs, the
 * smallest side that can finish, and line-ups refused before play begins.
 */
using Pelloran.Soak;

namespace Pelloran.Engine.Tests;

public class WholeMatchTests
{
    [Fact]
    public void Matches_between_equal_sides_finish_soundly_and_look_like_football()
    {
        var sessions = Enumerable.Range(1, 12).Select(seed => new MatchSession(Exhibition.Fixture(seed))).ToList();
        // Each session is played by one worker only, and the statistics are read after all have
        // finished.
        Parallel.ForEach(sessions, session => session.PlaySoundly());

        // Both sides are added together before averaging, so a 2-1 result counts as three goals.
        double PerMatch(Func<cTeamStats, int> figure) => sessions.Average(s => figure(s.Stats.teams.home) + figure(s.Stats.teams.away));
        Assert.InRange(PerMatch(side => side.score), 1, 5);
        Assert.InRange(PerMatch(side => side.shot), 12, 40);
        Assert.All(sessions, session => Assert.InRange(session.ClockMinutes, 90, 99));
        Assert.Contains(sessions, session => session.Stats.teams.home.sub.Count > 0);
    }

    [Fact]
    public void A_side_fifteen_rating_points_better_wins_most_matches_at_home_or_away()
    {
        const float Gap = 15;
        var outcomes = Enumerable.Range(1, 24).AsParallel().Select(seed =>
        {
            var strongerAtHome = seed % 2 == 0;
            // Even seeds make the home side stronger and odd seeds the away side. Half the gap is
            // added to one rating and taken from the other: 7.5 up and 7.5 down make 15.
            var lead = strongerAtHome ? Gap / 2 : -Gap / 2;
            var session = new MatchSession(Exhibition.Fixture(seed, Exhibition.GoodRating + lead, Exhibition.GoodRating - lead));
            session.PlaySoundly();
            var (home, away) = session.Stats.teams;
            return (strongerAtHome, strongerWon: strongerAtHome ? home.score > away.score : away.score > home.score);
        }).ToList();

        // Each group has 12 matches, so the stronger side must win at least 7 of them. A draw
        // counts as not won.
        Assert.All([true, false], atHome => Assert.True(
            outcomes.Count(o => o.strongerAtHome == atHome && o.strongerWon) > 6,
            $"The stronger side won too few of its matches {(atHome ? "at home" : "away")}."));
    }

    // Seed 28 once came out 2-2 unwatched and 1-0 with full highlights, when the screen was held at the start of each window.
    [Theory]
    [InlineData(5)]
    [InlineData(28)]
    public void A_seed_gives_the_same_match_at_any_frame_rate_speed_and_highlight_mode(int seed)
    {
        (float frame, int speed, HighlightMode highlights)[] ways =
        [
            (1f / 30, MatchSession.QuickResultLevel, HighlightMode.HIGHLIGHT_KEY),
            (1f / 60, 4, HighlightMode.HIGHLIGHT_FULL),
            (0.07f, 0, HighlightMode.HIGHLIGHT_EXTENDED),
        ];
        var unwatched = Matches.Managed(seed).PlaySoundly();
        // The query is deferred: these matches are played when the assertion below enumerates it.
        // Each way sets its own speed and highlights before the first frame.
        var watched = ways.AsParallel().Select(way =>
        {
            var session = Matches.Managed(seed);
            (session.SpeedLevel, session.HighlightMode) = (way.speed, way.highlights);
            var audit = new MatchAudit(session);
            while (!session.IsFinished)
            {
                // Offers of changes are declined on every frame, because an open prompt, such as
                // the one at half time, would hold the match and the loop would never end.
                session.ConfirmTacticChanges(null);
                session.Skip();
                session.Advance(way.frame);
            }

            return audit.Digest;
        });

        Assert.All(watched, digest => Assert.Equal(unwatched, digest));
        // A different seed must give a different digest, or the equal ones above would prove
        // nothing.
        Assert.NotEqual(unwatched, Matches.Managed(seed + 1).PlaySoundly());
    }

    [Fact]
    public void A_match_played_unwatched_leaves_the_cursor_on_its_newest_state_lets_go_of_the_states_passed_and_ends_as_one_watched_to_the_end()
    {
        var unwatched = new MatchSession(Exhibition.Fixture(7));
        var passesAwayFromTheNewest = 0;
        // Counts the states that go live while the cursor is somewhere other than on the newest
        // state; unwatched play must never do so.
        unwatched.Match.StateWentLive += (_, _) =>
            passesAwayFromTheNewest += unwatched.Match.currentState == unwatched.Match.stateHistory[^1] ? 0 : 1;
        // The sampler has to be attached before play, since it collects a figure whenever a state
        // is generated.
        var unwatchedPast = PastKept(unwatched);
        var digest = unwatched.PlaySoundly();

        var watched = new MatchSession(Exhibition.Fixture(7));
        var audit = new MatchAudit(watched);
        var watchedPast = PastKept(watched);
        while (!watched.IsFinished)
        {
            watched.ConfirmTacticChanges(null);
            watched.AdvanceTo(watched.Time + 10);
        }

        Assert.Equal(0, passesAwayFromTheNewest);
        // Unwatched, the history keeps hardly anything behind the screen, so the median is zero or
        // just below. Watched, it keeps close to gBackTime seconds.
        Assert.InRange(unwatchedPast(), -1, 0);
        Assert.InRange(watchedPast(), meConst.gBackTime - 1, meConst.gBackTime);
        Assert.Equal(audit.Digest, digest);
        Assert.Equal(MatchRig.Figures(watched.Stats), MatchRig.Figures(unwatched.Stats));
        Assert.Equal((watched.Time, watched.ClockText), (unwatched.Time, unwatched.ClockText));
        Assert.True(unwatched.Match.stateLoadedForTime(unwatched.Time));
    }

    [Fact]
    public void After_a_match_played_out_unwatched_its_final_moment_shows_what_one_watched_to_the_end_shows_and_no_pose_played_late()
    {
        var unwatched = Matches.Managed(3);
        // The match is stepped past 600 before being played out, so the change from watched to
        // unwatched happens in the middle of play, with cues already waiting.
        unwatched.PlayUntil(() => unwatched.Time > 600);
        List<float> lateBy = [];
        // A positive figure means that the cue came due after its own time; up to 10 seconds is
        // accepted, the same as one step of the watched run.
        foreach (var player in Everybody(unwatched))
            player.PoseCueDue += (_, cue) => lateBy.Add(unwatched.Time - cue.time);
        unwatched.PlayToEnd();

        var watched = Matches.Managed(3);
        while (!watched.IsFinished)
        {
            watched.ConfirmTacticChanges(null);
            watched.AdvanceTo(watched.Time + 10);
        }

        Assert.Equal(watched.Time, unwatched.Time);
        Assert.DoesNotContain(lateBy, seconds => seconds > 10);
        Assert.Equal(Shown(watched), Shown(unwatched));

        static IEnumerable<cPlayer> Everybody(MatchSession session) =>
            session.Match.teams.home.playerCache.Values.Concat(session.Match.teams.away.playerCache.Values);

        // The actions on show, and the cues still to come.
        static IEnumerable<(PlayingAction?, PlayingAction?, List<cPlayerAnimation>)> Shown(MatchSession session) =>
            Everybody(session).Select(player =>
                (player.currentAction, player.previousAction, player.animationList.Where(cue => cue.time >= session.Time).ToList()));
    }

    /// <summary>
    /// How long the history mostly keeps a state after the screen has passed its end: the median, over the states generated, of how
    /// long ago the oldest state kept after the first ended, which is negative when that is the state on screen.
    /// </summary>
    static Func<float> PastKept(MatchSession session)
    {
        List<float> behind = [];
        session.Match.StateGenerated += _ => behind.Add(session.Time - session.Match.stateHistory[1].nextStateTime);
        // The median is worked out when the function is called, so call it after play: with no
        // samples ElementAt throws. An even count takes the upper middle value, such as the third
        // of four.
        return () => behind.Order().ElementAt(behind.Count / 2);
    }

    [Fact]
    public void A_level_cup_tie_goes_through_both_breaks_of_extra_time_to_a_shoot_out_with_a_winner()
    {
        // Whether a seed ends level is not known beforehand, so seeds are tried in turn until one
        // reaches a shoot-out. The matches before it still check that a decided tie has none.
        foreach (var seed in Enumerable.Range(1, 80))
        {
            var session = Matches.Managed(seed, fixture => fixture.extraTime = fixture.penalties = true);
            List<TacticsSuggestion> breaks = [];
            // Prompts that name a player are left out, which leaves only the breaks in play.
            session.TacticsOpened += prompt => breaks.AddRange(prompt.PlayerNum is null ? [prompt.Reason] : []);
            session.PlaySoundly();

            var (home, away) = session.Stats.teams;
            Assert.Equal(home.score == away.score, session.InShootout);
            if (!session.InShootout)
                continue;

            Assert.Equal([TacticsSuggestion.HalfTime, TacticsSuggestion.ExtraTime, TacticsSuggestion.ExtraHalfTime], breaks);
            // Shoot-out goals are kept apart from the score, which stays level, so the winner
            // shows only here.
            Assert.NotEqual(home.shootout, away.shootout);
            return;
        }

        Assert.Fail("No tie was level.");
    }

    /// <summary>
    /// Clearing slots 8 to 18 leaves the seven players in slots 1 to 7 and empties the bench.
    /// </summary>
    [Fact]
    public void Seven_players_and_no_bench_are_enough_to_finish() =>
        Matches.Managed(2, fixture => Array.Clear(fixture.away.players, 8, 11)).PlaySoundly();

    [Theory]
    [InlineData(LineUpFault.TooFewPlayers)]
    [InlineData(LineUpFault.TooManyPlayers)]
    [InlineData(LineUpFault.NobodyInGoal)]
    [InlineData(LineUpFault.PlayerNamedTwice)]
    [InlineData(LineUpFault.UnknownFormation)]
    [InlineData(LineUpFault.InstructionOutOfRange)]
    public void An_impossible_line_up_is_refused_with_its_reason(LineUpFault fault)
    {
        var fixture = Exhibition.Fixture(1);
        var side = fixture.away;
        switch (fault)
        {
            // Slots 7 to 11 are emptied, leaving six starters, one fewer than the seven that can
            // finish a match.
            case LineUpFault.TooFewPlayers: Array.Clear(side.players, 7, 5); break;
            case LineUpFault.TooManyPlayers: side.players = [.. side.players, new()]; break;
            case LineUpFault.NobodyInGoal: side.players[1] = null; break;
            // A starter is also named in slot 12, on the bench, so the numbers on the field stay
            // correct and only the repetition is wrong.
            case LineUpFault.PlayerNamedTwice: side.players[12] = side.players[4]; break;
            case LineUpFault.UnknownFormation: side.inst.formationid = FormationData.invalidFormationIds[0]; break;
            default: side.inst.mentality.value = 0; break;
        }

        // The refusal comes from the constructor, before any state of the match can be played.
        var refused = Assert.Throws<LineUpRefusedException>(() => new MatchSession(fixture));
        Assert.Equal(fault, refused.Refusal.Fault);
        Assert.StartsWith("Blues cannot play: ", refused.Message);
    }
}
