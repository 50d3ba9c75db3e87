/*
 * Plays careers through the real screens to test the finances, the manager's pages and the ways he
 * comes to a new club. Each test starts a career of its own, drives it by clicks, opened screens
 * and prompts, then checks what is shown, the career's data beneath it, or both. A new club comes
 * by an application, by an approach, or by the offers made to a sacked manager. The last two are
 * raised directly as prompts, without waiting for play to bring them about.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.VisualTree;
using Avalonia.Headless.XUnit;
using Pelloran.Screens;
using static Pelloran.Data.Constants;

namespace Pelloran.Playthrough.Tests;

public class FinanceAndManagerTests
{
    [AvaloniaFact]
    public void In_mid_season_the_books_add_up_and_a_job_can_be_applied_for()
    {
        using var app = AppDriver.InCareer();
        app.Open(MANAGER_SCREEN, new ManagerScreenStackOpts(ManagerPage.Jobs));
        app.Snap("manager-jobs-empty");
        // Plays on until the market lists a club: Apply needs one to act on, and the First()
        // further down would throw on an empty list.
        app.PlayUntil(() => app.Career.jobApplicationManager.currentClubs.Count > 0);

        app.Open(FINANACE_SCREEN);
        app.Snap("finances-overview");
        app.Click("DetailedButton");
        app.Snap("finances-detailed");
        app.Click("ToggleButton");
        app.Snap("finances-charts");
        // Each side's season total must match the sum of its lines to within 1: a total of 100
        // passes against lines that make 99.5, but not against 98.
        Assert.All(app.Screen<FinanceScreen>().Sides, side =>
            Assert.Equal(side.Total.Amounts.Season, side.Lines.Sum(line => line.Amounts.Season), tolerance: 1));

        // The screen comes back with the tab and the view last chosen on it.
        app.Open(SQUAD_SCREEN);
        app.Open(FINANACE_SCREEN);
        Assert.Equal((false, true), (app.Screen<FinanceScreen>().ShowsOverview, app.Screen<FinanceScreen>().ShowsGraphs));

        app.Click("ManagerTab");
        // Jobs comes last on purpose of the step after the loop, which clicks Apply on that page.
        foreach (var tab in new[] { "Profile", "Trophies", "Board", "Jobs" })
        {
            app.Click($"{tab}Tab");
            app.Snap($"manager-{tab.ToLowerInvariant()}");
            // The selected tab turns semi-bold after its width was taken; its name must still show whole.
            Assert.DoesNotContain(app.Find($"{tab}Tab").GetVisualDescendants().OfType<TextBlock>(),
                text => text.TextLayout.TextLines.Any(line => line.HasCollapsed));
        }

        app.Click("Apply");

        // The click names no club. That the only application went to the first key shows that it
        // hit that club's button.
        Assert.Equal([app.Career.jobApplicationManager.currentClubs.Keys.First()], app.Career.jobApplicationManager.appliedClubs);
        Assert.Contains("Your application has been sent.", app.Toasts);

        // A competition that the career takes up later has its place in the cabinet as soon as it is there.
        app.Career.g_trophies[Trophy.ContinentalKey(999)] = new() { trophyName = "Northern Shield", playerWonCount = 1 };
        // The loop has visited this tab before, so finding the name proves that a second visit
        // shows what was added to the career since the first.
        app.Click("TrophiesTab");
        Assert.True(app.Shows("Northern Shield"));
    }

    [AvaloniaFact]
    public void After_the_turnover_a_job_is_applied_for_taken_and_played_on()
    {
        using var app = AppDriver.InCareer();
        var market = app.Career.jobApplicationManager;
        // Three things must hold on the same day: a new season has begun, the date lies strictly
        // after the market's applicationLimit, and at least one club is listed.
        app.PlayUntil(() => app.Career.g_season.SeasonID != "2019/2020" && market.applicationLimit < app.Career.CurrentDate && market.currentClubs.Count > 0);
        // Confidence goes up to 100 before the club is asked for its decision. Should the club
        // still say no, the assertion below stops the test there, and not later in TakeOfferedJob.
        app.Career.ManagedProfile.resultsConfidence = 100;
        var (oldClub, newClub) = (app.UsersClub, market.currentClubs.Keys.First());
        Assert.True(market.MakeJobDecision(newClub));
        app.Open(FINANACE_SCREEN);
        app.Snap("finances-after-turnover");

        app.Open(MANAGER_SCREEN, new ManagerScreenStackOpts(ManagerPage.Jobs));
        app.Click("Apply");
        Assert.Contains(newClub, market.appliedClubs);
        app.TakeOfferedJob();
        // Noted right after the move, so that the last assertion can tell that play went on from
        // there.
        var appointed = app.Career.CurrentDate;

        Assert.Equal(newClub, app.UsersClub);
        // The move adds the new club behind the old one and leaves the old one's history in place.
        Assert.Equal([oldClub, newClub], app.Career.ManagedProfile.CareerHistory.Keys);
        app.Open(MANAGER_SCREEN);
        app.Snap("manager-profile-two-clubs");

        // The first club's seasons stand on top, the newest first; a season recorded later goes above them all.
        var seasons = Assert.IsType<ManagerHistory>(app.Screen<ManagerScreen>().Page).Seasons;
        Assert.Equal((oldClub, newClub), (seasons[0].ClubID, seasons[^1].ClubID));
        // A season ID later than those played is put under the new club. It must take index 0,
        // where the old club's newest season stood a moment ago.
        app.Career.ManagedProfile.CareerHistory[newClub].seasonHistory["2099/2100"] = new();
        app.Open(MANAGER_SCREEN);
        var top = Assert.IsType<ManagerHistory>(app.Screen<ManagerScreen>().Page).Seasons[0];
        Assert.Equal(("2099/2100", newClub), (top.SeasonID, top.ClubID));
        // The made-up season is taken out again before play goes on.
        app.Career.ManagedProfile.CareerHistory[newClub].seasonHistory.Remove("2099/2100");
        app.Click("JobsTab");
        app.Snap("manager-jobs-after-move");
        app.Continue();
        Assert.True(app.Career.CurrentDate > appointed);
    }

    [AvaloniaFact]
    public void Going_back_to_the_managers_page_or_the_scouts_shows_the_view_they_were_opened_with_not_the_one_left()
    {
        using var app = AppDriver.InCareer();
        app.Open(MANAGER_SCREEN, new ManagerScreenStackOpts(ManagerPage.Board));
        // The tab click changes the page but not the options the screen was opened with, so Escape
        // must bring back Board, whose page is a BoardVerdict.
        app.Click("JobsTab");
        app.Open(SQUAD_SCREEN);
        app.Escape();
        Assert.Equal((MANAGER_SCREEN, typeof(BoardVerdict)), (app.Frame.CurrentScreen, app.Screen<ManagerScreen>().Page?.GetType()));

        app.Open(SCOUT_SCREEN, new FacilityScreenStackOpts(CONST_FACILITY_TECH_TREE_SCREEN));
        app.Click("ToggleView");
        // Makes sure that the toggle took the tree away; otherwise the last assertion would pass
        // even if going back restored nothing.
        Assert.False(app.Screen<ScoutScreen>().ShowsTree);
        app.Open(SQUAD_SCREEN);
        app.Escape();
        Assert.Equal((SCOUT_SCREEN, true), (app.Frame.CurrentScreen, app.Screen<ScoutScreen>().ShowsTree));
    }

    [AvaloniaFact]
    public void After_a_move_the_screens_seen_at_the_old_club_show_the_new_one_and_the_managers_screen_is_built_anew()
    {
        using var app = AppDriver.InCareer(rank: 5);
        // These two are read for player names after the move. The other screens are opened only so
        // that they too have been seen at the old club.
        int[] players = [SQUAD_SCREEN, TACTICS_SCREEN];
        foreach (var screenID in (int[])[.. players, TRAINING_SCREEN, FACILITIES_OVERVIEW_SCREEN])
            app.Open(screenID);
        app.Open(MANAGER_SCREEN);
        // The old objects are kept because the checks at the end go by identity: the manager's
        // screen and the backdrop must be new ones, the squad screen the same one as before.
        var (managerScreen, grounds, oldClub) = (app.Screen<ManagerScreen>(), app.Frame.Backdrop, app.UsersClub);
        var squad = app.Frame.GetScreen(SQUAD_SCREEN);

        app.Career.Ports.Prompts.Show(new Prompt.SackedJobOffers());
        app.Settle();
        app.Click("Accept offer");
        Assert.NotEqual(oldClub, app.UsersClub);

        foreach (var screenID in players)
        {
            app.Open(screenID);
            var shown = app.Texts;
            Assert.Contains(shown, text => Club.GetPlayers(app.UsersClub).Any(player => text.Contains(Player.GetShortName(player))));
            // One name of the old squad left on the screen fails here, even beside the new squad;
            // the check above is content with a single new name.
            Assert.DoesNotContain(shown, text => Club.GetPlayers(oldClub).Any(player => text.Contains(Player.GetShortName(player))));
        }

        app.Open(MANAGER_SCREEN);
        Assert.NotSame(managerScreen, app.Screen<ManagerScreen>());
        Assert.Same(squad, app.Frame.GetScreen(SQUAD_SCREEN));
        // The variable rebuilt is bound only if the backdrop is a ClubZoneBackdrop that has been
        // built; after that it must also differ from the one taken before the move.
        Assert.True(Assert.IsType<ClubZoneBackdrop>(app.Frame.Backdrop) is { IsBuilt: true } rebuilt && rebuilt != grounds);
    }

    [AvaloniaFact]
    public void A_club_that_comes_for_the_manager_and_is_turned_down_hears_so_through_the_inbox_and_never_comes_again()
    {
        using var app = AppDriver.InCareer(rank: 5);
        var market = app.Career.jobApplicationManager;
        app.Career.ManagedProfile.resultsConfidence = 100;
        // IsType fails on null, so from here on suitor is a real club ID.
        var suitor = Assert.IsType<int>(market.ChooseApproach());
        app.Career.Ports.Prompts.Show(new Prompt.JobOffer(suitor));
        app.Settle();
        app.Snap("job-offer");

        Assert.Equal(suitor, Assert.Single(app.Dialog<JobOffersDialog>().Offers).ClubID);
        app.Click("Reject offer");
        Assert.False(app.Frame.Modals.IsModalDisplayed);
        // The refusal leaves exactly one message of the rejection type, and InfoBoxID1 on it names
        // the club turned down.
        Assert.Equal(suitor, Assert.Single(Rejections()).InfoBoxID1);

        // Closed unanswered, an offer sends no word; either way the club has had its say.
        var next = Assert.IsType<int>(market.ChooseApproach());
        // A second suitor is needed for the other way out, since the first has already been
        // answered.
        app.Career.Ports.Prompts.Show(new Prompt.JobOffer(next));
        app.Settle();
        // The point (8, 8) lies beside the dialog. A click there closes the offer without
        // rejecting it, so the count of rejections stays at one.
        app.ClickAt(new Point(8, 8));
        Assert.False(app.Frame.Modals.IsModalDisplayed);
        Assert.Single(Rejections());
        Assert.DoesNotContain(suitor, market.GetRandomOffer(0));
        Assert.DoesNotContain(next, market.GetRandomOffer(0));

        // Reads Messages.All anew at each call, so it serves both before and after the second
        // offer.
        static IEnumerable<Message> Rejections() => Messages.All.Where(message => message.Type == CONST_MESSAGE_TYPE_JOB_APPLICATION_REJECTED);
    }

    [AvaloniaFact]
    public void A_sacked_manager_cannot_escape_his_offers_and_plays_on_at_the_club_he_takes()
    {
        using var app = AppDriver.InCareer();
        app.Career.Ports.Prompts.Show(new Prompt.SackedJobOffers());
        // Neither this key nor the click after it may close the offers. The proof comes below,
        // where two dialogs are counted once a second one is shown.
        app.Escape();
        app.ClickAt(new Point(8, 8));
        app.Snap("job-offers-sacked");

        // Over the offers, no dialog closes at a click beside it either: only its own buttons or Escape put it away.
        ModalController.ShowTextModal("Board", "The board has spoken.");
        app.Settle();
        app.ClickAt(new Point(8, 8));
        // The two are the offers and the text dialog above them. The click closed neither, and the
        // Escape that follows takes away only the upper one.
        Assert.Equal(2, app.Frame.Modals.ActiveModals.Count);
        app.Escape();
        Assert.IsType<JobOffersDialog>(Assert.Single(app.Frame.Modals.ActiveModals));
        // Read before the click, while the dialog is still there to ask. The test counts on
        // "Accept offer" reaching the first offer in the list.
        var offered = app.Dialog<JobOffersDialog>().Offers[0].ClubID;

        app.Click("Accept offer");
        var appointed = app.Career.CurrentDate;
        app.Continue();

        Assert.Equal(offered, app.UsersClub);
        Assert.True(app.Career.CurrentDate > appointed);
    }
}
