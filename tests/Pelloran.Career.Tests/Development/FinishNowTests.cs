/*
 * Checks that work in progress can be finished at once for credits, and what happens when the
 * purchase fails, is offline or is answered late. SlowBackend keeps each answer until a test
 * invokes Backend.Answer, so the state between request and answer can be looked at. Begin starts
 * one kind of work and returns two delegates, one that buys the finish and one that tells whether
 * the work is done. Reports, searches and the facility reset wait for the answer, while an upgrade
 * is finished before it. Credits are taken only after a successful answer.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class FinishNowTests() : SmallWorld(SlowBackend.Ports())
{
    /// <summary>
    /// More than any finish bought here costs, so a refusal for lack of credits can come only
    /// before they are added.
    /// </summary>
    const int Credits = 1000;

    /// <summary>
    /// Public because the public test methods take it as a parameter.
    /// </summary>
    public enum Work { Upgrade, ScoutReport, CoachReport, CountrySearch }

    /// <summary>
    /// The cast holds because the constructor passes SlowBackend.Ports() to SmallWorld; other ports
    /// would make it throw.
    /// </summary>
    SlowBackend Backend => (SlowBackend)Career.Ports.Backend;

    IAccount Account => Career.Ports.Account;

    [Theory]
    [InlineData(Work.ScoutReport, 100)]
    [InlineData(Work.CoachReport, 180)]
    public void Work_is_finished_only_once_it_has_been_paid_for(Work work, int price)
    {
        using var errors = new LoggedErrors();
        var (finish, isDone) = Begin(work);
        Assert.Equal(FinishNowRefusal.NotEnoughCredits, finish());
        // The refusal also asks the player something: the newest prompt is a confirmation, not a
        // toast.
        Assert.IsType<Prompt.Confirm>(TakePrompts()[^1]);

        Account.AddQZCredits(Credits);
        // Both failures run against the same piece of work, which shows that a failed purchase
        // leaves it running and open to another try.
        foreach (var failure in new[] { PurchaseOutcome.Refused, PurchaseOutcome.Unreachable })
        {
            Backend.Failure = failure;
            // Null means that the request was accepted, not that it was paid for; the failure
            // arrives only with the answer.
            Assert.Null(finish());
            Backend.Answer?.Invoke();
            Assert.False(isDone());
        }

        Backend.Failure = null;
        Assert.Null(finish());
        // Between request and answer the work must still be unfinished.
        Assert.False(isDone());
        Backend.Answer?.Invoke();

        Assert.True(isDone());
        // One charge and one save after three attempts: 1000 - 100 = 900 for the scout's report
        // and 1000 - 180 = 820 for the coach's. The two failed attempts neither charged nor saved.
        Assert.Equal((Credits - price, 1), (Account.QZCredits, ((NoSaveSlots)Career.Ports.Saves).SavesRequested));
        Assert.Equal(FinishNowRefusal.NotRunning, finish());
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData(Work.Upgrade, false)]
    [InlineData(Work.Upgrade, true)]
    [InlineData(Work.CountrySearch, false)]
    [InlineData(Work.CountrySearch, true)]
    public void Without_a_connection_nothing_is_finished_and_nothing_is_charged(Work work, bool withoutNetwork)
    {
        var (finish, isDone) = Begin(work);
        Account.AddQZCredits(Credits);
        // Lacking a network and being offline are separate switches of the backend, and both must
        // lead to the same refusal.
        if (withoutNetwork)
            Backend.HasNoNetwork = true;
        else
            Backend.IsOffline = true;

        Assert.Equal(FinishNowRefusal.Offline, finish());
        Assert.Equal(new Prompt.Toast(Translation.GetText("error-server")), TakePrompts()[^1]);
        // No answer is waiting, so the request was never sent; the refusal comes before the
        // purchase starts.
        Assert.Null(Backend.Answer);
        Assert.False(isDone());
        Assert.Equal(Credits, Account.QZCredits);
    }

    [Fact]
    public void An_upgrade_is_finished_before_the_answer_and_stays_finished_whatever_it_says()
    {
        var (finish, isDone) = Begin(Work.Upgrade);
        Assert.Equal(FinishNowRefusal.NotEnoughCredits, finish());
        Assert.False(isDone());
        TakePrompts();

        Account.AddQZCredits(Credits);
        Backend.Failure = PurchaseOutcome.Refused;
        // The refusal for lack of credits above must not have left the mark, so it is still absent
        // here.
        Assert.False(Career.Ports.Settings.HasKey(PREFS_ANALYTICS_SPENT_CLUB_POINTS));
        Assert.Null(finish());
        Assert.True(isDone());
        Assert.Equal(1, Career.Ports.Settings.GetInt(PREFS_ANALYTICS_SPENT_CLUB_POINTS));
        // The refusal arrives after the work is done: the upgrade stays, the credits stay at 1000,
        // and a confirmation prompt tells the player.
        Backend.Answer?.Invoke();
        Assert.True(isDone());
        Assert.Equal(Credits, Account.QZCredits);
        Assert.Contains(TakePrompts(), prompt => prompt is Prompt.Confirm);

        // Paid for, it is charged once the answer has come, at the price it had before it was finished.
        // The mark that credits were once spent on a facility is written only the first time.
        Career.Ports.Settings.SetInt(PREFS_ANALYTICS_SPENT_CLUB_POINTS, 2);
        Backend.Failure = null;
        // Clears the unlocked shop so that the same upgrade can be started again; an unlocked one
        // would be refused.
        Facilities.ResetFacilities();
        Facilities.StartUpgrade(CONST_FACILITY_STADIUM_CLUB_SHOP);
        Assert.Null(finish());
        Assert.True(isDone());
        Assert.Equal(2, Career.Ports.Settings.GetInt(PREFS_ANALYTICS_SPENT_CLUB_POINTS));
        Backend.Answer?.Invoke();
        // The charge is 150, leaving 850. The single save over the whole test belongs to this paid
        // finish, so the refused one asked for none.
        Assert.Equal((Credits - 150, 1), (Account.QZCredits, ((NoSaveSlots)Career.Ports.Saves).SavesRequested));
    }

    [Fact]
    public void The_facilities_are_reset_only_once_the_credits_are_taken()
    {
        Career.managedClub.Balance = 10_000_000;
        Facilities.StartUpgrade(CONST_FACILITY_STADIUM_CLUB_SHOP);
        // Completes the upgrade directly, without waiting for its date, so that there is something
        // to reset.
        Facilities.UpgradeFacility(CONST_FACILITY_STADIUM_CLUB_SHOP);
        // One credit short must be refused, and exactly the price must do, which leaves a balance
        // of 0.
        Account.AddQZCredits(RESET_FACILITIES_COST - 1);
        Assert.Equal(FinishNowRefusal.NotEnoughCredits, Facilities.ResetForCredits());

        Account.AddQZCredits(1);
        Assert.Null(Facilities.ResetForCredits());
        // The request alone clears nothing; the upgrades go when the answer comes.
        Assert.NotEmpty(Career.FacilityUnlocks);
        Backend.Answer?.Invoke();

        Assert.Empty(Career.FacilityUnlocks);
        Assert.Equal((0, FACILITIES_OVERVIEW_SCREEN), (Account.QZCredits, ((WindowlessNavigator)Career.Ports.Navigator).CurrentScreen));
    }

    [Fact]
    public void A_search_that_finds_nobody_is_finished_for_nothing()
    {
        // Only the club's own players are added, so the search has nobody to bring back.
        AddPlayers(18, Ours);
        Scouting.Init();
        Account.AddQZCredits(Credits);
        Scouting.CreateScoutCountryReport(Scouting.GetAvailableScoutId(), [Country], [true, false, false], [PLAYER_POS_GK], []);

        Scouting.BuyFinishReport(Career.g_lastScoutSearch.searchid);

        // No answer is invoked before this: with no finds the search ends without waiting for a
        // purchase.
        Assert.False(Career.g_lastScoutSearch.IsRunning);
        Assert.Equal(Credits, Account.QZCredits);
        Assert.Equal(new Prompt.Toast(Translation.GetText("no-players")), TakePrompts()[^1]);
    }

    [Theory]
    [InlineData(PurchaseOutcome.Refused)]
    [InlineData(PurchaseOutcome.Unreachable)]
    public void A_search_whose_finish_was_not_paid_for_runs_on_and_brings_its_finds_on_its_day(PurchaseOutcome failure)
    {
        // The squad is rated 80 and 74, so the six outsiders at 81 are better than anyone in it
        // and worth reporting.
        AddPlayers(11, Ours, 80);
        AddPlayers(7, Ours, 74);
        var strong = AddPlayers(6, rating: 81, age: 27);
        Scouting.Init();
        Account.AddQZCredits(Credits);
        Scouting.CreateScoutCountryReport(Scouting.GetAvailableScoutId(), [Country], [true, false, false], [PLAYER_POS_MC], []);
        var search = Career.g_lastScoutSearch;

        // The failed purchase takes away whatever the assignment held.
        Backend.Failure = failure;
        Assert.Null(Scouting.BuyFinishReport(search.searchid));
        // Planted by hand between request and answer, so that the empty list below shows a real
        // clearing and not a list that was empty throughout.
        search.results = [new() { playerid = strong[0] }];
        Backend.Answer?.Invoke();
        Assert.True(search.IsRunning);
        Assert.Empty(search.results);
        Assert.Empty(Career.g_PlayersScouted);

        // The failed purchase must leave the due date in force: on that day Process finds players
        // afresh, and they can only be the strong ones.
        Career.CurrentDate = search.DueDate;
        Assert.True(Scouting.Process());
        Assert.NotEmpty(search.results);
        Assert.All(search.results, found => Assert.Contains(found.playerid, strong));
        Assert.Equal(Credits, Account.QZCredits);
    }

    (Func<FinishNowRefusal?> Finish, Func<bool> IsDone) Begin(Work work)
    {
        // Every kind of work gets the same world: a squad of 18, and one outsider for the scout's
        // report.
        var (ours, theirs) = (AddPlayers(18, Ours)[0], AddPlayer());
        switch (work)
        {
            case Work.Upgrade:
                Career.managedClub.Balance = 10_000_000;
                Facilities.StartUpgrade(CONST_FACILITY_STADIUM_CLUB_SHOP);
                // Reads Career when called, not when created, so it stays right after the
                // facilities are reset. It counts any unlocked upgrade, so nothing else may be
                // unlocked beforehand.
                return (() => Facilities.UnlockForCredits(CONST_FACILITY_STADIUM_CLUB_SHOP), () => Career.FacilityUnlocks.Count > 0);
            case Work.ScoutReport:
                Scouting.Init();
                Scouting.CreateScoutPlayerReport(theirs);
                var search = Career.g_ScoutingSearch[0];
                // Either sign counts as done, a stopped search or a scouted player, so a
                // half-finished report also fails the checks that nothing has happened yet.
                return (() => Scouting.BuyFinishReport(search.searchid), () => !search.IsRunning || Career.g_PlayersScouted.Count > 0);
            case Work.CountrySearch:
                AddPlayers(6, rating: 81, age: 27);
                Scouting.Init();
                Scouting.CreateScoutCountryReport(Scouting.GetAvailableScoutId(), [Country], [true, false, false], [PLAYER_POS_MC], []);
                // Kept in a local because g_lastScoutSearch would point elsewhere after another
                // search. The name differs from the one above because all the cases share one
                // scope.
                var ofCountry = Career.g_lastScoutSearch;
                return (() => Scouting.BuyFinishReport(ofCountry.searchid), () => !ofCountry.IsRunning);
            default:
                CoachReport.RequestCoachReport(ours);
                return (() => CoachReport.CompleteReport(ours), () => !CoachReport.IsReportInProgress(ours));
        }
    }
}
