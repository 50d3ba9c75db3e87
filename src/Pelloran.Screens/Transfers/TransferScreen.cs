using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>A completed move of this season, as the all-transfers list shows it.</summary>
public sealed class MoveRow(Transfer move) : MovedPlayerRow(move.PlayersIn, fullName: true)
{
    /// <summary>The club he left; a player who had none came from the academy or was a free agent.</summary>
    public string From { get; } = move.ClubIDOld == 0 ? PlayerData.GetStatusName(move.PlayersIn) : Club.GetName(move.ClubIDOld);

    public int FromClubID => move.ClubIDOld;

    public string To { get; } = move.ClubIDNew == 0 ? Translation.GetText("free-agent") : Club.GetName(move.ClubIDNew);

    public int ToClubID => move.ClubIDNew;

    public string Amount { get; } = TransferScreen.getTransferCostText(move.Amount);

    public string Date { get; } = Helpers.FormatShorterDateForVersion(move.Date);
}

/// <summary>The market: who is for sale or loan, the user's shortlist, the free agents, and this season's moves.</summary>
public sealed partial class TransferScreen : Screen
{
    readonly SortOrder order;

    public TransferScreen()
    {
        // One direction serves every list and turns round at every sort, the first of which is from the highest down. A list shown
        // anew reads in its own order: only the direction carries over to the next sort.
        order = new SortOrder("", descending: false) { SharesOneDirection = true };
        (ForSale, OnLoan, Shortlisted, Free) = (Market(), Market(), Market(), Market());
        PlayerList Market() => new(order) { IsMarket = true };
    }

    /// <summary>
    /// Each list of players has a view of its own in the window, kept while another is on show; its rows are drawn anew from the
    /// career each time it is shown.
    /// </summary>
    public PlayerList ForSale { get; }

    public PlayerList OnLoan { get; }

    public PlayerList Shortlisted { get; }

    public PlayerList Free { get; }

    /// <summary>The list of players of the page on show; the page of this season's moves, which lists none, has the transfer list's.</summary>
    public PlayerList Players => Page switch
    {
        TransferPage.LoanList => OnLoan,
        TransferPage.ShortList => Shortlisted,
        TransferPage.FreeTransferList => Free,
        _ => ForSale,
    };

    public bool ShowsForSale => Page == TransferPage.TransferList;

    public bool ShowsOnLoan => Page == TransferPage.LoanList;

    public bool ShowsShortlisted => Page == TransferPage.ShortList;

    public bool ShowsFree => Page == TransferPage.FreeTransferList;

    [ObservableProperty]
    public partial TransferPage Page { get; private set; }

    [ObservableProperty]
    public partial IReadOnlyList<MoveRow> Moves { get; private set; } = [];

    public bool ShowsMoves => Page == TransferPage.AllTransfers;

    public string Title => Translation.GetText(Page switch
    {
        TransferPage.LoanList => "loan-list",
        TransferPage.ShortList => "short-list",
        TransferPage.FreeTransferList => "free-agent",
        TransferPage.AllTransfers => "all-transfers",
        _ => "transfer-list",
    });

    /// <summary>A fee, or the word for a move that has none.</summary>
    public static string getTransferCostText(int value) => value switch
    {
        CONST_TRANSFER_RESPAWN_AMOUNT or CONST_TRANSFER_FREE_AGENT_AMOUNT => Translation.GetText("free-agent"),
        CONST_TRANSFER_LOAN_AMOUNT => Translation.GetText("loan"),
        < 0 => "",
        _ => Helpers.GetValueText(value),
    };

    public override void Draw(int screenID, ScreenStackOpts? options)
    {
        if (options is TransferScreenStackOpts { Page: var page })
            Page = page;

        // A list shown is drawn from the market as it is now, in its own order, and the free agents are sorted by value again. A list
        // worked out again while it stays on show keeps the column it was sorted by.
        playersShown.Remove(Page);
        if (order.Column is PlayerListSort)
            order.Set("", order.Descending);
        movesShown = null;
        Refresh();
    }

    /// <summary>
    /// While a list stays on show, it is worked out again only once the market may have changed: on a new day, or when a move of any
    /// club, the user's own included, enters the history. The short list, which the user changes from anywhere, is always read anew.
    /// </summary>
    readonly record struct MarketState(Game Career, DateTime Date, int ClubID, int Moves, Transfer? LastMove, string Language)
    {
        public static MarketState Now()
        {
            var game = Game.instance;
            return new(game, game.CurrentDate, Game.GetCurrentUserClubID(), game.g_transferhistory.Count, game.g_transferhistory.LastOrDefault(),
                Translation.CustomerLang);
        }
    }

    /// <summary>The state of the market that each list of players was worked out for.</summary>
    readonly Dictionary<TransferPage, MarketState> playersShown = [];

    MarketState? movesShown;

    public override void Refresh()
    {
        var state = MarketState.Now();
        if (Page == TransferPage.AllTransfers)
        {
            if (movesShown != state)
                (Moves, movesShown) = ([.. MarketLists.AllTransfers().Select(move => new MoveRow(move))], state);
        }
        else if (Page == TransferPage.ShortList || !playersShown.TryGetValue(Page, out var shown) || shown != state)
        {
            ShowPlayers();
            playersShown[Page] = state;
        }

        Redraw();
    }

    void ShowPlayers()
    {
        var value = Translation.GetText("Squad-Value");
        switch (Page)
        {
            case TransferPage.LoanList:
                Players.Show(MarketLists.LoanList().Select(id => new PlayerListRow(id, id => Player.GetWages(id), wage => Helpers.GetValueText(wage))),
                    Translation.GetText("loan-list-empty"), Translation.GetText("wages"));
                break;
            case TransferPage.ShortList:
                Players.Show(MarketLists.ShortList().Select(id => new PlayerListRow(id)), Translation.GetText("short-list-empty"), value);
                break;
            case TransferPage.FreeTransferList:
                Players.Show(MarketLists.FreeAgents().Select(id => new PlayerListRow(id)), Translation.GetText("free-agents-empty"), value);
                order.Flip(PlayerListSort.Value);
                break;
            default:
                Players.Show(MarketLists.TransferList().Select(id => new PlayerListRow(id)), Translation.GetText("transfer-list-empty"), value);
                break;
        }
    }

    [RelayCommand]
    static void OpenMove(MoveRow row) => UI.Instance.ShowPlayerPage(row.PlayerID);
}

public sealed partial class TransferView : UserControl
{
    public TransferView() => InitializeComponent();
}
