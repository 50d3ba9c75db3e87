/*
 * Asks for consent to personalised adverts, and on either answer submits the choice, closes and
 * leads on to the form for the manager's name.
 */
using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>Asks whether adverts may be personalised. Closed unanswered, it comes back at the next start.</summary>
public sealed partial class TermsDialog() : Dialog(Wording("heading"))
{
    public string Terms { get; } = string.Join(' ', Wording("sentence1"), Wording("sentence2"), Wording("sentence3"));

    public bool HasWebSite => Constants.TERMS_PAGE is not null;

    /// <summary>Turkey has a wording of its own.</summary>
    static string Wording(string part) =>
        Translation.GetText($"targeted-adverts-personalise-{part}{(Translation.CustomerLang == "tr_TR" ? "-turkish" : "")}");

    [RelayCommand]
    static void Open(string address) => UI.Instance.Host.OpenAddress(address);

    [RelayCommand]
    void Accept() => Answer(accepted: true);

    [RelayCommand]
    void Decline() => Answer(accepted: false);

    /// <summary>
    /// The dialog closes before the name form opens, so the two don't stack. A user who has only
    /// the default name gets the form with its welcome; another gets it filled with the present
    /// name.
    /// </summary>
    void Answer(bool accepted)
    {
        var user = UI.Instance.Host.Services.UserDetails;
        user.SubmitTargetedAdsAccepted(accepted);
        Close();
        ModalController.ShowUsernameChangeModal(startGame: user.HasOnlyDefaultName);
    }
}

public sealed partial class TermsDialogView : UserControl
{
    public TermsDialogView() => InitializeComponent();
}

public static class TermsDialogOpener
{
    extension(ModalController)
    {
        // Without a close button, the way on is through Accept or Decline, which both open the
        // name form.
        public static void ShowTermsModal() => ModalController.Instance.DisplayModal(new TermsDialog { HasCloseButton = false });
    }
}
