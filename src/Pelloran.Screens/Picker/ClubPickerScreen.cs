using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>The second step of a new career: the clubs of the chosen countries, league by league, and one of them to take control of.</summary>
public sealed partial class ClubPickerScreen : Screen
{
    CountrySelection selection = new(limit: 0);

    public int LeagueID { get; private set; }

    public string LeagueName => LeagueData.GetName(LeagueID);

    public int CountryID => LeagueData.GetAssocID(LeagueID);

    public string CountryName => CountryData.GetName(CountryID);

    public bool HasOtherCountries => selection.Countries.Count > 1;

    public bool HasOtherLeagues => CountrySelection.LeaguesOf(CountryID).Count > 1;

    public IReadOnlyList<ClubBox> Clubs { get; private set; } = [];

    public ClubBox? Picked { get; private set; }

    [ObservableProperty]
    public partial string SearchText { get; set; } = "";

    /// <summary>Null while the list is closed.</summary>
    [ObservableProperty]
    public partial IReadOnlyList<ClubBox>? SearchResults { get; private set; }

    public override void Draw(int screenID, ScreenStackOpts? options)
    {
        var chosen = options as ClubPickerScreenStackOpts ?? throw new ArgumentException("No countries have been chosen.", nameof(options));
        selection = chosen.Selection;
        Pick(chosen.ClubID ?? CountrySelection.ClubsOf(chosen.LeagueID)[0]);
    }

    /// <summary>Turns to the club's league, and shows the club.</summary>
    void Pick(int clubID)
    {
        CloseSearch();
        if (Clubs.All(box => box.ID != clubID))
        {
            LeagueID = Club.GetLeagueDataId(clubID);
            Clubs = CountrySelection.ClubsOf(LeagueID).ConvertAll(club => new ClubBox(club, Pick));
        }

        foreach (var box in Clubs)
            box.IsSelected = box.ID == clubID;
        Picked = Clubs.First(box => box.IsSelected);
        Redraw();
    }

    static int Neighbour(List<int> ring, int member, int step) => ring[(ring.IndexOf(member) + step + ring.Count) % ring.Count];

    [RelayCommand]
    void Back()
    {
        CloseSearch();
        UI.Instance.BackButton();
    }

    [RelayCommand]
    void PreviousCountry() => ChangeCountry(-1);

    [RelayCommand]
    void NextCountry() => ChangeCountry(+1);

    [RelayCommand]
    void PreviousLeague() => ChangeLeague(-1);

    [RelayCommand]
    void NextLeague() => ChangeLeague(+1);

    /// <summary>With no text, it offers every club. A text that no club's name begins with leaves the picker as it was.</summary>
    [RelayCommand]
    void SearchForClub()
    {
        if (selection.SearchForClub(SearchText) is { Count: > 0 } found)
            SearchResults = found.ConvertAll(club => new ClubBox(club, Pick));
    }

    [RelayCommand]
    void TakeControl()
    {
        if (Picked is { } club)
            new CareerStart(selection, club.ID).Begin();
    }

    /// <summary>Every change searches again: an emptied field offers every club.</summary>
    partial void OnSearchTextChanged(string value) => SearchForClub();

    void ChangeCountry(int step) => ShowLeague(CountrySelection.LeaguesOf(Neighbour([.. selection.Countries], CountryID, step))[0]);

    void ChangeLeague(int step) => ShowLeague(Neighbour(CountrySelection.LeaguesOf(CountryID), LeagueID, step));

    void ShowLeague(int leagueID) => Pick(CountrySelection.ClubsOf(leagueID)[0]);

    /// <summary>The text goes first, since emptying it searches again. The list's first choice, to pick no club, closes it too.</summary>
    [RelayCommand]
    void CloseSearch() => (SearchText, SearchResults) = ("", null);
}

public sealed partial class ClubBox(int id, Action<int> pick) : ObservableObject
{
    [ObservableProperty]
    public partial bool IsSelected { get; set; }

    public int ID => id;

    public string Name => Club.GetName(id);

    /// <summary>How the club search lists him.</summary>
    public string NameInCapitals => Name.InCapitals();

    public double Stars => Club.GetStars(id);

    public int PredictedPosition => CountrySelection.PredictedPosition(id);

    public string League => LeagueData.GetName(Club.GetLeagueDataId(id));

    public string Stadium => StadiumData.GetName(Club.GetStadiumDataID(id));

    public string Capacity => $"{Club.GetStadiumSize(id):#,###0}";

    [RelayCommand]
    void Pick() => pick(id);
}

public sealed partial class ClubPickerView : UserControl
{
    public ClubPickerView() => InitializeComponent();
}
