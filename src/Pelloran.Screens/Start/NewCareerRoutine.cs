/*
 * Reloads the data pack's names behind a loading indicator, then opens the country picker if the
 * right pack is loaded, or else shows an error toast and the prompt to choose a pack.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>Opens the country picker, once the world has the names of the user's data pack.</summary>
public static class NewCareerRoutine
{
    public static async Task Run()
    {
        var frame = UI.Instance;
        var packs = frame.Host.Services.DataPacks;

        frame.Loading.ShowGenericLoading();
        try
        {
            await packs.ReloadNamePack();
        }
        finally
        {
            // Runs even when the reload throws, so the indicator never stays up; the exception
            // then goes on to the caller and no screen or prompt follows.
            frame.Loading.HideGenericLoading();
        }

        if (packs.IsCorrectDataPackLoaded)
        {
            frame.ChangeScreen(COUNTRY_PICKER_SCREEN);
        }
        else
        {
            Helpers.ShowToast(Translation.GetText("error-server"));
            OfferDataPacks();
        }

        // Tested apart from the branch above, so a correct but outdated pack opens the picker and
        // then this modal.
        if (packs.IsDataPackOutOfDate)
            ModalController.ShowDataPackOutOfDateModal();
    }

    extension(ModalController)
    {
        public static void ShowDataPackOutOfDateModal() => ModalController.ShowConfirmModal(
            Translation.GetText("update-title"),
            $"{Translation.GetText("updated-squads")}\n\n{Translation.GetText("data-pack-out-of-date", ("Data Pack", Translation.GetText("datapack")))}",
            confirm: () =>
            {
                ModalController.Instance.CloseModal();
                OfferDataPacks();
            },
            confirmText: Translation.GetText("choose-data-pack"),
            hideCloseButtons: true);
    }

    /// <summary>
    /// Nothing waits for the choice, so choosing a pack does not itself resume Run.
    /// </summary>
    static void OfferDataPacks() => Game.instance.Ports.Prompts.Show(new Prompt.DataPackChoice(CanClose: true));
}
