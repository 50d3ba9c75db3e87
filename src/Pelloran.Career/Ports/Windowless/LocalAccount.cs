/*
 * Plays both the account and the backend, so a purchase is checked, charged and reported within
 * one call. Each spending method changes the balance or stock first and then calls done, which
 * therefore runs before the method returns and already sees the new figures. A refusal changes
 * nothing, and Unreachable is never reported.
 */
namespace Pelloran.Career;

/// <summary>An account in memory that is its own backend: it settles purchases at once and reports to nobody.</summary>
public sealed class LocalAccount : IAccount, IBackend
{
    public int QZCredits { get; private set; }
    public bool IsVip { get; set; }
    public BoostStock Boosts { get; } = new();
    public AccountCounters Counters { get; } = new();
    public DateTime? SpecialOfferDate { get; set; }
    public bool ShowOffineText => false;

    public void AddQZCredits(int amount) => QZCredits += amount;

    public void RefundCredits(int credits) => AddQZCredits(credits);

    public void GetInitialData() { }

    public void Post(string action, params NamedValue[] fields) { }

    public void SpendCredits(string productName, int credits, NamedValue[] details, Action<PurchaseOutcome, int> done)
    {
        // Without a "playerid" field the default NamedValue has a null Value, so the id is 0, as
        // it is for text that is no integer.
        var playerID = details.FirstOrDefault(field => field.Name == "playerid").Value is { } posted && int.TryParse(posted, out var id) ? id : 0;
        // A price equal to the balance is paid: 50 credits buy a product at 50 and leave 0, while
        // 51 is refused.
        if (credits > QZCredits)
        {
            done(PurchaseOutcome.Refused, playerID);
            return;
        }

        QZCredits -= credits;
        done(PurchaseOutcome.Paid, playerID);
    }

    public void SpendBoosts(string kind, int amount, NamedValue[] details, Action<BoostOutcome> done)
    {
        // The ref makes the subtraction below change the field in Boosts itself; a plain local
        // would leave the stock untouched.
        ref var count = ref CountOf(kind);
        if (amount > count)
        {
            done(new(PurchaseOutcome.Refused, 0));
            return;
        }

        count -= amount;
        // The strength equals the number spent, so 3 boosts work with strength 3.
        done(new(PurchaseOutcome.Paid, amount));
    }

    ref int CountOf(string kind)
    {
        switch (kind)
        {
            case Constants.CONST_PLAYER_BOOST_HEAL: return ref Boosts.HealBoosts;
            case Constants.CONST_PLAYER_BOOST_MORALE: return ref Boosts.MoraleBoosts;
            case Constants.CONST_PLAYER_BOOST_SUSPENSION: return ref Boosts.SuspensionBoosts;
            // Any other kind, unknown names included, draws on the fitness boosts.
            default: return ref Boosts.FitnessBoosts;
        }
    }
}
