/*
 * Checks where the referee, linesmen, physio and medics go and what they decide. Most tests take
 * the match of a new rig, set its engine state and state info by hand, call the official's method
 * once and read his position at a time late enough for him to have arrived. Two others play a
 * managed session, because they depend on what a whole match or a real injury leaves behind.
 * Positions are functions of time, so an official can be asked about later moments without running
 * the match on.
 */
using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine.Tests;

public class OfficialsTests
{
    /// <summary>
    /// Asked at 500, the count takes in the first stoppage alone. The second-half one belongs to
    /// another period, and the one at 900 ends the count, so the 90 seconds at 200 are missed
    /// because they were recorded after it. If they did count, the row with nothing lost could
    /// hardly give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(29, 1)]
    [InlineData(60, 2)]
    [InlineData(120, 2)]
    [InlineData(400, 6)]
    public void Added_time_counts_what_was_lost_so_far_in_the_period_until_a_stoppage_that_counts_from_later(float lost, float minutes)
    {
        var referee = new MatchRig().Match.referee;
        referee.recordStoppage(100, lost, cMatch.FirstHalf);
        referee.recordStoppage(100, 90, cMatch.SecondHalf);
        referee.recordStoppage(900, 90, cMatch.FirstHalf);
        referee.recordStoppage(200, 90, cMatch.FirstHalf);

        Assert.Equal(minutes, referee.getStoppageMinutes(500, cMatch.FirstHalf));
    }

    /// <summary>
    /// The foul itself stands in each row; what changes is the card. A red is shown when one home
    /// player is already off, but with two off it becomes a warning, as another would leave eight.
    /// Number 1 gets neither card nor gesture.
    /// </summary>
    [Theory]
    [InlineData(FoulLevel.Yellow, 5, false, 0, YELLOW_CARD, refStates.YELLOW_CARD)]
    [InlineData(FoulLevel.Yellow, 5, true, 0, SECOND_YELLOW_CARD, refStates.SECOND_YELLOW_CARD)]
    [InlineData(FoulLevel.Red, 5, false, 1, RED_CARD, refStates.RED_CARD)]
    [InlineData(FoulLevel.Red, 5, false, 2, NO_CARD, refStates.WARNING)]
    [InlineData(FoulLevel.Red, 1, false, 0, NO_CARD, refStates.NONE)]
    public void Keepers_and_sides_down_to_nine_are_spared_a_card(
        FoulLevel level, int offender, bool booked, int sentOff, int cardState, refStates gesture)
    {
        var match = new MatchRig().Match;
        // The forced level is stored one above the enum's value.
        match.switches.debugForceFouls[0] = (int)level + 1;
        // The tackler plays for home, so it is home's count of red cards that decides whether he
        // is spared.
        match.matchStats.teams.home.rc = sentOff;
        var (tackled, tackler) = (match.teams.away.players[9], match.teams.home.players[offender]);

        var verdict = match.referee.checkForFoul(tackleTypes.CHOP, tackled, tackler, 0, booked);

        Assert.Equal((true, cardState, gesture), (verdict.isFoul, verdict.cardState, verdict.refState));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_referee_stands_eight_metres_infield_of_a_free_kick_and_a_metre_behind_it(bool duringTheTackle)
    {
        var match = new MatchRig().Match;
        var foul = new StateInfo(InfoType.Foul) { foulPos = new(20, 30, 0) };
        // While the tackle is still running, the foul is held in the info of the next state;
        // afterwards it is in the current one. The referee has to find it in either place.
        if (duringTheTackle)
            (match.engineState, match.nextEngineState, match.nextEngineStateInfo) = (TACKLE, FREE_KICK_PLAYER_SELECT, foul);
        else
            (match.engineState, match.engineStateInfo) = (FREE_KICK_PLAYER_SELECT, foul);

        match.referee.runState();

        // The foul is at (20, 30): eight metres towards the middle gives y = 22, and one metre
        // against the attacking direction gives x = 19 or 21.
        var place = new v3d(20 - match.TeamInPlay.goalDirection, 22, 0);
        Assert.InRange(v3d.dist(place, match.referee.getPosition(60)), 0, 0.01f);
        Assert.Equal(refStates.NONE, match.referee.refState);
    }

    [Theory]
    [InlineData(null, 1)] // the shoot-out is called before its end is known to him
    [InlineData(1, 1)]
    [InlineData(-1, -1)]
    public void In_the_shoot_out_the_referee_stands_by_the_goal_in_use_once_the_kick_names_it(int? goalDir, int end)
    {
        var match = new MatchRig().Match;
        // The match's own field is set to the opposite end, so a referee who went by it would
        // stand at the wrong goal and fail the check.
        match.penaltyGoalDirection = -end;
        (match.engineState, match.engineStateInfo) = (goalDir is null ? SHOOTOUT_PREPARE : SHOOTOUT_RUN_UP,
            goalDir is null ? null : new StateInfo(InfoType.Shootout) { goalDir = goalDir });

        match.referee.runState();

        Assert.InRange(v3d.dist(v3d.pitchPos(end, new(38, -13, 0)), match.referee.getPosition(60)), 0, 0.01f);
    }

    [Fact]
    public void The_linesman_of_that_half_flags_an_offside_from_his_own_touchline()
    {
        var match = new MatchRig().Match;
        match.engineStateInfo = new(InfoType.Offside) { foulPos = new(12, 3, 0) };
        // Both linesmen are run on the same offside, so the test also shows that the other one
        // keeps his flag down.
        foreach (var linesman in match.linesmen)
            linesman.runState();

        var flagging = match.linesmen[1];
        Assert.Equal([linesmanStates.NONE, linesmanStates.OFFSIDE], match.linesmen.Select(linesman => linesman.lineState));
        // He draws level with the offence at x = 12 but keeps to his touchline; the y of 3 where
        // it happened plays no part.
        Assert.InRange(v3d.dist(flagging.getPosition(60), new(12, flagging.GetLinesmanYPosition(), 0)), 0, 2);
        Assert.Equal(-flagging.GetLinesmanYPosition(), match.linesmen[0].GetLinesmanYPosition());
    }

    /// <summary>
    /// Ten minutes are played in the usual way first, so the linesmen have been moving before the
    /// rest is played out at once.
    /// </summary>
    [Fact]
    public void After_a_match_played_out_unwatched_the_linesmen_shown_stand_still_on_their_own_touchlines_in_their_own_halves()
    {
        var session = Matches.Managed(3);
        session.PlayUntil(() => session.Time > 600);
        session.PlayToEnd();

        var match = session.Match;
        // The positions below are read from the loaded state, so it must be the one that belongs
        // to the session's time.
        Assert.True(session.IsFinished && match.stateLoadedForTime(session.Time));
        foreach (var (linesman, halfSign) in match.linesmen.Zip((int[])[-1, 1]))
        {
            var at = linesman.getPosition(session.LiveTime);
            Assert.Equal(linesman.GetLinesmanYPosition(), at.vy);
            Assert.Equal(cSoccerEngine.pitchHalfWidth + cSoccerEngine.linesmenOffset, MathF.Abs(at.vy));
            // Multiplying by the sign folds both halves onto the positive side: the first linesman
            // must have x at or below 0, the second at or above it.
            Assert.InRange(at.vx * halfSign, 0, cSoccerEngine.pitchHalfLength);
            Assert.Equal(default, linesman.getVelocity(session.LiveTime));
            // The same place ten minutes on proves that he has no run left to finish.
            Assert.Equal(at, linesman.getPosition(session.LiveTime + 600));
            Assert.Equal(linesmanStates.NONE, linesman.lineState);
        }

        Assert.Equal(-match.linesmen[0].GetLinesmanYPosition(), match.linesmen[1].GetLinesmanYPosition());
    }

    [Fact]
    public void The_physio_runs_from_the_tunnel_and_stays_with_the_player()
    {
        var match = new MatchRig().Match;
        var player = new v3d(20, 10, 0);

        // The returned value is the arrival time on a clock that starts at 0 in the tunnel. Just
        // before it he is within 0.2 metres of the player, and from then on exactly with him.
        var arrival = match.physio.runToFoulPos(player);

        Assert.Equal(match.soccerEngine.places.tunnel, match.physio.getPosition(0));
        Assert.InRange(v3d.dist(player, match.physio.getPosition(arrival - 0.01f)), 0, 0.2f);
        Assert.Equal(player, match.physio.getPosition(arrival + 5));
    }

    [Fact]
    public void For_a_bad_injury_the_physio_runs_on_from_the_tunnel_and_the_medics_attend_until_the_player_is_off()
    {
        var session = Matches.Managed(2);
        session.Engine.switches.debugForceFouls[1] = (int)FoulLevel.Foul + 1;
        session.Engine.switches.debugForceInjuries = 2; // as bad as can be: the player's match is over

        // A state is read as it goes live: once it has left the history, what it held may serve a later one.
        List<Shown> shown = [];
        session.Match.StateWentLive += (state, _) =>
            shown.Add(new(state.time, state.engineState, state.physio.state, state.medics.state, state.physio.movement.position(0)));

        // Play goes on until the withdrawal has been shown and the match has left the injury
        // states, so the sequence read below is complete.
        session.PlayUntil(() => shown.Any(state => state.EngineState == INJURY_WITHDRAWAL) && !IsInjury(session.Match.engineState));

        // A state can be reported live more than once, so repeats with the same time are dropped
        // before the order is compared.
        var states = shown.DistinctBy(state => state.Time).ToList();
        // Skipping and then taking keeps the first injury alone, even if a later one was shown
        // too.
        var injury = states.SkipWhile(state => state.EngineState != INJURY_ASSESS).TakeWhile(state => IsInjury(state.EngineState)).ToList();
        Assert.Equal(
            [INJURY_ASSESS, INJURY_PHYSIO_RUN_ON, INJURY_PHYSIO_ASSESS, INJURY_MEDICS_ASSESS, INJURY_WITHDRAWAL],
            injury.Select(state => state.EngineState));
        // The physio is already in his assessing state while he runs on, one step after the injury
        // is called; the medics join two steps after him.
        Assert.Equal([false, true, true, true, true], injury.Select(state => state.Physio == physioStates.ASSESS));
        Assert.Equal([false, false, false, true, true], injury.Select(state => state.Medics == medicsStates.ASSESS));
        Assert.Equal(session.Engine.places.tunnel, injury[1].PhysioStart);
        Assert.All(states.Where(state => !IsInjury(state.EngineState)), state => Assert.Equal(physioStates.NONE, state.Physio));

        // The range test relies on the injury constants being numbered in one unbroken block from
        // the first to the last named here.
        static bool IsInjury(int state) => state is >= INJURY_ASSESS and <= INJURY_TEMP_WITHDRAWAL;
    }

    /// <summary>
    /// Plain values copied out of a state, with the physio's position at the start of his movement.
    /// </summary>
    readonly record struct Shown(float Time, int EngineState, physioStates Physio, medicsStates Medics, v3d PhysioStart);

    [Fact]
    public void A_standing_referee_turns_smoothly_to_face_the_ball()
    {
        var match = new MatchRig().Match;
        var pose = new OfficialPose(match.referee);
        // The ball lies ten metres from him along negative x, which corresponds to a rotation of
        // -90.
        match.ball.move(match.referee.getPosition(0) + new v3d(-10, 0, 0));

        pose.UpdateSpeedAndRotation(0, frameTime: 0.02f, timeScale: 1);
        Assert.InRange(pose.rotation, -30, -1);

        // A frame of 0.02 at fifty times the pace is one second of turning, enough to finish what
        // the first frame only began.
        pose.UpdateSpeedAndRotation(0, frameTime: 0.02f, timeScale: 50);
        Assert.Equal(-90, pose.rotation, tolerance: 0.1);
    }
}
