using Avalonia.Controls;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>The full first team, from which the user picks the player who makes way for a reserve.</summary>
public sealed class SquadDialog : Dialog
{
    public SquadDialog(int clubID, int reserveID) : base(Translation.GetText("move-to-first"))
    {
        Question = Translation.GetText("squad-make-way", ("Player Name", Player.GetShortName(reserveID)));
        List = new(SquadColumns.Selection, firstTeamID => Player.ExchangeWithReserve(firstTeamID, reserveID));
        List.DrawSquad(clubID, SquadGroup.FirstTeam);
    }

    public string Question { get; }

    public SquadList List { get; }
}

public sealed partial class SquadDialogView : UserControl
{
    public SquadDialogView() => InitializeComponent();
}

public static class SquadDialogOpener
{
    extension(ModalController)
    {
        /// <summary>Over the tactics screen, the line-up beside the list can still be worked on while the user makes up his mind.</summary>
        public static void ShowSquadModal(int clubID, int selectedPlayer) => ModalController.Instance.DisplayModal(
            new SquadDialog(clubID, selectedPlayer) { LeavesScreenLive = UI.Instance.CurrentScreen == TACTICS_SCREEN });
    }
}
