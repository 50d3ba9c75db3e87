/*
 * Follows the user's manager, and one computer manager, through the job market: vacancies,
 * applications, approaches, resignation, the sack and the first day at a new club. Each test
 * begins from a started career. TakeJob, TakeJobOffer and MoveManager change the same records,
 * namely the manager's club, his spells in CareerHistory and the managed club's data, so the tests
 * compare those before and after. In a spell an EndDate of DateTime.MinValue means that it is
 * still open, and a club id of 0 means out of work.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public sealed class JobMarketTests() : StartedCareer(rank: 12)
{
    JobApplicationManager Market => Career.jobApplicationManager;

    [Fact]
    public void A_job_taken_in_the_middle_of_a_match_day_starts_afresh_and_frees_the_clock()
    {
        // Stopping here leaves the match day half done with the clock locked, which is the state
        // that taking a job has to clear.
        PlayUntil(() => Career.g_matchday_flowpos == CONST_MATCHDAY_FLOW_POS_BRINGUPTODATE);
        var (oldClub, newClub, saves) = (UsersClub, ClubsOf("ENG", division: 2)[3], Saves);
        Club.GetSizeOfClub(oldClub);
        // A low confidence is planted so that the 50 checked below can only come from a reset.
        Career.ManagedProfile.resultsConfidence = 3;

        Market.TakeJob(newClub);

        // The move is saved exactly once and ends on the club overview screen.
        Assert.Equal((newClub, CLUB_OVERVIEW_SCREEN, saves + 1), (UsersClub, Navigator.CurrentScreen, Saves));
        Assert.Equal((false, CONST_MATCHDAY_FLOW_POS_OFF), (Career.timeLocked, Career.g_matchday_flowpos));
        Assert.Equal(Career.CurrentDate, Career.ManagedProfile.CareerHistory[oldClub].EndDate);
        Assert.Equal((50, 50), (Career.ManagedProfile.resultsConfidence, Career.ManagedProfile.CalculateTransferConfidence()));
        Assert.Equal((0, null), (Managed.FacilityScore, Career.g_playersExpectedGames));
        // The squad statuses must hold the new club's players and nobody left over from the old
        // one.
        Assert.Equal(Club.GetPlayers(newClub).Order(), Managed.PlayerStatus.Keys.Order());
        Assert.Empty(MessagesOf(CONST_MESSAGE_TYPE_MATCH_RESULT_IN));
        // The club he left has no manager, shown by -1, until someone is appointed.
        Assert.Equal((-1, Game.UserManagerID), (Club.GetManagerID(oldClub), Club.GetManagerID(newClub)));

        // Reaching the next team selection proves that the calendar still runs after the
        // interrupted match day.
        Assert.True(ReachTeamSelection(CONST_COMPETITION_TYPE_LEAGUE).IsForClub(newClub));
        // History is keyed by club, so going back reopens the old spell: its end date returns to
        // MinValue.
        Career.TakeJobOffer(oldClub);
        Assert.Equal(DateTime.MinValue, Career.ManagedProfile.CareerHistory[oldClub].EndDate);
    }

    [Fact]
    public void A_manager_who_resigns_leaves_his_clubs_agreed_sales_and_returns_from_loan_to_go_ahead()
    {
        var (oldClub, buyer, date) = (UsersClub, ClubsOf("ENG")[3], Career.CurrentDate.AddMonths(2));
        var (sold, lent) = (Club.GetPlayers(oldClub)[0], Club.GetPlayers(buyer)[0]);
        Transfers.createPendingTransfer(sold, oldClub, buyer, 1_000_000, date);
        // The special amount marks this move as the end of a loan, taking the player from the
        // borrower back to the user's old club.
        Transfers.createPendingTransfer(lent, buyer, oldClub, CONST_TRANSFER_LOAN_RETURN_AMOUNT, date);

        Game.MoveManager(Game.UserManagerID, 0);

        Assert.Equal((0, 0), (UsersClub, Career.g_ManagerData[Game.UserManagerID].ClubID));
        // Both moves were agreed before he resigned and bind the club, not the manager, so they
        // must still be pending afterwards.
        Assert.Equal(buyer, Transfers.getPendingTransfer(sold, Career.CurrentDate)?.ClubIdNew);
        Assert.True(Career.g_PlayerData[sold].PendingTransferExists);
        Assert.Equal(oldClub, Transfers.getPendingTransfer(lent, Career.CurrentDate)?.ClubIdNew);
        Assert.Single(MessagesOf(CONST_MESSAGE_TYPE_MANAGER_RESIGNED));
        Assert.Single(MessagesOf(CONST_MESSAGE_TYPE_MANAGER_RESIGNED_FAN_REACTION));
    }

    [Fact]
    public void A_computer_manager_moved_to_a_club_opens_a_spell_there_even_as_his_first_and_out_of_work_closes_it()
    {
        var club = ClubsOf("ENG", division: 2)[5];
        var managerID = Club.GetManagerID(club);
        var manager = Career.g_ManagerData[managerID];
        // An empty history makes the coming spell his first, so there is no earlier one to close
        // or to copy from.
        manager.CareerHistory.Clear();

        Game.MoveManager(managerID, club);
        var spell = Assert.Single(manager.CareerHistory);
        Assert.Equal((club, Career.CurrentDate, DateTime.MinValue), (spell.ClubID, spell.StartDate, spell.EndDate));

        // Moving to club 0 closes the open spell today and adds no new one.
        Game.MoveManager(managerID, 0);
        Assert.Equal((0, Career.CurrentDate), (manager.ClubID, Assert.Single(manager.CareerHistory).EndDate));
    }

    [Fact]
    public void A_ratio_with_nothing_to_divide_by_leaves_the_confidences_neutral()
    {
        (Managed.StartRating, Managed.StartPotential) = (0, 0);
        // Income without any costs, and a starting rating and potential of 0, make the divisors
        // zero. Unguarded, those ratios would give infinity or NaN in place of the neutral 50.
        Managed.BalanceSheet = [new() { Sponsor = 1_000 }];
        var profile = Career.ManagedProfile;

        profile.UpdateAllConfidence();

        Assert.Equal((50, 50), (profile.transferConfidence, profile.financialConfidence));
        double[] all = [profile.boardConfidence, profile.resultsConfidence, profile.mediaConfidence, profile.fansConfidence];
        Assert.All(all, value => Assert.True(double.IsFinite(value)));
        // The reputation, read only by the clubs that might come for him, is no number before his first game.
        Assert.True(double.IsNaN(profile.CalculateCurrentClubManagerRep()));
    }

    [Fact]
    public void Vacancies_open_in_rounds_and_a_club_stays_off_the_market_for_six_months()
    {
        Assert.False(Market.ShouldGenerateVacancies());
        // One hour past the due time is enough to make a round due.
        Career.CurrentDate = Market.nextVacancies.AddHours(1);
        Dictionary<int, DateTime> lastOpen = [];
        // Thirty rounds 42 days apart cover 1260 days, long enough for clubs to leave the market
        // and come back.
        for (var round = 0; round < 30; round++)
        {
            Assert.True(Market.ShouldGenerateVacancies());
            Market.GenerateVacancies(Career.ChosenCountries);
            // Generating a round also sets the date of the next, so asking again at the same
            // moment gives false.
            Assert.False(Market.ShouldGenerateVacancies());
            Assert.InRange(Market.currentClubs.Count, 0, JobApplicationManager.countryLimit);
            foreach (var clubID in Market.currentClubs.Keys)
            {
                // The club that comes last in its league's order by value must not be offered.
                Assert.NotEqual(League.GetClubsByValue(Club.GetLeagueDataId(clubID))[^1].ClubID, clubID);
                // A club not seen before defaults to DateTime.MinValue and passes. One seen before
                // needs at least five rounds: four are 168 days, short of six months, and five are
                // 210.
                Assert.True(lastOpen.GetValueOrDefault(clubID) < Career.CurrentDate.AddMonths(-6));
                lastOpen[clubID] = Career.CurrentDate;
            }

            Career.CurrentDate = Career.CurrentDate.AddDays(42);
        }

        Assert.InRange(lastOpen.Count, 20, 120);
        Assert.DoesNotContain(UsersClub, lastOpen.Keys);
        // The list of former vacancies has an upper limit too, so it cannot grow with every round
        // of a long career.
        Assert.InRange(Market.prevClubs.Count, 1, 6 * JobApplicationManager.countryLimit);
    }

    [Theory]
    [InlineData(20, false)]
    [InlineData(21, true)]
    public void A_job_taken_after_twenty_league_games_is_a_mid_season_takeover(int played, bool takeover)
    {
        var league = Helpers.FindCurrentLeague()!;
        // GamesPld runs parallel to ClubID, so the user's place in one array finds his games in
        // the other. It is the league he leaves that counts, which is why this is set before the
        // job is taken.
        league.GamesPld[Array.IndexOf(league.ClubID, UsersClub)] = played;
        var limit = Market.applicationLimit;

        Market.TakeJob(ClubsOf("ENG", division: 2)[3]);

        // The application limit moves on six months from its earlier value, whether or not the
        // takeover is mid-season.
        Assert.Equal((takeover, limit.AddMonths(6)), (Market.midSeasonTakeover, Market.applicationLimit));
    }

    /// <summary>
    /// The career starts at rank 12: the club at index 19 accepts him and the one at index 0 turns
    /// him down.
    /// </summary>
    [Theory]
    [InlineData(19, CONST_MESSAGE_TYPE_JOB_APPLICATION_ACCEPT)]
    [InlineData(0, CONST_MESSAGE_TYPE_JOB_APPLICATION_REJECT)]
    public void An_application_is_answered_within_three_to_nine_days(int rank, int answer)
    {
        Market.ApplyForJob(ClubsOf("ENG")[rank]);

        // The answer is settled when he applies and waits among the scheduled messages; only its
        // delivery is put off.
        var reply = Assert.Single(Career.g_scheduledMessages, message => message.type == answer);
        Assert.InRange((reply.date - Career.CurrentDate).TotalDays, 3, 9);
    }

    [Fact]
    public void Each_club_within_reach_approaches_the_manager_once()
    {
        // Full confidence ensures that somebody wants him; with no suitor, suitors[0] below would
        // throw.
        Career.ManagedProfile.resultsConfidence = 100;
        List<int> suitors = [];
        // The loop ends only when no club is left to choose, so it relies on each choice being
        // remembered and not made again.
        while (Market.ChooseApproach() is { } suitor)
            suitors.Add(suitor);

        Assert.Distinct(suitors);
        Assert.True(Club.GetAverageRating(suitors[0]) > Club.GetAverageRating(UsersClub));
        Assert.All(suitors, clubID => Assert.True(clubID != UsersClub && !Club.AreRivals(clubID, UsersClub)));
    }

    [Fact]
    public void A_sacked_manager_whom_no_weaker_club_would_have_gets_the_weakest_at_home_and_may_go_back_to_a_former_club()
    {
        var history = Career.ManagedProfile.CareerHistory;
        // Past spells at all these clubs rule out the usual offers. TryAdd leaves the open spell
        // at his present club as it is.
        foreach (var clubID in Career.ChosenCountries.SelectMany(Association.GetClubList))
            history.TryAdd(clubID, new() { ClubID = clubID, StartDate = Career.CurrentDate.AddYears(-2), EndDate = Career.CurrentDate.AddYears(-1) });
        List<int> others = [.. Association.GetClubList(Career.ManagedCountry).Where(clubID => clubID != UsersClub)];
        var lowest = others.Min(Club.GetTopFifteenTeamRating);
        // When several clubs share the lowest rating, the last in the country's list is the one
        // offered.
        var weakest = others.Last(clubID => Club.GetTopFifteenTeamRating(clubID) == lowest);

        Assert.Equal([weakest], JobApplicationManager.GetOffersAfterSacking());

        var spells = history.Count;
        Career.TakeJobOffer(weakest);
        // The former club already has an entry, so the number of spells does not change; that
        // entry is opened again.
        Assert.Equal((weakest, spells), (UsersClub, history.Count));
        Assert.Equal(DateTime.MinValue, history[weakest].EndDate);
    }

    [Fact]
    public void A_sacked_manager_gets_the_same_three_weaker_clubs_every_time()
    {
        // The offers must not draw on the career's random numbers: the seed is unchanged after the
        // call, and moving the generator on does not alter the offers, so asking again cannot
        // fetch better ones.
        var seed = Career.Random.GetSeed();
        var offers = JobApplicationManager.GetOffersAfterSacking();

        Assert.Equal(3, offers.Distinct().Count(clubID => Club.GetAverageRating(clubID) < Club.GetAverageRating(UsersClub)));
        Assert.Equal(seed, Career.Random.GetSeed());
        Career.Random.GetRand();
        Assert.Equal(offers, JobApplicationManager.GetOffersAfterSacking());
    }
}
