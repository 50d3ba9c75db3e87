/*
 * Holds the summary and banner of one played fixture and chooses the page below them by tab. Both
 * are built once with the panel, and the pages share that summary. Setting TabIndex to a new value
 * also announces Page, whose getter then builds the page for that tab.
 */
using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>
/// TabIndex is cast to this enum, so the order here is the numbering of the tabs, from 0 for the
/// statistics to 4 for the ratings.
/// </summary>
public enum MatchReportTabs
{
    MatchStats,
    MatchInfo,
    HomeTeamLineup,
    AwayTeamLineup,
    PlayerRatings,
}

/// <summary>A played match in full: the score, and five tabs below it.</summary>
public sealed partial class MatchReportPanel(Fixture fixture) : ViewModel
{
    public MatchSummary Summary { get; } = new(fixture);

    public MatchBanner Banner { get; } = new(fixture)
    {
        // Internationals, the world cup and the play-offs carry no competition above the score.
        Competition = fixture.competitiontype is CONST_COMPETITION_TYPE_LEAGUE or CONST_COMPETITION_TYPE_CUP
            or CONST_COMPETITION_TYPE_CONTINENTAL or CONST_COMPETITION_TYPE_FRIENDLY
            ? Helpers.getCompetitionName(fixture.competitiontype, fixture.competitionid)
            : "",
        Headline = ScoreTexts.Score(fixture),
        Detail = TieOf(fixture),
    };

    /// <summary>The aggregate of a second leg and the shoot-out, each in brackets, the home club first.</summary>
    static string TieOf(Fixture match)
    {
        List<string> parts = [];
        if (match.IsSecondLeg)
        {
            // The clubs swap grounds between legs, so the club that was away in the first leg is
            // at home here and its aggregate comes first.
            var tie = new Fixture2LegHelper(match);
            parts.Add($"({tie.awayInLeg1Aggregate} - {tie.homeInLeg1Aggregate})");
        }
        // One successful penalty by either side is enough to show the shoot-out. A match with
        // neither part gives an empty string.
        if (match.homePenalties > 0 || match.awayPenalties > 0)
            parts.Add($"{Translation.GetText("PenMarker")} ({match.homePenalties} - {match.awayPenalties})");
        return string.Join("  ·  ", parts);
    }

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Page))]
    public partial int TabIndex { get; set; }

    /// <summary>
    /// Each read builds a new page, so nothing set on a page outlasts a change of tab. The last
    /// case serves MatchStats and any index outside the enum.
    /// </summary>
    public ViewModel Page => (MatchReportTabs)TabIndex switch
    {
        MatchReportTabs.MatchInfo => new MatchInfoPage(Summary),
        MatchReportTabs.HomeTeamLineup => new MatchLineUpPage(Summary, Fixture.Home),
        MatchReportTabs.AwayTeamLineup => new MatchLineUpPage(Summary, Fixture.Away),
        MatchReportTabs.PlayerRatings => new PlayerRatingsPage(Summary),
        _ => new MatchStatsPage(Summary),
    };
}

public sealed partial class MatchReportPanelView : UserControl
{
    public MatchReportPanelView() => InitializeComponent();
}
