namespace Pelloran.Screens;

/// <summary>What the inbox shows with a message's text. <see cref="MessageLayouts.Of"/> works it out.</summary>
public sealed record MessageLayout(Illustration? Picture, params IReadOnlyList<MessageButton> Buttons)
{
    public static readonly MessageLayout TextOnly = new(Picture: null);

    public MatchCard? Match { get; init; }

    public IReadOnlyList<PlayerLine> Players { get; init; } = [];

    public IReadOnlyList<FixtureBlock> Fixtures { get; init; } = [];

    public IReadOnlyList<string> Answers { get; init; } = [];
}

/// <summary>What stands beside the text.</summary>
public abstract record Illustration
{
    public sealed record Badge(int ClubID) : Illustration;

    public sealed record League(int LeagueID) : Illustration;

    public sealed record Cup(int CupID) : Illustration;

    public sealed record Continental(int CompetitionID) : Illustration;

    public sealed record Card(int PlayerID) : Illustration;

    /// <summary>An injured or banned player, and who could take his place.</summary>
    public sealed record Absentee(int PlayerID, string Status, IReadOnlyList<int> Replacements) : Illustration
    {
        public string Name => Player.GetShortName(PlayerID);

        public int Rating => Player.GetDisplayRating(PlayerID);
    }
}

/// <summary>Two clubs above the text. With a competition type of 0 they meet in no competition in particular.</summary>
public sealed record MatchCard(int HomeClubID, int AwayClubID, int CompetitionType = 0, int CompetitionID = 0)
{
    public string Competition { get; init; } = CompetitionType == 0 ? "" : Helpers.getCompetitionName(CompetitionType, CompetitionID);

    /// <summary>What stands between the badges: the score, or the kick-off; nothing on a card without either.</summary>
    public string Headline { get; init; } = "";

    public string Detail { get; init; } = "";
}

public sealed record PlayerLine(int PlayerID, MessageButton? Button = null)
{
    public string Age => $"{Player.GetAge(PlayerID)}";

    public string Value => Helpers.GetValueText(Math.Truncate(Player.GetValue(PlayerID)));
}

public sealed record FixtureBlock(string Title, IReadOnlyList<FixtureLine> Lines);

public sealed record FixtureLine(int OpponentID, string Venue, DateTime Date, int CompetitionType, int CompetitionID)
{
    /// <summary>A ban's matches are dated in full and name the opponent in full.</summary>
    public bool IsBan { get; init; }

    public string Day => IsBan ? Helpers.FormatShortDateForVersion(Date) : Helpers.FormatShorterDateForVersion(Date);

    public string Competition => Helpers.getCompetitionName(CompetitionType, CompetitionID);

    /// <summary>The kinds of competition whose name leads to its page.</summary>
    public IReadOnlyList<int> LinkedTypes { get; init; } =
        [Constants.CONST_COMPETITION_TYPE_LEAGUE, Constants.CONST_COMPETITION_TYPE_CUP, Constants.CONST_COMPETITION_TYPE_CONTINENTAL];

    /// <summary>Null for a match whose competition is not linked, as a friendly's has no page.</summary>
    public MessageAction? Link => LinkedTypes.Contains(CompetitionType) ? new MessageAction.OpenCompetition(CompetitionType, CompetitionID) : null;
}

public sealed record MessageButton(string Label, MessageAction Action)
{
    /// <summary>The picture beside the label, which only the bar's boost buttons have.</summary>
    public Material.Icons.MaterialIconKind? Icon { get; init; }

    /// <summary>It settles the matter in hand, rather than leading somewhere.</summary>
    public bool IsConsent => Action is MessageAction.Answer or MessageAction.AcceptBid or MessageAction.AcceptJob;

    public bool IsRefusal => Action is MessageAction.RejectBid or MessageAction.DeclineJob;

    /// <summary>The price in its label is in credits, which the credits' mark beside it says.</summary>
    public bool CostsCredits => Action is MessageAction.BuyNow;
}
