/*
 * Checks the rules the market keeps in its own data: lists, bids, windows, pending moves and the
 * clubs' transfer profiles. Most tests write the state directly, into the market object, the
 * career's tables or a player's record, then call one Transfers method and read the result back.
 * Windows are worked out by initialise, so a changed date or league calendar takes effect only
 * after that call. DateTime.MinValue stands for a date that is not there, whether the last
 * processing or a coming window.
 */
using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class MarketStateTests : SmallMarket
{
    [Fact]
    public void Lists_and_bid_lookups_answer_by_their_own_rules()
    {
        var loanee = Sign(Theirs);
        Transfers.GetInstance().loanBids.Add(
            new() { clubidfrom = Third, clubidto = Theirs, playerid = loanee, processed = CONST_TRANSFER_PROCESSED_ACCEPTED });
        // An accepted bid no longer counts as one being made, yet the lookup below still finds it.
        Assert.False(Transfers.HasMadeLoanBid(Third, loanee));
        Assert.NotNull(Transfers.GetLoanBid(Third, loanee));

        // A club's loans coming in count its new and accepted bids and those of a move to come; a done or refused one does not.
        int[] states = [CONST_TRANSFER_UNPROCESSED, CONST_TRANSFER_PROCESSED_ACCEPTED_FINALISED, CONST_TRANSFER_PROCESSED_ACCEPTED_TRANSFER_SOON,
            CONST_TRANSFER_PROCESSED_CLUB_REJECTED_IMPORTANT_PLAYER];
        foreach (var state in states)
            Transfers.GetInstance().loanBids.Add(new() { clubidfrom = Third, clubidto = Theirs, playerid = Sign(Theirs), processed = state });
        // The accepted bid from the start counts too: together with the new one and the one about
        // to move it makes 3, while the completed and the refused ones stay out.
        Assert.Equal(3, Transfers.GetNumberActiveLoanInBids(Third));
        // Only the bidding club is counted; Theirs is the club asked in all of these bids.
        Assert.Equal(0, Transfers.GetNumberActiveLoanInBids(Theirs));

        // No arrival date: he may be listed at once, but only once. A signing of a hundred days ago may not.
        var settled = Sign(Ours);
        var newcomer = Sign(Ours);
        Career.managedClub.PlayerStatus[newcomer].transferDate = Career.CurrentDate.AddDays(-100);
        Assert.True(Transfers.AddToTransferList(settled));
        Assert.False(Transfers.AddToTransferList(settled));
        Assert.False(Transfers.AddToTransferList(newcomer));

        // The user's own players are never looked up in the computer clubs' sale lists, nor a free agent.
        var free = AddPlayer(club: 0);
        // Put into the table by hand to show that being in it is not enough to be found.
        Career.g_clubdata_transferlist[Ours] = [newcomer];
        Career.g_clubdata_transferlist[Theirs] = [free, loanee];
        Assert.False(Transfers.IsOnTransferList(newcomer));
        Assert.False(Transfers.IsOnTransferList(free));
        Assert.True(Transfers.IsOnTransferList(loanee));

        // Unlike the transfer list, the loan list takes the same player twice. Removing him drops
        // one entry, so he is still on it.
        Assert.All([Transfers.AddToLoanList(settled), Transfers.AddToLoanList(settled), Transfers.RemoveFromLoanList(settled)], Assert.True);
        Assert.True(Transfers.IsOnLoanList(settled));
        // Removal reports success even though adding him was refused above.
        Assert.True(Transfers.RemoveFromTransferList(newcomer));

        var player = PlayerData.Of(loanee);
        // A move 273 days ago still bars him from another, but the bar does not hold while he is
        // on loan.
        player.LastTransferDate = Career.CurrentDate.AddDays(-273);
        Assert.True(Transfers.playerIsTransferBanned(loanee));
        player.OnLoan = true;
        Assert.False(Transfers.playerIsTransferBanned(loanee));
    }

    /// <summary>
    /// The bound rises with age: at 23 the last rating shown is 80, at 24 it is 86.
    /// </summary>
    [Theory]
    [InlineData(86, 24, true)]
    [InlineData(87, 24, false)]
    [InlineData(80, 23, true)]
    [InlineData(81, 23, false)]
    public void A_computer_clubs_listed_player_is_shown_to_the_user_only_below_the_rating_bound_of_his_age(int rating, int age, bool shown)
    {
        var player = Sign(Theirs, rating, age: age);
        Career.g_clubdata_transferlist[Theirs] = [player];
        // The bound is for display alone; without the flag he counts as listed at any of these
        // ratings.
        Assert.True(Transfers.IsPlayerOnTransferList(player, forUIPurposes: false));
        Assert.Equal(shown, Transfers.IsPlayerOnTransferList(player, forUIPurposes: true));
    }

    [Theory]
    [InlineData(80, true)]
    [InlineData(81, false)]
    public void The_user_may_release_a_player_on_a_free_only_up_to_the_rating_bound(int rating, bool released)
    {
        var player = Sign(Ours, rating);
        Assert.Equal(released, Transfers.ReleasePlayer(player));
        // A release takes effect at once, with club 0 for a player without a club.
        Assert.Equal(released ? 0 : Ours, Player.GetClubID(player));
    }

    [Fact]
    public void A_reset_forgets_the_windows_and_the_talks_but_keeps_the_bids_and_the_big_players()
    {
        var market = Transfers.GetInstance();
        var player = Sign(Theirs);
        Bids.Add(new() { clubidfrom = Ours, clubidto = Theirs, playerid = player });
        market.g_bigPlayersList = [player];
        market.g_transferBlackList.Add(player);

        Transfers.ResetTransferData();

        // The object is emptied, not replaced, so references taken before the reset stay good.
        Assert.Same(market, Transfers.GetInstance());
        Assert.Equal((DateTime.MinValue, 0, 0), (market.g_lastDateTransfersProcessed, market.g_transferWindows.Count, market.g_transferBlackList.Count));
        Assert.Equal(DateTime.MinValue, Transfers.getNextTransferWindowDate(Country));
        Assert.Equal([player], market.g_bigPlayersList);
        Assert.Single(Bids);

        // The next step sets the market up again rather than trade.
        Transfers.Process();
        Assert.Equal(Career.CurrentDate, market.g_lastDateTransfersProcessed);
        Assert.NotEqual(DateTime.MinValue, Transfers.getNextTransferWindowDate(Country));
        Assert.Equal(CONST_TRANSFER_UNPROCESSED, Assert.Single(Bids).processed);
    }

    [Fact]
    public void A_move_agreed_for_a_day_already_passed_is_carried_out_and_the_mark_of_handled_moves_stays_where_it_was()
    {
        var (late, early) = (Sign(Theirs), Sign(Theirs));
        // A new set of terms for each call, so the two moves do not share one object.
        ContractInfo Terms() => new() { wagespw = 1_000, contractExpiry = new(2022, 6, 30) };
        Transfers.createPendingTransfer(late, Theirs, Third, 0, Career.CurrentDate.AddDays(-1), Terms());
        Transfers.processPendingTransfers();
        var mark = Transfers.GetInstance().g_pendingTransfersProcessedUntil;
        // The mark takes the date of the move carried out, yesterday, and not the current date.
        Assert.Equal(Career.CurrentDate.AddDays(-1), mark);

        // Five days ago lies before the mark, so looking only at the days after it would miss this
        // move.
        Transfers.createPendingTransfer(early, Theirs, Third, 0, Career.CurrentDate.AddDays(-5), Terms());
        Transfers.processPendingTransfers();

        AssertAt(Third, early);
        Assert.Equal(mark, Transfers.GetInstance().g_pendingTransfersProcessedUntil);
    }

    // The windows run through January and from 30 April to 30 September.
    [Theory]
    [InlineData("2020-03-15", "2020-04-30", CONST_MIDSEASON_TRANSFER_WINDOW)]
    [InlineData("2020-07-15", "2021-01-01", CONST_PRESEASON_TRANSFER_WINDOW)]
    [InlineData("2019-10-15", "2020-01-01", CONST_MIDSEASON_TRANSFER_WINDOW)]
    [InlineData("2020-01-10", "2020-04-30", CONST_MIDSEASON_TRANSFER_WINDOW)]
    public void The_next_window_and_the_kind_of_window_follow_the_calendar(string today, string nextStart, int windowId)
    {
        Career.CurrentDate = DateTime.Parse(today, CultureInfo.InvariantCulture).AddHours(12);
        Transfers.initialise(Career.CurrentDate, isLoadGame: true);

        // A window already open is not the next one: on 10 January the answer is 30 April. The
        // start comes back as midnight although the clock stands at noon.
        Assert.Equal(DateTime.Parse(nextStart, CultureInfo.InvariantCulture), Transfers.getNextTransferWindowDate(Country));
        // Of these dates only 15 July, inside the summer window, gives the pre-season kind. In
        // March it is still mid-season, although the summer window comes next.
        Assert.Equal(windowId, Transfers.getTransferWindowId(Country));
        // The year comes from the date passed in, so the answer is the same in every row.
        Assert.Equal(new(2020, 1, 1), Transfers.GetMidSeasonTransferWindowDate(new(2020, 6, 1), Country));
    }

    [Fact]
    public void A_mid_season_window_that_overlaps_the_summer_one_is_dropped()
    {
        // Moves the mid-season window to 1 September until 15 October, which runs into the summer
        // window ending on 30 September.
        var league = Career.g_LeagueData[LeagueID];
        (league.BeginTransferDay, league.BeginTransferMonth, league.EndTransferDay, league.EndTransferMonth) = (1, 9, 15, 10);

        Transfers.initialise(Career.CurrentDate, isLoadGame: true);

        Assert.Equal([new(30, 4, 30, 9)], Transfers.GetInstance().g_transferWindows[Country]);
        Assert.Equal(DateTime.MinValue, Transfers.GetMidSeasonTransferWindowDate(Career.CurrentDate, Country));
    }

    /// <summary>
    /// The numbers are the bands held as one object in both the current and the original profile.
    /// The rule does not run evenly: 13 shares band 5, but 12 and 14 share none.
    /// </summary>
    [Theory]
    [InlineData(20, new[] { 0, 1 })]
    [InlineData(14, new int[0])]
    [InlineData(13, new[] { 5 })]
    [InlineData(12, new int[0])]
    [InlineData(9, new[] { 2, 3, 4, 5 })]
    public void A_clubs_standing_decides_which_bands_it_never_buys_for(int reputation, int[] shared)
    {
        Club.Of(Theirs).Reputation = reputation;

        Transfers.updateClubTransferProfile(Theirs, setOriginalRatings: false);

        var profile = Career.getTransferProfile(Theirs)!;
        // Compared by reference, because equal counts would prove nothing. A shared band can never
        // differ from its original, so it never shows a gap to fill.
        Assert.Equal(shared, Enumerable.Range(0, CONST_NUM_RATING_BANDINGS)
            .Where(band => ReferenceEquals(profile.ratingBandings[band], profile.originalRatingBandings[band])));
    }

    [Fact]
    public void The_best_class_of_keepers_counts_only_one_of_its_keepers_at_the_start()
    {
        Sign(Theirs, rating: 91, position: PLAYER_POS_GK);
        Sign(Theirs, rating: 92, position: PLAYER_POS_GK);

        // Bands rise with the rating: the keepers of 75 are in band 1 and the 90s in band 4, from
        // which one is moved down to band 3. The flag has the counts stored as the original ones
        // checked below.
        Transfers.updateClubTransferProfile(Theirs, setOriginalRatings: true);

        // Three keepers rated 75 stay together; of the two in the 90s, one is counted a band lower.
        Assert.Equal([0, 3, 0, 1, 1, 0], Career.getTransferProfile(Theirs)!.originalRatingBandings.Select(band => band.numKeepers));
    }

    /// <summary>
    /// Several seeds give the random choice a chance to fall differently, and the outcome must be
    /// the same for each.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Players_near_the_end_of_their_contracts_want_a_move_whatever_the_coin_says(int seed)
    {
        Career.Seed = seed;
        Career.ChosenCountries = [Country];
        var (leaving, alsoLeaving, justArrived) = (Sign(Theirs), Sign(Theirs, position: PLAYER_POS_DC), Sign(Theirs));
        // All three have a hundred days left, so the contract alone cannot explain why one of them
        // is passed over.
        foreach (var id in new[] { leaving, alsoLeaving, justArrived })
            Player.CreateNewContract(id, 1_000, Career.CurrentDate.AddDays(100));
        // A move exactly 365 days ago still counts as recent and keeps him off the list.
        PlayerData.Of(justArrived).LastTransferDate = Career.CurrentDate.AddDays(-365);

        Transfers.setupPlayersWhoWantToMoveToBiggerClub();

        var restless = Career.g_clubdata_playerswantingbigclubtransfer[Theirs];
        Assert.Contains(leaving, restless);
        Assert.Contains(alsoLeaving, restless);
        Assert.DoesNotContain(justArrived, restless);
    }
}
