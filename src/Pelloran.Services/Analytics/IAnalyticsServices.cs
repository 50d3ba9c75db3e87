namespace Pelloran.Services;

/// <summary>The analytics services of the device: the app analytics, the attribution service and the analytics of the game's engine.</summary>
public interface IAnalyticsServices
{
    void LogEvent(string name, IReadOnlyList<NamedValue> parameters);

    void TrackEvent(string name, IReadOnlyDictionary<string, string> entries);

    void LogEngineEvent(string name, IReadOnlyList<NamedValue> parameters);

    /// <summary>Starts the attribution service for this edition.</summary>
    void SetUpAttribution(string developerKey, string applicationIdentifier);
}
