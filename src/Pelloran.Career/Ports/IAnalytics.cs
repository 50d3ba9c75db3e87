namespace Pelloran.Career;

/// <summary>Reports how the game is played.</summary>
public interface IAnalytics
{
    /// <summary>Sends an event to the app analytics.</summary>
    void LogEvent(string name, params NamedValue[] parameters);

    /// <summary>Sends an event to the attribution service, as the single entry "null" holding the value.</summary>
    void TrackEvent(string name, string value = "");

    /// <summary>Sends an event with its own entries to the attribution service.</summary>
    void TrackEvent(string name, IReadOnlyDictionary<string, string> entries);

    /// <summary>Sends an event to the analytics of the game's own engine, which follows the adverts.</summary>
    void LogEngineEvent(string name, params NamedValue[] parameters);

    /// <summary>Sends an event to both the app analytics and the attribution service.</summary>
    void LogAndTrack(string name)
    {
        LogEvent(name);
        TrackEvent(name);
    }
}
