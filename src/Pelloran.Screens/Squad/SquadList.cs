using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>Which columns a <see cref="SquadList"/> has.</summary>
public enum SquadColumns
{
    General = Constants.CONST_SQUAD_GENERAL_VIEW,
    Statistics = Constants.CONST_SQUAD_STATS_VIEW,
    Contract = Constants.CONST_SQUAD_CONTRACT_VIEW,

    /// <summary>The general columns, with a button that picks the player.</summary>
    Selection,
}

public enum SquadSort
{
    Position,
    Nationality,
    Name,
    Age,
    Wage,
    Value,
    Condition,
    Morale,
    Rating,
    Appearances,
    Goals,
    Assists,
    ManOfTheMatch,
    Yellows,
    Reds,
    ContractLeft,
    ContractExpiry,
}

/// <summary>A table of one club's players, from the goalkeepers to the forwards until a heading is clicked.</summary>
public sealed partial class SquadList : ViewModel
{
    readonly Action<int> choose;
    List<SquadRow> players = [];
    int? shownClubID;
    bool holdsSort;

    /// <param name="columns">The columns to begin with.</param>
    /// <param name="choose">Runs with the player of a row that is opened.</param>
    public SquadList(SquadColumns columns, Action<int> choose)
    {
        (Columns, this.choose) = (columns, choose);
        Order.PropertyChanged += (_, _) =>
        {
            if (!holdsSort)
                Sort();
        };
    }

    public SortOrder Order { get; } = new(SquadSort.Position, descending: false);

    [ObservableProperty]
    public partial IReadOnlyList<SquadRow> Rows { get; private set; } = [];

    /// <summary>The players listed, in the order that they were read.</summary>
    public IReadOnlyList<SquadRow> Players => players;

    [ObservableProperty]
    public partial string EmptyText { get; private set; } = "";

    public SquadColumns Columns
    {
        get;
        set
        {
            field = value;
            Redraw();
        }
    }

    public bool ShowsNumber => !ShowsSelect;

    public bool ShowsState => Columns is SquadColumns.General or SquadColumns.Selection;

    public bool ShowsMoney => ShowsState || ShowsContract;

    public bool ShowsStatistics => Columns == SquadColumns.Statistics;

    public bool ShowsContract => Columns == SquadColumns.Contract;

    public bool ShowsSelect => Columns == SquadColumns.Selection;

    public void DrawSquad(int clubID, SquadGroup group) => Show(clubID, Club.GetSquadGroup(clubID, group), group switch
    {
        SquadGroup.FirstTeam => Translation.GetText("squad-no-first-team"),
        SquadGroup.Reserves => Translation.GetText("squad-no-reserves"),
        _ => Translation.GetText("squad-none-loaned-out"),
    });

    static int Figure(SquadRow row, SquadSort column) => column switch
    {
        SquadSort.Position => row.PreferredPosition,
        SquadSort.Nationality => row.CountryID,
        SquadSort.Age => row.Age,
        SquadSort.Wage => row.Wage,
        SquadSort.Value => row.Value,
        SquadSort.Condition => row.Fitness.Percent,
        SquadSort.Morale => row.Morale,
        SquadSort.Rating => row.Rating,
        SquadSort.Appearances => row.Season.Appearances,
        SquadSort.Goals => row.Season.Goals,
        SquadSort.Assists => row.Season.Assists,
        SquadSort.ManOfTheMatch => row.Season.ManOfTheMatch,
        SquadSort.Yellows => row.Season.Yellows,
        SquadSort.Reds => row.Season.Reds,
        SquadSort.ContractLeft or SquadSort.ContractExpiry => row.ContractDaysLeft,
        _ => throw new ArgumentOutOfRangeException(nameof(column), column, "That column holds no figure."),
    };

    /// <remarks>
    /// Rows are sorted as themselves, by this comparer, rather than by their figures as keys: a sort keyed by whole numbers, and a
    /// projection from the players' ids to their rows, are compiled at run time in the frame that first shows a squad.
    /// </remarks>
    sealed class ByFigure(SquadSort column) : IComparer<SquadRow>
    {
        public int Compare(SquadRow? x, SquadRow? y) => Figure(x!, column).CompareTo(Figure(y!, column));
    }

    /// <summary>Goes back to the first order without sorting the rows on show, which are about to give way to others.</summary>
    public void ResetOrder()
    {
        holdsSort = true;
        try
        {
            Order.Set(SquadSort.Position, descending: false);
        }
        finally
        {
            holdsSort = false;
        }
    }

    [RelayCommand]
    void Choose(SquadRow row) => choose(row.PlayerID);

    /// <remarks>
    /// A player already listed for the same club keeps his row, brought up to date, so that the table redraws only what has changed;
    /// when the rows come out as they stand, in the same order, the table keeps them as they are.
    /// </remarks>
    void Show(int clubID, IEnumerable<int> playerIDs, string emptyText)
    {
        var listed = shownClubID == clubID ? players.ToDictionary(row => row.PlayerID) : [];
        shownClubID = clubID;

        // The sorts are stable, so whichever way they run the better player comes first among equals.
        players = [];
        foreach (var id in playerIDs.OrderByDescending(id => Player.GetRating(id)))
            players.Add(Kept(listed, id) ?? new SquadRow(id, clubID));
        EmptyText = emptyText;
        Sort();
    }

    static SquadRow? Kept(Dictionary<int, SquadRow> listed, int playerID)
    {
        if (!listed.TryGetValue(playerID, out var row))
            return null;

        row.Update();
        return row;
    }

    /// <summary>Names go in the reader's own alphabet; the order is only shown, so it need not be the same on every machine.</summary>
    void Sort()
    {
        List<SquadRow> sorted = Order.Column is SquadSort column and not SquadSort.Name
            ? [.. Order.Apply(players, row => row, new ByFigure(column))]
            : [.. Order.Apply(players, row => row.Name, StringComparer.CurrentCulture)];
        if (!sorted.SequenceEqual(Rows))
            Rows = sorted;
    }
}

public sealed partial class SquadListView : UserControl
{
    public SquadListView() => InitializeComponent();
}
