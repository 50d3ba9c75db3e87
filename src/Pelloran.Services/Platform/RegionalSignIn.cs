namespace Pelloran.Services;

// The log-ins of a regional edition: its publisher's, and a distribution channel's. Their adapters call these with what they receive.
public sealed partial class PlatformSignIn
{
    internal const string PublisherSignatureField = "publishersign";
    const string PublisherTimeField = "publishertime";
    const string ChannelTag = "channel";

    (string Signature, string Time)? publisherLogIn;
    bool hasChannelToken;

    /// <summary>Either log-in makes the user more than a guest, but only the publisher's on Android is passed on.</summary>
    NamedValue[]? RegionalCredentials =>
        publisherLogIn is var (signature, time) && services.Platform.Kind == DeviceKind.Android
            ? [new(PublisherSignatureField, signature), new(PublisherTimeField, time)]
            : publisherLogIn is not null || hasChannelToken ? [] : null;

    public void PublisherLogin() => services.Platform.Publisher?.ShowLogin();

    public Task PublisherLogInSuccess(string jsonResponse)
    {
        var answer = JsonReply.Parse(jsonResponse) ?? default;
        if (answer["userName"].Text is not { } userName || answer["sign"].Text is not { } signature)
            return PublisherLoginFail();

        publisherLogIn = (signature, answer["loginTime"].Text ?? "");
        StoreIdentity(userName, userName);
        return services.StartUp.LogInAgain();
    }

    public Task PublisherLoginFail()
    {
        services.Ports.Prompts.CloseModal();
        return services.StartUp.GameStart();
    }

    /// <summary>An answer that names nobody leaves the user a guest.</summary>
    public Task ChannelLoginSuccess(string jsonResponse)
    {
        var answer = JsonReply.Parse(jsonResponse) ?? default;
        if (answer["userid"].Text is { } userID)
        {
            hasChannelToken = answer["token"].Exists;
            StoreIdentity($"{ChannelTag}-{userID}", answer["username"].Text ?? "");
        }

        return services.StartUp.LogInAgain();
    }
}
