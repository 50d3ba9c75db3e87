/*
 * Lets the user choose countries up to a limit, then opens the club picker on one of their
 * leagues. The screen, its country boxes and the club picker share one CountrySelection. A click
 * on a country box calls back to the screen's Toggle, which changes the selection, refreshes the
 * boxes and rebuilds the leagues. Confirm and the league boxes both lead to ShowClubs, which
 * preloads badges behind a waiting notice before it changes screen.
 */
using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>Opens the club picker on one league of the chosen countries, and on its first club unless another is named.</summary>
public sealed record ClubPickerScreenStackOpts(CountrySelection Selection, int LeagueID, int? ClubID = null) : ScreenStackOpts;

/// <summary>The first step of a new career: whose football it is to hold.</summary>
public sealed partial class CountryPickerScreen : Screen
{
    public CountrySelection Selection { get; private set; } = NewSelection();

    public IReadOnlyList<CountryBox> Countries { get; private set; } = [];

    public IReadOnlyList<LeagueBox> Leagues { get; private set; } = [];

    public string Heading => $"{Prompt} - [{Selection.Countries.Count} / {Selection.Limit}]";

    public string Hint => $"{Prompt}\n{Translation.GetText("country-select-hint")}";

    string Prompt => Translation.GetCountText("select-countries-prompt", Selection.Limit, ("count", Selection.Limit));

    /// <summary>Coming back from the clubs keeps the choice; any other visit starts afresh.</summary>
    public override void Draw(int screenID, ScreenStackOpts? options)
    {
        // After the back button the present selection stays. Otherwise one passed in the options
        // is taken up, as when CareerStart returns here after a failed set-up, and only without
        // that is a new one made.
        if (!UI.Instance.backBtnPressed)
            Selection = (options as ClubPickerScreenStackOpts)?.Selection ?? NewSelection();
        // The boxes hold the selection they were built with, so they are rebuilt once it may have
        // been replaced.
        Countries = [.. CountrySelection.Offered.Select(country => new CountryBox(country, Selection, Toggle))];
        DrawSelection();
    }

    /// <summary>
    /// The limit on countries is worked out from the memory the garbage collector reports as
    /// available.
    /// </summary>
    static CountrySelection NewSelection() => new(CountrySelection.LimitFor(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes));

    [RelayCommand]
    static void Back() => UI.Instance.BackButton();

    [RelayCommand]
    void Confirm()
    {
        // Matches only a list with at least one league, and takes the first. With no league to
        // open, the user is asked to choose a country.
        if (Leagues is [var first, ..])
            ShowClubs(first.ID);
        else
            Helpers.ShowToast(Translation.GetText("please-select-country"));
    }

    void Toggle(int country)
    {
        if (Selection.Toggle(country))
            DrawSelection();
        else
            Helpers.ShowToast(Translation.GetText("country-selection-not-allowed"));
    }

    void DrawSelection()
    {
        // All boxes are refreshed, not just the one clicked, because one choice can change whether
        // the others are selectable.
        foreach (var box in Countries)
            box.Refresh();
        Leagues = [.. Selection.Leagues.Select(league => new LeagueBox(league, ShowClubs))];
        Redraw();
    }

    void ShowClubs(int leagueID) => FrameLoop.Start(GrabImagesThenShowClubPicker(UI.Instance, leagueID));

    async Task GrabImagesThenShowClubPicker(UI frame, int leagueID)
    {
        frame.Loading.ShowWaiting(Translation.GetText("downloading-game-data"));
        try
        {
            await frame.Host.Services.PreloadBadges(leagueID, Selection.Countries);
        }
        finally
        {
            // The notice is taken down even if the preload throws; the screen change below is then
            // skipped.
            frame.Loading.Hide();
        }

        frame.ChangeScreen(CLUB_PICKER_SCREEN, new ClubPickerScreenStackOpts(Selection, leagueID));
    }
}

public sealed partial class CountryBox(int id, CountrySelection selection, Action<int> toggle) : ObservableObject
{
    public int ID => id;

    public string Name => CountryData.GetName(id);

    public string SeasonStart { get; } =
        Translation.GetText("country-season-starts", ("month", Helpers.GetFullMonthName(CountrySelection.StartMonth(id))));

    public bool IsSelected => selection.Countries.Contains(id);

    /// <summary>A box that is not still takes a click, to say why.</summary>
    public bool CurrentlySelectable => selection.IsSelectable(id);

    /// <summary>
    /// An empty name tells bindings that every property may have changed. IsSelected and
    /// CurrentlySelectable are computed from the shared selection and announce nothing themselves.
    /// </summary>
    public void Refresh() => OnPropertyChanged(string.Empty);

    [RelayCommand]
    void Toggle() => toggle(id);
}

public sealed partial class LeagueBox(int id, Action<int> open)
{
    public int ID => id;

    public string Name => LeagueData.GetName(id);

    public int CountryID => LeagueData.GetAssocID(id);

    public string CountryName => CountryData.GetName(CountryID);

    [RelayCommand]
    void Open() => open(id);
}

public sealed partial class CountryPickerView : UserControl
{
    public CountryPickerView() => InitializeComponent();
}
