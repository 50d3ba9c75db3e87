using Avalonia.Controls;

namespace Pelloran.Screens;

/// <summary>The manager points that the user has just earned.</summary>
public sealed class ManagerPointsDialog(int points) : Dialog(Translation.GetText("manager-points"))
{
    public int Points => points;
}

public static class ManagerPointsDialogOpener
{
    extension(ModalController)
    {
        public static void showXPToast(int points)
        {
            if (!Game.instance.DEBUG_TOOLS_PROCESSING)
                ModalController.Instance.DisplayModal(new ManagerPointsDialog(points));
        }
    }
}

public sealed partial class ManagerPointsDialogView : UserControl
{
    public ManagerPointsDialogView() => InitializeComponent();
}
