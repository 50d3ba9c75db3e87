/*
 * Checks how match figures are filed, in two ways. Some tests call registerGoal, registerCard or
 * updatePossession directly and read the home side's figures. The others let the seeded rig play a
 * match, then recount passes, interceptions or goals from the states in rig.Shown and compare the
 * totals with rig.Stats. The field rig is fresh for each case because xUnit builds a new instance
 * of the class for it; tests that need a given seed build their own.
 */
using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine.Tests;

public class MatchStatsTests
{
    readonly MatchRig rig = new();

    cTeamStats Home => rig.Stats.teams.home;

    [Fact]
    public void An_own_goal_is_filed_with_the_side_it_counts_for_and_has_no_assist()
    {
        // The scorer is away's number 4, yet the goal is looked up under home at index 4, the side
        // that gains by it. The time 61.7 is filed as the whole second 61, and home's number 9
        // gets nothing although he was passed as the assistant.
        rig.Stats.registerGoal("home", new(4, "away"), goalTypes.OWN_GOAL, 61.7f, new(9, "home"), actions.SHOOT);

        Assert.Equal([new(61, goalTypes.OWN_GOAL, 0)], Home.scorerInfo[4]);
        Assert.Equal((1, 0, 1, 0), (Home.score, Home.shot, Home.playerStats[4].ownGoals, Home.playerStats[9].assists));
        Assert.Empty(rig.Stats.teams.away.scorerIDs);
    }

    /// <summary>
    /// An assister of 0 means none. Number 9 is the scorer himself in the second row, and in the
    /// third number 7 belongs to the other side.
    /// </summary>
    [Theory]
    [InlineData(7, "home", 7)]
    [InlineData(9, "home", 0)]
    [InlineData(7, "away", 0)]
    public void Only_a_team_mate_is_credited_with_an_assist(int number, string side, int expected)
    {
        rig.Stats.registerGoal("home", new(9, "home"), goalTypes.OPEN_PLAY, 0, new(number, side), actions.SHOOT);

        Assert.Equal(expected, Assert.Single(Home.scorerInfo[9]).assister);
        Assert.Equal((1, 1), (Home.shotot, Home.playerStats[9].goalsScored));
    }

    /// <summary>
    /// 5490 is 91:30 and is stamped 5400, the 90th minute. The first-half card at 2790, or 46:30,
    /// keeps its own time although it is also past the regular 45 minutes.
    /// </summary>
    [Theory]
    [InlineData(cMatch.FirstHalf, 2790, 2790)]
    [InlineData(cMatch.SecondHalf, 5490, 5400)]
    public void A_second_yellow_is_also_a_red_and_late_added_time_reads_as_full_time(int period, float time, float stamp)
    {
        rig.Match.currentPeriod = period;
        rig.Stats.registerCard("home", 5, CardColour.Yellow, 100);
        rig.Stats.registerCard("home", 5, CardColour.Yellow, time);

        // Both yellows stay in the count, but the player is listed once among the booked and once
        // among those sent off.
        Assert.Equal((2, 1, stamp), (Home.yc, Home.rc, Home.rcInfo[5]));
        Assert.Equal([5], Home.ycIDs);
        Assert.Equal([5], Home.rcIDs);
    }

    [Fact]
    public void Possession_widens_a_lead_and_the_bar_follows_only_the_latest_spells()
    {
        rig.Stats.updatePossession("home", 50);
        rig.Stats.updatePossession("away", 30);
        // The recent share counts spells and not their lengths: one spell of two gives 50, where
        // 50 out of 80 would give 62.
        Assert.Equal((1.5f, 0.5f, 50), (Home.poss, rig.Stats.teams.away.poss, rig.Stats.RecentHomeShare()));

        for (var spell = 0; spell < 15; spell++)
            rig.Stats.updatePossession(spell < 3 ? "home" : "away", 1);
        // Three of the latest fifteen spells are home's, which is 20 per cent. Had the first two
        // still counted, it would be four of seventeen, about 24.
        Assert.Equal(20, rig.Stats.RecentHomeShare());
    }

    [Fact]
    public void Each_state_is_counted_by_its_own_record_whichever_state_is_loaded_meanwhile()
    {
        // Both rigs share a seed and so should play the same match; they differ in which state is
        // left loaded while states are counted.
        var (shown, unshown) = (new MatchRig(seed: 4), new MatchRig(seed: 4) { LeaveCursorOnNewest = true });
        shown.PlayFor(30 * 60);
        unshown.PlayFor(30 * 60);

        // Equal state times come first, since comparing the figures means something only if both
        // rigs played the same match.
        Assert.Equal(shown.Shown.Select(state => state.time), unshown.Shown.Select(state => state.time));
        Assert.Equal(MatchRig.Figures(shown.Stats), MatchRig.Figures(unshown.Stats));
    }

    [Fact]
    public void A_pass_counts_for_its_passer_however_it_ends_and_an_interception_for_whoever_won_the_ball()
    {
        rig.PlayFor(20 * 60);

        var passes = rig.Shown.Where(state => state.passMadeBy is not null).ToList();
        // A pass is lost if the state ended in another action, or if the ball went to a side other
        // than the passer's.
        var lost = passes.Where(state => state.action != actions.PASS || state.nextTeamInPlay != state.passMadeBy!.Value.team).ToList();
        // These two checks make sure that the match really held both kinds of failure, so the
        // counts below are not passed by an easy case.
        Assert.Contains(lost, state => state.action == actions.INTERCEPT);
        Assert.Contains(lost, state => state.nextEngineState == OUT_OF_PLAY);
        foreach (var side in new[] { "home", "away" })
        {
            // Player figures are indexed by shirt number, so the entry at 0 belongs to nobody and
            // is skipped.
            var (stats, players) = (rig.Stats.teams[side], rig.Stats.teams[side].playerStats.Skip(1).ToList());
            var made = passes.Count(state => state.passMadeBy!.Value.team == side);
            Assert.Equal((made, made - lost.Count(state => state.passMadeBy!.Value.team == side)), (stats.pass, stats.cpass));
            Assert.Equal((stats.pass, stats.cpass), (players.Sum(p => p.passes), players.Sum(p => p.successfulPasses)));

            // Each is his who won the ball, never his who lost it.
            var wonBySide = rig.Shown.Count(state => state.action == actions.INTERCEPT && state.nextTeamInPlay == side)
                + rig.Shown.Count(state => state is { prevAction: actions.PASS, engineState: PLAYER_IN_CONTROL }
                    && state.prevTeamInPlay != side && state.teamInPlay == side);
            // Two cases add up here: a state that itself ended in an interception, and one where a
            // player has control straight after a pass by the other side.
            Assert.Equal(wonBySide, players.Sum(p => p.intercepts));
        }
    }

    // Touches are named from the side that scored: one of its numbers, the other side's number 1, or minus another of its numbers.
    const int TheirNumberOne = 100;

    /// <summary>
    /// In the third row a defender touched last but attacker 9 touched before him, so 9 scores
    /// unassisted. In the fourth, number one's touch is passed over and number 4 gets the own goal.
    /// In the last, number 2 is charged although he is in goal.
    /// </summary>
    [Theory]
    [InlineData(9, 7, 9, 7, goalTypes.OPEN_PLAY)]
    [InlineData(TheirNumberOne, 9, 9, 0, goalTypes.OPEN_PLAY)]
    [InlineData(-4, 9, 9, 0, goalTypes.OPEN_PLAY)]
    [InlineData(TheirNumberOne, -4, -4, 0, goalTypes.OWN_GOAL)]
    [InlineData(-4, -5, -4, -5, goalTypes.OWN_GOAL)]
    [InlineData(-2, -4, -2, -4, goalTypes.OWN_GOAL)]
    public void A_goal_goes_to_an_attacker_who_made_either_of_the_last_two_touches_and_else_is_an_own_goal(
        int last, int before, int scorer, int assister, goalTypes type)
    {
        var rig = new MatchRig(seed: 3);
        cState? goal = null;
        var (scoring, conceding) = ("", "");
        // The touches are rewritten as the goal state is generated, and the credit is read after
        // it has been shown. Later goals are left alone.
        rig.Match.StateGenerated += state =>
        {
            if (goal is not null || state.engineState != GOAL)
                return;

            goal = state;
            // The ball's direction tells who scored: a negative vx with home attacking the
            // positive end gives a negative product, hence away.
            scoring = cBall.posFromMatchState(state).vx * state.teams.home.goalDirection > 0 ? "home" : "away";
            conceding = cSoccerEngine.otherTeam(scoring);
            state.engineStateInfo!.players = [Touch(last), Touch(before)];
            state.engineStateInfo.shotInfo = null;

            // Their number 2 has gone in goal: it is number 1, wherever he plays, whose touch never counts as an own goal.
            var saved = state.teams[conceding].players;
            var (one, two) = (saved.Single(p => p.playerNum == 1), saved.Single(p => p.playerNum == 2));
            (one.teamPos, two.teamPos) = (two.teamPos, one.teamPos);
        };

        rig.PlayUntil(() => goal is not null && rig.Shown.Contains(goal));

        // An own goal is also filed on the scoring side, under the plain number of the opponent
        // who made it.
        var credited = Assert.Single(rig.Stats.teams[scoring].scorerInfo[Math.Abs(scorer)]);
        Assert.Equal((type, type == goalTypes.OWN_GOAL ? 0 : assister), (credited.goalType, credited.assister));
        var info = goal!.engineStateInfo!;
        // The state keeps the second touch of an own goal, such as -5 after -4, though the
        // statistics above name no assister.
        Assert.Equal([Touch(scorer), assister == 0 ? new(0, "") : Touch(assister)], info.players!);
        Assert.Equal(type, info.goalType);

        // The order matters: 100 must be tested before the last arm, which would take it for a
        // shirt number of the scoring side.
        cPlayerID Touch(int code) => code == TheirNumberOne ? new(cTeam.NumberOne, conceding)
            : code < 0 ? new(-code, conceding)
            : new(code, scoring);
    }
}
