using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>A club in the club search's results: badge, name, league and country.</summary>
public sealed class ClubSearchRow(int clubID)
{
    public int ClubID => clubID;

    public string Name { get; } = Club.GetName(clubID);

    public string League { get; } = LeagueData.GetName(Club.GetLeagueDataId(clubID));

    public int CountryID { get; } = Club.GetCountryDataID(clubID);
}

/// <summary>Finds clubs of the world by name as the user types: three characters start a search, fewer put the results away.</summary>
public sealed partial class SearchClubScreen : Screen
{
    public static string Title => $"{Translation.GetText("club")} {Translation.GetText("search")}";

    [ObservableProperty]
    public partial bool ShowsResults { get; private set; }

    /// <summary>Only one search runs at a time, so an older text's results never replace a newer one's.</summary>
    [ObservableProperty]
    public partial bool IsSearching { get; private set; }

    [ObservableProperty]
    public partial IReadOnlyList<ClubSearchRow> Rows { get; private set; } = [];

    /// <summary>The text as typed. A change starts a search once no search is running, with the text of that moment.</summary>
    public string Term
    {
        get;
        set
        {
            if (!SetProperty(ref field, value ?? ""))
                return;

            if (field.Length >= ClubFinder.ShortestText)
                StartSearch();
            else if (field.Length is 0 or ClubFinder.ShortestText - 1)
                resetSearch();
        }
    } = "";

    public override void Draw(int screenID, ScreenStackOpts? options)
    {
        if (options is NewSearchStackOpts)
        {
            resetSearch();
            Term = "";
        }

        Redraw();
    }

    /// <summary>Puts the results away and shows the input alone.</summary>
    public void resetSearch() => ShowsResults = false;

    [RelayCommand]
    void Reset()
    {
        resetSearch();
        Term = "";
    }

    [RelayCommand]
    static void Open(ClubSearchRow row) => UI.Instance.DrawClubScreen(row.ClubID);

    void StartSearch()
    {
        if (IsSearching)
            return;

        IsSearching = true;
        var (clubs, text) = (ClubFinder.Names(), Term);

        // The worker filters a copy of the names; the rows are made on the career's thread at a later frame.
        FrameLoop.Start(Finish(text, UI.Instance.Loop.Receive(_ => Task.Run(() => ClubFinder.Find(clubs, text)))));
    }

    /// <summary>Shows what the worker found, unless the text has changed meanwhile: then the new text is searched, if it is long enough.</summary>
    async Task Finish(string text, Task<List<int>> found)
    {
        List<int> clubs;
        try
        {
            clubs = await found;
        }
        finally
        {
            IsSearching = false;
        }

        if (Term != text)
        {
            if (Term.Length >= ClubFinder.ShortestText)
                StartSearch();
            return;
        }

        Rows = [.. clubs.Take(ClubFinder.MostRows).Select(club => new ClubSearchRow(club))];
        ShowsResults = true;
    }
}

public sealed partial class SearchClubView : UserControl
{
    public SearchClubView() => InitializeComponent();
}
