using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>One tab of a competition. Its page is made when it is first chosen.</summary>
public sealed class CompetitionTab(CompetitionsScreen.Tabs id, Func<ViewModel> draw)
{
    public CompetitionsScreen.Tabs Id => id;

    public ViewModel Page => field ??= draw();

    public string Title => id switch
    {
        CompetitionsScreen.Tabs.Tables => Translation.GetText("tables"),
        CompetitionsScreen.Tabs.GroupStage => Translation.GetText("group-stage"),
        CompetitionsScreen.Tabs.Qualification => Translation.GetText("qualifiers"),
        CompetitionsScreen.Tabs.Results => Translation.GetText("results"),
        CompetitionsScreen.Tabs.Fixtures => Translation.GetText("fixtures"),
        CompetitionsScreen.Tabs.Stats => Translation.GetText("stats"),
        CompetitionsScreen.Tabs.History => Translation.GetText("history"),
        _ => Translation.GetText("awards"),
    };
}

/// <summary>A league, a cup or a continental competition, each with the tabs that it has something for.</summary>
public sealed partial class CompetitionsScreen : Screen
{
    const int Finalists = 2;

    League? leagueToShow;
    (int ScreenID, ScreenStackOpts? Options) lastVisit;

    /// <summary>The opening page of a screen that waits out of sight is shown once its first frame has been drawn.</summary>
    bool pageWaits;
    int drawings;

    public enum Tabs
    {
        Tables,
        GroupStage,
        Qualification,
        Results,
        Fixtures,
        Stats,
        History,
        Awards,
    }

    [ObservableProperty]
    public partial IReadOnlyList<CompetitionTab> ShownTabs { get; private set; } = [];

    [ObservableProperty]
    public partial CompetitionTab? CurrentTab { get; set; }

    /// <summary>The page on show: the chosen tab's, except in the first frame of a screen that opens out of sight.</summary>
    [ObservableProperty]
    public partial ViewModel? ShownPage { get; private set; }

    /// <summary>The league shown last, whatever is shown now.</summary>
    public int LeagueID => leagueToShow?.LeagueDataID ?? Club.GetLeagueDataId(Game.GetCurrentUserClubID());

    public string LeagueName => LeagueData.GetName(LeagueID);

    public string CountryName => CountryData.GetName(LeagueData.GetAssocID(LeagueID));

    /// <summary>Goes to a league, a cup or a continental competition, on one of its tabs.</summary>
    public static void Open(int screenID, ScreenStackOpts? options, Tabs tab)
    {
        UI.Instance.ChangeScreen(screenID, options);
        (UI.Instance.GetScreen(screenID) as CompetitionsScreen)?.SwitchTabs(tab);
    }

    public override void Draw(int screenID, ScreenStackOpts? options)
    {
        // Back finds a league as it was left, however the career has moved on since; only another competition drawn here in between,
        // which the screen would show in the league's place, draws it again.
        var visit = (screenID, options);
        if (UI.Instance.backBtnPressed && screenID == LEAGUE_TABLES_SCREEN && visit == lastVisit)
            return;

        lastVisit = visit;
        pageWaits = UI.Instance.OpensOutOfSight(screenID, this);
        var drawing = ++drawings;
        if (pageWaits)
            FrameLoop.Start(ShowPageOnceFirstFrameDrawn(drawing));
        switch (options)
        {
            case CupScreenStackOpts shown:
                DrawCupScreen(shown.cup);
                break;
            case ContinentalCompScreenStackOpts shown when ContinentalComp.Find(shown.CompID) is { } competition:
                DrawContinentalScreen(competition);
                break;
            case LeagueTableScreenOpts chart:
                DrawLeagueScreen(0, (Tabs)chart.tabNum, (StatsViews)chart.viewNum);
                break;
            case var _ when screenID == LEAGUE_TABLES_SCREEN:
                DrawLeagueScreen((options as LeagueScreenStackOpts)?.leagueID ?? 0, Tabs.Tables, StatsViews.Goals);
                break;
        }

        if (!pageWaits)
            ShownPage = CurrentTab?.Page;
    }

    partial void OnCurrentTabChanged(CompetitionTab? value)
    {
        if (!pageWaits)
            ShownPage = value?.Page;
    }

    /// <summary>
    /// A competition's page, with its data and its rows, is the costliest part of the screen to build and lay out. On a screen that
    /// opens out of sight it comes in the frame after the first, where nobody can tell, rather than holding up the frame that answers
    /// the click; the tab strip and the heading come at once.
    /// </summary>
    async Task ShowPageOnceFirstFrameDrawn(int drawing)
    {
        await UI.Instance.FirstFrameDrawn();
        if (drawing != drawings || !pageWaits)
            return;

        pageWaits = false;
        ShownPage = CurrentTab?.Page;
    }

    /// <summary>A tab that the competition does not have changes nothing.</summary>
    public void SwitchTabs(Tabs selectedTab) => CurrentTab = ShownTabs.FirstOrDefault(tab => tab.Id == selectedTab) ?? CurrentTab;

    static IEnumerable<CompetitionTab> ContinentalTabs(ContinentalComp competition)
    {
        var hasStarted = competition.Status != ContinentalCompStatus.NotInitialised;
        var hasField = competition.clubs.Count > Finalists;
        if (ContinentalRounds.IsQualifying(competition))
            yield return new(Tabs.Qualification, () => new QualificationPage(competition));
        else if (hasStarted && competition.groups.Count > 0)
            yield return new(Tabs.GroupStage, () => new GroupStagePage(competition));

        yield return new(Tabs.Results, () => ContinentalRounds.Results(competition));
        yield return new(Tabs.Fixtures, () => ContinentalRounds.Fixtures(competition));
        if (hasField || !hasStarted)
            yield return new(Tabs.Stats, () => new LeadersPage(CompetitionStats.Of(competition)));
        yield return new(Tabs.History, () => new HistoryPage(competition.Honours));
        if (hasField && hasStarted)
            yield return new(Tabs.Awards, () => new ContinentalAwardsPage(competition));
    }

    [RelayCommand]
    static void ChooseLeague() => ModalController.showLeagueSelectModal();

    void DrawLeagueScreen(int leagueID, Tabs opening, StatsViews chart)
    {
        if (Helpers.FindCurrentLeague(leagueID) is not { } league)
            return;

        leagueToShow = league;
        Show(
            opening,
            new(Tabs.Tables, () => new LeagueTablesPage(league)),
            new(Tabs.Results, () => LeagueRounds.Results(league)),
            new(Tabs.Fixtures, () => LeagueRounds.Fixtures(league)),
            new(Tabs.Stats, () => new LeadersPage(CompetitionStats.Of(league)) { ViewIndex = (int)chart }),
            new(Tabs.History, () => new HistoryPage(LeagueData.GetLeague(league.Division, league.AssocID)?.Honours)),
            new(Tabs.Awards, () => new LeagueAwardsPage(league)));
    }

    void DrawCupScreen(Cup cup) => Show(
        Tabs.Results,
        new(Tabs.Results, () => CupRounds.Results(cup)),
        new(Tabs.Fixtures, () => CupRounds.Fixtures(cup)),
        new(Tabs.Stats, () => new LeadersPage(CompetitionStats.Of(cup))),
        new(Tabs.History, () => new HistoryPage(CupData.GetCupData(cup.CupDataID)?.Honours)));

    void DrawContinentalScreen(ContinentalComp competition)
    {
        var opening = competition.Status switch
        {
            ContinentalCompStatus.NotInitialised => Tabs.Results,
            ContinentalCompStatus.GroupStage or ContinentalCompStatus.GroupStageComplete => Tabs.GroupStage,
            ContinentalCompStatus.CupStage or ContinentalCompStatus.AwaitingCupDraw => Tabs.Fixtures,
            _ => Tabs.Qualification,
        };
        Show(opening, [.. ContinentalTabs(competition)]);
    }

    void Show(Tabs opening, params CompetitionTab[] tabs)
    {
        ShownTabs = tabs;
        CurrentTab = Array.Find(tabs, tab => tab.Id == opening) ?? tabs[0];
        Redraw();
    }
}

public sealed partial class CompetitionsView : UserControl
{
    public CompetitionsView() => InitializeComponent();
}
