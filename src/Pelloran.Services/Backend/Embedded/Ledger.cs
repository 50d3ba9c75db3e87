/*
 * Changes credits and boosts and remembers the latest changes, so that a repeated request is not
 * booked twice. Sell, UseBoosts and RewardCredits turn a form into a signed Holdings change, pass
 * it to Settle and add their own fields to its reply. Settle compares the change with the ledger,
 * refuses a result that cannot be held, and stores balance and entry together.
 */
using System.Text.Json.Nodes;
using static Pelloran.Data.Constants;

namespace Pelloran.Services;

// Credits and boosts. Every change goes through Settle.
public sealed partial class EmbeddedBackend
{
    /// <summary>
    /// Also the reach of the repeat check: a transaction pushed out by 100 later ones is no longer
    /// recognised.
    /// </summary>
    const int LedgerEntriesKept = 100;

    static readonly Holdings OpeningHoldings = new(Credits: 500, Heal: 3, Fitness: 3, Morale: 3, Suspension: 3);

    /// <summary>
    /// The position gives the product's number, so the first size belongs to "_boost_1". Must stay
    /// above BoostPacks, whose initializer reads it; static fields are initialized in textual
    /// order.
    /// </summary>
    static readonly int[] BoostPackSizes = [BOOST_AMOUNT_1, BOOST_AMOUNT_2, BOOST_AMOUNT_3, BOOST_AMOUNT_4, BOOST_AMOUNT_5];

    /// <summary>The products that are delivered into the account. Everything else is delivered by the career.</summary>
    static readonly Dictionary<string, Holdings?> BoostPacks = (
        from kind in UserAccount.BoostTypes
        from pack in BoostPackSizes.Index()
        select ($"qz20_{kind}_boost_{pack.Index + 1}", Holdings.Boosts(kind, pack.Item))).ToDictionary();

    static Holdings BoostsGranted(Form form) => new(
        Heal: form.Count("healamount"),
        Fitness: form.Count("fitnessamount"),
        Morale: form.Count("moraleamount"),
        Suspension: form.Count("suspensionamount"));

    JsonObject Sell(Form form)
    {
        // A product that is not a boost pack adds nothing here, and only its price is taken.
        var goods = BoostPacks.GetValueOrDefault(form["productname"]) ?? default;
        var reply = Settle(form, goods with { Credits = -form.Count("credits") });
        reply["productname"] = form["productname"];
        return reply;
    }

    /// <summary>Each boost has a strength of 1.</summary>
    JsonObject UseBoosts(Form form)
    {
        var count = form.Count("amount");
        // The count is negated to take boosts out. With 3 held, using 5 would leave -2, so Settle
        // refuses it whole.
        var reply = Settle(form, Holdings.Boosts(form["productname"], -count) ?? throw new BackendException("There is no such boost."));
        reply["amount"] = count;
        return reply;
    }

    JsonObject RewardCredits(Form form)
    {
        // Read before Settle, so that the reply gives what was really added: 0 for a refusal or a
        // repeat.
        var before = Account.Holdings.Credits;
        var reply = Settle(form, new(Credits: form.Count("credits")));
        reply["credits"] = Account.Holdings.Credits - before;
        return reply;
    }

    /// <summary>Books a change whole or refuses it. One that is in the ledger already succeeds without being booked again.</summary>
    JsonObject Settle(Form form, Holdings change, string? reason = null)
    {
        var entry = new LedgerEntry(form["transactionid"], reason ?? $"{form["action"]} {form["productname"]}".TrimEnd(), change);
        // The whole entry must match, reason and change included; the same id with another amount
        // is a new booking. Without an id, nothing counts as a repeat.
        var isBooked = entry.Transaction != "" && Account.Ledger.Contains(entry);
        var after = Account.Holdings + change;
        if (!isBooked && after.CanBeHeld())
        {
            // The last 99 entries and the new one make 100. One assignment puts holdings and
            // ledger into the same write, so neither is stored without the other.
            file.Account = Account with { Holdings = after, Ledger = [.. Account.Ledger.TakeLast(LedgerEntriesKept - 1), entry] };
            isBooked = true;
        }

        // Balances are read after the booking; a refusal or repeat reports them unchanged.
        return new()
        {
            ["success"] = isBooked,
            ["balance"] = Account.Holdings.Credits,
            ["healboosts"] = Account.Holdings.Heal,
            ["fitnessboosts"] = Account.Holdings.Fitness,
            ["moraleboosts"] = Account.Holdings.Morale,
            ["suspensionboosts"] = Account.Holdings.Suspension,
            ["posted"] = form.Echo(),
        };
    }
}
