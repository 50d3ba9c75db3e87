using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>
/// Spending credits on goods that the career delivers: boost packs, club points and cash. The backend owns the balance, so nothing
/// is taken from it here; its reply replaces it.
/// </summary>
public static partial class Shop
{
    /// <summary>Buys a pack of boosts. The backend delivers the boosts into the account with its reply.</summary>
    /// <param name="whenDelivered">Called once the boosts are the user's, for the screen's own effect.</param>
    /// <returns>Whether the purchase was sent.</returns>
    public static bool BuyBoosts(string productName, int cost, Action? whenDelivered = null)
    {
        if (!HaveEnoughCredits(cost))
        {
            ShowNotEnoughCreditsModal();
            return false;
        }

        // A refusal shows nothing: the balance in the reply already tells the truth.
        var purchase = new CreditPurchase(productName, cost, new NamedValue("clubid", Game.GetCurrentUserClubID())) { WhenRefused = () => { } };
        purchase.Charge(() => true, () => whenDelivered?.Invoke());
        return true;
    }

    /// <summary>Buys club points at one of the six prices.</summary>
    /// <param name="whenDelivered">Called once the points are the club's, for the screen's own effect.</param>
    /// <returns>Whether the purchase was sent.</returns>
    public static bool GiveClubPoints(int clubPoints, int creditsToTake, Action? whenDelivered = null)
    {
        var product = ClubPointsProductName(creditsToTake);
        if (!HaveEnoughCredits(creditsToTake) || product == "")
        {
            ShowNotEnoughCreditsModal();
            return false;
        }

        var purchase = new CreditPurchase(product, creditsToTake, new NamedValue("points", clubPoints));
        purchase.Charge(() => true, () =>
        {
            Game.instance.AddClubPoints(clubPoints);
            whenDelivered?.Invoke();
        });
        return true;
    }

    /// <summary>Buys cash for the club's balance at one of the six prices.</summary>
    /// <param name="whenDelivered">Called once the cash is the club's, for the screen's own effect.</param>
    /// <returns>Whether the purchase was sent.</returns>
    public static bool GiveCashInjection(double amount, int creditsToTake, Action? whenDelivered = null)
    {
        if (creditsToTake < 1)
            return false;

        var product = CashProductName(creditsToTake);
        if (!HaveEnoughCredits(creditsToTake) || product == "")
        {
            ShowNotEnoughCreditsModal();
            return false;
        }

        var purchase = new CreditPurchase(product, creditsToTake, new NamedValue("amount", (long)amount));
        purchase.Charge(() => true, () =>
        {
            var club = Game.instance.managedClub;
            club.Balance += amount;
            club.CurrentSheet.CashInjection += amount;
            purchase.Report("In_Game_Purchase_Cash_Injection");
            whenDelivered?.Invoke();
        });
        return true;
    }

    /// <summary>Offers the way to the shop's front. Every purchase in the shop that falls short shows it.</summary>
    public static void ShowNotEnoughCreditsModal() => Player.ShowNotEnoughCreditsModal(ShopPage.Front);
}
