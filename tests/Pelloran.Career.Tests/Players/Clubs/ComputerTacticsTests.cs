/*
 * Checks how a computer side is set up before a match and how it reacts during one. Load fills one
 * of the career's two shared Team objects from a new club, and Team.ChangeTactics then reads that
 * loaded side, so a side must be loaded before a decision is asked for. A decision comes back as
 * an action, whose plyix maps each slot to a squad index, with flags for the kind of change.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class ComputerTacticsTests : HandMadeClubs
{
    /// <summary>
    /// Returns the shared object itself, so a later load for the same side overwrites what the test
    /// holds.
    /// </summary>
    Team Load(int aim = CONST_TEAM_AIM_WIN, bool quickLoad = false, int ratingGap = 0, int side = Fixture.Home)
    {
        Team.LoadTeam(Career.g_tm[side], side, AddClub(), Now, quickLoad, CONST_TEAM_PICK_STRONGEST, aim, ratingGap: ratingGap);
        return Career.g_tm[side];
    }

    /// <summary>
    /// A quick load ignores the aim and gives 3 and 3. Otherwise the aim sets the tackling, while
    /// the rating gap and the venue also move the mentality: a gap of 1 gives 4 at home but 3 away,
    /// and a gap of -5 brings it down to 1.
    /// </summary>
    [Theory]
    [InlineData(CONST_TEAM_AIM_MUSTWIN, false, 0, Fixture.Home, 4, 4)]
    [InlineData(CONST_TEAM_AIM_MUSTWIN, true, 0, Fixture.Home, 3, 3)]
    [InlineData(CONST_TEAM_AIM_WIN, false, 1, Fixture.Home, 3, 4)]
    [InlineData(CONST_TEAM_AIM_WIN, false, 1, Fixture.Away, 3, 3)]
    [InlineData(CONST_TEAM_AIM_MUSTWIN, false, -4, Fixture.Home, 4, 2)]
    [InlineData(CONST_TEAM_AIM_WIN, false, -5, Fixture.Home, 3, 1)]
    public void A_side_sets_out_by_its_aim_and_its_opponent(int aim, bool quickLoad, int gap, int side, int tackling, int mentality)
    {
        var tm = Load(aim, quickLoad, gap, side);

        Assert.Equal((tackling, mentality), (tm.tacklingstyle, tm.mentality));
    }

    [Fact]
    public void A_computer_side_names_its_own_takers_and_keeps_nothing_of_the_side_loaded_before()
    {
        (Career.g_tm[0].width, Career.g_tm[0].playoffside) = (CONST_TACTICS_WIDTH_WIDE, true);

        // Loads into the same object that was just given a wide, offside-playing setup, which must
        // not survive.
        var tm = Load();

        Assert.Equal((CONST_TACTICS_WIDTH_NORMAL, false), (tm.width, tm.playoffside));
        Assert.Equal((1, 8, 5, 5), (tm.captain, tm.penaltytaker, tm.cornertakerleft, tm.cornertakerright));
    }

    [Fact]
    public void Players_rated_seven_or_less_take_no_duty_and_the_old_takers_stay()
    {
        var tm = Career.g_tm[0];
        (tm.captain, tm.penaltytaker, tm.cornertakerleft) = (4, 4, 4);
        var club = AddClub();
        // Rates the whole squad at 7, the highest rating that still earns no duty.
        Career.g_ClubPlayer[club].matchdayratings = [.. Club.GetPlayers(club).Select(_ => 7)];

        Team.LoadTeam(tm, 0, club, Now, quickLoad: false, CONST_TEAM_PICK_STRONGEST, CONST_TEAM_AIM_WIN, ratingGap: 0);

        // Unlike width and offside, takers are not cleared by a load: the 4s remain, and the roles
        // never set stay at 0.
        Assert.Equal((4, 4, 4, 0, 0), (tm.captain, tm.penaltytaker, tm.cornertakerleft, tm.playmaker, tm.targetman));
    }

    /// <summary>
    /// A side that trails does nothing at minute 59 and attacks from 60. Level at 60 against nine
    /// men it goes furthest, to 5, and one playing for a draw defends a lead at 70.
    /// </summary>
    [Theory]
    [InlineData(CONST_TEAM_AIM_DRAW, 70, 1, 0, 1, TacticChange.DEFENSIVE)]
    [InlineData(CONST_TEAM_AIM_WIN, 59, -1, 0, 3, TacticChange.NONE)]
    [InlineData(CONST_TEAM_AIM_WIN, 60, -1, 0, 4, TacticChange.ATTACKING)]
    [InlineData(CONST_TEAM_AIM_WIN, 60, 0, 2, 5, TacticChange.ATTACKING)]
    public void The_mentality_follows_score_time_and_numbers(
        int aim, int minute, int lead, int theirReds, int mentality, TacticChange change)
    {
        Load(aim, side: Fixture.Away);

        // The score is passed home side first, so the lead is added to the second number for this
        // away side.
        var decision = Team.ChangeTactics(new() { numreds_opp = theirReds }, minute, 1, 1 + lead, Fixture.Away);

        Assert.Equal((mentality, change), (decision.Action.mentality, decision.Change));
    }

    [Fact]
    public void An_injured_player_is_replaced_like_for_like_while_substitutions_remain()
    {
        var tm = Load();
        var info = new TacticInfo { injinfo = { new(plyoff: 3, time: 20) } };

        var (action, change) = Team.ChangeTactics(info, 20, 0, 0, Fixture.Home);
        Assert.Equal((TacticChange.SUB, PLAYER_POS_DC), (change, PlayerData.GetPosition(tm.lineup[action.plyix[3]])));
        // Squad indexes from 11 to 17 are the bench, so the slot of the injured man now holds a
        // substitute.
        Assert.InRange(action.plyix[3], 11, 17);

        // Three substitutes used is the limit; after that the injury brings no change and the
        // result is null.
        info.subsmade.AddRange([15, 16, 17]);
        Assert.Null(new MatchCareer(new()).ChangeTactics(info, 20, 0, 0, Fixture.Home));
    }

    [Fact]
    public void Two_players_hurt_in_one_minute_get_two_substitutes_and_neither_goes_back_on()
    {
        var tm = Load();
        var info = new TacticInfo { injinfo = { new(plyoff: 3, time: 20), new(plyoff: 4, time: 20) } };
        // Substitute 11 has already been used, so the new ones must come from 12 to 17.
        info.subsmade.Add(11);

        var (action, change) = Team.ChangeTactics(info, 20, 0, 0, Fixture.Home);

        Assert.Equal(TacticChange.SUB, change);
        Assert.All([action.plyix[3], action.plyix[4]], squadIndex => Assert.InRange(squadIndex, 12, 17));
        Assert.NotEqual(action.plyix[3], action.plyix[4]);
        Assert.Equal(PLAYER_POS_DC, PlayerData.GetPosition(tm.lineup[action.plyix[3]]));

        // Two are now used and one change remains, so only one of the two injured can be replaced.
        info.subsmade.Add(13);
        (action, _) = Team.ChangeTactics(info, 20, 0, 0, Fixture.Home);
        Assert.Equal(1, action.plyix[..Team.NumStarters].Count(squadIndex => squadIndex >= Team.NumStarters));
    }

    [Fact]
    public void A_forward_makes_way_for_a_defender_when_one_is_sent_off()
    {
        var tm = Load();

        var (action, change) = Team.ChangeTactics(new() { redinfo = { new(plyoff: 3, time: 20) } }, 21, 0, 0, Fixture.Home);

        // Both flags are set because two things happen: the forward in slot 8 trades places with
        // the man sent off, and a defender from the bench then takes slot 3.
        Assert.Equal(TacticChange.SWAPPLAYER | TacticChange.SUB, change);
        Assert.Equal((3, PLAYER_POS_DC), (action.plyix[8], PlayerData.GetPosition(tm.lineup[action.plyix[3]])));
        Assert.Contains(8, action.plyix[11..]);
        // The usual penalty taker was 8, who has just gone off, so the duty passes to 9.
        Assert.Equal(9, action.penaltytaker);
    }

    [Fact]
    public void Every_value_of_every_instruction_has_a_text()
    {
        IReadOnlyDictionary<int, string>[] tables =
        [
            Tactics.tacklingStyles, Tactics.passingStyles, Tactics.tempoStyle, Tactics.widthStyle, Tactics.mentalityStyle,
            Tactics.attackingStyle, Tactics.pressingStyle, Tactics.creativeStyle, Tactics.backLineStyle,
            Tactics.forwardsInstruction, Tactics.midfieldersInstruction, Tactics.wingersInstruction,
        ];

        // The tables hold translation keys, and the key doubles as the failure message to show
        // which text is missing.
        Assert.All(tables.SelectMany(table => table.Values), key => Assert.True(Translation.HasText(key), key));
    }
}
