/*
 * Follows loans from the bid to the player's return, recall, release or retirement, with the
 * user's club as lender or as borrower. An accepted bid becomes a move when the days are
 * processed, and the way home is itself a pending transfer waiting for its date. Bids, the loan
 * list and pending moves sit in the one market object, while the player's record carries his own
 * loan flags, so an ended loan has to be cleared from both. LendOut brings about an outgoing loan
 * and AssertNoLoan checks that no trace of it is left.
 */
using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class LoanTests : SmallMarket
{
    /// <summary>
    /// The day on which loans end in the season played here; a return is due on it, not on the last
    /// day of the month.
    /// </summary>
    static readonly DateTime FirstSaturdayOfMay = new(2020, 5, 2);

    /// <summary>
    /// Accepts the newest bid and lets the market run. With the window closed the player is still
    /// at Ours when this returns, his move only agreed, so callers must not take it that he has
    /// left.
    /// </summary>
    int LendOut()
    {
        var player = Sign(Ours);
        // Checked because the next line takes the last bid in the list, which would be a different
        // one if this had failed.
        Assert.True(Transfers.placeLoanBid(Theirs, player, 0, 3));
        Transfers.acceptLoanBid(Transfers.GetInstance().loanBids[^1]);
        NextDays();
        return player;
    }

    /// <summary>
    /// The pending transfers are checked for the whole market, so this suits only tests in which no
    /// other move is under way.
    /// </summary>
    static void AssertNoLoan(int player)
    {
        Assert.False(PlayerData.GetOnLoan(player));
        Assert.False(PlayerData.GetPendingTransferExists(player));
        Assert.Empty(Club.GetLoanedOutPlayers(Ours));
        Assert.Empty(Transfers.GetInstance().g_pendingTransfers);
        Assert.Empty(Transfers.GetLoanedOutPlayerList(Ours));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lent_player_goes_when_the_window_allows_and_returns_at_the_seasons_end(bool windowClosed)
    {
        // From December the agreed move has to wait for a window to open, so he starts at Ours but
        // is at Theirs by May.
        if (windowClosed)
            RunUntil(new(2019, 12, 1));
        var player = LendOut();
        AssertAt(windowClosed ? Ours : Theirs, player);

        RunUntil(FirstSaturdayOfMay.AddDays(-1));
        // Writing out the history in the middle of the loan must not disturb it: he is still away
        // afterwards and his return still pending.
        TransferHistoryManager.PersistTransferHistory();
        AssertAt(Theirs, player);
        Assert.Equal(Ours, Player.GetClubIDLoanParent(player));
        Assert.True(PlayerData.GetPendingTransferExists(player));
        NextDays();

        AssertAt(Ours, player);
        AssertNoLoan(player);
        Assert.Equal(1_000, PlayerData.Of(player).ContractWage);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_player_coming_home_goes_on_the_loan_list_and_his_move_takes_him_off_it_again(bool listedWhileAway, bool squadFull)
    {
        var player = LendOut();
        var other = Sign(Ours);
        var loanList = Transfers.GetInstance().loanList;
        loanList.AddRange(listedWhileAway ? [player, other] : [other]);
        // Fills the squad while he is away. With no place for him he stays at Theirs, and his
        // return is kept pending instead of being dropped.
        while (squadFull && Club.GetNumPlayers(Ours) < CONST_MAX_SQUADSIZE)
            Sign(Ours);

        RunUntil(FirstSaturdayOfMay);
        AssertAt(squadFull ? Theirs : Ours, player);
        // The order shows both steps. Coming home puts him at the end and the move takes out the
        // first entry: [player, other] becomes [player, other, player] and then [other, player],
        // while [other] ends as it began.
        Assert.Equal(listedWhileAway ? [other, player] : [other], loanList);
        Assert.Equal(squadFull, PlayerData.GetPendingTransferExists(player));
    }

    /// <summary>
    /// The first Saturday itself still counts: agreed on 2 May 2020 a loan ends that same day,
    /// agreed on 3 May it runs to 1 May 2021.
    /// </summary>
    [Theory]
    [InlineData("2020-06-01", "2021-05-01")]
    [InlineData("2020-05-01", "2020-05-02")]
    [InlineData("2020-05-02", "2020-05-02")]
    [InlineData("2020-05-03", "2021-05-01")]
    public void A_loan_runs_to_the_first_Saturday_of_the_month_in_which_the_season_ends(string agreed, string ends)
    {
        // The clock stands at the hour when transfers are processed, so in the third row the loan
        // is agreed at the very moment it ends.
        Career.CurrentDate = DateTime.Parse(agreed, CultureInfo.InvariantCulture).AddHours(CONST_TRANSFERS_PROCESSED_HOUR_OF_DAY);
        // Built by hand, without bid or window, so that nothing but the end date is tested. The
        // call writes it into this same object.
        var loan = new Transfer { ClubIDOld = Ours, ClubIDNew = Theirs, PlayersIn = Sign(Ours), Amount = CONST_TRANSFER_LOAN_AMOUNT, Date = Career.CurrentDate };

        Transfers.SetupLoanReturnTransfer(loan);

        Assert.Equal(DateTime.Parse(ends, CultureInfo.InvariantCulture).AddHours(CONST_TRANSFERS_PROCESSED_HOUR_OF_DAY), loan.LoanEndDate);
    }

    [Fact]
    public void A_lent_player_is_recalled_from_his_page_only_after_the_first_season()
    {
        var player = LendOut();
        Assert.Equal([PlayerActions.OfferNewContract], Dealings.ActionsFor(player));
        Assert.Equal(DealRefusal.RecallNotAllowed, Dealings.RecallFromLoan(player));
        AssertAt(Theirs, player);

        // Only the season moves on, not the date, so the loan is still running and the recall is
        // allowed because of the season alone.
        Career.g_season.SeasonID = Season.GetNextSeasonID(Career.g_season.SeasonID);
        Assert.Equal([PlayerActions.RecallFromLoan, PlayerActions.OfferNewContract], Dealings.ActionsFor(player));
        Assert.Null(Dealings.RecallFromLoan(player));
        AssertAt(Ours, player);
    }

    [Fact]
    public void Only_the_lender_can_recall_a_player()
    {
        var player = LendOut();

        // Ending the loan this way is for the borrower; here the user is the lender and must
        // recall him instead.
        Assert.False(Transfers.TerminatePlayerLoan(player));
        Assert.True(Transfers.RecallPlayerFromLoan(player));

        AssertAt(Ours, player);
        AssertNoLoan(player);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_loan_ends_with_the_players_contract_or_career(bool retires)
    {
        var player = LendOut();
        // The date is set directly, so no days are processed on the way and the contract runs out
        // only through the call below. An expiry on the current day already counts.
        Career.CurrentDate = new(2019, 9, 1, 7, 0, 0);
        PlayerData.Of(player).ContractExpiryDate = Career.CurrentDate.Date;

        if (retires)
            Player.Retire(player);
        else
            FreeAgentController.Process();

        AssertAt(0, player);
        AssertNoLoan(player);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lent_player_set_free_is_announced_only_from_the_shortlist(bool shortlisted)
    {
        var player = LendOut();
        if (shortlisted)
            Player.AddToShortList(player);
        Career.CurrentDate = new(2019, 9, 1, 7, 0, 0);
        PlayerData.Of(player).ContractExpiryDate = Career.CurrentDate.Date;

        FreeAgentController.Process();

        AssertAt(0, player);
        var announced = Inbox(CONST_MESSAGE_TYPE_PLAYER_LEAVES_FREE_AGENT);
        // The club named in the message is the one he was playing for, Theirs, and not the lender
        // whose contract ran out.
        Assert.Equal(shortlisted ? [Theirs] : [], announced.Select(message => message.Params.GetInt(1)));
    }

    /// <summary>
    /// At 80 he is too important to his club and stays; at 70 the loan is completed. The last value
    /// is the club he is then at.
    /// </summary>
    [Theory]
    [InlineData(80, CONST_TRANSFER_PROCESSED_CLUB_REJECTED_IMPORTANT_PLAYER, Theirs)]
    [InlineData(70, CONST_TRANSFER_PROCESSED_ACCEPTED_FINALISED, Ours)]
    public void A_club_lends_the_user_its_reserves_only(int rating, int state, int club)
    {
        var player = Sign(Theirs, rating);

        Transfers.placeLoanBid(Ours, player, 0, 6);
        NextDays();

        Assert.Equal(state, Assert.Single(Transfers.GetInstance().loanBids).processed);
        AssertAt(club, player);
        // Ending the loan succeeds only where there was one, and he is at Theirs afterwards in
        // either case.
        Assert.Equal(club == Ours, Transfers.TerminatePlayerLoan(player));
        AssertAt(Theirs, player);
    }

    [Fact]
    public void A_contract_offered_to_a_borrowed_player_can_be_withdrawn_from_his_page()
    {
        var player = Sign(Theirs, 70);
        Transfers.placeLoanBid(Ours, player, 0, 6);
        NextDays();
        Assert.DoesNotContain(PlayerActions.WithdrawContract, Dealings.ActionsFor(player));

        Transfers.confirmContractOffer_NEW(player, 1_000, 0, 2, new(2022, 6, 30));
        Assert.Contains(PlayerActions.WithdrawContract, Dealings.ActionsFor(player));
        Assert.Null(Dealings.WithdrawNewContract(player));

        // Intersecting leaves the other actions out of account: the loan can still be ended, but
        // there is no longer an offer to withdraw.
        Assert.Equal([PlayerActions.TerminateLoan], Dealings.ActionsFor(player).Intersect([PlayerActions.TerminateLoan, PlayerActions.WithdrawContract]));
    }

    [Fact]
    public void A_loan_bid_for_the_users_player_waits_out_its_fortnight_and_lapses_after_it()
    {
        NextDays();
        Assert.True(Transfers.placeLoanBid(Theirs, Sign(Ours), 0, 3));
        var bid = Transfers.GetInstance().loanBids[^1];

        // Nobody answers for the user, so the bid is still there after fourteen days and gone
        // after the fifteenth.
        NextDays(14);
        Assert.Contains(bid, Transfers.GetInstance().loanBids);
        NextDays();

        Assert.DoesNotContain(bid, Transfers.GetInstance().loanBids);
    }

    [Fact]
    public void Withdrawing_a_loan_bid_takes_back_the_open_one_and_not_an_earlier_refusal()
    {
        var player = Sign(Theirs);
        var bids = Transfers.GetInstance().loanBids;
        Assert.True(Transfers.placeLoanBid(Ours, player, 0, 6));
        var refused = bids[^1];
        // The refusal is set by hand. Both bids now have the same club and player, so a withdrawal
        // that went by these alone would take out the first.
        refused.processed = CONST_TRANSFER_PROCESSED_CLUB_REJECTED_IMPORTANT_PLAYER;
        Assert.True(Transfers.placeLoanBid(Ours, player, 0, 6));

        Transfers.withdrawLoanBid(player);

        Assert.Same(refused, Assert.Single(bids));
        Assert.Equal(-1, Transfers.getUnprocessedLoanBidIndex(player, Ours));
    }

    [Fact]
    public void A_borrower_cannot_sell_the_player()
    {
        var player = LendOut();

        // Null means that no transfer was made: Theirs has him only on loan and cannot pass him on
        // to Third.
        Assert.Null(Transfers.transferPlayer(player, Theirs, Third, 1_000_000, 500, new(2023, 8, 1), refreshClub: true));

        AssertAt(Theirs, player);
    }
}
