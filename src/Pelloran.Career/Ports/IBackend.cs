using System.Globalization;

namespace Pelloran.Career;

/// <summary>The game's backend. No call waits for it.</summary>
public interface IBackend
{
    /// <summary>Whether the user is being told that the backend cannot be reached.</summary>
    bool ShowOffineText { get; }

    /// <summary>Asks for the account's start data again.</summary>
    void GetInitialData();

    /// <summary>Posts an action whose reply does not matter.</summary>
    void Post(string action, params NamedValue[] fields);

    /// <summary>Charges the account for a product, behind the loading overlay.</summary>
    /// <param name="productName">The backend's name for the product.</param>
    /// <param name="credits">Its price.</param>
    /// <param name="details">The product's own form fields.</param>
    /// <param name="done">
    /// Called once, on the career's thread, when the account's balance is up to date; with the player id among the fields that the
    /// backend says it was posted, 0 when it names none.
    /// </param>
    void SpendCredits(string productName, int credits, NamedValue[] details, Action<PurchaseOutcome, int> done);

    /// <inheritdoc cref="SpendCredits(string, int, NamedValue[], Action{PurchaseOutcome, int})"/>
    void SpendCredits(string productName, int credits, NamedValue[] details, Action<PurchaseOutcome> done) =>
        SpendCredits(productName, credits, details, (outcome, _) => done(outcome));

    /// <summary>
    /// As <see cref="SpendCredits(string, int, NamedValue[], Action{PurchaseOutcome, int})"/>, with the fields that the backend says
    /// were posted. A backend that answers for itself posted what it was given.
    /// </summary>
    void ChargeCredits(string productName, int credits, NamedValue[] details, Action<PurchaseOutcome, PostedFields> done) =>
        SpendCredits(productName, credits, details, (outcome, _) =>
            done(outcome, PostedFields.Of([new("productname", productName), new("credits", credits), .. details])));

    /// <summary>Spends owned boosts of one kind, behind the loading overlay.</summary>
    /// <param name="kind">The backend's name for the kind of boost.</param>
    /// <param name="amount">How many to spend.</param>
    /// <param name="details">The club's own form fields.</param>
    /// <param name="done">Called once, on the career's thread, when the account's boosts are up to date.</param>
    void SpendBoosts(string kind, int amount, NamedValue[] details, Action<BoostOutcome> done);

    /// <summary>Gives back the price of something that was paid for and could not be delivered.</summary>
    void RefundCredits(int credits);
}

public enum PurchaseOutcome
{
    Paid,

    /// <summary>The backend answered, and charged nothing.</summary>
    Refused,

    /// <summary>No answer came. The user has been told.</summary>
    Unreachable,
}

/// <summary>The form fields that a reply of the backend says were posted. A field that it does not name reads as null.</summary>
public sealed class PostedFields(Func<string, string?> text)
{
    public static PostedFields Of(IReadOnlyList<NamedValue> fields) =>
        new(name => fields.FirstOrDefault(field => field.Name == name).Value);

    public string? Text(string name) => text(name);

    public long? Long(string name) => long.TryParse(text(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    public double? Double(string name) => double.TryParse(text(name), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;
}

/// <summary>How spending boosts has ended, and with what strength the boost works when it was paid.</summary>
public readonly record struct BoostOutcome(PurchaseOutcome Outcome, int Strength);

/// <summary>A form field, or a parameter of an analytics event.</summary>
public readonly record struct NamedValue(string Name, string Value)
{
    public NamedValue(string name, long value)
        : this(name, value.ToString(CultureInfo.InvariantCulture))
    {
    }
}
