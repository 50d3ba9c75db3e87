using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using Avalonia.Media;
using Pelloran.Screens;
using Pelloran.Ui;
using static Pelloran.Data.Constants;

namespace Pelloran.Playthrough.Tests;

public class MatchdayBoostTests
{
    [AvaloniaFact]
    public void A_watched_match_offers_a_free_boost_for_one_of_three_players_and_grants_it_without_a_video_on_the_desktop()
    {
        using var app = WatchedMatchOnTheOverview();
        app.Continue();

        var dialog = app.Dialog<MatchdayBoostDialog>();
        var record = dialog.Record;
        Assert.Same(record, app.Career.matchdayBoost);

        app.Pass(3, drawing: true);
        Assert.True(dialog.HasAnimated);
        Assert.Equal(record.playerNewRating, dialog.Options.Select(option => option.ShownRating));
        Assert.All(dialog.Options, option => Assert.True(option.IsStarShown));
        app.Snap("matchday-boost");

        // A goalkeeper's card lists four attributes and the others three; the buttons still line up.
        var buttons = app.All<Button>().Where(button => button.Name == "RewardVideoButton").ToList();
        Assert.Single(buttons.Select(button => button.TranslatePoint(default, app.Window)!.Value.Y).Distinct());

        var chosen = dialog.Options[2];
        var shown = dialog.Options.Select(option => (option.ShownRating, option.IsStarShown)).ToList();
        app.Click(buttons[2]);
        Assert.Equal(chosen.PlayerID, record.GetSelectedPreMatchBoostPlayer());
        Assert.Equal(0, app.Host.Settings.GetInt(PREFS_MATCHES_WITHOUT_REWARD_AD));

        // The grant redraws nothing: every card and every button stays as it was, and another press moves the boost at once.
        Assert.Equal(shown, dialog.Options.Select(option => (option.ShownRating, option.IsStarShown)));
        Assert.All(buttons, button => Assert.True(button.IsEffectivelyEnabled));
        app.Snap("matchday-boost-granted");
        app.Click(buttons[0]);
        Assert.Equal(dialog.Options[0].PlayerID, record.GetSelectedPreMatchBoostPlayer());
        app.Click(buttons[2]);
        // A click beside the offer closes nothing; Escape puts it away.
        app.ClickAt(new Point(8, 8));
        Assert.Same(dialog, app.Frame.Modals.Top);
        app.Escape();

        // Shown again, the rise brings a star up before its end, while the attributes are still on their way from white to gold.
        ModalController.ShowPreMatchPlayerBoostModal(record);
        var again = app.Dialog<MatchdayBoostDialog>();
        for (var frame = 0; frame < 100 && !again.Options.Any(option => option.IsStarShown); frame++)
            app.Pass(0.05);
        var risen = again.Options.Where(option => option.IsStarShown).SelectMany(option => option.Attributes).ToList();
        Assert.False(again.HasAnimated);
        Assert.NotEmpty(risen);
        Assert.All(risen, row => Assert.InRange(((ISolidColorBrush)row.Colour).Color.B, Palette.Gold.Color.B + 1, Palette.Text.Color.B - 1));
        app.Escape();

        Assert.Equal(
            (chosen.PlayerID, record.playerNewRating[2]),
            (record.GetSelectedPreMatchBoostPlayer(), record.GetSelectedPreMatchNewRating()));

        app.Continue();
        Assert.False(app.Frame.Modals.IsModalDisplayed);
    }

    [AvaloniaFact]
    public void A_press_on_a_card_while_its_ratings_rise_picks_that_player_and_the_ratings_still_reach_their_end()
    {
        using var app = WatchedMatchOnTheOverview();
        app.Host.Settings.SetInt(PREFS_FIRST_TACTICS_SCREEN, 0);
        app.Click("ContinueBtn", settle: false);

        for (var frames = 0; frames < 100 && app.Frame.Modals.Find<MatchdayBoostDialog>() is not { startAnimating: true }; frames++)
            app.Pass(0.05, drawing: true);
        var dialog = app.Dialog<MatchdayBoostDialog>();
        app.Pass(0.3, drawing: true);
        Assert.True(dialog.startAnimating, "The ratings are rising.");
        Assert.NotEqual(dialog.Record.playerNewRating, dialog.Options.Select(option => option.ShownRating));
        app.Click(app.All<Button>().Where(button => button.Name == "RewardVideoButton").ElementAt(1), settle: false);

        // The save of the granted boost holds up a frame; the ratings still end where they rise to, each with its star.
        app.Clock.Ticks += 2 * TimeSpan.TicksPerSecond;
        app.Pass(0.1, drawing: true);
        Assert.Equal(dialog.Options[1].PlayerID, dialog.Record.GetSelectedPreMatchBoostPlayer());
        Assert.Equal(dialog.Record.playerNewRating, dialog.Options.Select(option => option.ShownRating));
        Assert.All(dialog.Options, option => Assert.True(option.IsStarShown));

        app.Escape();
        Assert.IsType<TutorialDialog>(app.Frame.Modals.Top);
        Assert.Equal(1, app.Host.Settings.GetInt(PREFS_FIRST_TACTICS_SCREEN));
    }

    /// <summary>A career whose next match is watched on the flat pitch, its team picked, standing on the overview.</summary>
    static AppDriver WatchedMatchOnTheOverview()
    {
        var app = AppDriver.InCareer();
        app.Career.managedClub.MatchdayType = MATCHDAY_ENGINE_2DPITCH;
        app.ReachTeamSelection();
        app.Open(CLUB_OVERVIEW_SCREEN);
        return app;
    }
}
