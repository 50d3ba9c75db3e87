using Avalonia.Controls;

namespace Pelloran.Screens;

/// <summary>A player's line in the ratings. The last starter's has a divider below it.</summary>
public sealed record RatingRow(int PlayerID, IReadOnlyList<Incident> Incidents, Plate? Mark, bool HasDivider)
{
    public string Name => Player.GetShortName(PlayerID);
}

/// <summary>One side's players, headed by their club.</summary>
public sealed record SideRatings(int ClubID, IReadOnlyList<RatingRow> Rows)
{
    public string ClubName => Club.GetName(ClubID);
}

/// <summary>Every player of both sides, with his mark and all that he had a part in.</summary>
public sealed class PlayerRatingsPage(MatchSummary summary) : ViewModel
{
    public IReadOnlyList<SideRatings> Sides { get; } =
        [.. summary.Players.Select((players, side) => new SideRatings(summary.Fixture.clubId[side], [.. players.Select(RowOf)]))];

    /// <summary>
    /// The rows count down the list: the first eleven are the starters, the eleventh carries the divider, and a mark is shown for a
    /// starter who earned one or for any player who took part in a substitution.
    /// </summary>
    static RatingRow RowOf(MatchReportPlayer player, int index) => new(
        player.playerID,
        [.. IncidentsOf(player)],
        player.performance >= 1 && (index < Team.NumStarters || player.Substitutions.Any()) ? Plate.OfMark(player.performance) : null,
        HasDivider: index == Team.NumStarters - 1);

    static IEnumerable<Incident> IncidentsOf(MatchReportPlayer player)
    {
        (IncidentKind Kind, int Count)[] tallies =
        [
            (IncidentKind.Goal, player.Goals - player.OwnGoals),
            (IncidentKind.OwnGoal, player.OwnGoals),
            (IncidentKind.Assist, player.Assists),
        ];
        (IncidentKind Kind, bool Happened)[] mishaps =
        [
            (IncidentKind.YellowCard, player.WasBooked),
            (IncidentKind.RedCard, player.WasSentOff),
            (IncidentKind.Injury, player.WasInjured),
        ];
        return
        [
            .. tallies.Where(tally => tally.Count > 0).Select(tally => new Incident(tally.Kind, $"{tally.Count}")),
            .. mishaps.Where(mishap => mishap.Happened).Select(mishap => new Incident(mishap.Kind)),
            .. player.Substitutions.Select(change =>
                new Incident(change.playeroffid == player.playerID ? IncidentKind.WentOff : IncidentKind.CameOn, $"{change.time}")),
        ];
    }
}

public sealed partial class PlayerRatingsPageView : UserControl
{
    public PlayerRatingsPageView() => InitializeComponent();
}
