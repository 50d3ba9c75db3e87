using System.Collections.Frozen;
using System.Text.RegularExpressions;
using static Pelloran.Data.Constants;

namespace Pelloran.Services;

/// <summary>
/// The client of the game's backend. A request is sent once, and ends on a later frame with its reply; one that changes the ledger
/// is sent a second time if it fails, since the backend may have booked it and only its answer been lost. One that has failed ends
/// with null, after the loading panel has been released and the user has been told. What is on its way when the career is left is
/// forgotten: neither its reply nor its failure is heard of.
/// </summary>
public sealed class AjaxRequest(GameServices services, ITransport transport)
{
    public const string ApplicationIdentifier = "game.pelloran.manager2020";

    /// <summary>Never logged. A guest's platform id is his key.</summary>
    static readonly FrozenSet<string> Credentials = FrozenSet.Create(
        StringComparer.OrdinalIgnoreCase,
        "gauthcode", "icode", "steamCode", "facebookCode", PlatformSignIn.PublisherSignatureField,
        "platformid", "PlatformUserID", "SessionID");

    /// <summary>A credential's value in a reply that cannot be read as JSON, quoted or bare.</summary>
    static readonly Regex CredentialValue = new(
        $"\"({string.Join('|', Credentials.Select(Regex.Escape))})\"\\s*:\\s*(\"(?:[^\"\\\\]|\\\\.)*\"?|[^,}}\\]]*)",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    /// <summary>
    /// These change the ledger. Each carries an id, by which the backend knows one that reaches it twice: were a purchase whose
    /// answer is lost not asked again, the backend would keep the credits and the user would never get what he paid for.
    /// </summary>
    static readonly FrozenSet<string> Transactions = ["sync", "syncBoosts", "addBoosts", "addLevelUpRewards", "rewardcredits", "buypack", "facebookRecordID"];

    /// <summary>Cancelled when the career is left, and made anew for the requests that follow.</summary>
    CancellationTokenSource career = new();

    string PlatformCode => services.Platform.Kind switch
    {
        DeviceKind.Android => "1",
        DeviceKind.IOS => "2",
        _ => GetBuildTargetString(ASSET_BUNDLE_BUILD_TYPE),
    };

    /// <summary>Posts an action, and waits as long as the transport does.</summary>
    public Task<JsonReply?> Post(string action, params NamedValue[] fields) => Post([new("action", action), .. fields]);

    /// <summary>Posts a form that names its own action.</summary>
    public Task<JsonReply?> Post(NamedValue[] form) => Exchange(form, seconds: null);

    /// <summary>Posts an action, and gives up after <see cref="DEFAULT_AJAX_TIMEOUT_AMOUNT"/> seconds.</summary>
    public Task<JsonReply?> PostWithTimeout(string action, params NamedValue[] fields) =>
        Exchange([new("action", action), .. fields], DEFAULT_AJAX_TIMEOUT_AMOUNT);

    /// <summary>Cancelled when the career is left: a routine that is to post for the career looks at it before it does.</summary>
    public CancellationToken CareerLife => career.Token;

    /// <summary>Forgets every request still on its way: the career that asked is gone, and so is whatever waited for an answer.</summary>
    public void DropRequestsInFlight()
    {
        career.Cancel();
        career.Dispose();
        career = new();
    }

    /// <summary>Posts an action whose reply does not matter.</summary>
    public void Send(string action, params NamedValue[] fields) => FrameLoop.Start(Post(action, fields));

    static string GetBuildTargetString(string buildType) => buildType switch
    {
        "Android" => "1",
        "iOS" => "3",
        _ => "4",
    };

    /// <param name="seconds">How long to wait on the game's clock; with none, as long as the transport takes.</param>
    async Task<JsonReply?> Exchange(NamedValue[] fields, int? seconds)
    {
        var action = fields.FirstOrDefault(field => field.Name == "action").Value;
        var form = WithEnvelope(action, fields);
        foreach (var (name, value) in form)
            Log.Info($"###AjaxRequest.Post() key = {name}{(Credentials.Contains(name) ? "" : $", value = {value}")}");

        var dropped = career.Token;
        try
        {
            var attempts = action is not null && Transactions.Contains(action) ? MAX_WEB_REQUEST_ATTEMPTS : 1;
            var text = await Deliver(action, form, seconds, attempts, dropped);

            // The timed requests are the ones whose replies are read back from the log, whatever becomes of them.
            if (seconds is not null)
                Log.Info($"###AjaxRequest reply = {ForLog(text)}");
            return Accept(text);
        }
        catch (OperationCanceledException) when (dropped.IsCancellationRequested)
        {
            Log.Info($"The request \"{action}\" is dropped with the career that made it");
            return await new TaskCompletionSource<JsonReply?>().Task;
        }
        catch (Exception failure) when (failure is BackendException or TimeoutException)
        {
            Log.Warning($"The request \"{action}\" failed: {failure.Message}");
            services.Loading.HideGenericLoading();
            if (action is not null)
                services.ShowToast(Translation.GetText("error-server"));
            return null;
        }
    }

    /// <summary>
    /// Carries the form, and carries it once more with the same transaction id when it fails: the backend books an id only once, so
    /// the second answer says what became of the first.
    /// </summary>
    async Task<string> Deliver(string? action, List<NamedValue> form, int? seconds, int attempts, CancellationToken dropped)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return await services.Loop.Receive(cancellation => transport.Send(form, cancellation), seconds, dropped);
            }
            catch (Exception failure) when (attempt < attempts && failure is BackendException or TimeoutException)
            {
                Log.Warning($"No answer came to \"{action}\", so it is sent again: {failure.Message}");
            }
        }
    }

    List<NamedValue> WithEnvelope(string? action, NamedValue[] fields)
    {
        List<NamedValue> form = [.. fields];
        if (action is not null && Transactions.Contains(action))
            AddIfMissing("transactionid", Guid.NewGuid().ToString());

        form.AddRange(new NamedValue("platform", PlatformCode), new NamedValue("version", Save.AppVersion));
        if (services.Settings.HasKey(PREFS_SERVER_PLATFORM_CID))
            AddIfMissing("platformid", services.Settings.GetString(PREFS_SERVER_PLATFORM_CID));
        form.AddRange(new NamedValue("buildversion", Save.AppVersion), new NamedValue("applicationidentifier", ApplicationIdentifier));
        return form;

        void AddIfMissing(string name, string value)
        {
            if (!form.Exists(field => field.Name == name))
                form.Add(new(name, value));
        }
    }

    static string ForLog(string text) =>
        JsonReply.Parse(text) is { } reply ? reply.ToString(Credentials.Contains) : CredentialValue.Replace(text, "\"$1\"");

    /// <summary>Reads the keys that concern every request.</summary>
    JsonReply Accept(string text)
    {
        var reply = JsonReply.Parse(text) ?? throw new BackendException("The reply is not JSON.");
        if (reply["MaintenanceMode"].Exists)
            throw new BackendException("The backend is in maintenance.");
        if (reply["RequiredVersion"].Exists)
            throw new BackendException("The backend no longer serves this version.");

        if (reply["SessionID"].Text is { } session)
            services.Settings.SetString(PREFS_SESSION_ID, session);
        else
            services.Settings.DeleteKey(PREFS_SESSION_ID);
        return reply;
    }
}
