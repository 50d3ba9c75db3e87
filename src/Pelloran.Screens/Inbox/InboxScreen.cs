using Avalonia;
using Avalonia.Controls;
using Avalonia.Interactivity;
using Avalonia.Threading;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Material.Icons;

namespace Pelloran.Screens;

/// <summary>The manager's messages, newest first, beside the one that he is reading. An empty inbox gives way to the home screen.</summary>
public sealed partial class InboxScreen : Screen
{
    [ObservableProperty]
    public partial IReadOnlyList<InboxRow> Rows { get; private set; } = [];

    /// <summary>The open message.</summary>
    [ObservableProperty]
    public partial MessagePane? Pane { get; private set; }

    /// <summary>
    /// The message that the view shows: the open one, but for the first frame of an inbox that opens out of sight with another, where
    /// the one shown before, or none, stands in for it.
    /// </summary>
    [ObservableProperty]
    public partial MessagePane? ShownPane { get; private set; }

    [ObservableProperty]
    public partial int Unread { get; private set; }

    /// <summary>The reason last chosen for turning a bid down, which the next bid's reasons start from.</summary>
    internal int ReasonChosenLast { get; set; }

    public InboxRow? SelectedRow => Rows.FirstOrDefault(row => row.IsSelected);

    /// <summary>Where the open message stands among all, the oldest being 0.</summary>
    int Place => Pane is null ? -1 : Messages.IndexOf(Pane.Message);

    bool HasOlder => Place > 0;

    bool HasNewer => Place < Messages.All.Count - 1;

    /// <summary>The inbox is being drawn for a change to it, and waits out of sight before it slides in.</summary>
    bool opensOutOfSight;

    public override void Draw(int screenID, ScreenStackOpts? options)
    {
        // Going back opens the inbox as it was opened: on the message it was asked for, or on the newest.
        var wanted = options is InboxScreenStackOpts opened ? Messages.All.ElementAtOrDefault(opened.msgID) : null;
        // The rows stay while the messages are the same ones, and the pane while its message is, so that a visit lays out only what
        // has changed; the message itself starts afresh.
        opensOutOfSight = UI.Instance.OpensOutOfSight(screenID, this);
        try
        {
            Open(wanted, afresh: true);
        }
        finally
        {
            opensOutOfSight = false;
        }
    }

    public override void Refresh()
    {
        // While the days go by, nothing counts as read: Continue opens a screen of its own when it stops.
        if (UI.Instance is not { IsContinuing: true, Loop.IsWorking: true })
            Show(Pane?.Message);
    }

    /// <summary>Opens a message. For one that has gone it opens the next older one, and for none the newest.</summary>
    [RelayCommand]
    public void Show(Message? wanted) => Open(wanted, afresh: false);

    void Open(Message? wanted, bool afresh)
    {
        var older = Rows.Select(row => row.Message).SkipWhile(message => message != wanted).ToList();
        Messages.CheckForRedundantMessages();
        var rest = older.Count > 0 ? Messages.All : Messages.All.Reverse();
        List<Message> candidates = [.. older.Prepend(wanted).Concat(rest).OfType<Message>().Intersect(Messages.All)];
        if (candidates.Find(Messages.Open) is not { } open)
        {
            UI.Instance.ChangeScreen(Constants.CLUB_OVERVIEW_SCREEN);
            return;
        }

        if (Pane?.Message != open)
            Pane = new(open, this);
        else if (afresh)
            Pane.Reopen();
        else
            Pane.Draw();
        ShowPane(Pane);
        DrawList(open);
    }

    /// <summary>
    /// A message's pane is the costliest part of the inbox to lay out, all the more the first time. A new one in an inbox that opens out
    /// of sight comes in the frame after its first, where nobody can tell, rather than holding up the frame that answers the click.
    /// </summary>
    void ShowPane(MessagePane pane)
    {
        if (ShownPane == pane)
            return;

        if (opensOutOfSight)
            FrameLoop.Start(ShowPaneOnceFirstFrameDrawn(pane));
        else
            ShownPane = pane;
    }

    async Task ShowPaneOnceFirstFrameDrawn(MessagePane pane)
    {
        await UI.Instance.FirstFrameDrawn();
        if (Pane == pane)
            ShownPane = pane;
    }

    [RelayCommand(CanExecute = nameof(HasOlder))]
    void ShowOlder() => Show(Messages.All[Place - 1]);

    [RelayCommand(CanExecute = nameof(HasNewer))]
    void ShowNewer() => Show(Messages.All[Place + 1]);

    /// <summary>The second newest of those that remain takes its place.</summary>
    [RelayCommand]
    void Delete(Message message)
    {
        Messages.Delete(message);
        Show(Messages.All.SkipLast(1).LastOrDefault());
    }

    void DrawList(Message open)
    {
        List<Message> listed = [.. Messages.All.Reverse()];
        if (!Rows.Select(row => row.Message).SequenceEqual(listed))
            Rows = [.. listed.Select((message, i) => new InboxRow(message, startsDay: i == 0 || listed[i - 1].Date.Date != message.Date.Date, this))];
        foreach (var row in Rows)
            row.Draw(isSelected: row.Message == open);

        Unread = Messages.UnreadCount;
        OnPropertyChanged(nameof(SelectedRow));
        ShowOlderCommand.NotifyCanExecuteChanged();
        ShowNewerCommand.NotifyCanExecuteChanged();
        UI.Instance.Overlay?.Refresh();
    }
}

/// <summary>A message in the inbox's list. Its row is drawn again only when what it shows has changed.</summary>
public sealed partial class InboxRow(Message message, bool startsDay, InboxScreen inbox) : ObservableObject
{
    readonly MessageHeadline headline = new(message, longestTitle: Constants.MESSAGE_LENGTH);

    /// <summary>What the row showed when last drawn.</summary>
    (bool IsSelected, bool Read, string Text, int InfoBoxType, bool Important)? drawn;

    public Message Message => message;

    public string Title => headline.Title;

    public MaterialIconKind Icon => headline.Icon;

    public bool IsUnread => headline.IsUnread;

    public bool IsBroken => headline.IsBroken;

    /// <summary>The date, above the first row of each day.</summary>
    public string? Day => startsDay ? Helpers.FormatShortDateForVersion(message.Date) : null;

    public bool IsSelected { get; private set; }

    public void Draw(bool isSelected)
    {
        IsSelected = isSelected;
        var shown = (isSelected, message.Read, message.Text, message.InfoBoxType, message.Important);
        if (drawn == shown)
            return;

        drawn = shown;
        OnPropertyChanged(string.Empty);
    }

    [RelayCommand]
    void Open() => inbox.Show(message);
}

public sealed partial class InboxView : UserControl
{
    /// <summary>How many layouts may go by before a row that was brought into view is left where it stands.</summary>
    const int MostTriesToShowWhole = 4;

    InboxRow? followed;
    int triesToShowWhole;

    public InboxView()
    {
        InitializeComponent();
        Scroller.LayoutUpdated += (_, _) => ShowWhole();
    }

    protected override void OnLoaded(RoutedEventArgs e)
    {
        base.OnLoaded(e);
        (DataContext as InboxScreen)?.PropertyChanged += OnScreenChanged;
        FollowSelection();
    }

    protected override void OnUnloaded(RoutedEventArgs e)
    {
        base.OnUnloaded(e);
        (DataContext as InboxScreen)?.PropertyChanged -= OnScreenChanged;
    }

    void OnScreenChanged(object? sender, System.ComponentModel.PropertyChangedEventArgs change)
    {
        if (change.PropertyName == nameof(InboxScreen.SelectedRow))
            Dispatcher.UIThread.Post(FollowSelection, DispatcherPriority.Loaded);
    }

    void FollowSelection()
    {
        if (DataContext is not InboxScreen { SelectedRow: { } row } || row == followed)
            return;

        MessageList.ScrollIntoView(followed = row);
        triesToShowWhole = MostTriesToShowWhole;
    }

    /// <summary>
    /// The rows that are not yet laid out are only guessed at, so a row brought into view from afar can land short of it once they
    /// are, and a list that has just been filled anew may not have its rows yet. Until the open row is seen whole after a layout,
    /// it is brought into view again or goes to the top, with its day above it, as far as the list scrolls.
    /// </summary>
    void ShowWhole()
    {
        if (triesToShowWhole == 0 || followed is null)
            return;

        triesToShowWhole--;
        if (MessageList.ContainerFromItem(followed) is not { } row || row.TranslatePoint(default, MessageList) is not { } top)
            MessageList.ScrollIntoView(followed);
        else if (top.Y >= Scroller.Offset.Y && top.Y + row.Bounds.Height <= Scroller.Offset.Y + Scroller.Viewport.Height)
            triesToShowWhole = 0;
        else
            Scroller.Offset = Scroller.Offset.WithY(top.Y);
    }
}
