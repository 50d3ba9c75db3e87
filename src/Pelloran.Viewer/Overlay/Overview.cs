using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;

namespace Pelloran.Viewer;

/// <summary>The overview's tabs, in the order of the strip.</summary>
public enum OverviewTab
{
    Statistics,
    LiveTable,
    LiveScores,
    OtherGames,
}

/// <summary>The score with its scorers, beside the statistics or the rest of the round.</summary>
public sealed partial class Overview(Scoreboard scoreboard, EventsFeed events, MatchStatistics statistics, LiveScores liveScores) : ViewModel
{
    public Scoreboard Scoreboard => scoreboard;

    public EventsFeed Events => events;

    public MatchStatistics Statistics => statistics;

    public LiveScores LiveScores => liveScores;

    public bool HasLiveScores => Constants.LIVE_SCORES_ENABLED;

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Tab))]
    public partial int TabIndex { get; set; }

    public OverviewTab Tab => (OverviewTab)TabIndex;
}

public sealed partial class OverviewView : UserControl
{
    public OverviewView() => InitializeComponent();
}
