/*
 * Plays through the rating dialogs: the enjoyment question, the stars, and then either the store
 * or the feedback form. The tests share no state, but the dialogs do, through the settings: the
 * chosen stars are kept under APP_RATING_KEY, and RATE_DONT_SHOW_STATUS_KEY_1 becomes 1 once the
 * user has rated or asked not to be asked again. The settings dialog then stops offering the
 * rating button. Dialogs are opened from the settings dialog, through static calls, or by
 * displaying a RateAppManager directly.
 */
namespace Pelloran.Playthrough.Tests;

public class RateAppTests
{
    [AvaloniaFact]
    public void Stars_come_first_and_a_happy_user_goes_to_the_store_once_and_for_all()
    {
        // The remind limit starts at 0, so the 5 read below must have been written on the way to
        // the rating dialog.
        using var app = new AppDriver(prepare: settings => settings.SetInt(RATE_REMIND_LIMIT_KEY, 0));
        var settings = app.Host.Settings;
        app.Click("SettingsBtn");
        app.Click("Other");
        app.Click("RateAppBtnSetting");
        var rating = app.Dialog<RateAppManager>();
        // In star mode the button that sends the rating stays hidden until a star has been
        // pressed.
        Assert.Equal((true, false, 5), (rating.IsStarMode, app.Shows("RateAppButton"), settings.GetInt(RATE_REMIND_LIMIT_KEY)));

        app.Click("StarWhite2");
        // The rating is stored as soon as a star is pressed, before it is sent. Star 2 turns the
        // first two of the five gold.
        Assert.Equal(2, settings.GetInt(APP_RATING_KEY));
        Assert.Equal([true, true, false, false, false], rating.GoldStars);
        // Four stars count as a happy user and lead towards the store, where two or three lead to
        // the feedback form in the tests below.
        app.Click("StarWhite4");
        app.SnapInBothSizes("rate-app");
        app.Click("RateAppButton");

        Assert.False(app.Frame.Modals.IsModalDisplayed);
        // No store page can be opened here, so a toast says so. The rating still counts as done,
        // and the settings no longer offer it.
        Assert.Contains(Translation.GetText("store-page-unavailable"), app.Toasts);
        Assert.Equal(1, settings.GetInt(RATE_DONT_SHOW_STATUS_KEY_1));
        app.Click("SettingsBtn");
        app.Click("Other");
        Assert.False(app.Shows("RateAppBtnSetting"));
    }

    [AvaloniaFact]
    public void Once_the_user_has_been_sent_to_the_feedback_form_the_open_settings_no_longer_offer_the_rating()
    {
        using var app = new AppDriver();
        app.Click("SettingsBtn");
        app.Click("Other");
        app.Click("RateAppBtnSetting");
        app.Click("StarWhite2");
        app.Click("RateAppButton");
        Assert.IsType<HelpDialog>(app.Frame.Modals.Top);

        app.Escape();
        // The feedback form was opened over the settings, so Escape uncovers the dialog that was
        // there before. It has to have dropped its rating button without being opened afresh.
        Assert.IsType<SettingsDialog>(app.Frame.Modals.Top);
        Assert.False(app.Shows("RateAppBtnSetting"));
    }

    [AvaloniaFact]
    public void Three_stars_lead_to_the_feedback_form_and_the_store_mode_rates_at_once()
    {
        using var app = new AppDriver();
        var settings = app.Host.Settings;
        ModalController.ShowRateAppModal(pressedInSettings: false);
        app.Settle();
        app.Click("StarWhite3");
        app.Click("RateAppButton");
        var feedback = app.Dialog<HelpDialog>();
        // The form opens straight on the report page under the feedback title, with no way back to
        // the other help pages.
        Assert.Equal((true, false, Translation.GetText("leave-feedback")), (feedback.IsOnBugReport, feedback.CanReturnFromForm, feedback.Title));
        Assert.Equal((3, 1), (settings.GetInt(APP_RATING_KEY), settings.GetInt(RATE_DONT_SHOW_STATUS_KEY_1)));

        var opened = new List<string>();
        app.Frame.Modals.CloseAllModals();
        // The list's Add is handed over as the action that opens the store, so its count tells how
        // often that happened. Without star mode there are no stars, and the button shows at once.
        app.Frame.Modals.DisplayModal(new RateAppManager(settings, starMode: false, opened.Add));
        app.Settle();
        Assert.Equal((false, true), (app.Shows("StarWhite1"), app.Shows("RateAppButton")));
        app.Click("RateAppButton");
        Assert.Single(opened);

        app.Frame.Modals.DisplayModal(new RateAppManager(settings, starMode: true, opened.Add));
        app.Settle();
        app.Click("NoThanks");
        // Declining closes the dialog without opening anything, so the count stays at the 1 from
        // the step before.
        Assert.Equal((false, 1), (app.Frame.Modals.IsModalDisplayed, opened.Count));
    }

    [AvaloniaFact]
    public void The_enjoyment_question_leads_to_the_rating_or_turns_into_a_review_request_and_can_stop_the_asking()
    {
        using var app = new AppDriver();
        EnjoymentDialog.ShowEnjoymentModal(pressedInSettings: true);
        // Asking twice in a row must leave one question on display, not two stacked ones.
        EnjoymentDialog.ShowEnjoymentModal(pressedInSettings: true);
        app.Settle();
        var question = app.Dialog<EnjoymentDialog>();
        Assert.Single(app.Frame.Modals.ActiveModals);
        app.Click("Yes");
        Assert.IsType<RateAppManager>(app.Frame.Modals.Top);
        app.Frame.Modals.CloseModal();

        // Closing the rating uncovered the question, which is still displayed. The call therefore
        // changes the text of that same dialog instead of adding another, as the check on the kept
        // reference shows.
        EnjoymentDialog.ShowRateAppPreScreen();
        app.Settle();
        Assert.Equal(Translation.GetText("leave-review"), question.ModalText);
        app.Click("ConfirmBtn");
        Assert.Same(question, app.Frame.Modals.Top);
        app.Click("CancelBtn");
        Assert.False(app.Frame.Modals.IsModalDisplayed);

        EnjoymentDialog.ShowEnjoymentModal(pressedInSettings: false);
        app.Settle();
        app.Click("DontShow");
        // Refusing here writes the same setting as a finished rating, so both stop the asking.
        Assert.Equal((false, 1), (app.Frame.Modals.IsModalDisplayed, app.Host.Settings.GetInt(RATE_DONT_SHOW_STATUS_KEY_1)));
    }
}
