using static Pelloran.Data.Constants;

namespace Pelloran.Services;

/// <summary>
/// Passes the game's reports to the device's analytics services. Where the device has none, as on the desktop, or no account of the
/// service is set, nothing is sent anywhere.
/// </summary>
public sealed class GameAnalytics(StoredSettings settings, IAnalyticsServices? device, IAnalyticsIdentity? identity) : IAnalytics
{
    /// <summary>The attribution service's entry under which a plain event carries its value.</summary>
    public const string ValueEntry = "null";

    public void LogEvent(string name, params NamedValue[] parameters) => device?.LogEvent(name, parameters);

    public void TrackEvent(string name, string value = "") => TrackEvent(name, new Dictionary<string, string> { [ValueEntry] = value });

    public void TrackEvent(string name, IReadOnlyDictionary<string, string> entries) => device?.TrackEvent(name, entries);

    /// <summary>An attribution event that carries no value at all.</summary>
    public void TrackValuelessEvent(string name) => TrackEvent(name, ValueEntry);

    public void LogEngineEvent(string name, params NamedValue[] parameters) => device?.LogEngineEvent(name, parameters);

    /// <summary>Once for each run of the app: tells the attribution service who the user is, if it already knows, and starts it.</summary>
    public void SetUpAttribution()
    {
        if (device is null)
            return;

        if (settings.HasKey(PREFS_CUSTOMER_ID))
            identity?.SetCustomerUserID(settings.GetString(PREFS_CUSTOMER_ID));
        if (ATTRIBUTION_DEVELOPER_KEY is { } key)
            device.SetUpAttribution(key, AjaxRequest.ApplicationIdentifier);
        else
            Log.Info("No attribution account is set");
    }
}
