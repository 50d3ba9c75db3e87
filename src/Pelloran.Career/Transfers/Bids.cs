using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>A transfer bid, a contract offer or a bid for a member of staff.</summary>
public sealed partial class TransferBid
{
    /// <summary>The buyer.</summary>
    public int clubidfrom;

    /// <summary>The seller: the player's club on the day of the bid, 0 when he had none.</summary>
    public int clubidto;

    /// <summary>The player, or the member of staff.</summary>
    public int playerid;

    public DateTime date;

    /// <summary>The fee, or the code of a contract renewal.</summary>
    public int amount;

    public int sellonpercentage;
    public int exchangeplayerone;

    /// <summary>The code of the bid's state.</summary>
    public int processed;

    /// <summary>The counter-offers so far. A staff bid keeps the staff type here.</summary>
    public int negotiationcount;

    /// <summary>The personal terms, once there are any.</summary>
    public ContractInfo? contract;

    /// <summary>The seller's counter-offer; 0 when there is none.</summary>
    public int suggestedAmount;

    /// <summary>The amount before the latest raise.</summary>
    public int previousOffer;

    /// <summary>Whether somebody has yet to decide on it. A refusal that names a price or a wage leaves it open.</summary>
    public bool IsOpen => processed switch
    {
        CONST_TRANSFER_UNPROCESSED or CONST_TRANSFER_PROCESSED_ACCEPTED or CONST_TRANSFER_PROCESSED_UNMANAGED_CONSIDERING => true,
        CONST_TRANSFER_PROCESSED_CLUB_REJECTED_BID_TOO_LOW => suggestedAmount != 0,
        CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_CONTRACT => contract?.demandedWages > 0,
        _ => false,
    };

    /// <summary>Whether the selling club has yet to say yes or no.</summary>
    public bool AwaitsSeller => processed is CONST_TRANSFER_UNPROCESSED or CONST_TRANSFER_PROCESSED_UNMANAGED_CONSIDERING;

    /// <summary>Whether two computer clubs have agreed on it, and only the move is still to come.</summary>
    public bool IsImminent =>
        processed is CONST_TRANSFER_PROCESSED_ACCEPTED_TRANSFER_SOON or CONST_TRANSFER_PROCESSED_ACCEPTED_TRANSFER_NOW;

    public bool IsUnderWay => IsOpen || IsImminent;

    public bool IsRenewal => amount == CONST_TRANSFER_NEW_CONTRACT_AMOUNT;
}

public sealed partial class LoanBid
{
    /// <summary>The borrower.</summary>
    public int clubidfrom;

    /// <summary>The lender.</summary>
    public int clubidto;

    public int playerid;
    public DateTime date;

    /// <summary>The code of the bid's state.</summary>
    public int processed;

    // As offered, and shown again. No fee is paid, and every loan runs to the end of the season.
    public int monthlyfee;
    public int duration;

    public ContractInfo? contract;

    public bool IsOpen => processed is CONST_TRANSFER_UNPROCESSED or CONST_TRANSFER_PROCESSED_ACCEPTED;
}
