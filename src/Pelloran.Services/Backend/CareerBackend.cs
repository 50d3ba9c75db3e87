namespace Pelloran.Services;

/// <summary>The backend as the rules see it.</summary>
sealed class CareerBackend(GameServices services) : IBackend
{
    public bool ShowOffineText => services.LogIn.ShowOffineText;

    public void GetInitialData() => FrameLoop.Start(services.LogIn.GetInitialData());

    public void Post(string action, params NamedValue[] fields) => services.Backend.Send(action, fields);

    public void SpendCredits(string productName, int credits, NamedValue[] details, Action<PurchaseOutcome, int> done) =>
        ChargeCredits(productName, credits, details, (outcome, posted) => done(outcome, (int)(posted.Long("playerid") ?? 0)));

    public void ChargeCredits(string productName, int credits, NamedValue[] details, Action<PurchaseOutcome, PostedFields> done) =>
        FrameLoop.Start(Buy([new("productname", productName), new("credits", credits), .. details], done));

    public void SpendBoosts(string kind, int amount, NamedValue[] details, Action<BoostOutcome> done) =>
        FrameLoop.Start(UseBoosts(kind, [new("productname", kind), new("amount", amount), .. details], done));

    public void RefundCredits(int credits)
    {
        services.Backend.Send("rewardcredits", new NamedValue("credits", credits));
        services.Account.AddQZCredits(credits);
    }

    /// <summary>
    /// One whose answer is lost counts as unreachable; the next reply that names a balance brings the true one. A refusal changes
    /// nothing in the account: only a purchase that was paid takes the balance and the boost counts of the reply.
    /// </summary>
    async Task Buy(NamedValue[] order, Action<PurchaseOutcome, PostedFields> done)
    {
        services.Loading.ShowGenericLoading();
        if (await services.Backend.Post("sync", order) is not { } reply)
        {
            done(PurchaseOutcome.Unreachable, PostedFields.Of([]));
            return;
        }

        services.Loading.HideGenericLoading();
        var paid = reply["success"].IsTrue;
        if (paid)
            services.Account.TakeTotalsFrom(reply);
        var posted = reply["posted"];
        done(paid ? PurchaseOutcome.Paid : PurchaseOutcome.Refused, new(name => posted[name].Text));
    }

    /// <summary>
    /// The strength of the boost is the reply's own, at its top level. The kind spent always takes the reply's count, which is 0 when
    /// the reply names none.
    /// </summary>
    async Task UseBoosts(string kind, NamedValue[] order, Action<BoostOutcome> done)
    {
        services.Loading.ShowGenericLoading();
        if (await services.Backend.Post("syncBoosts", order) is not { } reply)
        {
            done(new(PurchaseOutcome.Unreachable, 0));
            return;
        }

        services.Loading.HideGenericLoading();
        var paid = reply["success"].IsTrue;
        if (paid)
        {
            services.Account.TakeTotalsFrom(reply);
            services.Account.SetBoostValue(kind, reply[$"{kind}boosts"].Int ?? 0);
        }

        done(new(paid ? PurchaseOutcome.Paid : PurchaseOutcome.Refused, reply["amount"].Int ?? 0));
    }
}
