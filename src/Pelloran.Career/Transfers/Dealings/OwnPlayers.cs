namespace Pelloran.Career;

// Listing, moving and recalling. A release asks for confirmation: see Player.ReleasePlayer.
public static partial class Dealings
{
    const int MoraleWhenListed = 3;
    const int OldestToWelcomeLoan = 21;
    const int MoraleLostToLoanList = 2;

    /// <summary>His morale falls to 3, or by one if it is no higher than that.</summary>
    public static DealRefusal? AddToTransferList(int playerID)
    {
        if (Check(playerID, PlayerActions.AddToTransferList) is { } refusal)
            return refusal;
        if (!Transfers.AddToTransferList(playerID))
            return DealRefusal.RecentSigning;

        Player.SetMorale(playerID, Math.Min(Player.GetMorale(playerID) - 1, MoraleWhenListed));
        return Confirm(Translation.GetText("added-to-transfer-list"));
    }

    public static DealRefusal? RemoveFromTransferList(int playerID) => Do(
        playerID, PlayerActions.RemoveFromTransferList, id => Transfers.RemoveFromTransferList(id),
        Translation.GetText("removed-from-transfer-list"));

    public static DealRefusal? AddToLoanList(int playerID) =>
        Do(playerID, PlayerActions.AddToLoanList, OfferForLoan, Translation.GetText("added-to-loan-list"));

    public static DealRefusal? RemoveFromLoanList(int playerID) =>
        Do(playerID, PlayerActions.RemoveFromLoanList, id => Transfers.RemoveFromLoanList(id), Translation.GetText("removed-from-loan-list"));

    public static DealRefusal? AddToShortlist(int playerID) =>
        Do(playerID, PlayerActions.AddToShortlist, Player.AddToShortList, Translation.GetText("added-to-shortlist"));

    public static DealRefusal? RemoveFromShortlist(int playerID) =>
        Do(playerID, PlayerActions.RemoveFromShortlist, Player.RemoveFromShortList, Translation.GetText("removed-from-shortlist"));

    /// <summary>When the first team is full, the squad list opens so that room can be made.</summary>
    public static DealRefusal? MoveToFirstTeam(int playerID)
    {
        if (Check(playerID, PlayerActions.MoveToFirst) is { } refusal)
            return refusal;
        if (Player.SetFirstTeam(playerID))
            return Confirm(Translation.GetText("sent-to-firstteam"));

        Game.instance.Ports.Prompts.Show(new Prompt.SquadList(UsersClub, playerID));
        return DealRefusal.FirstTeamFull;
    }

    /// <summary>Sends him down, and out of the line-up.</summary>
    /// <returns>False when the first team cannot spare him. The user has been told why.</returns>
    public static bool MoveToReserveTeam(int playerID)
    {
        if (!Player.SetReserveTeam(playerID))
            return false;

        Player.SwapDepartingPlayerFromLineup(playerID, createMsg: false);
        Confirm(Translation.GetText("sent-to-reserveteam"));
        return true;
    }

    /// <summary>The inbox confirms this one.</summary>
    public static DealRefusal? RecallFromLoan(int playerID)
    {
        if (Check(playerID, PlayerActions.RecallFromLoan) is not null || !Transfers.RecallPlayerFromLoan(playerID))
            return DealRefusal.RecallNotAllowed;

        Game.instance.Ports.Navigator.Refresh();
        return null;
    }

    /// <summary>Sends a borrowed player back to his club.</summary>
    public static DealRefusal? TerminateLoan(int playerID)
    {
        if (!Transfers.TerminatePlayerLoan(playerID))
            return DealRefusal.NotAvailable;

        Player.SwapDepartingPlayerFromLineup(playerID, createMsg: true);
        return Confirm(Translation.GetText("returned-from-loan"));
    }

    static void OfferForLoan(int playerID)
    {
        Transfers.AddToLoanList(playerID);
        if (Player.GetAge(playerID) > OldestToWelcomeLoan)
            Player.ChangeMorale(playerID, -MoraleLostToLoanList);
    }

    static DealRefusal? Do(int playerID, PlayerActions action, Action<int> carryOut, string toast)
    {
        if (Check(playerID, action) is { } refusal)
            return refusal;

        carryOut(playerID);
        return Confirm(toast);
    }
}
