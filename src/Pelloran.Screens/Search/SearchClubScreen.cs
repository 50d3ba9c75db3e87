using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>Finds clubs of the world by name as the user types: three characters start a search, fewer put the results away.</summary>
public sealed partial class SearchClubScreen : Screen
{
    public static string Title => $"{Translation.GetText("club")} {Translation.GetText("search")}";

    [ObservableProperty]
    public partial bool ShowsResults { get; private set; }

    /// <summary>Only one search runs at a time, so an older text's results never replace a newer one's.</summary>
    [ObservableProperty]
    public partial bool IsSearching { get; private set; }

    public ClubList Results { get; } = new()
    {
        EmptyText = Translation.GetText("gn-No-Results"),
        NameHeader = Translation.GetText("Squad-Club"),
        LeagueHeader = Translation.GetText("league"),
    };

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
        // Coming back to the screen finds the search as it was left; the tab puts the results away and keeps the text.
        if (options is NewSearchStackOpts && !UI.Instance.backBtnPressed)
            resetSearch();

        Redraw();
    }

    /// <summary>Puts the results away and shows the input alone.</summary>
    public void resetSearch() => ShowsResults = false;

    /// <summary>Puts the results away and leaves the text as typed, which its next change searches again.</summary>
    [RelayCommand]
    void Reset() => resetSearch();

    void StartSearch()
    {
        if (IsSearching)
            return;

        IsSearching = true;
        var (clubs, text) = (ClubFinder.Names(), Term);

        // The worker filters a copy of the names; the rows are made on the career's thread at a later frame.
        FrameLoop.Start(Finish(text, UI.Instance.Loop.Receive(_ => Task.Run(() => ClubFinder.FindAsFarAsItGoes(clubs, text)))));
    }

    /// <summary>
    /// Shows what the worker found, unless the text has meanwhile become too short to search. A text changed meanwhile is searched
    /// next, with what it reads then.
    /// </summary>
    async Task Finish(string text, Task<ClubSearchResult> search)
    {
        ClubSearchResult result;
        try
        {
            result = await search;
        }
        finally
        {
            IsSearching = false;
        }

        // A search that failed part of the way shows what it found until then.
        var clubs = result.Found;
        if (result.Failure is { } failure)
            Log.Error($"The club search for \"{text}\" stopped after {clubs.Count} clubs.", failure);

        if (Term.Length < ClubFinder.ShortestText)
            return;

        Results.Show(clubs.Take(ClubFinder.MostRows));
        ShowsResults = true;
        if (Term != text)
            StartSearch();
    }
}

public sealed partial class SearchClubView : UserControl
{
    public SearchClubView() => InitializeComponent();
}
