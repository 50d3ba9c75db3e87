using static Pelloran.Data.Constants;

namespace Pelloran.Soak;

// Buying, selling, lending and renewing. A refusal is no fault: he tries something else next week.
sealed partial class AutoManager
{
    const int SmallestSquad = 24;
    const int IdealSquad = 28;
    const int LargestSquad = 34;
    const int YoungAge = 21;

    /// <summary>How many players he looks at in a week.</summary>
    const int PlayersConsidered = 200;

    /// <summary>A player this far below the squad's average is not worth having.</summary>
    const int RatingTolerance = 2;

    static double Balance => Career.managedClub.Balance;

    void AnswerBids()
    {
        // One answer can settle other bids for the same player, so the lists are read afresh each time.
        while (Dealings.BidsToAnswer is [var bid, ..])
        {
            var (price, canSpare) = (bid.amount * 11L / 10 + 1, Club.GetNumPlayers(UsersClub) > SmallestSquad);
            if (canSpare && (bid.negotiationcount > 0 || OneIn(Transfers.IsOnTransferList(bid.playerid) ? 2 : 4)))
                Dealings.AcceptOffer(bid);
            else
                Dealings.RejectOffer(bid, canSpare && OneIn(2) ? RejectReason.BidTooLow : AnyOf(RejectReason.All), price);
        }

        while (Dealings.LoanBidsToAnswer is [var bid, ..])
        {
            if (Club.GetNumPlayers(UsersClub) > SmallestSquad && !OneIn(4))
                Dealings.AcceptLoanBid(bid);
            else
                Dealings.RejectLoanBid(bid);
        }
    }

    /// <summary>Talks to the players whose fee is agreed, and again to those who have asked for more.</summary>
    void OfferTerms()
    {
        foreach (var bid in Transfers.GetInstance().transferBids.FindAll(bid => bid.clubidfrom == UsersClub && bid.IsOpen && !bid.AwaitsSeller))
        {
            var isHisTurn = bid.contract is null || bid.processed == CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_CONTRACT;
            if (isHisTurn && !OfferContract(bid.playerid, bid.contract?.demandedWages))
                Dealings.WithdrawTransferBid(bid.playerid);
        }
    }

    /// <summary>Meets a demand; without one, he sometimes tries to get the player cheaply.</summary>
    bool OfferContract(int playerID, int? demand = null) =>
        ContractTalks.Open(playerID) is { DefaultLength: var years } talks
        && talks.ConfirmContract(demand ?? talks.AskedWage(years) * (OneIn(3) ? 8L : 10L) / 10 + 1, years) is null;

    void RenewContracts()
    {
        var expiring = Squad.Take(SmallestSquad).Where(id => Player.GetYearsLeftOnContract(id) <= 1);
        foreach (var playerID in expiring.Where(id => OneIn(8) && Dealings.Check(id, PlayerActions.OfferNewContract) is null))
            OfferContract(playerID);
    }

    void TrimSquad()
    {
        var squad = Squad;
        if (squad.Count > SmallestSquad)
        {
            var spare = AnyOf(squad[SmallestSquad..]);
            if (squad.Count > LargestSquad)
                Player.ReleasePlayer(spare);
            else if (Player.GetAge(spare) <= YoungAge)
                Dealings.AddToLoanList(spare);
            else
                Dealings.AddToTransferList(spare);
        }

        if (OneIn(20) && ClubPlayer.GetLoanedOutPlayers(UsersClub) is [var lent, ..])
            Dealings.RecallFromLoan(lent);
        if (OneIn(40) && squad.Find(PlayerData.GetOnLoan) is not 0 and var borrowed)
            Dealings.TerminateLoan(borrowed);
    }

    void StrengthenSquad()
    {
        if (Club.GetNumPlayers(UsersClub) >= IdealSquad && !OneIn(6))
            return;

        var targets = Targets();
        if (targets.Find(id => Dealings.Check(id, PlayerActions.MakeContractOffer) is null) is not 0 and var freeAgent)
            OfferContract(freeAgent);

        var offerForValue = 0.6 + 1.6 * dice.NextDouble();
        long Offer(int playerID) => (long)(Player.GetValue(playerID) * offerForValue);
        if (targets.Find(id => Offer(id) < Balance / 2 && Dealings.CheckBid(id, Offer(id)) is null) is not 0 and var wanted)
            Dealings.SubmitTransferBid(wanted, Offer(wanted));

        if (OneIn(3) && targets.FindLast(id => Dealings.CheckLoanBid(id) is null) is not 0 and var loanee)
            Dealings.SubmitLoanBid(loanee);
    }

    /// <summary>Those of a random sample of the world's players who would do for the club, and would come.</summary>
    List<int> Targets()
    {
        var least = Club.GetAverageRating(UsersClub) - RatingTolerance;
        return
        [
            .. Enumerable.Range(0, PlayersConsidered)
                .Select(_ => dice.Next(1, Career.g_PlayerData_NextPlayerID))
                .Where(id => PlayerData.PlayerExists(id) && !PlayerData.GetRetired(id) && Player.GetClubID(id) != UsersClub)
                .Where(id => Player.GetRatingQuick(id) >= least && Transfers.playerDecidesTransfer(id, UsersClub)),
        ];
    }
}
