/*
 * Plays two complete deals through the same commands the user has, with NextDays letting the other
 * side answer in between. Buying goes from a bid that is too low, through the quoted price and
 * contract talks, to a place in the line-up. Selling goes from the transfer list to an offer and a
 * counter-offer. The commands return null when they accept and a refusal otherwise, so each null
 * is a step that went through.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

/// <summary>Whole deals, made by the user through the commands of the player page.</summary>
public sealed class UserDealTests : SmallMarket
{
    [Fact]
    public void The_user_bids_is_quoted_a_price_raises_agrees_terms_and_fields_the_player()
    {
        var player = Sign(Theirs, rating: 70);
        var asking = Transfers.getRquiredTransferBidAmount(player, Player.GetValue(player));
        Assert.Null(Dealings.SubmitTransferBid(player, (long)(asking * 0.95f)));
        NextDays();
        // The rejection message carries the price the seller wants as its parameter 5, and the
        // second bid meets it exactly.
        var price = Assert.Single(Inbox(CONST_MESSAGE_TYPE_TRANSFER_BID_REJECTED)).Params.GetInt(5);

        Assert.Null(Dealings.SubmitTransferBid(player, price));
        NextDays(2);
        var talks = Assert.IsType<ContractTalks>(ContractTalks.Open(player));
        // Signing fees are worked out before the contract is confirmed, since the signing changes
        // the player's club and terms.
        var fees = (int)Player.CalculateTotalSigningFee(player, Ours);
        Assert.Null(talks.ConfirmContract(talks.AskedWage(talks.DefaultLength), talks.DefaultLength));
        NextDays(3);

        AssertAt(Ours, player);
        Assert.Equal(price + fees, Spent);
        var sheet = ClubTeamSheet.Open();
        var starter = sheet.Lineup[Team.NumStarters - 1];
        Assert.Null(sheet.Swap(player, starter));
        Assert.Equal(Team.NumStarters - 1, sheet.PlaceOf(player));
    }

    [Fact]
    public void The_user_lists_a_player_and_counters_an_offer()
    {
        var player = Sign(Ours);
        Assert.Null(Dealings.AddToTransferList(player));
        // Offers do not come on a fixed day, so the loop stops at the first one and gives up after
        // 60 days.
        for (var day = 0; day < 60 && Dealings.FindBidToAnswer(player) is null; day++)
            NextDays();
        var bid = Assert.IsType<TransferBid>(Dealings.FindBidToAnswer(player));
        // This asks for 5% more: an offer of 1,000,000 is countered with 1,050,000.
        var counterOffer = bid.amount + bid.amount / 20;

        Assert.Null(Dealings.RejectOffer(bid, RejectReason.BidTooLow, counterOffer));
        Assert.Equal((CONST_TRANSFER_PROCESSED_CLUB_REJECTED_BID_TOO_LOW, counterOffer), (bid.processed, bid.suggestedAmount));
        // A rejected bid can no longer be accepted, even before the buyer has replied.
        Assert.Equal(DealRefusal.NotAvailable, Dealings.AcceptOffer(bid));
        NextDays();

        // The buyer comes up towards the price that was named, and waits for the answer, or walks away.
        if (bid.IsOpen)
        {
            Assert.Equal(bid, Dealings.FindBidToAnswer(player));
            Assert.InRange(bid.amount, bid.previousOffer + 1, counterOffer);
        }
        else
        {
            Assert.Equal(CONST_TRANSFER_PROCESSED_CLUB_REJECTED_NO_MORE_NEGOTIATIONS, bid.processed);
        }
    }
}
