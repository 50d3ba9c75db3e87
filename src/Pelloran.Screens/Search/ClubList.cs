using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>A club in a list of clubs from anywhere in the world: badge, name, country and league.</summary>
public sealed class ClubListRow(int clubID)
{
    public int ClubID => clubID;

    public string Name { get; } = Club.GetName(clubID);

    public string League { get; } = LeagueData.GetName(Club.GetLeagueDataId(clubID));

    public int CountryID { get; } = Club.GetCountryDataID(clubID);
}

/// <summary>Clubs from anywhere in the world. A row opens the club, and closes any dialog the list is in.</summary>
public sealed partial class ClubList : ViewModel
{
    [ObservableProperty]
    public partial IReadOnlyList<ClubListRow> Rows { get; private set; } = [];

    public string EmptyText { get; init; } = "";

    /// <summary>The headings of the name and league columns, which each list that shows clubs words its own way.</summary>
    public string NameHeader { get; init; } = Translation.GetText("Squad-Name");

    public string LeagueHeader { get; init; } = Translation.GetText("Squad-League");

    public void Show(IEnumerable<int> clubs) => Rows = [.. clubs.Select(club => new ClubListRow(club))];

    [RelayCommand]
    static void Open(ClubListRow row) => UI.Instance.OpenClubFromLink(row.ClubID);
}

public sealed partial class ClubListView : UserControl
{
    public ClubListView() => InitializeComponent();
}
