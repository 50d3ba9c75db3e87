/*
 * Edits a count of rest days that reaches Training only when Confirm runs; ReturnFromRest ends the
 * rest instead, and both then close the dialog and refresh the UI.
 */
using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>Takes a player out of training for some days, or brings him back early.</summary>
public sealed partial class RestDialog(int playerID) : Dialog(Translation.GetText("rest"))
{
    /// <summary>
    /// Only Step changes this; Days and ReturnDate are worked out from it at each read, hence the
    /// Redraw there.
    /// </summary>
    int days = Player.GetRestDaysLeft(playerID);

    public int PlayerID => playerID;

    public string Name => Player.GetShortName(playerID);

    public bool IsResting => Player.IsResting(playerID);

    public string Days => $"x{days}";

    public string ReturnDate => $"{Translation.GetText("return-date")}: {Helpers.GetCurrentDateString(Game.instance.CurrentDate.AddDays(days))}";

    [RelayCommand]
    void Step(int step)
    {
        // A step cannot go below one day: from 3, a step of -5 gives 1. No upper limit is set
        // here.
        days = Math.Max(days + step, 1);
        Redraw();
    }

    [RelayCommand]
    void Confirm()
    {
        // The rest under way goes first, so the chosen days replace it.
        Training.RemovePlayerFromRest(playerID);
        Training.AddPlayerToRest(playerID, days);
        Finish();
    }

    [RelayCommand]
    void ReturnFromRest()
    {
        Training.RemovePlayerFromRest(playerID);
        Finish();
    }

    void Finish()
    {
        Close();
        UI.Instance.Refresh();
    }
}

public sealed partial class RestDialogView : UserControl
{
    public RestDialogView() => InitializeComponent();
}

public static class RestDialogOpener
{
    extension(ModalController)
    {
        public static void ShowPlayerRestModal(int playerID)
        {
            ModalController.Instance.DisplayModal(new RestDialog(playerID));
            Game.instance.Ports.Analytics.LogAndTrack("training_restplayer");
        }
    }
}
