using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>
/// The support desk: the questions and answers by category, the form that starts a conversation with support, and the conversation.
/// The questions are fetched once in a launch and kept for every later opening.
/// </summary>
public sealed partial class HelpController : Dialog
{
    public const int HELP_SCREEN_LOADING = 0;
    public const int HELP_SCREEN_SUPPORT_FORM = 1;
    public const int HELP_SCREEN_SUPPORT_TICKET = 2;
    public const int HELP_SCREEN_FAQ = 3;
    public const int HELP_SCREEN_FAQ_CAT = 4;

    /// <summary>Only the first five categories open with their questions.</summary>
    const int CategoriesWithQuestions = 5;

    readonly SupportTickets tickets;
    readonly string customerName;
    FAQData? faqtData;

    HelpController(SupportTickets tickets)
        : base(Translation.GetText("faq"))
    {
        this.tickets = tickets;
        customerName = tickets.ManagerName;
        faqtData = tickets.faqtData;
    }

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(IsLoading), nameof(IsOnForm), nameof(IsOnTicket), nameof(IsOnFAQ), nameof(IsOnCategory),
        nameof(ShowsHelpButton))]
    public partial int currentScreen { get; private set; } = -1;

    /// <summary>Its top bar holds the title, the back button and the buttons of the screen on show.</summary>
    public override bool HasOwnTopBar => true;

    public bool IsLoading => currentScreen == HELP_SCREEN_LOADING;

    public bool IsOnForm => currentScreen == HELP_SCREEN_SUPPORT_FORM;

    public bool IsOnTicket => currentScreen == HELP_SCREEN_SUPPORT_TICKET;

    public bool IsOnFAQ => currentScreen == HELP_SCREEN_FAQ;

    public bool IsOnCategory => currentScreen == HELP_SCREEN_FAQ_CAT;

    /// <summary>From the questions the user can always write to support.</summary>
    public bool ShowsHelpButton => IsOnFAQ || IsOnCategory;

    /// <summary>What went wrong with the last request, if anything: the screen says so rather than waiting for ever.</summary>
    [ObservableProperty]
    public partial string Problem { get; private set; } = "";

    public IReadOnlyList<FAQCategory> Categories =>
        [.. (faqtData?.catTitle ?? []).Take(faqtData?.catCnt.Count ?? 0).Select((title, index) => new FAQCategory(index, title))];

    [ObservableProperty]
    public partial IReadOnlyList<FAQRow> Questions { get; private set; } = [];

    [ObservableProperty]
    public partial TicketData ticketData { get; private set; } = TicketData.None;

    public IReadOnlyList<TicketMessageRow> Conversation => TicketMessageRow.Of(ticketData, customerName, "");

    public bool IsTicketClosed => ticketData is { Exists: true, IsClosed: true };

    public bool IsTicketKeptHere => tickets.IsKeptOnThisMachine;

    public string defaultMessage { get; } = Translation.GetText("support-canwehelp");

    public string NamePlaceholder => customerName;

    [ObservableProperty]
    [NotifyCanExecuteChangedFor(nameof(SendMessageCommand))]
    [NotifyPropertyChangedFor(nameof(FormHint))]
    public partial string Message { get; set; } = "";

    [ObservableProperty]
    public partial string CustomerName { get; set; } = "";

    /// <summary>Too short a message is not sent, and the form says why.</summary>
    public string FormHint => Message.Length < SupportTickets.SUPPORT_FORM_MIN_CHARS
        ? Translation.GetText("support-morewords", ("Number", SupportTickets.SUPPORT_FORM_MIN_CHARS))
        : "";

    [ObservableProperty]
    [NotifyCanExecuteChangedFor(nameof(SendReplyCommand))]
    [NotifyPropertyChangedFor(nameof(showTicketSendBtn))]
    public partial string Reply { get; set; } = "";

    /// <summary>The send button shows once the reply is long enough to be sent.</summary>
    public bool showTicketSendBtn => Reply.Length >= SupportTickets.SUPPORT_TICKET_REPLY_MIN_CHARS;

    /// <summary>Opens the desk on its questions and answers.</summary>
    public static void LoadFAQ()
    {
        var desk = Open();
        desk.ShowLoading();
        FrameLoop.Start(desk.GetFAQData());
    }

    /// <summary>Opens the desk on the user's conversation with support, or on the form when he has none.</summary>
    public static void LoadHelp() => Open().LoadTicket();

    static HelpController Open() =>
        ModalController.Instance.DisplayModal(new HelpController(UI.Instance.Host.Services.Tickets));

    public void SwitchScreen(int screen)
    {
        currentScreen = screen;
        Title = screen switch
        {
            HELP_SCREEN_SUPPORT_FORM or HELP_SCREEN_SUPPORT_TICKET => Translation.GetText("support-help"),
            HELP_SCREEN_FAQ_CAT => Title,
            _ => Translation.GetText("faq"),
        };
        if (screen == HELP_SCREEN_SUPPORT_FORM)
            (Message, CustomerName) = ("", customerName);
        if (screen == HELP_SCREEN_SUPPORT_TICKET)
            Reply = "";
    }

    void ShowLoading()
    {
        Problem = "";
        SwitchScreen(HELP_SCREEN_LOADING);
    }

    /// <summary>
    /// Back: from the form to the conversation, from the conversation or a category to the questions, fetched first when this desk has
    /// not yet fetched them; from the questions or the loading screen the desk closes.
    /// </summary>
    [RelayCommand]
    void Back()
    {
        switch (currentScreen)
        {
            case HELP_SCREEN_SUPPORT_FORM:
                SwitchScreen(HELP_SCREEN_SUPPORT_TICKET);
                break;
            case HELP_SCREEN_SUPPORT_TICKET or HELP_SCREEN_FAQ_CAT when faqtData is not null:
                DrawFAQ();
                break;
            case HELP_SCREEN_SUPPORT_TICKET or HELP_SCREEN_FAQ_CAT:
                ShowLoading();
                FrameLoop.Start(GetFAQData());
                break;
            default:
                Close();
                break;
        }
    }

    async Task GetFAQData()
    {
        if (faqtData is null)
        {
            if (await tickets.GetFAQData() is not { } faq)
            {
                Problem = Translation.GetText("faq-not-loaded");
                return;
            }

            faqtData = faq;
            OnPropertyChanged(nameof(Categories));
        }

        DrawFAQ();
    }

    void DrawFAQ() => SwitchScreen(HELP_SCREEN_FAQ);

    [RelayCommand]
    public void DrawFAQCat(FAQCategory category)
    {
        if (faqtData is not { } faq)
            return;

        var index = category.Index;
        Title = category.Title;
        Questions = index < CategoriesWithQuestions
            ? [.. faq.InCategory(index).Select((entry, row) => new FAQRow(row, entry.Question, entry.Answer))]
            : [];
        SwitchScreen(HELP_SCREEN_FAQ_CAT);
    }

    [RelayCommand]
    void LoadTicket()
    {
        ShowLoading();
        FrameLoop.Start(GetInitialData());
    }

    async Task GetInitialData()
    {
        if (await tickets.GetInitialData() is not { } ticket)
        {
            Problem = Translation.GetText("ticket-not-loaded");
            return;
        }

        ticketData = ticket;
        OnPropertyChanged(nameof(Conversation));
        OnPropertyChanged(nameof(IsTicketClosed));
        SwitchScreen(ticket.Exists ? HELP_SCREEN_SUPPORT_TICKET : HELP_SCREEN_SUPPORT_FORM);
    }

    [RelayCommand]
    void NewQuestion() => SwitchScreen(HELP_SCREEN_SUPPORT_FORM);

    bool CanSendMessage() => Message.Length >= SupportTickets.SUPPORT_FORM_MIN_CHARS;

    /// <summary>Starts a new conversation; an empty name is the stored manager's.</summary>
    [RelayCommand(CanExecute = nameof(CanSendMessage))]
    Task SendMessage()
    {
        var (text, typedName) = (Message, CustomerName);
        var name = typedName.Trim() is { Length: > 0 } typed ? typed : customerName;
        var (earlier, screen) = (ticketData, currentScreen);
        Message = "";
        ticketData = TicketData.None;
        return Send(name, text, unsent: () =>
        {
            ticketData = earlier;
            SwitchScreen(screen);
            (Message, CustomerName) = (text, typedName);
        });
    }

    bool CanSendReply() => showTicketSendBtn;

    [RelayCommand(CanExecute = nameof(CanSendReply))]
    Task SendReply()
    {
        var (text, screen) = (Reply, currentScreen);
        Reply = "";
        return Send(name: null, text, unsent: () =>
        {
            SwitchScreen(screen);
            Reply = text;
        });
    }

    /// <summary>
    /// The message that the backend has stored joins the conversation, and the conversation is shown. When no reply comes the user is
    /// back where he was, with what he wrote, and the backend client has told him why.
    /// </summary>
    async Task Send(string? name, string text, Action unsent)
    {
        ShowLoading();
        if (await tickets.SendMessage(name, text) is not { } reply)
        {
            unsent();
            return;
        }

        ticketData = ticketData with
        {
            ticketID = reply.ticketID,
            lastMessageTime = reply.lastMessageTime,
            messages = [.. ticketData.messages, .. reply.messages.Take(1)],
        };
        OnPropertyChanged(nameof(Conversation));
        OnPropertyChanged(nameof(IsTicketClosed));
        SwitchScreen(HELP_SCREEN_SUPPORT_TICKET);
    }
}

public sealed record FAQCategory(int Index, string Title);

/// <summary>A question of the desk's list; its answer shows when the question is pressed.</summary>
public sealed partial class FAQRow(int index, string question, string answer) : ObservableObject
{
    public int Index => index;

    public string Question => question;

    public string Answer => answer;

    [ObservableProperty]
    public partial bool IsOpen { get; private set; }

    [RelayCommand]
    void toggleCatInfo() => IsOpen = !IsOpen;
}

public sealed partial class HelpControllerView : UserControl
{
    public HelpControllerView() => InitializeComponent();
}
