using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Viewer;

/// <summary>Another match of the round at its running score, and for an entry of the ticker, what has just happened in it.</summary>
public sealed record LiveScoreRow(LiveScoresOutput Match)
{
    public int HomeClubID => Match.homeClubID;

    public int AwayClubID => Match.awayClubID;

    public string HomeName => Match.homeClubName;

    public string AwayName => Match.awayClubName;

    /// <summary>The two scores with the word for "versus" between them.</summary>
    public string Score => $"{Match.homeScore} {Translation.GetText("Versus")} {Match.awayScore}";

    /// <summary>A plain number, as the report and the quick result write minutes.</summary>
    public string Minute => Match.eventTime.ToString(CultureInfo.CurrentCulture);

    public IReadOnlyList<Incident> Marks => [new(Match.goalEvent ? IncidentKind.Goal : IncidentKind.RedCard)];

    public string HomeNews => Match.HomeEvent ? News : "";

    public string AwayNews => Match.HomeEvent ? "" : News;

    public string Summary => $"{HomeName} {Score} {AwayName}\n{News}";

    string News => Match switch
    {
        { goalEvent: true, type: CONST_GOALTYPE_OWNGOAL } => $"{Match.playerName} ({Translation.GetText("player-own-goals")})",
        { goalEvent: true, type: CONST_GOALTYPE_PENALTY } => $"{Match.playerName} ({Translation.GetText("p")})",
        _ => Match.playerName,
    };
}

public sealed record LiveTableRow(int Position, Arrow Movement, int ClubID, string Name, int Played, int GoalDifference, int Points, bool IsOwn)
    : IMarkedRow;

/// <summary>The rows that show a <see cref="LiveRound"/>: its ticker, its matches and its table.</summary>
public sealed class LiveScores
{
    const int LatestShown = 5;

    readonly int usersClub;

    public LiveScores(LiveRound round, int usersClub)
    {
        (Round, this.usersClub) = (round, usersClub);
        round.Changed += Show;
        Show();
    }

    public LiveRound Round { get; }

    /// <summary>Every goal and red card so far, the earliest first.</summary>
    public LiveRows<LiveScoreRow> Ticker { get; } = [];

    /// <summary>The last few of them, the newest first.</summary>
    public LiveRows<LiveScoreRow> Latest { get; } = [];

    public LiveRows<LiveScoreRow> Games { get; } = [];

    public LiveRows<LiveTableRow> Table { get; } = [];

    public bool HasTable => Table.Count > 0;

    static Arrow MovementOf(LiveTableOutput club) =>
        club.currentPosition < club.StartPosition ? Arrow.arrow1
        : club.currentPosition > club.StartPosition ? Arrow.arrow10
        : Arrow.arrowNeutral;

    void Show()
    {
        Ticker.Show(Round.Revealed.Select(news => new LiveScoreRow(news)));
        Latest.Show(Ticker.Reverse().Take(LatestShown));

        // A running score changes in place, so each row takes a copy to be compared with.
        Games.Show(Round.Games.Select(game => new LiveScoreRow(game with { })));
        Table.Show(Round.Table.Select(club => new LiveTableRow(
            club.currentPosition, MovementOf(club), club.clubID, club.clubName, club.played, club.currentGoalDifference, club.currentPoints,
            IsOwn: club.clubID == usersClub)));
    }
}
