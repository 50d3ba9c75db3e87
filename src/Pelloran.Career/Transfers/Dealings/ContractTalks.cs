using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>The user's talks over a contract: with a player of his own, with a free agent, or with one whose fee is agreed.</summary>
public sealed class ContractTalks
{
    const int YoungAge = 22;
    const int VeteranAge = 32;

    readonly int clubID = Game.GetCurrentUserClubID();

    ContractTalks(int playerID)
    {
        PlayerID = playerID;
        IsRenewal = Dealings.IsUsers(Dealings.OwnerOf(playerID));

        var age = Player.GetAge(playerID);
        var shortest = IsRenewal ? Player.GetYearsLeftOnContract(playerID) + 1 : Player.GetRemainingContractYears(playerID) <= 0.5f ? 2 : 1;
        MinimumLength = age <= YoungAge ? Math.Max(shortest, 3) : shortest;
        MaximumLength = age >= VeteranAge ? 3 : 5;
    }

    public int PlayerID { get; }
    public bool IsRenewal { get; }

    // In years.
    public int MinimumLength { get; }
    public int MaximumLength { get; }
    public int DefaultLength => (int)MathF.Round((MaximumLength - MinimumLength) * 0.5f + MinimumLength);

    public float SigningOnFee => Player.CalculatePlayerSigningFee(PlayerID, clubID);

    /// <summary>Owed for a young free agent; otherwise 0.</summary>
    public float CompensationFee => Player.CalculatePlayerCompensationFee(PlayerID);

    /// <summary>False for a player of the user's who would rather not stay. He names no wage, though an offer can still be sent.</summary>
    public bool StatesDemands => !Dealings.IsUsers(Player.GetClubID(PlayerID)) || Player.DoesPlayerWantToSignANewContract(PlayerID);

    /// <summary>Whether the club can pay these fees and the transfer fee. Only the former keep an offer from being sent.</summary>
    public bool CanAffordDeal => Game.instance.managedClub.Balance >= (long)Fees + Math.Max(0, Dealings.UsersBidFor(PlayerID)?.amount ?? 0);

    int Fees => (int)Player.CalculateTotalSigningFee(PlayerID, clubID);

    bool IsEntitled => clubID != 0 && !PlayerData.GetRetired(PlayerID) && (IsRenewal || Player.GetClubID(PlayerID) == 0 || IsFeeAgreed);

    bool IsFeeAgreed =>
        Dealings.UsersBidFor(PlayerID)?.processed is CONST_TRANSFER_PROCESSED_ACCEPTED or CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_CONTRACT;

    /// <summary>Null when the user has no right to talk to him, or his contract is already as long as he would sign for.</summary>
    public static ContractTalks? Open(int playerID) =>
        new ContractTalks(playerID) is { IsEntitled: true } talks && talks.MinimumLength <= talks.MaximumLength ? talks : null;

    /// <summary>The weekly wage that he asks: up to a tenth more than he would take, and the same whenever he is asked.</summary>
    public int AskedWage(int years)
    {
        var game = Game.instance;
        var least = Player.GenerateNewContractWages(PlayerID, clubID, years);
        using var stream = game.Random.Derive(game.Seed + PlayerID);
        return Helpers.RoundMonetaryValue((int)(game.Random.GetRand(1.0, 1.1) * least));
    }

    public DealRefusal? CheckOffer(long wage, int years) =>
        !IsEntitled || years < MinimumLength || years > MaximumLength ? DealRefusal.NotAvailable
        : wage < 1 ? DealRefusal.AmountTooLow
        : wage > Dealings.HighestAmount ? DealRefusal.AmountTooHigh
        : !IsRenewal && Transfers.clubSquadCapReached(clubID) ? DealRefusal.SquadFull
        : Math.Round(Game.instance.managedClub.Balance) >= Fees ? null
        : IsRenewal ? DealRefusal.CannotAffordRenewal
        : DealRefusal.CannotAffordSigning;

    /// <summary>Sends the offer. He answers through the inbox.</summary>
    public DealRefusal? ConfirmContract(long wage, int years)
    {
        if (CheckOffer(wage, years) is { } refusal)
            return refusal;

        var expiry = Player.ConvertContractYearsToDate(years);
        if (IsRenewal)
            Transfers.confirmContractOffer_NEW(PlayerID, (int)wage, Fees, years, expiry);
        else
            Transfers.confirmContractOffer(PlayerID, (int)wage, Fees, years, expiry);
        return Dealings.Confirm(Translation.GetText("transfer-contract-offered"));
    }
}
