/*
 * Turns goals and cards from the running match into rows of text for each side. The constructor
 * subscribes to StateWentLive, liveUpdate picks out the states that matter, and Add folds each
 * into a dictionary from which Home and Away are refreshed. Rows are added or replaced but not
 * removed, as LiveRows.Show requires. A goal also raises GoalScored, after its row is in place.
 */
using Avalonia.Controls;
using static Pelloran.Engine.engineStates;

namespace Pelloran.Viewer;

/// <param name="Side">The side that the goal counts for.</param>
public sealed record GoalNews(MatchSide Side, string Scorer);

/// <summary>All of one player's goals for one side, or his yellow cards, or his red card, with their minutes.</summary>
public sealed record EventRow(MatchSide Side, IncidentKind Kind, string Text)
{
    public IReadOnlyList<Incident> Marks => [new(Kind)];
}

/// <summary>The goals and cards of the user's match, listed as they are shown.</summary>
public sealed class EventsFeed : ViewModel
{
    readonly MatchSession session;
    readonly Sides<MatchSide> sides;
    /// <summary>
    /// A row that has become YellowAndRedCard stays under its YellowCard key. Replacing a value
    /// keeps its place, so the order holds.
    /// </summary>
    readonly OrderedDictionary<(string Side, IncidentKind Kind, cPlayerID Player), EventRow> rows = [];

    public EventsFeed(MatchSession session, Sides<MatchSide> sides)
    {
        (this.session, this.sides) = (session, sides);
        session.Match.StateWentLive += (state, _) => liveUpdate(state);
    }

    public event Action<GoalNews>? GoalScored;

    public LiveRows<EventRow> Home { get; } = [];

    public LiveRows<EventRow> Away { get; } = [];

    /// <summary>Both sides' rows, in the order each was first listed.</summary>
    public IEnumerable<EventRow> Rows => rows.Values;

    public bool HasRows => rows.Count > 0;

    public void liveUpdate(cState state)
    {
        switch (state)
        {
            // The first player listed is the scorer; a goal without players matches nothing and
            // gets no row.
            case { engineState: GOAL, engineStateInfo: { players: [var scorer, ..], goalType: var type } }:
                AddGoal(scorer, type, state.time);
                break;
            case { engineState: YELLOW_CARD or SECOND_YELLOW_CARD or RED_CARD, engineStateInfo: { team: { } side, playerNum: var number } }:
                // A second yellow is filed as YellowCard so that Add finds the first one's row.
                Add(side, state.engineState == RED_CARD ? IncidentKind.RedCard : IncidentKind.YellowCard, new(number, side), state.time);
                break;
        }
    }

    void AddGoal(cPlayerID scorer, goalTypes type, float time)
    {
        // An own goal by a home player counts for away, though NameOf still looks him up on the
        // home sheet.
        var credited = type == goalTypes.OWN_GOAL ? cSoccerEngine.otherTeam(scorer.team) : scorer.team;
        var note = type switch
        {
            goalTypes.PENALTY => Translation.GetText("match-penalty-goal"),
            goalTypes.OWN_GOAL => $"({Translation.GetText("player-own-goals")})",
            _ => "",
        };
        Add(credited, IncidentKind.Goal, scorer, time, note);
        GoalScored?.Invoke(new(sides[credited], $"{NameOf(scorer)} {note}".TrimEnd()));
    }

    void Add(string side, IncidentKind kind, cPlayerID player, float time, string note = "")
    {
        var minute = cMatchStats.minuteOf(session.Stats.Stamp(time));
        // Goals in minutes 12 and 40 share one row ending "12, 40". A yellow that finds a row is
        // the player's second, so the mark becomes YellowAndRedCard.
        rows[(side, kind, player)] = rows.GetValueOrDefault((side, kind, player)) is { } row
            ? new(row.Side, kind == IncidentKind.YellowCard ? IncidentKind.YellowAndRedCard : kind, $"{row.Text}, {minute} {note}".TrimEnd())
            : new(sides[side], kind, $"{NameOf(player)} {minute}{note}");

        Home.Show(rows.Values.Where(listed => listed.Side == sides.home));
        Away.Show(rows.Values.Where(listed => listed.Side == sides.away));
        // HasRows is computed from the dictionary and announces nothing itself.
        OnPropertyChanged(nameof(HasRows));
    }

    string NameOf(cPlayerID player) => sides[player.team].ShortNameOf(player.playerNum);
}

/// <summary>The two sides' rows, side by side.</summary>
public sealed partial class EventsFeedView : UserControl
{
    public EventsFeedView() => InitializeComponent();
}
