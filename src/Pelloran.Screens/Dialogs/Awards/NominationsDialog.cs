/*
 * Shows an award's nominees in a dialog that holds the winner from the start but marks it as
 * revealed only when the reveal command runs; the opener builds the dialog and hands it to the
 * modal controller.
 */
using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

public sealed record Nominee(int PlayerID, PlayerCardType CardType);

/// <summary>The nominees for an award, and on request its winner.</summary>
public sealed partial class NominationsDialog(AwardType type, IReadOnlyList<int> nominees, int winner) : Dialog(Awards.GetAwardName(type))
{
    const int Podium = 3;

    /// <summary>
    /// Built once with the dialog: exactly three nominees get Standard cards, while any other
    /// number, such as two or ten, gets Small ones.
    /// </summary>
    public IReadOnlyList<Nominee> Nominees { get; } =
        [.. nominees.Select(player => new Nominee(player, nominees.Count == Podium ? PlayerCardType.Standard : PlayerCardType.Small))];

    public int Winner => winner;

    [ObservableProperty]
    public partial bool IsRevealed { get; private set; }

    [RelayCommand]
    void RevealAwardWinner() => IsRevealed = true;
}

public static class NominationsDialogOpener
{
    extension(ModalController)
    {
        public static void ShowAwardNominationsModal(AwardType type, IReadOnlyList<int> nominees, int winner) =>
            ModalController.Instance.DisplayModal(new NominationsDialog(type, nominees, winner));
    }
}

public sealed partial class NominationsDialogView : UserControl
{
    public NominationsDialogView() => InitializeComponent();
}
