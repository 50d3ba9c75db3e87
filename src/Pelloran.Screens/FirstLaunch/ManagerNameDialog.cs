using Avalonia.Controls;
using Avalonia.Interactivity;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>
/// Asks for the manager's name and date of birth: with a welcome, in its title and above the question, at the start of the game, and
/// later, untitled, with the name he has.
/// </summary>
public sealed partial class ManagerNameDialog(bool startGame) : Dialog(startGame ? Welcome : "")
{
    const int ShortestName = 3;

    static string Welcome => Translation.GetText("welcome-message", ("Pelloran", Constants.CONST_WEST_GAME_NAME_LONG)).Replace("2018", "");

    public string WelcomeMsg { get; } = startGame ? Welcome : "";

    public bool ShowsWelcome => startGame;

    public string Prompt => startGame ? Translation.GetText("enter-name-text") : Translation.GetText("enter-name-title");

    [ObservableProperty]
    [NotifyCanExecuteChangedFor(nameof(ConfirmCommand))]
    public partial string Name { get; set; } = startGame ? "" : ManagerData.GetName(Game.UserManagerID);

    public DateOfBirthPicker Birth { get; } = new(UI.Instance.Host.Settings, UI.Instance.Loop.Clock.GetLocalNow().Date);

    bool IsLongEnough => Name.Length >= ShortestName;

    [RelayCommand(CanExecute = nameof(IsLongEnough))]
    void Confirm()
    {
        var user = UI.Instance.Host.Services.UserDetails;
        Close();
        FrameLoop.Start(user.ChangeUsername(Name, startGame));
        Birth.SaveDOBToPlayerPrefs();
        user.SubmitIsOver18(Birth.IsOver18);
        if (UI.Instance.Host.Services.Account.showRewardModal)
            ModalController.ShowPreorderBonusModal();
    }
}

public sealed partial class ManagerNameDialogView : UserControl
{
    public ManagerNameDialogView() => InitializeComponent();

    protected override void OnLoaded(RoutedEventArgs e)
    {
        base.OnLoaded(e);
        NameInputField.Focus();
        NameInputField.SelectAll();
    }
}

public static class ManagerNameDialogOpener
{
    extension(ModalController)
    {
        /// <summary>There is only ever one such form, or the second would overwrite the answers to the first.</summary>
        public static void ShowUsernameChangeModal(bool startGame)
        {
            if (ModalController.Instance.Find<ManagerNameDialog>() is null)
                ModalController.Instance.DisplayModal(new ManagerNameDialog(startGame));
        }
    }
}
