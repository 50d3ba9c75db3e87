using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>
/// The help: a menu that leads to the Manager's Handbook, to the questions and answers of the support desk, and to either the bug-report
/// form or, once the user has written to support, his conversation with it.
/// </summary>
public sealed partial class HelpDialog : Dialog
{
    public enum Page
    {
        Menu,
        Handbook,
        Entry,
        BugReport,
        Ticket,
    }

    readonly GameServices services;

    /// <param name="bugReportDefaultMsg">A text to attach to the report; when there is one the dialog opens on the form.</param>
    /// <param name="startsHelpDesk">Whether the support desk is asked for the user's ticket, which decides what the menu offers.</param>
    public HelpDialog(GameServices services, string bugReportDefaultMsg = "", bool startsHelpDesk = true)
        : base(Translation.GetText("help"))
    {
        this.services = services;
        if (startsHelpDesk)
            StartHelpDesk(bugReportDefaultMsg);
    }

    public IReadOnlyList<HandbookSection> Topics { get; } = ManagersHandbook.Build();

    /// <summary>Attached to the report. Empty when the user chose the form from the menu.</summary>
    public string bugReportDefaultMsg { get; private set; } = "";

    /// <summary>The words on the form's send button.</summary>
    [ObservableProperty]
    public partial string SubmitText { get; set; } = Translation.GetText("submit");

    public bool defaultToBugReport => bugReportDefaultMsg != "";

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(IsOnMenu), nameof(IsOnHandbook), nameof(IsOnEntry), nameof(IsOnBugReport), nameof(IsOnTicket))]
    public partial Page Shown { get; private set; }

    public bool IsOnMenu => Shown == Page.Menu;

    public bool IsOnHandbook => Shown == Page.Handbook;

    public bool IsOnEntry => Shown == Page.Entry;

    public bool IsOnBugReport => Shown == Page.BugReport;

    public bool IsOnTicket => Shown == Page.Ticket;

    /// <summary>
    /// Until the ticket has been fetched the menu offers both the form and the ticket; then a user who has written to support is offered
    /// his ticket, and any other the form.
    /// </summary>
    public bool ShowsTicketButton => !IS_BETA && (!HasTicketAnswer || Ticket.messages.Count > 0);

    public bool ShowsBugReportButton => !IS_BETA && (!HasTicketAnswer || Ticket.messages.Count == 0);

    /// <summary>The backend has told what the user's ticket holds.</summary>
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(ShowsTicketButton), nameof(ShowsBugReportButton))]
    public partial bool HasTicketAnswer { get; private set; }

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(IsTicketClosed), nameof(CanReply))]
    public partial TicketData Ticket { get; private set; } = TicketData.None;

    public IReadOnlyList<TicketMessageRow> Conversation =>
        TicketMessageRow.Of(Ticket, services.Tickets.ManagerName, Translation.GetText("support"));

    public bool IsTicketClosed => Ticket is { Exists: true, IsClosed: true };

    public bool CanReply => !IsTicketClosed;

    /// <summary>Nobody answers a ticket that is kept on this computer, and the user is told.</summary>
    public bool IsTicketKeptHere => services.Tickets.IsKeptOnThisMachine;

    [ObservableProperty]
    [NotifyCanExecuteChangedFor(nameof(SendReplyCommand))]
    public partial string ReplyText { get; set; } = "";

    /// <summary>A form once asked for feedback cannot go back to the menu.</summary>
    [ObservableProperty]
    public partial bool CanReturnFromForm { get; private set; } = true;

    [ObservableProperty]
    public partial HandbookSection Entry { get; private set; } = new("", "");

    [ObservableProperty]
    public partial string ReportText { get; set; } = "";

    [ObservableProperty]
    public partial string Prompt { get; set; } = Translation.GetText("bug-enter-your-bug-report");

    /// <summary>The form asks for feedback, preset with the request for it, and keeps the user on it.</summary>
    public void TurnIntoFeedbackForm(string feedback) =>
        (Title, Prompt, CanReturnFromForm) = (Translation.GetText("leave-feedback"), feedback, false);

    public void ShowScreens(Page page)
    {
        Shown = page;
        // The dialog is the help throughout; only the bug-report form names itself, and the handbook has a heading of its own.
        Title = Translation.GetText(page == Page.BugReport ? "bug-report" : "help");
    }

    /// <summary>Shows the menu, or with a text to attach the form, and fetches the user's ticket. An open help desk starts again so.</summary>
    public void StartHelpDesk(string defaultMessage)
    {
        (Prompt, SubmitText) = (Translation.GetText("bug-enter-your-bug-report"), Translation.GetText("submit"));
        bugReportDefaultMsg = defaultMessage;
        ShowScreens(defaultMessage != "" ? Page.BugReport : Page.Menu);
        FrameLoop.Start(GetInitialData());
    }

    /// <summary>Fetches the user's ticket, which decides what the menu offers.</summary>
    async Task GetInitialData()
    {
        if (await services.Tickets.GetInitialData() is not { } ticket)
            return;

        services.Tickets.Model.ticketData = ticket;
        Ticket = ticket;
        HasTicketAnswer = true;
        OnPropertyChanged(nameof(Conversation));
    }

    [RelayCommand]
    void OpenTicket() => ShowScreens(Page.Ticket);

    /// <summary>The support desk's questions and answers, in a dialog of their own.</summary>
    [RelayCommand]
    static void OpenFAQ() => HelpController.LoadFAQ();

    bool CanSendReply() => ReplyText.Length >= SupportTickets.SUPPORT_TICKET_REPLY_MIN_CHARS;

    /// <summary>
    /// The reply shows in the conversation the next time the ticket is fetched; once the backend has answered, the toast says how it
    /// went and the dialog returns to its menu.
    /// </summary>
    [RelayCommand(CanExecute = nameof(CanSendReply))]
    async Task SendReply()
    {
        var text = ReplyText;
        ReplyText = "";
        // With no reply the dialog stays on the conversation and the text waits in the box for another try; the backend client has
        // said why.
        if (await services.Tickets.SendReply(text) is not { } success)
        {
            ReplyText = text;
            return;
        }

        ShowScreens(Page.Menu);
        var bugReport = ("Bug Report", (object)Translation.GetText("bug-report"));
        UI.Instance.Toasts.ShowToast(!success ? Translation.GetText("bug-report-failure", bugReport)
            : IsTicketKeptHere ? Translation.GetText("bug-report-kept-on-this-machine")
            : Translation.GetText("bug-report-success", bugReport));
    }

    [RelayCommand]
    void OpenHandbook() => ShowScreens(Page.Handbook);

    [RelayCommand]
    void SwitchToSubmitBug() => ShowScreens(Page.BugReport);

    [RelayCommand]
    void DrawManagerHandBookEntry(HandbookSection section)
    {
        Entry = section;
        ShowScreens(Page.Entry);
    }

    /// <summary>From an entry back to the topics, and from the topics, the form or the ticket back to the menu.</summary>
    [RelayCommand]
    void Return() => ShowScreens(Shown == Page.Entry ? Page.Handbook : Page.Menu);

    /// <summary>Sends the report and closes. The toast that follows says how it went.</summary>
    [RelayCommand]
    void SubmitBug()
    {
        var text = ReportText;
        Close();
        FrameLoop.Start(services.BugReports.SubmitBug(text, bugReportDefaultMsg));
    }
}

public static class HelpDialogOpener
{
    extension(ModalController)
    {
        /// <summary>The help; with a text to attach, straight on the bug-report form. A help desk already open is used again.</summary>
        public static void ShowHelpModal(string defaultMessage)
        {
            if (ModalController.Instance.Find<HelpDialog>() is { } open)
                open.StartHelpDesk(defaultMessage);
            else
                ModalController.Instance.DisplayModal(new HelpDialog(UI.Instance.Host.Services, defaultMessage));
        }

        /// <summary>
        /// The bug-report form on its own, from the settings, without the support desk behind it. Any report may be sent, so its prompt
        /// names no least length.
        /// </summary>
        public static void showSubmitBugModal()
        {
            var dialog = ModalController.Instance.DisplayModal(new HelpDialog(UI.Instance.Host.Services, startsHelpDesk: false));
            dialog.SubmitText = Translation.GetText("confirm");
            dialog.ShowScreens(HelpDialog.Page.BugReport);
        }

        /// <summary>The help's form as a request for feedback, with no way back to the menu; a help desk already open becomes it.</summary>
        public static void ShowFeedbackModal()
        {
            var feedback = Translation.GetText("feedback-text");
            ModalController.ShowHelpModal(feedback);
            ModalController.Instance.Find<HelpDialog>()?.TurnIntoFeedbackForm(feedback);
        }
    }
}

public sealed partial class HelpDialogView : UserControl
{
    public HelpDialogView() => InitializeComponent();
}
