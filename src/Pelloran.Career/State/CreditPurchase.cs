namespace Pelloran.Career;

/// <summary>Why work under way cannot be finished at once for credits.</summary>
public enum FinishNowRefusal
{
    NotRunning,
    Offline,
    NotEnoughCredits,
}

/// <summary>Something bought for credits. Nothing changes in the career until the backend has charged.</summary>
public sealed record CreditPurchase(string Product, int Price, params NamedValue[] Details)
{
    /// <summary>Tells the user that the backend would not charge.</summary>
    public Action WhenRefused { get; init; } = Player.ShowNotEnoughCreditsModal;

    /// <summary>Called first when the wait is over, however it has ended.</summary>
    public Action? WhenAnswered { get; init; }

    /// <summary>Called when the backend did not charge, because it refused or could not be reached.</summary>
    public Action? WhenNotCharged { get; init; }

    public static FinishNowRefusal? CheckCredits(int price) =>
        Game.instance.Ports.Account.QZCredits < price ? FinishNowRefusal.NotEnoughCredits : null;

    /// <summary>Shows the user a refusal that he can do something about.</summary>
    public static FinishNowRefusal Explain(FinishNowRefusal refusal)
    {
        if (refusal == FinishNowRefusal.NotEnoughCredits)
            Player.ShowNotEnoughCreditsModal();
        else if (refusal == FinishNowRefusal.Offline)
            Helpers.ShowToast(Translation.GetText("error-server"));
        return refusal;
    }

    /// <summary>Charges the account, then delivers and saves.</summary>
    /// <param name="isStillWanted">Asked when the answer comes. If the need has passed meanwhile, the credits are given back.</param>
    /// <param name="deliver">Hands over what was bought.</param>
    public void Charge(Func<bool> isStillWanted, Action deliver) => Charge(isStillWanted, _ => deliver());

    /// <inheritdoc cref="Charge(Func{bool}, Action)"/>
    /// <param name="deliver">Hands over what was bought, as the backend says it was posted.</param>
    public void Charge(Func<bool> isStillWanted, Action<PostedFields> deliver)
    {
        var career = Game.instance;
        var ports = career.Ports;
        ports.Backend.ChargeCredits(Product, Price, [.. Details, new("clubdataid", Club.GetClubDataID(career.managedClub.ClubID))], Settle);

        void Settle(PurchaseOutcome outcome, PostedFields posted)
        {
            WhenAnswered?.Invoke();
            var stillOpen = Game.Current == career;
            if (outcome != PurchaseOutcome.Paid && stillOpen)
                WhenNotCharged?.Invoke();
            if (outcome == PurchaseOutcome.Refused && stillOpen)
                WhenRefused();
            if (outcome != PurchaseOutcome.Paid)
                return;

            if (stillOpen && isStillWanted())
            {
                deliver(posted);
                ports.Saves.SaveData(showAnimation: true);
            }
            else
            {
                ports.Backend.RefundCredits(Price);
            }

            ports.Navigator.Refresh();
        }
    }

    /// <summary>Reports the purchase to the analytics, and under the given name to the attribution service.</summary>
    public void Report(string attributionEvent)
    {
        var analytics = Game.instance.Ports.Analytics;
        analytics.LogEvent("ingamepurchase", new NamedValue("itemname", $"spendCredits_{Product}"));
        analytics.TrackEvent(attributionEvent);
    }
}
