/*
 * Builds the strip of tabs by which the user moves among related screens. Show takes the screen
 * and its options, picks the strip through StripOf, settles which club and competitions the tabs
 * concern, and then calls DrawTabs. DrawTabs rebuilds the whole list from those fields, so they
 * must be set before it runs. Pressing a tab hands its screen and options to
 * UI.Instance.ChangeScreen; the strip itself changes only at the next Show or DrawCompTabs.
 */
using System.Windows.Input;
using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;

namespace Pelloran.Ui;

/// <summary>
/// StripOf picks one of these and DrawTabs turns it into tabs. A value without an arm in DrawTabs
/// falls to the default there and gives an empty strip.
/// </summary>
public enum SecondSideBars
{
    ClubTabs,
    CompTabs,
    TransferTabs,
    ShopTabs,
    SearchTabs,
    OppClubTabs,
}

public sealed record SideTab(string Name, string Text, bool IsSelected, ICommand Command);

/// <summary>The tabs that lead from a screen to the others of its group.</summary>
public sealed partial class SideBar : ViewModel
{
    /// <summary>
    /// Null stands for a screen without tabs, for which DrawTabs gives an empty list and IsShown is
    /// false.
    /// </summary>
    SecondSideBars? currentSideBar;
    int screen;
    ScreenStackOpts? options;
    int oppClubID;

    /// <summary>The country whose competitions have tabs, and the league that stands for it.</summary>
    (int Country, int League) competitions = UsersCompetitions;

    public IReadOnlyList<SideTab> Tabs { get; private set; } = [];

    public bool IsShown => Tabs.Count > 0;

    /// <summary>The shop has no top bar to go back from.</summary>
    public bool HasBackButton => screen == SHOP_SCREEN;

    /// <summary>What the club on show costs in credits, when the user could take it over.</summary>
    public int? TakeoverPrice { get; private set; }

    /// <summary>
    /// Worked out afresh at each read, so it follows the user to a new club. The competitions field
    /// starts from it, so the user's club must be readable when a SideBar is constructed.
    /// </summary>
    static (int, int) UsersCompetitions => CompetitionsOf(Club.GetLeagueDataId(Game.GetCurrentUserClubID()));

    /// <summary>
    /// Named screens are matched before IsOppositionClubScreen is asked, and a screen that matches
    /// nothing gets null. TopBar.Show also shows its back button wherever this gives a strip, so a
    /// change here reaches that bar too.
    /// </summary>
    public static SecondSideBars? StripOf(int screenID) => screenID switch
    {
        FINANACE_SCREEN or SQUAD_SCREEN or SCHEDULE_SCREEN or MANAGER_SCREEN or PLAYER_COMPARE_SCREEN or CLUB_TRANSFERS_SCREEN =>
            SecondSideBars.ClubTabs,
        WORLD_SCREEN or SEARCH_SCREEN or CLUB_LIST_SCREEEN or CLUB_SEARCH_SCREEN => SecondSideBars.SearchTabs,
        SHOP_SCREEN => SecondSideBars.ShopTabs,
        LEAGUE_TABLES_SCREEN or CONTINENTAL_COMP_SCREEN or CUP_SCREEN => SecondSideBars.CompTabs,
        TRANSFER_SCREEN => SecondSideBars.TransferTabs,
        UNMANAGED_OVERVIEW_SCREEN => SecondSideBars.OppClubTabs,
        _ when UI.IsOppositionClubScreen(screenID) => SecondSideBars.OppClubTabs,
        _ => null,
    };

    /// <summary>For a screen that turns to another league by itself. The tabs follow a league or cup in a screen's options unasked.</summary>
    public void DrawCompTabs(int country, int leagueID)
    {
        // The pair is stored as given, so the caller must pass a league of that country. It lasts
        // until Show settles on another.
        competitions = (country, leagueID);
        DrawTabs();
    }

    internal void Show(int screenID, ScreenStackOpts? screenOptions)
    {
        (screen, options) = (screenID, screenOptions);
        // The match report keeps the strip of the screen before it, with no tab marked, as none of
        // them opens that screen.
        if (screenID != MATCH_REPORT_SCREEEN)
            currentSideBar = StripOf(screenID);

        // Options that name no club leave the last one in place, so the strip still knows its club
        // on such a screen.
        oppClubID = (options as ClubScreenStackOpts)?.clubID ?? oppClubID;
        // League options are tested first, as the second arm takes the league tables with any
        // options. A cup of the country already shown keeps the league, so a lower division's tab
        // stays. A cup from elsewhere brings the user's own league if it is the user's country,
        // and otherwise that country's first league, of which there must be at least one. Other
        // screens change nothing.
        competitions = (screen, options) switch
        {
            (LEAGUE_TABLES_SCREEN, LeagueScreenStackOpts league) => CompetitionsOf(league.leagueID),
            (LEAGUE_TABLES_SCREEN or CLUB_OVERVIEW_SCREEN, _) => UsersCompetitions,
            (CUP_SCREEN, CupScreenStackOpts { cup.AssocID: var country }) when country != competitions.Country =>
                country == Game.GetCurrentUserClubAssociation() ? UsersCompetitions : (country, Game.instance.getLeagueIDsForAssoc(country)[0]),
            _ => competitions,
        };
        DrawTabs();
    }

    static (int, int) CompetitionsOf(int leagueID) => (LeagueData.GetAssocID(leagueID), leagueID);

    [RelayCommand]
    static void Back() => UI.Instance.BackButton();

    /// <summary>The price asked is the one on the tab, as it was worked out when the club's pages were opened.</summary>
    [RelayCommand]
    void TakeOver()
    {
        // Without a price on show the command does nothing.
        if (TakeoverPrice is { } price)
            TakeoverQuestion.Ask(oppClubID, price);
    }

    void DrawTabs()
    {
        // The spreads run the iterator methods to their end here, so each tab is built from the
        // fields as they are now and not when the view reads the list.
        Tabs = currentSideBar switch
        {
            SecondSideBars.ClubTabs => ClubTabs(),
            SecondSideBars.CompTabs => [.. CompetitionTabs()],
            SecondSideBars.TransferTabs => TransferTabs(),
            SecondSideBars.ShopTabs => ShopTabs(),
            SecondSideBars.SearchTabs => SearchTabs(),
            SecondSideBars.OppClubTabs => [.. OppClubTabs()],
            _ => [],
        };
        // The price is cleared on every other strip, so one club's price can't linger after the
        // user leaves its pages.
        TakeoverPrice = currentSideBar == SecondSideBars.OppClubTabs && ClubTakeover.IsOnOffer(oppClubID)
            ? Club.GetTakeoverPrice(oppClubID)
            : null;
        // Tabs and TakeoverPrice announce no change of their own, so this must follow both
        // assignments.
        Redraw();
    }

    SideTab[] ClubTabs() =>
    [
        Tab("SquadTab", Translation.GetText("squad"), SQUAD_SCREEN),
        Tab("ScheduleTab", Translation.GetText("schedule"), SCHEDULE_SCREEN),
        Tab("FinanceTab", Translation.GetText("finances"), FINANACE_SCREEN),
        Tab("ClubTransfersTab", Translation.GetText("transfers"), CLUB_TRANSFERS_SCREEN),
        Tab("ManagerTab", Translation.GetText("manager"), MANAGER_SCREEN, new ManagerScreenStackOpts(ManagerPage.Profile)),
    ];

    IEnumerable<SideTab> CompetitionTabs()
    {
        var (career, (country, league)) = (Game.instance, competitions);
        var leagueName = Helpers.getCompetitionName(CONST_COMPETITION_TYPE_LEAGUE, league);
        yield return Tab("LeagueTab", leagueName, LEAGUE_TABLES_SCREEN, new LeagueScreenStackOpts(league));

        // A cup is looked up when its tab is pressed, as a new season brings new cups.
        foreach (var cup in career.g_season.Cups.Where(cup => cup.AssocID == country).OrderBy(cup => cup.CupOrderIndex))
        {
            // The command captures these two numbers and not the cup, which may belong to a past
            // season by the time of the press.
            var (assocID, orderIndex) = (cup.AssocID, cup.CupOrderIndex);
            // Only the command is replaced; whether the tab is marked still comes from PageTab.
            yield return PageTab($"CupTab{orderIndex}", cup.Name, CUP_SCREEN, new CupScreenStackOpts(cup)) with
            {
                Command = new RelayCommand(() =>
                {
                    // If the season now has no such cup, the press does nothing.
                    if (Game.instance.g_season.GetCupFromOrderIx(assocID, orderIndex) is { } current)
                        UI.Instance.ChangeScreen(CUP_SCREEN, new CupScreenStackOpts(current));
                }),
            };
        }

        // The tab's name carries the position among the keys, while its text and options use the
        // key itself.
        foreach (var (index, id) in career.g_continentalCompetitions.Keys.Index())
            yield return PageTab($"ContinentalCup{index}", ContinentalComp.GetName(id), CONTINENTAL_COMP_SCREEN, new ContinentalCompScreenStackOpts(id));
    }

    SideTab[] TransferTabs() =>
    [
        TransferTab(TransferPage.AllTransfers, Translation.GetText("all-transfers")),
        TransferTab(TransferPage.TransferList, Translation.GetText("transfer-list")),
        TransferTab(TransferPage.LoanList, Translation.GetText("loan-list")),
        TransferTab(TransferPage.ShortList, Translation.GetText("short-list")),
        TransferTab(TransferPage.FreeTransferList, Translation.GetText("free-agent")),
    ];

    SideTab[] ShopTabs() =>
    [
        ShopTab(ShopPage.Front, Translation.GetText("shop")),
        ShopTab(ShopPage.Boosts, Translation.GetText("boosts")),
        ShopTab(ShopPage.Cash, Translation.GetText("cash")),
        ShopTab(ShopPage.Spotlight, Translation.GetText("spotlight")),
    ];

    /// <summary>
    /// The club list shows this strip with no tab marked, as none of the three opens it.
    /// </summary>
    SideTab[] SearchTabs() =>
    [
        Tab("SearchPlayer", Translation.GetText("player-search"), SEARCH_SCREEN, new NewSearchStackOpts()),
        Tab("SearchWorld", Translation.GetText("world-search"), WORLD_SCREEN),
        Tab("SearchClub", $"{Translation.GetText("club")} {Translation.GetText("search")}", CLUB_SEARCH_SCREEN, new NewSearchStackOpts()),
    ];

    /// <summary>A club of a country that is not being played has no schedule and makes no transfers.</summary>
    IEnumerable<SideTab> OppClubTabs()
    {
        // Each tab keeps the club number it was built with. The overview has no tab of its own
        // here, so on that screen none is marked.
        yield return Tab("SquadTab", Translation.GetText("squad"), UNMANAGED_SQUAD_SCREEN, new SquadScreenStackOpts(oppClubID));
        if (Game.instance.ChosenCountries.Contains(Club.GetAssociationID(oppClubID)))
        {
            yield return Tab("ScheduleTab", Translation.GetText("schedule"), UNMANAGED_SCHEDULE_SCREEN, new ClubScreenStackOpts(oppClubID));
            yield return Tab("ClubTransfersTab", Translation.GetText("transfers"), UNMANAGED_TRANSFERS_SCREEN, new ClubScreenStackOpts(oppClubID));
        }

        yield return Tab("StadiumTab", Translation.GetText("stadium"), UNMANAGED_STADIUM_SCREEN, new StadiumScreenStackOpts(oppClubID));
    }

    /// <summary>
    /// The tab's name is the enum member's own, such as "LoanList", so renaming the member renames
    /// the tab.
    /// </summary>
    SideTab TransferTab(TransferPage page, string text) => PageTab($"{page}", text, TRANSFER_SCREEN, new TransferScreenStackOpts(page));

    /// <summary>The shop opened on a page that it does not have shows its front, and that is the tab to mark.</summary>
    SideTab ShopTab(ShopPage page, string text) => Tab($"{page}", text, SHOP_SCREEN, new ShopScreenStackOpts(page)) with
    {
        IsSelected = screen == SHOP_SCREEN && ((options as ShopScreenStackOpts)?.ShownPage ?? ShopPage.Front) == page,
    };

    /// <summary>One of several tabs that open the same screen, told apart by their options.</summary>
    SideTab PageTab(string name, string text, int screenID, ScreenStackOpts page) =>
        Tab(name, text, screenID, page) with { IsSelected = screen == screenID && options == page };

    /// <summary>
    /// Marks the tab by its screen alone, whatever the options, which is enough where one tab opens
    /// that screen. PageTab and ShopTab override the mark because their tabs share one.
    /// </summary>
    SideTab Tab(string name, string text, int screenID, ScreenStackOpts? opensWith = null) =>
        new(name, text, screen == screenID, new RelayCommand(() => UI.Instance.ChangeScreen(screenID, opensWith)));
}

public sealed partial class SideBarView : UserControl
{
    public SideBarView() => InitializeComponent();
}
