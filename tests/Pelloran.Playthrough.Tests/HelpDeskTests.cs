/*
 * Tests the two places where a player gets help: HelpDialog, with its menu, handbook, report form
 * and ticket, and HelpController, the desk with questions by category and a form of its own. Some
 * tests use a plain career, where reports are kept on this computer. Others use Loopback, which
 * serves the embedded backend over HTTP and lets a test answer chosen requests itself, to refuse,
 * fail or supply a ticket, and count what was sent. Settle comes between an action and the checks
 * that depend on its answer.
 */
using Pelloran.Services.Tests;

namespace Pelloran.Playthrough.Tests;

public class HelpDeskTests
{
    [AvaloniaFact]
    public void The_handbook_gathers_the_tips_by_subject_and_goes_back_step_by_step()
    {
        using var app = AppDriver.InCareer();
        // Puts away whatever the start of the career has left open, so that the help is not opened
        // behind or beside another dialog.
        app.Frame.Modals.CloseAllModals();
        ModalController.ShowHelpModal("");
        app.Settle();
        var help = app.Dialog<HelpDialog>();
        Assert.True(help.IsOnMenu);

        app.Click("FaqBtn");
        Assert.Equal(10, help.Topics.Count);
        var profile = help.Topics[8];
        Assert.Equal($"{Translation.GetText("profile")}: {Translation.GetText("Squad-Player")}", profile.Title);
        // The tips stand one to a line, and empty lines between them are left out of the count.
        Assert.Equal(4, profile.Body.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Equal(5, help.Topics[9].Body.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.DoesNotContain(help.Topics, topic => topic.Body.Contains('{') || topic.Body.Contains("###"));

        app.Click(profile.Title);
        Assert.True(help.IsOnEntry);
        app.Snap("handbook-entry");
        app.Click("EntryReturnBtn");
        Assert.True(help.IsOnHandbook);
        app.Click("HandbookReturnBtn");
        Assert.True(help.IsOnMenu);
    }

    [AvaloniaFact]
    public void A_report_from_the_menu_is_kept_on_this_computer_with_the_latest_save_and_says_so()
    {
        using var app = AppDriver.InCareer();
        app.Frame.Modals.CloseAllModals();
        // A save is made in slot 0 first, because the report takes the latest one along; the two
        // files looked for at the end come from it.
        app.Host.Services.Saves.SaveData(0, showAnimation: false);
        ModalController.ShowHelpModal("");
        app.Settle();
        app.Click("BugReportBtn");
        app.Type("BugInput", "The ball went through the post");
        app.Click("SubmitBtn");
        app.Settle();

        Assert.False(app.Frame.Modals.IsModalDisplayed);
        Assert.Contains(Translation.GetText("bug-report-kept-on-this-machine"), app.Toasts);
        Assert.Contains(Translation.GetText("attachment-kept-on-this-machine"), app.Toasts);
        var report = File.ReadAllText(Path.Combine(app.DataDirectory, EmbeddedBackend.ReportFileName));
        Assert.Contains("The ball went through the post", report);
        // The help was opened with an empty subject, so nothing is added to the text. With a
        // subject it would end in "###" and that subject, as when a report is opened with
        // "DataPack".
        Assert.DoesNotContain("###", report);
        var attachments = Assert.Single(Directory.GetDirectories(Path.Combine(app.DataDirectory, EmbeddedBackend.AttachmentsFolder)));
        // Sorted before comparing, because the file system promises no order of its own.
        Assert.Equal(["QZ20_0.db", "QZ20_save_0"], Directory.GetFiles(attachments).Select(Path.GetFileName).Order());
    }

    [AvaloniaFact]
    public void A_report_that_the_backend_refuses_says_so_and_attaches_nothing()
    {
        // The refusal lies in the body of an answer that itself arrives well, so the app has to
        // read the success field and cannot go by the HTTP status.
        using var loopback = Loopback.Answering(request => request["action"] == "sendSupportMessage"
            ? new("""{"ticketData": {"success": false}}""")
            : null);
        var app = loopback.App;

        // Opened with a subject, the help skips its menu and goes straight to the report form. The
        // subject then travels behind the user's text, as "Names are wrong ###DataPack".
        ModalController.ShowHelpModal("DataPack");
        app.Settle();
        Assert.True(app.Dialog<HelpDialog>().IsOnBugReport);
        app.Type("BugInput", "Names are wrong");
        app.Click("SubmitBtn");
        app.Settle();

        Assert.Contains(Translation.GetText("bug-report-failure", ("Bug Report", Translation.GetText("bug-report"))), app.Toasts);
        var sent = loopback.Server.Requests.Last(request => request["action"] == "sendSupportMessage");
        Assert.Equal(("Names are wrong ###DataPack", "2"), (sent["supportmessage"], sent["bugcategory"]));
        // Files would go out as a multipart form, so the absence of such a request shows that
        // nothing was attached.
        Assert.DoesNotContain(loopback.Server.Requests, request => request.ContentType?.StartsWith("multipart") == true);
    }

    [AvaloniaFact]
    public void The_settings_form_reports_without_the_desk_and_a_second_opening_of_the_help_uses_the_one_open()
    {
        using var loopback = Loopback.Answering(_ => null);
        var app = loopback.App;
        // Counted before the form is opened, because the start of the app may already have
        // fetched; what matters is that the number does not grow.
        var fetches = loopback.Server.Requests.Count(request => request["action"] == "getSupportInitialData");

        ModalController.showSubmitBugModal();
        app.Settle();
        Assert.Equal((true, "Confirm"), (app.Dialog<HelpDialog>().IsOnBugReport, app.Read("SubmitBtn")));
        Assert.Equal(fetches, loopback.Server.Requests.Count(request => request["action"] == "getSupportInitialData"));

        app.Frame.Modals.CloseAllModals();
        ModalController.ShowHelpModal("");
        app.Settle();
        // The help is already open on its menu. This call must turn that same dialog into the
        // report form and give it the new subject.
        ModalController.ShowHelpModal("DataPack");
        app.Settle();
        var help = Assert.IsType<HelpDialog>(Assert.Single(app.Frame.Modals.ActiveModals));
        Assert.Equal((true, "DataPack"), (help.IsOnBugReport, help.bugReportDefaultMsg));

        // Asked for feedback, the desk open becomes the feedback form, which has no way back to the menu.
        ModalController.ShowFeedbackModal();
        app.Settle();
        var feedback = Translation.GetText("feedback-text");
        Assert.Same(help, Assert.Single(app.Frame.Modals.ActiveModals));
        Assert.Equal((true, Translation.GetText("leave-feedback"), feedback, feedback), (help.IsOnBugReport, help.Title, help.Prompt, help.bugReportDefaultMsg));
        Assert.False(app.Shows("ReturnBtn"));
    }

    [AvaloniaFact]
    public void After_a_report_the_help_offers_the_conversation_which_takes_replies_of_four_characters_or_more()
    {
        using var app = AppDriver.InCareer();
        app.Frame.Modals.CloseAllModals();
        ModalController.ShowHelpModal("");
        var beforeTheReply = app.Dialog<HelpDialog>();
        // Read before Settle, while it is not yet known whether there is a ticket: until then both
        // buttons are on. Once the answer is in and there is none, the one for the conversation
        // goes.
        Assert.Equal((true, true), (beforeTheReply.ShowsBugReportButton, beforeTheReply.ShowsTicketButton));
        app.Settle();
        Assert.Equal((true, false), (app.Shows("BugReportBtn"), app.Shows("SupportTicketBtn")));
        app.Click("BugReportBtn");
        app.Type("BugInput", "The ball went through the post");
        app.Click("SubmitBtn");
        app.Settle();

        ModalController.ShowHelpModal("");
        app.Settle();
        // The report has started a ticket, so the two buttons have changed places.
        Assert.Equal((false, true), (app.Shows("BugReportBtn"), app.Shows("SupportTicketBtn")));
        app.Click("SupportTicketBtn");
        var help = app.Dialog<HelpDialog>();
        Assert.Equal(["The ball went through the post"], help.Conversation.Select(message => message.Text));
        Assert.True(app.Shows("ReplyBox") && app.Shows(Translation.GetText("ticket-kept-on-this-computer")));

        app.Type("ReplyInput", "Hi!");
        // "Hi!" has three characters, one short of the four that a reply needs.
        Assert.False(help.SendReplyCommand.CanExecute(null));
        app.Type("ReplyInput", "Hi! It happens at every corner.");
        app.SnapInBothSizes("ticket");
        app.Click("SendReplyBtn");
        app.Settle();
        // A reply that was taken leads back to the menu, not to the conversation, so the test has
        // to open the ticket again to find both messages in it.
        Assert.True(help.IsOnMenu);
        Assert.Contains(Translation.GetText("bug-report-kept-on-this-machine"), app.Toasts);

        ModalController.ShowHelpModal("");
        app.Settle();
        app.Click("SupportTicketBtn");
        Assert.Equal(2, app.Dialog<HelpDialog>().Conversation.Count);
    }

    [AvaloniaFact]
    public void A_closed_ticket_takes_no_reply_and_leads_to_a_new_report()
    {
        // Status 3 makes this ticket a closed one. It holds a message from each side, told apart
        // by isCust, so that the names of the senders can be checked too.
        using var loopback = Loopback.Answering(request => request["action"] == "getSupportInitialData"
            ? new("""
                {"ticketData": {"ticketID": 41, "status": 3, "lastMessageTime": 0, "messages": [
                  {"isCust": true, "message": "My keeper will not dive", "timestamp": 0},
                  {"isCust": false, "message": "Fixed in the next version", "timestamp": 60}]}}
                """)
            : null);
        var app = loopback.App;

        ModalController.ShowHelpModal("");
        app.Settle();
        app.Click("SupportTicketBtn");
        var help = app.Dialog<HelpDialog>();
        // The IDs are made of the ticket's number and the message's position, counted from 0:
        // ticket 41 gives t_41_0 and t_41_1.
        Assert.Equal(["t_41_0", "t_41_1"], help.Conversation.Select(message => message.ID));
        Assert.Equal(Translation.GetText("support"), help.Conversation[1].Sender);
        // The expected date comes from the row's own method, so this checks which time is shown
        // and not how a date is written.
        Assert.Equal(TicketMessageRow.DateOf(0), help.Conversation[0].Date);
        Assert.Equal((false, true), (app.Shows("ReplyBox"), app.Shows("TicketClosed")));
        app.Click("NewReportBtn");
        Assert.True(help.IsOnBugReport);
    }

    [AvaloniaFact]
    public void The_desk_answers_by_category_and_its_form_starts_a_conversation_of_twenty_five_characters_or_more()
    {
        using var app = AppDriver.InCareer();
        app.Frame.Modals.CloseAllModals();
        ModalController.ShowHelpModal("");
        app.Settle();
        app.Click("QuestionsBtn");
        var desk = app.Dialog<HelpController>();
        Assert.True(desk.IsOnFAQ);
        Assert.Equal(5, desk.Categories.Count);
        // A title that starts with "desk-faq" would be a translation key shown in place of its
        // text.
        Assert.DoesNotContain(desk.Categories, category => category.Title.StartsWith("desk-faq"));

        app.Click(desk.Categories[1].Title);
        Assert.Equal((4, desk.Categories[1].Title), (desk.Questions.Count, desk.Title));
        // Answers stay folded until their question is clicked; the numbers in the names count from
        // 0.
        Assert.False(app.Shows("Answer0"));
        app.Click("Question2");
        Assert.True(app.Shows("Answer2"));
        app.SnapInBothSizes("faq");
        app.Click("BackBtn");
        Assert.Equal((true, true), (desk.IsOpen, desk.IsOnFAQ));
        app.Click(desk.Categories[3].Title);
        Assert.Equal(3, desk.Questions.Count);
        Assert.DoesNotContain(desk.Questions, question => question.Question.StartsWith("desk-faq") || question.Answer.StartsWith("desk-faq"));

        app.Click("HelpBtn");
        Assert.True(desk.IsOnForm);
        // Twenty-four characters are one too few. The message typed next, "My striker keeps
        // missing.", has exactly 25 and may be sent.
        app.Type("MessageInput", new string('x', 24));
        Assert.False(desk.SendMessageCommand.CanExecute(null));
        app.Type("MessageInput", "My striker keeps missing.");
        app.Snap("support-form");
        app.Click("SendBtn");
        app.Settle();
        Assert.True(desk.IsOnTicket);
        Assert.Equal(["My striker keeps missing."], desk.Conversation.Select(message => message.Text));
        Assert.Equal(app.Host.Services.Tickets.ManagerName, desk.Conversation[0].Sender);

        // The button for a reply shows only once something has been typed. The form's limit does
        // not hold here: the six characters of "Thanks" are enough.
        Assert.False(app.Shows("ConvoSendBtn"));
        app.Type("TicketReplyInput", "Thanks");
        app.Click("ConvoSendBtn");
        app.Settle();
        Assert.Equal(2, desk.Conversation.Count);

        // Back goes from the conversation to the questions; Escape is no step within the desk, and closes it wherever it stands.
        app.Click("BackBtn");
        Assert.True(desk.IsOnFAQ);
        app.Click(desk.Categories[0].Title);
        app.Escape();
        Assert.False(desk.IsOpen);
    }

    [AvaloniaFact]
    public void The_desk_fetches_its_questions_once_and_counts_every_character_typed()
    {
        using var loopback = Loopback.Answering(_ => null);
        var app = loopback.App;
        int Fetches() => loopback.Server.Requests.Count(request => request["action"] == "getFAQInitialData");

        HelpController.LoadFAQ();
        app.Settle();
        Assert.True(app.Dialog<HelpController>().IsOnFAQ);
        app.Frame.Modals.CloseAllModals();
        // The second opening must show the five categories with the count of fetches still at 1,
        // so they have to outlast the closing of the dialog.
        HelpController.LoadFAQ();
        app.Settle();
        var desk = app.Dialog<HelpController>();
        Assert.Equal((true, 5, 1), (desk.IsOnFAQ, desk.Categories.Count, Fetches()));

        app.Click("HelpBtn");
        // Spaces count like letters. "My striker misses a lot" has 23 characters, and the two
        // spaces after it make 25; of spaces alone, 24 fall short and 25 pass. Trimming the text
        // before measuring it would break the first case and the last.
        foreach (var (typed, sendable) in new[] { ("My striker misses a lot  ", true), (new string(' ', 24), false), (new string(' ', 25), true) })
        {
            app.Type("MessageInput", typed);
            Assert.Equal(sendable, desk.SendMessageCommand.CanExecute(null));
        }
    }

    [AvaloniaFact]
    public void A_message_to_the_desk_that_gets_no_answer_stays_in_the_form_to_be_sent_again()
    {
        // The status 500 makes the sending itself fail, unlike a refusal, which comes in an answer
        // that arrives well.
        using var loopback = Loopback.Answering(request => request["action"] == "sendSupportMessage" ? new("{}", 500) : null);
        var app = loopback.App;

        HelpController.LoadHelp();
        app.Settle();
        var desk = app.Dialog<HelpController>();
        Assert.True(desk.IsOnForm);
        app.Type("MessageInput", "My striker keeps missing.");
        app.Click("SendBtn");
        app.Settle();

        Assert.Equal((true, "My striker keeps missing."), (desk.IsOnForm, desk.Message));
        Assert.Empty(desk.Conversation);
        Assert.Contains(Translation.GetText("error-server"), app.Toasts);
        // The server asks Answers at each request, so it can be exchanged while the app runs. From
        // here the embedded backend takes the message, and the second click sends the text without
        // its being typed again.
        loopback.Answers = _ => null;
        app.Click("SendBtn");
        app.Settle();
        Assert.Equal(["My striker keeps missing."], desk.Conversation.Select(message => message.Text));
    }

    [AvaloniaFact]
    public void Unread_replies_of_support_are_counted_on_the_help_of_the_settings()
    {
        using var app = AppDriver.InCareer();
        app.Frame.Modals.CloseAllModals();
        app.Host.Services.Announcements.NumUnreadSupportMsgs = 2;
        ModalController.ShowSettingsModal();
        app.Settle();
        app.Click(Translation.GetText("other-settings"));

        var help = Assert.Single(app.Dialog<SettingsDialog>().Rows, row => row.Name == "Help");
        Assert.Equal(2, help.News);
        // The row's number alone does not prove that the player sees it, and a blob may be in the
        // tree yet hidden, so visibility is asked for as well.
        Assert.Contains(app.All<CountBlob>(), blob => blob.Count == 2 && blob.IsEffectivelyVisible);
    }

    [AvaloniaFact]
    public void A_reply_in_the_help_that_gets_no_answer_waits_in_its_box()
    {
        // The first answer supplies an open ticket to reply to, and the second makes that reply
        // fail. Other requests fall through to the embedded backend.
        using var loopback = Loopback.Answering(request => request["action"] == "getSupportInitialData"
            ? new("""{"ticketData": {"ticketID": 7, "status": 0, "messages": [{"isCust": true, "message": "Hello", "timestamp": 0}]}}""")
            : request["action"] == "sendSupportMessage" ? new("{}", 500)
            : null);
        var app = loopback.App;

        ModalController.ShowHelpModal("");
        app.Settle();
        app.Click("SupportTicketBtn");
        app.Type("ReplyInput", "Still there?");
        app.Click("SendReplyBtn");
        app.Settle();

        var help = app.Dialog<HelpDialog>();
        // A reply that was taken would have led back to the menu. A failed one leaves the help on
        // the ticket with the text still in the box.
        Assert.Equal(("Still there?", true), (help.ReplyText, help.IsOnTicket));
        Assert.Contains(Translation.GetText("error-server"), app.Toasts);
    }
}

/// <summary>
/// A career whose backend is the embedded one served over loopback, except for the requests that <see cref="Answers"/> answers
/// itself; the rest it leaves to the embedded backend by answering null.
/// </summary>
sealed class Loopback : IDisposable
{
    readonly BackendOverHttp backend = new(TimeProvider.System);

    Loopback(Func<LoopbackServer.Request, LoopbackServer.Response?> answers)
    {
        Answers = answers;
        // The embedded answer is taken out before Answer is replaced. Read inside the lambda
        // instead, backend.Server.Answer would be the lambda itself, which would call itself
        // without end.
        var embedded = backend.Server.Answer;
        backend.Server.Answer = request => Answers(request) ?? embedded(request);
        // The app is started last, so that requests sent during its start already meet the test's
        // answers.
        App = AppDriver.InCareer(backend: backend.Transport());
        App.Frame.Modals.CloseAllModals();
    }

    public AppDriver App { get; }

    public LoopbackServer Server => backend.Server;

    /// <summary>
    /// Looked up anew at each request, so a new value holds from the next one on. A null result
    /// passes the request to the embedded backend.
    /// </summary>
    public Func<LoopbackServer.Request, LoopbackServer.Response?> Answers { get; set; }

    public static Loopback Answering(Func<LoopbackServer.Request, LoopbackServer.Response?> answers) => new(answers);

    public void Dispose()
    {
        // The app goes first, while the server that it talks to is still running.
        App.Dispose();
        backend.Dispose();
    }
}
