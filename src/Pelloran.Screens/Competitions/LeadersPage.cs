using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

public sealed class LeaderRow(int position, ChartEntry entry, bool isAverage) : IMarkedRow
{
    public int Position => position;

    public int PlayerID => entry.PlayerID;

    public int ClubID { get; } = Player.GetClubID(entry.PlayerID);

    public int CountryID => PlayerData.GetCountryDataID(PlayerID);

    public bool IsOwn => ClubID == Game.GetCurrentUserClubID();

    public string Value => entry.Value.ToString(isAverage ? "N2" : "0");

    public string Appearances => $"{entry.Stats[StatType.App]} ({entry.Stats[StatType.SubApp]})";

    public string PerMatch => isAverage ? "" : $"{entry.Value / (entry.Stats[StatType.App] + entry.Stats[StatType.SubApp]):N2}";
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

    public IReadOnlyList<LeaderRow> Rows =>
        [.. stats.GetChart((StatsViews)ViewIndex).Select((entry, index) => new LeaderRow(index + 1, entry, IsAverage))];

    public string? ValueHeading => Charts.ElementAtOrDefault(ViewIndex);

    public string PerMatchHeading => IsAverage ? "" : Translation.GetText("chart-per-match");

    bool IsAverage => ViewIndex == (int)StatsViews.AvgPerform;

    [RelayCommand]
    static void OpenPlayer(LeaderRow row) => UI.Instance.ShowPlayerPage(row.PlayerID);
}

public sealed partial class LeadersPageView : UserControl
{
    public LeadersPageView() => InitializeComponent();
}
