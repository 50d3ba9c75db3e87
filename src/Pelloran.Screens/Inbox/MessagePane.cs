using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;
using static Pelloran.Screens.MessageAction;

namespace Pelloran.Screens;

/// <summary>One message on show. What the user has chosen or typed in it lasts until he opens another.</summary>
public sealed partial class MessagePane : ViewModel
{
    readonly List<int> shuffledNominees = [];

    public MessagePane(Message message, InboxScreen inbox)
    {
        (Message, Inbox, Layout) = (message, inbox, MessageLayouts.Of(message));
        ShuffleNominees();
    }

    /// <summary>Raised when the message is opened afresh, which takes its text back to the top.</summary>
    public event Action? Reopened;

    public Message Message { get; }

    public InboxScreen Inbox { get; }

    public MessageLayout Layout { get; private set; }

    public string Title => Message.Text;

    public string Body => Message.FullText;

    public string Date => Helpers.FormatShortDateForVersion(Message.Date);

    public bool IsNews => Message.isQuillarHeader;

    public bool CanBeDeleted => Messages.CanBeDeleted(Message);

    public MatchBanner? Banner => Layout.Match is { } card ? BannerOf(card) : null;

    /// <summary>-1 until one is picked. The first is then given.</summary>
    [ObservableProperty]
    public partial int ChosenAnswer { get; set; } = -1;

    /// <summary>The answer to the bid that the message reports, once one of its buttons has been pressed.</summary>
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(ChoosesReason), nameof(ShowsPicture))]
    public partial BidAnswerForm? BidAnswer { get; private set; }

    /// <summary>The reasons for turning the bid down stand where the player's card was, beside the message, until he cancels.</summary>
    public bool ChoosesReason => BidAnswer is { ShowsReasons: true };

    public bool ShowsPicture => Layout.Picture is not null && !ChoosesReason;

    partial void OnBidAnswerChanged(BidAnswerForm? oldValue, BidAnswerForm? newValue)
    {
        oldValue?.PropertyChanged -= OnBidAnswerShown;
        newValue?.ReasonIndex = Inbox.ReasonChosenLast;
        newValue?.PropertyChanged += OnBidAnswerShown;
    }

    void OnBidAnswerShown(object? sender, System.ComponentModel.PropertyChangedEventArgs change)
    {
        if (change.PropertyName == nameof(BidAnswerForm.ReasonIndex) && sender is BidAnswerForm { ReasonIndex: >= 0 and var reason })
            Inbox.ReasonChosenLast = reason;
        if (change.PropertyName != nameof(BidAnswerForm.ShowsReasons))
            return;

        OnPropertyChanged(nameof(ChoosesReason));
        OnPropertyChanged(nameof(ShowsPicture));
        PerformCommand.NotifyCanExecuteChanged();
    }

    /// <summary>Lays the message out again, as the career now stands.</summary>
    public void Draw()
    {
        var chosen = ChosenAnswer;
        Layout = MessageLayouts.Of(Message);
        Redraw();
        ChosenAnswer = chosen;
    }

    /// <summary>Opens the message afresh, as the career now stands, with nothing chosen or answered in it.</summary>
    public void Reopen()
    {
        (Layout, BidAnswer) = (MessageLayouts.Of(Message), null);
        ShuffleNominees();
        Redraw();
        ChosenAnswer = -1;
        Reopened?.Invoke();
    }

    void ShuffleNominees()
    {
        shuffledNominees.Clear();
        if (Layout.Buttons is [{ Action: OpenNominations award }])
        {
            shuffledNominees.AddRange(award.Nominees);
            shuffledNominees.Shuffle();
        }
    }

    static MatchBanner BannerOf(MatchCard card)
    {
        var match = new Fixture { competitiontype = card.CompetitionType, competitionid = card.CompetitionID };
        match.setClubIds(card.HomeClubID, card.AwayClubID);
        return new(match) { Competition = card.Competition, Headline = card.Headline, Detail = card.Detail };
    }

    static void ShowCompetition(OpenCompetition open)
    {
        var frame = UI.Instance;
        if (open.ID is not { } id)
            frame.ChangeScreen(LEAGUE_TABLES_SCREEN);
        else if (open.Type == CONST_COMPETITION_TYPE_LEAGUE)
            frame.ChangeScreen(LEAGUE_TABLES_SCREEN, new LeagueScreenStackOpts(id));
        else if (open.Type == CONST_COMPETITION_TYPE_CONTINENTAL)
            frame.ChangeScreen(CONTINENTAL_COMP_SCREEN, new ContinentalCompScreenStackOpts(id));
        else if (Game.instance.g_season.GetCupFromID(id) is { } cup)
            frame.ChangeScreen(CUP_SCREEN, new CupScreenStackOpts(cup));

        if (open.Tab is { } tab && frame.ShownScreen is CompetitionsScreen competitions)
            competitions.SwitchTabs(tab);
        if (open.ClosesDialogs)
            ModalController.Instance.CloseAllModals();
    }

    /// <summary>While a reason for turning the bid down is being chosen, the bid cannot be accepted; a happy player needs no cheering.</summary>
    bool CanPerform(MessageAction? action) => action switch
    {
        AcceptBid => !ChoosesReason,
        Boost { Kind: BoostKind.Morale } boost => Player.GetMorale(boost.PlayerID) < PlayerBoosts.MaxMorale,
        _ => true,
    };

    [RelayCommand(CanExecute = nameof(CanPerform))]
    void Perform(MessageAction action)
    {
        switch (action)
        {
            case OpenScreen open: UI.Instance.ChangeScreen(open.ScreenID, open.Options); break;
            case OpenCompetition open: ShowCompetition(open); break;
            case OpenPlayer open: ModalController.ShowPlayerProfileModal(open.PlayerID, open.Tab); break;
            case OpenMatchReport open: ModalController.ShowMatchReportModal(new(open.Match)); break;
            case OpenOppositionReport open: ModalController.ShowNextMatchPreviewModal(open.OpponentID, Message.Params); break;
            case OpenScoutReport open: AfterTopDialog(() => Scouting.ShowCompletedScoutReportModal(open.SearchID)); break;
            case OpenTrainingReport: AfterTopDialog(ModalController.ShowTrainingReportModal); break;
            case OpenNominations open: ModalController.ShowAwardNominationsModal(open.Award, shuffledNominees, open.Nominees[0]); break;
            case OpenTop50 open: ModalController.ShowTop50Modal(open.Award); break;
            case OfferContract offer: ModalController.ShowPlayerOfferModal(offer.PlayerID, OfferTypes.Contract); break;
            case MakeBid bid: StartBid(bid.PlayerID); break;
            case AcceptBid: AnswerBid()?.AcceptCommand.Execute(null); break;
            case RejectBid: AnswerBid()?.RejectCommand.Execute(null); break;
            case AcceptJob: Messages.AcceptJobOffer(Message); break;
            case DeclineJob: ShowNewestAfter(() => Messages.DeclineJobOffer(Message)); break;
            case Answer: ShowNewestAfter(() => Messages.Answer(Message, Math.Max(ChosenAnswer, 0))); break;
            case MoveToFirstTeam move: Player.MoveToFirstTeamNewPlayer(move.PlayerID); break;
            case MoveToReserves move: Player.MoveToReserveTeamNewPlayer(move.PlayerID); break;
            case SetSquadNumber shirt: ModalController.ShowSquadNumberModal(PlayerData.GetSquadNo(shirt.PlayerID) == 0 ? shirt.PlayerID : 0); break;
            case BuyNow purchase: ConfirmPurchase(purchase.PlayerID); break;
            case CashShop: ShowCashShop(); break;
            case Boost boost: ShowBoost(boost); break;
            default: throw new ArgumentOutOfRangeException(nameof(action), action, "No button does this.");
        }
    }

    static void ConfirmPurchase(int playerID)
    {
        var confirm = Translation.GetText("confirm");
        ModalController.ShowConfirmModal(confirm, confirm, () =>
        {
            ModalController.Instance.CloseModal();
            BuyNowPress.Sign(playerID);
        });
    }

    /// <summary>A report takes the place of the dialog on top, if one is open.</summary>
    static void AfterTopDialog(Action open)
    {
        ModalController.Instance.CloseModal();
        open();
    }

    /// <summary>
    /// The dialog decides what can be spent. Behind it, straight away, a heal draws the whole inbox again and a morale boost the message;
    /// a shorter ban and a player's fitness leave the inbox as it is until the boost has worked.
    /// </summary>
    void ShowBoost(Boost boost)
    {
        ModalController.ShowBoostConfirmModal(boost.Kind, boost.PlayerID, shouldSkip: true, shouldSkipParticles: true);
        if (boost.Kind == BoostKind.Injury)
            Inbox.Show(Message);
        else if (boost.Kind == BoostKind.Morale)
            Draw();
    }

    static void ShowCashShop()
    {
        ModalController.Instance.CloseModal();
        UI.Instance.ChangeScreen(SHOP_SCREEN, new ShopScreenStackOpts(ShopPage.Cash));
    }

    void ShowNewestAfter(Action reply)
    {
        reply();
        Inbox.Show(wanted: null);
    }

    void StartBid(int playerID)
    {
        Messages.Delete(Message);
        Inbox.Refresh();
        ModalController.ShowPlayerProfileModal(playerID, PlayerTabs.Contract);
    }

    /// <summary>A loan bid names the club that made it beside the player; a bid to buy names it first among its parameters.</summary>
    BidAnswerForm? AnswerBid()
    {
        if (BidAnswer is { IsSent: false })
            return BidAnswer;

        var playerID = Message.InfoBoxID1;
        return BidAnswer = Message.InfoBoxType == CONST_MESSAGE_INFO_BOX_TYPE_LOAN_BID
            ? Dealings.FindLoanBidToAnswer(playerID, Message.InfoBoxID2) is { } loan ? new(loan, UI.Instance.Refresh) : null
            : Dealings.FindBidToAnswer(playerID, Message.Params.GetInt(0)) is { } bid ? new(bid, UI.Instance.Refresh, UI.Instance.Refresh) : null;
    }
}

public sealed partial class MessagePaneView : UserControl
{
    MessagePane? pane;

    public MessagePaneView() => InitializeComponent();

    protected override void OnDataContextChanged(EventArgs e)
    {
        base.OnDataContextChanged(e);
        pane?.Reopened -= ToTop;
        pane = DataContext as MessagePane;
        pane?.Reopened += ToTop;
    }

    void ToTop() => TextScroller.Offset = default;
}
