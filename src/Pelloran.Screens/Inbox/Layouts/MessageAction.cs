namespace Pelloran.Screens;

/// <summary>What a button of a message does. <see cref="MessagePane"/> carries it out.</summary>
public abstract record MessageAction
{
    public sealed record OpenScreen(int ScreenID, ScreenStackOpts? Options = null) : MessageAction;

    /// <summary>Without an id it opens the user's league, and without a tab the competition's first.</summary>
    public sealed record OpenCompetition(int Type, int? ID, CompetitionsScreen.Tabs? Tab = null) : MessageAction
    {
        /// <summary>Every dialog is closed once the competition is on show.</summary>
        public bool ClosesDialogs { get; init; }
    }

    public sealed record OpenPlayer(int PlayerID, PlayerTabs Tab = PlayerTabs.Profile) : MessageAction;

    public sealed record OfferContract(int PlayerID) : MessageAction;

    /// <summary>The message has then served its purpose.</summary>
    public sealed record MakeBid(int PlayerID) : MessageAction;

    public sealed record AcceptBid : MessageAction;

    public sealed record RejectBid : MessageAction;

    public sealed record AcceptJob : MessageAction;

    public sealed record DeclineJob : MessageAction;

    public sealed record Answer : MessageAction;

    public sealed record MoveToFirstTeam(int PlayerID) : MessageAction;

    public sealed record MoveToReserves(int PlayerID) : MessageAction;

    public sealed record SetSquadNumber(int PlayerID) : MessageAction;

    /// <summary>Signs him at once for credits, once the user has confirmed.</summary>
    public sealed record BuyNow(int PlayerID) : MessageAction;

    /// <summary>The shop's page of cash for credits.</summary>
    public sealed record CashShop : MessageAction;

    /// <summary>Asks how many of the user's own boosts of a kind to spend on a player.</summary>
    public sealed record Boost(BoostKind Kind, int PlayerID) : MessageAction;

    public sealed record OpenMatchReport(Fixture Match) : MessageAction;

    public sealed record OpenOppositionReport(int OpponentID) : MessageAction;

    public sealed record OpenScoutReport(string SearchID) : MessageAction;

    public sealed record OpenTrainingReport : MessageAction;

    /// <summary>The winner is the first of the nominees.</summary>
    public sealed record OpenNominations(AwardType Award, IReadOnlyList<int> Nominees) : MessageAction;

    public sealed record OpenTop50(AwardType Award) : MessageAction;
}
