namespace Pelloran.Services;

/// <summary>The device's push notifications. It reports on any thread.</summary>
public interface IPushMessages
{
    /// <summary>The device has been given an id under which pushes reach it: the provider's name and the id.</summary>
    event Action<string, string>? RegistrationReceived;

    /// <summary>Notifications have arrived, by their ids.</summary>
    event Action<IReadOnlyList<int>>? NotificationsReceived;

    void HideNotification(int notificationID);
}

/// <summary>The cloud messages and the links into the game that the app-analytics service delivers. It reports on any thread.</summary>
public interface ICloudMessaging
{
    /// <summary>A registration token has arrived; it is not the game's to keep.</summary>
    event Action? TokenReceived;

    /// <summary>A cloud message, with its sender and its data.</summary>
    event Action<string, IReadOnlyList<KeyValuePair<string, string>>>? MessageReceived;

    /// <summary>A link into the game has been opened, with its address as received.</summary>
    event Action<string>? LinkReceived;
}
