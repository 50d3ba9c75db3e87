using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>The way into a career: a new one, the last one saved, or any other.</summary>
public sealed partial class StartScreen : Screen
{
    public override void Draw(int screenID, ScreenStackOpts? options) => Redraw();

    [RelayCommand]
    static void NewGame() => UI.Instance.ChangeScreen(COUNTRY_PICKER_SCREEN);

    [RelayCommand]
    static void LoadGame() => ModalController.ShowSaveLoadModal(isLoad: true, isNew: false);

    [RelayCommand]
    static void Settings() => ModalController.ShowSettingsModal();
}

public sealed partial class StartView : UserControl
{
    public StartView() => InitializeComponent();
}
