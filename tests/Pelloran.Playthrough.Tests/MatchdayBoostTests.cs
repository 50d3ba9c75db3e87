using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using Pelloran.Screens;
using static Pelloran.Data.Constants;

namespace Pelloran.Playthrough.Tests;

public class MatchdayBoostTests
{
    [AvaloniaFact]
    public void A_watched_match_offers_a_free_boost_whose_player_shows_his_boosted_rating_on_the_tactics_screen()
    {
        using var app = AppDriver.InCareer();
        app.Career.managedClub.MatchdayType = MATCHDAY_ENGINE_2DPITCH;
        app.ReachTeamSelection();
        app.Open(CLUB_OVERVIEW_SCREEN);
        app.Continue();

        var dialog = app.Dialog<MatchdayBoostDialog>();
        var record = dialog.Record;
        Assert.Same(record, app.Career.matchdayBoost);
        app.Pass(3, drawing: true);
        Assert.True(dialog.HasAnimated);
        Assert.Equal(record.playerNewRating, dialog.Options.Select(option => option.ShownRating));
        Assert.All(dialog.Options, option => Assert.True(option.IsStarShown));
        app.Snap("matchday-boost");

        var chosen = dialog.Options[2];
        app.Click(app.All<Button>().Where(button => button.Name == "RewardVideoButton").ElementAt(2));
        Assert.True(chosen.IsBoosted);
        Assert.Equal(0, app.Host.Settings.GetInt(PREFS_MATCHES_WITHOUT_REWARD_AD));
        app.Snap("matchday-boost-granted");
        app.Escape();

        var board = app.Screen<TacticsScreen>().Board!;
        var shirt = board.Starters.Concat(board.Subs).Concat(board.Others).First(player => player.PlayerID == chosen.PlayerID);
        Assert.Equal((true, record.playerNewRating[2]), (shirt.IsBoosted, shirt.Rating));
        Assert.Equal(1, board.Starters.Concat(board.Subs).Concat(board.Others).Count(player => player.IsBoosted));
        app.Snap("tactics-boosted");

        app.Continue();
        Assert.False(app.Frame.Modals.IsModalDisplayed);
    }
}
