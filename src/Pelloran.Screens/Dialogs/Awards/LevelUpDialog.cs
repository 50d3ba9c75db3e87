using Avalonia.Controls;

namespace Pelloran.Screens;

/// <summary>Tells the manager of his new level, and of the reward that he has already been given for it.</summary>
public sealed class LevelUpDialog(int level) : Dialog(Translation.GetText("congratulations"))
{
    readonly ManagerLevelReward reward = Constants.CONST_MANAGER_LEVEL_REWARDS[level];

    public int Level => level;

    public string Message =>
        Translation.GetText("manager-level-unlocked", ("Manager Level", Translation.GetText("manager-level")), ("Number", level));

    public string Credits => CountTexts.Credits(reward.Credits);

    public string Boosts => CountTexts.Boosts(reward.Boosts.Sum());
}

public static class LevelUpDialogOpener
{
    extension(ModalController)
    {
        public static void ShowLevelUpModal(int managerLevel) => ModalController.Instance.DisplayModal(new LevelUpDialog(managerLevel));
    }
}

public sealed partial class LevelUpDialogView : UserControl
{
    public LevelUpDialogView() => InitializeComponent();
}
