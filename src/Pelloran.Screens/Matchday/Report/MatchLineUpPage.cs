/*
 * Builds one side's line-up from the sheet stored in the fixture, then completes each shirt,
 * starters and bench alike, from the summary's player with the same ID. It all happens in the
 * constructor, with BadgesOf turning a player's record into the incidents drawn on his shirt.
 */
using Avalonia.Controls;

namespace Pelloran.Screens;

/// <summary>One side on the pitch and on the bench, each shirt with its mark and badges.</summary>
public sealed class MatchLineUpPage : ViewModel
{
    public MatchLineUpPage(MatchSummary summary, int side)
    {
        var sheet = summary.Fixture.fixtureClubs[side];
        LineUp = new(summary.Fixture, side, sheet.formationId, sheet.playerData.Select(line => line.playerId), byPreferredPosition: true);
        foreach (var shirt in LineUp.Starters.Concat(LineUp.Bench))
        {
            // First throws when nobody matches, so the summary must list every player on the
            // sheet.
            var player = summary.Players[side].First(listed => listed.playerID == shirt.PlayerID);
            shirt.OpensProfile = true;
            // A substitute without a mark keeps a bare shirt, though it still opens his page; one
            // with a mark is starred.
            if (player.Started || player.HasMark)
                (shirt.Plate, shirt.Incidents, shirt.IsStarred) = (Plate.OfMark(player.performance), [.. BadgesOf(player)], !player.Started);
        }
    }

    public LineUp LineUp { get; }

    public bool HasDetails => LineUp.Starters.Count > 0;

    static IEnumerable<Incident> BadgesOf(MatchReportPlayer player)
    {
        if (player.Goals > 0)
            yield return Counted(IncidentKind.Goal, player.Goals);
        if (player.Assists > 0)
            yield return Counted(IncidentKind.Assist, player.Assists);
        // A booked player who was sent off gets one combined badge, not two.
        if (player.WasSentOff)
            yield return new(player.WasBooked ? IncidentKind.YellowAndRedCard : IncidentKind.RedCard);
        else if (player.WasBooked)
            yield return new(IncidentKind.YellowCard);
        if (player.Substitutions.Any())
            yield return new(IncidentKind.Substitution);

        // The number appears only from two upwards: one goal gives a bare symbol, three give "3".
        static Incident Counted(IncidentKind kind, int count) => new(kind, count > 1 ? $"{count}" : "");
    }
}

public sealed partial class MatchLineUpPageView : UserControl
{
    public MatchLineUpPageView() => InitializeComponent();
}
