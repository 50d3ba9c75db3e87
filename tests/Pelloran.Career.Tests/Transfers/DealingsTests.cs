/*
 * Drives the user's side of the market: the actions offered for a player, and the bids, listings
 * and contract talks behind them. Steps and checks on Dealings return null when they go through
 * and a DealRefusal when they do not. Moves by other parties are made directly on Transfers or by
 * writing to a bid, so the tests need not wait for a computer club to decide. The steps build on
 * one another: a bid must be accepted before talks open, and processContractOffers then carries
 * out the agreed contract.
 */
using static Pelloran.Career.PlayerActions;
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public sealed class DealingsTests : StartedCareer
{
    List<int> Squad => Club.GetPlayers(UsersClub).GetPlayersAsList();

    /// <summary>Players of a lower division who have years on their contracts.</summary>
    static List<int> Targets => [.. ClubsOf("ENG", 2).SelectMany(Club.GetPlayers).Where(id => Player.GetRemainingContractYears(id) > 1.5f)];

    [Fact]
    public void The_actions_on_offer_follow_a_player_through_a_deal()
    {
        // Kept in a local because Targets is computed anew on every read, and the finished deal
        // takes this player out of his old club.
        var target = Targets[0];
        // The lists are compared element by element, so the order of the actions is part of what
        // is checked here.
        Assert.Equal([AddToShortlist, MakeTransferBid, MakeLoanBid], Dealings.ActionsFor(target));
        Assert.Null(ContractTalks.Open(target));

        // Bidding also puts him on the shortlist, which is why the offered action turns from
        // adding to removing. A second bid is refused while the first is open.
        Dealings.SubmitTransferBid(target, (long)Player.GetValue(target));
        Assert.Equal([RemoveFromShortlist, WithdrawBid], Dealings.ActionsFor(target));
        Assert.Equal(DealRefusal.NotAvailable, Dealings.SubmitTransferBid(target, (long)Player.GetValue(target)));

        // Accepts for the selling club at once. Only then does an offer of a contract join the
        // list, and the bid can still be withdrawn.
        Transfers.acceptTransferBid(Assert.IsType<TransferBid>(Dealings.UsersBidFor(target)));
        Assert.Equal([RemoveFromShortlist, MakeContractOffer, WithdrawBid], Dealings.ActionsFor(target));

        // Offering exactly the wage he asks for the usual length gets his agreement, and one pass
        // over the offers then makes him an own player, with the actions of one.
        var talks = Assert.IsType<ContractTalks>(ContractTalks.Open(target));
        talks.ConfirmContract(talks.AskedWage(talks.DefaultLength), talks.DefaultLength);
        Transfers.processContractOffers();
        Assert.Equal([AddToLoanList, ReleasePlayer, MoveToFirst, OfferNewContract], Dealings.ActionsFor(target));
    }

    /// <summary>
    /// A wage of 2,500 against a demand of 3,000 leaves room to talk again, while a wage of 0 does
    /// not. The bid itself can be withdrawn in both cases.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2_500, true)]
    public void Talks_after_a_refused_contract_stay_open_only_when_its_terms_carried_a_wage(int wage, bool talks)
    {
        var target = Targets[0];
        Dealings.SubmitTransferBid(target, (long)Player.GetValue(target));
        var bid = Assert.IsType<TransferBid>(Dealings.UsersBidFor(target));
        (bid.processed, bid.contract) = (CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_CONTRACT, new() { wagespw = wage, demandedWages = 3_000 });

        Assert.Equal(talks, Dealings.ActionsFor(target).Contains(MakeContractOffer));
        Assert.Contains(WithdrawBid, Dealings.ActionsFor(target));
    }

    /// <summary>
    /// The first number is added to the smallest bid allowed, so -1 falls just short and 0 just
    /// reaches it. The last row has money enough, which shows that a bid can be too high whatever
    /// the balance.
    /// </summary>
    [Theory]
    [InlineData(-1, 1e9, DealRefusal.AmountTooLow)]
    [InlineData(0, 1e9, null)]
    [InlineData(0, 1, DealRefusal.CannotAffordBid)]
    [InlineData(1_000_000_000, 1e10, DealRefusal.AmountTooHigh)]
    public void A_bid_lies_between_half_his_value_and_the_balance(long overMinimum, double balance, DealRefusal? expected)
    {
        Managed.Balance = balance;
        // The minimum may have a fraction, so it is rounded up; cutting it off could put the 0
        // rows below the bound.
        Assert.Equal(expected, Dealings.SubmitTransferBid(Targets[0], (long)Math.Ceiling(Dealings.MinimumBid(Targets[0])) + overMinimum));
        // A refused bid must leave nothing behind.
        Assert.Equal(expected is null, Dealings.UsersBidFor(Targets[0]) is not null);
    }

    [Fact]
    public void A_club_asks_for_five_loans_at_most_and_only_in_the_window()
    {
        // The bids go in one after another in the order of Targets, so the first five use up the
        // places and the sixth is turned down.
        Assert.Equal([null, null, null, null, null, DealRefusal.NotInterested], Targets[..6].Select(Dealings.SubmitLoanBid));
        // Taking one bid back frees a place, and the player just refused can be asked for again.
        Assert.Null(Dealings.WithdrawLoanBid(Targets[0]));
        Assert.Null(Dealings.CheckLoanBid(Targets[5]));

        PlayUntil(() => Transfers.outsideTransferWindow(Managed.AssociationID));
        Assert.Equal(DealRefusal.WindowClosed, Dealings.CheckLoanBid(Targets[^1]));
    }

    [Fact]
    public void Being_listed_costs_morale()
    {
        var seniors = Squad.FindAll(id => Player.GetAge(id) > 21 && Dealings.Check(id, AddToLoanList) is null);
        var youth = Squad.First(id => Player.GetAge(id) <= 21);
        // Different starting values show that the loss depends on the morale he has: 5 falls to 3,
        // but 3 falls only to 2. The youngster on the loan list keeps his 5.
        foreach (var (playerID, morale) in new[] { (seniors[0], 5), (seniors[1], 3), (seniors[2], 5), (youth, 5) })
            Player.SetMorale(playerID, morale);

        Assert.All(seniors[..2].Select(Dealings.AddToTransferList), Assert.Null);
        Assert.All([Dealings.AddToLoanList(seniors[2]), Dealings.AddToLoanList(youth)], Assert.Null);
        // The refused repeat costs nothing more: this player still ends at 3, as the one listed
        // once from 5 does.
        Assert.Equal(DealRefusal.NotAvailable, Dealings.AddToLoanList(seniors[2]));
        Assert.Equal([3, 2, 3, 5], seniors[..3].Append(youth).Select(id => Player.GetMorale(id)));
    }

    /// <summary>
    /// The shortest renewal is at least one year more than he has left: 3 left gives 4 at the age
    /// of 27. At 22 it is 3 even with 1 left. At 32 with 3 left he would need 4, and no talks open.
    /// </summary>
    [Theory]
    [InlineData(22, 1, 3, 5, 4)]
    [InlineData(27, 1, 2, 5, 4)]
    [InlineData(27, 3, 4, 5, 4)]
    [InlineData(33, 1, 2, 3, 2)]
    [InlineData(32, 3, null, null, null)]
    public void A_renewal_must_add_a_year_and_suit_his_age(int age, int yearsLeft, int? shortest, int? longest, int? usual)
    {
        var record = PlayerData.Of(Squad[0]);
        // The extra thirty days put his birthday safely in the past, so he has exactly the age of
        // the row.
        record.DateOfBirth = Career.CurrentDate.AddYears(-age).AddDays(-30);
        record.ContractExpiryDate = Player.ConvertContractYearsToDate(yearsLeft);

        var talks = ContractTalks.Open(Squad[0]);
        // Without talks all three lengths come out null, which is what the last row expects.
        Assert.Equal((shortest, longest, usual), (talks?.MinimumLength, talks?.MaximumLength, talks?.DefaultLength));
        Assert.Equal(talks is null ? DealRefusal.WillNotDiscussContract : null, Dealings.Check(Squad[0], OfferNewContract));
    }

    /// <summary>
    /// The words are carried out from left to right. In "bid renewal" the bid is first and can be
    /// answered; in "renewal bid" the user's own offer is first, so it can be withdrawn and the bid
    /// has to wait.
    /// </summary>
    [Theory]
    [InlineData("bid", true, OfferNewContract)]
    [InlineData("bid renewal", true, OfferNewContract)]
    [InlineData("renewal bid", false, WithdrawContract)]
    [InlineData("countered", false, OfferNewContract)]
    [InlineData("loan", true, OfferNewContract)]
    public void The_first_open_bid_for_an_own_player_decides_between_an_answer_and_his_renewal(
        string bidsInOrder, bool answers, PlayerActions contractAction)
    {
        var playerID = Squad.Last(id => Dealings.Check(id, OfferNewContract) is null);
        var bidder = ClubsOf("ESP")[0];
        foreach (var bid in bidsInOrder.Split(' '))
        {
            switch (bid)
            {
                case "renewal":
                    var talks = Assert.IsType<ContractTalks>(ContractTalks.Open(playerID));
                    Assert.Null(talks.ConfirmContract(talks.AskedWage(talks.MinimumLength), talks.MinimumLength));
                    break;
                case "loan":
                    Transfers.placeLoanBid(bidder, playerID, 0, 3);
                    break;
                case "countered":
                    Transfers.placeTransferBid(bidder, playerID, 1_000_000);
                    // A counter-demand counts as an answer, so this bid is no longer open and the
                    // renewal is on offer again.
                    Assert.Null(Dealings.RejectOffer(Dealings.FindBidToAnswer(playerID)!, RejectReason.BidTooLow, 2_000_000));
                    break;
                default:
                    Transfers.placeTransferBid(bidder, playerID, 1_000_000);
                    break;
            }
        }

        var actions = Dealings.ActionsFor(playerID);
        Assert.Equal((answers, true), (actions.Contains(RespondToBid), actions.Contains(contractAction)));
    }

    [Fact]
    public void An_answer_or_a_withdrawal_reaches_only_the_bid_that_is_meant()
    {
        var playerID = Squad.Last(id => Dealings.Check(id, OfferNewContract) is null);
        var (first, second) = (ClubsOf("ESP")[0], ClubsOf("ESP")[1]);
        Transfers.placeTransferBid(first, playerID, 1_000_000);
        Transfers.placeTransferBid(second, playerID, 2_000_000);
        var talks = Assert.IsType<ContractTalks>(ContractTalks.Open(playerID));
        Assert.Null(talks.ConfirmContract(talks.AskedWage(talks.MinimumLength), talks.MinimumLength));
        // The renewal is withdrawn while two clubs are bidding for the same player; both of their
        // bids must survive.
        Assert.Null(Dealings.WithdrawNewContract(playerID));
        Assert.Equal(2, Dealings.BidsToAnswer.Count);

        var bid = Assert.IsType<TransferBid>(Dealings.FindBidToAnswer(playerID, second));
        // A demand beyond the limit is refused without touching the bid, so the next call can
        // still answer it.
        Assert.Equal(DealRefusal.AmountTooHigh, Dealings.RejectOffer(bid, RejectReason.BidTooLow, 999_999_999_999));
        Assert.Null(Dealings.RejectOffer(bid, RejectReason.BidTooLow, 2_200_000));
        Assert.Equal((CONST_TRANSFER_PROCESSED_CLUB_REJECTED_BID_TOO_LOW, 2_200_000), (bid.processed, bid.suggestedAmount));
        Assert.Equal(DealRefusal.NotAvailable, Dealings.AcceptOffer(bid));
        Assert.Equal([first], Dealings.BidsToAnswer.Select(open => open.clubidfrom));
    }

    [Fact]
    public void Every_refusal_and_reason_has_its_words()
    {
        // Has to exist before the texts are fetched, so that errors logged on the way are caught
        // and fail the test at the end.
        using var errors = new LoggedErrors();
        // A brace left in the text would mean a placeholder that was not filled in.
        Assert.All(Enum.GetValues<DealRefusal>(), refusal => Assert.DoesNotContain("{", refusal.Explain(Targets[0])));
        Assert.All(RejectReason.All, reason => Assert.True(Translation.HasText(reason.TextKey)));
        Assert.Empty(errors);
    }

    [Fact]
    public void A_typed_amount_is_converted_without_losing_a_pound()
    {
        // The euro amount is rounded to a whole number first, so converting back must land on
        // exactly 1,000,000, which plain truncation could miss by one.
        var euro = new Currency(CONST_CURRENCY_EURO);
        Assert.Equal(1_000_000, euro.ToPounds((long)Math.Round(1_000_000 * euro.ConversionRate)));
    }
}
