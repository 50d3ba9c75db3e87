using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>
/// The beta report form: a bug, with the most recent save attached, or feedback; and the save that support has repaired, when one is
/// announced. A report from a failed health check keeps the form open, and in a beta build it cannot be left without sending.
/// </summary>
public sealed partial class HelpSubmitBetaBugReport : Dialog
{
    public const int MIN_REPORT_LENGTH = 5;

    public enum Page
    {
        Menu,
        TextForm,
        RepairedSave,
    }

    readonly GameServices services;

    internal HelpSubmitBetaBugReport(GameServices services, string bugReportDefaultMsg, bool isGameHealthCheckError)
        : base(Translation.GetText("beta-report"))
    {
        (this.services, this.bugReportDefaultMsg, this.isGameHealthCheckError) = (services, bugReportDefaultMsg, isGameHealthCheckError);

        // The dialog opens as the beta report, and the form names itself for what it sends.
        Title = Translation.GetText("bug-report");
        HasCloseButton = !IsLockedOnForm;
        if (defaultToBugReport)
            ShowTextEntryfield(BetaReportType.Bug);
    }

    public string bugReportDefaultMsg { get; }

    public bool defaultToBugReport => bugReportDefaultMsg != "";

    public bool isGameHealthCheckError { get; }

    /// <summary>A health-check report in a beta build has to be sent.</summary>
    public bool IsLockedOnForm => isGameHealthCheckError && IS_BETA;

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(IsOnMenu), nameof(IsOnTextForm), nameof(IsOnRepairedSave))]
    public partial Page Shown { get; private set; }

    public bool IsOnMenu => Shown == Page.Menu;

    public bool IsOnTextForm => Shown == Page.TextForm;

    public bool IsOnRepairedSave => Shown == Page.RepairedSave;

    public BetaReportType currentType { get; private set; }

    [ObservableProperty]
    public partial string Prompt { get; private set; } = "";

    [ObservableProperty]
    public partial string ReportText { get; set; } = "";

    public bool HasRepairedSave => services.Announcements.repairdSaveData is not null;

    public string RepairedSaveMessage => services.Announcements.repairdSaveData?.Message ?? "";

    /// <summary>The repaired save goes into a slot only while no career is open.</summary>
    public bool CanDownloadRepairedSave => services.Saves.CurrentSlot == ISaveSlots.NoSlot;

    [RelayCommand]
    public void ShowTextEntryfield(BetaReportType type)
    {
        currentType = type;
        Prompt = defaultToBugReport || type == BetaReportType.Bug
            ? Translation.GetText("enter-bug-description", ("Number", MIN_REPORT_LENGTH))
            : Translation.GetText("leave-feedback");
        Shown = Page.TextForm;
    }

    [RelayCommand]
    void ShowSaveFileReturnContainer() => Shown = Page.RepairedSave;

    /// <summary>Empties the form and goes back to the menu.</summary>
    [RelayCommand]
    void ClearField()
    {
        ReportText = "";
        BackToMenuOptions();
    }

    void BackToMenuOptions()
    {
        if (!IsLockedOnForm)
            Shown = Page.Menu;
    }

    /// <summary>Sends the report. A health-check report leaves the form open, for another.</summary>
    [RelayCommand]
    void SubmitBug()
    {
        var text = ReportText;
        ReportText = "";
        BackToMenuOptions();
        if (!isGameHealthCheckError)
            Close();
        FrameLoop.Start(services.BugReports.SubmitBetaBug(currentType, text, bugReportDefaultMsg, isGameHealthCheckError));
    }

    [RelayCommand]
    void LaunchSaveSlotSelection()
    {
        Close();
        ModalController.ShowSaveSlotSelectForRepairedSaves();
    }
}

public sealed partial class HelpSubmitBetaBugReportView : UserControl
{
    public HelpSubmitBetaBugReportView() => InitializeComponent();
}

public static class BetaDialogOpeners
{
    /// <summary>The title and text of the notice are fixed, as beta builds only ever go to testers in English.</summary>
    const string BetaTitle = "QZ20 Beta";

    const string BetaNotice = "This feature is currently disabled for Beta";

    extension(ModalController)
    {
        /// <param name="message">Attached to the report; with one the form opens on a bug report.</param>
        public static void ShowSubmitBetaBugModal(string message, bool isGameHealthCheckError) =>
            ModalController.Instance.DisplayModal(new HelpSubmitBetaBugReport(UI.Instance.Host.Services, message, isGameHealthCheckError));

        public static void ShowDisabledForBetaModal()
        {
            Log.Info("Called beta modal");
            ModalController.ShowConfirmModal(BetaTitle, BetaNotice, () => ModalController.Instance.CloseModal(), hideCloseButtons: true);
        }
    }
}
