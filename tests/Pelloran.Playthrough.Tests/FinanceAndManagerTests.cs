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
        app.PlayUntil(() => app.Career.jobApplicationManager.currentClubs.Count > 0);

        app.Open(FINANACE_SCREEN);
        app.Snap("finances-overview");
        app.Click("DetailedButton");
        app.Snap("finances-detailed");
        app.Click("ToggleButton");
        app.Snap("finances-charts");
        Assert.All(app.Screen<FinanceScreen>().Sides, side =>
            Assert.Equal(side.Total.Amounts.Season, side.Lines.Sum(line => line.Amounts.Season), tolerance: 1));

        app.Click("ManagerTab");
        foreach (var tab in new[] { "Profile", "Trophies", "Board", "Jobs" })
        {
            app.Click($"{tab}Tab");
            app.Snap($"manager-{tab.ToLowerInvariant()}");
        }

        app.Click("Apply");

        Assert.Equal([app.Career.jobApplicationManager.currentClubs.Keys.First()], app.Career.jobApplicationManager.appliedClubs);
        Assert.Contains("Your application has been sent.", app.Toasts);
    }

    [AvaloniaFact]
    public void A_sacked_manager_cannot_escape_his_offers_and_plays_on_at_the_club_he_takes()
    {
        using var app = AppDriver.InCareer();
        app.Career.Ports.Prompts.Show(new Prompt.SackedJobOffers());
        app.Escape();
        app.Snap("job-offers-sacked");
        var offered = app.Dialog<JobOffersDialog>().Offers[0].ClubID;

        app.Click("Accept offer");
        var appointed = app.Career.CurrentDate;
        app.Continue();

        Assert.Equal(offered, app.UsersClub);
        Assert.True(app.Career.CurrentDate > appointed);
    }
}
