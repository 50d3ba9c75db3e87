using Avalonia.Controls;

namespace Pelloran.Screens;

/// <summary>All the formations at a glance. Each choice applies at once, and the dialog stays open.</summary>
public sealed class FormationsDialog(FormationPicker picker) : Dialog("Formations")
{
    public FormationPicker Picker => picker;
}

public sealed partial class FormationsDialogView : UserControl
{
    public FormationsDialogView() => InitializeComponent();
}

public static class FormationsDialogOpener
{
    extension(ModalController)
    {
        public static void ShowTacticsFormationsModal(TacticsBoard board) =>
            ModalController.Instance.DisplayModal(new FormationsDialog(board.Formations));
    }
}
