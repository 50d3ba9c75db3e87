using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;

namespace Pelloran.Screens;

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
        Competition = Helpers.getCompetitionName(fixture.competitiontype, fixture.competitionid),
        Headline = ScoreTexts.Score(fixture),
        Detail = ScoreTexts.Tie(fixture),
    };

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Page))]
    public partial int TabIndex { get; set; }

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
