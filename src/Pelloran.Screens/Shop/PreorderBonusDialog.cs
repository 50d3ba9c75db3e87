/*
 * Builds a dialog from translated texts and a fixed reward list, and hands it to the modal
 * controller; nothing here grants or records a reward.
 */
using Avalonia.Controls;
using Material.Icons;
using static Pelloran.Data.Translation;

namespace Pelloran.Screens;

/// <summary>Thanks the user for ordering the game early, with what that brought him. The account holds it already.</summary>
public sealed partial class PreorderBonusDialog() : Dialog(GetText("claim-reward-button"))
{
    /// <summary>
    /// Drops the brace characters but keeps what they enclose, so "a {b} c" reads "a b c".
    /// </summary>
    public string Text => GetText("preorder-reward-1").Replace("{", "", StringComparison.Ordinal).Replace("}", "", StringComparison.Ordinal);

    /// <summary>
    /// The amounts are literals for display, so changing one alters no balance. The texts are
    /// translated once, at construction.
    /// </summary>
    public IReadOnlyList<SocialBenefit> Rewards { get; } =
    [
        new(MaterialIconKind.HeartPulse, $"2 x {GetText("fitness-boost")}"),
        new(MaterialIconKind.EmoticonHappy, $"2 x {GetText("morale-boost")}"),
        new(MaterialIconKind.MedicalBag, $"3 x {GetText("heal-boost")}"),
        new(MaterialIconKind.CardsOutline, $"3 x {GetText("suspension-boost")}"),
        new(MaterialIconKind.Diamond, $"250 {GetText("upgrades-qz-credits")}"),
    ];
}

public sealed partial class PreorderBonusDialogView : UserControl
{
    public PreorderBonusDialogView() => InitializeComponent();
}

public static class PreorderBonusOpener
{
    extension(ModalController)
    {
        // Checks no condition, so the caller decides when to show it.
        public static void ShowPreorderBonusModal() => ModalController.Instance.DisplayModal(new PreorderBonusDialog());
    }
}
