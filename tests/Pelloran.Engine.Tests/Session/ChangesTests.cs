/*
 * Checks what becomes of changes and incidents when a match is computed ahead of the time it has
 * been played to. Each test plays a seeded session to some state, asks for a change or forces an
 * incident, and plays on to see what was kept. Opening the tactics discards the states in
 * LookAhead, so whatever they did to squads, cards, cues or stoppage time must be undone with
 * them. Requests wait in the session until play stops, and count only once they have been carried
 * out.
 */
using Pelloran.Soak;
using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine.Tests;

public class ChangesTests
{
    static MatchSession InOpenPlay(int seed)
    {
        var session = Matches.Managed(seed);
        // Waits until a player has the ball, so that a request made next finds play running and
        // has to wait.
        session.PlayUntil(() => session.ClockMinutes >= 2 && session.Match.engineState == PLAYER_IN_CONTROL);
        return session;
    }

    [Fact]
    public void A_substitution_and_a_new_formation_wait_for_a_dead_ball_and_are_then_made()
    {
        var session = InOpenPlay(1);
        // Takes a formation other than the current one, since otherwise the later check would pass
        // with nothing changed.
        var formation = FormationData.validFormationIds.First(id => id != session.Match.teams.home.formationID);
        session.Swap(9, 18);
        // Both are already on the pitch, so they only trade places: it shows in teamPos but must
        // not be listed as a substitution.
        session.Swap(2, 3);
        session.OpenTactics();
        var tactics = session.GetUserTactics();
        tactics.inst.formationid = formation;
        tactics.inst.mentality.value = 5;
        // The user edits a copy. The squad keeps its mentality of 3 until the confirmed change is
        // made at a stoppage.
        Assert.Equal(3, session.Match.squads.home.currentInst.mentality.value);
        session.ConfirmTacticChanges(tactics);
        Assert.True(session.HasPendingChanges(session.UserSide));

        session.PlayUntil(TACTICS_END);
        var home = session.Match.teams.home;
        Assert.Equal((18, 3, 2), (home.teamPos[9].playerNum, home.teamPos[2].playerNum, home.teamPos[3].playerNum));
        Assert.Equal((formation, 5), (home.formationID, home.inst.mentality.value));
        Assert.Equal(11, home.players.Count);
        Assert.Equal([(18, 9)], session.Stats.teams.home.sub.Select(sub => (sub.playerOn, sub.playerOff)));

        // The tactics cannot be opened again at the very end of a change, so play runs on before
        // the next swap is tried.
        Assert.False(session.OpenTactics());
        session.PlayUntil(PLAYER_IN_CONTROL);
        Assert.Equal(cSquad.cTestRes.KeeperOutfield, session.Swap(5, 12).swapResult);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_substitution_that_only_the_look_ahead_has_made_can_still_be_kept_or_cancelled(bool keep, int expected)
    {
        var session = InOpenPlay(2);
        session.Swap(9, 18);
        // The substitution now exists only in states that the clock has not reached. Opening the
        // tactics takes it back and leaves it as a pending request.
        session.PlayUntil(() => session.LookAhead.Any(state => state.engineState == SUB_START));

        Assert.True(session.OpenTactics());
        Assert.True(session.GetUserTactics().pending);
        var referee = session.Match.referee;
        // Stoppage time up to now equals that up to any later moment, so the discarded
        // substitution has left no time behind.
        Assert.Equal(referee.getStoppageTime(session.Time, cMatch.FirstHalf), referee.getStoppageTime(float.MaxValue, cMatch.FirstHalf));
        // Confirming with null brings no new tactics and lets the pending request stand.
        if (keep)
            session.ConfirmTacticChanges(null);
        else
            session.CancelTacticsChanges();

        session.PlayUntil(HALF_END_DEPART);
        // The statistics and the squad keep separate counts. Both must show one, not two, for a
        // substitution that was made, discarded and made again.
        Assert.Equal((expected, expected), (session.Stats.teams.home.sub.Count, session.Match.squads.home.numSubsMade));
    }

    [Fact]
    public void A_substitute_who_has_played_in_a_discarded_future_comes_on_afresh()
    {
        var session = InOpenPlay(2);
        session.Swap(9, 18);
        // Looking 300 seconds ahead lets the substitute come on and play within the future that is
        // then thrown away. A single step is enough to compute it.
        session.Match.aheadTime = 300;
        session.AdvanceTo(session.Time + MatchSession.StepLength);
        Assert.Contains(session.LookAhead, state => state.engineState == SUB_END);

        session.Match.aheadTime = 15;
        Assert.True(session.OpenTactics());
        session.PlayUntil(TACTICS_END);
        Assert.Equal(18, session.Match.teams.home.teamPos[9].playerNum);
    }

    [Fact]
    public void A_request_dropped_after_play_was_stopped_for_it_is_not_counted_as_a_substitution()
    {
        var session = InOpenPlay(2);
        session.Swap(9, 18);
        // Looks at the newest computed state, which may be ahead of the clock. The request is
        // withdrawn between the stoppage being prepared and the change being made.
        session.PlayUntil(() => session.Match.stateHistory[^1].engineState == TACTICS_PREPARE);
        session.Match.clearPendingTactics(session.UserSide);

        session.PlayUntil(TACTICS_END);
        Assert.Empty(session.Stats.teams.home.sub);
        Assert.Equal(9, session.Match.teams.home.teamPos[9].playerNum);
    }

    [Fact]
    public void A_rollback_keeps_the_past_and_drops_the_cards_and_cues_of_the_future()
    {
        var session = InOpenPlay(4);
        session.PlayUntil(() => session.LookAhead.Any(state => state.engineState == YELLOW_CARD));
        var booking = session.LookAhead.First(state => state.engineState == YELLOW_CARD).engineStateInfo;
        // Shirt numbers start at 1 and the list at 0, so number 9 is at index 8.
        var offender = session.Match.squads[booking?.team ?? ""].starting[booking?.playerNum - 1 ?? 0];
        // ToList is needed because Except is lazy: left unevaluated, it would read the history
        // only after the rollback and the comparison would prove nothing.
        var past = session.Match.stateHistory.Except(session.LookAhead).ToList();
        Assert.NotNull(offender);
        Assert.NotEmpty(offender.ycTimes);

        session.OpenTactics();
        Assert.Equal(past, session.Match.stateHistory);
        Assert.Empty(offender.ycTimes);
        var everybody = session.Match.teams.home.playerCache.Values.Concat(session.Match.teams.away.playerCache.Values);
        // Cues queued up to the present belong to the past and stay. Only later ones must be gone.
        Assert.DoesNotContain(everybody.SelectMany(player => player.animationList), cue => cue.queuedAt > session.Time);
    }

    [Fact]
    public void A_match_interrupted_every_few_seconds_stays_sound()
    {
        var session = Matches.Managed(7);
        var audit = new MatchAudit(session);
        // The limit of two hours ends the loop if the match never does, and the check on
        // IsFinished then fails instead of the test hanging.
        while (!session.IsFinished && session.Time < 7200)
        {
            session.OpenTactics();
            // New tactics are confirmed only in minutes ending in 3, such as 13 or 23. The other
            // interruptions roll the future back without bringing a change.
            session.ConfirmTacticChanges(session.ClockMinutes % 10 == 3 ? session.GetUserTactics() : null);
            session.AdvanceTo(session.Time + 9.3f);
        }

        Assert.True(session.IsFinished);
        Assert.Empty(audit.Problems);
    }

    [Fact]
    public void A_sending_off_stops_the_match_for_the_user_and_leaves_him_ten_men()
    {
        var session = InOpenPlay(1);
        session.Engine.switches.debugForceFouls[0] = 5;
        session.PlayUntil(() => session.Prompt?.Reason == TacticsSuggestion.SendingOff);
        var dismissed = Assert.Single(session.Stats.teams.home.rcIDs);
        Assert.Equal(dismissed, session.Prompt?.PlayerNum);

        // Turned off before playing on, so that no second dismissal is forced and the count of ten
        // holds.
        session.Engine.switches.debugForceFouls[0] = 0;
        session.PlayUntil(PLAYER_IN_CONTROL);
        Assert.Equal(10, session.Match.teams.home.players.Count);
        Assert.DoesNotContain(dismissed, session.Match.teams.home.players.Keys);
    }

    [Fact]
    public void The_computer_replaces_a_player_who_is_carried_off_in_the_second_half()
    {
        var session = Matches.Managed(1);
        // The period is checked as well as the minute, because added time in the first half can
        // also reach 46.
        session.PlayUntil(() => session.ClockMinutes == 46 && session.Match.currentPeriod == cMatch.SecondHalf);
        session.Engine.switches.debugForceFouls[0] = 2;
        session.Engine.switches.debugForceInjuries = 2;
        session.PlayUntil(() => session.Match is { engineState: INJURY_WITHDRAWAL, teamInPlay: meConst.KEY_away });
        // Kept now, because Info follows the current state and will describe something else once
        // play goes on.
        var injured = session.Match.Info.playerNum;

        session.Engine.switches.debugForceInjuries = 0;
        session.PlayUntil(() => session.Stats.teams.away.sub.Any(sub => sub.playerOff == injured));
        Assert.Equal(11, session.Match.teams.away.players.Count);
        // The replacement has to come within five minutes of match clock after the injury was
        // recorded.
        Assert.InRange(session.ClockSeconds - session.Stats.teams.away.injInfo[injured][0].time, 0, 300);
    }
}
