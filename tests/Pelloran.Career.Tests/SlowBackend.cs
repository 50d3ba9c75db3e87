namespace Pelloran.Career.Tests;

/// <summary>Charges at once, and answers when the test says so.</summary>
sealed class SlowBackend(IBackend inner) : IBackend
{
    public Action? Answer { get; private set; }

    /// <summary>When set, nothing is charged and this is the answer.</summary>
    public PurchaseOutcome? Failure { get; set; }

    /// <summary>The game has lost its connection to the backend.</summary>
    public bool IsOffline { get; set; }

    public bool ShowOffineText => IsOffline || inner.ShowOffineText;

    /// <summary>The device reports no network, so nothing is asked of the backend.</summary>
    public bool HasNoNetwork { get; set; }

    public static CareerPorts Ports()
    {
        var ports = new CareerPorts();
        var backend = new SlowBackend(ports.Backend);
        return ports with { Backend = backend, HasNetwork = () => !backend.HasNoNetwork };
    }

    public void GetInitialData() => inner.GetInitialData();

    public void RefundCredits(int credits) => inner.RefundCredits(credits);

    public void Post(string action, params NamedValue[] fields) => inner.Post(action, fields);

    /// <summary>When set, the player id that the answer names in place of the one asked for.</summary>
    public int? EchoedPlayerID { get; set; }

    public void SpendCredits(string productName, int credits, NamedValue[] details, Action<PurchaseOutcome, int> done)
    {
        if (Failure is { } failure)
            Answer = () => done(failure, 0);
        else
            inner.SpendCredits(productName, credits, details, (outcome, playerID) => Answer = () => done(outcome, EchoedPlayerID ?? playerID));
    }

    /// <summary>When set, the fields that the answer says were posted, in place of those that were.</summary>
    public PostedFields? Echo { get; set; }

    public void ChargeCredits(string productName, int credits, NamedValue[] details, Action<PurchaseOutcome, PostedFields> done)
    {
        if (Failure is { } failure)
            Answer = () => done(failure, PostedFields.Of([]));
        else
            inner.ChargeCredits(productName, credits, details, (outcome, posted) => Answer = () => done(outcome, Echo ?? posted));
    }

    public void SpendBoosts(string kind, int amount, NamedValue[] details, Action<BoostOutcome> done)
    {
        if (Failure is { } failure)
            Answer = () => done(new(failure, 0));
        else
            inner.SpendBoosts(kind, amount, details, outcome => Answer = () => done(outcome));
    }
}
