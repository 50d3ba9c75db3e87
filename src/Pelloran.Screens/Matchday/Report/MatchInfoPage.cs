/*
 * Turns a MatchSummary into the values shown beside a match's timeline: its best player with his
 * figures, the sponsor, the ground, the crowd and the date. The best player and the timeline rows
 * are worked out once at construction; the other properties are computed from them or from the
 * summary's fixture on each read. RowOf makes one row of each event, and each TimelineLine in it
 * derives its layout from the side it belongs to.
 */
using Avalonia.Controls;
using Avalonia.Layout;
using Material.Icons;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

public sealed record MatchSponsor(string Name, MaterialIconKind Emblem);

public sealed record NamedFigure(string Name, int Value);

/// <summary>A name and its symbol, on one side of the timeline. The symbol stands next to the minute.</summary>
public sealed record TimelineLine(string Name, IReadOnlyList<Incident> Symbol, bool IsHome)
{
    /// <summary>
    /// Home rows go in column 0 and away rows in column 2, so a home symbol docks right and an away
    /// symbol left, both towards the column between them.
    /// </summary>
    public Dock SymbolSide => IsHome ? Dock.Right : Dock.Left;

    public HorizontalAlignment Alignment => IsHome ? HorizontalAlignment.Right : HorizontalAlignment.Left;
}

public sealed record TimelineRow(string Minute, int Column, IReadOnlyList<TimelineLine> Lines);

/// <summary>The man of the match, the occasion, and what happened minute by minute.</summary>
public sealed class MatchInfoPage(MatchSummary summary) : ViewModel
{
    /// <summary>
    /// Null when the summary names nobody or when PlayerData no longer has the player; the members
    /// below all take their empty form from this one null.
    /// </summary>
    readonly MatchReportPlayer? best = summary.ManOfTheMatch is { } player && PlayerData.PlayerExists(player.playerID) ? player : null;

    public bool HasManOfTheMatch => best is not null;

    /// <summary>
    /// Gives 0 when there is no man of the match, so read HasManOfTheMatch first.
    /// </summary>
    public int ManOfTheMatch => best?.playerID ?? 0;

    public Plate Mark => Plate.OfMark(best?.performance ?? 0);

    /// <summary>
    /// The null case has to stay first, because the goalkeeper test reads best.playerID.
    /// </summary>
    public IReadOnlyList<NamedFigure> Figures => best switch
    {
        null => [],
        _ when PlayerData.IsGoalKeeper(best.playerID) => [new(Translation.GetText("saves"), best.Saves)],
        _ => [new(Translation.GetText("goals"), best.Goals), new(Translation.GetText("assists"), best.Assists)],
    };

    public MatchSponsor? Sponsor => Match.competitiontype switch
    {
        CONST_COMPETITION_TYPE_CUP => new("Ostrelle", MaterialIconKind.Leaf),
        CONST_COMPETITION_TYPE_CONTINENTAL => new("Aerovanta", MaterialIconKind.Airplane),
        _ => Match.IsOfLeague ? new("Quillmere", MaterialIconKind.Feather) : null,
    };

    /// <summary>Every match but a friendly names its sponsor's strip, even one that has no sponsor to show in it.</summary>
    public bool ShowsSponsorLabel => Match.competitiontype != CONST_COMPETITION_TYPE_FRIENDLY;

    public bool HasSponsor => Sponsor is not null;

    public string Stadium => StadiumData.GetName(Match.stadiumid);

    public string Attendance => $"{Match.attendance:N0}";

    public string Date => Helpers.GetCurrentDateString(Match.Time);

    public string Competition => Helpers.getCompetitionName(Match.competitiontype, Match.competitionid);

    public IReadOnlyList<TimelineRow> Timeline { get; } = [.. summary.Timeline.Select(RowOf)];

    /// <summary>
    /// An empty home player list means that no details were kept of the match; with players listed,
    /// an empty timeline means that nothing happened.
    /// </summary>
    public string NoEventsText =>
        summary.Players[Fixture.Home].Count > 0 ? Translation.GetText("report-no-events") : Translation.GetText("report-no-details");

    Fixture Match => summary.Fixture;

    static TimelineRow RowOf(TimelineEvent incident)
    {
        const int HomeColumn = 0, AwayColumn = 2;
        var isHome = incident.Side == Fixture.Home;
        // The own-goal label goes between the name and the symbol on either side, so it follows a
        // home name and precedes an away one.
        var (name, ownGoal) = (Player.GetName(incident.PlayerID, longName: false), $"({Translation.GetText("player-own-goals")})");
        // The own-goal case must precede the plain goal, which would otherwise catch it. Any type
        // not named here is treated as a substitution and gives two lines, the player coming on
        // above the one in ReplacedID, so a new event type needs its own case.
        return new($"{incident.Minute}", isHome ? HomeColumn : AwayColumn, incident.Type switch
        {
            MatchEventType.Goal when incident.IsOwnGoal => [Line(isHome ? $"{name} {ownGoal}" : $"{ownGoal} {name}", IncidentKind.OwnGoal)],
            MatchEventType.Goal => [Line(name, IncidentKind.Goal)],
            MatchEventType.Injury => [Line(name, IncidentKind.Injury)],
            MatchEventType.YellowCard => [Line(name, IncidentKind.YellowCard)],
            MatchEventType.RedCard => [Line(name, IncidentKind.RedCard)],
            _ => [Line(name, IncidentKind.CameOn), Line(Player.GetName(incident.ReplacedID, longName: false), IncidentKind.WentOff)],
        });

        TimelineLine Line(string text, IncidentKind kind) => new(text, [new(kind)], isHome);
    }
}

public sealed partial class MatchInfoPageView : UserControl
{
    public MatchInfoPageView() => InitializeComponent();
}
