/*
 * Checks the tactics screen as it works during a match: which line-up it shows, how substitutions
 * are counted, cancelled and refused, and which boosts can be spent. The tests pick or alter the
 * side through the career, kick off, and then use OpenTactics, which waits until the match allows
 * the screen and no change is outstanding. Sheet shows the line-up as the match has it, while
 * LineUp is the one kept by the club, and the tests compare the two. Confirmed changes take effect
 * only as play goes on, so a test has to let the match run before it looks again.
 */
using Pelloran.Engine;
using Pelloran.Viewer;

namespace Pelloran.Playthrough.Tests;

public sealed class MatchTacticsTests : IDisposable
{
    readonly AppDriver app = AppDriver.InCareer(rank: 10);

    /// <summary>
    /// Field initialisers run before this body, so the career is already there when the side is
    /// picked.
    /// </summary>
    public MatchTacticsTests() => AppDriver.PickFitSide();

    SeController Match => app.Match;

    MatchSession Session => Match.Session;

    MatchTeamSheet Sheet => Assert.IsType<MatchTeamSheet>(Match.TeamSheet);

    /// <summary>
    /// Player ids in order of place: the first Team.NumStarters are the starters and the
    /// substitutes follow.
    /// </summary>
    int[] LineUp => app.Career.managedClub.currentTactics.lineUp;

    public void Dispose() => app.Dispose();

    [AvaloniaFact]
    public void The_side_picked_before_the_match_walks_out_and_three_substitutions_can_be_made_but_not_a_fourth()
    {
        app.ReachTeamSelection(CONST_COMPETITION_TYPE_LEAGUE);
        // A goalkeeper is passed over, because the place he would take here is an outfield one.
        var substitute = LineUp.Skip(Team.NumStarters).First(id => !PlayerData.IsGoalKeeper(id));
        app.DragPlayer(substitute, LineUp[7]);
        app.Click("FormationsButton");
        app.Click("4-3-3 A");
        app.Click("InstructionsButton");
        app.SlideToEnd("Width", highest: true);
        // A copy, so that later changes to the club's line-up cannot alter what the match is
        // compared with.
        var picked = LineUp.ToArray();
        Assert.Equal((substitute, 5), (picked[7], app.Career.managedClub.currentTactics.inst.width.value));
        app.Snap("tactics-before-match");

        app.KickOff();
        app.WatchUntil(() => Session.HasKickedOff && !Session.InHighlight);
        var tired = picked[4];
        // Changed only after kick-off, so the club's figure and the one on the pitch differ. The
        // check for more than 60 below shows that the bar does not follow this 50.
        Player.GetStatus(tired)!.fitness = 50;
        OpenTactics();
        Assert.Equal(picked, Sheet.Lineup.Take(picked.Length));

        // His bar runs to the fitness he has on the pitch; the figure beside it is the club's.
        app.Pass(1, drawing: true);
        Assert.Contains("50%", app.Marker(tired).Texts);
        Assert.Equal(Sheet.Fitness(tired) / 100.0, app.Marker(tired).FitnessFraction, 0.02);
        Assert.True(Sheet.Fitness(tired) > 60);
        var inst = Session.GetUserTactics(inForce: true).inst;
        Assert.Equal((FormationData.GetName(inst.formationid), 5), ("4-3-3 A", inst.width.value));
        Assert.False(app.Shows("SquadPanel") || app.Shows("AutoPickButton"));
        // With nothing changed, confirming only plays on, and there is nothing to cancel.
        Assert.Equal(("Confirm", false), (app.Read("ConfirmBtn"), app.Find("CancelBtn").IsEffectivelyEnabled));
        app.Click(app.Marker(Sheet.Lineup[1]));
        Assert.Empty(app.Dialog<PlayerCardDialog>().Boosts);
        var onPitch = Session.Match.teams[Session.UserSide].playerCache.Values.First(player => player.playerSetup.id == Sheet.Lineup[1]).getFitness();
        // Halves go to the even number, so 72.5 is expected as 72 and 73.5 as 74.
        Assert.Equal((int)Math.Round(onPitch, MidpointRounding.ToEven), app.Dialog<PlayerCardDialog>().Fitness.Percent);
        app.Escape();

        // A substitution that is cancelled is never made.
        var bench = Sheet.Lineup.Skip(Team.NumStarters).Where(id => id != 0 && !PlayerData.IsGoalKeeper(id)).ToList();
        // One pending change leaves two of the three and gives Cancel something to undo.
        app.DragPlayer(bench[0], Sheet.Lineup[2]);
        Assert.Equal(("Confirm", "Changes left: 2", true), (app.Read("ConfirmBtn"), app.Read("SubsLeft"), app.Find("CancelBtn").IsEffectivelyEnabled));
        app.Click("CancelBtn");
        OpenTactics();
        Assert.Equal(picked, Sheet.Lineup.Take(picked.Length));

        // The third is taken back and made again; a fourth waits for one of them to be taken back.
        var outgoing = Sheet.Lineup.Skip(1).Take(3).ToList();
        // Zip ends with the shorter list, so just three substitutions are made, whatever the
        // length of the bench.
        foreach (var (incoming, starter) in bench.Zip(outgoing))
            app.DragPlayer(incoming, starter);
        // Dragging the starter back onto his replacement withdraws the change and frees its place,
        // so the count returns to 1.
        app.DragPlayer(outgoing[2], bench[2]);
        Assert.Equal("Changes left: 1", app.Read("SubsLeft"));
        app.DragPlayer(bench[2], outgoing[2]);
        app.DragPlayer(bench[3], Sheet.Lineup[5]);
        Assert.Equal(["You have used all your substitutions."], app.Toasts);
        // The refused fourth change has left no trace: only the first three starters are waiting
        // to go off.
        Assert.Equal(outgoing, Sheet.SubsPending);
        app.Snap("match-tactics");
        app.Click("ConfirmBtn");
        Assert.Null(Match.Tactics);

        // Once the side starts to make the changes they can no longer be cancelled.
        app.WatchUntil(() => Session.Match.engineState == engineStates.SUB_START);
        Assert.True(Match.IsCancelLocked);
        // The changes are made during play, one after another, so the sheet is looked at again
        // only when the squad has counted all three.
        app.WatchUntil(() => Session.Match.squads[Session.UserSide].numSubsMade == 3);
        OpenTactics();
        Assert.Equal(bench.Take(3), Sheet.Lineup.Skip(1).Take(3));
        Assert.True(Sheet.IsSubbedOff(outgoing[0]) && Session.UsedAllSubs);
        app.DragPlayer(bench[3], Sheet.Lineup[5]);
        // His replacement is on the pitch, but a player already taken off is refused for that
        // reason, with a message of its own. The list of toasts still begins with the earlier
        // refusal.
        app.DragPlayer(outgoing[1], bench[1]);
        Assert.Equal(
            ["You have used all your substitutions.", "You have used all your substitutions.", "A player who has been taken off cannot come back on."],
            app.Toasts);

        // With every substitute used, starters still change places, and the match takes the change.
        var (left, right) = (Sheet.Lineup[9], Sheet.Lineup[10]);
        app.DragPlayer(left, right);
        app.SnapInBothSizes("match-tactics-all-subs-used");
        app.Click("ConfirmBtn");
        OpenTactics();
        Assert.Equal([right, left], Sheet.Lineup.Skip(9).Take(2));
        app.Click("ConfirmBtn");
    }

    [AvaloniaFact]
    public void In_a_match_the_bar_spends_the_boosts_that_outlast_it_and_leaves_fitness_and_the_shop_for_afterwards()
    {
        app.ReachTeamSelection(CONST_COMPETITION_TYPE_LEAGUE);
        app.Career.Ports.Account.Boosts.HealBoosts = 0;
        app.KickOff();
        app.WatchUntil(() => Session.HasKickedOff && !Session.InHighlight);
        var low = LineUp[3];
        // Set low so that the boost has something to raise, which the check for more than 5 relies
        // on.
        Player.GetStatus(low)!.morale = 5;
        OpenTactics();
        Assert.Equal((false, true, false, true), (Enabled("FitnessBoost"), Enabled("MoraleBoost"), Enabled("RecoverBoost"), Enabled("SuspensionBoost")));
        app.Snap("match-tactics-boosts");

        // Counted before the click, as the wait below ends when this number changes.
        var owned = Shop.Owned(BoostKind.Morale);
        app.Click("MoraleBoost");
        Assert.True(app.Shown(low).IsBoostHighlighted);
        app.Click(app.Marker(low), settle: false);
        // The boost does not arrive within the click. The loop passes app time in small steps and
        // sleeps briefly between them, and gives up after 30 seconds of real time.
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); Shop.Owned(BoostKind.Morale) == owned; Thread.Sleep(1))
        {
            Assert.True(waited.Elapsed.TotalSeconds < 30, "The boost never came through.");
            app.Pass(0.05);
        }

        app.Settle();
        Assert.True(Player.GetStatus(low)!.morale > 5);
        // A boost is spent on one player at a time: the selection is cleared, and the highlight on
        // his marker goes with it.
        Assert.Equal(TacticsScreen.boosts.none, Assert.IsType<MatchTacticsScreen>(Match.Tactics).Board.currentSelectedBoostToApply);
        Assert.False(app.Shown(low).IsBoostHighlighted);

        // Looks at the effective state, so a button inside a disabled container counts as
        // disabled. Single fails the test if the name matches no button or several.
        bool Enabled(string button) =>
            app.All<Avalonia.Controls.Button>().Single(shown => shown.DataContext is TacticsBoostButton boost && boost.Name == button).IsEffectivelyEnabled;
    }

    /// <summary>Opens the tactics at the next moment that the match allows, once every change asked for has been made.</summary>
    void OpenTactics()
    {
        // Without the second condition the screen could open before a confirmed change was made,
        // and Sheet would be compared too early.
        app.WatchUntil(() => Session.CanOpenTactics && !Session.HasPendingChanges(Session.UserSide));
        app.Click("TacticsBtn");
        Assert.IsType<MatchTacticsScreen>(Match.Tactics);
    }
}
