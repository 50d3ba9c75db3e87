using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>Asks whether the user enjoys the game; it can then turn into a request for a review in the store.</summary>
public sealed partial class EnjoymentDialog : Dialog
{
    readonly bool pressedInSettings;

    EnjoymentDialog(bool pressedInSettings)
        : base("") => this.pressedInSettings = pressedInSettings;

    /// <summary>The dialog while it is open; a closed one counts as none.</summary>
    static EnjoymentDialog? enjoymentModal;

    public bool IsReviewRequest { get; private set; }

    public string ModalText => IsReviewRequest
        ? Translation.GetText("leave-review")
        : Translation.GetText("enjoying-QZ", (CONST_WEST_GAME_NAME_LONG, CONST_WEST_GAME_NAME_LONG));

    /// <summary>Opens the question, or takes the one that is open.</summary>
    public static void ShowEnjoymentModal(bool pressedInSettings)
    {
        if (enjoymentModal is { IsOpen: true })
            return;

        enjoymentModal = ModalController.Instance.DisplayModal(new EnjoymentDialog(pressedInSettings));
    }

    /// <summary>Turns the open question into the request for a review.</summary>
    public static void ShowRateAppPreScreen()
    {
        if (enjoymentModal is not { IsOpen: true } dialog)
            return;

        dialog.IsReviewRequest = true;
        dialog.Redraw();
    }

    /// <summary>Yes: the rating, over this dialog.</summary>
    [RelayCommand]
    void Yes() => ModalController.ShowRateAppModal(pressedInSettings);

    /// <summary>No: the feedback form, over this dialog.</summary>
    [RelayCommand]
    static void No() => ModalController.ShowFeedbackModal();

    /// <summary>Never asks again, here or in the settings.</summary>
    [RelayCommand]
    static void DontAskAgain()
    {
        ModalController.Instance.CloseModal();
        UI.Instance.Host.Settings.SetInt(RATE_DONT_SHOW_STATUS_KEY_1, 1);
    }

    /// <summary>The request stays on show beside the store's page, to be put away by its other button.</summary>
    [RelayCommand]
    static void Review() => RateAppManager.OpenStorePage();

    [RelayCommand]
    static void NotNow() => ModalController.Instance.CloseAllModals();
}

public sealed partial class EnjoymentDialogView : UserControl
{
    public EnjoymentDialogView() => InitializeComponent();
}
