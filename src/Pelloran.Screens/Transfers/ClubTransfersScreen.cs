using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>A player who joined or left the club this season.</summary>
public sealed class ClubMoveRow(ClubMove move) : MovedPlayerRow(move.PlayerID)
{
    public int CountryID { get; } = PlayerData.GetCountryDataID(move.PlayerID);

    public int OtherClubID => move.OtherClubID;

    public string OtherClub { get; } = move.OtherClubID == 0 ? Translation.GetText("free-agent") : Club.GetName(move.OtherClubID);

    public int Age { get; } = Player.GetAge(move.PlayerID);

    /// <summary>A fee, "loan", or nothing for a renewal or a release, which carry no fee.</summary>
    public string Fee { get; } = move.Amount switch
    {
        CONST_TRANSFER_LOAN_AMOUNT => Translation.GetText("loan"),
        < 0 => "",
        _ => Helpers.GetValueText(move.Amount),
    };
}

/// <summary>One tab of a club's moves.</summary>
public sealed record ClubMovesTab(ClubTransfersTabs Tab, string Title, string OtherClubTitle, string EmptyText, IReadOnlyList<ClubMoveRow> Rows);

/// <summary>A club's moves of this season, in and out, bought and borrowed. It serves the user's club and any other.</summary>
public sealed partial class ClubTransfersScreen : Screen
{
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(OtherClubTitle))]
    public partial IReadOnlyList<ClubMovesTab> Tabs { get; private set; } = [];

    /// <summary>The tab on show stays the same from one visit to the next.</summary>
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(OtherClubTitle))]
    public partial int SelectedTab { get; set; }

    /// <summary>
    /// The heading of the other club's column in the tab on show. The screen holds it, because a tab's table loses its own item for a
    /// moment whenever another tab is chosen.
    /// </summary>
    public string OtherClubTitle => Tabs.ElementAtOrDefault(SelectedTab)?.OtherClubTitle ?? "";

    public int ClubID { get; private set; }

    public override void Draw(int screenID, ScreenStackOpts? options)
    {
        ClubID = screenID == CLUB_TRANSFERS_SCREEN ? Game.GetCurrentUserClubID() : (options as ClubScreenStackOpts)?.clubID ?? 0;
        Refresh();
    }

    public override void Refresh()
    {
        var moves = ClubID == 0 ? [] : ClubMove.Of(ClubID);
        ClubMovesTab Tab(ClubTransfersTabs tab, string title, string other) =>
            new(tab, Translation.GetText(title), Translation.GetText(other), Translation.GetText("no-players"),
                [.. moves.Where(move => move.Tab == tab).Select(move => new ClubMoveRow(move))]);

        Tabs =
        [
            Tab(ClubTransfersTabs.TransfersIn, "transfers-in", "club-from"),
            Tab(ClubTransfersTabs.TransfersOut, "transfers-out", "club-to"),
            Tab(ClubTransfersTabs.LoansIn, "loans-in", "club-from"),
            Tab(ClubTransfersTabs.LoansOut, "loans-out", "club-to"),
        ];
    }

    /// <summary>The player's card, over the list, so that the next row is a click away.</summary>
    [RelayCommand]
    static void Open(ClubMoveRow row) => ModalController.ShowPlayerProfileModal(row.PlayerID, PlayerTabs.Profile);
}

public sealed partial class ClubTransfersView : UserControl
{
    public ClubTransfersView() => InitializeComponent();
}
