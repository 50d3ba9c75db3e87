using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Personal terms. An offer is an accepted bid that carries a contract.
public sealed partial class Transfers
{
    /// <summary>A player who would rather not stay asks this many times his usual wage.</summary>
    const double ReluctancePremium = 1.5;

    /// <summary>A player who asks for more than this is insulted by less than half of it.</summary>
    const int ProudWage = 1_000;

    /// <summary>New offers and refusals both count, so this is reached at the third refusal.</summary>
    const int PatienceInRounds = 4;

    /// <summary>The user offers terms to a player whose fee is agreed, or who has no club.</summary>
    public static void confirmContractOffer(int playerID, int wagespw, int signingfee, int contractLength, DateTime contractExpiry)
    {
        var bid = FindOpenBid(playerID, ManagedClubID) ?? NewBid(ManagedClubID, seller: 0, playerID);
        Player.AddToShortList(playerID);
        Offer(bid, new() { wagespw = wagespw, signingFee = signingfee, contractLength = contractLength, contractExpiry = contractExpiry });
    }

    /// <summary>The user offers one of his own players a new contract.</summary>
    public static void confirmContractOffer_NEW(int playerID, int wagespw, int signingfee, int contractLength, DateTime contractExpiry)
    {
        var bid = instance.transferBids.ElementAtOrDefault(getUnprocessedBidIndex_NEW(playerID, ManagedClubID))
            ?? NewBid(ManagedClubID, ManagedClubID, playerID, CONST_TRANSFER_NEW_CONTRACT_AMOUNT);
        Offer(bid, new() { wagespw = wagespw, signingFee = signingfee, contractLength = contractLength, contractExpiry = contractExpiry });
    }

    /// <summary>The weekly wage that he asks of a club for a contract of so many years.</summary>
    public static int getPlayerWageDemands(int playerId, int clubIdFrom, int contractLength) =>
        Player.GenerateNewContractWages(playerId, clubIdFrom, contractLength);

    /// <summary>The wage that the board has in mind: a little over the player's demand, or over the squad's average.</summary>
    public static double getWageBudget(double currentWage, int avgWage)
    {
        const double Margin = 1.1;
        const int WidestMargin = 5_000;

        var budget = currentWage * 0.1 > WidestMargin
            ? Math.Max(currentWage, Helpers.toNearest(currentWage + WidestMargin, Thousand))
            : Math.Max(Helpers.toNearest(currentWage * Margin, 10), Helpers.toNearest(currentWage * Margin, Thousand));
        return budget < avgWage ? Math.Max(Helpers.toNearest(avgWage * Margin, 10), Helpers.toNearest(avgWage, Thousand)) : budget;
    }

    /// <summary>Whether the user can pay the fee and the signing fee.</summary>
    public static bool managedClubBalanceSufficient(TransferBid bid) =>
        Math.Round(Game.instance.managedClub.Balance) >= CostOf(bid.IsRenewal ? 0 : bid.amount, bid.contract);

    public static void processContractOffers()
    {
        // A decision on one offer may settle later ones, so each bid's state is read when its turn comes.
        foreach (var bid in instance.transferBids.ToList().Where(bid => bid.processed == CONST_TRANSFER_PROCESSED_ACCEPTED))
        {
            if (IsManaged(bid.clubidto) && !bid.IsRenewal)
                acceptContractOffer(bid);
            else if (bid.contract is { } terms && bid.IsRenewal)
                DecideRenewal(bid, terms);
            else if (bid.contract is not null)
                ChooseClub(bid);
        }
    }

    /// <summary>
    /// Completes an agreed deal. A move between clubs waits until the buyer's window is open. A bid without terms is settled on those
    /// that the buying club gives when nobody negotiates, drawn only when the deal goes ahead or has a window to wait for.
    /// </summary>
    public static void acceptContractOffer(TransferBid bid)
    {
        var (buyer, seller, player) = (bid.clubidfrom, bid.clubidto, bid.playerid);
        ContractInfo Terms() => bid.contract ?? DrawTerms(player, buyer);
        if (bid.IsRenewal)
        {
            Renew(player, Terms());
        }
        else if (seller != 0 && outsideTransferWindow(Club.GetAssociationID(buyer)))
        {
            PutOffToNextWindow(player, seller, buyer, bid.amount, Terms);
        }
        else if (MoveOnTerms(player, seller, buyer, bid.amount, bid.contract) is { } move)
        {
            ReportDeal(move);
            SettleFee(move, bid.contract ?? new());
            if (IsManaged(buyer))
            {
                Welcome(player);
                Game.instance.Ports.Analytics.LogAndTrack("playersigned_cashtransfer");
            }
        }
        else
        {
            return;
        }

        bid.processed = CONST_TRANSFER_PROCESSED_ACCEPTED_FINALISED;
    }

    /// <summary>The player turns the user down. If he names a wage, the user can offer again.</summary>
    public static void rejectContractOffer(TransferBid bid, int reason, double demandedWages = 0, int preferredClub = 0)
    {
        bid.processed = CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_CONTRACT;
        (bid.contract ??= new()).demandedWages = (int)demandedWages;
        var club = reason == CONST_TRANSFER_CONTRACT_REJECT_REASON_OTHER_OFFER ? preferredClub : bid.clubidto;
        Messages.Add(CONST_MESSAGE_TYPE_TRANSFER_CONTRACT_REJECTED, bid.playerid, bid.clubidfrom, reason, demandedWages, club);
        removePlayerFromInProgressList(bid.playerid);
    }

    static void Offer(TransferBid bid, ContractInfo terms)
    {
        terms.demandedWages = bid.contract?.demandedWages ?? 0;
        terms.previeousOffer = bid.contract?.wagespw ?? 0;
        terms.negotiationCount = bid.contract?.negotiationCount + 1 ?? 0;
        bid.contract = terms;
        bid.processed = CONST_TRANSFER_PROCESSED_ACCEPTED;
        addPlayerToInProgressList(bid.playerid);
        DeleteContractTalks(bid.playerid);
        Messages.Add(CONST_MESSAGE_TYPE_TRANSFER_CONTRACT_RECEIVED, bid.playerid);
    }

    /// <summary>
    /// A wage below his demand counts as a round of talks, and may end them, even for a player who has left in the meantime;
    /// such a player's offer then lapses without a word, his last stated demand left as it was.
    /// </summary>
    static void DecideRenewal(TransferBid bid, ContractInfo terms)
    {
        var player = bid.playerid;
        var demand = WageDemand(bid, terms) * (Player.DoesPlayerWantToSignANewContract(player) ? 1 : ReluctancePremium);
        var refusal = demand > terms.wagespw ? WeighRefusal(bid, terms, demand) : default((int Reason, double Demand)?);
        if (!IsManaged(PlayerData.GetOnLoan(player) ? GetLoanPlayerParentClubID(player) : Player.GetClubID(player)))
        {
            bid.processed = CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_CONTRACT;
            return;
        }

        if (refusal is var (reason, stated))
            rejectContractOffer(bid, reason, stated);
        else
            SignIfAffordable(bid);
    }

    /// <summary>
    /// He takes the best wage on offer, but the user's only when it is what he asks. When nobody wins, a bid of the user's that has no
    /// terms yet is weighed as an offer of nothing for three years.
    /// </summary>
    static void ChooseClub(TransferBid first)
    {
        var player = first.playerid;
        var offers = instance.transferBids
            .SkipWhile(bid => bid != first)
            .Where(bid => bid.playerid == player && bid.processed == CONST_TRANSFER_PROCESSED_ACCEPTED)
            .ToList();
        var winner = offers
            .Where(bid => !IsManaged(bid.clubidfrom) || (bid.contract is { } terms && terms.wagespw >= WageDemand(bid, terms)))
            .MaxBy(bid => bid.contract?.wagespw ?? 0);

        foreach (var bid in offers)
        {
            if (!IsManaged(bid.clubidfrom))
                SettleComputerOffer(bid, bid == winner);
            else if (bid == winner)
                SignIfAffordable(bid);
            else if (winner is not null)
                rejectContractOffer(bid, CONST_TRANSFER_CONTRACT_REJECT_REASON_OTHER_OFFER, preferredClub: winner.clubidfrom);
            else
                RefuseWage(bid, bid.contract ??= new(), WageDemand(bid, bid.contract));
        }
    }

    static void SettleComputerOffer(TransferBid bid, bool won)
    {
        if (!won)
        {
            bid.processed = CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_CONTRACT;
        }
        else if (MoveOnTerms(bid.playerid, bid.clubidto, bid.clubidfrom, bid.amount, bid.contract) is not null)
        {
            removePlayerFromInProgressList(bid.playerid);
            bid.processed = CONST_TRANSFER_PROCESSED_ACCEPTED_FINALISED;
        }
    }

    static int WageDemand(TransferBid bid, ContractInfo terms) => getPlayerWageDemands(bid.playerid, bid.clubidfrom, terms.contractLength);

    static void RefuseWage(TransferBid bid, ContractInfo terms, double demand)
    {
        var (reason, stated) = WeighRefusal(bid, terms, demand);
        rejectContractOffer(bid, reason, stated);
    }

    /// <summary>Counts a refused round. An insult, or one round too many, puts him off the club's offers for good.</summary>
    /// <returns>The reason, and the wage that he names: rounded up, so that an offer of that figure meets it.</returns>
    static (int Reason, double Demand) WeighRefusal(TransferBid bid, ContractInfo terms, double demand)
    {
        var insulted = demand > ProudWage && demand / 2 > terms.wagespw;
        if (++terms.negotiationCount < PatienceInRounds && !insulted)
            return (CONST_TRANSFER_CONTRACT_REJECT_REASON_WAGES, Math.Ceiling(demand));

        AddOnce(instance.g_transferBlackList, bid.playerid);
        return (insulted ? CONST_TRANSFER_CONTRACT_REJECT_REASON_INSULTED : CONST_TRANSFER_CONTRACT_REJECT_REASON_NEGOTIATIONS, 0);
    }

    static void SignIfAffordable(TransferBid bid)
    {
        if (managedClubBalanceSufficient(bid))
        {
            acceptContractOffer(bid);
            return;
        }

        bid.processed = CONST_TRANSFER_PROCESSED_INSUFFICIENT_FUNDS;
        if (bid.IsRenewal)
            Messages.Add(CONST_MESSAGE_TYPE_TRANSFER_RENEWED_CONTRACT_FAILED_LACK_OF_FUNDS, bid.playerid, bid.clubidfrom);
        else
            Messages.Add(CONST_MESSAGE_TYPE_TRANSFER_FAILED_LACK_OF_FUNDS, bid.clubidfrom, bid.playerid, bid.clubidto);
    }

    static void Renew(int player, ContractInfo terms)
    {
        const int MoraleGain = 3;

        Player.CreateNewContract(player, terms.wagespw, terms.contractExpiry);
        Player.ChangeMorale(player, MoraleGain);
        Messages.Add(CONST_MESSAGE_TYPE_TRANSFER_RENEWED_CONTRACT_ACCEPTED, player, ManagedClubID, terms.contractExpiry);
        removePlayerFromInProgressList(player);
        Pay(terms.signingFee);
    }

    /// <summary>The contract that a club gives a player when nobody negotiates one.</summary>
    static ContractInfo DrawTerms(int playerId, int clubId)
    {
        var length = Player.GenerateNewContractLengthForUnmanagedClub(playerId, minimum: 1);
        return new()
        {
            contractLength = length,
            wagespw = Player.GenerateNewContractWages(playerId, clubId, length),
            contractExpiry = Player.ConvertContractYearsToDate(length, Now, Club.GetLeagueDataIdQuick(clubId)),
        };
    }
}
