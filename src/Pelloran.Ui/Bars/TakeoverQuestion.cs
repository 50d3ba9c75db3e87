namespace Pelloran.Ui;

/// <summary>Asks whether the user will pay credits to take charge of another club.</summary>
static class TakeoverQuestion
{
    public static void Ask(int clubID, int price)
    {
        if (Game.instance.Ports.Account.QZCredits < price)
            Player.ShowNotEnoughCreditsModal();
        else
            ModalController.ShowConfirmModal(Translation.GetText("confirm"), Translation.GetText("takeover"), () => Pay(clubID, price));
    }

    /// <summary>Until the answer comes, the user can neither pay again nor move the career on.</summary>
    static void Pay(int clubID, int price)
    {
        var loading = UI.Instance.Loading;
        loading.ShowGenericLoading();
        ClubTakeover.Buy(clubID, price, answered: loading.Hide);
    }
}
