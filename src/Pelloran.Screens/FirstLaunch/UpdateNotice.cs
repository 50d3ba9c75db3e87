namespace Pelloran.Screens;

public static class UpdateNotice
{
    extension(ModalController)
    {
        /// <summary>Says that the game is out of date and, where it has a page in a store, leads there.</summary>
        public static void showUpdateModal()
        {
            var (title, message) = (Translation.GetText("update-title"), Translation.GetText("update-message"));
            if (Constants.APPLE_STORE_LINK is { } store)
            {
                ModalController.ShowConfirmModal(
                    title, message, () => UI.Instance.Host.OpenAddress(store), Translation.GetText("update-button"), hideCloseButtons: true);
            }
            else
            {
                ModalController.ShowTextModal(title, message);
            }
        }
    }
}
