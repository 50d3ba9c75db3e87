using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>From Take Control to the home screen: finds the career a slot, and sets it up behind the progress bar.</summary>
public sealed class CareerStart(CountrySelection selection, int clubID)
{
    static UI Frame => UI.Instance;

    static GameServices Services => Frame.Host.Services;

    public void Begin()
    {
        if (Services.Saves.isSaveSlotsEmpty())
            StartInSlot(0);
        else
            ModalController.ShowTargetSlots(StartInSlot);
    }

    void StartInSlot(int slot) => FrameLoop.Start(PickClub(slot));

    async Task PickClub(int slot)
    {
        var leagueID = Club.GetLeagueDataId(clubID);
        Frame.Loading.ShowProgress(new(0.05f, "loading-schedule-data"));
        try
        {
            Services.Saves.BeginCareer(slot);
            await Frame.Loop.Run(selection.StartCareer(clubID), Frame.Loading.ShowProgress);
        }
        catch (Exception failure)
        {
            // Whatever went wrong, half a career must not be entered.
            Log.Error("The career could not be set up.", failure);
            await ReturnToPicker(leagueID);
            return;
        }

        Frame.Loading.Hide();
        Frame.DrawInGameUI();
    }

    /// <summary>The set-up has changed the world, so the next attempt needs a fresh one.</summary>
    async Task ReturnToPicker(int leagueID)
    {
        Frame.Host.Restart();
        await Frame.Loop.Until(() => Game.Current is not null);
        Frame.Toasts.ShowToast(Translation.GetText("new-game-failed"));
        if (!await Services.DataPacks.ReloadNamePack())
            return;

        var choice = new ClubPickerScreenStackOpts(selection, leagueID, clubID);
        Frame.ChangeScreen(COUNTRY_PICKER_SCREEN, choice);
        Frame.ChangeScreen(CLUB_PICKER_SCREEN, choice);
    }
}
