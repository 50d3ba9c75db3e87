/*
 * Drives the award and manager points dialogs in a headless app. Each test starts a career with
 * AppDriver.InCareer, causes a dialog through ModalController or by awarding points, and lets the
 * interface come to rest with Settle before reading it. Where an animation itself is under test,
 * settling is turned off and time is moved on by hand with Pass. The career's own numbers are
 * compared with those on screen, since the two can drift apart.
 */
namespace Pelloran.Playthrough.Tests;

public class AwardDialogTests
{
    [AvaloniaTheory]
    [InlineData(3, PlayerCardType.Standard)]
    [InlineData(5, PlayerCardType.Small)]
    public void The_winner_stays_hidden_among_the_nominees_until_he_is_revealed(int count, PlayerCardType size)
    {
        using var app = AppDriver.InCareer();
        var nominees = Club.GetTopPlayers(app.UsersClub, count);

        // The winner is the second nominee, so a dialog that simply revealed the first card would
        // fail.
        ModalController.ShowAwardNominationsModal(AwardType.ClubPlayerMonth, nominees, winner: nominees[1]);
        app.Settle();

        Assert.Equal(nominees.Select(player => (player, size)), CardsInDialog(app));
        app.Snap($"nominations-{count}");
        app.Click("RevealButton");
        // The revealed card is Standard in both cases, even when five nominees were shown Small.
        Assert.Equal([(nominees[1], PlayerCardType.Standard)], CardsInDialog(app));
        app.Snap("nominations-winner");
    }

    [AvaloniaFact]
    public void A_ranking_is_cut_to_fifty_and_says_so_when_there_is_none()
    {
        using var app = AppDriver.InCareer();
        // Sixty entries, ten more than the dialog shows, so that the cut has something to remove.
        var ranking = app.Career.g_season.Leagues[0].BuildAllPlayersList().Take(60).Select(AwardsContainer.For).ToList();
        app.Career.Goal50Awards[app.Career.g_season.SeasonID] = new() { List = ranking };

        ModalController.ShowTop50Modal(AwardType.Goal50);
        app.Settle();

        Assert.Equal("#50", app.Dialog<Top50Dialog>().Rows[^1].Honour);
        // This is the very list put into the career, so showing the dialog shortens the stored
        // ranking itself and not just the rows on screen.
        Assert.Equal(50, ranking.Count);
        app.Snap("top-50");
        app.Dialog<Top50Dialog>().Rows[0].OpenCommand.Execute(null);
        app.Settle();
        Assert.Equal(ranking[0].playerid, Assert.IsType<PlayerProfileDialog>(ModalController.Instance.Top).PlayerID);

        // Over another dialog the list still offers the button, which then opens nothing.
        ModalController.ShowTop50Modal(AwardType.Goal50);
        app.Settle();
        app.Dialog<Top50Dialog>().Rows[0].OpenCommand.Execute(null);
        app.Settle();
        Assert.IsType<Top50Dialog>(ModalController.Instance.Top);
        ModalController.Instance.CloseAllModals();
        app.Settle();
        // No list was stored for this award, so the dialog has to explain itself instead of
        // showing rows.
        ModalController.ShowTop50Modal(AwardType.NxGnU19);
        app.Settle();
        Assert.Contains("This season's ranking has not been published yet.", app.Texts);
    }

    [AvaloniaFact]
    public void Points_are_announced_at_once_and_a_new_level_after_the_next_press()
    {
        using var app = AppDriver.InCareer();
        app.Career.AddManagerPoints(CONST_MANAGER_REWARD_WIN_MATCH, showToast: true);
        app.Settle();
        Assert.Equal($"{CONST_MANAGER_REWARD_WIN_MATCH.ManagerPoints}", app.Read("ManagerPointsAmount"));
        app.Snap("manager-points");
        app.Click("Close");

        (app.Career.ManagerLevel, app.Career.ManagerPoints) = (4, CONST_MANAGER_LEVEL_POINTS[4]);
        // The career stands exactly at the points of level 4, and one win carries it to level 5.
        // The level dialog waits for Continue, unlike the points notice.
        app.Career.AddManagerPoints(CONST_MANAGER_REWARD_WIN_MATCH, showToast: true);
        app.Continue();

        // Rewards are indexed by the level reached, so going from 4 to 5 pays entry 5.
        var reward = CONST_MANAGER_LEVEL_REWARDS[5];
        Assert.Contains("You have reached Manager Level 5!", app.Texts);
        Assert.Equal(($"{reward.Credits} credits", $"{reward.Boosts.Sum()} boosts"), (app.Read("CreditsAmount"), app.Read("BoostsAmount")));
        app.Snap("level-up");
    }

    [AvaloniaFact]
    public void A_win_s_points_are_doubled_once_on_request_and_counted_up_on_the_notice()
    {
        using var app = AppDriver.InCareer();
        var points = CONST_MANAGER_REWARD_WIN_MATCH.ManagerPoints;
        (app.Career.ManagerLevel, app.Career.ManagerPoints) = (1, 0);
        app.Career.AddManagerPoints(CONST_MANAGER_REWARD_WIN_MATCH, showToast: true);
        app.Settle();
        Assert.Contains("As a bonus for the win, you can double these Manager Points.", app.Texts);

        app.Click("WatchVideo");
        // Starting from 0, the win gives its points once and the video gives them again, so career
        // and notice both show twice the amount. The offer then disappears, which is what prevents
        // a second doubling.
        Assert.Equal((2 * points, $"{2 * points}"), (app.Career.ManagerPoints, app.Read("ManagerPointsAmount")));
        Assert.False(app.Shows("WatchVideo") || app.Shows("ManagerDescription"));
        app.Snap("manager-points-doubled");

        app.Click("Close");
        Assert.False(app.Frame.Modals.IsModalDisplayed);
        // Closing must not pay anything more: the doubled points were already in the career.
        Assert.Equal(2 * points, app.Career.ManagerPoints);
    }

    [AvaloniaFact]
    public void Leaving_the_notice_stops_its_count_up_where_it_stands()
    {
        using var app = AppDriver.InCareer();
        app.Career.AddManagerPoints(CONST_MANAGER_REWARD_WIN_MATCH, showToast: true);
        app.Settle();
        var notice = app.Dialog<ManagerPointsDialog>();

        // Settling here would let the count-up finish, and there would be nothing left to
        // interrupt.
        app.Click("WatchVideo", settle: false);
        app.Pass(0.5);
        app.Click("Close");
        var stopped = notice.Points;
        // Long enough for a count-up that was still running to change the number.
        app.Pass(3);

        Assert.Equal(stopped, notice.Points);
        // The bounds exclude both ends: the count had begun, and closing did not jump it to the
        // doubled total.
        Assert.InRange(stopped, CONST_MANAGER_REWARD_WIN_MATCH.ManagerPoints + 1, 2 * CONST_MANAGER_REWARD_WIN_MATCH.ManagerPoints - 1);
    }

    /// <summary>
    /// Player cards also appear on screens behind the dialog, so cards are kept by their data
    /// context: a Nominee before the reveal, or the dialog itself for the winner.
    /// </summary>
    static IEnumerable<(int, PlayerCardType)> CardsInDialog(AppDriver app) =>
        app.All<PlayerCard>().Where(card => card.DataContext is Nominee or NominationsDialog).Select(card => (card.Id, card.Type));
}
