using Pelloran.Services.Tests;

namespace Pelloran.Playthrough.Tests;

public class HelpDeskTests
{
    [AvaloniaFact]
    public void The_handbook_gathers_the_tips_by_subject_and_goes_back_step_by_step()
    {
        using var app = AppDriver.InCareer();
        app.Frame.Modals.CloseAllModals();
        ModalController.ShowHelpModal("");
        app.Settle();
        var help = app.Dialog<HelpDialog>();
        Assert.True(help.IsOnMenu);

        app.Click("FaqBtn");
        Assert.Equal(10, help.Topics.Count);
        var profile = help.Topics[8];
        Assert.Equal($"{Translation.GetText("profile")}: {Translation.GetText("Squad-Player")}", profile.Title);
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
        app.Host.Services.Saves.SaveData(0, showAnimation: false);
        ModalController.ShowHelpModal("");
        app.Settle();
        app.Click("BugReportBtn");
        app.Type("BugInput", "The ball went through the post");
        app.Click("SubmitBtn");
        app.Settle();

        Assert.False(app.Frame.Modals.IsModalDisplayed);
        Assert.Contains(Translation.GetText("bug-report-kept-on-this-machine"), app.Toasts);
        Assert.Contains(Translation.GetText("upload-kept-on-this-machine"), app.Toasts);
        var report = File.ReadAllText(Path.Combine(app.DataDirectory, EmbeddedBackend.ReportFileName));
        Assert.Contains("The ball went through the post", report);
        Assert.DoesNotContain("###", report);
        var attachments = Assert.Single(Directory.GetDirectories(Path.Combine(app.DataDirectory, EmbeddedBackend.AttachmentsFolder)));
        Assert.Equal(["QZ20_0.db", "QZ20_save_0"], Directory.GetFiles(attachments).Select(Path.GetFileName).Order());
    }

    [AvaloniaFact]
    public void A_report_that_the_backend_refuses_says_so_and_attaches_nothing()
    {
        using var backend = new BackendOverHttp(TimeProvider.System);
        using var app = AppDriver.InCareer(backend: backend.Transport());
        app.Frame.Modals.CloseAllModals();
        var refuse = backend.Server.Answer;
        backend.Server.Answer = request => request["action"] == "sendSupportMessage"
            ? new("""{"ticketData": {"success": false}}""")
            : refuse(request);

        ModalController.ShowHelpModal("DataPack");
        app.Settle();
        Assert.True(app.Dialog<HelpDialog>().IsOnBugReport);
        app.Type("BugInput", "Names are wrong");
        app.Click("SubmitBtn");
        app.Settle();

        Assert.Contains(Translation.GetText("bug-report-failure", ("Bug Report", Translation.GetText("bug-report"))), app.Toasts);
        var sent = backend.Server.Requests.Last(request => request["action"] == "sendSupportMessage");
        Assert.Equal(("Names are wrong ###DataPack", "2"), (sent["supportmessage"], sent["bugcategory"]));
        Assert.DoesNotContain(backend.Server.Requests, request => request.ContentType?.StartsWith("multipart") == true);
    }
}
