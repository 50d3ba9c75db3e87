namespace Pelloran.Career;

/// <summary>Why the user cannot do something about a player.</summary>
public enum DealRefusal
{
    /// <summary>The action does not apply to him as things stand.</summary>
    NotAvailable,

    /// <summary>He joined too recently to be put up for sale.</summary>
    RecentSigning,

    FirstTeamFull,
    RecallNotAllowed,
    AboutToRetire,

    /// <summary>He will not come, or not on loan.</summary>
    NotInterested,

    WillNotDiscussContract,

    /// <summary>Another deal, or the size of the squad, stands in the way of a bid.</summary>
    BidNotAllowed,

    WindowClosed,
    AmountTooLow,
    AmountTooHigh,
    CannotAffordBid,
    CannotAffordSigning,
    CannotAffordRenewal,
    SquadFull,
}

public static class DealRefusals
{
    /// <summary>What to tell the user.</summary>
    /// <remarks>A refusal names the player as the toasts do: "F. Surname".</remarks>
    public static string Explain(this DealRefusal refusal, int playerID)
    {
        var name = Player.GetShortName(playerID);
        return refusal switch
        {
            DealRefusal.RecentSigning => Translation.GetText("player-transfer-banned"),
            DealRefusal.FirstTeamFull => Translation.GetText("first-team-max", ("Num Players", Constants.CONST_NUM_FIRST_TEAM_PLAYERS)),
            DealRefusal.RecallNotAllowed => Translation.GetText("loan-recall-not-allowed"),
            DealRefusal.AboutToRetire => Translation.GetText("player-retire-end-season", ("Player Name", name)),
            DealRefusal.NotInterested => Translation.GetText(
                "msg-transfer-contract-rejected-title",
                ("Player Name", name),
                ("Club Name", Club.GetName(Game.GetCurrentUserClubID()))),
            DealRefusal.WillNotDiscussContract =>
                Translation.GetText("player-will-not-discuss-contract", ("Player Name", name)),
            DealRefusal.BidNotAllowed => string.Join(
                " ", Player.BidObstacles(playerID, ignoreTransferBan: true).Prepend(Translation.GetText("transfer-bid-not-allowed"))),
            DealRefusal.WindowClosed => Translation.GetText("loan-bid-outside-window-blocked"),
            DealRefusal.AmountTooLow => Translation.GetText("deal-amount-too-low"),
            DealRefusal.AmountTooHigh => Translation.GetText("deal-amount-too-high"),
            DealRefusal.CannotAffordBid => ForLackOfMoney(Translation.GetText("transfer-bid-not-allowed")),
            DealRefusal.CannotAffordSigning => ForLackOfMoney(Translation.GetText("approach-not-allowed")),
            DealRefusal.CannotAffordRenewal => ForLackOfMoney(Translation.GetText("new-contract-not-possible")),
            DealRefusal.SquadFull => $"{Translation.GetText("approach-not-allowed")} {Translation.GetText("squad-cap-reached")}",
            _ => Translation.GetText("deal-not-available"),
        };

        static string ForLackOfMoney(string verdict) => $"{verdict} {Translation.GetText("not-enough-money")}";
    }
}
