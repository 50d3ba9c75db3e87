/*
 * Answers the game's requests locally, from an account kept on disk. The constructor builds a
 * table from action names to handlers; Send wraps the fields in a Form, runs the handler that
 * "action" names and returns its JSON as text. Handlers read Account, derive a changed record and
 * assign it to the file, mostly through Store or Settle. The other parts of the class add the
 * handlers and share the directory, the clock and the account file.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Pelloran.Services;

/// <summary>A backend within the game, for when no remote one is set. It keeps one account in the data directory.</summary>
public sealed partial class EmbeddedBackend : ITransport
{
    public const string AccountFileName = "backend-account.json";

    readonly string directory;
    readonly TimeProvider clock;
    readonly AccountFile file;
    /// <summary>
    /// Filled in the constructor and only read afterwards. Names are matched with their case.
    /// </summary>
    readonly Dictionary<string, Func<Form, JsonObject>> actions;

    public EmbeddedBackend(string directory, TimeProvider clock)
    {
        (this.directory, this.clock) = (directory, clock);
        // The lambda runs at the first use of Account, and only if no stored account can be read,
        // so Registered is the time of that use and not of construction.
        file = new(Path.Combine(directory, AccountFileName), () => new() { Registered = Now, Holdings = OpeningHoldings });
        actions = new()
        {
            ["getguest"] = WelcomeGuest,
            ["getuser"] = DescribeAccount,
            ["authenticate"] = DescribeAccount,
            ["spdata"] = DescribeAccount,
            ["savemanagername"] = form => Store(Account with { ManagerName = form["managername"] }),
            ["setTargettedAds"] = form => Store(Account with { AcceptsTargetedAds = form["acceptedtargetedads"] == "1" }),
            ["setIsOver18"] = form => Store(Account with { IsOver18 = form["isover18"] == "1" }),
            ["updateAnalytics"] = CountMilestone,

            ["sync"] = Sell,
            ["syncBoosts"] = UseBoosts,
            ["addBoosts"] = form => Settle(form, BoostsGranted(form)),
            ["addLevelUpRewards"] = form => Settle(form, BoostsGranted(form) with { Credits = form.Count("credits") }),
            ["rewardcredits"] = RewardCredits,
            ["buypack"] = OpenPack,

            ["getspnamepacks"] = _ => ListPacks(named: ""),
            ["searchdatapack"] = form => ListPacks(form["search"]),
            ["createdatapack"] = RegisterPack,
            ["setdatapack"] = form => Store(Account with { DataPackID = form.Count("datapackid") }),

            ["sendSupportMessage"] = FileTicket,
            ["reportSaveError"] = form => KeepReport(form, form["errormsg"]),
            ["sendBetaBugReport"] = FileBetaReport,

            // With one user and no staff there is nothing to say to these, and nothing worth keeping.
            ["geterrorhandlingdata"] = _ => [],
            ["getSupportInitialData"] = _ => DescribeTicket(),
            ["getFAQInitialData"] = _ => ListQuestions(),
            ["SendAdvertisingID"] = _ => [],
            ["resetFacebookID"] = _ => [],
            ["forceUpdateComplete"] = _ => [],
            ["setNewsFeedTime"] = _ => [],
        };
        // Assigning through the indexer means that a name already in the table would be replaced,
        // not rejected.
        foreach (var (name, answer) in CloudActions().Concat(SocialActions()))
            actions[name] = answer;
    }

    /// <summary>
    /// Handlers derive their changes from this with "with", so each starts from the latest stored
    /// record.
    /// </summary>
    AccountRecord Account => file.Account;

    /// <summary>
    /// Whole seconds since 1970 in UTC, the unit of the times in the account.
    /// </summary>
    long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// The handler runs to its end before this returns, so the task handed back is already
    /// complete.
    /// </summary>
    public Task<string> Send(IReadOnlyList<NamedValue> form, CancellationToken cancellation)
    {
        try
        {
            var request = new Form(form);
            // A request without an action looks up the empty name and fails like one with an
            // unknown action.
            var answer = actions.GetValueOrDefault(request["action"]) ?? throw new BackendException("There is no such action.");
            return Task.FromResult(answer(request).ToJsonString());
        }
        catch (Exception failure) when (failure is BackendException or IOException or UnauthorizedAccessException)
        {
            // Bad fields and disk failures reach the caller as a failed task holding one kind of
            // exception. Other exceptions are not converted.
            return Task.FromException<string>(new BackendException(failure.Message, failure));
        }
    }

    static JsonObject Success() => new() { ["success"] = true };

    /// <summary>
    /// Success is reported only after the setter returns. If the disk write throws, Send turns that
    /// into a failure and the account stays as it was.
    /// </summary>
    JsonObject Store(AccountRecord changed)
    {
        file.Account = changed;
        return Success();
    }

    /// <summary>The fields of a request. One that is missing reads as empty.</summary>
    sealed class Form(IReadOnlyList<NamedValue> fields)
    {
        /// <summary>
        /// When a name occurs twice the first field counts, which is also the one that Echo
        /// repeats.
        /// </summary>
        public string this[string name] => fields.FirstOrDefault(field => field.Name == name).Value ?? "";

        /// <summary>A whole number that is not negative; anything else fails the request.</summary>
        public int Count(string name) => int.TryParse(this[name], NumberStyles.None, CultureInfo.InvariantCulture, out var count)
            ? count
            : throw new BackendException($"The field \"{name}\" is not a count.");

        /// <summary>The fields as a reply repeats them.</summary>
        public JsonObject Echo() => new(fields
            .Where(field => field.Name != "platformid")
            .DistinctBy(field => field.Name)
            .Select(field => KeyValuePair.Create<string, JsonNode?>(field.Name, field.Value)));
    }
}
