using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>A sortable table of players from anywhere in the world. A row opens the player's page.</summary>
public sealed partial class PlayerList : ViewModel
{
    List<PlayerListRow> players = [];

    public PlayerList()
        : this(new SortOrder("", descending: true))
    {
    }

    /// <summary>A list sorted by <paramref name="order"/>, which other lists may follow too.</summary>
    /// <param name="sortsNewRows">New rows are sorted as the rows before them were; otherwise they show in the order given.</param>
    public PlayerList(SortOrder order, bool sortsNewRows = true)
    {
        Order = order;
        this.sortsNewRows = sortsNewRows;
        Order.PropertyChanged += (_, _) => Rows = Sorted();
    }

    readonly bool sortsNewRows;

    /// <summary>How many of the rows, from the first, a heading sorts; those after them stay after them as they came.</summary>
    int sortedRows = int.MaxValue;

    /// <summary>
    /// A list of the market, rather than of the search: it shows no age, and its flags do not sort. Neither kind sorts by the rating.
    /// </summary>
    public bool IsMarket { get; init; }

    public bool ShowsAge => !IsMarket;

    public bool SortsNationality => !IsMarket;

    /// <summary>Until a heading is clicked the rows keep the order in which they were given.</summary>
    public SortOrder Order { get; }

    [ObservableProperty]
    public partial IReadOnlyList<PlayerListRow> Rows { get; private set; } = [];

    [ObservableProperty]
    public partial string EmptyText { get; private set; } = "";

    /// <summary>The heading of the last column: the value, or the wage on the loan list.</summary>
    [ObservableProperty]
    public partial string FigureTitle { get; private set; } = "";

    /// <param name="sortedRows">How many of the rows, from the first, a heading sorts; by default all of them.</param>
    public void Show(IEnumerable<PlayerListRow> rows, string emptyText, string? figureTitle = null, int sortedRows = int.MaxValue)
    {
        (players, this.sortedRows) = ([.. rows], sortedRows);
        (EmptyText, FigureTitle) = (emptyText, figureTitle ?? Translation.GetText("Squad-Value"));
        if (!sortsNewRows && Order.Column is PlayerListSort)
            Order.Set("", Order.Descending);
        Rows = Sorted();
    }

    List<PlayerListRow> Sorted() =>
        Order.Column is PlayerListSort ? [.. Order.Sort(players.Take(sortedRows)), .. players.Skip(sortedRows)] : players;

    [RelayCommand]
    static void Open(PlayerListRow row) => UI.Instance.ShowPlayerPage(row.PlayerID);
}

public sealed partial class PlayerListView : UserControl
{
    public PlayerListView() => InitializeComponent();
}
