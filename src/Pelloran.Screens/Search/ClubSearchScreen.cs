using System.Diagnostics;
using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>Opens the player search on the world's transfer list, or on its loan list.</summary>
public sealed record SearchListStackOpts(bool Loans) : ScreenStackOpts;

/// <summary>The player search: a name and filters, and the thirty most valuable players who pass them.</summary>
public sealed partial class ClubSearchScreen : Screen
{
    public const int MostResults = 30;

    static readonly int[] AgeSteps = [.. Enumerable.Range(PlayerSearchFilters.DefaultMinAge, PlayerSearchFilters.TopAge - PlayerSearchFilters.DefaultMinAge + 1)];
    static readonly int[] RatingSteps = [.. Enumerable.Range(1, 99)];
    static readonly int[] ValueSteps =
        [0, 100, 250, 500, 1000, 2500, 5000, 10_000, 15_000, 25_000, 40_000, 60_000, 80_000, PlayerSearchFilters.TopValue];

    /// <summary>The filters stay chosen while the screen is away; each visit starts with them all at "any" again.</summary>
    public static PlayerSearchFilters Filters { get; } = new();

    /// <summary>
    /// Each sort of the results turns one direction round, whatever its column and whatever the rows; the first, from the highest
    /// down. The direction is kept for as long as the game runs.
    /// </summary>
    static bool sortsDescending;

    public ClubSearchScreen()
    {
        var order = new SortOrder("", sortsDescending) { SharesOneDirection = true };
        order.PropertyChanged += (_, _) => sortsDescending = order.Descending;
        Results = new(order, sortsNewRows: false);
    }

    /// <summary>A new set of rows shows in its own order, the most valuable first, until a heading is pressed.</summary>
    public PlayerList Results { get; }

    [ObservableProperty]
    public partial bool ShowsResults { get; private set; }

    [ObservableProperty]
    public partial string ResultsTitle { get; private set; } = "";

    /// <summary>A search is under way: the filters cannot be changed, and the Search button turns its spinner.</summary>
    [ObservableProperty]
    public partial bool IsSearching { get; private set; }

    /// <summary>How long the last search took from its start to its results, in milliseconds.</summary>
    public double LastSearchMilliseconds { get; private set; }

    /// <summary>The search under way; one that is no longer this one has been stopped and shows nothing.</summary>
    object? running;

    /// <summary>What the search under way has kept so far.</summary>
    List<int> results = [];

    public string Name
    {
        get => Filters.Name;
        set => Filters.Name = value;
    }

    public bool InterestedOnly => Filters.interestedOnly;

    public IReadOnlyList<FilterEntry> LeftFilters { get; private set; } = [];

    public IReadOnlyList<FilterEntry> RightFilters { get; private set; } = [];

    public override void Draw(int screenID, ScreenStackOpts? options)
    {
        StopSearch();
        if (options is SearchListStackOpts list)
            DrawList(list.Loans);
        else
            resetSearch();
    }

    /// <summary>
    /// A search is not carried on behind another screen: coming back draws the screen afresh, which would throw its results away,
    /// and a career that is left must not be searched any further.
    /// </summary>
    public override void Leave() => StopSearch();

    /// <summary>Every filter back to "any", and the filters on show.</summary>
    public void resetSearch()
    {
        Filters.Reset();
        ShowsResults = false;
        DrawFilters();
    }

    /// <summary>Starts the search, if enough is chosen.</summary>
    [RelayCommand]
    public void Search()
    {
        if (IsSearching)
            return;

        if (!Filters.HasEnoughCriteria)
        {
            Helpers.ShowToast(Translation.GetText("select-search-options"));
            return;
        }

        RunSearch();
    }

    /// <summary>Stops a search under way and keeps the filters; otherwise puts every filter back to "any".</summary>
    [RelayCommand]
    void Reset()
    {
        if (!IsSearching)
        {
            resetSearch();
            return;
        }

        StopSearch();
        DrawFilters();
    }

    [RelayCommand]
    void BackToSearchScreen()
    {
        ShowsResults = false;
        DrawFilters();
    }

    /// <summary>Searches again with the current filters, however few.</summary>
    [RelayCommand]
    void ToggleInterested()
    {
        if (IsSearching)
            return;

        Filters.interestedOnly = !Filters.interestedOnly;
        OnPropertyChanged(nameof(InterestedOnly));
        RunSearch();
    }

    void RunSearch() => FrameLoop.Start(SearchInSteps());

    /// <summary>
    /// The search runs a few filters at each frame, so the window stays live while it goes on. A search that fails part way is
    /// logged and shows what its last finished filter kept.
    /// </summary>
    async Task SearchInSteps()
    {
        var search = running = new object();
        var clock = Stopwatch.StartNew();
        IsSearching = true;
        results = [];
        DrawFilters();
        try
        {
            await UI.Instance.Loop.Run(UntilStopped(PlayerFinder.Search(Filters, passed =>
            {
                if (running == search)
                    results = passed;
            }), search));
        }
        catch (Exception failure) when (running == search)
        {
            Log.Error($"The player search failed: {failure.Message}", failure);
        }

        if (running != search)
            return;

        var found = results;
        StopSearch();
        LastSearchMilliseconds = clock.Elapsed.TotalMilliseconds;
        ShowSet(Translation.GetText("player-search"), found);
        DrawFilters();
    }

    /// <summary>A stopped search goes no further than the step it was at.</summary>
    IEnumerable<RoutineStep> UntilStopped(IEnumerable<RoutineStep> steps, object search)
    {
        using var next = steps.GetEnumerator();
        while (running == search && next.MoveNext())
            yield return next.Current;
    }

    /// <summary>Whatever the search under way has found is thrown away, and the filters can be changed again.</summary>
    void StopSearch()
    {
        running = null;
        results = [];
        IsSearching = false;
    }

    void DrawList(bool loans)
    {
        Filters.Reset();
        var listed = Game.instance.g_PlayerData.Keys.Where(id => loans ? Transfers.isPlayerOnLoanList(id) : Transfers.IsPlayerOnTransferList(id, true));
        ShowSet(Translation.GetText(loans ? "loan-list" : "transfer-list"), listed);
    }

    void ShowSet(string title, IEnumerable<int> players)
    {
        ResultsTitle = title;
        // A player whose name reads as a number has no row and makes room for the next; a heading sorts only the rows of the first
        // entries of the set, and those that came in to fill the room stay after them.
        List<int> set = [.. players];
        Results.Show(set.Where(id => !MarketLists.HasNumberName(id)).Take(MostResults).Select(id => new PlayerListRow(id)),
            Translation.GetText("gn-No-Results"), sortedRows: set.Take(MostResults).Count(id => !MarketLists.HasNumberName(id)));
        ShowsResults = true;
    }

    void DrawFilters()
    {
        var f = Filters;
        var free = !IsSearching;
        IReadOnlyList<FilterEntry> left =
        [
            new("PositionSearch", Translation.GetText("position"), PositionsText(), free, ChoosePositions),
            new("NationalitySearch", Translation.GetText("nationality"), f.natID == 0 ? Any : CountryData.GetNationality(f.natID), free, ChooseNationality),
            new("AgeSearch", Translation.GetText("Squad-Age"), f.selectedAmount[PlayerSearchFilters.AgeSlot] == 0 ? Any : AgeText(f.minAge, f.maxAge), free, ChooseAge),
            new("TransferStatusSearch", Translation.GetText("transfer-status"), TransferStatusText(f.transferStatus), free, ChooseTransferStatus),
        ];
        IReadOnlyList<FilterEntry> right =
        [
            new("RoleSearch", Translation.GetText("Squad-Role"), f.roleID == 0 ? Any : Helpers.GetPlayerDescriptionString(f.roleID), free, ChooseRole),
            new("CountrySearch", Translation.GetText("country"), f.countryID == 0 ? Any : CountryData.GetName(f.countryID), free, ChooseCountry),
            new("LeagueSearch", Translation.GetText("league"), f.leagueID == 0 ? Any : LeagueData.GetName(f.leagueID), free && f.countryID != 0, ChooseLeague),
            new("ClubSearch", Translation.GetText("club"), f.clubID == 0 ? Any : Club.GetName(f.clubID), free, ChooseClub),
            new("RatingSearch", Translation.GetText("Squad-Rating"), f.selectedAmount[PlayerSearchFilters.RatingSlot] == 0 ? Any : RangeText(f.minRating, f.maxRating, top: false), free, ChooseRating),
            new("ValueSearch", Translation.GetText("Squad-Value"), f.selectedAmount[PlayerSearchFilters.ValueSlot] == 0 ? Any : ValueText(f.minVal, f.maxVal), free, ChooseValue),
            new("ContractLengthSearch", Translation.GetText("contract-expiry"), ContractText(), free, ChooseContract),
        ];

        // Filters that read as they did keep their buttons, so that a visit to a search left as it was lays nothing out again.
        if (!ReadAlike(LeftFilters, left))
            LeftFilters = left;
        if (!ReadAlike(RightFilters, right))
            RightFilters = right;
        Redraw();
    }

    static bool ReadAlike(IReadOnlyList<FilterEntry> shown, IReadOnlyList<FilterEntry> drawn)
    {
        if (shown.Count != drawn.Count)
            return false;

        for (var i = 0; i < shown.Count; i++)
        {
            var (was, now) = (shown[i], drawn[i]);
            if (was.Name != now.Name || was.Caption != now.Caption || was.Choice != now.Choice || was.IsEnabled != now.IsEnabled)
                return false;
        }

        return true;
    }

    static string Any => Translation.GetText("any");

    static string PositionsText() => Filters.selectedPositions is []
        ? Any
        : string.Join(", ", Filters.selectedPositions.Select(Helpers.GetPlayerPositionString));

    /// <summary>"70", or "70-80"; with "+" when a bound is the top of its range.</summary>
    public static string RangeText(int min, int max, bool top) => (min == max ? $"{min}" : $"{min}-{max}") + (top ? "+" : "");

    public static string AgeText(int min, int max) =>
        RangeText(min, max, min == PlayerSearchFilters.TopAge || max == PlayerSearchFilters.TopAge);

    /// <summary>The range is in thousands, as the filter keeps it.</summary>
    /// <summary>The range as it was chosen in the value dialog, the whole range included.</summary>
    public static string ValueText(int min, int max)
    {
        var text = min == max ? Money(min) : $"{Money(min)}-{Money(max)}";
        return text + (max == PlayerSearchFilters.TopValue ? "+" : "");
    }

    static string Money(int thousands) => Helpers.GetValueText(thousands * 1000.0);

    static string TransferStatusText(PlayerTransferStatus status) => Translation.GetText(status switch
    {
        PlayerTransferStatus.NotListed => "not-listed",
        PlayerTransferStatus.TransferListed => "transfer-listed",
        PlayerTransferStatus.LoanListed => "loan-listed",
        PlayerTransferStatus.FreeAgent => "free-agent",
        _ => "any",
    });

    static SearchEnquiry ContractChoice => Enum.GetValues<SearchEnquiry>()
        .FirstOrDefault(enquiry => PlayerSearchFilters.ContractMonths(enquiry) == Filters.maxContractMonths, SearchEnquiry.TwentyFourMonths);

    static string ContractText() => Filters.selectedAmount[PlayerSearchFilters.ContractSlot] == 0
        ? Any
        : Translation.GetContractSearchEnquiryString(ContractChoice);

    void Chosen()
    {
        ModalController.Instance.CloseModal();
        DrawFilters();
    }

    /// <summary>Several positions can be chosen in turn; "any" clears them.</summary>
    void ChoosePositions()
    {
        List<Choice> choices = [];
        var any = new Choice(Any, _ =>
        {
            Filters.ClearPositions();
            choices.ForEach(choice => choice.IsSelected = false);
            choices[0].IsSelected = true;
            DrawFilters();
        })
        { IsSelected = Filters.selectedPositions is [] };
        choices.Add(any);
        foreach (var position in GetAllPlayerPositions())
        {
            choices.Add(new(Helpers.GetPlayerPositionString(position), choice =>
            {
                Filters.TogglePosition(position);
                choice.IsSelected = Filters.selectedPositions.Contains(position);
                any.IsSelected = Filters.selectedPositions is [];
                DrawFilters();
            })
            { IsSelected = Filters.selectedPositions.Contains(position) });
        }

        // Each press takes effect at once, so there is nothing to confirm: the dialog is put away as any other is.
        ModalController.ShowCustomDropdownGridModal(Translation.GetText("position"), choices);
    }

    void ChooseRole() => ModalController.ShowCustomDropdownGridModal(Translation.GetText("role"),
        GetAllPlayerDescriptions().Select(role => new Choice(Helpers.GetPlayerDescriptionString(role), _ =>
        {
            Filters.SetRole(role);
            Chosen();
        })
        { IsSelected = Filters.roleID == role }));

    void ChooseNationality() => ModalController.ShowCustomDropdownGridModal(Translation.GetText("nationality"),
        SearchChoices.Nationalities().Select(country => new Choice(CountryData.GetNationality(country), _ =>
        {
            Filters.SetNationality(country);
            Chosen();
        })
        { IsSelected = Filters.natID == country, FlagCountryID = country }));

    void ChooseCountry() => ModalController.ShowCustomDropdownGridModal(Translation.GetText("country"),
        SearchChoices.PopularCountries()
            .Select(country => new Choice(CountryData.GetName(country), _ =>
            {
                Filters.SetCountry(country);
                Chosen();
            })
            { IsSelected = Filters.countryID == country, FlagCountryID = country }));

    void ChooseLeague() => ModalController.ShowCustomDropdownVerticalModal(Translation.GetText("search-tab-Leagues"),
        PlayerSearchFilters.GetLeagues(Filters.countryID).Select(league => new Choice(LeagueData.GetName(league), _ =>
        {
            Filters.SetLeague(league);
            Chosen();
        })
        { IsSelected = Filters.leagueID == league, LeagueID = league }));

    void ChooseClub()
    {
        var clubs = LeagueData.GetLeague(Filters.leagueID)?.ClubIDs ?? [];
        // The league's clubs in its own order.
        var choices = clubs.Select(club => new Choice(Club.GetName(club), _ =>
        {
            Filters.SetClub(club);
            Chosen();
        })
        { IsSelected = Filters.clubID == club });
        ModalController.ShowCustomDropdownGridModal(Translation.GetText("search-Clubs"), choices.Prepend(new Choice(Any, _ =>
        {
            Filters.SetClub(0);
            Chosen();
        })));
    }

    void ChooseRating() => ModalController.Instance.DisplayModal(new RangeDialog(Translation.GetText("Squad-Rating"), RatingSteps,
        Filters.minRating, Filters.maxRating, step => $"{step}", (min, max) =>
        {
            Filters.SetRating(min, max);
            DrawFilters();
        }));

    void ChooseAge() => ModalController.Instance.DisplayModal(new RangeDialog(Translation.GetText("Squad-Age"), AgeSteps,
        Filters.minAge, Filters.maxAge, step => step == PlayerSearchFilters.TopAge ? $"{step}+" : $"{step}", (min, max) =>
        {
            Filters.SetAge(min, max);
            DrawFilters();
        }));

    void ChooseValue() => ModalController.Instance.DisplayModal(new RangeDialog(Translation.GetText("Squad-Value"), ValueSteps,
        Filters.minVal, Filters.maxVal, step => Money(step) + (step == PlayerSearchFilters.TopValue ? "+" : ""), (min, max) =>
        {
            Filters.SetValue(min * 1000L, max * 1000L);
            DrawFilters();
        }));

    void ChooseTransferStatus() => ModalController.ShowCustomDropdownVerticalModal(Translation.GetText("transfer-status"),
        Enum.GetValues<PlayerTransferStatus>().Select(status => new Choice(TransferStatusText(status), _ =>
        {
            Filters.SetTransferStatus(status);
            Chosen();
        })
        { IsSelected = Filters.transferStatus == status }));

    void ChooseContract() => ModalController.Instance.DisplayModal(new ContractLengthDialog(ContractChoice, enquiry =>
    {
        Filters.SetContract(enquiry);
        DrawFilters();
    }));
}

public sealed partial class ClubSearchView : UserControl
{
    public ClubSearchView() => InitializeComponent();
}
