/*
 * Checks how a squad queues, carries out and rolls back line-up changes, cards and injuries. The
 * tests build a squad with Squad, ask for changes through Swap and make them happen with CarryOut.
 * State is kept against time: update moves the squad to a moment, backwards as well as forwards,
 * and invalidateFuture discards what was recorded later than its time. Squad indexes count from 0,
 * while places in the sheet's player array and the numbers in a plan's subs are one higher.
 */
namespace Pelloran.Engine.Tests;

public class SquadTests
{
    const int BruisedHeel = 100, BrokenLeg = 510, ReserveKeeper = 17;

    static cSquad Squad(Action<SePlayerInfo?[]>? editSheet = null)
    {
        // The reserve keeper, squad index 17, goes in at players[18]. He is placed before
        // editSheet runs, so a test can still replace or remove him.
        var sheet = new SeFixtureInfo().fixtureInfo.home;
        sheet.players[ReserveKeeper + 1] = new() { pos = SePlayerInfo.GoalkeeperPos };
        editSheet?.Invoke(sheet.players);
        return new(meConst.KEY_home, sheet, Matches.Managed(seed: 1).Match.soccerEngine);
    }

    /// <summary>Asks for pairs of players, by squad index, to change places, starting from what the tactics screen would show.</summary>
    static cSquad.cChanges Swap(cSquad squad, params (int a, int b)[] pairs)
    {
        // A line-up is indexed by player and holds his slot, so exchanging two entries makes two
        // players change places. Starting from a pending line-up lets a later request build on it,
        // and swapping the same pair again undoes that swap.
        int[] lineUp = [.. squad.getPendingChangesStringKeys()?.lineUp ?? squad.currentLineUp];
        foreach (var (a, b) in pairs)
            (lineUp[a], lineUp[b]) = (lineUp[b], lineUp[a]);

        return squad.requestChanges(new(0, squad.getCurrentInstStringKeys(), lineUp), squad.time);
    }

    /// <summary>A state at this time carries out the pending change, which takes ten seconds.</summary>
    static void CarryOut(cSquad squad, float time)
    {
        squad.update(time);
        Assert.True(squad.doPendingInstructions(time + 10).success);
        squad.update(time + 10);
    }

    [Fact]
    public void A_change_waits_until_it_is_carried_out_and_then_holds_from_its_own_time()
    {
        var squad = Squad();
        Swap(squad, (9, 12), (3, 14), (5, 6));
        var plan = squad.testPendingInstructions();
        Assert.Equal([[4, 10], [13, 15]], plan.subs);
        Assert.Equal([5, 6], plan.swaps[0]);
        Assert.Contains(9, squad.getPlayersOnPitch());

        CarryOut(squad, 100);
        Assert.Equal([0, 1, 2, 4, 5, 6, 7, 8, 10, 12, 14], squad.getPlayersOnPitch());
        Assert.Equal((2, true, false), (squad.numSubsMade, squad.isSubbedOff(9), squad.hasPendingInstructions()));

        // The change begun at 100 took hold at 110, so at 109 the first eleven are still on.
        squad.update(109);
        Assert.Equal(Enumerable.Range(0, 11), squad.getPlayersOnPitch());
    }

    [Theory]
    [InlineData(0, 5, "keeper-outfield")]
    [InlineData(0, 15, "outfield-in-goal")]
    [InlineData(4, 15, "sent-off-player-off-pitch")]
    [InlineData(9, 5, "subbed-off-player-on-pitch")]
    [InlineData(5, 16, "injured-player-on-pitch")]
    [InlineData(0, ReserveKeeper, "")]
    [InlineData(7, 15, "")]
    [InlineData(5, 5, "no-changes")]
    public void A_line_up_must_respect_keepers_cards_injuries_and_earlier_substitutions(int a, int b, string reason)
    {
        // Gives the rows one case of each kind: player 16 (players[17]) is hurt from the start, 9
        // has gone off for 12, 4 is sent off and 7 is hurt during play.
        var squad = Squad(players => players[17] = new() { injType = BrokenLeg });
        Swap(squad, (9, 12));
        CarryOut(squad, 100);
        squad.sendOff(4, 105);
        squad.injure(7, 105, BrokenLeg, 60);

        var result = Swap(squad, (a, b));

        Assert.Equal(reason, result.swapResult.reason);
        // A refused request leaves nothing pending, while one without changes still does, so a
        // pending plan doesn't prove that the line-up will alter.
        Assert.Equal(reason is "" or "no-changes", squad.hasPendingInstructions());
    }

    [Fact]
    public void Three_substitutes_may_come_on_but_not_four()
    {
        var squad = Squad();
        Swap(squad, (1, 11), (2, 12));
        CarryOut(squad, 100);

        // Two changes are already made, so two more would be four. The refused pair isn't kept,
        // and the next Swap starts from the current line-up.
        Assert.Equal("used-subs", Swap(squad, (3, 13), (4, 14)).swapResult.reason);
        Assert.True(Swap(squad, (3, 13)).success);
        CarryOut(squad, 200);
        Assert.True(squad.usedAllSubs());
    }

    [Theory]
    [InlineData(12, "duplicate-pos")]
    [InlineData(16, "missing-pos")]
    public void A_short_team_sheet_can_substitute_but_not_leave_a_hole(int badSlot, string reason)
    {
        // This empties squad indexes 14 to 17. Slot 12 then clashes with player 12, who still
        // holds it, while slot 16 has no holder but leaves slot 9 without a player.
        var squad = Squad(players => Array.Clear(players, 15, 4));
        int[] lineUp = [.. squad.currentLineUp];
        lineUp[9] = badSlot;

        Assert.Equal(reason, squad.requestChanges(new(0, new(), lineUp), 0).swapResult.reason);
        Assert.True(Swap(squad, (9, 12)).success);
        Assert.Equal([[10], [13]], squad.testPendingInstructions().subs);
    }

    [Fact]
    public void Cards_and_injuries_count_from_their_time_and_a_rollback_forgets_the_later_ones()
    {
        var squad = Squad(players => players[3] = new() { injType = BrokenLeg });
        Assert.False(squad.giveYC(5, 10));
        Assert.True(squad.giveYC(5, 30));
        squad.injure(6, 10, BruisedHeel, 2);
        squad.injure(7, 30, BrokenLeg, 60);

        squad.update(30);
        Assert.Equal([0, 1, 3, 4, 6, 8, 9, 10], squad.getPlayersOnPitch());

        // What happened at 10 itself survives the cut. Players 5 and 7 return because their second
        // card and injury came at 30, but player 2 was hurt on the sheet and stays out.
        squad.invalidateFuture(10);
        squad.update(30);
        Assert.Equal([0, 1, 3, 4, 5, 6, 7, 8, 9, 10], squad.getPlayersOnPitch());
        Assert.Equal([10], squad.getYCs(5));
    }

    [Theory]
    [InlineData(95, false, 0, true)]
    [InlineData(95, true, 0, false)]
    [InlineData(100, false, 1, false)]
    [InlineData(100, true, 1, false)]
    public void A_rollback_requeues_a_change_of_the_look_ahead_unless_it_was_cancelled(float shown, bool cancel, int made, bool pending)
    {
        var squad = Squad();
        Swap(squad, (9, 12));
        CarryOut(squad, 100);

        // At 95 the change hasn't begun, so it is pending again and can be cancelled. At 100 it
        // has begun, so it survives the rollback and cancelling has nothing to remove.
        squad.update(shown);
        if (cancel)
            squad.clearPendingChanges();
        squad.invalidateFuture(shown);
        squad.update(200);

        Assert.Equal((made, made == 1, pending), (squad.numSubsMade, squad.isSubbedOff(9), squad.hasPendingInstructions()));
        Assert.Equal(pending ? [13] : [], squad.testPendingInstructions().subs[1]);
    }

    [Fact]
    public void A_change_that_only_the_look_ahead_has_made_can_still_be_edited()
    {
        var squad = Squad();
        Swap(squad, (8, 11), (9, 12));
        CarryOut(squad, 100);

        squad.update(95);
        // Swapping 9 and 12 again takes that pair out, leaving 8, 2 and 3 to go off. Three are
        // allowed because the two changes made after 95 don't count yet.
        Assert.True(Swap(squad, (9, 12), (2, 13), (3, 14)).success);
        squad.invalidateFuture(95);

        Assert.Equal([[3, 4, 9], [12, 14, 15]], squad.testPendingInstructions().subs);
    }

    [Fact]
    public void Requested_instructions_are_taken_by_value()
    {
        var squad = Squad();
        var wanted = new cInstructions { formationid = 4, mentality = new(5) };
        squad.requestChanges(new(0, wanted, squad.currentLineUp), 0);
        // Altering the caller's object after the request must not reach the queued copy, nested
        // mentality included.
        wanted.mentality.value = 1;

        Assert.Equal(4, squad.testPendingInstructions().instChanges);
        CarryOut(squad, 100);
        Assert.Equal(5, squad.currentInst.mentality.value);
    }
}
