/*
 * Follows deals from the first bid to a signing, a refusal or a lapse, including renewals, sales
 * agreed outside the transfer window, releases and the news of moves. Most tests place a bid or
 * put one straight into Bids, let NextDays or RunUntil carry the market forward, and then check
 * the bid's processed state, the player's club, the money spent and the inbox. That state is what
 * takes a bid from one stage to the next. Tests that need a single stage call it directly, for
 * example processContractOffers, so that the rest of the day cannot interfere.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class DealTests : SmallMarket
{
    [Fact]
    public void Withdrawing_a_renewal_takes_back_the_users_offer_and_leaves_an_earlier_bid_for_the_player_standing()
    {
        var player = Sign(Ours);
        var theirs = new TransferBid { clubidfrom = Theirs, clubidto = Ours, playerid = player, amount = 2_000_000 };
        // The other club's bid is added first, so a withdrawal that took the first bid for this
        // player would remove the wrong one. A renewal differs by having the user's club as both
        // buyer and seller.
        Bids.Add(theirs);
        Bids.Add(new()
        {
            clubidfrom = Ours,
            clubidto = Ours,
            playerid = player,
            amount = CONST_TRANSFER_NEW_CONTRACT_AMOUNT,
            processed = CONST_TRANSFER_PROCESSED_ACCEPTED,
            contract = new() { wagespw = 1_000 },
        });

        Transfers.withdrawTransferBid(player);

        Assert.Same(theirs, Assert.Single(Bids));
        Assert.Single(Inbox(CONST_MESSAGE_TYPE_TRANSFER_RENEWED_CONTRACT_WITHDRAWN));
    }

    [Fact]
    public void When_nobody_wins_a_player_a_bid_of_the_users_without_terms_is_refused_as_an_offer_of_nothing()
    {
        var player = Sign(club: 0);
        var low = new ContractInfo { wagespw = 1, contractLength = 3, contractExpiry = new(2022, 8, 1) };
        Bids.Add(new() { clubidfrom = Ours, playerid = player, processed = CONST_TRANSFER_PROCESSED_ACCEPTED, contract = low });
        // This bid is accepted but carries no contract. Processing has to give it one with a wage
        // of zero and count a negotiation, so that the refusal can be reported like the other.
        Bids.Add(new() { clubidfrom = Ours, playerid = player, processed = CONST_TRANSFER_PROCESSED_ACCEPTED });

        Transfers.processContractOffers();

        Assert.All(Bids, bid => Assert.Equal(CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_CONTRACT, bid.processed));
        Assert.Equal((0, 1), (Bids[1].contract!.wagespw, Bids[1].contract!.negotiationCount));
        Assert.Equal(2, Inbox(CONST_MESSAGE_TYPE_TRANSFER_CONTRACT_REJECTED).Count());
        AssertAt(0, player);
    }

    [Fact]
    public void The_user_is_quoted_a_price_meets_it_agrees_terms_and_pays()
    {
        var player = Sign(Theirs, rating: 70);
        var asking = Transfers.getRquiredTransferBidAmount(player, Player.GetValue(player));
        // 95 per cent of the asking price is refused, but the refusal names a price in its
        // parameter 5. Bidding exactly that must succeed.
        Transfers.placeTransferBid(Ours, player, asking * 0.95f);
        NextDays();
        var price = Assert.Single(Inbox(CONST_MESSAGE_TYPE_TRANSFER_BID_REJECTED)).Params.GetInt(5);

        Transfers.placeTransferBid(Ours, player, price);
        NextDays(2);
        Assert.Single(Inbox(CONST_MESSAGE_TYPE_TRANSFER_CONTRACT_NEGOTIATIONS));
        OfferTerms(player, signingFee: 5_000);
        NextDays(3);

        AssertAt(Ours, player);
        // The fee and the signing fee are each charged once, and the club's accounts show the same
        // total.
        Assert.Equal(price + 5_000, Spent);
        Assert.Equal(Spent, Career.managedClub.CurrentSheet.TransfersOut);
        // Once the player has signed, the earlier refusal and the invitation to talks are gone
        // from the inbox, and he cannot be put straight back on the transfer list.
        Assert.Empty(Inbox(CONST_MESSAGE_TYPE_TRANSFER_BID_REJECTED));
        Assert.Empty(Inbox(CONST_MESSAGE_TYPE_TRANSFER_CONTRACT_NEGOTIATIONS));
        Assert.False(Transfers.AddToTransferList(player));
    }

    [Fact]
    public void The_news_keeps_five_paid_moves_one_a_player_and_a_better_player_displaces_the_weakest()
    {
        var (a, b, c, d, e) = (Sign(Theirs, 72), Sign(Theirs, 73), Sign(Theirs, 74), Sign(Theirs, 75), Sign(Theirs, 76));
        foreach (var player in new[] { a, b, c, d, e })
            Transfers.addTransferToHistory(player, Third, Theirs, 1_000_000);
        // None of the next three makes the news: a move for nothing, a respawn, and a paid move of
        // a player rated 71, below the weakest of the five. The last call moves a player who is
        // already listed, and he must still appear only once.
        Transfers.addTransferToHistory(Sign(Theirs, 90), Third, Theirs, 0);
        Transfers.addTransferToHistory(Sign(0, 90), Third, 0, CONST_TRANSFER_RESPAWN_AMOUNT);
        Transfers.addTransferToHistory(Sign(Theirs, 71), Third, Theirs, 1_000_000);
        Transfers.addTransferToHistory(e, Theirs, Third, 2_000_000);

        Assert.Equal([e, d, c, b, a], TransferHistoryManager.Top5RecentTransfers().Select(move => move.PlayersIn));
    }

    [Theory]
    [InlineData(1.9, false, CONST_TRANSFER_PROCESSED_CLUB_REJECTED_BID_TOO_LOW)]
    [InlineData(2.1, false, CONST_TRANSFER_PROCESSED_ACCEPTED)]
    [InlineData(4.0, true, CONST_TRANSFER_PROCESSED_CLUB_REJECTED_SELL_TO_RIVALS)]
    public void The_chairman_takes_twice_the_value_unless_from_a_bitter_rival(double timesValue, bool rivals, int state)
    {
        var player = Sign(Theirs);
        // A player who has just moved is priced at two and a half to three times his value, as
        // AskingPriceTests shows. A bid of 2.1 times is below that, so its acceptance comes from
        // the chairman's rule. The rivalry is set on the selling club and defeats even four times
        // the value.
        PlayerData.Of(player).LastTransferDate = Start;
        Club.Of(Theirs).BitterRivals = rivals ? [Ours] : [];

        Transfers.placeTransferBid(Ours, player, (float)(Player.GetValue(player) * timesValue));
        NextDays();

        Assert.Equal(state, Assert.Single(Bids).processed);
    }

    [Fact]
    public void The_chairman_does_not_sell_a_player_who_has_retired_however_much_is_bid()
    {
        var player = Sign(Theirs);
        // Three times the value would win the chairman over, so only the retirement that follows
        // can explain the refusal.
        Transfers.placeTransferBid(Ours, player, (float)(Player.GetValue(player) * 3));
        Player.Retire(player);

        NextDays();

        Assert.Equal(CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_RETIRING_SOON, Assert.Single(Bids).processed);
        Assert.Empty(Inbox(CONST_MESSAGE_TYPE_TRANSFERS_CHAIRMAN_ACCEPTS_BID));
        Assert.Empty(Inbox(CONST_MESSAGE_TYPE_TRANSFER_CONTRACT_NEGOTIATIONS));
    }

    [Fact]
    public void The_chairman_does_not_sell_to_a_full_squad_again_and_again()
    {
        var player = Sign(Theirs);
        // With the squad at its maximum the signing cannot go through, even though the bid is high
        // enough for the chairman.
        while (Club.GetNumPlayers(Ours) < CONST_MAX_SQUADSIZE)
            Sign(Ours);
        Transfers.placeTransferBid(Ours, player, (float)(Player.GetValue(player) * 3));
        for (var day = 0; day < 4; day++)
        {
            NextDays();
            // Terms are offered whenever the bid stands accepted, so each day gets the chance to
            // repeat the overruling. Find may return null, which the pattern simply does not
            // match.
            if (Bids.Find(bid => bid.playerid == player) is { processed: CONST_TRANSFER_PROCESSED_ACCEPTED })
                OfferTerms(player);
        }

        Assert.True(Inbox(CONST_MESSAGE_TYPE_TRANSFERS_CHAIRMAN_ACCEPTS_BID).Count <= 1, $"{Inbox(CONST_MESSAGE_TYPE_TRANSFERS_CHAIRMAN_ACCEPTS_BID).Count} overrulings");
        AssertAt(Theirs, player);
    }

    [Fact]
    public void A_bid_of_the_user_for_a_player_who_has_moved_on_ends_as_outbid_and_is_never_accepted()
    {
        var player = Sign(Theirs);
        Transfers.placeTransferBid(Ours, player, (float)(Player.GetValue(player) * 3));
        // The player leaves after the bid is placed and before the day is run, so the bid names a
        // club that no longer has him.
        Transfers.transferPlayer(player, Theirs, Third, 0, 500, new(2023, 8, 1), refreshClub: true);

        NextDays();

        Assert.Equal(CONST_TRANSFER_PROCESSED_CLUB_REJECTED_HAD_BETTER_OFFER, Assert.Single(Bids).processed);
        Assert.Empty(Inbox(CONST_MESSAGE_TYPE_TRANSFER_BID_ACCEPTED));
        Assert.Empty(Inbox(CONST_MESSAGE_TYPE_TRANSFERS_CHAIRMAN_ACCEPTS_BID));
        Assert.Single(Inbox(CONST_MESSAGE_TYPE_TRANSFER_BID_REJECTED));
    }

    [Fact]
    public void A_player_whose_bids_are_cleared_away_is_no_longer_kept_from_the_market()
    {
        // Computer clubs leave a player alone while a deal of the user's is under way; a bid cleared unanswered ends that deal too.
        NextDays();
        var player = Sign(Ours);
        Transfers.placeTransferBid(Theirs, player, 1_000_000);
        // Without this check the final one could pass simply because the bid had never put him on
        // the list.
        Assert.True(Transfers.isPlayerOnInProgressList(player));
        Transfers.removeUnprocessedTransferBids(player);

        NextDays();

        Assert.False(Transfers.isPlayerOnInProgressList(player));
    }

    [Fact]
    public void Of_equal_highest_bids_the_later_wins_and_the_player_moves_once()
    {
        var player = Sign(Theirs);
        Transfers.placeTransferBid(Ours, player, 6_000_000);
        // The user's bid is moved by hand to the stage where the club considers it, without
        // waiting for a day to run.
        Bids[0].processed = CONST_TRANSFER_PROCESSED_UNMANAGED_CONSIDERING;
        Transfers.placeTransferBid(Third, player, 6_000_000);

        NextDays(5);

        AssertAt(Third, player);
        // Exactly one move is recorded, at the winning amount; the user hears of a better offer,
        // and no bids are left behind.
        Assert.Equal(6_000_000, Assert.Single(Career.g_transferhistory, move => move.PlayersIn == player).Amount);
        var refusal = Assert.Single(Inbox(CONST_MESSAGE_TYPE_TRANSFER_BID_REJECTED));
        Assert.Equal(CONST_TRANSFER_PROCESSED_CLUB_REJECTED_HAD_BETTER_OFFER, refusal.Params.GetInt(3));
        Assert.Empty(Bids);
    }

    [Fact]
    public void Only_a_club_can_be_reported_as_turning_a_bid_down()
    {
        // A computer club's approach to a player without a club is agreed at once; when it ends, no club said no.
        var freeAgent = Sign(club: 0);
        Assert.True(Transfers.placeTransferBid(Theirs, freeAgent, 0));
        var contracted = Sign(Third);
        Assert.True(Transfers.placeTransferBid(Theirs, contracted, 1_000_000));

        // ForEach on a List throws if the list changes during the loop, so rejecting a bid must
        // alter the bid and leave it in place.
        Bids.ForEach(bid => Transfers.rejectTransferBid(bid, CONST_TRANSFER_PROCESSED_CLUB_REJECTED_HAD_BETTER_OFFER));

        var news = Assert.Single(Inbox(CONST_MESSAGE_TYPE_UNMANAGED_TRANSFER_BID_REJECTED));
        Assert.Equal((contracted, Third), (news.Params.GetInt(0), news.Params.GetInt(1)));
        Assert.All(Bids, bid => Assert.Equal(CONST_TRANSFER_PROCESSED_CLUB_REJECTED_HAD_BETTER_OFFER, bid.processed));
    }

    [Fact]
    public void A_bid_for_the_users_player_lapses_after_a_fortnight()
    {
        NextDays();
        Transfers.placeTransferBid(Theirs, Sign(Ours), 1_000_000);

        // After thirteen days the offer is still in the inbox; the fourteenth closes the bid and
        // takes the message away.
        NextDays(13);
        Assert.Single(Inbox(CONST_MESSAGE_TYPE_TRANSFER_BID_RECEIVED));
        NextDays();

        Assert.Equal(CONST_TRANSFER_PROCESSED_CLUB_REJECTED_DEADLINE_PASSED, Assert.Single(Bids).processed);
        Assert.Empty(Inbox(CONST_MESSAGE_TYPE_TRANSFER_BID_RECEIVED));
    }

    /// <summary>
    /// Against a bid of 1,000,000 a counter-offer five per cent higher may be followed, one
    /// twenty-five per cent higher is not, and zero gives the buyer nothing to move towards.
    /// </summary>
    [Theory]
    [InlineData(1_050_000, true)]
    [InlineData(1_250_000, false)]
    [InlineData(0, false)]
    public void A_buyer_may_raise_its_bid_towards_a_modest_counter_offer_but_only_once(int counterOffer, bool mayRaise)
    {
        var player = Sign(Ours);
        var raises = 0;
        // A raise may happen or not on each attempt, so twenty are made and at least one must
        // succeed where raising is allowed.
        for (var attempt = 0; attempt < 20; attempt++)
        {
            Transfers.placeTransferBid(Theirs, player, 1_000_000);
            var bid = Bids[^1];
            if (Haggle(bid))
            {
                raises++;
                Assert.InRange(bid.amount, 1_000_000, counterOffer);
                // The same bid is turned down a second time and must now stay closed, even though
                // the counter-offer is unchanged.
                Assert.False(Haggle(bid));
            }
        }

        Assert.Equal(mayRaise, raises > 0);
        // A raise changes the existing bid; a new one for each raise would push the count above
        // twenty.
        Assert.Equal(20, Bids.Count);

        bool Haggle(TransferBid bid)
        {
            Transfers.rejectTransferBid(bid, CONST_TRANSFER_PROCESSED_CLUB_REJECTED_BID_TOO_LOW, counterOffer);
            Transfers.processTransferBids(isLastDay: false);
            // Rejection closes the bid, so finding it open after processing means that the buyer
            // has come back with a raise.
            return bid.IsOpen;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_sold_to_two_clubs_joins_one_for_one_fee(bool windowClosed)
    {
        // On 20 December the window is closed, and the fourteen days below carry the career past
        // its opening on 1 January.
        if (windowClosed)
            RunUntil(new(2019, 12, 20));
        var player = Sign(Ours);
        Agree(Theirs, player, 1_000_000);
        Agree(Third, player, 2_000_000);

        NextDays(14);

        // The first club to agree gets him although the second offered twice as much. Spent is
        // negative because the sale brings money in, and one fee shows that the second deal was
        // dropped.
        AssertAt(Theirs, player);
        Assert.Equal(-1_000_000, Spent);
        Assert.False(PlayerData.GetPendingTransferExists(player));
        Assert.False(Transfers.isPlayerOnInProgressList(player));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sale_outside_the_window_draws_its_terms_only_when_there_is_a_window_to_wait_for(bool nextWindowKnown)
    {
        RunUntil(new(2019, 12, 20));
        var player = Sign(Ours);
        var bid = Agree(Theirs, player, 1_000_000);
        // Without a start date for the next window there is nothing to wait for. The bid is still
        // finalised, but no pending transfer is made and the player stays.
        if (!nextWindowKnown)
            Transfers.GetInstance().g_transferWindowNextStartDates.Remove(Country);
        var seed = Career.Random.GetSeed();

        Transfers.acceptContractOffer(bid);

        AssertAt(Ours, player);
        Assert.Equal(CONST_TRANSFER_PROCESSED_ACCEPTED_FINALISED, bid.processed);
        Assert.Equal(nextWindowKnown, PlayerData.GetPendingTransferExists(player));
        // Drawing the contract terms moves the generator on, so an unchanged seed shows that no
        // terms were drawn.
        Assert.Equal(nextWindowKnown, seed != Career.Random.GetSeed());
        if (nextWindowKnown)
            Assert.True(Transfers.getPendingTransfer(player, Career.CurrentDate)!.Contract.wagespw > 0);
    }

    [Theory]
    [InlineData(1, Ours, CONST_MESSAGE_TYPE_PENDING_TRANSFER_COMPLETED)]
    [InlineData(0, Theirs, CONST_MESSAGE_TYPE_PENDING_TRANSFER_FALLEN_THROUGH)]
    [InlineData(1, Third, 0)]
    public void A_purchase_outside_the_window_waits_for_it_and_needs_money_to_spare(int spare, int club, int message)
    {
        RunUntil(new(2019, 12, 1));
        var player = Sign(Theirs);
        // The fee and signing fee come to 1,005,000. The balance must be higher than that: with 1
        // to spare the purchase completes and leaves 1, while an exact match falls through and
        // nothing is charged.
        Career.managedClub.Balance = 1_005_000 + spare;
        Agree(Ours, player, 1_000_000);
        OfferTerms(player, signingFee: 5_000);

        RunUntil(new(2019, 12, 31));
        AssertAt(Theirs, player);
        // While the purchase waits, another club's bid is refused, however high.
        Assert.False(Transfers.placeTransferBid(Third, player, 9_000_000));
        if (club == Third)
            Assert.NotNull(Transfers.transferPlayer(player, Theirs, Third, 0, 1_000, new(2022, 6, 30), refreshClub: false));
        // The clock is set by hand and only the pending transfers are processed, so nothing else
        // that happens in a day can affect the outcome.
        Career.CurrentDate = new DateTime(2020, 1, 1).AddHours(CONST_TRANSFERS_PROCESSED_HOUR_OF_DAY);
        Assert.True(Transfers.isPlayerOnInProgressList(player));
        Transfers.processPendingTransfers();

        // A completed purchase is no longer under way for the rest of the day's market either.
        // One whose player has gone elsewhere meanwhile is dropped without a word.
        AssertAt(club, player);
        Assert.Equal(club != Ours, Transfers.isPlayerOnInProgressList(player));
        Assert.Equal(club == Ours ? 1 : 1_005_000 + spare, Career.managedClub.Balance);
        int[] outcomes = [CONST_MESSAGE_TYPE_PENDING_TRANSFER_COMPLETED, CONST_MESSAGE_TYPE_PENDING_TRANSFER_FALLEN_THROUGH];
        Assert.Equal(message == 0 ? [] : [message], outcomes.Where(type => Inbox(type).Count > 0));
    }

    /// <summary>
    /// Nine tenths of the demand counts as a poor offer and is tolerated twice before the third
    /// ends the talks; four tenths is an insult and ends them at once.
    /// </summary>
    [Theory]
    [InlineData(0.9, CONST_TRANSFER_CONTRACT_REJECT_REASON_NEGOTIATIONS, 3)]
    [InlineData(0.4, CONST_TRANSFER_CONTRACT_REJECT_REASON_INSULTED, 1)]
    public void A_player_breaks_off_talks_at_an_insult_or_the_third_poor_offer(double shareOfDemand, int reason, int offers)
    {
        var player = Sign(Theirs, rating: 85);
        var bid = Agree(Ours, player, 1_000_000);
        for (var offer = 0; offer < offers; offer++)
        {
            // Checked before each offer, so the talks must end on exactly the last one and not
            // sooner.
            Assert.True(bid.IsOpen);
            OfferTerms(player, shareOfDemand);
            NextDays();
        }

        Assert.False(bid.IsOpen);
        Assert.True(Transfers.playerOnBlackList(player));
        Assert.Equal(reason, Assert.Single(Inbox(CONST_MESSAGE_TYPE_TRANSFER_CONTRACT_REJECTED)).Params.GetInt(2));
    }

    [Fact]
    public void An_insulting_renewal_for_a_player_who_has_left_puts_him_off_and_lapses_without_a_word()
    {
        var player = Sign(Ours, rating: 85);
        Transfers.confirmContractOffer_NEW(player, 10, 0, 3, new(2025, 8, 1));
        var bid = Assert.Single(Bids);
        // Setting the demand to 5,000 makes the offered wage of 10 an insult. The transfer below
        // happens before the offer is processed, so the answer comes when he is no longer the
        // user's player; he is still put off, but nothing is reported.
        bid.contract!.demandedWages = 5_000;
        Transfers.transferPlayer(player, Ours, Theirs, 1_000_000, 1_000, new(2024, 8, 1), refreshClub: true);

        Transfers.processContractOffers();

        Assert.True(Transfers.playerOnBlackList(player));
        Assert.Equal((CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_CONTRACT, 5_000), (bid.processed, bid.contract!.demandedWages));
        Assert.Empty(Inbox(CONST_MESSAGE_TYPE_TRANSFER_CONTRACT_REJECTED));
    }

    /// <summary>
    /// A signing fee equal to all the funds is allowed, and one more is not, which leaves the
    /// contract ending in 2022. Three days are run so that a second charge would show up in the
    /// amount spent.
    /// </summary>
    [Theory]
    [InlineData(Funds, Funds, 2025)]
    [InlineData(Funds + 1, 0, 2022)]
    public void A_renewal_is_paid_for_once_or_not_signed(int signingFee, int spent, int expiryYear)
    {
        var player = Sign(Ours);

        Transfers.confirmContractOffer_NEW(player, 900_000, signingFee, 5, new(2025, 8, 1));
        NextDays(3);

        Assert.Equal((spent, expiryYear), (Spent, Player.GetContractExpiryDate(player).Year));
        Assert.False(Assert.Single(Bids).IsOpen);
    }

    [Theory]
    [InlineData(0.9, Third)]
    [InlineData(3, Ours)]
    public void A_free_agent_takes_the_best_wage_that_meets_his_demand(double shareOfDemand, int club)
    {
        var player = Sign(club: 0);
        // The rival's approach is already there when the user offers terms. At nine tenths of the
        // demand the user's wage falls short and the rival signs him; at three times the demand
        // the user wins.
        Transfers.placeTransferBid(Third, player, 0);
        OfferTerms(player, shareOfDemand);

        NextDays();

        AssertAt(club, player);
        Assert.Equal(0, Transfers.getUnprocessedBidCountForPlayer(player));
    }

    [Fact]
    public void Nobody_signs_a_player_who_retires_during_the_talks()
    {
        var player = Sign(Theirs);
        // The fee is far above any price the club would ask, so only the retirement stands in the
        // way of the deal.
        Agree(Ours, player, 100_000_000);
        OfferTerms(player);

        Player.Retire(player);
        NextDays();

        Assert.False(Transfers.placeTransferBid(Third, player, 0));
        Assert.False(Assert.Single(Bids).IsOpen);
        AssertAt(0, player);
        Assert.Equal(0, Spent);
    }

    [Fact]
    public void A_listed_player_draws_bids()
    {
        var player = Sign(Ours);
        Assert.True(Transfers.AddToTransferList(player));

        // Forty days give the computer clubs many chances to bid, so the test does not depend on
        // any one day.
        NextDays(40);

        Assert.NotEmpty(Bids);
        Assert.All(Bids, bid => Assert.Equal(player, bid.playerid));
    }

    /// <summary>
    /// The limit lies between 80 and 81. A refused release must leave no trace in the history,
    /// either at once or after saving.
    /// </summary>
    [Theory]
    [InlineData(80, true)]
    [InlineData(81, false)]
    public void The_chairman_allows_the_release_of_ordinary_players_only(int rating, bool released)
    {
        var player = Sign(Ours, rating);

        Assert.Equal(released, Transfers.ReleasePlayer(player));
        int Listed() => TransferHistoryManager.History().Count(move => move.ClubIDOld == Ours && move.PlayersIn == player);
        Assert.Equal(released ? 1 : 0, Listed());

        // The release is stored only when the save hands it over with the other moves of its day, so it is never listed twice.
        NextDays(9);
        TransferHistoryManager.PersistTransferHistory();

        Assert.Equal(released ? 1 : 0, Listed());
        // This reads the stored history directly, with club 0 as the destination, to show that the
        // release was written exactly once.
        Assert.Equal(released ? 1 : 0, Game.instance.Ports.History.GetTransfers().Count(move => move.PlayersIn == player && move.ClubIDNew == 0));
    }

    /// <summary>
    /// The larger of the demand and the average is the basis. A demand of 10,000 is below the
    /// average, so 20,000 becomes 22,000; 40,000 becomes 44,000, a tenth more; 60,000 becomes
    /// 65,000, slightly less than a tenth more.
    /// </summary>
    [Theory]
    [InlineData(60_000, 65_000)]
    [InlineData(40_000, 44_000)]
    [InlineData(10_000, 22_000)]
    public void The_wage_budget_is_a_little_over_the_demand_or_the_average(int demand, int budget) =>
        Assert.Equal(budget, Transfers.getWageBudget(demand, avgWage: 20_000));
}
