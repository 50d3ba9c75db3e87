using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Services;

/// <summary>
/// Registers the device with the backend for push messages, and asks the backend to push a message to another customer. Where the device
/// has no push messages, as on the desktop, nothing is registered.
/// </summary>
public sealed class PushNotifications(GameServices services)
{
    /// <summary>Notifications that arrive within this time of the last accepted batch are left alone.</summary>
    static readonly TimeSpan BatchInterval = TimeSpan.FromSeconds(1);

    public DateTimeOffset lastReceived { get; private set; }

    public string AdvertisingID { get; private set; } = "";

    StoredSettings Settings => services.Settings;

    public void Startup()
    {
        lastReceived = services.Loop.Clock.GetUtcNow();
        if (services.Platform.PushMessages is not { } device)
            return;

        device.RegistrationReceived += (provider, id) => services.Loop.Post(() => SendRegistrationId(provider, id));
        device.NotificationsReceived += batch => services.Loop.Post(() => OnNotificationsReceived(batch));
    }

    /// <summary>Registers the id with the backend, unless it is the one the backend already has.</summary>
    public void SendRegistrationId(string providerName, string registrationID)
    {
        if (registrationID == Settings.GetString(PREFS_PUSH_NOTIFICATIONS_REGISTRATIONID))
            return;

        FrameLoop.Start(Register(providerName, registrationID));
    }

    public void OnNotificationsReceived(IReadOnlyList<int> notifications)
    {
        var now = services.Loop.Clock.GetUtcNow();
        if (now - lastReceived > BatchInterval)
            lastReceived = now;
    }

    public void HideNotification(int notificationID) => services.Platform.PushMessages?.HideNotification(notificationID);

    /// <summary>Asks the backend to push a message of this type to another customer; the one type in use is a gift sent.</summary>
    public void SendPsuhNotificationToQue(int type, int customerID) => FrameLoop.Start(Queue(type, customerID));

    async Task Register(string providerName, string registrationID)
    {
        var career = services.Backend.CareerLife;
        await services.Loop.NextFrame();
        if (career.IsCancellationRequested)
            return;

        var identifier = services.Platform.Advertising is { } advertising
            ? await services.Loop.Receive(_ => advertising.RequestIdentifier())
            : "";
        AdvertisingID = identifier;
        var reply = await services.Backend.Post(
            "pushdata",
            new("pushprovidername", providerName),
            new("pushregistrationid", registrationID),
            new("custid", Settings.GetString(PREFS_SERVER_CID)),
            new("deviceid", identifier));
        if (reply is not { } answer || !answer["success"].IsTrue)
            return;

        Settings.SetInt(PREFS_PUSH_NOTIFICATIONS_SERVER_SENT, 1);
        Settings.SetString(PREFS_PUSH_NOTIFICATIONS_PROVIDER_NAME, answer["providername"].Text ?? "");
        Settings.SetString(PREFS_PUSH_NOTIFICATIONS_REGISTRATIONID, answer["registrationid"].Text ?? "");
        Settings.SetString(PREFS_PUSH_NOTIFICATIONS_USERID, identifier);
    }

    /// <summary>Posted a frame later, unless the career that asked has been left by then.</summary>
    async Task Queue(int type, int customerID)
    {
        var career = services.Backend.CareerLife;
        await services.Loop.NextFrame();
        if (career.IsCancellationRequested)
            return;

        await services.Backend.Post(
            "pushnotiftype",
            new("type", type.ToString(CultureInfo.InvariantCulture)),
            new("custid", customerID.ToString(CultureInfo.InvariantCulture)));
    }
}
