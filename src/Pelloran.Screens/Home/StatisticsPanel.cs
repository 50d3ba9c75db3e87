using System.Globalization;
using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>In the order of the carousel.</summary>
public enum StatsView
{
    Transfers,
    LeagueTable,
    GoalScorers,
    MostAssists,
    MostMoM,
    RC,
    YC,
}

/// <summary>The overview's carousel of notable transfers, the club's league table and that league's leading players.</summary>
public sealed partial class StatisticsPanel : ViewModel
{
    const int LeadersShown = 5;
    const int FewestTableRows = 14;

    /// <summary>The tab of the competition screen that has the charts in full.</summary>
    const int StatisticsTab = (int)CompetitionsScreen.Tabs.Stats;

    static readonly Dictionary<StatsView, (StatType Statistic, string TitleKey, StatsViews View)> Charts = new()
    {
        [StatsView.GoalScorers] = (StatType.Goal, "stats-page-goalscorers", StatsViews.Goals),
        [StatsView.MostAssists] = (StatType.Assist, "stats-page-assisters", StatsViews.Assists),
        [StatsView.MostMoM] = (StatType.MotM, "stats-page-mom", StatsViews.MoM),
        [StatsView.YC] = (StatType.Yellows, "stats-page-yc", StatsViews.Yellows),
        [StatsView.RC] = (StatType.Reds, "stats-page-rc", StatsViews.Reds),
    };

    League? league;

    public StatsView CurrentView { get; private set; }

    public string Title => Translation.GetText(CurrentView switch
    {
        StatsView.Transfers => "transfers",
        StatsView.LeagueTable => "league-table-title",
        _ => Charts[CurrentView].TitleKey,
    });

    public bool ShowsTransfers => CurrentView == StatsView.Transfers;

    public bool ShowsTable => CurrentView == StatsView.LeagueTable;

    public bool ShowsLeaders => Charts.ContainsKey(CurrentView);

    public IReadOnlyList<NotableTransfer> Transfers { get; private set; } = [];

    public IReadOnlyList<TablePlace> Table { get; private set; } = [];

    /// <summary>The table as last read: the one on show, or the one that comes once the opening screen's first frame is drawn.</summary>
    IReadOnlyList<TablePlace> readTable = [];

    /// <summary>A tall window's height is shared out among this many rows, so that a small league's do not grow absurd.</summary>
    public int TableRows => Math.Max(Table.Count, FewestTableRows);

    /// <summary>The row that the table keeps in sight.</summary>
    public TablePlace? ClubsPlace { get; private set; }

    public IReadOnlyList<ChartPlace> Leaders { get; private set; } = [];

    /// <summary>Each chart's leaders as the panel was last drawn: stepping through the views shows those figures.</summary>
    Dictionary<StatsView, IReadOnlyList<ChartPlace>> leadersByView = [];

    IEnumerable<StatsView> Views => Enum.GetValues<StatsView>().Where(view => view != StatsView.Transfers || Transfers.Count > 0);

    bool IsUsersLeague => league == Helpers.FindCurrentLeague();

    /// <summary>Reads the figures again. The view stays, while it has anything to show.</summary>
    /// <param name="outOfSight">
    /// The panel's screen is opening out of sight, where it waits before it slides in. A table that has changed then comes in the
    /// frame after the screen's first, where nobody can tell, rather than holding up the frame that answers the click with its rows.
    /// </param>
    public void Draw(int clubID, bool outOfSight = false)
    {
        league = Helpers.GetLeagueFromSeason(Club.GetLeagueDataId(clubID));
        Transfers = Unchanged(Transfers, TransferHistoryManager.Top5RecentTransfers().ConvertAll(transfer => new NotableTransfer(transfer)));
        var table = Unchanged(readTable, league is { } shown ? [.. shown.ClubIX.Take(shown.NumClubs).Select((slot, index) => TablePlace.Of(shown, slot, index + 1))] : []);
        var clubsPlace = table.FirstOrDefault(place => place.ClubID == clubID);
        readTable = table;
        leadersByView = league is { } drawn ? Charts.ToDictionary(chart => chart.Key, chart => LeadersOf(drawn, chart.Value.Statistic)) : [];
        if (outOfSight && table != Table)
            FrameLoop.Start(ShowTableOnceFirstFrameDrawn(table, clubsPlace));
        else
            (Table, ClubsPlace) = (table, clubsPlace);
        Show(Views.Contains(CurrentView) ? CurrentView : Views.First());
    }

    async Task ShowTableOnceFirstFrameDrawn(IReadOnlyList<TablePlace> table, TablePlace? clubsPlace)
    {
        await UI.Instance.FirstFrameDrawn();
        if (readTable != table || Table == table)
            return;

        (Table, ClubsPlace) = (table, clubsPlace);
        Redraw();
    }

    public void ShowFirstView() => Show(Views.First());

    [RelayCommand]
    void Next() => CycleStatViews(+1);

    [RelayCommand]
    void Previous() => CycleStatViews(-1);

    [RelayCommand]
    void OpenTable() => UI.Instance.ChangeScreen(
        LEAGUE_TABLES_SCREEN, league is null || IsUsersLeague ? null : new LeagueScreenStackOpts(league.LeagueDataID));

    [RelayCommand]
    void OpenChart()
    {
        if (IsUsersLeague)
            UI.Instance.ChangeScreen(LEAGUE_TABLES_SCREEN, new LeagueTableScreenOpts(StatisticsTab, (int)Charts[CurrentView].View));
        else
            OpenTable();
    }

    void CycleStatViews(int step)
    {
        var views = Views.ToList();
        Show(views[(views.IndexOf(CurrentView) + step + views.Count) % views.Count]);
    }

    void Show(StatsView view)
    {
        CurrentView = view;
        Leaders = Unchanged(Leaders, leadersByView.GetValueOrDefault(view) ?? []);
        Redraw();
    }

    static IReadOnlyList<ChartPlace> LeadersOf(League league, StatType statistic) =>
        [.. league.GetLeaders(statistic).Take(LeadersShown).Select(leader => new ChartPlace(leader))];

    /// <summary>
    /// The rows on show, unless the fresh ones differ. Continue refreshes the home screen after every press, and rows that are
    /// made again would all be laid out again, which holds up the window for longer than a frame.
    /// </summary>
    static IReadOnlyList<T> Unchanged<T>(IReadOnlyList<T> shown, IReadOnlyList<T> fresh) => shown.SequenceEqual(fresh) ? shown : fresh;
}

/// <summary>A club's place in the table as it stood when the row was made.</summary>
public sealed record TablePlace(int Position, int ClubID, int Played, string GoalDifference, int Points, Rgba? Marker) : IMarkedRow
{
    public static TablePlace Of(League league, int slot, int position) => new(
        position,
        league.ClubID[slot],
        league.GamesPld[slot],
        (league.GoalsFor[slot] - league.GoalsAgainst[slot]).ToString(CultureInfo.InvariantCulture),
        league.GetPoints(slot),
        league.GetPlaceColour(position));

    /// <summary>The table is a glance: a club is named by its letters beside its badge.</summary>
    public string Name => Club.GetShortName(ClubID);

    public bool IsOwn => ClubID == Game.GetCurrentUserClubID();
}

public sealed record ChartPlace(LeagueLeader Leader)
{
    public string Name => Player.GetName(Leader.PlayerID, longName: false);

    public string ClubName => Club.GetName(Leader.ClubID);
}

/// <summary>Equal to another for the same transfer.</summary>
public sealed partial class NotableTransfer(Transfer transfer) : IEquatable<NotableTransfer>
{
    Transfer Record => transfer;

    public int PlayerID => transfer.PlayersIn;

    public string Name => Player.GetName(PlayerID);

    public int From => transfer.ClubIDOld;

    public int To => transfer.ClubIDNew;

    public string Route => $"{(From == 0 ? Translation.GetText("free-agent") : Club.GetName(From))} → {Club.GetName(To)}";

    public string Fee => transfer.Amount == 0 ? Translation.GetText("free-agent") : Helpers.GetValueText(transfer.Amount);

    public bool Equals(NotableTransfer? other) => other?.Record == transfer;

    public override bool Equals(object? other) => Equals(other as NotableTransfer);

    public override int GetHashCode() => transfer.GetHashCode();

    [RelayCommand]
    void Open() => UI.Instance.ShowPlayerPage(PlayerID);
}

public sealed partial class StatisticsPanelView : UserControl
{
    public StatisticsPanelView() => InitializeComponent();
}
