/*
 * Drives the nightly health check and the separate season, cup, league and transfer checks against
 * a career, and reads back the bug reports they raise. A failure reaches the player as a
 * confirmation in the prompt queue, and confirming it opens the report itself, so the tests go
 * through Reports to get the texts. Reports also empties the queue, which lets a test call it
 * after each night and see that night's findings alone. Success flags set on one career belong to
 * that career and do not pass to the next.
 */
namespace Pelloran.Career.Tests;

public class GameHealthCheckTests : CupWorld
{
    PromptQueue Prompts => (PromptQueue)Career.Ports.Prompts;

    [Fact]
    public void The_daily_check_plays_what_yesterday_missed_but_not_a_tie_without_clubs()
    {
        Choose("NOR");
        ClubPlayer.RefreshRatings();
        // The first scheduled day stands for the missed one and the last for a day still to come,
        // which the check must leave alone.
        var (missed, later) = (Schedule.schedule[0], Schedule.schedule[^1]);
        // Clubs are not known yet for this tie, so it has to stay unplayed without counting as a
        // failure.
        Fixture empty = new() { competitiontype = Constants.CONST_COMPETITION_TYPE_PROMOTION_PLAYOFF };
        Schedule.AddFixture(empty, missed.Date);
        Career.CurrentDate = missed.Date.Date.AddDays(1);

        GameHealthCheck.DailyHealthCheck();

        // Single with a condition proves both halves: every other fixture of the missed day was
        // played, and the tie without clubs was not.
        Assert.Same(empty, Assert.Single(missed.Fixtures, fixture => !fixture.isPlayed));
        Assert.DoesNotContain(later.Fixtures, fixture => fixture.isPlayed);
        Assert.Empty(Reports());
    }

    [Fact]
    public void A_failure_is_reported_every_night_until_it_is_made_good()
    {
        Career.CurrentDate = new(2020, 7, 2);
        // Club 3 appears twice in the group, so the check returns false, and that result is stored
        // as the state of competition 2.
        ContinentalComp comp = new() { competitionid = 2, groups = [new() { clubid = [1, 2, 3, 3] }] };
        GameHealthCheck.SetGroupStageSuccessState(2, GameHealthCheck.CheckGroupStageCreatedFully(comp));
        GameHealthCheck.SetPlayoffSuccessState(0, true);
        GameHealthCheck.SetSeasonSuccessState(false);

        GameHealthCheck.DailyHealthCheck();
        // The season's failure is dated 1 July although the clock stands at 2 July: the report
        // names the day before the check.
        Assert.Equal(
            [
                "Continental comp id = 2 - Group stage checks failed, club id 0 or duplicates found",
                "Season has failed to generate on 01 Jul 2020",
            ],
            Reports());

        // With the season made good, the group stage is still marked as failed, so the next night
        // tells of it again, now in the general wording.
        GameHealthCheck.SetSeasonSuccessState(true);
        GameHealthCheck.DailyHealthCheck();
        Assert.Equal(["Continental comp id = 2 has failed to generated group stage"], Reports());

        GameHealthCheck.SetGroupStageSuccessState(2, true);
        GameHealthCheck.DailyHealthCheck();
        Assert.Empty(Reports());
    }

    [Fact]
    public void A_wrong_field_stops_the_game_at_once_but_not_the_next_career()
    {
        // A knockout field of 16 passes; 12 clubs there, or 31 in a group stage, fail and stop the
        // game without waiting for the nightly check.
        Assert.True(GameHealthCheck.RunContinetalKnockoutChecks(new() { clubs = [.. Enumerable.Range(1, 16)] }));
        Assert.False(GameHealthCheck.RunContinetalKnockoutChecks(new() { clubs = [.. Enumerable.Range(1, 12)] }));
        Assert.False(GameHealthCheck.RunContinentalGroupStageChecks(new() { clubs = [.. Enumerable.Range(1, 31)] }));

        Assert.Equal(2, Reports().Count);
        Assert.True(GameHealthCheck.ShouldStopGame);
        // This failure is left on the old career on purpose, to show that opening another does not
        // inherit it.
        GameHealthCheck.SetSeasonSuccessState(false);

        // The career opened next has no failure of its own for its nights to tell of.
        Game.Open(new(new CareerPorts()));
        Assert.False(GameHealthCheck.ShouldStopGame);
        Assert.True(Game.instance.healthChecks.SeasonCreatedSuccessfully);
    }

    [Fact]
    public void A_league_with_a_gap_fails_its_check()
    {
        Choose("NOR");
        Assert.True(GameHealthCheck.CheckLeaguesInSeason(Career.g_season));

        // A club id of 0 counts as an empty place, so the league comes up one club short.
        Career.g_season.Leagues[0].ClubID[3] = 0;

        Assert.False(GameHealthCheck.CheckLeaguesInSeason(Career.g_season));
        Assert.EndsWith("does not have the right number of clubs", Career.healthChecks.ErrorMessage);
    }

    [Fact]
    public void The_transfer_checks_find_a_stale_bid_and_a_player_at_the_wrong_club()
    {
        Choose("NOR");
        // With the contracts set to end a year from now the first run finds nothing, so the
        // reports further down can come only from the changes made after it.
        foreach (var player in Career.g_PlayerData.Values)
            player.ContractExpiryDate = Career.CurrentDate.AddYears(1);
        GameHealthCheck.RunTransfersHealthCheck();
        Assert.Empty(Reports());

        var clubs = ClubsOf("NOR");
        var playerID = Club.GetPlayers(clubs[0])[0];
        // The lookup now names the second club while the first still lists the player. The
        // disagreement is reported from both sides, as PlayerClub and as ClubPlayers.
        Career.g_playerclub[playerID] = clubs[1];
        // A bid 91 days old is stale and one of exactly 90 is not, hence a single Transfer report
        // for the two bids.
        Transfers.GetInstance().transferBids.Add(new() { playerid = playerID, date = Career.CurrentDate.AddDays(-91) });
        Transfers.GetInstance().loanBids.Add(new() { playerid = playerID, date = Career.CurrentDate.AddDays(-90) });
        GameHealthCheck.RunTransfersHealthCheck();

        Assert.Equal(["Transfer", "PlayerClub", "ClubPlayers"], Reports().Select(report => report.Split(' ')[0]));
    }

    /// <summary>Confirms each stopper, and gives the texts of the bug reports that open.</summary>
    List<string> Reports() => [.. Prompts.TakeAll().Cast<Prompt.Confirm>().Select(stopper =>
    {
        // Confirming puts the report into the same queue, which TakeAll has already emptied, so
        // the report is the one prompt found there.
        stopper.OnConfirm();
        return Assert.IsType<Prompt.HealthCheckReport>(Assert.Single(Prompts.TakeAll())).Error;
    })];
}
