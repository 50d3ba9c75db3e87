/*
 * Drives the beta report form in a running app, once from a failed health check and once opened
 * directly for feedback. Both tests start in a career, close open dialogs and write slot 0, so
 * that a save exists when the form is sent. The result is read from the screen and then from the
 * report file and attachments folder under the app's data directory.
 */
namespace Pelloran.Playthrough.Tests;

public class BetaReportTests
{
    [AvaloniaFact]
    public void A_failed_health_check_can_only_lead_to_the_beta_form_which_stays_open_and_attaches_the_latest_save()
    {
        using var app = AppDriver.InCareer();
        app.Frame.Modals.CloseAllModals();
        app.Host.Services.Saves.SaveData(0, showAnimation: false);
        app.ExpectErrors(() => GameHealthCheck.TurnOnGameStopper("Season has failed to generate on 01 Jul 2020"));
        app.Settle();
        var stopper = app.Dialog<ConfirmDialog>();
        // With no close and no cancel button, confirming is the one way on from this dialog.
        Assert.Equal(("Error Detected!", false, false), (stopper.Title, stopper.HasCloseButton, app.Shows("CancelBtn")));
        app.Snap("game-stopper");

        app.Click("ConfirmBtn");
        var form = app.Dialog<HelpSubmitBetaBugReport>();
        Assert.Equal((true, Translation.GetText("bug-report")), (form.IsOnTextForm, form.Title));

        app.Type("BetaInput", "It stopped after the cup final");
        app.Click("BetaSubmitBtn");
        app.Settle();
        // The same instance on top shows that sending a bug leaves the form open; feedback, in the
        // next test, closes it.
        Assert.Same(form, app.Frame.Modals.Top);
        Assert.Contains(Translation.GetText("bug-report-kept-on-this-machine"), app.Toasts);
        var report = File.ReadAllText(Path.Combine(app.DataDirectory, EmbeddedBackend.ReportFileName));
        // The health check's message is put before the typed text, joined by " -- ", though the
        // user never enters it.
        Assert.Contains("Bug: Season has failed to generate on 01 Jul 2020 -- It stopped after the cup final", report);
        var attachment = Assert.Single(Directory.GetDirectories(Path.Combine(app.DataDirectory, EmbeddedBackend.AttachmentsFolder)));
        Assert.True(File.Exists(Path.Combine(attachment, "QZ20_save_0")));
    }

    [AvaloniaFact]
    public void Feedback_closes_the_form_and_takes_no_save_and_a_disabled_feature_only_says_so()
    {
        using var app = AppDriver.InCareer();
        app.Frame.Modals.CloseAllModals();
        app.Host.Services.Saves.SaveData(0, showAnimation: false);
        ModalController.ShowSubmitBetaBugModal("", isGameHealthCheckError: false);
        app.Settle();
        Assert.False(app.Shows("ReturnSaveFileBtn"));
        app.Click("FeedbackBtn");
        Assert.Equal(Translation.GetText("leave-feedback"), app.Dialog<HelpSubmitBetaBugReport>().Prompt);
        app.Type("BetaInput", "More leagues please");
        app.Click("BetaSubmitBtn");
        app.Settle();
        Assert.False(app.Frame.Modals.IsModalDisplayed);
        Assert.Contains("Feedback: More leagues please", File.ReadAllText(Path.Combine(app.DataDirectory, EmbeddedBackend.ReportFileName)));
        // A save was written above, so the missing folder means that feedback attaches none, not
        // that there was none to attach.
        Assert.False(Directory.Exists(Path.Combine(app.DataDirectory, EmbeddedBackend.AttachmentsFolder)));

        ModalController.ShowDisabledForBetaModal();
        app.Settle();
        Assert.Equal((false, false), (app.Frame.Modals.Top!.HasCloseButton, app.Shows("CancelBtn")));
        app.Click("ConfirmBtn");
        Assert.False(app.Frame.Modals.IsModalDisplayed);
    }
}
