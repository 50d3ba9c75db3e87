using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

public static class CurrencyChoice
{
    extension(ModalController)
    {
        public static void ShowCurrencySelectModal()
        {
            // Only a stored choice is highlighted: until the player makes one, none is.
            var stored = UI.Instance.Host.Settings.GetInt(PREFS_CURRENCY);
            ModalController.ShowCustomDropdownGridModal(
                Translation.GetText("currency"),
                CONST_CURRENCY_SYMBOLS.Select(currency => new Choice(currency.Value, _ => Change(currency.Key)) { IsSelected = currency.Key == stored }));
        }

        /// <summary>The screens and the inbox hold sums as finished text, so they are written again.</summary>
        public static void UpdateGameAfterCurrencyChange()
        {
            var frame = UI.Instance;
            if (frame.inGame)
            {
                Messages.RefreshMessageContent();
                frame.ChangeScreen(CLUB_OVERVIEW_SCREEN);
            }

            frame.Refresh();
        }
    }

    static void Change(int currency)
    {
        var frame = UI.Instance;
        Currency.SetCurrency(frame.Host.Settings, currency);
        frame.Modals.CloseModal();
        ModalController.UpdateGameAfterCurrencyChange();
    }
}
