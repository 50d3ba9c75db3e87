using System.ComponentModel;
using Avalonia.Controls;
using Avalonia.VisualTree;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>A chart's row, as it reads. Rows that read alike are equal.</summary>
public sealed record LeaderRow : IMarkedRow
{
    public LeaderRow(int position, ChartEntry entry, bool isAverage)
    {
        (Position, PlayerID, ClubID) = (position, entry.PlayerID, Player.GetClubID(entry.PlayerID));
        IsOwn = ClubID == Game.GetCurrentUserClubID();
        // A number as it comes, to seven figures: an average keeps its fraction.
        Value = entry.Value.ToString(isAverage ? "G7" : "0");
        Appearances = $"{entry.Stats[StatType.App]} ({entry.Stats[StatType.SubApp]})";
        PerMatch = isAverage ? "" : $"{entry.Value / (entry.Stats[StatType.App] + entry.Stats[StatType.SubApp]):N2}";
    }

    public int Position { get; }

    public int PlayerID { get; }

    public int ClubID { get; }

    public bool IsOwn { get; }

    public string Value { get; }

    public string Appearances { get; }

    public string PerMatch { get; }
}

/// <summary>A competition's leading players, in six charts.</summary>
public sealed partial class LeadersPage(CompetitionStats stats) : ViewModel
{
    /// <summary>In the order of <see cref="StatsViews"/>.</summary>
    public IReadOnlyList<string> Charts { get; } =
    [
        Translation.GetText("csum-goal"),
        Translation.GetText("Squad-AvgPerformance"),
        Translation.GetText("Squad-Assists"),
        Translation.GetText("playerinfo-manofmatch"),
        Translation.GetText("playerinfo-yellowcard"),
        Translation.GetText("playerinfo-redcard"),
    ];

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Rows), nameof(ValueHeading), nameof(PerMatchHeading))]
    public partial int ViewIndex { get; set; }

    static IReadOnlyList<LeaderRow> lastShown = [];

    /// <summary>Worked out once for each chart that is chosen, not each time that the view reads them.</summary>
    public IReadOnlyList<LeaderRow> Rows => rows ??=
        ShownRows.AsBefore(ref lastShown, [.. stats.GetChart((StatsViews)ViewIndex).Select((entry, index) => new LeaderRow(index + 1, entry, IsAverage))]);

    public string? ValueHeading => Charts.ElementAtOrDefault(ViewIndex);

    public string PerMatchHeading => IsAverage ? "" : Translation.GetText("chart-per-match");

    bool IsAverage => ViewIndex == (int)StatsViews.AvgPerform;

    IReadOnlyList<LeaderRow>? rows;

    partial void OnViewIndexChanged(int value) => rows = null;

    [RelayCommand]
    void SwitchStatsViews(StatsViews view) => ViewIndex = (int)view;
}

/// <summary>
/// Another competition's leaders take over the view on show, rows and all, rather than building their own. The two headings that
/// change with the chart are plain texts, set here, since a heading that is a control cannot move with the view to another table.
/// </summary>
public sealed partial class LeadersPageView : UserControl, ISpareView
{
    LeadersPage? shown;

    public LeadersPageView() => InitializeComponent();

    protected override void OnDataContextChanged(EventArgs e)
    {
        base.OnDataContextChanged(e);
        shown?.PropertyChanged -= OnPageChanged;
        shown = DataContext as LeadersPage;
        shown?.PropertyChanged += OnPageChanged;
        ShowHeadings();
        foreach (var scroller in this.GetVisualDescendants().OfType<ScrollViewer>())
            scroller.Offset = default;
    }

    void OnPageChanged(object? sender, PropertyChangedEventArgs change)
    {
        if (change.PropertyName is nameof(LeadersPage.ValueHeading) or nameof(LeadersPage.PerMatchHeading) or "" or null)
            ShowHeadings();
    }

    void ShowHeadings() => (PerMatchColumn.Header, ValueColumn.Header) = (shown?.PerMatchHeading, shown?.ValueHeading);
}
