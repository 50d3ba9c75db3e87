/*
 * Plays the game through AppDriver to check when tutorial tips open by themselves, how they are
 * revealed over time and how they are asked for again. The first test is one long journey: it
 * clears the first-visit settings before the career starts, and its later steps read the flags
 * that earlier visits left, so their order matters. The other two start from an ordinary career
 * and press a tutorial button themselves.
 */
using Avalonia;

namespace Pelloran.Playthrough.Tests;

public class TutorialTests
{
    static readonly string[] FirstVisits =
        [PREFS_FIRST_HOME_SCREEN, PREFS_FIRST_SHOP_SCREEN, PREFS_FIRST_CLUB_SCREEN, PREFS_FIRST_TACTICS_SCREEN, PREFS_FIRST_FACILITIES_SCREEN];

    [AvaloniaFact]
    public void A_new_manager_gets_the_tips_of_each_screen_once_and_can_ask_for_them_again()
    {
        using var app = AppDriver.InCareer(prepare: settings =>
        {
            // The keys go before the career opens, because the home screen's tips are expected as
            // soon as it does.
            foreach (var key in FirstVisits)
                settings.DeleteKey(key);
            // A stored 0 must count as not yet visited, just as a missing key does: the tactics
            // tips still open by themselves below.
            settings.SetInt(PREFS_FIRST_TACTICS_SCREEN, 0);
        });

        var home = app.Dialog<TutorialDialog>();
        Assert.Equal($"{Translation.GetText("tutorial")}: {Translation.GetText("tut-3-t")}", home.Title);
        // The button's place is measured after half a second and again five seconds later, with
        // tips appearing in between.
        app.Pass(0.5);
        var confirmAt = ConfirmPlace();
        app.Pass(5);
        Assert.Equal(confirmAt, ConfirmPlace());
        // The desktop has no social network, so the tip that speaks of one is left out.
        Assert.Equal(5, home.Shown.Count);
        Assert.DoesNotContain(Translation.GetText("facebook-prompt", ("Facebook", "Facebook")), home.Shown);
        app.Snap("tutorial-first-visit");
        app.Click("ConfirmBtn");
        Assert.False(app.Frame.Modals.IsModalDisplayed);

        app.Frame.ChangeScreen(TACTICS_SCREEN);
        var tactics = app.Dialog<TutorialDialog>();
        // Seven tips are out by 7.1 seconds; at 6.9 the dialog still refuses to be confirmed.
        app.Pass(6.9);
        Assert.False(tactics.ConfirmCommand.CanExecute(null));
        app.Pass(0.2);
        Assert.Equal((7, true), (tactics.Shown.Count, tactics.ConfirmCommand.CanExecute(null)));
        app.Click("ConfirmBtn");

        app.Open(CLUB_OVERVIEW_SCREEN);
        app.Open(TACTICS_SCREEN);
        Assert.False(app.Frame.Modals.IsModalDisplayed);
        // Tips asked for by the button come complete and can be confirmed with no waiting, unlike
        // those of a first visit.
        app.Click("TutorialBtn");
        Assert.Equal((7, true), (app.Dialog<TutorialDialog>().Shown.Count, app.Dialog<TutorialDialog>().ConfirmCommand.CanExecute(null)));
        app.Click("ConfirmBtn");

        // The bulb is grey where it is off and mint where it is on, at full strength both ways.
        app.Open(INBOX_SCREEN);
        Assert.Equal((false, "#ff666666", 1), (app.Frame.Tutorial.IsButtonEnabled, Bulb().Colour, Bulb().Opacity));
        // The club screen has no tips to give here, so the heading is followed by the text that
        // says so.
        app.Frame.Tutorial.CheckScreenForToolTip(CLUB_SCREEN);
        app.Settle();
        Assert.Equal((true, "#ff6cdeab", 1), (app.Frame.Tutorial.IsButtonEnabled, Bulb().Colour, Bulb().Opacity));
        Assert.Equal([Translation.GetText("tutorial"), Translation.GetText("tut-no-tips")], app.Frame.Tutorial.toolTipTextLines);

        // The flags are read after a restart to show that they were stored. Club stays 0, since
        // neither opening its overview nor the tooltip check above counts as a first visit.
        app.Relaunch();
        Assert.Equal([1, 1, 0], ((string[])[PREFS_FIRST_HOME_SCREEN, PREFS_FIRST_TACTICS_SCREEN, PREFS_FIRST_CLUB_SCREEN]).Select(key => app.Host.Settings.GetInt(key)));

        // The confirm button stays where it is while the tips appear, so a press aimed at it lands on it.
        Point? ConfirmPlace() => app.Find("ConfirmBtn").TranslatePoint(default, app.Window);

        (string Colour, double Opacity) Bulb()
        {
            var bulb = app.Find<Avalonia.Controls.Button>("TutorialBtn");
            // The cast needs a solid brush, whose colour prints as alpha, red, green and blue in
            // hex, the form compared above.
            return (((Avalonia.Media.ISolidColorBrush)bulb.Foreground!).Color.ToString(), bulb.Opacity);
        }
    }

    [AvaloniaFact]
    public void The_handbook_button_of_the_tips_opens_the_help_on_its_menu()
    {
        using var app = AppDriver.InCareer();
        app.Click("TutorialBtn");
        app.Click("HandbookBtn");

        Assert.IsType<HelpDialog>(app.Frame.Modals.Top);
    }

    [AvaloniaFact]
    public void The_player_page_shows_its_own_tips_and_then_the_squad()
    {
        using var app = AppDriver.InCareer();
        app.Frame.Modals.CloseAllModals();
        app.OpenPlayer(Club.GetPlayers(app.UsersClub).players[0]);
        app.Click("ProfileTutorialBtn");

        var tips = app.Dialog<TutorialDialog>();
        Assert.Equal($"{Translation.GetText("tutorial")}: {Translation.GetText("profile")}", tips.Title);
        // The squad is the current screen while the profile's tips are up.
        Assert.Equal(SQUAD_SCREEN, app.Frame.CurrentScreen);
    }
}
