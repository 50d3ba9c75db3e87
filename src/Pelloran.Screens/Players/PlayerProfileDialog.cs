using System.Windows.Input;
using Avalonia;
using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

public enum PlayerTabs
{
    Profile,
    Stats,

    /// <summary>A bid, a loan offer, contract talks or an answer to a bid. It has no button: the actions lead to it.</summary>
    Contract,

    /// <summary>The choice of a player to compare him with.</summary>
    SquadSelect,
    ComparePlayer,
    CoachReport,
    Attributes,
    History,
    ScoutReport,
}

/// <summary>A button of the player page: a tab or an action.</summary>
public sealed record PageButton(string Id, string Label, ICommand Command, bool IsHighlighted);

/// <summary>The page of any player in the world, with what the user can do about him. It keeps up with the career.</summary>
public sealed partial class PlayerProfileDialog : Dialog
{
    static readonly (PlayerTabs Tab, string TextKey)[] TabLabels =
    [
        (PlayerTabs.Profile, "profile"),
        (PlayerTabs.Attributes, "player-attribues"),
        (PlayerTabs.Stats, "stats"),
        (PlayerTabs.History, "history"),
        (PlayerTabs.SquadSelect, "compare-player"),
        (PlayerTabs.CoachReport, "coach-report-title"),
        (PlayerTabs.ScoutReport, "scout-report"),
    ];

    readonly UI frame = UI.Instance;
    readonly Dictionary<PlayerTabs, ViewModel> drawnTabs = [];

    public PlayerProfileDialog(int playerID, PlayerTabs tab) : base(Player.GetShortName(playerID))
    {
        PlayerID = playerID;
        frame.Refreshed += Refresh;
        SwitchTab(tab);
    }

    public int PlayerID { get; }

    public PlayerTabs Tab { get; private set; }

    [ObservableProperty]
    public partial ViewModel? Page { get; private set; }

    [ObservableProperty]
    public partial PlayerSummary? Summary { get; private set; }

    /// <summary>The tables of figures need the whole width.</summary>
    public bool ShowsSummary => Tab is not (PlayerTabs.Stats or PlayerTabs.History);

    public IReadOnlyList<PageButton> Tabs =>
    [
        .. from entry in TabLabels
           where Offers(entry.Tab)
           select new PageButton(
               $"Player{entry.Tab}Tab",
               Translation.GetText(entry.TextKey),
               new RelayCommand(() => SwitchTab(entry.Tab)),
               IsHighlighted: entry.Tab == (Tab == PlayerTabs.ComparePlayer ? PlayerTabs.SquadSelect : Tab)),
    ];

    /// <summary>The tips of the player page are given while it is the only dialog open, as they lead on to the squad.</summary>
    public bool HasTutorial => frame.Modals.ActiveModals is [var only] && only == this;

    [RelayCommand]
    void ShowTips()
    {
        if (HasTutorial)
            frame.Tutorial.InitialToolTipFromModal();
    }

    /// <summary>A tab that this player does not have gives way to his profile.</summary>
    public void SwitchTab(PlayerTabs tab)
    {
        if (!Offers(tab))
            tab = PlayerTabs.Profile;

        if (tab == PlayerTabs.Contract)
            ChangeOfferType(DealPanel.OfferTypeFor(PlayerID));
        else if (tab == PlayerTabs.ComparePlayer)
            SwitchTab(PlayerTabs.SquadSelect);
        else
            Show(tab, drawnTabs.GetValueOrDefault(tab) ?? (drawnTabs[tab] = DrawTab(tab)));
    }

    /// <summary>Opens the contract tab on one kind of business.</summary>
    /// <param name="offerType">The business.</param>
    /// <param name="bidderID">Whose bid is to be answered, when that is the business.</param>
    public void ChangeOfferType(OfferTypes offerType, int bidderID = Transfers.AnyClub) =>
        Show(PlayerTabs.Contract, new DealPanel(this, offerType, bidderID));

    public void ComparePlayer(int otherID) => Show(PlayerTabs.ComparePlayer, PlayerComparison.InBrief(PlayerID, otherID));

    protected override void OnClosed()
    {
        frame.Refreshed -= Refresh;
    }

    bool Offers(PlayerTabs tab) => tab switch
    {
        PlayerTabs.Stats or PlayerTabs.History => Game.instance.ChosenCountries.Contains(Club.GetCountryDataID(Player.GetClubID(PlayerID))),
        PlayerTabs.CoachReport => Dealings.IsOwnPlayer(PlayerID),
        PlayerTabs.ScoutReport => !Dealings.IsOwnPlayer(PlayerID),
        _ => true,
    };

    ViewModel DrawTab(PlayerTabs tab) => tab switch
    {
        PlayerTabs.Stats => new PlayerStatsTab(PlayerID),
        PlayerTabs.SquadSelect => new ComparisonChoice(PlayerID, ComparePlayer),
        PlayerTabs.CoachReport => CoachReportTab.For(PlayerID),
        PlayerTabs.Attributes => new PlayerAttributesTab(PlayerID),
        PlayerTabs.History => new PlayerHistoryTab(PlayerID),
        PlayerTabs.ScoutReport => ScoutReportTab.For(PlayerID),
        _ => new PlayerBioTab(PlayerID),
    };

    void Show(PlayerTabs tab, ViewModel? page)
    {
        (Tab, Page) = (tab, page);
        Summary ??= new(PlayerID);
        Redraw();
    }

    /// <summary>
    /// A deal keeps what has been typed into it, and a comparison its two players. His seasons are drawn once for the page, so a
    /// season picked in his history stays picked.
    /// </summary>
    void Refresh()
    {
        foreach (var tab in drawnTabs.Keys.Where(tab => tab is not (PlayerTabs.Stats or PlayerTabs.History)).ToList())
            drawnTabs.Remove(tab);
        Summary = new(PlayerID);
        if (Tab is PlayerTabs.Contract or PlayerTabs.ComparePlayer)
            Redraw();
        else
            SwitchTab(Tab);
    }
}

public sealed partial class PlayerProfileDialogView : UserControl
{
    static readonly Size Largest = new(1320, 660);

    public PlayerProfileDialogView() => InitializeComponent();

    /// <summary>The page is as large as the window allows, whichever tab it shows.</summary>
    protected override Size MeasureOverride(Size availableSize)
    {
        var size = Largest.Constrain(availableSize);
        base.MeasureOverride(size);
        return size;
    }
}

public static class PlayerProfileDialogOpener
{
    extension(ModalController)
    {
        /// <summary>On the contract tab, the page shows whatever business the user has with him.</summary>
        public static PlayerProfileDialog ShowPlayerProfileModal(int playerID, PlayerTabs tab = PlayerTabs.Profile) =>
            ModalController.Instance.DisplayModal(new PlayerProfileDialog(playerID, tab));

        /// <summary>Opens his page on a bid, a loan offer, contract talks, or the answer to a club's bid.</summary>
        public static PlayerProfileDialog ShowPlayerOfferModal(int playerID, OfferTypes offerType, int bidderID = Transfers.AnyClub)
        {
            var page = ModalController.ShowPlayerProfileModal(playerID);
            page.ChangeOfferType(offerType, bidderID);
            return page;
        }
    }
}
