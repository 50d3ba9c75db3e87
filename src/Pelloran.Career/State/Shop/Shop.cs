using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>
/// Spending credits on goods that the career delivers: boost packs, club points and cash. The backend owns the balance, so nothing
/// is taken from it here; its reply replaces it.
/// </summary>
public static partial class Shop
{
    /// <summary>Buys a pack of boosts. The backend delivers the boosts into the account with its reply.</summary>
    /// <param name="whenDelivered">
    /// Called once the boosts are the user's, for the screen's own effect, with the product that the backend says was bought: empty
    /// when it names none.
    /// </param>
    /// <returns>Whether the purchase was sent.</returns>
    public static bool BuyBoosts(string productName, int cost, Action<string>? whenDelivered = null)
    {
        if (!HaveEnoughCredits(cost))
        {
            ShowNotEnoughCreditsModal();
            return false;
        }

        // A refusal shows nothing: the balance in the reply already tells the truth.
        var purchase = new CreditPurchase(productName, cost, new NamedValue("clubid", Game.GetCurrentUserClubID())) { WhenRefused = () => { } };
        purchase.Charge(() => true, posted => whenDelivered?.Invoke(posted.Text("productname") ?? ""));
        return true;
    }

    /// <summary>Buys club points at one of the six prices. The club gets the points that the backend says were bought.</summary>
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
        purchase.Charge(() => true, posted =>
        {
            Game.instance.AddClubPoints((int)(posted.Long("points") ?? 0));
            whenDelivered?.Invoke();
        });
        return true;
    }

    /// <summary>Buys cash for the club's balance at one of the six prices. The club gets the amount that the backend says was bought.</summary>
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
        purchase.Charge(() => true, posted =>
        {
            var (club, paidFor) = (Game.instance.managedClub, posted.Double("amount") ?? 0);
            club.Balance += paidFor;
            club.CurrentSheet.CashInjection += paidFor;
            purchase.Report("In_Game_Purchase_Cash_Injection");
            whenDelivered?.Invoke();
        });
        return true;
    }

    /// <summary>Offers the way to the shop's front. Every purchase in the shop that falls short shows it.</summary>
    public static void ShowNotEnoughCreditsModal() => Player.ShowNotEnoughCreditsModal(ShopPage.Front);
}
