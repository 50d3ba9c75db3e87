using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>The help: a menu that leads to the Manager's Handbook and to the bug-report form.</summary>
public sealed partial class HelpDialog : Dialog
{
    public enum Page
    {
        Menu,
        Handbook,
        Entry,
        BugReport,
    }

    readonly GameServices services;

    /// <param name="bugReportDefaultMsg">A text to attach to the report; when there is one the dialog opens on the form.</param>
    public HelpDialog(GameServices services, string bugReportDefaultMsg = "")
        : base(Translation.GetText("help"))
    {
        (this.services, this.bugReportDefaultMsg) = (services, bugReportDefaultMsg);
        if (bugReportDefaultMsg != "")
            ShowScreens(Page.BugReport);
    }

    public IReadOnlyList<HandbookSection> Topics { get; } = ManagersHandbook.Build();

    /// <summary>Attached to the report. Empty when the user chose the form from the menu.</summary>
    public string bugReportDefaultMsg { get; }

    public bool defaultToBugReport => bugReportDefaultMsg != "";

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(IsOnMenu), nameof(IsOnHandbook), nameof(IsOnEntry), nameof(IsOnBugReport))]
    public partial Page Shown { get; private set; }

    public bool IsOnMenu => Shown == Page.Menu;

    public bool IsOnHandbook => Shown == Page.Handbook;

    public bool IsOnEntry => Shown == Page.Entry;

    public bool IsOnBugReport => Shown == Page.BugReport;

    /// <summary>A form opened for feedback cannot go back to the menu.</summary>
    public bool CanReturnFromForm { get; init; } = true;

    [ObservableProperty]
    public partial HandbookSection Entry { get; private set; } = new("", "");

    [ObservableProperty]
    public partial string ReportText { get; set; } = "";

    [ObservableProperty]
    public partial string Prompt { get; set; } = Translation.GetText("bug-enter-your-bug-report");

    public void ShowScreens(Page page)
    {
        Shown = page;
        Title = Translation.GetText(page == Page.BugReport ? "bug-report" : page == Page.Menu ? "help" : "manager-handbook");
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

    /// <summary>From an entry back to the topics, and from the topics or the form back to the menu.</summary>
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
        /// <summary>The help; with a text to attach, straight on the bug-report form.</summary>
        public static void ShowHelpModal(string defaultMessage) =>
            ModalController.Instance.DisplayModal(new HelpDialog(UI.Instance.Host.Services, defaultMessage));

        /// <summary>The bug-report form, from the settings.</summary>
        public static void showSubmitBugModal()
        {
            var dialog = ModalController.Instance.DisplayModal(
                new HelpDialog(UI.Instance.Host.Services) { Prompt = Translation.GetText("enter-bug-description", ("Number", 0)) });
            dialog.ShowScreens(HelpDialog.Page.BugReport);
        }

        /// <summary>The form as a request for feedback, with no way back to the menu.</summary>
        public static void ShowFeedbackModal()
        {
            var feedback = Translation.GetText("feedback-text");
            var dialog = ModalController.Instance.DisplayModal(
                new HelpDialog(UI.Instance.Host.Services, feedback) { CanReturnFromForm = false, Prompt = feedback });
            dialog.Title = Translation.GetText("leave-feedback");
        }
    }
}

public sealed partial class HelpDialogView : UserControl
{
    public HelpDialogView() => InitializeComponent();
}
